using Engine;

#pragma warning disable CA1050
/// <summary>Puts the renderer on its object at a set layer and order (for renderers that have no order of their own to author).</summary>
public class RendererOrder : Behaviour
{
    public int _order;
    public int _layerId;

    protected override void OnStart() => Apply();

    /// <summary>Authoring: the scene builder calls this after setting the fields.</summary>
    public void OnValidate() => Apply();

    void Apply()
    {
        Renderer? r = GetComponent<Renderer>();
        if (!r) return;
        r!.sortingOrder = _order;
        r.sortingLayerID = _layerId;
    }
}
#pragma warning restore CA1050
