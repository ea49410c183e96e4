/*
 * Lets a component react when it becomes the selection.
 */
namespace Engine.UI
{
    public interface ISelectHandler : IEventSystemHandler { void OnSelect(); }
}
