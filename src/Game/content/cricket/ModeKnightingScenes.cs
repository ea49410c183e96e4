using Engine;
using Game.Content.History;
using Scenes = Game.Spine.Scenes;

namespace Game.Content.Cricket
{
    /// <summary>
    /// The knighting finales the cup ladder ends on, one per mode: the winner kneels before the queen, whose
    /// button the loser holds, on that mode's ground; then the next mode's unlock, or the menu.
    /// </summary>
    public static class ModeKnightingScenes
    {
        // each finale opens the next mode of the road the first time (its unlock scene), else goes on to its next
        // scene; the losers' knighting hands over to the sad farewell, which opens the cup itself
        static readonly (string scene, Color sky, Color lawn, bool stadium, string? unlock, string next)[] Finales =
        {
            (Scenes.KNIGHTING_ASHES, new Color(0.55f, 0.78f, 0.98f, 1f), new Color(0.34f, 0.64f, 0.3f, 1f), true, "Unlock World War", Scenes.MAIN_MENU),
            (Scenes.KNIGHTING_WORLD_WAR, new Color(0.6f, 0.62f, 0.6f, 1f), new Color(0.42f, 0.36f, 0.26f, 1f), false, "Unlock League", Scenes.MAIN_MENU),
            (Scenes.KNIGHTING_FOOTBALL, new Color(0.62f, 0.7f, 0.82f, 1f), new Color(0.25f, 0.58f, 0.28f, 1f), true, "Unlock Royal Badminton", Scenes.MAIN_MENU),
            (Scenes.KNIGHTING_ROYAL_BADMINTON, new Color(0.62f, 0.8f, 0.98f, 1f), new Color(0.36f, 0.62f, 0.3f, 1f), true, "Unlock Quantum Cricket", Scenes.MAIN_MENU),
            (Scenes.KNIGHTING_LOSERS, new Color(0.36f, 0.28f, 0.5f, 1f), new Color(0.3f, 0.42f, 0.3f, 1f), false, null, Scenes.LOSER_EXIT_AGE),
        };

        /// <summary>The mode a finale opens (its unlock asset's name), and the scene it goes to otherwise.</summary>
        public static (string? unlock, string next) RouteOf(string scene)
        {
            foreach (var f in Finales)
                if (f.scene == scene) return (f.unlock, f.next);
            return (null, Scenes.MAIN_MENU);
        }

        public static void Register()
        {
            foreach (var f in Finales)
            {
                var captured = f;
                Engine.Scenes.Register(f.scene, () => Build(captured.sky, captured.lawn, captured.stadium, captured.unlock, captured.next));
            }
        }

        static void Build(Color sky, Color lawn, bool stadium, string? unlock, string next)
        {
            // reached straight by name, the queen is the computer's
            Globals globals = Globals.Instance;
            if (!globals.IsEitherPlayerAI) globals.isRightPlayerAI = true;
            // the losers are knighted by fire
            bool fire = next == Scenes.LOSER_EXIT_AGE;
            KnightingController knighting = KnightingContent.BuildFinale<KnightingController>(sky, lawn, fire ? "KNIGHTING_FIRE_HINT" : "KNIGHTING_HINT");
            if (unlock != null) knighting.gameTypeUnlock = Resources.Load<GameTypeUnlock>(GameConfig.UnlocksFolder + unlock);
            knighting.nextSceneName = next;
            if (fire) FireKnightingContent.Dress(knighting);
            knighting.sceneObject.SetActive(true);
            // the stadium's crowd watches the cup modes' knightings
            if (stadium) Stadium.StadiumBackdrop.Build(null);
        }
    }
}
