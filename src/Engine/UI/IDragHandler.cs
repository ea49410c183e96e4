/*
 * Lets a component follow a drag through the pointer data passed.
 */
namespace Engine.UI
{
    public interface IDragHandler : IEventSystemHandler { void OnDrag(PointerEventData e); }
}
