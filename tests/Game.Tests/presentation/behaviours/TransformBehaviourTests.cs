/*
 * Checks the small behaviours that spin, scale, tilt or place a transform, and one that drives a
 * rigid body. Objects are made inactive, given their fields and then activated, so the first
 * callbacks already see the settings. Host.Step advances rendered frames of a sixtieth of a
 * second, while the platform test uses fixed steps. Expected poses follow from the numbers each
 * test sets. A shared table of incompletely wired behaviours checks that each one stays still and
 * warns once.
 */
using System;
using Engine;
using Game.Tests.Framework;
using ScriptableData.Events;
using Xunit;

namespace Game.Tests.Presentation.Behaviours
{
    public class TransformBehaviourTests : GameFixture
    {
        const float Frame = 1f / 60;

        static int Warnings => Log.Count(LogLevel.Warning);

        // an inactive object, so fields are set before any callback runs; activate with Wake
        static T Dormant<T>(out SceneObject obj) where T : Behaviour
        {
            obj = new SceneObject(typeof(T).Name);
            obj.SetActive(false);
            return obj.AddComponent<T>();
        }

        /// <summary>
        /// Starts at 10 degrees and turns by 90 in half a second, which is 30 frames. After 31
        /// frames both cases stand at 100; after 61 the looping one has added a second turn from
        /// there, 190, while the other has stayed.
        /// </summary>
        [Theory]
        [InlineData(false, 100f, 100f)]
        [InlineData(true, 100f, 190f)]
        public void SpinOnCurveEndsExactlyOnItsAmountUnlessItLoops(bool looping, float afterOneTurn, float afterTwoTurns)
        {
            var spin = Dormant<SpinOnCurve>(out SceneObject obj);
            obj.transform.rotation = Quaternion.Euler(0f, 0f, 10f);
            spin._rotationAmount = new Vector3(0f, 0f, 90f);
            spin._spinDuration = 0.5f;
            spin._isLooping = looping;
            obj.SetActive(true);

            Host.Step(15, Frame);
            float halfway = obj.transform.eulerAngles.z;
            // The range is wide because the curve, not the test, decides how far the turn has come
            // at half time.
            Assert.InRange(halfway, 20f, 90f);
            Host.Step(16, Frame);
            Assert.Equal(afterOneTurn, obj.transform.eulerAngles.z, 3);
            Host.Step(30, Frame);
            Assert.Equal(afterTwoTurns, obj.transform.eulerAngles.z, 2);
        }

        /// <summary>
        /// Between aspects 2 and 3 the scale falls by 0.33. At 3600 × 720 the aspect is 5, where
        /// that slope would go below zero, so the floor of 0.5 holds.
        /// </summary>
        [Theory]
        [InlineData(1280, 720, 1f)]      // below the start aspect: untouched
        [InlineData(1440, 720, 0.95f)]   // exactly 2
        [InlineData(2160, 720, 0.62f)]   // 3
        [InlineData(3600, 720, 0.5f)]    // the floor
        public void ScaleForAspectRatioShrinksWideScreensDownToItsFloor(int width, int height, float scale)
        {
            // Set before activation, since the scale is read straight after it without a frame in
            // between.
            Screen.SetResolution(width, height, false);
            var fit = Dormant<ScaleForAspectRatio>(out SceneObject obj);
            obj.SetActive(true);
            Vector3 s = fit.transform.localScale;
            Assert.Equal(scale, s.x, 4);
            Assert.True(s.x == s.y && s.y == s.z);
        }

