/*
 * Checks the two ways out of the challenger card: a press on the facing side's button returns to
 * the last event, and no press leads to the main menu. Enter sets the facing side and last event
 * before it loads the card.
 */
using System.Collections.Generic;
using Engine;
using Game.Tests.Spine;
using Xunit;
using Names = Game.Spine.Scenes;

namespace Game.Tests.Olympics
{
    public class OlympicChallengerSceneTests : StartupFixture
    {
        readonly List<string> loads = new();

        public OlympicChallengerSceneTests()
        {
            Prefs.UseMemory();
            Game.Content.ContentRegistry.RegisterAll();
            // Hears the card's own load too, which is why Enter empties the list before handing
            // over.
            Engine.Scenes.sceneLoaded += (scene, _) => loads.Add(scene.name);
        }

        ReadyForChallengeButtons Enter(int facing, string lastEvent)
        {
            OlympicGlobals olympics = OlympicGlobals.Instance!;
            olympics.playerSideFacingChallenger = facing;
            olympics.lastGameModeScene = lastEvent;
            Engine.Scenes.Load(Names.OLYMPIC_CHALLENGER);
            Host.RunFrame(Frame);
            Host.RunFrame(Frame);
            loads.Clear();
            return EngineObject.FindObjectOfType<ReadyForChallengeButtons>()!;
        }

        [Fact]
        public void TheFacingSidesButtonBouncesInAndItsPressSendsItBackToTheEventASecondLater()
        {
            ReadyForChallengeButtons ready = Enter(-1, Names.OLYMPIC_WRESTLING);
            Assert.True(RunUntil(() => ready.bounces[0]!.sceneObject.activeSelf, 60));
            // Index 0 is the left button and 1 the right, which stays hidden while side -1 is
            // facing.
            Assert.False(ready.bounces[1]!.sceneObject.activeSelf);

            EngineObject.FindObjectOfType<ChallengeInputListener>()!.OnPress(-1);
            Assert.True(ready.isReady);
            Assert.True(ready.buttonReadyText[0].activeSelf);
            Assert.True(RunUntil(() => loads.Count > 0, 90));
            Assert.Equal(new[] { Names.OLYMPIC_WRESTLING }, loads);
        }

        [Fact]
        public void ReachedByNameTheCardRunsOutToTheMenu()
        {
            Enter(0, "");
            // One second beyond the card's own time, counted at 60 frames a second.
            Assert.True(RunUntil(() => loads.Count > 0, (int)((Game.Content.Olympics.OlympicChallengerScene.CardSeconds + 1f) * 60)));
            Assert.Equal(new[] { Names.MAIN_MENU }, loads);
        }
    }
}
