using System;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Turns flicks of the "Horizontal" and "Vertical" axes into four direction events for menus. A held axis
/// swipes once; centring it, or easing it back below the inner zone and pushing to the edge again, swipes
/// again in the same direction.
/// </summary>
public class SwipeAxesDetector : Behaviour
{
    public const float k_TouchCheckTime = 0.2f;

    public float deadzone = 0.1f;
    public float innerDeadZone = 0.7f;
    public float extremePoint = 0.9f;
    public bool isUsedForUi = true;
    public bool invertTouchSwipe = true;

    [NonSerialized] public int lastDirectionX;
    [NonSerialized] public int lastDirectionY;
    [NonSerialized] public float lastTouchTime;
    [NonSerialized] public AxisState axisStateX = AxisState.Idle;
    [NonSerialized] public AxisState axisStateY = AxisState.Idle;
    /// <summary>Whether the remote's touch surface drives the axes; read from the platform on creation.</summary>
    [NonSerialized] public bool isTvPlatform;
    // before any touch, the axes are not touch-driven
    bool _touchedOnce;

    public event Action? SwipedRight, SwipedLeft, SwipedUp, SwipedDown;

    public bool InvertTouchSwipe
    {
        get => invertTouchSwipe;
        set => invertTouchSwipe = value;
    }

    protected override void OnCreate() => isTvPlatform = Application.platform == RuntimePlatform.tvOS;

    protected override void OnUpdate()
    {
        if (isUsedForUi && !InputWrapper.DoesUiSupportAxesSwipes) return;
        Detect(Input.GetAxis("Horizontal"), Input.GetAxis("Vertical"), Input.touchCount > 0, Time.realtimeSinceStartup);
    }

    /// <summary>One frame's reading of the two axes; <paramref name="now"/> is real time in seconds.</summary>
    public void Detect(float x, float y, bool touching, float now)
    {
        int dirX = Direction(x), dirY = Direction(y);
        if (invertTouchSwipe && isTvPlatform)
        {
            if (touching)
            {
                lastTouchTime = now;
                _touchedOnce = true;
            }
            if (_touchedOnce && now <= lastTouchTime + k_TouchCheckTime)
            {
                dirX = -dirX;
                dirY = -dirY;
            }
        }

        if (UpdateAxisState(ref axisStateX, x)) lastDirectionX = -dirX;
        if (UpdateAxisState(ref axisStateY, y)) lastDirectionY = -dirY;

        if (dirX != lastDirectionX)
        {
            lastDirectionX = dirX;
            axisStateX = AxisState.Idle;
            if (dirX == 1) OnSwipedRight();
            else if (dirX == -1) OnSwipedLeft();
        }
        if (dirY != lastDirectionY)
        {
            lastDirectionY = dirY;
            axisStateY = AxisState.Idle;
            if (dirY == 1) OnSwipedUp();
            else if (dirY == -1) OnSwipedDown();
        }
    }

    int Direction(float value) => MathF.Abs(value) <= deadzone ? 0 : value > 0f ? 1 : -1;

    /// <summary>Advances one axis's small-flick tracking; true when the axis reached its edge a second time.</summary>
    public bool UpdateAxisState(ref AxisState state, float value)
    {
        float v = MathF.Abs(value);
        switch (state)
        {
            case AxisState.Idle when v > extremePoint:
                state = AxisState.FirstIncrease;
                return false;
            case AxisState.FirstIncrease when v < innerDeadZone:
                state = AxisState.FirstDecrease;
                return false;
            case AxisState.FirstDecrease when v > extremePoint:
                state = AxisState.SecondIncrease;
                return true;
            default:
                return false;
        }
    }

    public void OnSwipedRight() => SwipedRight?.Invoke();
    public void OnSwipedLeft() => SwipedLeft?.Invoke();
    public void OnSwipedUp() => SwipedUp?.Invoke();
    public void OnSwipedDown() => SwipedDown?.Invoke();
}
#pragma warning restore CA1050
