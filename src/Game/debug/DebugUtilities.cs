/*
 * Builds each shape from single segments passed to DebugLines.AddLine, keeping nothing itself.
 * Both arrow methods draw the shaft and leave the two head strokes to Head. Rectangles and crosses
 * lie at z = 0, while arrows use the z of the vectors they are given.
 */
using Engine;
using Framework;

#pragma warning disable CA1050
/// <summary>Debug shapes in the play plane (z = 0), drawn with the debug lines for the given seconds.</summary>
public static class DebugUtilities
{
    /// <summary>
    /// Degrees turned away from the arrow's direction: 160 folds each stroke back to within 20
    /// degrees of the shaft.
    /// </summary>
    const float HeadAngle = 160f, HeadScale = 0.3f;

    public static void DrawRectangle(Vector2 centre, Vector2 size, float angle, Color colour, float duration)
    {
        // Corner offsets are turned before the centre is added, so the rectangle rotates about its
        // own middle.
        var rotation = Quaternion.Euler(0f, 0f, angle);
        Vector3 c = centre;
        Vector3 a = c + rotation * new Vector3(-size.x / 2f, size.y / 2f, 0f);
        Vector3 b = c + rotation * new Vector3(size.x / 2f, size.y / 2f, 0f);
        Vector3 d = c + rotation * new Vector3(size.x / 2f, -size.y / 2f, 0f);
        Vector3 e = c + rotation * new Vector3(-size.x / 2f, -size.y / 2f, 0f);
        DebugLines.AddLine(a, b, colour, duration);
        DebugLines.AddLine(b, d, colour, duration);
        DebugLines.AddLine(d, e, colour, duration);
        DebugLines.AddLine(e, a, colour, duration);
    }

    /// <summary>The head sits one unit from the start, not at the end.</summary>
    public static void DrawLineArrow(Vector3 start, Vector3 end, Color colour, float duration)
    {
        DebugLines.AddLine(start, end, colour, duration);
        Vector3 direction = (end - start).normalized;
        Head(start + direction, direction, colour, duration);
    }

    /// <summary>
    /// The direction's length counts: a ray 5 long has its head at the far end, with strokes 5 *
    /// 0.3 = 1.5 long.
    /// </summary>
    public static void DrawRayArrow(Vector3 start, Vector3 direction, Color colour, float duration)
    {
        DebugLines.AddLine(start, start + direction, colour, duration);
        Head(start + direction, direction, colour, duration);
    }

    /// <summary>
    /// The size is half the cross's width, so size 1 at the origin spans -1 to 1.
    /// </summary>
    public static void DrawX(Vector2 position, float size, Color colour, float duration)
    {
        DebugLines.AddLine(new Vector3(position.x - size, position.y - size, 0f), new Vector3(position.x + size, position.y + size, 0f), colour, duration);
        DebugLines.AddLine(new Vector3(position.x + size, position.y - size, 0f), new Vector3(position.x - size, position.y + size, 0f), colour, duration);
    }

    static void Head(Vector3 at, Vector3 direction, Color colour, float duration)
    {
        DebugLines.AddLine(at, at + Quaternion.Euler(0f, 0f, HeadAngle) * direction * HeadScale, colour, duration);
        DebugLines.AddLine(at, at + Quaternion.Euler(0f, 0f, -HeadAngle) * direction * HeadScale, colour, duration);
    }
}
#pragma warning restore CA1050
