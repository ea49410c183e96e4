/*
 * Lets a component take scrolling, delivered as pointer event data.
 */
namespace Engine.UI
{
    public interface IScrollHandler : IEventSystemHandler { void OnScroll(PointerEventData e); }
}
