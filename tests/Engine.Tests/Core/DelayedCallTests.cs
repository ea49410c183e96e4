/*
 * Tests work that behaviours put off until later: calls scheduled by name or delegate, and
 * continuations posted to the engine's synchronization context. Each test schedules something,
 * steps the host by fixed time amounts and compares a log of entries stamped with the frame
 * number. The expected order within a frame is updates, then due calls, then posted continuations.
 * Work queued by a due call or a continuation for its own queue waits for the next frame.
 */
using System.Collections.Generic;
using System.Threading;
using System.Threading.Tasks;
using Xunit;

namespace Engine.Tests.Core
{
    public class DelayedCallTests : EngineFixture
    {
        /// <summary>
        /// Logs what ran and in which frame. Named and Tick are private and reached only by their
        /// names as strings, so renaming them breaks the tests without a compile error. Tests that
        /// want no update entries disable the component.
        /// </summary>
        sealed class Caller : Behaviour
        {
            public readonly List<string> Calls = new();
            void Named() => Calls.Add("named@" + Time.frameCount);
            void Tick() => Calls.Add("tick@" + Time.frameCount);
            protected override void OnUpdate() => Calls.Add("update@" + Time.frameCount);
        }

        /// <summary>
        /// Only counts, because building log strings as Caller does would itself allocate and spoil
        /// the measurement.
        /// </summary>
        sealed class Presser : Behaviour
        {
            public int Reenabled;
            void Reenable() => Reenabled++;
        }

        [Fact]
        public void ACallByNameAllocatesNothingOnceWarmAndPooledCallsKeepTheirOwners()
        {
            var a = new SceneObject("a").AddComponent<Presser>();
            var b = new SceneObject("b").AddComponent<Presser>();
            // Warms up name lookup and the pool of call objects. Calls for both owners are in
            // flight together, so the pool holds objects that have served each of them.
            for (int i = 0; i < 3; i++)
            {
                a.CallLater("Reenable", 0f);
                b.CallLater("Reenable", 0f);
                Host.Step(1);
            }
            Assert.Equal(3, a.Reenabled);
            Assert.Equal(3, b.Reenabled);

            // a real allocation per call shows in every window; the runtime's own one-off work (tiering up a
            // method on a busy machine) shows in one at most, so a later window must come out clean
            long allocated = -1;
            int windows = 0;
            while (allocated != 0 && windows < 4)
            {
                windows++;
                // Counts allocations made on this thread only, so the frames stepped here are
                // measured without noise from other threads.
                long before = System.GC.GetAllocatedBytesForCurrentThread();
                for (int i = 0; i < 20; i++)
                {
                    a.CallLater("Reenable", 0f);
                    Host.Step(1);
                }
                allocated = System.GC.GetAllocatedBytesForCurrentThread() - before;
            }
            Assert.Equal(0, allocated);
            Assert.Equal(3 + 20 * windows, a.Reenabled);
            Assert.Equal(3, b.Reenabled);   // a pooled call never runs on the owner it last served
        }

        [Fact]
        public void CallsRunInDueOrderThenSchedulingOrderInTheRoutinePhase()
        {
            var c = new SceneObject("c").AddComponent<Caller>();
            c.CallLater(() => c.Calls.Add("late"), 0.25f);
            c.CallLater(() =>
            {
                c.Calls.Add("first");
                c.CallLater(() => c.Calls.Add("scheduled-in-a-call"), 0f);   // waits for the next frame
            }, 0.1f);
            c.CallLater(() => c.Calls.Add("second"), 0.1f);
            c.CallLater("Named", 0.2f);
            // Frames fall at 0.1, 0.2 and 0.3 s. The call made inside "first" is due at 0.1 but
            // has to wait for frame 2, where it precedes "named", due at 0.2. "late" was scheduled
            // first, yet it is due at 0.25 and so runs in frame 3.
            Host.Step(3, 0.1f);
            Assert.Equal("update@1 first second update@2 scheduled-in-a-call named@2 update@3 late", string.Join(" ", c.Calls));
        }

