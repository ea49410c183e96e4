using Engine;
using Engine.UI;
using Platform.Localisation;

#pragma warning disable CA1050
/// <summary>
/// A banner over every screen that tells the player, once a session, that progress is not being saved
/// (<see cref="SaveNotice"/>). It stays long enough to read, then goes; play never waits for it.
/// </summary>
public class SaveNoticeBanner : Behaviour
{
    public SceneObject? panel;
    public TextLabel? text;
    public float showSeconds = 10f;

    /// <summary>Seconds the banner still shows; 0 while hidden.</summary>
    [System.NonSerialized] public float secondsLeft;

    /// <summary>The string key of what the banner shows (or showed last).</summary>
    [System.NonSerialized] public string? shownKey;

    protected override void OnUpdate()
    {
        if (secondsLeft > 0f)
        {
            // real time: a paused match or slow motion must not hold the banner up
            secondsLeft -= Time.unscaledDeltaTime;
            if (secondsLeft <= 0f && panel) panel!.SetActive(false);
            return;
        }
        string? key = SaveNotice.TryTake();
        if (key == null) return;
        shownKey = key;
        if (text) text!.text = Localization.GetOrKey(key);
        if (panel) panel!.SetActive(true);
        secondsLeft = showSeconds;
    }
}
#pragma warning restore CA1050
