using System;
using System.Globalization;
using Engine;

namespace Framework
{
    /// <summary>
    /// A countdown embedded in its owner and advanced only by its owner's Update calls. It keeps counting
    /// below zero, and remembers the frame in which it crossed zero.
    /// </summary>
    [Serializable]
    public struct Timer
    {
        [Authored] private float _timeRemaining;
        [Authored] private float _duration;
        // The frame count plus one of the update that crossed zero; 0 means none, so a default or loaded
        // timer carries no mark even in frame 0.
        [NonSerialized] private int _frameFinished;

        public Timer(float duration)
        {
            float d = MathF.Max(0f, duration);
            _timeRemaining = d;
            _duration = d;
            _frameFinished = 0;
        }

        public static implicit operator Timer(float duration) => new(duration);

        public static implicit operator float(Timer timer) => timer._timeRemaining;

        public readonly bool HasFinished => _timeRemaining <= 0f;

        public readonly bool HasFinishedThisFrame => _frameFinished != 0 && _frameFinished - 1 == Time.frameCount;

        public readonly float TimeRemaining => _timeRemaining;

        public readonly float TimeElapsed => _duration - _timeRemaining;

        /// <summary>Not clamped; a zero-length timer answers with IEEE division.</summary>
        public readonly float ProportionElapsed => 1f - _timeRemaining / _duration;

        public readonly float ProportionRemaining => _timeRemaining / _duration;

        public readonly float Duration => _duration;

        /// <summary>The finished-frame mark stays.</summary>
        public void Reset() => _timeRemaining = _duration;

        public void Reset(float duration)
        {
            float d = MathF.Max(0f, duration);
            _timeRemaining = d;
            _duration = d;
        }

        public bool Update() => Update(Time.deltaTime);

        /// <summary>True once finished; only the update that crosses zero marks the frame.</summary>
        public bool Update(float elapsedTime)
        {
            if (_timeRemaining > 0f && elapsedTime >= _timeRemaining) _frameFinished = Time.frameCount + 1;
            _timeRemaining -= elapsedTime;
            return _timeRemaining <= 0f;
        }

        public override readonly string ToString() => _timeRemaining.ToString(CultureInfo.CurrentCulture);
    }
}
