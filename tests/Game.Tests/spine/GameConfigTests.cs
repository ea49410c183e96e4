/*
 * Checks how the game configuration is found through Globals and what is read from it: ladder
 * teams, assets by name and the developer-only slow motion keys. UseConfig puts a configuration,
 * or none, at the resource path that Globals looks up, so a test calls it before reading
 * Globals.Instance.GameConfig or running a frame.
 */
using Engine;
using Game.Content.Spine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Spine
{
    public class GameConfigTests : GameFixture
    {
        /// <summary>
        /// The factory hands out the captured instance, which lets a test compare by reference;
        /// null plays the part of a missing asset. Registering again on the same path takes the
        /// place of the earlier entry.
        /// </summary>
        static void UseConfig(GameConfig? config) => Resources.Register(GameConfig.ResourcePath, () => config!);

        [Fact]
        public void AMissingConfigurationIsLookedUpAgainUntilItExists()
        {
            UseConfig(null);
            // This failed lookup must not be remembered, or the configuration registered next
            // would stay unseen.
            Assert.Null(Globals.Instance.GameConfig);

            var config = new GameConfig { debugMode = true };
            UseConfig(config);
            Assert.Same(config, Globals.Instance.GameConfig);
        }

        [Theory]
        [InlineData(GameType.TheAshesWorldCup, true)]
        [InlineData(GameType.WorldWar, false)] // listed, but nobody to play
        [InlineData(GameType.RoyalBadminton, false)] // not listed
        public void AModeHasLadderTeamsWhenItsLadderHasAnOpponent(GameType mode, bool expected)
        {
            var cup = new LadderTeamList { gameType = GameType.TheAshesWorldCup };
            cup.opponentTeams.Add(DataAsset.CreateInstance<Team>());
            var config = new GameConfig();
            // The list without opponents comes first, so the search has to go past it to reach the
            // cup's list.
            config.ladderTeamLists.Add(new LadderTeamList { gameType = GameType.WorldWar });
            config.ladderTeamLists.Add(cup);
            UseConfig(config);

            Assert.Equal(expected, Globals.Instance.GameTypeHasLadderTeams(mode));
        }

        [Fact]
        public void TheBuildConfigurationLoadsAndFindsAssetsByTypeAndName()
        {
            GameConfigContent.Register();
            GameConfig config = Globals.Instance.GameConfig!;
            Assert.NotNull(config);
            Assert.Contains(GameType.Bramblewick, config.startingGameTypes);

            Resources.Register("Teams/Lions", () => new Team { teamName = "TEAM_LIONS" });
            // An asset of another type under the team path has to give null, just as a name that
            // is not registered does.
            Resources.Register("Teams/Not A Team", () => new NoModifier());
            Assert.Equal("TEAM_LIONS", config.GetTeamAssetByName("Lions")!.teamName);
            Assert.Null(config.GetTeamAssetByName("Not A Team"));
            Assert.Null(config.GetChallengeAssetByName("Nothing Here"));
        }

        // Slow motion on the function keys, only in a developer build.
        [Theory]
        [InlineData(true, KeyCode.F1, 1f, 0.15f, 0.0015f)]
        [InlineData(true, KeyCode.F1, 0.15f, 1f, 0.01f)]
        [InlineData(true, KeyCode.F2, 1f, 0.4f, 0.004f)]
        [InlineData(true, KeyCode.F2, 0.4f, 1f, 0.01f)]
        [InlineData(false, KeyCode.F1, 1f, 1f, 0.02f)]
        [InlineData(false, KeyCode.F2, 0.4f, 0.4f, 0.02f)]
        public void SlowMotionKeys(bool debugBuild, KeyCode key, float startScale, float endScale, float endStep)
        {
            UseConfig(new GameConfig { debugMode = debugBuild });
            var keys = new ScriptedInputSource();
            Host.GetSystem<InputSystem>()!.source = keys;
            new SceneObject("time").AddComponent<TimeManager>();
            // The start scale decides the direction of the toggle: from 1 the key slows down, from
            // its own slow scale it returns to 1.
            Time.timeScale = startScale;
            // The starting step of 0.02 differs from all the steps a toggle sets, which are 0.01
            // times the new scale (0.15 gives 0.0015). A step still at 0.02 therefore shows that
            // the key did nothing.
            Time.fixedDeltaTime = 0.02f;

            // The key is pressed before the frame, since the frame is where the time manager
            // reacts to it.
            keys.Press(key);
            Host.RunFrame(1f / 60);

            Assert.Equal(endScale, Time.timeScale);
            Assert.Equal(endStep, Time.fixedDeltaTime, 6);
        }
    }
}
