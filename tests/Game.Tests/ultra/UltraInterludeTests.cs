/*
 * Plays the scenes between and after the games of a match and checks where each one leads and what
 * it leaves in Globals. A test sets the match state first, usually through AfterFirstGame, because
 * the scene's rules read it when they start inside Enter. It then triggers the ending, or waits
 * for the mini-game or the half-time card to bring it, and reads the next scene from loads, which
 * the fixture fills on every scene load.
 */
using Engine;
using Xunit;
using Names = Game.Spine.Scenes;

namespace Game.Tests.Ultra
{
    public class UltraInterludeTests : UltraFixture
    {
        // the scene is loaded at the end of one frame and its rules start in the next
        void Enter(string scene)
        {
            Engine.Scenes.Load(scene);
            Host.RunFrame(Frame);
            Host.RunFrame(Frame);
            // Drops the entry for the scene just entered, so that a later non-empty list means the
            // interlude has moved on.
            loads.Clear();
        }

        // the scene's rules draw only the named round
        void Enter(string scene, string round)
        {
            void OnlyRound(Engine.Scene loaded, LoadSceneMode _)
            {
                // Takes itself off first, so the filter applies to this one load and does not
                // strip the rounds of the scene that follows.
                Engine.Scenes.sceneLoaded -= OnlyRound;
                // Runs as the scene lands, a frame before its rules start, so the draw finds only
                // the named round left.
                GameRules.Instance!.gameModifiers.weightedItems.RemoveAll(i => i.item!.name != round);
            }
            // Has to be subscribed before Enter, since the load event fires inside it.
            Engine.Scenes.sceneLoaded += OnlyRound;
            Enter(scene);
        }

        /// <summary>
        /// Credits the left side with one game whatever the scores say, even at 30 all. A test that
        /// needs other victories overwrites them afterwards, before entering the scene.
        /// </summary>
        static void AfterFirstGame(int left, int right, int batsman)
        {
            InMatch(decider: true, batsmanSide: batsman);
            Globals g = Globals.Instance;
            (g.leftPlayerScore, g.rightPlayerScore) = (left, right);
            (g.leftAgeVictories, g.rightAgeVictories) = (1, 0);
        }

