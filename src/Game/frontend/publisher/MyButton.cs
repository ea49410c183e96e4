using System;
using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>The on-screen button: reports a press when the pointer goes down on it and a release when it comes up.</summary>
public class MyButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    [NonSerialized] public bool isPressed;
    public UiEvent onPressed { get; } = new();
    public UiEvent onReleased { get; } = new();
    [NonSerialized] public RectTransform? m_rectLayout;

    protected override void OnCreate() => m_rectLayout = GetComponent<RectTransform>();

    public void OnPointerDown(PointerEventData e)
    {
        isPressed = true;
        onPressed.Invoke();
    }

    public void OnPointerUp(PointerEventData e)
    {
        isPressed = false;
        onReleased.Invoke();
    }

    /// <summary>Replaces whatever was bound before: one press action and one release action.</summary>
    public void RegistBntEve(Action down, Action up)
    {
        onPressed.RemoveAllListeners();
        onReleased.RemoveAllListeners();
        onPressed.AddListener(down);
        onReleased.AddListener(up);
    }

    public bool IsPressMe(Vector2 screenPoint)
    {
        isPressed = m_rectLayout && RectTransform.ContainsScreenPoint(m_rectLayout!, screenPoint);
        return isPressed;
    }
}
#pragma warning restore CA1050
