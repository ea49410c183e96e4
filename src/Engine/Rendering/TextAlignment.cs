/*
 * Member order matters: TextLayout casts vertical * 3 + horizontal to TextAnchor.
 */
namespace Engine
{
    public enum HorizontalTextAlignment : byte { Left, Center, Right }

    public enum VerticalTextAlignment : byte { Top, Middle, Bottom }
}
