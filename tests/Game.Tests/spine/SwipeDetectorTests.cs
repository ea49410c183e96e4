/*
 * Feeds stick readings and pointer drags to the two swipe detectors and compares the swipes they
 * raise, written as a string of letters. Record subscribes to the four events of either detector
 * and returns the log that the events fill, so it must be called before input is fed in. Most axis
 * tests call Detect directly with chosen readings and times, while one goes through scripted input
 * and real frames. The drag tests report a start and an end touch, with frames run between them to
 * let time pass.
 */
using System.Text;
using Engine;
using Game.Content.Spine;
using Xunit;

namespace Game.Tests.Spine
{
    public class SwipeDetectorTests : StartupFixture
    {
        readonly ScriptedInputSource _keys = new();

        public SwipeDetectorTests()
        {
            Host.GetSystem<InputSystem>()!.source = _keys;
            InputContent.CreateInitialiser();
        }

        /// <summary>
        /// An event cannot be handed over as a value, so each += is wrapped in a lambda; this lets
        /// both detector types share the recorder below.
        /// </summary>
        static StringBuilder Record(SwipeAxesDetector d) => Record(a => d.SwipedRight += a, a => d.SwipedLeft += a, a => d.SwipedUp += a, a => d.SwipedDown += a);

        static StringBuilder Record(SwipeDetector d) => Record(a => d.SwipedRight += a, a => d.SwipedLeft += a, a => d.SwipedUp += a, a => d.SwipedDown += a);

        // each swipe writes its letter: R, L, U, D
        static StringBuilder Record(System.Action<System.Action> right, System.Action<System.Action> left, System.Action<System.Action> up, System.Action<System.Action> down)
        {
            // One log serves all four directions, so the string shows the order of swipes as well
            // as their number.
            var log = new StringBuilder();
            right(() => log.Append('R'));
            left(() => log.Append('L'));
            up(() => log.Append('U'));
            down(() => log.Append('D'));
            return log;
        }

        // x readings, one a frame, and the swipes they give; a stick passes through the middle on its way out
        public static readonly TheoryData<string, float[], string> AxisCases = new()
        {
            { "holding right swipes once", new[] { 0.5f, 1f, 1f, 1f }, "R" },
            { "centring and pushing again swipes again", new[] { 1f, 0f, 1f }, "RR" },
            { "easing back without centring, then the edge again", new[] { 0.5f, 1f, 0.5f, 1f }, "RR" },
            { "eased back but not to the edge again", new[] { 0.5f, 1f, 0.5f, 0.8f }, "R" },
            { "full right to full left", new[] { 1f, -1f }, "RL" },
            { "inside the dead zone gives nothing", new[] { 0.05f, 0.1f, -0.1f }, "" },
        };

        /// <summary>
        /// A swipe to the same side needs the stick to leave the edge and reach it again. In 0.5,
        /// 1, 0.5, 1 both arrivals at 1 count, giving "RR", whereas a return to only 0.8 adds
        /// nothing.
        /// </summary>
        [Theory]
        [MemberData(nameof(AxisCases))]
        public void AxisFlicksSwipe(string name, float[] xs, string expected)
        {
            // The name only labels the case in the test output.
            _ = name;
            var d = new SceneObject("Swipes").AddComponent<SwipeAxesDetector>();
            StringBuilder log = Record(d);
            foreach (float x in xs) d.Detect(x, 0f, false, 0f);
            Assert.Equal(expected, log.ToString());
        }

        /// <summary>
        /// The first reading pushes both axes and gives "RU", horizontal first. The second leaves x
        /// at 1, which adds nothing, and flips y straight to -1, which gives "D".
        /// </summary>
        [Fact]
        public void TheVerticalAxisSwipesUpAndDownOnItsOwn()
        {
            var d = new SceneObject("Swipes").AddComponent<SwipeAxesDetector>();
            StringBuilder log = Record(d);
            d.Detect(1f, 1f, false, 0f);
            d.Detect(1f, -1f, false, 0f);
            Assert.Equal("RUD", log.ToString());
        }

