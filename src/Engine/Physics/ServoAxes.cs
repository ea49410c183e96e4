namespace Engine
{
    /// <summary>Which joint-frame axis lies in the play plane's normal (world Z).</summary>
    internal static class ServoAxes
    {
        /// <summary>
        /// Index (0 = X = axis, 1 = Y = secondary axis, 2 = Z = X × Y) of the joint-frame axis nearest
        /// world ±Z for a body at <paramref name="rotation"/>, and the sign of its world Z.
        /// </summary>
        public static (int index, float sign) InPlaneAxis(Quaternion rotation, Vector3 axis, Vector3 secondaryAxis)
        {
            Vector3 x = Normalised(axis, Vector3.right);
            Vector3 y = secondaryAxis - Vector3.Dot(secondaryAxis, x) * x;
            if (y.sqrMagnitude < 1e-10f) y = Vector3.Cross(x, Vector3.Dot(x, Vector3.up) > 0.9f ? Vector3.right : Vector3.up);
            y = y.normalized;
            Vector3 z = Vector3.Cross(x, y);
            float wx = (rotation * x).z, wy = (rotation * y).z, wz = (rotation * z).z;
            float ax = System.MathF.Abs(wx), ay = System.MathF.Abs(wy), az = System.MathF.Abs(wz);
            if (ax >= ay && ax >= az) return (0, wx < 0f ? -1f : 1f);
            if (ay >= az) return (1, wy < 0f ? -1f : 1f);
            return (2, wz < 0f ? -1f : 1f);
        }

        private static Vector3 Normalised(Vector3 v, Vector3 fallback) => v.sqrMagnitude < 1e-12f ? fallback : v.normalized;
    }
}
