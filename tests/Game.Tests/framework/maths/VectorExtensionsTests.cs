/*
 * Pins down the conventions of the Vector2 and Vector3 extension methods: which way angles run,
 * how ties round, and what zero, reversed or NaN input gives. Each test calls an extension on
 * literal vectors and compares the result with a value worked out by hand. AssertClose, which
 * comes in through the static import of MathUtilsTests, serves where floating-point error is
 * expected; Assert.Equal serves where the arithmetic comes out exact. The tests share no state, so
 * they can run in any order.
 */
using Engine;
using Framework;
using Xunit;
using static Game.Tests.FrameworkMaths.MathUtilsTests;

namespace Game.Tests.FrameworkMaths
{
    public class VectorExtensionsTests
    {
        /// <summary>
        /// Straight up gives 360, not 0, while a small turn to the left starts from 0, so (-1, 1)
        /// is 45. Code that compares this angle with 0 would miss the up direction.
        /// </summary>
        [Theory]
        [InlineData(0f, 1f, 360f)]
        [InlineData(-1f, 0f, 90f)]
        [InlineData(0f, -1f, 180f)]
        [InlineData(1f, 0f, 270f)]
        [InlineData(-1f, 1f, 45f)]
        public void Angle2DRunsAnticlockwiseFromUp(float x, float y, float expected)
            => Assert.Equal(expected, new Vector2(x, y).Angle(), 1e-3f);

        /// <summary>
        /// The sense is the reverse of the Vector2 overload: (1, 0) is 90 here but 270 there, so
        /// converting a vector between the two types changes its angle. With x and y both zero the
        /// result is 0, whatever z holds.
        /// </summary>
        [Theory]
        [InlineData(1f, 0f, 5f, 90f)]
        [InlineData(-1f, 0f, 0f, 270f)]
        [InlineData(0f, -2f, 0f, 180f)]
        [InlineData(0f, 0f, 7f, 0f)]
        [InlineData(1f, 1f, 0f, 45f)]
        public void Angle3DRunsClockwiseFromUpIgnoringZ(float x, float y, float z, float expected)
            => Assert.Equal(expected, new Vector3(x, y, z).Angle(), 1e-3f);

        /// <summary>
        /// Height plays no part: (0, 3, -1) points backward once y is dropped, which gives 180.
        /// </summary>
        [Theory]
        [InlineData(0f, 3f, -1f, 180f)]
        [InlineData(1f, 9f, 0f, 90f)]
        [InlineData(-1f, 0f, 0f, 270f)]
        [InlineData(0f, 0f, 1f, 0f)]
        public void AngleXZRunsClockwiseFromForwardSeenFromAbove(float x, float y, float z, float expected)
            => Assert.Equal(expected, new Vector3(x, y, z).AngleXZ(), 1e-3f);

        /// <summary>
        /// A positive angle turns the opposite way to the one in which the Vector2 Angle grows: up
        /// turned by 90 becomes (1, 0), whose Angle is 270. The length survives the turn, as the
        /// vector of length 2 shows.
        /// </summary>
        [Fact]
        public void RotatedTurnsClockwiseForPositiveAngles()
        {
            AssertClose(new Vector2(1f, 0f), new Vector2(0f, 1f).Rotated(90f));
            AssertClose(new Vector2(-1f, 0f), new Vector2(0f, 1f).Rotated(-90f));
            AssertClose(new Vector2(0f, -2f), new Vector2(0f, 2f).Rotated(180f));
        }

        /// <summary>
        /// The nearest axis wins and the result has length 1. (-0.9, 0.8) lies about 42 degrees
        /// from left and 48 from up, so it goes left.
        /// </summary>
        [Theory]
        [InlineData(0.9f, 0.3f, 1f, 0f)]
        [InlineData(-0.2f, -0.9f, 0f, -1f)]
        [InlineData(-0.9f, 0.8f, -1f, 0f)]
        public void SnapToCardinal4(float x, float y, float ex, float ey)
            => AssertClose(new Vector2(ex, ey), new Vector2(x, y).SnapToCardinal4());

        /// <summary>
        /// Sectors are 45 degrees wide, so (0.9, 0.8), about 42 degrees above right, goes to the
        /// diagonal, and (0.9, 0.1), about 6 degrees, goes to the axis. Diagonals also have length
        /// 1, about (0.707, 0.707), hence the normalized expectation.
        /// </summary>
        [Theory]
        [InlineData(0.9f, 0.8f, 1f, 1f)]
        [InlineData(0.9f, 0.1f, 1f, 0f)]
        [InlineData(-0.5f, -0.6f, -1f, -1f)]
        public void SnapToCardinal8(float x, float y, float ex, float ey)
            => AssertClose(new Vector2(ex, ey).normalized, new Vector2(x, y).SnapToCardinal8());

        [Fact]
        public void WithMagnitude()
        {
            // A zero vector has no direction to scale, so it stays zero. A length of 1e-6 is
            // treated the same way instead of being blown up to 5.
            Assert.Equal(Vector3.zero, Vector3.zero.WithMagnitude(5f));
            Assert.Equal(Vector3.zero, new Vector3(0f, 1e-6f, 0f).WithMagnitude(5f));
            // A negative magnitude reverses the direction.
            AssertClose(new Vector3(0f, -2f, 0f), new Vector3(0f, 3f, 0f).WithMagnitude(-2f));
            AssertClose(new Vector3(3f, 4f, 0f), new Vector3(0.3f, 0.4f, 0f).WithMagnitude(5f));
        }

