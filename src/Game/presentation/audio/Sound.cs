using System;
using System.Collections;
using System.Collections.Generic;
using Engine;
using Framework;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// The music manager: one looping music voice, one looping ambience voice, the five mixer levels and the
/// player's mutes, and the one-shots of the crowd and the cricket. The first copy stays for the whole run;
/// a later copy brought in by a scene hands over its clip lists and its music choice and goes.
/// </summary>
public class Sound : Behaviour
{
    public const string ObjectName = "Sound";
    public const string MusicObjectName = "Music";
    public const string AmbienceObjectName = "Ambience";
    public const string OneShotObjectName = "One shot audio";

    public static readonly string[] MixerParameters = { "MasterVolume", "CommentaryVolume", "MusicVolume", "AmbienceVolume", "ApplauseVolume" };

    // several scores at once must not stack into a roar
    public const float ClapsInterval = 0.5f;
    // the summed frame clock drifts by a rounding: half a second apart still counts as inside the window
    const float ClapsTolerance = 1e-4f;
    const float MusicRise = 0.5f, MusicFall = 0.33f;
    // a new ambience clip swells in over at least this, so a loop never starts on a click
    public const float AmbienceStartFade = 0.25f;
    const float BarBeatsPerMinute = 105f;

    public SoundSetupOptions setAmbienceOnAwake = SoundSetupOptions.ToNewClip;
    /// <summary>Ambience level for story scenes.</summary>
    public float ambienceVolume = 0.2f;
    public SoundSetupOptions setMusicOnAwake = SoundSetupOptions.ToNewClip;
    /// <summary>The level the music voice rises to.</summary>
    public float musicVolume = 0.34f;
    public SoundHolder? cricketSounds;
    public EffectSoundBank? clappingSoundBank;
    public AudioMixer? audioMixer;
    public AudioMixerGroup? musicMixerGroup, soundMixerGroup, ambienceMixerGroup, commentaryMixerGroup, applauseMixerGroup;
    public bool _fadingMusic;
    /// <summary>A scene starts its own tune; a story scene that sets its own mood turns this off for itself.</summary>
    public bool playAutomatically = true;
    /// <summary>The commentator made when a round starts and finds none.</summary>
    public Commentator? commentatorTemplate;

    static Sound? instance;
    static AudioSource? music, ambience;
    static float lastClapTime;
    static AudioClip? nextMusicClip;
    static float nextMusicVolume;
    static bool hasSavedDefaultMixerVolumes;
    static float defaultMasterMixerVolume, defaultCommentaryMixerVolume, defaultMusicMixerVolume, defaultAmbienceMixerVolume, defaultApplauseMixerVolume;

    static Sound() => StaticResets.Register(static () =>
    {
        instance = null;
        music = ambience = null;
        lastClapTime = 0f;
        nextMusicClip = null;
        nextMusicVolume = 0f;
        hasSavedDefaultMixerVolumes = false;
        defaultMasterMixerVolume = defaultCommentaryMixerVolume = defaultMusicMixerVolume = defaultAmbienceMixerVolume = defaultApplauseMixerVolume = 0f;
    });

    RoutineHandle? _ambienceFade;
    Scene _activeScene;

    /// <summary>The registered manager; a bare one is made when a sound is asked for before any scene brought one.</summary>
    public static Sound Instance
    {
        get
        {
            if (!instance)
            {
                var holder = new SceneObject(ObjectName);
                holder.AddComponent<Sound>();
            }
            return instance!;
        }
    }

    public static bool HasInstance => instance;

    /// <summary>Makes a commentator from the registered manager's template when none is registered.</summary>
    public static void InstantiateCommentator()
    {
        if (Commentator.HasInstance || !instance) return;
        Commentator? template = instance!.commentatorTemplate;
        if (!template) return;
        Instantiate(template!, instance.transform.parent);
    }

    /// <summary>The music voice, made by the first manager.</summary>
    public static AudioSource MusicVoice
    {
        get
        {
            _ = Instance;
            return music!;
        }
    }

    public static AudioSource AmbienceVoice
    {
        get
        {
            _ = Instance;
            return ambience!;
        }
    }

