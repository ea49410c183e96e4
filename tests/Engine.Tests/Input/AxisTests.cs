/*
 * Checks how named axes and virtual buttons are computed from keys, sticks and the mouse. Each
 * test makes an InputRig, which becomes the current input state until it is disposed, and queues
 * changes on its scripted source. Nothing queued is visible through Engine.Input until rig.Frame
 * takes a sample, so every read follows a Frame call. The delta time passed to Frame sets how far
 * a key-driven axis moves in that sample.
 */
using System;
using Xunit;

namespace Engine.Tests.Input
{
    public class AxisTests
    {
        // dt 0.1 s: keys move the axis 0.3 a frame toward the target.
        [Fact]
        public void KeyAxisRampsReturnsAndSnapsThroughZeroOnReversal()
        {
            using var rig = new InputRig();
            var trace = new float[9];
            rig.source.Press(KeyCode.D);
            // The steps are 0.3, 0.6, 0.9, then 1, because the fourth would reach 1.2 and is
            // clamped.
            for (int i = 0; i < 4; i++)
            {
                rig.Frame(0.1f);
                trace[i] = Engine.Input.GetAxis("Horizontal");
            }
            // The raw axis skips the ramp and gives the target itself: 1 while D is held, 0 as
            // soon as it is released.
            Assert.Equal(1f, Engine.Input.GetAxisRaw("Horizontal"));
            rig.source.Release(KeyCode.D);
            rig.Frame(0.1f);
            trace[4] = Engine.Input.GetAxis("Horizontal");
            Assert.Equal(0f, Engine.Input.GetAxisRaw("Horizontal"));
            // The axis still stands at 0.7 when the opposite key goes down. It snaps to 0 before
            // moving, so the next value is -0.3 and not 0.7 - 0.3 = 0.4.
            rig.source.Press(KeyCode.LeftArrow);
            for (int i = 5; i < 9; i++)
            {
                rig.Frame(0.1f);
                trace[i] = Engine.Input.GetAxis("Horizontal");
            }
            Assert.Equal(-1f, Engine.Input.GetAxisRaw("Horizontal"));
            // Repeated float steps don't land exactly on 0.3 multiples, so the trace is rounded
            // before the exact array comparison.
            Assert.Equal(new[] { 0.3f, 0.6f, 0.9f, 1f, 0.7f, -0.3f, -0.6f, -0.9f, -1f }, Round(trace));
        }

        /// <summary>
        /// The dead zone ends somewhere between 0.18 and 0.25. Values beyond it pass through
        /// unscaled, so 0.25 reads 0.25.
        /// </summary>
        [Theory]
        [InlineData(0.15f, 0f)]
        [InlineData(-0.18f, 0f)]
        [InlineData(0.25f, 0.25f)]
        [InlineData(-0.8f, -0.8f)]
        public void StickAxisHasADeadZoneAndIsNotSmoothed(float stick, float expected)
        {
            using var rig = new InputRig();
            rig.source.Connect(2, "pad");
            rig.source.SetAxis(2, GamepadAxis.LeftY, stick);
            // In 0.01 s a key ramp would cover only 0.03, so a full -0.8 here shows the stick
            // isn't smoothed.
            rig.Frame(0.01f);
            Assert.Equal(expected, Engine.Input.GetAxisRaw("Vertical"), 5);
            Assert.Equal(expected, Engine.Input.GetAxis("Vertical"), 5);
        }

        [Fact]
        public void KeysAndStickCombineByLargestMagnitude()
        {
            using var rig = new InputRig();
            rig.source.Connect(0, "pad");
            rig.source.SetAxis(0, GamepadAxis.LeftX, -0.5f);
            rig.source.Press(KeyCode.RightArrow);
            rig.Frame(0.1f);
            // The larger magnitude wins with its own sign: 0.5 beats 0.3. A sum would give -0.2.
            Assert.Equal(-0.5f, Engine.Input.GetAxis("Horizontal"), 5); // keys only at 0.3 yet
            // Raw keys don't ramp, so here the key's 1 beats the stick's 0.5.
            Assert.Equal(1f, Engine.Input.GetAxisRaw("Horizontal"));
        }

        [Fact]
        public void MouseAxesAreTheDeltaTimesATenthWithYUp()
        {
            using var rig = new InputRig();
            // The first position only sets the baseline; a jump from the origin to (100,100) must
            // not read as movement.
            rig.source.MoveMouse(100, 100);
            rig.Frame();
            Assert.Equal(0f, Engine.Input.GetAxis("Mouse X"));
            rig.source.MoveMouse(130, 80);
            rig.source.Scroll(2);
            rig.Frame();
            // The pointer moved by (30,-20), which a tenth turns into 3 and -2. Two scroll notches
            // give 0.2 on the axis, while mouseScrollDelta keeps the unscaled 2.
            Assert.Equal(3f, Engine.Input.GetAxis("Mouse X"), 4);
            Assert.Equal(-2f, Engine.Input.GetAxis("Mouse Y"), 4);
            Assert.Equal(0.2f, Engine.Input.GetAxis("Mouse ScrollWheel"), 4);
            Assert.Equal(new Vector2(0, 2), Engine.Input.mouseScrollDelta);
        }

        [Fact]
        public void WindowPointerIsFlippedToALowerLeftOrigin()
        {
            using var rig = new InputRig();
            rig.source.pending.SetMouseFromTopLeft(10, 20, 720);
            rig.Frame();
            // The window is 720 high, so 20 from the top becomes 720 - 20 = 700 from the bottom.
            Assert.Equal(new Vector3(10, 700, 0), Engine.Input.mousePosition);
            rig.source.pending.SetMouseFromTopLeft(10, 70, 720); // down the window
            rig.Frame();
            // Moving down the window takes y from 700 to 650, so the delta is negative.
            Assert.Equal(new Vector2(0, -50), Engine.Input.mousePositionDelta);
            Assert.True(Engine.Input.GetAxis("Mouse Y") < 0);
        }

        [Theory]
        [InlineData(KeyCode.Return, "Submit")]
        [InlineData(KeyCode.KeypadEnter, "Submit")]
        [InlineData(KeyCode.Joystick1Button0, "Submit")]
        [InlineData(KeyCode.Escape, "Cancel")]
        [InlineData(KeyCode.Joystick1Button1, "Cancel")]
        [InlineData(KeyCode.Space, "Jump")]
        [InlineData(KeyCode.Mouse0, "Fire1")]
        public void VirtualButtonsFollowTheirKeys(KeyCode key, string button)
        {
            using var rig = new InputRig();
            // The Joystick1 rows need pad 0 to be present; the keyboard and mouse rows don't use
            // it.
            rig.source.Connect(0, "pad");
            rig.source.Press(key);
            rig.Frame();
            Assert.True(Engine.Input.GetButtonDown(button));
            Assert.True(Engine.Input.GetButton(button));
            rig.source.Release(key);
            rig.Frame();
            Assert.True(Engine.Input.GetButtonUp(button));
            Assert.False(Engine.Input.GetButton(button));
        }

        [Fact]
        public void UnknownAxisNamesAreAnError()
        {
            using var rig = new InputRig();
            // An unknown name throws instead of reading 0, so a misspelling shows up at once.
            // Names are case-sensitive: "submit" doesn't match "Submit".
            Assert.Throws<ArgumentException>(() => Engine.Input.GetAxis("Horizonal"));
            Assert.Throws<ArgumentException>(() => Engine.Input.GetButton("submit"));
        }

        static float[] Round(float[] values) => Array.ConvertAll(values, v => MathF.Round(v, 4));
    }
}
