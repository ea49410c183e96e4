namespace Engine
{
    /// <summary>Holds the mesh a <see cref="MeshRenderer"/> on the same object draws.</summary>
    public sealed class MeshFilter : Component
    {
        [Authored] Mesh? _shared;
        bool _ownsCopy;

        public Mesh? sharedMesh
        {
            get => _shared;
            set { _shared = value; _ownsCopy = false; }
        }

        /// <summary>This filter's own copy of the mesh (made on first access), or a new empty mesh.</summary>
        public Mesh mesh
        {
            get
            {
                if (_ownsCopy && _shared) return _shared!;
                var copy = new Mesh { name = _shared ? _shared!.name + " Instance" : "Mesh" };
                if (_shared)
                {
                    var src = _shared!;
                    copy.vertices = src.vertices;
                    copy.normals = src.normals;
                    copy.colors = src.colors;
                    copy.uv = src.uv;
                    copy.subMeshCount = src.subMeshCount;
                    for (int i = 0; i < src.subMeshCount; i++) copy.SetTriangles(src.GetTriangles(i), i);
                    copy.bounds = src.bounds;
                }
                _shared = copy;
                _ownsCopy = true;
                return copy;
            }
            set { _shared = value; _ownsCopy = true; }
        }
    }
}
