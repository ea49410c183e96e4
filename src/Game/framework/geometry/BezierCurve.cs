/*
 * Evaluates a cubic curve by its parameter t and by distance travelled along it. Position comes
 * from repeated blending of the four points, and the derivatives from the expanded polynomial. The
 * length of the first derivative is the speed, which EstimateLength sums into an arc length and
 * GetTimeAtDistance inverts to turn a distance back into t. DivideCurveIntoEqualSegments builds on
 * both to place points evenly along the curve.
 */
using System;
using Engine;

namespace Framework
{
    /// <summary>A cubic Bezier curve in 3D. Nothing is cached: every operation reads the four points anew.</summary>
    public class BezierCurve
    {
        public Vector3 StartPoint;
        public Vector3 StartControlPoint;
        public Vector3 EndControlPoint;
        public Vector3 EndPoint;

        /// <summary>Note the order: start, its control, end, its control.</summary>
        public BezierCurve(Vector3 startPoint, Vector3 startControlPoint, Vector3 endPoint, Vector3 endControlPoint)
        {
            StartPoint = startPoint;
            StartControlPoint = startControlPoint;
            EndControlPoint = endControlPoint;
            EndPoint = endPoint;
        }

        /// <summary>Controls on opposite sides of the chord, so a perpendicular offset gives an S.</summary>
        public BezierCurve(Vector3 startPoint, Vector3 endPoint, Vector3 normal, float perpendicularOffset, float parallelOffset)
        {
            Vector3 d = (endPoint - startPoint).normalized;
            // Perpendicular to both the chord and the normal. For a chord from (0,0,0) to
            // (10,0,0), normal (0,1,0), perpendicular offset 2 and parallel offset 3, n is (0,0,1)
            // and the controls land at (3,0,2) and (7,0,-2).
            Vector3 n = Vector3.Cross(d, normal);
            StartPoint = startPoint;
            EndPoint = endPoint;
            StartControlPoint = startPoint + n * perpendicularOffset + d * parallelOffset;
            EndControlPoint = endPoint - n * perpendicularOffset - d * parallelOffset;
        }

        /// <summary>
        /// De Casteljau's construction: three blends of neighbouring points, two blends of those,
        /// then one. Since t is clamped, values outside 0 to 1 give the end points.
        /// </summary>
        public Vector3 GetPosition(float t)
        {
            t = Math.Clamp(t, 0f, 1f);
            float s = 1f - t;
            Vector3 a = StartPoint * s + StartControlPoint * t;
            Vector3 m = StartControlPoint * s + EndControlPoint * t;
            Vector3 c = EndControlPoint * s + EndPoint * t;
            Vector3 d = a * s + m * t;
            Vector3 e = m * s + c * t;
            return d * s + e * t;
        }

        /// <summary>
        /// Not clamped, unlike GetPosition: t outside 0 to 1 follows the polynomial past the ends.
        /// It gives 3 * (p1 - p0) at t = 0 and 3 * (p3 - p2) at t = 1.
        /// </summary>
        public Vector3 GetFirstDerivative(float t)
        {
            Vector3 p0 = StartPoint, p1 = StartControlPoint, p2 = EndControlPoint, p3 = EndPoint;
            return 3f * (p1 - p0) + 6f * t * (p0 - 2f * p1 + p2) + 3f * t * t * (-p0 + 3f * p1 - 3f * p2 + p3);
        }

        public Vector3 GetSecondDerivative(float t)
        {
            Vector3 p0 = StartPoint, p1 = StartControlPoint, p2 = EndControlPoint, p3 = EndPoint;
            return 6f * (p0 - 2f * p1 + p2) + 6f * t * (-p0 + 3f * p1 - 3f * p2 + p3);
        }

        public Vector3 GetDirection(float t) => GetFirstDerivative(Math.Clamp(t, 0f, 1f)).normalized;

