namespace Engine.UI
{
    /// <summary>Something that tells layout groups its sizes (-1 where it has no say).</summary>
    public interface ILayoutElement
    {
        /// <summary>The overridable layout-input step: called before the sizes are read, widths first.</summary>
        void CalculateLayoutInputHorizontal();
        void CalculateLayoutInputVertical();
        float minWidth { get; }
        float preferredWidth { get; }
        float flexibleWidth { get; }
        float minHeight { get; }
        float preferredHeight { get; }
        float flexibleHeight { get; }
        int layoutPriority { get; }
    }

    /// <summary>Receives the rect a layout controller chose (groups and fitters).</summary>
    public interface ILayoutController
    {
        void SetLayoutHorizontal();
        void SetLayoutVertical();
    }

    /// <summary>Overrides what the other layout elements of its object say; -1 leaves a value to them.</summary>
    public sealed class LayoutElement : UIBehaviour, ILayoutElement
    {
        [Authored] bool _ignoreLayout;
        public bool ignoreLayout { get => _ignoreLayout; set { _ignoreLayout = value; SetDirty(); } }
        [Authored] float _minWidth = -1;
        public float minWidth { get => _minWidth; set { _minWidth = value; SetDirty(); } }
        [Authored] float _minHeight = -1;
        public float minHeight { get => _minHeight; set { _minHeight = value; SetDirty(); } }
        [Authored] float _preferredWidth = -1;
        public float preferredWidth { get => _preferredWidth; set { _preferredWidth = value; SetDirty(); } }
        [Authored] float _preferredHeight = -1;
        public float preferredHeight { get => _preferredHeight; set { _preferredHeight = value; SetDirty(); } }
        [Authored] float _flexibleWidth = -1;
        public float flexibleWidth { get => _flexibleWidth; set { _flexibleWidth = value; SetDirty(); } }
        [Authored] float _flexibleHeight = -1;
        public float flexibleHeight { get => _flexibleHeight; set { _flexibleHeight = value; SetDirty(); } }
        [Authored] int _layoutPriority = 1;
        public int layoutPriority { get => _layoutPriority; set { _layoutPriority = value; SetDirty(); } }
        public void CalculateLayoutInputHorizontal() { }
        public void CalculateLayoutInputVertical() { }
    }
}
