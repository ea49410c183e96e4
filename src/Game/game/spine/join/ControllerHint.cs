using System;
using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>What the join screen's controller hints share: the side colours and the beat the hands press to.</summary>
public static class ControllerHint
{
    /// <summary>0 up to 1 and back once every duration, on game time.</summary>
    public static float Pulse(float time, float duration)
    {
        if (duration <= 0f) return 0f;
        return MathF.Sin(MathF.PI * (time % duration / duration));
    }

    /// <summary>The left hand goes out to -x and the right to +x, from min to max by the pulse.</summary>
    public static void MoveHands(RectTransform? left, RectTransform? right, float minX, float maxX, float pulse)
    {
        float x = minX + pulse * (maxX - minX);
        if (left)
        {
            Vector3 p = left!.localPosition;
            left.localPosition = new Vector3(-x, p.y, p.z);
        }
        if (right)
        {
            Vector3 p = right!.localPosition;
            right.localPosition = new Vector3(x, p.y, p.z);
        }
    }

    /// <summary>The colour of a side's half on the join screen, when it has one.</summary>
    public static bool TrySideColour(JoinGameManager join, int side, out Color colour)
    {
        Transform? fill = side < 0 ? join.leftSidePitchFill : join.rightSidePitchFill;
        SpriteRenderer? r = fill ? fill!.GetComponentInChildren<SpriteRenderer>(true) : null;
        colour = r ? r!.color : Color.white;
        return r;
    }

    /// <summary>Tints the images with the side's colour; a side with no colour leaves them as authored.</summary>
    public static void Tint(JoinGameManager join, int side, params Graphic?[] graphics)
    {
        if (!TrySideColour(join, side, out Color colour)) return;
        foreach (Graphic? g in graphics)
            if (g) g!.color = colour;
    }

    public static JoinGameManager? FindJoinScreen(JoinGameManager? authored) =>
        authored ? authored : JoinGameManager.FindInstance;
}
#pragma warning restore CA1050
