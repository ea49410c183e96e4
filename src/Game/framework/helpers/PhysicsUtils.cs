using System;
using System.Collections.Generic;
using Engine;

namespace Framework
{
    /// <summary>Ray casts between points and in fans, nearest components in a sphere, collision-matrix masks.</summary>
    public static class PhysicsUtils
    {
        /// <summary>Whether anything on the mask's layers lies on the segment from one point to the other.</summary>
        public static bool Raycast(Vector3 from, Vector3 to, LayerMask layerMask)
            => Physics.Raycast(from, (to - from).normalized, Vector3.Distance(from, to), layerMask);

        /// <summary>Every hit on the segment, in the engine's order.</summary>
        public static List<RaycastHit> RaycastAll(Vector3 from, Vector3 to, LayerMask layerMask)
            => new(Physics.RaycastAll(from, (to - from).normalized, Vector3.Distance(from, to), layerMask));

        public static T? GetNearestInSphere<T>(Vector3 point, float radius, LayerMask layerMask) where T : Component
            => GetNearestInSphereWhen<T>(point, radius, layerMask, null);

        /// <summary>
        /// The T found on (or above) each collider in the sphere whose transform lies nearest the point;
        /// ties keep the earlier one. The filter sees each found T; a refused one is skipped.
        /// </summary>
        public static T? GetNearestInSphereWhen<T>(Vector3 point, float radius, LayerMask layerMask, Func<T, bool>? filter) where T : Component
        {
            T? best = null;
            float bestDistance = float.PositiveInfinity;
            foreach (Collider collider in Physics.OverlapSphere(point, radius, layerMask))
            {
                T? found = collider.GetComponentInParent<T>();
                if (found == null) continue;
                if (filter != null && !filter(found)) continue;
                float distance = (found.transform.position - point).sqrMagnitude;
                if (distance < bestDistance)
                {
                    best = found;
                    bestDistance = distance;
                }
            }
            return best;
        }

        /// <summary>Bit j is set when the layer collides with layer j.</summary>
        public static LayerMask GetCollisionMatrixMask(int layer)
        {
            int mask = 0;
            for (int j = 0; j < 32; j++)
                if (!Physics.GetIgnoreLayerCollision(layer & 31, j)) mask |= 1 << j;
            return mask;
        }

        /// <summary>
        /// rays + 1 casts spread evenly over angle degrees about the normal, centred on direction, both
        /// edges included; the hits in cast order. No rays casts once, straight along direction; a
        /// negative count casts nothing.
        /// </summary>
        public static List<RaycastHit> FanCast(Vector3 origin, Vector3 direction, Vector3 normal, float angle, float distance, int rays, LayerMask layerMask)
        {
            var hits = new List<RaycastHit>();
            if (rays < 0) return hits;
            Quaternion look = Quaternion.LookRotation(direction.normalized, normal);
            if (rays == 0)
            {
                if (Physics.Raycast(origin, look * Vector3.forward, out RaycastHit hit, distance, layerMask)) hits.Add(hit);
                return hits;
            }
            Quaternion start = look * Quaternion.AngleAxis(-angle / 2f, Vector3.up);
            float step = angle / rays;
            for (int i = 0; i <= rays; i++)
            {
                Vector3 castDirection = start * Quaternion.AngleAxis(step * i, Vector3.up) * Vector3.forward;
                if (Physics.Raycast(origin, castDirection, out RaycastHit hit, distance, layerMask)) hits.Add(hit);
            }
            return hits;
        }
    }
}
