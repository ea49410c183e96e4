/*
 * Runs ray casts, sphere casts and overlap tests against the library's dynamic tree. Each query
 * rejects unusable input, then calls Begin, which syncs transforms and stores the mask and trigger
 * rule that Accept reads for each proxy. Single-hit casts pass Accept to the tree as a filter,
 * whereas RaycastAll and Overlap collect candidates, sort them by collider id, and filter and test
 * them one by one. The stored rule and the candidate list are shared by all queries of an
 * instance, so one must finish before the next begins.
 */
using System;
using System.Collections.Generic;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Engine
{
    /// <summary>Ray casts and overlaps over the world's tree with a layer mask and trigger rule.</summary>
    internal sealed class PhysicsQueries
    {
        private readonly PhysicsWorld _world;
        /// <summary>
        /// This and _hitTriggers belong to the running query: Begin sets them and Accept reads
        /// them, because the tree's filter callback receives only the proxy.
        /// </summary>
        private int _mask;
        private bool _hitTriggers;
        /// <summary>
        /// Both delegates are made once in the constructor, so a cast allocates none.
        /// </summary>
        private readonly DynamicTree.RayCastFilterPre _rayPre;
        private readonly DynamicTree.SweepCastFilterPre _sweepPre;
        /// <summary>
        /// Reused between queries to avoid allocation; cleared before use, and again afterwards so
        /// that it holds no proxies between queries.
        /// </summary>
        private readonly List<IDynamicTreeProxy> _candidates = new(64);

        public PhysicsQueries(PhysicsWorld world)
        {
            _world = world;
            _rayPre = Accept;
            _sweepPre = Accept;
        }

        /// <summary>
        /// The tree hands its finds to a sink passed by ref. The struct holds only a reference, so
        /// items land in _candidates itself.
        /// </summary>
        private struct ListSink : ISink<IDynamicTreeProxy>
        {
            public List<IDynamicTreeProxy> List;
            public void Add(in IDynamicTreeProxy item) => List.Add(item);
        }

        private void Begin(int mask, QueryTriggerInteraction triggers)
        {
            // Poses written since the last step must reach the tree first, or the query would test
            // old positions.
            _world.SyncTransforms();
            _mask = mask;
            _hitTriggers = triggers == QueryTriggerInteraction.Collide ||
                (triggers == QueryTriggerInteraction.UseGlobal && _world.QueriesHitTriggers);
        }

        private bool Accept(IDynamicTreeProxy proxy)
        {
            // Rejecting foreign proxies here is what makes the later casts to ColliderShape and
            // the call to Owner valid.
            if (proxy is not ColliderShape cs) return false;
            var c = cs.Collider;
            // Layer 2 gives the bit 4; the default cast mask -5 lacks it, so the collider is
            // skipped.
            if ((_mask & (1 << c.Layer)) == 0) return false;
            if (c.IsTrigger && !_hitTriggers) return false;
            return true;
        }

        /// <summary>
        /// The tree's shape, and so the order a query meets proxies in, follows the order the library wakes
        /// bodies in, which differs between processes; results (and what a full buffer keeps) go in collider order.
        /// </summary>
        private void SortCandidates() => _candidates.Sort(static (x, y) => Id(x).CompareTo(Id(y)));

        /// <summary>
        /// Foreign proxies sort under 0 and are dropped by Accept afterwards.
        /// </summary>
        private static int Id(IDynamicTreeProxy proxy) => proxy is ColliderShape cs ? cs.Collider.Id : 0;

        private static Collider Owner(IDynamicTreeProxy proxy) => (Collider)((ColliderShape)proxy).Collider.Owner!;

        public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int mask, QueryTriggerInteraction triggers)
        {
            hit = default;
            // Compares the squared length, so directions shorter than about 1e-6 are refused
            // before normalizing.
            if (direction.sqrMagnitude < 1e-12f) return false;
            Begin(mask, triggers);
            var dir = direction.normalized.ToJ();
            // Infinity and NaN both become 1e9, so the library gets a finite length; negatives
            // become 0.
            float max = float.IsFinite(maxDistance) ? MathF.Max(0f, maxDistance) : 1e9f;
            if (!_world.Sim.World.DynamicTree.RayCast(origin.ToJ(), dir, max, _rayPre, null, out var proxy, out var normal, out float lambda))
                return false;
            hit = new RaycastHit
            {
                point = origin + direction.normalized * lambda,
                normal = normal.ToV(),
                distance = lambda,
                collider = Owner(proxy!),
            };
            return true;
        }

        /// <summary>Every hit along the segment, in collider order (not by distance); returns the count written.</summary>
        public int RaycastAll(Vector3 origin, Vector3 direction, RaycastHit[]? buffer, List<RaycastHit>? list, float maxDistance, int mask, QueryTriggerInteraction triggers)
        {
            if (direction.sqrMagnitude < 1e-12f) return 0;
            Begin(mask, triggers);
            Vector3 d = direction.normalized;
            var o = origin.ToJ();
            var dir = d.ToJ();
            float max = float.IsFinite(maxDistance) ? MathF.Max(0f, maxDistance) : 1e9f;
            _candidates.Clear();
            var sink = new ListSink { List = _candidates };
            // This query takes neither a length nor a filter, so both Accept and the check against
            // max follow in the loop.
            _world.Sim.World.DynamicTree.Query(ref sink, in o, in dir);
            SortCandidates();
            int n = 0;
            for (int i = 0; i < _candidates.Count; i++)
            {
                var proxy = _candidates[i];
                if (!Accept(proxy)) continue;
                var shape = (ColliderShape)proxy;
                if (!shape.RayCast(in o, in dir, out var normal, out float lambda) || lambda > max) continue;
                var hit = new RaycastHit { point = origin + d * lambda, normal = normal.ToV(), distance = lambda, collider = Owner(proxy) };
                if (buffer != null)
                {
                    // Checked only once a further hit is found, so a full buffer ends the loop
                    // with n equal to its length.
                    if (n >= buffer.Length) break;
                    buffer[n] = hit;
                }
                else list?.Add(hit);
                n++;
            }
            _candidates.Clear();
            return n;
        }

        public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int mask, QueryTriggerInteraction triggers)
        {
            hit = default;
            if (direction.sqrMagnitude < 1e-12f || !(radius > 0f)) return false;
            Begin(mask, triggers);
            var o = origin.ToJ();
            var dir = direction.normalized.ToJ();
            float max = float.IsFinite(maxDistance) ? MathF.Max(0f, maxDistance) : 1e9f;
            if (!_world.Sim.World.DynamicTree.SweepCastSphere(radius, in o, in dir, max, _sweepPre, null,
                    out var proxy, out _, out var onShape, out var normal, out float lambda))
                return false;
            // The point comes from the struck shape, since origin plus direction times lambda
            // would give the centre of the swept sphere.
            hit = new RaycastHit { point = onShape.ToV(), normal = normal.ToV(), distance = lambda, collider = Owner(proxy!) };
            return true;
        }

        /// <summary>Colliders overlapping a query shape; into the buffer (count) or the list.</summary>
        public int Overlap<T>(ref T query, JQuaternion orientation, JVector position, JBoundingBox box,
            Collider[]? buffer, List<Collider>? list, int mask, QueryTriggerInteraction triggers) where T : ISupportMappable
        {
            Begin(mask, triggers);
            _candidates.Clear();
            var sink = new ListSink { List = _candidates };
            // Finds shapes whose bounds meet the box, which is only a coarse choice; the narrow
            // phase test below decides.
            _world.Sim.World.DynamicTree.Query(ref sink, in box);
            SortCandidates();
            int n = 0;
            for (int i = 0; i < _candidates.Count; i++)
            {
                var proxy = _candidates[i];
                if (!Accept(proxy)) continue;
                var shape = (ColliderShape)proxy;
                var host = shape.Collider.Host;
                // A collider has no host while it is out of the world, and without one there is no
                // pose to test at.
                if (host == null) continue;
                var hostOri = host.Orientation;
                var hostPos = host.Position;
                // The host's pose is enough for the second shape, as a ColliderShape carries its
                // own offset and rotation.
                if (!NarrowPhase.Overlap(in query, in shape, in orientation, in hostOri, in position, in hostPos)) continue;
                var owner = Owner(proxy);
                if (buffer != null)
                {
                    if (n >= buffer.Length) break;
                    buffer[n] = owner;
                }
                else list?.Add(owner);
                // Counts each overlap, whether it went to the buffer or the list.
                n++;
            }
            _candidates.Clear();
            return n;
        }
    }
}
