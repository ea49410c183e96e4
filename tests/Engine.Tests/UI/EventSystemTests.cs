/*
 * Checks how input becomes clicks, selection, navigation and drag events. The tests set pointer or
 * key state first and then step, because the event system reacts to the difference between one
 * frame's state and the next. Early classes feed the UI's own input through UiFixture;
 * EngineInputTests and PolledClickTests go through an input source on InputSystem instead. Pointer
 * positions count y up from the bottom of the window. Small handler components count or log what
 * reaches them, so the assertions cover order as well as delivery.
 */
using System.Collections.Generic;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI
{
    public class EventSystemTests
    {
        [Fact]
        public void ClickOnlyWhenDownAndUpLandOnTheSameButton()
        {
            using var f = new UiFixture();
            var a = f.Add<Image>("A", 100, 100, 100, 40).sceneObject.AddComponent<Button>();
            var b = f.Add<Image>("B", 300, 100, 100, 40).sceneObject.AddComponent<Button>();
            var clicks = new List<string>();
            a.onClick.AddListener(() => clicks.Add("A"));
            b.onClick.AddListener(() => clicks.Add("B"));

            // The pointer state is just stored here; the step that follows delivers it. Press and
            // release therefore need a step each.
            f.Pointer(150, 120, true); f.Step();
            f.Pointer(350, 120, false); f.Step();   // released over B
            Assert.Empty(clicks);
            // The press selected A, and letting go over B neither clicks nor moves the selection.
            Assert.Equal(a.sceneObject, f.events.currentSelectedGameObject);

            f.Pointer(350, 120, true); f.Step();
            // The pointer moved 5 pixels on each axis between press and release, yet both land on
            // B, so it still counts as a click.
            f.Pointer(355, 125, false); f.Step();
            Assert.Equal("B", Assert.Single(clicks));
            Assert.True(f.events.IsPointerOverGameObject());
            f.Pointer(700, 700, false); f.Step();
            Assert.False(f.events.IsPointerOverGameObject());
        }

        [Fact]
        public void TopmostTargetWinsUnlessItsGroupLetsRaycastsThrough()
        {
            using var f = new UiFixture();
            var below = f.Add<Image>("Below", 100, 100, 200, 200);
            var above = f.Add<Image>("Above", 150, 150, 50, 50);
            // Above covers 150 to 200 and lies within Below's 100 to 300, so (160, 160) is in both
            // and (120, 120) is in Below alone.
            Assert.Equal(above.sceneObject, f.ui.Raycast(new Vector2(160, 160)));
            Assert.Equal(below.sceneObject, f.ui.Raycast(new Vector2(120, 120)));
            above.sceneObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
            Assert.Equal(below.sceneObject, f.ui.Raycast(new Vector2(160, 160)));
            below.raycastTarget = false;
            // With Above letting rays through and Below no longer a target, nothing is left to hit
            // and the result is null, not the canvas.
            Assert.Null(f.ui.Raycast(new Vector2(160, 160)));
        }

        [Theory]
        [InlineData(UiKey.Down)]
        [InlineData(UiKey.PadDown)]
        public void ArrowsAndPadMoveTheSelectionWithDelayThenRepeatOnRealTime(UiKey key)
        {
            using var f = new UiFixture();
            var buttons = new Button[8];
            // Each button sits 50 pixels below the one before, so a move down raises the index by
            // one.
            for (int i = 0; i < 8; i++) buttons[i] = f.Add<Image>("B" + i, 100, 600 - i * 50, 100, 40).sceneObject.AddComponent<Button>();
            f.events.SetSelectedGameObject(buttons[0].sceneObject);
            Time.timeScale = 0;                    // menus run while the game is paused
            // Yields -1 when nothing is selected, which would fail the comparisons below.
            int Selected() => System.Array.FindIndex(buttons, b => b.sceneObject == f.events.currentSelectedGameObject);

            f.Key(key, true);
            // The time passed to Step is the real time per frame. Moves fall at 0 s, 0.5 s, 0.6 s
            // and 0.7 s after the key is first seen, taking the index to 1, 2, 3 and 4.
            f.Step(1, 0.1f);
            Assert.Equal(1, Selected());           // at once
            f.Step(4, 0.1f);
            Assert.Equal(1, Selected());           // still inside the 0.5 s delay
            f.Step(1, 0.1f);
            Assert.Equal(2, Selected());           // 0.5 s after the first move
            f.Step(2, 0.1f);
            Assert.Equal(4, Selected());           // then every 0.1 s
            f.Key(key, false);
            f.Step(3, 0.1f);
            // Three more frames after the release cover 0.3 s, enough for three repeats if the key
            // were still taken as held.
            Assert.Equal(4, Selected());
        }

        /// <summary>
        /// Sits on the same object as the button, so selecting the button makes this the receiver
        /// of cancel.
        /// </summary>
        sealed class CancelCount : Behaviour, ICancelHandler
        {
            public int cancels;
            public void OnCancel() => cancels++;
        }

        [Fact]
        public void SubmitAndCancelGoToTheSelectionOncePerPress()
        {
            using var f = new UiFixture();
            var b = f.Add<Image>("B", 0, 0, 10, 10).sceneObject.AddComponent<Button>();
            var cancel = b.sceneObject.AddComponent<CancelCount>();
            int clicks = 0;
            b.onClick.AddListener(() => clicks++);
            b.Select();
            foreach (var key in new[] { UiKey.Return, UiKey.KeypadEnter, UiKey.PadSouth, UiKey.Escape, UiKey.PadEast })
            {
                f.Key(key, true); f.Step(3);           // held: one press, one event
                f.Key(key, false); f.Step();
            }
            // Three of the five keys submit and two cancel. Holding each for three frames adds
            // nothing, and the release between keys makes the next one a new press.
            Assert.Equal((3, 2), (clicks, cancel.cancels));

            f.events.SetSelectedGameObject(null);   // nothing selected: nothing receives them
            f.Key(UiKey.Return, true); f.Key(UiKey.Escape, true); f.Step();
            Assert.Equal((3, 2), (clicks, cancel.cancels));
        }

        [Fact]
        public void FirstSelectedIsTakenAtStartAndAgainByAMoveAfterAClear()
        {
            using var f = new UiFixture();
            var a = f.Add<Image>("A", 100, 300, 100, 40).sceneObject.AddComponent<Button>();
            var b = f.Add<Image>("B", 100, 200, 100, 40).sceneObject.AddComponent<Button>();
            f.events.firstSelectedGameObject = b.sceneObject;
            f.Step();
            Assert.Equal(b.sceneObject, f.events.currentSelectedGameObject);
            f.events.SetSelectedGameObject(null);
            Assert.Null(f.events.currentSelectedGameObject);
            // With no selection there is nowhere to move from, so the press falls back to the
            // first selected object, B. The key must be released before a second press can move up
            // to A.
            f.Key(UiKey.Up, true); f.Step();      // the first move only selects
            Assert.Equal(b.sceneObject, f.events.currentSelectedGameObject);
            f.Key(UiKey.Up, false); f.Step();
            f.Key(UiKey.Up, true); f.Step();
            Assert.Equal(a.sceneObject, f.events.currentSelectedGameObject);
        }

        // A 2 x 2 grid plus one button right of the top row; the bottom-right one navigates explicitly.
        [Fact]
        public void NavigationNeighbours()
        {
            using var f = new UiFixture();
            Button B(string n, float x, float y) => f.Add<Image>(n, x, y, 100, 40).sceneObject.AddComponent<Button>();
            var tl = B("TL", 100, 300); var tr = B("TR", 250, 300);
            var bl = B("BL", 100, 200); var br = B("BR", 250, 200);
            var far = B("Far", 600, 310);
            // Far also lies to the right of TL, but the nearer TR wins; from TR, Far is the next
            // one even though it sits 10 pixels higher.
            Assert.Equal(tr, tl.FindSelectableOnRight());
            Assert.Equal(far, tr.FindSelectableOnRight());
            Assert.Equal(bl, tl.FindSelectableOnDown());
            Assert.Null(tl.FindSelectableOnUp());
            Assert.Equal(tl, bl.FindSelectableOnUp());
            Assert.Equal(tl, tr.FindSelectableOnLeft());

            // Vertical mode cuts off the sideways search and keeps the one up and down; Horizontal
            // does the reverse.
            tl.navigation = new Navigation { mode = Navigation.Mode.Vertical };
            Assert.Null(tl.FindSelectableOnRight());
            Assert.Equal(bl, tl.FindSelectableOnDown());
            tl.navigation = new Navigation { mode = Navigation.Mode.Horizontal };
            Assert.Equal(tr, tl.FindSelectableOnRight());
            Assert.Null(tl.FindSelectableOnDown());
            tl.navigation = new Navigation { mode = Navigation.Mode.Automatic };
            // Explicit mode follows just the assigned links: up leads to Far instead of TR, and
            // left gives null although BL stands there and is still interactable.
            br.navigation = new Navigation { mode = Navigation.Mode.Explicit, selectOnUp = far };
            Assert.Equal(far, br.FindSelectableOnUp());
            Assert.Null(br.FindSelectableOnLeft());
            bl.interactable = false;
            Assert.Equal(br, tl.FindSelectableOnDown());   // a disabled one is skipped: the next one down wins
            // None stops the search even though BR was found in the same direction a moment ago.
            tl.navigation = new Navigation { mode = Navigation.Mode.None };
            Assert.Null(tl.FindSelectableOnDown());
        }
    }
}

