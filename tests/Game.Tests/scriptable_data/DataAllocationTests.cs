/*
 * Guards against garbage in steady play by running the same hundred reads, writes, posts and set
 * walks twice and measuring the second run. All listeners are attached beforehand, and they add to
 * a shared sum that is checked at the end.
 */
using System;
using Engine;
using ScriptableData.Events;
using ScriptableData.Sets;
using ScriptableData.Variables;
using Xunit;

namespace Game.Tests.ScriptableData
{
    public class DataAllocationTests : DataFixture
    {
        [Fact]
        public void SteadyPlayReadsWritesAndPostsAllocateNothing()
        {
            var speed = Load(() => new FloatVariable { DefaultValue = 1f, MinValue = 0f, MaxValue = 2f });
            var scores = Load(() => new ScoreEventData());
            var triggers = Load(() => new TransformSet());
            var reference = new FloatReference(0f);
            reference.SetVariable(speed);
            float sink = 0f;
            reference.AddListener(r => sink += r.Value);
            ((Variable)speed).AddListener(v => sink += 1f);
            scores.AddListener(e => sink += 1f);
            scores.AddListener((e, p) => sink += p.Score);
            Transform t = new SceneObject("Trigger").transform;
            triggers.Add(t);

            void Frame()
            {
                for (int i = 0; i < 100; i++)
                {
                    // Runs from 0 to 0.99, inside the variable's range of 0 to 2, and differs from
                    // the value before, so each write is a real change.
                    speed.Value = i * 0.01f;
                    sink += reference.Value + reference.Clamp(3f) + speed;
                    scores.Post(new ScoreEventPayload(1, i, Vector3.zero));
                    foreach (Transform each in triggers) sink += each.position.x;
                    sink += triggers.Contains(t) ? 1f : 0f;
                }
            }

            Frame();   // warm up
            // Counts this thread's allocations only, so work on other threads does not disturb the
            // result.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Frame();
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.True(sink > 0f);
        }
    }
}
