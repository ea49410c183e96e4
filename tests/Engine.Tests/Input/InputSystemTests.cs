/*
 * Checks input as a running EngineHost delivers it, through the fixed steps, updates and callbacks
 * of whole frames. The Host extension methods queue a change on the scripted source and then run a
 * frame, while calls on Host.Keys() only queue it for the next frame. KeyReader records what its
 * callbacks see, tagged with the frame number, so one joined string shows both order and content.
 * The remaining tests cover the lifetime of input state across hosts and the text and log of
 * InputMonitor.
 */
using System.Collections.Generic;
using Engine.Tests.Core;
using Xunit;

namespace Engine.Tests.Input
{
    public class InputSystemTests : EngineFixture
    {
        sealed class KeyReader : Behaviour
        {
            public readonly List<string> seen = new();
            protected override void OnFixedUpdate() => Note("step");
            protected override void OnUpdate() => Note("update");
            protected override void OnApplicationFocus(bool focused) => seen.Add($"{Time.frameCount} focus {focused}");

            /// <summary>
            /// The two checks are independent, so a frame with both edges adds two entries. A key
            /// that is merely held adds none.
            /// </summary>
            void Note(string where)
            {
                if (Engine.Input.GetKeyDown(KeyCode.Space))
                    seen.Add($"{Time.frameCount} {where} down");
                if (Engine.Input.GetKeyUp(KeyCode.Space))
                    seen.Add($"{Time.frameCount} {where} up");
            }
        }

        [Fact]
        public void EveryStepAndUpdateOfAFrameSeesThatFramesSnapshot()
        {
            var reader = new SceneObject("reader").AddComponent<KeyReader>();
            // Uses up frame 1, so the press lands in frame 2.
            Host.Step(1);
            Host.Press(KeyCode.Space, 0.03f);       // three fixed steps of 0.01 s
            // Frame 3 runs with the key held but without an edge, so it is missing from the
            // expected string.
            Host.Hold(1, 0.02f);
            Host.Release(KeyCode.Space, 0.01f);
            Assert.Equal(
                "2 step down, 2 step down, 2 step down, 2 update down, 4 step up, 4 update up",
                string.Join(", ", reader.seen));
        }

        [Fact]
        public void TapInsideOneFrameReadsDownThenUpAndNeverHeld()
        {
            Host.Tap(KeyCode.Return);
            Assert.True(Engine.Input.GetKeyDown(KeyCode.Return));
            // The key is already up when the sample is taken, so it never reads as held, yet the
            // press is still reported. The release is put off to the next frame.
            Assert.False(Engine.Input.GetKey(KeyCode.Return));
            Assert.True(Engine.Input.GetButtonDown("Submit"));
            Host.Step(1);
            Assert.True(Engine.Input.GetKeyUp(KeyCode.Return));
        }

        [Fact]
        public void FocusLossReleasesKeysAndSendsTheFocusCallbackInTheSameFrame()
        {
            var reader = new SceneObject("reader").AddComponent<KeyReader>();
            Host.Press(KeyCode.Space, 0.01f);
            // The key isn't released in the script. Losing focus alone produces the up edge, and
            // getting focus back reads the still pressed key as a new down in frame 3.
            Host.Keys().SetFocus(false);
            Host.Step(1, 0.01f);
            Assert.False(Engine.Input.GetKey(KeyCode.Space));
            Host.Keys().SetFocus(true);
            Host.Step(1, 0.01f);
            Assert.Equal("1 step down, 1 update down, 2 focus False, 2 step up, 2 update up, 3 focus True, 3 step down, 3 update down",
                string.Join(", ", reader.seen));
        }

        [Fact]
        public void ConnectionEventsComeBeforeTheFramesUpdates()
        {
            var reader = new SceneObject("reader").AddComponent<KeyReader>();
            var order = new List<string>();
            // The handler notes how many entries the reader has at that moment; 0 shows that
            // neither the step nor the update of frame 2 has run yet.
            InputMapping.ControllerConnected += e => order.Add($"connected {e.name} in frame {Time.frameCount}, updates so far {reader.seen.Count}");
            Host.Step(1, 0.01f);
            Host.Keys().Connect(0, "pad");
            Host.Keys().Press(KeyCode.Space);
            Host.Step(1, 0.01f);
            Assert.Equal("connected pad in frame 2, updates so far 0", Assert.Single(order));
            Assert.Equal(2, reader.seen.Count); // step and update saw the press after the event
        }

        [Fact]
        public void AHostStartsWithFreshInputAndLeavesNoneBehind()
        {
            // Leaves a connected pad, a held button and an enabled category behind, so that state
            // surviving the dispose would show up in the next host.
            Host.Keys().Connect(0, "pad");
            Host.Press(0, GamepadButton.South);
            InputMapping.GetPlayer(0)!.maps.SetMapsEnabled(true, MapCategories.Gameplay);
            Host.Dispose();
            using var next = new EngineHost();
            Assert.Equal(0, InputMapping.joystickCount);
            Assert.False(InputMapping.GetPlayer(0)!.maps.GetMapsEnabled(MapCategories.Gameplay));
            next.Step(1);
            Assert.False(Engine.Input.anyKey);
        }

        [Fact]
        public void MonitorShowsWhatIsHeldAndLogsOnlyChanges()
        {
            var monitor = new SceneObject("monitor").AddComponent<InputMonitor>();
            Host.Keys().Connect(1, "test pad");
            Host.Step(1);
            // Counted after the first frame, so whatever is logged at start or on connection
            // doesn't matter. Three unchanged frames must then add nothing.
            int logged = Log.Entries.Count;
            Host.Step(3);
            Assert.Equal(logged, Log.Entries.Count);

            // Only queued here; the next line runs the frame, so both presses fall into the same
            // sample.
            Host.Keys().Press(KeyCode.LeftShift);
            Host.Press(1, GamepadButton.East);
            Assert.Contains("keys: LeftShift", monitor.text);
            Assert.Contains("pad 1 'test pad': East", monitor.text);
            // Pad 1 is the only pad and goes to player 0. East is bound in both categories, and
            // the monitor lists the action of the disabled one too, marked off.
            Assert.Contains("player 0 (1 pads): Default[on]: cancel Gameplay[off]: rightSide", monitor.text);
            Assert.Contains("input held:", Log.Entries[^1].Text);
        }
    }
}
