/*
 * Maps progress from 0 to 1 onto easing curves and uses the result to blend values. A call picks
 * its curve through the switch in Ease, gets back a factor from the nested Functions class, and
 * scales the distance between from and to by it. The there-and-back forms first fold t into a rise
 * and a fall, then take the same path. In Functions, the two-part curves rescale each half of t to
 * a full run and squeeze the result into half the height, so the parts meet at 0.5. Nothing is
 * stored between calls.
 */
using System;
using Engine;

namespace Framework
{
    /// <summary>
    /// Turns a linear progress t (0 at the start, 1 at the end) into an eased progress and applies it to
    /// floats, vectors and colours. t is clamped to [0, 1] by every curve.
    /// </summary>
    public static class Easing
    {
        /// <summary>The curve of easingType at t; an undefined type eases linearly.</summary>
        public static float Ease(float t, EasingType easingType) => easingType switch
        {
            EasingType.Linear => Functions.Linear(t),
            EasingType.ExponentialIn => Functions.ExponentialIn(t),
            EasingType.ExponentialOut => Functions.ExponentialOut(t),
            EasingType.ExponentialInOut => Functions.ExponentialInOut(t),
            EasingType.ExponentialOutIn => Functions.ExponentialOutIn(t),
            EasingType.SineIn => Functions.SineIn(t),
            EasingType.SineOut => Functions.SineOut(t),
            EasingType.SineInOut => Functions.SineInOut(t),
            EasingType.SineOutIn => Functions.SineOutIn(t),
            EasingType.CubicIn => Functions.CubicIn(t),
            EasingType.CubicOut => Functions.CubicOut(t),
            EasingType.CubicInOut => Functions.CubicInOut(t),
            EasingType.CubicOutIn => Functions.CubicOutIn(t),
            EasingType.QuinticIn => Functions.QuinticIn(t),
            EasingType.QuinticOut => Functions.QuinticOut(t),
            EasingType.QuinticInOut => Functions.QuinticInOut(t),
            EasingType.QuinticOutIn => Functions.QuinticOutIn(t),
            EasingType.CircularIn => Functions.CircularIn(t),
            EasingType.CircularOut => Functions.CircularOut(t),
            EasingType.CircularInOut => Functions.CircularInOut(t),
            EasingType.CircularOutIn => Functions.CircularOutIn(t),
            EasingType.ElasticIn => Functions.ElasticIn(t),
            EasingType.ElasticOut => Functions.ElasticOut(t),
            EasingType.ElasticInOut => Functions.ElasticInOut(t),
            EasingType.ElasticOutIn => Functions.ElasticOutIn(t),
            EasingType.QuadraticIn => Functions.QuadraticIn(t),
            EasingType.QuadraticOut => Functions.QuadraticOut(t),
            EasingType.QuadraticInOut => Functions.QuadraticInOut(t),
            EasingType.QuadraticOutIn => Functions.QuadraticOutIn(t),
            EasingType.QuarticIn => Functions.QuarticIn(t),
            EasingType.QuarticOut => Functions.QuarticOut(t),
            EasingType.QuarticInOut => Functions.QuarticInOut(t),
            EasingType.QuarticOutIn => Functions.QuarticOutIn(t),
            EasingType.BackIn => Functions.BackIn(t),
            EasingType.BackOut => Functions.BackOut(t),
            EasingType.BackInOut => Functions.BackInOut(t),
            EasingType.BackOutIn => Functions.BackOutIn(t),
            EasingType.BounceIn => Functions.BounceIn(t),
            EasingType.BounceOut => Functions.BounceOut(t),
            EasingType.BounceInOut => Functions.BounceInOut(t),
            EasingType.BounceOutIn => Functions.BounceOutIn(t),
            _ => Functions.Linear(t),
        };

        /// <summary>Overshooting curves (Back, Elastic) carry the value past from and to.</summary>
        public static float Ease(float from, float to, float t, EasingType easingType) => (to - from) * Ease(t, easingType) + from;

