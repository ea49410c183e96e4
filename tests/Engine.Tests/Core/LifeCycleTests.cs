/*
 * Fixes the order in which components are created, enabled, started, updated and destroyed. Most
 * tests attach Tracer components, run one or more frames and compare the exact trace. Frame length
 * matters: with the default 0.01 s step, frames of 0.004 or 0.005 s keep fixed updates out of the
 * expected text. Creating and enabling happen inside the call that causes them, Start waits for a
 * flush, and a destroy is marked first and carried out at set points in the frame.
 */
using System;
using System.Collections.Generic;
using Xunit;

namespace Engine.Tests.Core
{
    public class LifeCycleTests : EngineFixture
    {
        /// <summary>
        /// With Late at 5 and an unmarked Tracer between the two, this gives three distinct ranks
        /// to sort.
        /// </summary>
        [ExecutionOrder(-5)]
        sealed class Early : Tracer { }

        [ExecutionOrder(5)]
        sealed class Late : Tracer { }

        sealed class Thrower : Behaviour
        {
            protected override void OnUpdate() => throw new InvalidOperationException("boom");
        }

        /// <summary>
        /// Creates an object from inside OnStart, to test whether a flush picks up components added
        /// while it is running.
        /// </summary>
        sealed class Spawner : Behaviour
        {
            public Tracer? Spawned;
            protected override void OnStart()
            {
                Trace.Add("spawner:Start");
                Spawned = new SceneObject("spawned").AddComponent<Tracer>();
            }
            protected override void OnUpdate() => Trace.Add("spawner:Update");
        }

        sealed class NoCallbacks : Behaviour { }

        sealed class SelfDeactivator : Behaviour
        {
            /// <summary>
            /// Switches its object off in the middle of activation, before its own enable and
            /// before later components are reached.
            /// </summary>
            protected override void OnCreate() => sceneObject.SetActive(false);
        }

        sealed class PreparedAhead : Tracer { }

        abstract class NotConcrete : Behaviour { }

        [Fact]
        public void APreparedTypeAddedLaterRunsEveryCallbackAndOnlyComponentTypesPrepare()
        {
            // Preparing happens before any instance exists; the trace then shows that an instance
            // added later still gets its full set of callbacks.
            Component.PrepareType(typeof(PreparedAhead));
            new SceneObject("r").AddComponent<PreparedAhead>();
            Host.RunFrame(0.02f);
            // Frame numbers are stripped so that only the kinds remain. 0.02 s gives two fixed
            // steps, and Start comes ahead of the first.
            string kinds = System.Text.RegularExpressions.Regex.Replace(Trace.Joined, "[0-9]", "");
            Assert.Equal("r:Create r:Enable r:Start r:Fixed r:Fixed r:Update r:Late", kinds);

            // An abstract component and a type that is not a component are both refused with an
            // exception.
            Assert.Throws<ArgumentException>(() => Component.PrepareType(typeof(NotConcrete)));
            Assert.Throws<ArgumentException>(() => Component.PrepareType(typeof(string)));
        }

        [Fact]
        public void AnInactiveObjectCreatesItsComponentsOnFirstActivationOnly()
        {
            var parent = new SceneObject("p");
            parent.SetActive(false);
            var child = new SceneObject("q");
            child.transform.SetParent(parent.transform);
            // Adding a component under an inactive object runs nothing; Create waits for the first
            // activation.
            parent.AddComponent<Tracer>();
            parent.AddComponent<Tracer>().enabled = false;
            child.AddComponent<Tracer>();
            Assert.Empty(Trace.Lines);

            parent.SetActive(true);
            // interleaved per component, hierarchy order; the disabled one is created but not enabled
            Assert.Equal("p:Create p:Enable p:Create q:Create q:Enable", Trace.Joined);

            Trace.Clear();
            parent.SetActive(false);
            parent.SetActive(true);
            // The second activation has no Create lines, since creation happens once. The disabled
            // component is left out of both passes.
            Assert.Equal("p:Disable q:Disable p:Enable q:Enable", Trace.Joined);
        }

        [Fact]
        public void EnabledFlagChangesRunTheirCallbacksAtOnceAndOnlyOnChange()
        {
            var t = new SceneObject("e").AddComponent<Tracer>();
            t.TraceFrames = false;
            Trace.Clear();
            t.enabled = false;
            // The repeated assignments change nothing and so must add no line to the trace.
            t.enabled = false;
            t.enabled = true;
            t.enabled = true;
            Assert.Equal("e:Disable e:Enable", Trace.Joined);
        }