        [Fact]
        public void ATouchDrivenRemoteReversesUntilTheTouchIsOld()
        {
            var d = new SceneObject("Swipes").AddComponent<SwipeAxesDetector>();
            d.isTvPlatform = true;
            StringBuilder log = Record(d);
            // The last two arguments say whether a touch is active and the current time. Touched
            // at 5 s, a push to the right comes out as left.
            d.Detect(1f, 0f, true, 5f);
            // Centres the stick so that the next push is a new swipe; the touch has ended by now.
            d.Detect(0f, 0f, false, 5.1f);
            // past the touch window the remote reads the right way round
            d.Detect(1f, 0f, false, 5.3f);
            Assert.Equal("LR", log.ToString());

            // With inversion off, a push to the right stays right even during a touch.
            d.InvertTouchSwipe = false;
            d.Detect(0f, 0f, true, 6f);
            d.Detect(1f, 0f, true, 6f);
            Assert.Equal("LRR", log.ToString());
        }

        [Fact]
        public void TheStickSwipesThroughTheFrameOnlyWhileTheUiTakesAxisSwipes()
        {
            var d = new SceneObject("Swipes").AddComponent<SwipeAxesDetector>();
            StringBuilder log = Record(d);
            _keys.Connect(0, "Pad");
            _keys.SetAxis(0, GamepadAxis.LeftX, 1f);
            // The stick is held over two frames, yet only one swipe may come out.
            Host.RunFrame(Frame);
            Host.RunFrame(Frame);
            Assert.Equal("R", log.ToString());

            // The stick is centred while axis swipes are still on, so the push to the left would
            // count if the setting did not stop it.
            _keys.SetAxis(0, GamepadAxis.LeftX, 0f);
            Host.RunFrame(Frame);
            InputWrapper.ActiveInputSettings!.uiInputSettings!.supportsAxesSwipes = false;
            _keys.SetAxis(0, GamepadAxis.LeftX, -1f);
            Host.RunFrame(Frame);
            Assert.Equal("R", log.ToString());
        }

        // 1.5 cm at 96 dots per inch is about 57 pixels
        public static readonly TheoryData<string, float, float, int, bool, string> DragCases = new()
        {
            { "a long quick drag right", 57f, 10f, 30, true, "R" },
            { "equal x and y counts as vertical", 50f, 50f, 30, true, "U" },
            { "a drag held too long", 57f, 0f, 72, true, "" },
            { "a drag under a centimetre", 30f, 0f, 30, true, "" },
            { "a remote's short drag still counts", -30f, 0f, 30, false, "L" },
        };

        /// <summary>
        /// Both length and duration matter. At 96 dots per inch 57 pixels are 1.51 cm and pass,
        /// while 30 pixels are 0.79 cm and fail for a direct touch but pass for an indirect one. At
        /// 1/60 s a frame, 30 frames last 0.5 s and are quick enough; 72 frames last 1.2 s and are
        /// not.
        /// </summary>
        [Theory]
        [MemberData(nameof(DragCases))]
        public void PointerDragsSwipe(string name, float dx, float dy, int frames, bool direct, string expected)
        {
            _ = name;
            var d = new SceneObject("Swipes").AddComponent<SwipeDetector>();
            StringBuilder log = Record(d);
            d.OnStartTouch(new Vector3(400f, 300f, 0f));
            // The frames move the clock on between the two touches, which is what gives the drag
            // its duration.
            for (int i = 0; i < frames; i++) Host.RunFrame(Frame);
            d.OnEndTouch(new Vector3(400f + dx, 300f + dy, 0f), direct ? TouchType.Direct : TouchType.Indirect);
            Assert.Equal(expected, log.ToString());
        }

        /// <summary>
        /// Uses an indirect touch because short drags count there, so only the lack of movement can
        /// rule the swipe out.
        /// </summary>
        [Fact]
        public void AClickThatDoesNotMoveIsNoSwipe()
        {
            var d = new SceneObject("Swipes").AddComponent<SwipeDetector>();
            StringBuilder log = Record(d);
            d.OnStartTouch(new Vector3(10f, 10f, 0f));
            d.OnEndTouch(new Vector3(10f, 10f, 0f), TouchType.Indirect);
            Assert.Equal("", log.ToString());
        }
    }
}
