using System.Collections.Generic;
using System.Linq;
using Engine;
using Game.Content.Frontend;
using Game.Content.Progression;
using Game.Content.Spine;
using Xunit;
using static InputMapConsts;

namespace Game.Tests.Progression
{
    // the ladder overlay as a player meets it in a match scene with its scoreboard and pause button: keys and a
    // pad turning the carousel, the picked team flying to its side, the winner's climb, and the locks on input
    public class LadderOverlayTests : LadderArenaFixture
    {
        const string HudArena = "LadderArena/Hud";
        readonly ScriptedInputSource _keys = new();

        public LadderOverlayTests()
        {
            Host.GetSystem<InputSystem>()!.source = _keys;
            InputContent.CreateInitialiser();
            if (Engine.Scenes.IndexOf(HudArena) < 0)
                Engine.Scenes.Register(HudArena, () =>
                {
                    HudTemplate.Spawn();
                    ScoreboardTemplate.Spawn();
                    BuildArena();
                });
        }

        void Tap(KeyCode key)
        {
            _keys.Press(key);
            Host.RunFrame(1f / 60);
            _keys.Release(key);
            Host.RunFrame(1f / 60);
        }

        // the join screen hands the match over with the pads on their match map
        void StartMatch(string scene)
        {
            for (int i = 0; i < 3; i++) Host.RunFrame(1f / 60);
            Pads.SetActiveMapToGameplay();
            SceneLoader.LoadScene(scene);
            Run(0.2f);
            // past the round's short start lock
            Assert.True(RunUntil(() => !InputManager.Instance!.IsInputLocked, 120));
        }

        static InGameLadderUI Ladder => InGameLadderUI.Instance!;

        static GamepadManagerInputMap Pads => (GamepadManagerInputMap)GamepadManager.Instance!;

        static LadderTeamEntry[] Carousel => Ladder.teamSelectionEntriesContainer!.GetComponentsInChildren<LadderTeamEntry>(true);

        // keys pressed on the carousel -> the team worn
        [Theory]
        [InlineData(new KeyCode[0], "P0")]
        [InlineData(new[] { KeyCode.RightArrow }, "P1")]
        [InlineData(new[] { KeyCode.LeftArrow }, "P2")]
        [InlineData(new[] { KeyCode.RightArrow, KeyCode.RightArrow, KeyCode.LeftArrow }, "P1")]
        public void TheArrowsTurnTheCarouselAndReturnPicksTheTeam(KeyCode[] turns, string worn)
        {
            LadderTeamList list = UseLadder(2, 3);
            foreach (Team t in list.playerTeams) t.shortTeamName = t.name + "-S";
            StartLadderGame();
            StartMatch(HudArena);
            Assert.True(Ladder.IsSelectingTeam);
            // no pausing over the pick, and a pad's buttons move the menu rather than play
            Assert.False(InGameUI.Instance!.pauseButton!.activeSelf);
            Assert.False(Globals.Instance.canPause);
            Assert.Equal(GamepadMaps.Default, Pads.CurrentGamepadMap);
            // nor scores or balls over it, whoever asks for the ball counters
            ScoreboardUI board = ScoreboardUI.Instance!;
            Assert.False(board.leftScoreCounter!.sceneObject.activeSelf || board.rightScoreCounter!.sceneObject.activeSelf);
            board.leftBallCounter!.SetActive(true);
            Host.RunFrame(1f / 60);
            Assert.False(board.leftBallCounter!.activeSelf || board.rightBallCounter!.activeSelf);

            // the carousel shows the teams' full names
            Assert.Equal("P0 P1 P2", string.Join(" ", Carousel.Select(r => r.teamNameText!.text).OrderBy(n => n)));
            foreach (KeyCode key in turns) Tap(key);
            Assert.Equal(worn, Carousel.Single(r => r.IsFlagWaving).team!.name);
            Tap(KeyCode.Return);
            Assert.False(Ladder.IsSelectingTeam);
            Assert.Equal(GamepadMaps.Gameplay, Pads.CurrentGamepadMap);
            Assert.Contains("\"teamName\":\"" + worn + "\"", Prefs.GetString(PlayerProfileManager.key_data), System.StringComparison.Ordinal);
            // the pick is made: neither the arrows nor the side buttons turn anything
            int picked = Ladder.SelectedTeamIndex;
            Tap(KeyCode.RightArrow);
            Tap(KeyCode.RightShift);
            Tap(KeyCode.LeftShift);
            Assert.Equal(picked, Ladder.SelectedTeamIndex);

            Run(1f);
            Assert.Equal(2, Loaded.Count(n => n == HudArena));
            Assert.Equal(worn, PlayerProfileManager.Instance.Profile.ladderPositions.Single().playerTeamData.teamName);
            // kept over a quit
            Assert.Contains("\"teamName\":\"" + worn + "\"", Prefs.GetString(PlayerProfileManager.key_data), System.StringComparison.Ordinal);
            // the first match can be paused again
            Run(0.2f);
            Assert.True(Globals.Instance.canPause);
            Assert.Equal(0, Errors);
        }

