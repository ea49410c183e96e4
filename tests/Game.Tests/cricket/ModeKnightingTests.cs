/*
 * Follows each mode from its win through the knighting finale to the scene that comes after. Win
 * brings a mode to its finale by the route that mode uses, then the test shortens the finale's
 * clock and watches which scene loads. Scene names are gathered in loads by a handler set in the
 * constructor, so a test clears the list before the step it wants to judge. Win for the left side
 * is assumed throughout, with a person on the left and the computer on the right.
 */
using System.Collections.Generic;
using Engine;
using Game.Tests.Spine;
using Xunit;
using Names = Game.Spine.Scenes;

namespace Game.Tests.Cricket
{
    /// <summary>Every knighting finale, reached the way its mode gets there, and where it leads after.</summary>
    public class ModeKnightingTests : StartupFixture
    {
        readonly List<string> loads = new();

        public ModeKnightingTests()
        {
            Prefs.UseMemory();
            Game.Content.ContentRegistry.RegisterAll();
            Engine.Scenes.sceneLoaded += (scene, _) => loads.Add(scene.name);
            Globals g = Globals.Instance;
            (g.isLeftPlayerAI, g.isRightPlayerAI) = (false, true);
            PlayerProfile profile = PlayerProfileManager.Instance.Profile;
            foreach (GameType type in new[] { GameType.RoyalBadminton, GameType.QuantumCricket })
                profile.completedGames.Add(new CompletedGameData { gameType = type });
        }

        /// <summary>
        /// Two frames are run so that the scene's objects are in place and started before a caller
        /// touches its rules or controller.
        /// </summary>
        void Settle(string scene)
        {
            Engine.Scenes.Load(scene);
            Host.RunFrame(Frame);
            Host.RunFrame(Frame);
        }

        // plays the mode's scene to a win for the left side (a ladder mode: its victory confirmation's choice)
        void Win(string how)
        {
            Globals g = Globals.Instance;
            // the ladder's last match is left as it ended
            if (how.StartsWith("ladder", System.StringComparison.Ordinal)) (g.leftPlayerScore, g.rightPlayerScore) = (30, 12);
            // A ladder case asks the ladder for its finale's scene and loads it directly, so it
            // returns after Settle has already run the frames. The other cases play a round to its
            // end and rely on the wait below the switch.
            switch (how)
            {
                case "ladder TheAshesWorldCup": Settle(InGameLadderUI.KnightingScene(GameType.TheAshesWorldCup)); return;
                case "ladder WorldWar": Settle(InGameLadderUI.KnightingScene(GameType.WorldWar)); return;
                case "ladder EnglandPremierLeague": Settle(InGameLadderUI.KnightingScene(GameType.EnglandPremierLeague)); return;
                case Names.CHALLENGE_GRENADES:
                    // the last challenge of the list, won; its panel's "Next challenge" goes on
                    PlayerProfileManager.Instance.Profile.quantumChallengeIndex = Game.Content.Spine.JoinContent.QuantumScenes.Length - 2;
                    Settle(how);
                    // Read only after the scene has settled, because starting a mode can set its
                    // own target. Matching it makes the left side the winner when the round ends.
                    g.leftPlayerScore = g.scoreToWin;
                    GameRules.Instance!.EndRound();
                    // The panel appears some frames after the round ends; the next scene is asked
                    // for only once its button is showing, as a player would have to.
                    Assert.True(RunUntil(() => ((ChallengeRules)GameRules.Instance!).rematchButtons[0].activeSelf, 5));
                    ((ChallengeRules)GameRules.Instance!).NextChallengeScene();
                    break;
                default:
                    // Eras are decided by victories across the whole match, so a 4 to 2 lead is
                    // set before the load. Royal badminton is a match of its own and needs none.
                    if (how != Names.ROYAL_BADMINTON)
                    {
                        g.selectedGameType = GameType.Bramblewick;
                        (g.leftAgeVictories, g.rightAgeVictories) = (4, 2);
                    }
                    Settle(how);
                    g.leftPlayerScore = g.scoreToWin;
                    GameRules.Instance!.EndRound();
                    break;
            }
            // The finale must be up within ten frames; the case's name is passed along so that a
            // failure tells which mode did not get there. One more frame then lets the controller
            // finish starting.
            Assert.True(RunUntil(() => KnightingController.instance && KnightingController.instance!.isActiveAndEnabled, 10), how);
            Host.RunFrame(Frame);
        }

