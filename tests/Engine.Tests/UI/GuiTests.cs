/*
 * Drives the immediate-mode GUI by hand and checks what it draws and when its controls react. A
 * test fills a UiInput, runs a GuiFrame that calls its callback once per pass, then reads the draw
 * commands or glyphs left in a UiDrawList. Results that matter across passes, such as clicks and
 * typed text, are kept in locals the callback captures. The static Gui state outlives a frame, so
 * most of these tests reset it first, and a click needs a press frame followed by a release frame.
 * The last two classes run OnGui on scene behaviours instead, alongside a canvas and the engine's
 * key input.
 */
using System.Collections.Generic;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI
{
    public class GuiTests
    {
        /// <summary>
        /// xUnit creates a new GuiTests for each test case, so these three objects start fresh
        /// every time. Both must carry the same 1280 x 720 size, because the pointer flip in
        /// MouseAtTopLeft uses 720 as well.
        /// </summary>
        readonly UiInput _input = new() { screenWidth = 1280, screenHeight = 720 };
        readonly UiDrawList _list = new() { screenWidth = 1280, screenHeight = 720 };
        readonly GuiFrame _frame = new();

        /// <summary>
        /// Gui is static, so unlike the fields it would carry state from one test into the next
        /// without this reset.
        /// </summary>
        public GuiTests() => Gui.ResetState();

        void Frame(System.Action onGui)
        {
            // Order matters: Commit hands over what the test set beforehand, and Clear empties the
            // list so that reads such as Commands[0] see this frame's drawing and not an earlier
            // one's. EndFrame comes last, once all passes have read the input.
            _input.Commit();
            _list.Clear();
            _frame.Run(_input, _list, onGui);
            _input.EndFrame();
        }

        // The pointer is given in lower-left pixels, as the input layer reports it.
        void MouseAtTopLeft(float x, float y) => _input.mousePosition = new Vector2(x, 720 - y);

        [Fact]
        public void RectsAreTopLeftPixels()
        {
            // Corner p1 is the rect's origin and p3 is origin plus size: (10 + 100, 20 + 50) =
            // (110, 70), with y growing downwards.
            Frame(() => Gui.Box(new Rect(10, 20, 100, 50)));
            var quad = _list.Commands[0];
            Assert.Equal(UiDrawKind.Quad, quad.kind);
            Assert.Equal(new Vector2(10, 20), quad.p1);   // upper-left corner on screen
            Assert.Equal(new Vector2(110, 70), quad.p3);  // lower-right

            var seen = new List<Vector2>();
            // The helper turns this into lower-left (15, 695), and inside the callback the event
            // must report (15, 25) again in whichever pass it is read.
            MouseAtTopLeft(15, 25);
            Frame(() => seen.Add(GuiEvent.current!.mousePosition));
            Assert.All(seen, p => Assert.Equal(new Vector2(15, 25), p));
        }

        [Fact]
        public void ButtonIsTrueOnMouseUpInsideAfterADownInside()
        {
            // Storing the event type rather than a flag shows which pass returned true, and a
            // second true in Layout or Repaint would make the list too long.
            var events = new List<GuiEventType>();
            var button = new Rect(10, 20, 100, 30);
            void OnGui()
            {
                var type = GuiEvent.current!.type;
                if (Gui.Button(button, "Go")) events.Add(type);
            }
            MouseAtTopLeft(50, 30);
            // The point (50, 30) lies inside the button, which spans (10, 20) to (110, 50).
            // Pressing alone must not count as a click, hence the empty list after this frame.
            _input.SetMouseButton(0, true);
            Frame(OnGui);
            Assert.Empty(events);
            _input.SetMouseButton(0, false);
            Frame(OnGui);
            Assert.Equal(new[] { GuiEventType.MouseUp }, events);

            // Pressed inside, released outside: no click.
            events.Clear();
            _input.SetMouseButton(0, true);
            Frame(OnGui);
            // The pointer moves and the button is released in the same frame, so the release is
            // tested at (500, 500) although the press was inside.
            MouseAtTopLeft(500, 500);
            _input.SetMouseButton(0, false);
            Frame(OnGui);
            Assert.Empty(events);
        }

        // Under a matrix a button takes clicks where it is drawn, not where its unscaled rect would be.
        [Theory]
        [InlineData(130f, 30f, true)]
        [InlineData(15f, 15f, false)]
        public void ButtonUnderAMatrixHitTestsWhereItIsDrawn(float x, float y, bool clicked)
        {
            bool got = false;
            void OnGui()
            {
                // A point p in the callback lands at 2p + (100, 0) on screen. Going back, the
                // pointer (130, 30) becomes (15, 15), inside the rect 10..30, while (15, 15)
                // becomes (-42.5, 7.5) and misses, although it would hit the unscaled rect.
                Gui.PushMatrix(Matrix4x4.TRS(new Vector3(100, 0, 0), Quaternion.identity, new Vector3(2, 2, 1)));
                if (Gui.Button(new Rect(10, 10, 20, 20), "x")) got = true;   // drawn at (120, 20) - (160, 60)
                // The pop balances the push within the same pass. The callback runs several times
                // a frame, so an unmatched push would compound the scale and offset.
                Gui.PopMatrix();
            }
            MouseAtTopLeft(x, y);
            _input.SetMouseButton(0, true);
            Frame(OnGui);
            _input.SetMouseButton(0, false);
            Frame(OnGui);
            Assert.Equal(clicked, got);
        }

        [Fact]
        public void PassesRunPerEventThenLayoutThenRepaint()
        {
            var passes = new List<GuiEventType>();
            // Two inputs in one frame give two event passes, then a single Layout and a single
            // Repaint, so the callback runs four times.
            _input.SetKey(UiKey.Return, true);
            _input.SetMouseButton(0, true);
            Frame(() => passes.Add(GuiEvent.current!.type));
            Assert.Equal(new[] { GuiEventType.KeyDown, GuiEventType.MouseDown, GuiEventType.Layout, GuiEventType.Repaint }, passes);
        }

        [Fact]
        public void LayoutStacksWidgetsInAnAreaAndFlexibleSpacePushesToTheEnd()
        {
            Rect a = default, b = default;
            void OnGui()
            {
                // The area spans x 100..300 and y 50..350. The first button takes 30 at the top,
                // the flexible space absorbs the slack, and the horizontal row ends up against the
                // bottom edge.
                GuiLayout.BeginArea(new Rect(100, 50, 200, 300));
                GuiLayout.Button("first", height: 30);
                GuiLayout.FlexibleSpace();
                GuiLayout.BeginHorizontal();
                GuiLayout.Button("left", height: 20);
                GuiLayout.Button("right", height: 20);
                GuiLayout.EndHorizontal();
                GuiLayout.EndArea();
            }
            Frame(OnGui);
            Frame(OnGui);
            // Frame clears the list, so these quads come from the second run alone: one background
            // per button, in call order first, left, right. Other kinds of command are filtered
            // out.
            var quads = new List<UiDrawCommand>();
            foreach (var c in _list.Commands) if (c.kind == UiDrawKind.Quad) quads.Add(c);
            Assert.Equal(3, quads.Count);
            // The rect is rebuilt from opposite corners, with p1 as the upper left and p3 minus p1
            // as the size.
            a = new Rect(quads[0].p1.x, quads[0].p1.y, quads[0].p3.x - quads[0].p1.x, quads[0].p3.y - quads[0].p1.y);
            b = new Rect(quads[2].p1.x, quads[2].p1.y, quads[2].p3.x - quads[2].p1.x, quads[2].p3.y - quads[2].p1.y);
            Assert.Equal(new Rect(100, 50, 200, 30), a);             // fills the area's width, at its top
            Assert.Equal(350, b.yMax);                               // the row sits at the area's bottom
            Assert.Equal(300, b.xMax);                               // two buttons share the row
            // Neighbours in the row are 4 pixels apart, from the right edge of "left" to the left
            // edge of "right".
            Assert.Equal(quads[1].p3.x + 4, b.x);
        }
    }
}

