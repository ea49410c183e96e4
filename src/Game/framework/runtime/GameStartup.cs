using Framework;

namespace Game
{
    /// <summary>
    /// The game's start-up hooks. The engine has no hook of its own that runs before the first scene, so
    /// the program calls <see cref="BeforeFirstScene"/> once, after creating the host and before loading the
    /// first scene. Hooks that other parts of the game need at that moment are added here, in order.
    /// </summary>
    public static class GameStartup
    {
        public static void BeforeFirstScene()
        {
            Runtime.Initialize();
            Game.Content.Spine.CollisionLayers.Apply();
            Game.Content.Spine.InputContent.CreateInitialiser();
            Game.Content.Frontend.CursorContent.CreateController();
            Game.Content.Frontend.SaveNoticeContent.Create();
        }
    }
}
