#pragma warning disable CA1861 // literal tables read best inline
using System;
using System.Collections.Generic;
using System.Linq;
using Engine;
using Framework;
using Xunit;

namespace Game.Tests.Framework
{
    public class DeviceHelperTests : GameFixture
    {
        /// <summary>
        /// A pressed key stays down across frames until it is released, so a test must release what
        /// it no longer wants held.
        /// </summary>
        private readonly ScriptedInputSource _keys = new();

        /// <summary>
        /// xUnit builds a new instance for each test case, so each case starts with its own source
        /// and no keys held over from another.
        /// </summary>
        public DeviceHelperTests() => Host.GetSystem<InputSystem>()!.source = _keys;

        /// <summary>
        /// The screen host is static and would otherwise still point to this test's FakeScreen when
        /// the next test runs. It is cleared before the base fixture is torn down.
        /// </summary>
        public override void Dispose()
        {
            Screen.host = null;
            base.Dispose();
            GC.SuppressFinalize(this);
        }

        /// <summary>
        /// Down and Up answers hold for a single frame, so each change of keys needs a frame of its
        /// own before it is checked.
        /// </summary>
        private void Frame() => Host.RunFrame(1f / 60);

        [Theory]
        [InlineData(ModifierKey.Shift, new[] { KeyCode.LeftShift, KeyCode.RightShift })]
        [InlineData(ModifierKey.Control, new[] { KeyCode.LeftControl, KeyCode.RightControl })]
        [InlineData(ModifierKey.Alt, new[] { KeyCode.LeftAlt, KeyCode.RightAlt })]
        [InlineData(ModifierKey.Command, new[] { KeyCode.LeftCommand, KeyCode.RightCommand })]
        [InlineData(ModifierKey.ControlOrCommand, new[] { KeyCode.LeftControl, KeyCode.RightControl, KeyCode.LeftCommand, KeyCode.RightCommand })]
        [InlineData(ModifierKey.Windows, new[] { KeyCode.LeftWindows, KeyCode.RightWindows })]
        public void EachModifierKeyCountsAloneAndNoOtherKeyDoes(ModifierKey modifier, KeyCode[] keys)
        {
            // Compares as a sequence, so the order of the keys counts too: left before right, and
            // Control before Command for the joint modifier.
            Assert.Equal(keys, Keyboard.GetModifierKeys(modifier));
            foreach (KeyCode key in keys)
            {
                _keys.Press(key);
                Frame();
                Assert.True(Keyboard.GetModifier(modifier));
                Assert.True(Keyboard.GetModifierDown(modifier));
                Assert.True(Keyboard.GetAnyModifier());
                _keys.Release(key);
                Frame();
                Assert.False(Keyboard.GetModifier(modifier));
                Assert.True(Keyboard.GetModifierUp(modifier));
            }
            // An ordinary key and AltGr are held together; neither may count as a modifier, not
            // even AltGr for Alt.
            _keys.Press(KeyCode.A);
            _keys.Press(KeyCode.AltGr);
            Frame();
            Assert.False(Keyboard.GetModifier(modifier));
            Assert.False(Keyboard.GetAnyModifier());
        }

        [Fact]
        public void ReleasingEitherHalfEndsACombination()
        {
            _keys.Press(KeyCode.LeftShift);
            _keys.Press(KeyCode.S);
            Frame();
            Assert.True(Keyboard.GetCombinationDown(ModifierKey.Shift, KeyCode.S));
            // Nothing changes in this frame, so the combination is still held but no longer newly
            // pressed.
            Frame();
            Assert.True(Keyboard.GetCombination(ModifierKey.Shift, KeyCode.S));
            Assert.False(Keyboard.GetCombinationDown(ModifierKey.Shift, KeyCode.S));
            Assert.False(Keyboard.GetCombinationUp(ModifierKey.Shift, KeyCode.S));

            _keys.Release(KeyCode.LeftShift);   // shift first, key still held
            Frame();
            Assert.True(Keyboard.GetCombinationUp(ModifierKey.Shift, KeyCode.S));

            // S has been held since the start, so pressing the other Shift key completes the
            // combination again. That gives the next release something to end.
            _keys.Press(KeyCode.RightShift);
            Frame();
            _keys.Release(KeyCode.S);           // key first, shift still held
            Frame();
            Assert.True(Keyboard.GetCombinationUp(ModifierKey.Shift, KeyCode.S));

            // RightShift is still down from the step above, so adding Control and Z is enough for
            // the three-key combination. Releasing Control alone then ends it while Shift and Z
            // stay held.
            _keys.Press(KeyCode.LeftControl);
            _keys.Press(KeyCode.Z);
            Frame();
            Assert.True(Keyboard.GetCombinationDown(ModifierKey.Control, ModifierKey.Shift, KeyCode.Z));
            _keys.Release(KeyCode.LeftControl);
            Frame();
            Assert.True(Keyboard.GetCombinationUp(ModifierKey.Control, ModifierKey.Shift, KeyCode.Z));
            Assert.False(Keyboard.GetCombination(ModifierKey.Control, ModifierKey.Shift, KeyCode.Z));
        }