namespace Engine.Tests.UI
{
    public class EngineInputTests
    {
        // The UI reads the engine's own snapshot when no test source is set: a tap between two samples
        // submits once, a pad's stick moves the selection, the mouse clicks.
        [Fact]
        public void TheUiFollowsTheEngineInputSnapshot()
        {
            using var host = new EngineHost();
            var source = new ScriptedInputSource();
            // Replaces the engine's input source, not the UI's, so events take the whole route
            // from snapshot to button.
            host.GetSystem<InputSystem>()!.source = source;
            var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
            new SceneObject("EventSystem").AddComponent<EventSystem>();
            Button B(string n, float y)
            {
                var rt = new SceneObject(n).AddComponent<RectTransform>();
                rt.SetParent(canvas.transform, false);
                rt.geometry = RectGeometry.Fixed(Vector2.zero, Vector2.zero, new Vector2(100, y), new Vector2(100, 40));
                rt.sceneObject.AddComponent<Image>();
                return rt.sceneObject.AddComponent<Button>();
            }
            var top = B("Top", 300);
            var bottom = B("Bottom", 200);
            int topClicks = 0, bottomClicks = 0;
            top.onClick.AddListener(() => topClicks++);
            bottom.onClick.AddListener(() => bottomClicks++);
            top.Select();

            // Press and release both happen before the next sample; the first step must not lose
            // the press, and the second must not submit again.
            source.Tap(KeyCode.Return);
            host.Step(2);
            Assert.Equal(1, topClicks);

            source.Connect(0, "pad");
            // A LeftY of -1 means down, moving from Top at y 300 to Bottom at y 200. Centring the
            // stick in the next frame ends the move before it can repeat.
            source.SetAxis(0, GamepadAxis.LeftY, -1);
            host.Step(1);
            source.SetAxis(0, GamepadAxis.LeftY, 0);
            host.Step(1);
            Assert.Equal(bottom.sceneObject, EventSystem.current!.currentSelectedGameObject);
            source.Tap(0, GamepadButton.South);
            host.Step(2);
            Assert.Equal(1, bottomClicks);

            // The point (150, 320) lies inside Top, which spans 100 to 200 by 300 to 340. Its
            // count reaches 2: one from the Return tap and one from this click.
            source.MoveMouse(150, 320);
            source.pending.PressMouseButton(0);
            host.Step(1);
            source.pending.ReleaseMouseButton(0);
            host.Step(1);
            Assert.Equal(2, topClicks);
        }
    }
}

