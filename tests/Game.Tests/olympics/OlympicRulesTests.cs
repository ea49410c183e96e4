using System.Collections.Generic;
using Engine;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Olympics
{
    /// <summary>An event whose tips only count themselves.</summary>
    public sealed class ProbeEventRules : OlympicGameRules
    {
        public int tipsShown;

        public override void ShowTips() => tipsShown++;
    }

    public class OlympicRulesTests : StartupFixture
    {
        const string EventScene = "OlympicTests/Event";
        const string NextScene = "OlympicTests/Next";
        const string AthleteTemplate = "OlympicTests/Athlete";

        static int[]? s_attempts = { 3 };
        static int s_scoreOnKill;
        static bool s_shareScore;
        static string s_nextScene = NextScene;

        readonly ScriptedInputSource _keys = new();
        readonly List<string> _loaded = new();

        public OlympicRulesTests()
        {
            Host.GetSystem<InputSystem>()!.source = _keys;
            Prefs.UseMemory();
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
            Engine.Scenes.sceneLoaded += (scene, _) => _loaded.Add(scene.name);
            s_attempts = new[] { 3 };
            s_scoreOnKill = 0;
            s_shareScore = false;
            s_nextScene = NextScene;
        }

        static void BuildEvent()
        {
            var left = new SceneObject("left anchor");
            var right = new SceneObject("right anchor");
            right.transform.position = new Vector3(3f, 0f, 0f);
            var rules = new SceneObject("rules").AddComponent<ProbeEventRules>();
            rules.leftSpawnAnchor = left.transform;
            rules.rightSpawnAnchor = right.transform;
            rules.leftCharacterTemplates.Add(Templates.Get(AthleteTemplate)!.GetComponent<Character>()!);
            rules.maxStageAttempts = s_attempts;
            rules.awardScoreOnKill = s_scoreOnKill;
            rules.shareScore = s_shareScore;
            rules.olympicEventName = "Probe";
            rules.nextSceneName = s_nextScene;
            new SceneObject("input").AddComponent<InputManager>();
        }

        ProbeEventRules Start()
        {
            Engine.Scenes.Load(EventScene);
            Host.RunFrame(Frame);
            Host.RunFrame(Frame);
            return Rules;
        }

        static ProbeEventRules Rules => (ProbeEventRules)GameRules.Instance!;

        static OlympicGlobals Olympics => OlympicGlobals.Instance!;

        // ends the round now and lets the reload (or the next scene) happen
        void EndRound()
        {
            Rules.EndRound();
            Host.RunFrame(Frame);
            Host.RunFrame(Frame);
        }

        [Fact]
        public void AStageWithoutAScoreUsesUpItsAttemptsAndEndsTheEvent()
        {
            Start();
            for (int attempt = 1; attempt <= 3; attempt++)
            {
                Assert.Equal(attempt, Olympics.CurrentStageStats.attempts);
                Assert.Equal(4 - attempt, Olympics.GetAttemptsLeft());
                Assert.Equal(EventScene, _loaded[^1]);
                EndRound();
            }
            Assert.Equal(NextScene, _loaded[^1]);
            // the event's medal is its final score, and the next event starts from nothing
            Assert.Equal(0, Olympics.GetMedalLevel("Probe", -1));
            Assert.True(Olympics.olympicMedalScores.ContainsKey("Probe"));
            Assert.Equal(0, Globals.Instance.roundNumber);
            Assert.Equal(0, Olympics.CurrentStage);
            Assert.Equal(0, Errors);
        }

        // a score on the last attempt moves to the next stage with its own attempts; the third point ends it with gold
        [Fact]
        public void ScoringAdvancesTheStageUntilTheScoreToWin()
        {
            Start();
            EndRound();
            EndRound();
            Rules.AwardScore(-1, 1, false);
            Assert.True(Rules.IsRoundEnding());
            EndRound();
            Assert.Equal(1, Olympics.CurrentStage);
            Assert.Equal(1, Olympics.CurrentStageStats.attempts);
            Assert.Equal(EventScene, _loaded[^1]);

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
            Rules.EndRound();
            Rules.EndRound();
            Host.RunFrame(Frame);
            Host.RunFrame(Frame);
            Assert.Equal(1, Olympics.CurrentStage);
            Assert.Equal(0, Errors);
        }

        static OlympicCharacterMedal Medal(Character athlete) => athlete.GetComponentInChildren<OlympicCharacterMedal>(true)!;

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
            foreach (var (point, worn, hue) in rounds)
            {
                if (point > 0) Rules.AwardScore(-1, point, false);
                EndRound();
                Host.RunFrame(Frame);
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
            int loads = _loaded.Count;
            Assert.True(RunUntil(() => _loaded.Count > loads, 600));
            Assert.True(Time.time - awarded >= Rules.showMedalPopupDelay + OlympicGameRules.MedalPopupHold - Frame);
        }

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
            rules.HandleCharacterKilled(rules.leftCharacter!, DeathType.Default, null);
            rules.HandleCharacterKilled(rules.leftCharacter!, DeathType.Default, null);
            Assert.Equal(expected, Globals.Instance.rightPlayerScore);
            Assert.Equal(0, Globals.Instance.leftPlayerScore);
            Assert.Equal(0, Errors);
        }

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
        [InlineData(4, true, 0)]
        public void TipsShowEarlyAndUntilTheSkillFloor(int round, bool skilled, int expected)
        {
            Globals.Instance.roundNumber = round - 1;
            Olympics.hasPassedMinimumSkillFloor = skilled;
            ProbeEventRules rules = Start();
            Host.Step(40, Frame);
            Assert.Equal(expected, rules.tipsShown);
        }

        // F7 in the last event with no next scene resets the scores and stays put; F4 makes the event endless
        [Fact]
        public void LiveKeysMoveBetweenEventsAndToggleEndlessMode()
        {
            s_nextScene = "";
            Start();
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
            goal._onlyPlayerSideScores = 1;
            goal._killOpponent = true;
            Assert.False(goal.ShouldAwardScore(left));
            Assert.True(goal.ShouldKillCharacter(left));
            Assert.True(goal.ShouldAwardScore(right));
            Assert.False(goal.ShouldKillCharacter(right));

            goal._onlyPlayerSideScores = 0;
            rules.AwardScore(1, 1, false);
            Assert.False(goal.ShouldAwardScore(right));
            Assert.True(goal.ShouldAwardScore(left));
            goal._onlyFirstPlayerScores = true;
            Assert.False(goal.ShouldAwardScore(left));
        }

        [Fact]
        public void ADamageTargetScoresOnceForItsSideAndFellsTheOther()
        {
            ProbeEventRules rules = Start();
            var target = new SceneObject("target").AddComponent<DamagePointScore>();
            var bat = new SceneObject("bat").AddComponent<Damager>();
            bat.ownerCharacter = rules.leftCharacter;
            target.ReceiveHit(bat, null, Vector3.zero, Vector3.zero);
            Assert.Equal(0, Globals.Instance.rightPlayerScore);
            bat.ownerCharacter = rules.rightCharacter;
            target.ReceiveHit(bat, null, Vector3.zero, Vector3.zero);
            target.ReceiveHit(bat, null, Vector3.zero, Vector3.zero);
            Assert.Equal(1, Globals.Instance.rightPlayerScore);
            Assert.True(rules.leftCharacter!.isDead);
            Assert.Equal(0, Errors);
        }

        // with no event running a goal or a target is scenery: touched or hit, nothing scores, nobody falls
        [Fact]
        public void GoalsAndTargetsDoNothingOutsideAnEvent()
        {
            Engine.Scenes.Load(NextScene);
            Host.RunFrame(Frame);
            Assert.False(OlympicGameRules.HasInstance);
            var goal = new SceneObject("goal");
            goal.AddComponent<BoxCollider>().size = new Vector3(4f, 0.2f, 1f);
            OlympicContactGoal contact = goal.AddComponent<OlympicContactGoal>();
            contact._onlyPlayerSideScores = 1;
            contact._killOpponent = true;
            var athlete = new SceneObject("athlete");
            athlete.transform.position = new Vector3(0f, 1f, 0f);
            athlete.AddComponent<Rigidbody>();
            athlete.AddComponent<SphereCollider>().radius = 0.2f;
            Character character = athlete.AddComponent<Character>();
            character.playerSide = -1;
            var target = new SceneObject("target").AddComponent<DamagePointScore>();
            var bat = new SceneObject("bat").AddComponent<Damager>();
            bat.ownerCharacter = character;
            target.pointSide = -1;

            Host.Step(60, Frame);
            target.ReceiveHit(bat, null, Vector3.zero, Vector3.zero);
            Assert.True(athlete.transform.position.y < 0.5f);
            Assert.False(character.isDead);
            Assert.False(target.HasScored);
            Assert.False(OlympicGameRules.StageAllowsScore(-1, false));
            Assert.Equal(0, Globals.Instance.leftPlayerScore);
            Assert.Equal(0, Errors);
        }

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
            Olympics.OnModifyScore(0, 2);
            Olympics.OnModifyScore(-1, 0);
            Assert.False(Olympics.CurrentStageStats.EitherPlayerHasScore);
        }
    }
}
