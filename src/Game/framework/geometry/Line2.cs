/*
 * Stores just the two end points and derives midpoint, direction and lengths from them at each
 * read, so these cannot fall out of step with the ends.
 */
using System;
using Engine;

namespace Framework
{
    /// <summary>A segment in the plane from a start to an end point.</summary>
    [Serializable]
    public struct Line2
    {
        [Authored] private Vector2 _start;
        [Authored] private Vector2 _end;

        public Line2(Vector2 start, Vector2 end)
        {
            _start = start;
            _end = end;
        }

        public static Line2 Up => new(Vector2.zero, new Vector2(0f, 1f));
        public static Line2 Right => new(Vector2.zero, new Vector2(1f, 0f));

        public readonly Vector2 Start => _start;
        public readonly Vector2 End => _end;
        public readonly Vector2 MidPoint => (_start + _end) / 2f;
        public readonly Vector2 Direction => (_end - _start).normalized;
        public readonly float Length => (_end - _start).magnitude;
        /// <summary>
        /// Needs no square root, so compare it with a squared distance: from (0, 0) to (3, 4) it
        /// gives 25 where Length gives 5.
        /// </summary>
        public readonly float LengthSquared => (_end - _start).sqrMagnitude;
        public readonly float HalfLength => Length / 2f;

        public readonly Vector2 ToVector() => _end - _start;
        /// <summary>
        /// The ray keeps the start and heading but drops the length.
        /// </summary>
        public readonly Ray2D ToRay() => new(_start, Direction);

        public override readonly string ToString() => $"{_start} -> {_end}";
    }
}
