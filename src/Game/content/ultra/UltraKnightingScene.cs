using Engine;
using Game.Content.History;
using Scenes = Game.Spine.Scenes;

namespace Game.Content.Ultra
{
    /// <summary>
    /// The ultra match's close on the village green: the trophy winner kneels in his team's colours before the
    /// queen, whose button the loser holds; then the story's last card, and the teacups for another match.
    /// </summary>
    public static class UltraKnightingScene
    {
        static readonly Color Sky = new(0.55f, 0.78f, 0.98f, 1f), Lawn = new(0.36f, 0.62f, 0.3f, 1f);

        public static void Register() => Engine.Scenes.Register(Scenes.KNIGHTING_ULTRA, Build);

        public static void Build()
        {
            UltraInterludeScenes.RegisterAssets();
            // reached straight by name, the queen is the computer's
            Globals globals = Globals.Instance;
            if (!globals.IsEitherPlayerAI) globals.isRightPlayerAI = true;
            var knighting = KnightingContent.BuildFinale<UltraCricketKnightingController>(Sky, Lawn, "ULTRA_KNIGHTING_HINT");
            knighting.defaultLeftTeam = Resources.Load<Team>(Spine.ArenaContent.LeftTeamPath);
            knighting.defaultRightTeam = Resources.Load<Team>(Spine.ArenaContent.RightTeamPath);
            knighting.nextSceneName = Scenes.ULTRA_CRICKET_TITLE_END;
            knighting.clappingHands = UltraCricketScene.ClappingHands();
            knighting.sceneObject.SetActive(true);
            UltraEnvironments.Spawn(UltraEnvironments.VillageGreen);
        }
    }
}
