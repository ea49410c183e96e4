using System.Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>Holds back its object's voice for a moment each time the object comes on.</summary>
public class PlayAudioSourceAfterDelay : Behaviour
{
    public float delay = 0.5f;
    public bool inRealTime = true;

    AudioSource? _audioSource;

    protected override void OnEnable()
    {
        _audioSource = GetComponent<AudioSource>();
        if (!_audioSource) return;
        _audioSource!.Stop();
        _audioSource.playOnAwake = false;
        StartRoutine(PlayLater());
    }

    IEnumerator PlayLater()
    {
        yield return inRealTime ? new WaitRealSeconds(delay) : new WaitSeconds(delay);
        if (_audioSource) _audioSource!.Play();
    }
}
#pragma warning restore CA1050
