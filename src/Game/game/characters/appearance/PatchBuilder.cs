using System;
using System.Collections.Generic;
using Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// A flat patch of clothing: a cubic Bézier outline sampled, filled by ear clipping and coloured with the
/// patch colour times a gradient across it.
/// </summary>
public class PatchBuilder : GeometryBuilder
{
    /// <summary>An outline knot with its two handles, all as positions in the builder's local space.</summary>
    [Serializable]
    public struct Point
    {
        public Vector3 point;
        public Vector3 inVector;
        public Vector3 outVector;
        public BezierType type;

        public Point(Vector3 point, Vector3 inVector, Vector3 outVector, BezierType type)
        {
            this.point = point;
            this.inVector = inVector;
            this.outVector = outVector;
            this.type = type;
        }

        public readonly Point WithPosition(Vector3 position)
        {
            Vector3 offset = position - point;
            return new Point(position, inVector + offset, outVector + offset, type);
        }
    }

    [Authored] List<Point> _points = UnitSquare();
    [Authored] Gradient _gradient = new();
    [Authored] Vector3 _gradientStart;
    [Authored] Vector3 _gradientEnd;
    [Authored] Color _color = new(0f, 0f, 0f, 0f);
    [Authored] bool _closed;
    [Authored] int _steps = 10;
    readonly List<Vector3> _verts = new();

    public List<Point> Points
    {
        get => _points;
        set
        {
            _points = value;
            ValidatePoints(_points, _closed);
            UpdateGeometry();
        }
    }

    public Gradient Gradient
    {
        get => _gradient;
        set { _gradient = value; _dirty = true; }
    }

    public Vector3 GradientStart { get => _gradientStart; set { _gradientStart = value; _dirty = true; } }
    public Vector3 GradientEnd { get => _gradientEnd; set { _gradientEnd = value; _dirty = true; } }
    public Color Color { get => _color; set { _color = value; _dirty = true; } }
    public bool Closed { get => _closed; set { _closed = value; _dirty = true; } }
    public int Steps { get => _steps; set { _steps = value; _dirty = true; } }

    /// <summary>The outline as last sampled.</summary>
    public IReadOnlyList<Vector3> Vertices => _verts;

    static List<Point> UnitSquare()
    {
        var points = new List<Point>
        {
            new(new Vector3(0f, 0f, 0f), default, default, BezierType.Vector),
            new(new Vector3(1f, 0f, 0f), default, default, BezierType.Vector),
            new(new Vector3(1f, 1f, 0f), default, default, BezierType.Vector),
            new(new Vector3(0f, 1f, 0f), default, default, BezierType.Vector),
        };
        ValidatePoints(points, true);
        return points;
    }

    protected override void UpdateGeo()
    {
        _dirty = false;
        BezierSpline(_points, _steps, _closed, _verts);

        Vector3 axis = _gradientEnd - _gradientStart;
        float length = axis.magnitude;
        Vector3 normal = length > 0f ? axis / length : Vector3.zero;
        List<Color> colors = ListPool<Color>.Get();
        List<Vector3> normals = ListPool<Vector3>.Get();
        List<int> indices = ListPool<int>.Get();
        for (int i = 0; i < _verts.Count; i++)
        {
            float t = length > 0f ? Maths.Clamp01(Vector3.Dot(_verts[i] - _gradientStart, normal) / length) : 0f;
            colors.Add(_color * _gradient.Evaluate(t));
            normals.Add(Vector3.forward);
        }
        MeshFunctions.Triangulate(_verts, indices);
        // a deforming outline can overlap itself and fill with fewer triangles; padding with empty ones keeps
        // the index count steady, so the mesh reuses its index array instead of making one each change
        for (int full = 3 * (_verts.Count - 2); indices.Count < full;) indices.Add(0);

        // every array is replaced whole, which is what clearing first would give, without new arrays each frame
        Mesh mesh = _mesh!;
        mesh.SetVertices(_verts);
        mesh.SetNormals(normals);
        mesh.SetColors(colors);
        mesh.SetTriangles(indices, 0);
        ListPool<Color>.Release(colors);
        ListPool<Vector3>.Release(normals);
        ListPool<int>.Release(indices);
    }

    /// <summary>Re-derives every point's handles from its type, favouring the incoming handle.</summary>
    public static void ValidatePoints(List<Point> points, bool closed)
    {
        for (int i = 0; i < points.Count; i++) points[i] = Derive(points, i, closed, false);
    }

