/*
 * Drives the keyboard and controller navigation widgets in small canvases built for each test. A
 * test hands Load a callback that builds its widgets; Load stores it in s_build, and the one
 * registered fixture scene runs it while loading. The test then moves the selection through
 * EventSystem.current or presses keys through _keys, runs frames so the widgets can react, and
 * checks the selection, marker or click counts. Objects made in the callback reach the test
 * through captured variables, which are filled only once Load has returned.
 */
using Engine;
using Engine.UI;
using Game.Content;
using Game.Content.Spine;
using Game.Tests.Spine;
using Xunit;
using static Game.Content.Spine.ScoreboardTemplate;

namespace Game.Tests.Frontend
{
    public class NavigationWidgetTests : StartupFixture
    {
        const string Fixture = "NavigationFixture";
        /// <summary>
        /// xUnit makes a new instance of the class for each test case, so no key stays pressed from
        /// one case to the next.
        /// </summary>
        readonly ScriptedInputSource _keys = new();

        public NavigationWidgetTests()
        {
            ContentRegistry.RegisterAll();
            Host.GetSystem<InputSystem>()!.source = _keys;
            InputContent.CreateInitialiser();
        }

        /// <summary>
        /// Has to run inside a Load callback, so that the input manager, event system and canvas
        /// belong to the fixture scene. The tests need that event system, as they go through
        /// EventSystem.current after loading.
        /// </summary>
        static RectTransform FixtureCanvas()
        {
            InputContent.AddInputManager();
            new SceneObject("EventSystem").AddComponent<EventSystem>();
            var root = new SceneObject("Canvas");
            var canvas = root.AddComponent<Canvas>();
            canvas.renderMode = RenderMode.ScreenSpaceOverlay;
            return canvas.rectTransform;
        }

        /// <summary>
        /// Makes a 120 by 40 button placed relative to the middle of its parent. The image is added
        /// first so that it can serve as the button's target graphic.
        /// </summary>
        static Button Button(RectTransform parent, string name, Vector2 at)
        {
            var rt = Rect(parent, name, new Vector2(0.5f, 0.5f), new Vector2(120, 40), at);
            rt.sceneObject.AddComponent<Image>();
            var button = rt.sceneObject.AddComponent<Button>();
            button.targetGraphic = rt.GetComponent<Image>();
            return button;
        }

        /// <summary>
        /// The scene name is registered once, and its lambda reads s_build only when the scene
        /// loads. Later calls can therefore swap the builder without registering again, as long as
        /// s_build is set before LoadAndSettle.
        /// </summary>
        void Load(System.Action build)
        {
            if (Engine.Scenes.IndexOf(Fixture) < 0) Engine.Scenes.Register(Fixture, () => s_build!());
            s_build = build;
            LoadAndSettle(Fixture);
        }

        /// <summary>
        /// Static because the scene registration can outlive the test instance that made it; the
        /// registered lambda must find the current test's builder, not the first one's.
        /// </summary>
        static System.Action? s_build;

        // --- two-option selector ---

        sealed class Selector
        {
            /// <summary>
            /// Empty until the scene has been built. The two counters below count clicks on the
            /// confirmation buttons alone, so showing a confirmation adds nothing to them.
            /// </summary>
            public Button left = null!, leftReally = null!, right = null!, rightReally = null!;
            public int leftClicks, rightClicks;
        }

        /// <summary>
        /// Loads a dialog with two sides, each having a first button and a confirmation in the same
        /// place, and returns its parts. It leaves the game paused, which the key presses in the
        /// timelines depend on.
        /// </summary>
        Selector BuildSelector()
        {
            var s = new Selector();
            Load(() =>
            {
                RectTransform canvas = FixtureCanvas();
                var panel = Rect(canvas, "Dialog", new Vector2(0.5f, 0.5f), new Vector2(400, 200), Vector2.zero);
                // The panel stays inactive until the selector has all four buttons, so the
                // selector first becomes active fully wired.
                panel.sceneObject.SetActive(false);
                s.left = Button(panel, "No", new Vector2(-100, 0));
                s.leftReally = Button(panel, "No Really", new Vector2(-100, 0));
                s.right = Button(panel, "Yes", new Vector2(100, 0));
                s.rightReally = Button(panel, "Yes Really", new Vector2(100, 0));
                s.leftReally.onClick.AddListener(() => s.leftClicks++);
                s.rightReally.onClick.AddListener(() => s.rightClicks++);
                var selector = panel.sceneObject.AddComponent<TwoOptionSelector>();
                selector.leftButton1 = s.left;
                selector.leftButtonReally = s.leftReally;
                selector.rightButton1 = s.right;
                selector.rightButtonReally = s.rightReally;
                panel.sceneObject.SetActive(true);
            });
            // the HUD's dialogs show while the game is paused: the sides count as pressed while locked
            Globals.Instance.PauseGame();
            return s;
        }

