/*
 * Checks the single Globals state: what a reset clears, how long the state lives, how pausing and
 * the tutorial wait change the time scale, and how the decider flags follow from the scores.
 * ResetTable is the written rule for resets; one test holds it against the real fields by
 * reflection, another takes a row at a time, spoils the field through Dirty and resets. The tests
 * expect to start without a Globals instance, which the first read of Globals.Instance then
 * creates.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using Engine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Spine
{
    public class GlobalsTests : GameFixture
    {
        /// <summary>
        /// Names for the table's second column: Keeps means the changed value is still there after
        /// ResetGameStats, Clears that the field is back to what it held on creation.
        /// </summary>
        const bool Keeps = true, Clears = false;

        // Every field of the game state, and whether starting a new game keeps it.
        public static readonly TheoryData<string, bool> ResetTable = new()
        {
            { "selectedGameType", Keeps }, { "selectedGameModifiers", Keeps },
            { "roundNumber", Clears }, { "totalAshesRoundsCount", Keeps }, { "totalEPLRoundsCount", Keeps },
            { "totalBadmintonRoundsCount", Keeps }, { "totalRounds", Keeps },
            { "leftPlayerScore", Clears }, { "rightPlayerScore", Clears },
            { "leftAgeVictories", Clears }, { "rightAgeVictories", Clears },
            { "leftAgeVictoriesAnimationShown", Clears }, { "rightAgeVictoriesAnimationShown", Clears },
            { "leftDeciderScore", Clears }, { "rightDeciderScore", Clears }, { "scoreToDecide", Keeps },
            { "scoreToWin", Clears }, { "gameStartScore", Clears },
            { "ballsLeftInOver", Clears }, { "batsmanSide", Clears }, { "isDeciderRound", Clears },
            { "hasSwitchedUltraRoundMode", Clears }, { "wasLastBallOut", Clears }, { "wasLastBallWide", Clears },
            { "numberOfIntermissions", Clears }, { "numberOfUltraCricketGames", Keeps }, { "wasLastBallReleased", Clears },
            { "currentEnvironmentModifier", Clears }, { "lastEnvironmentModifier", Clears }, { "lastGameModifier", Clears },
            { "gameModifierRepeatCount", Clears }, { "maxGameModifierRepeatCount", Clears },
            { "isLeftPlayerAI", Keeps }, { "isRightPlayerAI", Keeps }, { "difficultyScalar", Keeps },
            { "isPlayingLadderGame", Keeps }, { "justStartedLadderGame", Keeps },
            { "playerTeam", Keeps }, { "opponentTeam", Keeps }, { "leftTeam", Clears }, { "rightTeam", Clears },
            { "playerTeamInstance", Keeps }, { "opponentTeamInstance", Keeps }, { "swapSideM", Clears },
            { "trackedChallengeRequirementValues", Keeps }, { "hasPlayedIntroCommentary", Clears },
            { "isWarmupGame", Clears }, { "showTutorial", Clears }, { "hasHadTeaBreak", Clears },
            { "lastMedalAwardedLeft", Keeps }, { "lastMedalAwardedRight", Keeps },
            { "currentMedalAwardedLeft", Keeps }, { "currentMedalAwardedRight", Keeps },
            { "usedGamepadToStartJoinGame", Keeps }, { "rocketCrashes", Clears }, { "consecutiveInfantryDeaths", Keeps },
            { "commentaryOn", Keeps }, { "isPaused", Keeps }, { "canPause", Clears }, { "currentTimeScale", Keeps },
        };

        /// <summary>
        /// DeclaredOnly leaves out inherited fields, so the table answers only for the public
        /// instance fields that Globals itself declares.
        /// </summary>
        static FieldInfo[] StateFields => typeof(Globals).GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);

        /// <summary>
        /// Adding, removing or renaming a public field of Globals fails here until ResetTable says
        /// whether a reset keeps it. Both lists are sorted because reflection promises no order.
        /// </summary>
        [Fact]
        public void ResetTableNamesEveryFieldOnce()
        {
            string[] listed = ResetTable.Select(row => (string)row[0]).ToArray();
            Assert.Equal(listed.Length, listed.Distinct().Count());
            Assert.Equal(StateFields.Select(f => f.Name).OrderBy(n => n, StringComparer.Ordinal), listed.OrderBy(n => n, StringComparer.Ordinal));
        }

        /// <summary>
        /// Runs once per row: notes the field's value on a new state, overwrites it, resets, and
        /// expects either the overwritten value or the noted one. For swapSideM, which is cleared,
        /// that is 1, then -1, then 1 again.
        /// </summary>
        [Theory]
        [MemberData(nameof(ResetTable))]
        public void ResetGameStatsClearsOneGameAndKeepsTheMatch(string field, bool kept)
        {
            Globals globals = Globals.Instance;
            FieldInfo info = typeof(Globals).GetField(field)!;
            object? fresh = info.GetValue(globals);
            object dirty = Dirty(info.FieldType, fresh);
            info.SetValue(globals, dirty);

            globals.ResetGameStats();

            Assert.Equal(kept ? dirty : fresh, info.GetValue(globals));
            // The log text is matched in full and must appear exactly once per reset, so changing
            // it fails the whole table.
            Assert.Single(Log.Entries, e => e.Text == "=============================================== Global 13 - 1");
        }

        /// <summary>
        /// Picks a value meant to differ from fresh, as a field left equal to its start could not
        /// show whether it was reset. An int becomes 7, or -1 if it started at 1, and a bool is
        /// flipped.
        /// </summary>
        static object Dirty(Type type, object? fresh)
        {
            if (type == typeof(int)) return (int)fresh! == 1 ? -1 : 7;
            if (type == typeof(float)) return 0.75f;
            if (type == typeof(bool)) return !(bool)fresh!;
            if (type == typeof(GameType)) return GameType.UltraCricket;
            if (type == typeof(TeamInstance)) return new TeamInstance();
            if (typeof(DataAsset).IsAssignableFrom(type))
                return DataAsset.CreateInstance(type == typeof(GameModifier) ? typeof(NoModifier) : type);
            // Reached by the remaining types, which need a public parameterless constructor; a
            // type without one, such as string, makes this call throw and needs its own branch
            // above.
            return Activator.CreateInstance(type)!;
        }

        [Fact]
        public void OneStateIsCreatedOnFirstUseAndOutlivesSceneLoads()
        {
            // Asking HasInstance must not create the state; the read of Instance below does.
            Assert.False(Globals.HasInstance);
            Globals globals = Globals.Instance;
            Assert.Same(globals, Globals.Instance);
            Assert.True(Globals.HasInstance);
            Assert.Equal("_Globals", globals.sceneObject.name);
            Assert.Equal(1, globals.swapSideM);
            Assert.True(globals.canPause);
            Assert.True(globals.justStartedLadderGame);

            // The 3 written here must survive both loads, and a frame runs after each so that the
            // change of scene has gone through before the checks.
            globals.roundNumber = 3;
            Engine.Scenes.Register("GlobalsTests.Round", () => _ = new SceneObject("pitch"));
            Engine.Scenes.Load("GlobalsTests.Round");
            Host.RunFrame(1f / 60);
            Engine.Scenes.Load("GlobalsTests.Round");
            Host.RunFrame(1f / 60);

            Assert.Same(globals, Globals.Instance);
            Assert.Equal(3, Globals.Instance.roundNumber);
            Assert.Equal(Engine.Scenes.Persistent, globals.sceneObject.scene);
            var holders = new List<SceneObject>();
            Engine.Scenes.Persistent.GetRootObjects(holders);
            Assert.Single(holders, o => o.name == "_Globals");
        }

        // P pause, U unpause, C<x> change the time scale, T start and S stop a tutorial wait.
        [Theory]
        [InlineData("P", 0.4f, 0f, true, true, "+")]
        [InlineData("P U", 0.4f, 0.4f, false, true, "+-")]
        [InlineData("P P U", 0.4f, 0.4f, false, true, "+-")] // the second pause neither saves 0 nor tells anyone
        [InlineData("P P U P U", 0.4f, 0.4f, false, true, "+-+-")]
        [InlineData("U", 0.4f, 1f, false, true, "-")] // nothing saved yet: back to normal speed
        [InlineData("C0.25 P U", 1f, 0.25f, false, true, "+-")]
        [InlineData("T", 0.5f, 0f, false, false, "")]
        [InlineData("T S", 0.5f, 0.5f, false, true, "")]
        public void PauseAndTimeScaleSequences(string steps, float startScale, float endScale, bool paused, bool canPause, string told)
        {
            Globals globals = Globals.Instance;
            // The ladder exists before the first step so that its own flag can be compared with
            // CanPauseGame at the end; the tutorial wait switches both off, while a pause leaves
            // them on.
            var ladder = new SceneObject("ladder").AddComponent<InGameLadderUI>();
            string heard = "";
            // Each notice adds one sign, so the string fixes their order and number: P P U has to
            // give +- and not ++-.
            globals.TogglePaused += on => heard += on ? "+" : "-";
            Time.timeScale = startScale;

            foreach (string step in steps.Split(' '))
            {
                switch (step[0])
                {
                    case 'P': globals.PauseGame(); break;
                    case 'U': globals.UnpauseGame(); break;
                    // The number follows the letter directly, C0.25 giving 0.25, and the invariant
                    // culture keeps the point a decimal mark whatever the machine's settings.
                    case 'C': globals.ChangeTimeScale(float.Parse(step[1..], System.Globalization.CultureInfo.InvariantCulture)); break;
                    case 'T': globals.StartWaitingForTutorial(2f); break;
                    case 'S': globals.StopWaitingForTutorial(); break;
                }
            }

            Assert.Equal(endScale, Time.timeScale);
            Assert.Equal(paused, globals.IsGamePaused);
            Assert.Equal(canPause, globals.CanPauseGame);
            Assert.Equal(canPause, ladder.AllowPauseChecking);
            Assert.Equal(told, heard);
        }

        [Fact]
        public void TheTutorialWaitLocksTheScenesInputManagerAndForgetsItsPresses()
        {
            Game.Content.Spine.InputContent.CreateInitialiser();
            InputManager input = Game.Content.Spine.InputContent.AddInputManager();
            Globals globals = Globals.Instance;

            globals.StartWaitingForTutorial(2f);
            Assert.Equal(2f, input.inputLockTimer);
            // Set by hand to stand for a side pressed during the lock; if the end of the wait left
            // it set, that press could be replayed after the unlock.
            input.leftIsDownWhileLocked = true;

            globals.StopWaitingForTutorial();
            Assert.False(input.IsInputLocked);
            Assert.False(input.leftIsDownWhileLocked);
        }

        /// <summary>
        /// A tie-breaker needs a decider round with level scores at or past the mark, as 9-9 with a
        /// mark of 3; a decision needs a side at the mark and ahead, as 3-2. Outside a decider
        /// round neither holds, even at 3-3.
        /// </summary>
        [Theory]
        [InlineData(false, 3, 3, 3, false, false)]
        [InlineData(true, 3, 3, 3, true, false)] // both at the mark but level: a tie-breaker, nobody has decided
        [InlineData(true, 3, 2, 3, false, true)]
        [InlineData(true, 9, 9, 3, true, false)]
        [InlineData(true, 1, 0, 3, false, false)]
        public void DeciderState(bool decider, int left, int right, int toDecide, bool tieBreaker, bool decided)
        {
            Globals g = Globals.Instance;
            g.isDeciderRound = decider;
            g.leftDeciderScore = left;
            g.rightDeciderScore = right;
            g.scoreToDecide = toDecide;
            Assert.Equal(tieBreaker, g.IsTieBreakerRound);
            Assert.Equal(decided, g.HasEitherSideDecided);
            Assert.Equal(!decider, g.IsScoringRound);
        }
    }
}
