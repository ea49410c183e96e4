using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using Engine;
using Engine.UI;
using Platform.Localisation;
using ScriptableData.Events;

#pragma warning disable CA1050
/// <summary>
/// A burst of particles and an animation when a four or a six goes up, or when a banner event is posted.
/// The banner text itself is shown elsewhere; this is the fanfare around it.
/// </summary>
public class ScoreAnimator : Behaviour
{
    public string animationName = "";
    public ClipPlayer? animationComponent;
    public ScoreEventData? onScoreEvent;
    public StringEventData? onBannerEvent;
    /// <summary>Silenced when enabled, played on every show.</summary>
    public List<ParticleSystem> resetSystems = new();
    public UiEvent OnScorePlay { get; } = new();
    /// <summary>Radius of the editor's marker sphere; nothing at run time.</summary>
    public float debugRadius;

    protected override void OnEnable()
    {
        for (int i = 0; i < resetSystems.Count; i++)
        {
            ParticleSystem ps = resetSystems[i];
            if (!ps) continue;
            ps.emission.enabled = false;
            ps.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        }
        if (onScoreEvent) onScoreEvent!.AddListener(ShowScore);
        if (onBannerEvent) onBannerEvent!.AddListener(ShowBanner);
    }

    protected override void OnDisable()
    {
        if (onScoreEvent) onScoreEvent!.RemoveListener(ShowScore);
        if (onBannerEvent) onBannerEvent!.RemoveListener(ShowBanner);
    }

    /// <summary>Fours and sixes get the show; every other score passes quietly.</summary>
    public void ShowScore(EventData eventData, ScoreEventPayload payload)
    {
        _ = eventData;
        if (payload.Score == 4) ShowBanner(Localization.GetOrKey("BANNER_FOUR"));
        else if (payload.Score == 6) ShowBanner(Localization.GetOrKey("BANNER_SIX"));
    }

    public void ShowBanner(EventData eventData, string text)
    {
        _ = eventData;
        ShowBanner(text);
    }

    public void ShowBanner(string bannerText)
    {
        _ = bannerText;
        for (int i = 0; i < resetSystems.Count; i++)
        {
            ParticleSystem ps = resetSystems[i];
            if (!ps) continue;
            ps.emission.enabled = true;
            ps.Play(true);
        }
        OnScorePlay.Invoke();
        if (animationComponent && !string.IsNullOrEmpty(animationName)) animationComponent!.Play(animationName);
    }

    /// <summary>For animation events: posts the channel when there is one.</summary>
    [SuppressMessage("Performance", "CA1822", Justification = "animation events call it by name on the instance")]
    public void CallEvent(EventData? data)
    {
        if (data) data!.Post();
    }

    /// <summary>For animation events; the camera shake arrives with the presentation work.</summary>
    [SuppressMessage("Performance", "CA1822", Justification = "animation events call it by name on the instance")]
    public void ScreenShake() { }

    [SuppressMessage("Performance", "CA1822", Justification = "animation events call it by name on the instance")]
    public void Hide() { }
}
#pragma warning restore CA1050