        /// <summary>
        /// The factor is applied without a limit, so Back and Elastic carry the vector past either
        /// end along the same straight line.
        /// </summary>
        public static Vector3 Ease(Vector3 from, Vector3 to, float t, EasingType easingType) => from + (to - from) * Ease(t, easingType);

        public static Vector2 Ease(Vector2 from, Vector2 to, float t, EasingType easingType) => from + (to - from) * Ease(t, easingType);

        /// <summary>Colours cannot overshoot: the eased progress is clamped to [0, 1].</summary>
        public static Color Ease(Color from, Color to, float t, EasingType easingType) => Color.Lerp(from, to, Ease(t, easingType));

        /// <summary>Out to `to` at t = 0.5 and back to from at t = 1, the return being the curve run backwards.</summary>
        public static float EaseThereAndBack(float from, float to, float t, EasingType easingType)
            => (to - from) * Ease(ThereAndBack(t), easingType) + from;

        /// <summary>
        /// The curve changes at t = 0.5, where the folded progress is 1. Every curve ends at 1
        /// there, give or take rounding, so two different curves still join without a jump.
        /// </summary>
        public static float EaseThereAndBack(float from, float to, float t, EasingType easingTypeThere, EasingType easingTypeBack)
            => (to - from) * Ease(ThereAndBack(t), t < 0.5f ? easingTypeThere : easingTypeBack) + from;

        /// <summary>
        /// Since t is folded before easing, an In curve leaves slowly, arrives at the far end fast
        /// and returns fast at first.
        /// </summary>
        public static Vector3 EaseThereAndBack(Vector3 from, Vector3 to, float t, EasingType easingType)
            => from + (to - from) * Ease(ThereAndBack(t), easingType);

        public static Vector3 EaseThereAndBack(Vector3 from, Vector3 to, float t, EasingType easingTypeThere, EasingType easingTypeBack)
            => from + (to - from) * Ease(ThereAndBack(t), t < 0.5f ? easingTypeThere : easingTypeBack);

        public static Vector2 EaseThereAndBack(Vector2 from, Vector2 to, float t, EasingType easingType)
            => from + (to - from) * Ease(ThereAndBack(t), easingType);

        public static Vector2 EaseThereAndBack(Vector2 from, Vector2 to, float t, EasingType easingTypeThere, EasingType easingTypeBack)
            => from + (to - from) * Ease(ThereAndBack(t), t < 0.5f ? easingTypeThere : easingTypeBack);

        /// <summary>
        /// A triangle: 0.25 gives 0.5, 0.5 gives 1, 0.75 gives 0.5 and 1 gives 0. Values outside
        /// the range are left to the curve's own clamp, as t = 1.5 gives -1, which eases as 0.
        /// </summary>
        private static float ThereAndBack(float t) => t < 0.5f ? 2f * t : 1f - (t - 0.5f) * 2f;

        /// <summary>
        /// One function per curve. In starts slowly, Out ends slowly, InOut runs In over the first half and
        /// Out over the second, OutIn the other way round.
        /// </summary>
        public static class Functions
        {
            private const float HALF_PI = 1.5707964f;
            private const float TWO_PI = 6.2831855f;

            /// <summary>
            /// Sets how far Back curves overshoot. With this value BackIn dips to about -0.1 near t
            /// = 0.42 before it rises.
            /// </summary>
            private const float BACK = 1.70158f;
            /// <summary>
            /// Must stay exactly one more than BACK: the difference of the two is the curve's value
            /// at its end, which has to be 1.
            /// </summary>
            private const float BACK_PLUS_ONE = 2.70158f;
            private const float BACK_IN_OUT = 2.5949094f;
            /// <summary>
            /// Tied to BACK_IN_OUT in the same way, so change both together.
            /// </summary>
            private const float BACK_IN_OUT_PLUS_ONE = 3.5949094f;