namespace Engine.Tests.UI
{
    public class GuiStyleTests
    {
        [Fact]
        public void LabelColourTagsAndCopiedStyles()
        {
            // Glyphs are what this test reads, so fonts are installed before any label is laid
            // out.
            Text.FontTests.InstallShippedFonts();
            Gui.ResetState();
            var input = new UiInput();
            var list = new UiDrawList();
            // The copy takes the skin's label settings and then changes its own size. If it shared
            // state with the skin, the first label would turn 30 high too and the later check for
            // 14 would fail.
            var big = new GuiStyle(Gui.skin.label) { fontSize = 30 };
            new GuiFrame().Run(input, list, () =>
            {
                Gui.Label(new Rect(0, 0, 300, 40), "a<color=red>b</color>");
                Gui.Label(new Rect(0, 50, 300, 40), "c", big);
            });
            var g = list.Glyphs;
            // One glyph each for a, b and c: the colour tags steer the colour and are not drawn as
            // text.
            Assert.Equal(3, g.Length);
            Assert.Equal(Color.white, g[0].color);
            Assert.Equal(new Color(1, 0, 0, 1), g[1].color);
            Assert.Equal(30, g[2].size, 3);
            Assert.Equal(14, Gui.skin.label.fontSize);      // the skin's own style is untouched
            Assert.True(g[0].y < g[2].y);                   // top-left origin: the second label is lower
        }
    }
}

