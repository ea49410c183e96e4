using System;
using System.Collections.Generic;
using Engine;
using Random = Engine.Random;

namespace Framework
{
    /// <summary>
    /// Random picks, chances, points and texts, all drawn from the engine's one generator. The order of
    /// draws in each operation is fixed, so a seed replays the same results.
    /// </summary>
    public static class RandomUtils
    {
        private static readonly string _numbers = "0123456789";
        private static readonly string _lowercaseLetters = "abcdefghijklmnopqrstuvwxyz";
        private static readonly string _uppercaseLetters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

        // ---- picking elements ----

        public static T Choose<T>(IList<T> choices) => choices[Random.Range(0, choices.Count)];

        public static T ChooseOne<T>(T[] choices) => choices[Random.Range(0, choices.Length)];

        /// <summary>A uniform pick that is not one of the excluded choices.</summary>
        /// <exception cref="InvalidOperationException">Every choice is excluded (no pick could ever be kept).</exception>
        public static T ChooseExluding<T>(IList<T> choices, T[] excludedChoices)
        {
            bool any = false;
            for (int i = 0; i < choices.Count && !any; i++) any = !excludedChoices.Contains(choices[i]);
            if (!any && choices.Count > 0) throw new InvalidOperationException("Every choice is excluded.");
            while (true)
            {
                T pick = Choose(choices);
                if (!excludedChoices.Contains(pick)) return pick;
            }
        }

        /// <summary>
        /// A pick weighted by weights[i]. Negative weights are written back to the caller's list as 0.
        /// One draw; a draw at the very top of the total picks the last choice with weight.
        /// </summary>
        public static T Choose<T>(IList<T> choices, IList<float> weights)
        {
            float total = 0f;
            for (int i = 0; i < choices.Count; i++)
            {
                float w = weights[i];
                if (w < 0f) weights[i] = w = 0f;
                total += w;
            }
            if (total == 0f) throw new InvalidOperationException("Error choosing value: All probability weights are zero.");

            float r = total * Random.value;
            float running = 0f;
            int last = -1;
            for (int i = 0; i < choices.Count; i++)
            {
                float w = weights[i];
                if (w == 0f) continue;
                if (r < running + w) return choices[i];
                running += w;
                last = i;
            }
            if (last < 0 || !float.IsFinite(total)) throw new InvalidOperationException("Choose algorithm is broken?");
            return choices[last];
        }

        /// <summary>numChoices picks from one shuffle bag: nothing repeats before every choice came out once.</summary>
        public static T[] Choose<T>(int numChoices, IList<T> choices)
        {
            var result = new T[numChoices];
            var bag = new ShuffleBag<T>(choices);
            for (int i = 0; i < result.Length; i++) result[i] = bag.GetNext();
            return result;
        }

        /// <summary>numberOfChoices distinct positions; the caller's list is left alone.</summary>
        public static T[] ChooseSet<T>(int numberOfChoices, IList<T> choices)
        {
            var result = new T[numberOfChoices];
            var left = new List<T>(choices);
            for (int i = 0; i < result.Length; i++)
            {
                int index = Random.Range(0, left.Count);
                result[i] = left[index];
                left.RemoveAt(index);
            }
            return result;
        }

        // ---- chances and simple draws ----

        public static bool CoinToss() => Random.value < 0.5f;

        public static int DiceRoll() => Random.Range(1, 7);

        /// <summary>0 never succeeds; 1 succeeds unless the value drawn is exactly 1.</summary>
        public static bool Chance(float probability) => Random.value < Maths.Clamp01(probability);

        public static Vector2 GetRandomVector2() { float x = Random.value; return new Vector2(x, Random.value); }

        public static Vector3 GetRandomVector3()
        {
            float x = Random.value, y = Random.value;
            return new Vector3(x, y, Random.value);
        }

        public static Vector4 GetRandomVector4()
        {
            float x = Random.value, y = Random.value, z = Random.value;
            return new Vector4(x, y, z, Random.value);
        }