        // on the desktop each side's button turns the carousel its way, as the arrows do
        [Fact]
        public void TheSideButtonsTurnTheCarouselTheirWay()
        {
            UseLadder(2, 3);
            StartLadderGame();
            StartMatch(HudArena);
            Tap(KeyCode.RightShift);
            Assert.Equal(1, Ladder.SelectedTeamIndex);
            Tap(KeyCode.LeftShift);
            Tap(KeyCode.LeftShift);
            Assert.Equal(2, Ladder.SelectedTeamIndex);
        }

        // however far it turns, the carousel is a ring: every flag stays within half a turn of the middle,
        // a flag's width apart, with the chosen one in the middle
        [Theory]
        [InlineData(0)]
        [InlineData(1)]
        [InlineData(3)]
        [InlineData(-2)]
        [InlineData(6)]
        public void TheCarouselIsARingAroundTheChosenFlag(int turns)
        {
            UseLadder(2, 4);
            StartLadderGame();
            StartMatch(HudArena);
            Transform container = Ladder.teamSelectionEntriesContainer!;
            float height = container.localPosition.y;
            for (int i = 0; i < System.Math.Abs(turns); i++) Tap(turns > 0 ? KeyCode.RightArrow : KeyCode.LeftArrow);
            // it eases round rather than jumping
            if (turns != 0) Assert.True(System.Math.Abs(container.localPosition.x + turns * Ladder.teamSelectionFlagSpacing) > 0.1f);
            Run(2f);
            Assert.Equal(height, container.localPosition.y, 3);

            float spacing = Ladder.teamSelectionFlagSpacing, middle = Ladder.transform.position.x, half = spacing * 4 / 2f;
            float[] xs = Carousel.Select(r => r.transform.position.x - middle).OrderBy(x => x).ToArray();
            Assert.All(xs, x => Assert.InRange(x, -half - 0.01f, half + 0.01f));
            for (int i = 1; i < xs.Length; i++) Assert.Equal(spacing, xs[i] - xs[i - 1], 2);
            LadderTeamEntry chosen = Carousel.Single(r => r.IsFlagWaving);
            Assert.Equal(0f, chosen.transform.position.x - middle, 2);
            Assert.Equal("P" + (((turns % 4) + 4) % 4), chosen.team!.name);

            // a finger dragging half a flag to the right draws the carousel after it
            InputManager.Instance!.currentSwipeOffset = new Vector2(Screen.width / 2f, 0f);
            Run(2f);
            Assert.Equal(spacing / 2f, chosen.transform.position.x - middle, 1);
        }

