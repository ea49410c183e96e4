using System;
using System.Collections.Generic;
using Engine;

namespace Framework
{
    // Point-in-collider and overlap tests, pair ignoring, constraint flags, alignment torque, steering.
    // The collider's own ContainsPoint method wins over these in extension syntax: call them as
    // MiscExtensions.ContainsPoint(collider, point) for the solid-primitive tests.
    public static partial class MiscExtensions
    {
        /// <summary>The test for the collider's exact kind; faces and surfaces count as inside.</summary>
        /// <exception cref="NotImplementedException">A collider kind with no point test.</exception>
        public static bool ContainsPoint(this Collider collider, Vector3 point)
        {
            switch (collider)
            {
                case BoxCollider box: return ContainsPoint(box, point);
                case SphereCollider sphere: return ContainsPoint(sphere, point);
                case CapsuleCollider capsule: return ContainsPoint(capsule, point);
                case PolygonCollider polygon: return ContainsPoint(polygon, point);
                default: throw new NotImplementedException();
            }
        }

        public static bool ContainsPoint(this BoxCollider collider, Vector3 point) => new Box3(collider).ContainsPoint(point);

        public static bool ContainsPoint(this SphereCollider collider, Vector3 point) => new Sphere3(collider).ContainsPoint(point);

        public static bool ContainsPoint(this CapsuleCollider collider, Vector3 point) => new Capsule3(collider).ContainsPoint(point);

        /// <summary>
        /// The shape collider built from points (the engine's stand-in for a mesh): inside its world bounds
        /// and inside the shape by the engine's own point test.
        /// </summary>
        public static bool ContainsPoint(this PolygonCollider collider, Vector3 point)
            => collider.bounds.Contains(point) && ((Collider)collider).ContainsPoint(point);

        /// <summary>Whether the two colliders overlap where their objects stand now.</summary>
        public static bool IsColliding(this Collider collider, Collider otherCollider)
            => Physics.ComputePenetration(collider, collider.transform.position, collider.transform.rotation,
                otherCollider, otherCollider.transform.position, otherCollider.transform.rotation, out _, out _);

        public static void IgnoreCollisions(this IList<Collider> colliders, IList<Collider> otherColliders, bool ignore = true)
        {
            foreach (Collider a in colliders)
                foreach (Collider b in otherColliders)
                    Physics.IgnoreCollision(a, b, ignore);
        }

        public static void IgnoreCollisions(this IList<Collider> colliders, Collider otherCollider, bool ignore = true)
        {
            foreach (Collider a in colliders) Physics.IgnoreCollision(a, otherCollider, ignore);
        }

        public static void IgnoreCollisions(this Collider collider, IList<Collider> otherColliders, bool ignore = true)
        {
            foreach (Collider b in otherColliders) Physics.IgnoreCollision(collider, b, ignore);
        }

        public static void SetConstraint(this Rigidbody body, RigidbodyConstraints constraints, bool enabled)
            => body.constraints = enabled ? body.constraints | constraints : body.constraints & ~constraints;

        /// <summary>True when the body has any of the given flags.</summary>
        public static bool GetConstraint(this Rigidbody body, RigidbodyConstraints constraints) => (body.constraints & constraints) != 0;

        /// <summary>Turns the body's forward axis toward the target direction; nothing when the torque is not a number.</summary>
        public static void AddAlignmentTorque(this Rigidbody body, Vector3 targetDirection, float alignmentTorque, ForceMode forceMode)
        {
            Vector3 torque = AlignmentTorque(body, targetDirection);
            if (!torque.HasNaNComponent()) body.AddTorque(torque * alignmentTorque, forceMode);
        }

        /// <summary>As the plain form, plus a torque that rolls the body back upright about its forward axis.</summary>
        public static void AddAlignmentTorque(this Rigidbody body, Vector3 targetDirection, float alignmentTorque, float uprightingTorque, ForceMode forceMode)
        {
            Vector3 torque = AlignmentTorque(body, targetDirection);
            if (torque.HasNaNComponent()) torque = Vector3.zero;
            float roll = body.transform.rotation.eulerAngles.z;
            if (roll > 180f) roll -= 360f;
            Vector3 upright = -(roll / 90f * body.transform.forward);
            if (upright.HasNaNComponent()) upright = Vector3.zero;
            body.AddTorque(torque * alignmentTorque + upright * uprightingTorque, forceMode);
        }

        // the torque that would give the angular acceleration turning forward onto the target
        private static Vector3 AlignmentTorque(Rigidbody body, Vector3 targetDirection)
        {
            Vector3 axis = Vector3.Cross(body.transform.forward, targetDirection.normalized);
            float angle = MathF.Asin(MathF.Min(axis.magnitude, 1f));
            Vector3 w = axis.normalized * angle;
            Quaternion q = body.transform.rotation * body.inertiaTensorRotation;
            return q * Vector3.Scale(body.inertiaTensor, Quaternion.Inverse(q) * w);
        }

        /// <summary>
        /// Moves the velocity toward (target - centre of mass) * speed by at most maxDistance; true when
        /// the new velocity is at least as long as the offset.
        /// </summary>
        public static bool LerpTowards(this Rigidbody body, Vector3 target, float speed, float maxDistance = float.PositiveInfinity)
            => body.LerpTowards(target, body.worldCenterOfMass, speed, maxDistance);

        public static bool LerpTowards(this Rigidbody body, Vector3 target, Vector3 worldPosition, float speed, float maxDistance = float.PositiveInfinity)
        {
            Vector3 d = target - worldPosition;
            Vector3 velocity = Vector3.MoveTowards(body.velocity, d * speed, maxDistance);
            body.velocity = velocity;
            return velocity.sqrMagnitude >= d.sqrMagnitude;
        }
    }
}
