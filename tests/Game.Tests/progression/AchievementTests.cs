/*
 * Exercises the counters that scores and round ends feed, and the manager's answers where
 * achievements are supported and where they are not. The first two tests set the shared Globals
 * flags through HumanOnTheLeftListener, call the listener's handlers directly and read its
 * counters. The other two set the static platform before they first read
 * AchievementManager.Instance, because the manager's listener depends on it.
 */
using System.Linq;
using Engine;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Progression
{
    public class AchievementTests : StartupFixture
    {
        /// <summary>
        /// Side -1 is the human and side 1 the computer, with the human batting. The flags are set
        /// before the component is added, so the listener sees them from its start.
        /// </summary>
        static AchievementListener HumanOnTheLeftListener()
        {
            Globals g = Globals.Instance;
            g.isLeftPlayerAI = false;
            g.isRightPlayerAI = true;
            g.isWarmupGame = false;
            g.batsmanSide = -1;
            return new SceneObject("Listener").AddComponent<AchievementListener>();
        }

        [Fact]
        public void SixesInARowCountForTheHumanSideUntilAnotherScoreOrTheBattingSideChanges()
        {
            AchievementListener listener = HumanOnTheLeftListener();
            for (int i = 0; i < 3; i++) listener.OnScoreModified(-1, 6);
            listener.OnScoreModified(1, 6); // the computer's six is no human's
            Assert.Equal(AchievementManager.k_HattrickSixes, listener.hattrick.scoredSixesCount[-1]);
            // The computer's six leaves no entry at all for side 1, not even a zero.
            Assert.False(listener.hattrick.scoredSixesCount.ContainsKey(1));

            // A four ends the streak but keeps the key, so the next six gives 1 and not 4.
            listener.OnScoreModified(-1, 4);
            Assert.Equal(0, listener.hattrick.scoredSixesCount[-1]);
            listener.OnScoreModified(-1, 6);
            Assert.Equal(1, listener.hattrick.scoredSixesCount[-1]);

            // The change of batting side empties the sixes, and the computer's six then adds none.
            Globals.Instance.batsmanSide = 1;
            listener.OnScoreModified(1, 6);
            Assert.Empty(listener.hattrick.scoredSixesCount);
            Assert.Equal(1, listener.hattrick.scoredBatsmanSide);
            // runsCount counts scoring calls, not runs: 3 + 1 + 1 + 1 + 1 = 7 so far, from both
            // sides.
            Assert.Equal(7, listener.testMatch.runsCount);

            // a warm-up counts nothing
            Globals.Instance.isWarmupGame = true;
            listener.OnScoreModified(1, 6);
            Assert.Equal(7, listener.testMatch.runsCount);
        }

        [Fact]
        public void RoundsInWhichBothSidesScoredAddUpAndAOneSidedRoundStartsAgain()
        {
            AchievementListener listener = HumanOnTheLeftListener();
            Globals.Instance.wasLastBallReleased = true;
            for (int round = 0; round < 2; round++)
            {
                listener.OnScoreModified(-1, 1);
                listener.OnScoreModified(1, 2);
                listener.OnRoundEnded();
            }
            Assert.Equal(2, listener.twelfthMan.roundCount);
            Assert.Equal(2, listener.testMatch.ballsBowledCount);

            // Only side -1 scores in this round, so the run of two drops to 0 instead of staying
            // at 2.
            listener.OnScoreModified(-1, 1);
            listener.OnRoundEnded();
            Assert.Equal(0, listener.twelfthMan.roundCount);
            Assert.Empty(listener.twelfthMan.lastRoundScored);

            // without a human nothing is kept
            Globals.Instance.isLeftPlayerAI = true;
            listener.OnRoundEnded();
            // The third ball is the one-sided round's; the round ended without a human adds
            // nothing.
            Assert.Equal(3, listener.testMatch.ballsBowledCount);
        }

        [Fact]
        public void WithTheServicesFrameworkTheManagerAsksThePlatformNothing()
        {
            AchievementManager.platform = RuntimePlatform.OSXPlayer;
            _ = new SceneObject("GameSystems").AddComponent<GameSystems>();
            Game.Content.Frontend.CustomAndAchievementDialogs.RegisterAchievements();
            AchievementManager manager = AchievementManager.Instance!;
            Assert.True(manager.Listener);
            Assert.Equal(manager.Listener!.sceneObject.transform.parent, manager.transform);

            manager.Login();
            Assert.Equal(LoggingInState.Idle, manager.loggingInState);
            Assert.False(manager.LoggedIn);
            Assert.Equal(5, manager.achievementsInfo.Length);
            // The infos stand in the same order as the enum's names, so a reordered array fails
            // here.
            Assert.Equal(System.Enum.GetNames<Achievement>(), manager.achievementsInfo.Select(i => i!.AchievementId));
            Assert.Equal(Achievement.TwelfthMan, manager.GetAchievementInfo("TwelfthMan")!.achievement);

            int errors = Errors, calls = 0;
            manager.RefreshAchievementData(() => calls++, manager.sceneObject);
            manager.RefreshAchievementData(() => calls++, manager.sceneObject);
            // With nobody logged in the callbacks are not run and loading does not stay on, even
            // when the refresh is asked for twice.
            Assert.Equal(0, calls);
            Assert.False(manager.loadingAchievements);
            Assert.Empty(manager.GetAllAchievementIds());
            Assert.Equal(errors, Errors);
            Assert.All(System.Enum.GetValues<Achievement>(), a => Assert.False(AchievementManager.AwardAchievement(a)));
        }

        [Fact]
        public void WhereAchievementsAreUnsupportedThereIsNoListenerAndARefreshAnswersAtOnce()
        {
            AchievementManager.platform = RuntimePlatform.LinuxPlayer;
            AchievementManager manager = AchievementManager.Instance!;
            Assert.False(manager.Listener);
            Assert.Null(manager.transform.Find(AchievementManager.ListenerName));
            int calls = 0;
            manager.RefreshAchievementData(() => calls++, null);
            // No frame is run in between, so the callback came before RefreshAchievementData
            // returned; a null owner is accepted.
            Assert.Equal(1, calls);
        }
    }
}
