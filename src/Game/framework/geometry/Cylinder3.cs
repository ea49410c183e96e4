/*
 * Models a finite solid cylinder as a centre, a rotation, a length and a radius, and answers
 * containment, distance and closest-point queries about it. Every constructor ends in the
 * four-value one, which stores length and radius as absolute values. The three queries share one
 * step: Split breaks a point into an offset along the axis and an offset away from it, which are
 * then compared with the half length and the radius separately.
 */
using System;
using Engine;

namespace Framework
{
    /// <summary>
    /// A cylinder in world space along its rotation's forward axis. Unlike the other solids, its
    /// containment is strict: the mantle and the end faces are outside.
    /// </summary>
    [Serializable]
    public struct Cylinder3
    {
        [Authored] private Vector3 _center;
        [Authored] private Quaternion _rotation;
        [Authored] private float _length;
        [Authored] private float _radius;

        public Cylinder3(Vector3 center, Quaternion rotation, float length, float radius)
        {
            _center = center;
            _rotation = rotation;
            _length = MathF.Abs(length);
            _radius = MathF.Abs(radius);
        }

        public Cylinder3(Vector3 startPoint, Vector3 endPoint, float radius)
            : this((startPoint + endPoint) / 2f, Quaternion.LookRotation(endPoint - startPoint, Vector3.up),
                Vector3.Distance(startPoint, endPoint), radius) { }

        /// <summary>
        /// A negative length still extends along direction: from the origin along +z, length -4
        /// puts the centre at z = 2 and EndPoint at z = 4.
        /// </summary>
        public Cylinder3(Vector3 startPoint, Vector3 direction, float length, float radius)
            // normalised for the centre too, so the solid starts at startPoint whatever the direction's length
            : this(startPoint + direction.normalized * MathF.Abs(length) / 2f, Quaternion.LookRotation(direction.normalized, Vector3.up),
                length, radius) { }

        public readonly Vector3 Center => _center;
        public readonly Quaternion Rotation => _rotation;
        public readonly float Length => _length;
        public readonly float Radius => _radius;
        public readonly float HalfLength => _length / 2f;
        public readonly Vector3 StartPoint => _center - _rotation.GetForwardVector() * (_length / 2f);
        public readonly Vector3 EndPoint => _center + _rotation.GetForwardVector() * (_length / 2f);

        // axial offset from the centre and radial offset from the axis
        private readonly void Split(Vector3 point, out Vector3 q, out Vector3 axial, out Vector3 radial)
        {
            q = MathUtils.ProjectPointOnRay(new Ray(_center, _rotation.GetForwardVector()), point);
            axial = q - _center;
            radial = point - q;
        }

        public readonly bool Contains(Vector3 point)
        {
            Split(point, out _, out Vector3 a, out Vector3 d);
            float h = _length / 2f;
            // Squared lengths avoid two square roots, and also make the axial test cover both
            // halves, since the sign drops out.
            return a.sqrMagnitude < h * h && d.sqrMagnitude < _radius * _radius;
        }

        /// <summary>
        /// Returns 0 inside, but also on the surface, where Contains is false, so zero distance
        /// does not imply containment.
        /// </summary>
        public readonly float DistanceTo(Vector3 point)
        {
            Split(point, out _, out Vector3 a, out Vector3 d);
            float h = _length / 2f;
            float radial = d.magnitude;
            if (a.sqrMagnitude < h * h) return radial < _radius ? 0f : radial - _radius;
            float e = a.magnitude - h;
            if (radial < _radius) return e;
            float out_ = radial - _radius;
            // Beyond both limits the nearest point is on the rim, so the two excesses form a right
            // triangle. With length 4 and radius 1, a point 5 along and 5 out gives e = 3, out_ =
            // 4 and distance 5.
            return MathF.Sqrt(e * e + out_ * out_);
        }

        public readonly Vector3 ClosestPoint(Vector3 point)
        {
            Split(point, out Vector3 q, out Vector3 a, out Vector3 d);
            float h = _length / 2f;
            bool insideRadius = d.sqrMagnitude < _radius * _radius;
            if (a.sqrMagnitude < h * h) return insideRadius ? point : q + d.normalized * _radius;
            // The direction of a selects the end face on the point's side of the centre.
            Vector3 cap = _center + a.normalized * h;
            return insideRadius ? cap + d : cap + d.normalized * _radius;
        }
    }
}
