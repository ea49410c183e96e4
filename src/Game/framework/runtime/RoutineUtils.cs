using System;
using System.Collections;
using Engine;

namespace Framework
{
    /// <summary>
    /// Runs routines for code that owns no component: they go on a hidden "Routine Holder" object that is
    /// made on first use and survives scene loads. Also builds the common waits; the factories start
    /// nothing, the caller runs what they return (here, on a component, or yielded from another routine).
    /// </summary>
    public static class RoutineUtils
    {
        public const string HolderObjectName = "Routine Holder";

        private static RoutineHolder? _routineHolder;

        static RoutineUtils()
        {
            // The engine keeps statics for the process; each test host starts without a holder.
            StaticResets.Register(static () => _routineHolder = null);
        }

        /// <summary>Only here so the holder's routines have a component to run on.</summary>
        public sealed class RoutineHolder : Behaviour
        {
        }

        // A destroyed holder counts as absent: the next use makes a new one.
        private static RoutineHolder Holder => _routineHolder ? _routineHolder! : CreateRoutineHolder();

        /// <summary>The holder if one is alive; for tests and diagnostics, never creates one.</summary>
        internal static RoutineHolder? CurrentHolder => _routineHolder ? _routineHolder : null;

        private static RoutineHolder CreateRoutineHolder()
        {
            // The engine has no hide flags: the holder is an ordinary persistent object, findable by name.
            var holder = new SceneObject(HolderObjectName);
            _routineHolder = holder.AddComponent<RoutineHolder>();
            Scenes.MarkPersistent(holder);
            return _routineHolder;
        }

        /// <summary>Starts the routine on the holder; its first step runs inside this call.</summary>
        public static RoutineHandle StartRoutine(IEnumerator routine) => Holder.StartRoutine(routine);

        public static void StopRoutine(RoutineHandle? handle) => Holder.StopRoutine(handle);

        /// <summary>Ends as soon as the condition is true, checked at once and then once per frame.</summary>
        public static IEnumerator WaitUntilTrue(Func<bool> condition)
        {
            ArgumentNullException.ThrowIfNull(condition);
            return Until(condition, null);
        }

        /// <summary>Ends as soon as the condition is false, checked at once and then once per frame.</summary>
        public static IEnumerator WaitWhileTrue(Func<bool> condition)
        {
            ArgumentNullException.ThrowIfNull(condition);
            return While(condition);
        }

        /// <summary>Waits until the condition is true, then calls the action once.</summary>
        public static IEnumerator WhenTrue(Func<bool> condition, Action action)
        {
            ArgumentNullException.ThrowIfNull(condition);
            ArgumentNullException.ThrowIfNull(action);
            return Until(condition, action);
        }

        public static IEnumerator OnNextFrame(Action action)
        {
            ArgumentNullException.ThrowIfNull(action);
            return NextFrame(action);
        }

        /// <summary>Calls the action after that many seconds of scaled game time (never while the scale is 0).</summary>
        public static IEnumerator AfterSeconds(float seconds, Action action)
        {
            ArgumentNullException.ThrowIfNull(action);
            return Seconds(seconds, action);
        }

        /// <summary>Ends once that many seconds of real time have passed; the time scale does not matter.</summary>
        public static IEnumerator WaitForRealSeconds(float seconds) => RealSeconds(seconds, null);

        public static IEnumerator AfterRealSeconds(float seconds, Action action)
        {
            ArgumentNullException.ThrowIfNull(action);
            return RealSeconds(seconds, action);
        }

        /// <summary>Ends once the player is gone or no longer playing.</summary>
        public static IEnumerator WaitForAnimation(ClipPlayer? animation) => Animation(animation, null);

        public static IEnumerator AfterAnimation(ClipPlayer? animation, Action action)
        {
            ArgumentNullException.ThrowIfNull(action);
            return Animation(animation, action);
        }

        // The arguments are checked in the public factories, when the caller makes the routine; these
        // bodies run only when the routine is first resumed.

        private static IEnumerator Until(Func<bool> condition, Action? action)
        {
            while (!condition()) yield return null;
            action?.Invoke();
        }

        private static IEnumerator While(Func<bool> condition)
        {
            while (condition()) yield return null;
        }

        private static IEnumerator NextFrame(Action action)
        {
            yield return null;
            action();
        }

        private static IEnumerator Seconds(float seconds, Action action)
        {
            yield return new WaitSeconds(seconds);
            action();
        }

        private static IEnumerator RealSeconds(float seconds, Action? action)
        {
            double start = Time.realtimeSinceStartupAsDouble;
            while (Time.realtimeSinceStartupAsDouble - start < seconds) yield return null;
            action?.Invoke();
        }

        private static IEnumerator Animation(ClipPlayer? animation, Action? action)
        {
            while (animation && animation!.isPlaying) yield return null;
            action?.Invoke();
        }
    }
}
