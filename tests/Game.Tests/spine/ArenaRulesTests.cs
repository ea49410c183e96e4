/*
 * Checks the arena rules against a small registered scene: difficulty nudges, kills and scoring,
 * team colours, ball activity, the end of a round and the computer player. The constructor
 * registers the scene, and Start loads it, runs two frames and hands back the live GameRules. The
 * tests then change that object, its characters or the shared Globals and read the outcome from
 * the same places. Globals that decide how the scene is set up have to be written before Start.
 */
using Engine;
using Game.Content.Spine;
using Xunit;

namespace Game.Tests.Spine
{
    public class ArenaRulesTests : StartupFixture
    {
        const string Arena = "ArenaRulesTests/Arena";

        public ArenaRulesTests()
        {
            // xUnit builds a new instance for every test case, so this runs many times; the index
            // check keeps an already registered name from being registered again.
            if (Engine.Scenes.IndexOf(Arena) < 0)
                Engine.Scenes.Register(Arena, () => ArenaContent.BuildArena<GameRules>("Rules", GameType.None));
        }

        /// <summary>
        /// The frames let the loaded scene set itself up before Instance is read, because callers
        /// use its characters and teams straight away.
        /// </summary>
        GameRules Start()
        {
            Engine.Scenes.Load(Arena);
            Host.RunFrame(Frame);
            Host.RunFrame(Frame);
            return GameRules.Instance!;
        }

        /// <summary>
        /// The change is the amount times the distance to the bound it heads for plus 0.3, and the
        /// result is then held between 0.3 and 1. In the second row 0.9 + 0.5 × (0.1 + 0.3) = 1.1
        /// is cut to 1; in the third 0.4 - 1 × (0.1 + 0.3) = 0 is lifted to 0.3.
        /// </summary>
        [Theory]
        [InlineData(0.3f, 0.2f, 0.5f)]     // 0.3 + 0.2 × (0.7 + 0.3)
        [InlineData(0.9f, 0.5f, 1f)]       // never past the top
        [InlineData(0.4f, -1f, 0.3f)]      // nor below the bottom
        [InlineData(0.6f, -0.1f, 0.54f)]   // 0.6 - 0.1 × (0.3 + 0.3)
        [InlineData(0.6f, 0f, 0.6f)]
        public void TheDifficultyNudgeGrowsWithTheDistanceToItsBoundAndStaysInside(float current, float amount, float expected) =>
            Assert.Equal(expected, GameRules.NudgeDifficulty(current, amount, 0.3f, 1f), 4);

        [Fact]
        public void TheDifficultyStartsFromTheTemplateAndMovesOnlyAgainstTheComputer()
        {
            GameRules rules = Start();
            Globals globals = Globals.Instance;
            Assert.Equal(0.5f, globals.difficultyScalar);
            rules.ModifyAIDifficulty(0.2f);   // two players: nobody to make harder
            Assert.Equal(0.5f, globals.difficultyScalar);
            globals.isRightPlayerAI = true;
            rules.ModifyAIDifficulty(0.2f);
            Assert.Equal(0.66f, globals.difficultyScalar, 4);   // 0.5 + 0.2 × (0.5 + 0.3)
        }

        [Fact]
        public void AKillScoresOnceForTheOtherSideAndLeavesASecondOfCountdown()
        {
            GameRules rules = Start();
            rules.roundEndTimer = 0.3f;
            // The second call meets a character that is already dead and must not score again, so
            // the left side stays on one point.
            GameRules.KillCharacter(1);
            GameRules.KillCharacter(1);
            Globals globals = Globals.Instance;
            Assert.True(rules.rightCharacter!.isDead);
            Assert.Equal((1, 0), (globals.leftPlayerScore, globals.rightPlayerScore));
            // The countdown stood at 0.3, and the kill raised it to a full second.
            Assert.Equal(1f, rules.roundEndTimer);
            Assert.NotNull(rules.rightCharacter.torsoRigidbody!.GetComponent<AddTorqueForTime>());

            // a countdown above the second is left alone
            rules.roundEndTimer = 1.7f;
            // Side -1 is the left character, so this point goes to the right.
            GameRules.KillCharacter(-1);
            Assert.Equal(1.7f, rules.roundEndTimer);
            Assert.Equal((1, 1), (globals.leftPlayerScore, globals.rightPlayerScore));
        }

        [Fact]
        public void NothingThereMeansNothingDoneOrNoneGiven()
        {
            GameRules rules = Start();
            // Side 0 names neither character, and both calls must accept it without throwing.
            GameRules.KillCharacter(0);
            GameRules.TwistCharacter(0, 100f);
            Assert.Null(GameRules.GetFirstBall());
            // With no team on the right, side 1 falls back to the default colour, while side 0
            // gets black.
            rules.defaultRightTeam = null;
            Assert.Equal(rules.defaultLeftTeam!.teamUIColor, rules.GetTeamUIColor(-1));
            Assert.Equal(GameRules.DefaultTeamUIColor, rules.GetTeamUIColor(1));
            Assert.Equal(Color.black, rules.GetTeamUIColor(0));

            EngineObject.Destroy(rules.rightCharacter!.sceneObject);
            // The frame runs so that the kill and the twist below meet a side whose character is
            // gone; such a kill gives the left side no point.
            Host.RunFrame(Frame);
            GameRules.KillCharacter(1);
            GameRules.TwistCharacter(1, 100f);
            Assert.Equal(0, Globals.Instance.leftPlayerScore);
        }

