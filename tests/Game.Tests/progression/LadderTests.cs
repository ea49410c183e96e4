/*
 * Plays the ladder mode with real scene loads and simulated time, then checks what the ladder
 * screen, the globals and the player profile hold. The screen tests share one order: UseLadder
 * sets the opponents and the player teams, ChooseTeam is called when the picking step is to be
 * skipped, StartLadderGame follows, and only then is the arena loaded and run so that
 * InGameLadderUI.Instance exists. From there a test calls the screen's own methods, as a press or
 * flick would, and runs more time wherever a routine has to play out. The last tests need no
 * arena: they check the flags' pixels, the victory line and the knighting scene directly.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Game.Content.Progression;
using Game.Content.Spine;
using Game.Tests.Framework;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Progression
{
    public class LadderTests : LadderArenaFixture
    {
        /// <summary>
        /// Ends the current game as a win for the player, whose score is the right one: 5 against 1
        /// moves the ladder position up. Needs a loaded arena, because Rules is used without a null
        /// check. The short run gives the game frames to react before the caller asserts.
        /// </summary>
        void WinGame()
        {
            Globals globals = Globals.Instance;
            globals.leftPlayerScore = 1;
            globals.rightPlayerScore = 5;
            Rules!.EndRound();
            Run(0.1f);
        }

        [Fact]
        public void WinningATwoRungLadderEndsInOneHandOverToTheKnighting()
        {
            // Two opponents need two wins, and each takes a different path: the first win reloads
            // the arena, the second must not.
            UseLadder(2);
            LadderPositionData record = ChooseTeam();
            PlayerProfile profile = PlayerProfileManager.Instance.Profile;
            StartLadderGame();
            int completed = 0;
            // Counts completed games next to the profile's own list, so a game reported twice
            // shows up in both checks below.
            GameRules.OnGameCompleted += _ => completed++;

            SceneLoader.LoadScene(ArenaScene);
            Run(0.2f);
            WinGame();                       // the first opponent falls: the round reloads for the second
            Assert.Equal(1, record.currentLadderPosition);
            // One load made by this test plus one reload for the second opponent.
            Assert.Equal(2, Loaded.Count(n => n == ArenaScene));
            Run(0.2f);
            WinGame();                       // the last one falls: the ladder shows the victory, no reload
            // The climb, the victory text and the confetti play over time, so this run is much
            // longer than the one after the first win.
            Run(4f);

            InGameLadderUI ladder = InGameLadderUI.Instance!;
            Assert.True(ladder.CanAdvanceToKnighting);
            Assert.Single(ladder.OpponentTeamEntries);
            // Still 2 after the second win: a won ladder stays in the arena until the victory is
            // confirmed.
            Assert.Equal(2, Loaded.Count(n => n == ArenaScene));
            Assert.Equal(2, completed);
            Assert.Equal(2, profile.completedGames.Count);
            Assert.True(ladder.ladderVictoryText!.sceneObject.activeSelf && ladder.ladderVictoryText.text.Length > 0);
            Assert.True(ladder.confettiParticles!.particleCount > 0);
            Assert.True(ladder.clappingHands!.activeSelf && ladder.knightingButton!.activeSelf);
            // the winner's climb and the victory text have their cues
            Assert.True(Cue(Game.Content.Sounds.CueSoundBanks.LadderUp).LastPlayedSound);
            Assert.True(Cue(Game.Content.Sounds.CueSoundBanks.TextPopIn).LastPlayedSound);

            // Confirming does two things at once: it loads the knighting scene and drops this
            // mode's record from the profile, so the finished ladder can't be resumed.
            ladder.ConfirmLadderVictory();
            Run(0.5f);
            Assert.Contains(Game.Spine.Scenes.KNIGHTING_ASHES, Loaded);
            Assert.DoesNotContain(profile.ladderPositions, r => r.gameType == GameType.TheAshesWorldCup);
            // Another second in the knighting scene shows that the hand-over adds no third
            // completed game.
            Run(1f);
            Assert.Equal(2, completed);
            Assert.Equal(2, profile.completedGames.Count);
        }

        [Fact]
        public void UnderAutoplayTheTeamIsPickedAndSavedByItself()
        {
            LadderTeamList list = UseLadder(2, 2);
            StartLadderGame();
            // Set before the scene loads, so the ladder screen comes up with autoplay already on.
            // No team is chosen beforehand, which leaves the pick to the screen.
            GameHarness.autoplay = true;
            SceneLoader.LoadScene(ArenaScene);
            Run(0.2f);
            Assert.True(InGameLadderUI.Instance!.IsSelectingTeam);
            // One second beyond the delay leaves time for the pick itself to be carried out and
            // saved.
            Run(InGameLadderUI.AutoplayDelay + 1f);
            // Single throws unless there is exactly one record, so this also fails when the pick
            // is saved twice or not at all.
            LadderPositionData record = PlayerProfileManager.Instance.Profile.ladderPositions.Single();
            Assert.Equal("P0", record.playerTeamData.teamName);
            Assert.Same(list.playerTeams[0], Globals.Instance.playerTeam);
            Assert.Equal(1, Globals.Instance.playerTeamInstance!.playerSide);
            Assert.Equal(1, Globals.Instance.roundNumber);     // the pick counts as no round of the first match
        }

        // what is cycled, how many, presses (team) or flicks (upgrade) -> the index picked
        [Theory]
        [InlineData(false, 4, new[] { -1 }, 3)]
        [InlineData(false, 4, new[] { 1, 1, 1, 1 }, 0)]
        [InlineData(false, 4, new[] { 1, -1, -1 }, 3)]
        [InlineData(false, 1, new[] { 1 }, 0)]
        [InlineData(true, 3, new[] { -1 }, 0)]          // none on yet: the first, whichever way
        [InlineData(true, 3, new[] { 1 }, 0)]
        [InlineData(true, 3, new[] { 1, -1 }, 2)]
        [InlineData(true, 3, new[] { 1, 1, 1, 1 }, 0)]
        public void TheCarouselAndTheUpgradesWrap(bool upgrades, int count, int[] presses, int index)
        {
            // For upgrades one player team is enough, as it is chosen at once and the carousel
            // never opens. For the carousel, count is the number of player teams.
            UseLadder(2, upgrades ? 1 : count);
            if (upgrades) ChooseTeam();
            StartLadderGame();
            SceneLoader.LoadScene(ArenaScene);
            Run(0.2f);
            InGameLadderUI ladder = InGameLadderUI.Instance!;
            if (upgrades)
            {
                var offered = new List<TeamUpgrade>();
                // Only the number and order of the offers matter here, so their modifier does
                // nothing.
                for (int i = 0; i < count; i++) offered.Add(new TeamUpgrade { name = "U" + i, upgradeModifier = new NoModifier() });
                // Starts the ladder display directly with a made-up offer, which spares the test
                // from winning a game first. The run after it must outlast the animation that
                // comes before the choice.
                ladder.StartRoutine(ladder.ShowLadderRoutine(0, offered, false));
                Run(2.5f);
                Assert.True(ladder.IsSelectingUpgrade);
                Assert.Equal(count, ladder.TeamUpgradeButtons.Count);
                foreach (int p in presses)
                {
                    // With no upgrade on, the first flick lands on 0 in either direction, and
                    // later ones step and wrap. For three offers, right then left goes 0, 2, and
                    // four to the right go 0, 1, 2, 0.
                    if (p < 0) ladder.OnSwipedLeft();
                    else ladder.OnSwipedRight();
                }
                // Gathers every toggle that is on, not just the first, so two upgrades lit
                // together fail the comparison.
                int[] on = Enumerable.Range(0, count).Where(i => ladder.TeamUpgradeButtons[i].ButtonToggle!.isOn).ToArray();
                Assert.Equal(new[] { index }, on);
            }
            else
            {
                Assert.True(ladder.IsSelectingTeam);
                // Read before the presses, since the cue may already have played when the screen
                // opened; only a changed time proves that a press played it.
                float flagBefore = Cue(Game.Content.Sounds.CueSoundBanks.FlagUnfurl).LastPlayedTime;
                // The carousel starts at team 0, so with four teams the presses 1, -1, -1 go 1, 0,
                // 3. With a single team every press stays on 0.
                foreach (int p in presses) ladder.OnPress(p);
                Assert.Equal(index, ladder.SelectedTeamIndex);
                // each step brings a new flag to the middle, waving
                if (count > 1) Assert.NotEqual(flagBefore, Cue(Game.Content.Sounds.CueSoundBanks.FlagUnfurl).LastPlayedTime);
            }
        }

        // picking an upgrade shows its description and the confirm button; confirming keeps it in the record and
        // on the team and clears the other offers; skipping, or confirming with none picked, keeps nothing
        [Theory]
        [InlineData(new[] { 1, 1 }, true, "U1")]
        [InlineData(new[] { 1 }, true, "U0")]
        [InlineData(new int[0], true, "")]
        [InlineData(new[] { 1 }, false, "")]
        public void AConfirmedUpgradeIsKeptAndASkippedOneIsNot(int[] flicks, bool confirm, string kept)
        {
            UseLadder(2);
            LadderPositionData record = ChooseTeam();
            StartLadderGame();
            SceneLoader.LoadScene(ArenaScene);
            Run(0.2f);
            InGameLadderUI ladder = InGameLadderUI.Instance!;
            // Puts a known team instance in place before the upgrade screen opens, because this
            // test reaches that screen without playing a match.
            Globals.Instance.playerTeamInstance = new TeamInstance(GameType.TheAshesWorldCup, new Team { name = "Champs" }, 1, true);
            var offered = new List<TeamUpgrade>();
            for (int i = 0; i < 3; i++) offered.Add(new TeamUpgrade { name = "U" + i, upgradeDescription = "Pads " + i, upgradeModifier = new NoModifier() });
            ladder.StartRoutine(ladder.ShowLadderRoutine(0, offered, false));
            Run(2.5f);
            Assert.True(ladder.IsSelectingUpgrade);
            // Skip and confirm are never shown together: skip stands alone until something is
            // picked, then confirm takes its place.
            Assert.True(ladder.skipUpgradeButton!.activeSelf && !ladder.confirmUpgradeButton!.activeSelf);
            // Only the number of flicks counts, not their values. The first turns on offer 0, so n
            // flicks pick offer n - 1: two flicks give U1 and the text "PADS 1". More than three
            // would wrap and break that formula.
            foreach (int f in flicks) ladder.OnSwipedRight();
            if (flicks.Length > 0)
            {
                Assert.Equal(("PADS " + (flicks.Length - 1)), ladder.upgradeDescriptionText!.text);
                Assert.True(ladder.confirmUpgradeButton!.activeSelf && !ladder.skipUpgradeButton!.activeSelf);
                Assert.False(ladder.upgradeHeader!.sceneObject.activeSelf);
            }

            // The row without flicks confirms although the button is hidden, and must still close
            // the screen without keeping anything.
            if (confirm) ladder.ConfirmTeamUpgradeSelection();
            else ladder.SkipTeamUpgrade();
            Run(1f);

            Assert.False(ladder.IsSelectingUpgrade);
            Assert.False(ladder.upgradesContainer!.activeSelf);
            // Joining gives an empty text for no upgrades and would give "U1 U1" for one kept
            // twice, so the exact number is checked along with the name.
            Assert.Equal(kept, string.Join(" ", record.playerTeamData.teamUpgrades));
            if (confirm) Assert.Empty(ladder.TeamUpgradeButtons);
        }

        [Fact]
        public void AnEmptyPlayerTeamListLeavesNothingToPickAndNoFault()
        {
            // One opponent but no player teams. The press has nothing to wrap around and the
            // selection nothing to take; an exception from either call would fail the test.
            UseLadder(1, 0);
            StartLadderGame();
            SceneLoader.LoadScene(ArenaScene);
            Run(0.2f);
            InGameLadderUI ladder = InGameLadderUI.Instance!;
            ladder.OnPress(1);
            ladder.SelectTeam();
            Run(1f);
            Assert.Equal(0, ladder.SelectedTeamIndex);
        }

        [Fact]
        public void EveryCupTeamFliesAFlagInItsOwnThreeColours()
        {
            LadderTeamList cup = LadderContent.CupLadder();
            var teams = cup.playerTeams.Concat(cup.opponentTeams).ToList();
            Assert.Equal(9, teams.Count);
            foreach (Team team in teams)
            {
                Sprite flag = team.flagSprite!;
                Assert.True(flag, team.name + " has no flag");
                // Holds each distinct pixel value of the flag, so a team colour must occur
                // exactly; a blended or slightly different shade doesn't count.
                var seen = new HashSet<uint>();
                PixelBuffer pixels = flag.texture.pixels;
                for (int y = 0; y < pixels.Height; y++)
                    for (int x = 0; x < pixels.Width; x++) seen.Add(pixels.GetPixel(x, y));
                foreach (Color c in new[] { team.teamColor1, team.teamColor2, team.teamColor3 })
                    Assert.Contains(Packed(c), seen);
            }
        }

        /// <summary>
        /// Passes the colour through a one-pixel buffer so that it is rounded and packed just like
        /// the flag's own pixels. Alpha is fixed at 1, so only opaque pixels can match.
        /// </summary>
        static uint Packed(Color c)
        {
            var one = new PixelBuffer(1, 1);
            one.SetPixel(0, 0, c.r, c.g, c.b, 1f);
            return one.GetPixel(0, 0);
        }

        // the won ladder's line names the team in capitals; Arabic reads its "!" first; modes without a ladder say nothing
        [Theory]
        [InlineData("en", GameType.TheAshesWorldCup, "MUDLARKS win the cup!")]
        [InlineData("en", GameType.EnglandPremierLeague, "MUDLARKS win the league!")]
        [InlineData("en", GameType.WorldWar, "MUDLARKS win the war!")]
        [InlineData("en", GameType.RoyalBadminton, "")]
        [InlineData("arabic", GameType.TheAshesWorldCup, "!MUDLARKS يفوزون بالكأس")]
        public void TheLadderVictoryLineNamesTheTeamInItsLanguage(string language, GameType type, string expected)
        {
            // The string banks outlast a single test, so they are registered only when the English
            // one is not there yet.
            if (!Resources.IsRegistered(Game.Content.Strings.StringBanks.Folder + "en")) Game.Content.Strings.StringBanks.Register();
            Game.Frontend.LocalisationStartup.EnsureStarted();
            Platform.Localisation.Localization.SetLanguage(language);
            try
            {
                Assert.Equal(expected, InGameLadderUI.VictoryText(type, new Team { teamName = "Mudlarks" }));
            }
            finally
            {
                // The language is shared by all tests, so English is put back even when the
                // assertion fails.
                Platform.Localisation.Localization.SetLanguage("en");
            }
        }

        /// <summary>
        /// The names must match the scene names letter for letter. Two modes share the Ashes scene;
        /// the other three each have their own.
        /// </summary>
        [Theory]
        [InlineData(GameType.TheAshesWorldCup, "Knighting Ashes")]
        [InlineData(GameType.CrabCricket, "Knighting Ashes")]
        [InlineData(GameType.WorldWar, "Knighting WorldWar")]
        [InlineData(GameType.EnglandPremierLeague, "Knighting Football")]
        [InlineData(GameType.RoyalBadminton, "Knighting Royal Badminton")]
        public void EachModeIsKnightedInItsOwnScene(GameType type, string scene) =>
            Assert.Equal(scene, InGameLadderUI.KnightingScene(type));
    }
}
