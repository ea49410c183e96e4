/*
 * Checks the two scenes around a finished or paused ultra match: the knighting and the tea break.
 * Each test writes scores, teams or won games into the shared Globals first, then calls Enter,
 * because the scenes read that state while they start up. The assertions then look at the scene's
 * own controller, and the last test goes on running frames until the next scene is loaded.
 */
using Engine;
using Xunit;
using Names = Game.Spine.Scenes;

namespace Game.Tests.Ultra
{
    public class UltraKnightingAndTeacupTests : UltraFixture
    {
        void Enter(string scene)
        {
            Engine.Scenes.Load(scene);
            Host.RunFrame(Frame);
            Host.RunFrame(Frame);
            // Entering the scene is itself a load; clearing it leaves only loads made by the scene
            // under test.
            loads.Clear();
        }

        /// <summary>
        /// At 42-30 the left side (-1) wins and wears the chosen team; at 12-42 the right side (1)
        /// wins with no team set, so the default right team must dress the knight.
        /// </summary>
        [Theory]
        [InlineData(42, 30, true, -1)]
        [InlineData(12, 42, false, 1)]
        public void TheKnightingRunsAtFullSpeedWithTheWinnerInHisTeamsColours(int left, int right, bool leftTeamChosen, int knightSide)
        {
            Globals g = Globals.Instance;
            (g.leftPlayerScore, g.rightPlayerScore) = (left, right);
            Team chosen = new() { name = "Chosen", teamColor1 = Color.red, teamColor2 = Color.green, teamColor3 = Color.blue };
            g.leftTeam = leftTeamChosen ? chosen : null;
            g.rightTeam = null;
            // Left over slow motion must not reach the ceremony, which is expected back at 1.
            Time.timeScale = 0.3f;
            Enter(Names.KNIGHTING_ULTRA);

            var knighting = (UltraCricketKnightingController)KnightingController.instance!;
            Assert.Equal(1f, Time.timeScale);
            WinningCricketer knight = knighting.WinningCricketer!;
            Assert.Same(knight, knighting.GetCharacterByPlayerSide(knightSide));
            Team team = knightSide < 0 ? knighting.LeftTeam! : knighting.RightTeam!;
            // One flag can pick the expected team because the row with a chosen left team is also
            // the row the left side wins.
            Assert.Same(leftTeamChosen ? chosen : knighting.defaultRightTeam, team);
            Assert.Equal(team.teamColor1, knight.GetComponentInChildren<CharacterColorizer>()!.clothesColor1);
            Assert.Equal(Names.ULTRA_CRICKET_TITLE_END, knighting.nextSceneName);
        }

        [Fact]
        public void AloneAtTeaTheAthleteStandsAtTheFarTableWithATapTipAndNoRival()
        {
            Globals g = Globals.Instance;
            (g.leftPlayerScore, g.rightPlayerScore) = (20, 20);
            Enter(Names.ULTRA_CRICKET_TEACUP_JOIN);
            var tea = (UltraCricketIntermissionRules)JoinGameManager.Instance!;

            Assert.True(tea.IsSinglePlayer);
            Assert.False(tea._rightCharacter);
            Assert.Equal(tea.offsetCharacterIfSinglePlayerAmount, tea._leftCharacter!.transform.position.x, 3);
            Assert.False(tea.leftJoinedMedal!.activeSelf);
            Assert.Equal(tea.offsetIfSinglePlayerAmount.x, tea.leftJoinedMedal.transform.position.x, 3);
            Assert.True(tea.activeIfSinglePlayer[0].activeSelf);
            Assert.False(tea.inactiveIfSinglePlayer[0].activeSelf);
            Assert.Equal(UltraCricketIntermissionRules.TipRepeats, tea._leftCharacterTip!.repeatCount);
            Assert.Null(tea._rightCharacterTip);
            Assert.False(tea.equipmentDropper!.enabled);
            // level points: no confetti
            Assert.False(tea.winnerConfetti!.isPlaying);
        }

        [Fact]
        public void OnlyTheFirstClinkStartsAFreshMatchAndTheGearComesDownWithoutAPromptForOnePlayer()
        {
            Globals g = Globals.Instance;
            (g.leftAgeVictories, g.rightAgeVictories) = (2, 1);
            Enter(Names.ULTRA_CRICKET_TEACUP_JOIN);
            var tea = (UltraCricketIntermissionRules)JoinGameManager.Instance!;
            var cup = new SceneObject("Cup").AddComponent<ClinkDetector>();

            tea.OnTeacupClinked(cup, cup);
            Assert.True(tea.isGameStarting);
            Assert.Equal((1f, 1f), (tea.leftJoinAmount, tea.rightJoinAmount));
            // Keep the first tip in a local: the field is filled again later, and only this
            // reference can show that the old tip is gone a frame after the clink.
            OlympicsInGameTip firstTip = tea._leftCharacterTip!;
            Host.RunFrame(Frame);
            Assert.False(firstTip);
            for (int i = 0; i < 90; i++) Host.RunFrame(Frame);
            // Ninety frames into the countdown, a second clink must leave the timer exactly where
            // it is; a restart would change it.
            float timer = tea.startGameTimer;
            tea.OnTeacupClinked(cup, cup);
            Assert.Equal(timer, tea.startGameTimer);

            // the gear is on its way, the prompt that goes with it is for two players
            Assert.True(tea.equipmentDropper!.enabled);
            Assert.False(tea.lightTorchText!.activeSelf);
            Assert.True(tea._leftCharacterTip);

            // The limit is the whole start delay at 60 frames a second plus 30 spare, although
            // part of the delay has already run.
            Assert.True(RunUntil(() => loads.Count > 0, (int)(tea.startGameDelay * 60) + 30));
            Assert.Equal(new[] { Names.ULTRA_CRICKET_HISTORY10000_YEARS }, loads);
            Assert.Equal((0, 0), (g.leftAgeVictories, g.rightAgeVictories));
        }
    }
}
