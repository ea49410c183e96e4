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
        public bool ignoreLayout { get; set; }
        public float minWidth { get; set; } = -1;
        public float minHeight { get; set; } = -1;
        public float preferredWidth { get; set; } = -1;
        public float preferredHeight { get; set; } = -1;
        public float flexibleWidth { get; set; } = -1;
        public float flexibleHeight { get; set; } = -1;
        public int layoutPriority { get; set; } = 1;
        public void CalculateLayoutInputHorizontal() { }
        public void CalculateLayoutInputVertical() { }
    }
}
