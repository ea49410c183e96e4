/*
 * Numbers the vertical anchor choices explicitly, so reordering the members changes no value.
 */
namespace Framework
{
    public enum RectLayoutVerticalAnchor
    {
        Top = 0,
        Middle = 1,
        Bottom = 2,
        Stretch = 3,
    }
}