        public float GetArcLengthIntegrand(float t) => GetFirstDerivative(t).magnitude;

        public float EstimateLength(int numIntervals, bool highAccuracy) => EstimateLength(0f, 1f, numIntervals, highAccuracy);

        /// <summary>
        /// High accuracy integrates the speed; otherwise the lengths of straight chords between
        /// sampled positions are added up, which cuts corners and so tends to come out short on a
        /// bend. The integral is signed: with tEnd below tStart it is negative, which
        /// GetTimeAtDistance relies on when a step takes t below 0.
        /// </summary>
        public float EstimateLength(float tStart, float tEnd, int numIntervals, bool highAccuracy)
        {
            int n = numIntervals;
            if (highAccuracy)
            {
                // Simpson's rule needs an even count; with none the estimate is 0 rather than NaN.
                if (n % 2 == 1) n++;
                if (n == 0) return 0f;
                float h = (tEnd - tStart) / n;
                float sum = GetArcLengthIntegrand(tStart) + GetArcLengthIntegrand(tEnd);
                // Inner samples weigh 4 and 2 in turn and the two ends weigh 1, so four intervals
                // use 1, 4, 2, 4, 1.
                for (int i = 1; i < n; i++)
                    sum += (i % 2 == 1 ? 4f : 2f) * GetArcLengthIntegrand(tStart + h * i);
                return h / 3f * sum;
            }

            if (n < 1) return 0f;
            float step = (tEnd - tStart) / n;
            Vector3 previous = GetPosition(tStart);
            float length = 0f;
            for (int i = 1; i <= n; i++)
            {
                Vector3 next = GetPosition(tStart + step * i);
                length += Vector3.Distance(previous, next);
                previous = next;
            }
            return length;
        }

        public float GetTimeAtDistance(float distance) => GetTimeAtDistance(distance, EstimateLength(0f, 1f, 10, true));

        /// <summary>Newton's method on the arc length.</summary>
        public float GetTimeAtDistance(float distance, float totalLength)
        {
            // A curve of no length (all four points together) has no slope to follow: start it at 0.
            if (!(totalLength > 0f)) return 0f;
            // First guess, as if speed were constant: distance 2.5 on a length of 10 starts at
            // 0.25. The total serves only for this guess and the check above; the steps below
            // measure length afresh.
            float t = distance / totalLength;
            // The cap ends the search when the steps keep jumping about instead of settling.
            for (int i = 0; i < 1001; i++)
            {
                float slope = GetArcLengthIntegrand(t);
                // Stops where the curve has no speed, since the step below divides by it; the
                // negated test catches NaN as well.
                if (!(slope > 0f)) return t;
                // The speed is the derivative of arc length, so the error in length divided by it
                // is the Newton step in t. The result isn't clamped and can leave 0 to 1 for
                // distances off the curve.
                float next = t - (EstimateLength(0f, t, 10, true) - distance) / slope;
                if (MathF.Abs(next - t) < 0.001f) return t;
                t = next;
            }
            return t;
        }

        /// <summary>
        /// Pieces are equal in distance along the curve, not in t or in straight length, and each
        /// starts where the one before ended. A length of 12 in 4 pieces ends them at distances 3,
        /// 6, 9 and 12.
        /// </summary>
        public Line3[] DivideCurveIntoEqualSegments(int numSegments)
        {
            if (numSegments <= 0) return Array.Empty<Line3>();
            float total = EstimateLength(0f, 1f, 10, true);
            float step = total / numSegments;
            var segments = new Line3[numSegments];
            Vector3 previous = StartPoint;
            float distance = step;
            for (int i = 0; i < numSegments; i++)
            {
                // The measured total is passed in so that it isn't integrated again for each
                // segment.
                Vector3 end = GetPosition(GetTimeAtDistance(distance, total));
                segments[i] = new Line3(previous, end);
                previous = end;
                distance += step;
            }
            return segments;
        }
    }
}
