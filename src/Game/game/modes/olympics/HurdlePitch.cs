using Engine;
using Framework;
using ScriptableData.Variables;

#pragma warning disable CA1050
/// <summary>
/// Lays out the hurdles field from its shared variables: the pitch from 5 before the start to 5 past the
/// finish, the finishing line at the distance, and the hurdles spread between the run-up and the home
/// stretch. Any change of the four variables rebuilds it; the hurdles are pooled and reused.
/// </summary>
public class HurdlePitch : Behaviour
{
    const float PitchMargin = 5f;

    public FloatVariable? _distance;
    public FloatVariable? _runup;
    public FloatVariable? _homeStretch;
    public IntVariable? _count;
    public SceneObject? _hurdle;
    public SceneObject? _finishingLinePrefab;
    public SpriteRenderer? _pitch;
    [System.NonSerialized] public SceneObject? _finishingLine;
    ChildPool<Transform>? _hurdles;

    FloatVariable.VariableValueChanged? _onFloat;
    IntVariable.VariableValueChanged? _onInt;

    public ChildPool<Transform>? Hurdles => _hurdles;

    protected override void OnEnable()
    {
        _onFloat ??= _ => UpdateHurdles();
        _onInt ??= _ => UpdateHurdles();
        if (_distance) _distance!.AddListener(_onFloat);
        if (_runup) _runup!.AddListener(_onFloat);
        if (_homeStretch) _homeStretch!.AddListener(_onFloat);
        if (_count) _count!.AddListener(_onInt);
    }

    protected override void OnDisable()
    {
        if (_distance) _distance!.RemoveListener(_onFloat!);
        if (_runup) _runup!.RemoveListener(_onFloat!);
        if (_homeStretch) _homeStretch!.RemoveListener(_onFloat!);
        if (_count) _count!.RemoveListener(_onInt!);
    }

    protected override void OnStart() => UpdateHurdles();

    static float Read(FloatVariable? v) => v ? v!.Value : 0f;

    /// <summary>X of hurdle <paramref name="index"/>: evenly spaced from the run-up, short of the home stretch.</summary>
    public static float HurdleX(int index, float distance, float runup, float homeStretch, int count) =>
        count <= 0 ? runup : runup + index * (distance - runup - homeStretch) / count;

    public void UpdateHurdles()
    {
        float d = Read(_distance), r = Read(_runup), h = Read(_homeStretch);
        int n = _count ? _count!.Value : 0;
        if (_pitch)
        {
            float width = d + 2f * PitchMargin;
            _pitch!.size = new Vector2(width, _pitch.size.y);
            Vector3 p = _pitch.transform.position;
            _pitch.transform.position = new Vector3(width / 2f - PitchMargin, p.y, 0f);
        }
        OlympicCamera? camera = OlympicCamera.Instance;
        if (camera)
        {
            Bounds previous = camera!.ViewportBounds;
            float width = d + 2f * PitchMargin;
            camera.ViewportBounds = new Bounds(new Vector3(width / 2f - PitchMargin, previous.center.y, 0f), new Vector3(width, previous.size.y, 0f));
        }

        if (_finishingLinePrefab)
        {
            if (!_finishingLine) _finishingLine = Instantiate(_finishingLinePrefab!, new Vector3(d, 0f, 0f), Quaternion.identity);
            else _finishingLine!.transform.position = new Vector3(d, 0f, 0f);
        }
        if (!_hurdle) return;
        _hurdles ??= new ChildPool<Transform>(transform, _hurdle!, n);
        _hurdles.Clear();
        for (int i = 0; i < n; i++)
        {
            Transform hurdle = _hurdles.Add();
            hurdle.position = new Vector3(HurdleX(i, d, r, h, n), 0f, 0f);
            hurdle.rotation = Quaternion.identity;
            // a hurdle knocked flat last build stands up again
            Rigidbody? body = hurdle.GetComponent<Rigidbody>();
            if (!body) continue;
            body!.position = hurdle.position;
            body.rotation = Quaternion.identity;
            body.velocity = Vector3.zero;
            body.angularVelocity = Vector3.zero;
        }
    }
}
#pragma warning restore CA1050