    public void ValidatePoint(int index, bool favourHandle) => _points[index] = Derive(_points, index, _closed, favourHandle);

    static Point Derive(List<Point> points, int i, bool closed, bool favourOut) => points[i].type switch
    {
        BezierType.Vector => VectorizePoint(points, i, closed),
        BezierType.Colinear => LinearizePoint(points, i, favourOut),
        BezierType.Locked => LockPoint(points, i, favourOut),
        _ => points[i],
    };

    /// <summary>Handles two thirds of the way from each neighbour; an open outline's first point keeps its incoming one.</summary>
    public static Point VectorizePoint(List<Point> points, int i, bool closed)
    {
        Point p = points[i];
        int n = points.Count;
        if (i > 0 || closed)
        {
            Vector3 previous = points[(i - 1 + n) % n].point;
            p.inVector = previous + 0.66f * (p.point - previous);
        }
        // the last point's next is the first, closed or not
        Vector3 next = points[(i + 1) % n].point;
        p.outVector = next + 0.66f * (p.point - next);
        p.type = BezierType.Vector;
        return p;
    }

    /// <summary>Both handles on one line through the point, each keeping its length.</summary>
    public static Point LinearizePoint(List<Point> points, int i, bool favourOutVector)
    {
        Point p = points[i];
        if (favourOutVector) p.inVector = p.point - (p.outVector - p.point).normalized * (p.inVector - p.point).magnitude;
        else p.outVector = p.point - (p.inVector - p.point).normalized * (p.outVector - p.point).magnitude;
        p.type = BezierType.Colinear;
        return p;
    }

    /// <summary>The handles mirror each other through the point.</summary>
    public static Point LockPoint(List<Point> points, int i, bool favourOutVector)
    {
        Point p = points[i];
        if (favourOutVector) p.inVector = p.point - (p.outVector - p.point);
        else p.outVector = p.point - (p.inVector - p.point);
        p.type = BezierType.Locked;
        return p;
    }

    /// <summary>Each component to the nearest multiple of <paramref name="step"/>, halves to the even one.</summary>
    public static Vector3 Quantize(Vector3 vector, float step) => new(
        MathF.Round(vector.x / step, MidpointRounding.ToEven) * step,
        MathF.Round(vector.y / step, MidpointRounding.ToEven) * step,
        MathF.Round(vector.z / step, MidpointRounding.ToEven) * step);

    /// <summary>Samples the outline; with no segment to sample, <paramref name="result"/> keeps what it had.</summary>
    public static void BezierSpline(List<Point> knots, int stepCount, bool closed, List<Vector3> result)
    {
        int n = knots.Count;
        int segments = closed ? n : n - 1;
        if (segments <= 0) return;
        result.Clear();
        if (!closed) result.Add(knots[0].point);
        for (int i = 0; i < segments; i++)
        {
            Point from = knots[i], to = knots[(i + 1) % n];
            Vector3 p0 = from.point, p1 = from.outVector, p2 = to.inVector, p3 = to.point;
            Vector3 c = 3f * (p1 - p0), b = 3f * (p2 - p1) - c, a = p3 - p0 - c - b;
            for (int j = 1; j <= stepCount; j++)
            {
                float t = (float)j / stepCount;
                result.Add(p0 + c * t + b * (t * t) + a * (t * t * t));
            }
        }
    }

    // ---- authoring ----

    public void Box()
    {
        _points = UnitSquare();
        UpdateGeometry();
    }

    public void VectorizeCorners()
    {
        for (int i = 0; i < _points.Count; i++)
        {
            Point p = _points[i];
            p.type = BezierType.Vector;
            _points[i] = p;
        }
        DoValidatePoints();
    }

    public void DoValidatePoints()
    {
        ValidatePoints(_points, _closed);
        UpdateGeometry();
    }

    public void QuantizePoints()
    {
        for (int i = 0; i < _points.Count; i++) _points[i] = _points[i].WithPosition(Quantize(_points[i].point, 0.1f));
        DoValidatePoints();
    }

    public void Snapshot()
    {
        for (int i = 0; i < _points.Count; i++)
        {
            Point p = _points[i];
            Log.Info(p.point + " in " + p.inVector + " out " + p.outVector + " " + p.type, this);
        }
    }
}
#pragma warning restore CA1050
