/*
 * Tests the join screen, from the filling bars and the countdown to the toss and the first scene
 * of each game type, and supplies a gamepad manager whose pads a test can plug in by hand. The
 * join tests load a real join scene through OpenJoin, press sides directly on the JoinGameManager
 * and advance frames until the state or the active scene changes. The first-scene tests need no
 * join screen: they call the static FirstScene with a list built by Quantum. Globals and the
 * player profile carry choices between screens, so tests set them before the step that reads them.
 */
using System.Collections;
using System.Collections.Generic;
using Engine;
using Framework;
using Game.Content;
using Game.Content.Spine;
using Xunit;

namespace Game.Tests.Spine
{
    /// <summary>A gamepad manager over a list the test fills, counting the checks it was asked for.</summary>
    public sealed class FakePads : GamepadManager
    {
        public int checks;
        /// <summary>
        /// The pad whose button counts as pressed, with -1 for none. Set to 2, AnyButtonDown() and
        /// AnyButtonDown(2) say yes while pads 0, 1 and 3 say no.
        /// </summary>
        public int buttonDownIndex = -1;
        public override int MaxGamepads => 4;
        public override bool DetectOnGetFocus => false;
        public override bool DetectOnSceneLoaded => true;
        public override bool DetectOnInGamePause => false;
        public override bool PressedLeftBumper() => false;
        public override bool PressedRightBumper() => false;
        public override bool PressedSubmit() => false;
        public override bool PressedCancel() => false;
        public override bool PressedOptions() => false;
        public override bool PressedDpadLeft() => false;
        public override bool PressedDpadRight() => false;
        public override bool PressedDpadUp() => false;
        public override bool PressedOpenPlayerSelectButton() => false;
        public override bool PressedDpadDown() => false;
        public override bool AnyButtonDown() => buttonDownIndex >= 0;
        public override bool AnyButtonDown(int controllerIndex) => controllerIndex == buttonDownIndex;
        /// <summary>
        /// Ends at once, and DetectGamepads is empty too, so the pad list holds just what Plug put
        /// there.
        /// </summary>
        protected override IEnumerator Initialise() { yield break; }
        protected override void CheckIfGamepadsChanged() => checks++;
        protected override void DetectGamepads() { }

        /// <summary>Plugs in exactly these pads, in this order, and tells the listeners.</summary>
        public void Plug(params string[] ids)
        {
            // The old list goes first, so Plug("a") after Plug("a", "b") leaves one pad and Plug()
            // leaves none. The listeners are told last, once the list is complete.
            controllerInfo.Clear();
            foreach (string id in ids) controllerInfo.Add(new GamepadManagerController { controllerId = id, controllerName = "Pad " + id });
            OnDetectedGamepads();
        }
    }

    public class JoinGameTests : StartupFixture
    {
        readonly ScriptedInputSource _keys = new();

        public JoinGameTests()
        {
            // Content has to be registered before a test loads a scene.
            ContentRegistry.RegisterAll();
            Host.GetSystem<InputSystem>()!.source = _keys;
            InputContent.CreateInitialiser();
        }

        JoinGameManager OpenJoin(string scene = Game.Spine.Scenes.JOIN_ASHES_WORLD_CUP)
        {
            LoadAndSettle(scene);
            // One more frame after the load has settled, so the manager has run an update before a
            // test touches it.
            Host.RunFrame(Frame);
            return JoinGameManager.Instance!;
        }

        // hold left for some frames, then let go for some; hold right for some frames from the start
        public static readonly TheoryData<string, int, int, int, float, float, bool, bool> FillCases = new()
        {
            { "holding left fills at the fill rate", 30, 0, 0, 0.4f, 0f, true, false },
            { "a released bar drains at 1 per second", 60, 30, 0, 0.3f, 0f, true, false },
            { "draining stops at empty", 6, 60, 0, 0f, 0f, false, false },
            { "right leading shows the left marker", 0, 0, 30, 0f, 0.4f, false, false },
            { "a full left bar starts the countdown", 80, 0, 0, 1f, 0f, true, true },
        };

