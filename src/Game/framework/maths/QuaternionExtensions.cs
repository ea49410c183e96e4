using System;
using Engine;

namespace Framework
{
    /// <summary>Axes of a rotation, adding and removing rotations, validity, swing-twist, angle limits, mirroring.</summary>
    public static class QuaternionExtensions
    {
        public static Vector3 GetForwardVector(this Quaternion q) => q * new Vector3(0f, 0f, 1f);
        public static Vector3 GetBackVector(this Quaternion q) => q * new Vector3(0f, 0f, -1f);
        public static Vector3 GetUpVector(this Quaternion q) => q * new Vector3(0f, 1f, 0f);
        public static Vector3 GetDownVector(this Quaternion q) => q * new Vector3(0f, -1f, 0f);
        public static Vector3 GetRightVector(this Quaternion q) => q * new Vector3(1f, 0f, 0f);
        public static Vector3 GetLeftVector(this Quaternion q) => q * new Vector3(-1f, 0f, 0f);

        /// <summary>q * rotation: rotation applies first.</summary>
        public static Quaternion AddRotation(this Quaternion q, Quaternion rotation) => q * rotation;

        public static Quaternion SubtractRotation(this Quaternion q, Quaternion rotation) => q * Quaternion.Inverse(rotation);

        /// <summary>Scaled to unit length; the zero quaternion, which has no direction, gives the identity.</summary>
        public static Quaternion Normalized(this Quaternion q)
        {
            float length = MathF.Sqrt(q.x * q.x + q.y * q.y + q.z * q.z + q.w * q.w);
            if (length == 0f) return Quaternion.identity;
            float k = 1f / length;
            return new Quaternion(q.x * k, q.y * k, q.z * k, q.w * k);
        }

        /// <summary>No NaN component and (approximately) unit length.</summary>
        public static bool IsValid(this Quaternion q)
        {
            if (float.IsNaN(q.x) || float.IsNaN(q.y) || float.IsNaN(q.z) || float.IsNaN(q.w)) return false;
            return Maths.Approximately(MathF.Sqrt(q.x * q.x + q.y * q.y + q.z * q.z + q.w * q.w), 1f);
        }

        /// <summary>
        /// Splits q into a twist about direction and the swing left over, so that swing * twist = q. A
        /// half-turn about an axis perpendicular to direction has no twist: twist is the identity, swing q.
        /// </summary>
        public static void Decompose(this Quaternion q, Vector3 direction, out Quaternion swing, out Quaternion twist)
        {
            Vector3 p = Vector3.Project(new Vector3(q.x, q.y, q.z), direction);
            twist = Quaternion.Normalize(new Quaternion(p.x, p.y, p.z, q.w));
            swing = q * Quaternion.Inverse(twist);
        }

        /// <summary>Limits the rotation's angle to angle (radians), keeping its axis.</summary>
        public static Quaternion Constrain(this Quaternion q, float angle)
        {
            float a = MathF.Sin(angle * 0.5f);
            Vector3 axis = new(q.x, q.y, q.z);
            if (axis.sqrMagnitude <= a * a) return q;
            Vector3 limited = axis.normalized * a;
            return new Quaternion(limited.x, limited.y, limited.z, MathF.Sqrt(1f - a * a) * Maths.Sign(q.w));
        }

        /// <summary>The rotation mirrored in the plane through the origin with the given normal.</summary>
        public static Quaternion Reflect(this Quaternion rotation, Vector3 normal)
            => Quaternion.LookRotation(
                Vector3.Reflect(rotation * new Vector3(0f, 0f, 1f), normal),
                Vector3.Reflect(rotation * new Vector3(0f, 1f, 0f), normal));
    }
}