    protected override void OnCreate()
    {
        if (instance && !ReferenceEquals(instance, this))
        {
            HandOver(instance!);
            Destroy(sceneObject);
            return;
        }
        instance = this;
        Engine.Scenes.MarkPersistent(sceneObject);
        ResolveMixer();
        if (!music) music = CreateVoice(MusicObjectName, musicMixerGroup, musicVolume);
        if (!ambience) ambience = CreateVoice(AmbienceObjectName, ambienceMixerGroup, 1f);
        // the first knock-outs and impacts that overlap would otherwise each make a voice in play
        TemplatePool.For(OneShotTemplate()).EnsureSpares(ReadyOneShots, transform.position, static voice => Engine.Scenes.MarkPersistent(voice));
        _activeScene = Engine.Scenes.Active;
        Engine.Scenes.activeSceneChanged += HandleActiveSceneChanged;
    }

    // a mute or footage mode switched before the manager existed applies now
    protected override void OnStart()
    {
        if (instance == this) UpdateAudioOptions();
    }

    protected override void OnDestroy()
    {
        Engine.Scenes.activeSceneChanged -= HandleActiveSceneChanged;
        if (instance == this) instance = null;
    }

    void HandOver(Sound registered)
    {
        registered.cricketSounds = cricketSounds;
        registered.clappingSoundBank = clappingSoundBank;
        if (setAmbienceOnAwake is < SoundSetupOptions.ToNewClip or > SoundSetupOptions.Never) throw UnknownOption(setAmbienceOnAwake);
        if (ambience && setAmbienceOnAwake == SoundSetupOptions.ToSilence) ambience!.Stop();
        if (!music) return;
        switch (setMusicOnAwake)
        {
            case SoundSetupOptions.ToNewClipIfSilent:
                if (!music!.isPlaying) registered.musicVolume = musicVolume;
                break;
            case SoundSetupOptions.ToNewClip:
                registered.musicVolume = musicVolume;
                break;
            case SoundSetupOptions.ToSilence:
                music!.Stop();
                break;
            case SoundSetupOptions.Never:
                break;
            default:
                throw UnknownOption(setMusicOnAwake);
        }
    }

    static ArgumentOutOfRangeException UnknownOption(SoundSetupOptions option) => new(null, option, "Unknown SoundSetupOptions value");

    // groups left unset go to the engine mixer's own, so a bare manager still routes through the mutes
    void ResolveMixer()
    {
        if (audioMixer == null) audioMixer = AudioMixer.main;
        AudioMixer? m = audioMixer;
        if (m == null) return;
        if (musicMixerGroup == null) musicMixerGroup = m.music;
        if (soundMixerGroup == null) soundMixerGroup = m.sound;
        if (ambienceMixerGroup == null) ambienceMixerGroup = m.ambience;
        if (commentaryMixerGroup == null) commentaryMixerGroup = m.commentary;
        if (applauseMixerGroup == null) applauseMixerGroup = m.applause;
    }

    static AudioSource CreateVoice(string name, AudioMixerGroup? group, float volume)
    {
        var obj = new SceneObject(name);
        Engine.Scenes.MarkPersistent(obj);
        var voice = obj.AddComponent<AudioSource>();
        voice.playOnAwake = false;
        voice.volume = volume;
        voice.spatialBlend = 0f;
        voice.rolloffMode = AudioRolloffMode.Linear;
        voice.maxDistance = 250f;
        voice.loop = true;
        voice.outputAudioMixerGroup = group;
        voice.Stop();
        return voice;
    }

    // --- mixer and mutes ---