        [Fact]
        public void ACallbackThatDeactivatesItsObjectStopsTheActivationWalk()
        {
            var obj = new SceneObject("s");
            obj.SetActive(false);
            obj.AddComponent<SelfDeactivator>();
            obj.AddComponent<Tracer>();
            obj.SetActive(true);
            Assert.False(obj.activeSelf);
            // The Tracer on the same object gets neither Create nor Enable, because the walk
            // checks the active state again after the first component's callback.
            Assert.Empty(Trace.Lines);
        }

        [Fact]
        public void StartRunsBeforeTheFirstUpdateAndSpawnsInStartStartInTheSameFlush()
        {
            var spawner = new SceneObject("root").AddComponent<Spawner>();
            Host.RunFrame(0.005f);   // no fixed step: the update flush is the first
            // Create and Enable of the new object run inside the spawner's OnStart. Its Start
            // follows in the same flush, so it already takes part in this frame's update.
            Assert.Equal("spawner:Start spawned:Create spawned:Enable spawned:Start spawner:Update spawned:Update1 spawned:Late1", Trace.Joined);
            Assert.True(spawner.Spawned!.HasStarted);
        }

        [Fact]
        public void ADisabledComponentStartsOnlyOnceEnabledAndActive()
        {
            var obj = new SceneObject("d");
            var t = obj.AddComponent<Tracer>();
            t.TraceFrames = false;
            t.enabled = false;
            Host.Step(3);
            Assert.False(t.HasStarted);

            // Swaps which condition is missing: first the component was disabled on an active
            // object, now it is enabled on an inactive one. Neither is enough for Start.
            obj.SetActive(false);
            t.enabled = true;
            Host.Step(2);
            Assert.False(t.HasStarted);

            obj.SetActive(true);
            Host.RunFrame(0.005f);
            Assert.True(t.HasStarted);
            // Start must appear exactly once, however many frames passed while it was waiting.
            Assert.Single(Trace.Lines, "d:Start");
        }

        [Fact]
        public void ExecutionOrderSortsEveryScheduledKindThenRegistration()
        {
            Time.fixedDeltaTime = 0.01f;
            // Added in an order that differs from the expected one, so sorting has to do the work;
            // plain1 and plain2 tie and keep the order in which they were added.
            new SceneObject("late").AddComponent<Late>();
            new SceneObject("plain1").AddComponent<Tracer>();
            new SceneObject("early").AddComponent<Early>();
            new SceneObject("plain2").AddComponent<Tracer>();
            Trace.Clear();
            Host.RunFrame(0.01f);
            Assert.Equal(
                "early:Start plain1:Start plain2:Start late:Start " +
                "early:Fixed1 plain1:Fixed1 plain2:Fixed1 late:Fixed1 " +
                "early:Update1 plain1:Update1 plain2:Update1 late:Update1 " +
                "early:Late1 plain1:Late1 plain2:Late1 late:Late1",
                Trace.Joined);
        }

        [Fact]
        public void ExecutionOrderCanBeSetAtRunTimeAndBracketsWithTheExtremes()
        {
            new SceneObject("a").AddComponent<Early>();
            new SceneObject("b").AddComponent<Late>();
            // Both components are already registered, so the change has to affect existing ones.
            // The extremes also test the comparison: subtracting int.MaxValue from int.MinValue
            // wraps to 1 and would put "b" last.
            Component.SetExecutionOrder(typeof(Late), int.MinValue);
            Component.SetExecutionOrder(typeof(Early), int.MaxValue);
            try
            {
                Trace.Clear();
                Host.RunFrame(0.005f);
                Assert.Equal("b:Start a:Start b:Update1 a:Update1 b:Late1 a:Late1", Trace.Joined);
            }
            finally
            {
                // The order is kept per type in static state, so the attribute values are put back
                // even if an assertion fails; other tests use these types.
                Component.SetExecutionOrder(typeof(Late), 5);
                Component.SetExecutionOrder(typeof(Early), -5);
            }
        }

