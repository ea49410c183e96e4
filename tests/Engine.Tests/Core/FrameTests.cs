/*
 * Checks how a host frame turns real time into fixed steps, one update and clock values, and how
 * quit, focus and pause requests reach components. A test sets the static Time state, adds a probe
 * component or a tracing system, advances the host with RunFrame, Step or StepFixed, and reads
 * what was recorded. Cases that set no step length rely on the 0.01 s default of a new host.
 */
using System.Collections.Generic;
using Xunit;

namespace Engine.Tests.Core
{
    public class FrameTests : EngineFixture
    {
        sealed class StepProbe : Behaviour
        {
            public readonly List<(float dt, float time, bool inStep)> Steps = new();
            public float UpdateDelta;
            /// <summary>
            /// The clocks are copied during the callback because they read differently once the
            /// step is over.
            /// </summary>
            protected override void OnFixedUpdate() => Steps.Add((Time.deltaTime, Time.time, Time.inFixedTimeStep));
            protected override void OnUpdate() => UpdateDelta = Time.deltaTime;
        }

        sealed class OrderSystem : IEngineSystem
        {
            public void SampleInput() => Trace.Add("input");
            public void PhysicsStep(float dt) => Trace.Add("physics");
            /// <summary>
            /// The suffix shows whether the step clock is still in force when events are
            /// dispatched, which the order of the calls alone would not tell.
            /// </summary>
            public void DispatchStepEvents() => Trace.Add("contacts" + (Time.inFixedTimeStep ? "InStep" : ""));
            public void Animate(float scaled, float unscaled) => Trace.Add("animate");
            public void Render() => Trace.Add("render");
            public void EndOfFrame() => Trace.Add("end");
        }

        /// <summary>
        /// With the 0.01 s step, the expected count is frames * delta * scale / 0.01: 10 * 0.02 *
        /// 0.5 = 0.1 s gives 10 steps. The remainder carries over between frames, so 60 frames of
        /// 1/60 s give exactly 100. The cap applies before the scale: one frame of 1 s at scale 2
        /// becomes 1/3 * 2 = 0.667 s and 66 steps, not 33.
        /// </summary>
        [Theory]
        [InlineData(0f, 1f / 60f, 10, 0)]
        [InlineData(0.5f, 0.02f, 10, 10)]
        [InlineData(1f, 0.02f, 10, 20)]
        [InlineData(2f, 0.02f, 10, 40)]
        [InlineData(1f, 1f / 60f, 60, 100)]
        [InlineData(1f, 1f, 1, 33)]     // a long frame: capped at the maximum delta (1/3 s)
        [InlineData(2f, 1f, 1, 66)]
        public void FixedStepsFollowAccumulatedScaledTime(float scale, float realDelta, int frames, int expectedSteps)
        {
            Time.timeScale = scale;
            var probe = new SceneObject("p").AddComponent<StepProbe>();
            Host.Step(frames, realDelta);
            Assert.Equal(expectedSteps, probe.Steps.Count);
        }

        [Fact]
        public void InsideAStepTimeReadsTheStep()
        {
            Time.fixedDeltaTime = 0.01f;
            Host.AddSystem(new OrderSystem());
            var probe = new SceneObject("p").AddComponent<StepProbe>();
            // 0.025 s holds two whole steps of 0.01 s; the 0.005 s left over stays in the
            // accumulator.
            Host.RunFrame(0.025f);
            Assert.Equal(2, probe.Steps.Count);
            Assert.All(probe.Steps, s => { Assert.Equal(0.01f, s.dt); Assert.True(s.inStep); });
            // Inside a step the time is the end of that step, 0.01 then 0.02, while the update
            // sees the full 0.025 of the frame.
            Assert.Equal(0.01f, probe.Steps[0].time, 5);
            Assert.Equal(0.02f, probe.Steps[1].time, 5);
            Assert.Equal(0.025f, probe.UpdateDelta, 6);
            Assert.Equal(0.025f, Time.time, 6);
            Assert.False(Time.inFixedTimeStep);
            // Physics and its events alternate per step instead of being batched, and input is
            // sampled once, before the first step.
            Assert.Equal("input physics contactsInStep physics contactsInStep animate render end", Trace.Joined);
        }

