using System;

namespace Engine.UI
{
    /// <summary>Picking the next selectable for arrow keys, d-pad and stick.</summary>
    public static class NavigationMath
    {
        /// <summary>
        /// The candidate that lies most in the given direction from <paramref name="from"/>: it must lie ahead
        /// (positive along the direction from the edge of the current rect), and among those the one with
        /// the best alignment over distance wins. Rects share one space (screen or canvas). -1 when none.
        /// </summary>
        public static int FindInDirection(Rect from, Vector2 direction, ReadOnlySpan<Rect> candidates, int skip = -1)
        {
            float len = MathF.Sqrt(direction.x * direction.x + direction.y * direction.y);
            if (len == 0) return -1;
            var dir = new Vector2(direction.x / len, direction.y / len);
            // Start from the point of the current rect's edge that faces the direction.
            var c = from.center;
            var origin = new Vector2(c.x + dir.x * from.width / 2, c.y + dir.y * from.height / 2);
            int best = -1;
            float bestScore = 0;
            for (int i = 0; i < candidates.Length; i++)
            {
                if (i == skip) continue;
                var target = candidates[i].center;
                var v = new Vector2(target.x - origin.x, target.y - origin.y);
                float along = v.x * dir.x + v.y * dir.y;
                if (along <= 0) continue;
                float sq = v.x * v.x + v.y * v.y;
                float score = along / sq;
                if (score > bestScore)
                {
                    bestScore = score;
                    best = i;
                }
            }
            return best;
        }
    }
}
