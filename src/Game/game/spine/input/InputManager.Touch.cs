using System;
using Engine;
using Engine.UI;

#pragma warning disable CA1050
// Split-screen touch: a finger on the left half of the screen is the left button, on the right half the
// right one, and a fast horizontal drag gives a swipe direction. The desktop plays with keys, pads and
// the on-screen button, so the frame update calls neither reader; they stay for touch screens.
public partial class InputManager
{
    /// <summary>Horizontal drag speed, in pixels per second, from which a drag counts as a quick swipe.</summary>
    public const float QuickSwipeSpeed = 500f;

    /// <summary>Reads this frame's touches: fingers press and release the half of the screen they are on.</summary>
    public void UpdateTouchInput(bool inputIsLocked)
    {
        for (int i = 0; i < Input.touchCount; i++)
        {
            Touch touch = Input.GetTouch(i);
            bool ended = touch.phase is TouchPhase.Ended or TouchPhase.Canceled;
            // a lifted finger always lets go, even over a button: otherwise its side would stay held
            if (ended)
            {
                LiftFinger(touch.fingerId, inputIsLocked);
                continue;
            }
            if (IsOverUi(touch.position))
            {
                wasPointerOverSceneObject = true;
                return;
            }
            if (touch.phase == TouchPhase.Moved)
                Drag(touch.position, touch.deltaPosition.x, touch.deltaTime);
            else if (touch.phase == TouchPhase.Began)
            {
                if (touch.position.x < halfScreenWidth)
                {
                    OnLeftDown(inputIsLocked, InputControllerType.None, -1, false);
                    leftTouchIds.Add(touch.fingerId);
                }
                else
                {
                    OnRightDown(inputIsLocked, InputControllerType.None, -1, false);
                    rightTouchIds.Add(touch.fingerId);
                }
            }
        }
        wasPointerOverSceneObject = false;
    }

    /// <summary>The primary mouse button stands in for one finger.</summary>
    public void UpdateFakeTouchInput(bool inputIsLocked)
    {
        bool down = Input.GetMouseButton(0);
        Vector3 mouse = Input.mousePosition;
        Vector2 position = new(mouse.x, mouse.y);

        if (down && wasMouseDown) Drag(position, position.x - lastMousePosition.x, Time.deltaTime);

        // the release comes before the UI test, so letting go over a button still ends the side
        if (!down && wasMouseDown)
        {
            wasMouseDown = false;
            if (position.x < halfScreenWidth) OnLeftUp(inputIsLocked, false, InputControllerType.None, -1, false);
            else OnRightUp(inputIsLocked, false, InputControllerType.None, -1, false);
        }

        if (IsOverUi(position))
        {
            wasPointerOverSceneObject = true;
            return;
        }

        if (down && !wasMouseDown)
        {
            if (position.x < halfScreenWidth) OnLeftDown(inputIsLocked, InputControllerType.None, -1, false);
            else OnRightDown(inputIsLocked, InputControllerType.None, -1, false);
        }

        wasPointerOverSceneObject = false;
        wasMouseDown = down;
        lastMousePosition = position;
    }

    void LiftFinger(int fingerId, bool inputIsLocked)
    {
        // a side lets go when its last finger does
        if (leftTouchIds.Remove(fingerId) && leftTouchIds.Count == 0)
            OnLeftUp(inputIsLocked, false, InputControllerType.None, -1, false);
        if (rightTouchIds.Remove(fingerId) && rightTouchIds.Count == 0)
            OnRightUp(inputIsLocked, false, InputControllerType.None, -1, false);
    }

    void Drag(Vector2 position, float deltaX, float deltaTime)
    {
        if (!isSwiping)
        {
            isSwiping = true;
            swipeStartPosition = position;
        }
        else currentSwipeOffset = position - swipeStartPosition;
        // no time passed means no speed to judge, not an endless one
        float speed = deltaTime > 0f ? deltaX / deltaTime : 0f;
        quickSwipeDirection = MathF.Abs(speed) >= QuickSwipeSpeed ? MathF.Sign(speed) : 0f;
    }

    static bool IsOverUi(Vector2 screen)
    {
        UISystem? ui = UISystem.current;
        if (ui == null) return false;
        SceneObject? hit = ui.Raycast(screen);
        return hit;
    }
}
#pragma warning restore CA1050
