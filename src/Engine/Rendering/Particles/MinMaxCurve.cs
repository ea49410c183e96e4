/*
 * Holds the particle settings that may be fixed, random or varying over time, one struct for
 * numbers and one for colours. The mode picks which fields Evaluate reads; the others are ignored.
 * The caller supplies both the time and the random number, so evaluation keeps no state, and
 * passing a particle the same random number each frame keeps its pick steady through its life.
 */
using System;

namespace Engine
{
    public enum ParticleSystemCurveMode { Constant, TwoConstants, Curve, TwoCurves }

    /// <summary>A particle value: a constant, a random pick between two constants, or a curve over the normalised time.</summary>
    [Serializable]
    public struct MinMaxCurve
    {
        public ParticleSystemCurveMode mode;
        public float constant;
        public float constantMin;
        public float constantMax;
        public AnimationCurve? curve;
        public AnimationCurve? curveMin;
        public float curveMultiplier;

        public MinMaxCurve(float constant)
        {
            this = default;
            mode = ParticleSystemCurveMode.Constant;
            this.constant = constant;
            // Also filled so that a switch to TwoConstants gives a range from 0 to this value.
            constantMax = constant;
            curveMultiplier = 1f;
        }

        public MinMaxCurve(float min, float max)
        {
            this = default;
            mode = ParticleSystemCurveMode.TwoConstants;
            constantMin = min;
            constantMax = max;
            curveMultiplier = 1f;
        }

        public MinMaxCurve(float multiplier, AnimationCurve curve)
        {
            this = default;
            mode = ParticleSystemCurveMode.Curve;
            this.curve = curve;
            curveMultiplier = multiplier;
        }

        public static implicit operator MinMaxCurve(float constant) => new(constant);

        /// <summary>The value at normalised time t with a per-particle random in 0..1.</summary>
        public readonly float Evaluate(float t, float random01)
        {
            switch (mode)
            {
                case ParticleSystemCurveMode.Constant: return constant;
                // With 2 and 6, a random of 0.25 gives 2 + 4 * 0.25 = 3.
                case ParticleSystemCurveMode.TwoConstants: return constantMin + (constantMax - constantMin) * random01;
                // With no curve the multiplier alone is the value, as if the curve were 1
                // throughout.
                case ParticleSystemCurveMode.Curve: return curve == null ? curveMultiplier : curve.Evaluate(t) * curveMultiplier;
                default:
                    // Here a missing curve counts as 0, unlike in Curve mode. Curve values 1 and 3
                    // with a random of 0.5 and a multiplier of 2 give 4.
                    float a = curveMin == null ? 0 : curveMin.Evaluate(t), b = curve == null ? 0 : curve.Evaluate(t);
                    return (a + (b - a) * random01) * curveMultiplier;
            }
        }

        /// <summary>
        /// Uses the middle of a random range, so constants 2 and 6 give 4.
        /// </summary>
        public readonly float Evaluate(float t) => Evaluate(t, 0.5f);

        /// <summary>
        /// The largest value over a cycle (t from 0 to 1, any random draw). Curves are sampled, so a peak
        /// between samples may be missed by a little; callers sizing buffers by it keep a margin.
        /// </summary>
        public readonly float Largest()
        {
            switch (mode)
            {
                case ParticleSystemCurveMode.Constant: return constant;
                case ParticleSystemCurveMode.TwoConstants: return Math.Max(constantMin, constantMax);
                default:
                    const int Samples = 32;
                    // Starts at the lowest float so that a curve that stays below zero still
                    // reports its own peak.
                    float best = float.MinValue;
                    // The end is included, making 33 samples, so both t = 0 and t = 1 are tested
                    // exactly.
                    for (int i = 0; i <= Samples; i++)
                    {
                        float t = i / (float)Samples;
                        // The value changes linearly with the random number, so its largest is at
                        // 0 or 1 and no draw between them needs testing. Going through Evaluate
                        // also applies the multiplier, whatever its sign.
                        best = Math.Max(best, Math.Max(Evaluate(t, 0f), Evaluate(t, 1f)));
                    }
                    return best;
            }
        }
    }

    public enum ParticleSystemGradientMode { Color, TwoColors, Gradient, RandomColor }

    /// <summary>A particle colour: constant, a random blend of two, or a gradient over the normalised time.</summary>
    [Serializable]
    public struct MinMaxGradient
    {
        public ParticleSystemGradientMode mode;
        public Color color;
        public Color colorMin;
        public Color colorMax;
        public Gradient? gradient;

        public MinMaxGradient(Color color)
        {
            this = default;
            mode = ParticleSystemGradientMode.Color;
            this.color = color;
            colorMax = color;
        }

        public MinMaxGradient(Color min, Color max)
        {
            this = default;
            mode = ParticleSystemGradientMode.TwoColors;
            colorMin = min;
            colorMax = max;
        }

        public MinMaxGradient(Gradient gradient)
        {
            this = default;
            mode = ParticleSystemGradientMode.Gradient;
            this.gradient = gradient;
            // Evaluate falls back to this colour when the gradient is null.
            color = Color.white;
        }

        public static implicit operator MinMaxGradient(Color color) => new(color);
        public static implicit operator MinMaxGradient(Gradient gradient) => new(gradient);

        public readonly Color Evaluate(float t, float random01)
        {
            switch (mode)
            {
                case ParticleSystemGradientMode.Color: return color;
                case ParticleSystemGradientMode.TwoColors: return Color.Lerp(colorMin, colorMax, random01);
                // The random number is the position along the gradient and t is ignored, so the
                // colour is a pick from the gradient rather than a change over time.
                case ParticleSystemGradientMode.RandomColor: return gradient == null ? color : gradient.Evaluate(random01);
                default: return gradient == null ? color : gradient.Evaluate(t);
            }
        }
    }
}