            /// <summary>
            /// Every curve passes its input through this, directly or through another curve, which
            /// keeps the powers and square roots below in their valid range.
            /// </summary>
            private static float C(float t) => Maths.Clamp01(t);

            public static float Linear(float t) => C(t);

            // ---- exponential ----

            public static float ExponentialIn(float t)
            {
                float u = C(t);
                // The power never reaches zero: at the start it is 2 to the -10, about 0.00098.
                // The exact case avoids that small jump.
                return u == 0f ? 0f : MathF.Pow(2f, 10f * (u - 1f));
            }

            public static float ExponentialOut(float t)
            {
                float u = C(t);
                // The mirror of ExponentialIn, so the pinned point is the end, where the formula
                // alone would stop at about 0.99902.
                return u == 1f ? 1f : 1f - MathF.Pow(2f, -10f * u);
            }

            public static float ExponentialInOut(float t)
            {
                float u = C(t);
                if (u == 0f) return 0f;
                if (u == 1f) return 1f;
                // w runs from 0 to 2 and v from -1 to 1. At the middle v is 0 and both formulas
                // give 0.5, so the halves join.
                float w = 2f * u, v = w - 1f;
                return w < 1f ? 0.5f * MathF.Pow(2f, 10f * v) : 0.5f * (2f - MathF.Pow(2f, -10f * v));
            }

            public static float ExponentialOutIn(float t)
            {
                if (t < 0.5f)
                {
                    float v = C(2f * t);
                    return v == 1f ? 0.5f : 0.5f * (1f - MathF.Pow(2f, -10f * v));
                }
                else
                {
                    float v = C((t - 0.5f) * 2f);
                    // Pins the middle to 0.5; the bare formula would start the second half at
                    // about 0.50049.
                    return v == 0f ? 0.5f : 0.5f * MathF.Pow(2f, 10f * (v - 1f)) + 0.5f;
                }
            }

            // ---- sine ----

            public static float SineIn(float t) => 1f - MathF.Cos(C(t) * HALF_PI);

            /// <summary>
            /// The first quarter of a sine wave, steep at 0 and flat at 1. SineIn uses the cosine
            /// over the same quarter for the opposite shape.
            /// </summary>
            public static float SineOut(float t) => MathF.Sin(C(t) * HALF_PI);

            /// <summary>Slow, fast, slow like the other InOut curves.</summary>
            public static float SineInOut(float t)
            {
                float w = 2f * C(t);
                // The first half is SineIn and the second SineOut, each at half height. At w = 1
                // the cosine and the sine are both 0 and each side gives 0.5.
                return w < 1f ? 0.5f * (1f - MathF.Cos(w * HALF_PI)) : 0.5f * MathF.Sin((w - 1f) * HALF_PI) + 0.5f;
            }

            public static float SineOutIn(float t)
                => t < 0.5f
                    ? 0.5f * MathF.Sin(C(2f * t) * HALF_PI)
                    : 0.5f * (1f - MathF.Cos(C((t - 0.5f) * 2f) * HALF_PI)) + 0.5f;

            // ---- quadratic ----

            public static float QuadraticIn(float t)
            {
                float u = C(t);
                return u * u;
            }

            public static float QuadraticOut(float t)
            {
                float u = C(t);
                // Equal to 1 - (1 - u) squared, so 0.5 gives 0.75.
                return -u * (u - 2f);
            }

            public static float QuadraticInOut(float t)
            {
                float w = 2f * C(t);
                // The second branch is 1 - (2 - w) squared / 2 multiplied out. For t = 0.75, w is
                // 1.5 and the result 0.875; at w = 1 both branches give 0.5.
                return w < 1f ? 0.5f * w * w : -0.5f * ((w - 1f) * (w - 3f) - 1f);
            }

