using System;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The rolling water surface: a polyline of points spaced along X whose heights follow a travelling sine.
/// The line marked main is the one bubbles and floating props read the water height from.
/// </summary>
public class WaterLineRenderer : Behaviour
{
    // a span that is a whole number of spacings must not gain a point from rounding
    const float CountTolerance = 1e-4f;

    public LineRenderer? line;
    public float lineMinX = -5f;
    public float lineMaxX = 5f;
    public float pointDistance = 0.2f;
    public float waveHeight = 0.2f;
    public float waveFrequency = 0.6f;
    public float waterScrollSpeed = 2f;
    public float waterScrollOffset;
    [NonSerialized] public float zPos;
    [NonSerialized] public float waterY;
    [NonSerialized] public int pointsCount = 2;
    public bool isMainLine;
    public bool followViewport;
    [NonSerialized] ViewportFitter? _fitter;

    /// <summary>The last line started as main; none outside the water scenes.</summary>
    public static WaterLineRenderer? mainLine { get; private set; }

    static WaterLineRenderer()
    {
        StaticResets.Register(static () => mainLine = null);
    }

    protected override void OnStart()
    {
        if (!line) line = GetComponent<LineRenderer>();
        if (line && line!.positionCount > 0)
        {
            Vector3 first = line.GetPosition(0);
            waterY = first.y;
            zPos = first.z;
        }
        if (isMainLine) mainLine = this;
        if (followViewport)
        {
            Camera? camera = Camera.main;
            if (camera) _fitter = camera!.GetComponent<ViewportFitter>();
        }
        UpdateLine();
    }

    protected override void OnUpdate() => UpdateLine();

    /// <summary>The water's height at <paramref name="x"/> now.</summary>
    public float GetHeightAt(float x) => GetHeightAt(x, Time.time);

    public float GetHeightAt(float x, float time) =>
        waterY + waveHeight * MathF.Sin(waveFrequency * x + (time + waterScrollOffset) * waterScrollSpeed);

    /// <summary>Points from the span's left end every <see cref="pointDistance"/>, on the wave.</summary>
    public void UpdateLine()
    {
        float min = lineMinX, max = lineMaxX;
        if (followViewport && _fitter)
        {
            min += _fitter!.MiddleLeft.x;
            max += _fitter.MiddleRight.x;
        }
        if (pointDistance <= 0f) return;
        pointsCount = Maths.Max(2, (int)MathF.Ceiling((max - min) / pointDistance - CountTolerance));
        if (!line) return;
        LineRenderer l = line!;
        if (l.positionCount != pointsCount) l.positionCount = pointsCount;
        float t = Time.time;
        for (int i = 0; i < pointsCount; i++)
        {
            float x = min + i * pointDistance;
            l.SetPosition(i, new Vector3(x, GetHeightAt(x, t), zPos));
        }
    }
}
#pragma warning restore CA1050