        [Fact]
        public void ModifiersOutsideTheEnumerationAreRangeErrors()
        {
            var ex = Assert.Throws<ArgumentOutOfRangeException>(() => Keyboard.GetModifier((ModifierKey)6));
            Assert.Equal("modifier", ex.ParamName);
            // A negative value must be refused as well as one above the range, and by the Up query
            // as well as the held one.
            Assert.Throws<ArgumentOutOfRangeException>(() => Keyboard.GetModifierUp((ModifierKey)(-1)));
        }

        [Fact]
        public void MouseButtonsWheelAndTheRayOntoAPlane()
        {
            // The raycast call takes no camera, so this one carries the main camera tag.
            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.transform.position = new Vector3(0, 0, -10);
            var camera = cam.AddComponent<Camera>();
            // Works as a round trip: the world point (2, 1, 0) is projected to the screen, the
            // mouse is put there, and the ray through the mouse must meet the plane z = 0 at x = 2
            // and y = 1 again.
            Vector3 screen = camera.WorldToScreenPoint(new Vector3(2, 1, 0));
            _keys.MoveMouse(screen.x, screen.y);
            _keys.Press(KeyCode.Mouse1);
            _keys.Scroll(-1f);
            Frame();
            Assert.True(Mouse.GetButtonDown(Mouse.Button.Right));
            Assert.False(Mouse.GetButton(Mouse.Button.Left));
            Assert.True(Mouse.HasScrolledDown);
            Assert.Equal(new Vector2(screen.x, screen.y), Mouse.Position);
            Assert.True(Mouse.PlaneRaycast(new Plane(Vector3.back, Vector3.zero), out Vector3 hit));
            // Compared to three decimals because projecting and casting back leaves small
            // floating-point errors.
            Assert.Equal(2f, hit.x, 3);
            Assert.Equal(1f, hit.y, 3);
        }

        // ---- resolutions ----

        private sealed class FakeScreen : IScreenHost
        {
            public Resolution[] list = Array.Empty<Resolution>();
            public Resolution current = R(1280, 720, 60);
            /// <summary>
            /// Stays null until SetResolution is called, so a match shows that the request reached
            /// the host and with which arguments.
            /// </summary>
            public (int, int, bool, int)? applied;
            public int width => current.width;
            public int height => current.height;
            public float dpi => 96f;
            public bool fullScreen { get; set; }
            public Resolution currentResolution => current;
            public Resolution[] resolutions => list;
            public void SetResolution(int w, int h, bool full, int rate) => applied = (w, h, full, rate);
        }

        /// <summary>
        /// Builds what the host reports, while O builds the helper's own option type. Keeping the
        /// two apart lets the tests check the conversion between them.
        /// </summary>
        private static Resolution R(int w, int h, int hz) => new() { width = w, height = h, refreshRate = hz };
        private static ResolutionOption O(int w, int h, int hz) => new(w, h, hz);

        /// <summary>
        /// Area decides first: 800 x 600 is 480,000 and loses to 1024 x 768 at 786,432 despite its
        /// 240Hz. 1600 x 900 and 1440 x 1000 both cover 1,440,000, so width settles that pair. The
        /// rate counts only when both sizes are equal, as with 60 against 144.
        /// </summary>
        [Theory]
        [InlineData(1920, 1080, 60, 1600, 900, 60, 1)]
        [InlineData(1600, 900, 60, 1440, 1000, 60, 1)]     // same area: the wider is greater
        [InlineData(1920, 1080, 60, 1920, 1080, 144, -1)]
        [InlineData(1920, 1080, 75, 1920, 1080, 75, 0)]
        [InlineData(800, 600, 240, 1024, 768, 30, -1)]
        public void OptionsOrderByAreaThenWidthThenRate(int w1, int h1, int r1, int w2, int h2, int r2, int sign)
        {
            ResolutionOption a = O(w1, h1, r1), b = O(w2, h2, r2);
            // CompareTo promises only the sign of its result, not a size, so the sign is what gets
            // compared. Swapping the operands must flip it.
            Assert.Equal(sign, Math.Sign(a.CompareTo(b)));
            Assert.Equal(-sign, Math.Sign(b.CompareTo(a)));
            Assert.Equal(sign > 0, a > b);
            Assert.Equal(sign == 0, a == b);
        }

