using System.Diagnostics;

namespace Engine
{
    /// <summary>
    /// Where a frame's time goes, summed over frames in stopwatch ticks. Off unless a host's
    /// <see cref="EngineHost.Stages"/> is set (benches set it); reading the clock costs a few tens of
    /// nanoseconds per phase.
    /// </summary>
    internal sealed class FrameStages
    {
        /// <summary>The systems' fixed-step work (sync, solve, pose write-back, contact dispatch); <see cref="Solver"/> is part of it.</summary>
        public long Physics;
        /// <summary>The physics library's own step, inside <see cref="Physics"/>.</summary>
        public long Solver;
        /// <summary>Behaviour callbacks, routines, delayed calls and destroys.</summary>
        public long Scripts;
        /// <summary>Animators, particles, UI fades.</summary>
        public long Animation;
        /// <summary>Draw lists, UI frame and the OnGui passes.</summary>
        public long Drawing;
        /// <summary>End-of-frame systems: the audio mix, screenshots, input bookkeeping.</summary>
        public long EndOfFrame;
        public long Steps;
        /// <summary>Bytes the library's step allocated.</summary>
        public long SolverBytes;
        /// <summary>The library's own stage timings (ms), summed over steps, by its timing index.</summary>
        public readonly double[] Library = new double[16];

        public void Clear()
        {
            Physics = Solver = Scripts = Animation = Drawing = EndOfFrame = Steps = SolverBytes = 0;
            System.Array.Clear(Library);
        }

        public void Add(FrameStages other)
        {
            Physics += other.Physics;
            Solver += other.Solver;
            Scripts += other.Scripts;
            Animation += other.Animation;
            Drawing += other.Drawing;
            EndOfFrame += other.EndOfFrame;
            Steps += other.Steps;
            SolverBytes += other.SolverBytes;
            for (int i = 0; i < Library.Length; i++) Library[i] += other.Library[i];
        }

        public static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
    }
}
