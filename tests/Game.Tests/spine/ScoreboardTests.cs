/*
 * Covers the scoreboard and the score displays around it: counters, hiding and showing, ball
 * icons, the versus card, the score fanfare and the round caption. Board spawns a scoreboard from
 * the template and runs a frame so that it sets itself up. The board reads its numbers from the
 * shared Globals, so a test sets there what matters at set-up before calling Board, and later
 * changes show only after an update call. The last two tests build small objects by hand instead
 * of using the board.
 */
using System.Linq;
using Engine;
using Engine.UI;
using Game.Content.Spine;
using Game.Tests.Framework;
using ScriptableData.Events;
using Xunit;

namespace Game.Tests.Spine
{
    public class ScoreboardTests : GameFixture
    {
        ScoreboardUI Board()
        {
            ScoreboardUI board = ScoreboardTemplate.Spawn();
            // This frame lets the board set up its counters and ball rows from the current
            // Globals, so the mode, batting side and ball count must be in place before it.
            Host.RunFrame(1f / 60);
            return board;
        }

        [Theory]
        [InlineData(0, "00")]
        [InlineData(7, "07")]
        [InlineData(12, "12")]
        [InlineData(104, "104")]
        public void ScoresShowAtLeastTwoDigits(int score, string shown)
        {
            ScoreboardUI board = Board();
            Globals.Instance.leftPlayerScore = score;
            // The right score is set to a different value that must not appear: UpdateScore(-1)
            // writes the left counter only, and 7 becomes "07" while 104 keeps its three digits.
            Globals.Instance.rightPlayerScore = score + 1;
            board.UpdateScore(-1);
            Assert.Equal(shown, board.leftScoreCounter!.text);
            Assert.Equal("00", board.rightScoreCounter!.text);   // only the side asked for is written
        }

        [Fact]
        public void HiddenScoresComeBackOnAnUpdateUnlessForcedHidden()
        {
            ScoreboardUI board = Board();
            Globals.Instance.leftPlayerScore = 5;
            board.HideScores();
            Assert.False(board.IsShowingScores());

            board.UpdateScore(0);   // no side: shows the scores, writes nothing
            Assert.True(board.IsShowingScores());
            Assert.Equal("00", board.leftScoreCounter!.text);

            // While the board is forced hidden, ShowScores has no effect; lifting the force alone
            // is not what the test relies on, so ShowScores is called again afterwards.
            board.ForceHidden(true);
            board.HideScores();
            board.ShowScores();
            Assert.False(board.IsShowingScores());
            board.ForceHidden(false);
            board.ShowScores();
            Assert.True(board.IsShowingScores());
            Assert.False(board.areScoresHidden);
        }

        [Fact]
        public void HiddenScoresTakeTheirEmptyPanelsWithThemButNotAPanelThatNamesATeam()
        {
            ScoreboardUI board = Board();
            var name = new SceneObject("Team Name");
            // The extra child makes the right panel more than a holder for its score, so it has to
            // stay visible while the left one goes.
            name.transform.SetParent(board.rightScoreContainer!, false);

            board.HideScores();
            Assert.False(board.leftScoreContainer!.sceneObject.activeInHierarchy);
            Assert.True(board.rightScoreContainer!.sceneObject.activeInHierarchy);

            board.ShowScores();
            Assert.True(board.leftScoreContainer.sceneObject.activeInHierarchy);
            Assert.True(board.leftScoreCounter!.sceneObject.activeInHierarchy);
        }

        // With the right side batting and six balls to come, the right row starts full; each ball hides the
        // icon at the new balls-left count, and a count outside the row hides nothing.
        [Theory]
        [InlineData(5, 5)]
        [InlineData(0, 0)]
        [InlineData(6, -1)]
        [InlineData(-1, -1)]
        public void EachBallBowledHidesTheIconAtTheBallsLeft(int ballsLeft, int hidden)
        {
            Globals globals = Globals.Instance;
            globals.selectedGameType = GameType.EnglandPremierLeague;
            globals.batsmanSide = 1;
            globals.ballsLeftInOver = 6;
            ScoreboardUI board = Board();
            // Six icons are created per side, but only the batting side's row starts switched on;
            // side 1 is the right.
            Assert.Equal(6, board.leftBallIcons.Count);
            Assert.All(board.leftBallIcons, icon => Assert.False(icon.isOn));
            Assert.All(board.rightBallIcons, icon => Assert.True(icon.isOn));
            // the right row grows towards the middle: its first icon ends up last
            Assert.Equal(board.rightBallIcons.Count - 1, board.rightBallIcons[0].transform.GetSiblingIndex());

            // The count is used directly as an icon index from 0 to 5. With 5 left, the sixth icon
            // goes out; 6 and -1 fall outside the row and must be ignored without an error.
            globals.ballsLeftInOver = ballsLeft;
            board.UpdateBallsCounter();

            int[] off = Enumerable.Range(0, 6).Where(i => !board.rightBallIcons[i].isOn).ToArray();
            // One update switches off one icon at most: jumping from 6 straight to 0 hides icon 0
            // and leaves 1 to 5 on.
            Assert.Equal(hidden < 0 ? System.Array.Empty<int>() : new[] { hidden }, off);
        }

