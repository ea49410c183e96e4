/*
 * Compares vectors by the length of their difference, 1e-4 at most by default, and builds test
 * vectors that lie in the xy plane when z is left out.
 */
using Engine;
using Xunit;

namespace Game.Tests.FrameworkGeometry
{
    internal static class GeometryAssert
    {
        /// <summary>
        /// A NaN component fails too, since the comparison with the tolerance is then false.
        /// </summary>
        public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
            => Assert.True((expected - actual).magnitude <= tolerance, $"expected {expected:F5}, got {actual:F5}");

        public static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-4f)
            => Assert.True((expected - actual).magnitude <= tolerance, $"expected {expected:F5}, got {actual:F5}");

        public static Vector3 V(float x, float y, float z = 0f) => new(x, y, z);
    }
}
