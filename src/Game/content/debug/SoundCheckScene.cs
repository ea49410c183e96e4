using Engine;
using Game.Content.Cricket;
using Game.Content.Spine;

namespace Game.Content.Debug
{
    /// <summary>
    /// The listening stand: one ball dropped onto one bat lying on the turf, every ball and bat of the game
    /// in turn. 1 and 2 step the bat, 3 and 5 the ball (4 drops the same pair again), Space the first ball.
    /// </summary>
    public static class SoundCheckScene
    {
        public const string Name = "SoundCheckTest";
        public static readonly Vector3 BallDrop = new(0.3f, 3.2f, 0f), BatRest = new(0f, 0.25f, 0f);

        public static void Build()
        {
            CricketContent.Register();
            GameRules rules = ArenaContent.BuildArena<GameRules>("Sound Check Rules", GameType.None, crowdBed: false);
            rules.startInputLockDuration = 0f;
            rules.nextSceneName = "";
            // nobody on the pitch: only the pair makes a sound
            rules.leftCharacterTemplates.Clear();

            var ballPoint = new SceneObject("Ball Spawn Point");
            ballPoint.transform.position = BallDrop;
            var batPoint = new SceneObject("Bat Spawn Point");
            batPoint.transform.position = BatRest;
            batPoint.transform.rotation = Quaternion.Euler(0f, 0f, 90f);

            var check = new SceneObject("Sound Check").AddComponent<SoundCheck>();
            check.ballSpawnPoint = ballPoint.transform;
            check.batSpawnPoint = batPoint.transform;
            var balls = new System.Collections.Generic.List<Ball?> { Templates.Get(CricketBallTemplate.Name)!.GetComponent<Ball>() };
            foreach (string name in VariantBallTemplates.Names) balls.Add(Templates.Get(name)!.GetComponent<Ball>());
            check.ballTemplates = balls.ToArray();
            check.batTemplates = new[]
            {
                Templates.Get(BatTemplates.PlainName)!.GetComponent<Bat>(),
                Templates.Get(BatTemplates.BreakableName)!.GetComponent<Bat>(),
            };
            ArenaContent.Caption("Hint", new Vector3(0f, -0.32f, 0f), 0.24f).text = "1/2: bat   3/5: ball   4: drop again   Space: first ball";
        }
    }
}
