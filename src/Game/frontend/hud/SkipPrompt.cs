/*
 * Turns a held press into a single confirmation and fades its own prompt in and out. OnUpdate
 * reads the locked input first and turns it into OnPress, OnHold or OnRelease, then StepVisibility
 * advances the display, so a change of input takes effect in the same frame. Two values run side
 * by side: _confirmationTime, which the fill shows, and _visibility, the stage of the display.
 * OnPress starts Show, OnRelease starts Drain, and Drain leads through Linger to FadeOut unless a
 * new press interrupts it.
 */
using System;
using System.Globalization;
using Engine;
using Engine.UI;
using Framework;
using Game.Frontend;
using Platform.Localisation;

#pragma warning disable CA1050
/// <summary>
/// A hold-to-skip bar for scripted sequences. It reads the presses the input manager holds back while
/// input is locked, and counts real time, so it runs under a title card that has stopped the clock.
/// A press shows it at once; the bar fills after a short delay and confirms when full, then drains at
/// the speed it filled once the side is let go, and the prompt fades after its minimum showing time.
/// </summary>
public class SkipPrompt : Behaviour
{
    /// <summary>
    /// None means there is nothing to animate: the prompt is either hidden or fully shown while the
    /// press is still held.
    /// </summary>
    enum Visibility { None, Show, Drain, Linger, FadeOut }

    const float FadeTime = 0.15f, BorderBrightening = 0.2f;
    const string TipFormat = "{0}\n<i><size={1}>{2}</size></i>";

    public TextLabel? tipText;
    public Image? fillImage, fillColorImage, foregroundImage, foregroundBorderImage;
    public float confirmationDuration = 1f;
    public float confirmationDelay = 0.3f;
    public float minShowTime = 2f;
    public float tipTextBottomLineSize = 0.12f;
    public string eventKey = "TIP_HOLD";
    public string verbKey = "SKIP_UPGRADE_BUTTON";
    public UiEvent onConfirmed { get; } = new();

    [NonSerialized] public FontAsset? _defaultFont;
    [NonSerialized] public CanvasGroup? _canvasGroup;
    /// <summary>
    /// The two start times are above zero only while a press or a showing is under way, and are set
    /// to -1 when it ends. _confirmationTime runs from -confirmationDelay to confirmationDuration.
    /// </summary>
    [NonSerialized] public float _pressStartTime, _showStartTime, _confirmationTime;
    /// <summary>
    /// Input is ignored until this has run down. A side already held by then counts as a fresh
    /// press.
    /// </summary>
    [NonSerialized] public float _pressCooldown = 0.5f;

    Visibility _visibility;
    float _fadeT;
    Action<string>? _languageChanged;

    public bool IsPressing => _pressStartTime > 0f;
    public bool IsShowing => _showStartTime > 0f;
    public float ShowDuration => IsShowing ? Time.realtimeSinceStartup - _showStartTime : 0f;
    public float Alpha => _canvasGroup ? _canvasGroup!.alpha : 0f;

    protected override void OnCreate()
    {
        _canvasGroup = GetComponentInChildren<CanvasGroup>(includeInactive: true);
        // Kept before any language font replaces it, so that a language without a fallback font
        // can go back to it.
        if (tipText) _defaultFont = tipText!.font;
    }

    protected override void OnStart()
    {
        _languageChanged = OnLanguageChanged;
        // The delegate is kept in a field so that OnDestroy removes the same one. The event is
        // static and would otherwise go on calling a destroyed prompt.
        Localization.LanguageChanged += _languageChanged;
        // The event reports only later changes, so the current language is applied by hand.
        OnLanguageChanged(Localization.CurrentLanguage);
        SetAlpha(0f);
        SetConfirmationTime(0f);
    }

    protected override void OnDestroy()
    {
        if (_languageChanged != null) Localization.LanguageChanged -= _languageChanged;
    }

    void OnLanguageChanged(string language)
    {
        if (tipText)
        {
            LocalisationFontManager? fonts = LocalisationFontManager.Instance;
            FontAsset? fallback = fonts ? fonts!.CurrentFallbackFont : null;
            tipText!.font = fallback ?? _defaultFont;
        }
        ApplyText();
    }

    void ApplyText()
    {
        if (tipText) tipText!.text = Caption(verbKey, eventKey, tipTextBottomLineSize, LocaliseArabicHelper.IsArabic);
    }

    /// <summary>
    /// A prompt's caption: the instruction over the gesture in small italics, or the gesture alone without an
    /// instruction; in Arabic one line, instruction first. A key without a translation shows itself.
    /// </summary>
    public static string Caption(string verbKey, string eventKey, float bottomLineSize, bool arabic)
    {
        string eventText = Lookup(eventKey), verbText = Lookup(verbKey);
        if (verbText.Length == 0) return eventText;
        if (arabic) return verbText + " " + eventText;
        // The invariant culture keeps the size as 0.12. A culture with a decimal comma would write
        // 0,12 into the size tag.
        return string.Format(CultureInfo.InvariantCulture, TipFormat, verbText, bottomLineSize, eventText);
    }

