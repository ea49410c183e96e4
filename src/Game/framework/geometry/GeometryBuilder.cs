using Engine;


// Shared with code that names these without a namespace.
#pragma warning disable CA1050
/// <summary>
/// Owns one generated mesh on its object and keeps the object's mesh filter and renderer in step with
/// its material, sorting layer and order. A subclass fills the mesh in <see cref="UpdateGeo"/>, at once
/// (<see cref="UpdateGeometry"/>) or after this frame's updates once marked dirty (<see cref="MarkDirty"/>).
/// Only x and y of the geometry matter.
/// </summary>
public abstract class GeometryBuilder : Behaviour
{
    [Authored, SortingLayer] private int _sortingLayer;
    [Authored] private int _sortingOrder;
    [Authored] private Material? _material;
    [Authored] protected Mesh? _mesh;

    // the component that made _mesh: a copy of this component has another id and makes its own
    private int _instanceID;
    protected MeshFilter? _meshFilter;
    protected MeshRenderer? _meshRenderer;
    private Mesh? _namedMesh;
    private string? _namedFor;

    /// <summary>A rebuild is due after this frame's updates. Only the subclass's rebuild clears it.</summary>
    protected bool _dirty = true;

    public int SortingLayer
    {
        get => _sortingLayer;
        set { _sortingLayer = value; ValidateMesh(); }
    }

    public int SortingOrder
    {
        get => _sortingOrder;
        set { _sortingOrder = value; ValidateMesh(); }
    }

    public Material? Material
    {
        get => _material;
        set { _material = value; ValidateComponents(); }
    }

    /// <summary>An immediate rebuild, dirty or not.</summary>
    public void UpdateGeometry()
    {
        ValidateMesh();
        ValidateComponents();
        UpdateGeo();
    }

    public void MarkDirty() => _dirty = true;

    /// <summary>Fills <see cref="_mesh"/>; must clear <see cref="_dirty"/> first.</summary>
    protected abstract void UpdateGeo();

    public static string TotalPath(Transform transform) => transform.sceneObject.name;

    public void ValidateMesh()
    {
        int id = GetInstanceID();
        if (_instanceID != id)
        {
            // copied or just loaded: the mesh belongs to the original, which keeps it
            _instanceID = id;
            _mesh = null;
        }
        if (!_mesh) _mesh = new Mesh { name = "Geometry - " + TotalPath(transform) };
        if (!_meshRenderer || !_meshFilter) ValidateComponents();
        else ValidateMeshData();
    }

    public void ValidateComponents()
    {
        if (!_meshFilter) _meshFilter = GetComponent<MeshFilter>();
        if (!_meshRenderer) _meshRenderer = GetComponent<MeshRenderer>();
        if (!_meshFilter) _meshFilter = sceneObject.AddComponent<MeshFilter>();
        if (!_meshRenderer) _meshRenderer = sceneObject.AddComponent<MeshRenderer>();
        ValidateMeshData();
    }

    public void ValidateMeshData()
    {
        MeshRenderer renderer = _meshRenderer!;
        if (renderer.sharedMaterial != _material) renderer.sharedMaterial = _material;
        renderer.sortingOrder = _sortingOrder;
        renderer.sortingLayerID = _sortingLayer;
        MeshFilter filter = _meshFilter!;
        if (filter.sharedMesh != _mesh) filter.sharedMesh = _mesh;
        if (!_mesh) return;
        // named again only when the mesh or the object's name changed: a rebuild every frame makes no string
        string path = TotalPath(transform);
        if (_namedMesh == _mesh && ReferenceEquals(_namedFor, path)) return;
        _mesh!.name = "Geometry - " + path;
        _namedMesh = _mesh;
        _namedFor = path;
    }

    /// <summary>Times a thousand rebuilds in a row and logs the whole milliseconds.</summary>
    public void Test()
    {
        double start = Time.realtimeSinceStartupAsDouble;
        for (int i = 0; i < 1000; i++)
        {
            ValidateMesh();
            ValidateComponents();
            UpdateGeo();
        }
        Log.InfoFormat("Updates: {0}", (long)((Time.realtimeSinceStartupAsDouble - start) * 1000.0));
    }

    protected override void OnEnable()
    {
        ValidateComponents();
        ValidateMesh();
        ValidateComponents();
        UpdateGeo();
    }

    protected override void OnLateUpdate()
    {
        if (!_dirty) return;
        ValidateMesh();
        ValidateComponents();
        UpdateGeo();
    }

    // ---- 2D vector operations on x and y (z is 0 in the results) ----

    public static float Cross(Vector3 lhs, Vector3 rhs) => lhs.x * rhs.y - lhs.y * rhs.x;

    public static float Magnitude(Vector3 vector) => System.MathF.Sqrt(vector.x * vector.x + vector.y * vector.y);

    /// <summary>No guard: a zero vector gives NaN.</summary>
    public static Vector3 Normalize(Vector3 vector)
    {
        float m = Magnitude(vector);
        return new Vector3(vector.x / m, vector.y / m, 0f);
    }

    public static float Distance(Vector3 a, Vector3 b)
    {
        float dx = a.x - b.x, dy = a.y - b.y;
        return System.MathF.Sqrt(dx * dx + dy * dy);
    }

    public static Vector3 NormalizedDiff(Vector3 a, Vector3 b) => Normalize(new Vector3(a.x - b.x, a.y - b.y, 0f));
}
#pragma warning restore CA1050
