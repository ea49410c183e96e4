/*
 * Checks small diagnostic components that watch keys, speed, holds, joints and the selected item,
 * and report through the log, a text label or a property. The tests attach a component to a fresh
 * object, create the condition it watches for, run frames and read the report. Log checks use
 * Assert.Single, so a repeated message fails as surely as a missing one.
 */
using System.Linq;
using Engine;
using Engine.UI;
using Game.Tests.ScriptableData;
using Xunit;

namespace Game.Tests.Debug
{
    public class DiagnosticsTests : DataFixture
    {
        const float Frame = 1f / 60f;

        [Fact]
        public void KeysDownTogetherShareOneLine()
        {
            var keys = new ScriptedInputSource();
            Host.GetSystem<InputSystem>()!.source = keys;
            new SceneObject("Keys").AddComponent<DebugLogKeyCodes>();
            Host.RunFrame(Frame);
            // Both keys go down before the same frame, so they must appear in one line. Only A is
            // released later, so the Up line names A alone.
            keys.Press(KeyCode.A);
            keys.Press(KeyCode.B);
            Host.RunFrame(Frame);
            Assert.Single(Log.Entries, e => e.Text == "Down: A, B");
            keys.Release(KeyCode.A);
            Host.RunFrame(Frame);
            Assert.Single(Log.Entries, e => e.Text == "Up: A");
        }

        [Fact]
        public void SpeedIsTheMeanOfTheNewestSamples()
        {
            var body = new SceneObject("Body");
            var rb = body.AddComponent<Rigidbody>();
            rb.useGravity = false;
            var probe = body.AddComponent<DebugVelocity>();
            // Frames as long as a physics step give the probe one new velocity to sample per
            // frame.
            float step = Time.fixedDeltaTime;
            for (int i = 1; i <= 20; i++)
            {
                rb.velocity = new Vector3(i, 0, 0);
                Host.RunFrame(step);
                // Until ten samples exist, the mean covers those taken so far: (1 + 2 + 3) / 3 =
                // 2.
                if (i == 3) Assert.Equal(2f, probe.Velocity, 2);   // 1, 2, 3
            }
            // Only the newest ten samples count: 11 to 20 average 15.5, whereas all twenty would
            // give 10.5.
            Assert.Equal(15.5f, probe.Velocity, 2);                // 11 to 20
        }

        [Fact]
        public void AHoldIsRememberedAfterTheRelease()
        {
            var obj = new SceneObject("Hold");
            var hold = obj.AddComponent<DebugInputHold>();
            TextLabel Text(string name) => new SceneObject(name).AddComponent<TextLabel>();
            (hold.leftPressText, hold.rightPressText, hold.leftHoldText, hold.inputLockedText) = (Text("l"), Text("r"), Text("h"), Text("k"));
            // -1 stands for the left side. After the release the press reads false, but the hold
            // still reads True, and one label carries the hold state of both sides.
            hold.OnPress(-1);
            hold.OnHold(-1);
            hold.OnRelease(-1);
            Host.RunFrame(Frame);
            Assert.Equal("Left: <color=red>false</color>", hold.leftPressText.text);
            Assert.Equal("Left Hold: True Right Hold: False", hold.leftHoldText.text);
        }

        [Fact]
        public void ABrokenJointIsReportedOnceThenItsRemovalOnce()
        {
            var a = new SceneObject("Anchor");
            // The kinematic anchor does not fall, so the joint has to carry the 50-unit mass
            // against gravity, far more than a break force of 1.
            a.AddComponent<Rigidbody>().isKinematic = true;
            var b = new SceneObject("Weight");
            var weight = b.AddComponent<Rigidbody>();
            weight.mass = 50f;
            var joint = b.AddComponent<FixedJoint>();
            joint.connectedBody = a.GetComponent<Rigidbody>();
            joint.breakForce = 1f;
            var watch = b.AddComponent<DebugOnJointBreak>();
            // Half a second of frames leaves room for a repeated report. The watcher switches
            // itself off once it has reported the removal.
            for (int i = 0; i < 30; i++) Host.RunFrame(Frame);
            Assert.Single(Log.Entries, e => e.Text.StartsWith("OnJointBreak: Weight", System.StringComparison.Ordinal));
            Assert.Single(Log.Entries, e => e.Text.StartsWith("Joint was destroyed/removed. Weight", System.StringComparison.Ordinal));
            Assert.False(watch.enabled);
        }

        [Fact]
        public void SelectedItemTextAndSelfRemovingTools()
        {
            Assert.Equal("(none)", DebugShowSelectedUIItem.Describe(null));
            var hidden = new SceneObject("Hidden Button");
            hidden.SetActive(false);
            Assert.Equal("Hidden Button [disabled]", DebugShowSelectedUIItem.Describe(hidden));

            var fps = new SceneObject("Fps");
            fps.AddComponent<DebugFps>();
            var stray = new SceneObject("Stray").AddComponent<DebugInputManager>();
            Host.RunFrame(Frame);
            // An engine object converts to false once destroyed. For Fps the whole scene object is
            // gone, while for Stray the check is on the component.
            Assert.False(fps);
            Assert.False(stray);
        }
    }
}
