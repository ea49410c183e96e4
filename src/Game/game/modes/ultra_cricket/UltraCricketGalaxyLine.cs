using Engine;

#pragma warning disable CA1050
/// <summary>
/// The rolling horizon of the ultra backdrops: two sine waves travelling at different speeds, worked out
/// once a frame into one row of points that every copy of the line and every bobbing star reads.
/// </summary>
public class UltraCricketGalaxyLine : Collections.SingletonBehaviour<UltraCricketGalaxyLine>
{
    static Vector3[]? _linePoints;

    static UltraCricketGalaxyLine() => StaticResets.Register(static () => _linePoints = null);

    public float _radius = 5f;
    public float _spacing = 0.1f;
    public float _horizonHeight = 1.5f;
    public float _wave1Amplitude = 1.3f;
    public float _wave2Amplitude = 0.66f;
    public float _frequency = 1f;
    public float _timeScale = 1f;
    LineRenderer? _line;

    /// <summary>The horizon shared by every line, copy and star; null until a line has worked it out.</summary>
    public static Vector3[]? Points => _linePoints;

    protected override void OnStart()
    {
        _line = GetComponent<LineRenderer>();
        if (_linePoints == null || _linePoints.Length == 0) GenerateLinePoints();
        DrawLine();
    }

    protected override void OnUpdate()
    {
        GenerateLinePoints();
        DrawLine();
    }

    public void GenerateLinePoints()
    {
        int n = PointCount;
        // regenerated in place; a new row only when the count changes
        if (_linePoints == null || _linePoints.Length != n) _linePoints = new Vector3[n];
        float t = Time.time * _timeScale;
        for (int i = 0; i < n; i++)
        {
            float x = -_radius + _spacing * i;
            float y = _horizonHeight + _wave2Amplitude * Maths.Sin(_frequency * (x + 0.1f * t))
                      + _wave1Amplitude * Maths.Sin(_frequency * (0.6f * x + 0.17f * t));
            _linePoints[i] = new Vector3(x, y, 0f);
        }
    }

    int PointCount => _spacing > 0f ? Maths.Max(0, (int)(2f * _radius / _spacing)) : 0;

    public void DrawLine()
    {
        if (!_line || _linePoints == null) return;
        if (_line!.positionCount != _linePoints.Length) _line.positionCount = _linePoints.Length;
        _line.SetPositions(_linePoints);
    }

    /// <summary>The horizon's height over x; past either end, the end's height.</summary>
    public float GetHeight(float x)
    {
        if (_linePoints == null || _linePoints.Length == 0 || _spacing <= 0f) return 0f;
        int k = Maths.Clamp((int)((_radius + x) / _spacing), 0, _linePoints.Length - 1);
        return _linePoints[k].y;
    }
}
#pragma warning restore CA1050