        /// <summary>
        /// The negative width and zero height show that reading text back applies no range check to
        /// the numbers.
        /// </summary>
        [Theory]
        [InlineData(2560, 1440, 75, "2560 x 1440 (75Hz)")]
        [InlineData(1920, 1080, 60, "1920 x 1080 (60Hz)")]
        [InlineData(-5, 0, 144, "-5 x 0 (144Hz)")]
        public void TextFormsReadBack(int w, int h, int hz, string text)
        {
            Assert.Equal(text, O(w, h, hz).ToString());
            Assert.Equal(O(w, h, hz), ResolutionOption.GetFromString(text));
        }

        /// <summary>
        /// The error depends on what is broken: a missing separator or a missing rate part gives a
        /// range error, while a part that is found but is not a number, such as 10a0, gives a
        /// format error.
        /// </summary>
        [Theory]
        [InlineData("1920x1080 (60Hz)", typeof(ArgumentOutOfRangeException))]
        [InlineData("1920 x 1080", typeof(ArgumentOutOfRangeException))]
        [InlineData("1920 x 10a0 (60Hz)", typeof(FormatException))]
        public void BadTextsFail(string text, Type error) => Assert.Throws(error, () => ResolutionOption.GetFromString(text));

        [Fact]
        public void SupportedResolutionsAreSortedAndTheLargestIsChosen()
        {
            var screen = new FakeScreen
            {
                list = new[] { R(1920, 1080, 144), R(800, 600, 60), R(1920, 1080, 60), R(1440, 1000, 60), R(1600, 900, 60), R(800, 600, 60) },
            };
            Screen.host = screen;
            // 800 x 600 is reported twice and appears twice here, so sorting does not remove
            // duplicates. 1440 x 1000 comes before 1600 x 900 because their areas tie and it is
            // narrower.
            Assert.Equal(new[] { O(800, 600, 60), O(800, 600, 60), O(1440, 1000, 60), O(1600, 900, 60), O(1920, 1080, 60), O(1920, 1080, 144) },
                ResolutionOption.GetSupportedResolutions());
            Assert.Equal(O(1920, 1080, 144), ResolutionOption.GetLargestSupportedResolution());
            Assert.True(O(1600, 900, 60).IsSupported);
            // The rate must match exactly: zero does not stand for any rate, and 75 fails although
            // the size is listed at 60.
            Assert.False(O(1600, 900, 0).IsSupported);
            Assert.False(O(1600, 900, 75).IsSupported);

            // the list is read once: a later change is seen only by the fresh count
            screen.list = Array.Empty<Resolution>();
            Assert.Equal(0, ResolutionOption.CountSupportedResolutions());
            Assert.Equal(6, ResolutionOption.GetSupportedResolutions().Length);

            // Windowed reaches the host as full screen false, with the size and rate passed
            // through unchanged.
            O(1600, 900, 60).Apply(FullScreenMode.Windowed);
            Assert.Equal((1600, 900, false, 60), screen.applied);
        }

        [Fact]
        public void WithNoResolutionsReportedTheCurrentOneIsTheLargest()
        {
            // The empty result below also needs the list read under another test's host not to
            // carry over to this one.
            Screen.host = new FakeScreen { current = R(1024, 768, 50) };
            Assert.Empty(ResolutionOption.GetSupportedResolutions());
            Assert.Equal(O(1024, 768, 50), ResolutionOption.GetLargestSupportedResolution());
            Assert.Equal(O(1024, 768, 50), ResolutionOption.GetCurrentResolution());
        }

        // ---- developer preferences ----

