using Engine;
using Game.Content.Spine;
using Scenes = Game.Spine.Scenes;

namespace Game.Content.Ultra
{
    /// <summary>
    /// Stand-ins for the scenes around the ultra match that are not in the game yet: the intro, the
    /// remaining-score card, the intermissions and the trophy fight. Each shows its name and the games won,
    /// does the bookkeeping its scene owes the match, and moves on after a moment or at a press.
    /// </summary>
    public static class UltraStandInScene
    {
        public const float ShowSeconds = 2.5f;

        public static void Register()
        {
            Stand(Scenes.ULTRA_CRICKET_HISTORY10000_YEARS, Scenes.ULTRA_CRICKET, UltraStandInKind.Intro, "ULTRA_STANDIN_INTRO");
            Stand(Scenes.ULTRA_CRICKET_REMAINING_SCORE, Scenes.ULTRA_CRICKET, UltraStandInKind.RemainingScore, "ULTRA_STANDIN_REMAINING");
            Stand(Scenes.ULTRA_CRICKET_INTERMISSION, Scenes.ULTRA_CRICKET, UltraStandInKind.Intermission, "ULTRA_STANDIN_INTERMISSION");
            Stand(Scenes.ULTRA_CRICKET_INTERMISSION_TIED, Scenes.ULTRA_CRICKET, UltraStandInKind.Intermission, "ULTRA_STANDIN_INTERMISSION_TIED");
            Stand(Scenes.ULTRA_CRICKET_TROPHY_FIGHT, Scenes.MAIN_MENU, UltraStandInKind.TrophyFight, "ULTRA_STANDIN_TROPHY");
        }

        static void Stand(string scene, string next, UltraStandInKind kind, string key) =>
            Engine.Scenes.Register(scene, () => Build(scene, next, kind, key));

        static void Build(string scene, string next, UltraStandInKind kind, string key)
        {
            PlaceholderScene.Build(scene);
            // the placeholder's way back to the menu gives way to the match's own road
            SceneObject? back = SceneObject.Find("Back To Menu");
            if (back) EngineObject.Destroy(back!);
            SceneObject? hint = SceneObject.Find("Hint");
            WorldText? hintText = hint ? hint!.GetComponent<WorldText>() : null;
            if (hintText) hintText!.text = UltraCricketScene.Text(key);

            var games = new SceneObject("Games Won");
            games.transform.position = new Vector3(0f, -2.4f, 0f);
            var gamesText = games.AddComponent<WorldText>();
            gamesText.fontSize = 0.5f;
            gamesText.bold = true;
            gamesText.horizontalAlignment = HorizontalTextAlignment.Center;
            gamesText.verticalAlignment = VerticalTextAlignment.Middle;
            var card = games.AddComponent<TransitionCardText>();
            card.label = gamesText;
            card.showGamesWon = true;

            var standIn = new SceneObject("Ultra Stand-In").AddComponent<UltraStandIn>();
            standIn.kind = kind;
            var advance = standIn.sceneObject.AddComponent<SceneAdvance>();
            advance.nextScene = next;
            advance.delay = ShowSeconds;
            advance.onSubmit = true;
        }
    }
}
