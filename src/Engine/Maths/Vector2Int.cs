/*
 * Supplies a 2D vector of whole numbers, with exact equality and component-wise arithmetic that
 * stays in int. Lengths are the exception and come out as float. Conversion to Vector2 is
 * implicit, while the way back needs FloorToInt, CeilToInt or RoundToInt, so the caller has to
 * pick a rounding. Set, Clamp and the indexer setter modify the value in place; the static methods
 * and operators return new ones.
 */
using System;
using System.Globalization;

namespace Engine
{
    [Serializable]
    public struct Vector2Int : IEquatable<Vector2Int>
    {
        public int x;
        public int y;

        public Vector2Int(int x, int y) { this.x = x; this.y = y; }

        public int this[int index]
        {
            readonly get => index switch
            {
                0 => x,
                1 => y,
                _ => throw new IndexOutOfRangeException("Vector2Int index must be 0 or 1."),
            };
            set
            {
                switch (index)
                {
                    case 0: x = value; break;
                    case 1: y = value; break;
                    default: throw new IndexOutOfRangeException("Vector2Int index must be 0 or 1.");
                }
            }
        }

        public static Vector2Int zero => new(0, 0);
        public static Vector2Int one => new(1, 1);
        public static Vector2Int up => new(0, 1);
        public static Vector2Int down => new(0, -1);
        public static Vector2Int left => new(-1, 0);
        public static Vector2Int right => new(1, 0);

        /// <summary>
        /// The casts make each product a float. In int, 50000 * 50000 would exceed the maximum of
        /// 2147483647.
        /// </summary>
        public readonly float magnitude => MathF.Sqrt(x * (float)x + y * (float)y);
        /// <summary>
        /// Exact while the sum fits in an int; a single component of 46341 is already past that
        /// limit.
        /// </summary>
        public readonly int sqrMagnitude => x * x + y * y;

        public void Set(int newX, int newY) { x = newX; y = newY; }
        /// <summary>
        /// Limits each axis separately, changing this value in place.
        /// </summary>
        public void Clamp(Vector2Int min, Vector2Int max)
        {
            x = Maths.Clamp(x, min.x, max.x);
            y = Maths.Clamp(y, min.y, max.y);
        }

        /// <summary>
        /// The difference is taken in int before the length is computed in float, so it must fit
        /// the int range on both axes.
        /// </summary>
        public static float Distance(Vector2Int a, Vector2Int b) => (a - b).magnitude;
        public static Vector2Int Min(Vector2Int a, Vector2Int b) => new(Math.Min(a.x, b.x), Math.Min(a.y, b.y));
        public static Vector2Int Max(Vector2Int a, Vector2Int b) => new(Math.Max(a.x, b.x), Math.Max(a.y, b.y));
        public static Vector2Int Scale(Vector2Int a, Vector2Int b) => new(a.x * b.x, a.y * b.y);
        public static Vector2Int FloorToInt(Vector2 v) => new(Maths.FloorToInt(v.x), Maths.FloorToInt(v.y));
        public static Vector2Int CeilToInt(Vector2 v) => new(Maths.CeilToInt(v.x), Maths.CeilToInt(v.y));
        public static Vector2Int RoundToInt(Vector2 v) => new(Maths.RoundToInt(v.x), Maths.RoundToInt(v.y));

        public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.x + b.x, a.y + b.y);
        public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.x - b.x, a.y - b.y);
        public static Vector2Int operator -(Vector2Int a) => new(-a.x, -a.y);
        public static Vector2Int operator *(Vector2Int a, Vector2Int b) => new(a.x * b.x, a.y * b.y);
        public static Vector2Int operator *(Vector2Int a, int d) => new(a.x * d, a.y * d);
        public static Vector2Int operator *(int d, Vector2Int a) => new(a.x * d, a.y * d);
        /// <summary>
        /// Integer division drops the fraction towards zero: (-3, 3) / 2 gives (-1, 1). A zero
        /// divisor throws DivideByZeroException, unlike the float vectors.
        /// </summary>
        public static Vector2Int operator /(Vector2Int a, int d) => new(a.x / d, a.y / d);
        public static bool operator ==(Vector2Int a, Vector2Int b) => a.x == b.x && a.y == b.y;
        public static bool operator !=(Vector2Int a, Vector2Int b) => !(a == b);

        /// <summary>
        /// Lets integer vectors be passed where a Vector2 is expected. Magnitudes above 16777216
        /// may be rounded, since a float holds 24 significant bits.
        /// </summary>
        public static implicit operator Vector2(Vector2Int v) => new(v.x, v.y);
        public static explicit operator Vector3Int(Vector2Int v) => new(v.x, v.y, 0);

        /// <summary>
        /// The same exact test as ==, so the two can be used interchangeably.
        /// </summary>
        public readonly bool Equals(Vector2Int other) => x == other.x && y == other.y;
        public override readonly bool Equals(object? obj) => obj is Vector2Int other && Equals(other);
        public override readonly int GetHashCode() => HashCode.Combine(x, y);

        public override readonly string ToString()
            => "(" + x.ToString(CultureInfo.InvariantCulture) + ", " + y.ToString(CultureInfo.InvariantCulture) + ")";
    }
}
