using Engine;
using Game.Content.Spine;

namespace Game.Content.Cricket
{
    /// <summary>
    /// A batsman alone against a ball launcher that sends down a bouncing delivery every few seconds. The
    /// batsman's side swings; Tab swaps him to the other end. A caption counts the hits and bounces.
    /// </summary>
    public static class BattingPracticeScene
    {
        public const string Name = "BattingPractice";
        public const float BatsmanX = 2.6f, LauncherX = 5.2f, LaunchHeight = 1.5f;
        public const float Interval = 3f, FirstDelay = 1.2f;
        /// <summary>Horizontal speed of a delivery and where it pitches, short of the batsman.</summary>
        public const float DeliverySpeed = 11f, PitchShort = 2.0f;

        public static void Build()
        {
            CricketContent.Register();
            GameRules rules = ArenaContent.BuildArena<GameRules>("Batting Practice Rules", GameType.None);
            rules.startInputLockDuration = 0f;
            rules.nextSceneName = "";
            rules.useLeftCharacterTemplatesForBothSides = false;
            // the batsman stands on the right; once the sides are swapped he is spawned on the left
            rules.leftCharacterTemplates.Clear();
            rules.rightCharacterTemplates.Add(Templates.Get(BatsmanTemplate.Name)!.GetComponent<Character>()!);
            rules.useLeftBatTemplatesForBothSides = true;
            rules.leftBatTemplates.Add(Templates.Get(BatTemplates.PlainName)!.GetComponent<Bat>()!);
            rules.leftSpawnAnchor!.position = new Vector3(-BatsmanX, 0f, 0f);
            rules.rightSpawnAnchor!.position = new Vector3(BatsmanX, 0f, 0f);
            BatTemplates.AddBatCap();

            int batsmanSide = Globals.Instance.swapSideM;
            var launcherObject = new SceneObject("Ball Launcher");
            launcherObject.transform.position = new Vector3(-batsmanSide * LauncherX, LaunchHeight, 0f);
            var launcher = launcherObject.AddComponent<BallLauncher>();
            launcher.side = -batsmanSide;
            launcher.ballTemplate = Templates.Get(CricketBallTemplate.Name)!.GetComponent<Ball>();
            launcher.pitchAt = new Vector3(batsmanSide * (BatsmanX - PitchShort), 0f, 0f);
            launcher.speed = DeliverySpeed;
            launcher.interval = Interval;
            launcher.firstDelay = FirstDelay;
            ArenaContent.Look(launcherObject, ProceduralSprites.Names.RoundedRect, new Vector2(0.5f, 0.5f), new Color(0.3f, 0.32f, 0.38f, 1f), 5);
            var stand = new SceneObject("Launcher Stand");
            stand.transform.position = new Vector3(-batsmanSide * LauncherX, LaunchHeight * 0.5f - 0.1f, 0f);
            ArenaContent.Look(stand, ProceduralSprites.Names.RoundedRect, new Vector2(0.16f, LaunchHeight), new Color(0.22f, 0.24f, 0.3f, 1f), 4);

            launcher.caption = ArenaContent.Caption("Score", new Vector3(0f, 3.7f, 0f), 0.34f);
            string key = batsmanSide > 0 ? "Right Shift / L" : "Left Shift / A";
            ArenaContent.Caption("Hint", new Vector3(0f, -0.32f, 0f), 0.24f).text = key + ": swing (hold to swing harder)   Tab: change ends";
            AddDuckSpawner();
        }

        public const float DuckX = 6.8f, DuckHeight = 1.9f;

        /// <summary>A duck flies across every practice: bat the ball into it.</summary>
        public static DuckSpawner AddDuckSpawner()
        {
            var left = new SceneObject("Duck Left Anchor");
            left.transform.position = new Vector3(-DuckX, DuckHeight, 0f);
            var right = new SceneObject("Duck Right Anchor");
            right.transform.position = new Vector3(DuckX, DuckHeight, 0f);
            var spawner = new SceneObject("Duck Spawner").AddComponent<DuckSpawner>();
            spawner.duckTemplate = DuckTemplate.Get();
            spawner.chanceOfDuck = 1f;
            spawner.duckLeftSpawnAnchor = left.transform;
            spawner.duckRightSpawnAnchor = right.transform;
            return spawner;
        }
    }
}
