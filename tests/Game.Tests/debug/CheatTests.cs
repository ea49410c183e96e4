/*
 * Checks the debug cheats that bend a round: narrowing the modifier table, forcing the score to
 * win, and redirecting a hit or released ball. The tests build small scene objects, set the
 * cheat's switches, then call its handlers directly, such as OnSceneLoaded or OnBatHit, in place
 * of the game's events. Only the score test depends on time passing, so it steps the host in 0.1 s
 * frames. Cup, SettledWheel and NewBall build the rules, draw wheels and balls that the cheats act
 * on.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Game.Tests.ScriptableData;
using Xunit;

namespace Game.Tests.Debug
{
    public class CheatTests : DataFixture
    {
        const float Frame = 0.1f;
        static readonly string[] GiantRows = { "Giant Heads", "Giant Bats" };
        static readonly string[] FootbowlersRow = { "Footbowlers" };

        /// <summary>
        /// Rows have equal weight and a modifier that matters here only by its name, which is what
        /// the assertions compare.
        /// </summary>
        static WeightedGameModifierItem Row(string name) => new() { item = new NoModifier { name = name }, weight = 1f };

        static AshesWorldCupRules Cup(params string[] rows)
        {
            var rules = new SceneObject("Rules").AddComponent<AshesWorldCupRules>();
            rules.enabled = false;
            rules.gameModifiers.weightedItems.AddRange(rows.Select(Row));
            return rules;
        }

        static string[] Names(GameRules rules) => rules.gameModifiers.weightedItems.Select(r => r.item!.name).ToArray();

        [Fact]
        public void TablesNarrowToTheirOneKindOfRound()
        {
            var cheat = new SceneObject("Cheat").AddComponent<DebugModifyChallengeRules>();
            var rules = Cup("Giant Heads", "Slow", "Giant Bats", "Rain");
            cheat.footbowlersOnly = true;      // no such row: the table stays
            cheat.OnSceneLoaded();
            Assert.Equal(4, rules.gameModifiers.weightedItems.Count);

            cheat.giantOnly = true;
            cheat.slowOnly = true;             // runs on what the giant pass left: no slow row there
            cheat.OnSceneLoaded();
            Assert.Single(rules.gameModifiers.weightedItems);
            Assert.Contains(Names(rules)[0], GiantRows);
            // The count of 2 is the number of giant rows in the table of four, although one row is
            // left afterwards: the pass finds both, then keeps one of them.
            Assert.Contains(Log.Entries, e => e.Text.StartsWith(">>>>> Forced to giant modifier: Giant", System.StringComparison.Ordinal) && e.Text.Contains("count: 2"));

            // The old rules go first, and a frame runs to let the removal finish, so that the next
            // OnSceneLoaded works on the new table.
            EngineObject.Destroy(rules.sceneObject);
            Host.RunFrame(Frame);
            var other = Cup("Rain", "Footbowlers", "Slow");
            other.wideBallScore = 1;
            // footbowlersOnly is still true from the first half. With the other two table switches
            // off, it alone cuts the three rows down to Footbowlers.
            cheat.giantOnly = cheat.slowOnly = false;
            cheat.modifyWorldCupScores = cheat.modifyChanceOfDuck = true;
            cheat.OnSceneLoaded();
            Assert.Equal(FootbowlersRow, Names(other));
            // The wide score of 1 set above is overwritten with 1000, and the chance of a duck
            // becomes 1, a certainty.
            Assert.Equal((1000, 1f), (other.wideBallScore, other.chanceOfDuck));
        }

        [Theory]
        [InlineData(3f, true)]
        [InlineData(11f, false)]
        public void TheScorePickerIsSoughtForTenSeconds(float appearsAfter, bool overridden)
        {
            var cheat = new SceneObject("Cheat").AddComponent<DebugModifyChallengeRules>();
            cheat.modifyDefaultScoreToWin = true;
            cheat.defaultScoreToWin = 4;
            cheat.OnSceneLoaded();
            // Steps of 0.1 s make about 30 frames for the 3 s case and about 110 for the 11 s
            // case, so the picker turns up inside the search time or after it.
            for (float t = 0f; t < appearsAfter; t += Frame) Host.RunFrame(Frame);
            var picker = new SceneObject("Picker").AddComponent<QuickScoreSelector>();
            // Equal limits leave 30 as the only possible pick, so a 4 can only come from the
            // cheat.
            picker.minScoreValue = picker.maxScoreValue = 30;
            picker.StartSelectingScore();
            // the wheels' draw of 25, already settled
            var draw = new SceneObject("Draw");
            // The object stays inactive until both wheels are assigned, so the manager does not
            // start up without them.
            draw.SetActive(false);
            var manager = draw.AddComponent<ScoreSelectionManager>();
            manager.scrollWheelDecimals = SettledWheel(draw, 2);
            manager.scrollWheelSingles = SettledWheel(draw, 5);
            draw.SetActive(true);
            for (int i = 0; i < 30; i++) Host.RunFrame(Frame);
            // Picker and draw hold different values, 30 and 25, so the untouched case shows that
            // neither was changed. In the overridden case both read 4 and the log line appears
            // once, although 30 frames ran.
            Assert.Equal(overridden ? 4 : 30, picker.selectedScore);
            Assert.Equal(overridden ? 4 : 25, Globals.Instance.scoreToWin);
            Assert.Equal(overridden ? 1 : 0, Log.Entries.Count(e => e.Text == "DEBUG: Set ScoreSelectionManager's score to 4"));
        }

        /// <summary>
        /// Builds a wheel that has already come to rest. Equal limits allow only the given digit,
        /// and a stop timer set to the full stop duration leaves no spinning to wait for.
        /// </summary>
        static NumberScrollWheel SettledWheel(SceneObject parent, int digit)
        {
            var wheel = parent.AddComponent<NumberScrollWheel>();
            wheel.minNumber = wheel.maxNumber = digit;
            wheel.chosenNumber = digit;
            wheel.isStopping = true;
            wheel.stopTimer = wheel.stopDuration;
            return wheel;
        }

        /// <summary>
        /// Gravity is off and the tests using this run no frames, so the velocity they read is
        /// exactly what the cheat's handler left.
        /// </summary>
        static (Ball ball, Rigidbody body) NewBall(Vector3 at, Vector3 velocity)
        {
            var obj = new SceneObject("Ball");
            obj.transform.position = at;
            var body = obj.AddComponent<Rigidbody>();
            body.useGravity = false;
            var ball = obj.AddComponent<Ball>();
            body.velocity = velocity;
            return (ball, body);
        }

        /// <summary>
        /// The sideways speed is turned upwards with a floor of 20: a hit at 5 leaves at 20, while
        /// a hit at 30 keeps its 30.
        /// </summary>
        [Theory]
        [InlineData(5f, 20f)]
        [InlineData(30f, 30f)]
        public void AStruckBallGoesStraightUp(float speed, float expected)
        {
            var cheat = new SceneObject("Cheat").AddComponent<DebugBallModifier>();
            cheat.alwaysHitUp = true;
            var (ball, body) = NewBall(Vector3.zero, new Vector3(speed, 0, 0));
            cheat.OnBatHit(ball, null);
            Assert.Equal(new Vector3(0, expected, 0), body.velocity);
        }

        [Fact]
        public void AReleaseFliesFlatTowardsTheOtherHalf()
        {
            var cheat = new SceneObject("Cheat").AddComponent<DebugBallModifier>();
            cheat.releaseToOppositeSide = true;
            // The speed is the length of (-3, 4, 0), which is 5. The ball sits at x = -2, so the
            // release is sent towards positive x with the vertical part dropped, giving (5, 0, 0).
            var (ball, body) = NewBall(new Vector3(-2, 1, 0), new Vector3(-3, 4, 0));
            cheat.OnReleased(ball);
            Assert.Equal(new Vector3(5, 0, 0), body.velocity);
        }
    }
}
