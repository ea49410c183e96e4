/*
 * Checks how the crown scoreboard turns the games won by each side into crowns and a narration
 * line. Board writes the victories into Globals, wires a scoreboard out of bare scene objects,
 * wakes it and runs one frame; the tests then read crowns and text, running further frames where
 * an animation has to play. Globals outlives a board, so its counts of crowns already shown decide
 * what the next board in the same test animates.
 */
using Engine;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Ultra
{
    public class UltraCrownTests : StartupFixture
    {
        static UltraCrownEffect Crown(SceneObject board, string name)
        {
            var crown = new SceneObject(name);
            crown.transform.SetParent(board.transform, false);
            var holder = new SceneObject("Holder");
            holder.transform.SetParent(crown.transform, false);
            var back = new SceneObject("Back");
            // The back starts out as a child of the crown. To be active in the hierarchy while its
            // crown is switched off, as the first test expects, it has to have been moved out from
            // under the crown by then.
            back.transform.SetParent(crown.transform, false);
            var effect = crown.AddComponent<UltraCrownEffect>();
            effect._holder = holder;
            effect._crownBack = back;
            return effect;
        }

        static UltraCricketBestOfThreeState[] States(string name, int count)
        {
            var states = new UltraCricketBestOfThreeState[count];
            for (int i = 0; i < count; i++) states[i] = new UltraCricketBestOfThreeState { englishText = name + " " + i };
            return states;
        }

        UltraCrownScoreboard Board(int left, int right)
        {
            Globals g = Globals.Instance;
            g.leftAgeVictories = left;
            g.rightAgeVictories = right;
            var root = new SceneObject("Crowns");
            // The root stays inactive until the crowns, states and text are wired, so the
            // scoreboard does not wake with null fields.
            root.SetActive(false);
            var board = root.AddComponent<UltraCrownScoreboard>();
            board._leftCrowns = new[] { Crown(root, "L1"), Crown(root, "L2") };
            board._rightCrowns = new[] { Crown(root, "R1"), Crown(root, "R2") };
            board.onePointStates = States("one", 2);
            board.tiedStates = States("tied", 2);
            board.winStates = States("win", 3);
            board._narrationText = new SceneObject("Narration").AddComponent<WorldText>();
            root.SetActive(true);
            Host.RunFrame(Frame);
            return board;
        }

        /// <summary>
        /// Both conditions are needed: a crown still waiting for its delay can be active itself
        /// while its holder is hidden.
        /// </summary>
        static bool Shown(UltraCrownEffect crown) => crown.sceneObject.activeInHierarchy && crown._holder!.activeSelf;

        [Fact]
        public void ANewCrownGrowsInAfterItsDelayAndASeenOneIsThereAtOnce()
        {
            // games 1-0: the left crown waits, then grows; no second crowns
            UltraCrownScoreboard first = Board(1, 0);
            UltraCrownEffect left1 = first._leftCrowns[0]!;
            Assert.Equal("one 0", first._narrationText!.text);
            Assert.False(Shown(left1));
            // The predicate is never true, so RunUntil simply runs that many frames. The crown is
            // still hidden after 30, shown after 42 and at full size after 72.
            RunUntil(() => false, 30);
            Assert.False(Shown(left1));
            RunUntil(() => false, 12);
            Assert.True(Shown(left1));
            RunUntil(() => false, 30);
            Assert.Equal(1f, left1._holder!.transform.localScale.x, 3);
            Assert.False(first._leftCrowns[1]!.sceneObject.activeSelf);
            Assert.False(first._rightCrowns[0]!.sceneObject.activeSelf);
            // a hidden crown leaves its empty slot on the board
            Assert.True(first._rightCrowns[0]!._crownBack!.activeInHierarchy);
            Assert.Equal(1, Globals.Instance.leftAgeVictoriesAnimationShown);
            // Only the board goes; Globals keeps the left side's shown count at 1, which is why
            // the next board puts up its first left crown without a delay.
            EngineObject.Destroy(first.sceneObject);

            // games 2-1 on the next board: the first left crown at once, the pair moved apart, the new ones grow
            UltraCrownScoreboard next = Board(2, 1);
            UltraCrownEffect l1 = next._leftCrowns[0]!, l2 = next._leftCrowns[1]!, r1 = next._rightCrowns[0]!;
            Assert.True(Shown(l1));
            Assert.False(Shown(l2));
            Assert.False(Shown(r1));
            // The crowns are built at the origin, so these offsets come from the scoreboard: two
            // left crowns stand 1.5 apart around the centre.
            Assert.Equal(-0.75f, l1.transform.position.x, 4);
            Assert.Equal(0.75f, l2.transform.position.x, 4);
            RunUntil(() => false, 42);
            Assert.True(Shown(l2) && Shown(r1));
            Assert.Equal("win 0", next._narrationText!.text);
            Assert.Equal(2, Globals.Instance.leftAgeVictoriesAnimationShown);
            Assert.Equal(1, Globals.Instance.rightAgeVictoriesAnimationShown);
        }

        /// <summary>
        /// The line is picked by matches modulo the number of states: 3 matches over the 2 tied
        /// states gives index 1, and 4 over the 3 win states also gives 1.
        /// </summary>
        [Theory]
        [InlineData(1, 1, 0, "tied 0")]
        [InlineData(1, 1, 3, "tied 1")]
        [InlineData(0, 2, 4, "win 1")]
        public void TheNarrationCyclesWithTheMatchesFinished(int left, int right, int matches, string told)
        {
            // Has to be set before Board, which wakes the scoreboard and lets it choose its line.
            Globals.Instance.numberOfUltraCricketGames = matches;
            Assert.Equal(told, Board(left, right)._narrationText!.text);
        }

        [Fact]
        public void NoGameWonLogsAnErrorAndTellsNothing()
        {
            UltraCrownScoreboard board = Board(0, 0);
            Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Text == "Neither side has a point?");
            Assert.Equal("", board._narrationText!.text);
            Assert.False(board._leftCrowns[0]!.sceneObject.activeSelf);
            // The error was expected, so it is taken out of the log before the test ends.
            Log.Clear();
        }
    }
}
