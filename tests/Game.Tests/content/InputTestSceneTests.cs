/*
 * Drives the input test scene from a scripted source, first with a key for the right side, then
 * with a click on the on-screen button for the left. Each side's SideLamp counts the presses,
 * holds and releases that reach it, and the test reads those counters. The source, the input
 * initialiser and the game configuration must be in place before the scene loads.
 */
using System.Linq;
using Engine;
using Game.Content.Sandbox;
using Game.Content.Spine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Content
{
    public class InputTestSceneTests : GameFixture
    {
        [Fact]
        public void EachSidesLampLightsCountsHoldsAndDimsOnRelease()
        {
            var keys = new ScriptedInputSource();
            Host.GetSystem<InputSystem>()!.source = keys;
            InputContent.CreateInitialiser();
            // binding the on-screen button saves the profile, which starts from the game's configuration
            GameConfigContent.Register();
            if (Scenes.IndexOf(InputTestScene.Name) < 0) Scenes.Register(InputTestScene.Name, InputTestScene.Build);
            Scenes.Load(InputTestScene.Name);
            Host.StepFixed(2);
            InputTestScene.SideLamp[] lamps = EngineObject.FindObjectsOfType<InputTestScene.SideLamp>();
            // The lamps come back in no promised order, so each is picked by the sign of its
            // receiver's side; Single fails if a side has none or more than one.
            InputTestScene.SideLamp left = lamps.Single(l => l.GetComponentInParent<InputReceiver>()!.inputSide < 0);
            InputTestScene.SideLamp right = lamps.Single(l => l.GetComponentInParent<InputReceiver>()!.inputSide > 0);

            keys.Press(KeyCode.L);
            Host.StepFixed(4);
            Assert.True(right.isDown);
            Assert.Equal(1, right.presses);
            // Of the four steps the first reports the press and the other three report holds, so a
            // press does not count as a hold as well.
            Assert.Equal(3, right.holds);
            Assert.Equal(right.on, right.lamp!.color);
            Assert.Contains("holds 3", right.counts!.text, System.StringComparison.Ordinal);
            Assert.Equal(0, left.presses);

            keys.Release(KeyCode.L);
            Host.StepFixed(1);
            Assert.False(right.isDown);
            Assert.Equal(1, right.releases);
            Assert.Equal(right.off, right.lamp.color);

            // a click on the on-screen button, bound after the manager's first frame, presses the left side
            Vector3 button = MyInputCtrl.Ins!.m_btn2!.transform.position;
            keys.pending.mouseX = button.x;
            keys.pending.mouseY = button.y;
            keys.pending.PressMouseButton(0);
            Host.StepFixed(1);
            // The left count was still 0 after the key press above, so this one press comes from
            // the click.
            Assert.Equal(1, left.presses);
            Assert.Equal(0, Errors);
        }
    }
}
