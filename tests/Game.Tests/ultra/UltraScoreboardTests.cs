/*
 * Checks what UltraScoreboardUI shows: rows of bats in a decider round, rows of ball icons in an
 * ordinary innings. Board writes the round's state into the shared Globals, wires a board out of
 * bare scene objects and runs two frames, so each test starts from a board that is already laid
 * out. The tests then read the icon lists as strings through Lit, or change Globals and call an
 * update method by hand to see what that call alone does.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.UI;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Ultra
{
    public class UltraScoreboardTests : StartupFixture
    {
        /// <summary>
        /// Globals is filled before the board wakes, since the first layout depends on it. With
        /// scoreToDecide at 2, a side below two points gets two bats; outside a decider three balls
        /// are left, which gives three lit icons.
        /// </summary>
        UltraScoreboardUI Board(bool decider, int left = 0, int right = 0, GameType type = GameType.UltraCricket)
        {
            Globals g = Globals.Instance;
            g.selectedGameType = type;
            g.isDeciderRound = decider;
            g.scoreToDecide = 2;
            g.leftDeciderScore = left;
            g.rightDeciderScore = right;
            g.batsmanSide = -1;
            g.ballsLeftInOver = decider ? 0 : 3;

            var root = new SceneObject("Board");
            // Kept inactive while the fields are assigned, so the component first wakes with its
            // templates and containers in place.
            root.SetActive(false);
            var board = root.AddComponent<UltraScoreboardUI>();
            var template = new SceneObject("Bat Template");
            template.SetActive(false);
            board.batIconTemplate = template.AddComponent<Toggle>();
            // One Toggle serves as both templates: the tests count icons and read isOn, so their
            // looks don't matter.
            board.ballIconTemplate = board.batIconTemplate;
            board.leftScoreContainer = Child(root, "Left Score").transform;
            board.rightScoreContainer = Child(root, "Right Score").transform;
            // The ball counters hang under the score containers and disappear with them. The bat
            // counters hang under the root, so they can stay visible while the scores are hidden.
            board.leftBallCounter = Child(board.leftScoreContainer.sceneObject, "Left Balls");
            board.rightBallCounter = Child(board.rightScoreContainer.sceneObject, "Right Balls");
            board.leftBatCounter = Child(root, "Left Bats");
            board.rightBatCounter = Child(root, "Right Bats");
            root.SetActive(true);
            Host.RunFrame(Frame);
            Host.RunFrame(Frame);
            return board;
        }

        static SceneObject Child(SceneObject parent, string name)
        {
            var child = new SceneObject(name);
            child.transform.SetParent(parent.transform, false);
            return child;
        }

        // lit as X, unlit as a dot, in creation order
        static string Lit(List<Toggle> icons) => new(icons.Select(i => i.isOn ? 'X' : '.').ToArray());

        /// <summary>
        /// The expected row length is the larger of 2 and points + 1. At 2-1 the left side has
        /// reached the mark and gets a third, unlit bat, while the right side still has two; at 3-3
        /// both have four.
        /// </summary>
        [Theory]
        [InlineData(0, 0, "..", "..")]
        [InlineData(2, 1, "XX.", "X.")]
        [InlineData(3, 3, "XXX.", "XXX.")]
        public void ADeciderShowsABatPerPointToDecideAndOneMoreForTheTieBreaker(int left, int right, string leftLit, string rightLit)
        {
            UltraScoreboardUI board = Board(decider: true, left, right);
            Assert.Equal(leftLit, Lit(board.leftRoundIcons));
            Assert.Equal(rightLit, Lit(board.rightRoundIcons));
            Assert.True(board.leftBatCounter!.activeSelf);
            Assert.False(board.leftScoreContainer!.sceneObject.activeSelf);
            // the right row reads from the middle: its first bat is the last child
            Assert.Same(board.rightRoundIcons[0].transform, board.rightBatCounter!.transform.GetChild(board.rightBatCounter.transform.childCount - 1));
        }

        /// <summary>
        /// The row lags behind Globals by design of the call: two points need two calls. It also
        /// stays two bats wide at two points, because the extra bat comes from
        /// InitializeRoundCounters, not from UpdateBallsCounter.
        /// </summary>
        [Fact]
        public void TwoPointsWonInOneRoundLightOneBatACall()
        {
            UltraScoreboardUI board = Board(decider: true);
            Globals.Instance.leftDeciderScore = 2;
            board.UpdateBallsCounter();
            Assert.Equal("X.", Lit(board.leftRoundIcons));
            board.UpdateBallsCounter();
            Assert.Equal("XX", Lit(board.leftRoundIcons));
            Assert.Equal("..", Lit(board.rightRoundIcons));
        }

        [Fact]
        public void LayingARowOutAgainKeepsItsBatsAndAddsOnlyTheOnesMissing()
        {
            UltraScoreboardUI board = Board(decider: true, left: 1);
            // A copy of the list, so the later comparison still holds the first toggles even if
            // the board changes its own list in place.
            List<Toggle> before = board.leftRoundIcons.ToList();
            int children = board.leftBatCounter!.transform.childCount;
            board.InitializeRoundCounters();
            Host.RunFrame(Frame);
            Assert.Equal(before, board.leftRoundIcons);
            Assert.Equal(children, board.leftBatCounter.transform.childCount);
            Assert.Equal("X.", Lit(board.leftRoundIcons));

            // a side at the mark gets its tie-breaker's bat: one more copy, the others kept
            Globals.Instance.leftDeciderScore = 2;
            board.InitializeRoundCounters();
            Host.RunFrame(Frame);
            Assert.Equal(before, board.leftRoundIcons.Take(2));
            Assert.Equal("XX.", Lit(board.leftRoundIcons));
            Assert.Equal(children + 1, board.leftBatCounter.transform.childCount);
        }

        /// <summary>
        /// One icon is lit per ball left, and they go out from the end of the row: dropping from 3
        /// to 2 gives "XX.", with the icon count unchanged.
        /// </summary>
        [Fact]
        public void AnInningsShowsThreeWicketsAndHidesTheBats()
        {
            UltraScoreboardUI board = Board(decider: false);
            Assert.Equal(3, board.leftBallIcons.Count);
            Assert.All(board.leftBallIcons, i => Assert.True(i.isOn));
            Assert.False(board.leftBatCounter!.activeSelf);
            Assert.True(board.leftScoreContainer!.sceneObject.activeSelf);
            Globals.Instance.ballsLeftInOver = 2;
            board.UpdateBallsCounter();
            Assert.Equal("XX.", Lit(board.leftBallIcons));
        }

        /// <summary>
        /// The Globals are the same as in the other deciders except for the mode, so the decider
        /// flag alone must not bring the bats out.
        /// </summary>
        [Fact]
        public void ADeciderOfAnotherModeShowsNoBats()
        {
            UltraScoreboardUI board = Board(decider: true, type: GameType.TheAshesWorldCup);
            Assert.Empty(board.leftRoundIcons);
            Assert.False(board.leftBatCounter!.activeSelf);
        }

        /// <summary>
        /// The forced state has to outlast a later HideScores and ShowScores pair; otherwise
        /// ShowScores would bring the bats back in a decider.
        /// </summary>
        [Fact]
        public void ABoardForcedHiddenKeepsItsBatsHidden()
        {
            UltraScoreboardUI board = Board(decider: true);
            board.ForceHidden(true);
            board.HideScores();
            board.ShowScores();
            Assert.False(board.rightBatCounter!.activeSelf);
        }
    }
}
