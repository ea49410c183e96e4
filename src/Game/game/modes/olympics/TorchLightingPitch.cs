using Engine;
using ScriptableData.Variables;

#pragma warning disable CA1050
/// <summary>
/// Lays the torch-lighting field out from its width and padding: the flame in the middle, a start at each
/// end, the track under them and a camera wide enough for the whole race.
/// </summary>
public class TorchLightingPitch : Behaviour
{
    const float SpritePaddings = 3f, CameraPaddings = 6f;

    public FloatVariable? _pitchWidth;
    public FloatVariable? _pitchPadding;
    public Camera? _gameCamera;
    public SpriteRenderer? _pitchSprite;
    public Transform? _flame;
    public Transform? _rightSpawn;
    public Transform? _leftSpawn;
    public Transform? _background;
    public AnimationCurve? _backgroundScaleCurve;

    FloatVariable.VariableValueChanged? _onWidth;

    protected override void OnEnable()
    {
        _onWidth ??= _ => UpdatePitch();
        if (_pitchWidth) _pitchWidth!.AddListener(_onWidth);
        UpdatePitch();
    }

    protected override void OnDisable()
    {
        if (_pitchWidth && _onWidth != null) _pitchWidth!.RemoveListener(_onWidth);
    }

    /// <summary>The view's width in world units for a field of <paramref name="width"/> and <paramref name="padding"/>.</summary>
    public static float CameraUnitsWidth(float width, float padding) => width + CameraPaddings * padding;

    public void UpdatePitch()
    {
        if (!_pitchWidth || !_pitchPadding) return;
        float w = _pitchWidth!.Value, p = _pitchPadding!.Value;
        if (_pitchSprite)
        {
            _pitchSprite!.transform.position = Vector3.zero;
            _pitchSprite.size = new Vector2(w + SpritePaddings * p, _pitchSprite.size.y);
        }
        SetX(_flame, 0f);
        SetX(_leftSpawn, -w / 2f);
        SetX(_rightSpawn, w / 2f);
        if (!_gameCamera) return;
        ViewportFitter? fitter = _gameCamera!.GetComponent<ViewportFitter>();
        if (!fitter) return;
        float units = CameraUnitsWidth(w, p);
        fitter!.UnitsSize = units;
        fitter.ComputeResolution();
        Vector3 c = _gameCamera.transform.position;
        _gameCamera.transform.position = new Vector3(0f, _gameCamera.orthographicSize - 1f, c.z);
        if (_background && _backgroundScaleCurve != null)
        {
            float s = _backgroundScaleCurve.Evaluate(units);
            _background!.localScale = new Vector3(s, s, 1f);
        }
    }

    static void SetX(Transform? t, float x)
    {
        if (t) t!.position = new Vector3(x, t.position.y, t.position.z);
    }
}
#pragma warning restore CA1050
