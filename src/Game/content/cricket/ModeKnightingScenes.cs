using Engine;
using Game.Content.History;
using Scenes = Game.Spine.Scenes;

namespace Game.Content.Cricket
{
    /// <summary>
    /// The knighting finales the cup ladder ends on, one per mode: the winner kneels before the queen, whose
    /// button the loser holds, on that mode's ground; then the menu.
    /// </summary>
    public static class ModeKnightingScenes
    {
        static readonly (string scene, Color sky, Color lawn, bool stadium)[] Finales =
        {
            (Scenes.KNIGHTING_ASHES, new Color(0.55f, 0.78f, 0.98f, 1f), new Color(0.34f, 0.64f, 0.3f, 1f), true),
            (Scenes.KNIGHTING_FOOTBALL, new Color(0.62f, 0.7f, 0.82f, 1f), new Color(0.25f, 0.58f, 0.28f, 1f), true),
            (Scenes.KNIGHTING_ROYAL_BADMINTON, new Color(0.62f, 0.8f, 0.98f, 1f), new Color(0.36f, 0.62f, 0.3f, 1f), true),
            (Scenes.KNIGHTING_WORLD_WAR, new Color(0.6f, 0.62f, 0.6f, 1f), new Color(0.42f, 0.36f, 0.26f, 1f), false),
            (Scenes.KNIGHTING_LOSERS, new Color(0.36f, 0.28f, 0.5f, 1f), new Color(0.3f, 0.42f, 0.3f, 1f), false),
        };

        public static void Register()
        {
            foreach ((string scene, Color sky, Color lawn, bool stadium) in Finales)
                Engine.Scenes.Register(scene, () => Build(sky, lawn, stadium));
        }

        static void Build(Color sky, Color lawn, bool stadium)
        {
            // reached straight by name, the queen is the computer's
            Globals globals = Globals.Instance;
            if (!globals.IsEitherPlayerAI) globals.isRightPlayerAI = true;
            KnightingController knighting = KnightingContent.BuildFinale<KnightingController>(sky, lawn, "KNIGHTING_HINT");
            knighting.nextSceneName = Scenes.MAIN_MENU;
            knighting.sceneObject.SetActive(true);
            // the stadium's crowd watches the cup modes' knightings
            if (stadium) Stadium.StadiumBackdrop.Build(null);
        }
    }
}
