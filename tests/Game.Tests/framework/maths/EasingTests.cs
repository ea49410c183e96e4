/*
 * Pins down the easing curves through the public Easing calls, first as rules that hold for whole
 * groups of curves and then as single hand-worked values. The group tests take an EasingType from
 * a member data property, and the family tests receive just the In member and reach its Out, InOut
 * and OutIn partners by adding 1, 2 and 3. That arithmetic depends on the enum's numbering, so the
 * number test guards the ground the family tests stand on. The later tests cover overshoot, the
 * bounce arcs, the there-and-back forms and the vector and colour overloads.
 */
using System;
using System.Linq;
using Engine;
using Framework;
using Xunit;

namespace Game.Tests.FrameworkMaths
{
    public class EasingTests
    {
        private const float Tol = 1e-5f;

        public static TheoryData<EasingType> AllTypes
        {
            // Filled from the enum itself, so a newly added member is put through the endpoint
            // test without editing a list.
            get
            {
                var data = new TheoryData<EasingType>();
                foreach (EasingType type in Enum.GetValues<EasingType>()) data.Add(type);
                return data;
            }
        }

        // The families with In, Out, InOut and OutIn members, by the number of their In curve.
        public static TheoryData<EasingType> Families => new()
        {
            EasingType.ExponentialIn, EasingType.SineIn, EasingType.CubicIn, EasingType.QuinticIn, EasingType.CircularIn,
            EasingType.ElasticIn, EasingType.QuadraticIn, EasingType.QuarticIn, EasingType.BackIn, EasingType.BounceIn,
        };

        /// <summary>
        /// Leaves out 0, 0.5 and 1, which have assertions of their own. Four samples lie below 0.5
        /// and feed the half-curve test.
        /// </summary>
        private static readonly float[] s_samples = [0.05f, 0.2f, 0.3f, 0.45f, 0.55f, 0.7f, 0.85f, 0.95f];

        [Fact]
        public void TypeNumbersAreFixed()
        {
            // One member outside the families plus ten families of four makes 41. The fixed
            // numbers show the step of four: BounceOut at 38 and BounceOutIn at 40 put BounceIn at
            // 37.
            Assert.Equal(41, Enum.GetValues<EasingType>().Length);
            Assert.Equal(13, (int)EasingType.QuinticIn);
            Assert.Equal(25, (int)EasingType.QuadraticIn);
            Assert.Equal(38, (int)EasingType.BounceOut);
            Assert.Equal(40, (int)EasingType.BounceOutIn);
        }

        [Theory]
        [MemberData(nameof(AllTypes))]
        public void EveryCurveRunsFromZeroToOneAndClampsT(EasingType type)
        {
            Assert.Equal(0f, Easing.Ease(0f, type), Tol);
            Assert.Equal(1f, Easing.Ease(1f, type), Tol);
            // Compared without a tolerance: a clamped t of -3 becomes exactly 0, so both calls
            // must return the same float.
            Assert.Equal(Easing.Ease(0f, type), Easing.Ease(-3f, type));
            Assert.Equal(Easing.Ease(1f, type), Easing.Ease(7f, type));
        }

        [Theory]
        [MemberData(nameof(Families))]
        public void OutIsInRunBackwards(EasingType inType)
        {
            // Relies on Out following In directly in the enum; reordering the members would
            // silently compare unrelated curves.
            EasingType outType = inType + 1;
            // For the quadratic curve at t = 0.2, In(0.8) is 0.64, so Out(0.2) must be 0.36.
            foreach (float t in s_samples)
                Assert.Equal(1f - Easing.Ease(1f - t, inType), Easing.Ease(t, outType), Tol);
        }

