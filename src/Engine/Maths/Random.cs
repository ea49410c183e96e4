using System;

namespace Engine
{
    /// <summary>
    /// The game's one random generator: xorshift128 over four 32-bit words. Every operation takes a
    /// fixed number of draws in a fixed order (noted on each member), so a saved state replays exactly.
    /// </summary>
    public static class Random
    {
        private const int DefaultSeed = 0;

        /// <summary>The whole generator state; copy it, keep it, assign it back to continue from there.</summary>
        [Serializable]
        public struct State : IEquatable<State>
        {
            internal uint s0, s1, s2, s3;

            internal State(uint s0, uint s1, uint s2, uint s3) { this.s0 = s0; this.s1 = s1; this.s2 = s2; this.s3 = s3; }

            public readonly bool Equals(State other) => s0 == other.s0 && s1 == other.s1 && s2 == other.s2 && s3 == other.s3;
            public override readonly bool Equals(object? obj) => obj is State other && Equals(other);
            public override readonly int GetHashCode() => HashCode.Combine(s0, s1, s2, s3);
            public static bool operator ==(State a, State b) => a.Equals(b);
            public static bool operator !=(State a, State b) => !a.Equals(b);
        }

        private static State s_state = Seeded(DefaultSeed);

        /// <summary>When set, every draw comes from here instead of the generator (which does not advance).</summary>
        internal static Func<uint>? ForcedSource;

        /// <summary>Back to the start-up seed with no forced source; the test host calls this.</summary>
        internal static void ResetForTests()
        {
            ForcedSource = null;
            s_state = Seeded(DefaultSeed);
        }

        public static State state
        {
            get => s_state;
            set
            {
                // An all-zero state would stick at zero forever.
                s_state = value.s0 == 0 && value.s1 == 0 && value.s2 == 0 && value.s3 == 0 ? Seeded(DefaultSeed) : value;
            }
        }

        public static void InitState(int seed) => s_state = Seeded(seed);

        private static State Seeded(int seed)
        {
            // Spread the seed over four words with a multiplicative step; the later words are never all zero.
            uint s0 = (uint)seed;
            uint s1 = s0 * 1812433253u + 1u;
            uint s2 = s1 * 1812433253u + 1u;
            uint s3 = s2 * 1812433253u + 1u;
            return new State(s0, s1, s2, s3);
        }

        private static uint Next()
        {
            Func<uint>? forced = ForcedSource;
            if (forced != null) return forced();
            uint t = s_state.s0 ^ (s_state.s0 << 11);
            s_state.s0 = s_state.s1;
            s_state.s1 = s_state.s2;
            s_state.s2 = s_state.s3;
            s_state.s3 = s_state.s3 ^ (s_state.s3 >> 19) ^ t ^ (t >> 8);
            return s_state.s3;
        }

        private static float Unit(uint bits) => (float)(bits / (double)uint.MaxValue);

        /// <summary>Uniform in [0, 1], both ends reachable. One draw.</summary>
        public static float value => Unit(Next());

        /// <summary>Uniform in [a, b], both ends reachable. One draw.</summary>
        public static float Range(float a, float b)
        {
            float t = value;
            // a + (b - a) * 1 can miss b by a rounding step; the top draw lands on b exactly.
            return t >= 1f ? b : a + (b - a) * t;
        }

        /// <summary>
        /// Uniform integer in [a, b), b excluded; a when a equals b; with b below a, in (b, a]. One draw.
        /// </summary>
        public static int Range(int a, int b)
        {
            uint bits = Next();
            if (a == b) return a;
            long span = (long)b - a;
            ulong width = (ulong)(span < 0 ? -span : span);
            // Multiply-shift maps the draw onto [0, width) without a division.
            long k = (long)(((ulong)bits * width) >> 32);
            return (int)(span > 0 ? a + k : a - k);
        }

        /// <summary>Uniform in the unit disc. Two draws: angle, then radius.</summary>
        public static Vector2 insideUnitCircle
        {
            get
            {
                float angle = value * 2f * MathF.PI;
                float r = MathF.Sqrt(value);
                return new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
            }
        }

        /// <summary>Uniform in the unit ball. Three draws: z, then azimuth, then radius.</summary>
        public static Vector3 insideUnitSphere
        {
            get
            {
                Vector3 dir = Direction(value, value);
                float r = MathF.Cbrt(value);
                return dir * r;
            }
        }

        /// <summary>Uniform on the unit sphere. Two draws: z, then azimuth.</summary>
        public static Vector3 onUnitSphere => Direction(value, value);

        private static Vector3 Direction(float zDraw, float azimuthDraw)
        {
            float z = 2f * zDraw - 1f;
            float phi = azimuthDraw * 2f * MathF.PI;
            float rxy = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            return new Vector3(rxy * MathF.Cos(phi), rxy * MathF.Sin(phi), z);
        }

        /// <summary>Uniformly distributed rotation. Three draws (subgroup method).</summary>
        public static Quaternion rotation
        {
            get
            {
                float u1 = value, u2 = value * 2f * MathF.PI, u3 = value * 2f * MathF.PI;
                float a = MathF.Sqrt(1f - u1), b = MathF.Sqrt(u1);
                return new Quaternion(a * MathF.Sin(u2), a * MathF.Cos(u2), b * MathF.Sin(u3), b * MathF.Cos(u3));
            }
        }

        /// <summary>Same distribution and draws as rotation (which is already uniform).</summary>
        public static Quaternion rotationUniform => rotation;

        // ColorHSV: four draws, hue, saturation, value, alpha, in that order, whatever the overload.
        public static Color ColorHSV() => ColorHSV(0f, 1f, 0f, 1f, 0f, 1f, 1f, 1f);
        public static Color ColorHSV(float hueMin, float hueMax) => ColorHSV(hueMin, hueMax, 0f, 1f, 0f, 1f, 1f, 1f);

        public static Color ColorHSV(float hueMin, float hueMax, float saturationMin, float saturationMax)
            => ColorHSV(hueMin, hueMax, saturationMin, saturationMax, 0f, 1f, 1f, 1f);

        public static Color ColorHSV(float hueMin, float hueMax, float saturationMin, float saturationMax, float valueMin, float valueMax)
            => ColorHSV(hueMin, hueMax, saturationMin, saturationMax, valueMin, valueMax, 1f, 1f);

        public static Color ColorHSV(float hueMin, float hueMax, float saturationMin, float saturationMax,
            float valueMin, float valueMax, float alphaMin, float alphaMax)
        {
            float h = Maths.Lerp(hueMin, hueMax, value);
            float s = Maths.Lerp(saturationMin, saturationMax, value);
            float v = Maths.Lerp(valueMin, valueMax, value);
            float a = Maths.Lerp(alphaMin, alphaMax, value);
            Color c = Color.HSVToRGB(h, s, v, true);
            c.a = a;
            return c;
        }
    }
}
