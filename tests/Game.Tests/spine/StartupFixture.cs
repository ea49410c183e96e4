using Engine;
using Game.Content;
using Game.Content.Spine;
using Game.Tests.Framework;

namespace Game.Tests.Spine
{
    /// <summary>A host with the build list and the start-up content registered, as the program has them.</summary>
    public abstract class StartupFixture : GameFixture
    {
        protected const float Frame = 1f / 60;

        static bool s_registered;

        protected StartupFixture()
        {
            if (s_registered) return;
            s_registered = true;
            GameConfigContent.Register();
            SceneList.RegisterAll();
            StartupContent.Register();
        }

        /// <summary>Runs frames until the condition holds; false when it never did.</summary>
        protected bool RunUntil(System.Func<bool> condition, int maxFrames = 600, float delta = Frame)
        {
            for (int i = 0; i < maxFrames; i++)
            {
                if (condition()) return true;
                Host.RunFrame(delta);
            }
            return condition();
        }

        /// <summary>Marks the modes with a first-game warm-up as played, so their scenes start the match itself.</summary>
        protected static void SkipWarmups()
        {
            foreach (GameType type in new[] { GameType.TheAshesWorldCup, GameType.EnglandPremierLeague, GameType.WorldWar })
                PlayerProfileManager.Instance.Profile.completedGames.Add(new CompletedGameData { gameType = type });
        }

        protected void LoadAndSettle(string sceneName)
        {
            Engine.Scenes.Load(sceneName);
            Host.RunFrame(Frame);
        }
    }
}