        // presses ("L40" left side at frame 40, "R", "S" submit; "L40-90" held from 40 to 90) -> what shows and what was clicked
        public static readonly TheoryData<string, bool, bool, int, int> SelectorTimelines = new()
        {
            { "L10", false, false, 0, 0 },              // nothing is taken in the first 0.6 s
            { "L40", true, false, 0, 0 },               // a press shows that side's confirmation
            { "L40 L50", true, false, 0, 0 },           // a second press under 0.3 s later is too soon
            { "L40 L70", true, false, 1, 0 },           // a second press after 0.3 s confirms
            { "L40-100", true, false, 0, 0 },           // holding through the delay never confirms
            { "L40 R70", false, true, 0, 0 },           // the other side cancels and shows its own
            { "L40 R70 R100", false, true, 0, 1 },
            { "L40 R70 L100 L130", true, false, 1, 0 },
            { "S40 S70", true, false, 1, 0 },           // submit on the focused choice counts as its side, once
        };

        /// <summary>
        /// Take "L40 R70 L100 L130": left shows its confirmation, right replaces it, and left at
        /// 100 must start afresh, so only the press at 130 clicks. In "L40-100" the key goes down
        /// once and is merely held, so there is no second press to confirm. "S40 S70" ends on the
        /// left because that is the focused choice.
        /// </summary>
        [Theory]
        [MemberData(nameof(SelectorTimelines))]
        public void TwoOptionSelectorTakesTwoPressesOfOneSide(string presses, bool leftReally, bool rightReally, int leftClicks, int rightClicks)
        {
            Selector s = BuildSelector();
            var plan = new System.Collections.Generic.List<(KeyCode key, int from, int to)>();
            foreach (string press in presses.Split(' '))
            {
                // Any letter other than L or R stands for Return.
                KeyCode key = press[0] switch { 'L' => KeyCode.LeftShift, 'R' => KeyCode.RightShift, _ => KeyCode.Return };
                string[] span = press.Substring(1).Split('-');
                int from = int.Parse(span[0], System.Globalization.CultureInfo.InvariantCulture);
                // A press without an end is held for two frames: "L40" goes down before frame 40
                // and up before frame 42.
                int to = span.Length > 1 ? int.Parse(span[1], System.Globalization.CultureInfo.InvariantCulture) : from + 2;
                plan.Add((key, from, to));
            }
            // Frames count from the end of BuildSelector, so the delays in the table hold only for
            // the fixture's frame length. The run must outlast the last key event, at present the
            // release at 132; a row that goes beyond 160 would be cut short.
            for (int frame = 0; frame < 160; frame++)
            {
                foreach (var (key, from, to) in plan)
                {
                    // Keys change before the frame of the same number runs, so that frame already
                    // sees them.
                    if (frame == from) _keys.Press(key);
                    if (frame == to) _keys.Release(key);
                }
                Host.RunFrame(Frame);
            }
            // A side shows either its first button or its confirmation, never both, hence the
            // opposite expectation on the next line.
            Assert.Equal(leftReally, s.leftReally.sceneObject.activeSelf);
            Assert.Equal(!leftReally, s.left.sceneObject.activeSelf);
            Assert.Equal(rightReally, s.rightReally.sceneObject.activeSelf);
            Assert.Equal(leftClicks, s.leftClicks);
            Assert.Equal(rightClicks, s.rightClicks);
        }

        // --- scroll step ---

        // content, children, viewport, content size, viewport size, percent -> step
        public static readonly TheoryData<bool, int, bool, float, float, float, float> ScrollSteps = new()
        {
            { false, 0, true, 0f, 0f, 0.75f, UIScrollRectNavigation.k_DefaultScrollSpeed },
            { true, 0, true, 800f, 400f, 0.75f, 1f },
            { true, 5, false, 800f, 0f, 0.75f, 0.25f },
            { true, 1, false, 800f, 0f, 0.75f, 1f },
            { true, 5, true, 300f, 400f, 0.75f, 1f },
            { true, 5, true, 800f, 400f, 0.75f, 0.75f },
            { true, 5, true, 1600f, 400f, 0.75f, 0.25f },
            { true, 5, true, 500f, 400f, 0.75f, 1f },
        };

        /// <summary>
        /// The expected steps fit percent x view / (content - view), capped at 1: 0.75 x 400 / (800
        /// - 400) = 0.75, 300 / 1200 = 0.25, and 300 / 100 = 3 becomes 1. Content smaller than the
        /// view gives 1. Without a viewport the step fits 1 / (children - 1), so five children give
        /// 0.25 and a single child gives 1. With no content at all the default speed is used.
        /// </summary>
        [Theory]
        [MemberData(nameof(ScrollSteps))]
        public void ScrollStepIsThreeQuartersOfTheView(bool content, int children, bool viewport, float contentSize, float viewSize, float percent, float step)
        {
            // The last argument is the number of decimal places compared, which absorbs float
            // rounding.
            Assert.Equal(step, UIScrollRectNavigation.StepSize(content, children, viewport, contentSize, viewSize, percent), 4);
        }