namespace Engine.Tests.UI
{
    public class PolledClickTests
    {
        // What a window's input source does: polls the mouse many times while it waits out a frame and
        // samples once at the frame's start.
        sealed class PollingSource : IInputSource
        {
            public readonly PolledMouseButtons buttons = new();
            public Vector2 mouse;

            /// <summary>
            /// Runs once per frame: copies the current mouse position and lets the button recorder
            /// write what it gathered since the previous sample.
            /// </summary>
            public void Sample(InputSnapshot snapshot)
            {
                snapshot.mouseX = mouse.x;
                snapshot.mouseY = mouse.y;
                buttons.Sample(snapshot);
            }
        }

        [Theory]
        // (polls between two samples, the button's reading at each; clicks expected on the button)
        [InlineData(new[] { true, false }, 1)]          // down and up again inside one frame
        [InlineData(new[] { false, true, false, false }, 1)]
        [InlineData(new[] { false, false }, 0)]
        public void AClickBetweenTwoSamplesReachesTheButton(bool[] polls, int clicks)
        {
            using var host = new EngineHost();
            var source = new PollingSource { mouse = new Vector2(150, 320) };
            host.GetSystem<InputSystem>()!.source = source;
            var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
            new SceneObject("EventSystem").AddComponent<EventSystem>();
            var rt = new SceneObject("Options").AddComponent<RectTransform>();
            rt.SetParent(canvas.transform, false);
            rt.geometry = RectGeometry.Fixed(Vector2.zero, Vector2.zero, new Vector2(100, 300), new Vector2(100, 40));
            rt.sceneObject.AddComponent<Image>();
            int clicked = 0;
            rt.sceneObject.AddComponent<Button>().onClick.AddListener(() => clicked++);
            // This step takes a first sample with no polls, so the polls that follow fall between
            // two samples.
            host.Step(1);

            foreach (bool down in polls) source.buttons.Poll(0, down);
            // Several frames give the press and the release room to arrive one after the other,
            // and would expose a click delivered twice.
            host.Step(3);
            Assert.Equal(clicks, clicked);
        }
    }
}

