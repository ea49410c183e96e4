/*
 * Checks the mapping between key names, key codes and joystick and button numbers, which has to
 * agree in all directions. The theories parse single names, including ones that must fail, and the
 * last test sweeps the whole numeric range to compare names with the range checks.
 */
using System;
using System.Linq;
using Xunit;

namespace Engine.Tests.Input
{
    public class KeyCodeTests
    {
        /// <summary>
        /// Parsing ignores case. Joystick 0 stands for the codes without a pad number, as in
        /// JOYSTICKBUTTON7, which gives (0, 7).
        /// </summary>
        [Theory]
        [InlineData("joystick1button0", KeyCode.Joystick1Button0, 1, 0)]
        [InlineData("Joystick8Button19", KeyCode.Joystick8Button19, 8, 19)]
        [InlineData("JOYSTICKBUTTON7", KeyCode.JoystickButton7, 0, 7)]
        [InlineData("joystick3button14", KeyCode.Joystick3Button14, 3, 14)]
        public void JoystickButtonNamesParse(string name, KeyCode expected, int joystick, int button)
        {
            Assert.True(KeyCodes.TryParse(name, out var code));
            Assert.Equal(expected, code);
            Assert.True(KeyCodes.TryGetJoystickButton(code, out int j, out int b));
            Assert.Equal((joystick, button), (j, b));
            Assert.Equal(code, KeyCodes.JoystickButton(joystick, button));
        }

        /// <summary>
        /// "5" must fail although Enum.TryParse would accept a number. Pads end at 8 and buttons at
        /// 19, so the last two rows are just out of range.
        /// </summary>
        [Theory]
        [InlineData("5")]
        [InlineData("")]
        [InlineData("joystick9button0")]
        [InlineData("joystick1button20")]
        public void NonNamesDoNotParse(string name) => Assert.False(KeyCodes.TryParse(name, out _));

        [Fact]
        public void JoystickCodesAreExactlyTheNamesWithJoystickAndButton()
        {
            // The game derives its pad-button list from names; it must match the numeric range.
            var byName = Enumerable.Range(0, (int)KeyCodes.MaxValue + 1)
                .Where(v => Enum.IsDefined((KeyCode)v))
                .Where(v => ((KeyCode)v).ToString().ToLowerInvariant() is var n && n.Contains("joystick") && n.Contains("button"))
                .Select(v => (KeyCode)v)
                .ToArray();
            // Eight numbered joysticks plus the unnumbered group make 9, with 20 buttons each: 180
            // codes.
            Assert.Equal(9 * 20, byName.Length);
            Assert.All(byName, c => Assert.True(KeyCodes.IsJoystickButton(c)));
            Assert.Equal(KeyCodes.MaxValue, KeyCodes.All.Max());
            Assert.Equal(KeyCodes.All.Count, KeyCodes.Names.Count);
            // The three kinds must not overlap or leave gaps: the sum is 1 for each code but None,
            // which is excluded.
            Assert.All(KeyCodes.All.Where(c => c != KeyCode.None),
                c => Assert.Equal(1, (KeyCodes.IsKeyboard(c) ? 1 : 0) + (KeyCodes.IsMouse(c) ? 1 : 0) + (KeyCodes.IsJoystickButton(c) ? 1 : 0)));
        }
    }
}