        // --- auto focus ---

        // selected in order, then made inactive ("-" none), then selected outside -> selected afterwards
        [Theory]
        [InlineData("A B C", "C", false, "A")]
        [InlineData("A B C", "A C", false, "B")]
        [InlineData("B A", "", true, "A")]
        [InlineData("C B", "B", true, "C")]
        public void AutoFocusBringsTheSelectionBack(string visited, string hidden, bool selectOutside, string expected)
        {
            // The expected names fit this rule: keep the last selected button if it is still
            // active, otherwise take the earliest visited one that is. A B C with C hidden gives
            // A, not B, and C B with B hidden gives C, not A.
            Button? outside = null;
            var buttons = new System.Collections.Generic.Dictionary<string, Button>();
            Load(() =>
            {
                RectTransform canvas = FixtureCanvas();
                var panel = Rect(canvas, "Panel", new Vector2(0.5f, 0.5f), new Vector2(400, 300), Vector2.zero);
                panel.sceneObject.SetActive(false);
                buttons["A"] = Button(panel, "A", new Vector2(0, 60));
                buttons["B"] = Button(panel, "B", new Vector2(0, 0));
                buttons["C"] = Button(panel, "C", new Vector2(0, -60));
                panel.sceneObject.AddComponent<UIAutoFocusSelector>();
                panel.sceneObject.SetActive(true);
                // Placed on the canvas and not under the panel, so selecting it counts as the
                // focus leaving the panel.
                outside = Button(canvas, "Outside", new Vector2(300, 0));
            });
            EventSystem events = EventSystem.current!;
            foreach (string name in visited.Split(' '))
            {
                events.SetSelectedGameObject(buttons[name].sceneObject);
                // The widget learns of a selection by seeing it during a frame; without this, only
                // the last button visited would be noticed.
                Host.RunFrame(Frame);
            }
            // Splitting an empty string would otherwise give one empty name, and looking that up
            // in the dictionary would throw.
            foreach (string name in hidden.Split(' ', System.StringSplitOptions.RemoveEmptyEntries)) buttons[name].sceneObject.SetActive(false);
            if (selectOutside) events.SetSelectedGameObject(outside!.sceneObject);
            Host.RunFrame(Frame);
            Assert.Equal(buttons[expected].sceneObject, events.currentSelectedGameObject);
        }

        [Fact]
        public void AutoFocusLetsGoWhileADialogAboveIsOpen()
        {
            Button? inside = null, above = null;
            Load(() =>
            {
                RectTransform canvas = FixtureCanvas();
                var panel = Rect(canvas, "Panel", new Vector2(0.5f, 0.5f), new Vector2(400, 300), Vector2.zero);
                inside = Button(panel, "Inside", Vector2.zero);
                above = Button(canvas, "Above", new Vector2(300, 0));
                // The button above stands in for the open dialog. It is active throughout, so the
                // selector must leave the selection there, where otherwise it would pull it back
                // to Inside as in the test before.
                panel.sceneObject.AddComponent<UIAutoFocusSelector>().disableIfActive = new SceneObject?[] { above.sceneObject };
            });
            EventSystem events = EventSystem.current!;
            events.SetSelectedGameObject(inside!.sceneObject);
            Host.RunFrame(Frame);
            events.SetSelectedGameObject(above!.sceneObject);
            Host.RunFrame(Frame);
            Assert.Equal(above.sceneObject, events.currentSelectedGameObject);
        }

        // --- click on submit ---

        [Fact]
        public void ReturnClicksTheSelectionOnceAndNotJustAfterOpening()
        {
            int clicks = 0;
            Button? button = null;
            Load(() =>
            {
                RectTransform canvas = FixtureCanvas();
                var panel = Rect(canvas, "Panel", new Vector2(0.5f, 0.5f), new Vector2(400, 300), Vector2.zero);
                button = Button(panel, "Go", Vector2.zero);
                button.onClick.AddListener(() => clicks++);
                panel.sceneObject.AddComponent<UIClickSelectedItem>();
                button.sceneObject.AddComponent<UISelectOnEnable>();
            });
            // UISelectOnEnable has already put the selection on the button, so a Return that does
            // nothing below is ignored for its timing and not for want of a target.
            Assert.Equal(button!.sceneObject, EventSystem.current!.currentSelectedGameObject);
            Tap(KeyCode.Return);
            Assert.Equal(0, clicks);
            // Twenty frames take the test past the short time after opening in which submit is
            // ignored. The second tap must then count once, although Return is down for a frame
            // and up for a frame.
            for (int i = 0; i < 20; i++) Host.RunFrame(Frame);
            Tap(KeyCode.Return);
            Assert.Equal(1, clicks);
        }