        // the computer's side -> the side the picked team flies to
        [Theory]
        [InlineData(true, 1)]
        [InlineData(false, -1)]
        public void ThePickedTeamFliesToThePlayersSideBeforeTheMatch(bool leftIsComputer, int side)
        {
            LadderTeamList list = UseLadder(2, 2);
            foreach (Team t in list.playerTeams) t.shortTeamName = t.name + "-S";
            StartLadderGame(leftIsComputer);
            StartMatch(HudArena);
            InGameLadderUI ladder = Ladder;
            LadderTeamEntry entry = Carousel.Single(r => r.IsFlagWaving);
            float from = entry.transform.position.x;
            Tap(KeyCode.Return);

            Run(0.1f);
            Transform panel = ladder.playerTeamPanel!;
            Assert.Equal(side, System.Math.Sign(panel.localPosition.x));
            float mid = entry.transform.position.x;
            Assert.True(System.Math.Abs(mid - from) > 0.1f && System.Math.Abs(mid - panel.position.x) > 0.1f, "the flag flies, it does not jump");
            Assert.Equal("P0-S", entry.teamNameText!.text);
            Assert.True(entry.IsFlagWaving);
            Assert.True(Cue(Game.Content.Sounds.CueSoundBanks.LadderDown).LastPlayedSound);
            // the carousel's other flags are gone
            Assert.Single(ladder.teamSelectionEntriesContainer!.GetComponentsInChildren<LadderTeamEntry>(true).Concat(new[] { entry }).Distinct());

            Run(0.3f);
            Assert.Equal(panel.position.x, entry.transform.position.x, 2);
            Assert.Equal(panel.position.y, entry.transform.position.y, 2);
            // its name sits toward the middle
            Assert.Equal(-side, entry.alignment, 3);
            Assert.Equal(1, Loaded.Count(n => n == HudArena));
            Run(0.6f);
            Assert.Equal(2, Loaded.Count(n => n == HudArena));
        }

        // winning the last match: the teams face each other from their sides, then the winner climbs to the top
        // in the middle; Return goes on to the knighting once, however often it is pressed
        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void TheCupWinnerClimbsToTheTopAndReturnKnightsItOnce(bool leftIsComputer)
        {
            LadderTeamList list = UseLadder(2);
            foreach (Team t in list.opponentTeams) t.shortTeamName = t.name + "-S";
            LadderPositionData record = ChooseTeam(1);
            StartLadderGame(leftIsComputer);
            StartMatch(HudArena);
            Globals globals = Globals.Instance;
            globals.playerTeam!.shortTeamName = "Champs-S";
            globals.leftPlayerScore = leftIsComputer ? 1 : 5;
            globals.rightPlayerScore = leftIsComputer ? 5 : 1;
            Rules!.EndRound();
            Run(0.5f);

            InGameLadderUI ladder = Ladder;
            Assert.Equal(2, record.currentLadderPosition);
            Assert.False(InGameUI.Instance!.pauseButton!.activeSelf);
            // the two teams face each other across the middle, each name on the side toward it
            Assert.Equal(-System.Math.Sign(ladder.playerTeamPanel!.localPosition.x), System.Math.Sign(ladder.opponentTeamPanel!.localPosition.x));
            LadderTeamEntry beaten = ladder.OpponentTeamEntries.Single();
            LadderTeamEntry winner = ladder.playerTeamPanel.GetComponentsInChildren<LadderTeamEntry>(true).Single();
            foreach (LadderTeamEntry row in new[] { beaten, winner })
            {
                Assert.True(System.Math.Abs(row.teamNameText!.transform.position.x) < System.Math.Abs(row.transform.position.x), row.team!.name + "'s name faces away");
                Assert.True(row.IsFlagWaving);
            }
            Assert.Equal(-System.Math.Sign(winner.transform.position.x), System.Math.Sign(beaten.transform.position.x));
            Assert.Equal("O1-S", beaten.teamNameText!.text);
            Assert.Equal("Champs-S", winner.teamNameText!.text);
            Assert.Equal(0f, winner.MaskValue, 3);

            // the winner climbs to the top rather than jumping there
            float start = winner.transform.position.y;
            Vector3 top = ladder.teamSelectionEntriesContainer!.position;
            Assert.True(RunUntil(() => winner.transform.position.y != start, 300));
            Host.RunFrame(1f / 60);
            Assert.True(System.Math.Abs(winner.transform.position.y - top.y) > 0.1f, "the winner jumped to the top");

            Assert.True(RunUntil(() => ladder.ladderVictoryText!.sceneObject.activeSelf, 300));
            Assert.Equal(1f, beaten.MaskValue, 3);
            Assert.Equal(top.x, winner.transform.position.x, 2);
            Assert.Equal(top.y, winner.transform.position.y, 2);
            Assert.Equal(0f, winner.alignment, 3);
            Assert.False(ladder.CanAdvanceToKnighting);
            Run(1.2f);
            Assert.True(ladder.CanAdvanceToKnighting);
            Assert.Equal(GamepadMaps.Default, Pads.CurrentGamepadMap);
            // the victory waits for Return however long the player takes
            Run(2f);
            Assert.True(ladder.CanAdvanceToKnighting);
            Assert.Equal(0, Errors);

            _keys.Press(KeyCode.Return);
            Host.RunFrame(1f / 60);
            Assert.False(ladder.CanAdvanceToKnighting);
            _keys.Release(KeyCode.Return);
            Host.RunFrame(1f / 60);
            _keys.Press(KeyCode.Return);
            Host.RunFrame(1f / 60);
            Run(1f);
            Assert.Equal(1, Loaded.Count(n => n == Game.Spine.Scenes.KNIGHTING_ASHES));
            Assert.DoesNotContain(PlayerProfileManager.Instance.Profile.ladderPositions, r => r.gameType == GameType.TheAshesWorldCup);
            // the ladder took the pause away; the knighting gives it back
            Assert.True(globals.canPause);
        }

