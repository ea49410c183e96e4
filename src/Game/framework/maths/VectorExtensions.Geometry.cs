/*
 * Forwards point and vector queries to MathUtils, which does the geometry. Argument order differs
 * between the targets: the projections and the segment test take the ray or line first, the others
 * take the point or vector first, so check it when adding or changing a call.
 */
using Engine;

namespace Framework
{
    // Ray, segment and plane tests read as operations of the point or vector.
    public static partial class VectorExtensions
    {
        public static Vector3 ProjectedOnRay(this Vector3 point, Ray ray) => MathUtils.ProjectPointOnRay(ray, point);

        public static Vector3 ProjectedOnLineSegment(this Vector3 point, Line3 line) => MathUtils.ProjectPointOnLineSegment(line, point);

        public static float AngleWithPlane(this Vector3 vector, Plane plane) => MathUtils.VectorPlaneAngle(vector, plane);

        public static bool IsOnLineSegment(this Vector3 point, Line3 line) => MathUtils.IsPointOnLineSegment(line, point);

        public static bool IsOnRay(this Vector3 point, Ray ray) => MathUtils.IsPointOnRay(point, ray);

        public static float DistanceToRay(this Vector3 point, Ray ray) => MathUtils.ShortestDistanceFromPointToRay(point, ray);
    }
}
