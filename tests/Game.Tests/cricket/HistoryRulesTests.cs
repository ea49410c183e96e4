using System.Collections.Generic;
using Engine;
using Game.Content.Cricket;
using Game.Content.Spine;
using Xunit;
using GameScenes = Game.Spine.Scenes;

namespace Game.Tests.Cricket
{
    public class HistoryRulesTests : HistoryFixture
    {

        static WeightedGameModifierTable Table(string name)
        {
            var table = new WeightedGameModifierTable();
            var modifier = DataAsset.CreateInstance<NoModifier>();
            modifier.name = name;
            table.weightedItems.Add(new WeightedGameModifierItem { item = modifier, weight = 1f });
            return table;
        }

        // rules without anchors in a scene of their own: they spawn nobody, and the test sets what they read
        T Rules<T>() where T : BramblewickRules
        {
            Scenes.Load(EmptyScene);
            Host.RunFrame(Frame);
            T rules = new SceneObject("Rules").AddComponent<T>();
            rules.gameModifiers = Table("own");
            rules.gameModifiers.weightedItems.Add(Table("second").weightedItems[0]);
            Host.RunFrame(Frame);
            return rules;
        }

        // ---- modifier tables by progress

        [Theory]
        [InlineData(new[] { 0f, 0.3f, 0.6f }, 0.5f, "0.3")]
        // a progress exactly at a table's proportion takes that table
        [InlineData(new[] { 0f, 0.3f, 0.6f }, 0.3f, "0.3")]
        // the last qualifying table in list order wins, not the highest
        [InlineData(new[] { 0.6f, 0.3f }, 0.7f, "0.3")]
        [InlineData(new[] { 0.6f, 0.3f }, 0.5f, "0.3")]
        // none reached: the rules' own table
        [InlineData(new[] { 0.2f, 0.6f }, 0.1f, "own")]
        public void TheLastTableWhoseProportionIsReachedIsTheCandidate(float[] proportions, float progress, string expected)
        {
            BramblewickRules rules = Rules<BramblewickRules>();
            foreach (float p in proportions)
                rules.orderedModifierTables.Add(new OrderedGameModifierTable { requiredVictoryScoreProportion = p, gameModifiers = Table(p.ToString(System.Globalization.CultureInfo.InvariantCulture)) });

            Assert.Equal(expected, rules.ModifierTableFor(progress).weightedItems[0].item!.name);
        }

        [Theory]
        // first to target: the leader's share of the target
        [InlineData(true, 3, 7, 0, 10, 0.7f)]
        // running total: the era's own points over the era's span; nothing yet at its start
        [InlineData(false, 8, 6, 14, 24, 0f)]
        [InlineData(false, 10, 9, 14, 24, 0.5f)]
        public void ProgressIsMeasuredFromTheEraStart(bool firstTo, int left, int right, int start, int target, float expected)
        {
            BramblewickRules rules = Rules<BramblewickRules>();
            rules.firstToScoreWins = firstTo;
            Globals g = Globals.Instance;
            (g.leftPlayerScore, g.rightPlayerScore, g.gameStartScore, g.scoreToWin) = (left, right, start, target);

            Assert.Equal(expected, rules.VictoryProportion(), 4);
        }

        // ---- the computer's difficulty after a round

        [Theory]
        // the human (left) died against a computer on the right: easier; the computer died: harder
        [InlineData(true, false, false, true, -0.1f)]
        [InlineData(false, true, false, true, 0.1f)]
        // the computer on the left
        [InlineData(true, false, true, false, 0.1f)]
        [InlineData(false, true, true, false, -0.1f)]
        // the right side decides when both are computers
        [InlineData(true, false, true, true, -0.1f)]
        // both or neither dead, or two people: nothing
        [InlineData(true, true, false, true, 0f)]
        [InlineData(false, false, false, true, 0f)]
        [InlineData(true, false, false, false, 0f)]
        public void OnlyOneDeathNudgesTheDifficulty(bool leftDead, bool rightDead, bool leftAI, bool rightAI, float nudge) =>
            Assert.Equal(nudge, BramblewickRules.DifficultyNudge(leftDead, rightDead, leftAI, rightAI), 5);

        // ---- the round's end

        [Theory]
        [InlineData(1.0f, 1.0f, false)]
        [InlineData(1.6f, 0.4f, false)]
        [InlineData(1.4f, 0.6f, false)]
        [InlineData(1.6f, 0.6f, true)]
        public void ARoundWaitsForTheBattingSideToGoQuiet(float sincePress, float sinceHold, bool ending)
        {
            BramblewickRules rules = Rules<BramblewickRules>();
            Host.Step(180, Frame);
            float now = Time.time;
            // the base test holds: the last press lies long past its idle limit
            rules.characterHasPressed = true;
            rules.lastCharacterPressTime = now - 10f;
            rules.lastClubberPress = now - sincePress;
            rules.lastClubberHoldTime = now - sinceHold;

            Assert.Equal(ending, rules.IsRoundEnding());
        }

        // ---- the end of an era

