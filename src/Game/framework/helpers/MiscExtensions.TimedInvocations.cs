using System;
using System.Collections;
using Engine;

namespace Framework
{
    /// <summary>
    /// Calls an action later or repeatedly from a routine on the given behaviour: after a delay, at a fixed
    /// interval, at random intervals, or every frame for a duration. The routines end with the behaviour's
    /// routines (destroyed, deactivated, <see cref="Behaviour.StopAllRoutines"/>). Waits count scaled game
    /// time unless <c>useUnscaledTime</c> is set.
    /// </summary>
    public static partial class MiscExtensions
    {
        public static void InvokeDelayed(this Behaviour behaviour, Action action, float delay, bool useUnscaledTime = false)
        {
            CheckArguments(behaviour, action);
            behaviour.StartRoutine(InvokeDelayedRoutine(action, delay, useUnscaledTime));
        }

        public static void InvokeRepeating(this Behaviour behaviour, Action action, float delay, bool firstTimeIsRandom = false,
            bool useUnscaledTime = false)
        {
            CheckArguments(behaviour, action);
            behaviour.StartRoutine(InvokeRepeatingRoutine(action, delay, firstTimeIsRandom, useUnscaledTime));
        }

        /// <summary>Calls the action without end, each time after a fresh wait drawn from [min, max].</summary>
        public static void InvokeRandomly(this Behaviour behaviour, Action action, float minDelay, float maxDelay,
            bool useUnscaledTime = false)
        {
            CheckArguments(behaviour, action);
            behaviour.StartRoutine(InvokeRandomlyRoutine(action, minDelay, maxDelay, useUnscaledTime));
        }

        public static void InvokeRandomly(this Behaviour behaviour, Action action, FloatRange delayRange, bool useUnscaledTime = false)
            => InvokeRandomly(behaviour, action, delayRange.Min, delayRange.Max, useUnscaledTime);

        /// <summary>Calls the action once per frame for that many seconds of game time; stop it early with the handle.</summary>
        public static RoutineHandle InvokeFor(this Behaviour behaviour, float duration, Action action)
        {
            CheckArguments(behaviour, action);
            return behaviour.StartRoutine(InvokeForRoutine(duration, action));
        }

        /// <summary>As <see cref="InvokeFor(Behaviour, float, Action)"/>, passing the proportion of the duration elapsed.</summary>
        public static RoutineHandle InvokeFor(this Behaviour behaviour, float duration, Action<float> action)
        {
            CheckArguments(behaviour, action);
            return behaviour.StartRoutine(InvokeForRoutine(duration, action));
        }

        // A missing action would only fail at its first call, inside the routine, far from the caller.
        private static void CheckArguments(Behaviour behaviour, Delegate action)
        {
            ArgumentNullException.ThrowIfNull(behaviour);
            ArgumentNullException.ThrowIfNull(action);
        }

        private static object Wait(float seconds, bool useUnscaledTime) =>
            useUnscaledTime ? new WaitRealSeconds(seconds) : new WaitSeconds(seconds);

        // One wait object per routine, its length rewritten before each yield: repeating costs nothing per call.
        private static object Wait(ref object? reused, float seconds, bool useUnscaledTime)
        {
            switch (reused)
            {
                case WaitSeconds scaled: scaled.seconds = seconds; return scaled;
                case WaitRealSeconds real: real.seconds = seconds; return real;
                default: return reused = Wait(seconds, useUnscaledTime);
            }
        }

        private static IEnumerator InvokeDelayedRoutine(Action action, float delay, bool useUnscaledTime)
        {
            if (delay != 0f) yield return Wait(delay, useUnscaledTime);
            action();
        }

        private static IEnumerator InvokeRepeatingRoutine(Action action, float delay, bool firstTimeIsRandom, bool useUnscaledTime)
        {
            object? wait = null;
            yield return Wait(ref wait, firstTimeIsRandom ? delay * Engine.Random.value : delay, useUnscaledTime);
            while (true)
            {
                action();
                yield return Wait(ref wait, delay, useUnscaledTime);
            }
        }

        private static IEnumerator InvokeRandomlyRoutine(Action action, float minDelay, float maxDelay, bool useUnscaledTime)
        {
            object? wait = null;
            while (true)
            {
                yield return Wait(ref wait, Engine.Random.Range(minDelay, maxDelay), useUnscaledTime);
                action();
            }
        }

        // The timer is advanced after each frame's wait, before the test: the first call sees 0, and no call
        // is made in the frame in which the duration runs out, so the proportion stays below 1.
        private static IEnumerator InvokeForRoutine(float duration, Action action)
        {
            var timer = new Timer(duration);
            while (!timer.HasFinished)
            {
                action();
                yield return null;
                timer.Update(Time.deltaTime);
            }
        }

        private static IEnumerator InvokeForRoutine(float duration, Action<float> action)
        {
            var timer = new Timer(duration);
            while (!timer.HasFinished)
            {
                action(timer.ProportionElapsed);
                yield return null;
                timer.Update(Time.deltaTime);
            }
        }
    }
}
