/*
 * Lets a component react to cancel, which carries no event data.
 */
namespace Engine.UI
{
    public interface ICancelHandler : IEventSystemHandler { void OnCancel(); }
}