        [Theory]
        [InlineData(10, 10, 1, 1)]
        [InlineData(10, 4, 1, 0)]
        public void AnEraWonFirstToTargetCreditsEverySideAtTheTarget(int left, int right, int leftWins, int rightWins)
        {
            BramblewickRules rules = Rules<BramblewickRules>();
            Globals g = Globals.Instance;
            (g.leftPlayerScore, g.rightPlayerScore, g.scoreToWin) = (left, right, 10);

            rules.EndGame();

            Assert.Equal((leftWins, rightWins), (g.leftAgeVictories, g.rightAgeVictories));
            // the next era asks for ten more than the two made together, and nothing is recorded
            Assert.Equal((left + right, left + right + 10), (g.gameStartScore, g.scoreToWin));
            Assert.False(rules.saveGameDataOnGameEnd);
            Assert.True(BramblewickRules.hasEnteredNewAge);
        }

        [Fact]
        public void TheCrabEraKeepsItsTargetAndRecordAndHandsOverToTheKnighting()
        {
            Scenes.Load(GameScenes.CRAB_AGE);
            Host.Step(2, Frame);
            var rules = Assert.IsAssignableFrom<BramblewickRules>(GameRules.Instance);
            rules.firstToScoreWins = false;
            rules.nextSceneName = "";
            Globals g = Globals.Instance;
            (g.leftPlayerScore, g.rightPlayerScore, g.gameStartScore, g.scoreToWin) = (30, 25, 45, 55);
            int games = PlayerProfileManager.Instance.Profile.completedGames.Count;

            rules.EndGame();

            Assert.Equal(GameScenes.KNIGHTING_QLVN, rules.nextSceneName);
            Assert.Equal((45, 55), (g.gameStartScore, g.scoreToWin));
            Assert.True(rules.saveGameDataOnGameEnd);
            Assert.Equal(games + 1, PlayerProfileManager.Instance.Profile.completedGames.Count);
        }

        [Theory]
        // a misspelt successor goes back to the menu and says so; no successor leaves the finished era standing
        [InlineData("No Such Era", GameScenes.MAIN_MENU, 1)]
        [InlineData("", EmptyScene, 0)]
        public void AnErasEndGoesToItsNextSceneOrTheMenuWhenNoSceneHasThatName(string next, string expected, int errors)
        {
            BramblewickRules rules = Rules<BramblewickRules>();
            rules.nextSceneName = next;
            Globals g = Globals.Instance;
            (g.leftPlayerScore, g.rightPlayerScore, g.scoreToWin) = (10, 3, 10);

            rules.EndRound();
            Host.RunFrame(Frame);

            Assert.Equal(expected, Scenes.Active.name);
            Assert.Equal(errors, Errors);
            if (next.Length == 0) Assert.False(rules.enabled);
        }

        [Fact]
        public void ARunningTotalEraShowsEachSideWhatItNeedsOfTheSharedTarget()
        {
            Globals g = Globals.Instance;
            g.selectedGameType = GameType.Bramblewick;
            (g.leftPlayerScore, g.rightPlayerScore, g.scoreToWin) = (4, 6, 14);
            Scenes.Load("StoneAge");
            Assert.True(RunUntil(() => g.roundNumber > 0, 600));
            ScoreboardUI board = ScoreboardUI.Instance!;
            Assert.Equal(("08", "10"), (board.leftMaxScoreCounter!.text, board.rightMaxScoreCounter!.text));

            GameRules.Instance!.ModifyScore(-1, 2, false);
            Assert.Equal(("08", "08"), (board.leftMaxScoreCounter.text, board.rightMaxScoreCounter.text));
        }

        // ---- a real era's first round

        [Theory]
        // first to target: a new era starts from nothing at its own target
        [InlineData("StoneAgeIntro", 4, 6, 7, 0, 0, 3)]
        // running total: the scores carry on; a fresh match's target 0 becomes the era's default
        [InlineData("StoneAge", 4, 6, 0, 4, 6, 10)]
        [InlineData("StoneAge", 4, 6, 14, 4, 6, 14)]
        public void AnEraStartsFromItsRegime(string scene, int left, int right, int target, int leftAfter, int rightAfter, int targetAfter)
        {
            Globals g = Globals.Instance;
            (g.leftPlayerScore, g.rightPlayerScore, g.scoreToWin) = (left, right, target);
            Scenes.Load(scene);
            Host.Step(2, Frame);

            Assert.IsType<StoryAgeRules>(GameRules.Instance);
            Assert.Equal((leftAfter, rightAfter, targetAfter), (g.leftPlayerScore, g.rightPlayerScore, g.scoreToWin));
            Assert.False(BramblewickRules.hasEnteredNewAge);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void EraPlayersBowlAndBatHarderOnTheirFreshCopy()
        {
            Scenes.Load("StoneAge");
            Host.Step(2, Frame);
            var rules = (BramblewickRules)GameRules.Instance!;
            Bowler template = Templates.Get(BowlerTemplate.Name)!.GetComponent<Bowler>()!;
            Clubber batTemplate = Templates.Get(BatsmanTemplate.Name)!.GetComponent<Clubber>()!;

            var bowler = (Bowler)rules.SpawnCharacter(template, -1, false)!;
            var batsman = (Clubber)rules.SpawnCharacter(batTemplate, 1, false)!;

            Assert.Equal(template.bowlingForce * 1.25f, bowler.bowlingForce, 4);
            Assert.Equal(batTemplate.battingForce * 1.25f, batsman.battingForce, 4);
            Assert.Null(rules.SpawnCharacter(null, 1, true));
        }
    }
}