        [Fact]
        public void ScaleTweenHoldsItsStartingScaleThroughTheDelayThenStopsJustShortOfItsTarget()
        {
            var tween = Dormant<ScaleTween>(out SceneObject obj);
            tween.initialDelay = 0.5f;
            tween.scaleDuration = 0.5f;
            tween.startingScale = new Vector3(0.2f, 0.2f, 0.2f);
            tween.targetScale = new Vector3(2f, 2f, 2f);
            tween.scaleCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
            obj.SetActive(true);

            // The delay of 0.5 s lasts 30 frames, so each of the first 29 must still show the
            // starting scale.
            for (int i = 0; i < 29; i++)
            {
                Host.Step(1, Frame);
                Assert.Equal(new Vector3(0.2f, 0.2f, 0.2f), obj.transform.localScale);
            }
            Host.Step(16, Frame);
            // Frame 45 is 0.75 s, halfway through the tween; with the linear curve that is near
            // 0.2 + 0.5 × 1.8 = 1.1.
            Assert.InRange(obj.transform.localScale.x, 0.5f, 1.5f);
            Host.Step(30, Frame);
            Assert.False(tween.IsScaling);
            // The upper bound lies just under 2: the tween ends without writing its exact target,
            // and the last value it wrote must then stay.
            Assert.InRange(obj.transform.localScale.x, 1.9f, 2f - 1e-4f);
            Vector3 settled = obj.transform.localScale;
            Host.Step(10, Frame);
            Assert.Equal(settled, obj.transform.localScale);
        }

        /// <summary>
        /// Each entry leaves out what the behaviour needs to work. Several also set a target,
        /// velocity or offset that is not zero, so a behaviour that ran anyway would visibly move
        /// the object.
        /// </summary>
        static readonly (string name, Action<SceneObject> wire)[] Unwired =
        {
            ("spin without a curve", o => o.AddComponent<SpinOnCurve>()._motionCurve = null),
            ("scale without a curve", o => o.AddComponent<ScaleOnCurve>()._motionCurve = null),
            ("tween without a curve", o => o.AddComponent<ScaleTween>().scaleCurve = null),
            ("move without a curve", o => { var m = o.AddComponent<MovementTween>(); m.targetPosition = new Vector3(5f, 5f, 0f); m.tweenOnEnable = true; }),
            ("tilt without an event", o => o.AddComponent<SmoothRotateOnEvent>()),
            ("platform without a body", o => o.AddComponent<MovingPlatform>().velocity = new Vector3(3f, 0f, 0f)),
            ("nudge without a body", o => o.AddComponent<RandomNudge>()),
            ("adjustment without a target", o => o.AddComponent<TransformAdjustment>().maxLocalPosition = new Vector3(4f, 0f, 0f)),
            ("offset without references", o => o.AddComponent<AdjustOffset>()),
            ("edge without a camera", o => o.AddComponent<MoveToViewportEdge>()),
            ("relative position without a parent", o => o.AddComponent<SetFixedRelativePosition>().offset = new Vector3(2f, 0f, 0f)),
        };

        /// <summary>
        /// Rows carry an index instead of the entry itself, because the entry holds a delegate,
        /// while a plain number lets xUnit list and run each case separately.
        /// </summary>
        public static TheoryData<int> UnwiredCases()
        {
            var data = new TheoryData<int>();
            for (int i = 0; i < Unwired.Length; i++) data.Add(i);
            return data;
        }

        [Theory]
        [MemberData(nameof(UnwiredCases))]
        public void ABehaviourMissingWhatItDrivesStaysStillAndWarnsOnce(int index)
        {
            var obj = new SceneObject(Unwired[index].name);
            obj.SetActive(false);
            // A position away from the origin, so a behaviour that resets the transform to zero is
            // caught as well as one that moves it.
            obj.transform.position = new Vector3(1f, 2f, 0f);
            Unwired[index].wire(obj);
            obj.SetActive(true);
            Host.Step(90, Frame);
            // The second activation runs the enabling callbacks again; the count of one below
            // covers both rounds, so the warning must not be repeated.
            obj.SetActive(false);
            obj.SetActive(true);
            Host.Step(30, Frame);

            Assert.Equal(new Vector3(1f, 2f, 0f), obj.transform.position);
            Assert.Equal(Quaternion.identity, obj.transform.rotation);
            Assert.Equal(Vector3.one, obj.transform.localScale);
            Assert.Equal(1, Warnings);
            Assert.Equal(0, Log.Count(LogLevel.Error));
        }

