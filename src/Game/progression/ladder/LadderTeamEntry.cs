/*
 * Fills one team row with a localised name, a flag or kit-coloured stripes, and an alignment, then
 * keeps it animated. Setup comes first and leaves the flag hidden, so a later SetFlagVisible call
 * has to reveal it. Both visibility overloads end in ApplyMask, which turns one shared mask value
 * into the alpha of flag and stripes. OnUpdate rocks the waving flag and calls SetScale when the
 * scaler's size changes.
 */
using System.Collections;
using Engine;
using Platform.Localisation;

#pragma warning disable CA1050
/// <summary>One row of the carousel or the ladder: a team's flag and name, aligned to its side.</summary>
public class LadderTeamEntry : Behaviour
{
    public WorldText? teamNameText;
    /// <summary>Flags "IsEnlarged"; triggers "Hide", "Show", "FadeOut", "Victory".</summary>
    public Animator? animator;
    /// <summary>The flag's cloth; a team without a flag sprite shows the stripes over it in its kit colours.</summary>
    public SpriteRenderer? flagRenderer;
    /// <summary>
    /// Entries may be null; colours go by index and repeat after three, so the fourth stripe takes
    /// the first colour again.
    /// </summary>
    public SpriteRenderer?[] flagStripes = System.Array.Empty<SpriteRenderer?>();
    public float flagLeftPosition, flagRightPosition;
    public float flagWaveMagnitude = 0.03f;
    /// <summary>Set by code.</summary>
    [System.NonSerialized] public Team? team;
    /// <summary>-1 left, 0 centre, +1 right.</summary>
    [System.NonSerialized] public float alignment;

    /// <summary>
    /// Only y is used: it is the wave's amplitude, and 0 means the flag is still.
    /// </summary>
    Vector4 _waveParams = new(1f, 0f, 1f, 0f);
    /// <summary>
    /// 1 hides the flag and 0 shows it fully, the reverse of alpha.
    /// </summary>
    float _maskValue = 1f;
    float _wavePhase;
    RoutineHandle? _maskRoutine;
    Transform? _scaler;
    Vector3 _lastScalerScale, _defaultScale;
    /// <summary>
    /// Guards _defaultScale so that it is captured once, before the first scaling.
    /// </summary>
    bool _tookDefaultScale;

    public float MaskValue => _maskValue;
    public bool IsFlagWaving => _waveParams.y > 0f;

    public void Setup(Team? ofTeam, bool useShortName, float align, bool waving, Transform? scaler)
    {
        team = ofTeam;
        if (teamNameText) teamNameText!.text = Name(useShortName);
        OnNameChanged();
        if (ofTeam && flagRenderer)
        {
            bool drawn = ofTeam!.flagSprite;
            if (drawn)
            {
                // the team's flag fills the cloth's frame whatever its own size
                flagRenderer!.sprite = ofTeam.flagSprite;
                flagRenderer.drawMode = SpriteDrawMode.Sliced;
                flagRenderer.size = Vector2.one;
            }
            Color[] colours = { ofTeam.teamColor1, ofTeam.teamColor2, ofTeam.teamColor3 };
            for (int i = 0; i < flagStripes.Length; i++)
            {
                if (!flagStripes[i]) continue;
                flagStripes[i]!.color = colours[i % colours.Length];
                flagStripes[i]!.enabled = !drawn;
            }
        }
        // Runs after the stripes are coloured, because the assigned team colours carry their own
        // alpha and ApplyMask has to overwrite it.
        SetFlagVisible(false);
        SetFlagWaving(waving);
        SetAlignment(align);
        _scaler = scaler;
        if (scaler) SetScale();
    }

    string Name(bool useShortName)
    {
        if (!team) return "";
        // An empty short name falls back to the full name's key.
        string key = useShortName && !string.IsNullOrEmpty(team!.shortTeamName) ? team.shortTeamName : team!.teamName;
        return Localization.GetOrKey(key);
    }

