/*
 * Lets a plane be intersected with another by forwarding to MathUtils, returning its result
 * unchanged.
 */
using Engine;

namespace Framework
{
    public static partial class PlaneExtensions
    {
        public static bool IntersectsPlane(this Plane plane, Plane otherPlane, out Ray intersectingRay)
            => MathUtils.CheckPlanePlaneIntersection(plane, otherPlane, out intersectingRay);
    }
}
