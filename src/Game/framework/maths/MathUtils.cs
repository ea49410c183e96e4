using System;
using Engine;

namespace Framework
{
    /// <summary>
    /// Scalar maths: wrapping, flat-array indices, approximate comparisons, interval rounding, remapping,
    /// triangle and hyperbolic functions, the loudness curve, and angles to points. Angles in degrees
    /// unless a parameter is a trigonometric argument (t, x), which is radians.
    /// </summary>
    public static partial class MathUtils
    {
        public const float ROUNDING_ERROR_TOLERENCE = 0.001f;
        public const float TWO_PI = 6.2831855f;
        public const float PI_OVER_TWO = 1.5707964f;
        public const float PI_OVER_FOUR = 0.7853982f;
        public const float PI_THREE_OVER_FOUR = 2.3561945f;
        public const float SQUARE_ROOT_TWO = 1.4142135f;
        public const float E = 2.7182817f;

        private const float DEG_TO_RAD = 0.017453292f;
        private const float RAD_TO_DEG = 57.29578f;

        // Integer division by zero gives 0 here rather than throwing, and the remainder is the dividend,
        // so the wraps below hand the value back unchanged for an empty range.
        private static int Div(int a, int b) => b == 0 ? 0 : a / b;
        private static int Rem(int a, int b) => b == 0 ? a : a % b;

        // ---- wrapping ----

        /// <summary>value moved by whole ranges into [lowerBound, upperBound).</summary>
        public static float Wrap(float value, float lowerBound, float upperBound)
        {
            float range = upperBound - lowerBound;
            float result = value - range * MathF.Floor((value - lowerBound) / range);
            // A value a hair below lowerBound lands on upperBound after rounding; that is lowerBound.
            if (range > 0f && result >= upperBound) result = lowerBound;
            return result;
        }

        /// <summary>Both bounds included; an empty range (upper = lower - 1) gives value unchanged.</summary>
        public static int Wrap(int value, int lowerBound, int upperBound)
        {
            int range = upperBound - lowerBound + 1;
            if (value < lowerBound) value += range * (Div(lowerBound - value, range) + 1);
            return lowerBound + Rem(value - lowerBound, range);
        }

        /// <summary>-1 gives numElements - 1; numElements 0 gives value unchanged.</summary>
        public static int WrapIndex(int value, int numElements)
        {
            if (value < 0) value += numElements * (1 - Div(value, numElements));
            return Rem(value, numElements);
        }

        /// <summary>[0, 1) for non-negative values; negative values land in (0, 1], a negative whole number on 1.</summary>
        public static float Wrap01(float value)
        {
            float fraction = value - MathF.Truncate(value);
            return value >= 0f ? fraction : 1f + fraction;
        }

        /// <summary>The parity of value: 0 for even, 1 for odd, negative values included.</summary>
        public static int Wrap01(int value) => value & 1;

        // ---- flat-array indices (x fastest, then y, then z) ----

        public static int Get1DArrayIndex(int x, int y, int width) => x + y * width;

        public static int Get1DArrayIndex(int x, int y, int z, int width, int height) => x + width * (y + z * height);

        public static Vector2Int Get2DArrayIndex(int index, int width) => new(Rem(index, width), Div(index, width));

        public static int Get2DArrayXIndex(int index, int width) => Rem(index, width);

        public static int Get2DArrayYIndex(int index, int width) => Div(index, width);

        public static Vector3Int Get3DArrayIndex(int index, int width, int height)
            => new(Get3DArrayIndexX(index, width, height), Get3DArrayIndexY(index, width, height), Get3DArrayIndexZ(index, width, height));

        public static int Get3DArrayIndexX(int index, int width, int height) => Rem(Rem(index, width * height), width);

        public static int Get3DArrayIndexY(int index, int width, int height) => Div(Rem(index, width * height), width);

        public static int Get3DArrayIndexZ(int index, int width, int height) => Div(index, width * height);

        // ---- comparisons ----

        /// <summary>Inclusive tolerance; false when any argument is NaN.</summary>
        public static bool IsValueNear(float value, float target, float tolerance) => MathF.Abs(value - target) <= tolerance;