        /// <summary>
        /// The two era cases unlock nothing, given as None and null, and go straight to their exit
        /// scene. In the others the unlock scene is shown first, although nextSceneName already
        /// holds the menu.
        /// </summary>
        [Theory]
        [InlineData("ladder TheAshesWorldCup", Names.KNIGHTING_ASHES, GameType.WorldWar, Names.UNLOCK_WORLD_WAR, Names.MAIN_MENU)]
        [InlineData("ladder WorldWar", Names.KNIGHTING_WORLD_WAR, GameType.EnglandPremierLeague, Names.UNLOCK_ENGLAND_PREMIER_LEAGUE, Names.MAIN_MENU)]
        [InlineData("ladder EnglandPremierLeague", Names.KNIGHTING_FOOTBALL, GameType.RoyalBadminton, Names.UNLOCK_ROYAL_BADMINTON, Names.MAIN_MENU)]
        [InlineData(Names.ROYAL_BADMINTON, Names.KNIGHTING_ROYAL_BADMINTON, GameType.QuantumCricket, Names.UNLOCK_QUANTUM_CRICKET, Names.MAIN_MENU)]
        [InlineData(Names.CHALLENGE_GRENADES, Names.KNIGHTING_QUANTUM, GameType.OlympicEvent, Names.UNLOCK_OLYMPIC_GAMES, Names.MAIN_MENU)]
        [InlineData(Names.CRAB_AGE, Names.KNIGHTING_QLVN, GameType.None, null, Names.EXIT_AGE)]
        [InlineData(Names.LOSER_AGE, Names.KNIGHTING_LOSERS, GameType.None, null, Names.LOSER_EXIT_AGE)]
        public void AWonModeIsKnightedThenOpensItsUnlockOrGoesOn(string how, string knightingScene, GameType unlocks, string? unlockScene, string next)
        {
            PlayerProfile profile = PlayerProfileManager.Instance.Profile;
            // A mode that is already open would make the finale skip its unlock scene, so it is
            // closed again before the win.
            profile.unlockedGameTypes.Remove(unlocks);
            Win(how);
            Assert.Equal(knightingScene, Engine.Scenes.Active.name);
            KnightingController knighting = KnightingController.instance!;
            // the side that won kneels, the loser holds the queen
            Assert.Equal(-1, knighting.WinningCricketer!.playerSide);
            // A finale with no unlock attached is read as None, which lets the era cases share
            // this check.
            Assert.Equal(unlocks, knighting.gameTypeUnlock ? knighting.gameTypeUnlock!.gameTypeToUnlock : GameType.None);
            Assert.Equal(next, knighting.nextSceneName);

            // Emptied here so that the list holds only what the finale itself loads, not the
            // scenes that led to it.
            loads.Clear();
            // A tenth of a second, about six frames, replaces the full wait; the 60 frames allowed
            // below are ample.
            knighting.timeoutTimer = 0.1f;
            Assert.True(RunUntil(() => knighting.hasBeenKnighted, 60));
            // applause for him: clapping hands and confetti over where he fell
            Assert.True(knighting.clappingHands!.activeSelf && knighting.confettiOverKnight!.activeSelf);
            // The second on top of EndSceneSeconds is slack for the frames around the change of
            // scene.
            Assert.True(RunUntil(() => loads.Count > 0, (int)((KnightingController.EndSceneSeconds + 1f) * 60)));
            // Comparing the whole list also proves that a single scene was loaded. After the Ashes
            // finale it is the World War unlock, not the menu.
            Assert.Equal(new[] { unlockScene ?? next }, loads);
            // once that mode is open, the finale goes straight on
            if (unlocks != GameType.None)
            {
                // The unlock scene just loaded may have opened the mode already, so it is added
                // only if absent.
                if (!profile.unlockedGameTypes.Contains(unlocks)) profile.unlockedGameTypes.Add(unlocks);
                Assert.Equal(next, SceneLoader.UnlockSceneFor(knighting.gameTypeUnlock, knighting.nextSceneName));
            }
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void AKnightingWithoutAKnightLeavesAfterItsTimeoutWithAnError()
        {
            Settle(Names.KNIGHTING_ASHES);
            loads.Clear();
            // a copy of the scene's controller with nobody to knight
            KnightingController authored = KnightingController.instance!;
            SceneObject obj = new("Bare Knighting");
            // Kept inactive while its fields are filled in: the controller starts when the object
            // is activated, and must find its queen, anchors and timeout by then.
            obj.SetActive(false);
            KnightingController bare = obj.AddComponent<KnightingController>();
            bare.queenTemplate = authored.queenTemplate;
            bare.leftSpawnAnchor = authored.leftSpawnAnchor;
            bare.rightSpawnAnchor = authored.rightSpawnAnchor;
            bare.timeoutTimer = 1f;
            bare.nextSceneName = Names.MAIN_MENU;
            // The scene's own controller is switched off before the bare one comes on, so that two
            // finales do not run at once and load scenes of their own.
            authored.sceneObject.SetActive(false);
            obj.SetActive(true);
            Host.RunFrame(Frame);
            // The missing cricketer is reported exactly once, and the finale carries on.
            Assert.Equal(1, Errors);

            // The limit adds up the bare controller's 1 second timeout, the closing wait and 1
            // second of slack.
            Assert.True(RunUntil(() => loads.Count > 0, (int)((1f + KnightingController.EndSceneSeconds + 1f) * 60)));
            // The flag is set even though nobody knelt; it marks that the moment has passed, which
            // is what starts the closing wait.
            Assert.True(bare.hasBeenKnighted);
            Assert.Equal(new[] { Names.MAIN_MENU }, loads);
        }
    }
}
