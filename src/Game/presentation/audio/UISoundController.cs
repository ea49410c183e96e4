/*
 * Passes menu events on to sound banks and to the static Sound class, keeping no mute state of its
 * own. The mute methods do nothing while Sound has no instance. Setters hand over the state they
 * are given, while toggles read the current flag from the player's profile and send its opposite.
 */
using System.Diagnostics.CodeAnalysis;
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>The menus' sounds, played flat, and the mute switches for menu controls to call.</summary>
[SuppressMessage("Performance", "CA1822", Justification = "menu controls call these on the instance")]
public class UISoundController : Behaviour
{
    public EffectSoundBank? navigateButtonSound;
    public EffectSoundBank? selectButtonSound;
    public EffectSoundBank? cameraPanUpSound;
    public EffectSoundBank? cameraPanDownSound;
    public EffectSoundBank? ladderMoveUpSound;
    public EffectSoundBank? ladderMoveDownSound;
    public EffectSoundBank? flagUnfurlSound;
    public EffectSoundBank? textPopInSound;

    public void PlayNavigateButtonSound() => navigateButtonSound.Play();

    public void PlaySelectButtonSound() => selectButtonSound.Play();

    public void SetAudioMuted(bool isMuted)
    {
        if (Sound.HasInstance) Sound.SetAudioMuted(isMuted);
    }

    public void SetCommentaryMuted(bool isMuted)
    {
        if (Sound.HasInstance) Sound.SetCommentaryMuted(isMuted);
    }

    public void ToggleAudioMuted()
    {
        // The flag is only read here, so a second toggle reverses the first only once the
        // profile's flag has changed.
        if (Sound.HasInstance) Sound.SetAudioMuted(!Options.isAudioMuted);
    }

    public void ToggleMusicMuted()
    {
        if (Sound.HasInstance) Sound.SetMusicMuted(!Options.isMusicMuted);
    }

    public void ToggleCommentatedMuted()
    {
        if (Sound.HasInstance) Sound.SetCommentaryMuted(!Options.isCommentaryMuted);
    }

    /// <summary>
    /// Looked up afresh on each use, so a toggle sees the profile current at that moment.
    /// </summary>
    static GameOptionsData Options => PlayerProfileManager.Instance.Profile.gameOptions;
}
#pragma warning restore CA1050
