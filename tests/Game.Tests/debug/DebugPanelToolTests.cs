/*
 * Checks debug panels and scene tools through the state they expose: text rows, key assignments,
 * popup entries, spawned objects and toasts. Tools that read their settings at startup are added
 * to an inactive object, configured, and only then activated. The popup is driven by passing times
 * to Advance, while other tests step the host where startup or a removal has to happen first.
 */
using System.Linq;
using Engine;
using Game.Tests.ScriptableData;
using Xunit;

namespace Game.Tests.Debug
{
    public class DebugPanelToolTests : DataFixture
    {
        const float Frame = 0.1f;
        /// <summary>
        /// The order matters: keys are handed out in this order, and the comparison is element by
        /// element.
        /// </summary>
        static readonly string[] FirstGroups = { "frontHouses", "backHouses", "smoke1", "smoke2", "bigClouds" };
        static readonly string[] SpawnOrder = { "b0/t0", "b1/t0", "b2/t0", "b0/t1" };

        [Fact]
        public void ControllerRowsTrimLongNamesAndShowWhoTookThem()
        {
            var table = new SceneObject("Table").AddComponent<DebugSideSelectionManager>();
            Assert.Empty(table.BuildLines());          // no side-selection manager: nothing to draw

            // The 70-character name is over the limit, so the row shows its first 60 characters
            // followed by three dots.
            var pad = new SideSelectionControllerInfo { controllerType = InputControllerType.Gamepad, controllerIndex = 3, controllerName = new string('x', 70), leftIsDown = true };
            var both = new[]
            {
                new PlayerSideSelectedInfo { controllerType = InputControllerType.Gamepad, controllerIndex = 0 },
                new PlayerSideSelectedInfo { controllerType = InputControllerType.Gamepad, controllerIndex = 0 },
            };
            // Both players name gamepad 0 while the pad's own index is 3, and the row still lists
            // P0 and P1. The match therefore does not go through the pad's controllerIndex, which
            // only shows up as the second number in [0:3].
            string row = table.ControllerLine(pad, 0, true, both);
            Assert.Equal("G:" + new string('x', 60) + "... [0:3]  Le:T  Ri:F  <= P0/P1", row);
            // With false as the third argument the row stops after the bracket, without button
            // states or players.
            Assert.EndsWith("[1:3]", table.ControllerLine(pad, 1, false, both), System.StringComparison.Ordinal);
        }

        [Fact]
        public void ScenerySwitchesGetKeysInOrderUntilTheyRunOut()
        {
            var tool = new SceneObject("Scenery");
            // Kept inactive so that the key array is in place before the tool sets up its groups.
            tool.SetActive(false);
            var objects = tool.AddComponent<DebugWorldWarObjects>();
            objects.keyCodes = new[] { KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4, KeyCode.Alpha5 };
            tool.SetActive(true);
            Assert.Equal(FirstGroups, objects.objectsInfo.Select(i => i.description));
            // Five keys serve the first five groups. The seven left over log this line and stay
            // out of objectsInfo.
            Assert.Equal(7, Log.Entries.Count(e => e.Text == "DebugWorldWarObjects: Not enough key codes in the array."));
        }

        [Fact]
        public void AnOutcomeWaitsForItsAttemptAndEachShowsFiveSeconds()
        {
            var popup = new SceneObject("Popup").AddComponent<DebugAchievementsPopup>();
            // The outcome arrives before any attempt, so it is held back and both slots stay
            // empty.
            popup.OnAwarded(true, Achievement.Hattrick);
            // Advance takes the current time, not the time since the last call: the values passed
            // to one popup only grow.
            popup.Advance(0.1f);
            Assert.Null(popup.awardedAchievement);
            Assert.Null(popup.resultAchievement);

            popup.OnTriedToAward(Achievement.Birdie);
            popup.Advance(0.2f);
            Assert.Equal(DebugAchievementStatus.Succeeded, popup.resultAchievement!.status);
            // Outcomes pair with attempts by arrival, not by achievement. The success was reported
            // for Hattrick, but the entry shows Birdie, taken from the attempt.
            Assert.Equal(Achievement.Birdie, popup.resultAchievement.achievement);

            // An attempt whose outcome comes 2 s later: gone after 5.1 s, the outcome 5 s after it came.
            var fresh = new SceneObject("Fresh").AddComponent<DebugAchievementsPopup>();
            fresh.OnTriedToAward(Achievement.TestMatch);
            fresh.Advance(0f);
            fresh.Advance(2f);
            fresh.OnAwarded(false, Achievement.TestMatch);
            // At 5.1 the attempt shown from 0 has passed its five seconds, while the outcome that
            // came at 2 lasts until 7 and is still there. The call at 7.2 then clears it.
            fresh.Advance(5.1f);
            Assert.Null(fresh.awardedAchievement);
            Assert.Equal(DebugAchievementStatus.Failed, fresh.resultAchievement!.status);
            fresh.Advance(7.2f);
            Assert.Null(fresh.resultAchievement);
            Assert.StartsWith("FAILED to award achievement:", DebugAchievementsPopup.TextOf(new DebugAchievementInfo { status = DebugAchievementStatus.Failed }), System.StringComparison.Ordinal);
        }

        [Fact]
        public void SoundCheckStepsThroughBallsThenMovesToTheNextBat()
        {
            Ball BallTemplate(string name) => new SceneObject(name).AddComponent<Ball>();
            Bat BatTemplate(string name) => new SceneObject(name).AddComponent<Bat>();
            var stand = new SceneObject("Stand");
            // Templates and spawn points must be set before the component starts, so the stand is
            // activated last.
            stand.SetActive(false);
            var check = stand.AddComponent<SoundCheck>();
            check.ballTemplates = new Ball?[] { BallTemplate("b0"), BallTemplate("b1"), BallTemplate("b2") };
            check.batTemplates = new Bat?[] { BatTemplate("t0"), BatTemplate("t1") };
            check.ballSpawnPoint = check.batSpawnPoint = stand.transform;
            stand.SetActive(true);
            Host.RunFrame(Frame);
            var spawned = new System.Collections.Generic.List<string>();
            for (int i = 0; i < 4; i++)
            {
                // The arguments are steps for the ball and the bat. With three balls, the fourth
                // step wraps from b2 to b0 and carries over to the next bat, giving b0/t1.
                check.Spawn(1, 0);
                spawned.Add(check.currentBall!.sceneObject.name + "/" + check.currentBat!.sceneObject.name);
            }
            Assert.Equal(SpawnOrder, spawned);
            // A bat step does not wrap: index 1 is the last of two, so stepping on leaves it at 1.
            check.Spawn(0, 1);
            Assert.Equal(1, check.currentBatIndex);      // the last bat stays the last
        }

        [Fact]
        public void ThePostProcessingSwitchStripsGradesAndSaysWhichWay()
        {
            var camera = new SceneObject("Camera");
            camera.AddComponent<Camera>();
            camera.AddComponent<ColorGrading>();
            DebugDisablePostProcessingInput.Fire();
            // The stripped component is looked for only after a frame, which gives its removal
            // time to finish.
            Host.RunFrame(Frame);
            Assert.Null(camera.GetComponent<ColorGrading>());
            Assert.True(DebugDisablePostProcessing.Instance!.enabled);
            DebugDisablePostProcessingInput.Fire();
            Assert.False(DebugDisablePostProcessing.Instance!.enabled);
            // One toast per switch, and the first is still showing because only one 0.1 s frame
            // has passed.
            Assert.Equal(2, EngineObject.FindObjectsOfType<DebugShortGuiToast>().Length);
        }
    }
}
