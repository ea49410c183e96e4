/*
 * Drives the input manager's touch and mouse handling through a scripted source and checks which
 * press and release events reach the two sides. The constructor puts a recording receiver on each
 * side. Each step then feeds the source, runs one frame and calls the manager's update by hand,
 * because the frame itself does not process touches. The receivers write into the shared Events
 * list, which the tests read through Heard, while swipe state is read from the manager directly.
 */
using System.Linq;
using Engine;
using Engine.UI;
using Xunit;

namespace Game.Tests.Spine
{
    public class InputTouchTests : InputFixture
    {
        public InputTouchTests()
        {
            AddReceiver(-1);
            AddReceiver(1);
            Frame();
        }

        /// <summary>
        /// Queues the touches before the frame and calls the manager after it, so one call is one
        /// complete touch update. A finger left out of a call sends nothing in that frame but still
        /// counts as down.
        /// </summary>
        void Touches(params Touch[] touches)
        {
            foreach (Touch touch in touches) Keys.AddTouch(touch);
            Frame();
            Manager.UpdateTouchInput(false);
        }

        /// <summary>
        /// The height is fixed at 300 and the drag is purely horizontal. Speed comes from dx over
        /// dt: 10 px in 0.01 s is 1000 px/s.
        /// </summary>
        static Touch T(int finger, TouchPhase phase, float x, float dx = 0f, float dt = 0f) =>
            new(finger, phase, new Vector2(x, 300f), new Vector2(dx, 0f), dt);

        /// <summary>
        /// The button state carries over between calls, so two calls with held true are one long
        /// press with a move in it.
        /// </summary>
        void Mouse(float x, bool held)
        {
            Keys.MoveMouse(x, 300f);
            if (held) Keys.Press(KeyCode.Mouse0);
            else Keys.Release(KeyCode.Mouse0);
            Frame();
            Manager.UpdateFakeTouchInput(false);
        }

        // An image on the left quarter of the screen that takes the pointer.
        static void AddButtonPanel()
        {
            var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
            canvas.renderMode = RenderMode.ScreenSpaceOverlay;
            var obj = new SceneObject("Panel");
            var rt = obj.AddComponent<RectTransform>();
            rt.SetParent(canvas.transform, false);
            // 320 wide from the lower left corner, so x = 100 lies on the panel and x = 500 lies
            // beside it, still in the left half.
            rt.geometry = RectGeometry.Fixed(Vector2.zero, Vector2.zero, Vector2.zero, new Vector2(320f, 720f));
            obj.AddComponent<Image>();
            Canvas.UpdateAllNow();
        }

        // presses and releases; the holds between them are the manager's own business
        string Heard() => string.Join(" ", Events.Where(e => e[0] != 'H'));

        [Fact]
        public void EachHalfIsASideAndASideLetsGoWithItsLastFinger()
        {
            Keys.AddTouch(T(0, TouchPhase.Began, 100f));
            Frame();
            Assert.Empty(Events);   // the frame update leaves touches alone
            Manager.UpdateTouchInput(false);
            Assert.Equal("P-1", Heard());

            // The halves meet at 640: 639 is still left and 640 is already right. A second finger
            // on a held side presses again.
            Touches(T(1, TouchPhase.Began, 639f), T(2, TouchPhase.Began, 640f));
            Assert.Equal("P-1 P-1 P1", Heard());
            Events.Clear();

            Touches(T(0, TouchPhase.Ended, 100f));
            Assert.True(Manager.leftIsDown);
            // Both fingers lift on the opposite half, yet each release goes to the side where its
            // finger began.
            Touches(T(1, TouchPhase.Canceled, 900f), T(2, TouchPhase.Ended, 100f));
            Assert.Equal("R-1 R1", Heard());
            Assert.False(Manager.leftIsDown || Manager.rightIsDown);
            Assert.Empty(Manager.leftTouchIds);
            Assert.Empty(Manager.rightTouchIds);
        }

        // x moved and the time it took -> swipe direction
        [Theory]
        [InlineData(10f, 0.01f, 1f)]
        [InlineData(-10f, 0.01f, -1f)]
        [InlineData(5f, 0.01f, 1f)]      // exactly 500 px/s
        [InlineData(4.9f, 0.01f, 0f)]
        [InlineData(10f, 0f, 0f)]        // no time, no speed
        public void AQuickDragGivesItsDirectionUntilTheRelease(float dx, float dt, float direction)
        {
            Touches(T(0, TouchPhase.Began, 100f));
            Touches(T(0, TouchPhase.Moved, 150f, dx, dt));
            Assert.True(Manager.isSwiping);
            Assert.Equal(Vector2.zero, Manager.currentSwipeOffset);
            // The offset counts from the first move at 150, not from the touch at 100, hence 230 -
            // 150 = 80.
            Touches(T(0, TouchPhase.Moved, 230f, dx, dt));
            Assert.Equal(direction, Manager.quickSwipeDirection);
            Assert.Equal(80f, Manager.currentSwipeOffset.x, 3);

            Touches(T(0, TouchPhase.Ended, 230f));
            Assert.Equal(0f, Manager.quickSwipeDirection);
            Assert.Equal(Vector2.zero, Manager.currentSwipeOffset);
            Assert.False(Manager.isSwiping);
        }

        [Fact]
        public void AFingerOnTheUiPressesNothingButOneLiftedThereStillLetsGo()
        {
            AddButtonPanel();
            Touches(T(0, TouchPhase.Began, 100f));
            Assert.Empty(Events);
            Assert.True(Manager.wasPointerOverSceneObject);

            Touches(T(1, TouchPhase.Began, 500f));
            Assert.False(Manager.wasPointerOverSceneObject);
            // Finger 0 never pressed a side, so its lift adds no second release.
            Touches(T(1, TouchPhase.Ended, 100f), T(0, TouchPhase.Ended, 100f));
            Assert.Equal("P-1 R-1", Heard());
        }

        [Fact]
        public void TheMouseStandsInForOneFinger()
        {
            Mouse(900f, true);
            Mouse(800f, true);
            Assert.Equal("P1", Heard());
            Assert.True(Manager.isSwiping);
            Mouse(700f, true);
            // 100 px in a sixtieth of a second, leftwards
            Assert.Equal(-1f, Manager.quickSwipeDirection);
            Assert.Equal(-100f, Manager.currentSwipeOffset.x, 3);
            // Without movement in the frame the speed is zero and the direction drops back, though
            // the button is still held.
            Mouse(700f, true);
            Assert.Equal(0f, Manager.quickSwipeDirection);

            // the release goes to the half it is made on
            Mouse(200f, false);
            Assert.Equal("P1 R-1", Heard());
            Assert.Equal(Vector2.zero, Manager.currentSwipeOffset);
        }

        [Fact]
        public void AMouseButtonOnTheUiPressesOnlyOnceItLeavesItAndLetsGoOnce()
        {
            AddButtonPanel();
            Mouse(100f, true);
            Assert.Empty(Events);
            Assert.True(Manager.wasPointerOverSceneObject);
            Mouse(500f, true);
            // The release over the panel is reported; the next frame with the button up must not
            // repeat it.
            Mouse(100f, false);     // let go over the panel
            Mouse(500f, false);
            Assert.Equal("P-1 R-1", Heard());
            Assert.False(Manager.leftIsDown);
        }
    }
}