        // One ball in play (or one rule broken): whether it counts as active, and so whether the round is ending.
        [Theory]
        [InlineData("unthrown", true)]
        [InlineData("thrown fast", true)]
        [InlineData("thrown at rest", false)]
        [InlineData("caught", false)]
        [InlineData("out of view", false)]
        [InlineData("out of view, camera descending", true)]
        [InlineData("idle", true)]
        [InlineData("time up", true)]
        [InlineData("crossed", true)]
        [InlineData("dead", true)]
        public void BallActivityAndTheRoundEndingTest(string state, bool expected)
        {
            GameRules rules = Start();
            // With no ball in play a fresh round is not ending, so an ending seen further down
            // comes from the state set up there.
            Assert.False(rules.IsRoundEnding());
            // The expected value has two meanings: for ball states it says whether the ball is
            // active, for the other four whether the round is ending.
            bool ballCase = !(state is "idle" or "time up" or "crossed" or "dead");
            Ball? ball = null;
            Rigidbody? body = null;
            if (ballCase)
            {
                var obj = new SceneObject("ball");
                obj.transform.position = new Vector3(0f, 2f, 0f);
                body = obj.AddComponent<Rigidbody>();
                body.useGravity = false;
                ball = obj.AddComponent<Ball>();
                // The ball is counted as soon as its component is added, with no frame run in
                // between.
                Assert.Equal(1, rules.GetBallsCount());
            }
            // The "unthrown" state has no case here on purpose of the table: the ball stays as it
            // was created, without a thrower, and counts as active even though it is at rest.
            switch (state)
            {
                case "thrown fast": ball!.thrower = rules.leftCharacter; body!.velocity = new Vector3(5f, 0f, 0f); break;
                // Only the speed differs from the case above: at 5 a thrown ball is active, at 0.2
                // it no longer is.
                case "thrown at rest": ball!.thrower = rules.leftCharacter; body!.velocity = new Vector3(0.2f, 0f, 0f); break;
                case "caught": ball!.hasBeenCaught = true; break;
                case "out of view": ball!.transform.position = new Vector3(40f, 2f, 0f); break;
                case "out of view, camera descending": ball!.transform.position = new Vector3(40f, 2f, 0f); rules.CameraIsDescending = true; break;
            }
            switch (state)
            {
                case "idle": rules.SetCharacterPressTime(Time.time - 4.5f); break;
                // Moving the start back puts the round one second past its maximum length without
                // waiting for it.
                case "time up": rules.startRoundTime = Time.time - rules.maxRoundTime - 1f; break;
                case "crossed":
                    // The left torso ends up at x = 2 and the right one at x = -2, so each is on
                    // the other's side.
                    rules.leftCharacter!.torsoRigidbody!.position = new Vector3(2f, 1.4f, 0f);
                    rules.rightCharacter!.torsoRigidbody!.position = new Vector3(-2f, 1.4f, 0f);
                    break;
                case "dead": rules.rightCharacter!.isDead = true; break;
            }

            if (ballCase)
            {
                Assert.Equal(expected, rules.IsBallActive(ball!));
                Assert.Equal(expected ? 1 : 0, rules.GetNumActiveBalls());
                // This is the only ball, so the round is ending exactly when it is not active.
                Assert.Equal(!expected, rules.IsRoundEnding());
            }
            else
            {
                Assert.Equal(expected, rules.IsRoundEnding());
            }
        }

        [Fact]
        public void TheComputerSideGetsTheControllerAndDiesWhenItsTimeRunsOut()
        {
            // Set before Start, because the side's controller is switched on while the scene sets
            // itself up.
            Globals.Instance.isRightPlayerAI = true;
            GameRules rules = Start();
            AIController left = rules.leftCharacter!.GetComponent<AIController>()!;
            AIController right = rules.rightCharacter!.GetComponent<AIController>()!;
            // Both characters carry the controller; what marks the computer's side is that it is
            // enabled there and the input receiver is not.
            Assert.False(left.enabled);
            Assert.True(right.enabled);
            Assert.Same(rules.aiTemplate, right.aiTemplate);
            Assert.False(rules.rightCharacter.GetComponent<InputReceiver>()!.enabled);
            Assert.True(rules.leftCharacter.GetComponent<InputReceiver>()!.enabled);

            right.autoKillTimer = 2.5f;
            // The wait is bounded, so a timer that did not kill would fail the assertion instead
            // of hanging the run.
            Assert.True(RunUntil(() => rules.rightCharacter.isDead, 200));
            Assert.True(rules.rightCharacter.lastPressTime.HasValue);   // it played before it fell
            Assert.Equal(1, Globals.Instance.leftPlayerScore);
        }
    }
}
