using System;
using Engine;
using Engine.UI;
using Framework;
using Game.Frontend;
using Platform.Localisation;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// The bubble beside an athlete that teaches one gesture of the event: the event's instruction over "tap"
/// or "hold". A tap tip leaves on the press and comes back half a second later; a hold tip fills while held,
/// turns to "release" once the hold is long enough and leaves on a good release. It answers one side.
/// </summary>
public class OlympicsInGameTip : Behaviour, IInputListener
{
    public delegate bool HideCondition();

    const string VisibleParameter = "IsVisible", PulseTrigger = "Pulse";
    const float ShowCooldown = 0.5f, BorderBrightening = 0.2f;

    public TextLabel? tipText;
    public Image? fillImage, fillColorImage, pulseImage, pulseBorderImage, foregroundImage, foregroundBorderImage;
    public Animator? animator;
    public SoundBank? appearSound;
    public SoundBank? pressSound;
    public bool allowPulseIfHidden = true;
    /// <summary>A release after a hold longer than this hides the tip; the hold that fills the bar.</summary>
    public float hideIfReleasedAfter;
    /// <summary>Above 0: a release hides the tip only when the hold was shorter than this.</summary>
    public float hideIfReleasedBefore;
    /// <summary>Above 0: the tip stops coming back once the athlete has moved this far from it.</summary>
    public float disableAfterDistance;
    /// <summary>While set and false, the tip cannot be hidden.</summary>
    public HideCondition? hideIfTrue;
    public bool showReleaseText;
    /// <summary>How often the tip may appear; 0 or less without limit.</summary>
    public int repeatCount;
    public float tipTextBottomLineSize = 0.12f;
    /// <summary>Raised with the tip's side each time it leaves.</summary>
    public UiEvent<int> disappearEvent { get; } = new();

    [NonSerialized] public Character? _character;
    [NonSerialized] public int _playerSide;
    [NonSerialized] public string _eventKey = "";
    [NonSerialized] public string _verbKey = "";
    [NonSerialized] public float _pressStartTime;
    [NonSerialized] public float _showCooldownTime;
    [NonSerialized] public int _showCount;
    [NonSerialized] public bool _showingRelease;
    [NonSerialized] public bool isArabic;
    public string arabicKey = "arabic";

    Action<string>? _languageChanged;
    // the release text comes once per hold, even after a hold too long has put the normal text back
    bool _releaseShownThisHold;

    public bool IsShowing { get; private set; }
    public bool ShowCountRemaining => repeatCount <= 0 || _showCount < repeatCount;
    public bool ShowCooldownReady => Time.time >= _showCooldownTime;
    public bool HideOnRelease => hideIfReleasedBefore > 0f || showReleaseText;
    public bool IsPressing => _pressStartTime > 0f;
    public float PressDuration => IsPressing ? Time.time - _pressStartTime : 0f;
    public float DistanceTraveled
    {
        get
        {
            if (!_character || !_character!.torsoRigidbody) return 0f;
            // the torso's offset from its athlete's root: how far the athlete has come from where it started
            return Maths.Abs(_character.torsoRigidbody!.transform.localPosition.x);
        }
    }
    /// <summary>The caption as it stands.</summary>
    public string Text => tipText ? tipText!.text : "";

    protected override void OnCreate()
    {
        _languageChanged = OnLanguageChanged;
        Localization.LanguageChanged += _languageChanged;
    }

    protected override void OnStart()
    {
        if (OlympicGameRules.HasInstance) SetColors(OlympicGameRules.Instance!);
        isArabic = Localization.CurrentLanguage == arabicKey;
        SetTipText();
    }

    protected override void OnDestroy()
    {
        if (_languageChanged != null) Localization.LanguageChanged -= _languageChanged;
    }

    void OnLanguageChanged(string language)
    {
        isArabic = language == arabicKey;
        SetTipText();
    }

    public void Show(Character character, Vector2 offset, int side, string eventKey, string verbKey)
    {
        Remember(character, side, eventKey, verbKey);
        transform.SetParent(character.transform, true);
        Vector3 torso = character.torsoRigidbody ? character.torsoRigidbody!.position : character.transform.position;
        transform.position = torso + new Vector3(offset.x * _playerSide, offset.y, 0f);
        Show();
    }

    public void Show(Character character, Transform centre, Vector3 offset, int side, string eventKey, string verbKey)
    {
        Remember(character, side, eventKey, verbKey);
        transform.SetParent(centre, true);
        transform.position = centre.position + new Vector3(offset.x * _playerSide, offset.y, offset.z);
        Show();
    }

    void Remember(Character character, int side, string eventKey, string verbKey)
    {
        _character = character;
        _playerSide = side == 0 ? character.playerSide : side;
        _eventKey = eventKey;
        _verbKey = verbKey;
    }

    public void Show()
    {
        if (IsShowing) return;
        SetTipText();
        if (animator) animator!.SetBool(VisibleParameter, true);
        appearSound.Play();
        IsShowing = true;
        _showCount++;
    }

