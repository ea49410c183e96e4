/*
 * Copies a range of rope points into a LineRenderer each time the rope calls UpdateVerlet.
 * OnCreate finds or adds the renderer, and RefreshRenderer sets its width and texture scale
 * through a property block.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>Draws a rope, or a stretch of it, as a textured line in world space.</summary>
public class VerletLineRenderer : Behaviour, IVerletDependant
{
    static readonly int TextureMatrix = Shader.PropertyToID("TextureMatrix");

    public int _firstPoint = -1;
    public int _lastPoint = -1;
    public float width = 0.3f;
    public float textureRatio = 0.125f;
    public float length;
    public LineRenderer? lineRenderer;
    Vector3[] _positions = System.Array.Empty<Vector3>();
    MaterialPropertyBlock? _block;

    protected override void OnCreate()
    {
        if (!lineRenderer) lineRenderer = GetComponent<LineRenderer>();
        if (!lineRenderer) lineRenderer = sceneObject.AddComponent<LineRenderer>();
    }

    protected override void OnEnable()
    {
        if (lineRenderer) lineRenderer!.useWorldSpace = true;
    }

    public void UpdateVerlet(VerletStaticRope rope)
    {
        if (!lineRenderer) return;
        RefreshRenderer();
        int count = rope.points == null ? 0 : rope.points.Count;
        int first = _firstPoint < 0 ? 0 : System.Math.Min(count - 1, _firstPoint);
        // A negative index means the rope's own end. With 11 points, first 2 and last -1 give
        // points 2 to 10, so n is 9; an empty rope gives n of 1 or less and hides the line.
        int last = _lastPoint < 0 ? count - 1 : System.Math.Min(count - 1, _lastPoint);
        int n = last - first + 1;
        if (n <= 1)
        {
            lineRenderer!.enabled = false;
            return;
        }
        lineRenderer!.enabled = true;
        // The whole array goes to SetPositions, so its size must equal n; it is reused while n
        // stays the same.
        if (_positions.Length != n) _positions = new Vector3[n];
        lineRenderer.positionCount = n;
        length = rope.length;
        for (int i = 0; i < n; i++) _positions[i] = rope.points![first + i].pos;
        lineRenderer.SetPositions(_positions);
    }

    /// <summary>
    /// The line stays after a bake, since it is what shows the baked rope.
    /// </summary>
    public bool RemoveAfterBake() => false;

    public static bool DisableAfterBake() => false;

    /// <summary>Width and texture repeats; the repeats use the length taken at the last update.</summary>
    public void RefreshRenderer()
    {
        if (!lineRenderer) return;
        lineRenderer!.widthMultiplier = width;
        _block ??= new MaterialPropertyBlock();
        // Length 3, width 0.3 and ratio 0.125 give 1.25 repeats; a width of 0 gives 0 instead of a
        // division by zero.
        _block.SetVector(TextureMatrix, new Vector4(0f, 0f, width > 0f ? length / width * textureRatio : 0f, 1f));
        lineRenderer.SetPropertyBlock(_block);
    }
}
#pragma warning restore CA1050