namespace Engine.Tests.UI
{
    public class GuiFieldTests
    {
        [Fact]
        public void TextFieldTypesAfterAClickAndTheMatrixScalesRects()
        {
            Gui.ResetState();
            var input = new UiInput();
            var list = new UiDrawList();
            var frame = new GuiFrame();
            string text = "";
            void Run()
            {
                input.Commit();
                list.Clear();
                frame.Run(input, list, () =>
                {
                    // The field keeps no text of its own for the caller: the returned string is
                    // stored and passed back in the next pass. Dropping the result would lose the
                    // typed characters.
                    text = Gui.TextField(new Rect(10, 10, 200, 24), text);
                    Gui.PushMatrix(Matrix4x4.TRS(new Vector3(100, 0, 0), Quaternion.identity, new Vector3(2, 2, 1)));
                    Gui.Box(new Rect(10, 10, 20, 20));
                    Gui.PopMatrix();
                });
                input.EndFrame();
            }
            // A character that arrives before the field has been clicked must be ignored, so the
            // text stays empty.
            input.AddCharacter('x');
            Run();
            Assert.Equal("", text);                       // not focused yet
            // Top-left (20, 20) is inside the field, which spans (10, 10) to (210, 34). No screen
            // size is set on this input, so the 720 has to agree with its default height.
            input.mousePosition = new Vector2(20, 720 - 20);
            input.SetMouseButton(0, true);
            Run();
            input.SetMouseButton(0, false);
            // The characters arrive in the same frame as the mouse release. Focus must outlast the
            // release for them to be taken, giving "hey", which the backspace in the next frame
            // cuts to "he".
            foreach (char c in "hey") input.AddCharacter(c);
            Run();
            input.SetKey(UiKey.Backspace, true);
            Run();
            Assert.Equal("he", text);

            UiDrawCommand box = default;
            // The loop keeps the last quad, which is the box since it is drawn after the text
            // field. Its corners are 10 * 2 + 100 = 120 and 20 across the top left, 30 * 2 + 100 =
            // 160 and 60 at the lower right.
            foreach (var c in list.Commands) if (c.kind == UiDrawKind.Quad) box = c;
            Assert.Equal(new Vector2(120, 20), box.p1);   // scaled by 2, then moved by 100
            Assert.Equal(new Vector2(160, 60), box.p3);
        }
    }
}

