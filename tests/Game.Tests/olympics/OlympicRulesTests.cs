/*
 * Runs an olympic event in a headless host and checks how rounds, stages, scores, medals, tips,
 * goals and the challenger's round behave. The constructor puts the static settings back to their
 * defaults before each test; a test then changes some of them and calls Start, which loads a scene
 * whose builder copies them onto a fresh rules object. Tests drive the event through AwardScore,
 * HandleCharacterKilled, Die, direct writes to Globals or scripted keys, and EndRound lets the
 * reload happen. The outcome is read from Globals, OlympicGlobals and the list of loaded scene
 * names. Settings must therefore be changed before the load that should see them.
 */
using System.Collections.Generic;
using Engine;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Olympics
{
    /// <summary>An event whose tips only count themselves.</summary>
    public sealed class ProbeEventRules : OlympicGameRules
    {
        /// <summary>
        /// Belongs to one rules object, so it starts from zero again whenever the scene is built
        /// anew.
        /// </summary>
        public int tipsShown;

        /// <summary>
        /// Replaces the real tips, so a test can count the calls without needing any tip display in
        /// the scene.
        /// </summary>
        public override void ShowTips() => tipsShown++;
    }

    public partial class OlympicRulesTests : StartupFixture
    {
        const string EventScene = "OlympicTests/Event";
        const string NextScene = "OlympicTests/Next";
        const string AthleteTemplate = "OlympicTests/Athlete";

        /// <summary>
        /// The settings are static because BuildEvent is static and runs again at every load of the
        /// event scene. A value changed in the middle of a test takes effect at the next load, not
        /// in the running round.
        /// </summary>
        static int[]? s_attempts = { 3 };
        static int s_scoreOnKill;
        static bool s_shareScore;
        static string s_nextScene = NextScene;
        static bool s_canFaceChallenger;
        static bool s_withComputerTemplate;

        readonly ScriptedInputSource _keys = new();
        /// <summary>
        /// Grows by one name per scene load, reloads included. The tests read its last entry to see
        /// where the event went, and its count to notice that a load has happened.
        /// </summary>
        readonly List<string> _loaded = new();

        /// <summary>
        /// xUnit makes a new instance for every test, so this is the setup for each of them.
        /// </summary>
        public OlympicRulesTests()
        {
            // Only the keys a test presses reach the game.
            Host.GetSystem<InputSystem>()!.source = _keys;
            // Keeps the preferences in memory, so a test neither reads nor leaves saved data.
            Prefs.UseMemory();
            // Templates and scenes may still be registered from an earlier test, so each
            // registration is made only when its name is not known yet.
            if (!Templates.IsRegistered(AthleteTemplate))
                Templates.Register(AthleteTemplate, () =>
                {
                    var athlete = new SceneObject("Athlete");
                    athlete.AddComponent<Character>();
                    new SceneObject("torso").transform.SetParent(athlete.transform, false);
                    Game.Content.Olympics.CharacterMedalTemplate.Hang(athlete);
                    return athlete;
                });
            if (Engine.Scenes.IndexOf(EventScene) < 0) Engine.Scenes.Register(EventScene, BuildEvent);
            if (Engine.Scenes.IndexOf(NextScene) < 0) Engine.Scenes.Register(NextScene, () => _ = new SceneObject("next"));
            // Subscribed before any test body runs, so the first load made by Start is recorded
            // too.
            Engine.Scenes.sceneLoaded += (scene, _) => _loaded.Add(scene.name);
            // Statics outlive the test instance: without these resets, one test's shared scoring
            // or next scene would leak into the next test.
            s_attempts = new[] { 3 };
            s_scoreOnKill = 0;
            s_shareScore = false;
            s_nextScene = NextScene;
            s_canFaceChallenger = false;
            s_withComputerTemplate = false;
        }

        /// <summary>
        /// Runs at each load of the event scene, so every round gets new anchors, athletes and
        /// rules, while the scores and stages live on in Globals and OlympicGlobals.
        /// </summary>
        static void BuildEvent()
        {
            var left = new SceneObject("left anchor");
            var right = new SceneObject("right anchor");
            right.transform.position = new Vector3(3f, 0f, 0f);
            var rules = new SceneObject("rules").AddComponent<ProbeEventRules>();
            rules.leftSpawnAnchor = left.transform;
            rules.rightSpawnAnchor = right.transform;
            // Only the left side's list is filled, yet the tests rely on an athlete standing on
            // both sides.
            rules.leftCharacterTemplates.Add(Templates.Get(AthleteTemplate)!.GetComponent<Character>()!);
            rules.maxStageAttempts = s_attempts;
            rules.awardScoreOnKill = s_scoreOnKill;
            rules.shareScore = s_shareScore;
            rules.olympicEventName = "Probe";
            rules.nextSceneName = s_nextScene;
            rules.canFaceChallenger = s_canFaceChallenger;
            // Starting at 0.5 between 0 and 1 leaves room in both directions, so a nudge up or
            // down is not swallowed by a limit.
            if (s_withComputerTemplate) rules.aiTemplate = new AITemplate { startingDifficultyScalar = 0.5f, minDifficultyScalar = 0f, maxDifficultyScalar = 1f };
            new SceneObject("input").AddComponent<InputManager>();
        }

        /// <summary>
        /// Loads the event and gives it two frames to get going. The returned rules belong to this
        /// load only: once a round has ended and the scene was built again, read Rules instead of a
        /// kept reference.
        /// </summary>
        ProbeEventRules Start()
        {
            Engine.Scenes.Load(EventScene);
            Host.RunFrame(Frame);
            Host.RunFrame(Frame);
            return Rules;
        }

        /// <summary>
        /// Valid only while an event scene is loaded. It is looked up at each use because a reload
        /// replaces the rules object.
        /// </summary>
        static ProbeEventRules Rules => (ProbeEventRules)GameRules.Instance!;

        static OlympicGlobals Olympics => OlympicGlobals.Instance!;

        // ends the round now and lets the reload (or the next scene) happen
        void EndRound()
        {
            // Ends the round directly, without waiting for IsRoundEnding or for a medal popup to
            // stand its time. Tests about that wait use RunUntil instead.
            Rules.EndRound();
            Host.RunFrame(Frame);
            Host.RunFrame(Frame);
        }

        /// <summary>
        /// Three rounds without a point use up the three attempts of stage 0, and the event then
        /// leaves for the next scene instead of reloading.
        /// </summary>
        [Fact]
        public void AStageWithoutAScoreUsesUpItsAttemptsAndEndsTheEvent()
        {
            Start();
            for (int attempt = 1; attempt <= 3; attempt++)
            {
                Assert.Equal(attempt, Olympics.CurrentStageStats.attempts);
                // The attempt being played still counts as left: with three attempts the loop sees
                // 3, 2 and 1.
                Assert.Equal(4 - attempt, Olympics.GetAttemptsLeft());
                Assert.Equal(EventScene, _loaded[^1]);
                EndRound();
            }
            Assert.Equal(NextScene, _loaded[^1]);
            // the event's medal is its final score, and the next event starts from nothing
            Assert.Equal(0, Olympics.GetMedalLevel("Probe", -1));
            // A level of 0 is also what an unknown event name gives, so the key itself is checked
            // to prove that the event was recorded.
            Assert.True(Olympics.olympicMedalScores.ContainsKey("Probe"));
            Assert.Equal(0, Globals.Instance.roundNumber);
            Assert.Equal(0, Olympics.CurrentStage);
            Assert.Equal(0, Errors);
        }

        // a score on the last attempt moves to the next stage with its own attempts; the third point ends it with gold
        [Fact]
        public void ScoringAdvancesTheStageUntilTheScoreToWin()
        {
            // Two empty rounds spend attempts one and two, so the point below falls on the third
            // and last attempt of stage 0.
            Start();
            EndRound();
            EndRound();
            Rules.AwardScore(-1, 1, false);
            // A point is enough for the round to want to end, with nobody fallen.
            Assert.True(Rules.IsRoundEnding());
            EndRound();
            Assert.Equal(1, Olympics.CurrentStage);
            // The new stage counts from its own first attempt; the three spent on stage 0 are not
            // carried over.
            Assert.Equal(1, Olympics.CurrentStageStats.attempts);
            Assert.Equal(EventScene, _loaded[^1]);

            // Second and third points: the total goes from 1 to 3, which is the score to win, so
            // the last EndRound leaves the event and records level 3, a gold.
            Rules.AwardScore(-1, 1, false);
            EndRound();
            Rules.AwardScore(-1, 1, false);
            EndRound();
            Assert.Equal(NextScene, _loaded[^1]);
            Assert.Equal(3, Olympics.GetMedalLevel("Probe", -1));
            Assert.Equal(1, Olympics.GetGoldMedalCount());
            Assert.Equal(0, Errors);
        }

        // the countdown and a debug key can end one round twice: the stage must move on once
        [Fact]
        public void ARoundEndsOnceEvenWhenEndedTwice()
        {
            Start();
            Rules.AwardScore(-1, 1, false);
            // No frame runs between the two calls. If each of them moved the stage on, the scored
            // stage 0 would be followed by stage 2 and not by stage 1.
            Rules.EndRound();
            Rules.EndRound();
            Host.RunFrame(Frame);
            Host.RunFrame(Frame);
            Assert.Equal(1, Olympics.CurrentStage);
            Assert.Equal(0, Errors);
        }

        /// <summary>
        /// The search includes inactive objects, since a medal that is not worn is switched off and
        /// would otherwise not be found.
        /// </summary>
        static OlympicCharacterMedal Medal(Character athlete) => athlete.GetComponentInChildren<OlympicCharacterMedal>(true)!;

        /// <summary>
        /// Reduces a sprite's colour to its hue, from 0 to 1, so medals are told apart whatever
        /// their brightness or saturation.
        /// </summary>
        static float Hue(SpriteRenderer sprite)
        {
            Color.RGBToHSV(sprite.color, out float h, out _, out _);
            return h;
        }

        // the round after a side scores, its athlete wears the medal of its running total; a round without a score, none
        [Fact]
        public void AMedalIsWornInTheRoundAfterItIsWon()
        {
            s_attempts = new[] { 3, 3, 3 };
            Start();
            Assert.False(Medal(Rules.leftCharacter!).sceneObject.activeSelf);

            // bronze, silver, then a round without a point (a third point would end the event)
            (int point, bool worn, float hue)[] rounds = { (1, true, 0.08f), (1, true, 0.75f), (0, false, 0f) };
            // Each pass plays one round and looks at the athlete of the following one. The total
            // runs 1, 2, 2: the third pass scores nothing, so the medal is gone although the total
            // is still 2.
            foreach (var (point, worn, hue) in rounds)
            {
                if (point > 0) Rules.AwardScore(-1, point, false);
                EndRound();
                Host.RunFrame(Frame);
                // Looked up again in each pass, because the reload has made new athletes.
                OlympicCharacterMedal medal = Medal(Rules.leftCharacter!);
                Assert.Equal(worn, medal.sceneObject.activeInHierarchy);
                if (worn) Assert.Equal(hue, Hue(medal.medalOuterSprite!), 2);
                // the right side never scored: it wears nothing
                Assert.False(Medal(Rules.rightCharacter!).sceneObject.activeInHierarchy);
            }
            Assert.Equal(0, Errors);
        }

        // the popup shows after its delay and the round's reload waits until it has stood its time
        [Fact]
        public void TheRoundWaitsForTheMedalPopup()
        {
            Start();
            float awarded = Time.time;
            Rules.AwardScore(-1, 1, false);
            // Counted after Start, so only the reload that ends this round can raise it.
            int loads = _loaded.Count;
            // The round has to end by itself here. The 600 bounds the wait, so a round that never
            // reloads fails the test instead of hanging it.
            Assert.True(RunUntil(() => _loaded.Count > loads, 600));
            // One frame of slack, because time moves in whole frames and the reload may be seen a
            // frame off the exact sum.
            Assert.True(Time.time - awarded >= Rules.showMedalPopupDelay + OlympicGameRules.MedalPopupHold - Frame);
        }

        /// <summary>
        /// A stage takes its own entry, and a stage past the end takes the last one: with 5 and 3,
        /// stage 4 gets 3. An empty table or an entry of 0 gives six attempts.
        /// </summary>
        [Theory]
        [InlineData(new int[0], 0, 6)]
        [InlineData(new[] { 5, 3 }, 0, 5)]
        [InlineData(new[] { 5, 3 }, 1, 3)]
        [InlineData(new[] { 5, 3 }, 4, 3)]
        [InlineData(new[] { 4, 0 }, 1, 6)]
        public void StageAttemptsComeFromTheRulesTable(int[] table, int stage, int expected)
        {
            s_attempts = table;
            Start();
            Olympics.CurrentStage = stage;
            Assert.Equal(expected, Olympics.CurrentStageStats.maxAttempts);
        }

        // a kill scores for the killer's side once a stage; with no points for kills the crowd only claps
        [Theory]
        [InlineData(1, 1)]
        [InlineData(0, 0)]
        public void AKillScoresOnceAStage(int scoreOnKill, int expected)
        {
            s_scoreOnKill = scoreOnKill;
            ProbeEventRules rules = Start();
            // The handler gets the athlete who fell, so a fallen left scores for the right. The
            // same fall is reported twice, and the second adds nothing because the right has
            // already scored in this stage.
            rules.HandleCharacterKilled(rules.leftCharacter!, DeathType.Default, null);
            rules.HandleCharacterKilled(rules.leftCharacter!, DeathType.Default, null);
            Assert.Equal(expected, Globals.Instance.rightPlayerScore);
            Assert.Equal(0, Globals.Instance.leftPlayerScore);
            Assert.Equal(0, Errors);
        }

        /// <summary>
        /// With shareScore on, a point given to the right alone raises both scores, marks both
        /// medals and enters a score for both sides in the stage record.
        /// </summary>
        [Fact]
        public void ASharedAwardGoesToBothSides()
        {
            s_shareScore = true;
            Start();
            Rules.AwardScore(1, 1, false);
            Globals g = Globals.Instance;
            Assert.Equal((1, 1), (g.leftPlayerScore, g.rightPlayerScore));
            Assert.True(g.currentMedalAwardedLeft && g.currentMedalAwardedRight);
            Assert.True(Olympics.CurrentStageStats.LeftPlayerHasScore && Olympics.CurrentStageStats.RightPlayerHasScore);
        }

        // rounds 1 to 3 teach the button; later rounds only until the skill floor has been shown
        [Theory]
        [InlineData(1, false, 1)]
        [InlineData(4, false, 1)]
        [InlineData(3, true, 1)]
        [InlineData(4, true, 0)]
        public void TipsShowEarlyAndUntilTheSkillFloor(int round, bool skilled, int expected)
        {
            // Loading the event adds one to the round number, so it is set one lower: for round 4
            // it is 3 here and 4 once Start returns.
            Globals.Instance.roundNumber = round - 1;
            Olympics.hasPassedMinimumSkillFloor = skilled;
            ProbeEventRules rules = Start();
            // Gives the tips 40 frames to appear. The expected 1 also means that they are shown
            // once in that time, not again and again.
            Host.Step(40, Frame);
            Assert.Equal(expected, rules.tipsShown);
        }

        // F7 in the last event with no next scene resets the scores and stays put; F4 makes the event endless
        [Fact]
        public void LiveKeysMoveBetweenEventsAndToggleEndlessMode()
        {
            s_nextScene = "";
            Start();
            // Puts points on the board first, so that the zero checked below shows a reset and not
            // an untouched score.
            Rules.AwardScore(-1, 2, false);
            _keys.Press(KeyCode.F7);
            Host.RunFrame(Frame);
            _keys.Release(KeyCode.F7);
            Host.RunFrame(Frame);
            Assert.Equal(0, Globals.Instance.leftPlayerScore);
            Assert.Equal(EventScene, Engine.Scenes.Active.name);

            _keys.Press(KeyCode.F4);
            Host.RunFrame(Frame);
            _keys.Release(KeyCode.F4);
            Assert.True(Olympics.isEndlessMode);
            // Five is past the score to win of 3 and would end a normal event; in endless mode it
            // does not.
            Globals.Instance.leftPlayerScore = 5;
            Assert.False(Rules.AreVictoryConditionsMet());
        }

        // a goal for one side turns the other away (and may fell it); each side scores once a stage, or only the first
        [Fact]
        public void GoalsScoreOnceAStageForTheSidesTheyServe()
        {
            ProbeEventRules rules = Start();
            Character left = rules.leftCharacter!, right = rules.rightCharacter!;
            var goal = new SceneObject("goal").AddComponent<OlympicContactGoal>();
            // The goal serves the right side only. With _killOpponent set, a touch by the left is
            // refused a score and fells it, while the right may score and stays up.
            goal._onlyPlayerSideScores = 1;
            goal._killOpponent = true;
            Assert.False(goal.ShouldAwardScore(left));
            Assert.True(goal.ShouldKillCharacter(left));
            Assert.True(goal.ShouldAwardScore(right));
            Assert.False(goal.ShouldKillCharacter(right));

            goal._onlyPlayerSideScores = 0;
            // Uses up the right's one score of the stage. The goal now serves both sides, so the
            // left may still score.
            rules.AwardScore(1, 1, false);
            Assert.False(goal.ShouldAwardScore(right));
            Assert.True(goal.ShouldAwardScore(left));
            // Now any earlier score in the stage closes the goal, so the left is refused although
            // it has no point of its own.
            goal._onlyFirstPlayerScores = true;
            Assert.False(goal.ShouldAwardScore(left));
        }

        /// <summary>
        /// A hit counts for the side that owns the damager, not for the damager itself: the same
        /// bat is handed from left to right between the hits.
        /// </summary>
        [Fact]
        public void ADamageTargetScoresOnceForItsSideAndFellsTheOther()
        {
            ProbeEventRules rules = Start();
            var target = new SceneObject("target").AddComponent<DamagePointScore>();
            var bat = new SceneObject("bat").AddComponent<Damager>();
            bat.ownerCharacter = rules.leftCharacter;
            // A hit from the left comes first and gives the right nothing. It must not use the
            // target up either, or the right's hit below could not score.
            target.ReceiveHit(bat, null, Vector3.zero, Vector3.zero);
            Assert.Equal(0, Globals.Instance.rightPlayerScore);
            bat.ownerCharacter = rules.rightCharacter;
            target.ReceiveHit(bat, null, Vector3.zero, Vector3.zero);
            // The repeated hit leaves the score at 1, because the target has already given its
            // point.
            target.ReceiveHit(bat, null, Vector3.zero, Vector3.zero);
            Assert.Equal(1, Globals.Instance.rightPlayerScore);
            Assert.True(rules.leftCharacter!.isDead);
            Assert.Equal(0, Errors);
        }

        // with no event running a goal or a target is scenery: touched or hit, nothing scores, nobody falls
        [Fact]
        public void GoalsAndTargetsDoNothingOutsideAnEvent()
        {
            // This scene holds a single plain object and no rules, which is what makes it a place
            // outside any event.
            Engine.Scenes.Load(NextScene);
            Host.RunFrame(Frame);
            Assert.False(OlympicGameRules.HasInstance);
            var goal = new SceneObject("goal");
            goal.AddComponent<BoxCollider>().size = new Vector3(4f, 0.2f, 1f);
            OlympicContactGoal contact = goal.AddComponent<OlympicContactGoal>();
            // Set up as a goal that would fell a left athlete during an event, so the athlete's
            // survival is due to there being no event.
            contact._onlyPlayerSideScores = 1;
            contact._killOpponent = true;
            var athlete = new SceneObject("athlete");
            // Starts above the goal and drops onto it. With a half thickness of 0.1 and a radius
            // of 0.2, the two touch at a height of about 0.3.
            athlete.transform.position = new Vector3(0f, 1f, 0f);
            athlete.AddComponent<Rigidbody>();
            athlete.AddComponent<SphereCollider>().radius = 0.2f;
            Character character = athlete.AddComponent<Character>();
            character.playerSide = -1;
            var target = new SceneObject("target").AddComponent<DamagePointScore>();
            var bat = new SceneObject("bat").AddComponent<Damager>();
            bat.ownerCharacter = character;
            // The target's side matches the bat's owner, so a mismatch of sides cannot be the
            // reason that nothing scores.
            target.pointSide = -1;

            Host.Step(60, Frame);
            target.ReceiveHit(bat, null, Vector3.zero, Vector3.zero);
            // Shows that the athlete really dropped towards the goal; had it stayed up at 1, its
            // survival would prove nothing.
            Assert.True(athlete.transform.position.y < 0.5f);
            Assert.False(character.isDead);
            Assert.False(target.HasScored);
            Assert.False(OlympicGameRules.StageAllowsScore(-1, false));
            Assert.Equal(0, Globals.Instance.leftPlayerScore);
            Assert.Equal(0, Errors);
        }

        /// <summary>
        /// A second entry for the same event is ignored: A stays at 3 and 0, not 1 and 1. Asked
        /// without a side, the level is the higher of the two, so B with 2 and 3 gives 3.
        /// </summary>
        [Fact]
        public void TheMedalTableKeepsTheFirstEntryAndCountsGolds()
        {
            Start();
            Olympics.AddMedals("A", 3, 0);
            Olympics.AddMedals("A", 1, 1);
            Olympics.AddMedals("B", 2, 3);
            Assert.Equal(3, Olympics.GetMedalLevel("A", -1));
            Assert.Equal(3, Olympics.GetMedalLevel("B"));
            Assert.Equal(0, Olympics.GetMedalLevel("never"));
            // one player: only the left side's golds count
            Assert.Equal(1, Olympics.GetGoldMedalCount());
            // Points for nobody, or no points for a side, must not mark the stage as scored, or
            // the round would count as won.
            Olympics.OnModifyScore(0, 2);
            Olympics.OnModifyScore(-1, 0);
            Assert.False(Olympics.CurrentStageStats.EitherPlayerHasScore);
        }
    
        // either side on the target ends the event, a tie on it too; one short of it goes on
        [Theory]
        [InlineData(3, 0, true)]
        [InlineData(0, 3, true)]
        [InlineData(3, 3, true)]
        [InlineData(2, 2, false)]
        [InlineData(0, 2, false)]
        public void TheEventEndsAtEitherSidesTarget(int left, int right, bool ends)
        {
            Start();
            // Written straight to Globals, past AwardScore, so the stage record stays without a
            // score. Only the totals can end the event here, as this is the first of three
            // attempts.
            Globals.Instance.leftPlayerScore = left;
            Globals.Instance.rightPlayerScore = right;
            EndRound();
            Assert.Equal(ends ? NextScene : EventScene, _loaded[^1]);
            if (ends) Assert.Equal(right, Olympics.GetMedalLevel("Probe", 1));
            Assert.Equal(0, Errors);
        }

        // the next event must not inherit this one's stages: a scored stage 0 would end its every round at once
        [Fact]
        public void AnEventsEndClearsItsStagesButKeepsTheSeries()
        {
            // The next scene is the same event, so what the following event starts with can be
            // read from live rules.
            s_nextScene = EventScene;
            Start();
            Olympics.hasPassedMinimumSkillFloor = true;
            Olympics.lastAttemptCount = 2;
            Olympics.lastGameModeScene = "Before";
            Olympics.goldMedalsCount = 4;
            // Three points at once reach the target in a single round, and the gold goes to the
            // right side.
            Rules.AwardScore(1, 3, false);
            EndRound();

            Assert.Equal(EventScene, _loaded[^1]);
            Assert.Equal(3, Olympics.GetMedalLevel("Probe", 1));
            Assert.Equal(0, Olympics.CurrentStage);
            // One stage on its first attempt is what the new event has made for itself; stages
            // kept from the old one would show up in these counts.
            Assert.Equal(1, Olympics.StageCount);
            Assert.Equal(1, Olympics.CurrentStageStats.attempts);
            Assert.False(Olympics.CurrentStageStats.EitherPlayerHasScore);
            Assert.False(Rules.IsRoundEnding());
            // The round number is 1 and not 0, because the new event has already started its first
            // round.
            Assert.Equal((1, 0, 0, 3), (Globals.Instance.roundNumber, Globals.Instance.leftPlayerScore, Globals.Instance.rightPlayerScore, Globals.Instance.scoreToWin));
            Assert.False(Olympics.hasPassedMinimumSkillFloor);
            Assert.Equal(-1, Olympics.lastAttemptCount);
            // These two belong to the series and outlive the event, while the skill floor and the
            // last attempt count above went back to their starting values.
            Assert.Equal(("Before", 4), (Olympics.lastGameModeScene, Olympics.goldMedalsCount));
            Assert.Equal(0, Errors);

            // a new series starts from an empty table
            Olympics.ResetOlympicScores();
            Assert.False(Olympics.MedalsHaveBeenAwarded);
            Assert.Equal((0, 0), (Olympics.GetMedalLevel("Probe"), Olympics.goldMedalsCount));
        }

        // an award marks the medal of its own side only; one for nobody marks none
        [Theory]
        [InlineData(-1, true, false)]
        [InlineData(1, false, true)]
        [InlineData(0, false, false)]
        public void AnAwardMarksTheMedalOfItsSideOnly(int side, bool leftMedal, bool rightMedal)
        {
            Start();
            Rules.AwardScore(side, 1, false);
            Globals g = Globals.Instance;
            Assert.Equal((leftMedal, rightMedal), (g.currentMedalAwardedLeft, g.currentMedalAwardedRight));
            Assert.Equal((leftMedal ? 1 : 0, rightMedal ? 1 : 0), (g.leftPlayerScore, g.rightPlayerScore));
        }

        // the computer gets harder when only it fell, easier when only the human did; otherwise it stays
        [Theory]
        [InlineData(false, true, false, true, 1)]
        [InlineData(false, true, true, false, -1)]
        [InlineData(false, true, true, true, 0)]
        [InlineData(false, true, false, false, 0)]
        [InlineData(true, false, true, false, 1)]
        [InlineData(true, false, false, true, -1)]
        [InlineData(false, false, true, false, 0)]
        public void TheComputersDifficultyFollowsWhoFell(bool leftComputer, bool rightComputer, bool leftFalls, bool rightFalls, int direction)
        {
            s_withComputerTemplate = true;
            Globals.Instance.isLeftPlayerAI = leftComputer;
            Globals.Instance.isRightPlayerAI = rightComputer;
            ProbeEventRules rules = Start();
            // Read after Start, so that whatever loading the event does to the difficulty is
            // already in the baseline.
            float before = Globals.Instance.difficultyScalar;
            if (leftFalls) rules.leftCharacter!.Die(null, null, Vector3.zero, Vector3.zero);
            if (rightFalls) rules.rightCharacter!.Die(null, null, Vector3.zero, Vector3.zero);
            // Calls the rules directly and runs no frames, so the difficulty is compared before a
            // new round can touch it.
            rules.EndRound();
            // Only the direction is checked, not the size of the step: any rise gives 1, any drop
            // -1 and no change 0.
            Assert.Equal(direction, System.Math.Sign(Globals.Instance.difficultyScalar - before));
        }

        // the one player is the left side: a right-side gold is no gold of theirs; a level is read per side
        [Fact]
        public void GoldsAreTheLeftSidesAndLevelsArePerSide()
        {
            Start();
            Olympics.AddMedals("A", 3, 0);
            Olympics.AddMedals("B", 2, 3);
            Olympics.AddMedals("C", 0, 2);
            Assert.Equal(1, Olympics.GetGoldMedalCount());
            // Side 0 reads the left's level, while leaving the side out gives the higher one: for
            // B that is 2 against 3.
            Assert.Equal((2, 2, 3, 3), (Olympics.GetMedalLevel("B", -1), Olympics.GetMedalLevel("B", 0), Olympics.GetMedalLevel("B", 1), Olympics.GetMedalLevel("B")));
            Assert.Equal((0, 2), (Olympics.GetMedalLevel("C", -1), Olympics.GetMedalLevel("C", 1)));
        }

        // a winner of a two-human event gives back a point and faces the challenger; a tie on the target,
        // a computer side or an event without a challenger goes straight on
        [Theory]
        [InlineData(3, 0, false, true, -1)]
        [InlineData(0, 3, false, true, 1)]
        [InlineData(3, 3, false, true, 0)]
        [InlineData(3, 0, true, true, 0)]
        [InlineData(3, 0, false, false, 0)]
        public void AWinnerOfTwoHumansFacesTheChallenger(int left, int right, bool computerRight, bool canFace, int facing)
        {
            // Two of the cases go on to the game's own challenger scene, so the content must be
            // registered before the round ends.
            Game.Content.ContentRegistry.RegisterAll();
            s_canFaceChallenger = canFace;
            Globals.Instance.isRightPlayerAI = computerRight;
            Start();
            Globals.Instance.leftPlayerScore = left;
            Globals.Instance.rightPlayerScore = right;
            EndRound();
            if (facing == 0)
            {
                // nobody gave a point back: the medals are the scores as they stood
                Assert.Equal(NextScene, _loaded[^1]);
                Assert.Equal((left, right), (Olympics.GetMedalLevel("Probe", -1), Olympics.GetMedalLevel("Probe", 1)));
                return;
            }
            Assert.Equal(Game.Spine.Scenes.OLYMPIC_CHALLENGER, _loaded[^1]);
            Assert.Equal(facing, Olympics.playerSideFacingChallenger);
            // Remembers the event that the challenger card was reached from.
            Assert.Equal(EventScene, Olympics.lastGameModeScene);
            Globals g = Globals.Instance;
            // From 3 to 0 the left drops to 2, one short of the target, so the challenger's round
            // decides whether the third point is won back.
            Assert.Equal((left - (facing == -1 ? 1 : 0), right - (facing == 1 ? 1 : 0)), (g.leftPlayerScore, g.rightPlayerScore));
            // the other side becomes the computer's
            Assert.Equal((facing == 1, facing == -1), (g.isLeftPlayerAI, g.isRightPlayerAI));
        }

        // in the challenger's round the challenger is bigger; its point fells the facing player and scores nothing,
        // the facing player's own point scores; either way the round's end finishes the event with both human again
        [Theory]
        [InlineData(1, 2, true)]
        [InlineData(-1, 3, false)]
        public void TheChallengersRoundEndsTheEvent(int scorer, int leftScore, bool facingFalls)
        {
            // Sets up by hand what an event leaves behind when the left faces the challenger: the
            // right is the computer's and the left has given a point back, standing at 2 of 3.
            OlympicGlobals.Instance!.playerSideFacingChallenger = -1;
            Globals.Instance.isRightPlayerAI = true;
            Globals.Instance.leftPlayerScore = 2;
            Globals.Instance.scoreToWin = 3;
            ProbeEventRules rules = Start();
            Assert.Equal(1.15f, rules.rightCharacter!.transform.localScale.x, 3);
            Assert.Equal(1f, rules.leftCharacter!.transform.localScale.x, 3);

            rules.AwardScore(scorer, 1, false);
            // The challenger's point changes neither score and leaves 2 to 0; the left's own point
            // makes it 3 to 0.
            Assert.Equal((leftScore, 0), (Globals.Instance.leftPlayerScore, Globals.Instance.rightPlayerScore));
            Assert.Equal(facingFalls, rules.leftCharacter.isDead);
            Assert.False(rules.rightCharacter.isDead);

            EndRound();
            // The event is over even at 2 points, below the target and with attempts left: the
            // challenger's round is played once.
            Assert.Equal(NextScene, _loaded[^1]);
            Assert.Equal(0, Olympics.playerSideFacingChallenger);
            Assert.False(Globals.Instance.isLeftPlayerAI || Globals.Instance.isRightPlayerAI);
            // The medal follows the final score: level 2 after losing to the challenger, 3 after
            // beating it.
            Assert.Equal(leftScore, Olympics.GetMedalLevel("Probe", -1));
            Assert.Equal(0, Errors);
        }
}
}
