using System;
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Engine.Tests.Physics
{
    /// <summary>A collider given new sizes in play keeps its library shape and behaves as one made at those sizes.</summary>
    public class ColliderResizeTests
    {
        // A ball dropped beside a small box (or sphere) that grows under it before the ball arrives: the
        // collider resized, or a new one made at the new size in its place. Returns what the grown collider's
        // object heard and where the ball and the collider's object ended.
        static (List<string> events, Vector3 ball, Vector3 holder) Drop(bool sphere, bool trigger, bool onBody, bool resize)
        {
            using var s = new PhysicsScene();
            s.Ground();
            var ball = s.Ball(new Vector3(1.5f, 3f, 0f), name: "ball");
            var holder = new SceneObject("holder");
            holder.transform.position = new Vector3(0f, onBody ? 0.25f : 1f, 0f);
            var rec = holder.AddComponent<Recorder>();
            if (onBody) holder.AddComponent<Rigidbody>().mass = 5f;
            Collider Make(bool grown)
            {
                Collider c;
                if (sphere) c = holder.AddComponent<SphereCollider>();
                else c = holder.AddComponent<BoxCollider>();
                Size(c, grown);
                c.isTrigger = trigger;
                return c;
            }
            static void Size(Collider c, bool grown)
            {
                if (c is SphereCollider sc) sc.radius = grown ? 1.5f : 0.25f;
                else ((BoxCollider)c).size = grown ? new Vector3(4f, 0.8f, 1f) : new Vector3(0.5f, 0.5f, 1f);
            }
            var small = Make(false);
            s.Steps(10);
            if (resize) Size(small, true);
            else
            {
                small.enabled = false;
                Make(true);
            }
            s.Steps(150);
            return (rec.Events, ball.position, holder.transform.position);
        }

        [Theory]
        [InlineData(false, false, false)]
        [InlineData(false, true, false)]
        [InlineData(false, false, true)]
        [InlineData(true, false, false)]
        [InlineData(true, true, false)]
        public void AResizedColliderPairsAndCollidesAsANewOneWould(bool sphere, bool trigger, bool onBody)
        {
            var resized = Drop(sphere, trigger, onBody, resize: true);
            var fresh = Drop(sphere, trigger, onBody, resize: false);
            Assert.Equal(string.Join(",", fresh.events), string.Join(",", resized.events));
            Assert.True((fresh.ball - resized.ball).magnitude < 1e-4f, $"ball at {resized.ball}, a new collider's at {fresh.ball}");
            Assert.True((fresh.holder - resized.holder).magnitude < 1e-4f, $"holder at {resized.holder}, a new collider's at {fresh.holder}");
            // the growth is what the ball met: it lies on the collider, or passed through the trigger
            if (trigger) Assert.Contains("enter:ball", resized.events);
            else Assert.True((resized.ball - new Vector3(1.5f, 0.25f, 0f)).magnitude > 0.5f, $"the ball fell past to {resized.ball}");
        }

        [Fact]
        public void ATriggerRefittedEveryStep_AllocatesNothing()
        {
            using var s = new PhysicsScene();
            s.Ground();
            var ball = s.Ball(new Vector3(0f, 0.25f, 0f), name: "ball");
            var view = s.StaticBox(new Vector3(0f, 1f, 0f), new Vector3(10f, 4f, 4f), trigger: true, name: "view");
            var pairs = view.AddComponent<PairCounter>();
            var box = view.GetComponent<BoxCollider>()!;
            void Zoom(int steps)
            {
                for (int i = 0; i < steps; i++)
                {
                    box.size = new Vector3(10f + 0.25f * (i % 8), 4f + 0.1f * (i % 8), 4f);
                    s.Steps(1);
                }
            }
            Zoom(60);
            // a window may catch the runtime's own one-off work on this thread; a refit that allocates shows in every one
            long least = long.MaxValue;
            for (int window = 0; window < 3 && least > 0; window++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                Zoom(120);
                least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            }
            Assert.Equal(0, least);
            // the ball inside stays paired with the trigger throughout
            Assert.True(pairs.Entered > 0 && pairs.Inside, $"entered {pairs.Entered}, inside {pairs.Inside}");
        }

        sealed class PairCounter : Behaviour
        {
            public int Entered;
            public bool Inside;
            protected internal override void OnTriggerEnter(Collider other) { Entered++; Inside = true; }
            protected internal override void OnTriggerExit(Collider other) => Inside = false;
        }
    }
}
