/*
 * Builds a crowd of two-part actors, half driven by an Animator and half by a ClipPlayer, then
 * measures 2000 frames after 200 unmeasured ones. Run makes two clips and one controller for the
 * actors to share; Flipper toggles the controller's parameter so that transitions keep being
 * triggered, while Tint and Beat receive the colour track and the clip events. The clips name
 * their targets by the strings Body, Tint and OnBeat, so these must match the child object, the
 * class and the method.
 */
using System;
using System.Diagnostics;
using System.Globalization;
using Engine;

namespace Bench
{
    /// <summary>
    /// Animators switching states on a parameter and clip players looping, each driving position, rotation,
    /// scale and colour tracks and firing events: time per frame and bytes allocated per frame (must be 0).
    /// </summary>
    [BenchCommand("animation")]
    public sealed class AnimationBench : IBenchCommand
    {
        sealed class Tint : Behaviour
        {
            public Color color { get; set; } = Color.white;
        }

        sealed class Beat : Behaviour
        {
            public int Beats;
            void OnBeat() => Beats++;
        }

        /// <summary>
        /// Flips the bool on every 30th frame, about 66 times per animator in the measured 2000
        /// frames, so the cost of changing state is part of the figure. Does nothing while Target
        /// is null, as it is until Run assigns it after AddComponent returns.
        /// </summary>
        sealed class Flipper : Behaviour
        {
            public Animator? Target;
            protected override void OnUpdate()
            {
                if (Target != null && Time.frameCount % 30 == 0) Target.SetBool("run", !Target.GetBool("run"));
            }
        }

        public int Run(string[] args)
        {
            int count = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 1000;
            const int warmup = 200, frames = 2000;
            using var host = new EngineHost();

            var wobble = new AnimationClip("Wobble") { wrapMode = WrapMode.Loop }
                .LocalPosition("Body", AnimationCurve.EaseInOut(0f, 0f, 1f, 1f), AnimationCurve.Linear(0f, 0f, 1f, 0.5f))
                .RotationZ("Body", AnimationCurve.Linear(0f, -10f, 1f, 10f))
                .UniformScale("", AnimationCurve.EaseInOut(0f, 1f, 1f, 1.2f))
                .Colour("Body", "Tint", AnimationCurve.Linear(0f, 1f, 1f, 0f), null, null, AnimationCurve.Linear(0f, 1f, 1f, 0.5f))
                .AddEvent(0.5f, "OnBeat");
            var run = new AnimationClip("Run") { wrapMode = WrapMode.Loop }
                .LocalPosition("Body", AnimationCurve.Linear(0f, 0f, 0.5f, 2f), null)
                .AddEvent(0.25f, "OnBeat");
            var controller = new AnimatorController("Bench");
            controller.AddParameter("run", AnimatorControllerParameterType.Bool);
            var idle = controller.AddState("Idle", wobble);
            var running = controller.AddState("Run", run);
            // Opposite conditions on one parameter: each flip makes the way out of the current
            // state true.
            idle.AddTransition(running).WhenBool("run", true);
            running.AddTransition(idle).WhenBool("run", false);

            for (int i = 0; i < count; i++)
            {
                var root = new SceneObject("actor" + i);
                var body = new SceneObject("Body");
                body.transform.SetParent(root.transform, false);
                body.AddComponent<Tint>();
                root.AddComponent<Beat>();
                if (i % 2 == 0)
                {
                    var animator = root.AddComponent<Animator>();
                    animator.runtimeAnimatorController = controller;
                    root.AddComponent<Flipper>().Target = animator;
                }
                else
                {
                    // The player is added while its object is inactive, so it becomes active only
                    // once its clip is set.
                    root.SetActive(false);
                    root.AddComponent<ClipPlayer>().clip = wobble;
                    root.SetActive(true);
                }
            }
            // 200 frames hold at least six flips, so both transitions have been triggered before
            // the counter is read.
            host.Step(warmup);

            // The watch is made before the counter is read: its own object is not the frame's.
            var watch = new Stopwatch();
            long before = GC.GetAllocatedBytesForCurrentThread();
            watch.Start();
            host.Step(frames);
            watch.Stop();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Console.WriteLine("animated=" + count);
            Console.WriteLine("frame_ms=" + (watch.Elapsed.TotalMilliseconds / frames).ToString("F4", CultureInfo.InvariantCulture));
            // Rounded up, so a single byte over the 2000 frames prints 1, not 0: (1 + 1999) /
            // 2000.
            Console.WriteLine("alloc_bytes_per_frame=" + ((allocated + frames - 1) / frames).ToString(CultureInfo.InvariantCulture));
            return allocated == 0 ? 0 : 1;
        }
    }
}
