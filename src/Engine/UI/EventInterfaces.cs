/*
 * Defines the calls EventSystem makes into components: pointer events go to the nearest live
 * handler at or above the hit object, while selection, submit, cancel and move calls go to
 * components on the selected object itself.
 */
namespace Engine.UI
{
    /// <summary>Marks the pointer, selection and navigation handlers the event system looks for.</summary>
    public interface IEventSystemHandler { }
    public interface IPointerEnterHandler : IEventSystemHandler { void OnPointerEnter(PointerEventData e); }
    public interface IPointerExitHandler : IEventSystemHandler { void OnPointerExit(PointerEventData e); }
    public interface IPointerDownHandler : IEventSystemHandler { void OnPointerDown(PointerEventData e); }
    public interface IPointerUpHandler : IEventSystemHandler { void OnPointerUp(PointerEventData e); }
    public interface IPointerClickHandler : IEventSystemHandler { void OnPointerClick(PointerEventData e); }
    public interface IBeginDragHandler : IEventSystemHandler { void OnBeginDrag(PointerEventData e); }
    /// <summary>
    /// Goes to the first live handler on the drag target, whereas begin and end reach all such
    /// handlers there.
    /// </summary>
    public interface IDragHandler : IEventSystemHandler { void OnDrag(PointerEventData e); }
    public interface IEndDragHandler : IEventSystemHandler { void OnEndDrag(PointerEventData e); }
    public interface IScrollHandler : IEventSystemHandler { void OnScroll(PointerEventData e); }
    public interface ISelectHandler : IEventSystemHandler { void OnSelect(); }
    public interface IDeselectHandler : IEventSystemHandler { void OnDeselect(); }
    public interface ISubmitHandler : IEventSystemHandler { void OnSubmit(); }
    public interface ICancelHandler : IEventSystemHandler { void OnCancel(); }

    /// <summary>
    /// None means no direction is held: it ends the repeat, so the next press moves at once, and is
    /// not sent to OnMove.
    /// </summary>
    public enum MoveDirection { Left, Up, Right, Down, None }
    public interface IMoveHandler : IEventSystemHandler { void OnMove(MoveDirection direction); }
}
