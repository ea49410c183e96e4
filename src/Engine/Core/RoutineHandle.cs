/*
 * Keeps the state of one routine, which RoutineScheduler reads and changes: the enumerators still
 * to run, the current wait and the routines waiting for this one. A handle without a routine
 * starts out done.
 */
using System;
using System.Collections;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>A started routine. Yield it from another routine to wait until it ends.</summary>
    public sealed class RoutineHandle
    {
        internal static readonly RoutineHandle Empty = new(null, null);

        internal readonly Behaviour? _owner;
        /// <summary>
        /// Nested enumerators, innermost last; the last one is stepped until it ends.
        /// </summary>
        internal readonly List<IEnumerator> _stack = new(2);
        internal bool _running;
        internal WaitKind _wait;
        /// <summary>
        /// Frame time for Seconds, real time for RealSeconds; the two clocks must not be mixed.
        /// </summary>
        internal double _waitStart;
        internal float _waitSeconds;
        internal int _waitFrame;
        internal int _waitPhase;
        internal int _waitStep;
        internal int _waitEndOfFrame;
        internal Func<bool>? _condition;
        internal IRoutineWait? _custom;
        internal List<RoutineHandle>? _waiters;

        internal RoutineHandle(Behaviour? owner, IEnumerator? routine)
        {
            _owner = owner;
            if (routine != null)
            {
                _stack.Add(routine);
                _running = true;
            }
        }

        /// <summary>True until the routine finishes, is stopped or fails.</summary>
        public bool IsRunning => _running;

        public bool IsDone => !_running;

        internal enum WaitKind
        {
            None,
            NextFrame,
            Seconds,
            RealSeconds,
            Until,
            While,
            Custom,
            FixedStep,
            EndOfFrame,
            Routine,
            /// <summary>
            /// The awaited routine was stopped from outside; the next frame phase resumes this one
            /// unconditionally.
            /// </summary>
            Ready,
        }
    }
}
