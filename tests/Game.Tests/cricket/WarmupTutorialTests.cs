/*
 * Checks the warm-up games and their tutorials: the stages of the cup, its tips and title cards,
 * the league's crowd noise and the steps of the world war story. LoadWarmup opens a mode as a
 * warm-up and switches the computer players off, after which a test sets scores, deaths or
 * positions itself and looks at how the tutorial responds. Progress lives in static fields of the
 * tutorial classes and in Globals, so tests that begin at a later stage call PassCupStagesBefore
 * ahead of LoadWarmup.
 */
using Engine;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Cricket
{
    public class WarmupTutorialTests : StartupFixture
    {
        public WarmupTutorialTests()
        {
            // Preferences are kept in memory, so the tests neither read nor change stored
            // progress.
            Prefs.UseMemory();
            Game.Content.ContentRegistry.RegisterAll();
        }

        /// <summary>A first game of the mode (its warm-up) at a later round, so the story keeps its step.</summary>
        void LoadWarmup(string scene, int storyStep = 0)
        {
            // These values are set before the scene is loaded, because the rules and the tutorial
            // read them while starting up.
            Globals.Instance.isRightPlayerAI = true;
            Globals.Instance.roundNumber = storyStep > 0 ? 1 : 0;
            TutorialUI.storyProgress = storyStep;
            LoadAndSettle(scene);
            Host.Step(2, Frame);
            // Guards the tests below: if the scene opened as a normal match, their later failures
            // would mislead.
            Assert.True(Globals.Instance.isWarmupGame);
            // With the computer players off, nobody bowls or bats unless the test makes it happen.
            foreach (AIController ai in EngineObject.FindObjectsOfType<AIController>()) ai.enabled = false;
        }

        /// <summary>
        /// Marks the stages ahead of the given one as done and the rest as open, relying on the
        /// numeric order of the Stage values. For Points, the queen, stumps and bowl flags become
        /// true and the flag for a hit ball stays false.
        /// </summary>
        static void PassCupStagesBefore(AshesTutorialUI.Stage stage)
        {
            AshesTutorialUI.hasKnockedOutQueen = stage > AshesTutorialUI.Stage.Queen;
            AshesTutorialUI.hasSeenTimeToWarmUp = stage > AshesTutorialUI.Stage.Stumps;
            AshesTutorialUI.hasBowledABallSuccessfully = stage > AshesTutorialUI.Stage.Bowl;
            AshesTutorialUI.hasHitABallSuccessfully = stage > AshesTutorialUI.Stage.Points;
            // no cards: the stages' checks are what is under test
            AshesTutorialUI.hasShownTitleCardQueen = AshesTutorialUI.hasShownTitleCardStumps1 = AshesTutorialUI.hasShownTitleCardStumps2 = true;
            AshesTutorialUI.hasShownTitleCardPoints1 = AshesTutorialUI.hasShownTitleCardPoints2 = AshesTutorialUI.hasShownTitleCardOvers = true;
        }

        /// <summary>
        /// The stage follows the batting character's death: the same CheckStage call that kept
        /// Queen before moves to Stumps after it.
        /// </summary>
        [Fact]
        public void TheQueenStageLastsUntilTheBattingQueenIsDown()
        {
            LoadWarmup(Game.Spine.Scenes.AWCGAME);
            var tutorial = EngineObject.FindObjectOfType<AshesTutorialUI>()!;
            GameRules rules = GameRules.Instance!;
            Character queen = rules.GetCharacterByPlayerSide(Globals.Instance.batsmanSide)!;
            Assert.Contains("Queen", queen.name);
            // The queen's modifier must already be in force in the rules, not merely offered by
            // the tutorial.
            Assert.Equal(tutorial.queenBatsmanModifier, rules.currentGameModifier);

            tutorial.CheckStage();
            Assert.Equal(AshesTutorialUI.Stage.Queen, AshesTutorialUI.CurrentStage);
            Assert.Equal(tutorial.queenBatsmanModifier, tutorial.GetTutorialModifier());
            // The flag is set directly, so the check depends on the death alone and not on how it
            // came about.
            queen.isDead = true;
            tutorial.CheckStage();
            Assert.Equal(AshesTutorialUI.Stage.Stumps, AshesTutorialUI.CurrentStage);
            Assert.Null(tutorial.GetTutorialModifier());
        }

        /// <summary>
        /// Both tosses must end with the queen on the right and a bowler on the left, in the first
        /// round and in the one after it.
        /// </summary>
        [Theory]
        // the toss to either end, as the match opens and as the queen's rounds swap ends
        [InlineData(-1)]
        [InlineData(1)]
        public void TheQueenBatsAtTheComputersEndWhicheverWayTheTossWent(int toss)
        {
            // Set before the load, which must turn a toss of -1 into 1.
            Globals.Instance.batsmanSide = toss;
            LoadWarmup(Game.Spine.Scenes.AWCGAME);
            GameRules rules = GameRules.Instance!;
            Assert.Equal(1, Globals.Instance.batsmanSide);
            Assert.Contains("Queen", rules.rightCharacter!.name);
            Assert.IsAssignableFrom<Bowler>(rules.leftCharacter);

            // she stands her ground: the next round swaps ends, and she is still at the computer's
            rules.EndRound();
            // The next round brings a new rules object, so the wait is for a different instance
            // that also has its right character.
            Assert.True(RunUntil(() => GameRules.Instance != rules && GameRules.Instance!.rightCharacter, 60));
            rules = GameRules.Instance!;
            Assert.Contains("Queen", rules.rightCharacter!.name);
            Assert.IsAssignableFrom<Bowler>(rules.leftCharacter);
        }

        /// <summary>
        /// LoadWarmup sets the round number to 0 here, and the loaded game must have raised it to 1
        /// with the button for ending the warm-up on show.
        /// </summary>
        [Fact]
        public void AWarmupOpenedByNameOffersItsEndFromTheFirstRound()
        {
            LoadWarmup(Game.Spine.Scenes.AWCGAME);
            InGameUI hud = EngineObject.FindObjectOfType<InGameUI>()!;
            Assert.Equal(1, Globals.Instance.roundNumber);
            Assert.True(hud.endWarmupButton!.activeInHierarchy);
        }

        // (offset of the ball from the point before the stumps, round ending, passes)
        [Theory]
        [InlineData(1.6f, false, true)]
        [InlineData(1.8f, false, false)]
        [InlineData(0f, true, false)]
        public void ABallPassesTheBowlStageOnlyCloseToTheStumps(float offset, bool ending, bool passes)
        {
            PassCupStagesBefore(AshesTutorialUI.Stage.Bowl);
            LoadWarmup(Game.Spine.Scenes.AWCGAME);
            var tutorial = EngineObject.FindObjectOfType<AshesTutorialUI>()!;
            Ball ball = AshesWorldCupRules.GetBall()!;
            // The offset is purely vertical, from a point 3 units out on the batting side at
            // height 0.4. An offset of 1.6 puts the ball at height 2.0 and passes, while 1.8 puts
            // it at 2.2 and does not.
            ball.transform.position = new Vector3(3f * Globals.Instance.batsmanSide, 0.4f + offset, 0f);
            // A round that is ending blocks the pass even with the ball exactly on the point.
            if (ending) GameRules.Instance!.EndRound();
            tutorial.CheckStage();
            Assert.Equal(passes, AshesTutorialUI.hasBowledABallSuccessfully);
        }

        /// <summary>
        /// The two stages are walked in one go, with a value just short of the goal tried before
        /// the one that reaches it.
        /// </summary>
        [Fact]
        public void ThePointsStageNeedsAThirdPointAndTheOversStageAnEndedOver()
        {
            PassCupStagesBefore(AshesTutorialUI.Stage.Points);
            LoadWarmup(Game.Spine.Scenes.AWCGAME);
            var tutorial = EngineObject.FindObjectOfType<AshesTutorialUI>()!;
            Globals globals = Globals.Instance;
            // Two points on the left are not enough. One more on the right completes the three, so
            // the scores of both sides count together.
            globals.leftPlayerScore += 2;
            tutorial.CheckStage();
            Assert.False(AshesTutorialUI.hasHitABallSuccessfully);
            globals.rightPlayerScore += 1;
            tutorial.CheckStage();
            Assert.Equal(AshesTutorialUI.Stage.Overs, AshesTutorialUI.CurrentStage);

            // The batting side is matched to the current batsman, so that only the balls left in
            // the over decide the checks below.
            AshesTutorialUI.battingSide = globals.batsmanSide;
            globals.ballsLeftInOver = 3;
            tutorial.CheckStage();
            Assert.False(AshesTutorialUI.hasPlayedAnOverSuccessfully);
            // Three balls left keep the stage open; none left ends the over and with it the
            // tutorial.
            globals.ballsLeftInOver = 0;
            tutorial.CheckStage();
            Assert.Equal(AshesTutorialUI.Stage.End, AshesTutorialUI.CurrentStage);
        }

        /// <summary>
        /// The freeze must begin with the tip's sound, lock the input, and lift both when the
        /// clip's length has passed.
        /// </summary>
        [Fact]
        public void ATipFreezesTheGameForExactlyItsChime()
        {
            PassCupStagesBefore(AshesTutorialUI.Stage.Points);
            LoadWarmup(Game.Spine.Scenes.AWCGAME);
            var tutorial = EngineObject.FindObjectOfType<AshesTutorialUI>()!;
            // Waiting for the sound and the stopped clock together finds the start of the freeze,
            // from which the time is counted.
            Assert.True(RunUntil(() => tutorial.hitBallTipAudio!.activeSelf && Time.timeScale == 0f, 120));
            AudioSource voice = tutorial.hitBallTipAudio!.GetComponent<AudioSource>()!;
            float chime = voice.clip!.length;
            Assert.Equal(chime, AshesTutorialUI.GetAudioLengthIfPlaying(voice));
            Assert.True(tutorial.hitBallTip!.activeSelf);
            Assert.Equal(0f, Time.timeScale);
            Assert.True(InputManager.Instance!.IsInputLocked);
            float frozen = 0f;
            // Game time stands still here, so the test adds up the frames it runs. The extra
            // second ends the loop if the freeze does not lift.
            while (Time.timeScale == 0f && frozen < chime + 1f)
            {
                Host.RunFrame(Frame);
                frozen += Frame;
            }
            // The margin of one frame below and two above allows for the freeze starting and
            // ending on whole frames.
            Assert.InRange(frozen, chime - Frame, chime + 2f * Frame);
            Assert.False(InputManager.Instance!.IsInputLocked);
            // A stopped source must report 0 even though it still has its clip.
            voice.Stop();
            Assert.Equal(0f, AshesTutorialUI.GetAudioLengthIfPlaying(voice));
        }

        /// <summary>
        /// Here two title cards come first, and the tip must hold back until the second is gone,
        /// then appear without stopping the clock.
        /// </summary>
        [Fact]
        public void ATipWaitsOutTheFollowOnCardAndLetsTheGameGoOn()
        {
            PassCupStagesBefore(AshesTutorialUI.Stage.Points);
            // Undoes part of PassCupStagesBefore, which marks the cards as already shown, so it
            // has to come after that call.
            AshesTutorialUI.hasShownTitleCardPoints1 = AshesTutorialUI.hasShownTitleCardPoints2 = false;
            LoadWarmup(Game.Spine.Scenes.AWCGAME);
            var tutorial = EngineObject.FindObjectOfType<AshesTutorialUI>()!;
            Assert.True(RunUntil(() => TitleCard.IsTitleCardActive, 60));
            // the card runs out in its own update, as in play, so the follow-on opens a frame later
            Host.Step(30, Frame);
            // A display time of 0 makes the first card expire by itself, where Hide would close it
            // from outside.
            EngineObject.FindObjectOfType<TitleCard>()!.displayTime = 0f;
            Host.Step(2, Frame);
            Assert.True(RunUntil(() => TitleCard.IsTitleCardActive, 60));
            Assert.True(AshesTutorialUI.hasShownTitleCardPoints2);
            // The tip must stay hidden for as long as the second card is up.
            Host.Step(60, Frame);
            Assert.False(tutorial.hitBallTip!.activeSelf);
            EngineObject.FindObjectOfType<TitleCard>()!.Hide();
            // After 600 more frames the tip is on show with time running at normal speed.
            Host.Step(60 * 10, Frame);
            Assert.True(tutorial.hitBallTip.activeSelf);
            Assert.Equal(1f, Time.timeScale);
        }

        // (characters lifted, the crowd's level it approaches)
        [Theory]
        [InlineData(4, 0.352f)]
        [InlineData(0, 0f)]
        public void TheLeagueCrowdRoarsWithThePlayersInTheAir(int lifted, float level)
        {
            // The story step of 2 makes LoadWarmup use round number 1.
            LoadWarmup(Game.Spine.Scenes.ENGLAND_PREMIER_LEAGUE, storyStep: 2);
            var tutorial = EngineObject.FindObjectOfType<EnglandPremierLeagueTutorialUI>()!;
            Assert.True(tutorial.crowdSounds!.sceneObject.activeSelf);
            var flying = new Character[lifted];
            for (int i = 0; i < lifted; i++)
            {
                var body = new SceneObject("Flyer " + i);
                var torso = body.AddComponent<Rigidbody>();
                // Kinematic bodies do not fall, so the flyers hang at height 2 for the whole run.
                torso.isKinematic = true;
                body.transform.position = new Vector3(i, 2f, 0f);
                flying[i] = body.AddComponent<Character>();
                flying[i].torsoRigidbody = torso;
            }
            // Replaces the players of the scene, so only the flyers count; with none lifted the
            // array is empty and the level must fall to 0.
            tutorial.characters = flying;
            // Starting at 0.2, between the two expected levels, makes the volume rise in one case
            // and fall in the other.
            tutorial.crowdSounds.volume = 0.2f;
            // The volume approaches its level bit by bit, so 480 frames are given for it to come
            // within 0.01.
            for (int i = 0; i < 60 * 8; i++) Host.RunFrame(Frame);
            Assert.InRange(tutorial.crowdSounds.volume, level - 0.01f, level + 0.01f);
        }

        [Fact]
        public void AWorldWarCricketStepEndsTwoSecondsAfterADoubleDeath()
        {
            LoadWarmup(Game.Spine.Scenes.WORLD_WAR2_GAME, storyStep: 1);
            // The deaths are set only once the title card is gone and play has run for another 60
            // frames.
            Assert.True(RunUntil(() => !TitleCard.IsTitleCardActive, 600));
            Host.Step(60, Frame);
            GameRules rules = GameRules.Instance!;
            rules.leftCharacter!.isDead = true;
            rules.rightCharacter!.isDead = true;
            float waited = 0f;
            // Counts the time until the story moves on, giving up at four seconds so that a stuck
            // step fails the range check below.
            while (TutorialUI.storyProgress == 1 && waited < 4f)
            {
                Host.RunFrame(Frame);
                waited += Frame;
            }
            Assert.InRange(waited, 2f - Frame, 2f + 2f * Frame);
            Assert.Equal(2, TutorialUI.storyProgress);
        }

        /// <summary>
        /// The frame counts show that the wait for new grenades starts when the last one goes, not
        /// when the first one does.
        /// </summary>
        [Fact]
        public void GrenadesAreHandedOutOnlyOnceTheLastIsGone()
        {
            LoadWarmup(Game.Spine.Scenes.WORLD_WAR2_GAME, storyStep: 2);
            Assert.True(RunUntil(() => !TitleCard.IsTitleCardActive, 600));
            GameRules rules = GameRules.Instance!;
            var left = (Bowler)rules.leftCharacter!;
            var right = (Bowler)rules.rightCharacter!;
            // Both bowlers must be holding a grenade before the count of two means anything.
            Assert.True(RunUntil(() => left.ball && right.ball, 240));
            Assert.Equal(2, GameRules.GetBallCount());

            // one grenade still in play holds back the next hand-out
            EngineObject.Destroy(left.ball!.sceneObject);
            // These 66 frames are longer than the whole refill wait of 54 to 64 frames seen below,
            // yet nothing is handed out while one grenade remains.
            Host.Step(66, Frame);
            Assert.Equal(1, GameRules.GetBallCount());
            EngineObject.Destroy(right.ball!.sceneObject);
            // Still none after 54 frames, and two after ten more, which brackets the wait from
            // both sides.
            Host.Step(54, Frame);
            Assert.Equal(0, GameRules.GetBallCount());
            Host.Step(10, Frame);
            Assert.Equal(2, GameRules.GetBallCount());
            Assert.True(left.ball && right.ball);
        }
    }
}
