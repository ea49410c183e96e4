using System;

namespace Engine
{
    /// <summary>Points p with dot(normal, p) + distance = 0; normal is unit length.</summary>
    [Serializable]
    public struct Plane : IEquatable<Plane>
    {
        private Vector3 _normal;
        private float _distance;

        public Plane(Vector3 inNormal, Vector3 inPoint)
        {
            _normal = inNormal.normalized;
            _distance = -Vector3.Dot(_normal, inPoint);
        }

        public Plane(Vector3 inNormal, float d)
        {
            _normal = inNormal.normalized;
            _distance = d;
        }

        /// <summary>Through three points; the normal follows (b - a) x (c - a).</summary>
        public Plane(Vector3 a, Vector3 b, Vector3 c)
        {
            _normal = Vector3.Cross(b - a, c - a).normalized;
            _distance = -Vector3.Dot(_normal, a);
        }

        public Vector3 normal { readonly get => _normal; set => _normal = value; }
        public float distance { readonly get => _distance; set => _distance = value; }

        public readonly Plane flipped => new(-_normal, -_distance);

        public void SetNormalAndPosition(Vector3 inNormal, Vector3 inPoint) => this = new Plane(inNormal, inPoint);
        public void Set3Points(Vector3 a, Vector3 b, Vector3 c) => this = new Plane(a, b, c);
        public void Flip() { _normal = -_normal; _distance = -_distance; }
        public void Translate(Vector3 translation) => _distance -= Vector3.Dot(_normal, translation);

        /// <summary>Signed: positive on the side the normal points to.</summary>
        public readonly float GetDistanceToPoint(Vector3 point) => Vector3.Dot(_normal, point) + _distance;
        public readonly bool GetSide(Vector3 point) => GetDistanceToPoint(point) > 0f;
        public readonly bool SameSide(Vector3 a, Vector3 b) => GetSide(a) == GetSide(b);
        public readonly Vector3 ClosestPointOnPlane(Vector3 point) => point - _normal * GetDistanceToPoint(point);

        /// <summary>
        /// True only for a hit in front of the ray's origin. enter is the distance along the ray
        /// (negative for a hit behind, 0 when parallel).
        /// </summary>
        public readonly bool Raycast(Ray ray, out float enter)
        {
            float vdot = Vector3.Dot(ray.direction, _normal);
            float ndot = -Vector3.Dot(ray.origin, _normal) - _distance;
            if (MathF.Abs(vdot) < 1e-7f) { enter = 0f; return false; }
            enter = ndot / vdot;
            return enter > 0f;
        }

        public readonly bool Equals(Plane other) => _normal.Equals(other._normal) && _distance.Equals(other._distance);
        public override readonly bool Equals(object? obj) => obj is Plane other && Equals(other);
        public override readonly int GetHashCode() => HashCode.Combine(_normal, _distance);
        public static bool operator ==(Plane a, Plane b) => a.Equals(b);
        public static bool operator !=(Plane a, Plane b) => !a.Equals(b);
        public override readonly string ToString() => "(normal:" + _normal + ", distance:" + _distance.ToString("F2", System.Globalization.CultureInfo.InvariantCulture) + ")";
    }
}