        public static bool Approximately(Quaternion a, Quaternion b)
            => Maths.Approximately(a.x, b.x) && Maths.Approximately(a.y, b.y) && Maths.Approximately(a.z, b.z) && Maths.Approximately(a.w, b.w);

        public static bool Approximately(Vector4 a, Vector4 b)
            => Maths.Approximately(a.x, b.x) && Maths.Approximately(a.y, b.y) && Maths.Approximately(a.z, b.z) && Maths.Approximately(a.w, b.w);

        public static bool Approximately(Vector3 a, Vector3 b)
            => Maths.Approximately(a.x, b.x) && Maths.Approximately(a.y, b.y) && Maths.Approximately(a.z, b.z);

        public static bool Approximately(Vector2 a, Vector2 b) => Maths.Approximately(a.x, b.x) && Maths.Approximately(a.y, b.y);

        // ---- rounding to an interval (halves to even) ----

        public static float RoundToNearest(float value, float interval) => Maths.Round(value / interval) * interval;

        /// <summary>Computed in floats; an interval of 0 gives 0 (the integer quotient rule).</summary>
        public static int RoundToNearest(int value, int interval)
            => interval == 0 ? 0 : Maths.RoundToInt(Maths.Round(value / (float)interval) * interval);

        public static float FloorToNearest(float value, float interval) => MathF.Floor(value / interval) * interval;

        public static int FloorToNearest(int value, int interval)
            => interval == 0 ? 0 : Maths.FloorToInt(value / (float)interval) * interval;

        public static float CeilToNearest(float value, float interval) => MathF.Ceiling(value / interval) * interval;

        public static int CeilToNearest(int value, int interval)
            => interval == 0 ? 0 : Maths.CeilToInt(value / (float)interval) * interval;

        // ---- remapping and interpolation ----

        /// <summary>value's place in the input range carried to the output range, clamped to it.</summary>
        public static float Map(float value, float inputMin, float inputMax, float outputMin, float outputMax)
            => Maths.Lerp(outputMin, outputMax, Maths.InverseLerp(inputMin, inputMax, value));

        public static float Map(float value, FloatRange inputRange, FloatRange outputRange)
            => Map(value, inputRange.Min, inputRange.Max, outputRange.Min, outputRange.Max);

        /// <summary>As Map, but extrapolates past the ends of the input range. An empty input range gives outputMin.</summary>
        public static float MapUnclamped(float value, float inputMin, float inputMax, float outputMin, float outputMax)
        {
            float t = inputMin != inputMax ? (value - inputMin) / (inputMax - inputMin) : 0f;
            return Maths.LerpUnclamped(outputMin, outputMax, t);
        }

        public static float MapUnclamped(float value, FloatRange inputRange, FloatRange outputRange)
            => MapUnclamped(value, inputRange.Min, inputRange.Max, outputRange.Min, outputRange.Max);

        public static float ExponentialLerp(float min, float max, float t, float exponent) => (max - min) * MathF.Pow(t, exponent) + min;

        /// <summary>The power curve from a to b through midpointValue at t = 0.5.</summary>
        public static float PowerLerp(float a, float b, float t, float midpointValue = 1f)
        {
            float k = Maths.Log((midpointValue - a) / (b - a), 0.5f);
            return (b - a) * MathF.Pow(t, k) + a;
        }

        public static float MidpointLerp(float min, float midpoint, float max, float t)
            => t < 0.5f ? Maths.Lerp(min, midpoint, 2f * t) : Maths.Lerp(midpoint, max, (t - 0.5f) * 2f);

        public static float NormalizedSin(float t) => (MathF.Sin(t) + 1f) * 0.5f;

        public static float NormalizedCos(float t) => (MathF.Cos(t) + 1f) * 0.5f;

        /// <summary>One step of at most speed towards to; no time factor.</summary>
        public static float MoveTowards(float from, float to, float speed)
            => from < to ? MathF.Min(to, from + speed) : MathF.Max(to, from - speed);