        [Theory]
        [MemberData(nameof(Families))]
        public void InOutAndOutInAreSymmetricAboutTheMiddle(EasingType inType)
        {
            EasingType inOut = inType + 2, outIn = inType + 3;
            Assert.Equal(0.5f, Easing.Ease(0.5f, inOut), Tol);
            Assert.Equal(0.5f, Easing.Ease(0.5f, outIn), Tol);
            foreach (float t in s_samples)
            {
                // Point symmetry about (0.5, 0.5): quadratic InOut gives 0.08 at 0.2 and 0.92 at
                // 0.8, which add up to 1.
                Assert.Equal(1f, Easing.Ease(t, inOut) + Easing.Ease(1f - t, inOut), Tol);
                Assert.Equal(1f, Easing.Ease(t, outIn) + Easing.Ease(1f - t, outIn), Tol);
            }
        }

        [Theory]
        [MemberData(nameof(Families))]
        public void HalvesAreTheInAndOutCurvesCompressed(EasingType inType)
        {
            EasingType outType = inType + 1, inOut = inType + 2, outIn = inType + 3;
            // Just the first half is compared here; the symmetry test ties the second half to it.
            foreach (float t in s_samples.Where(s => s < 0.5f))
            {
                // Doubling t runs a whole curve within half the time, and the factor 0.5 fits it
                // into half the height. Quadratic at 0.2: Out(0.4) is 0.64, so OutIn gives 0.32.
                Assert.Equal(0.5f * Easing.Ease(2f * t, outType), Easing.Ease(t, outIn), Tol);
                // Back and Elastic InOut use their own overshoot and period.
                if (inType != EasingType.BackIn && inType != EasingType.ElasticIn)
                    Assert.Equal(0.5f * Easing.Ease(2f * t, inType), Easing.Ease(t, inOut), Tol);
            }
        }

        [Fact]
        public void BackCurvesOvershootExceptForColours()
        {
            Assert.Equal(-0.0877f, Easing.Functions.BackIn(0.5f), 1e-4f);
            Assert.Equal(1.0877f, Easing.Functions.BackOut(0.5f), 1e-4f);
            // The overshoot scales with the distance, so 1.0877 of the way from 0 to 10 is 10.877,
            // past the target.
            Assert.Equal(10.877f, Easing.Ease(0f, 10f, 0.5f, EasingType.BackOut), 1e-3f);
            Assert.Equal(10.877f, Easing.Ease(Vector3.zero, new Vector3(10f, 0f, 0f), 0.5f, EasingType.BackOut).x, 1e-3f);
            // With the same overshoot a red of 1 would become 1.0877. The exact match with the
            // target shows that colours stop there instead.
            Color to = new(1f, 0.5f, 0f, 1f);
            Assert.Equal(to, Easing.Ease(Color.black, to, 0.5f, EasingType.BackOut));
        }

        [Theory]
        [InlineData(0.36363637f)]
        [InlineData(0.72727275f)]
        [InlineData(0.90909094f)]
        public void BounceOutTouchesOneAtEveryBreakpoint(float breakpoint)
        {
            // Checks both sides of each join between arcs, so a wrong offset in either
            // neighbouring arc shows up as a jump. The curve moves far less than the tolerance
            // over a step of 1e-6.
            Assert.Equal(1f, Easing.Functions.BounceOut(breakpoint), 1e-4f);
            Assert.Equal(1f, Easing.Functions.BounceOut(breakpoint - 1e-6f), 1e-4f);
        }

        [Fact]
        public void BounceValues()
        {
            // Lies on the second arc, between the breakpoints near 0.364 and 0.727, while 0.2 in
            // the next check lies on the first, where the value is 7.5625 · t².
            Assert.Equal(0.765625f, Easing.Functions.BounceOut(0.5f), Tol);
            Assert.Equal(7.5625f * 0.04f, Easing.Functions.BounceOut(0.2f), Tol);
            Assert.Equal(1f, Easing.Functions.BounceOut(1f), Tol);
            Assert.Equal(0f, Easing.Functions.BounceIn(0f), Tol);
        }

