using System;
using Engine;

#pragma warning disable CA1050
/// <summary>Redraws the shared horizon on its own line, stretched up or down by a factor.</summary>
public class UltraCricketGalaxyLineCopy : Behaviour
{
    /// <summary>Not read: every copy follows the one shared horizon.</summary>
    public UltraCricketGalaxyLine? _copyLine;
    public float _copyYMultiplier = 1f;
    Vector3[] _copyPointsWithNewY = Array.Empty<Vector3>();
    LineRenderer? _line;

    protected override void OnStart() => _line = GetComponent<LineRenderer>();

    protected override void OnUpdate()
    {
        Vector3[]? points = UltraCricketGalaxyLine.Points;
        if (points == null || !_line) return;
        bool stretched = _copyYMultiplier != 1f;
        if (stretched && _copyPointsWithNewY.Length != points.Length) _copyPointsWithNewY = (Vector3[])points.Clone();
        if (_line!.positionCount != points.Length) _line.positionCount = points.Length;
        if (!stretched)
        {
            _line.SetPositions(points);
            return;
        }
        for (int i = 0; i < points.Length; i++)
        {
            Vector3 p = points[i];
            _copyPointsWithNewY[i] = new Vector3(p.x, p.y * _copyYMultiplier, p.z);
        }
        _line.SetPositions(_copyPointsWithNewY);
    }
}
#pragma warning restore CA1050
