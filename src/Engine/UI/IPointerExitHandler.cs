/*
 * Lets a component react when the pointer leaves it.
 */
namespace Engine.UI
{
    public interface IPointerExitHandler : IEventSystemHandler { void OnPointerExit(PointerEventData e); }
}
