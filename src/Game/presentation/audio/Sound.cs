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

    static Sound() => StaticResets.Register(static () => { s_instance = null; s_musicVolume = 1f; s_lastClapsTime = float.NegativeInfinity; s_mixerDefaults = null; });

    static readonly string[] MixerParameters = { "MasterVolume", "CommentaryVolume", "MusicVolume", "AmbienceVolume", "ApplauseVolume" };
    // the mixer's own volumes, read the first time the options are applied
    static float[]? s_mixerDefaults;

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

    public static bool HasInstance => s_instance;

    /// <summary>Stores the player's mute in the profile and applies it at once.</summary>
    public static void SetAudioMuted(bool muted)
    {
        PlayerProfileManager manager = PlayerProfileManager.Instance;
        manager.Profile.gameOptions.isAudioMuted = muted;
        manager.ProfileDataIsModified();
        UpdateAudioOptions();
    }

    /// <summary>Stores the music mute in the profile and applies it at once.</summary>
    public static void SetMusicMuted(bool muted)
    {
        PlayerProfileManager manager = PlayerProfileManager.Instance;
        manager.Profile.gameOptions.isMusicMuted = muted;
        manager.ProfileDataIsModified();
        UpdateAudioOptions();
    }

    /// <summary>Stores the commentary mute in the profile and applies it at once.</summary>
    public static void SetCommentaryMuted(bool muted)
    {
        PlayerProfileManager manager = PlayerProfileManager.Instance;
        manager.Profile.gameOptions.isCommentaryMuted = muted;
        manager.ProfileDataIsModified();
        UpdateAudioOptions();
    }

    /// <summary>
    /// Sets the mixer from the player's mutes and footage mode: footage silences commentary, music,
    /// ambience and applause; the master follows only the player's audio mute.
    /// </summary>
    public static void UpdateAudioOptions()
    {
        AudioMixer? mixer = AudioMixer.main;
        if (mixer == null) return;
        if (s_mixerDefaults == null)
        {
            s_mixerDefaults = new float[MixerParameters.Length];
            for (int i = 0; i < MixerParameters.Length; i++)
                s_mixerDefaults[i] = mixer.GetFloat(MixerParameters[i], out float dB) ? dB : 0f;
        }
        if (!PlayerProfileManager.IsReady) return;
        GameOptionsData options = PlayerProfileManager.Instance.Profile.gameOptions;
        bool footage = FootageMode.IsEnabled;
        mixer.SetFloat("MasterVolume", options.isAudioMuted ? AudioMixer.MinDb : s_mixerDefaults[0]);
        mixer.SetFloat("CommentaryVolume", footage || options.isCommentaryMuted ? AudioMixer.MinDb : s_mixerDefaults[1]);
        for (int i = 2; i < MixerParameters.Length; i++)
            mixer.SetFloat(MixerParameters[i], footage || (i == 2 && options.isMusicMuted) ? AudioMixer.MinDb : s_mixerDefaults[i]);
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

    // a mute or footage mode switched before the sound system existed applies now
    protected override void OnCreate() => UpdateAudioOptions();

    protected override void OnUpdate()
    {
        if (!_music || _music.volume >= s_musicVolume) return;
        _music.volume = Maths.MoveTowards(_music.volume, s_musicVolume, FadeInRate * Time.unscaledDeltaTime);
    }
}
#pragma warning restore CA1050
