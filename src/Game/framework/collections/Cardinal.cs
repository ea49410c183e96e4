/*
 * Turns, reverses and converts grid and compass directions by arithmetic on their enum numbers.
 * Both enums count clockwise from the top, so one step is 90 degrees in the first and 45 in the
 * second, and doubling or halving the number moves between them. Renumbering or reordering the
 * members would break these methods.
 */
using System;
using Engine;

namespace Framework
{
    /// <summary>Four grid directions, clockwise from the top.</summary>
    public enum Cardinal4 { Up = 0, Right = 1, Down = 2, Left = 3 }

    /// <summary>Eight compass directions, clockwise from north.</summary>
    public enum Cardinal8 { North = 0, NorthEast = 1, East = 2, SouthEast = 3, South = 4, SouthWest = 5, West = 6, NorthWest = 7 }

    public static class CardinalExtensions
    {
        /// <summary>
        /// One over the square root of 2, so a diagonal vector has length 1 like the straight ones:
        /// 0.5 + 0.5 under the root.
        /// </summary>
        private const float DIAGONAL = 0.70710677f;

        /// <summary>
        /// Half a turn is two steps, and the mask brings the sum back into 0 to 3: Left is 3, 3 + 2
        /// = 5, and 5 &amp; 3 = 1, which is Right.
        /// </summary>
        public static Cardinal4 Reverse(this Cardinal4 direction) => (Cardinal4)(((int)direction + 2) & 3);

        /// <summary>
        /// The sum can leave the enum's range, for instance Left plus one step is 4, so it goes
        /// through Wrap before the cast.
        /// </summary>
        public static Cardinal4 RotatedClockwise(this Cardinal4 direction, int rotations)
            => (Cardinal4)MathUtils.Wrap((int)direction + rotations, 0, 3);

        public static Cardinal8 RotatedClockwise(this Cardinal8 direction, int rotations)
            => (Cardinal8)MathUtils.Wrap((int)direction + rotations, 0, 7);

        public static Cardinal4 RotatedAntiClockwise(this Cardinal4 direction, int rotations)
            => (Cardinal4)MathUtils.Wrap((int)direction - rotations, 0, 3);

        public static Cardinal8 RotatedAntiClockwise(this Cardinal8 direction, int rotations)
            => (Cardinal8)MathUtils.Wrap((int)direction - rotations, 0, 7);

        public static Vector2 ToVector(this Cardinal4 direction) => direction switch
        {
            Cardinal4.Up => new Vector2(0f, 1f),
            Cardinal4.Right => new Vector2(1f, 0f),
            Cardinal4.Down => new Vector2(0f, -1f),
            Cardinal4.Left => new Vector2(-1f, 0f),
            _ => throw new ArgumentException(null, nameof(direction)),
        };

        /// <summary>
        /// Lays the direction on the ground plane: Up becomes positive Z and Y stays 0.
        /// </summary>
        public static Vector3 ToVector3XZ(this Cardinal4 direction) => direction switch
        {
            Cardinal4.Up => new Vector3(0f, 0f, 1f),
            Cardinal4.Right => new Vector3(1f, 0f, 0f),
            Cardinal4.Down => new Vector3(0f, 0f, -1f),
            Cardinal4.Left => new Vector3(-1f, 0f, 0f),
            _ => throw new ArgumentException(null, nameof(direction)),
        };

        public static Vector2 ToVector(this Cardinal8 direction) => direction switch
        {
            Cardinal8.North => new Vector2(0f, 1f),
            Cardinal8.NorthEast => new Vector2(DIAGONAL, DIAGONAL),
            Cardinal8.East => new Vector2(1f, 0f),
            Cardinal8.SouthEast => new Vector2(DIAGONAL, -DIAGONAL),
            Cardinal8.South => new Vector2(0f, -1f),
            Cardinal8.SouthWest => new Vector2(-DIAGONAL, -DIAGONAL),
            Cardinal8.West => new Vector2(-1f, 0f),
            Cardinal8.NorthWest => new Vector2(-DIAGONAL, DIAGONAL),
            _ => throw new ArgumentException(null, nameof(direction)),
        };

        /// <summary>A diagonal falls to the cardinal just anticlockwise of it.</summary>
        public static Cardinal4 ToCardinal4(this Cardinal8 direction)
            => IsDefined(direction) ? (Cardinal4)((int)direction / 2) : throw new ArgumentException(null, nameof(direction));

        /// <summary>
        /// Doubling lands on the even, straight compass points: Left, 3, becomes West, 6.
        /// ToCardinal4 halves it back to the same value, but a diagonal does not survive the
        /// opposite round trip.
        /// </summary>
        public static Cardinal8 ToCardinal8(this Cardinal4 direction)
            => IsDefined(direction) ? (Cardinal8)((int)direction * 2) : throw new ArgumentException(null, nameof(direction));

        /// <summary>
        /// Measured clockwise from Up, so Right is 90 and Left is 270.
        /// </summary>
        public static float Angle(this Cardinal4 direction)
            => IsDefined(direction) ? (int)direction * 90f : throw new ArgumentException(null, nameof(direction));

        /// <summary>
        /// Measured clockwise from North, so SouthWest, 5, gives 225.
        /// </summary>
        public static float Angle(this Cardinal8 direction)
            => IsDefined(direction) ? (int)direction * 45f : throw new ArgumentException(null, nameof(direction));

        /// <summary>
        /// As an unsigned number a negative value becomes very large, so a single comparison
        /// rejects values beyond either end.
        /// </summary>
        private static bool IsDefined(Cardinal4 d) => (uint)d <= 3u;
        private static bool IsDefined(Cardinal8 d) => (uint)d <= 7u;
    }
}
