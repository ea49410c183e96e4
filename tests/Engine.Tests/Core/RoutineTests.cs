/*
 * Pins when routines start, resume and end, by stepping Host a known number of frames and
 * comparing what the routines logged. Most tests attach a Runner, start an iterator on it and read
 * entries such as "a:end@1", where the number is Time.frameCount at that step. The first step runs
 * inside the start call, so a routine begun before any frame logs frame 0, and later steps need
 * frames to run. Frame lengths matter: the expected resume frames follow from adding them up until
 * a wait is due.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Xunit;

namespace Engine.Tests.Core
{
    public class RoutineTests : EngineFixture
    {
        sealed class Runner : Behaviour
        {
            public readonly List<string> Log = new();
            public RoutineHandle Run(IEnumerator e) => StartRoutine(e);
        }

        static Runner NewRunner(string name = "r") => new SceneObject(name).AddComponent<Runner>();

        /// <summary>
        /// Brackets a single wait with two log entries, so index 0 of the log is the start and
        /// index 1 the resumption. A null wait is a plain yield return null, which resumes in the
        /// next frame.
        /// </summary>
        static IEnumerator Marks(List<string> log, object? wait, string label)
        {
            log.Add(label + ":begin@" + Time.frameCount);
            yield return wait;
            log.Add(label + ":end@" + Time.frameCount);
        }

        [Fact]
        public void TheFirstStepRunsInsideTheStartCall()
        {
            var r = NewRunner();
            var h = r.Run(Marks(r.Log, null, "a"));
            Assert.Equal("a:begin@0", Assert.Single(r.Log));
            Assert.True(h.IsRunning);
            Host.RunFrame(0.01f);
            Assert.Equal("a:end@1", r.Log[1]);
            Assert.False(h.IsRunning);
        }

        static IEnumerator Frames(int count)
        {
            for (int i = 0; i < count; i++) yield return null;
        }

        /// <summary>
        /// A timed wait ends in the first frame whose time reaches its due time. With frames of 0.1
        /// s, 0.25 s started at frame 0 is due at 0.25 and resumes at 0.3, frame 3; started at
        /// frame 2 (0.2 s) it is due at 0.45 and resumes in frame 5.
        /// </summary>
        public static IEnumerable<object?[]> Waits()
        {
            // wait, frames run before it starts, the frame the routine resumes in (frames of 0.1 s)
            yield return new object?[] { "null", null, 0, 1 };
            yield return new object?[] { "seconds 0.25", new WaitSeconds(0.25f), 0, 3 };
            yield return new object?[] { "seconds 0.25 from frame 2", new WaitSeconds(0.25f), 2, 5 };
            // Zero seconds still costs one frame, because a wait is not finished within the step
            // that yields it.
            yield return new object?[] { "seconds 0", new WaitSeconds(0f), 0, 1 };
            yield return new object?[] { "real 0.3", new WaitRealSeconds(0.3f), 0, 3 };
            yield return new object?[] { "real 0.25 from frame 2", new WaitRealSeconds(0.25f), 2, 5 };
            yield return new object?[] { "fixed step", new WaitForFixedStep(), 0, 1 };
            yield return new object?[] { "end of frame", new WaitEndOfFrame(), 0, 1 };
            // The nested enumerator takes its first step inside the start call, its second in
            // frame 1, and finishes in frame 2, where the parent goes on at once.
            yield return new object?[] { "nested enumerator of two frames", Frames(2), 0, 2 };
        }

        [Theory]
        [MemberData(nameof(Waits))]
        public void EachWaitResumesWhenItSays(string label, object? wait, int startFrame, int resumeFrame)
        {
            // Moves the clock on before the routine starts, so that waits measured from the moment
            // of the yield can be told apart from waits measured from zero.
            Host.Step(startFrame, 0.1f);
            var r = NewRunner();
            r.Run(Marks(r.Log, wait, label));
            for (int i = 0; i < 5; i++) Host.RunFrame(0.1f);
            Assert.Equal(label + ":begin@" + startFrame, r.Log[0]);
            Assert.Equal(label + ":end@" + resumeFrame, r.Log[1]);
        }

        /// <summary>
        /// Gives the number of the current phase. One frame can hold several fixed steps, so for
        /// that kind frameCount is too coarse and the step index is worked out from fixedTime;
        /// rounding absorbs floating-point error in the division.
        /// </summary>
        static int Stamp(string kind) =>
            kind == "fixed step" ? (int)System.Math.Round(Time.fixedTime / Time.fixedDeltaTime) : Time.frameCount;

        [Theory]
        [InlineData("null")]
        [InlineData("fixed step")]
        [InlineData("end of frame")]
        public void EveryWaiterOfAnEndedRoutineResumesAndItsNextWaitTakesTheNextPhase(string kind)
        {
            // Builds a new wait object on each call, so the leader and the two waiters never share
            // one.
            object? Wait() => kind switch { "fixed step" => new WaitForFixedStep(), "end of frame" => new WaitEndOfFrame(), _ => null };
            var r = NewRunner();
            int ended = -1;
            IEnumerator Leader()
            {
                yield return Wait();
                ended = Stamp(kind);
            }
            IEnumerator Waiter(RoutineHandle leader, string label)
            {
                yield return leader;
                // yielded in the phase the leader ended in: that phase must not resume it again
                yield return Wait();
                r.Log.Add(label + "+" + (Stamp(kind) - ended));
            }
            // The leader must be started first, since both waiters need its handle. When it ends
            // in phase n, both resume in n, yield again and log in n + 1, hence "+1". A result of
            // "+0" would mean the same phase resumed them twice, and a missing entry that a waiter
            // was lost.
            var leader = r.Run(Leader());
            r.Run(Waiter(leader, "b"));
            r.Run(Waiter(leader, "c"));
            Host.Step(3, 0.1f);
            Assert.Equal("b+1 c+1", string.Join(" ", r.Log));
        }

        [Theory]
        [InlineData("seconds")]
        [InlineData("fixed")]
        [InlineData("callLater")]
        [InlineData("destroyLater")]
        public void ScaledWaitsNeverPassAtTimeScaleZero(string kind)
        {
            Time.timeScale = 0f;
            var r = NewRunner();
            bool done = false;
            switch (kind)
            {
                case "seconds": r.Run(Marks(r.Log, new WaitSeconds(0f), "w")); break;
                case "fixed": r.Run(Marks(r.Log, new WaitForFixedStep(), "w")); break;
                case "callLater": r.CallLater(() => done = true, 0f); break;
                case "destroyLater": EngineObject.Destroy(r.sceneObject, 0.001f); break;
            }
            // Ten seconds of unscaled frame time pass while scaled time stands still. Even a delay
            // of zero must not elapse, so the log holds at most the begin entry, the callback has
            // not run and the owner still exists.
            for (int i = 0; i < 20; i++) Host.RunFrame(0.5f);
            Assert.True(r.Log.Count <= 1 && !done && r != null);

            Time.timeScale = 1f;
            Host.Step(2, 0.1f);
            // Each kind can satisfy just one of the three conditions: the two waits fill the log,
            // callLater sets done, and destroyLater makes r compare equal to null. Log stays
            // readable on the destroyed runner because it is a plain field.
            Assert.True(r.Log.Count == 2 || done || r == null, kind + " passes once time runs");
        }

        [Fact]
        public void RealSecondsIgnoreTimeScale()
        {
            Time.timeScale = 0f;
            var r = NewRunner();
            r.Run(Marks(r.Log, new WaitRealSeconds(0.2f), "real"));
            Host.Step(3, 0.1f);
            // Two frames of 0.1 s cover the 0.2 s although the time scale is zero.
            Assert.Equal("real:end@2", r.Log[1]);
        }

        [Fact]
        public void ConditionsAreCheckedOnceInEachRoutinePhaseFromThePhaseAfterTheYield()
        {
            var r = NewRunner();
            int checks = 0;
            bool open = false;
            r.Run(Marks(r.Log, new WaitUntil(() => { checks++; return open; }), "until"));
            Host.Step(3, 0.01f);
            // Three frames give three checks, so the yield itself in frame 0 did not evaluate the
            // condition.
            Assert.Equal(3, checks);
            open = true;
            Host.RunFrame(0.01f);
            Assert.Equal("until:end@4", r.Log[1]);

            bool hold = true;
            // This wait starts after frame 4. Frame 5 finds hold still true, and frame 6 finds it
            // false and resumes. The log already has two "until" entries, so the end mark is at
            // index 3.
            r.Run(Marks(r.Log, new WaitWhile(() => hold), "while"));
            Host.RunFrame(0.01f);
            hold = false;
            Host.RunFrame(0.01f);
            Assert.Equal("while:end@6", r.Log[3]);
        }

        [Fact]
        public void EndOfFrameYieldedDuringEndOfFrameWaitsForTheNextFrame()
        {
            var r = NewRunner();
            IEnumerator Twice()
            {
                yield return new WaitEndOfFrame();
                r.Log.Add("eof@" + Time.frameCount);
                // Yielded while the end-of-frame phase of frame 1 is running. If that phase picked
                // it up again, the second entry would read eof@1.
                yield return new WaitEndOfFrame();
                r.Log.Add("eof@" + Time.frameCount);
            }
            r.Run(Twice());
            Host.Step(3, 0.01f);
            Assert.Equal("eof@1 eof@2", string.Join(" ", r.Log));
        }

        [Fact]
        public void WaitingOnAnEndedRoutineContinuesInTheSameFrame()
        {
            var r = NewRunner();
            IEnumerator Instant() { yield break; }
            IEnumerator Waiter()
            {
                // Instant finishes inside the Run call, so the handle yielded next is already
                // ended and costs no frame: after-ended is logged at frame 0. The second child
                // really waits, and its waiter continues in frame 1, the same frame in which the
                // child ends.
                var child = r.Run(Instant());
                yield return child;
                r.Log.Add("after-ended@" + Time.frameCount);
                yield return r.Run(Marks(r.Log, null, "child"));
                r.Log.Add("after-child@" + Time.frameCount);
            }
            r.Run(Waiter());
            Assert.Equal("after-ended@0 child:begin@0", string.Join(" ", r.Log));
            Host.RunFrame(0.01f);
            Assert.Equal("after-ended@0 child:begin@0 child:end@1 after-child@1", string.Join(" ", r.Log));
        }

        [Fact]
        public void ANestedEnumeratorStopsWithItsParentButAStartedRoutineDoesNot()
        {
            var r = NewRunner();
            var other = NewRunner("other");
            IEnumerator Forever(string label) { while (true) { r.Log.Add(label); yield return null; } }
            IEnumerator Parent()
            {
                // A yielded enumerator runs as part of its parent, so stopping the parent stops
                // it. The one below is started through Run on another runner and has a life of its
                // own; stopping the routine that waits for it leaves it running.
                yield return Forever("nested");
            }
            IEnumerator Waiter()
            {
                yield return other.Run(Forever("separate"));
            }
            var parent = r.Run(Parent());
            var waiter = r.Run(Waiter());
            r.StopRoutine(parent);
            r.StopRoutine(waiter);
            // Both loops logged once while starting. Clearing the log leaves just the steps of the
            // next two frames, which come from the separate routine.
            r.Log.Clear();
            Host.Step(2, 0.01f);
            Assert.Equal("separate separate", string.Join(" ", r.Log));
        }

        [Fact]
        public void StoppingRoutinesEndsThemWithoutCleanUp()
        {
            var r = NewRunner();
            bool cleaned = false;
            IEnumerator WithFinally()
            {
                // A finally block in an iterator runs when the iterator is advanced out of it or
                // disposed. Stopping a routine does neither here, so code that relies on finally
                // for clean-up does not get it.
                try { while (true) yield return null; }
                finally { cleaned = true; }
            }
            var other = NewRunner("other");
            var h = r.Run(WithFinally());
            r.Run(WithFinally());
            r.Run(WithFinally());
            var kept = other.Run(WithFinally());
            r.StopRoutine(h);
            Assert.False(h.IsRunning);
            // Ends the two routines left on r. The scope is one component: the routine on other
            // keeps running and is the single one still counted.
            r.StopAllRoutines();
            Host.Step(2, 0.01f);
            Assert.False(cleaned);
            Assert.True(kept.IsRunning);
            Assert.Equal(1, Host.Routines.Count);
        }

        [Fact]
        public void AnExceptionEndsThatRoutineAloneAndIsLogged()
        {
            var r = NewRunner();
            // The yield puts the throw in frame 1, inside the host's routine phase and not inside
            // the Run call.
            IEnumerator Fails() { yield return null; throw new InvalidOperationException("routine failed"); }
            var bad = r.Run(Fails());
            var good = r.Run(Marks(r.Log, new WaitSeconds(0.05f), "good"));
            Host.Step(10, 0.01f);
            Assert.False(bad.IsRunning);
            // The failure in frame 1 does not disturb the other routine on the same component:
            // 0.05 s in frames of 0.01 s is due in frame 5.
            Assert.Equal("good:end@5", r.Log[1]);
            var error = Assert.Single(Log.Entries, e => e.Level == LogLevel.Error);
            Assert.Same(r, error.Context);
        }

        [Fact]
        public void DestroyingTheOwnerEndsItsRoutines()
        {
            var r = NewRunner();
            var h = r.Run(Marks(r.Log, new WaitSeconds(1f), "x"));
            // Destroys the component and not its object. One frame of 0.01 s is far short of the 1
            // s wait, so the routine can only have ended through its owner.
            EngineObject.Destroy(r);
            Host.RunFrame(0.01f);
            Assert.False(h.IsRunning);
        }

        [Fact]
        public void StartingOnAnInactiveObjectLogsAndRunsNothing()
        {
            var r = NewRunner();
            r.sceneObject.SetActive(false);
            // Refused with a logged error instead of an exception. The caller still gets a handle
            // that can be queried, and not even the first step runs.
            var h = r.Run(Marks(r.Log, null, "x"));
            Assert.False(h.IsRunning);
            Assert.Empty(r.Log);
            Assert.Equal(1, ErrorCount);
        }

        /// <summary>
        /// Overrides the start hook that returns an enumerator; the engine runs it as a routine
        /// without any explicit start call.
        /// </summary>
        sealed class RoutineStart : Behaviour
        {
            public readonly List<string> Log = new();
            protected override IEnumerator? OnStartRoutine()
            {
                Log.Add("start@" + Time.frameCount);
                yield return null;
                Log.Add("second@" + Time.frameCount);
            }
        }

        [Fact]
        public void OnStartAsARoutineRunsItsFirstStepInTheFlush()
        {
            var s = new SceneObject("s").AddComponent<RoutineStart>();
            // Adding the component logs nothing. The first step comes with the start callbacks of
            // frame 1, and the yield puts the second in frame 2, not later in frame 1.
            Host.RunFrame(0.005f);
            Assert.Equal("start@1", Assert.Single(s.Log));
            Host.RunFrame(0.005f);
            Assert.Equal("second@2", s.Log[1]);
        }

        /// <summary>
        /// A wait defined outside the engine: the routine is held for as long as keepWaiting
        /// returns true.
        /// </summary>
        sealed class CustomWait : IRoutineWait
        {
            public bool Waiting = true;
            public bool keepWaiting => Waiting;
        }

        [Fact]
        public void CustomWaitsAreCheckedEachRoutinePhase()
        {
            var r = NewRunner();
            var wait = new CustomWait();
            r.Run(Marks(r.Log, wait, "custom"));
            // Two frames find Waiting true and leave the routine held; the third sees the cleared
            // flag and resumes it, giving end@3.
            Host.Step(2, 0.01f);
            wait.Waiting = false;
            Host.RunFrame(0.01f);
            Assert.Equal("custom:end@3", r.Log[1]);
        }
    }
}
