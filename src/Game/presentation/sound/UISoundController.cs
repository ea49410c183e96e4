using Engine;

#pragma warning disable CA1050
/// <summary>The menus' button sounds, played flat (2D) on a voice of their own.</summary>
public class UISoundController : Behaviour
{
    public AudioClip? navigateButtonSound;
    public AudioClip? selectButtonSound;

    AudioSource? _voice;

    public void PlayNavigateButtonSound() => Play(navigateButtonSound);

    public void PlaySelectButtonSound() => Play(selectButtonSound);

    void Play(AudioClip? clip)
    {
        if (!clip) return;
        if (!_voice)
        {
            _voice = sceneObject.AddComponent<AudioSource>();
            _voice.playOnAwake = false;
        }
        _voice!.PlayOneShot(clip!);
    }
}
#pragma warning restore CA1050
