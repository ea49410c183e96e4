/*
 * Fills a rectangle, or a disc within it, with random points that keep a minimum spacing. Sample
 * checks its arguments, derives Settings, plants one point through AddFirstPoint, then grows the
 * set by calling AddNextPoint around randomly picked active points until none is left. State links
 * these calls: an accepted point enters Grid, ActivePoints and Points together, and only
 * ActivePoints shrinks again. AddFirstPoint has to run before the loop, which would otherwise end
 * at once with no points. Draws come from the engine's shared generator, so adding or reordering
 * them changes what a seed produces.
 */
using System;
using System.Collections.Generic;
using Engine;

namespace Framework
{
    public static partial class Noise
    {
        /// <summary>
        /// Dart throwing over a background grid: cells are minimumDistance / √2 wide, so each
        /// holds at most one point and a candidate's rivals all sit in the 5 × 5 cells around it.
        /// </summary>
        public static class UniformPoissonDiskSampler
        {
            public struct Settings
            {
                public Vector2 TopLeft, LowerRight, Center, Dimensions;
                /// <summary>
                /// Kept squared to compare with sqrMagnitude without a root; null turns the disc
                /// test off.
                /// </summary>
                public float? RejectionSqDistance;
                public float MinimumDistance, CellSize;
                public int GridWidth, GridHeight;
            }

            public struct State
            {
                /// <summary>
                /// Indexed [column, row] from TopLeft, with null for an empty cell. The spacing
                /// test looks only here, so a point left out of the grid would be ignored by later
                /// candidates.
                /// </summary>
                public Vector2?[,] Grid;
                public List<Vector2> ActivePoints, Points;
            }

            /// <summary>
            /// Points in the rectangle from topLeft (smaller coordinates) to lowerRight, within
            /// rejectionDistance of its centre when one is given, at least minimumDistance apart.
            /// </summary>
            public static List<Vector2> Sample(Vector2 topLeft, Vector2 lowerRight, float? rejectionDistance, float minimumDistance,
                int pointsPerIteration, out Vector2?[,] pointGrid)
            {
                // A zero or tiny distance would ask for an unbounded grid; fail loudly instead.
                if (!(minimumDistance > 0f))
                    throw new ArgumentOutOfRangeException(nameof(minimumDistance), minimumDistance, "Poisson sampling needs a positive minimum distance.");
                // The negated >= makes a NaN coordinate fail too. Equal corners pass and give a
                // single point, because InRectangle then rejects every candidate.
                if (!(lowerRight.x >= topLeft.x) || !(lowerRight.y >= topLeft.y))
                    throw new ArgumentException("Poisson sampling needs topLeft at or above and left of lowerRight.", nameof(lowerRight));

                Settings settings = new()
                {
                    TopLeft = topLeft,
                    LowerRight = lowerRight,
                    Center = (topLeft + lowerRight) * 0.5f,
                    Dimensions = lowerRight - topLeft,
                    RejectionSqDistance = rejectionDistance.HasValue ? rejectionDistance.Value * rejectionDistance.Value : null,
                    MinimumDistance = minimumDistance,
                    CellSize = minimumDistance / MathUtils.SQUARE_ROOT_TWO,
                };
                // The + 1 covers the partial last cell: a width of 10 at distance 2 has cells of
                // about 1.414, and 10 / 1.414 = 7.07 gives 8 columns.
                settings.GridWidth = (int)(settings.Dimensions.x / settings.CellSize) + 1;
                settings.GridHeight = (int)(settings.Dimensions.y / settings.CellSize) + 1;

                State state = new()
                {
                    Grid = new Vector2?[settings.GridWidth, settings.GridHeight],
                    ActivePoints = new List<Vector2>(),
                    Points = new List<Vector2>(),
                };

                AddFirstPoint(ref settings, ref state);
                while (state.ActivePoints.Count > 0)
                {
                    int index = Engine.Random.Range(0, state.ActivePoints.Count);
                    Vector2 point = state.ActivePoints[index];
                    bool found = false;
                    // The attempts go on after a success, so one visit can add several points.
                    // AddNextPoint only appends, so index still names the same point at the
                    // removal below. A count of 0 leaves just the first point.
                    for (int k = 0; k < pointsPerIteration; k++)
                        found |= AddNextPoint(point, ref settings, ref state);
                    // A point retires only after a whole batch of failures. The spacing limits how
                    // many points fit, so successes run out and the loop ends.
                    if (!found) state.ActivePoints.RemoveAt(index);
                }

                pointGrid = state.Grid;
                return state.Points;
            }