        // in a match the overlay lets the pause follow the pause button, except while a tutorial tip holds the game
        [Fact]
        public void ThePauseFollowsThePauseButtonSaveUnderATip()
        {
            UseLadder(2);
            ChooseTeam();
            StartLadderGame();
            StartMatch(HudArena);
            Run(0.3f);
            Globals globals = Globals.Instance;
            Assert.False(Ladder.IsSelectingTeam);
            // the pick's button does nothing in the match
            Ladder.SelectTeam();
            Run(0.1f);
            Assert.Equal(0, Errors);
            Assert.True(InGameUI.Instance!.pauseButton!.activeSelf);
            Assert.True(globals.canPause);

            globals.StartWaitingForTutorial(0.5f);
            Run(0.2f);
            Assert.False(globals.canPause);
            globals.StopWaitingForTutorial();
            Run(0.2f);
            Assert.True(globals.canPause);

            InGameUI.HidePauseButton();
            Run(0.1f);
            Assert.False(globals.canPause);
            InGameUI.ShowPauseButton();
            Run(0.1f);
            Assert.True(globals.canPause);
        }

        // the rows come from the record's rung, or the first when there is no record; loading them again
        // replaces them rather than stacking a second ladder; no opponents leave no rows and no fault
        [Theory]
        [InlineData(3, true, "O1 O2")]
        [InlineData(3, false, "O0 O1 O2")]
        [InlineData(0, true, "")]
        public void TheLadderRowsAreReplacedNotStacked(int opponents, bool withRecord, string shown)
        {
            UseLadder(opponents);
            StartLadderGame();
            if (withRecord) ChooseTeam(1);
            SceneLoader.LoadScene(ArenaScene);
            Run(0.2f);
            if (!withRecord) PlayerProfileManager.Instance.Profile.ladderPositions.Clear();
            Globals.Instance.playerTeam = new Team { name = "Champs", teamName = "Champs" };
            InGameLadderUI ladder = Ladder;
            ladder.LoadLadderEntries(0, 1f, true);
            ladder.LoadLadderEntries(0, 1f, true);
            Run(0.1f);
            Assert.Equal(shown, string.Join(" ", ladder.OpponentTeamEntries.Select(r => r.team!.name)));
            Assert.Equal(opponents == 0 ? 0 : shown.Split(' ').Length, ladder.opponentTeamEntriesContainer!.GetComponentsInChildren<LadderTeamEntry>(true).Length);
            Assert.Single(ladder.playerTeamPanel!.GetComponentsInChildren<LadderTeamEntry>(true));
        }

        static readonly string[] ExpectedBareErrors =
        {
            "InGameLadderUI: no team to pick in the ladder of TheAshesWorldCup",
            "InGameLadderUI: the ladder of TheAshesWorldCup has no opponent to show",
        };

