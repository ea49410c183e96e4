/*
 * Immutable value for one hex cell, with conversion to and from plane positions, neighbour
 * look-up, distance, rotation and arithmetic. The three components are meant to sum to zero, and
 * distance, conversion and radius results depend on it, but the constructor does not check.
 * Adding, subtracting and rotating keep that sum, while component-wise products and divisions may
 * not. GetCartesian and FromCartesian undo each other only when given the same dimensions.
 */
using System;
using System.Collections.Generic;
using Engine;

namespace Framework
{
    /// <summary>
    /// A cell of a pointy-topped hex lattice in cube coordinates: z is the row (north up), x grows east
    /// along a row, y = -x - z.
    /// </summary>
    public readonly struct HexCoordinate : IEquatable<HexCoordinate>
    {
        /// <summary>
        /// The values run clockwise and match the order of GetNeighbours, so a direction's number
        /// is also its index there.
        /// </summary>
        public enum Direction { East = 0, SouthEast = 1, SouthWest = 2, West = 3, NorthWest = 4, NorthEast = 5 }

        /// <summary>
        /// Times SQRT3 this is about 1, so one step east moves by hexDimensions.x.
        /// </summary>
        public const float SIZE_FACTOR = 0.57735026f;
        private const float SQRT3 = 1.7320508f;
        private static readonly Vector2 DefaultDimensions = new(1f, 0.66f);

        private readonly int _x;
        private readonly int _y;
        private readonly int _z;

        public HexCoordinate(int x, int y, int z) { _x = x; _y = y; _z = z; }
        public HexCoordinate(HexCoordinate other) : this(other._x, other._y, other._z) { }

        public int X => _x;
        public int Y => _y;
        public int Z => _z;

        public static HexCoordinate East => new(1, -1, 0);
        public static HexCoordinate SouthEast => new(1, 0, -1);
        public static HexCoordinate SouthWest => new(0, 1, -1);
        public static HexCoordinate West => new(-1, 1, 0);
        public static HexCoordinate NorthWest => new(-1, 0, 1);
        public static HexCoordinate NorthEast => new(0, -1, 1);
        public static HexCoordinate Zero => new(0, 0, 0);

        public Vector2 GetCartesian() => GetCartesian(DefaultDimensions);

        public Vector2 GetCartesian(Vector2 hexDimensions)
        {
            // Each pair of rows shifts the column by one. Taking off the odd bit first keeps the
            // halving exact for negative rows: for (1, 0, -1) it is 1 + (-2) / 2 = 0, and with the
            // half shift px is 0.5 at width 1.
            int column = _x + (_z - (_z & 1)) / 2;
            float shift = (_z & 1) != 0 ? 0.5f : 0f;
            float px = hexDimensions.x * ((column + shift) * SQRT3) * SIZE_FACTOR;
            float py = hexDimensions.y * (_z * 1.5f) * SIZE_FACTOR;
            return new Vector2(px, py);
        }

        public static HexCoordinate FromCartesian(Vector2 position) => FromCartesian(position, DefaultDimensions);

        public static HexCoordinate FromCartesian(Vector2 position, Vector2 hexDimensions)
        {
            // Solves GetCartesian's formulas for x, giving a fractional q; r is likewise z and s
            // is y. Both dimensions must be non-zero.
            float q = ((position.x / hexDimensions.x) * SQRT3 / 3f - (position.y / 3f) / hexDimensions.y) / SIZE_FACTOR;
            float r = ((position.y + position.y) / 3f / SIZE_FACTOR) / hexDimensions.y;
            float s = (0f - q) - r;

            // Round each axis, then rebuild the one that moved furthest so the sum stays zero.
            float rq = MathF.Round(q), rs = MathF.Round(s), rr = MathF.Round(r);
            float dq = MathF.Abs(rq - q), ds = MathF.Abs(rs - s), dr = MathF.Abs(rr - r);
            // For q 0.4, s -0.7, r 0.3, rounding gives 0, -1, 0, which sums to -1. The first axis
            // moved furthest, so it becomes 1 and the cell is (1, -1, 0). On ties a later branch
            // is taken.
            if (dq > ds && dq > dr) rq = -rs - rr;
            else if (ds > dr) rs = -rq - rr;
            else rr = -rq - rs;
            return new HexCoordinate((int)rq, (int)rs, (int)rr);
        }

        public static Vector2 SnapToHex(Vector2 position) => FromCartesian(position).GetCartesian();

        public HexCoordinate[] GetNeighbours() => new[]
        {
            this + East, this + SouthEast, this + SouthWest, this + West, this + NorthWest, this + NorthEast,
        };

        public HexCoordinate GetCoordinateInDirection(Direction direction) => direction switch
        {
            Direction.East => this + East,
            Direction.SouthEast => this + SouthEast,
            Direction.SouthWest => this + SouthWest,
            Direction.West => this + West,
            Direction.NorthWest => this + NorthWest,
            Direction.NorthEast => this + NorthEast,
            _ => throw new Exception("Direction does not exist? What is life?"),
        };

        /// <summary>
        /// Includes this cell itself: radius 0 gives 1 cell, radius 1 gives 7 and radius 2 gives
        /// 19. The starting capacity is only a hint that the list outgrows. A negative radius
        /// throws there.
        /// </summary>
        public List<HexCoordinate> GetCoordinatesInRadius(int radius)
        {
            var result = new List<HexCoordinate>(radius * 6);
            for (int dx = -radius; dx <= radius; dx++)
            {
                // The dy limits also keep the z offset within the radius. With radius 2 and dx 1,
                // dy runs from -2 to 1, so z goes from 1 down to -2.
                int dyEnd = Math.Min(radius, -dx + radius);
                for (int dy = Math.Max(-radius, -dx - radius); dy <= dyEnd; dy++)
                    result.Add(new HexCoordinate(_x + dx, _y + dy, _z - dx - dy));
            }
            return result;
        }

        /// <summary>
        /// A step changes two axes by one each, so the largest difference is the number of steps:
        /// from Zero to (2, -3, 1) it is 3.
        /// </summary>
        public int DistanceTo(HexCoordinate other)
            => Math.Max(Math.Abs(_x - other._x), Math.Max(Math.Abs(_y - other._y), Math.Abs(_z - other._z)));

        /// <summary>Positive rotations turn clockwise in 60-degree steps (East to SouthEast).</summary>
        public HexCoordinate RotatedAround(HexCoordinate point, int rotations)
        {
            int dx = _x - point._x, dy = _y - point._y, dz = _z - point._z;
            // Six steps make a full turn, so only the remainder needs doing.
            int steps = (int)(Math.Abs((long)rotations) % 6);
            // Seven rotations do one step, and -7 does one the other way. The widening to long
            // lets int.MinValue through, whose absolute value does not fit an int.
            for (int i = 0; i < steps; i++)
            {
                // Copies are needed because each new offset is built from the old ones. Clockwise,
                // (1, -1, 0) becomes (1, 0, -1); the other way it becomes (0, -1, 1).
                int x = dx, y = dy, z = dz;
                if (rotations > 0) { dx = -y; dy = -z; dz = -x; }
                else { dx = -z; dy = -x; dz = -y; }
            }
            return new HexCoordinate(point._x + dx, point._y + dy, point._z + dz);
        }

        public static HexCoordinate operator +(HexCoordinate a, HexCoordinate b) => new(a._x + b._x, a._y + b._y, a._z + b._z);
        public static HexCoordinate operator -(HexCoordinate a, HexCoordinate b) => new(a._x - b._x, a._y - b._y, a._z - b._z);
        /// <summary>
        /// Multiplies axis by axis, so the sum may leave zero: East * East is (1, 1, 0).
        /// </summary>
        public static HexCoordinate operator *(HexCoordinate a, HexCoordinate b) => new(unchecked(a._x * b._x), unchecked(a._y * b._y), unchecked(a._z * b._z));
        public static HexCoordinate operator /(HexCoordinate a, HexCoordinate b) => new(Div(a._x, b._x), Div(a._y, b._y), Div(a._z, b._z));
        public static HexCoordinate operator *(HexCoordinate a, int n) => new(unchecked(a._x * n), unchecked(a._y * n), unchecked(a._z * n));
        /// <summary>
        /// Truncates each axis separately, so (1, 1, -2) / 2 gives (0, 0, -1), which no longer sums
        /// to zero.
        /// </summary>
        public static HexCoordinate operator /(HexCoordinate a, int n) => new(Div(a._x, n), Div(a._y, n), Div(a._z, n));
        public static bool operator ==(HexCoordinate a, HexCoordinate b) => a.Equals(b);
        public static bool operator !=(HexCoordinate a, HexCoordinate b) => !a.Equals(b);

        // Integer division by zero gives 0 across the framework; int.MinValue / -1 wraps rather than throws.
        private static int Div(int a, int b) => b == 0 ? 0 : b == -1 ? unchecked(-a) : a / b;

        public bool Equals(HexCoordinate other) => _x == other._x && _y == other._y && _z == other._z;
        public override bool Equals(object? obj) => obj is HexCoordinate other && Equals(other);

        public override int GetHashCode()
        {
            unchecked
            {
                // Uses the same three fields as Equals, so equal cells hash alike. Overflow simply
                // wraps, even in a build that checks arithmetic.
                int h = ((_x ^ 84696351) * 16777619 ^ _y) * 16777619 ^ _z;
                return h;
            }
        }

        public override string ToString()
            => "(" + _x.ToString(System.Globalization.CultureInfo.InvariantCulture) + ", "
               + _y.ToString(System.Globalization.CultureInfo.InvariantCulture) + ", "
               + _z.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")";
    }
}
