using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>How a curve (or a clip) behaves outside its key range.</summary>
    public enum WrapMode
    {
        /// <summary>Treated as Clamp by curves.</summary>
        Default = 0,
        Once = 1,
        /// <summary>Hold the end value.</summary>
        Clamp = Once,
        Loop = 2,
        PingPong = 4,
        ClampForever = 8,
    }

    [Serializable]
    public struct Keyframe : IEquatable<Keyframe>
    {
        public float time;
        public float value;
        /// <summary>Slope arriving at this key (value per second).</summary>
        public float inTangent;
        /// <summary>Slope leaving this key (value per second).</summary>
        public float outTangent;

        public Keyframe(float time, float value) { this.time = time; this.value = value; inTangent = 0f; outTangent = 0f; }

        public Keyframe(float time, float value, float inTangent, float outTangent)
        {
            this.time = time; this.value = value; this.inTangent = inTangent; this.outTangent = outTangent;
        }

        public readonly bool Equals(Keyframe other)
            => time.Equals(other.time) && value.Equals(other.value) && inTangent.Equals(other.inTangent) && outTangent.Equals(other.outTangent);

        public override readonly bool Equals(object? obj) => obj is Keyframe other && Equals(other);
        public override readonly int GetHashCode() => HashCode.Combine(time, value, inTangent, outTangent);
        public static bool operator ==(Keyframe a, Keyframe b) => a.Equals(b);
        public static bool operator !=(Keyframe a, Keyframe b) => !a.Equals(b);
    }

    /// <summary>
    /// Keys sorted by time with cubic Hermite segments. An infinite tangent on either side of a segment
    /// makes it a step (holds the left key's value).
    /// </summary>
    [Serializable]
    public class AnimationCurve
    {
        private readonly List<Keyframe> _keys = new();

        public WrapMode preWrapMode { get; set; } = WrapMode.Clamp;
        public WrapMode postWrapMode { get; set; } = WrapMode.Clamp;

        public AnimationCurve() { }

        public AnimationCurve(params Keyframe[] keys)
        {
            SetKeys(keys);
        }

        /// <summary>Deep copy: keys and wrap modes; later edits to either curve do not reach the other.</summary>
        public AnimationCurve(AnimationCurve other)
        {
            _keys.AddRange(other._keys);
            preWrapMode = other.preWrapMode;
            postWrapMode = other.postWrapMode;
        }

        /// <summary>A copy of the keys; assigning replaces them all (sorted by time).</summary>
        public Keyframe[] keys
        {
            get => _keys.ToArray();
            set => SetKeys(value);
        }

        /// <summary>Number of keys.</summary>
        public int length => _keys.Count;

        /// <summary>Time of the last key (0 for an empty curve).</summary>
        public float lastTime => _keys.Count == 0 ? 0f : _keys[_keys.Count - 1].time;

        public Keyframe this[int index] => _keys[index];

        private void SetKeys(Keyframe[]? keys)
        {
            _keys.Clear();
            if (keys == null) return;
            for (int i = 0; i < keys.Length; i++)
            {
                // Later duplicates of a time replace earlier ones.
                int at = IndexOfTime(keys[i].time);
                if (at >= 0) _keys[at] = keys[i];
                else _keys.Insert(InsertionIndex(keys[i].time), keys[i]);
            }
        }

        /// <summary>Adds a key; returns its index, or -1 when a key already sits at that time.</summary>
        public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

        public int AddKey(Keyframe key)
        {
            if (IndexOfTime(key.time) >= 0) return -1;
            int index = InsertionIndex(key.time);
            _keys.Insert(index, key);
            return index;
        }

        /// <summary>
        /// Replaces the key at index and re-sorts; returns its new index. If another key already has the
        /// new time, the moved key keeps its old time.
        /// </summary>
        public int MoveKey(int index, Keyframe key)
        {
            float oldTime = _keys[index].time;
            _keys.RemoveAt(index);
            if (IndexOfTime(key.time) >= 0) key.time = oldTime;
            int at = InsertionIndex(key.time);
            _keys.Insert(at, key);
            return at;
        }

        public void RemoveKey(int index) => _keys.RemoveAt(index);

        private int IndexOfTime(float time)
        {
            for (int i = 0; i < _keys.Count; i++) if (_keys[i].time == time) return i;
            return -1;
        }

        private int InsertionIndex(float time)
        {
            int i = 0;
            while (i < _keys.Count && _keys[i].time < time) i++;
            return i;
        }

        public float Evaluate(float time)
        {
            int count = _keys.Count;
            if (count == 0) return 0f;
            Keyframe first = _keys[0], last = _keys[count - 1];
            if (count == 1) return first.value;
            float start = first.time, span = last.time - start;
            if (time < start)
            {
                if (!Wrap(preWrapMode, ref time, start, span)) return first.value;
            }
            else if (time > last.time)
            {
                if (!Wrap(postWrapMode, ref time, start, span)) return last.value;
            }

            if (time >= last.time) return last.value;

            // Binary search for the segment [lo, lo + 1] holding time.
            int lo = 0, hi = count - 1;
            while (hi - lo > 1)
            {
                int mid = (lo + hi) >> 1;
                if (_keys[mid].time <= time) lo = mid;
                else hi = mid;
            }
            return Segment(_keys[lo], _keys[hi], time);
        }

        private static bool Wrap(WrapMode mode, ref float time, float start, float span)
        {
            if (span <= 0f) return false;
            switch (mode)
            {
                case WrapMode.Loop:
                    time = start + Maths.Repeat(time - start, span);
                    return true;
                case WrapMode.PingPong:
                    time = start + Maths.PingPong(time - start, span);
                    return true;
                default:
                    return false;
            }
        }

        private static float Segment(Keyframe k0, Keyframe k1, float time)
        {
            float dt = k1.time - k0.time;
            if (dt <= 0f) return k0.value;
            if (float.IsInfinity(k0.outTangent) || float.IsInfinity(k1.inTangent)) return k0.value;
            float s = Maths.Clamp01((time - k0.time) / dt);
            float s2 = s * s, s3 = s2 * s;
            float h00 = 2f * s3 - 3f * s2 + 1f;
            float h10 = s3 - 2f * s2 + s;
            float h01 = -2f * s3 + 3f * s2;
            float h11 = s3 - s2;
            return h00 * k0.value + h10 * dt * k0.outTangent + h01 * k1.value + h11 * dt * k1.inTangent;
        }

        /// <summary>Flat at both ends: an S-shaped ease from (timeStart, valueStart) to (timeEnd, valueEnd).</summary>
        public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
        {
            if (timeStart == timeEnd) return new AnimationCurve(new Keyframe(timeStart, valueStart));
            return new AnimationCurve(new Keyframe(timeStart, valueStart, 0f, 0f), new Keyframe(timeEnd, valueEnd, 0f, 0f));
        }

        public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
        {
            if (timeStart == timeEnd) return new AnimationCurve(new Keyframe(timeStart, valueStart));
            float slope = (valueEnd - valueStart) / (timeEnd - timeStart);
            return new AnimationCurve(new Keyframe(timeStart, valueStart, 0f, slope), new Keyframe(timeEnd, valueEnd, slope, 0f));
        }

        public static AnimationCurve Constant(float timeStart, float timeEnd, float value)
        {
            if (timeStart == timeEnd) return new AnimationCurve(new Keyframe(timeStart, value));
            return new AnimationCurve(new Keyframe(timeStart, value, 0f, 0f), new Keyframe(timeEnd, value, 0f, 0f));
        }
    }
}
