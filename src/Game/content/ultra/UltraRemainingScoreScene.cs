using Engine;
using Game.Content.Spine;
using Scenes = Game.Spine.Scenes;

namespace Game.Content.Ultra
{
    /// <summary>
    /// The remaining-score card: the match's colours behind one big phrase and the games won, two seconds
    /// between deliveries as the leader nears the target.
    /// </summary>
    public static class UltraRemainingScoreScene
    {
        static readonly Color Backdrop = new(0.55f, 0.08f, 0.1f, 1f), Gold = new(1f, 0.82f, 0.2f, 1f), Ink = new(0.1f, 0.09f, 0.14f, 1f);

        public static void Register() => Engine.Scenes.Register(Scenes.ULTRA_CRICKET_REMAINING_SCORE, Build);

        static void Build()
        {
            UltraIntroScene.CardCamera(Backdrop);

            WorldText phrase = ArenaContent.Caption("Phrase", new Vector3(0f, 0.4f, 0f), 1.4f);
            phrase.color = Gold;
            phrase.outlineColor = Ink;
            phrase.outlineWidth = 0.08f;
            WorldText games = ArenaContent.Caption("Games Won", new Vector3(0f, -1.5f, 0f), 0.45f);
            var gamesText = games.sceneObject.AddComponent<TransitionCardText>();
            gamesText.label = games;
            gamesText.showGamesWon = true;

            new SceneObject("Score Remaining").AddComponent<UltraCricketScoreRemaining>().c_text = phrase;
            UltraNarrationContent.ClosingQuips("ULTRA_CLOSING_QUIP_");
        }
    }
}