            public static float QuadraticOutIn(float t)
            {
                if (t < 0.5f)
                {
                    float v = C(2f * t);
                    // QuadraticOut at half height, so t = 0.25 gives v = 0.5 and 0.375.
                    return -v * (v - 2f) * 0.5f;
                }
                else
                {
                    float v = C(2f * t - 1f);
                    return 0.5f * v * v + 0.5f;
                }
            }

            // ---- cubic ----

            public static float CubicIn(float t)
            {
                float u = C(t);
                return u * u * u;
            }

            public static float CubicOut(float t)
            {
                // Shifts the range to -1 to 0. An odd power keeps the sign, so adding 1 gives a
                // rise from 0 to 1: t = 0.5 gives -0.125 + 1 = 0.875.
                float v = C(t) - 1f;
                return v * v * v + 1f;
            }

            public static float CubicInOut(float t)
            {
                float w = 2f * C(t);
                if (w < 1f) return 0.5f * w * w * w;
                // Past the middle, v runs from -1 to 0. For t = 0.75 it is -0.5, and the result is
                // 0.5 * (-0.125 + 2) = 0.9375.
                float v = w - 2f;
                return 0.5f * (v * v * v + 2f);
            }

            public static float CubicOutIn(float t)
            {
                if (t < 0.5f)
                {
                    // Rescales the first half and shifts it as CubicOut does. For t = 0.25, v is
                    // -0.5 and the result 0.4375.
                    float v = C(2f * t) - 1f;
                    return 0.5f * (v * v * v + 1f);
                }
                else
                {
                    float v = C((t - 0.5f) * 2f);
                    return 0.5f * v * v * v + 0.5f;
                }
            }

            // ---- quartic ----

            public static float QuarticIn(float t)
            {
                float u = C(t);
                return u * u * u * u;
            }

            public static float QuarticOut(float t)
            {
                float v = C(t) - 1f;
                // An even power loses the sign of v, so it is subtracted from 1 where the cubic
                // and quintic curves add: t = 0.5 gives 1 - 0.0625 = 0.9375.
                return 1f - v * v * v * v;
            }

            public static float QuarticInOut(float t)
            {
                float w = 2f * C(t);
                if (w < 1f) return 0.5f * w * w * w * w;
                float v = w - 2f;
                // The same as 1 - v to the fourth / 2. At the middle v is -1 and this gives 0.5,
                // matching the first branch.
                return -0.5f * (v * v * v * v - 2f);
            }

            public static float QuarticOutIn(float t)
            {
                if (t < 0.5f)
                {
                    float v = C(2f * t) - 1f;
                    // Here too the even power needs the subtraction. For t = 0.25, v is -0.5 and
                    // the result 0.46875.
                    return 0.5f * (1f - v * v * v * v);
                }
                else
                {
                    float v = C((t - 0.5f) * 2f);
                    return 0.5f * v * v * v * v + 0.5f;
                }
            }

            // ---- quintic ----

            public static float QuinticIn(float t)
            {
                float u = C(t);
                return u * u * u * u * u;
            }

            public static float QuinticOut(float t)
            {
                float v = C(t) - 1f;
                // The odd power keeps v negative, as in CubicOut, but the curve flattens sooner: t
                // = 0.5 already gives 0.96875.
                return v * v * v * v * v + 1f;
            }

            public static float QuinticInOut(float t)
            {
                float w = 2f * C(t);
                if (w < 1f) return 0.5f * w * w * w * w * w;
                float v = w - 2f;
                // For t = 0.75, v is -0.5 and the result 0.5 * (2 - 0.03125) = 0.984375.
                return 0.5f * (v * v * v * v * v + 2f);
            }

            public static float QuinticOutIn(float t)
            {
                if (t < 0.5f)
                {
                    float v = C(2f * t) - 1f;
                    // QuinticOut at half height: t = 0.25 gives half of 0.96875, which is
                    // 0.484375.
                    return 0.5f * (v * v * v * v * v + 1f);
                }
                else
                {
                    float v = C((t - 0.5f) * 2f);
                    return 0.5f * v * v * v * v * v + 0.5f;
                }
            }