    static string Lookup(string key)
    {
        if (string.IsNullOrEmpty(key)) return "";
        string text = Localization.Get(key);
        return text.Length > 0 ? text : key;
    }

    protected override void OnUpdate()
    {
        float dt = Time.unscaledDeltaTime;
        if (_pressCooldown > 0f)
        {
            _pressCooldown -= dt;
            StepVisibility(dt);
            return;
        }
        InputManager? input = InputManager.Instance;
        bool down = input && (input!.leftIsDownWhileLocked || input.rightIsDownWhileLocked);
        if (down)
        {
            if (IsPressing) OnHold();
            else OnPress();
        }
        else if (IsPressing) OnRelease();
        StepVisibility(dt);
    }

    public void OnPress()
    {
        _pressStartTime = Time.realtimeSinceStartup;
        // The delay is a negative start: with the defaults a press counts from -0.3 to 1, so it
        // takes 1.3 s to confirm. A press that interrupts a drain at 0.4 carries on from 0.4
        // without a new delay.
        if (_confirmationTime <= 0f) _confirmationTime = -confirmationDelay;
        _visibility = Visibility.Show;
        _showStartTime = Time.realtimeSinceStartup;
        // The fade-in picks up at the present alpha, so a press during a fade-out does not
        // flicker. Alpha 0.5 gives 0.075 of the 0.15 s.
        _fadeT = Alpha * FadeTime;
    }

    public void OnHold() => SetConfirmationTime(_confirmationTime + Time.unscaledDeltaTime);

    public void OnRelease()
    {
        _pressStartTime = -1f;
        _visibility = Visibility.Drain;
    }

    void SetConfirmationTime(float t)
    {
        float previous = _confirmationTime;
        _confirmationTime = Maths.Clamp(t, -confirmationDelay, confirmationDuration);
        // Negative time is clamped to an empty bar, which is how the delay stays invisible.
        if (fillImage) fillImage!.fillAmount = Maths.Clamp01(_confirmationTime / confirmationDuration);
        // Only the step that reaches the full duration confirms. While the press is held on, the
        // previous value is already full, so the event does not repeat. It can fire again after
        // the bar has drained and refilled.
        if (previous < confirmationDuration && t >= confirmationDuration) onConfirmed.Invoke();
    }

    void StepVisibility(float dt)
    {
        switch (_visibility)
        {
            case Visibility.Show:
                if (_fadeT < FadeTime)
                {
                    SetAlpha(_fadeT / FadeTime);
                    _fadeT += dt;
                    return;
                }
                SetAlpha(1f);
                _visibility = Visibility.None;
                return;
            case Visibility.Drain:
                // A press let go during the delay has nothing to drain and goes straight on to
                // Linger in the same frame.
                if (_confirmationTime > 0f)
                {
                    SetConfirmationTime(_confirmationTime - dt);
                    return;
                }
                _visibility = Visibility.Linger;
                goto case Visibility.Linger;
            case Visibility.Linger:
                if (ShowDuration < minShowTime)
                {
                    // A short tap may end before the fade-in does; this brings the prompt to full
                    // alpha for the rest of its minimum time.
                    SetAlpha(1f);
                    return;
                }
                // The inverse of the fade-in: the fade-out starts at the present alpha. At alpha
                // 0.4 it starts 0.09 s in, where the formula below gives 0.4 again.
                _fadeT = (1f - Alpha) * FadeTime;
                _visibility = Visibility.FadeOut;
                goto case Visibility.FadeOut;
            case Visibility.FadeOut:
                if (_fadeT < FadeTime)
                {
                    SetAlpha(1f - _fadeT / FadeTime);
                    _fadeT += dt;
                    return;
                }
                SetAlpha(0f);
                _showStartTime = -1f;
                _visibility = Visibility.None;
                return;
        }
    }

    void SetAlpha(float alpha)
    {
        if (_canvasGroup) _canvasGroup!.alpha = alpha;
    }

    public void SetColors(Color textColor, Color foregroundColor, Color fillColor)
    {
        if (tipText) tipText!.color = textColor;
        if (foregroundImage) foregroundImage!.color = foregroundColor;
        // The border takes its colour from the foreground with a shifted brightness, so callers
        // pass three colours for four parts.
        if (foregroundBorderImage) foregroundBorderImage!.color = foregroundColor.WithValueShift(BorderBrightening);
        if (fillColorImage) fillColorImage!.color = fillColor;
    }
}
#pragma warning restore CA1050
