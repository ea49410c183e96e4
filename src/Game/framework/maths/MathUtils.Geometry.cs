using System;
using System.Collections.Generic;
using Engine;

namespace Framework
{
    // Projections, intersections, closest points, angles, swing-twist interpolation and catenaries.
    // Angles from VectorAngleSigned, VectorPlaneAngle and DotProductAngle are radians; the rest degrees.
    public static partial class MathUtils
    {
        // ---- projections and point tests ----

        /// <summary>The foot of the perpendicular on the whole line through the ray (also behind the origin).</summary>
        public static Vector3 ProjectPointOnRay(Ray ray, Vector3 point)
            => ray.origin + ray.direction * Vector3.Dot(point - ray.origin, ray.direction);

        /// <summary>-1 at or before the start (also for NaN), 0 on the segment, 1 beyond the end.</summary>
        public static int CheckPointRelativeToLineSegment(Line3 line, Vector3 point)
        {
            Vector3 v = line.End - line.Start;
            Vector3 w = point - line.Start;
            if (!(Vector3.Dot(w, v) > 0f)) return -1;
            return w.magnitude <= v.magnitude ? 0 : 1;
        }

        public static Vector3 ProjectPointOnLineSegment(Line3 line, Vector3 point)
        {
            Vector3 p = ProjectPointOnRay(line.ToRay(), point);
            return CheckPointRelativeToLineSegment(line, p) switch
            {
                0 => p,
                1 => line.End,
                _ => line.Start,
            };
        }

        public static Vector3 ProjectPointOnPlane(Plane plane, Vector3 point)
            => point + plane.normal.WithMagnitude(-plane.GetDistanceToPoint(point));

        public static Vector3 ProjectVectorOnPlane(Plane plane, Vector3 vector)
            => vector - plane.normal * Vector3.Dot(vector, plane.normal);

        /// <summary>Within about 0.03 of the whole line through the ray, on either side of its origin.</summary>
        public static bool IsPointOnRay(Vector3 point, Ray ray)
            => Vector3.Cross(ray.direction, point - ray.origin).sqrMagnitude < ROUNDING_ERROR_TOLERENCE;

        public static float ShortestDistanceFromPointToRay(Vector3 point, Ray ray)
            => Vector3.Cross(ray.direction, point - ray.origin).magnitude;

        /// <summary>
        /// Within about 0.03 of the segment (the same closeness as <see cref="IsPointOnRay"/>), ends included.
        /// </summary>
        public static bool IsPointOnLineSegment(Line3 line, Vector3 point)
            => (ProjectPointOnLineSegment(line, point) - point).sqrMagnitude < ROUNDING_ERROR_TOLERENCE;

        // ---- angles and directions ----

        public static float DotProductSigned(Vector3 vectorA, Vector3 vectorB, Vector3 normal)
            => Vector3.Dot(Vector3.Cross(normal, vectorA), vectorB);

        /// <summary>Radians, signed by which side of normal the turn from A to B lies.</summary>
        public static float VectorAngleSigned(Vector3 vectorA, Vector3 vectorB, Vector3 normal)
            => MathF.Acos(Vector3.Dot(vectorA.normalized, vectorB.normalized))
               * Maths.Sign(Vector3.Dot(normal, Vector3.Cross(vectorA, vectorB)));

        /// <summary>Radians between a unit vector and the plane (positive on the normal's side).</summary>
        public static float VectorPlaneAngle(Vector3 vector, Plane plane)
            => PI_OVER_TWO - MathF.Acos(Vector3.Dot(vector, plane.normal));

        /// <summary>Radians between two unit vectors.</summary>
        public static float DotProductAngle(Vector3 vectorA, Vector3 vectorB)
            => (float)Math.Acos(Math.Clamp(Vector3.Dot(vectorA, vectorB), -1f, 1f));

        /// <summary>The signed length of vector along direction.</summary>
        public static float VectorMagnitudeInDirection(Vector3 vector, Vector3 direction)
            => vector.magnitude * Vector3.Dot(direction.normalized, vector.normalized);

        /// <summary>The vector turned toward clampDirection until it lies within the cone, its length kept.</summary>
        public static Vector3 ClampVectorToDirection(Vector3 vector, Vector3 clampDirection, float maxAngleDifference)
        {
            if (Vector3.Angle(vector, clampDirection) <= maxAngleDifference) return vector;
            Vector3 axis = Vector3.Cross(vector, clampDirection);
            return (Quaternion.AngleAxis(-maxAngleDifference, axis) * clampDirection).normalized * vector.magnitude;
        }

