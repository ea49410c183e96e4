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
}
