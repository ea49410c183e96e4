/*
 * Gives static access to the physics of the current world: settings, collision filtering, ray and
 * sphere casts, overlap tests and geometry tests at given poses. Settings and filters go straight
 * to the PhysicsWorld or its Sim, while casts and overlaps go through World.Queries, which syncs
 * transforms and applies the layer mask and trigger rule. The overlap methods first build a
 * library shape and a box enclosing it, then share one Overlap call. ComputePenetration and
 * ClosestPoint skip the world's tree and hand shapes built by Placed to the library's narrow
 * phase. Apart from a one-slot scratch buffer no state lives here, so results depend on which
 * world is current.
 */
using System;
using System.Collections.Generic;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine
{
    /// <summary>World settings, filtering and queries of the running host's physics.</summary>
    public static class Physics
    {
        /// <summary>
        /// Masks hold one bit per layer: 1 &lt;&lt; 2 is 4, the bit of layer 2.
        /// </summary>
        public const int IgnoreRaycastLayer = 1 << 2;
        /// <summary>
        /// ~4 is -5, which sets every bit but that of layer 2.
        /// </summary>
        public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
        /// <summary>
        /// -1 has all 32 bits set, so no layer is filtered out.
        /// </summary>
        public const int AllLayers = -1;

        /// <summary>
        /// Looked up on each access rather than cached, so calls follow a change of the current
        /// world.
        /// </summary>
        private static PhysicsWorld World => PhysicsWorld.Current;

        /// <summary>
        /// The simulation converts to and from the library's vector type; a new simulation starts
        /// at (0, -15, 0).
        /// </summary>
        public static Vector3 gravity
        {
            get => World.Sim.Gravity;
            set => World.Sim.Gravity = value;
        }

        /// <summary>
        /// Candidate pairs the broad phase holds (solid colliders whose bounds overlap; layers, ignores and
        /// joints are asked when the narrow phase walks them, every step), so this is its work.
        /// </summary>
        public static int broadPhasePairCount => World.Sim.World.DynamicTree.HashSetInfo.Count;

        /// <summary>Bodies the solver steps (awake, including the world's own).</summary>
        public static int awakeBodyCount => World.Sim.World.RigidBodies.ActiveCount;

        /// <summary>When off, fixed steps run their callbacks but no solve, contacts or triggers.</summary>
        public static bool simulate
        {
            get => World.Simulate;
            set => World.Simulate = value;
        }

        /// <summary>Cap for bodies that set none (rad/s).</summary>
        public static float defaultMaxAngularVelocity
        {
            // The simulation reads this after each solve, for bodies whose own limit is NaN, so a
            // change shows from the next step. It starts at 7.
            get => World.Sim.DefaultMaxAngularVelocity;
            set => World.Sim.DefaultMaxAngularVelocity = MathF.Max(0f, value);
        }

        /// <summary>
        /// Consulted only when a query passes UseGlobal; Ignore and Collide override it.
        /// </summary>
        public static bool queriesHitTriggers
        {
            get => World.QueriesHitTriggers;
            set => World.QueriesHitTriggers = value;
        }

        public static float bounceThreshold
        {
            get => World.BounceThreshold;
            // Negative input is stored as 0, a threshold that no speed can fall under.
            set => World.BounceThreshold = MathF.Max(0f, value);
        }

        /// <summary>Speed (m/s and rad/s) under which a resting body falls asleep after its sleep delay (a second unless set).</summary>
        public static float sleepThreshold
        {
            get => World.Sim.SleepThreshold;
            // The simulation raises negatives to 0 and writes the value to every body it holds;
            // bodies that enter later get it on entry.
            set => World.Sim.SleepThreshold = value;
        }

        /// <summary>
        /// Only the solver count changes; the library's relaxation count next to it is kept. Values
        /// below 1 are stored as 1.
        /// </summary>
        public static int defaultSolverIterations
        {
            get => World.Sim.Iterations;
            set => World.Sim.Iterations = value;
        }

        /// <summary>
        /// Values below 1 are stored as 1, so writing 0 reads back as 1.
        /// </summary>
        public static int substeps
        {
            get => World.Sim.Substeps;
            set
            {
                // Set before the world is marked dirty, so that the remapping works with the new
                // count.
                World.Sim.Substeps = value;
                World.MarkDirty(); // drives are mapped with the substep length
            }
        }

        // ---- filtering -----------------------------------------------------------------------------

        public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.Sim.SetLayerIgnore(layer1, layer2, ignore);

        /// <summary>
        /// Reads the matrix that IgnoreLayerCollision writes; it answers whether the layers
        /// collide, hence the negation.
        /// </summary>
        public static bool GetIgnoreLayerCollision(int layer1, int layer2) => !World.Sim.Layers.Collides(layer1, layer2);

        /// <summary>Symmetric; kept across disable and enable until undone or either collider is destroyed.</summary>
        public static void IgnoreCollision(Collider collider1, Collider collider2, bool ignore = true)
        {
            // With both null, collider1 is the one named.
            if (collider1 == null || collider2 == null) throw new ArgumentNullException(collider1 == null ? nameof(collider1) : nameof(collider2));
            // Ignoring a pair also drops its contact and trigger records and any contact the
            // library holds for it, so it takes effect at once and not when the shapes next part.
            World.Sim.SetIgnored(collider1.SimData, collider2.SimData, ignore);
        }

        /// <summary>
        /// A null collider gives false here, where IgnoreCollision throws.
        /// </summary>
        public static bool GetIgnoreCollision(Collider collider1, Collider collider2)
        {
            if (collider1 == null || collider2 == null) return false;
            return World.Sim.IsIgnored(collider1.SimData, collider2.SimData);
        }

        /// <summary>Transform writes become teleports now rather than before the next step.</summary>
        public static void SyncTransforms() => World.SyncTransforms();

        // ---- ray casts ----------------------------------------------------------------------------

        public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
            int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
            => World.Queries.Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

        /// <summary>
        /// The direction need not be normalized, but one of almost zero length returns false. A
        /// negative maxDistance counts as 0 and an infinite one as 1e9. On a miss hitInfo is left
        /// at its default.
        /// </summary>
        public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
            int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
            => World.Queries.Raycast(origin, direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

        public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
            QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
            => Raycast(ray.origin, ray.direction, maxDistance, layerMask, queryTriggerInteraction);

        public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
            QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
            => Raycast(ray.origin, ray.direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

        /// <summary>
        /// Hits come in order of collider id, not distance, so a caller who wants the nearest must
        /// compare the distance fields.
        /// </summary>
        public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
            int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        {
            var list = new List<RaycastHit>();
            // The null buffer sends the hits to the list, which has no size limit.
            World.Queries.RaycastAll(origin, direction, null, list, maxDistance, layerMask, queryTriggerInteraction);
            return list.ToArray();
        }

        public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
            QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
            => RaycastAll(ray.origin, ray.direction, maxDistance, layerMask, queryTriggerInteraction);

        /// <summary>
        /// Returns how many entries were written, at most results.Length; later entries keep their
        /// old content. When more colliders are hit than fit, those with the lowest ids are kept.
        /// </summary>
        public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
            int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
            => World.Queries.RaycastAll(origin, direction, results, null, maxDistance, layerMask, queryTriggerInteraction);

        public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
            int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
            => RaycastNonAlloc(ray.origin, ray.direction, results, maxDistance, layerMask, queryTriggerInteraction);

        /// <summary>
        /// A radius that is zero, negative or NaN returns false. hitInfo.point lies on the struck
        /// collider, while hitInfo.distance is measured along the sweep.
        /// </summary>
        public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hitInfo,
            float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
            QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
            => World.Queries.SphereCast(origin, radius, direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

        public static bool SphereCast(Ray ray, float radius, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
            int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
            => SphereCast(ray.origin, radius, ray.direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

        // ---- overlaps -------------------------------------------------------------------------------

        public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
            QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        {
            // The list grows with the hits, so the returned array has exactly their number and is
            // empty when nothing overlaps.
            var list = new List<Collider>();
            SphereQuery(position, radius, null, list, layerMask, queryTriggerInteraction);
            return list.ToArray();
        }

        public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers,
            QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
            => SphereQuery(position, radius, results, null, layerMask, queryTriggerInteraction);

        /// <summary>
        /// Unlike the other overlap calls this skips layer 2 by default. The one-slot buffer ends
        /// the search early: the first overlap fills it and makes the count 1, the second finds it
        /// full and breaks out, and 1 &gt; 0 gives true.
        /// </summary>
        public static bool CheckSphere(Vector3 position, float radius, int layerMask = DefaultRaycastLayers,
            QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
            => SphereQuery(position, radius, s_one, null, layerMask, queryTriggerInteraction) > 0;

        /// <summary>
        /// Shared by all CheckSphere calls; only the returned count is used, never the collider
        /// stored here.
        /// </summary>
        private static readonly Collider[] s_one = new Collider[1];

        /// <summary>
        /// Callers pass either a buffer or a list; a buffer that is not null takes precedence.
        /// </summary>
        private static int SphereQuery(Vector3 position, float radius, Collider[]? buffer, List<Collider>? list, int mask, QueryTriggerInteraction triggers)
        {
            // Written as a negated comparison so that NaN is rejected along with zero and negative
            // radii.
            if (!(radius > 0f)) return 0;
            var sphere = SupportPrimitives.CreateSphere(radius);
            var p = position.ToJ();
            // The tree only offers shapes whose bounds meet this box, so it must enclose the whole
            // sphere. Centre (1, 2, 0) with radius 0.5 gives (0.5, 1.5, -0.5) to (1.5, 2.5, 0.5).
            var box = new JBoundingBox(p - new JVector(radius), p + new JVector(radius));
            return World.Queries.Overlap(ref sphere, JQuaternion.Identity, p, box, buffer, list, mask, triggers);
        }

        public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = AllLayers,
            QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        {
            var list = new List<Collider>();
            BoxQuery(center, halfExtents, orientation, null, list, layerMask, queryTriggerInteraction);
            return list.ToArray();
        }

        /// <summary>
        /// A separate overload because Quaternion.identity is no compile-time constant and so
        /// cannot be a default argument.
        /// </summary>
        public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents) => OverlapBox(center, halfExtents, Quaternion.identity);

        /// <summary>
        /// Here results comes before orientation, and orientation must be given.
        /// </summary>
        public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion orientation,
            int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
            => BoxQuery(center, halfExtents, orientation, results, null, layerMask, queryTriggerInteraction);

        private static int BoxQuery(Vector3 center, Vector3 halfExtents, Quaternion orientation, Collider[]? buffer, List<Collider>? list,
            int mask, QueryTriggerInteraction triggers)
        {
            // Signs are dropped and each side gets a minimum, so a flat box still has some volume:
            // (1, -2, 0) becomes (1, 2, 0.00001).
            var h = new JVector(MathF.Max(MathF.Abs(halfExtents.x), 1e-5f), MathF.Max(MathF.Abs(halfExtents.y), 1e-5f), MathF.Max(MathF.Abs(halfExtents.z), 1e-5f));
            var box = SupportPrimitives.CreateBox(h);
            var q = orientation.ToJ();
            var p = center.ToJ();
            // Half the box's diagonal reaches its corners in any orientation, so the bounds need
            // no rotating. Half extents (1, 2, 2) give r = 3. Extra candidates this looser box
            // brings in are dropped by the exact test.
            float r = h.Length();
            var bounds = new JBoundingBox(p - new JVector(r), p + new JVector(r));
            return World.Queries.Overlap(ref box, q, p, bounds, buffer, list, mask, triggers);
        }

        public static Collider[] OverlapCapsule(Vector3 point0, Vector3 point1, float radius, int layerMask = AllLayers,
            QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        {
            var list = new List<Collider>();
            // As in SphereQuery, this form also catches NaN.
            if (!(radius > 0f)) return Array.Empty<Collider>();
            Vector3 axis = point1 - point0;
            // Half the distance between the two end centres, without the round caps; the radius is
            // added for the bounds below.
            float half = axis.magnitude * 0.5f;
            var capsule = SupportPrimitives.CreateCapsule(radius, half);
            // The capsule shape stands along Y, so it is turned from up to the axis; dividing by 2
            // * half makes the axis unit length. When the points almost coincide there is no
            // usable direction, and the capsule is close to a sphere, so identity serves.
            var q = (half > 1e-6f ? Quaternion.FromToRotation(Vector3.up, axis / (2f * half)) : Quaternion.identity).ToJ();
            var c = ((point0 + point1) * 0.5f).ToJ();
            // Reaches the tip of either cap in any direction. Points (0, 0, 0) and (0, 4, 0) with
            // radius 0.5 give half = 2, centre (0, 2, 0) and r = 2.5, so the bounds run from y =
            // -0.5 to 4.5.
            float r = half + radius;
            var bounds = new JBoundingBox(c - new JVector(r), c + new JVector(r));
            World.Queries.Overlap(ref capsule, q, c, bounds, null, list, layerMask, queryTriggerInteraction);
            return list.ToArray();
        }

        // ---- collider geometry at given poses ---------------------------------------------------------

        /// <summary>
        /// Whether two colliders placed at the given poses overlap; if so the direction to move A by
        /// <paramref name="distance"/> to separate them.
        /// </summary>
        public static bool ComputePenetration(Collider colliderA, Vector3 positionA, Quaternion rotationA,
            Collider colliderB, Vector3 positionB, Quaternion rotationB, out Vector3 direction, out float distance)
        {
            // Set first so that each return of false leaves both at zero.
            direction = Vector3.zero; distance = 0f;
            var a = Placed(colliderA, positionA, rotationA, out var qa, out var pa);
            var b = Placed(colliderB, positionB, rotationB, out var qb, out var pb);
            if (!NarrowPhase.MprEpa(in a, in b, in qa, in qb, in pa, in pb, out _, out _, out var normal, out float penetration, 0.01f))
                return false;
            // Shapes that merely touch, or a NaN depth, count as not overlapping.
            if (!(penetration > 0f)) return false;
            // the library's normal points from A toward B: A leaves the other way
            direction = (-1f * normal).ToV();
            // Two spheres of radius 1, A at x = 0 and B at x = 1.5, give distance 0.5 and
            // direction (-1, 0, 0); A moved to x = -0.5 is then 2 away from B and just touches it.
            distance = penetration;
            return true;
        }

        /// <summary>The point of a collider placed at a pose nearest to a world point.</summary>
        public static Vector3 ClosestPoint(Vector3 point, Collider collider, Vector3 position, Quaternion rotation)
        {
            var shape = Placed(collider, position, rotation, out var q, out var p);
            // The point test takes the rotation as a matrix, while the distance test below takes
            // the quaternion.
            var m = JMatrix.CreateFromQuaternion(q);
            var pt = point.ToJ();
            // A point inside the collider is its own nearest point; the search below is for points
            // outside.
            if (NarrowPhase.PointTest(in shape, in m, in p, in pt)) return point;
            // A shape of no size, so the distance between the two shapes is the distance from the
            // collider to the point.
            var probe = SupportPrimitives.CreatePoint();
            var id = JQuaternion.Identity;
            if (NarrowPhase.Distance(in shape, in probe, in q, in id, in p, in pt, out var onShape, out _, out _, out _))
                return onShape.ToV();
            // Reached when the library reports no separation between shape and probe.
            return point;
        }

        /// <summary>
        /// Builds the collider's geometry for a pose the caller chooses, whatever its present one.
        /// The collider's own offset and rotation go into the returned shape, the pose comes out as
        /// q and p, and the narrow phase needs both parts.
        /// </summary>
        private static TransformedShape Placed(Collider c, Vector3 position, Quaternion rotation, out JQuaternion q, out JVector p)
        {
            var inner = c.BuildShape();
            var m = c.ShapeRotation;
            // Scaled axis by axis but not rotated, since q turns the offset along with the shape:
            // centre (0, 1, 0) at scale (1, 2, 1) gives (0, 2, 0).
            var offset = Vector3.Scale(c.center, c.WorldScale).ToJ();
            q = rotation.ToJ();
            p = position.ToJ();
            return new TransformedShape(inner, in offset, in m);
        }
    }
}
