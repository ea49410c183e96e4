/*
 * Checks the engine's static random number class at its edges: float and int range bounds,
 * seeding, saved state, draws per operation and geometric results. Tests either put fixed bits
 * behind the draws through ForcedSource, which makes results exact, or seed with InitState and
 * compare values or State. The generator is shared static state, so the constructor and Dispose
 * reset it around a test. Random means the engine's class here because enclosing namespaces are
 * searched before using System.
 */
using System;
using Xunit;

namespace Engine.Tests.MathTypes
{
    public sealed class RandomTests : IDisposable
    {
        /// <summary>
        /// xUnit builds a new instance per test case, so this runs before the test body and Dispose
        /// after it, even when an assertion fails.
        /// </summary>
        public RandomTests() => Random.ResetForTests();
        public void Dispose() => Random.ResetForTests();

        /// <summary>
        /// The forced bits stay in place for later draws until the source is replaced, cleared or
        /// reset.
        /// </summary>
        private static void Force(uint bits) => Random.ForcedSource = () => bits;

        [Fact]
        public void ValueReachesBothEnds()
        {
            // The highest bits must map to exactly 1, so a float range includes its upper end,
            // unlike the int range below.
            Force(uint.MaxValue);
            Assert.Equal(1f, Random.value);
            Assert.Equal(7.3f, Random.Range(-2.1f, 7.3f));
            Force(0);
            Assert.Equal(0f, Random.value);
            Assert.Equal(-2.1f, Random.Range(-2.1f, 7.3f));
        }

        /// <summary>
        /// Reversed bounds count down from the first: Range(10, 0) gives 10 for bits 0 and 1 for
        /// the highest bits, leaving out 0. The int.MinValue rows span 4294967295 values, more than
        /// an int can hold.
        /// </summary>
        [Theory]
        [InlineData(0u, 0, 10, 0)]
        [InlineData(uint.MaxValue, 0, 10, 9)]        // top excluded
        [InlineData(uint.MaxValue, 5, 5, 5)]
        [InlineData(0u, 0, 0, 0)]
        [InlineData(0u, 10, 0, 10)]                  // reversed: (0, 10]
        [InlineData(uint.MaxValue, 10, 0, 1)]
        [InlineData(uint.MaxValue, int.MinValue, int.MaxValue, int.MaxValue - 1)]
        [InlineData(0u, int.MinValue, int.MaxValue, int.MinValue)]
        public void IntRangeBounds(uint bits, int a, int b, int expected)
        {
            Force(bits);
            Assert.Equal(expected, Random.Range(a, b));
        }

        [Fact]
        public void IntRangeStaysInsideOverManyDraws()
        {
            bool sawLow = false, sawHigh = false;
            // Six values are possible, so 2000 draws leave a negligible chance of missing -3 or 2.
            for (int i = 0; i < 2000; i++)
            {
                int up = Random.Range(-3, 3);
                Assert.InRange(up, -3, 2);
                int down = Random.Range(3, -3);
                Assert.InRange(down, -2, 3);
                sawLow |= up == -3;
                sawHigh |= up == 2;
            }
            Assert.True(sawLow && sawHigh);
        }

        [Fact]
        public void SavedStateContinuesTheSequenceExactly()
        {
            Random.InitState(1234);
            // Moves the generator off its seed, so the saved state is one from mid-sequence.
            _ = Random.value;
            Random.State saved = Random.state;
            float[] first = new float[5];
            for (int i = 0; i < first.Length; i++) first[i] = Random.Range(0f, 100f);
            Random.state = saved;
            for (int i = 0; i < first.Length; i++) Assert.Equal(first[i], Random.Range(0f, 100f));
        }

        [Fact]
        public void InitStateIsDeterministicAndSeedsDiffer()
        {
            Random.InitState(42);
            float a1 = Random.value, a2 = Random.value;
            Random.InitState(42);
            Assert.Equal(a1, Random.value);
            Assert.Equal(a2, Random.value);
            Random.InitState(43);
            Assert.NotEqual(a1, Random.value);
        }

        /// <summary>
        /// Names match the switch cases below. A name without a case would draw nothing and fail,
        /// as the counts start at 1.
        /// </summary>
        public static TheoryData<string, int> DrawCounts => new()
        {
            { "value", 1 }, { "rangeF", 1 }, { "rangeI", 1 }, { "circle", 2 }, { "sphere", 3 },
            { "onSphere", 2 }, { "rotation", 3 }, { "rotationUniform", 3 }, { "colorHSV", 4 },
        };

        [Theory]
        [MemberData(nameof(DrawCounts))]
        public void EachOperationTakesItsFixedNumberOfDraws(string op, int draws)
        {
            Random.InitState(99);
            switch (op)
            {
                case "value": _ = Random.value; break;
                case "rangeF": _ = Random.Range(0f, 1f); break;
                case "rangeI": _ = Random.Range(0, 1); break;   // even a one-value range draws
                case "circle": _ = Random.insideUnitCircle; break;
                case "sphere": _ = Random.insideUnitSphere; break;
                case "onSphere": _ = Random.onUnitSphere; break;
                case "rotation": _ = Random.rotation; break;
                case "rotationUniform": _ = Random.rotationUniform; break;
                case "colorHSV": _ = Random.ColorHSV(); break;
            }
            Random.State after = Random.state;
            // Replays the seed with plain value draws; equal states mean the operation consumed
            // that many.
            Random.InitState(99);
            for (int i = 0; i < draws; i++) _ = Random.value;
            Assert.Equal(Random.state, after);
        }

        [Fact]
        public void GeometricDrawsLieWhereTheySay()
        {
            Random.InitState(7);
            for (int i = 0; i < 500; i++)
            {
                Assert.True(Random.insideUnitCircle.sqrMagnitude <= 1f + 1e-6f);
                Assert.True(Random.insideUnitSphere.sqrMagnitude <= 1f + 1e-6f);
                Approx.Equal(1f, Random.onUnitSphere.magnitude, 1e-5f);
                Quaternion q = Random.rotation;
                // The dot product of a quaternion with itself is its squared length, 1 for a
                // rotation.
                Approx.Equal(1f, Quaternion.Dot(q, q), 1e-5f);
            }
        }

        [Fact]
        public void ForcedDrawsDoNotAdvanceTheGenerator()
        {
            Random.State before = Random.state;
            Force(12345);
            _ = Random.value;
            Random.ForcedSource = null;
            Assert.Equal(before, Random.state);
        }
    }
}
