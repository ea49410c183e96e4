using System;

namespace Framework
{
    public static partial class MiscExtensions
    {
        // Placeholder for the framework's countdown timer until it lands; holds only what the timed
        // invocations read. Delete this file then: the routines pick up Framework.Timer unchanged.
        private struct Timer
        {
            private float _timeRemaining;
            private readonly float _duration;

            public Timer(float duration)
            {
                _duration = Math.Max(0f, duration);
                _timeRemaining = _duration;
            }

            public readonly bool HasFinished => _timeRemaining <= 0f;

            public readonly float ProportionElapsed => 1f - _timeRemaining / _duration;

            public bool Update(float elapsedTime)
            {
                _timeRemaining -= elapsedTime;
                return _timeRemaining <= 0f;
            }
        }
    }
}