namespace Engine.Tests.UI
{
    public class GuiOverCanvasTests
    {
        sealed class Overlay : Behaviour
        {
            public int clicks;
            protected override void OnGui()
            {
                // doubled by the matrix, it covers the canvas's lower-left pixels (100..200, 100..140)
                Gui.PushMatrix(Matrix4x4.TRS(Vector3.zero, Quaternion.identity, new Vector3(2, 2, 1)));
                // Doubling (50, 290, 50, 20) gives x 100..200 and y 580..620 from the top, which
                // is 100..140 counted from the bottom of a 720 high screen.
                if (Gui.Button(new Rect(50, (720 - 140) / 2, 50, 20), "Dev")) clicks++;
                Gui.PopMatrix();
            }
        }

        // A press and release on a developer-GUI button is the GUI's alone; off it, the canvas button clicks.
        [Fact]
        public void ADeveloperWidgetTakesThePointerFromTheCanvasBelow()
        {
            using var f = new UiFixture();
            // The canvas button spans x 100..400 on the same rows, so x = 150 is under both
            // buttons and x = 350 is under this one alone.
            var button = f.Add<Image>("B", 100, 100, 300, 40).sceneObject.AddComponent<Button>();
            int canvasClicks = 0;
            button.onClick.AddListener(() => canvasClicks++);
            var overlay = new SceneObject("Overlay").AddComponent<Overlay>();
            f.Step();

            f.Pointer(150, 120, true); f.Step();
            f.Pointer(150, 120, false); f.Step();
            Assert.Equal((1, 0), (overlay.clicks, canvasClicks));
            // The event system must also report nothing under the pointer while the developer
            // button holds it, or game code asking this question would see the canvas button
            // below.
            Assert.False(f.events.IsPointerOverGameObject());

            f.Pointer(350, 120, true); f.Step();
            f.Pointer(350, 120, false); f.Step();
            Assert.Equal((1, 1), (overlay.clicks, canvasClicks));

            overlay.enabled = false;                  // gone from the screen: the canvas gets the pointer back
            // A frame without the overlay has to pass before the next press. The counts are
            // running totals, so the same point that raised the overlay's count now raises the
            // canvas's.
            f.Step();
            f.Pointer(150, 120, true); f.Step();
            f.Pointer(150, 120, false); f.Step();
            Assert.Equal((1, 2), (overlay.clicks, canvasClicks));
        }
    }
}

namespace Engine.Tests.UI
{
    public class GuiKeyTests
    {
        sealed class KeyReader : Behaviour
        {
            public readonly List<string> reads = new();
            /// <summary>
            /// One entry per pass, pairing the event type with the engine's own key query, so that
            /// a disagreement between passes shows up in the joined string.
            /// </summary>
            protected override void OnGui() => reads.Add($"{GuiEvent.current!.type}:{Engine.Input.GetKeyDown(KeyCode.Space)}");
        }

        // A key pressed this frame is down in every pass of the frame, and only in that frame.
        [Fact]
        public void EngineKeysReadTheSameInEveryPassOfTheFrame()
        {
            using var host = new EngineHost();
            var source = new ScriptedInputSource();
            host.GetSystem<InputSystem>()!.source = source;
            var reader = new SceneObject("Reader").AddComponent<KeyReader>();
            host.Step(1);
            source.Press(KeyCode.Space);
            // Entries from the step before the press are discarded, leaving just the passes of the
            // frame under test.
            reader.reads.Clear();
            host.Step(1);
            Assert.Equal("KeyDown:True,Layout:True,Repaint:True", string.Join(",", reader.reads));
            reader.reads.Clear();
            // With no new key event the KeyDown pass is gone, and the two remaining passes must
            // read false: GetKeyDown holds for the frame of the press alone.
            host.Step(1);
            Assert.Equal("Layout:False,Repaint:False", string.Join(",", reader.reads));
        }
    }
}
