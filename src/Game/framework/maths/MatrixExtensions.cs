using Engine;

namespace Framework
{
    /// <summary>Reading and replacing the translation, rotation and scale of a transform matrix.</summary>
    public static class MatrixExtensions
    {
        public static Vector3 GetTranslation(this Matrix4x4 m) => new(m.m03, m.m13, m.m23);

        public static Quaternion GetRotation(this Matrix4x4 m)
            => Quaternion.LookRotation(new Vector3(m.m02, m.m12, m.m22), new Vector3(m.m01, m.m11, m.m21));

        /// <summary>The lengths of the first three columns (sign and shear are lost).</summary>
        public static Vector3 GetScale(this Matrix4x4 m) => new(
            new Vector4(m.m00, m.m10, m.m20, m.m30).magnitude,
            new Vector4(m.m01, m.m11, m.m21, m.m31).magnitude,
            new Vector4(m.m02, m.m12, m.m22, m.m32).magnitude);

        public static Matrix4x4 WithTranslation(this Matrix4x4 m, Vector3 translation) => Matrix4x4.TRS(translation, m.GetRotation(), m.GetScale());

        public static Matrix4x4 WithRotation(this Matrix4x4 m, Quaternion rotation) => Matrix4x4.TRS(m.GetTranslation(), rotation, m.GetScale());

        public static Matrix4x4 WithScale(this Matrix4x4 m, Vector3 scale) => Matrix4x4.TRS(m.GetTranslation(), m.GetRotation(), scale);
    }
}
