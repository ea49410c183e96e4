/*
 * Lets a component react to navigation, given only as a direction.
 */
namespace Engine.UI
{
    public interface IMoveHandler : IEventSystemHandler { void OnMove(MoveDirection direction); }
}
