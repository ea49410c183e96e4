/*
 * Evaluates a colour ramp over [0, 1], keeping colour and alpha in two separate key arrays whose
 * times need not match. Keys that are assigned or passed to SetKeys go through PrepareColors or
 * PrepareAlphas, which return a new array of one to eight keys, clamped and in time order.
 * Evaluate depends on that: the searches read the first key without a length check and expect
 * ascending times. It clamps the time once, searches both arrays on their own, then writes the
 * alpha result over the colour's alpha.
 */
using System;

namespace Engine
{
    public enum GradientMode
    {
        /// <summary>Linear blend between neighbouring keys.</summary>
        Blend = 0,
        /// <summary>Each key's value holds from the previous key's time up to its own.</summary>
        Fixed = 1,
    }

    [Serializable]
    public struct GradientColorKey
    {
        /// <summary>
        /// The alpha of this colour does not reach Evaluate's result, which takes its alpha from
        /// the alpha keys.
        /// </summary>
        public Color color;
        public float time;

        public GradientColorKey(Color col, float time) { color = col; this.time = time; }
    }

    [Serializable]
    public struct GradientAlphaKey
    {
        public float alpha;
        public float time;

        public GradientAlphaKey(float alpha, float time) { this.alpha = alpha; this.time = time; }
    }

    /// <summary>
    /// Colour over [0, 1] from up to 8 colour keys and 8 alpha keys, blended separately. A new gradient
    /// is opaque white throughout.
    /// </summary>
    [Serializable]
    public class Gradient
    {
        public const int MaxKeys = 8;

        private GradientColorKey[] _colorKeys = [new(Color.white, 0f), new(Color.white, 1f)];
        private GradientAlphaKey[] _alphaKeys = [new(1f, 0f), new(1f, 1f)];

        /// <summary>
        /// Governs colour and alpha alike. It is read during evaluation, so a change needs no new
        /// keys.
        /// </summary>
        public GradientMode mode { get; set; } = GradientMode.Blend;

        public Gradient() { }

        /// <summary>Deep copy.</summary>
        public Gradient(Gradient other)
        {
            _colorKeys = (GradientColorKey[])other._colorKeys.Clone();
            _alphaKeys = (GradientAlphaKey[])other._alphaKeys.Clone();
            mode = other.mode;
        }

        /// <summary>A copy of the colour keys; assigning validates, clamps times to [0, 1] and sorts.</summary>
        public GradientColorKey[] colorKeys
        {
            // Editing the returned array does not alter the gradient; assign it back to apply the
            // edits.
            get => (GradientColorKey[])_colorKeys.Clone();
            set => _colorKeys = PrepareColors(value);
        }

        public GradientAlphaKey[] alphaKeys
        {
            get => (GradientAlphaKey[])_alphaKeys.Clone();
            set => _alphaKeys = PrepareAlphas(value);
        }

        public void SetKeys(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
        {
            // Validate both before changing either.
            GradientColorKey[] c = PrepareColors(colorKeys);
            GradientAlphaKey[] a = PrepareAlphas(alphaKeys);
            _colorKeys = c;
            _alphaKeys = a;
        }

        private static GradientColorKey[] PrepareColors(GradientColorKey[]? keys)
        {
            if (keys == null || keys.Length == 0) throw new ArgumentException("A gradient needs at least one colour key.", nameof(keys));
            if (keys.Length > MaxKeys) throw new ArgumentException("A gradient holds at most 8 colour keys.", nameof(keys));
            // The clone keeps the caller's array from being clamped or reordered, and cuts the
            // gradient off from later edits to it.
            var copy = (GradientColorKey[])keys.Clone();
            // Clamping comes before sorting, so keys at 1.5 and 1.2 both become 1 and then count
            // as a tie, staying in the order given.
            for (int i = 0; i < copy.Length; i++) copy[i].time = Maths.Clamp01(copy[i].time);
            // Insertion sort: stable, so keys at equal times keep the order they were given in.
            for (int i = 1; i < copy.Length; i++)
            {
                GradientColorKey k = copy[i];
                int j = i - 1;
                // Only strictly later keys move right; with >= instead, ties would swap places.
                while (j >= 0 && copy[j].time > k.time) { copy[j + 1] = copy[j]; j--; }
                copy[j + 1] = k;
            }
            return copy;
        }

        /// <summary>
        /// Same steps as PrepareColors; keep the two in line so that colour and alpha treat
        /// clamping and ties alike.
        /// </summary>
        private static GradientAlphaKey[] PrepareAlphas(GradientAlphaKey[]? keys)
        {
            if (keys == null || keys.Length == 0) throw new ArgumentException("A gradient needs at least one alpha key.", nameof(keys));
            if (keys.Length > MaxKeys) throw new ArgumentException("A gradient holds at most 8 alpha keys.", nameof(keys));
            var copy = (GradientAlphaKey[])keys.Clone();
            for (int i = 0; i < copy.Length; i++) copy[i].time = Maths.Clamp01(copy[i].time);
            for (int i = 1; i < copy.Length; i++)
            {
                GradientAlphaKey k = copy[i];
                int j = i - 1;
                while (j >= 0 && copy[j].time > k.time) { copy[j + 1] = copy[j]; j--; }
                copy[j + 1] = k;
            }
            return copy;
        }

        /// <summary>The colour at time (clamped to [0, 1]).</summary>
        public Color Evaluate(float time)
        {
            float t = Maths.Clamp01(time);
            Color c = EvaluateColor(t);
            c.a = EvaluateAlpha(t);
            return c;
        }

        private Color EvaluateColor(float t)
        {
            GradientColorKey[] k = _colorKeys;
            if (t <= k[0].time) return k[0].color;
            for (int i = 1; i < k.Length; i++)
            {
                // Stops at the first key at or after t, so t is strictly later than the previous
                // key. With two keys at 0.5, t = 0.5 gives the first one and anything just above
                // starts from the second, which makes a hard step.
                if (t > k[i].time) continue;
                if (mode == GradientMode.Fixed) return k[i].color;
                float span = k[i].time - k[i - 1].time;
                // Keys at 0.2 and 0.6 with t = 0.3 give s = 0.25. Since t lies within the segment,
                // s stays in [0, 1] and the unclamped lerp is enough.
                float s = span > 0f ? (t - k[i - 1].time) / span : 1f;
                return Color.LerpUnclamped(k[i - 1].color, k[i].color, s);
            }
            // Reached when t is past the last key, whose colour then holds up to 1.
            return k[k.Length - 1].color;
        }

        /// <summary>
        /// Same search as EvaluateColor but over the alpha keys, so the segment found can differ
        /// from the colour's.
        /// </summary>
        private float EvaluateAlpha(float t)
        {
            GradientAlphaKey[] k = _alphaKeys;
            if (t <= k[0].time) return k[0].alpha;
            for (int i = 1; i < k.Length; i++)
            {
                if (t > k[i].time) continue;
                if (mode == GradientMode.Fixed) return k[i].alpha;
                float span = k[i].time - k[i - 1].time;
                float s = span > 0f ? (t - k[i - 1].time) / span : 1f;
                return k[i - 1].alpha + (k[i].alpha - k[i - 1].alpha) * s;
            }
            return k[k.Length - 1].alpha;
        }
    }
}