        public static Quaternion GetRandomYRotation() => Quaternion.Euler(0f, Random.value * 360f, 0f);

        // ---- points ----

        /// <summary>A unit vector perpendicular to normal, uniform in angle around it.</summary>
        public static Vector3 OnUnitCircleOnPlane(Vector3 normal) => Vector3.Cross(Random.insideUnitSphere, normal).normalized;

        /// <summary>The radius is uniform, so points gather toward the centre.</summary>
        public static Vector3 InsideUnitCircleOnPlane(Vector3 normal)
        {
            Vector3 direction = OnUnitCircleOnPlane(normal);
            return direction * Random.value;
        }

        public static Vector3 InsideCircle(Vector3 center, float radius, Vector3 normal)
        {
            Vector3 direction = OnUnitCircleOnPlane(normal);
            return center + direction * Random.value * radius;
        }

        public static Vector3 OnCircle(Vector3 center, float radius, Vector3 normal) => center + OnUnitCircleOnPlane(normal) * radius;

        /// <summary>A unit vector at most half the cone angle from coneDirection (uniform in angle).</summary>
        public static Vector3 OnUnitSphereCap(Vector3 coneDirection, float coneAngle)
        {
            float alpha = Random.Range(0f, Maths.Clamp(coneAngle * 0.5f, 0f, 180f)) * Maths.Deg2Rad;
            Vector2 d = Random.insideUnitCircle.normalized;
            float sin = MathF.Sin(alpha);
            return Quaternion.LookRotation(coneDirection) * new Vector3(sin * d.x, sin * d.y, MathF.Cos(alpha));
        }

        public static Vector3 InsideBounds(Bounds bounds)
        {
            Vector3 e = bounds.extents;
            float x = Random.Range(-1f, 1f) * e.x, y = Random.Range(-1f, 1f) * e.y, z = Random.Range(-1f, 1f) * e.z;
            return bounds.center + new Vector3(x, y, z);
        }

        public static Vector3 InsideBox(Box3 box)
        {
            float x = Random.Range(-1f, 1f), y = Random.Range(-1f, 1f), z = Random.Range(-1f, 1f);
            return box.TransformPoint(new Vector3(x, y, z));
        }

        // ---- text, normal distribution, seeding ----

        /// <summary>numChars characters from the allowed sets; null when nothing is allowed.</summary>
        public static string? GetRandomCharacters(int numChars, bool allowNumbers, bool allowLowercaseLetters, bool allowUppercaseLetters)
        {
            string alphabet = (allowNumbers ? _numbers : "") + (allowLowercaseLetters ? _lowercaseLetters : "")
                              + (allowUppercaseLetters ? _uppercaseLetters : "");
            var chars = new char[numChars];
            if (alphabet.Length == 0) return null;
            for (int i = 0; i < chars.Length; i++) chars[i] = alphabet[Random.Range(0, alphabet.Length)];
            return new string(chars);
        }

        public static float GetGassianValue(float mean = 0f, float standardDeviation = 1f) => GaussianSampler.NextSample(mean, standardDeviation);

        /// <summary>A normal sample redrawn until it lies in [min, max].</summary>
        /// <exception cref="ArgumentException">min is above max, or the interval is so far out in the tails that no sample lands in it.</exception>
        public static float GetGaussianRange(float min, float max, float mean = 0f, float standardDeviation = 1f)
        {
            if (!(min <= max)) throw new ArgumentException($"The range [{min}, {max}] holds no value.");
            for (int i = 0; i < MaxGaussianTries; i++)
            {
                float sample = GaussianSampler.NextSample(mean, standardDeviation);
                if (min <= sample && sample <= max) return sample;
            }
            throw new ArgumentException($"No normal sample (mean {mean}, deviation {standardDeviation}) fell in [{min}, {max}].");
        }

        private const int MaxGaussianTries = 1_000_000;