        // a profile and a configuration that hold the league's ladder before the cup's: the cup's pick shows the
        // cup's teams and is kept in the cup's record, the league's is left as it was
        [Fact]
        public void EachModeClimbsItsOwnLadder()
        {
            LadderTeamList cup = UseLadder(2, 2);
            var league = new LadderTeamList { gameType = GameType.EnglandPremierLeague };
            league.playerTeams.Add(new Team { name = "L0", teamName = "L0" });
            league.opponentTeams.Add(new Team { name = "LO0", teamName = "LO0" });
            Globals.Instance.GameConfig!.ladderTeamLists.Insert(0, league);
            var leagueRecord = new LadderPositionData { gameType = GameType.EnglandPremierLeague, currentLadderPosition = 1 };
            leagueRecord.playerTeamData.teamName = "L0";
            PlayerProfileManager.Instance.Profile.ladderPositions.Add(leagueRecord);
            StartLadderGame();
            StartMatch(HudArena);

            Assert.Equal("P0 P1", string.Join(" ", Carousel.Select(r => r.team!.name).OrderBy(n => n)));
            Tap(KeyCode.RightArrow);
            Tap(KeyCode.Return);
            Run(0.1f);
            Assert.Equal("L0", leagueRecord.playerTeamData.teamName);
            LadderPositionData cupRecord = PlayerProfileManager.Instance.Profile.ladderPositions.Single(r => r.gameType == GameType.TheAshesWorldCup);
            Assert.Equal("P1", cupRecord.playerTeamData.teamName);
            Assert.Same(cup.playerTeams[1], Globals.Instance.playerTeam);
        }

        // an overlay built without its rows, buttons, panels and texts still runs the pick, the ladder and the
        // offer: it has nothing to show, says so, and faults nowhere
        [Fact]
        public void AnOverlayWithoutItsPartsShowsNothingAndFaultsNowhere()
        {
            const string bare = "LadderArena/Bare";
            if (Engine.Scenes.IndexOf(bare) < 0)
                Engine.Scenes.Register(bare, () =>
                {
                    AddRules();
                    new SceneObject("overlay").AddComponent<InGameLadderUI>();
                });
            UseLadder(2, 2);
            StartLadderGame();
            SceneLoader.LoadScene(bare);
            Run(0.2f);
            InGameLadderUI ladder = Ladder;
            Assert.True(ladder.IsSelectingTeam);
            Tap(KeyCode.RightArrow);
            ladder.OnPress(1);
            ladder.OnPress(-1);
            Assert.Equal(0, ladder.SelectedTeamIndex);
            Tap(KeyCode.Return);
            Run(0.5f);
            var offered = new List<TeamUpgrade> { new() { name = "U0", upgradeModifier = new NoModifier() } };
            ladder.StartRoutine(ladder.ShowLadderRoutine(1, offered, false));
            ladder.LoadUpgradeButtons(offered);
            ladder.CycleUpgradeSelection(1);
            ladder.UntoggleAllTeamUpgradeButtons();
            Run(1.5f);

            Assert.Empty(ladder.OpponentTeamEntries);
            Assert.Empty(ladder.TeamUpgradeButtons);
            string[] errors = Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Text).ToArray();
            Assert.Equal(ExpectedBareErrors, errors);
        }

        // a team asset that loads nothing leaves no row and no gap, in the carousel and on the ladder
        [Fact]
        public void ATeamThatLoadsNothingLeavesNoRow()
        {
            LadderTeamList list = UseLadder(3, 3);
            list.playerTeams[1] = null!;
            list.opponentTeams[1] = null!;
            StartLadderGame();
            StartMatch(HudArena);
            Assert.Equal("P0 P2", string.Join(" ", Carousel.Select(r => r.team!.name).OrderBy(n => n)));
            Tap(KeyCode.RightArrow);
            Assert.Equal("P2", Carousel.Single(r => r.IsFlagWaving).team!.name);
            Globals.Instance.playerTeam = list.playerTeams[0];
            Ladder.LoadLadderEntries(0, 1f, true);
            Assert.Equal("O0 O2", string.Join(" ", Ladder.OpponentTeamEntries.Select(r => r.team!.name)));
            Assert.Equal(Ladder.ladderRowSpacing, Ladder.OpponentTeamEntries[1].transform.localPosition.y, 3);
            Assert.Contains(Log.Entries, e => e.Level == LogLevel.Warning && e.Text.StartsWith("InGameLadderUI: an empty player team", System.StringComparison.Ordinal));
        }