        /// <summary>
        /// The bar moves by 0.4 in 30 frames and drains 0.5 in the same time. So 60 frames held
        /// reach 0.8 and 30 released ones leave 0.3, while 6 held frames give 0.08, which is gone
        /// long before 60 frames have passed and must stop at 0. 80 frames would pass 1 and are
        /// capped there.
        /// </summary>
        [Theory]
        [MemberData(nameof(FillCases))]
        public void BarsFillDrainAndMarkTheComputersSide(string name, int leftFrames, int releasedFrames, int rightFrames, float left, float right, bool rightIconShown, bool starting)
        {
            _ = name;
            JoinGameManager join = OpenJoin();
            if (leftFrames > 0) join.OnPress(-1);
            if (rightFrames > 0) join.OnPress(1);
            for (int i = 0; i < System.Math.Max(leftFrames, rightFrames); i++)
            {
                // Lets the left side go when its frames are used up while the right is still held.
                // With no left frames this happens in the first pass, for a side that was never
                // pressed.
                if (i == leftFrames) join.OnRelease(-1);
                Host.RunFrame(Frame);
            }
            // Both sides are let go here whatever the loop did, so the frames that follow only
            // drain.
            join.OnRelease(-1);
            join.OnRelease(1);
            for (int i = 0; i < releasedFrames; i++) Host.RunFrame(Frame);

            Assert.Equal(left, join.LeftJoinAmount, 2);
            Assert.Equal(right, join.RightJoinAmount, 2);
            Assert.Equal(left, join.leftSidePitchFill!.localScale.x, 2);
            Assert.Equal(rightIconShown, join.rightAIIcon!.iconObject!.activeSelf);
            // The computer's marker belongs to the side that is behind. With both bars at zero
            // neither icon shows, which is why the right bar must be above zero as well as ahead.
            Assert.Equal(right > 0f && right > left, join.leftAIIcon!.iconObject!.activeSelf);
            Assert.Equal(starting, join.isGameStarting);
            Assert.Equal(starting, join.isRightPlayerAI);
            Assert.False(join.isLeftPlayerAI);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void ATieGivesTheLeftToTheComputerAndCancelDuringTheCountdownGoesBack()
        {
            JoinGameManager join = OpenJoin();
            bool wentBack = false;
            join.wentBackToMainMenu += () => wentBack = true;
            // A single frame adds about 0.013, so from 0.99 both bars fill in the same frame and
            // neither side leads.
            join.leftJoinAmount = join.rightJoinAmount = 0.99f;
            join.OnPress(-1);
            join.OnPress(1);
            Host.RunFrame(Frame);
            Assert.True(join.isGameStarting);
            Assert.True(join.isLeftPlayerAI);
            Assert.False(join.isRightPlayerAI);
            Assert.False(join.standaloneTitleText!.activeSelf);

            _keys.Tap(KeyCode.Escape);
            // The first frame lets the tap be read and the second lets the menu scene come in.
            Host.RunFrame(Frame);
            Host.RunFrame(Frame);
            Assert.True(wentBack);
            Assert.Equal(Game.Spine.Scenes.MAIN_MENU, Engine.Scenes.Active.name);
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void TheCountdownSwitchesTheBackgroundOnUnlessFlashingLightsAreOff(bool flashingOff)
        {
            // Set before the screen opens, so the option is in place when the countdown begins.
            PlayerProfileManager.Instance.Profile.gameOptions.disableFlasingLights = flashingOff;
            JoinGameManager join = OpenJoin();
            ScrollBackgroundColors scroller = join.scroller!;
            Assert.NotEmpty(scroller.backgroundRenderers);
            Assert.All(scroller.backgroundRenderers, r => Assert.False(r!.sceneObject.activeInHierarchy));

            join.OnPress(-1);
            // A full bar takes about 75 frames at the fill rate; 120 is the limit before the test
            // fails.
            Assert.True(RunUntil(() => join.isGameStarting, 120));
            Host.RunFrame(Frame);
            Assert.Equal(!flashingOff, scroller.isScrolling);
            Assert.All(scroller.backgroundRenderers, r => Assert.Equal(!flashingOff, r!.sceneObject.activeInHierarchy));
        }

        [Fact]
        public void TheCountdownEndsInTheMatchWithTheTossAndTheComputerOnTheRight()
        {
            GameConfig config = Globals.Instance.GameConfig!;
            LadderTeamList cup = config.ladderTeamLists.Find(l => l.gameType == GameType.TheAshesWorldCup)!;
            // Gives the cup an opponent for the ladder game. The list hangs on the config, so the
            // finally block empties it even when an assertion fails.
            cup.opponentTeams.Add(DataAsset.CreateInstance<Team>());
            try
            {
                // A score left over from an earlier match; reading 0 after the countdown shows
                // that the start cleared it.
                Globals.Instance.leftPlayerScore = 5;
                JoinGameManager join = OpenJoin();
                join.OnPress(-1);
                Assert.True(RunUntil(() => join.isGameStarting, 120));
                Assert.True(RunUntil(() => Engine.Scenes.Active.name == Game.Spine.Scenes.AWCGAME, 150));
                Globals g = Globals.Instance;
                Assert.Equal(0, g.leftPlayerScore);
                Assert.False(g.isLeftPlayerAI);
                Assert.True(g.isRightPlayerAI);
                // The toss is random, so either side may bat, but one of them must have been
                // chosen.
                Assert.True(g.batsmanSide == -1 || g.batsmanSide == 1);
                Assert.True(g.isPlayingLadderGame);
                Assert.True(g.justStartedLadderGame);
                Assert.Contains(Log.Entries, e => e.Text == "--------------------- > 开始游戏 ：TheAshesWorldCup");
            }
            finally
            {
                cup.opponentTeams.Clear();
            }
        }

        [Fact]
        public void TheTossFallsBothWays()
        {
            JoinGameManager join = OpenJoin();
            int left = 0;
            for (int i = 0; i < 200; i++)
            {
                // No frame runs between the calls, so the loop repeats the toss without moving on
                // to the match.
                join.StartGame();
                if (Globals.Instance.batsmanSide == -1) left++;
            }
            // A fair toss averages 100 lefts in 200 with a standard deviation of about 7. The
            // range reaches more than four deviations each way, so chance alone will hardly ever
            // fail it.
            Assert.InRange(left, 70, 130);
        }

        /// <summary>
        /// Builds a list from the names given, in order. A, B and C are registered once and other
        /// names are left as they are, which lets a test add an entry that is no scene.
        /// </summary>
        static QuantumScenesList Quantum(params string[] scenes)
        {
            // the one-letter names stand for challenge scenes of the build
            foreach (string s in new[] { "A", "B", "C" })
                if (Engine.Scenes.IndexOf(s) < 0) Engine.Scenes.Register(s, static () => { });
            var list = DataAsset.CreateInstance<QuantumScenesList>();
            foreach (string s in scenes) list.scenes.Add(new SceneReference(s));
            return list;
        }

        /// <summary>
        /// Columns are game type, completed games, stored challenge index and expected scene.
        /// Quantum with nothing completed opens the tutorial whatever the index. Otherwise the
        /// index wraps round the three scenes: 4 gives 1 (B), -1 gives 2 (C), and int.MinValue
        /// leaves remainder -2, which becomes 1 (B). A null scene means the type has no first
        /// scene, and that logs no error.
        /// </summary>
        public static readonly TheoryData<GameType, int, int, string?> FirstSceneCases = new()
        {
            { GameType.Bramblewick, 0, 0, "IntroAge" },
            { GameType.TheAshesWorldCup, 3, 0, "AWCGame" },
            { GameType.WorldWar, 0, 0, "WorldWar2Game" },
            { GameType.EnglandPremierLeague, 0, 0, "EnglandPremierLeague" },
            { GameType.RoyalBadminton, 0, 0, "RoyalBadminton" },
            { GameType.OlympicEvent, 0, 0, "OlympicTitleIntro" },
            { GameType.UltraCricket, 0, 0, "UltraCricketHistory10000Years" },
            { GameType.CrabCricket, 0, 0, null },
            { GameType.QuantumCricket, 0, 5, "Quantum Tutorial" },
            { GameType.QuantumCricket, 1, 1, "B" },
            { GameType.QuantumCricket, 2, 4, "B" },
            // a stored index below zero still lands in the list
            { GameType.QuantumCricket, 1, -1, "C" },
            { GameType.QuantumCricket, 1, int.MinValue, "B" },
        };

        [Theory]
        [MemberData(nameof(FirstSceneCases))]
        public void EachModeOpensOnItsFirstScene(GameType type, int completed, int index, string? scene)
        {
            Assert.Equal(scene, JoinGameManager.FirstScene(type, completed, index, Quantum("A", "B", "C")));
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void AnEmptyQuantumListLogsAndStartsTheTutorial()
        {
            Assert.Equal("Quantum Tutorial", JoinGameManager.FirstScene(GameType.QuantumCricket, 1, 3, Quantum()));
            Assert.Equal("Quantum Tutorial", JoinGameManager.FirstScene(GameType.QuantumCricket, 1, 3, null));
            // One error for the empty list and one for the missing list.
            Assert.Equal(2, Errors);
        }

        [Theory]
        // an entry that is not a scene is passed over for the next one, wrapping round the list
        [InlineData(1, "MainMenu")]
        [InlineData(3, "Quantum Tutorial")]
        [InlineData(-1, "Quantum Tutorial")]
        public void AQuantumEntryThatIsNoSceneIsSkippedWithAnError(int index, string scene)
        {
            QuantumScenesList list = Quantum("Quantum Tutorial", "No Such Scene", "MainMenu", "");
            // Index 1 is no scene, so entry 2 is taken. Index 3 is none either and the search
            // wraps to entry 0. Index -1 wraps to 3 first and then goes the same way.
            Assert.Equal(scene, JoinGameManager.FirstScene(GameType.QuantumCricket, 1, index, list));
            Assert.Equal(1, Errors);
            // When no entry is a scene the search ends with null after going round, instead of
            // looping on.
            Assert.Null(Quantum("", "No Such Scene").SceneAt(index));
        }

        [Fact]
        public void AQuantumJoinScreenPicksTheChallengeFromTheProfile()
        {
            PlayerProfile profile = PlayerProfileManager.Instance.Profile;
            // One completed quantum game takes the profile past the tutorial, so the stored index
            // counts; -1 wraps to the last challenge.
            profile.completedGames.Add(new CompletedGameData { gameType = GameType.QuantumCricket });
            profile.quantumChallengeIndex = -1;
            JoinGameManager join = OpenJoin(Game.Spine.Scenes.JOIN_QUANTUM_CRICKET);
            // Called directly, which skips the bars and the countdown.
            join.StartGame();
            Host.RunFrame(Frame);
            Assert.Equal(JoinContent.QuantumScenes[^1], Engine.Scenes.Active.name);
        }
    }
}