    public void Hide()
    {
        if (!IsShowing) return;
        if (hideIfTrue != null && !hideIfTrue()) return;
        if (animator) animator!.SetBool(VisibleParameter, false);
        pressSound.Play();
        IsShowing = false;
        disappearEvent.Invoke(_playerSide);
    }

    public void Pulse()
    {
        if (!IsShowing && !allowPulseIfHidden) return;
        if (animator) animator!.SetTrigger(PulseTrigger);
        pressSound.Play();
    }

    public void ShowReleaseText()
    {
        SetTipText(InGameTip.ReleaseKey, _verbKey);
        _showingRelease = true;
    }

    public void ResetText() => SetTipText();

    public void OverrideTipText(string eventKey)
    {
        _eventKey = eventKey;
        SetTipText();
    }

    public void OverrideTipText(string eventKey, string verbKey)
    {
        _eventKey = eventKey;
        _verbKey = verbKey;
        SetTipText();
    }

    void SetTipText() => SetTipText(_eventKey, _verbKey);

    void SetTipText(string eventKey, string verbKey)
    {
        _showingRelease = false;
        if (fillImage) fillImage!.fillAmount = 0f;
        if (!tipText) return;
        tipText!.text = Caption(eventKey, verbKey);
    }

    // The tip swaps between its press line and its release line at every hold and release: each is composed
    // once for the language it was composed in.
    (string? eventKey, string? verbKey, string? language, bool arabic, float size, string text) _line0, _line1;

    string Caption(string eventKey, string verbKey)
    {
        string? language = Localization.IsInitialised ? Localization.CurrentLanguage : null;
        var key = (eventKey, verbKey, language, isArabic, tipTextBottomLineSize);
        if (Same(_line0, key)) return _line0.text;
        if (Same(_line1, key)) return _line1.text;
        string text = SkipPrompt.Caption(verbKey, eventKey, tipTextBottomLineSize, isArabic);
        text = LocaliseArabicHelper.LocaliseArabic(text) ?? text;
        _line1 = _line0;
        _line0 = (eventKey, verbKey, language, isArabic, tipTextBottomLineSize, text);
        return text;
    }

    static bool Same((string? eventKey, string? verbKey, string? language, bool arabic, float size, string text) line,
        (string eventKey, string verbKey, string? language, bool arabic, float size) key) =>
        line.text != null && line.eventKey == key.eventKey && line.verbKey == key.verbKey && line.language == key.language
        && line.arabic == key.arabic && line.size == key.size;

    public void SetColors(OlympicGameRules rules) => SetColors(rules.tipTextColor, rules.tipBackgroundColor, rules.tipFillColor, rules.tipPulseColor);

    public void SetColors(Color text, Color foreground, Color fill, Color pulse)
    {
        if (tipText) tipText!.color = text;
        if (foregroundImage) foregroundImage!.color = foreground;
        if (foregroundBorderImage) foregroundBorderImage!.color = foreground.WithValueShift(BorderBrightening);
        if (fillColorImage) fillColorImage!.color = fill;
        if (pulseImage) pulseImage!.color = pulse;
        if (pulseBorderImage) pulseBorderImage!.color = pulse;
    }

    protected override void OnUpdate()
    {
        if (!IsShowing)
        {
            if (ShowCountRemaining && ShowCooldownReady)
            {
                if (disableAfterDistance > 0f && DistanceTraveled > disableAfterDistance)
                {
                    enabled = false;
                    return;
                }
                Show();
            }
            if (!IsShowing) return;
        }
        if (showReleaseText && fillImage)
            fillImage!.fillAmount = hideIfReleasedAfter > 0f ? PressDuration / hideIfReleasedAfter : 0f;
    }

    public void OnPress(int side)
    {
        if (side != _playerSide) return;
        if (IsShowing)
        {
            _pressStartTime = Time.time;
            _showCooldownTime = Time.time + ShowCooldown;
            if (!HideOnRelease) Hide();
        }
        else if (ShowCountRemaining) Pulse();
    }

    public void OnHold(int side)
    {
        if (side != _playerSide) return;
        if (!IsPressing)
        {
            _pressStartTime = Time.time;
            _showCooldownTime = Time.time + ShowCooldown;
        }
        if (!showReleaseText) return;
        if (!_releaseShownThisHold && PressDuration > hideIfReleasedAfter)
        {
            ShowReleaseText();
            _releaseShownThisHold = true;
        }
        if (_showingRelease && hideIfReleasedBefore > 0f && PressDuration > hideIfReleasedBefore) ResetText();
    }

    public void OnRelease(int side)
    {
        if (side != _playerSide) return;
        if (IsShowing && HideOnRelease)
        {
            float held = PressDuration;
            if (held > hideIfReleasedAfter && (hideIfReleasedBefore <= 0f || held < hideIfReleasedBefore)) Hide();
            ResetText();
        }
        _pressStartTime = -1f;
        _releaseShownThisHold = false;
    }
}
#pragma warning restore CA1050
