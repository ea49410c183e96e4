/*
 * Lets a component take the end of a drag, with pointer data.
 */
namespace Engine.UI
{
    public interface IEndDragHandler : IEventSystemHandler { void OnEndDrag(PointerEventData e); }
}
