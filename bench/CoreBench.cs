/*
 * Fills a headless host with small behaviours that do almost nothing, so the figures show mainly
 * what the engine's own dispatch costs. Run gives each object a Ticker, and one in a hundred a
 * Stepper and another one a Looper; the default 10000 objects make 100 of both. It steps 200
 * frames unmeasured, then times 2000 and reads the thread's allocation counter around them.
 */
using System;
using System.Diagnostics;
using Engine;

namespace Bench
{
    /// <summary>
    /// 10,000 components with a frame update each (plus a few step, late, routine and repeating-call
    /// users): time per frame and bytes allocated per frame, which must be 0.
    /// </summary>
    [BenchCommand("core")]
    public sealed class CoreBench : IBenchCommand
    {
        sealed class Ticker : Behaviour
        {
            public int Ticks;
            protected override void OnUpdate() => Ticks++;
        }

        sealed class Stepper : Behaviour
        {
            public float Sum;
            protected override void OnFixedUpdate() => Sum += Time.deltaTime;
            protected override void OnLateUpdate() => Sum -= Time.deltaTime;
        }

        /// <summary>
        /// Both routines loop for ever, so each Looper creates its iterators once, in OnCreate, and
        /// later frames only resume them.
        /// </summary>
        sealed class Looper : Behaviour
        {
            /// <summary>
            /// One wait object serves all Loopers; a new one on each pass of Timed would show up as
            /// allocation in the measured frames.
            /// </summary>
            static readonly WaitSeconds s_wait = new(0.05f);
            public int Loops;
            protected override void OnCreate() { StartRoutine(Frames()); StartRoutine(Timed()); CallRepeating(Repeat, 0f, 0.1f); }
            System.Collections.IEnumerator Frames() { while (true) { Loops++; yield return null; } }
            System.Collections.IEnumerator Timed() { while (true) { Loops++; yield return s_wait; } }
            void Repeat() => Loops++;
        }

        public int Run(string[] args)
        {
            int components = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 10000;
            const int warmup = 200, frames = 2000;
            using var host = new EngineHost();
            for (int i = 0; i < components; i++)
            {
                var obj = new SceneObject("ticker" + i);
                obj.AddComponent<Ticker>();
                if (i % 100 == 0) obj.AddComponent<Stepper>();
                // Remainder 1 rather than 0, so no object carries both a Stepper and a Looper.
                if (i % 100 == 1) obj.AddComponent<Looper>();
            }
            host.Step(warmup);

            long before = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            host.Step(frames);
            watch.Stop();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            double frameMs = watch.Elapsed.TotalMilliseconds / frames;
            Console.WriteLine("components=" + components);
            Console.WriteLine("frame_ms=" + frameMs.ToString("F4", System.Globalization.CultureInfo.InvariantCulture));
            Console.WriteLine("alloc_bytes_per_frame=" + (allocated / frames).ToString(System.Globalization.CultureInfo.InvariantCulture));
            return allocated == 0 ? 0 : 1;
        }
    }
}
