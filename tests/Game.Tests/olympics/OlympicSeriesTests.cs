/*
 * Loads the Olympic scenes by name and checks rules that hold across the whole series rather than
 * inside one event. The constructor prepares input, preferences, player count and scene content,
 * then each test loads scenes and steps frames on the inherited Host. One test follows the chain
 * from the intro to the menu against OlympicSeries.NextAfter, one reads the score panels of five
 * scenes, and one searches components by reflection for sound fields without a first clip.
 */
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
            // xUnit builds a new instance for each test case, so this setup is repeated before
            // every one. It has to be complete before the first Scenes.Load in a test body.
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
            // Stays at -1 if half time is never reached, so the check for 8 fails instead of
            // passing by accident.
            int halfTimeMedals = -1;
            // The guard allows one pass more than the table has scenes, so a chain that loops ends
            // here and then fails the comparison of visited scenes.
            for (int guard = 0; guard < OlympicSeries.Order.Length + 1 && Scenes.Active.name != S.MAIN_MENU; guard++)
            {
                string scene = Scenes.Active.name;
                visited.Add(scene);
                string expected = OlympicSeries.NextAfter(scene);
                if (GameRules.Instance is OlympicGameRules rules)
                {
                    Assert.Equal(expected, rules.nextSceneName);
                    // The score has to be in place before EndGame, because the medal is judged
                    // from it; LoadNextScene is then called directly instead of playing out the
                    // ending.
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
                    // Two children of the row count as one medal, so 16 children give 8.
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

        // a panel shows only a score somebody can make: a duel has two, a solo or crew event one, the ceremony none
        [Theory]
        [InlineData(S.OLYMPIC_FENCING, true, true)]
        [InlineData(S.OLYMPIC_WEIGHTLIFTING, true, false)]
        [InlineData(S.OLYMPIC_CANOEING, true, false)]
        [InlineData(S.OLYMPIC_HIGH_JUMP, true, false)]
        [InlineData(S.OLYMPIC_TORCH_CEREMONY, false, false)]
        public void ScorePanelsShowOnlyScoresThatCanBeMade(string scene, bool left, bool right)
        {
            Scenes.Load(scene);
            Host.Step(2, Frame);
            ScoreboardUI board = ScoreboardUI.Instance!;
            // activeInHierarchy is also false when a parent is switched off, so this checks what
            // can be seen and not just the container's own flag.
            Assert.Equal(left, board.leftScoreContainer!.sceneObject.activeInHierarchy);
            Assert.Equal(right, board.rightScoreContainer!.sceneObject.activeInHierarchy);
        }

        // every sound an event's athletes, props and rules can play has a clip behind it
        [Fact]
        public void NoEventHasASilentBank()
        {
            var silent = new List<string>();
            var components = new List<Behaviour>();
            foreach (string scene in OlympicSeries.Order)
            {
                Scenes.Load(scene);
                Host.RunFrame(Frame);
                // Title cards have no Olympic rules and are skipped; a null Instance fails the
                // pattern too.
                if (GameRules.Instance is not OlympicGameRules rules) continue;
                components.Clear();
                foreach (Behaviour b in EngineObject.FindObjectsOfType<Behaviour>()) components.Add(b);
                // Characters are also read from the rules' templates, and true brings in their
                // inactive children, so a sound is checked even if its owner is not active in the
                // scene.
                foreach (Character c in rules.leftCharacterTemplates) components.AddRange(c.GetComponentsInChildren<Behaviour>(true));
                foreach (Character c in rules.rightCharacterTemplates) components.AddRange(c.GetComponentsInChildren<Behaviour>(true));
                foreach (Behaviour b in components)
                {
                    System.Type type = b.GetType();
                    if (!IsOlympicPart(type)) continue;
                    foreach (System.Reflection.FieldInfo field in type.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance))
                    {
                        if (!typeof(SoundManager.SoundBank).IsAssignableFrom(field.FieldType)) continue;
                        // The cast gives null both for an unset field and for a bank of another
                        // kind, so either is reported as silent. Only the first clip of a bank is
                        // looked at.
                        var bank = field.GetValue(b) as SoundManager.SingleSoundBank;
                        if (bank == null || bank._audioClips.Length == 0 || bank._audioClips[0] == null)
                            silent.Add(scene + " " + type.Name + "." + field.Name);
                    }
                }
            }
            Assert.True(silent.Count == 0, string.Join("\n", silent));
        }

        /// <summary>
        /// Types whose names lack the Olympic prefix and so have to be listed by hand to be
        /// checked.
        /// </summary>
        static readonly System.Type[] Props = { typeof(FinishingLine), typeof(ArcheryTarget), typeof(Torch), typeof(TorchCeremony), typeof(RunningRules) };

        /// <summary>
        /// A type inside a namespace is left out whatever its name, even if it is listed in Props.
        /// </summary>
        static bool IsOlympicPart(System.Type type) =>
            type.Namespace == null && (type.Name.StartsWith("Olympic", System.StringComparison.Ordinal) || System.Array.IndexOf(Props, type) >= 0);
    }
}