    /// <summary>Sets the five mixer levels from the player's mutes and footage mode.</summary>
    public static void UpdateAudioOptions()
    {
        AudioMixer? mixer = instance ? instance!.audioMixer : null;
        if (mixer == null) mixer = AudioMixer.main;
        if (mixer == null) return;
        if (!hasSavedDefaultMixerVolumes)
        {
            hasSavedDefaultMixerVolumes = true;
            defaultMasterMixerVolume = Read(mixer, "MasterVolume");
            defaultCommentaryMixerVolume = Read(mixer, "CommentaryVolume");
            defaultMusicMixerVolume = Read(mixer, "MusicVolume");
            defaultAmbienceMixerVolume = Read(mixer, "AmbienceVolume");
            defaultApplauseMixerVolume = Read(mixer, "ApplauseVolume");
        }
        if (!PlayerProfileManager.IsReady) return;
        GameOptionsData options = PlayerProfileManager.Instance.Profile.gameOptions;
        bool footage = FootageMode.IsEnabled;
        mixer.SetFloat("MasterVolume", options.isAudioMuted ? AudioMixer.MinDb : defaultMasterMixerVolume);
        mixer.SetFloat("CommentaryVolume", footage || options.isCommentaryMuted ? AudioMixer.MinDb : defaultCommentaryMixerVolume);
        mixer.SetFloat("MusicVolume", footage || options.isMusicMuted ? AudioMixer.MinDb : defaultMusicMixerVolume);
        mixer.SetFloat("AmbienceVolume", footage ? AudioMixer.MinDb : defaultAmbienceMixerVolume);
        mixer.SetFloat("ApplauseVolume", footage ? AudioMixer.MinDb : defaultApplauseMixerVolume);
    }

    static float Read(AudioMixer mixer, string parameter) => mixer.GetFloat(parameter, out float dB) ? dB : 0f;

    public static void SetAudioMuted(bool isMuted)
    {
        PlayerProfileManager.Instance.Profile.gameOptions.isAudioMuted = isMuted;
        StoreOption();
    }

    public static void SetMusicMuted(bool isMuted)
    {
        PlayerProfileManager.Instance.Profile.gameOptions.isMusicMuted = isMuted;
        StoreOption();
    }

    public static void SetCommentaryMuted(bool isMuted)
    {
        PlayerProfileManager.Instance.Profile.gameOptions.isCommentaryMuted = isMuted;
        StoreOption();
    }

    static void StoreOption()
    {
        PlayerProfileManager.Instance.ProfileDataIsModified();
        UpdateAudioOptions();
    }

    // --- music ---

    /// <summary>A new clip starts silent and swells in; the clip already playing keeps going and only takes the new level.</summary>
    public static void PlayMusic(AudioClip? newMusicClip, float volume)
    {
        Sound manager = Instance;
        AudioSource voice = music!;
        if (voice.clip != newMusicClip || !voice.isPlaying)
        {
            voice.volume = 0f;
            voice.clip = newMusicClip;
            if (newMusicClip) voice.Play();
        }
        manager.musicVolume = volume;
        // a fade for good ends with the next tune: it used to silence every later one too
        manager._fadingMusic = false;
        nextMusicClip = null;
        manager.CancelCallLater();
    }

    public static void StopMusic()
    {
        if (music) music!.Stop();
    }

    /// <summary>Fades the music out until the next tune or the next scene.</summary>
    public void FadeMusic() => _fadingMusic = true;

    /// <summary>Switches to the clip on the next beat, keeping the position in the bar.</summary>
    public static void SwitchMusicTrackAtNextBar(AudioClip? newMusicClip, float newMusicVolume)
    {
        Sound manager = Instance;
        nextMusicClip = newMusicClip;
        nextMusicVolume = newMusicVolume;
        float delay = DelayToNextBeat(music!.time);
        manager.CancelCallLater();
        if (delay <= 0f) manager.SwitchMusic();
        else manager.CallLater(manager.SwitchMusic, delay);
    }

