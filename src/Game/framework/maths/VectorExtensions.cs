using System;
using Engine;

namespace Framework
{
    /// <summary>
    /// Small value operations on 2D and 3D vectors: component replacement, component-wise arithmetic,
    /// conversions, lengths and angles. All pure and allocation-free; they run many times per step.
    /// </summary>
    public static partial class VectorExtensions
    {
        private const float RAD_TO_DEG = 57.29578f;
        private const float DEG_TO_RAD = 0.017453292f;

        // ---- component replacement and offsets ----

        public static Vector3 WithX(this Vector3 v, float x) => new(x, v.y, v.z);
        public static Vector3 WithY(this Vector3 v, float y) => new(v.x, y, v.z);
        public static Vector3 WithZ(this Vector3 v, float z) => new(v.x, v.y, z);
        public static Vector2 WithX(this Vector2 v, float x) => new(x, v.y);
        public static Vector2 WithY(this Vector2 v, float y) => new(v.x, y);

        public static Vector3 PlusX(this Vector3 v, float value) => new(v.x + value, v.y, v.z);
        public static Vector3 PlusY(this Vector3 v, float value) => new(v.x, v.y + value, v.z);
        public static Vector3 PlusZ(this Vector3 v, float value) => new(v.x, v.y, v.z + value);
        public static Vector2 PlusX(this Vector2 v, float value) => new(v.x + value, v.y);
        public static Vector2 PlusY(this Vector2 v, float value) => new(v.x, v.y + value);

        public static Vector3 AddConstant(this Vector3 v, float value) => new(v.x + value, v.y + value, v.z + value);
        public static Vector2 AddConstant(this Vector2 v, float value) => new(v.x + value, v.y + value);
        public static Vector3 SubtractConstant(this Vector3 v, float value) => new(v.x - value, v.y - value, v.z - value);
        public static Vector2 SubtractConstant(this Vector2 v, float value) => new(v.x - value, v.y - value);

        // ---- component-wise arithmetic and rounding ----

        public static Vector3 MultiplyComponentWise(this Vector3 v, Vector3 operand) => new(v.x * operand.x, v.y * operand.y, v.z * operand.z);
        public static Vector3 MultiplyComponentWise(this Vector3 v, float x, float y, float z) => new(v.x * x, v.y * y, v.z * z);
        public static Vector2 MultiplyComponentWise(this Vector2 v, Vector2 operand) => new(v.x * operand.x, v.y * operand.y);
        public static Vector2 MultiplyComponentWise(this Vector2 v, float x, float y) => new(v.x * x, v.y * y);

        public static Vector3 DivideComponentWise(this Vector3 v, Vector3 operand) => new(v.x / operand.x, v.y / operand.y, v.z / operand.z);
        public static Vector2 DivideComponentWise(this Vector2 v, Vector2 operand) => new(v.x / operand.x, v.y / operand.y);

        public static Vector3 Inverse(this Vector3 v) => new(1f / v.x, 1f / v.y, 1f / v.z);
        public static Vector2 Inverse(this Vector2 v) => new(1f / v.x, 1f / v.y);

        public static Vector3 Abs(this Vector3 v) => new(MathF.Abs(v.x), MathF.Abs(v.y), MathF.Abs(v.z));

        /// <summary>Each component clamped by its own min and max (min above max gives max for values at or above min).</summary>
        public static Vector3 Clamp(this Vector3 v, Vector3 min, Vector3 max)
            => new(Maths.Clamp(v.x, min.x, max.x), Maths.Clamp(v.y, min.y, max.y), Maths.Clamp(v.z, min.z, max.z));

        /// <summary>Each component to the nearest whole number, halves to even.</summary>
        public static Vector3 Rounded(this Vector3 v) => new(Maths.RoundToInt(v.x), Maths.RoundToInt(v.y), Maths.RoundToInt(v.z));
        public static Vector2 Rounded(this Vector2 v) => new(Maths.RoundToInt(v.x), Maths.RoundToInt(v.y));