        [Fact]
        public void BallRowsShowOnlyInTheCricketModes()
        {
            Globals.Instance.selectedGameType = GameType.RoyalBadminton;
            ScoreboardUI board = Board();
            // No icons are made for badminton and the counter object is off, yet the set-up still
            // has to be marked as done.
            Assert.Empty(board.leftBallIcons);
            Assert.False(board.leftBallCounter!.activeSelf);
            Assert.True(board.areRoundCountersInitialized);
        }

        [Fact]
        public void TheVersusCardNamesBothTeamsInTheirColoursAndHidesTheScoresWhileUp()
        {
            ScoreboardUI board = Board();
            board.blueTeamTextColor = new Color(0f, 0.5f, 1f, 1f);
            board.yellowTeamTextColor = new Color(1f, 0.8f, 0f, 1f);

            board.ShowVersusText("Lions", "tigers");

            // Names are put in upper case and colours written as RGB hex without alpha: 0.5
            // becomes 80, and 0.8 × 255 = 204 becomes CC.
            Assert.Equal("<color=#0080FF>LIONS</color>\nVERSUS\n<color=#FFCC00>TIGERS</color>", board.versusText[0].text);
            Assert.True(board.versusTextGameParentSceneObject!.activeSelf);
            Assert.False(board.IsShowingScores());

            board.HideVersusText();
            Assert.False(board.versusTextGameParentSceneObject.activeSelf);
            // Taking the card down must also bring back the scores that it hid.
            Assert.True(board.IsShowingScores());
        }

        [Theory]
        [InlineData(4, true)]
        [InlineData(6, true)]
        [InlineData(5, false)]
        [InlineData(0, false)]
        public void FoursAndSixesSetOffTheScoreShow(int score, bool shows)
        {
            var channel = DataAsset.CreateInstance<ScoreEventData>();
            var holder = new SceneObject("fanfare");
            var burst = holder.AddComponent<ParticleSystem>();
            var animator = holder.AddComponent<ScoreAnimator>();
            animator.onScoreEvent = channel;
            animator.resetSystems.Add(burst);
            // the animator is set up before it is enabled, as a scene authors it
            animator.enabled = false;
            // Enabling is what subscribes the animator to the channel, so it is switched off and
            // on again once onScoreEvent and resetSystems are assigned.
            animator.enabled = true;
            Assert.False(burst.isPlaying);
            int played = 0;
            animator.OnScorePlay.AddListener(() => played++);

            // The listener count and the particle burst must agree: both react to 4 or 6, and
            // neither to 5 or 0.
            channel.Post(new ScoreEventPayload(1, score, Vector3.zero));

            Assert.Equal(shows ? 1 : 0, played);
            Assert.Equal(shows, burst.isPlaying);
            animator.enabled = false;
            channel.Post(new ScoreEventPayload(1, 6, Vector3.zero));
            Assert.Equal(shows ? 1 : 0, played);   // disabled: no longer listening
        }

        /// <summary>
        /// Level victories alone are not enough: 1-1 gives the tie breaker, but 0-0 keeps the
        /// normal caption, as does 2-1.
        /// </summary>
        [Theory]
        [InlineData(1, 1, "Tie breaker!", false)]
        [InlineData(0, 0, "Round 3", true)]
        [InlineData(2, 1, "Round 3", true)]
        public void TheRoundCaptionTurnsIntoTheTieBreakerWhenErasAreLevel(int left, int right, string caption, bool limitShown)
        {
            Globals.Instance.leftAgeVictories = left;
            Globals.Instance.rightAgeVictories = right;
            var root = new SceneObject("round caption");
            var canvas = root.AddComponent<Canvas>();
            var round = root.AddComponent<RoundNumber>();
            var text = new SceneObject("caption").AddComponent<TextLabel>();
            text.transform.SetParent(root.transform, false);
            text.text = "Round 3";
            var limit = new SceneObject("limit").AddComponent<TextLabel>();
            round._limitText = limit;
            round._canvas = canvas;
            // The frame lets the component hide its canvas and find its caption label among its
            // children; _text is never assigned by the test.
            Host.RunFrame(1f / 60);
            Assert.False(canvas.enabled);
            Assert.Same(text, round._text);

            round.StartRoundRoutine();

            Assert.True(canvas.enabled);
            Assert.Equal(caption, text.text);
            // The limit label is shown only with an ordinary round caption, so the tie breaker has
            // to switch it off.
            Assert.Equal(limitShown, limit.enabled);
        }
    }
}
