using System;
using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>
/// Raises a swipe when a pad's left stick is flicked past half way along an axis; the stick must come back
/// near the centre before the same axis flicks again, so a held stick swipes once.
/// </summary>
public class SwipeAxesDetector : Behaviour
{
    public const float FlickThreshold = 0.5f, RearmThreshold = 0.25f;

    public event Action? SwipedRight, SwipedLeft, SwipedUp, SwipedDown;

    bool _xArmed = true, _yArmed = true;

    protected override void OnUpdate() => Feed(Stick());

    /// <summary>Takes one reading of the stick (x right, y up) and raises what it flicked.</summary>
    public void Feed(Vector2 stick)
    {
        if (MathF.Abs(stick.x) < RearmThreshold) _xArmed = true;
        if (MathF.Abs(stick.y) < RearmThreshold) _yArmed = true;
        if (_xArmed && MathF.Abs(stick.x) >= FlickThreshold)
        {
            _xArmed = false;
            (stick.x > 0f ? SwipedRight : SwipedLeft)?.Invoke();
        }
        if (_yArmed && MathF.Abs(stick.y) >= FlickThreshold)
        {
            _yArmed = false;
            (stick.y > 0f ? SwipedUp : SwipedDown)?.Invoke();
        }
    }

    // the UI already merges every connected pad's left stick each frame
    static Vector2 Stick()
    {
        UISystem? ui = UISystem.current;
        return ui != null ? ui.input.stick : Vector2.zero;
    }
}
#pragma warning restore CA1050
