using System;
using System.Runtime.CompilerServices;

namespace Engine
{
    /// <summary>
    /// One channel of a second-order section (RBJ cookbook low-pass and high-pass), direct form I.
    /// State and coefficients are doubles: at 48 kHz a float biquad with a low cutoff loses its
    /// poles to rounding and drifts.
    /// </summary>
    public struct Biquad
    {
        double b0, b1, b2, a1, a2;
        double x1, x2, y1, y2;

        public static Biquad LowPass(float sampleRate, float cutoff, float q)
        {
            var f = new Biquad();
            f.SetLowPass(sampleRate, cutoff, q);
            return f;
        }

        public static Biquad HighPass(float sampleRate, float cutoff, float q)
        {
            var f = new Biquad();
            f.SetHighPass(sampleRate, cutoff, q);
            return f;
        }

        /// <summary>Retunes without clearing the history, so a sweeping cutoff does not click.</summary>
        public void SetLowPass(float sampleRate, float cutoff, float q)
        {
            Prepare(sampleRate, cutoff, q, out double cos, out double alpha);
            double a0 = 1 + alpha;
            b0 = (1 - cos) / 2 / a0;
            b1 = (1 - cos) / a0;
            b2 = b0;
            a1 = -2 * cos / a0;
            a2 = (1 - alpha) / a0;
        }

        public void SetHighPass(float sampleRate, float cutoff, float q)
        {
            Prepare(sampleRate, cutoff, q, out double cos, out double alpha);
            double a0 = 1 + alpha;
            b0 = (1 + cos) / 2 / a0;
            b1 = -(1 + cos) / a0;
            b2 = b0;
            a1 = -2 * cos / a0;
            a2 = (1 - alpha) / a0;
        }

        static void Prepare(float sampleRate, float cutoff, float q, out double cos, out double alpha)
        {
            // Keep the cutoff inside (10 Hz, just under Nyquist) and Q positive, or the section blows up.
            double fc = Math.Clamp((double)cutoff, 10.0, sampleRate * 0.49);
            double qq = Math.Max(q, 0.05);
            double w = 2 * Math.PI * fc / sampleRate;
            cos = Math.Cos(w);
            alpha = Math.Sin(w) / (2 * qq);
        }

        public void Reset() { x1 = x2 = y1 = y2 = 0; }

        /// <summary>
        /// Filters interleaved stereo in place, <paramref name="left"/> on even samples and
        /// <paramref name="right"/> on odd: the two recursions run side by side in one loop.
        /// </summary>
        public static void ProcessStereo(ref Biquad left, ref Biquad right, Span<float> stereo)
        {
            double lb0 = left.b0, lb1 = left.b1, lb2 = left.b2, la1 = left.a1, la2 = left.a2;
            double rb0 = right.b0, rb1 = right.b1, rb2 = right.b2, ra1 = right.a1, ra2 = right.a2;
            double lx1 = left.x1, lx2 = left.x2, ly1 = left.y1, ly2 = left.y2;
            double rx1 = right.x1, rx2 = right.x2, ry1 = right.y1, ry2 = right.y2;
            for (int i = 0; i + 1 < stereo.Length; i += 2)
            {
                double xl = stereo[i], xr = stereo[i + 1];
                double yl = lb0 * xl + lb1 * lx1 + lb2 * lx2 - la1 * ly1 - la2 * ly2;
                double yr = rb0 * xr + rb1 * rx1 + rb2 * rx2 - ra1 * ry1 - ra2 * ry2;
                lx2 = lx1; lx1 = xl; ly2 = ly1; ly1 = yl;
                rx2 = rx1; rx1 = xr; ry2 = ry1; ry1 = yr;
                stereo[i] = (float)yl;
                stereo[i + 1] = (float)yr;
            }
            left.Store(lx1, lx2, ly1, ly2);
            right.Store(rx1, rx2, ry1, ry2);
        }

        void Store(double sx1, double sx2, double sy1, double sy2)
        {
            // Flush denormals and any NaN so one bad block cannot latch the filter.
            if (!double.IsFinite(sy1) || !double.IsFinite(sy2)) { sx1 = sx2 = sy1 = sy2 = 0; }
            else
            {
                if (Math.Abs(sy1) < 1e-25) sy1 = 0;
                if (Math.Abs(sy2) < 1e-25) sy2 = 0;
            }
            x1 = sx1; x2 = sx2; y1 = sy1; y2 = sy2;
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public float Process(float x)
        {
            double y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            x2 = x1; x1 = x;
            y2 = y1; y1 = y;
            return (float)y;
        }

        /// <summary>Filters every <paramref name="stride"/>-th sample from <paramref name="offset"/> in place.</summary>
        public void Process(Span<float> samples, int offset, int stride)
        {
            double lb0 = b0, lb1 = b1, lb2 = b2, la1 = a1, la2 = a2;
            double lx1 = x1, lx2 = x2, ly1 = y1, ly2 = y2;
            for (int i = offset; i < samples.Length; i += stride)
            {
                double x = samples[i];
                double y = lb0 * x + lb1 * lx1 + lb2 * lx2 - la1 * ly1 - la2 * ly2;
                lx2 = lx1; lx1 = x;
                ly2 = ly1; ly1 = y;
                samples[i] = (float)y;
            }
            Store(lx1, lx2, ly1, ly2);
        }
    }
}
