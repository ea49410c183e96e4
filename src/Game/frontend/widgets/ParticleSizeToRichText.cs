/*
 * Resizes the particle shape on this object to the bounds of a label's text. It fits at once on
 * enable or through UpdateBounds, while UpdateBoundsDelayed only raises a flag that the next late
 * update consumes.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>Fits a particle emitter's shape around a label's text, so sparkles frame whatever it says.</summary>
public class ParticleSizeToRichText : Behaviour
{
    public WorldText? _textMesh;
    public float padding;
    public float sizeMultiplier = 1f;

    bool _updateAtEndOfFrame;

    protected override void OnEnable() => UpdateBounds();

    /// <summary>Fits once the label has rebuilt its text this frame.</summary>
    public void UpdateBoundsDelayed() => _updateAtEndOfFrame = true;

    protected override void OnLateUpdate()
    {
        if (!_updateAtEndOfFrame) return;
        _updateAtEndOfFrame = false;
        UpdateBounds();
    }

    public void UpdateBounds()
    {
        ParticleSystem? particles = GetComponent<ParticleSystem>();
        if (!_textMesh || !particles) return;
        Vector3 b = _textMesh!.textBounds.size;
        ShapeModule shape = particles!.shape;
        switch (shape.shapeType)
        {
            case ParticleSystemShapeType.Rectangle:
                // Padding counts once per axis here: text 4 wide with padding 0.5 and multiplier 1
                // gives 4.5.
                shape.scale = new Vector3(padding + b.x * sizeMultiplier, b.y * sizeMultiplier + padding, 1f);
                break;
            case ParticleSystemShapeType.SingleSidedEdge:
                // A radius is measured from the centre, so the text width is halved but the
                // padding is not: the same text gives 2.5.
                shape.radius = padding + b.x * sizeMultiplier * 0.5f;
                break;
            default:
                Log.Warning(shape.shapeType.ToString());
                break;
        }
    }
}
#pragma warning restore CA1050