    /// <summary>Seconds from <paramref name="time"/> to the next beat of the music's grid (0 on a beat).</summary>
    public static float DelayToNextBeat(float time)
    {
        double beat = 60.0 / BarBeatsPerMinute;
        double next = Math.Ceiling(time / beat - 1e-6) * beat;
        return (float)Math.Max(0.0, next - time);
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "called later on the manager by name")]
    public void SwitchMusic()
    {
        if (!nextMusicClip) return;
        AudioClip clip = nextMusicClip!;
        nextMusicClip = null;
        SwitchMusic(clip, nextMusicVolume);
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "the manager's own operation, bound by scenes")]
    public void SwitchMusic(AudioClip? newMusicClip, float volume)
    {
        AudioSource voice = music!;
        float t = voice.time;
        voice.clip = newMusicClip;
        if (newMusicClip && newMusicClip!.length > 0f) voice.time = t % newMusicClip.length;
        voice.volume = volume;
        voice.Play();
    }

    public static void SwitchMusicTrackAtNextBar() { }
    public static void ChooseNextMusicClip() { }
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "the manager's own operation, bound by scenes")]
    public void ChooseNextMusicClipLocally() { }

    protected override void OnLateUpdate()
    {
        if (instance != this || !music) return;
        float dt = Time.deltaTime;
        AudioSource voice = music!;
        if (_fadingMusic)
        {
            musicVolume = Maths.Lerp(musicVolume, 0f, MusicFall * dt);
            voice.volume = musicVolume;
        }
        else if (voice.volume < musicVolume)
            voice.volume = Maths.Lerp(voice.volume, musicVolume, MusicRise * dt);
    }

    void HandleActiveSceneChanged(Scene previous, Scene next)
    {
        if (next == _activeScene) return;
        _activeScene = next;
        // a fade for good, or a scene's silence, belongs to the scene that asked for it
        _fadingMusic = false;
        playAutomatically = true;
    }

    // --- ambience ---

    public static void PlayAmbience(AudioClip? newAmbienceClip, float volume, float fadeDuration, bool isDefaultClip)
    {
        _ = isDefaultClip;
        Sound manager = Instance;
        AudioSource voice = ambience!;
        // a new request takes over: a fade to silence left running would stop the new ambience at its end
        manager.StopAmbienceFade();
        if (voice.clip != newAmbienceClip || !voice.isPlaying)
        {
            voice.clip = newAmbienceClip;
            voice.loop = true;
            voice.volume = 0f;
            if (!newAmbienceClip)
            {
                voice.Stop();
                return;
            }
            voice.Play();
            fadeDuration = Maths.Max(fadeDuration, AmbienceStartFade);
        }
        if (Maths.Approximately(voice.volume, volume)) return;
        if (fadeDuration > 0.1f) manager._ambienceFade = manager.StartRoutine(manager.FadeAmbience(volume, fadeDuration));
        else voice.volume = volume;
    }

    public static void StopAmbience(float fadeDuration)
    {
        if (!ambience) return;
        Sound manager = Instance;
        manager.StopAmbienceFade();
        if (fadeDuration <= 0f) ambience!.Stop();
        else manager._ambienceFade = manager.StartRoutine(manager.FadeAmbience(0f, fadeDuration));
    }

    void StopAmbienceFade()
    {
        if (_ambienceFade == null) return;
        StopRoutine(_ambienceFade);
        _ambienceFade = null;
    }

    IEnumerator FadeAmbience(float target, float fadeDuration)
    {
        AudioSource voice = ambience!;
        float start = voice.volume, p = 0f;
        while (true)
        {
            voice.volume = Maths.Lerp(start, target, p);
            if (p >= 1f) break;
            p = Maths.MoveTowards(p, 1f, Time.deltaTime / fadeDuration);
            yield return null;
        }
        if (target <= 0f) voice.Stop();
        _ambienceFade = null;
    }

    // --- one-shots ---

    /// <summary>
    /// A voice on its own object at the position; slow motion lowers its pitch, down to a third at a standstill.
    /// A voice that goes when its clip ends is hidden then, and a later one-shot plays on it again.
    /// </summary>
    public static AudioSource PlayAudioClip(AudioClip? clip, Vector3 position, float volume, float pitch, float delay, bool destroy, AudioMixerGroup? mixerGroup)
    {
        Sound manager = Instance;
        AudioSource voice;
        if (destroy)
        {
            // hidden at the end of its clip (at the latest in the next frame, as a destroy of no delay would be)
            float lifetime = MathF.Max((clip ? clip!.length : 0f) + delay, OneShotMinimumLifetime);
            SceneObject template = OneShotTemplate();
            SceneObject obj = TemplatePool.For(template).Spawn(position, Quaternion.identity, null, lifetime);
            Engine.Scenes.MarkPersistent(obj);
            voice = obj.GetComponent<AudioSource>()!;
            // whatever the last one-shot's caller changed on it goes back to a fresh voice's settings
            AudioSource fresh = template.GetComponent<AudioSource>()!;
            voice.Stop();
            voice.clip = null;
            voice.loop = fresh.loop;
            voice.mute = fresh.mute;
            voice.spatialBlend = fresh.spatialBlend;
            voice.panStereo = fresh.panStereo;
            voice.priority = fresh.priority;
            voice.ignoreListenerPause = fresh.ignoreListenerPause;
            voice.bypassEffects = fresh.bypassEffects;
        }
        else
        {
            var obj = new SceneObject(OneShotObjectName);
            obj.transform.position = position;
            Engine.Scenes.MarkPersistent(obj);
            voice = obj.AddComponent<AudioSource>();
        }
        voice.playOnAwake = false;
        voice.clip = clip;
        voice.volume = volume;
        voice.pitch = (2f * Time.timeScale + 1f) * pitch / 3f;
        voice.rolloffMode = AudioRolloffMode.Linear;
        voice.minDistance = 0.5f;
        voice.maxDistance = 6f;
        voice.dopplerLevel = 0.1f;
        voice.outputAudioMixerGroup = mixerGroup ?? manager.soundMixerGroup;
        if (delay > 0f) voice.PlayDelayed(delay);
        else voice.Play();
        return voice;
    }

    const float OneShotMinimumLifetime = 1e-6f;
    const int ReadyOneShots = 8;

    static SceneObject OneShotTemplate()
    {
        if (!Templates.IsRegistered(OneShotObjectName)) Templates.Register(OneShotObjectName, BuildOneShot);
        return Templates.Get(OneShotObjectName)!;
    }

    static SceneObject BuildOneShot()
    {
        var obj = new SceneObject(OneShotObjectName);
        obj.AddComponent<AudioSource>().playOnAwake = false;
        return obj;
    }

    public static void PlaySoundEffectAt(AudioClip? clip, float v, float pitch, Vector3 pos, AudioMixerGroup? mixerGroup)
    {
        if (clip) PlayAudioClip(clip, pos, v, pitch, 0f, true, mixerGroup);
    }

    public static void PlaySoundEffectAt(IReadOnlyList<AudioClip?>? clips, float v, float pitch, Vector3 pos, AudioMixerGroup? mixerGroup)
    {
        if (clips == null || clips.Count == 0) return;
        PlaySoundEffectAt(clips[Engine.Random.Range(0, clips.Count)], v, pitch, pos, mixerGroup);
    }

    public static void PlayBallThrow(Vector3 pos, float volume, float pitch)
    {
        SoundHolder? holder = Instance.cricketSounds;
        if (holder) PlaySoundEffectAt(holder!.ballThrow, volume, pitch, pos, null);
    }

    /// <summary>The knocking surface's own cry when it has one, else the crowd's knocked-out clip.</summary>
    public static void PlayKnockedOutSound(Damager? damager, Vector3 pos)
    {
        if (!damager) return;
        SurfaceInfo? surface = damager!.GetComponentInChildren<SurfaceInfo>();
        if (surface && surface!.surfaceType && surface.surfaceType!.knockedOutSoundBank)
        {
            surface.surfaceType.knockedOutSoundBank.Play(pos);
            return;
        }
        SoundHolder? holder = Instance.cricketSounds;
        if (holder) PlaySoundEffectAt(holder!.characterKnockedOut, 0.7f, 1f, pos, null);
    }

    /// <summary>Applause at most once every half second of game time; requests inside the window are dropped.</summary>
    public static void PlayClaps(Vector3 pos, float volume, float pitch)
    {
        float now = Time.time;
        if (now - lastClapTime <= ClapsInterval + ClapsTolerance) return;
        Sound manager = Instance;
        if (manager.clappingSoundBank) manager.clappingSoundBank.Play();
        else if (manager.cricketSounds) PlaySoundEffectAt(manager.cricketSounds!.clapping, volume, pitch, pos, manager.applauseMixerGroup);
        lastClapTime = now;
    }
}
#pragma warning restore CA1050
