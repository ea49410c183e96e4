using Collections;
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// Makes sure the one music manager exists and hands it this scene's crowd clips, clapping bank, music
/// level and ambience.
/// </summary>
public class ConsistentMusic : SingletonBehaviour<ConsistentMusic>
{
    public const float AmbienceFade = 0.5f;

    public float _musicVolume = 0.34f;
    public SoundHolder? _cricketSounds;
    public EffectSoundBank? _clappingSoundBank;
    public AudioClip? _ambienceClip;
    public float _ambienceVolume = 0.2f;
    public Sound? _musicManagerTemplate;

    protected override void OnCreate()
    {
        // a later duplicate goes, but its scene's sounds still reach the manager
        base.OnCreate();
        if (!Sound.HasInstance && _musicManagerTemplate) Instantiate(_musicManagerTemplate!);
        if (!Sound.HasInstance) return;
        Sound manager = Sound.Instance;
        manager.cricketSounds = _cricketSounds;
        manager.clappingSoundBank = _clappingSoundBank;
        manager.musicVolume = _musicVolume;
        Sound.PlayAmbience(_ambienceClip, _ambienceVolume, AmbienceFade, false);
    }

    /// <summary>Kept for the events that pick a track by index; the match keeps one tune.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "bound by scenes on the component")]
    public void SwitchMusicTrackAtNextBar(int clipIndex) => _ = clipIndex;
}
#pragma warning restore CA1050
