namespace Engine
{
    /// <summary>Sorts the renderers of its subtree as one item at its own layer and order; inside, each by its own keys.</summary>
    public sealed class SortingGroup : Behaviour
    {
        internal static int s_version;
        [Authored] int _layerId;
        [Authored] int _order;

        public string sortingLayerName
        {
            get => SortingLayer.IDToName(_layerId);
            set => _layerId = SortingLayer.ResolveName(value, this);
        }

        public int sortingLayerID
        {
            get => _layerId;
            set => _layerId = SortingLayer.ResolveId(value, this);
        }

        public int sortingOrder
        {
            get => _order;
            set => _order = System.Math.Clamp(value, short.MinValue, short.MaxValue);
        }

        internal override void EngineEnable() => s_version++;
        internal override void EngineDisable() => s_version++;
        internal override void EngineParentChanged() => s_version++;
    }
}