        [Fact]
        public void APhaseDispatchesTheSnapshotTakenAtItsStart()
        {
            var first = new SceneObject("first").AddComponent<Tracer>();
            var second = new SceneObject("second").AddComponent<Tracer>();
            var third = new SceneObject("third").AddComponent<Tracer>();
            third.enabled = false;
            // Gets the first Start lines out of the way. Two frames of 0.004 s total 0.008 s,
            // still short of one fixed step.
            Host.RunFrame(0.004f);
            Trace.Clear();

            // during the update: disable a later one (skipped at once), enable another (joins the next phase)
            first.Updated = _ => { second.enabled = false; third.enabled = true; };
            Host.RunFrame(0.004f);
            // "third" was not in the update snapshot, so it has no Update2, but it is started
            // before the late phase and joins that. "second" was in the snapshot and is still
            // skipped, because its state is checked at dispatch.
            Assert.Equal("first:Update2 second:Disable third:Enable third:Start first:Late2 third:Late2", Trace.Joined);
        }

        [Fact]
        public void OnlyOverriddenCallbacksAreScheduled()
        {
            new SceneObject("n").AddComponent<NoCallbacks>();
            // Counts are read without running a frame: registration takes place when the component
            // is added.
            Assert.Equal(0, Host.LifeCycle.DispatchCount(CallbackKind.Update));
            new SceneObject("t").AddComponent<Tracer>();
            Assert.Equal(1, Host.LifeCycle.DispatchCount(CallbackKind.Update));
            // Tracer does not override the Gui callback, so it must not appear in that list even
            // though it is active.
            Assert.Equal(0, Host.LifeCycle.DispatchCount(CallbackKind.Gui));
        }

        [Fact]
        public void ACallbackExceptionIsLoggedWithItsComponentAndDispatchGoesOn()
        {
            var thrower = new SceneObject("bad").AddComponent<Thrower>();
            // Added after the thrower so that its update comes later; its trace line proves that
            // the exception did not end the phase.
            new SceneObject("good").AddComponent<Tracer>();
            Host.RunFrame(0.005f);
            Assert.Contains("good:Update1", Trace.Lines);
            var error = Assert.Single(Log.Entries, e => e.Level == LogLevel.Error);
            // The log entry keeps the component itself, the frame number and the exception object,
            // so a failure can be traced to its source.
            Assert.Same(thrower, error.Context);
            Assert.Equal(1, error.Frame);
            Assert.IsType<InvalidOperationException>(error.Exception);
        }

        [Fact]
        public void ProcessingADestroyedTreeDisablesAllThenDestroysAllThenMakesItAbsent()
        {
            var root = new SceneObject("r");
            var child = new SceneObject("c");
            child.transform.SetParent(root.transform);
            var inactive = new SceneObject("i");
            inactive.transform.SetParent(root.transform);
            inactive.SetActive(false);
            root.AddComponent<Tracer>().TraceFrames = false;
            var disabled = root.AddComponent<Tracer>();
            disabled.TraceFrames = false;
            // This one was created while enabled, so it gets Destroy but no second Disable: hence
            // one "r:Disable" and two "r:Destroy" below.
            disabled.enabled = false;
            child.AddComponent<Tracer>().TraceFrames = false;
            inactive.AddComponent<Tracer>();   // never created: no callbacks at all
            Trace.Clear();

            EngineObject.Destroy(root);
            // Destroy runs no callback by itself; the work is left to the next processing point in
            // a frame.
            Assert.Empty(Trace.Lines);
            Host.RunFrame(0.005f);
            Assert.Equal("r:Disable c:Disable r:Destroy r:Destroy c:Destroy", Trace.Joined);
            // Equality with null is true for a destroyed object even though the variable still
            // holds a reference, and this covers the child that never had a callback.
            Assert.True(root == null && child == null && inactive == null);
            Assert.DoesNotContain(root, Host.Scenes.ActiveScene.GetRootObjects());
        }

        [Fact]
        public void DestroyingAComponentAloneLeavesTheObject()
        {
            var obj = new SceneObject("o");
            var t = obj.AddComponent<Tracer>();
            t.TraceFrames = false;
            Trace.Clear();
            EngineObject.Destroy(t);
            EngineObject.Destroy(t);   // twice is harmless
            Host.RunFrame(0.005f);
            Assert.Equal("o:Disable o:Destroy", Trace.Joined);
            Assert.True(t == null);
            Assert.True(obj != null);
            Assert.Null(obj.GetComponent<Tracer>());
        }