        /// <summary>
        /// Seeds the generator from the engine's real-time clock, so runs differ. The low 16 bits of the
        /// clock in 100 ns ticks are spread over 31 bits first.
        /// </summary>
        public static void RandomizeSeed()
        {
            long ticks = (long)(Time.realtimeSinceStartupAsDouble * 1e7);
            uint x = (uint)(ticks & 0xFFFF);
            x ^= x >> 16; x *= 0x7FEB352Du; x ^= x >> 15; x *= 0x846CA68Bu; x ^= x >> 16;
            Random.InitState((int)(x & 0x7FFFFFFF));
        }

        /// <summary>The state a seed gives, leaving the generator where it was.</summary>
        public static Random.State GetNewRandomStateFromSeed(int seed)
        {
            Random.State saved = Random.state;
            Random.InitState(seed);
            Random.State seeded = Random.state;
            Random.state = saved;
            return seeded;
        }

        /// <summary>Normal samples by the ziggurat method with 128 blocks, in single precision.</summary>
        private static class GaussianSampler
        {
            private const int __blockCount = 128;
            private const float __R = 3.4426198f;
            private const float __A = 0.0099125635f;
            private const float __UIntToU = 2.3283064e-10f;

            private static readonly float[] _x = new float[__blockCount + 1];
            private static readonly float[] _y = new float[__blockCount];
            private static readonly uint[] _xComp = new uint[__blockCount];
            private static readonly float _A_Div_Y0;

#pragma warning disable CA1810 // the tables depend on one another, so they are built in order here
            static GaussianSampler()
            {
                _x[0] = __R;
                _y[0] = MathF.Exp(-(__R * __R / 2f));
                _x[1] = __R;
                _y[1] = _y[0] + __A / _x[1];
                for (int i = 2; i < __blockCount; i++)
                {
                    _x[i] = GaussianPdfDenormInv(_y[i - 1]);
                    _y[i] = _y[i - 1] + __A / _x[i];
                }
                _x[__blockCount] = 0f;
                _A_Div_Y0 = __A / _y[0];
                _xComp[0] = ToUInt(_y[0] * __R / __A * 4294967296f);
                for (int i = 1; i < __blockCount - 1; i++) _xComp[i] = ToUInt(_x[i + 1] / _x[i] * 4294967296f);
                _xComp[__blockCount - 1] = 0;
            }
#pragma warning restore CA1810

            // truncation, saturating at the top of the range
            private static uint ToUInt(float value) => value >= 4294967295f ? uint.MaxValue : value <= 0f ? 0u : (uint)value;

            public static float NextSample(float mu = 0f, float sigma = 1f) => NextSample() * sigma + mu;

            public static float NextSample()
            {
                while (true)
                {
                    int b = Random.Range(0, 256);
                    int i = b & 0x7F;
                    float sign = (b & 0x80) != 0 ? 1f : -1f;
                    uint u = ToUInt(MathF.Floor(Random.value * 4294967296f));
                    float f = u * __UIntToU;

                    if (i == 0)
                        return u < _xComp[0] ? sign * f * _A_Div_Y0 : sign * SampleTail();
                    if (u < _xComp[i]) return sign * f * _x[i];

                    float x = f * _x[i];
                    float y = _y[i - 1] + (_y[i] - _y[i - 1]) * Random.value;
                    if (y < GaussianPdfDenorm(x)) return sign * x;
                }
            }

            private static float SampleTail()
            {
                float x, y;
                do
                {
                    x = -MathF.Log(NonZeroRandom()) / __R;
                    y = -MathF.Log(NonZeroRandom());
                } while (y + y < x * x);
                return __R + x;
            }

            private static float NonZeroRandom()
            {
                float v;
                do v = Random.value; while (v == 0f);
                return v;
            }

            private static float GaussianPdfDenorm(float x) => MathF.Exp(x * x * -0.5f);

            private static float GaussianPdfDenormInv(float y) => MathF.Sqrt(-2f * MathF.Log(y));
        }
    }
}
