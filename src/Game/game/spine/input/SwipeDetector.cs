using System;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Turns a quick drag of the pointer into one of four direction events for menus: long enough on the
/// screen, short enough in time, in the direction it moved most.
/// </summary>
public class SwipeDetector : Behaviour
{
    const float CentimetresPerInch = 2.54f;

    public float minLengthCentimetres = 1f;
    public float maxTime = 1f;
    public bool isUsedForUi = true;

    [NonSerialized] public Vector3 startPoint;
    [NonSerialized] public float startTime;

    public event Action? SwipedRight, SwipedLeft, SwipedUp, SwipedDown;

    /// <summary>The detector follows the pointer, never the touch list.</summary>
    public static bool UseTouches => false;

    protected override void OnUpdate()
    {
        if (isUsedForUi && !InputWrapper.DoesUiSupportSwipes) return;
        if (Input.GetMouseButtonDown(0)) OnStartTouch(Input.mousePosition);
        else if (Input.GetMouseButtonUp(0)) OnEndTouch(Input.mousePosition, TouchType.Direct);
    }

    /// <summary>Reads the first touch instead of the pointer.</summary>
    public void UpdateTouches()
    {
        if (Input.touchCount == 0) return;
        Touch touch = Input.GetTouch(0);
        Vector3 point = new(touch.position.x, touch.position.y, 0f);
        if (touch.phase == TouchPhase.Began) OnStartTouch(point);
        else if (touch.phase is TouchPhase.Ended or TouchPhase.Canceled) OnEndTouch(point, TouchType.Direct);
    }

    public void OnStartTouch(Vector3 point)
    {
        startPoint = point;
        startTime = Time.realtimeSinceStartup;
    }

    public void OnEndTouch(Vector3 point, TouchType touchType)
    {
        if (Time.realtimeSinceStartup - startTime > maxTime) return;
        Vector3 delta = point - startPoint;
        float dpi = Screen.dpi;
        // a remote's touch surface has no size on the screen
        if (touchType != TouchType.Indirect && dpi > 0f && delta.magnitude / dpi * CentimetresPerInch < minLengthCentimetres) return;
        if (delta.sqrMagnitude <= 0f) return;
        delta = delta.normalized;
        if (MathF.Abs(delta.x) > MathF.Abs(delta.y))
        {
            if (delta.x > 0f) OnSwipedRight();
            else OnSwipedLeft();
        }
        else if (delta.y > 0f) OnSwipedUp();
        else OnSwipedDown();
    }

    public void OnSwipedRight() => SwipedRight?.Invoke();
    public void OnSwipedLeft() => SwipedLeft?.Invoke();
    public void OnSwipedUp() => SwipedUp?.Invoke();
    public void OnSwipedDown() => SwipedDown?.Invoke();
}
#pragma warning restore CA1050
