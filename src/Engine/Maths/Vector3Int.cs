/*
 * Supplies a 3D vector of whole numbers whose arithmetic and equality are exact as long as results
 * fit in an int. Lengths are computed in float. Values widen implicitly to Vector3, while
 * narrowing takes a deliberate step: a rounding method for a Vector3, or an explicit cast that
 * discards z for a Vector2Int. Set, Clamp and the indexer setter change the value in place, and
 * the static methods and operators leave their operands alone.
 */
using System;
using System.Globalization;

namespace Engine
{
    [Serializable]
    public struct Vector3Int : IEquatable<Vector3Int>
    {
        public int x;
        public int y;
        public int z;

        public Vector3Int(int x, int y, int z) { this.x = x; this.y = y; this.z = z; }
        /// <summary>
        /// Leaves z at 0, placing the point in the XY plane.
        /// </summary>
        public Vector3Int(int x, int y) { this.x = x; this.y = y; z = 0; }

        /// <summary>
        /// Maps 0, 1 and 2 to x, y and z, and throws for another index instead of wrapping round.
        /// </summary>
        public int this[int index]
        {
            readonly get => index switch
            {
                0 => x,
                1 => y,
                2 => z,
                _ => throw new IndexOutOfRangeException("Vector3Int index must be 0, 1 or 2."),
            };
            set
            {
                switch (index)
                {
                    case 0: x = value; break;
                    case 1: y = value; break;
                    case 2: z = value; break;
                    default: throw new IndexOutOfRangeException("Vector3Int index must be 0, 1 or 2.");
                }
            }
        }

        public static Vector3Int zero => new(0, 0, 0);
        public static Vector3Int one => new(1, 1, 1);
        public static Vector3Int up => new(0, 1, 0);
        public static Vector3Int down => new(0, -1, 0);
        public static Vector3Int left => new(-1, 0, 0);
        public static Vector3Int right => new(1, 0, 0);
        public static Vector3Int forward => new(0, 0, 1);
        public static Vector3Int back => new(0, 0, -1);

        /// <summary>
        /// Each product is converted to float before multiplying, so large components cannot
        /// overflow an int; the price is float rounding in the result.
        /// </summary>
        public readonly float magnitude => MathF.Sqrt(x * (float)x + y * (float)y + z * (float)z);
        /// <summary>
        /// Stays in int, so it is exact but limited in range: (30000, 30000, 30000) would need
        /// 2700000000, above the int maximum of 2147483647. Use magnitude for vectors of that size.
        /// </summary>
        public readonly int sqrMagnitude => x * x + y * y + z * z;

        public void Set(int newX, int newY, int newZ) { x = newX; y = newY; z = newZ; }
        /// <summary>
        /// Treats the three axes independently, so min and max act as opposite corners of a box.
        /// </summary>
        public void Clamp(Vector3Int min, Vector3Int max)
        {
            x = Maths.Clamp(x, min.x, max.x);
            y = Maths.Clamp(y, min.y, max.y);
            z = Maths.Clamp(z, min.z, max.z);
        }

        /// <summary>
        /// Straight-line distance, not a count of grid steps: from (0, 0, 0) to (1, 2, 2) it is 3.
        /// The subtraction happens in int first.
        /// </summary>
        public static float Distance(Vector3Int a, Vector3Int b) => (a - b).magnitude;
        public static Vector3Int Min(Vector3Int a, Vector3Int b) => new(Math.Min(a.x, b.x), Math.Min(a.y, b.y), Math.Min(a.z, b.z));
        public static Vector3Int Max(Vector3Int a, Vector3Int b) => new(Math.Max(a.x, b.x), Math.Max(a.y, b.y), Math.Max(a.z, b.z));
        public static Vector3Int Scale(Vector3Int a, Vector3Int b) => new(a.x * b.x, a.y * b.y, a.z * b.z);
        /// <summary>
        /// Rounds each axis on its own, as do the two methods below, so the result is a grid point
        /// chosen per component.
        /// </summary>
        public static Vector3Int FloorToInt(Vector3 v) => new(Maths.FloorToInt(v.x), Maths.FloorToInt(v.y), Maths.FloorToInt(v.z));
        public static Vector3Int CeilToInt(Vector3 v) => new(Maths.CeilToInt(v.x), Maths.CeilToInt(v.y), Maths.CeilToInt(v.z));
        public static Vector3Int RoundToInt(Vector3 v) => new(Maths.RoundToInt(v.x), Maths.RoundToInt(v.y), Maths.RoundToInt(v.z));

        public static Vector3Int operator +(Vector3Int a, Vector3Int b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
        public static Vector3Int operator -(Vector3Int a, Vector3Int b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
        public static Vector3Int operator -(Vector3Int a) => new(-a.x, -a.y, -a.z);
        /// <summary>
        /// Component-wise, the same result as Scale.
        /// </summary>
        public static Vector3Int operator *(Vector3Int a, Vector3Int b) => new(a.x * b.x, a.y * b.y, a.z * b.z);
        public static Vector3Int operator *(Vector3Int a, int d) => new(a.x * d, a.y * d, a.z * d);
        public static Vector3Int operator *(int d, Vector3Int a) => new(a.x * d, a.y * d, a.z * d);
        /// <summary>
        /// Truncates towards zero, so (-5, 5, 4) / 2 gives (-2, 2, 2); cells on either side of the
        /// origin are therefore not grouped evenly. A zero divisor throws DivideByZeroException.
        /// </summary>
        public static Vector3Int operator /(Vector3Int a, int d) => new(a.x / d, a.y / d, a.z / d);
        /// <summary>
        /// No tolerance is involved, so this agrees with Equals, which is not the case for Vector3.
        /// </summary>
        public static bool operator ==(Vector3Int a, Vector3Int b) => a.x == b.x && a.y == b.y && a.z == b.z;
        public static bool operator !=(Vector3Int a, Vector3Int b) => !(a == b);

        /// <summary>
        /// Components beyond 16777216 in size may lose their lowest digits in the float.
        /// </summary>
        public static implicit operator Vector3(Vector3Int v) => new(v.x, v.y, v.z);
        /// <summary>
        /// Explicit because z is lost: (1, 2, 3) becomes (1, 2), and casting back gives z 0.
        /// </summary>
        public static explicit operator Vector2Int(Vector3Int v) => new(v.x, v.y);

        public readonly bool Equals(Vector3Int other) => x == other.x && y == other.y && z == other.z;
        public override readonly bool Equals(object? obj) => obj is Vector3Int other && Equals(other);
        /// <summary>
        /// Built from the same three fields that Equals compares. Since they are mutable, changing
        /// a copy used for lookup changes its hash and it no longer matches the stored key.
        /// </summary>
        public override readonly int GetHashCode() => HashCode.Combine(x, y, z);

        public override readonly string ToString()
            => "(" + x.ToString(CultureInfo.InvariantCulture) + ", " + y.ToString(CultureInfo.InvariantCulture) + ", "
                + z.ToString(CultureInfo.InvariantCulture) + ")";
    }
}
