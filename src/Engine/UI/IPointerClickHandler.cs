/*
 * Lets a component take clicks; InputField uses it to gain focus.
 */
namespace Engine.UI
{
    public interface IPointerClickHandler : IEventSystemHandler { void OnPointerClick(PointerEventData e); }
}