            // ---- circular ----

            public static float CircularIn(float t)
            {
                float u = C(t);
                // A quarter of the unit circle: 0.6 gives 1 - 0.8 = 0.2. The clamp in C matters
                // here, as an input above 1 would put a negative number under the root and give
                // NaN.
                return 1f - MathF.Sqrt(1f - u * u);
            }

            public static float CircularOut(float t)
            {
                float v = C(t) - 1f;
                // The opposite quarter of the circle. For t = 0.4, v is -0.6 and the result 0.8.
                return MathF.Sqrt(1f - v * v);
            }

            public static float CircularInOut(float t)
            {
                float w = 2f * C(t);
                // For t = 0.3, w is 0.6 and the result 0.1. At w = 1 the root would be 0 and the
                // value 0.5, which is where the second half takes over.
                if (w < 1f) return -0.5f * (MathF.Sqrt(1f - w * w) - 1f);
                float v = w - 2f;
                return 0.5f * (MathF.Sqrt(1f - v * v) + 1f);
            }

            public static float CircularOutIn(float t)
            {
                if (t < 0.5f)
                {
                    float v = C(2f * t) - 1f;
                    return 0.5f * MathF.Sqrt(1f - v * v);
                }
                else
                {
                    float v = C((t - 0.5f) * 2f);
                    // CircularIn at half height, lifted by 0.5: t = 0.8 gives v = 0.6 and 0.6.
                    return 0.5f * (1f - MathF.Sqrt(1f - v * v)) + 0.5f;
                }
            }

            // ---- elastic: period 0.3 shifted by a quarter period; InOut uses 0.45 ----
            // The start points are pinned to 0: the raw formula misses it by a few ten-thousandths.

            public static float ElasticIn(float t)
            {
                float u = C(t);
                if (u == 0f) return 0f;
                if (u == 1f) return 1f;
                // A sine wave under an envelope that doubles with each tenth of t. The offset
                // 0.075 is a quarter of the period 0.3, which puts a crest of the wave at the end
                // point, so the curve arrives at 1 after swinging to both sides of 0.
                return MathF.Pow(2f, 10f * (u - 1f)) * MathF.Sin((u - 1f - 0.075f) * -TWO_PI / 0.3f);
            }

            public static float ElasticOut(float t)
            {
                float u = C(t);
                if (u == 1f) return 1f;
                // The start needs no special case: there the sine is -1 and the envelope 1, so the
                // sum is 0. The first swing goes well past the target, to about 1.35 at t = 0.15.
                return MathF.Pow(2f, -10f * u) * MathF.Sin((u - 0.075f) * TWO_PI / 0.3f) + 1f;
            }

            public static float ElasticInOut(float t)
            {
                float u = C(t);
                if (u == 0f) return 0f;
                if (u == 1f) return 1f;
                float w = 2f * u, v = w - 1f;
                // Shared by both halves; 0.1125 is a quarter of the period 0.45. At the middle v
                // is 0 and s is -1, so either branch of the return gives 0.5.
                float s = MathF.Sin((v - 0.1125f) * TWO_PI / 0.45f);
                return w < 1f ? -0.5f * MathF.Pow(2f, 10f * v) * s : 0.5f * MathF.Pow(2f, -10f * v) * s + 1f;
            }

            /// <summary>
            /// Reuses the two full curves, whose own clamps and pinned ends hold for each half, so
            /// the second half starts at exactly 0.5.
            /// </summary>
            public static float ElasticOutIn(float t)
                => t < 0.5f ? 0.5f * ElasticOut(2f * t) : 0.5f * ElasticIn((t - 0.5f) * 2f) + 0.5f;

            // ---- back: overshoot 1.70158, InOut 1.70158 * 1.525 ----

