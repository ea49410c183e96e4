/*
 * Checks how held, down and up readings develop from frame to frame. The main test plays a small
 * script: the letters of a frame queue changes on the rig's source, rig.Frame samples them, and
 * the three readings are appended as one group. Press and Release send joystick codes to a gamepad
 * and other codes to the source directly. The facts after it cover anyKey, typed text,
 * disconnecting a pad and touches, again with one sample per Frame.
 */
using System.Text;
using Xunit;

namespace Engine.Tests.Input
{
    public class KeyTimelineTests
    {
        // Frames separated by spaces; each frame's letters run before its sample:
        // p press, r release, t tap (press and release), b focus lost, f focus back, - nothing.
        // Expected per frame: H held, D down, U up, '-' for none of them.
        [Theory]
        [InlineData(KeyCode.Space, "p - r -", "HD- H-- --U ---")]
        [InlineData(KeyCode.Space, "t -", "-D- --U")]
        [InlineData(KeyCode.Space, "p rp -", "HD- HDU H--")]
        [InlineData(KeyCode.Space, "p b - f", "HD- --U --- HD-")]
        [InlineData(KeyCode.Space, "pb f", "--- HD-")]
        [InlineData(KeyCode.Space, "t b", "-D- --U")]
        [InlineData(KeyCode.Mouse1, "p - r", "HD- H-- --U")]
        [InlineData(KeyCode.Mouse0, "t p b", "-D- HDU --U")]
        [InlineData(KeyCode.Joystick2Button3, "p - r", "HD- H-- --U")]
        [InlineData(KeyCode.JoystickButton3, "t -", "-D- --U")]
        public void KeyReadsAcrossFrames(KeyCode key, string script, string expected)
        {
            using var rig = new InputRig();
            // Both joystick rows act on pad 1, which has to be connected before the script presses
            // its buttons.
            rig.source.Connect(1, "pad");
            var frames = script.Split(' ');
            var want = expected.Split(' ');
            var got = new StringBuilder();
            foreach (var frame in frames)
            {
                // All letters of a frame run before one sample, so order within it matters. "rp"
                // on a held key reads HDU, since both edges are kept and the key ends down. "pb"
                // reads nothing, but "f" then brings the held key back as HD-.
                foreach (char op in frame)
                {
                    // '-' matches no case, so that frame is sampled without a change.
                    switch (op)
                    {
                        case 'p': Press(rig, key); break;
                        case 'r': Release(rig, key); break;
                        case 't': Press(rig, key); Release(rig, key); break;
                        case 'b': rig.source.SetFocus(false); break;
                        case 'f': rig.source.SetFocus(true); break;
                    }
                }
                // A tap's up edge arrives one frame late. In "t p b" it meets the new press in the
                // second frame, which gives HDU, and the focus loss then gives --U.
                rig.Frame();
                got.Append(Engine.Input.GetKey(key) ? 'H' : '-')
                   .Append(Engine.Input.GetKeyDown(key) ? 'D' : '-')
                   .Append(Engine.Input.GetKeyUp(key) ? 'U' : '-')
                   .Append(' ');
            }
            // Each group adds a trailing space, which must go before the comparison.
            Assert.Equal(string.Join(' ', want), got.ToString().TrimEnd());
        }

        // "Any pad" codes drive pad 0 in the script; the pad rows above read pad 1 through both code kinds.
        static void Press(InputRig rig, KeyCode key)
        {
            // Joystick numbers start at 1 and pads at 0, so Joystick2Button3 presses button 3 on
            // pad 1. Codes without a number give j = 0 and go to pad 1 as well.
            if (KeyCodes.TryGetJoystickButton(key, out int j, out int b))
                rig.source.pending.GetGamepad(j == 0 ? 1 : j - 1).PressButton(b);
            else
                rig.source.Press(key);
        }

        static void Release(InputRig rig, KeyCode key)
        {
            // Must pick the same pad as Press, or the button would stay held.
            if (KeyCodes.TryGetJoystickButton(key, out int j, out int b))
                rig.source.pending.GetGamepad(j == 0 ? 1 : j - 1).ReleaseButton(b);
            else
                rig.source.Release(key);
        }

        [Fact]
        public void AnyKeyCoversKeysMouseAndPadsAndTypedTextLastsOneFrame()
        {
            using var rig = new InputRig();
            rig.source.Connect(0, "pad");
            rig.Frame();
            // A connected pad with nothing pressed doesn't count as a key.
            Assert.False(Engine.Input.anyKey);

            rig.source.Press(0, GamepadButton.Start);
            rig.source.Type("ab");
            rig.Frame();
            Assert.True(Engine.Input.anyKey);
            Assert.True(Engine.Input.anyKeyDown);
            Assert.Equal("ab", Engine.Input.inputString);

            // Nothing new is queued: the held button carries over, while the down edge and the
            // typed text are gone.
            rig.Frame();
            Assert.True(Engine.Input.anyKey);
            Assert.False(Engine.Input.anyKeyDown);
            Assert.Equal("", Engine.Input.inputString);

            // The pad button goes up in the same sample as the mouse button goes down, so
            // anyKeyDown must come from the mouse.
            rig.source.Release(0, GamepadButton.Start);
            rig.source.Press(KeyCode.Mouse2);
            rig.Frame();
            Assert.True(Engine.Input.anyKeyDown);
            Assert.True(Engine.Input.GetMouseButtonDown(2));
        }

        [Fact]
        public void DisconnectingAPadReleasesItsButtons()
        {
            using var rig = new InputRig();
            rig.source.Connect(0, "pad");
            rig.source.Press(0, GamepadButton.South);
            rig.Frame();
            // No release is scripted; the disconnect itself ends the hold and yields one up edge.
            rig.source.Disconnect(0);
            rig.Frame();
            Assert.False(Engine.Input.GetKey(KeyCode.Joystick1Button0));
            Assert.True(Engine.Input.GetKeyUp(KeyCode.Joystick1Button0));
            // The script can't press buttons on a pad that isn't connected, so a test that forgets
            // Connect fails loudly.
            Assert.Throws<System.InvalidOperationException>(() => rig.source.Press(0, GamepadButton.South));
        }

        [Fact]
        public void TouchesComeOnlyFromTheSnapshot()
        {
            using var rig = new InputRig();
            // A mouse press must not be turned into a touch.
            rig.source.Press(KeyCode.Mouse0);
            rig.Frame();
            Assert.Equal(0, Engine.Input.touchCount);

            rig.source.AddTouch(new Touch(7, TouchPhase.Began, 10, 20));
            rig.Frame();
            Assert.Equal(1, Engine.Input.touchCount);
            // GetTouch takes an index below touchCount, not a finger id: finger 7 is at index 0,
            // and index 1 throws.
            Assert.Equal(7, Engine.Input.GetTouch(0).fingerId);
            Assert.Throws<System.ArgumentOutOfRangeException>(() => Engine.Input.GetTouch(1));

            // A touch lasts for one sample unless it is added again, even if no ending phase was
            // sent.
            rig.Frame();
            Assert.Equal(0, Engine.Input.touchCount);
        }
    }
}
