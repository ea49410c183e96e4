using Engine;

#pragma warning disable CA1050
/// <summary>
/// The music manager: one music voice on a hidden object that lasts the whole run, created on first use.
/// A new track starts silent and rises to its volume in real time, so a pause does not hold it back.
/// Applause for scores; ambience and effects grow here.
/// </summary>
public class Sound : Behaviour
{
    public const string ObjectName = "Sound";

    // volume units per second while the music rises to its target
    const float FadeInRate = 1f;

    public const string ApplauseClip = "Sounds/applause";
    // applause bursts for a score; several scores at once must not stack into a roar
    const float ClapsInterval = 0.5f;

    static Sound? s_instance;
    static float s_musicVolume = 1f;
    static float s_lastClapsTime = float.NegativeInfinity;

    static Sound() => StaticResets.Register(static () => { s_instance = null; s_musicVolume = 1f; s_lastClapsTime = float.NegativeInfinity; });

    AudioSource _music = null!;

    /// <summary>The volume the music rises to.</summary>
    public static float musicVolume => s_musicVolume;

    static Sound Instance
    {
        get
        {
            if (!s_instance)
            {
                var holder = new SceneObject(ObjectName);
                s_instance = holder.AddComponent<Sound>();
                Engine.Scenes.MarkPersistent(holder);
            }
            return s_instance!;
        }
    }

    public static AudioSource MusicVoice => Instance.Voice;

    AudioSource Voice
    {
        get
        {
            if (!_music)
            {
                _music = sceneObject.AddComponent<AudioSource>();
                _music.playOnAwake = false;
                _music.loop = true;
            }
            return _music;
        }
    }

    public static void PlayMusic(AudioClip? newMusicClip, float volume)
    {
        AudioSource voice = MusicVoice;
        if (voice.clip != newMusicClip || !voice.isPlaying)
        {
            voice.volume = 0f;
            voice.clip = newMusicClip;
            if (newMusicClip) voice.Play();
        }
        s_musicVolume = Maths.Clamp01(volume);
    }

    /// <summary>Applause at the position, at most once every half second of game time.</summary>
    public static void PlayClaps(Vector3 pos, float volume, float pitch)
    {
        _ = pitch;
        float now = Time.time;
        if (now - s_lastClapsTime < ClapsInterval && now >= s_lastClapsTime) return;
        s_lastClapsTime = now;
        // a scene without the sound bank (a test rig) claps silently
        if (!Resources.IsRegistered(ApplauseClip)) return;
        AudioClip? clip = Resources.Load<AudioClip>(ApplauseClip);
        if (clip) AudioSource.PlayClipAtPoint(clip!, pos, volume);
    }

    protected override void OnUpdate()
    {
        if (!_music || _music.volume >= s_musicVolume) return;
        _music.volume = Maths.MoveTowards(_music.volume, s_musicVolume, FadeInRate * Time.unscaledDeltaTime);
    }
}
#pragma warning restore CA1050
