/*
 * Lets a component take the start of a drag, with pointer data.
 */
namespace Engine.UI
{
    public interface IBeginDragHandler : IEventSystemHandler { void OnBeginDrag(PointerEventData e); }
}
