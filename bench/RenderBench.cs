/*
 * Times the building of sprite draw lists and checks that steady frames allocate nothing. Run lays
 * out a grid of sprites, warms up through Frame, then repeats the same steps inline so that
 * building and drawing can be timed apart. Move shifts a quarter of the sprites before each build,
 * so the lists are not built from an unchanged scene. With --scene, RunScene takes over and times
 * whole host frames instead. Without a window, the exit code is 1 if the measured frames allocated
 * at all.
 */
using System;
using System.Diagnostics;
using System.Globalization;
using Engine;

namespace Bench
{
    /// <summary>
    /// 2,000 sprites (a few hundred moving each frame) build their draw list; reports milliseconds and managed
    /// bytes per frame. With --window it also draws them in a raylib window (run under Xvfb) and reports that.
    /// </summary>
    [BenchCommand("render")]
    public sealed class RenderBench : IBenchCommand
    {
        /// <summary>
        /// A quarter of these, 500, are the ones that move.
        /// </summary>
        const int Sprites = 2000;

        public int Run(string[] args)
        {
            bool window = Array.IndexOf(args, "--window") >= 0;
            int frames = 600;
            int fi = Array.IndexOf(args, "--frames");
            if (fi >= 0 && fi + 1 < args.Length) frames = int.Parse(args[fi + 1], CultureInfo.InvariantCulture);

            // This returns before the window is made, so --window has no effect together with
            // --scene.
            if (Array.IndexOf(args, "--scene") >= 0) return RunScene(frames);

            // Made outside the try and disposed in its finally, so it outlives the host, which is
            // disposed when the try block is left.
            Engine.RaylibBackend.RaylibWindow? win = null;
            if (window) win = new Engine.RaylibBackend.RaylibWindow("render bench");
            try
            {
                using var host = new EngineHost();
                var render = host.GetSystem<RenderSystem>()!;
                var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
                cam.transform.position = new Vector3(0, 0, -10);
                cam.AddComponent<Camera>().orthographicSize = 5;
                var sprite = ProceduralSprites.Get(ProceduralSprites.Names.OutlinedCircle);
                var movers = new Transform[Sprites / 4];
                for (int i = 0; i < Sprites; i++)
                {
                    var o = new SceneObject("s");
                    // Fifty columns by forty rows: x runs from -8.5 to 8.65 and y from -4.7 to
                    // 4.66, inside the camera's half height of 5. Depth repeats over seven steps
                    // from 0 to 0.6.
                    o.transform.position = new Vector3((i % 50) * 0.35f - 8.5f, (i / 50) * 0.24f - 4.7f, (i % 7) * 0.1f);
                    o.transform.localScale = new Vector3(0.3f, 0.3f, 1);
                    var r = o.AddComponent<SpriteRenderer>();
                    r.sprite = sprite;
                    // Five sorting orders interleaved with the grid, so creation order is not
                    // drawing order and the build has real sorting to do.
                    r.sortingOrder = i % 5;
                    r.color = new Color((i % 3) / 2f, 0.6f, 1f - (i % 5) / 4f, 1f);
                    // Indices 0, 4, 8 up to 1996 fill slots 0 to 499, so the array has no gaps.
                    if (i % 4 == 0) movers[i / 4] = o.transform;
                }

                // warm up: first frames size the arrays
                for (int i = 0; i < 30; i++) Frame(render, movers, i, win);

                long allocBefore = GC.GetAllocatedBytesForCurrentThread();
                double buildMs = 0, drawMs = 0;
                var sw = new Stopwatch();
                for (int f = 0; f < frames; f++)
                {
                    // Moving stays outside the stopwatch, but its allocations still count, as the
                    // byte counter spans the whole loop.
                    Move(movers, f);
                    sw.Restart();
                    render.Build();
                    buildMs += sw.Elapsed.TotalMilliseconds;
                    if (win != null)
                    {
                        sw.Restart();
                        win.renderer.Draw(render.lastFrame);
                        drawMs += sw.Elapsed.TotalMilliseconds;
                        win.Present();
                    }
                }
                long alloc = GC.GetAllocatedBytesForCurrentThread() - allocBefore;
                Console.WriteLine(FormattableString.Invariant($"sprites={Sprites} items={render.lastFrame.GetCamera(0).count} frames={frames}"));
                Console.WriteLine(FormattableString.Invariant($"build_ms_per_frame={buildMs / frames:F3}"));
                // Whole-number division: 300 bytes over 600 frames prints 0 here, yet the exit
                // code below still reports them, because it looks at the total.
                Console.WriteLine(FormattableString.Invariant($"alloc_bytes_per_frame={alloc / frames}"));
                if (win != null) Console.WriteLine(FormattableString.Invariant($"draw_ms_per_frame={drawMs / frames:F3}"));
                // Only the windowless run is judged on allocation; with a window the drawing and
                // presenting calls are in the total too, and the result is 0 regardless.
                return alloc == 0 || win != null ? 0 : 1;
            }
            finally
            {
                win?.Dispose();
            }
        }

        // The whole RenderTest scene (particles, lines, text, masks, mesh) through full headless frames.
        static int RunScene(int frames)
        {
            // The host must exist before the scene is built in it. One Step call covers all the
            // measured frames, so the time is that of complete host frames, not of the draw list
            // alone.
            using var host = new EngineHost();
            Game.Content.Sandbox.RenderTestScene.Build();
            // long enough for the confetti to reach its steady count and the arrays their size
            host.Step(600);
            long before = GC.GetAllocatedBytesForCurrentThread();
            var sw = Stopwatch.StartNew();
            host.Step(frames);
            double ms = sw.Elapsed.TotalMilliseconds;
            long alloc = GC.GetAllocatedBytesForCurrentThread() - before;
            Console.WriteLine(FormattableString.Invariant($"scene=RenderTest frames={frames}"));
            Console.WriteLine(FormattableString.Invariant($"frame_ms={ms / frames:F3}"));
            Console.WriteLine(FormattableString.Invariant($"alloc_bytes_per_frame={alloc / frames}"));
            return alloc == 0 ? 0 : 1;
        }

        static void Frame(RenderSystem render, Transform[] movers, int f, Engine.RaylibBackend.RaylibWindow? win)
        {
            Move(movers, f);
            render.Build();
            if (win != null)
            {
                win.renderer.Draw(render.lastFrame);
                win.Present();
            }
        }

        static void Move(Transform[] movers, int f)
        {
            for (int i = 0; i < movers.Length; i++)
            {
                var p = movers[i].localPosition;
                // Each step is at most 0.01 units, and adding the index gives neighbouring movers
                // different phases, so they do not shift as one block.
                p.x += MathF.Sin((f + i) * 0.05f) * 0.01f;
                movers[i].localPosition = p;
            }
        }
    }
}