        public static Quaternion LookRotationExtended(Vector3 forward, Vector3 up, Vector3 worldForward, Vector3 worldUp)
            => Quaternion.LookRotation(forward, up) * Quaternion.Inverse(Quaternion.LookRotation(worldForward, worldUp));

        /// <summary>
        /// The part of the turn from a to b reached at t, with its swing and its twist about twistAxis
        /// interpolated separately; not multiplied by a (at t = 1 it is b * inverse(a)).
        /// </summary>
        public static Quaternion Sterp(Quaternion a, Quaternion b, Vector3 twistAxis, float t)
        {
            Quaternion q = b * Quaternion.Inverse(a);
            Vector3 vector = new(q.x, q.y, q.z);
            Quaternion swing, twist;
            if (vector.sqrMagnitude < ROUNDING_ERROR_TOLERENCE)
            {
                // hardly any turn: nothing to split, and a half-turn twist here would turn the
                // result round when a and b agree
                swing = q;
                twist = Quaternion.identity;
            }
            else
            {
                Vector3 p = Vector3.Project(vector, twistAxis);
                twist = new Quaternion(p.x, p.y, p.z, q.w).Normalized();
                swing = q * Quaternion.Inverse(twist);
            }
            return Quaternion.Slerp(Quaternion.identity, twist, t) * Quaternion.Slerp(Quaternion.identity, swing, t);
        }

        // ---- intersections and closest points ----

        /// <summary>A crossing behind the ray's origin counts too; a parallel ray gives false and zero.</summary>
        public static bool CheckRayPlaneIntersection(Ray ray, Plane plane, out Vector3 intersectionPoint)
        {
            intersectionPoint = Vector3.zero;
            float den = Vector3.Dot(ray.direction, plane.normal);
            if (den == 0f) return false;
            float dist = Vector3.Dot(plane.GetOrigin() - ray.origin, plane.normal) / den;
            intersectionPoint = ray.origin + ray.direction.WithMagnitude(dist);
            return true;
        }

        /// <summary>The line where two planes meet; false (and a ray up from the origin) when nearly parallel.</summary>
        public static bool CheckPlanePlaneIntersection(Plane planeA, Plane planeB, out Ray intersectingRay)
        {
            intersectingRay = new Ray(Vector3.zero, Vector3.up);
            Vector3 line = Vector3.Cross(planeA.normal, planeB.normal);
            Vector3 ldir = Vector3.Cross(planeB.normal, line);
            float den = Vector3.Dot(planeA.normal, ldir);
            if (MathF.Abs(den) <= ROUNDING_ERROR_TOLERENCE) return false;
            Vector3 originA = planeA.GetOrigin(), originB = planeB.GetOrigin();
            float t = Vector3.Dot(planeA.normal, originA - originB) / den;
            intersectingRay = new Ray(originB + ldir * t, line);
            return true;
        }

        /// <summary>
        /// Where two coplanar rays cross, in front of both origins and at any distance. Parallel or
        /// skew rays give false and zero.
        /// </summary>
        public static bool CheckRayRayIntersection(Ray rayA, Ray rayB, out Vector3 intersectionPoint)
        {
            intersectionPoint = Vector3.zero;
            Vector3 d = rayB.origin - rayA.origin;
            Vector3 c = Vector3.Cross(rayA.direction, rayB.direction);
            if (MathF.Abs(Vector3.Dot(d, c)) >= ROUNDING_ERROR_TOLERENCE) return false;
            float cc = c.sqrMagnitude;
            float s = Vector3.Dot(Vector3.Cross(d, rayB.direction), c) / cc;
            float u = Vector3.Dot(Vector3.Cross(d, rayA.direction), c) / cc;
            // the comparisons fail for NaN, which parallel rays give
            if (!(s >= 0f) || !(u >= 0f)) return false;
            intersectionPoint = rayA.origin + rayA.direction * s;
            return true;
        }

        /// <summary>The closest points of the two whole lines through the rays; false when parallel.</summary>
        public static bool CheckClosestPointsOnTwoRays(Ray rayA, Ray rayB, out Vector3 closestPointOnRayA, out Vector3 closestPointOnRayB)
        {
            closestPointOnRayA = Vector3.zero;
            closestPointOnRayB = Vector3.zero;
            Vector3 dA = rayA.direction, dB = rayB.direction;
            float a = Vector3.Dot(dA, dA), b = Vector3.Dot(dA, dB), e = Vector3.Dot(dB, dB);
            float den = a * e - b * b;
            if (den == 0f) return false;
            Vector3 r = rayA.origin - rayB.origin;
            float c = Vector3.Dot(dA, r), f = Vector3.Dot(dB, r);
            float s = (b * f - c * e) / den;
            float t = (a * f - c * b) / den;
            closestPointOnRayA = rayA.origin + dA * s;
            closestPointOnRayB = rayB.origin + dB * t;
            return true;
        }

