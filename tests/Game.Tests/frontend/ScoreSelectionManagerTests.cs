/*
 * Checks the scene in which two number wheels draw the score to win, from the range set for each
 * mode to the match scene loaded afterwards. LoadDraw selects the mode and loads the scene; a
 * press on the tens wheel then stops both wheels, and the manager takes the score after a pause.
 * The scene runs at one and a half times normal speed, so waits are measured in game time and not
 * in frames alone.
 */
using System.Linq;
using Engine;
using Game.Content;
using Game.Content.Frontend;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Frontend
{
    public class ScoreSelectionManagerTests : StartupFixture
    {
        public ScoreSelectionManagerTests()
        {
            ContentRegistry.RegisterAll();
            SkipWarmups();
        }

        static NumberScrollWheel Wheel(string name) =>
            EngineObject.FindObjectsOfType<NumberScrollWheel>().Single(w => w.name == name);

        /// <summary>
        /// The globals are set before the load because the wheels' ranges depend on the mode. With
        /// the computer on the right, one press is enough to stop both wheels.
        /// </summary>
        void LoadDraw(GameType type)
        {
            Globals.Instance.selectedGameType = type;
            Globals.Instance.isRightPlayerAI = true;
            Engine.Scenes.Load(Game.Spine.Scenes.RANDOM_SCORE_SELECTION);
            Host.RunFrame(Frame);
            Host.RunFrame(Frame);
        }

        [Theory]
        [InlineData(GameType.TheAshesWorldCup, 2, 3, "AWCGame")]
        [InlineData(GameType.EnglandPremierLeague, 1, 2, "EnglandPremierLeague")]
        [InlineData(GameType.WorldWar, 0, 9, "RandomScoreSelection")]
        public void TheDrawSetsTheScoreAndLoadsTheModesMatch(GameType type, int tensMin, int tensMax, string next)
        {
            LoadDraw(type);
            NumberScrollWheel tens = Wheel(RandomScoreSelectionScene.TensName), units = Wheel(RandomScoreSelectionScene.UnitsName);
            // The tens range decides the possible scores: 2 to 3 gives 20 to 39, and 1 to 2 gives
            // 10 to 29. The units wheel keeps all ten digits in each mode tested.
            Assert.Equal((tensMin, tensMax, 0, 9), (tens.minNumber, tens.maxNumber, units.minNumber, units.maxNumber));
            Assert.Equal(1.5f, Time.timeScale);
            int selected = 0;
            ScoreSelectionManager.Instance!.scoreSelected += () => selected++;

            // Narrowing each range to one digit removes the chance: tens 3 and units 7 must give
            // 37.
            tens.minNumber = tens.maxNumber = 3;
            units.minNumber = units.maxNumber = 7;
            tens.OnPress(-1);
            Assert.True(RunUntil(() => tens.HasStopped && units.HasStopped, 900));
            // the score is taken a second and a half of game time after both wheels stand still
            float waited = 0f;
            // The limit of 3 ends the loop when the event never comes, and the range check then
            // fails.
            while (selected == 0 && waited < 3f)
            {
                Host.RunFrame(Frame);
                // One frame advances game time by one and a half frames at this time scale.
                waited += Frame * 1.5f;
            }
            // The upper bound allows two frames of delay in noticing the stop and the end of the
            // wait; the lower one allows only float rounding.
            Assert.InRange(waited, 1.5f - 1e-3f, 1.5f + 2f * Frame * 1.5f);
            Assert.Equal(37, Globals.Instance.scoreToWin);
            Assert.Contains(Log.Entries, e => e.Text == "Selected score to win = 37");
            for (int i = 0; i < 5; i++) Host.RunFrame(Frame);
            Assert.Equal(next, Engine.Scenes.Active.name);
            Assert.Equal(1, selected);
            // The world war case has no match scene to go to and stays on the draw, so its speed
            // stays raised. Leaving the draw must restore normal speed.
            Assert.Equal(next == "RandomScoreSelection" ? 1.5f : 1f, Time.timeScale);
        }

        [Fact]
        public void ALeagueDrawStaysBetweenTenAndTwentyNine()
        {
            // The draw is random, so it is repeated twelve times. Each pass reloads the scene and
            // subscribes to the manager of that load.
            for (int draw = 0; draw < 12; draw++)
            {
                LoadDraw(GameType.EnglandPremierLeague);
                int score = 0;
                ScoreSelectionManager.Instance!.scoreSelected += () => score = Globals.Instance.scoreToWin;
                Wheel(RandomScoreSelectionScene.TensName).OnPress(-1);
                // Zero can mark "not drawn yet" because the lowest valid score is 10.
                Assert.True(RunUntil(() => score != 0, 1200));
                Assert.InRange(score, 10, 29);
            }
        }

        [Theory]
        [InlineData(10, false)]
        [InlineData(40, true)]
        public void TheTapPromptWaitsHalfASecondOfGameTime(int framesBeforePress, bool shown)
        {
            LoadDraw(GameType.TheAshesWorldCup);
            ScoreSelectionManager manager = ScoreSelectionManager.Instance!;
            for (int i = 0; i < framesBeforePress; i++) Host.RunFrame(Frame);
            Wheel(RandomScoreSelectionScene.TensName).OnPress(-1);
            // The prompt is watched for 60 frames after the press as well, so an early press must
            // cancel it and not merely delay it.
            bool everShown = manager.touchInstructionText!.activeSelf;
            for (int i = 0; i < 60; i++)
            {
                Host.RunFrame(Frame);
                everShown |= manager.touchInstructionText.activeSelf;
            }
            Assert.Equal(shown, everShown);
            Assert.True(manager.pointsInstruction!.activeSelf);
        }
    }
}
