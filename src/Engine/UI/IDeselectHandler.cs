/*
 * Lets a component react when it stops being the selection.
 */
namespace Engine.UI
{
    public interface IDeselectHandler : IEventSystemHandler { void OnDeselect(); }
}
