/*
 * Drives routines as stacks of enumerators that run until they yield something to wait for. Start
 * and the phase methods lead into Advance, which steps the innermost enumerator and hands the
 * yielded value to SetWait; a later phase checks the recorded wait and calls Resume. End closes a
 * routine on completion, failure or stop and releases its waiters. Waits are stamped with phase
 * and step counters, so that one recorded during a phase is not met by that same phase.
 */
using System;
using System.Collections;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>Runs the routines of one host: the first step at start, then at the phase their wait names.</summary>
    internal sealed class RoutineScheduler
    {
        /// <summary>Slack for summed float frame times when comparing against a wait's length.</summary>
        internal const double TimeEpsilon = 1e-6;

        readonly List<RoutineHandle> _all = new();   // start order
        int _framePhase;       // routine phases (frame phase 4) begun so far
        int _stepIndex;        // fixed steps begun so far
        int _endOfFramePhase;  // end-of-frame phases begun so far
        /// <summary>
        /// Phase loops now on the call stack; while above zero, Compact leaves _all alone because
        /// those loops index into it.
        /// </summary>
        int _iterating;

        internal int Count
        {
            get
            {
                int n = 0;
                for (int i = 0; i < _all.Count; i++) if (_all[i]._running) n++;
                return n;
            }
        }

        internal RoutineHandle Start(Behaviour owner, IEnumerator routine)
        {
            var r = new RoutineHandle(owner, routine);
            // Registered in both lists before the first step, because a routine that ends within
            // that step has End take it out of the owner's list again. If added during a phase, it
            // lies beyond that loop's n and is not visited by it.
            _all.Add(r);
            (owner._routines ??= new List<RoutineHandle>(2)).Add(r);
            Advance(r);
            return r;
        }

        internal void Stop(RoutineHandle r)
        {
            // Also keeps out RoutineHandle.Empty, which has no owner for End to read.
            if (!r._running) return;
            End(r, resumeWaitersNow: false);
        }

        internal void StopAll(Behaviour owner)
        {
            // End removes the handle from this same list, which is what lets the loop finish;
            // taking the last entry avoids shifting the rest.
            var list = owner._routines;
            if (list == null) return;
            while (list.Count > 0) End(list[list.Count - 1], resumeWaitersNow: false);
        }

        /// <summary>
        /// With resumeWaitersNow the waiters continue inside this call, in the same phase;
        /// otherwise no routine code runs here and they are marked Ready.
        /// </summary>
        void End(RoutineHandle r, bool resumeWaitersNow)
        {
            r._running = false;
            r._stack.Clear();
            r._condition = null;
            r._custom = null;
            r._wait = RoutineHandle.WaitKind.None;
            var owned = r._owner!._routines;
            if (owned != null) owned.Remove(r);
            var waiters = r._waiters;
            if (waiters == null) return;
            r._waiters = null;
            for (int i = 0; i < waiters.Count; i++)
            {
                var w = waiters[i];
                // A waiter that was itself stopped is still listed here, with its wait reset to
                // None.
                if (!w._running || w._wait != RoutineHandle.WaitKind.Routine) continue;
                if (resumeWaitersNow) { w._wait = RoutineHandle.WaitKind.None; Advance(w); }
                else
                {
                    // stopped from outside the routine (deactivation, destruction): the waiter goes on at the next routine phase
                    w._wait = RoutineHandle.WaitKind.Ready;
                    // If phase 7 is the latest begun, the waiter is stamped 7, so RunFramePhase
                    // passes it over in phase 7 and resumes it in 8.
                    w._waitPhase = _framePhase;
                }
            }
        }

        /// <summary>Runs the routine until its next wait (or its end).</summary>
        void Advance(RoutineHandle r)
        {
            while (r._running)
            {
                var e = r._stack[r._stack.Count - 1];
                bool moved;
                // --alloc-sites: a step's bytes go to the routine's own type, not the phase that ran it
                var sites = AllocationSites.Current;
                long mark = sites != null ? AllocationSites.Mark() : 0, counted = sites != null ? sites.Attributed : 0;
                try { moved = e.MoveNext(); }
                catch (Exception ex)
                {
                    Log.Exception(ex, r._owner);
                    // A failure in a nested enumerator ends the whole routine without reaching the
                    // enclosing one. The step may have stopped the routine before throwing, hence
                    // the check.
                    if (r._running) End(r, resumeWaitersNow: true);
                    return;
                }
                finally { sites?.AddExclusive("Routine", e.GetType(), mark, counted); }
                if (!r._running) return;   // stopped from inside its own step
                if (!moved)
                {
                    r._stack.RemoveAt(r._stack.Count - 1);
                    if (r._stack.Count == 0) { End(r, resumeWaitersNow: true); return; }
                    continue;   // the enclosing enumerator resumes at once
                }
                // False means a nested enumerator was pushed or the awaited routine had already
                // ended, so the loop steps on without waiting.
                if (SetWait(r, e.Current)) return;
            }
        }

        /// <summary>Records what the routine waits for; false when it goes on at once.</summary>
        bool SetWait(RoutineHandle r, object? value)
        {
            r._waitFrame = Time.s_frameCount;
            r._waitPhase = _framePhase;
            r._waitStep = _stepIndex;
            r._waitEndOfFrame = _endOfFramePhase;
            switch (value)
            {
                case null:
                    r._wait = RoutineHandle.WaitKind.NextFrame;
                    return true;
                case WaitSeconds s:
                    r._wait = RoutineHandle.WaitKind.Seconds;
                    r._waitSeconds = s.seconds;
                    r._waitStart = Time.s_frameTime;
                    return true;
                case WaitRealSeconds rs:
                    r._wait = RoutineHandle.WaitKind.RealSeconds;
                    r._waitSeconds = rs.seconds;
                    r._waitStart = Time.RealTimeNow;
                    return true;
                case WaitUntil u:
                    r._wait = RoutineHandle.WaitKind.Until;
                    r._condition = u.Condition;
                    return true;
                case WaitWhile w:
                    r._wait = RoutineHandle.WaitKind.While;
                    r._condition = w.Condition;
                    return true;
                // Tested ahead of IEnumerator, so a type that is both is polled through
                // keepWaiting and not run as a nested routine.
                case IRoutineWait custom:
                    r._wait = RoutineHandle.WaitKind.Custom;
                    r._custom = custom;
                    return true;
                case WaitForFixedStep:
                    r._wait = RoutineHandle.WaitKind.FixedStep;
                    return true;
                case WaitEndOfFrame:
                    r._wait = RoutineHandle.WaitKind.EndOfFrame;
                    return true;
                case RoutineHandle other:
                    // A routine waiting for itself would never resume, so yielding its own handle
                    // does not wait either.
                    if (!other._running || ReferenceEquals(other, r)) return false;   // already ended: go on in the same frame
                    r._wait = RoutineHandle.WaitKind.Routine;
                    (other._waiters ??= new List<RoutineHandle>(1)).Add(r);
                    return true;
                case IEnumerator nested:
                    // runs inside this routine and stops with it
                    r._stack.Add(nested);
                    return false;
                default:
                    r._wait = RoutineHandle.WaitKind.NextFrame;
                    return true;
            }
        }

        /// <summary>Frame phase 4: routines waiting for a frame, seconds or a condition, in start order.</summary>
        internal void RunFramePhase()
        {
            // Raised before the loop, so waits recorded during this phase carry its number and are
            // passed over below. A routine that End resumed early in the loop is thus not resumed
            // again further on.
            _framePhase++;
            bool timeRuns = Time.s_frameDelta > 0f;
            _iterating++;
            int n = _all.Count;
            for (int i = 0; i < n; i++)
            {
                var r = _all[i];
                if (!r._running || r._waitPhase >= _framePhase) continue;
                bool resume;
                switch (r._wait)
                {
                    case RoutineHandle.WaitKind.NextFrame:
                        resume = Time.s_frameCount > r._waitFrame;
                        break;
                    case RoutineHandle.WaitKind.Seconds:
                        // Even a zero wait takes a frame, and none ends while the frame delta is
                        // zero. With 0.5 seconds from 10.0, a frame time of 10.4999995 passes:
                        // 0.4999995 is at least 0.499999.
                        resume = timeRuns && Time.s_frameCount > r._waitFrame
                            && Time.s_frameTime - r._waitStart >= r._waitSeconds - TimeEpsilon;
                        break;
                    case RoutineHandle.WaitKind.RealSeconds:
                        resume = Time.s_frameCount > r._waitFrame && Time.RealTimeNow - r._waitStart >= r._waitSeconds - TimeEpsilon;
                        break;
                    // These are polled even in the frame they were yielded in, if this phase had
                    // not begun by then; the timed waits above need a later frame.
                    case RoutineHandle.WaitKind.Until:
                    case RoutineHandle.WaitKind.While:
                    case RoutineHandle.WaitKind.Custom:
                        if (!TryCondition(r, out resume)) continue;
                        break;
                    case RoutineHandle.WaitKind.Ready:
                        resume = true;
                        break;
                    // Fixed-step and end-of-frame waits belong to their own phases, and a Routine
                    // wait is released by End.
                    default:
                        resume = false;
                        break;
                }
                if (!resume) continue;
                Resume(r);
            }
            _iterating--;
            Compact();
        }

        bool TryCondition(RoutineHandle r, out bool resume)
        {
            try
            {
                resume = r._wait switch
                {
                    RoutineHandle.WaitKind.Until => r._condition!(),
                    RoutineHandle.WaitKind.While => !r._condition!(),
                    _ => !r._custom!.keepWaiting,
                };
                return true;
            }
            catch (Exception ex)
            {
                Log.Exception(ex, r._owner);
                End(r, resumeWaitersNow: true);
                resume = false;
                return false;
            }
        }

        /// <summary>
        /// Must come before RunFixedPhase in each step. A wait yielded between the two in step 5 is
        /// stamped 5 and resumes in step 6; one yielded before this call is stamped 4 and resumes
        /// in 5.
        /// </summary>
        internal void BeginFixedStep() => _stepIndex++;

        /// <summary>Sub-step g of a fixed step: routines waiting for the next step.</summary>
        internal void RunFixedPhase()
        {
            _iterating++;
            int n = _all.Count;
            for (int i = 0; i < n; i++)
            {
                var r = _all[i];
                if (r._running && r._wait == RoutineHandle.WaitKind.FixedStep && r._waitStep < _stepIndex) Resume(r);
            }
            _iterating--;
            Compact();
        }

        /// <summary>Frame phase 9: routines waiting for the end of the frame.</summary>
        internal void RunEndOfFramePhase()
        {
            // A wait yielded earlier in the frame has a lower stamp and resumes now; a routine
            // that yields it again during this phase waits for the next one.
            _endOfFramePhase++;
            _iterating++;
            int n = _all.Count;
            for (int i = 0; i < n; i++)
            {
                var r = _all[i];
                if (r._running && r._wait == RoutineHandle.WaitKind.EndOfFrame && r._waitEndOfFrame < _endOfFramePhase) Resume(r);
            }
            _iterating--;
            Compact();
        }

        void Resume(RoutineHandle r)
        {
            r._wait = RoutineHandle.WaitKind.None;
            r._condition = null;
            r._custom = null;
            Advance(r);
        }

        /// <summary>
        /// Closes gaps in place and keeps start order: for A, stopped B, C, A stays at 0, C moves
        /// to 1 and the tail from 2 is cut.
        /// </summary>
        void Compact()
        {
            if (_iterating > 0) return;
            int w = 0;
            for (int i = 0; i < _all.Count; i++)
            {
                var r = _all[i];
                if (r._running) _all[w++] = r;
            }
            if (w < _all.Count) _all.RemoveRange(w, _all.Count - w);
        }
    }
}