        [Fact]
        public void ThePinataInterludeLeadsIntoTheNextGameWithTheOtherSideBattingFromNothing()
        {
            AfterFirstGame(42, 30, batsman: -1);
            Enter(Names.ULTRA_CRICKET_INTERMISSION, Game.Content.Ultra.UltraSeeSawTemplate.PinataRound);
            var rules = (UltraCricketHalfTimeRules)GameRules.Instance!;
            // the confetti falls over the winner, a fifth of the way out to him
            Assert.Equal(UltraCricketHalfTimeRules.ConfettiXScale * rules.leftCharacter!.transform.position.x, rules.winnerConfetti!.transform.position.x, 3);
            Assert.True(rules.winnerConfetti.isPlaying);

            var victory = VictoryCondition.InstanceAs<UltraCricketIntermissionTriggeredVictoryCondition>();
            Assert.NotNull(victory);
            Assert.False(rules.IsRoundEnding());
            // The condition can be triggered without naming a character.
            victory!.TriggerVictory(null);

            Assert.True(RunUntil(() => loads.Count > 0, 600));
            Globals g = Globals.Instance;
            Assert.Equal(new[] { Names.ULTRA_CRICKET_HISTORY_PLUGIN }, loads);
            // The scores are cleared and the bat passes from -1 to 1, but the one game won stays
            // counted.
            Assert.Equal((0, 0, 1, 1), (g.leftPlayerScore, g.rightPlayerScore, g.batsmanSide, g.leftAgeVictories + g.rightAgeVictories));
            // The target survives as well, so the next game belongs to the same match.
            Assert.Equal(42, g.scoreToWin);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void TheStoryOfTheGreenIsToldOnceTheCrownsLineHasBeenSpoken()
        {
            AfterFirstGame(42, 30, batsman: -1);
            Enter(Names.ULTRA_CRICKET_INTERMISSION, Game.Content.Ultra.UltraSeeSawTemplate.PinataRound);
            var crowns = EngineObject.FindObjectOfType<UltraCrownScoreboard>()!;
            AudioClip line = crowns._narrationSource!.clip!;
            // The story is still inactive at this point, so the search has to include inactive
            // objects.
            SceneObject story = EngineObject.FindObjectOfType<UltraCricketIntermissionNarration>(true)!.sceneObject;

            // two voices never talk over each other: the story waits for the crowns' line and a breath after it
            float spoken = UltraCrownScoreboard.NarrationDelay + line.length;
            // The cast rounds down, so this wait never runs past the end of the spoken line. The
            // story must then appear within the next 0.6 seconds.
            Assert.False(RunUntil(() => story.activeSelf, (int)(spoken / Frame)));
            Assert.True(RunUntil(() => story.activeSelf, (int)(0.6f / Frame)));
        }

        [Fact]
        public void LevelPointsClearTheConfetti()
        {
            // Equal scores give no winner to celebrate, although the left side still holds a game.
            AfterFirstGame(30, 30, batsman: 1);
            Enter(Names.ULTRA_CRICKET_INTERMISSION);
            var rules = (UltraCricketHalfTimeRules)GameRules.Instance!;
            Assert.False(rules.winnerConfetti!.isPlaying);
            Assert.Equal(0, rules.winnerConfetti.particleCount);
        }

        /// <summary>
        /// The right side's games decide the route: with 0 the match stands at 1-0 and goes on to
        /// the history scene, with 1 it is level at 1-1 and goes to the tied title.
        /// </summary>
        public static readonly TheoryData<string, string, int, string> Draws = new()
        {
            // scene, the round it draws, games won on the right before it -> the scene that follows
            { Names.ULTRA_CRICKET_INTERMISSION, Game.Content.Ultra.UltraSeeSawTemplate.PinataRound, 0, Names.ULTRA_CRICKET_HISTORY_PLUGIN },
            { Names.ULTRA_CRICKET_INTERMISSION, Game.Content.Ultra.UltraSeeSawTemplate.SeeSawRound, 0, Names.ULTRA_CRICKET_HISTORY_PLUGIN },
            { Names.ULTRA_CRICKET_INTERMISSION_TIED, Game.Content.Ultra.UltraInterludeScenes.TeaRaceRound, 1, Names.ULTRA_CRICKET_TITLE_SIDES_TIED },
            { Names.ULTRA_CRICKET_INTERMISSION_TIED, Game.Content.Ultra.UltraInterludeScenes.TeaClinkRound, 1, Names.ULTRA_CRICKET_TITLE_SIDES_TIED },
        };

        [Theory]
        [MemberData(nameof(Draws))]
        public void EveryDrawOfAnInterludeEndsOnceWithTheOtherSideBattingFromNothing(string scene, string round, int rightGames, string next)
        {
            AfterFirstGame(42, 30, batsman: -1);
            Globals g = Globals.Instance;
            g.rightAgeVictories = rightGames;
            (g.isLeftPlayerAI, g.isRightPlayerAI) = (true, true);
            Enter(scene, round);
            Assert.Equal(round, GameRules.Instance!.currentGameModifier!.name);
            Assert.NotNull(EngineObject.FindObjectOfType<UltraCricketHalfTimePanel>());

            // the computer plays it out, or the half-time card calls time
            VictoryCondition victory = VictoryCondition.Instance!;
            // Forty simulated seconds is only the upper limit. The condition was fetched
            // beforehand because the static instance may no longer be this one after the next
            // scene has loaded.
            Assert.True(RunUntil(() => loads.Count > 0, (int)(40f / Frame)));
            // the mini-game itself ended it, not the card's time-out
            Assert.True(victory.IsRoundEnding());
            // Thirty further frames would expose a second load, and the list must still hold
            // exactly one scene.
            Host.Step(30, Frame);
            Assert.Equal(new[] { next }, loads);
            Assert.Equal((0, 0, 1), (g.leftPlayerScore, g.rightPlayerScore, g.batsmanSide));
            Assert.Equal((1, rightGames), (g.leftAgeVictories, g.rightAgeVictories));
        }

        [Fact]
        public void APinataNobodyBurstsIsCalledOffByTheHalfTimeCard()
        {
            AfterFirstGame(42, 30, batsman: 1);
            Enter(Names.ULTRA_CRICKET_INTERMISSION, Game.Content.Ultra.UltraSeeSawTemplate.PinataRound);
            // With the pinata gone nothing can trigger the victory, which leaves the card as the
            // only way out.
            EngineObject.Destroy(EngineObject.FindObjectOfType<UltraCricketPinata>()!.sceneObject);
            UltraCricketHalfTimePanel panel = EngineObject.FindObjectOfType<UltraCricketHalfTimePanel>()!;

            // The card's title and display times add up to its limit. Nothing may load until 0.2
            // seconds before that, and the load must come within the 60 frames after.
            Assert.False(RunUntil(() => loads.Count > 0, (int)((panel._titleTime + panel._displayTime - 0.2f) / Frame)));
            Assert.True(RunUntil(() => loads.Count > 0, 60));
            Host.Step(30, Frame);
            Globals g = Globals.Instance;
            Assert.Equal(new[] { Names.ULTRA_CRICKET_HISTORY_PLUGIN }, loads);
            Assert.Equal((0, 0, -1), (g.leftPlayerScore, g.rightPlayerScore, g.batsmanSide));
        }

        /// <summary>
        /// Side -1 hands over to 1 and the reverse. Side 0 has no opposite, so either side is
        /// accepted as the next to bat.
        /// </summary>
        [Theory]
        [InlineData(-1, 1)]
        [InlineData(1, -1)]
        [InlineData(0, 0)]
        public void TheNextGameIsBattedByTheOtherSide(int before, int after)
        {
            Globals g = Globals.Instance;
            g.batsmanSide = before;
            (g.leftPlayerScore, g.rightPlayerScore) = (42, 12);
            UltraCricketHalfTimeRules.ClearForNextGame(g);
            if (after == 0) Assert.Contains(g.batsmanSide, new[] { -1, 1 });
            else Assert.Equal(after, g.batsmanSide);
            Assert.Equal((0, 0), (g.leftPlayerScore, g.rightPlayerScore));
        }

        /// <summary>
        /// The race starts at 0-0 although the game ended 42-40. Five sips do not end it and six
        /// do; once it has reported its end, putting the score back to 0 does not reopen it.
        /// </summary>
        [Fact]
        public void TheTeaRaceEndsAtSixSipsAndStaysOver()
        {
            AfterFirstGame(42, 40, batsman: 1);
            Enter(Names.ULTRA_CRICKET_INTERMISSION_TIED, Game.Content.Ultra.UltraInterludeScenes.TeaRaceRound);
            Globals g = Globals.Instance;
            var victory = VictoryCondition.InstanceAs<UltraCricketIntermissionTeaDrinkerVictoryCondition>()!;
            // the race counts its own sips from nothing
            Assert.Equal((0, 0), (g.leftPlayerScore, g.rightPlayerScore));
            g.rightPlayerScore = 5;
            Assert.False(victory.IsRoundEnding());
            g.rightPlayerScore = 6;
            Assert.True(victory.IsRoundEnding());
            g.rightPlayerScore = 0;
            Assert.True(victory.IsRoundEnding());
        }

        [Fact]
        public void TheTrophyFightCountsTheMatchAndGoesOnToTheKnighting()
        {
            AfterFirstGame(42, 3, batsman: -1);
            Globals g = Globals.Instance;
            // Two games to none decides the match. This replaces the single victory set by
            // AfterFirstGame and has to happen before the scene is entered.
            g.leftAgeVictories = 2;
            int finished = g.numberOfUltraCricketGames;
            g.selectedGameType = GameType.UltraCricket;
            var records = PlayerProfileManager.Instance.Profile.completedGames;
            // The list is the profile's live one and grows during the test, so its length is
            // copied now for the comparison at the end.
            int recorded = records.Count;
            Enter(Names.ULTRA_CRICKET_TROPHY_FIGHT);
            var rules = (UltraCricketTrophyRules)GameRules.Instance!;

            // the victory condition ends this fight, so a kill scores nothing but applause
            int before = g.rightPlayerScore;
            // Killing the left character would normally give the right side a point, so that is
            // the score to watch.
            rules.HandleCharacterKilled(rules.leftCharacter!, DeathType.Default, null);
            Assert.Equal(before, g.rightPlayerScore);
            Assert.True(rules.clappingHands!.activeSelf);

            VictoryCondition.InstanceAs<UltraCricketIntermissionTriggeredVictoryCondition>()!.TriggerVictory(rules.leftCharacter);
            Assert.True(RunUntil(() => loads.Count > 0, 600));
            Assert.Equal(new[] { Names.KNIGHTING_ULTRA }, loads);
            Assert.Equal(finished + 1, g.numberOfUltraCricketGames);
            // the finished match is in the profile, once
            Assert.Equal(recorded + 1, records.Count);
            Assert.Equal(GameType.UltraCricket, records[^1].gameType);
        }

        [Fact]
        public void WithoutAVictoryConditionATrophyKillScoresForTheOtherSideAndTheFightGoesOn()
        {
            Enter(Names.ULTRA_CRICKET_TROPHY_FIGHT);
            var rules = (UltraCricketTrophyRules)GameRules.Instance!;
            // The condition is held in two places, the static instance and the rules' own field.
            // Both have to be emptied for the rules to act as if there were none.
            VictoryCondition.Clear();
            rules._victory = null;
            Globals g = Globals.Instance;
            // No match state was set up here, so the point is measured against whatever score the
            // scene started with.
            int before = g.rightPlayerScore;
            rules.HandleCharacterKilled(rules.leftCharacter!, DeathType.Default, null);
            Assert.Equal(before + 1, g.rightPlayerScore);
            Assert.False(rules.IsRoundEnding());
        }

        [Fact]
        public void TheRemainingScoreCardGoesBackToTheMatchAfterTwoSeconds()
        {
            Enter(Names.ULTRA_CRICKET_REMAINING_SCORE);
            var card = EngineObject.FindObjectOfType<UltraCricketScoreRemaining>()!;
            // The text is one of several possible results, so the test asks only that it comes
            // from the card's own list.
            Assert.Contains(card.c_text!.text, card.a_results);
            // Brackets the two seconds: no load for the first 1.9, then one within the next 30
            // frames.
            Assert.False(RunUntil(() => loads.Count > 0, (int)(1.9f / Frame)));
            Assert.True(RunUntil(() => loads.Count > 0, 30));
            Assert.Equal(new[] { Names.ULTRA_CRICKET }, loads);
        }
    }
}
