/*
 * Checks four-way and eight-way compass directions: rotation, conversion between the two sets,
 * angles, and vectors in both senses. Tables of cases state the expected direction for inputs that
 * wrap, that lie on a diagonal or that fall outside the enumeration. Diagonals need care, because
 * converting a diagonal direction to four ways and reading a diagonal vector as four ways follow
 * different rounding rules and can give different answers.
 */
using System;
using Engine;
using Framework;
using Xunit;

namespace Game.Tests.Framework
{
    public class CardinalTests
    {
        /// <summary>
        /// Steps wrap modulo 8 in both senses: 17 is two full turns plus one, so East becomes
        /// SouthEast. South lies 4 steps past North, and 4 - 12 = -8 is a whole turn, so it lands
        /// on North.
        /// </summary>
        [Theory]
        [InlineData(Cardinal8.NorthWest, 1, Cardinal8.North)]
        [InlineData(Cardinal8.North, -1, Cardinal8.NorthWest)]
        [InlineData(Cardinal8.East, 17, Cardinal8.SouthEast)]
        [InlineData(Cardinal8.South, -12, Cardinal8.North)]
        public void EightWayRotationsWrapBothWays(Cardinal8 from, int clockwise, Cardinal8 expected)
        {
            Assert.Equal(expected, from.RotatedClockwise(clockwise));
            // Negating the step count and the sense of rotation together must cancel out, so the
            // same table covers both methods.
            Assert.Equal(expected, from.RotatedAntiClockwise(-clockwise));
        }

        /// <summary>
        /// Wraps modulo 4: Left is 3 steps clockwise from Up, and 3 - 5 = -2 comes round to 2,
        /// which is Down.
        /// </summary>
        [Theory]
        [InlineData(Cardinal4.Left, -5, Cardinal4.Down)]
        [InlineData(Cardinal4.Up, 9, Cardinal4.Right)]
        [InlineData(Cardinal4.Up, -1, Cardinal4.Left)]
        [InlineData(Cardinal4.Down, 4, Cardinal4.Down)]
        public void FourWayRotationsWrapBothWays(Cardinal4 from, int clockwise, Cardinal4 expected)
        {
            Assert.Equal(expected, from.RotatedClockwise(clockwise));
            Assert.Equal(expected, from.RotatedAntiClockwise(-clockwise));
        }

        /// <summary>
        /// Angles run clockwise from Up, so Right is 90 with vector (1, 0). The XZ form moves the
        /// vector's y into z and leaves height at 0.
        /// </summary>
        [Theory]
        [InlineData(Cardinal4.Up, Cardinal8.North, Cardinal4.Down, 0f, 0f, 1f)]
        [InlineData(Cardinal4.Right, Cardinal8.East, Cardinal4.Left, 90f, 1f, 0f)]
        [InlineData(Cardinal4.Down, Cardinal8.South, Cardinal4.Up, 180f, 0f, -1f)]
        [InlineData(Cardinal4.Left, Cardinal8.West, Cardinal4.Right, 270f, -1f, 0f)]
        public void FourWayConversions(Cardinal4 d, Cardinal8 eight, Cardinal4 reverse, float angle, float x, float y)
        {
            Assert.Equal(eight, d.ToCardinal8());
            Assert.Equal(d, d.ToCardinal8().ToCardinal4());
            Assert.Equal(reverse, d.Reverse());
            Assert.Equal(angle, d.Angle());
            Assert.Equal(angle, d.ToCardinal8().Angle());
            Assert.Equal(new Vector2(x, y), d.ToVector());
            Assert.Equal(new Vector3(x, 0f, y), d.ToVector3XZ());
        }

        /// <summary>
        /// A diagonal gives way to the neighbour on its anticlockwise side: NorthEast becomes Up,
        /// but NorthWest becomes Left.
        /// </summary>
        [Theory]
        [InlineData(Cardinal8.NorthEast, Cardinal4.Up, 1f, 1f)]
        [InlineData(Cardinal8.SouthEast, Cardinal4.Right, 1f, -1f)]
        [InlineData(Cardinal8.SouthWest, Cardinal4.Down, -1f, -1f)]
        [InlineData(Cardinal8.NorthWest, Cardinal4.Left, -1f, 1f)]
        public void DiagonalsFallAnticlockwiseAndAreUnitLength(Cardinal8 d, Cardinal4 four, float sx, float sy)
        {
            Assert.Equal(four, d.ToCardinal4());
            Vector2 v = d.ToVector();
            // Compared to five decimals because a unit diagonal has components of about 0.7071,
            // which a float cannot hold exactly. The signs below then settle the quadrant.
            Assert.Equal(1f, v.magnitude, 5);
            Assert.Equal(sx, MathF.Sign(v.x));
            Assert.Equal(sy, MathF.Sign(v.y));
        }

        [Fact]
        public void ValuesOutsideTheEnumerationAreArgumentErrors()
        {
            // Assert.Throws accepts only the exact type, so changing these to a derived exception
            // such as ArgumentOutOfRangeException would fail the test.
            Assert.Throws<ArgumentException>(() => ((Cardinal4)4).ToVector());
            Assert.Throws<ArgumentException>(() => ((Cardinal4)(-1)).ToCardinal8());
            Assert.Throws<ArgumentException>(() => ((Cardinal8)8).ToCardinal4());
            Assert.Throws<ArgumentException>(() => ((Cardinal8)8).Angle());
        }

        /// <summary>
        /// Four-way reading rounds the angle to quarter turns: 45 / 90 = 0.5 goes to 0 and 315 / 90
        /// = 3.5 goes to 4, which wraps to Up, while 1.5 and 2.5 both go to 2, Down. So (-1, 1)
        /// reads as Up, although NorthWest converts to Left. Eight-way reading divides by 45 and
        /// has no tie at the diagonals.
        /// </summary>
        [Theory]
        [InlineData(-1f, 0f, Cardinal4.Left, Cardinal8.West)]
        [InlineData(1f, 0f, Cardinal4.Right, Cardinal8.East)]
        [InlineData(0f, -1f, Cardinal4.Down, Cardinal8.South)]
        [InlineData(0f, 1f, Cardinal4.Up, Cardinal8.North)]
        [InlineData(-1f, 1f, Cardinal4.Up, Cardinal8.NorthWest)]     // 45: halves go to even
        [InlineData(1f, 1f, Cardinal4.Up, Cardinal8.NorthEast)]      // 315
        [InlineData(-1f, -1f, Cardinal4.Down, Cardinal8.SouthWest)]  // 135
        [InlineData(1f, -1f, Cardinal4.Down, Cardinal8.SouthEast)]   // 225
        [InlineData(0.2f, 1f, Cardinal4.Up, Cardinal8.North)]
        public void VectorsReadAsDirections(float x, float y, Cardinal4 four, Cardinal8 eight)
        {
            Assert.Equal(four, new Vector2(x, y).ToCardinal4());
            Assert.Equal(eight, new Vector2(x, y).ToCardinal8());
        }
    }
}
