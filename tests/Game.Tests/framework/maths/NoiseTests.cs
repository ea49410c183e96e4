/*
 * Checks Perlin noise in one to three dimensions, the fractal sum built on it, the growing seed
 * list, the time-driven scrolling noise and the Poisson-disc samplers. Fixed inputs are compared
 * with worked values, while properties such as period, range and spacing are checked over many
 * samples. Seed lists, scrolling noise and samplers draw from the shared Engine.Random, so tests
 * that need repeatable draws call InitState before they build or sample anything. The scrolling
 * test also needs an EngineHost, whose frames move the game clock on between two readings.
 */
using System;
using System.Collections.Generic;
using Engine;
using Framework;
using Xunit;

namespace Game.Tests.FrameworkMaths
{
    public class NoiseTests
    {
        /// <summary>
        /// A coordinate x is looked up at 2x - 1, so 0.5 becomes 0 and -3.5 becomes -8. At a
        /// whole-number position the offset to that corner is zero, and with it the gradient's
        /// contribution, whatever the permutation table holds.
        /// </summary>
        [Theory]
        [InlineData(0.5f)]
        [InlineData(0f)]
        [InlineData(1f)]
        [InlineData(-3.5f)]
        [InlineData(64f)]
        public void NoiseIsZeroOnTheLattice(float c)
        {
            // Inputs that are multiples of 0.5 land on lattice points in every dimension.
            Assert.Equal(0f, Noise.GetPerlin(c), 1e-6f);
            Assert.Equal(0f, Noise.GetPerlin(c, 0.5f - c), 1e-6f);
            Assert.Equal(0f, Noise.GetPerlin(new Vector3(c, 2f, c + 1.5f)), 1e-6f);
            // The normalized form maps -1..1 onto 0..1 by halving and adding 0.5, so a raw 0 reads
            // as 0.5.
            Assert.Equal(0.5f, Noise.GetNormalizedPerlin(c), 1e-6f);
            Assert.Equal(0.5f, Noise.GetNormalizedPerlin(new Vector2(c, c)), 1e-6f);
            Assert.Equal(0.5f, Noise.GetNormalizedPerlin(c, c, c), 1e-6f);
        }

        /// <summary>
        /// 0.75 is looked up at 2 * 0.75 - 1 = 0.5, midway between corners 0 and 1. Blending -0.5
        /// with -0.5 gives -0.5, so the expected -1 also pins the doubling that stretches
        /// one-dimensional noise to -1..1.
        /// </summary>
        [Fact]
        public void OneDimensionalNoiseAtAHalfCell()
        {
            // Fraction 0.5: perm[0] = 151 is odd and perm[1] = 160 even, so both gradients give -0.5.
            Assert.Equal(-1f, Noise.GetPerlin(0.75f), 1e-6f);
            Assert.Equal(0f, Noise.GetNormalizedPerlin(0.75f), 1e-6f);
        }

        /// <summary>
        /// The input 0.3 is looked up at -0.4, which is cell -1 with fraction 0.6. Truncating
        /// toward zero instead of flooring would pick cell 0 and give another value, so the
        /// negative positions guard that step.
        /// </summary>
        [Theory]
        [InlineData(0.3f, 0.926976f)]
        [InlineData(1.7f, -0.16512f)]
        [InlineData(-2.2f, -0.16512f)]
        [InlineData(37.9f, 0.469504f)]
        public void OneDimensionalValues(float x, float expected) => Assert.Equal(expected, Noise.GetPerlin(x), 1e-4f);

        [Theory]
        [InlineData(0.3f, 0.8f, 0.3124219f)]
        [InlineData(-1.3f, 2.6f, -0.1682727f)]
        [InlineData(10.1f, -7.7f, 0.2897809f)]
        public void TwoDimensionalValues(float x, float y, float expected)
        {
            Assert.Equal(expected, Noise.GetPerlin(x, y), 1e-4f);
            Assert.Equal(expected, Noise.GetPerlin(new Vector2(x, y)), 1e-4f);
        }

