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
    // the ladder as the player walks it: which team the carousel lands on, the rows climbing a rung,
    // the lock while the camera comes down after a hand-over, and what a won or lost last match leads to
    public class LadderFlowTests : LadderArenaFixture
    {
        // player teams, presses, the computer on the left -> the team worn, the side it plays, the carousel's shift in flags
        [Theory]
        [InlineData(3, new int[0], true, "P0", 1, 0)]
        [InlineData(3, new[] { 1 }, true, "P1", 1, -1)]
        [InlineData(3, new[] { -1 }, false, "P2", -1, 1)]
        [InlineData(3, new[] { 1, 1, 1, 1 }, true, "P1", 1, -4)]
        [InlineData(3, new[] { 1, -1, -1 }, false, "P2", -1, 1)]
        public void TheCarouselLandsOnTheTeamThePlayerWears(int teams, int[] presses, bool leftIsComputer, string worn, int side, int shift)
        {
            UseLadder(2, teams);
            StartLadderGame(leftIsComputer);
            SceneLoader.LoadScene(ArenaScene);
            Run(0.2f);
            InGameLadderUI ladder = InGameLadderUI.Instance!;
            Assert.True(ladder.IsSelectingTeam);
            Transform carousel = ladder.teamSelectionEntriesContainer!;
            float start = carousel.localPosition.x;
            Assert.True(ladder.teamSelectionContainer!.activeSelf && ladder.teamSelectHeader!.activeSelf && ladder.teamSelectButton!.activeSelf);
            foreach (int p in presses) ladder.OnPress(p);
            Run(2f);
            Assert.Equal(start + shift * ladder.teamSelectionFlagSpacing, carousel.localPosition.x, 2);
            // every flag is out, and only the one in the middle waves
            LadderTeamEntry[] rows = carousel.GetComponentsInChildren<LadderTeamEntry>(true);
            Assert.Equal(teams, rows.Length);
            Assert.All(rows, r => Assert.Equal(0f, r.MaskValue, 3));
            Assert.Equal(worn, rows.Single(r => r.IsFlagWaving).team!.name);

            ladder.SelectTeam();
            Assert.False(ladder.IsSelectingTeam);
            ladder.OnPress(1);                       // a late press no longer turns the carousel
            Run(0.1f);
            Assert.False(ladder.teamSelectHeader!.activeSelf || ladder.teamSelectButton!.activeSelf);
            Run(1.4f);

            LadderPositionData record = PlayerProfileManager.Instance.Profile.ladderPositions.Single();
            Assert.Equal(worn, record.playerTeamData.teamName);
            Assert.Equal(worn, Globals.Instance.playerTeam!.name);
            Assert.Equal(side, Globals.Instance.playerTeamInstance!.playerSide);
            // the pick hands over to the first match: the round reloads
            Assert.Equal(2, Loaded.Count(n => n == ArenaScene));
        }

        // opponents, rungs climbed, rows stepped past -> the opponents shown, lowest first
        [Theory]
        [InlineData(3, 0, 0, "O0 O1 O2")]
        [InlineData(3, 1, 0, "O1 O2")]
        [InlineData(3, 1, 1, "O0 O1 O2")]
        [InlineData(3, 2, 1, "O1 O2")]
        [InlineData(3, 3, 1, "O2")]
        public void TheLadderShowsTheOpponentsStillAhead(int opponents, int position, int increment, string shown)
        {
            UseLadder(opponents);
            LadderPositionData record = ChooseTeam();
            StartLadderGame();
            SceneLoader.LoadScene(ArenaScene);
            Run(0.2f);
            InGameLadderUI ladder = InGameLadderUI.Instance!;
            record.currentLadderPosition = position;
            Globals.Instance.playerTeam = new Team { name = "Champs", teamName = "Champs" };

            ladder.LoadLadderEntries(increment, 1f, true);

            IReadOnlyList<LadderTeamEntry> rows = ladder.OpponentTeamEntries;
            Assert.Equal(shown, string.Join(" ", rows.Select(r => r.team!.name)));
            // later opponents stand higher; only the next one flies its flag
            for (int i = 0; i < rows.Count; i++)
            {
                Assert.Equal(ladder.ladderRowSpacing * i, rows[i].transform.localPosition.y, 3);
                Assert.Equal(i == 0 ? 0f : 1f, rows[i].MaskValue, 3);
            }
            var player = ladder.playerTeamPanel!.GetComponentsInChildren<LadderTeamEntry>(true);
            Assert.Equal("Champs", player.Single().team!.name);
        }

        // stepping a rung hides the beaten opponent, raises the next one's flag, and hands over to a reloaded
        // round whose input stays locked while the camera comes down
        [Fact]
        public void SteppingARungHandsOverToARoundThatWaitsForTheCamera()
        {
            UseLadder(3);
            LadderPositionData record = ChooseTeam(1);
            StartLadderGame();
            SceneLoader.LoadScene(ArenaScene);
            Run(0.2f);
            InGameLadderUI ladder = InGameLadderUI.Instance!;
            Globals.Instance.roundNumber = 3;
            float started = Time.time;
            ladder.StartRoutine(ladder.ShowLadderRoutine(1, null, false));
            Run(1.8f);

            IReadOnlyList<LadderTeamEntry> rows = ladder.OpponentTeamEntries;
            Assert.Equal("O0 O1 O2", string.Join(" ", rows.Select(r => r.team!.name)));
            Assert.False(rows[0].teamNameText!.sceneObject.activeSelf);
            Assert.Equal(1f, rows[0].MaskValue, 3);
            Assert.Equal(0f, rows[1].MaskValue, 3);
            Assert.True(Game.Content.Sounds.CueSoundBanks.Load(Game.Content.Sounds.CueSoundBanks.LadderUp)!.LastPlayedSound);
            // the next flag unfurls and the versus line pops in, each with its cue
            Assert.True(Cue(Game.Content.Sounds.CueSoundBanks.FlagUnfurl).LastPlayedTime >= started);
            Assert.True(Cue(Game.Content.Sounds.CueSoundBanks.TextPopIn).LastPlayedTime >= started);
            Assert.Equal(1, Loaded.Count(n => n == ArenaScene));

            Run(0.5f);
            Assert.Equal(2, Loaded.Count(n => n == ArenaScene));
            Assert.Equal(1, record.currentLadderPosition);
            // the old overlay stays over the reloaded round a moment, then goes
            Assert.Equal(2, Overlays());
            // the hand-over was no round of the match: the next one is its first
            Assert.Equal(1, Globals.Instance.roundNumber);

            Run(0.2f);
            InGameLadderUI next = InGameLadderUI.Instance!;
            Assert.NotSame(ladder, next);
            // the round's own short start lock must not cut the descent's lock short
            Run(0.5f);
            Assert.True(InputManager.Instance!.IsInputLocked);
            Assert.True(GameRules.Instance!.CameraIsDescending);
            Assert.False(next.teamSelectionContainer!.activeSelf);
            Run(1f);
            Assert.False(InputManager.Instance!.IsInputLocked);
            Assert.False(GameRules.Instance!.CameraIsDescending);
            Assert.Equal(1, Overlays());

            // a round that was not handed over keeps only its short start lock
            SceneLoader.LoadScene(ArenaScene);
            Run(0.5f);
            Assert.False(InputManager.Instance!.IsInputLocked);
            Assert.False(GameRules.Instance!.CameraIsDescending);
            // and opens on the match, with no ladder or carousel over it
            InGameLadderUI plain = InGameLadderUI.Instance!;
            Assert.False(plain.ladderContainer!.activeSelf || plain.teamSelectionContainer!.activeSelf || plain.clappingHands!.activeSelf);
        }

        static int Overlays() => EngineObject.FindObjectsOfType<UISoundController>().Count(c => c.sceneObject.name == LadderContent.OverlayName);

        // the last match: a win shows the victory and waits for the knighting, a loss replays the match
        [Theory]
        [InlineData(true, true)]
        [InlineData(false, true)]
        [InlineData(true, false)]
        public void TheLastMatchLeadsToTheKnightingOnlyWhenWon(bool won, bool autoplay)
        {
            UseLadder(2);
            LadderPositionData record = ChooseTeam(1);
            StartLadderGame();
            GameHarness.autoplay = autoplay;
            SceneLoader.LoadScene(ArenaScene);
            Run(0.2f);
            Globals globals = Globals.Instance;
            globals.leftPlayerScore = won ? 1 : 5;
            globals.rightPlayerScore = won ? 5 : 1;
            Rules!.EndRound();
            Run(4f);

            if (!won)
            {
                Assert.Equal(1, record.currentLadderPosition);
                Assert.Equal(2, Loaded.Count(n => n == ArenaScene));
                Assert.False(InGameLadderUI.Instance!.CanAdvanceToKnighting);
                Assert.DoesNotContain(Game.Spine.Scenes.KNIGHTING_ASHES, Loaded);
                return;
            }
            Assert.Equal(1, Loaded.Count(n => n == ArenaScene));
            InGameLadderUI ladder = InGameLadderUI.Instance!;
            Assert.Equal("O1", ladder.OpponentTeamEntries.Single().team!.name);
            if (!autoplay)
            {
                Assert.True(ladder.CanAdvanceToKnighting);
                Run(InGameLadderUI.AutoplayDelay + 1f);
                Assert.DoesNotContain(Game.Spine.Scenes.KNIGHTING_ASHES, Loaded);
                return;
            }
            Run(InGameLadderUI.AutoplayDelay + 1f);
            Assert.Contains(Game.Spine.Scenes.KNIGHTING_ASHES, Loaded);
            Assert.DoesNotContain(PlayerProfileManager.Instance.Profile.ladderPositions, r => r.gameType == GameType.TheAshesWorldCup);
        }
    
        // under autoplay the upgrade choice goes ahead by itself: with one turned to it is kept, with none the
        // offer is skipped; the offers stand side by side around the middle, and turning away shows the skip again
        [Theory]
        [InlineData(0, "")]
        [InlineData(1, "U0")]
        [InlineData(2, "U1")]
        public void UnderAutoplayTheUpgradeChoiceGoesAheadByItself(int flicks, string kept)
        {
            UseLadder(2);
            LadderPositionData record = ChooseTeam();
            StartLadderGame();
            GameHarness.autoplay = true;
            SceneLoader.LoadScene(ArenaScene);
            Run(0.2f);
            InGameLadderUI ladder = InGameLadderUI.Instance!;
            var offered = new List<TeamUpgrade>();
            for (int i = 0; i < 3; i++) offered.Add(new TeamUpgrade { name = "U" + i, upgradeDescription = "Pads " + i, upgradeModifier = new NoModifier() });
            ladder.StartRoutine(ladder.ShowLadderRoutine(0, offered, false));
            Run(2.2f);

            Assert.True(ladder.IsSelectingUpgrade && ladder.upgradesContainer!.activeSelf && ladder.ladderContainer!.activeSelf);
            Assert.False(ladder.teamSelectionContainer!.activeSelf);
            Assert.Equal(new[] { -2.2f, 0f, 2.2f }, ladder.TeamUpgradeButtons.Select(b => (float)System.Math.Round(b.transform.localPosition.x, 3)).ToArray());
            ladder.OnSwipedRight();
            ladder.UntoggleAllTeamUpgradeButtons();
            Assert.Equal("", ladder.upgradeDescriptionText!.text);
            Assert.True(ladder.upgradeHeader!.sceneObject.activeSelf && ladder.skipUpgradeButton!.activeSelf);
            Assert.False(ladder.confirmUpgradeButton!.activeSelf);
            for (int f = 0; f < flicks; f++) ladder.OnSwipedRight();

            Run(InGameLadderUI.AutoplayDelay + 0.2f);
            Assert.False(ladder.IsSelectingUpgrade);
            Assert.Equal(kept, string.Join(" ", record.playerTeamData.teamUpgrades));
            Run(0.6f);
            Assert.False(ladder.upgradesContainer!.activeSelf);
            // the kept offer stays until the round reloads, the others go
            if (kept.Length > 0) Assert.Single(ladder.teamUpgradeButtonsContainer!.GetComponentsInChildren<TeamUpgradeButton>(true));
        }
    }
}
