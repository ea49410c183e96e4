/*
 * Lets a component react when the pointer comes onto it.
 */
namespace Engine.UI
{
    public interface IPointerEnterHandler : IEventSystemHandler { void OnPointerEnter(PointerEventData e); }
}
