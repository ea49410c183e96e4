using System;
using Engine;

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

    // the strongest reading of any connected pad
    static Vector2 Stick()
    {
        Vector2 best = Vector2.zero;
        for (int slot = 0; slot < InputSnapshot.MaxGamepads; slot++)
        {
            GamepadState pad = Input.GetGamepad(slot);
            if (!pad.connected) continue;
            var v = new Vector2(pad.GetAxis(GamepadAxis.LeftX), pad.GetAxis(GamepadAxis.LeftY));
            if (v.sqrMagnitude > best.sqrMagnitude) best = v;
        }
        return best;
    }
}
#pragma warning restore CA1050
