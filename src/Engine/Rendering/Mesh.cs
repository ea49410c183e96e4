/*
 * Stores a mesh's geometry in private arrays that backends read without copying, while the public
 * array properties copy in both directions, so a caller changes a mesh only by assigning back.
 * Vertices must be set before triangles, because indices are checked against the current vertex
 * count as they are stored. Storing indices also refreshes the bounds; replacing vertices alone
 * does not, so a mesh whose points move needs RecalculateBounds. Changes to vertex data or indices
 * raise the version counter.
 */
using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>Triangles with per-vertex positions, colours, normals and uvs, split into sub-meshes (one material each).</summary>
    public sealed class Mesh : EngineObject
    {
        Vector3[] _vertices = Array.Empty<Vector3>();
        Vector3[] _normals = Array.Empty<Vector3>();
        Color[] _colors = Array.Empty<Color>();
        Vector2[] _uv = Array.Empty<Vector2>();
        /// <summary>
        /// Holds at least one entry at all times, so sub-mesh 0 can be filled without setting the
        /// count first.
        /// </summary>
        int[][] _subMeshes = { Array.Empty<int>() };

        public Bounds bounds { get; set; }

        /// <summary>Bumped on every change so backends can re-upload.</summary>
        internal int version { get; private set; }

        public Vector3[] vertices
        {
            get => (Vector3[])_vertices.Clone();
            // A null array is stored as an empty one.
            set { _vertices = Copy(value); version++; }
        }

        public Vector3[] normals
        {
            get => (Vector3[])_normals.Clone();
            set { _normals = Copy(value); version++; }
        }

        /// <summary>Per-vertex colours; they multiply the material colour. Empty means white.</summary>
        public Color[] colors
        {
            get => (Color[])_colors.Clone();
            set { _colors = Copy(value); version++; }
        }

        public Vector2[] uv
        {
            get => (Vector2[])_uv.Clone();
            set { _uv = Copy(value); version++; }
        }

        /// <summary>All sub-meshes' triangles together; setting it makes a single sub-mesh.</summary>
        public int[] triangles
        {
            get
            {
                // With several sub-meshes the indices are joined in sub-mesh order, and the result
                // no longer shows where one ends and the next begins.
                if (_subMeshes.Length == 1) return (int[])_subMeshes[0].Clone();
                var all = new List<int>();
                foreach (var s in _subMeshes) all.AddRange(s);
                return all.ToArray();
            }
            set
            {
                // Checked before anything is stored, so a rejected array leaves the mesh as it
                // was.
                CheckIndices(value);
                _subMeshes = new[] { Copy(value) };
                version++;
                // setting triangles refreshes the bounds, as callers expect
                RecalculateBounds();
            }
        }

        public int vertexCount => _vertices.Length;

        public int subMeshCount
        {
            get => _subMeshes.Length;
            set
            {
                ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
                var next = new int[value][];
                // Growing keeps the present index arrays and adds empty ones; shrinking drops
                // those past the end. Going from 2 to 3 keeps 0 and 1 and leaves 2 empty.
                for (int i = 0; i < value; i++) next[i] = i < _subMeshes.Length ? _subMeshes[i] : Array.Empty<int>();
                _subMeshes = next;
                version++;
            }
        }

        public void SetTriangles(int[] indices, int subMesh) => SetTriangles((IReadOnlyList<int>)indices, subMesh);

        public void SetTriangles(IReadOnlyList<int> indices, int subMesh)
        {
            if ((uint)subMesh >= (uint)_subMeshes.Length) throw new ArgumentOutOfRangeException(nameof(subMesh), $"sub-mesh {subMesh} of {_subMeshes.Length}");
            CheckIndices(indices);
            _subMeshes[subMesh] = ToArray(indices, _subMeshes[subMesh]);
            version++;
            RecalculateBounds();
        }

        public int[] GetTriangles(int subMesh) => (int[])_subMeshes[subMesh].Clone();

        // The list forms refill the mesh's own arrays when the size is unchanged, so a mesh rebuilt every
        // frame at the same size allocates nothing.
        public void SetVertices(IReadOnlyList<Vector3> v) { _vertices = ToArray(v, _vertices); version++; }
        public void SetNormals(IReadOnlyList<Vector3> n) { _normals = ToArray(n, _normals); version++; }
        public void SetColors(IReadOnlyList<Color> c) { _colors = ToArray(c, _colors); version++; }
        /// <summary>
        /// Only channel 0 is stored; another channel changes neither the mesh nor its version.
        /// </summary>
        public void SetUVs(int channel, IReadOnlyList<Vector2> u) { if (channel == 0) { _uv = ToArray(u, _uv); version++; } }

        public void RecalculateBounds()
        {
            if (_vertices.Length == 0) { bounds = default; return; }
            // Starting from the first vertex rather than from zero keeps the origin from
            // stretching the box: a lone vertex at (3, 4, 0) gives a box of no size at that point.
            Vector3 min = _vertices[0], max = _vertices[0];
            foreach (var v in _vertices)
            {
                min = new Vector3(Math.Min(min.x, v.x), Math.Min(min.y, v.y), Math.Min(min.z, v.z));
                max = new Vector3(Math.Max(max.x, v.x), Math.Max(max.y, v.y), Math.Max(max.z, v.z));
            }
            var b = default(Bounds);
            b.SetMinMax(min, max);
            bounds = b;
        }

        /// <summary>
        /// Gives every vertex the same normal, (0, 0, -1), without reading the triangles. The new
        /// array takes its length from the vertices.
        /// </summary>
        public void RecalculateNormals()
        {
            _normals = new Vector3[_vertices.Length];
            for (int i = 0; i < _normals.Length; i++) _normals[i] = new Vector3(0, 0, -1);
            version++;
        }

        public void Clear()
        {
            _vertices = Array.Empty<Vector3>();
            _normals = Array.Empty<Vector3>();
            _colors = Array.Empty<Color>();
            _uv = Array.Empty<Vector2>();
            _subMeshes = new[] { Array.Empty<int>() };
            bounds = default;
            version++;
        }

        // Read-only views for the backend: no copies per frame.
        internal ReadOnlySpan<Vector3> vertexSpan => _vertices;
        /// <summary>
        /// The span looks at the live array: a refill of the same size shows through a span taken
        /// earlier, while a change of size leaves that span on the old array.
        /// </summary>
        internal ReadOnlySpan<Color> colorSpan => _colors;
        internal ReadOnlySpan<Vector2> uvSpan => _uv;
        internal ReadOnlySpan<int> SubMeshSpan(int subMesh) => _subMeshes[subMesh];

        void CheckIndices(IReadOnlyList<int> indices)
        {
            // An empty list passes, which lets a sub-mesh be emptied.
            if (indices.Count % 3 != 0) throw new ArgumentException("triangle indices must come in threes");
            for (int n = 0; n < indices.Count; n++)
            {
                int i = indices[n];
                // As unsigned, -1 becomes 4294967295, so one comparison rejects both negative and
                // too large indices.
                if ((uint)i >= (uint)_vertices.Length) throw new ArgumentException($"triangle index {i} is outside the {_vertices.Length} vertices");
            }
        }

        static T[] Copy<T>(T[]? a) => a is null ? Array.Empty<T>() : (T[])a.Clone();

        static T[] ToArray<T>(IReadOnlyList<T> list, T[] reuse)
        {
            // Reuse needs an exact match, because the array's length is also the element count.
            var a = reuse.Length == list.Count ? reuse : new T[list.Count];
            for (int i = 0; i < a.Length; i++) a[i] = list[i];
            return a;
        }
    }
}