        [Fact]
        public void NamedValues()
        {
            // Half of the cubic In curve at doubled time: 0.5 · 0.5³ = 0.0625.
            Assert.Equal(0.0625f, Easing.Functions.CubicInOut(0.25f), Tol);
            Assert.Equal(0.5f, Easing.Functions.QuadraticInOut(0.5f), Tol);
            Assert.Equal(0.5f, Easing.Functions.ExponentialInOut(0.5f), Tol);
            Assert.Equal(0.35355339f, Easing.Functions.SineOutIn(0.25f), Tol);
            // Slow start like the other InOut curves.
            Assert.Equal(0.14644661f, Easing.Functions.SineInOut(0.25f), Tol);
            // A number outside the enum falls back to t itself, so 0.3 comes back unchanged
            // instead of an exception.
            Assert.Equal(0.3f, Easing.Ease(0.3f, (EasingType)99));
            // The elastic curves must start at exactly 0, hence no tolerance in these two checks.
            Assert.Equal(0f, Easing.Functions.ElasticIn(0f));
            Assert.Equal(0f, Easing.Functions.ElasticInOut(0f));
        }

        [Theory]
        [InlineData(0f, 0f)]
        [InlineData(0.25f, 5f)]
        [InlineData(0.5f, 10f)]
        [InlineData(0.75f, 5f)]
        [InlineData(1f, 0f)]
        public void ThereAndBack(float t, float expected)
        {
            // The peak is at t = 0.5 and both ends return to the start value. At 0.75 half of the
            // way back is done, which leaves 5.
            Assert.Equal(expected, Easing.EaseThereAndBack(0f, 10f, t, EasingType.Linear), Tol);
            Assert.Equal(expected, Easing.EaseThereAndBack(Vector3.zero, new Vector3(0f, 10f, 0f), t, EasingType.Linear).y, Tol);
            Assert.Equal(expected, Easing.EaseThereAndBack(Vector2.zero, new Vector2(10f, 0f), t, EasingType.Linear).x, Tol);
        }

        [Fact]
        public void ThereAndBackWithTwoCurvesUsesEachOnItsHalf()
        {
            // The way back runs its curve backwards in time: at t = 0.75 it is half way.
            Assert.Equal(2.5f, Easing.EaseThereAndBack(0f, 10f, 0.25f, EasingType.QuadraticIn, EasingType.Linear), Tol);
            // The second curve receives 2 · (1 - 0.75) = 0.5. Linear gives 5 there, while
            // QuadraticIn in the next check gives 0.25 and so 2.5.
            Assert.Equal(5f, Easing.EaseThereAndBack(0f, 10f, 0.75f, EasingType.QuadraticIn, EasingType.Linear), Tol);
            Assert.Equal(2.5f, Easing.EaseThereAndBack(0f, 10f, 0.75f, EasingType.Linear, EasingType.QuadraticIn), Tol);
            Assert.Equal(2.5f, Easing.EaseThereAndBack(Vector3.zero, Vector3.one * 10f, 0.75f, EasingType.Linear, EasingType.QuadraticIn).z, Tol);
            Assert.Equal(2.5f, Easing.EaseThereAndBack(Vector2.zero, Vector2.one * 10f, 0.25f, EasingType.QuadraticIn, EasingType.Linear).y, Tol);
        }

        [Fact]
        public void VectorFormsEasePerComponent()
        {
            // QuadraticIn at 0.5 is 0.25, applied to each span: 0 + 10 · 0.25, 10 + 10 · 0.25 and
            // -4 + 8 · 0.25.
            Vector3 v = Easing.Ease(new Vector3(0f, 10f, -4f), new Vector3(10f, 20f, 4f), 0.5f, EasingType.QuadraticIn);
            Assert.Equal(new Vector3(2.5f, 12.5f, -2f), v);
            Vector2 w = Easing.Ease(new Vector2(0f, 10f), new Vector2(10f, 20f), 0.5f, EasingType.Linear);
            Assert.Equal(new Vector2(5f, 15f), w);
        }
    }
}