        /// <summary>
        /// The last row shows the coordinate mapping: 2 * 2.07 - 1 = 3.14, 2 * 21.5 - 1 = 42 and 2
        /// * 4 - 1 = 7. Changing the scale or the offset breaks these rows even if the noise itself
        /// is untouched.
        /// </summary>
        [Theory]
        [InlineData(0.3f, 0.8f, 1.4f, 0.2469402f)]
        [InlineData(-1.3f, 2.6f, -0.2f, 0.1879561f)]
        [InlineData(2.07f, 21.5f, 4f, 0.1369200f)]   // the reference implementation's (3.14, 42, 7)
        public void ThreeDimensionalValuesMatchTheReferenceOnTransformedInput(float x, float y, float z, float expected)
        {
            Assert.Equal(expected, Noise.GetPerlin(x, y, z), 1e-4f);
            Assert.Equal(expected, Noise.GetPerlin(new Vector3(x, y, z)), 1e-4f);
        }

        /// <summary>
        /// Coordinates are doubled before lookup, so 128 units span 256 lattice cells, after which
        /// the cell index wraps to the same table entries. The tolerance is wider here because
        /// adding 128 costs a float some of its fraction bits.
        /// </summary>
        [Fact]
        public void NoiseRepeatsEvery128Units()
        {
            foreach (float x in new[] { 0.3f, 1.7f, -5.1f })
            {
                Assert.Equal(Noise.GetPerlin(x), Noise.GetPerlin(x + 128f), 1e-3f);
                // Shifting the axes in opposite directions shows that each wraps independently of
                // the other.
                Assert.Equal(Noise.GetPerlin(x, 2f * x), Noise.GetPerlin(x - 128f, 2f * x + 128f), 1e-3f);
                Assert.Equal(Noise.GetPerlin(x, 1f, -x), Noise.GetPerlin(x + 128f, 1f, -x - 128f), 1e-3f);
            }
        }

        [Fact]
        public void OneDimensionalNoiseStaysInRange()
        {
            for (float x = -20f; x < 20f; x += 0.037f)
                Assert.InRange(Noise.GetPerlin(x), -1f, 1f);
        }

        [Fact]
        public void FractalSumAddsHalvingOctaves()
        {
            // With zero or a negative number of octaves nothing is added, so the sum is 0 and not
            // an error.
            Assert.Equal(0f, Noise.GetFractalBrownianMotion(0.3f, 0));
            Assert.Equal(0f, Noise.GetFractalBrownianMotion(0.3f, -2));
            // The first octave already has weight 0.5 and the sum is not rescaled, so one octave
            // gives half the plain noise.
            Assert.Equal(0.5f * Noise.GetPerlin(0.3f), Noise.GetFractalBrownianMotion(0.3f, 1), 1e-6f);
            float x = 0.3f, y = 0.8f, z = 1.4f;
            // Each octave doubles the frequency and halves the weight: 0.5 at x, 0.25 at 2x, 0.125
            // at 4x.
            Assert.Equal(0.5f * Noise.GetPerlin(x, y) + 0.25f * Noise.GetPerlin(2f * x, 2f * y) + 0.125f * Noise.GetPerlin(4f * x, 4f * y),
                Noise.GetFractalBrownianMotion(new Vector2(x, y), 3), 1e-6f);
            Assert.Equal(0.5f * Noise.GetPerlin(x, y, z) + 0.25f * Noise.GetPerlin(2f * x, 2f * y, 2f * z),
                Noise.GetFractalBrownianMotion(new Vector3(x, y, z), 2), 1e-6f);
            Assert.Equal(0.5f * Noise.GetPerlin(x) + 0.25f * Noise.GetPerlin(2f * x), Noise.GetFractalBrownianMotion(x, 2), 1e-6f);
        }

        // ---- seeds and scrolling ----

        [Fact]
        public void SeedListGrowsOnReadAndShrinksOnCount()
        {
            Engine.Random.InitState(7);
            SeedList seeds = new(1000f);
            // Reading index 4 of an empty list draws the values for 0 to 4 first. That makes reads
            // change Count, so the order of the asserts below matters.
            float fifth = seeds[4];
            Assert.Equal(5, seeds.Count);
            foreach (float s in seeds) Assert.InRange(s, 0f, 1000f);
            // A value is drawn once and then kept; a second read must not draw again.
            Assert.Equal(fifth, seeds.GetValue(4));

            float first = seeds[0], second = seeds[1];
            // Shrinking drops entries from the end, so the first two must survive unchanged.
            seeds.Count = 2;
            Assert.Equal(2, seeds.Count);
            Assert.Equal(first, seeds[0]);
            Assert.Equal(second, seeds[1]);

            seeds.Count = 4;
            Assert.Equal(4, seeds.Count);
            // Writing past the end grows the list as well, here from 4 to 7. The value is stored
            // as given, even though -3 lies outside the 0..1000 that draws come from.
            seeds[6] = -3f;
            Assert.Equal(7, seeds.Count);
            Assert.Equal(-3f, seeds[6]);

            // Seven seeds copied from offset 1 fill slots 1 to 7, so eight slots are exactly
            // enough.
            float[] copy = new float[8];
            seeds.CopyTo(copy, 1);
            Assert.Equal(first, copy[1]);
            Assert.Equal(-3f, copy[7]);

            // Randomize redraws in place and keeps the count. Entry 6 was -3, so finding it within
            // 0..1000 proves that it was replaced.
            seeds.Randomize();
            Assert.Equal(7, seeds.Count);
            Assert.InRange(seeds[6], 0f, 1000f);
            Assert.False(seeds.IsReadOnly);
            seeds.Clear();
            Assert.Equal(0, seeds.Count);
        }

