/*
 * Tests SceneLoader's two jobs: choosing the unlock scene for a game mode, and merging repeated
 * requests for a load that is still pending. Requests only take effect when the host runs a frame,
 * so the tests place several requests before one frame, or hold an async load back, to create the
 * overlap. The sceneLoaded event and the engine's list of loaded scenes show how many loads really
 * happened.
 */
using System.Collections.Generic;
using Engine;
using Xunit;
using Names = Game.Spine.Scenes;

namespace Game.Tests.Spine
{
    public class SceneLoaderTests : StartupFixture
    {
        static GameTypeUnlock UnlockFor(GameType type)
        {
            var unlock = DataAsset.CreateInstance<GameTypeUnlock>();
            unlock.gameTypeToUnlock = type;
            return unlock;
        }

        /// <summary>
        /// Columns are the mode to unlock, whether the profile already has it, and the scene
        /// expected; a null type means that no unlock asset is passed at all.
        /// </summary>
        public static readonly TheoryData<GameType?, bool, string> UnlockCases = new()
        {
            { GameType.WorldWar, false, Names.UNLOCK_WORLD_WAR },
            { GameType.WorldWar, true, Names.MAIN_MENU },
            { GameType.OlympicEvent, false, Names.UNLOCK_OLYMPIC_GAMES },
            { GameType.UltraCricket, false, Names.UNLOCK_ULTRA_CRICKET },
            // no unlock scene for this mode
            { GameType.CrabCricket, false, Names.MAIN_MENU },
            // nothing to unlock
            { null, false, Names.MAIN_MENU },
        };

        [Theory]
        [MemberData(nameof(UnlockCases))]
        public void ALockedModeGoesToItsUnlockSceneOtherwiseTheFallback(GameType? type, bool unlocked, string expected)
        {
            // The profile is changed before the call because the loader consults it when choosing.
            // Only a row with a mode may set unlocked, since type is dereferenced here.
            if (unlocked) PlayerProfileManager.Instance.Profile.unlockedGameTypes.Add(type!.Value);

            SceneLoader.LoadUnlockScene(type.HasValue ? UnlockFor(type.Value) : null, Names.MAIN_MENU);
            Host.RunFrame(Frame);

            Assert.Equal(expected, Engine.Scenes.Active.name);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void AStartingModeIsOpenInANewProfile()
        {
            // the build's configuration unlocks the history of cricket from the start
            Assert.Equal(Names.MAIN_MENU, SceneLoader.UnlockSceneFor(UnlockFor(GameType.Bramblewick), Names.MAIN_MENU));
            // The contrast case: this mode is not open in a new profile, so it gets its own unlock
            // scene instead of the fallback.
            Assert.Equal(Names.UNLOCK_ASHES_WORLD_CUP, SceneLoader.UnlockSceneFor(UnlockFor(GameType.TheAshesWorldCup), Names.MAIN_MENU));
        }

        /// <summary>
        /// Additive loads can put the same scene in the list more than once, so copies are counted
        /// instead of testing for presence.
        /// </summary>
        static int CountLoaded(string name)
        {
            int n = 0;
            for (int i = 0; i < Engine.Scenes.loadedCount; i++)
                if (Engine.Scenes.GetLoaded(i).name == name) n++;
            return n;
        }

        [Fact]
        public void ALoadAskedForTwiceBeforeItHappensLoadsOnceAndLaterRequestsStillLoad()
        {
            var loads = new List<string>();
            Engine.Scenes.sceneLoaded += (scene, _) => loads.Add(scene.name);
            LoadAndSettle(Names.MAIN_MENU);
            // Forgets the menu's own load, so the list holds only what the requests below cause.
            loads.Clear();

            SceneLoader.LoadScene(Names.JOIN_OLYMPICS, LoadSceneMode.Additive);
            // Asks for the same scene by index while the request by name is still pending; both
            // forms must be recognised as one load.
            SceneLoader.LoadScene(Engine.Scenes.IndexOf(Names.JOIN_OLYMPICS), LoadSceneMode.Additive);
            Host.RunFrame(Frame);
            Assert.Equal(new[] { Names.JOIN_OLYMPICS }, loads);
            Assert.Equal(1, CountLoaded(Names.JOIN_OLYMPICS));
            Assert.Single(EngineObject.FindObjectsOfType<SceneLoader>());

            // once it has happened, the same request is a new load
            SceneLoader.LoadScene(Names.JOIN_OLYMPICS, LoadSceneMode.Additive);
            Host.RunFrame(Frame);
            Assert.Equal(2, CountLoaded(Names.JOIN_OLYMPICS));

            // a load dropped by a later single load in the same frame does not hold back the next request for it
            loads.Clear();
            // Both are single loads in one frame, and the later one wins, so AWCGAME never loads
            // here. Its request must still be forgotten, or the next one would be taken for a
            // duplicate and ignored.
            SceneLoader.LoadScene(Names.AWCGAME);
            SceneLoader.LoadScene(Names.MAIN_MENU);
            Host.RunFrame(Frame);
            SceneLoader.LoadScene(Names.AWCGAME);
            Host.RunFrame(Frame);
            Assert.Equal(new[] { Names.MAIN_MENU, Names.AWCGAME }, loads);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void AnAsyncLoadAskedForTwiceSharesOneOperation()
        {
            var handed = new List<SceneLoadOperation>();
            int loads = 0;
            Engine.Scenes.sceneLoaded += (_, _) => loads++;

            // Blocking activation keeps the first load pending, so the second request surely
            // arrives while it is in flight.
            SceneLoader.LoadSceneAsync(Names.MAIN_MENU, startAsyncCallback: op => { op.allowActivation = false; handed.Add(op); });
            Host.RunFrame(Frame);
            SceneLoader.LoadSceneAsync(Names.MAIN_MENU, startAsyncCallback: handed.Add);
            Host.Step(3, Frame);
            // Three more frames pass without a load, which shows that the second request neither
            // started its own load nor released the held one.
            Assert.Equal(0, loads);

            Assert.Equal(2, handed.Count);
            Assert.Same(handed[0], handed[1]);
            // Releasing the shared operation completes both requests with a single sceneLoaded
            // event.
            handed[0].allowActivation = true;
            Host.Step(3, Frame);
            Assert.Equal(1, loads);
            Assert.Equal(Names.MAIN_MENU, Engine.Scenes.Active.name);
        }
    }
}
