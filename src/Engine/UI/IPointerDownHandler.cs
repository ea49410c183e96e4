/*
 * Lets a component take pointer presses, described by the event data.
 */
namespace Engine.UI
{
    public interface IPointerDownHandler : IEventSystemHandler { void OnPointerDown(PointerEventData e); }
}