namespace Engine.Tests.UI
{
    public class CustomHandlerTests
    {
        /// <summary>
        /// Writes each event to a single list, so one joined string shows which events came and in
        /// which order.
        /// </summary>
        sealed class Probe : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
            IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
        {
            public readonly List<string> log = new();
            public void OnPointerEnter(PointerEventData e) => log.Add("Enter");
            public void OnPointerExit(PointerEventData e) => log.Add("Exit");
            public void OnPointerDown(PointerEventData e) => log.Add("Down");
            public void OnPointerUp(PointerEventData e) => log.Add("Up");
            public void OnPointerClick(PointerEventData e) => log.Add("Click");
            public void OnBeginDrag(PointerEventData e) => log.Add("BeginDrag");
            public void OnDrag(PointerEventData e) => log.Add($"Drag {e.delta.x},{e.delta.y}");
            public void OnEndDrag(PointerEventData e) => log.Add("EndDrag");
        }

        // Takes only the release and the ends of a drag: each reaches it without the other handlers.
        sealed class ReleaseProbe : Behaviour, IPointerUpHandler, IBeginDragHandler, IEndDragHandler
        {
            public readonly List<string> log = new();
            public void OnPointerUp(PointerEventData e) => log.Add("Up");
            public void OnBeginDrag(PointerEventData e) => log.Add("BeginDrag");
            public void OnEndDrag(PointerEventData e) => log.Add("EndDrag");
        }