        [Fact]
        public void NegativeSeedIndexFails()
        {
            // Growing on read applies to indices past the end; a negative one has no slot to grow
            // to and throws. The third argument of ScrollingNoise.GetValue is such a seed index
            // and fails the same way.
            Assert.Throws<ArgumentOutOfRangeException>(() => new SeedList(10f)[-1]);
            Assert.Throws<ArgumentOutOfRangeException>(() => new ScrollingNoise(true).GetValue(1f, 1f, -1));
        }

        [Fact]
        public void ScrollingNoiseScrollsWithGameTime()
        {
            using EngineHost host = new();
            Engine.Random.InitState(11);
            ScrollingNoise a = new(true), b = new(true);
            float a0 = a.GetValue(1f, 1f), b0 = b.GetValue(1f, 1f);
            // No frame has run between the two reads, so the clock stands still and the value
            // repeats.
            Assert.Equal(a0, a.GetValue(1f, 1f));
            Assert.NotEqual(a0, b0);   // each draws its own seed
            Assert.NotEqual(a.GetValue(1f, 1f, 0), a.GetValue(1f, 1f, 3));
            Assert.InRange(a0, 0f, 1f);
            // The second argument scales the result, so an amplitude of 0 gives 0.
            Assert.Equal(0f, a.GetValue(1f, 0f));

            // Built with false, the noise stays signed, so amplitude 2 allows -2..2 instead of
            // 0..2.
            float raw = new ScrollingNoise(false).GetValue(0f, 2f);
            Assert.InRange(raw, -2f, 2f);

            // The frame step is capped by maximumDeltaTime, so the cap has to be raised before a
            // 64 second frame can move the clock by its full length.
            Time.maximumDeltaTime = 100f;
            host.RunFrame(64f);
            // Half a period at speed 1, a whole one at speed 2.
            Assert.NotEqual(a0, a.GetValue(1f, 1f), 3);
            // Speed 2 for 64 seconds travels 128 units, one full period. Agreement is checked to
            // three decimals, as the larger position loses some precision.
            Assert.Equal(a0, a.GetValue(2f, 1f), 3);
        }

        // ---- Poisson-disc sampling ----

        private static void AssertMinimumDistance(List<Vector2> points, float minimumDistance)
        {
            // Visits each unordered pair once and allows no tolerance, so a sampler that lets a
            // point in slightly too close fails.
            for (int i = 0; i < points.Count; i++)
                for (int j = i + 1; j < points.Count; j++)
                    Assert.True(Vector2.Distance(points[i], points[j]) >= minimumDistance, $"{points[i]} and {points[j]} are too close");
        }

        [Theory]
        [InlineData(1, 1f)]
        [InlineData(2, 0.5f)]
        [InlineData(3, 2.3f)]
        public void RectangleSamplesKeepTheirDistanceAndStayInside(int seed, float minimumDistance)
        {
            Engine.Random.InitState(seed);
            Vector2 topLeft = new(-2f, 1f), lowerRight = new(8f, 7f);
            List<Vector2> points = Noise.SampleUniformPoissonDiscInRectangle(topLeft, lowerRight, minimumDistance, 30, out Vector2?[,] grid);

            // Guards the checks below, which would pass trivially on an empty or single-point
            // list.
            Assert.True(points.Count > 3);
            AssertMinimumDistance(points, minimumDistance);
            foreach (Vector2 p in points)
            {
                Assert.InRange(p.x, topLeft.x, lowerRight.x);
                Assert.InRange(p.y, topLeft.y, lowerRight.y);
            }

            // Every point sits in one grid cell of its own, and the grid holds nothing else.
            int filled = 0;
            // The spacing check has shown the points to be distinct, so equal counts together with
            // membership mean that no point is missing from the grid or overwritten in it.
            foreach (Vector2? cell in grid) if (cell.HasValue) { filled++; Assert.Contains(cell.Value, points); }
            Assert.Equal(points.Count, filled);
        }

