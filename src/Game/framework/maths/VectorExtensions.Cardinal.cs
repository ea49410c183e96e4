/*
 * Turns a 2D vector into a compass or hex value; the compass forms round the vector's angle to
 * whole degrees, then to the nearest sector, and switch on the result.
 */
using Engine;

namespace Framework
{
    public static partial class VectorExtensions
    {
        // Angle(Vector2) runs anticlockwise from up, so 90 is left.
        public static Cardinal4 ToCardinal4(this Vector2 v)
            => MathUtils.RoundToNearest(Maths.RoundToInt(v.Angle()), 90) switch
            {
                90 => Cardinal4.Left,
                180 => Cardinal4.Down,
                270 => Cardinal4.Right,
                _ => Cardinal4.Up,
            };

        /// <summary>
        /// For (1, 1) the angle is -45 + 360 = 315, giving NorthEast. Straight up and the zero
        /// vector both read 360, which the default arm maps to North.
        /// </summary>
        public static Cardinal8 ToCardinal8(this Vector2 v)
            => MathUtils.RoundToNearest(Maths.RoundToInt(v.Angle()), 45) switch
            {
                45 => Cardinal8.NorthWest,
                90 => Cardinal8.West,
                135 => Cardinal8.SouthWest,
                180 => Cardinal8.South,
                225 => Cardinal8.SouthEast,
                270 => Cardinal8.East,
                315 => Cardinal8.NorthEast,
                _ => Cardinal8.North,
            };

        public static HexCoordinate ToHexCoordinate(this Vector2 v) => HexCoordinate.FromCartesian(v);
    }
}
