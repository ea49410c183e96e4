/*
 * Describes a segment by its two end points alone; midpoint, direction and lengths are worked out
 * from them at each read. A segment can also be built from an origin, a heading and a distance,
 * which are turned into an end point at once and not kept.
 */
using System;
using Engine;

namespace Framework
{
    /// <summary>A segment in space from a start to an end point.</summary>
    [Serializable]
    public struct Line3
    {
        [Authored] private Vector3 _start;
        [Authored] private Vector3 _end;

        public Line3(Vector3 start, Vector3 end)
        {
            _start = start;
            _end = end;
        }

        /// <summary>From origin, distance along the direction (normalised first).</summary>
        public Line3(Vector3 origin, Vector3 direction, float distance)
        {
            _start = origin;
            // Normalising first makes distance the true length: origin (1, 0, 0), direction (0, 0,
            // 5) and distance 2 end at (1, 0, 2).
            _end = origin + direction.normalized * distance;
        }

        public static Line3 Up => new(Vector3.zero, new Vector3(0f, 1f, 0f));
        public static Line3 Forward => new(Vector3.zero, new Vector3(0f, 0f, 1f));
        public static Line3 Right => new(Vector3.zero, new Vector3(1f, 0f, 0f));

        public readonly Vector3 Start => _start;
        public readonly Vector3 End => _end;
        public readonly Vector3 MidPoint => (_start + _end) / 2f;
        public readonly Vector3 Direction => (_end - _start).normalized;
        public readonly float Length => (_end - _start).magnitude;
        public readonly float LengthSquared => (_end - _start).sqrMagnitude;
        public readonly float HalfLength => Length / 2f;

        public readonly Vector3 ToVector() => _end - _start;
        /// <summary>
        /// The end point is lost here; pass Length along where the reach matters.
        /// </summary>
        public readonly Ray ToRay() => new(_start, Direction);

        public override readonly string ToString() => $"{_start} -> {_end}";
    }
}
