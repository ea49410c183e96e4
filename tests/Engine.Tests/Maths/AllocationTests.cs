/*
 * Checks that a mix of per-frame maths calls allocates no managed memory on the calling thread.
 * The same local function runs twice: once to warm up, then between two readings of the thread's
 * allocation counter. The random generator is static, so it is reset both before and after the
 * test.
 */
using System;
using Xunit;

namespace Engine.Tests.MathTypes
{
    public sealed class AllocationTests : IDisposable
    {
        public AllocationTests() => Random.ResetForTests();
        public void Dispose() => Random.ResetForTests();

        [Fact]
        public void PerFrameOperationsAllocateNothing()
        {
            var curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
            curve.postWrapMode = WrapMode.PingPong;
            var gradient = new Gradient();
            // Summing into a captured local keeps the results in use. Work is only called
            // directly, never turned into a delegate, so the capture needs no heap closure.
            float sink = 0f;

            void Work()
            {
                for (int i = 0; i < 100; i++)
                {
                    float t = i * 0.037f;
                    sink += curve.Evaluate(t) + gradient.Evaluate(t).a + Engine.Maths.PerlinNoise(t, 1f - t);
                    sink += Random.value + Random.Range(0, 10) + Random.insideUnitSphere.x + Random.rotation.w;
                    Quaternion q = Quaternion.Slerp(Quaternion.identity, Quaternion.Euler(t, 2f * t, 3f * t), 0.5f);
                    Matrix4x4 m = Matrix4x4.TRS(new Vector3(t, 0f, 0f), q, Vector3.one);
                    sink += m.inverse.MultiplyPoint(Vector3.one).x + q.eulerAngles.y;
                    // SmoothDamp writes its velocity into t, so this must stay the last use of t
                    // in a pass.
                    sink += Engine.Maths.Max(t, 1f, 2f) + Engine.Maths.SmoothDamp(0f, 1f, ref t, 0.2f);
                }
            }

            Work();   // warm up: JIT and static tables
            long before = GC.GetAllocatedBytesForCurrentThread();
            Work();
            // Taken before any assertion runs, since assertions may allocate too.
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(0, allocated);
            Assert.False(float.IsNaN(sink));
        }
    }
}
