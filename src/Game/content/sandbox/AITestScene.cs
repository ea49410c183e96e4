using Engine;
using Game.Content.Cricket;
using Game.Content.Spine;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// The computer bowls an over from the left with the cup's bowler: plain balls and a heavy one, aimed from
    /// the opponent's table, each let go once its motion lines up with the aim. The right side bats against it
    /// (Right Shift / L), or with --autoplay the computer bats too. A caption says what the bowler is doing.
    /// </summary>
    public static class AITestScene
    {
        public const string Name = "AITest";
        public const string BowlerName = "AITest/Bowler";
        public const string BatsmanName = "AITest/Batsman";
        public const string HeavyBallName = "AITest/HeavyBall";
        /// <summary>Held like a cricket ball but thrown as a lump: aimed higher and let go later.</summary>
        public const float HeavyMassWhenHeld = 0.3f;
        static readonly Color Lead = new(0.32f, 0.34f, 0.4f, 1f);

        public static void Register()
        {
            CricketContent.Register();
            BowlerTemplate.Register();
            if (!Templates.IsRegistered(HeavyBallName)) Templates.Register(HeavyBallName, BuildHeavyBall);
            if (!Templates.IsRegistered(BowlerName)) Templates.Register(BowlerName, BuildBowler);
            if (!Templates.IsRegistered(BatsmanName)) Templates.Register(BatsmanName, BuildBatsman);
        }

        static SceneObject BuildHeavyBall()
        {
            SceneObject root = CricketBallTemplate.Build();
            root.name = "HeavyBall";
            root.GetComponent<Ball>()!.massWhenHeld = HeavyMassWhenHeld;
            root.GetComponent<Rigidbody>()!.mass = 1.2f;
            SpriteRenderer? leather = root.GetComponentInChildren<SpriteRenderer>();
            if (leather) leather!.color = Lead;
            return root;
        }

        // the over: the rules hand over the first ball, the roster the five after it
        static SceneObject BuildBowler()
        {
            SceneObject root = BowlerTemplate.Build();
            root.name = "AITest Bowler";
            Ball plain = Templates.Get(CricketBallTemplate.Name)!.GetComponent<Ball>()!;
            Ball heavy = Templates.Get(HeavyBallName)!.GetComponent<Ball>()!;
            var bowler = root.GetComponent<Bowler>()!;
            bowler.ballTemplateRoster = new TemplateRoster<Ball>(false, false, plain, heavy, plain, plain, heavy);
            // a sandbox over outlasts the match's safety clock
            root.GetComponent<AIController>()!.autoKillTimer = 0f;
            return root;
        }

        static SceneObject BuildBatsman()
        {
            SceneObject root = BatsmanTemplate.Build();
            root.name = "AITest Batsman";
            root.GetComponent<AIController>()!.autoKillTimer = 0f;
            return root;
        }

        public static void Build()
        {
            Register();
            GameRules rules = ArenaContent.BuildArena<GameRules>("AI Test Rules", GameType.None);
            rules.nextSceneName = "";
            rules.maxRoundTime = 90f;
            rules.useLeftCharacterTemplatesForBothSides = false;
            rules.leftCharacterTemplates.Clear();
            rules.leftCharacterTemplates.Add(Templates.Get(BowlerName)!.GetComponent<Character>()!);
            rules.rightCharacterTemplates.Add(Templates.Get(BatsmanName)!.GetComponent<Character>()!);
            rules.leftBallTemplates.Add(Templates.Get(CricketBallTemplate.Name)!.GetComponent<Ball>()!);
            rules.leftBatTemplates.Add(Templates.Get(BatTemplates.PlainName)!.GetComponent<Bat>()!);
            rules.useLeftBatTemplatesForBothSides = true;

            // the computer always bowls; it bats only under --autoplay
            Globals globals = Globals.Instance;
            globals.isLeftPlayerAI = true;
            globals.isRightPlayerAI = Globals.autoplay;

            var watch = new SceneObject("AI Watch").AddComponent<AIWatchCaption>();
            watch.caption = ArenaContent.Caption("AI", new Vector3(0f, 3.7f, 0f), 0.26f);
            ArenaContent.Caption("Hint", new Vector3(0f, -0.32f, 0f), 0.24f).text = "Right Shift / L: swing (hold to swing harder)   F5: a new over";
        }
    }
}