        /// <summary>value - sign(value) * amount; zero counts as positive.</summary>
        public static float ReduceLength(float value, float amount) => value - Maths.Sign(value) * amount;

        public static float IncreaseLength(float value, float amount) => value + Maths.Sign(value) * amount;

        public static int ManhattanDistance(Vector2Int a, Vector2Int b) => Math.Abs(a.x - b.x) + Math.Abs(a.y - b.y);

        public static float ManhattanDistance(Vector2 a, Vector2 b) => MathF.Abs(a.x - b.x) + MathF.Abs(a.y - b.y);

        // ---- right triangles (degrees) ----

        public static float OppositeFromHypotenuseAndAngle(float hypotenuse, float degrees) => MathF.Sin(degrees * DEG_TO_RAD) * hypotenuse;

        public static float OppositeFromAdjacentAndAngle(float adjacent, float degrees) => MathF.Tan(degrees * DEG_TO_RAD) * adjacent;

        public static float AdjacentFromHypotenuseAndAngle(float hypotenuse, float degrees) => MathF.Cos(degrees * DEG_TO_RAD) * hypotenuse;

        public static float AdjacentFromOppositeAndAngle(float opposite, float degrees) => opposite / MathF.Tan(degrees * DEG_TO_RAD);

        public static float HypotenuseFromOppositeAndAdjacent(float opposite, float adjacent) => MathF.Sqrt(opposite * opposite + adjacent * adjacent);

        public static float HypotenuseFromOppositeAndAngle(float opposite, float degrees) => opposite / MathF.Sin(degrees * DEG_TO_RAD);

        public static float HypotenuseFromAdjacentAndAngle(float adjacent, float degrees) => adjacent / MathF.Cos(degrees * DEG_TO_RAD);

        public static float AngleFromOppositeAndHypotenuse(float opposite, float hypotenuse) => MathF.Asin(opposite / hypotenuse) * RAD_TO_DEG;

        public static float AngleFromAdjacentAndHypotenuse(float adjacent, float hypotenuse) => MathF.Acos(adjacent / hypotenuse) * RAD_TO_DEG;

        public static float AngleFromOppositeAndAdjacent(float opposite, float adjacent) => MathF.Atan(opposite / adjacent) * RAD_TO_DEG;

        // ---- hyperbolic and reciprocal functions (radians) ----

        public static float SinH(float x) => (MathF.Exp(x) - MathF.Exp(-x)) * 0.5f;

        public static float CosH(float x) => (MathF.Exp(x) + MathF.Exp(-x)) * 0.5f;

        public static float TanH(float x)
        {
            float e2x = MathF.Exp(2f * x);
            return (e2x - 1f) / (e2x + 1f);
        }

        public static float Sec(float x) => 1f / MathF.Cos(x);

        public static float Cot(float x) => 1f / MathF.Tan(x);

        public static float Cosec(float x) => 1f / MathF.Sin(x);

        public static float SecH(float x) => 1f / CosH(x);

        public static float CotH(float x) => 1f / TanH(x);

        public static float CosecH(float x) => 1f / SinH(x);

        public static float ASinH(float x) => MathF.Log(MathF.Sqrt(x * x + 1f) + x);

        public static float ACosH(float x) => MathF.Log(MathF.Sqrt(x * x - 1f) + x);

        /// <summary>Defined on (-1, 1); 0 at 0.</summary>
        public static float ATanH(float x) => MathF.Log((1f + x) / (1f - x)) * 0.5f;

        public static float ASecH(float x)
        {
            float y = 1f / x;
            return MathF.Log(y + MathF.Sqrt(y * y - 1f));
        }

        public static float ACotH(float x) => MathF.Log((x + 1f) / (x - 1f)) * 0.5f;

        public static float ACosecH(float x)
        {
            float y = 1f / x;
            return MathF.Log(y + MathF.Sqrt(y * y + 1f));
        }

        /// <summary>Inverse of Sec, in [0, π]; NaN for |x| &lt; 1.</summary>
        public static float ASec(float x) => MathF.Acos(1f / x);

        /// <summary>Inverse of Cot, in (0, π), continuous through x = 0 (π/2).</summary>
        public static float ACot(float x) => PI_OVER_TWO - MathF.Atan(x);