        [Fact]
        public void DeveloperPreferencesLiveUnderEditorKeys()
        {
            // The flag is static, so its old value is kept and put back in the finally block even
            // when an assertion fails.
            bool was = EditorPreferenceUtils.Available;
            EditorPreferenceUtils.Available = true;   // release builds turn them off
            try
            {
                // Preferences go to memory here, and the defaults of 7 and white below depend on
                // no value being stored yet.
                Prefs.UseMemory();
                Assert.Equal(7, EditorPreferenceUtils.GetInt("Volume", 7));
                EditorPreferenceUtils.SetInt("Volume", 3);
                Assert.Equal(3, Prefs.GetInt("Editor.Volume"));
                Assert.Equal(3, EditorPreferenceUtils.GetInt("Volume", 7));
                // No default is passed, so a missing colour reads as white.
                Assert.Equal(Color.white, EditorPreferenceUtils.GetColour("Tint"));
                EditorPreferenceUtils.SetColour("Tint", Color.red);
                // Colours are stored as text, two hex digits each for red, green, blue and alpha:
                // full red with full alpha is FF 00 00 FF.
                Assert.Equal("FF0000FF", Prefs.GetString("Editor.Tint"));
                Assert.Equal(Color.red, EditorPreferenceUtils.GetColour("Tint"));

                EditorPreferenceUtils.SetStringList("Recent", new List<string> { "a", "b", "c" });
                // Lists are stored as one numbered key per item, so writing a shorter list must
                // delete the surplus keys. Going from three items to one has to remove
                // Editor.Recent.1.
                EditorPreferenceUtils.SetStringList("Recent", new List<string> { "z" });
                Assert.Equal(new[] { "z" }, EditorPreferenceUtils.GetStringList("Recent", new List<string>()));
                Assert.False(Prefs.HasKey("Editor.Recent.1"));
                Assert.Equal(0, Errors);
            }
            finally
            {
                EditorPreferenceUtils.Available = was;
            }
        }

        [Fact]
        public void WithoutDeveloperPreferencesReadsLogAndReturnTheirDefaults()
        {
            Prefs.UseMemory();
            bool was = EditorPreferenceUtils.Available;
            EditorPreferenceUtils.Available = false;
            try
            {
                var fallback = new List<string> { "kept" };
                // A write is refused with a logged error as well; the missing count key checked
                // below shows that nothing was stored.
                EditorPreferenceUtils.SetStringList("Recent", new List<string> { "x" });
                Assert.Equal(7, EditorPreferenceUtils.GetInt("Volume", 7));
                // The very list passed in comes back, not a copy, so a caller that changes the
                // result changes its own default.
                Assert.Same(fallback, EditorPreferenceUtils.GetStringList("Recent", fallback));
                // One error for each of the three calls, in call order, naming the key without its
                // Editor prefix.
                Assert.Equal(new[] { "Trying to use editor preference in build: Recent", "Trying to use editor preference in build: Volume", "Trying to use editor preference in build: Recent" },
                    Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Text));
                Assert.False(Prefs.HasKey("Editor.Recent.Count"));
            }
            finally
            {
                EditorPreferenceUtils.Available = was;
                // The log is static, so the three errors provoked here are removed rather than
                // left for later checks.
                Log.Clear();
            }
        }

        /// <summary>
        /// Hex 80 is 128, so alpha becomes 128 / 255, about 0.502. Six digits mean full alpha, and
        /// text that cannot be read gives white instead of an exception.
        /// </summary>
        [Theory]
        [InlineData("FF000080", 1f, 0f, 0f, 128f / 255f)]
        [InlineData("00FF00", 0f, 1f, 0f, 1f)]
        [InlineData("zz", 1f, 1f, 1f, 1f)]
        public void ColourTexts(string text, float r, float g, float b, float a)
        {
            Color c = EditorPreferenceUtils.StringToColour(text);
            Assert.Equal(r, c.r, 3);
            Assert.Equal(g, c.g, 3);
            Assert.Equal(b, c.b, 3);
            Assert.Equal(a, c.a, 3);
        }

        [Fact]
        public void ColoursWriteAsEightClampedHexDigits()
        {
            Assert.Equal("FF0000FF", EditorPreferenceUtils.ColourToString(Color.red));
            // Channels are clamped before scaling: -1 becomes 00 and 2 becomes FF. Half is 127.5
            // of 255 and comes out as 128, hex 80.
            Assert.Equal("00FF8000", EditorPreferenceUtils.ColourToString(new Color(-1f, 2f, 0.5f, 0f)));
        }
    }
}
