/*
 * Checks that Perlin noise is 0.5 at whole-number points, stays within 0..1, repeats for equal
 * input and leaves the Random state alone.
 */
using Xunit;

namespace Engine.Tests.MathTypes
{
    public class NoiseTests
    {
        [Theory]
        [InlineData(0f, 0f)]
        [InlineData(3f, 7f)]
        [InlineData(-12f, 5f)]
        [InlineData(255f, 256f)]
        public void HalfAtLatticePoints(float x, float y) => Assert.Equal(0.5f, Engine.Maths.PerlinNoise(x, y));

        [Fact]
        public void VariesInRangeAndConsumesNoRandomState()
        {
            Random.ResetForTests();
            Random.State before = Random.state;
            // Starts the range inside out so that the first sample sets both ends.
            float min = 1f, max = 0f;
            for (int i = 0; i < 400; i++)
            {
                // Fractional steps keep samples off the lattice, where noise is 0.5 and would show
                // no variation.
                float n = Engine.Maths.PerlinNoise(i * 0.173f, i * 0.291f + 0.5f);
                Assert.InRange(n, 0f, 1f);
                Assert.Equal(n, Engine.Maths.PerlinNoise(i * 0.173f, i * 0.291f + 0.5f));
                min = System.MathF.Min(min, n);
                max = System.MathF.Max(max, n);
            }
            Assert.True(max - min > 0.3f, $"noise barely varies: {min}..{max}");
            Assert.Equal(before, Random.state);
        }

        [Fact]
        public void ContinuousAcrossCellEdges()
        {
            // The two samples straddle the cell edge at x = 2, so a mismatch between neighbouring
            // cells would show as a jump.
            float left = Engine.Maths.PerlinNoise(1.9999f, 0.37f);
            float right = Engine.Maths.PerlinNoise(2.0001f, 0.37f);
            Assert.True(System.MathF.Abs(left - right) < 1e-3f);
        }
    }
}