        public static Vector3 Floored(this Vector3 v) => new(Maths.FloorToInt(v.x), Maths.FloorToInt(v.y), Maths.FloorToInt(v.z));
        public static Vector2 Floored(this Vector2 v) => new(Maths.FloorToInt(v.x), Maths.FloorToInt(v.y));

        public static Vector3 RoundedToInterval(this Vector3 v, float interval)
            => new(MathUtils.RoundToNearest(v.x, interval), MathUtils.RoundToNearest(v.y, interval), MathUtils.RoundToNearest(v.z, interval));

        public static Vector2 RoundedToInterval(this Vector2 v, float interval)
            => new(MathUtils.RoundToNearest(v.x, interval), MathUtils.RoundToNearest(v.y, interval));

        public static bool HasNaNComponent(this Vector3 v) => float.IsNaN(v.x) || float.IsNaN(v.y) || float.IsNaN(v.z);

        // ---- differences and lengths ----

        public static Vector3 To(this Vector3 from, Vector3 to) => to - from;
        public static Vector2 To(this Vector2 from, Vector2 to) => to - from;

        public static float SquareMagnitude(this Vector3 v, Vector3 other) => (v - other).sqrMagnitude;
        public static float SquareMagnitude(this Vector2 v, Vector2 other) => (v - other).sqrMagnitude;

        /// <summary>The direction of v at the given length; a (near) zero vector stays zero.</summary>
        public static Vector3 WithMagnitude(this Vector3 v, float length) => v.normalized * length;

        /// <summary>The z of the 3D cross product.</summary>
        public static float Cross(this Vector2 lhs, Vector2 rhs) => lhs.x * rhs.y - lhs.y * rhs.x;

        // ---- conversions ----

        public static Vector2 ToVector2(this Vector3 v) => new(v.x, v.y);
        public static Vector2 ToVector2XZ(this Vector3 v) => new(v.x, v.z);
        public static Vector3 ToVector3(this Vector2 v) => new(v.x, v.y, 0f);
        public static Vector3 ToVector3XZ(this Vector2 v) => new(v.x, 0f, v.y);

        // ---- angles and compass directions ----
        // The three readers differ in zero direction and sense on purpose; callers depend on each.

        /// <summary>Anticlockwise from up, in (0, 360]: left 90, down 180, right 270, up 360.</summary>
        public static float Angle(this Vector2 v)
        {
            float a = MathF.Atan2(v.x, v.y) * -RAD_TO_DEG;
            return v.x >= 0f ? a + 360f : a;
        }

        /// <summary>Clockwise from up in the x-y plane, in [0, 360): right 90, down 180, left 270. z is ignored.</summary>
        public static float Angle(this Vector3 v) => ClockwiseFromUp(new Vector2(v.x, v.y));

        /// <summary>Clockwise from +z seen from above, in [0, 360): +x 90, -z 180, -x 270.</summary>
        public static float AngleXZ(this Vector3 v) => ClockwiseFromUp(new Vector2(v.x, v.z));

        private static float ClockwiseFromUp(Vector2 v)
        {
            float angle = Vector2.Angle(Vector2.up, v);
            return v.x >= 0f ? angle : 360f - angle;
        }

        /// <summary>The nearest of the four axis directions.</summary>
        public static Vector2 SnapToCardinal4(this Vector2 direction) => Snap(direction, MathUtils.PI_OVER_TWO);

        /// <summary>The nearest of the eight axis and diagonal directions.</summary>
        public static Vector2 SnapToCardinal8(this Vector2 direction) => Snap(direction, MathUtils.PI_OVER_FOUR);

        private static Vector2 Snap(Vector2 direction, float step)
        {
            float theta = MathUtils.RoundToNearest(MathF.Atan2(direction.x, direction.y), step);
            return new Vector2(MathF.Sin(theta), MathF.Cos(theta)).normalized;
        }

        /// <summary>Turned clockwise by a positive angle (degrees).</summary>
        public static Vector2 Rotated(this Vector2 v, float angle)
        {
            float phi = (0f - angle) * DEG_TO_RAD;
            float cos = MathF.Cos(phi), sin = MathF.Sin(phi);
            return new Vector2(v.x * cos - v.y * sin, v.x * sin + v.y * cos);
        }
    }
}
