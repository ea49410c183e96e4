using System.Collections.Generic;
using Collections;
using Engine;


// Shared with code that names these without a namespace.
#pragma warning disable CA1050
/// <summary>Ear-clipping triangulation of simple polygons in the XY plane.</summary>
public static class MeshFunctions
{
    /// <summary>
    /// Clears indices and appends the polygon's triangles, each listed clockwise (x right, y up). A
    /// degenerate or self-overlapping outline keeps the triangles found before the ear search gave up.
    /// </summary>
    public static void Triangulate(IList<Vector3> points, List<int> indices)
    {
        indices.Clear();
        int n = points.Count;
        if (n < 3) return;

        // a pooled working list, so a rebuild allocates none
        List<int> V = ListPool<int>.Get();
        try
        {
            // V walks the outline counter-clockwise
            if (Area(points) > 0f)
                for (int i = 0; i < n; i++) V.Add(i);
            else
                for (int i = n - 1; i >= 0; i--) V.Add(i);

            int nv = n;
            int budget = 2 * nv;
            for (int v = nv - 1; nv > 2;)
            {
                if (budget-- <= 0) return;
                int u = v < nv ? v : 0;
                v = u + 1 < nv ? u + 1 : 0;
                int w = v + 1 < nv ? v + 1 : 0;
                if (CutEar(points, u, v, w, nv, V))
                {
                    indices.Add(V[w]);
                    indices.Add(V[v]);
                    indices.Add(V[u]);
                    V.RemoveAt(v);
                    nv--;
                    budget = 2 * nv;
                }
            }
        }
        finally
        {
            ListPool<int>.Release(V);
        }
    }

    /// <summary>Signed area; positive when the points run counter-clockwise.</summary>
    public static float Area(IList<Vector3> points)
    {
        int n = points.Count;
        float sum = 0f;
        for (int q = 0, p = n - 1; q < n; p = q++)
            sum += points[p].x * points[q].y - points[p].y * points[q].x;
        return sum * 0.5f;
    }

    /// <summary>Whether the corner V[u], V[v], V[w] is an ear of the polygon of V's first n entries.</summary>
    public static bool CutEar(IList<Vector3> points, int u, int v, int w, int n, List<int> V)
    {
        Vector3 A = points[V[u]], B = points[V[v]], C = points[V[w]];
        // reflex or flat corners are never ears
        if ((B.x - A.x) * (C.y - A.y) - (B.y - A.y) * (C.x - A.x) < Maths.Epsilon) return false;
        for (int p = 0; p < n; p++)
        {
            if (p == u || p == v || p == w) continue;
            if (InsideTriangle(A, B, C, points[V[p]])) return false;
        }
        return true;
    }

    /// <summary>Edges and corners count as inside, so a repeated vertex blocks the ears touching it.</summary>
    public static bool InsideTriangle(Vector3 A, Vector3 B, Vector3 C, Vector3 P)
    {
        if ((C.x - B.x) * (P.y - B.y) - (C.y - B.y) * (P.x - B.x) < 0f) return false;
        if ((A.x - C.x) * (P.y - C.y) - (A.y - C.y) * (P.x - C.x) < 0f) return false;
        return (B.x - A.x) * (P.y - A.y) - (B.y - A.y) * (P.x - A.x) >= 0f;
    }
}
#pragma warning restore CA1050
