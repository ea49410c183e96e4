using Engine;
using Game.Tests.Spine;

namespace Game.Tests.Cricket
{
    /// <summary>The whole game's content, stored preferences in memory, and an empty scene to put bare rules in.</summary>
    public abstract class HistoryFixture : StartupFixture
    {
        protected const string EmptyScene = "HistoryTests/Empty";

        protected HistoryFixture()
        {
            Prefs.UseMemory();
            Game.Content.ContentRegistry.RegisterAll();
            if (Scenes.IndexOf(EmptyScene) < 0) Scenes.Register(EmptyScene, () => _ = new SceneObject("nothing"));
        }
    }
}
