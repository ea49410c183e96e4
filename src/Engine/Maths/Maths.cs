using System;
using System.Numerics;

namespace Engine
{
    /// <summary>Single-precision maths helpers. Angles are in degrees unless a name says otherwise.</summary>
    public static partial class Maths
    {
        public const float PI = MathF.PI;
        public const float Deg2Rad = MathF.PI / 180f;
        public const float Rad2Deg = 180f / MathF.PI;
        /// <summary>The smallest positive float.</summary>
        public const float Epsilon = float.Epsilon;
        public const float Infinity = float.PositiveInfinity;
        public const float NegativeInfinity = float.NegativeInfinity;

        /// <summary>
        /// Default delta time for the SmoothDamp overloads that take none. The core points this at the
        /// frame clock; standalone use (tests, tools) gets a 60 Hz frame.
        /// </summary>
        internal static Func<float> DefaultDeltaTime = () => 1f / 60f;

        public static bool Approximately(float a, float b)
            => MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), Epsilon * 8f);

        // MathF.Round's default mode is to-even, which is what we want for halves.
        public static float Round(float f) => MathF.Round(f, MidpointRounding.ToEven);
        public static int RoundToInt(float f) => (int)MathF.Round(f, MidpointRounding.ToEven);
        public static float Floor(float f) => MathF.Floor(f);
        public static float Ceil(float f) => MathF.Ceiling(f);
        public static int FloorToInt(float f) => (int)MathF.Floor(f);
        public static int CeilToInt(float f) => (int)MathF.Ceiling(f);

        /// <summary>1 for zero and positive values, -1 for negative ones.</summary>
        public static float Sign(float f) => f >= 0f ? 1f : -1f;

        public static float Abs(float f) => MathF.Abs(f);
        public static int Abs(int v) => Math.Abs(v);

        public static float Min(float a, float b) => a < b ? a : b;
        public static int Min(int a, int b) => a < b ? a : b;
        public static float Max(float a, float b) => a > b ? a : b;
        public static int Max(int a, int b) => a > b ? a : b;

        // Span params: no array is allocated at the call site.
        public static float Min(params ReadOnlySpan<float> values)
        {
            if (values.Length == 0) return 0f;
            float m = values[0];
            for (int i = 1; i < values.Length; i++) if (values[i] < m) m = values[i];
            return m;
        }

        public static int Min(params ReadOnlySpan<int> values)
        {
            if (values.Length == 0) return 0;
            int m = values[0];
            for (int i = 1; i < values.Length; i++) if (values[i] < m) m = values[i];
            return m;
        }

        public static float Max(params ReadOnlySpan<float> values)
        {
            if (values.Length == 0) return 0f;
            float m = values[0];
            for (int i = 1; i < values.Length; i++) if (values[i] > m) m = values[i];
            return m;
        }

        public static int Max(params ReadOnlySpan<int> values)
        {
            if (values.Length == 0) return 0;
            int m = values[0];
            for (int i = 1; i < values.Length; i++) if (values[i] > m) m = values[i];
            return m;
        }

        public static float Sqrt(float f) => MathF.Sqrt(f);
        public static float Sin(float rad) => MathF.Sin(rad);
        public static float Cos(float rad) => MathF.Cos(rad);
        public static float Tan(float rad) => MathF.Tan(rad);
        public static float Asin(float f) => MathF.Asin(f);
        public static float Acos(float f) => MathF.Acos(f);
        public static float Atan(float f) => MathF.Atan(f);
        public static float Atan2(float y, float x) => MathF.Atan2(y, x);
        public static float Pow(float f, float p) => MathF.Pow(f, p);
        public static float Exp(float p) => MathF.Exp(p);
        public static float Log(float f) => MathF.Log(f);
        public static float Log(float f, float p) => MathF.Log(f, p);
        public static float Log10(float f) => MathF.Log10(f);

        public static float Clamp(float value, float min, float max)
            => value < min ? min : value > max ? max : value;

        public static int Clamp(int value, int min, int max)
            => value < min ? min : value > max ? max : value;

        public static float Clamp01(float value) => value < 0f ? 0f : value > 1f ? 1f : value;

        public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
        public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

        /// <summary>Where value lies between a and b, clamped to [0, 1]; 0 when a equals b.</summary>
        public static float InverseLerp(float a, float b, float value)
            => a != b ? Clamp01((value - a) / (b - a)) : 0f;

        /// <summary>Lerp between two angles along the shorter arc.</summary>
        public static float LerpAngle(float a, float b, float t)
            => a + DeltaAngle(a, b) * Clamp01(t);

        /// <summary>Shortest signed difference from current to target, in (-180, 180].</summary>
        public static float DeltaAngle(float current, float target)
        {
            float d = Repeat(target - current, 360f);
            if (d > 180f) d -= 360f;
            return d;
        }

        /// <summary>Wraps t into [0, length).</summary>
        public static float Repeat(float t, float length)
        {
            if (length == 0f) return 0f;
            float r = t - MathF.Floor(t / length) * length;
            // Rounding can land just outside [0, length) (tiny negative t gives exactly length).
            if (length > 0f)
            {
                if (r < 0f) r += length;
                if (r >= length) r = 0f;
            }
            return r;
        }

        public static float PingPong(float t, float length)
        {
            t = Repeat(t, length * 2f);
            return length - MathF.Abs(t - length);
        }

        public static float MoveTowards(float current, float target, float maxDelta)
        {
            if (MathF.Abs(target - current) <= maxDelta) return target;
            return current + Sign(target - current) * maxDelta;
        }

        public static float MoveTowardsAngle(float current, float target, float maxDelta)
        {
            float delta = DeltaAngle(current, target);
            if (-maxDelta < delta && delta < maxDelta) return target;
            return MoveTowards(current, current + delta, maxDelta);
        }

        /// <summary>Hermite ease between from and to, t clamped.</summary>
        public static float SmoothStep(float from, float to, float t)
        {
            t = Clamp01(t);
            t = t * t * (3f - 2f * t);
            return from + (to - from) * t;
        }

        public static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime)
            => SmoothDamp(current, target, ref currentVelocity, smoothTime, Infinity, DefaultDeltaTime());

        public static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime, float maxSpeed)
            => SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed, DefaultDeltaTime());

        /// <summary>
        /// Critically damped spring towards target (the usual polynomial approximation of exp), with the
        /// step limited to maxSpeed. Never overshoots the target.
        /// </summary>
        public static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
        {
            if (deltaTime <= 0f) return current;
            smoothTime = MathF.Max(0.0001f, smoothTime);
            float omega = 2f / smoothTime;
            float x = omega * deltaTime;
            float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
            float change = current - target;
            float originalTo = target;
            float maxChange = maxSpeed * smoothTime;
            change = Clamp(change, -maxChange, maxChange);
            target = current - change;
            float temp = (currentVelocity + omega * change) * deltaTime;
            currentVelocity = (currentVelocity - omega * temp) * exp;
            float output = target + (change + temp) * exp;
            if (originalTo - current > 0f == output > originalTo)
            {
                output = originalTo;
                currentVelocity = 0f;
            }
            return output;
        }

        public static bool IsPowerOfTwo(int value) => value > 0 && (value & (value - 1)) == 0;

        /// <summary>Smallest power of two at or above value; 0 for values below 1, 2^30 at the top of the int range.</summary>
        public static int NextPowerOfTwo(int value)
        {
            if (value <= 0) return 0;
            if (value > 1 << 30) return 1 << 30;
            return (int)BitOperations.RoundUpToPowerOf2((uint)value);
        }

        /// <summary>Nearest power of two; a tie goes to the larger one.</summary>
        public static int ClosestPowerOfTwo(int value)
        {
            if (value <= 1) return 1;
            int next = NextPowerOfTwo(value);
            if (next < value) return next;
            int prev = next >> 1;
            return next - value <= value - prev ? next : prev;
        }

        /// <summary>sRGB transfer curve: gamma-encoded component to linear.</summary>
        public static float GammaToLinearSpace(float value)
        {
            if (value <= 0.04045f) return value / 12.92f;
            return MathF.Pow((value + 0.055f) / 1.055f, 2.4f);
        }

        public static float LinearToGammaSpace(float value)
        {
            if (value <= 0.0031308f) return value * 12.92f;
            return 1.055f * MathF.Pow(value, 1f / 2.4f) - 0.055f;
        }
    }
}
