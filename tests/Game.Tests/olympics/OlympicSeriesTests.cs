using System.Collections.Generic;
using Engine;
using Game.Content.Olympics;
using Game.Tests.Spine;
using Xunit;
using S = Game.Spine.Scenes;

namespace Game.Tests.Olympics
{
    public class OlympicSeriesTests : StartupFixture
    {
        public OlympicSeriesTests()
        {
            Host.GetSystem<InputSystem>()!.source = new ScriptedInputSource();
            Prefs.UseMemory();
            Game.Content.Spine.InputContent.CreateInitialiser();
            PlayerProfileManager.Instance.Profile.selectedPlayerCount = PlayerCount.OnePlayer;
            OlympicsContent.Register();
        }

        // every event won with gold at its end (15 is gold even in archery): the cards show the tally as it grows
        [Fact]
        public void TheGamesRunInTheTablesOrderFromTheIntroToTheMenu()
        {
            var visited = new List<string>();
            Scenes.Load(S.OLYMPIC_TITLE_INTRO);
            Host.RunFrame(Frame);
            int halfTimeMedals = -1;
            for (int guard = 0; guard < OlympicSeries.Order.Length + 1 && Scenes.Active.name != S.MAIN_MENU; guard++)
            {
                string scene = Scenes.Active.name;
                visited.Add(scene);
                string expected = OlympicSeries.NextAfter(scene);
                if (GameRules.Instance is OlympicGameRules rules)
                {
                    Assert.Equal(expected, rules.nextSceneName);
                    Globals.Instance.leftPlayerScore = 15;
                    rules.EndGame();
                    rules.LoadNextScene();
                }
                else if (scene == S.OLYMPIC_TITLE_FINAL_SCORE)
                {
                    Assert.Equal(expected, EngineObject.FindObjectOfType<Game.Content.Spine.SceneAdvance>()!.nextScene);
                    Scenes.Load(expected);
                }
                else
                {
                    if (scene == S.OLYMPIC_TITLE_HALF_TIME) halfTimeMedals = SceneObject.Find(OlympicCards.MedalRowName)!.transform.childCount / 2;
                    // a card moves on by itself
                    Assert.NotNull(EngineObject.FindObjectOfType<TitleCardScene>());
                }
                Assert.True(RunUntil(() => Scenes.Active.name != scene, 600), scene + " never moved on");
                Assert.Equal(expected, Scenes.Active.name);
            }
            Assert.Equal(OlympicSeries.Order, visited.ToArray());
            Assert.Equal(S.MAIN_MENU, Scenes.Active.name);
            // the medal events before half time: the relay, weightlifting, gymnastics, wrestling, climbing, hurdles, dash, high jump
            Assert.Equal(8, halfTimeMedals);
            // and every event of the final score entered its gold
            Assert.Equal(OlympicResultsScene.Events.Length, OlympicGlobals.Instance!.GetGoldMedalCount());
            Assert.Equal(0, Errors);
        }
    }
}