        [Fact]
        public void SmoothRotateTiltsAtItsSpeedAndAnImpactSettlesBackToTheStart()
        {
            var channel = DataAsset.CreateInstance<EventData>();
            var tilt = Dormant<SmoothRotateOnEvent>(out SceneObject tilted);
            tilt.onEvent = channel;
            tilt.angleRange = 30f;
            tilt.speed = 60f;   // degrees per second: at most half a second
            var shake = Dormant<SmoothRotateOnEvent>(out SceneObject shaken);
            shake.onEvent = channel;
            shake.asImpact = true;
            shake.speed = 2f;   // half a second
            tilted.SetActive(true);
            shaken.SetActive(true);

            // A fixed seed before the post makes the run repeatable, so the checks for an angle
            // that is not zero do not depend on chance.
            Engine.Random.InitState(8);
            channel.Post();
            Host.Step(10, Frame);
            Assert.NotEqual(0f, Quaternion.Angle(Quaternion.identity, shaken.transform.localRotation));
            // 35 frames after the post, about 0.58 s, both half-second movements are over: the
            // tilt keeps its angle, which the next frames must not change, and the impact is back
            // at its start.
            Host.Step(25, Frame);
            float tiltAngle = tilted.transform.eulerAngles.z;
            Assert.NotEqual(0f, tiltAngle);
            Host.Step(30, Frame);
            Assert.Equal(tiltAngle, tilted.transform.eulerAngles.z, 3);
            Assert.Equal(0f, Quaternion.Angle(Quaternion.identity, shaken.transform.localRotation), 2);

            // disabled, it no longer hears the channel
            tilt.enabled = false;
            channel.Post();
            Host.Step(60, Frame);
            Assert.Equal(tiltAngle, tilted.transform.eulerAngles.z, 3);
        }

        [Fact]
        public void MoveToViewportEdgeOnTheLeftAtZeroSitsInTheTopLeftCorner()
        {
            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.transform.position = new Vector3(3f, 1f, -10f);
            cam.AddComponent<Camera>();
            ViewportFitter fitter = cam.AddComponent<ViewportFitter>();
            fitter.UnitsSize = 16f;

            var edge = Dormant<MoveToViewportEdge>(out SceneObject obj);
            edge._edge = MoveToViewportEdge.Edge.Left;
            edge._alignment = 0f;
            edge._offset = new Vector3(0.5f, -0.5f, 0f);
            obj.SetActive(true);
            Host.Step(1, Frame);

            Assert.Equal(fitter.TopLeft + new Vector3(0.5f, -0.5f, 0f), obj.transform.position);
            // The view is 16 units wide around a camera at x = 3, so its left edge is at 3 - 8 =
            // -5; the offset of 0.5 gives -4.5.
            Assert.Equal(-4.5f, obj.transform.position.x, 3);
        }

        [Fact]
        public void MovingPlatformWaitsThenDrivesItsBodyAndGoesWhenItsTimeIsUp()
        {
            var platform = Dormant<MovingPlatform>(out SceneObject obj);
            obj.AddComponent<BoxCollider>().size = new Vector3(2f, 0.2f, 1f);
            var body = obj.AddComponent<Rigidbody>();
            // Without gravity the body moves only by the velocity the platform gives it.
            body.useGravity = false;
            platform.delay = 0.2f;
            platform.velocity = new Vector3(2f, 0f, 0f);
            platform.destroyTime = 0.5f;
            obj.SetActive(true);

            // The checks fit a fixed step of 0.01 s. 15 steps end at 0.15 s, inside the delay of
            // 0.2 s. 45 steps leave 0.25 s of travel at 2 units a second, so x is near 0.5. After
            // 75 steps, 0.75 s, the object has been destroyed.
            Host.StepFixed(15);
            Assert.Equal(0f, obj.transform.position.x, 4);
            Host.StepFixed(30);
            Assert.Equal(2f, body.velocity.x, 3);
            Assert.InRange(obj.transform.position.x, 0.4f, 0.6f);
            Host.StepFixed(30);
            Assert.False(obj);
        }
    }
}