        /// <summary>
        /// Plays a complete drag: hover, press, a move of (12, -3), a move of (8, 0), release, then
        /// away to empty space. The first move is about 12.4 pixels long, enough to begin the drag,
        /// and the last one produces the exit. With a step after each state, no change is merged
        /// with the next.
        /// </summary>
        static void Gesture(UiFixture f, float x, float y)
        {
            f.Pointer(x, y, false); f.Step();
            f.Pointer(x, y, true); f.Step();
            f.Pointer(x + 12, y - 3, true); f.Step();   // past the 10-pixel threshold
            f.Pointer(x + 20, y - 3, true); f.Step();
            f.Pointer(x + 20, y - 3, false); f.Step();
            f.Pointer(900, 700, false); f.Step();
        }

        [Fact]
        public void Headless_AStillPointerKeepsItsTarget_UntilItMovesOrTheTargetGoes()
        {
            using var f = new UiFixture();
            // With drawing off, a pointer that stays put keeps its last target instead of casting
            // in each frame.
            f.host.DrawsFrames = false;
            var probe = f.Add<Image>("Probe", 100, 100, 200, 100).sceneObject.AddComponent<Probe>();
            f.Pointer(150, 150, false); f.Step(3);
            Assert.Equal("Enter", string.Join(", ", probe.log));
            f.Pointer(150, 150, true); f.Step();           // a press casts again
            f.Pointer(150, 150, false); f.Step(2);
            Assert.Equal("Enter, Down, Up, Click", string.Join(", ", probe.log));
            // Deactivating the target logs Exit in this step. It is active again straight
            // afterwards, but Enter waits for the pointer to move, here by one pixel.
            probe.sceneObject.SetActive(false); f.Step();  // a target gone is left, as a cast would find
            probe.sceneObject.SetActive(true);
            f.Pointer(151, 150, false); f.Step();           // moved: cast again
            f.Pointer(900, 700, false); f.Step();
            Assert.Equal("Enter, Down, Up, Click, Exit, Enter, Exit", string.Join(", ", probe.log));
        }

        [Fact]
        public void PointerEventsReachTheNearestHandlerOnTheTopmostTarget()
        {
            using var f = new UiFixture();
            var probe = f.Add<Image>("Probe", 100, 100, 200, 100).sceneObject.AddComponent<Probe>();
            // The child spans 120 to 220 by 120 to 170, so the whole drag from (150, 150) to (170,
            // 147) stays on it. It has no handlers, so the search climbs to its parent.
            f.Add<Image>("Child", 20, 20, 100, 50, probe.transform);   // drawn on top; events go up to the probe
            Gesture(f, 150, 150);
            // The release still lies on the pressed target, so a click follows even after a drag.
            // The order at the release is Up, Click, EndDrag.
            Assert.Equal("Enter, Down, BeginDrag, Drag 12,-3, Drag 8,0, Up, Click, EndDrag, Exit", string.Join(", ", probe.log));

            // The search for a handler climbs from the hit object to its parents and doesn't try
            // siblings underneath, so Cover silences the probe.
            var cover = f.Add<Image>("Cover", 100, 100, 200, 100);    // later sibling: topmost, no handlers
            probe.log.Clear();
            Gesture(f, 150, 150);
            Assert.Empty(probe.log);
            cover.sceneObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
            Gesture(f, 150, 150);
            // The log was empty before this gesture, and the nine entries are the same number as
            // in the first run.
            Assert.Equal(9, probe.log.Count);

            var release = f.Add<Image>("Release", 600, 100, 200, 100).sceneObject.AddComponent<ReleaseProbe>();
            Gesture(f, 650, 150);
            // BeginDrag and EndDrag arrive without an IDragHandler, and Up arrives without an
            // IPointerDownHandler.
            Assert.Equal("BeginDrag, Up, EndDrag", string.Join(", ", release.log));
        }
    }
}
