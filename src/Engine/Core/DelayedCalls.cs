/*
 * Keeps pending calls in one list sorted by due time, so a frame only looks at its front. Schedule
 * fills a pooled Call with a delegate or a method found by name, and Insert places it. RunDue
 * takes due entries out, puts repeating ones back under a new sequence number, and invokes them.
 * Cancel and IsPending match on owner and name over the same list, and callbacks may call them, or
 * Schedule, in the middle of a run.
 */
using System;
using System.Collections.Generic;
using System.Reflection;

namespace Engine
{
    /// <summary>Calls scheduled after scaled seconds, run in the routine phase in due order (ties by scheduling order).</summary>
    internal sealed class DelayedCalls
    {
        sealed class Call
        {
            public Behaviour Owner = null!;
            public Action? Action;
            public Action<Behaviour>? ByName;   // a void method called by name, shared by every owner
            public MethodInfo? Method;
            /// <summary>
            /// Key for Cancel and IsPending. A call given as a delegate takes its method's name, so
            /// it can be matched by name too.
            /// </summary>
            public string Name = "";
            public double Due;
            public float Interval;   // < 0: once
            public long Sequence;
        }

        // one open delegate per method, so a call by name allocates nothing once warm
        static readonly Dictionary<MethodInfo, Action<Behaviour>> s_byName = new();
        /// <summary>
        /// Found by reflection because the type argument, the method's declaring class, is known
        /// only at run time.
        /// </summary>
        static readonly MethodInfo s_makeByName = typeof(DelayedCalls).GetMethod(nameof(MakeByName), BindingFlags.NonPublic | BindingFlags.Static)!;

        readonly List<Call> _calls = new();   // sorted by (due, sequence)
        readonly Stack<Call> _free = new();
        long _sequence;

        internal int Count => _calls.Count;

        internal void Schedule(Behaviour owner, Action? action, string? methodName, float seconds, float interval)
        {
            var call = _free.Count > 0 ? _free.Pop() : new Call();
            call.Owner = owner;
            call.Interval = interval;
            if (action != null)
            {
                call.Action = action;
                call.Name = action.Method.Name;
            }
            else
            {
                var method = NamedCalls.Find(owner.GetType(), methodName ?? "");
                if (method == null)
                {
                    Log.Error("'" + owner.GetType().Name + "' has no parameterless method '" + methodName + "' to call later.", owner);
                    Release(call);
                    return;
                }
                // a void method becomes an open delegate once per method, so each call is a plain invocation
                if (method.ReturnType == typeof(void)) call.ByName = ByName(method);
                else call.Method = method;
                call.Name = methodName!;
            }
            // A negative delay counts as 0. With frame time 10, a delay of -2 gives due time 10,
            // not 8.
            call.Due = Time.s_frameTime + Math.Max(0f, seconds);
            Insert(call);
        }

        static Action<Behaviour> ByName(MethodInfo method)
        {
            if (!s_byName.TryGetValue(method, out var open))
            {
                open = (Action<Behaviour>)s_makeByName.MakeGenericMethod(method.DeclaringType!).Invoke(null, new object[] { method })!;
                s_byName[method] = open;
            }
            return open;
        }

        static Action<Behaviour> MakeByName<T>(MethodInfo method) where T : class
        {
            // The delegate is open: its first parameter is the instance, so one delegate serves
            // every owner. The cast through object is needed because T is not constrained to
            // Behaviour.
            var call = method.CreateDelegate<Action<T>>();
            return owner => call((T)(object)owner);
        }

        void Release(Call call)
        {
            // References are cleared so the pool keeps no owner alive, and because RunDue picks
            // the invocation by which field is set: a leftover Action would win over a later call
            // by name.
            call.Owner = null!;
            call.Action = null;
            call.ByName = null;
            call.Method = null;
            call.Name = "";
            _free.Push(call);
        }

        void Insert(Call call)
        {
            call.Sequence = ++_sequence;
            // Searches from the back and stops at an equal due time, so ties keep scheduling
            // order. Inserting 3 into 1, 3, 5 puts it after the existing 3.
            int i = _calls.Count;
            while (i > 0 && _calls[i - 1].Due > call.Due) i--;
            _calls.Insert(i, call);
        }

        internal void Cancel(Behaviour owner, string? methodName)
        {
            // Goes backwards so that a removal does not shift entries still to be visited. A null
            // name matches each call of the owner.
            for (int i = _calls.Count - 1; i >= 0; i--)
            {
                var c = _calls[i];
                if (ReferenceEquals(c.Owner, owner) && (methodName == null || c.Name == methodName))
                {
                    _calls.RemoveAt(i);
                    Release(c);
                }
            }
        }

        internal bool IsPending(Behaviour owner, string? methodName)
        {
            for (int i = 0; i < _calls.Count; i++)
            {
                var c = _calls[i];
                if (ReferenceEquals(c.Owner, owner) && (methodName == null || c.Name == methodName)) return true;
            }
            return false;
        }

        /// <summary>Runs the calls due by this frame's scaled time; none come due while time stands still.</summary>
        internal void RunDue()
        {
            if (_calls.Count == 0 || Time.s_frameDelta <= 0f) return;
            long limit = _sequence;   // calls scheduled while running wait for the next frame
            double now = Time.s_frameTime + RoutineScheduler.TimeEpsilon;
            int i = 0;
            while (i < _calls.Count)
            {
                var c = _calls[i];
                if (c.Due > now) break;
                // Stays in the list for the next frame. This also limits a repeating call to one
                // run per frame, even with interval 0.
                if (c.Sequence > limit) { i++; continue; }
                _calls.RemoveAt(i);
                // Calls of a destroyed owner are dropped here when they come due; until then they
                // still count in Count.
                if (c.Owner._destroyed)
                {
                    Release(c);
                    continue;
                }
                bool repeats = c.Interval >= 0f;
                if (repeats)
                {
                    // Adds to the due time, not to the current time, so late frames cause no
                    // drift: due 1.0 with interval 0.5, run at 1.1, is next due at 1.5.
                    // Reinserting before the invocation lets the callback cancel its own
                    // repetition.
                    c.Due += c.Interval;
                    Insert(c);
                }
                // Held in a local because a callback that cancels itself releases c, which clears
                // its Owner, while the exception log still needs it.
                Behaviour owner = c.Owner;
                if (c.Action != null)
                {
                    try { c.Action(); }
                    catch (Exception ex) { Log.Exception(ex, owner); }
                }
                else if (c.ByName != null)
                {
                    try { c.ByName(owner); }
                    catch (Exception ex) { Log.Exception(ex, owner); }
                }
                else NamedCalls.Invoke(owner, c.Method!);
                // a repeating call may have been cancelled inside its own run and already pooled
                if (!repeats) Release(c);
            }
        }
    }
}