        [Fact]
        public void ClampIsPerComponentAndMaxWinsWhenMinExceedsIt()
        {
            // In z the minimum 0 lies above the maximum -1, and the value decides which bound
            // applies: -3 is below the minimum and becomes 0, while 5 passes that check, exceeds
            // the maximum and becomes -1.
            Assert.Equal(new Vector3(1f, 5f, 0f), new Vector3(5f, 5f, -3f).Clamp(Vector3.zero, new Vector3(1f, 10f, -1f)));
            Assert.Equal(new Vector3(1f, 5f, -1f), new Vector3(5f, 5f, 5f).Clamp(Vector3.zero, new Vector3(1f, 10f, -1f)));
        }

        [Fact]
        public void RoundingIsPerComponent()
        {
            // Halves go to the even neighbour: 0.5 to 0, 1.5 to 2, -2.5 to -2.
            Assert.Equal(new Vector3(0f, 2f, -2f), new Vector3(0.5f, 1.5f, -2.5f).Rounded());
            Assert.Equal(new Vector2(0f, 2f), new Vector2(0.5f, 1.5f).Rounded());
            // Flooring goes towards negative infinity, so -0.5 becomes -1, where truncation would
            // give 0.
            Assert.Equal(new Vector3(-1f, 1f, 2f), new Vector3(-0.5f, 1.5f, 2f).Floored());
            Assert.Equal(new Vector2(-1f, 1f), new Vector2(-0.5f, 1.9f).Floored());
            // The value is counted in intervals, and the count rounds half to even: 0.25 is 0.5
            // intervals and gives 0, 0.75 is 1.5 and gives 1, 1.3 is 2.6 and gives 1.5.
            AssertClose(new Vector3(0f, 1f, 1.5f), new Vector3(0.25f, 0.75f, 1.3f).RoundedToInterval(0.5f));
            AssertClose(new Vector2(0f, 1f), new Vector2(0.25f, 0.75f).RoundedToInterval(0.5f));
        }

        [Fact]
        public void ComponentReplacementTouchesOnlyItsComponent()
        {
            // The same v serves every call below, so the expectations also require that each
            // method returns a new vector and leaves v as it was.
            Vector3 v = new(1f, 2f, 3f);
            Assert.Equal(new Vector3(9f, 2f, 3f), v.WithX(9f));
            Assert.Equal(new Vector3(1f, 9f, 3f), v.WithY(9f));
            Assert.Equal(new Vector3(1f, 2f, 9f), v.WithZ(9f));
            Assert.Equal(new Vector3(2f, 2f, 3f), v.PlusX(1f));
            Assert.Equal(new Vector3(1f, 3f, 3f), v.PlusY(1f));
            Assert.Equal(new Vector3(1f, 2f, 4f), v.PlusZ(1f));
            Assert.Equal(new Vector3(2f, 3f, 4f), v.AddConstant(1f));
            Assert.Equal(new Vector3(0f, 1f, 2f), v.SubtractConstant(1f));
            Vector2 w = new(1f, 2f);
            Assert.Equal(new Vector2(9f, 2f), w.WithX(9f));
            Assert.Equal(new Vector2(1f, 9f), w.WithY(9f));
            Assert.Equal(new Vector2(2f, 2f), w.PlusX(1f));
            Assert.Equal(new Vector2(1f, 3f), w.PlusY(1f));
        }

        [Fact]
        public void ComponentWiseArithmetic()
        {
            Vector3 v = new(2f, -4f, 8f);
            Assert.Equal(new Vector3(4f, -12f, 4f), v.MultiplyComponentWise(new Vector3(2f, 3f, 0.5f)));
            Assert.Equal(new Vector3(4f, -12f, 4f), v.MultiplyComponentWise(2f, 3f, 0.5f));
            Assert.Equal(new Vector3(1f, -2f, 16f), v.DivideComponentWise(new Vector3(2f, 2f, 0.5f)));
            // Inverse takes the reciprocal of each component. The inputs are powers of two, so the
            // results are exact and need no tolerance.
            Assert.Equal(new Vector3(0.5f, -0.25f, 0.125f), v.Inverse());
            Assert.Equal(new Vector3(2f, 4f, 8f), v.Abs());
            // Dividing by a zero component follows float rules and yields infinity; nothing is
            // thrown.
            Assert.Equal(float.PositiveInfinity, new Vector2(1f, 1f).DivideComponentWise(new Vector2(0f, 1f)).x);
            Assert.True(new Vector3(0f, float.NaN, 0f).HasNaNComponent());
            Assert.False(v.HasNaNComponent());
        }

        [Fact]
        public void DifferencesConversionsAndCross()
        {
            // To is the target minus the receiver, the step that leads from the first to the
            // second.
            Assert.Equal(new Vector3(3f, 3f, 3f), new Vector3(1f, 2f, 3f).To(new Vector3(4f, 5f, 6f)));
            // With an argument this is the squared distance between two points: 9 + 16 = 25.
            Assert.Equal(25f, new Vector2(0f, 0f).SquareMagnitude(new Vector2(3f, 4f)));
            Assert.Equal(new Vector3(2f, 0f, 3f), new Vector2(2f, 3f).ToVector3XZ());
            Assert.Equal(new Vector2(2f, 4f), new Vector3(2f, 3f, 4f).ToVector2XZ());
            Assert.Equal(new Vector2(2f, 3f), new Vector3(2f, 3f, 4f).ToVector2());
            Assert.Equal(new Vector3(2f, 3f, 0f), new Vector2(2f, 3f).ToVector3());
            // The 2D cross product is a signed number, x1*y2 - y1*x2: positive when the second
            // vector lies anticlockwise of the first, and negated when the operands swap.
            Assert.Equal(1f, Vector2.right.Cross(Vector2.up));
            Assert.Equal(-1f, Vector2.up.Cross(Vector2.right));
        }
    }
}