        [Fact]
        public void TheClocksAdvanceAsTheFrameSays()
        {
            Time.timeScale = 0.5f;
            Host.RunFrame(0.1f);
            Assert.Equal(1, Time.frameCount);
            // Scaled clocks move by 0.1 * 0.5 = 0.05; the unscaled and real-time clocks move by
            // the full 0.1.
            Assert.Equal(0.05f, Time.deltaTime, 6);
            Assert.Equal(0.1f, Time.unscaledDeltaTime, 6);
            Assert.Equal(0.05f, Time.time, 6);
            Assert.Equal(0.1f, Time.unscaledTime, 6);
            Assert.Equal(0.1f, Time.realtimeSinceStartup, 6);
            Assert.Equal(0.05f, Time.timeSinceLevelLoad, 6);

            // Resetting restarts the level clock alone: after the second frame it reads 0.05 while
            // the total time reads 0.1.
            Time.ResetLevelTime();
            Host.RunFrame(0.1f);
            Assert.Equal(0.05f, Time.timeSinceLevelLoad, 6);
            Assert.Equal(0.1f, Time.time, 6);

            double real = 100;
            // The installed clock is read directly, so the value changes without running another
            // frame.
            Host.RealClock = () => real;
            Assert.Equal(100f, Time.realtimeSinceStartup);
        }

        /// <summary>
        /// NaN needs its own case because it fails ordinary comparisons, so a plain "less than
        /// zero" test would let it through.
        /// </summary>
        [Theory]
        [InlineData(-1f, 0f)]
        [InlineData(float.NaN, 0f)]
        [InlineData(3f, 3f)]
        public void TimeScaleIsNeverNegative(float set, float read)
        {
            Time.timeScale = set;
            Assert.Equal(read, Time.timeScale);
        }

        [Fact]
        public void TheFixedStepHasAFloorAndIsChangeableAtRunTime()
        {
            // A value below 0.0001 is raised to that floor, which bounds how many steps one frame
            // can ask for.
            Time.fixedDeltaTime = 0.00001f;
            Assert.Equal(0.0001f, Time.fixedDeltaTime);
            Time.fixedDeltaTime = 0.005f;
            var probe = new SceneObject("p").AddComponent<StepProbe>();
            // 0.02 / 0.005 gives four steps, so the new length is already used by the next frame.
            Host.RunFrame(0.02f);
            Assert.Equal(4, probe.Steps.Count);
        }

        [Fact]
        public void StepFixedRunsOneStepPerFrame()
        {
            Time.timeScale = 0.5f;
            var probe = new SceneObject("p").AddComponent<StepProbe>();
            // Seven steps in seven frames even at half speed: the scale must not reduce the number
            // of steps here. At scale 0 the call throws instead.
            Host.StepFixed(7);
            Assert.Equal(7, probe.Steps.Count);
            Assert.Equal(7, Time.frameCount);
            Time.timeScale = 0f;
            Assert.Throws<System.InvalidOperationException>(() => Host.StepFixed(1));
        }

        [Fact]
        public void QuitIsHonouredAtTheFrameEnd()
        {
            var events = new List<string>();
            Application.quitting += () => events.Add("quitting");
            var q = new SceneObject("q").AddComponent<QuitProbe>();
            q.Events = events;
            Application.Quit();
            // Quit merely records a request; neither the flag nor a callback changes until a frame
            // runs to its end.
            Assert.False(Host.HasQuit);
            Assert.Empty(events);
            Host.RunFrame(0.01f);
            Assert.True(Host.HasQuit);
            // Subscribers of the static event are told before the components.
            Assert.Equal("quitting OnApplicationQuit", string.Join(" ", events));
        }

        [Fact]
        public void FocusAndPauseReachOnlyEnabledComponents()
        {
            var on = new SceneObject("on").AddComponent<QuitProbe>();
            var off = new SceneObject("off").AddComponent<QuitProbe>();
            on.Events = new List<string>();
            off.Events = new List<string>();
            // Disabling comes before both messages, so an empty list proves that neither was
            // delivered.
            off.enabled = false;
            Host.SendApplicationFocus(false);
            Host.SendApplicationPause(true);
            Assert.Equal("focus:False pause:True", string.Join(" ", on.Events));
            Assert.Empty(off.Events);
            Assert.False(Application.isFocused);
        }

        sealed class QuitProbe : Behaviour
        {
            /// <summary>
            /// Must be assigned before the host sends any of these messages, since the callbacks
            /// use it without a null check.
            /// </summary>
            public List<string> Events = null!;
            protected override void OnApplicationQuit() => Events.Add("OnApplicationQuit");
            protected override void OnApplicationFocus(bool focused) => Events.Add("focus:" + focused);
            protected override void OnApplicationPause(bool paused) => Events.Add("pause:" + paused);
        }
    }
}
