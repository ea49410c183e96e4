using System.Collections.Generic;
using Engine;


// Shared with code that names these without a namespace.
#pragma warning disable CA1050
/// <summary>Samples Catmull-Rom splines through knots, open or closed, into a caller-owned list.</summary>
public static class PolyLineUtility
{
    /// <summary>
    /// Refills result with the spline through every knot: 1 + segments x stepCount points. With fewer
    /// than two segments the knots are copied as they are.
    /// </summary>
    public static void CatmullRomSpline(IList<Vector3> knots, int stepCount, bool isClosed, List<Vector3> result)
    {
        result.Clear();
        int segments = isClosed ? knots.Count : knots.Count - 1;
        if (segments < 2)
        {
            for (int i = 0; i < knots.Count; i++) result.Add(knots[i]);
            return;
        }
        for (int i = 0; i < segments; i++) CatmullRomSplineSegment(result, i, knots, stepCount, isClosed);
    }

    /// <summary>Appends one segment's samples (and, for the first segment, its start).</summary>
    public static void CatmullRomSplineSegment(List<Vector3> argSpline, int segmentIndex, IList<Vector3> knots, int stepCount, bool isClosed)
    {
        int n = knots.Count;
        int i = segmentIndex;
        Vector3 p0, p1, p2, p3;
        if (isClosed)
        {
            if (n == 0 || i >= n) return;
            p0 = knots[((i - 1) % n + n) % n];
            p1 = knots[i];
            p2 = knots[(i + 1) % n];
            p3 = knots[(i + 2) % n];
        }
        else
        {
            if (n == 0 || i >= n - 1) return;
            p0 = knots[System.Math.Max(i - 1, 0)];
            p1 = knots[i];
            p2 = knots[System.Math.Min(i + 1, n - 1)];
            p3 = knots[System.Math.Min(i + 2, n - 1)];
        }

        if (i == 0) argSpline.Add(p1);
        for (int j = 1; j <= stepCount; j++)
        {
            float t = 1f / stepCount * j;
            float t2 = t * t, t3 = t2 * t;
            argSpline.Add(0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (-p0 + 3f * p1 - 3f * p2 + p3) * t3));
        }
    }
}
#pragma warning restore CA1050