        // after a hand-over the cup's next round opens with the commentator's greeting, once, when commentary is on
        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void TheHandedOverRoundGreetsOnlyWithCommentaryOn(bool commentary)
        {
            UseLadder(3);
            ChooseTeam(1);
            StartLadderGame();
            SceneLoader.LoadScene(ArenaScene);
            Run(0.2f);
            Globals globals = Globals.Instance;
            globals.commentaryOn = commentary;
            globals.hasPlayedIntroCommentary = false;
            Ladder.StartRoutine(Ladder.ShowLadderRoutine(1, null, false));
            Run(2.6f);
            Assert.Equal(2, Loaded.Count(n => n == ArenaScene));
            Assert.Equal(commentary, globals.hasPlayedIntroCommentary);
        }

        // a profile whose team is no longer in the game still gets its victory line, with no name in it
        [Fact]
        public void AVictoryWithoutATeamStillHasItsLine()
        {
            if (!Resources.IsRegistered(Game.Content.Strings.StringBanks.Folder + "en")) Game.Content.Strings.StringBanks.Register();
            Game.Frontend.LocalisationStartup.EnsureStarted();
            Platform.Localisation.Localization.SetLanguage("en");
            Assert.Equal("win the cup!", InGameLadderUI.VictoryText(GameType.TheAshesWorldCup, null).Trim());
        }

        // arrows pick among the offers and Return confirms: the upgrade joins the team's earlier ones in the record,
        // kept over a quit, and the team's match rows; Return with none picked skips the offer
        [Theory]
        [InlineData(new[] { KeyCode.RightArrow, KeyCode.RightArrow }, "Old Sticky Ball")]
        [InlineData(new[] { KeyCode.RightArrow, KeyCode.RightArrow, KeyCode.RightArrow, KeyCode.LeftArrow }, "Old Sticky Ball")]
        [InlineData(new[] { KeyCode.LeftArrow }, "Old Football Delivery")]
        [InlineData(new KeyCode[0], "Old")]
        public void ReturnConfirmsTheUpgradeTheArrowsPicked(KeyCode[] turns, string kept)
        {
            UseLadder(2);
            LadderPositionData record = ChooseTeam();
            record.playerTeamData.teamUpgrades.Add("Old");
            StartLadderGame();
            StartMatch(HudArena);
            var team = new TeamInstance(GameType.TheAshesWorldCup, new Team { name = "Champs" }, 1, true);
            Globals.Instance.playerTeamInstance = team;
            int bowling = team.bowlerTeamModifiers.Count;
            List<TeamUpgrade> offered = LadderContent.CupLadder().upgrades.Take(2).ToList();
            InGameLadderUI ladder = Ladder;
            ladder.StartRoutine(ladder.ShowLadderRoutine(0, offered, false));
            Run(2.2f);
            Assert.True(ladder.IsSelectingUpgrade);
            Assert.Equal(GamepadMaps.Default, Pads.CurrentGamepadMap);
            Assert.Equal(2, ladder.TeamUpgradeButtons.Count(b => b.sceneObject.activeInHierarchy));

            foreach (KeyCode key in turns) Tap(key);
            Tap(KeyCode.Return);
            Assert.False(ladder.IsSelectingUpgrade);
            Assert.Equal(kept, string.Join(" ", record.playerTeamData.teamUpgrades));
            Assert.Equal("Champs", record.playerTeamData.teamName);
            bool confirmed = kept != "Old";
            Assert.Equal(bowling + (confirmed ? 1 : 0), team.bowlerTeamModifiers.Count);
            if (confirmed)
            {
                Assert.Contains("\"" + kept.Split(' ', 2)[1] + "\"", Prefs.GetString(PlayerProfileManager.key_data), System.StringComparison.Ordinal);
                Assert.Equal(GamepadMaps.Gameplay, Pads.CurrentGamepadMap);
            }
            Tap(KeyCode.RightArrow);
            Assert.False(ladder.IsSelectingUpgrade);
        }
    }
}
