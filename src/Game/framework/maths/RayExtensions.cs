/*
 * Extension forms of the ray helpers: the line conversions are computed here, while the plane and
 * ray tests forward to MathUtils and return its bool and out point unchanged.
 */
using Engine;

namespace Framework
{
    public static class RayExtensions
    {
        /// <summary>
        /// The end point is origin plus direction times length, so length is a true distance only
        /// for a unit direction, and a negative one runs backwards.
        /// </summary>
        public static Line3 ToLine(this Ray ray, float length) => new(ray.origin, ray.origin + ray.direction * length);

        public static Line2 ToLine(this Ray2D ray, float length) => new(ray.origin, ray.origin + ray.direction * length);

        public static bool IntersectsPlane(this Ray ray, Plane plane, out Vector3 intersectionPoint)
            => MathUtils.CheckRayPlaneIntersection(ray, plane, out intersectionPoint);

        public static bool CheckRayRayIntersection(this Ray ray, Ray otherRay, out Vector3 intersectionPoint)
            => MathUtils.CheckRayRayIntersection(ray, otherRay, out intersectionPoint);

        /// <summary>The point on this ray's line nearest the line of the other ray.</summary>
        public static bool CheckClosestPointToRay(this Ray ray, Ray otherRay, out Vector3 closestPoint)
            => MathUtils.CheckClosestPointsOnTwoRays(ray, otherRay, out closestPoint, out _);
    }
}