        /// <summary>Inverse of Cosec, in [-π/2, π/2]; NaN for |x| &lt; 1.</summary>
        public static float ACosec(float x) => MathF.Asin(1f / x);

        // ---- loudness ----

        /// <summary>The perceived-loudness curve: the value handed to a voice as its volume.</summary>
        public static float GetLogarithmicVolume(float linearVolume) => MathF.Pow(Maths.Clamp01(linearVolume), 2.0170333f);

        /// <summary>The inverse of GetLogarithmicVolume.</summary>
        public static float GetLinearVolume(float logarthmicVolume) => MathF.Pow(Maths.Clamp01(logarthmicVolume), 0.49577764f);

        /// <summary>20 log10(volume); silence (exactly 0) reads -144 dB rather than minus infinity.</summary>
        public static float LinearToDecibel(float linearVolume) => linearVolume == 0f ? -144f : 20f * MathF.Log10(linearVolume);

        public static float DecibelToLinear(float decibelVolume) => MathF.Pow(10f, decibelVolume / 20f);

        // ---- angles to points and directions ----

        /// <summary>Angle 0 is "up" in the circle's plane and the angle runs clockwise seen along the normal.</summary>
        public static Vector3 GetPointOnCircle(Vector3 center, float radius, Vector3 normal, float angle)
        {
            float a = angle * DEG_TO_RAD;
            return center + Quaternion.LookRotation(normal) * new Vector3(MathF.Sin(a) * radius, MathF.Cos(a) * radius, 0f);
        }

        public static Vector3 GetPointOnCircle(Vector3 center, float radius, float angle)
        {
            float a = angle * DEG_TO_RAD;
            return center + new Vector3(MathF.Sin(a) * radius, MathF.Cos(a) * radius, 0f);
        }

        /// <summary>On the unit circle in the local x-z plane: angle 0 points along the normal itself.</summary>
        public static Vector3 GetPointOnUnitCircle(float angle, Vector3 normal)
        {
            float a = angle * DEG_TO_RAD;
            return Quaternion.LookRotation(normal) * new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
        }

        /// <summary>0 is up, 90 is right (clockwise).</summary>
        public static Vector2 AngleToVector(float angle)
        {
            float a = angle * DEG_TO_RAD;
            return new Vector2(MathF.Sin(a), MathF.Cos(a)).normalized;
        }

        /// <summary>angleA - angleB brought into [-180, 180].</summary>
        public static float AngleDistanceSigned(float angleA, float angleB)
        {
            float d = angleA - angleB;
            // Whole turns at once, so far-apart angles land in range too; within ±540 this is one correction.
            if (d > 180f) d -= 360f * MathF.Ceiling((d - 180f) / 360f);
            else if (d < -180f) d += 360f * MathF.Ceiling((-180f - d) / 360f);
            return d;
        }

        public static float AngleDistance(float angleA, float angleB) => MathF.Abs(AngleDistanceSigned(angleA, angleB));

        /// <summary>The direction of pitch x and yaw y (degrees); the third angle is ignored.</summary>
        public static Vector3 GetEulerDirection(Vector3 eulerAngles) => GetEulerDirection(eulerAngles.x, eulerAngles.y, eulerAngles.z);

        public static Vector3 GetEulerDirection(float eulerX, float eulerY, float eulerZ)
        {
            float x = eulerX * DEG_TO_RAD;
            float y = eulerY * DEG_TO_RAD;
            return new Vector3(MathF.Cos(y) * MathF.Cos(x), MathF.Sin(y) * MathF.Cos(x), MathF.Sin(x)).normalized;
        }

        /// <summary>A camera-style position behind focalPoint at the given yaw and pitch (pitch limited to ±90).</summary>
        public static Vector3 GetOrbitalPosition(Vector3 focalPoint, float distance, float horizontalAngle, float verticalAngle)
            => focalPoint + Quaternion.Euler(Maths.Clamp(verticalAngle, -90f, 90f), horizontalAngle, 0f) * new Vector3(0f, 0f, -distance);
    }
}