        public static bool LineSegementsIntersect(Line2 lineA, Line2 lineB, bool considerCollinearOverlapAsIntersection = false)
            => LineSegementsIntersect(lineA, lineB, out _, considerCollinearOverlapAsIntersection);

        /// <summary>
        /// Whether two segments meet (touching at an end counts). Collinear overlaps count only when asked,
        /// and then the point is left at zero.
        /// </summary>
        public static bool LineSegementsIntersect(Line2 lineA, Line2 lineB, out Vector2 intersectionPoint, bool considerCollinearOverlapAsIntersection = false)
        {
            intersectionPoint = Vector2.zero;
            Vector2 p = lineA.Start, r = lineA.End - p;
            Vector2 q = lineB.Start, s = lineB.End - q;
            float rxs = r.Cross(s);
            float qpxr = (q - p).Cross(r);
            if (Maths.Approximately(rxs, 0f) && Maths.Approximately(qpxr, 0f))
            {
                if (!considerCollinearOverlapAsIntersection) return false;
                float qpr = Vector2.Dot(q - p, r), pqs = Vector2.Dot(p - q, s);
                return (0f <= qpr && qpr <= Vector2.Dot(r, r)) || (0f <= pqs && pqs <= Vector2.Dot(s, s));
            }
            if (Maths.Approximately(rxs, 0f)) return false;
            float t = (q - p).Cross(s) / rxs;
            float u = qpxr / rxs;
            if (0f <= u && u <= 1f && 0f <= t && t <= 1f)
            {
                intersectionPoint = p + r * t;
                return true;
            }
            return false;
        }

        // ---- catenary ----

        public static Vector3[] CalculateCatenaryPoints(Vector3 start, Vector3 end, float length, int segments)
        {
            var points = new List<Vector3>();
            CalculateCatenaryPoints(start, end, length, segments, points);
            return points.ToArray();
        }

        /// <summary>
        /// A rope of the given length hanging between two points under gravity along -y. Too short to reach
        /// gives the straight pair; the points step along x by length / segments, then the end.
        /// </summary>
        public static void CalculateCatenaryPoints(Vector3 start, Vector3 end, float length, int segments, List<Vector3> points)
        {
            points.Clear();
            if (length < Vector3.Distance(start, end))
            {
                points.Add(start);
                points.Add(end);
                return;
            }

            Vector3 span = end - start;
            span.y = 0f;
            if (span.sqrMagnitude < 1e-10f)
            {
                // one end straight above the other: no curve to lay out, and its sag equation has no root
                points.Add(start);
                points.Add(end);
                return;
            }

            Matrix4x4 translate = Matrix4x4.Translate(new Vector3(-start.x, 0f, -start.z));
            Quaternion turn = Quaternion.FromToRotation(span, Vector3.right);
            // A span along -x gets a half-turn about a horizontal axis, which would hang the rope upwards;
            // the frame may only turn about the vertical.
            if ((turn * Vector3.up).y < 0f) turn = Quaternion.AngleAxis(180f, Vector3.up);
            Matrix4x4 rotate = Matrix4x4.Rotate(turn);
            Matrix4x4 m = rotate * translate;
            Matrix4x4 inverse = m.inverse;
            Vector3 s = m.MultiplyPoint(start), e = m.MultiplyPoint(end);

            float dx = e.x - s.x, dy = e.y - s.y;
            float r = MathF.Sqrt(length * length - dy * dy) / dx;

            float a0 = 0.001f;
            while (SinH(a0) / a0 < r) a0 += 0.001f;

            float a = dx / (2f * a0);
            float x1 = 0.5f * (s.x + e.x - a * MathF.Log((length + dy) / (length - dy)));
            float y1 = 0.5f * (s.y + e.y - length * CosH(a0) / SinH(a0));

            float step = length / Math.Max(segments, 1);
            for (float x = s.x; x < e.x; x += step)
                points.Add(inverse.MultiplyPoint(new Vector3(x, y1 + a * CosH((x - x1) / a), 0f)));
            points.Add(end);
        }
    }
}
