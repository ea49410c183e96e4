/*
 * Blinks a label by fading its colour from full to dark and jumping back. Evaluate, run on enable
 * and whenever the switch changes, turns the flash on or off, and OnUpdate draws it.
 */
using Engine;
using ScriptableData.Variables;

#pragma warning disable CA1050
/// <summary>Darkens a label to an eighth of its colour and snaps it back, over and over, while a switch has the chosen value.</summary>
public class FlashRichText : Behaviour
{
    public WorldText? _textMesh;
    public BoolReference _doFlash = new(false);
    public AnimationCurve? _flashCurve;
    public bool _inverted;
    public float _flashValue = 0.125f;
    public float _rate = 2f;
    public Color _startingColor;

    bool _flashing;
    float _phase;
    BoolReference.VariableChanged? _changed;

    public bool IsFlashing => _flashing;

    protected override void OnCreate()
    {
        if (_textMesh) _startingColor = _textMesh!.color;
    }

    protected override void OnEnable()
    {
        // Kept in a field so OnDisable removes the same delegate that was added here.
        _changed ??= OnChanged;
        _doFlash.AddListener(_changed);
        Evaluate();
    }

    protected override void OnDisable()
    {
        if (_changed != null) _doFlash.RemoveListener(_changed);
    }

    void OnChanged(BoolReference reference) => Evaluate();

    void Evaluate()
    {
        // Flashing runs while the switch equals _inverted; otherwise the starting colour is put
        // back.
        if (_doFlash.Value == _inverted)
        {
            if (_flashing) return;
            Log.Info("=== Start Flash");
            _flashing = true;
            _phase = 0f;
            return;
        }
        if (_flashing) Log.Info("=== End Flash");
        _flashing = false;
        if (_textMesh) _textMesh!.color = _startingColor;
    }

    protected override void OnUpdate()
    {
        if (!_flashing || !_textMesh) return;
        // At a rate of 2 the phase takes half a second from 0 to 1, then restarts.
        if (_phase >= 1f) _phase = 0f;
        _phase = Maths.MoveTowards(_phase, 1f, Time.deltaTime * _rate);
        Color target = _startingColor * _flashValue;
        // Alpha is restored so the label darkens without turning transparent.
        target.a = _startingColor.a;
        _textMesh!.color = Color.Lerp(_startingColor, target, _phase);
    }
}
#pragma warning restore CA1050
