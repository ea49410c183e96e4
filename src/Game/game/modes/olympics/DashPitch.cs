using System.Collections.Generic;
using Engine;
using ScriptableData.Variables;

#pragma warning disable CA1050
/// <summary>
/// Lays the dash track out from its width and padding: the track sprite, the objects that sit a few
/// paddings in from either end (starts, ribbons), and a camera wide enough for the whole race.
/// </summary>
public class DashPitch : Behaviour
{
    /// <summary>An object placed in from one end of the track.</summary>
    [System.Serializable]
    public class ObjectPoint
    {
        public Transform? transform;
        public float paddingMultiplier;
        /// <summary>Negative: the left end; otherwise the right end.</summary>
        public float side;

        public float Position(float totalWidth, float padding) => (side < 0f ? -1f : 1f) * totalWidth / 2f - paddingMultiplier * padding * side;
    }

    public FloatVariable? _pitchWidth;
    public FloatVariable? _pitchPadding;
    public Camera? _gameCamera;
    public float _groundRatio = 0.1f;
    public SpriteRenderer? _pitchSprite;
    public List<ObjectPoint> _pitchObjects = new();
    public float _cameraPaddingMultiplier = 6f;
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

    /// <summary>The view's width in world units for a track of <paramref name="width"/> and <paramref name="padding"/>.</summary>
    public float CameraUnitsWidth(float width, float padding) => width + padding * _cameraPaddingMultiplier;

    public void UpdatePitch()
    {
        if (!_pitchWidth || !_pitchPadding) return;
        float w = _pitchWidth!.Value, p = _pitchPadding!.Value;
        if (_pitchSprite)
        {
            _pitchSprite!.transform.position = new Vector3(0f, _pitchSprite.transform.position.y, _pitchSprite.transform.position.z);
            _pitchSprite.size = new Vector2(w + p, _pitchSprite.size.y);
        }
        foreach (ObjectPoint point in _pitchObjects)
        {
            if (!point.transform) continue;
            Transform t = point.transform!;
            t.position = new Vector3(point.Position(w, p), t.position.y, t.position.z);
        }
        if (!_gameCamera) return;
        ViewportFitter? fitter = _gameCamera!.GetComponent<ViewportFitter>();
        if (!fitter) return;
        float units = CameraUnitsWidth(w, p);
        fitter!.UnitsSize = units;
        fitter.ComputeResolution();
        Vector3 c = _gameCamera.transform.position;
        _gameCamera.transform.position = new Vector3(0f, _gameCamera.orthographicSize * (1f - _groundRatio) - 1f, c.z);
        if (_background && _backgroundScaleCurve != null)
        {
            float s = _backgroundScaleCurve.Evaluate(units);
            _background!.localScale = new Vector3(s, s, 1f);
        }
    }
}
#pragma warning restore CA1050