        [Fact]
        public void ATimedDestroyMarksInTheRoutinePhaseAfterScaledSeconds()
        {
            var t = new SceneObject("t").AddComponent<Tracer>();
            EngineObject.Destroy(t.sceneObject, 0.25f);
            // After two frames the scaled time is 0.2 s, below the 0.25 s delay; the third brings
            // it to 0.3 s and the destroy falls due.
            Host.Step(2, 0.1f);
            Assert.True(t != null);
            Trace.Clear();
            Host.RunFrame(0.1f);
            Assert.True(t == null);
            // marked in the routine phase: no late update, processed right after the late updates
            Assert.EndsWith("t:Update3 t:Disable t:Destroy", Trace.Joined, StringComparison.Ordinal);
        }

        [Fact]
        public void DestroyingATransformIsAnError()
        {
            var obj = new SceneObject("o");
            // An object cannot lose its transform, so the request is refused and logged as one
            // error while the transform stays usable.
            EngineObject.Destroy(obj.transform);
            Host.RunFrame(0.005f);
            Assert.True(obj.transform != null);
            Assert.Equal(1, ErrorCount);
        }

        [Fact]
        public void AMarkedComponentGetsNoFurtherFrameCallbacks()
        {
            var a = new SceneObject("a").AddComponent<Tracer>();
            var b = new SceneObject("b").AddComponent<Tracer>();
            Host.RunFrame(0.004f);
            Trace.Clear();
            a.Updated = _ => EngineObject.Destroy(b.sceneObject);
            Host.RunFrame(0.004f);
            // "b" has neither Update2 nor Late2: the mark takes effect at once for dispatch, while
            // its Disable and Destroy wait until the late updates are over.
            Assert.Equal("a:Update2 a:Late2 b:Disable b:Destroy", Trace.Joined);
        }

        public static IEnumerable<object[]> DestroyPoints()
        {
            // where the destroy is asked -> the trace marker it must come right after
            yield return new object[] { "step", "a:Fixed1 x:Disable x:Destroy a:Update1" };
            yield return new object[] { "update", "a:Update1 a:Late1 x:Disable x:Destroy |eof" };
            yield return new object[] { "endOfFrame", "|eof x:Disable x:Destroy |systemEnd" };
        }

        sealed class EndOfFrameDestroyer : Behaviour
        {
            public SceneObject? Target;
            public System.Collections.IEnumerator Run()
            {
                yield return new WaitEndOfFrame();
                // Traced before the destroy, and also when there is no target, so the marker is
                // present in all three cases.
                Trace.Add("|eof");
                EngineObject.Destroy(Target);
            }
        }

        sealed class EndMarker : IEngineSystem
        {
            public void EndOfFrame() => Trace.Add("|systemEnd");
        }

        [Theory]
        [MemberData(nameof(DestroyPoints))]
        public void DestroysAreProcessedAfterEachStepAfterLateUpdatesAndAtTheFrameEnd(string where, string expected)
        {
            Time.fixedDeltaTime = 0.01f;
            Host.AddSystem(new EndMarker());
            // Added before the stepper, so "a:Fixed1" is already in the trace when the stepper
            // asks for the destroy in that same step.
            var a = new SceneObject("a").AddComponent<Tracer>();
            var x = new SceneObject("x");
            // Muted so that the target contributes only its Disable and Destroy lines, keeping the
            // expected text unbroken.
            x.AddComponent<Tracer>().TraceFrames = false;
            var eof = new SceneObject("eofRunner").AddComponent<EndOfFrameDestroyer>();
            if (where == "endOfFrame") { eof.Target = x; }
            var stepper = new SceneObject("stepper").AddComponent<StepDestroyer>();
            stepper.Target = where == "step" ? x : null;
            if (where == "update") a.Updated = _ => EngineObject.Destroy(x);
            // The routine is started in all the cases; the target decides whether it destroys
            // anything.
            eof.StartRoutine(eof.Run());
            if (where != "endOfFrame") eof.Target = null;
            Trace.Clear();
            // 0.01 s is exactly one step, so each phase marker occurs once, with frame number 1.
            Host.RunFrame(0.01f);
            Assert.Contains(expected, Trace.Joined, StringComparison.Ordinal);
        }

        sealed class StepDestroyer : Behaviour
        {
            public SceneObject? Target;
            protected override void OnFixedUpdate()
            {
                // The engine object's truth value is false for null and for a destroyed target, so
                // later steps do not ask again.
                if (Target) EngineObject.Destroy(Target);
            }
        }
    }
}
