/*
 * Gives the game's code its title as a compile-time constant.
 */
namespace Game
{
    public static class GameInfo
    {
        public const string Title = Engine.EngineInfo.ProductName;
    }
}
