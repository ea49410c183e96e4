/*
 * Numbers the horizontal anchor choices explicitly, so reordering the members changes no value.
 */
namespace Framework
{
    public enum RectLayoutHorizontalAnchor
    {
        Left = 0,
        Middle = 1,
        Right = 2,
        Stretch = 3,
    }
}