    public void ShortenName()
    {
        if (!team || string.IsNullOrEmpty(team!.shortTeamName)) return;
        if (teamNameText) teamNameText!.text = Localization.GetOrKey(team.shortTeamName);
        OnNameChanged();
    }

    /// <summary>Long names shrink to the row's width.</summary>
    public void OnNameChanged()
    {
        if (teamNameText) teamNameText!.enableAutoSizing = true;
    }

    /// <summary>
    /// A value of 1 right-aligns the text and puts it at x -0.9; near 0 it is centred and drops to
    /// y -0.85, below the flag.
    /// </summary>
    public void SetAlignment(float value)
    {
        alignment = value;
        if (!teamNameText) return;
        teamNameText!.horizontalAlignment = Maths.Abs(value) < 0.01f ? HorizontalTextAlignment.Center
            : value > 0f ? HorizontalTextAlignment.Right : HorizontalTextAlignment.Left;
        // the name sits beside the flag, on the side facing the middle
        teamNameText.transform.localPosition = new Vector3(-value * 0.9f, Maths.Abs(value) < 0.01f ? -0.85f : 0f, 0f);
    }

    public void SetFlagWaving(bool waving) => _waveParams.y = waving ? flagWaveMagnitude : 0f;

    public void SetFlagVisible(bool visible)
    {
        // A fade left running would overwrite the new mask on its next step.
        if (_maskRoutine != null) StopRoutine(_maskRoutine);
        _maskRoutine = null;
        ApplyMask(visible ? 0f : 1f);
    }

    public void SetFlagVisible(bool visible, float duration)
    {
        if (_maskRoutine != null) StopRoutine(_maskRoutine);
        _maskRoutine = StartRoutine(FadeMask(visible ? 0f : 1f, duration));
    }

    IEnumerator FadeMask(float target, float duration)
    {
        // Starting from the current mask lets a fade that replaces another carry on without a
        // jump.
        float from = _maskValue, t = 0f;
        // A duration of zero or less skips the loop, and so the division, and goes straight to the
        // target.
        while (t < duration)
        {
            t += Time.deltaTime;
            ApplyMask(Maths.Lerp(from, target, Maths.Clamp01(t / duration)));
            yield return null;
        }
        ApplyMask(target);
        _maskRoutine = null;
    }

    void ApplyMask(float value)
    {
        _maskValue = value;
        float alpha = 1f - value;
        if (flagRenderer) flagRenderer!.color = WithAlpha(flagRenderer.color, alpha);
        foreach (SpriteRenderer? stripe in flagStripes)
            if (stripe) stripe!.color = WithAlpha(stripe.color, alpha);
    }

    static Color WithAlpha(Color c, float a) => new(c.r, c.g, c.b, a);

    protected override void OnUpdate()
    {
        // the cloth ripples while it waves
        if (flagRenderer && _waveParams.y > 0f)
        {
            _wavePhase += Time.deltaTime * 6f;
            // With the default magnitude of 0.03 the flag swings up to 3 degrees either way.
            flagRenderer!.transform.localRotation = Quaternion.Euler(0f, 0f, Maths.Sin(_wavePhase) * _waveParams.y * 100f);
        }
        if (_scaler && _scaler!.localScale != _lastScalerScale) SetScale();
    }

    /// <summary>
    /// Multiplies the stored default rather than the current scale, so repeated calls don't
    /// compound: a default of 2 under a scaler of 0.5 gives 1 each time. The scaler's x drives both
    /// axes, and z keeps its default.
    /// </summary>
    public void SetScale()
    {
        if (!_scaler) return;
        if (!_tookDefaultScale)
        {
            _defaultScale = transform.localScale;
            _tookDefaultScale = true;
        }
        _lastScalerScale = _scaler!.localScale;
        float s = _lastScalerScale.x;
        transform.localScale = new Vector3(s * _defaultScale.x, s * _defaultScale.y, _defaultScale.z);
    }
}
#pragma warning restore CA1050