            private static void AddFirstPoint(ref Settings settings, ref State state)
            {
                Vector2 p;
                // Redraws until the point lies in the disc; when the disc is inscribed in a
                // square, about 79% of draws (π / 4) do.
                do
                {
                    float r1 = Engine.Random.value;
                    float r2 = Engine.Random.value;
                    p = new Vector2(settings.TopLeft.x + settings.Dimensions.x * r1, settings.TopLeft.y + settings.Dimensions.y * r2);
                }
                while (settings.RejectionSqDistance.HasValue && (p - settings.Center).sqrMagnitude > settings.RejectionSqDistance.Value);

                Vector2Int cell = Denormalize(p, ref settings);
                state.Grid[cell.x, cell.y] = p;
                state.ActivePoints.Add(p);
                state.Points.Add(p);
            }

            private static bool AddNextPoint(Vector2 point, ref Settings settings, ref State state)
            {
                Vector2 q = GenerateRandomAround(point, settings.MinimumDistance);
                // Has to precede Denormalize, whose clamp would fold an outside point onto an edge
                // cell.
                if (!InRectangle(q, in settings)) return false;
                if (settings.RejectionSqDistance.HasValue && (q - settings.Center).sqrMagnitude > settings.RejectionSqDistance.Value) return false;

                Vector2Int cell = Denormalize(q, ref settings);
                // Exclusive ends, clipped to the grid. Points three columns apart have two full
                // cells between them, 2 × 0.707 = 1.41 minimum distances, so cells beyond ±2
                // cannot conflict.
                int iEnd = Math.Min(settings.GridWidth, cell.x + 3);
                int jEnd = Math.Min(settings.GridHeight, cell.y + 3);
                for (int i = Math.Max(0, cell.x - 2); i < iEnd; i++)
                {
                    for (int j = Math.Max(0, cell.y - 2); j < jEnd; j++)
                    {
                        Vector2? other = state.Grid[i, j];
                        if (other.HasValue && Vector2.Distance(other.Value, q) < settings.MinimumDistance) return false;
                    }
                }

                state.ActivePoints.Add(q);
                state.Points.Add(q);
                state.Grid[cell.x, cell.y] = q;
                return true;
            }

            /// <summary>The left edge is inside, the top edge is not; right and bottom edges are outside.</summary>
            internal static bool InRectangle(Vector2 q, in Settings settings)
                => settings.TopLeft.x <= q.x && q.x < settings.LowerRight.x && settings.TopLeft.y < q.y && q.y < settings.LowerRight.y;

            /// <summary>A candidate between one and two minimum distances from center, in a random direction.</summary>
            private static Vector2 GenerateRandomAround(Vector2 center, float minimumDistance)
            {
                float r1 = Engine.Random.value;
                float r2 = Engine.Random.value;
                // Uniform in radius rather than area, so candidates lean toward the inner ring. At
                // distance 2, r1 = 0.5 and r2 = 0.25 give d = 3 and a quarter turn: center + (3,
                // 0).
                float d = minimumDistance + minimumDistance * r1;
                float a = r2 * MathUtils.TWO_PI;
                return new Vector2(center.x + d * MathF.Sin(a), center.y + d * MathF.Cos(a));
            }

            private static Vector2Int Denormalize(Vector2 p, ref Settings settings)
            {
                // Truncation acts as floor because p is never below TopLeft: with cells of 1.414,
                // an offset of 3.5 gives 2.47, so column 2.
                int x = (int)((p.x - (double)settings.TopLeft.x) / settings.CellSize);
                int y = (int)((p.y - (double)settings.TopLeft.y) / settings.CellSize);
                // Double and float cell counts can disagree by one at the far edge.
                return new Vector2Int(Math.Clamp(x, 0, settings.GridWidth - 1), Math.Clamp(y, 0, settings.GridHeight - 1));
            }
        }
    }
}