            public static float BackIn(float t)
            {
                float u = C(t);
                // The bracket is negative while u is below about 0.63, which makes the curve pull
                // back below 0 before it moves forward.
                return u * u * (BACK_PLUS_ONE * u - BACK);
            }

            public static float BackOut(float t)
            {
                float v = C(t) - 1f;
                // BackIn turned around, so it passes 1 by about a tenth and then settles. The sign
                // before BACK changes because v runs from -1 to 0.
                return v * v * (BACK_PLUS_ONE * v + BACK) + 1f;
            }

            public static float BackInOut(float t)
            {
                float w = 2f * C(t);
                // At the middle the bracket is the difference of the two constants, 1, so the half
                // ends at 0.5. The larger constant partly makes up for the halved height.
                if (w < 1f) return 0.5f * w * w * (BACK_IN_OUT_PLUS_ONE * w - BACK_IN_OUT);
                float v = w - 2f;
                return 0.5f * (v * v * (BACK_IN_OUT_PLUS_ONE * v + BACK_IN_OUT) + 2f);
            }

            public static float BackOutIn(float t)
            {
                if (t < 0.5f)
                {
                    float v = C(2f * t) - 1f;
                    // Each half is a whole Back curve at half height, so this one rises to about
                    // 0.55 before it returns to 0.5, and the second half dips to about 0.45.
                    return 0.5f * (v * v * (BACK_PLUS_ONE * v + BACK) + 1f);
                }
                else
                {
                    float v = C((t - 0.5f) * 2f);
                    return 0.5f * v * v * (BACK_PLUS_ONE * v - BACK) + 0.5f;
                }
            }

            // ---- bounce: four parabolas of curvature 7.5625 meeting at 1 ----

            public static float BounceOut(float t)
            {
                float u = C(t);
                // The first fall, up to 1 / 2.75. The factor is 2.75 squared, so the parabola
                // reaches exactly 1 at that point.
                if (u < 0.36363637f) return 7.5625f * u * u;
                if (u < 0.72727275f)
                {
                    // Centred on 1.5 / 2.75, midway between the two breakpoints. The curve drops
                    // to 0.75 there and is back at 1 on both sides.
                    float a = u - 0.54545456f;
                    return 7.5625f * a * a + 0.75f;
                }
                // 2.5 / 2.75 in double: the float constant would move the breakpoint by a step.
                if (u < 0.9090909090909091)
                {
                    // The third arc is centred on 2.25 / 2.75 and drops only to 0.9375.
                    float b = u - 0.8181818f;
                    return 7.5625f * b * b + 0.9375f;
                }
                // The last arc is centred on 2.625 / 2.75, with its low point at 0.984375. At u =
                // 1 the square adds 0.015625, which brings the curve to 1.
                float c = u - 0.95454544f;
                return 7.5625f * c * c + 0.984375f;
            }

            /// <summary>
            /// BounceOut run backwards and upside down. For t = 0.5, BounceOut gives 0.765625, so
            /// the result is 0.234375.
            /// </summary>
            public static float BounceIn(float t) => 1f - BounceOut(1f - C(t));

            public static float BounceInOut(float t)
            {
                float w = 2f * C(t);
                // For t = 0.75, w is 1.5 and the result is half of BounceOut(0.5) plus 0.5, about
                // 0.883. Both halves touch 0.5 at the middle.
                return w < 1f ? 0.5f * BounceIn(w) : 0.5f * BounceOut(w - 1f) + 0.5f;
            }

            /// <summary>
            /// The small bounces fall around the middle here: the first half settles at 0.5 and the
            /// second leaves from it. For t = 0.25 the result is half of BounceOut(0.5), about
            /// 0.383.
            /// </summary>
            public static float BounceOutIn(float t)
                => t < 0.5f ? 0.5f * BounceOut(2f * t) : 0.5f * BounceIn((t - 0.5f) * 2f) + 0.5f;
        }
    }
}
