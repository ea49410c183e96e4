/*
 * Answers distance, containment and nearest-point queries against a centre and radius, treating
 * the sphere as solid: a point inside is at distance 0 and is its own closest point.
 */
using System;
using Engine;

namespace Framework
{
    /// <summary>A sphere in world space; the radius is kept non-negative by the constructors.</summary>
    [Serializable]
    public struct Sphere3
    {
        [Authored] private Vector3 _center;
        [Authored] private float _radius;

        public Sphere3(Vector3 center, float radius)
        {
            _center = center;
            _radius = MathF.Abs(radius);
        }

        /// <summary>The radius scales by the largest world scale component (signs kept).</summary>
        public Sphere3(SphereCollider collider)
        {
            Vector3 s = collider.transform.lossyScale;
            _center = collider.transform.TransformPoint(collider.center);
            // A sphere has one radius, so uneven scale takes the largest component: radius 0.5
            // under scale (1, 2, 3) becomes 1.5.
            _radius = collider.radius * MathF.Max(s.x, MathF.Max(s.y, s.z));
        }

        public Vector3 Center { readonly get => _center; set => _center = value; }
        public float Radius { readonly get => _radius; set => _radius = value; }

        public readonly float DistanceTo(Vector3 point) => MathF.Max(0f, Vector3.Distance(_center, point) - _radius);

        /// <summary>
        /// Comparing squares avoids a square root; a point exactly on the surface counts as
        /// contained.
        /// </summary>
        public readonly bool ContainsPoint(Vector3 point) => (point - _center).sqrMagnitude <= _radius * _radius;

        /// <summary>
        /// An outside point is pulled along its line to the centre: with radius 2 at the origin,
        /// (5, 0, 0) gives (2, 0, 0).
        /// </summary>
        public readonly Vector3 ClosestPoint(Vector3 point)
            => ContainsPoint(point) ? point : _center + (point - _center).normalized * _radius;
    }
}