        /// <summary>
        /// Runs a frame with the key down and another with it up, so that a following tap counts as
        /// a new press.
        /// </summary>
        void Tap(KeyCode key)
        {
            _keys.Press(key);
            Host.RunFrame(Frame);
            _keys.Release(key);
            Host.RunFrame(Frame);
        }

        [Fact]
        public void AMarkerFollowsOnlyItsOwnPanelsSelection()
        {
            Button? a = null, b = null;
            UIButtonAutoSelector? selector = null;
            Load(() =>
            {
                RectTransform canvas = FixtureCanvas();
                var panel = Rect(canvas, "Panel", new Vector2(0.5f, 0.5f), new Vector2(400, 200), Vector2.zero);
                a = Button(panel, "A", new Vector2(-100, 0));
                // B hangs from the canvas, outside the panel that carries the selector, so
                // selecting it must send this panel's marker off screen.
                b = Button(canvas, "B", new Vector2(200, 150));
                selector = panel.sceneObject.AddComponent<UIButtonAutoSelector>();
                selector.selectedButtonHighlight = Rect(panel, "Marker", new Vector2(0.5f, 0.5f), new Vector2(130, 50), Vector2.zero);
            });
            EventSystem events = EventSystem.current!;
            events.SetSelectedGameObject(a!.sceneObject);
            Host.RunFrame(Frame);
            Assert.Equal(a.transform.position, selector!.selectedButtonHighlight!.position);
            // two markers on one button would hide it: another panel marks its own
            events.SetSelectedGameObject(b!.sceneObject);
            Host.RunFrame(Frame);
            Assert.Equal(UIButtonAutoSelector.OffScreen, selector.selectedButtonHighlight.position);
        }

        [Fact]
        public void AMenuMarkerTakesTheSizeOfWhicheverButtonIsSelected()
        {
            Button? big = null, small = null;
            RectTransform? marker = null;
            Load(() =>
            {
                RectTransform canvas = FixtureCanvas();
                var panel = Rect(canvas, "Panel", new Vector2(0.5f, 0.5f), new Vector2(600, 300), Vector2.zero);
                big = Button(panel, "Play", new Vector2(0, -50));
                big.rectTransform.sizeDelta = new Vector2(300, 84);
                small = Button(panel, "Options", new Vector2(200, 100));
                small.rectTransform.sizeDelta = new Vector2(190, 56);
                // The size passed in is that of the marker around the 300 by 84 button, 12 more
                // each way. The same margin around the 190 by 56 button gives the 202 by 68
                // expected below.
                marker = (RectTransform)Game.Content.Frontend.MenuNavigation.Marker(panel, new Vector2(312, 96));
                marker.sceneObject.SetActive(true);
            });
            EventSystem events = EventSystem.current!;
            // The small button goes first because the marker starts at the big one's size.
            // Selecting the big one first would pass even if the marker never changed size; this
            // order makes it shrink and then grow back.
            events.SetSelectedGameObject(small!.sceneObject);
            Host.RunFrame(Frame);
            Assert.Equal(new Vector2(202, 68), marker!.sizeDelta);
            events.SetSelectedGameObject(big!.sceneObject);
            Host.RunFrame(Frame);
            Assert.Equal(new Vector2(312, 96), marker.sizeDelta);
        }

        // --- d-pad navigation ---

        [Fact]
        public void DpadNavigationLeavesTheDpadToAnEventSystemThatNavigates()
        {
            Button? a = null, b = null;
            UIDpadNavigation? nav = null;
            Load(() =>
            {
                RectTransform canvas = FixtureCanvas();
                a = Button(canvas, "A", new Vector2(-100, 0));
                b = Button(canvas, "B", new Vector2(100, 0));
                nav = a.sceneObject.AddComponent<UIDpadNavigation>();
                // Turns off up and down only, so the sideways moves below must still work.
                nav.disableVerticalNavigation = true;
            });
            EventSystem events = EventSystem.current!;
            events.SetSelectedGameObject(a!.sceneObject);
            Host.RunFrame(Frame);
            // with its own navigation off, only this component moves, and sideways still works
            events.sendNavigationEvents = false;
            // Move is called directly, without a key press, so the result depends on the component
            // alone. It finds B to the right of A.
            nav!.Move(events, MoveDirection.Right);
            Assert.Equal(b!.sceneObject, events.currentSelectedGameObject);
            // B is now selected and nothing lies to its right, so a further move must leave the
            // selection alone and neither clear it nor wrap round to A.
            nav.Move(events, MoveDirection.Right);
            Assert.Equal(b.sceneObject, events.currentSelectedGameObject);
        }
    }
}
