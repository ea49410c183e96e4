/*
 * Drives GameRules through rounds, modifiers, ladder games and game ends, one simulated frame of
 * 1/60 s at a time. The constructor registers templates and two scenes where they are missing and
 * clears the static switches that BuildArena reads whenever the arena loads. A scene test sets its
 * switches first, calls StartArena, then uses Step to press keys and advance frames. A load
 * happens at the end of a frame, so a round change takes one Step to end the round and another to
 * start the next. Tests that need no scene put the rules on a bare object and run the host
 * themselves.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Game.Content.Spine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Spine
{
    /// <summary>Rules whose round ending and game ending the test decides.</summary>
    public sealed class TestRules : GameRules
    {
        /// <summary>
        /// Plain fields answer the two overridden conditions, so a test can change the outcome
        /// between frames without playing a match.
        /// </summary>
        public bool ending;
        public bool victory;
        /// <summary>
        /// Counts calls to the override rather than finished games, so a second call would show
        /// even if the base class did nothing with it.
        /// </summary>
        public int endGames;

        public override bool IsRoundEnding() => ending;

        public override bool AreVictoryConditionsMet() => victory;

        public override void EndGame()
        {
            endGames++;
            base.EndGame();
        }
    }

    /// <summary>Counts its applications, so a test sees the round apply and revert it.</summary>
    public sealed class CountingModifier : GameModifier
    {
        /// <summary>
        /// BuildArena puts the same asset into each arena of a test, so these counts add up over
        /// scene reloads.
        /// </summary>
        public int applied;
        public int reverted;

        public override void ApplyModifier() => applied++;

        public override void RevertModifier() => reverted++;
    }

    public class GameRulesTests : StartupFixture
    {
        const string ArenaScene = "RulesTests/Arena";
        const string NextScene = "RulesTests/Next";
        const string AthleteTemplate = "RulesTests/Athlete";
        const string RivalTemplate = "RulesTests/Rival";

        /// <summary>
        /// Names that CompletingALadder may see offered: not owned by the player and with a minimum
        /// level of 0 or 1.
        /// </summary>
        static readonly string[] Reachable = { "A", "B", "C", "D" };
        /// <summary>
        /// Static, like the switches below, because the scene builder is a static method that gets
        /// no arguments and has to read the values of the running test.
        /// </summary>
        static CountingModifier? s_tableModifier;
        static string s_nextSceneName = "";
        static bool s_sidedTemplates, s_swapSides, s_firstTimeWarmup;

        readonly ScriptedInputSource _keys = new();
        /// <summary>
        /// Scene names in the order they loaded; a round that reloads the arena adds the arena's
        /// name again.
        /// </summary>
        readonly List<string> _loaded = new();
        /// <summary>
        /// Set by the ladder test after it swaps the game configuration, and read by Dispose.
        /// </summary>
        bool _configReplaced;

        public GameRulesTests()
        {
            // The base constructor has already run at this point, so the host's input system can
            // be redirected to keys that the test presses itself.
            Host.GetSystem<InputSystem>()!.source = _keys;
            Prefs.UseMemory();   // a fresh profile: no games played, no ladder records
            // xUnit creates this class anew for each test case, so a name may already be taken by
            // an earlier instance; the check keeps it from being registered twice.
            if (!Templates.IsRegistered(AthleteTemplate))
                Templates.Register(AthleteTemplate, () =>
                {
                    var athlete = new SceneObject("Athlete");
                    athlete.AddComponent<Character>();
                    return athlete;
                });
            if (!Templates.IsRegistered(RivalTemplate))
                Templates.Register(RivalTemplate, () =>
                {
                    var rival = new SceneObject("Rival");
                    rival.AddComponent<Character>();
                    return rival;
                });
            // Neither builder captures anything from the instance, so a registration left by an
            // earlier test works for this one as well.
            if (Engine.Scenes.IndexOf(ArenaScene) < 0) Engine.Scenes.Register(ArenaScene, BuildArena);
            if (Engine.Scenes.IndexOf(NextScene) < 0) Engine.Scenes.Register(NextScene, () => _ = new SceneObject("next"));
            Engine.Scenes.sceneLoaded += (scene, _) => _loaded.Add(scene.name);
            // A new asset for each test starts both counters at zero.
            s_tableModifier = DataAsset.CreateInstance<CountingModifier>();
            s_nextSceneName = "";
            // Cleared here and not in BuildArena, so that a switch set by a test holds for the
            // first load and for each reload after it.
            s_sidedTemplates = s_swapSides = s_firstTimeWarmup = false;
        }

        public override void Dispose()
        {
            // the resource registry outlives the host: put the build's configuration back for later tests
            if (_configReplaced) GameConfigContent.Register();
            base.Dispose();
            System.GC.SuppressFinalize(this);
        }

        // A match scene: anchors, the rules with one modifier row, and the scoreboard.
        static void BuildArena()
        {
            // The anchors stand 3 units to either side of the centre; the reload test compares the
            // left character's position with this one.
            var left = new SceneObject("left anchor");
            left.transform.position = new Vector3(-3f, 1f, 0f);
            var right = new SceneObject("right anchor");
            right.transform.position = new Vector3(3f, 1f, 0f);
            // The fields below can be filled after AddComponent because the round starts later,
            // before the first update. The game mode is different: it is copied when the rules are
            // created, which is why the ladder test builds its rules on an inactive object.
            var rules = new SceneObject("rules").AddComponent<TestRules>();
            rules.leftSpawnAnchor = left.transform;
            rules.rightSpawnAnchor = right.transform;
            // Unless the sided switch is on, this one list serves both sides, so the plain arena
            // has an Athlete on the right too.
            rules.leftCharacterTemplates.Add(Templates.Get(AthleteTemplate)!.GetComponent<Character>()!);
            // A table with a single row makes the random draw predictable.
            rules.gameModifiers.weightedItems.Add(new WeightedGameModifierItem { item = s_tableModifier, weight = 1f });
            rules.nextSceneName = s_nextSceneName;
            if (s_sidedTemplates)
            {
                // With sharing off, the right side draws from its own list, and the Rival name
                // shows which list a character came from.
                rules.useLeftCharacterTemplatesForBothSides = false;
                rules.rightCharacterTemplates.Add(Templates.Get(RivalTemplate)!.GetComponent<Character>()!);
            }
            rules.swapSidesEachRound = s_swapSides;
            rules.firstTimeWarmup = s_firstTimeWarmup;
            new SceneObject("input").AddComponent<InputManager>();
            // The scoreboard belongs to the scene, so each reload builds a new one that has to
            // take its numbers from the globals.
            ScoreboardTemplate.Spawn();
        }

        /// <summary>
        /// Loads the arena and starts its first round; the static switches must be set before the
        /// call. The cast holds because BuildArena creates TestRules. The returned rules live only
        /// as long as this load, so after a round change read GameRules.Instance again.
        /// </summary>
        TestRules StartArena()
        {
            Engine.Scenes.Load(ArenaScene);
            Host.RunFrame(1f / 60);   // the load happens at the frame's end
            Host.RunFrame(1f / 60);   // the round starts before the first update
            return (TestRules)GameRules.Instance!;
        }

        /// <summary>
        /// Holds the key for exactly one frame and then releases it, so each call with a key is a
        /// new press. Without a key it only moves time on by 1/60 s.
        /// </summary>
        void Step(KeyCode? key = null)
        {
            if (key is KeyCode k) _keys.Press(k);
            Host.RunFrame(1f / 60);
            if (key is KeyCode up) _keys.Release(up);
        }

        [Fact]
        public void ARoundEndReloadsTheSceneAndTheScoreAndRoundNumberCarryOn()
        {
            int started = 0, ended = 0;
            // Subscribed before the arena loads, so that the first round's start is counted too.
            GameRules.OnRoundStarted += () => started++;
            GameRules.roundEnded += () => ended++;
            var scored = new List<(int, int)>();
            GameRules.OnScoreModified += (side, amount) => scored.Add((side, amount));

            TestRules first = StartArena();
            Globals globals = Globals.Instance;
            Assert.Equal(1, globals.roundNumber);
            Assert.Equal("[LEFT] Athlete", first.leftCharacter!.sceneObject.name);
            Assert.Equal("[RIGHT] Athlete", first.rightCharacter!.sceneObject.name);
            Assert.Equal(1, first.rightCharacter.playerSide);
            Assert.Equal(new Vector3(-3f, 1f, 0f), first.leftCharacter.transform.position);
            Assert.Same(s_tableModifier, first.currentGameModifier);
            Assert.Equal(0f, first.delayBeforeIntroducingTeams);   // teams are introduced in ladder games only
            Assert.Equal(1, s_tableModifier!.applied);
            Assert.InRange(InputManager.Instance!.inputLockTimer, 0.35f, 0.4f);   // a short lock as each round starts

            first.ModifyScore(-1, 3);
            first.ModifyScore(1, 12);
            Step(KeyCode.F5);

            // Checked before the second Step: the round that ended must have reverted its modifier
            // and remembered it before the next round starts.
            Assert.Equal(1, s_tableModifier.reverted);
            Assert.Same(s_tableModifier, globals.lastGameModifier);
            Assert.Same(s_tableModifier, GameRules.previousGameModifier);
            Step();

            GameRules second = GameRules.Instance!;
            // An engine object converts to false once it is destroyed, so this shows that the old
            // rules went away with their scene although the reference is still held.
            Assert.False(first);
            Assert.NotSame(first, second);
            Assert.Equal(new[] { ArenaScene, ArenaScene }, _loaded);
            Assert.Equal(2, globals.roundNumber);
            Assert.Equal((3, 12), (globals.leftPlayerScore, globals.rightPlayerScore));
            // The counter pads to two digits, so a score of 3 reads 03 while 12 stays as it is.
            Assert.Equal("03", ScoreboardUI.Instance!.leftScoreCounter!.text);
            Assert.Equal("12", ScoreboardUI.Instance.rightScoreCounter!.text);
            Assert.Equal(new[] { (-1, 3), (1, 12) }, scored);
            // The first load and the reload each start a round, but only F5 ended one, hence 2 and
            // 1.
            Assert.Equal((2, 1), (started, ended));
            Assert.Equal(2, s_tableModifier.applied);
        }

        /// <summary>
        /// Plays three rounds, because two could not tell a swap made each round from one made
        /// once. With swapping on, swapSideM goes 1, -1, 1 and the names go back to their first
        /// order in round three.
        /// </summary>
        [Theory]
        [InlineData(false, "Athlete Rival", "Athlete Rival")]
        [InlineData(true, "Athlete Rival", "Rival Athlete")]
        public void SidesSwapEachRoundOnlyWhenAskedAndTheTemplatesFollowTheSide(bool swap, string firstRound, string secondRound)
        {
            s_sidedTemplates = true;
            s_swapSides = swap;
            // Cuts the side tags off, so the result reads as the left template's name followed by
            // the right one's.
            string Names(GameRules r) => r.leftCharacter!.sceneObject.name.Replace("[LEFT] ", "") + " " + r.rightCharacter!.sceneObject.name.Replace("[RIGHT] ", "");

            Assert.Equal(firstRound, Names(StartArena()));
            Step(KeyCode.F5);
            Step();
            Assert.Equal(swap ? -1 : 1, Globals.Instance.swapSideM);
            Assert.Equal(secondRound, Names(GameRules.Instance!));
            Step(KeyCode.F5);
            Step();
            Assert.Equal(1, Globals.Instance.swapSideM);
            Assert.Equal(firstRound, Names(GameRules.Instance!));
        }

        // F5 and the expiring countdown in the same frame end the game once.
        [Theory]
        [InlineData(NextScene)]
        [InlineData("")]
        public void TheEndOfAGameIsRecordedOnceAndLoadsTheNextSceneOnce(string next)
        {
            s_nextSceneName = next;
            var completed = new List<GameType>();
            GameRules.OnGameCompleted += completed.Add;
            TestRules rules = StartArena();
            // The rules copied their mode into the globals when the scene was created, so a change
            // made now has to be written in both places.
            rules.gameType = GameType.RoyalBadminton;
            Globals.Instance.selectedGameType = GameType.RoyalBadminton;
            rules.victory = true;
            rules.ending = true;
            // Shorter than one frame of about 0.017 s, so the countdown runs out in the very frame
            // in which F5 is pressed.
            rules.roundEndTimer = 0.001f;

            Step(KeyCode.F5);
            // The load takes effect during these extra frames, and a second game end or a second
            // load would show up in them as well.
            Step();
            Step();

            Assert.Equal(1, rules.endGames);
            Assert.Equal(new[] { GameType.RoyalBadminton }, completed);
            Assert.Single(PlayerProfileManager.Instance.Profile.completedGames);
            // on disk too, not only in memory
            var stored = Json.FromJson<PlayerProfile>(Prefs.GetString(PlayerProfileManager.key_data));
            Assert.Equal(GameType.RoyalBadminton, Assert.Single(stored.completedGames).gameType);
            Assert.Single(Log.Entries, e => e.Text == "GameRules: End Game!");
            if (next.Length > 0)
            {
                Assert.Equal(new[] { ArenaScene, NextScene }, _loaded);
                Assert.Equal(NextScene, Engine.Scenes.Active.name);
            }
            else
            {
                // the game stays in its scene with the rules switched off
                Assert.Equal(new[] { ArenaScene }, _loaded);
                Assert.True(rules);
                Assert.False(rules.enabled);
            }
        }

        // last modifier and its counters, test modifier, forced row -> the round's modifier and repeat count.
        [Theory]
        [InlineData("none", "", 0, 0, false, "", -1, "N", 0)]        // a fresh draw from the table
        [InlineData("repeat", "M", 0, 2, false, "", -1, "M", 1)]    // extra rounds left: played again
        [InlineData("used up", "M", 2, 2, false, "", -1, "N", 0)]   // allowance spent: a new draw
        [InlineData("not out", "B", 0, 2, false, "", -1, "N", 0)]   // bowled-out repeat needs the last ball out
        [InlineData("out", "B", 1, 2, true, "", -1, "B", 2)]
        [InlineData("test", "N", 0, 0, false, "T", -1, "T", 0)]     // the test modifier replaces the draw
        [InlineData("repeat first", "M", 0, 2, false, "T", -1, "M", 1)]
        [InlineData("forced", "", 0, 0, false, "", 3, "X", 0)]      // row 3 of two wraps to row 1
        public void TheRoundModifierIsRepeatedForcedTestedOrDrawn(string why, string last, int count, int max, bool lastBallOut,
            string test, int force, string expected, int expectedCount)
        {
            // Discards the label, whose only use is to name the case in the test runner's output.
            _ = why;
            // The assets are told apart by reference: N and X have the same type and settings, so
            // only Assert.Same can say which one was chosen.
            var mods = new Dictionary<string, GameModifier>
            {
                ["N"] = DataAsset.CreateInstance<NoModifier>(),
                ["X"] = DataAsset.CreateInstance<NoModifier>(),
                ["M"] = DataAsset.CreateInstance<NoModifier>(),
                ["B"] = DataAsset.CreateInstance<NoModifier>(),
                ["T"] = DataAsset.CreateInstance<NoModifier>(),
            };
            // M repeats while its count is below the maximum: 0 of 2 plays it again and makes the
            // count 1, while 2 of 2 leads to a new draw. B also needs the last ball to be out:
            // with that, 1 of 2 repeats and makes the count 2.
            mods["M"].repeatCondition = GameModifierRepeatCondition.ExtraRounds;
            mods["B"].repeatCondition = GameModifierRepeatCondition.BowledOut;
            Globals globals = Globals.Instance;
            // The history must be in the globals before the first frame runs, as that is when the
            // rules choose the round's modifier.
            globals.lastGameModifier = last.Length > 0 ? mods[last] : null;
            globals.gameModifierRepeatCount = count;
            globals.maxGameModifierRepeatCount = max;
            globals.wasLastBallOut = lastBallOut;
            // The field is static, so each case writes it, including -1 for no forced row.
            GameRules.forceGameModifierIndex = force;

            var rules = new SceneObject("rules").AddComponent<GameRules>();
            rules.gameModifiers.weightedItems.Add(new WeightedGameModifierItem { item = mods["N"], weight = 1f });
            // The row has no weight, so getting X shows that the row was forced and not drawn by
            // luck.
            if (force >= 0) rules.gameModifiers.weightedItems.Add(new WeightedGameModifierItem { item = mods["X"], weight = 0f });
            if (test.Length > 0) rules.testGameModifier = mods[test];
            Host.RunFrame(1f / 60);

            // The cases also fix the order of choice: a repeat that is still due wins over the
            // test modifier (M, not T), and the test modifier wins over the draw (T, not N).
            Assert.Same(mods[expected], rules.currentGameModifier);
            Assert.Equal(expectedCount, globals.gameModifierRepeatCount);
            // a repeat keeps its allowance; a fresh choice draws a new one (none for these conditions)
            Assert.Equal(expectedCount > 0 ? max : 0, globals.maxGameModifierRepeatCount);
        }

        [Theory]
        [InlineData(false, "old")]
        [InlineData(true, "")]
        public void TheModifierBannerIsClearedOnlyWhileThePlayerHidesTheHud(bool hidden, string bannerAfter)
        {
            // Written to the profile before the arena starts; InGameUI then gets a frame in Step
            // before its flag is checked.
            PlayerProfileManager.Instance.Profile.gameOptions.isUIHidden = hidden;
            TestRules rules = StartArena();
            new SceneObject("hud").AddComponent<InGameUI>();
            Step();
            Assert.Equal(hidden, InGameUI.HidingInGameUI);

            ScoreboardUI board = ScoreboardUI.Instance!;
            // A marker text is needed because an already blank banner could not show whether the
            // call cleared it or left it alone.
            board.bannerText!.text = "old";
            s_tableModifier!.bannerMessage = "BANNER_WIDE";
            rules.ShowModifierBanner();
            Assert.Equal(bannerAfter, board.bannerText.text);

            board.ShowBannerText("fast", 2f);
            // The second argument multiplies the default speed and is not a speed in itself.
            Assert.Equal(board.bannerTextDefaultSpeed * 2f, board.bannerTextSpeed);
            PlayerProfileManager.Instance.Profile.gameOptions.isUIHidden = false;   // the profile outlives the test
        }

        [Fact]
        public void TheCountdownEndsTheRoundAtZeroAndNotBefore()
        {
            int ended = 0;
            GameRules.roundEnded += () => ended++;
            TestRules rules = StartArena();
            // Replaces the countdown length, which must be done before ending turns true and the
            // time starts to run.
            rules.SetDefaultRoundTimer(0.25f);
            rules.ending = true;
            for (int i = 0; i < 14; i++) Step();   // 14/60 s < 0.25 s
            Assert.Equal(0, ended);
            // 0.25 s less 14/60 s leaves about 0.017 s, one frame's worth.
            Assert.InRange(rules.roundEndTimer, 0.001f, 0.03f);
            // Frame 15 reaches 0.25 s give or take float rounding, so a second step makes sure
            // that zero is passed. The reloaded rules start with ending false, so the count stays
            // at 1.
            Step();
            Step();
            Assert.Equal(1, ended);
        }

        [Theory]
        [InlineData(true, false, true)]    // the first game of a mode with a warm-up is the warm-up
        [InlineData(true, true, false)]    // once one was finished, never again
        [InlineData(false, false, false)]
        public void TheFirstGameOfAModeIsAWarmUpOnlyWhenItHasOne(bool hasWarmup, bool playedBefore, bool warmup)
        {
            s_firstTimeWarmup = hasWarmup;
            // The finished game has to be in the profile before the arena starts, because the
            // warm-up is decided as the first game begins.
            if (playedBefore) PlayerProfileManager.Instance.AddDummyCompletedGame(GameType.None);
            StartArena();
            Assert.Equal(warmup, Globals.Instance.isWarmupGame);
            Assert.Equal(warmup, Globals.Instance.showTutorial);
        }

        [Fact]
        public void LeavingEarlyRevertsTheModifier_AndTheLadderScreenSwitchesEveryCharacterOff()
        {
            TestRules rules = StartArena();
            // The templates carry only a Character, so the input components to be switched off are
            // added to the spawned characters here.
            var receiver = rules.leftCharacter!.sceneObject.AddComponent<InputReceiver>();
            var ai = rules.rightCharacter!.sceneObject.AddComponent<AIController>();
            // A receiver on a child object shows that DisableCharacters also searches below the
            // character and not only on it.
            var nested = new SceneObject("hand");
            nested.transform.SetParent(rules.rightCharacter.transform, false);
            var nestedReceiver = nested.AddComponent<InputReceiver>();
            rules.DisableCharacters();
            Assert.False(receiver.enabled);
            Assert.False(nestedReceiver.enabled);
            Assert.False(ai.enabled);

            Assert.Equal(0, s_tableModifier!.reverted);
            // This path skips the normal round end, so it has to revert the modifier itself; the
            // count rises within the call, with no frame in between.
            rules.ResetScene();
            Assert.Equal(1, s_tableModifier.reverted);
        }

        [Fact]
        public void ForceEndGameEndsTheGameOnceAndLeavesForTheNextScene()
        {
            s_nextSceneName = NextScene;
            TestRules rules = StartArena();
            rules.ForceEndGame();
            // Comes in the same frame, while the first call's rules are still alive. Since
            // endGames counts each call to EndGame, a result of 1 means the repeat was stopped
            // before it got there.
            rules.ForceEndGame();
            Step();
            Step();
            Assert.Equal(1, rules.endGames);
            Assert.Single(PlayerProfileManager.Instance.Profile.completedGames);
            Assert.Equal(new[] { ArenaScene, NextScene }, _loaded);
        }

        [Fact]
        public void TheCountdownRestartsWhenTheEndingStopsAndSlowMotionEasesBackOnlyWhileUnpaused()
        {
            var rules = new SceneObject("rules").AddComponent<TestRules>();
            rules.gameModifiers.weightedItems.Add(new WeightedGameModifierItem { item = DataAsset.CreateInstance<NoModifier>(), weight = 1f });
            rules.SetDefaultRoundTimer(100f);
            Host.RunFrame(1f / 60);
            // Set after the first frame, so the round has already started when time is slowed.
            Time.timeScale = 0.5f;

            rules.ending = true;
            Host.RunFrame(1f / 60);
            Assert.True(rules.roundEndTimer < 100f);
            Assert.True(rules.resetTimeScale);
            // One frame of easing must have raised the scale from 0.5 without jumping straight to
            // 1.
            Assert.InRange(Time.timeScale, 0.5001f, 0.99f);

            // The ending stops and the game pauses before the same frame: the countdown must still
            // go back to 100, while the easing must not lift the scale from the pause's 0.
            rules.ending = false;
            Globals.Instance.PauseGame();
            Host.RunFrame(1f / 60);
            Assert.Equal(100f, rules.roundEndTimer);
            Assert.Equal(0f, Time.timeScale);

            Globals.Instance.UnpauseGame();
            // The limit of 600 frames turns an easing that never finishes into a failed assertion
            // instead of an endless loop.
            for (int i = 0; i < 600 && rules.resetTimeScale; i++) Host.RunFrame(1f / 60);
            Assert.False(rules.resetTimeScale);
            // An exact comparison: the easing has to land on 1 and not merely come close.
            Assert.Equal(1f, Time.timeScale);
        }

        [Theory]
        [InlineData(-1)]
        [InlineData(0)]
        [InlineData(1)]
        [InlineData(3)]
        public void ADelayedCallByFramesWaitsThatManyFramesAndNoneRunsAtOnce(int frames)
        {
            var rules = new SceneObject("rules").AddComponent<GameRules>();
            int calls = 0;
            rules.DelayedCall(frames, () => calls++);
            // Taken before any frame runs, to tell a call made inside DelayedCall from one made
            // later.
            int atOnce = calls;
            int waited = 0;
            while (calls == 0 && waited < 10)
            {
                Host.RunFrame(1f / 60);
                waited++;
            }
            Assert.Equal(1, calls);
            Assert.Equal(frames <= 0 ? 1 : 0, atOnce);
            // For 3 the call comes after three frames, with none at once; for 0 and -1 it runs
            // inside DelayedCall and no frame is waited. The loop's limit of 10 lies well above
            // the longest case.
            Assert.Equal(System.Math.Max(frames, 0), waited);
        }

        [Fact]
        public void ADelayedCallBySecondsWaitsForGameTime()
        {
            var rules = new SceneObject("rules").AddComponent<GameRules>();
            bool called = false;
            rules.DelayedCall(0.5f, () => called = true);
            Time.timeScale = 0.5f;
            for (int i = 0; i < 50; i++) Host.RunFrame(1f / 60);   // 0.83 s of real time is 0.42 s of game time
            Assert.False(called);
            // That makes 62 frames, about 1.03 s of real time and 0.52 s of game time, just past
            // the 0.5 s delay.
            for (int i = 0; i < 12; i++) Host.RunFrame(1f / 60);
            Assert.True(called);
        }

        // left score, right score, ladder place before -> place after, opponent then (-1: ladder done), game reset.
        [Theory]
        [InlineData(1, 3, 0, 1, 1, true)]    // a win moves up and resets the game
        [InlineData(3, 1, 0, 0, 0, true)]    // a loss stays, and plays the same opponent afresh
        [InlineData(2, 2, 0, 0, 0, true)]    // a draw is no win
        [InlineData(1, 5, 1, 2, -1, false)]  // beating the last opponent completes the ladder
        public void ALadderGameMovesTheLadderByItsResult(int left, int right, int place, int placeAfter, int opponentAfter, bool reset)
        {
            // The opponent plays on the left and the ladder player on the right, so a case is a
            // win when the right score is higher. Two opponents make place 1 the last one.
            var opponents = new[] { DataAsset.CreateInstance<Team>(), DataAsset.CreateInstance<Team>() };
            var list = new LadderTeamList { gameType = GameType.TheAshesWorldCup };
            list.opponentTeams.AddRange(opponents);
            var config = new GameConfig();
            config.ladderTeamLists.Add(list);
            // Replaces the game's own configuration in a registry that later tests share, so the
            // flag below must be set along with it.
            Resources.Register(GameConfig.ResourcePath, () => config);
            _configReplaced = true;
            // The ladder record holds its team only by name, so the team must be registered under
            // Teams/ plus that name for the rules to find it.
            Resources.Register("Teams/Lions", () => new Team { teamName = "TEAM_LIONS" });
            var record = new LadderPositionData { gameType = GameType.TheAshesWorldCup, currentLadderPosition = place };
            record.playerTeamData.teamName = "Lions";
            PlayerProfileManager.Instance.Profile.ladderPositions.Add(record);
            Globals globals = Globals.Instance;
            globals.isPlayingLadderGame = true;
            globals.justStartedLadderGame = false;
            globals.isLeftPlayerAI = true;

            // authored before creation, as a scene sets it: the rules copy their mode into the game state
            var holder = new SceneObject("rules");
            holder.SetActive(false);
            var rules = holder.AddComponent<TestRules>();
            rules.gameType = GameType.TheAshesWorldCup;
            rules.gameModifiers.weightedItems.Add(new WeightedGameModifierItem { item = DataAsset.CreateInstance<NoModifier>(), weight = 1f });
            rules.nextSceneName = NextScene;
            rules.victory = true;
            holder.SetActive(true);
            Host.RunFrame(1f / 60);
            Assert.Same(opponents[place], globals.leftTeam);
            Assert.Equal("TEAM_LIONS", globals.rightTeam!.teamName);
            // the teams are introduced once the first round's delay has run (1.2 s), not before
            for (int i = 0; i < 70; i++) Host.RunFrame(1f / 60);
            // So far 1 + 70 = 71 frames have run, about 1.18 s; the three below make 74, about
            // 1.23 s, and pass the delay.
            Assert.Equal(0f, rules.versusTextHideTimer);
            for (int i = 0; i < 3; i++) Host.RunFrame(1f / 60);
            Assert.InRange(rules.versusTextHideTimer, 1.9f, 2f);

            // Written straight into the globals, where the rules read the result. With victory
            // already true, the EndRound below also ends the game.
            globals.leftPlayerScore = left;
            globals.rightPlayerScore = right;
            rules.EndRound();
            Host.RunFrame(1f / 60);

            // At place 0, a 1:3 result moves to place 1 and the second opponent. At place 1, a 1:5
            // result moves to place 2, past the last opponent, so the opponent becomes null and
            // the score is kept.
            Assert.Equal(placeAfter, record.currentLadderPosition);
            Assert.Same(opponentAfter < 0 ? null : opponents[opponentAfter], globals.opponentTeam);
            Assert.Equal(reset ? 0 : left, globals.leftPlayerScore);
            Assert.True(PlayerProfileManager.Instance.Profile.completedGames.Single().isLadderGame);
            // the ladder screen decides what comes next, so the game stays in its scene
            Assert.Equal("", rules.nextSceneName);
            Assert.False(rules.enabled);
            Assert.DoesNotContain(NextScene, _loaded);
        }

        [Fact]
        public void CompletingALadderOffersAtMostThreeUpgradesNotOwnedAndWithinReach()
        {
            TeamUpgrade Upgrade(string name, int minLevel)
            {
                var u = DataAsset.CreateInstance<TeamUpgrade>();
                u.name = name;
                u.minLevelToAppear = minLevel;
                return u;
            }
            var list = new LadderTeamList();
            // Owned drops out by name and Far by its level of 2, which leaves four candidates for
            // three places, so the limit really comes into play. B at level 1 is still within
            // reach of a new record.
            list.upgrades.AddRange(new[] { Upgrade("Owned", 0), Upgrade("Far", 2), Upgrade("A", 0), Upgrade("B", 1), Upgrade("C", 0), Upgrade("D", 0) });
            var record = new LadderPositionData();
            record.playerTeamData.teamUpgrades.Add("Owned");

            List<TeamUpgrade> offered = GameRules.OfferedUpgrades(list, record);

            Assert.Equal(3, offered.Count);
            // Checks only that each offer is a permitted one, so the test does not depend on which
            // three are picked.
            Assert.All(offered, u => Assert.Contains(u.name, Reachable));
            Assert.Equal(6, list.upgrades.Count);   // the list itself is left alone
        }
    }
}
