using Engine;
using Platform.Localisation;

namespace Game.Content.Olympics
{
    /// <summary>The olympic series: its opening card (which starts a fresh medal table), the events and the cards between them.</summary>
    public static class OlympicsContent
    {
        public static string FirstEvent => OlympicSeries.NextAfter(Game.Spine.Scenes.OLYMPIC_TITLE_INTRO);
        public const float IntroSeconds = 2.5f;

        static readonly Color IntroBackdrop = new(0.12f, 0.2f, 0.4f, 1f), Gold = new(1f, 0.84f, 0.3f, 1f);

        public const string RunnerName = "Olympics/Runner";

        /// <summary>The running events' athlete: the plain runner, wearing the medal its side won last round.</summary>
        internal static Character Runner()
        {
            Game.Content.Characters.RunnerTemplate.Register();
            if (!Templates.IsRegistered(RunnerName))
                Templates.Register(RunnerName, static () =>
                {
                    SceneObject root = Game.Content.Characters.RunnerTemplate.Build();
                    CharacterMedalTemplate.Hang(root);
                    OlympicsContent.NoSelfKill(root);
                    return root;
                });
            return Templates.Get(RunnerName)!.GetComponent<Character>()!;
        }

        /// <summary>
        /// An event's computer athlete never drops dead on a timer: a round ends on the event's own terms, and a
        /// duel lost to the clock would hand the human a point it never made.
        /// </summary>
        internal static void NoSelfKill(SceneObject athlete)
        {
            AIController? ai = athlete.GetComponent<AIController>();
            if (ai) ai!.autoKillTimer = 0f;
        }

        public const string PodiumRunnerName = "Olympics/Podium Runner";

        /// <summary>The podium racer: the olympic runner, who lets its arms fly and bobs once its side has won.</summary>
        internal static Character PodiumRunner()
        {
            Runner();
            if (!Templates.IsRegistered(PodiumRunnerName))
                Templates.Register(PodiumRunnerName, static () =>
                {
                    SceneObject root = Game.Content.Characters.RunnerTemplate.Build();
                    root.name = "Podium Runner";
                    CharacterMedalTemplate.Hang(root);
                    var lap = root.AddComponent<OlympicVictoryLapArms>();
                    lap.frontUpperArmJoint = Game.Content.Characters.AthleteTemplate.Joint(root, "frontupperarm");
                    lap.backUpperArmJoint = Game.Content.Characters.AthleteTemplate.Joint(root, "backupperarm");
                    lap.frontUpperArm = Game.Content.Characters.AthleteTemplate.Body(root, "frontupperarm");
                    lap.backUpperArm = Game.Content.Characters.AthleteTemplate.Body(root, "backupperarm");
                    return root;
                });
            return Templates.Get(PodiumRunnerName)!.GetComponent<Character>()!;
        }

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
            OlympicCards.Register();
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
        internal static void AddRings()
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