        [Fact]
        public void CallsRunOnDisabledAndInactiveOwnersAndDropOnDestroyOrCancel()
        {
            var c = new SceneObject("c").AddComponent<Caller>();
            c.enabled = false;
            c.CallLater("Named", 0.05f);
            c.CallLater("Tick", 0.05f);
            c.CallLater(() => c.Calls.Add("kept"), 0.05f);
            c.sceneObject.SetActive(false);
            Assert.True(c.IsCallPending("Tick"));
            c.CancelCallLater("Tick");
            Assert.False(c.IsCallPending("Tick"));
            Assert.True(c.IsCallPending("Named"));
            Host.Step(1, 0.1f);
            // There is no update entry, since the component is disabled and its object inactive,
            // but the delayed calls ran all the same.
            Assert.Equal("named@1 kept", string.Join(" ", c.Calls));

            c.CallLater("Named", 0.05f);
            c.CallLater("Tick", 0.05f);
            // Without a name it drops every pending call of this owner.
            c.CancelCallLater();
            Assert.False(c.IsCallPending());
            c.CallLater("Named", 0.05f);
            // The pending call must go with its owner: two frames past its due time the log is
            // unchanged.
            EngineObject.Destroy(c);
            Host.Step(2, 0.1f);
            Assert.Equal("named@1 kept", string.Join(" ", c.Calls));
        }

        [Theory]
        [InlineData(0.1f, 0.2f, "tick@1 tick@3 tick@5")]
        [InlineData(0f, 0f, "tick@1 tick@2 tick@3 tick@4 tick@5 tick@6")]
        public void RepeatingCallsComeAtMostOncePerFrameUntilCancelled(float delay, float interval, string ticks)
        {
            var c = new SceneObject("c").AddComponent<Caller>();
            c.enabled = false;
            // With steps of 0.1 s, a delay of 0.1 and an interval of 0.2 come due at 0.1, 0.3 and
            // 0.5, which are frames 1, 3 and 5. An interval of zero is always due again, so the
            // limit of one run per frame is what keeps it from looping forever.
            c.CallRepeating("Tick", delay, interval);
            Host.Step(6, 0.1f);
            Assert.Equal(ticks, string.Join(" ", c.Calls));
            c.CancelCallLater("Tick");
            int count = c.Calls.Count;
            Host.Step(4, 0.1f);
            Assert.Equal(count, c.Calls.Count);
        }

        [Fact]
        public void AMissingMethodNameIsAnError()
        {
            var c = new SceneObject("c").AddComponent<Caller>();
            c.CallLater("Missing", 0f);
            // An unknown name is reported at once through the error log, without an exception, and
            // nothing is left in the queue.
            Assert.False(c.IsCallPending("Missing"));
            Assert.Equal(1, ErrorCount);
        }

        [Fact]
        public void PostedContinuationsRunAtTheEndOfTheRoutinePhaseInPostOrder()
        {
            var c = new SceneObject("c").AddComponent<Caller>();
            c.enabled = false;
            var context = SynchronizationContext.Current!;
            context.Post(_ => c.Calls.Add("post1@" + Time.frameCount), null);
            // post2 is queued while the calls run, before the pump starts, so it still runs in
            // frame 1, behind post1, which was posted earlier.
            c.CallLater(() => { c.Calls.Add("call"); context.Post(_ => c.Calls.Add("post2@" + Time.frameCount), null); }, 0f);
            Host.RunFrame(0.01f);
            Host.RunFrame(0.01f);
            Assert.Equal("call post1@1 post2@1", string.Join(" ", c.Calls));

            // a continuation posted from inside a pump waits for the next frame
            context.Post(_ => context.Post(_ => c.Calls.Add("nested@" + Time.frameCount), null), null);
            Host.RunFrame(0.01f);
            Host.RunFrame(0.01f);
            // The outer continuation runs in frame 3 and the nested one in frame 4. Index 3
            // follows the three entries already logged.
            Assert.Equal("nested@4", c.Calls[3]);
        }

        [Fact]
        public void AwaitResumesOnTheMainThreadInTheFrame()
        {
            var c = new SceneObject("c").AddComponent<Caller>();
            c.enabled = false;
            // Without this option SetResult could run the rest of Work inline on this thread, and
            // "resumed" would be logged outside a frame.
            var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            async Task Work()
            {
                await gate.Task;
                c.Calls.Add("resumed@" + Time.frameCount);
            }
            var task = Work();
            Host.RunFrame(0.01f);
            gate.SetResult();
            // the continuation is posted back to the main context, maybe from a pool thread
            Assert.True(SpinWait.SpinUntil(() => Host.Context.PendingCount > 0, 5000));
            // The continuation is queued by now but must not run until a frame pumps the context.
            Assert.Empty(c.Calls);
            Host.RunFrame(0.01f);
            Assert.Equal("resumed@2", Assert.Single(c.Calls));
            Assert.True(task.IsCompleted);
        }
    }
}