        [Theory]
        [InlineData(4, 4f, 0.7f)]
        [InlineData(5, 1f, 0.3f)]
        public void CircleSamplesStayWithinTheRadius(int seed, float radius, float minimumDistance)
        {
            Engine.Random.InitState(seed);
            Vector2 center = new(5f, -3f);
            List<Vector2> points = Noise.SampleUniformPoissonDiscInCircle(center, radius, minimumDistance);
            Assert.True(points.Count > 5);
            AssertMinimumDistance(points, minimumDistance);
            // The small slack absorbs rounding in the distance; it does not widen the circle on
            // purpose.
            foreach (Vector2 p in points) Assert.True(Vector2.Distance(p, center) <= radius + 1e-4f);
        }

        /// <summary>
        /// The starting point is not put through the bounds test, so a rectangle or circle of zero
        /// size still yields one point. In the last case zero attempts per point leave the starting
        /// point with no neighbours.
        /// </summary>
        [Fact]
        public void TheFirstPointIsAlwaysAccepted()
        {
            Engine.Random.InitState(3);
            Vector2 corner = new(1f, 1f);
            List<Vector2> points = Noise.SampleUniformPoissonDiscInRectangle(corner, corner, 0.5f);
            Assert.Equal(corner, Assert.Single(points));
            Assert.Single(Noise.SampleUniformPoissonDiscInCircle(corner, 0f, 0.5f, out Vector2?[,] grid));
            Assert.Equal(1, grid.GetLength(0) * grid.GetLength(1));
            Assert.Single(Noise.SampleUniformPoissonDiscInRectangle(Vector2.zero, Vector2.one, 0.5f, 0));
        }

        /// <summary>
        /// The left edge counts as inside, while the top, right and bottom edges count as outside.
        /// Moving any of these comparisons between strict and inclusive changes which candidates
        /// are kept.
        /// </summary>
        [Fact]
        public void CandidatesOnTheLeftEdgeAreInsideAndOnTheTopEdgeOutside()
        {
            Noise.UniformPoissonDiskSampler.Settings s = new() { TopLeft = new Vector2(0f, 0f), LowerRight = new Vector2(4f, 3f) };
            Assert.True(Noise.UniformPoissonDiskSampler.InRectangle(new Vector2(0f, 1f), in s));
            Assert.False(Noise.UniformPoissonDiskSampler.InRectangle(new Vector2(1f, 0f), in s));
            Assert.False(Noise.UniformPoissonDiskSampler.InRectangle(new Vector2(4f, 1f), in s));
            Assert.False(Noise.UniformPoissonDiskSampler.InRectangle(new Vector2(1f, 3f), in s));
            Assert.True(Noise.UniformPoissonDiskSampler.InRectangle(new Vector2(3.999f, 2.999f), in s));
        }

        /// <summary>
        /// Assert.Throws wants the exact type: a bad distance must give
        /// ArgumentOutOfRangeException, an inverted rectangle or negative radius a plain
        /// ArgumentException. NaN needs its own case because a check such as "distance &lt;= 0" is
        /// false for it.
        /// </summary>
        [Fact]
        public void SamplingRejectsAnUnboundedOrInsideOutGrid()
        {
            Assert.Throws<ArgumentOutOfRangeException>(() => Noise.SampleUniformPoissonDiscInRectangle(Vector2.zero, Vector2.one, 0f));
            Assert.Throws<ArgumentOutOfRangeException>(() => Noise.SampleUniformPoissonDiscInRectangle(Vector2.zero, Vector2.one, -1f));
            Assert.Throws<ArgumentOutOfRangeException>(() => Noise.SampleUniformPoissonDiscInCircle(Vector2.zero, 1f, float.NaN));
            Assert.Throws<ArgumentException>(() => Noise.SampleUniformPoissonDiscInRectangle(Vector2.one, Vector2.zero, 0.5f));
            Assert.Throws<ArgumentException>(() => Noise.SampleUniformPoissonDiscInCircle(Vector2.zero, -1f, 0.5f));
        }
    }
}
