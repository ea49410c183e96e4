/*
 * Lets a component take pointer releases, described by the event data.
 */
namespace Engine.UI
{
    public interface IPointerUpHandler : IEventSystemHandler { void OnPointerUp(PointerEventData e); }
}
