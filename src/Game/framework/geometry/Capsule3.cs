/*
 * Describes a capsule as a centre, a rotation, an inner length and a radius, and answers distance,
 * containment and closest-point queries. The constructors turn end points, a start with a
 * direction, or a collider into those four values. The queries share one idea: OnAxis finds the
 * nearest point on the segment between the sphere centres, and the capsule is everything within
 * the radius of that segment.
 */
using System;
using Engine;

namespace Framework
{
    /// <summary>
    /// A capsule in world space along its rotation's forward axis. Length is the distance between the
    /// centres of the end spheres, not the overall length.
    /// </summary>
    [Serializable]
    public struct Capsule3
    {
        [Authored] private Vector3 _center;
        [Authored] private Quaternion _rotation;
        [Authored] private float _length;
        [Authored] private float _radius;

        public Capsule3(Vector3 center, Quaternion rotation, float length, float radius)
        {
            _center = center;
            _rotation = rotation;
            _length = MathF.Abs(length);
            _radius = MathF.Abs(radius);
        }

        /// <summary>
        /// Both points are centres of the end spheres, so the solid reaches one radius beyond each.
        /// The rotation turns forward from start to end, which makes InnerStartPoint come back as
        /// startPoint.
        /// </summary>
        public Capsule3(Vector3 startPoint, Vector3 endPoint, float radius)
            : this((startPoint + endPoint) / 2f, Quaternion.LookRotation(endPoint - startPoint, Vector3.up),
                Vector3.Distance(startPoint, endPoint), radius) { }

        public Capsule3(Vector3 startPoint, Vector3 direction, float length, float radius)
            // normalised for the centre too, so the solid starts at startPoint whatever the direction's length
            : this(startPoint + direction.normalized * MathF.Abs(length) / 2f, Quaternion.LookRotation(direction.normalized, Vector3.up),
                length, radius) { }

        public Capsule3(CapsuleCollider collider)
        {
            Transform t = collider.transform;
            Vector3 s = t.lossyScale;
            float r = collider.radius, h = collider.height;
            float radius, height;
            Quaternion rotation;
            // The collider's direction selects its local long axis: 0 is x, 1 is y, otherwise z.
            // Height scales along that axis, and the radius by the larger of the other two scales,
            // so the cross-section stays round under uneven scaling.
            switch (collider.direction)
            {
                case 0:
                    radius = r * MathF.Max(MathF.Abs(s.y), MathF.Abs(s.z));
                    // Applied before the transform's rotation, this turns forward onto the
                    // collider's local x, so that Direction runs along its long axis. The z case
                    // needs no such turn.
                    rotation = t.rotation * Quaternion.FromToRotation(Vector3.forward, Vector3.right);
                    height = h * s.x;
                    break;
                case 1:
                    radius = r * MathF.Max(MathF.Abs(s.x), MathF.Abs(s.z));
                    rotation = t.rotation * Quaternion.FromToRotation(Vector3.forward, Vector3.up);
                    height = h * s.y;
                    break;
                default:
                    radius = r * MathF.Max(MathF.Abs(s.x), MathF.Abs(s.y));
                    rotation = t.rotation;
                    height = h * s.z;
                    break;
            }
            _center = t.TransformPoint(collider.center);
            _rotation = rotation;
            _radius = MathF.Abs(radius);
            // Collider height includes both caps, while length here doesn't. Height 2 with radius
            // 0.5 gives length 1; a height under two radii gives 0, which leaves a sphere.
            _length = MathF.Max(0f, height - 2f * radius);
        }

        public readonly Vector3 Center => _center;
        public readonly Quaternion Rotation => _rotation;
        public readonly float Length => _length;
        public readonly float Radius => _radius;
        public readonly Vector3 Direction => _rotation.GetForwardVector();

        /// <summary>
        /// Inner points are the sphere centres, outer points the tips. With length 4 and radius 1
        /// they lie 2 and 3 from the centre.
        /// </summary>
        public readonly Vector3 InnerStartPoint => _center - Direction * (_length / 2f);
        public readonly Vector3 InnerEndPoint => _center + Direction * (_length / 2f);
        public readonly Vector3 OuterStartPoint => _center - Direction * (_length / 2f + _radius);
        public readonly Vector3 OuterEndPoint => _center + Direction * (_length / 2f + _radius);
        public readonly Sphere3 StartSphere => new(InnerStartPoint, _radius);
        public readonly Sphere3 EndSphere => new(InnerEndPoint, _radius);

        /// <summary>
        /// Limited to the segment, so a point beyond an end is measured from that sphere's centre,
        /// which is what rounds the caps.
        /// </summary>
        private readonly Vector3 OnAxis(Vector3 point) => MathUtils.ProjectPointOnLineSegment(new Line3(InnerStartPoint, InnerEndPoint), point);

        /// <summary>
        /// 0 anywhere inside. For a capsule at the origin along z with length 4 and radius 1, the
        /// point (0,0,5) is 3 from the axis end at (0,0,2), so the result is 2.
        /// </summary>
        public readonly float DistanceTo(Vector3 point) => MathF.Max(0f, Vector3.Distance(point, OnAxis(point)) - _radius);

        /// <summary>
        /// Compares squares to avoid a square root; points exactly on the surface count as inside.
        /// </summary>
        public readonly bool ContainsPoint(Vector3 point) => (point - OnAxis(point)).sqrMagnitude <= _radius * _radius;

        public readonly Vector3 ClosestPoint(Vector3 point)
        {
            Vector3 q = OnAxis(point);
            // An inside point is its own answer. Returning here also means the direction below is
            // never taken from a point lying on the axis, where it would have no length.
            if ((point - q).sqrMagnitude <= _radius * _radius) return point;
            return q + (point - q).normalized * _radius;
        }
    }
}
