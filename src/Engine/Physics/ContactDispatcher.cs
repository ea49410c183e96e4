/*
 * Turns the pairs tracked by the simulation into calls on behaviours. DispatchTriggers and
 * DispatchContacts copy the tracker's entries into a reused array, resolve both colliders, map the
 * phase to one callback flag and deliver once per side. Delivery gathers the listening behaviours
 * into one list, and for contacts first fills one Collision record from that side's point of view.
 * The arrays, list and record belong to the dispatcher and are overwritten as it goes, so a
 * dispatch must finish before the next one starts.
 */
using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// Raises the step's trigger and contact callbacks: pairs in the order they first touched, side A's
    /// receivers then side B's; receivers are the components of the collider's object and of its body's
    /// object, disabled ones included. Works on a snapshot, so callbacks may add, remove or disable.
    /// </summary>
    internal sealed class ContactDispatcher
    {
        private readonly PhysicsWorld _world;
        private PairTracker<ContactPairData>.Entry[] _contacts = new PairTracker<ContactPairData>.Entry[64];
        private PairTracker<TriggerPairData>.Entry[] _triggers = new PairTracker<TriggerPairData>.Entry[32];
        private readonly List<Behaviour> _receivers = new(16);
        /// <summary>
        /// The one record handed to all contact receivers; the next side that has a receiver
        /// overwrites it.
        /// </summary>
        private readonly Collision _record = new();

        public ContactDispatcher(PhysicsWorld world) { _world = world; }

        public void DispatchTriggers()
        {
            var tracker = _world.Sim.Triggers;
            int n = Snapshot(tracker.Entries, ref _triggers);
            for (int i = 0; i < n; i++)
            {
                ref var e = ref _triggers[i];
                // A pair with a destroyed collider is dropped whole, so the surviving side gets no
                // exit callback from here either.
                if (!Sides(e.Data.ColliderA, e.Data.ColliderB, out var a, out var b)) continue;
                var kind = e.Phase switch
                {
                    PairPhase.Begin => PhysicsCallbacks.TriggerEnter,
                    PairPhase.Stay => PhysicsCallbacks.TriggerStay,
                    _ => PhysicsCallbacks.TriggerExit,
                };
                // Enter and stay need both colliders live. Exit goes out regardless; otherwise a
                // side that stopped being live during an overlap would leave its receivers without
                // the closing call.
                if (e.Phase != PairPhase.End && (!a.IsLive || !b.IsLive)) continue;
                DeliverTrigger(kind, a, b);
                DeliverTrigger(kind, b, a);
            }
            // Only the first n slots were written; clearing them keeps the array from holding
            // colliders in memory until the next step.
            Array.Clear(_triggers, 0, n);
        }

        public void DispatchContacts()
        {
            var tracker = _world.Sim.Contacts;
            int n = Snapshot(tracker.Entries, ref _contacts);
            for (int i = 0; i < n; i++)
            {
                ref var e = ref _contacts[i];
                if (!Sides(e.Data.ColliderA, e.Data.ColliderB, out var a, out var b)) continue;
                if (e.Phase != PairPhase.End && (!a.IsLive || !b.IsLive)) continue;
                var kind = e.Phase switch
                {
                    PairPhase.Begin => PhysicsCallbacks.ContactBegin,
                    PairPhase.Stay => PhysicsCallbacks.ContactStay,
                    _ => PhysicsCallbacks.ContactEnd,
                };
                DeliverContact(kind, ref e.Data, a, b, true);
                DeliverContact(kind, ref e.Data, b, a, false);
            }
            Array.Clear(_contacts, 0, n);
        }

        /// <summary>Both colliders of a pair, if neither is destroyed.</summary>
        private static bool Sides(SimCollider? simA, SimCollider? simB, out Collider a, out Collider b)
        {
            a = (simA == null ? null : simA.Owner as Collider)!;
            b = (simB == null ? null : simB.Owner as Collider)!;
            return EngineObject.Alive(a) && EngineObject.Alive(b);
        }

        /// <summary>
        /// Returns how many slots are valid, since the buffer may be longer than the entries.
        /// Growth at least doubles: with 64 slots, 65 entries give 128 and 200 entries give 200.
        /// Old contents need no copying because the span overwrites them.
        /// </summary>
        private static int Snapshot<T>(ReadOnlySpan<T> entries, ref T[] buffer)
        {
            if (buffer.Length < entries.Length) buffer = new T[Math.Max(entries.Length, buffer.Length * 2)];
            entries.CopyTo(buffer);
            return entries.Length;
        }

        private void CollectReceivers(Collider self, PhysicsCallbacks kind)
        {
            _receivers.Clear();
            if (!EngineObject.Alive(self)) return;
            var obj = self.sceneObject;
            // Returning here also leaves out the body's object, so a collider on an inactive
            // object reports to nobody.
            if (!obj.activeInHierarchy) return;
            AddReceivers(obj, kind);
            var body = self.Body;
            // Without the object comparison, behaviours would be listed twice when the collider
            // sits on its body's own object.
            if (body != null && EngineObject.Alive(body) && body.sceneObject != obj) AddReceivers(body.sceneObject, kind);
        }

        private void AddReceivers(SceneObject obj, PhysicsCallbacks kind)
        {
            // most pairs are athletes' parts inside zones that nobody on the part listens to
            if ((Overridden(obj) & kind) == 0) return;
            var comps = obj._components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Behaviour b && (b.PhysicsCallbackSet & kind) != 0) _receivers.Add(b);
        }

        /// <summary>The physics callbacks any behaviour of the object overrides, gathered again after its components change.</summary>
        private static PhysicsCallbacks Overridden(SceneObject obj)
        {
            // A negative value means not gathered yet. Zero cannot serve for that, because it is a
            // valid result: no behaviour here overrides a physics callback.
            if (obj._physicsCallbacks >= 0) return (PhysicsCallbacks)obj._physicsCallbacks;
            PhysicsCallbacks all = 0;
            var comps = obj._components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Behaviour b) all |= b.PhysicsCallbackSet;
            obj._physicsCallbacks = (int)all;
            return all;
        }

        private void DeliverTrigger(PhysicsCallbacks kind, Collider self, Collider other)
        {
            CollectReceivers(self, kind);
            for (int i = 0; i < _receivers.Count; i++)
            {
                var r = _receivers[i];
                // Checked again for each receiver, because one called earlier in this loop may
                // have destroyed or deactivated this one.
                if (!EngineObject.Alive(r) || !r.sceneObject.activeInHierarchy) continue;
                var sites = AllocationSites.Current;
                long mark = sites != null ? AllocationSites.Mark() : 0;
                try
                {
                    if (kind == PhysicsCallbacks.TriggerEnter) r.OnTriggerEnter(other);
                    else if (kind == PhysicsCallbacks.TriggerStay) r.OnTriggerStay(other);
                    else r.OnTriggerExit(other);
                }
                catch (Exception ex) { Log.Exception(ex, r); }
                // Reached after a throw as well: the catch logs the exception, so the remaining
                // receivers still get their call.
                sites?.Add("Trigger", r.GetType(), mark);
            }
            _receivers.Clear();
        }

        private void DeliverContact(PhysicsCallbacks kind, ref ContactPairData data, Collider self, Collider other, bool selfIsA)
        {
            CollectReceivers(self, kind);
            // Leaves before Fill, so a side without listeners costs no record work.
            if (_receivers.Count == 0) return;
            // Filled once per side, before the loop, so the side's receivers all read the same
            // record.
            Fill(ref data, self, other, selfIsA, kind == PhysicsCallbacks.ContactEnd);
            for (int i = 0; i < _receivers.Count; i++)
            {
                var r = _receivers[i];
                if (!EngineObject.Alive(r) || !r.sceneObject.activeInHierarchy) continue;
                var sites = AllocationSites.Current;
                long mark = sites != null ? AllocationSites.Mark() : 0;
                try
                {
                    if (kind == PhysicsCallbacks.ContactBegin) r.OnContactBegin(_record);
                    else if (kind == PhysicsCallbacks.ContactStay) r.OnContactStay(_record);
                    else r.OnContactEnd(_record);
                }
                catch (Exception ex) { Log.Exception(ex, r); }
                sites?.Add("Contact", r.GetType(), mark);
            }
            _receivers.Clear();
        }

        /// <summary>
        /// Writes the pair into the shared record as self sees it. A body that is missing or
        /// destroyed becomes null here, and PreVelocity then counts it as at rest.
        /// </summary>
        private void Fill(ref ContactPairData data, Collider self, Collider other, bool selfIsA, bool end)
        {
            var c = _record;
            var otherBody = other.Body != null && EngineObject.Alive(other.Body) ? other.Body : null;
            var selfBody = self.Body != null && EngineObject.Alive(self.Body) ? self.Body : null;
            c.collider = other;
            c.rigidbody = otherBody;
            // The first side's callbacks may have destroyed the other collider by the time the
            // second side is filled, so its object and transform can end up null.
            c.gameObject = EngineObject.Alive(other) ? other.sceneObject : null!;
            c.transform = otherBody != null ? otherBody.transform : (EngineObject.Alive(other) ? other.transform : null!);
            // Pair data is stored from A's view, so B's view negates normal and impulse: a normal
            // of (0, 1, 0) toward A reaches B's receivers as (0, -1, 0).
            float sign = selfIsA ? 1f : -1f;
            if (end)
            {
                // An ended pair reports no points. Old points stay in the buffer, but a Count of
                // zero hides them, and the velocity is taken from the bodies without a contact
                // point.
                c.Count = 0;
                c.impulse = Vector3.zero;
                c.relativeVelocity = PreVelocity(otherBody, null) - PreVelocity(selfBody, null);
                return;
            }
            c.Count = data.Count;
            for (int i = 0; i < data.Count; i++)
            {
                ref var p = ref data.Points[i];
                c.Buffer[i] = new ContactPoint
                {
                    point = p.Point,
                    normal = p.NormalTowardA * sign,
                    thisCollider = self,
                    otherCollider = other,
                    separation = p.Separation,
                };
            }
            c.impulse = data.ImpulseOnA * sign;
            // The zero vector only stands in when there is no first point to measure at.
            Vector3 at = data.Count > 0 ? data.Points[0].Point : Vector3.zero;
            c.relativeVelocity = PreVelocity(otherBody, at) - PreVelocity(selfBody, at);
        }

        /// <summary>
        /// Velocity from before the solve: at the given world point, or the body's own when none is
        /// given. Without a body or its simulation side the result is zero, so static geometry
        /// counts as still.
        /// </summary>
        private static Vector3 PreVelocity(Rigidbody? body, Vector3? at)
        {
            if (ReferenceEquals(body, null)) return Vector3.zero;
            var sim = body.Sim;
            if (sim == null) return Vector3.zero;
            return at is Vector3 p ? sim.PrePointVelocity(p) : sim.PreVelocity;
        }
    }
}
