/*
 * Supplies author-set layout values that LayoutUtility.GetSizes reads next to those of the
 * object's other elements. It measures nothing, so both calculate methods are empty, and the
 * setters call SetDirty even when the value is unchanged.
 */
namespace Engine.UI
{
    /// <summary>Overrides what the other layout elements of its object say; -1 leaves a value to them.</summary>
    public sealed class LayoutElement : UIBehaviour, ILayoutElement
    {
        /// <summary>
        /// When set on an active element, the parent group's Gather skips the whole object, and
        /// GetSizes passes over this element's values.
        /// </summary>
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
        /// <summary>
        /// Beats a LayoutGroup's 0 by default: a group preferring 200 and an element saying 120
        /// give 120.
        /// </summary>
        [Authored] int _layoutPriority = 1;
        public int layoutPriority { get => _layoutPriority; set { _layoutPriority = value; SetDirty(); } }
        public void CalculateLayoutInputHorizontal() { }
        public void CalculateLayoutInputVertical() { }
    }
}
