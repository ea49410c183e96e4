/*
 * Pins the order of engine callbacks and what stops a routine, by driving frames by hand through
 * Host. The first test mixes the entries written by Tracer components with its own "|" markers in
 * one Trace, so a single expected string shows both what ran and between which calls it ran. The
 * second counts routine steps with Counter, whose endless routine adds one tick each time it is
 * resumed.
 */
using System.Collections;
using Xunit;

namespace Engine.Tests.Core
{
    public class LifeCycleTraceTests : EngineFixture
    {
        sealed class Counter : Behaviour
        {
            public int Ticks;
            public RoutineHandle Begin() => StartRoutine(Count());
            IEnumerator Count()
            {
                while (true) { Ticks++; yield return null; }
            }
        }

        [Fact]
        public void TheLifeCycleAndFramePipelineRunInOrder()
        {
            // The step equals the frame length used below, so each frame holds one fixed step:
            // Fixed1 in frame 1 and Fixed2 in frame 2.
            Time.fixedDeltaTime = 1f / 60f;

            // created active: creation and enabling inside AddComponent
            var a = new SceneObject("a");
            a.AddComponent<Tracer>();
            Trace.Add("|added-a");

            // created inactive: nothing until activation
            var b = new SceneObject("b");
            // Deactivating before the component is added is what holds back b:Create and b:Enable
            // until SetActive(true) further down.
            b.SetActive(false);
            var bTracer = b.AddComponent<Tracer>();
            Trace.Add("|added-b");

            // added at run time and disabled at once: created and enabled, then disabled, never started
            var c = new SceneObject("c");
            var cTracer = c.AddComponent<Tracer>();
            cTracer.enabled = false;
            Trace.Add("|added-c");

            Host.RunFrame(1f / 60f);
            Trace.Add("|frame1");

            b.SetActive(true);
            Trace.Add("|activated-b");

            // a destroy during an update: the code after the call runs; the object is absent after the phase
            bool aliveAfterCall = false;
            // Runs inside b's update in frame 2. Destroy has not taken effect when it returns, so
            // sceneObject still reads as present; b then gets no Late2, and b:Disable and
            // b:Destroy come after a:Late2.
            bTracer.Updated = t =>
            {
                if (Time.frameCount != 2) return;
                EngineObject.Destroy(t.sceneObject);
                aliveAfterCall = t.sceneObject != null && t.enabled;
                Trace.Add("|after-destroy-call");
            };
            Host.RunFrame(1f / 60f);
            Trace.Add("|frame2");

            Assert.True(aliveAfterCall);
            Assert.True(b == null);
            Assert.False(cTracer.HasStarted);
            Assert.Equal(
                "a:Create a:Enable |added-a |added-b c:Create c:Enable c:Disable |added-c " +
                "a:Start a:Fixed1 a:Update1 a:Late1 |frame1 " +
                "b:Create b:Enable |activated-b " +
                "b:Start a:Fixed2 b:Fixed2 a:Update2 b:Update2 |after-destroy-call a:Late2 b:Disable b:Destroy |frame2",
                Trace.Joined);
            Assert.Equal(0, ErrorCount);
        }

        [Fact]
        public void DeactivationStopsRoutinesButDisablingTheComponentDoesNot()
        {
            var disabledObj = new SceneObject("disabled");
            var disabled = disabledObj.AddComponent<Counter>();
            var deactivatedObj = new SceneObject("deactivated");
            var deactivated = deactivatedObj.AddComponent<Counter>();
            var h1 = disabled.Begin();
            var h2 = deactivated.Begin();
            Assert.Equal(1, disabled.Ticks);   // the first step ran inside the start call

            disabled.enabled = false;
            deactivatedObj.SetActive(false);
            // Three frames add three ticks to the one from Begin, giving 4 for the disabled
            // component, while the deactivated object's count stays at 1.
            Host.Step(3);

            Assert.Equal(4, disabled.Ticks);
            Assert.True(h1.IsRunning);
            Assert.Equal(1, deactivated.Ticks);
            Assert.False(h2.IsRunning);

            // reactivation does not bring a stopped routine back
            deactivatedObj.SetActive(true);
            Host.Step(2);
            Assert.Equal(1, deactivated.Ticks);
        }
    }
}
