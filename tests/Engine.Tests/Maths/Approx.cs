/*
 * Tolerance assertions shared by the maths tests, with inclusive limits. Floats compare by
 * absolute difference, so a NaN fails, and rotations compare by the angle between them.
 */
using Xunit;

namespace Engine.Tests.MathTypes
{
    internal static class Approx
    {
        public static void Equal(float expected, float actual, float tolerance = 1e-4f)
            => Assert.True(System.MathF.Abs(expected - actual) <= tolerance, $"expected {expected:R}, got {actual:R}");

        /// <summary>
        /// One limit covers the whole vector: an error of 1e-4 on all three axes has length 1.73e-4
        /// and fails the default.
        /// </summary>
        public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
            => Assert.True((expected - actual).magnitude <= tolerance, $"expected {expected:F5}, got {actual:F5}");

        /// <summary>Same rotation (q and -q are the same rotation).</summary>
        public static void SameRotation(Quaternion expected, Quaternion actual, float toleranceDegrees = 0.01f)
        {
            float angle = Quaternion.Angle(expected, actual);
            Assert.True(angle <= toleranceDegrees, $"expected {expected}, got {actual} ({angle} degrees apart)");
        }
    }
}
