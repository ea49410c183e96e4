using Engine;
using Platform.Localisation;

namespace Game.Content.Olympics
{
    /// <summary>The olympic series: its opening card (which starts a fresh medal table) and the events built so far.</summary>
    public static class OlympicsContent
    {
        public const string FirstEvent = Game.Spine.Scenes.OLYMPIC_TORCH_CEREMONY;
        public const float IntroSeconds = 2.5f;

        static readonly Color IntroBackdrop = new(0.12f, 0.2f, 0.4f, 1f), Gold = new(1f, 0.84f, 0.3f, 1f);

        /// <summary>Reached straight by name, an event gives the computer the right side.</summary>
        internal static void ComputerTakesRightWhenNoneDoes()
        {
            Globals globals = Globals.Instance;
            if (!globals.IsEitherPlayerAI) globals.isRightPlayerAI = true;
        }

        /// <summary>A duel: both sides play copies of the one athlete.</summary>
        internal static void BothSidesPlay(GameRules rules, Character template)
        {
            rules.leftCharacterTemplates.Clear();
            rules.leftCharacterTemplates.Add(template);
            rules.rightCharacterTemplates.Clear();
            rules.rightCharacterTemplates.Add(template);
        }

        public static void Register()
        {
            WeightliftingScene.Register();
            HurdlesScene.Register();
            DashScene.Register();
            HighJumpScene.Register();
            WrestlingScene.Register();
            OlympicResultsScene.Register();
            OlympicsJoinScene.Register();
            FencingScene.Register();
            KarateScene.Register();
            ArcheryScene.Register();
            ClimbingScene.Register();
            EquestrianScene.Register();
            PodiumScene.Register();
            GymnasticsScene.Register();
            CanoeingScene.Register();
            SwimmingScene.Register();
            TorchCeremonyScene.Register();
            TorchLightingScene.Register();
            DrummingScene.Register();
            OlympicChallengerScene.Register();
            Engine.Scenes.Register(Game.Spine.Scenes.OLYMPIC_TITLE_INTRO, BuildIntro);
        }

        /// <summary>A short card naming the games and the first event, then on to it.</summary>
        public static void BuildIntro()
        {
            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.transform.position = new Vector3(0, 0, -10);
            cam.AddComponent<Camera>().backgroundColor = IntroBackdrop;
            cam.AddComponent<ViewportFitter>().UnitsSize = 12f;
            Spine.InputContent.AddInputManager();

            WorldText title = Spine.ArenaContent.Caption("Title", new Vector3(0f, 0.6f, 0f), 1f);
            title.text = Localization.GetOrKey("OLYMPIC_INTRO_TITLE");
            title.color = Gold;
            WorldText subtitle = Spine.ArenaContent.Caption("Subtitle", new Vector3(0f, -0.7f, 0f), 0.5f);
            subtitle.text = Localization.GetOrKey("OLYMPIC_INTRO_SUBTITLE");
            AddRings();

            var card = new SceneObject("Title Card");
            card.AddComponent<ResetOlympicScores>();
            var scene = card.AddComponent<TitleCardScene>();
            scene.displayTime = IntroSeconds;
            scene.AssignNextScene(FirstEvent);
            Frontend.TipTemplates.AddSkipPrompt(card.transform);
        }

        // five rings in a row of three over two, in the games' colours
        static void AddRings()
        {
            Color[] colours =
            {
                new(0.2f, 0.45f, 0.95f, 1f), new(0.95f, 0.95f, 0.95f, 1f), new(0.9f, 0.2f, 0.25f, 1f),
                new(0.98f, 0.78f, 0.15f, 1f), new(0.25f, 0.7f, 0.3f, 1f),
            };
            Vector2[] at = { new(-1.2f, 2.6f), new(0f, 2.6f), new(1.2f, 2.6f), new(-0.6f, 2.1f), new(0.6f, 2.1f) };
            for (int i = 0; i < colours.Length; i++)
            {
                var ring = new SceneObject("Ring " + (i + 1));
                ring.transform.position = new Vector3(at[i].x, at[i].y, 0f);
                ring.transform.localScale = new Vector3(1f, 1f, 1f);
                var r = ring.AddComponent<SpriteRenderer>();
                r.sprite = ProceduralSprites.Get(ProceduralSprites.Names.OutlinedCircle);
                r.color = colours[i];
                r.sortingOrder = i;
            }
        }
    }
}
