using System;
using System.Collections.Generic;
using System.Reflection;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using Expr = System.Linq.Expressions.Expression;

namespace Engine
{
    internal struct TriggerPairData
    {
        public SimCollider? ColliderA;
        public SimCollider? ColliderB;
    }

    /// <summary>
    /// The library world and what we keep beside it: bodies with their pending forces, colliders by
    /// shape, the collision filters and the per-pair contact and trigger bookkeeping. Knows nothing
    /// of scene objects; the components and <see cref="PhysicsWorld"/> sit on top of it.
    /// </summary>
    internal sealed class PhysicsSimulation : IDisposable, IBroadPhaseFilter, INarrowPhaseFilter
    {
        /// <summary>Contacts further apart than this (predicted ones) do not count as touching.</summary>
        public const float TouchSlop = 0.005f;

        public readonly World World;
        public readonly LayerMatrix Layers = new();
        public readonly PairTracker<ContactPairData> Contacts = new();
        public readonly PairTracker<TriggerPairData> Triggers = new();
        public readonly List<SimBody> Bodies = new(64);

        private readonly Dictionary<ulong, SimCollider> _byShape = new(128);
        private readonly List<(ulong, ulong)> _staleArbiters = new();
        private readonly Dictionary<(ulong, ulong), SlotImpulses> _pushed = new(64);
        private float _dampingDt = -1f;
        private readonly List<IDynamicTreeProxy> _triggerCandidates = new(32);

        public float DefaultMaxAngularVelocity = 7f;
        private float _sleepThreshold = 0.2f;

        /// <summary>Linear (m/s) and angular (rad/s) speed below which a body may fall asleep after a second.</summary>
        public float SleepThreshold
        {
            get => _sleepThreshold;
            set
            {
                _sleepThreshold = MathF.Max(0f, value);
                for (int i = 0; i < Bodies.Count; i++) Bodies[i].Rb.DeactivationThreshold = (_sleepThreshold, _sleepThreshold);
            }
        }
        public int StepCount { get; private set; }

        /// <summary>Where the library's step time is summed, when a bench asks.</summary>
        internal FrameStages? Stages;

        public PhysicsSimulation()
        {
            World = new World
            {
                Gravity = new JVector(0f, -15f, 0f),
                SubstepCount = 2,
                SolverIterations = (4, 1),
                // the library makes contacts in its pair table's order, which follows a hash seeded per
                // process; the regular solver works through them in that order, so a run would not replay
                SolveMode = SolveMode.Deterministic,
            };
            World.DynamicTree.Filter = KeepsPair;
            World.BroadPhaseFilter = this;
            World.NarrowPhaseFilter = this;
            World.PostSubStep += PinDepth;
            World.PostSubStep += RecordPushes;
            World.PreSubStep += MixBeforeSolve;
            SizePairTable(World.DynamicTree, SmallPairTable);
            PairTable = new PairTable(World.DynamicTree, SmallPairTable);
            LibrarySets.PrimeIslands(World);
            LibraryPools.Ready(World);
        }

        /// <summary>Slots of the broad phase's pair table in a fresh world.</summary>
        internal const int SmallPairTable = 1024;

        /// <summary>Sizes the pair table to its pairs before each step.</summary>
        internal readonly PairTable PairTable;

        /// <summary>Off, the table keeps whatever size the library grew it to (until the world empties).</summary>
        internal bool FitsPairTable = true;

        /// <summary>
        /// The library's broad phase keeps its candidate pairs in an open-addressed table of at least 16 384
        /// slots and scans all of them every step, however few pairs there are: a few hundred in a match,
        /// and the scan was the largest single cost of the library's step. A fresh (empty) world gets a
        /// smaller table; the library doubles it as pairs come (at half full) and grows it back to its usual
        /// size past 512 pairs, so a crowded scene loses nothing. Only an empty table is resized. Returns false,
        /// changing nothing, when the library's layout is not the one this was written for.
        /// </summary>
        internal static bool SizePairTable(DynamicTree tree, int slots)
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
            var setField = typeof(DynamicTree).GetField("potentialPairs", flags);
            var set = setField?.GetValue(tree);
            if (set == null || tree.HashSetInfo.Count != 0) return false;
            var slotsField = set.GetType().GetField("Slots", flags);
            var pairType = slotsField?.FieldType.GetElementType();
            if (slotsField == null || pairType == null || (slots & (slots - 1)) != 0) return false;
            slotsField.SetValue(set, Array.CreateInstance(pairType, slots));
            return tree.HashSetInfo.TotalSize == slots;
        }

        /// <summary>The last non-zero normal impulse of each of a pair's four slots in this step.</summary>
        private struct SlotImpulses
        {
            public float I0, I1, I2, I3;
        }

        /// <summary>
        /// Which points pushed in any substep of this step. A fast body meets its predicted point and is
        /// stopped short of the other, or bounces off in the first substep and carries no impulse in the
        /// last: after the step neither looks touching, yet the pair collided.
        /// </summary>
        private void RecordPushes(TimeStep step)
        {
            var contacts = World.RawData.Contacts;
            for (int i = 0; i < contacts.Length; i++)
            {
                ref var cd = ref contacts[i];
                uint used = (cd.UsageMask | (cd.UsageMask >> 4)) & 0xFu;
                if (used == 0) continue;
                float i0 = (used & 1u) != 0 ? cd.Contact0.Impulse : 0f;
                float i1 = (used & 2u) != 0 ? cd.Contact1.Impulse : 0f;
                float i2 = (used & 4u) != 0 ? cd.Contact2.Impulse : 0f;
                float i3 = (used & 8u) != 0 ? cd.Contact3.Impulse : 0f;
                if (i0 <= 0f && i1 <= 0f && i2 <= 0f && i3 <= 0f) continue;
                var key = (cd.Key.Key1, cd.Key.Key2);
                _pushed.TryGetValue(key, out var slots);
                if (i0 > 0f) slots.I0 = i0;
                if (i1 > 0f) slots.I1 = i1;
                if (i2 > 0f) slots.I2 = i2;
                if (i3 > 0f) slots.I3 = i3;
                _pushed[key] = slots;
            }
        }

        /// <summary>
        /// Bodies may translate in Z inside the library and are put back on their plane after every
        /// substep. Locking linear Z and angular X/Y together (the library's plane restriction) leaves
        /// a contact's Z tangent with no effective mass, and a sphere dropped straight down then turns
        /// to NaN on impact; with Z free the tangent is well posed.
        /// </summary>
        private void PinDepth(TimeStep step)
        {
            var bodies = Bodies;
            for (int i = 0; i < bodies.Count; i++)
            {
                var b = bodies[i];
                ref var d = ref b.Rb.Data;
                d.Position.Z = b.PinZ;
                d.Velocity.Z = 0f;
            }
        }

        public const MotionAxes PlaneMotion = MotionAxes.Linear | MotionAxes.AngularZ;

        public Vector3 Gravity
        {
            get => World.Gravity.ToV();
            set => World.Gravity = value.ToJ();
        }

        public int Substeps
        {
            get => World.SubstepCount;
            set => World.SubstepCount = Math.Max(1, value);
        }

        public int Relaxation
        {
            get => World.SolverIterations.relaxation;
            set => World.SolverIterations = (World.SolverIterations.solver, Math.Max(0, value));
        }

        public int Iterations
        {
            get => World.SolverIterations.solver;
            set => World.SolverIterations = (Math.Max(1, value), World.SolverIterations.relaxation);
        }

        // ---- bodies -------------------------------------------------------------------------

        // Bodies and static hosts that left the simulation, kept with their library objects: a pooled or
        // reloaded object takes one back instead of allocating a library body, its sets and island.
        private readonly Stack<SimBody> _freeBodies = new();
        private readonly Stack<RigidBody> _freeStatics = new();
        private readonly List<Constraint> _constraintScratch = new();

        public SimBody CreateBody(object? owner)
        {
            if (_freeBodies.Count > 0) return UnparkBody(_freeBodies.Pop(), owner);
            var rb = World.CreateRigidBody();
            LibrarySets.Size(rb, LibrarySets.BodyContacts);
            var body = new SimBody(rb);
            rb.Tag = body;
            return Enter(body, owner);
        }

        private SimBody Enter(SimBody body, object? owner)
        {
            body.Owner = owner;
            var rb = body.Rb;
            rb.AllowedMotion = PlaneMotion;
            rb.Damping = (0f, 0f);
            rb.DeactivationThreshold = (_sleepThreshold, _sleepThreshold);
            Bodies.Add(body);
            _dampingDt = -1f;
            _keptJointsDirty = true;
            return body;
        }

        /// <summary>
        /// A parked body back in the simulation in a fresh body's state (awake from the next step),
        /// keeping its library body, shape list and sets.
        /// </summary>
        public SimBody UnparkBody(SimBody body, object? owner)
        {
            if (Bodies.Contains(body)) return body;
            body.Reset();
            var rb = body.Rb;
            rb.MotionType = MotionType.Dynamic;
            rb.AffectedByGravity = true;
            rb.EnableCcd = false;
            rb.DeactivationTime = TimeSpan.FromSeconds(1);
            rb.Friction = 0.2f;
            rb.Restitution = 0f;
            rb.SetMassInertia(JSymmetricMatrix.Identity, 1f);
            rb.Orientation = JQuaternion.Identity;
            rb.Position = JVector.Zero;
            ref var d = ref rb.Data;
            d.Velocity = JVector.Zero;
            d.AngularVelocity = JVector.Zero;
            d.DeltaVelocity = JVector.Zero;
            d.DeltaAngularVelocity = JVector.Zero;
            rb.SetActivationState(true);
            if (!rb.IsActive) WakeNow(rb);
            body.WakeStep = StepCount;
            return Enter(body, owner);
        }

        /// <summary>
        /// The library wakes a body only inside its next step, after that step has looked for contacts, so a
        /// library body taken back asleep would meet static and sleeping bodies one step later than a fresh
        /// body, which starts awake. This moves it to the awake lists at once, as the library's own waking
        /// does (its island is already marked awake); without the library layout it was written for, the
        /// body wakes in the next step as before.
        /// </summary>
        private void WakeNow(RigidBody rb)
        {
            if (s_wakeNow == null) return;
            s_wakeNow(World, rb);
            rb.Data.IsActive = true;
            foreach (var c in rb.Constraints) s_updateConstraint!(World, c);
        }

        private static readonly Action<World, RigidBody>? s_wakeNow = BuildWakeNow(out s_updateConstraint);
        private static readonly Action<World, Constraint>? s_updateConstraint;

        private static Action<World, RigidBody>? BuildWakeNow(out Action<World, Constraint>? updateConstraint)
        {
            updateConstraint = null;
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
            var memField = typeof(World).GetField("memRigidBodies", flags);
            var setField = typeof(World).GetField("bodies", flags);
            var handle = typeof(RigidBody).GetProperty(nameof(RigidBody.Handle));
            var memMove = handle == null ? null : memField?.FieldType.GetMethod("MoveToActive", flags, new[] { handle.PropertyType });
            var setMove = setField?.FieldType.GetMethod("MoveToActive", flags, new[] { typeof(RigidBody) });
            var constraintMove = typeof(World).GetMethod("UpdateConstraintActivation", flags, new[] { typeof(Constraint) });
            if (handle == null || memField == null || setField == null || memMove == null || setMove == null || constraintMove == null) return null;
            // compiled once: no reflection, no allocation when a body is taken back
            var w = Expr.Parameter(typeof(World));
            var b = Expr.Parameter(typeof(RigidBody));
            var c = Expr.Parameter(typeof(Constraint));
            var wake = Expr.Block(
                Expr.Call(Expr.Field(w, memField), memMove, Expr.Property(b, handle)),
                Expr.Call(Expr.Field(w, setField), setMove, b));
            updateConstraint = Expr.Lambda<Action<World, Constraint>>(Expr.Call(w, constraintMove, c), w, c).Compile();
            return Expr.Lambda<Action<World, RigidBody>>(wake, w, b).Compile();
        }

        /// <summary>
        /// Takes a body out of the simulation, keeping its library body parked: static and without shapes,
        /// so it meets nothing and is not stepped. Its colliders leave.
        /// </summary>
        public void ParkBody(SimBody body)
        {
            if (!Bodies.Remove(body)) return;
            var rb = body.Rb;
            for (int i = rb.Shapes.Count - 1; i >= 0; i--)
                if (rb.Shapes[i] is ColliderShape cs) DetachCollider(cs.Collider);
            for (int i = rb.Shapes.Count - 1; i >= 0; i--) rb.RemoveShape(rb.Shapes[i], MassInertiaUpdateMode.Preserve);
            rb.EnableCcd = false;
            rb.MotionType = MotionType.Static;
            // a never-sleeping body would keep its own island awake and be stepped for as long as it is parked
            rb.DeactivationTime = TimeSpan.Zero;
            body.ClearPending();
        }

        /// <summary>A body gone for good: parked, its constraints removed, kept for the next <see cref="CreateBody"/>.</summary>
        public void RemoveBody(SimBody body)
        {
            if (body.Freed) return;
            ParkBody(body);
            var rb = body.Rb;
            _constraintScratch.Clear();
            foreach (var c in rb.Constraints) _constraintScratch.Add(c);
            for (int i = 0; i < _constraintScratch.Count; i++)
                if (_constraintScratch[i].IsValid) World.Remove(_constraintScratch[i]);
            _constraintScratch.Clear();
            body.Owner = null;
            body.Freed = true;
            _freeBodies.Push(body);
        }

        /// <summary>Joints whose constraints are kept disabled while they are away.</summary>
        internal readonly List<SimJoint> KeptJoints = new();

        // set when a body enters or a joint is kept: only then can a kept joint's pair both move again
        private bool _keptJointsDirty;

        public void Keep(SimJoint joint)
        {
            joint.Park();
            _keptJointsDirty = true;
            if (joint.Listed) return;
            joint.Listed = true;
            KeptJoints.Add(joint);
        }

        /// <summary>
        /// Before each step: kept joints that were built again leave the list, and those whose two bodies
        /// both move again without them lose their constraints (they would tie the bodies' sleep together).
        /// </summary>
        private void ReleaseKeptJoints()
        {
            if (!_keptJointsDirty) return;
            _keptJointsDirty = false;
            var kept = KeptJoints;
            for (int i = kept.Count - 1; i >= 0; i--)
            {
                var j = kept[i];
                if (j.Kept && !j.KeptBetweenMovingBodies) continue;
                if (j.Kept) j.Remove(World);
                j.Listed = false;
                kept[i] = kept[^1];
                kept.RemoveAt(kept.Count - 1);
            }
        }

        /// <summary>Parked bodies and static hosts, for the census.</summary>
        internal int ParkedCount => _freeBodies.Count + _freeStatics.Count;

        public void MarkDampingDirty() => _dampingDt = -1f;

        // ---- colliders ----------------------------------------------------------------------

        /// <summary>
        /// Puts a collider's shape into the world: on <paramref name="body"/> at the given offset from
        /// its centre of mass, or (no body) on a static body of its own at the given world pose.
        /// </summary>
        public void AttachCollider(SimCollider c, RigidBodyShape inner, SimBody? body, JVector offset, JMatrix rotation,
            JVector staticPosition, JQuaternion staticRotation)
        {
            if (c.InWorld) DetachCollider(c);
            RigidBody host;
            if (body != null) host = body.Rb;
            else
            {
                if (_freeStatics.Count > 0) host = _freeStatics.Pop();
                else
                {
                    host = World.CreateRigidBody();
                    LibrarySets.Size(host, LibrarySets.StaticContacts);
                    host.MotionType = MotionType.Static;
                }
                host.Position = staticPosition;
                host.Orientation = staticRotation;
            }
            var shape = c.Spare;
            if (shape != null && ReferenceEquals(shape.OriginalShape, inner) && shape.RigidBody == null)
            {
                shape.Translation = offset;
                shape.Transformation = rotation;
            }
            else shape = new ColliderShape(c, inner, offset, rotation);
            c.Spare = null;
            shape.Trigger = c.IsTrigger; // before the broad phase pairs it
            MeasureDepth(shape, host, out shape.DepthMin, out shape.DepthMax);
            host.AddShape(shape, MassInertiaUpdateMode.Preserve);
            c.Shape = shape;
            c.Host = host;
            c.Body = body;
            _byShape[shape.ShapeId] = c;
            ApplyMaterialToHost(c);
        }

        /// <summary>Takes a collider out of the world; its pairs are forgotten without end events.</summary>
        public void DetachCollider(SimCollider c)
        {
            if (c.Shape == null || c.Host == null) return;
            _byShape.Remove(c.Shape.ShapeId);
            if (c.Host.IsValid)
            {
                c.Host.RemoveShape(c.Shape, MassInertiaUpdateMode.Preserve);
                if (c.Body == null) _freeStatics.Push(c.Host);
            }
            c.Spare = c.Shape;
            c.Shape = null;
            c.Host = null;
            c.Body = null;
            Contacts.Drop(c.Id);
            Triggers.Drop(c.Id);
        }

        /// <summary>The library mixes materials per body; a body's first collider sets its default.</summary>
        public static void ApplyMaterialToHost(SimCollider c)
        {
            if (c.Host == null) return;
            if (c.Host.Shapes.Count > 0 && c.Host.Shapes[0] != c.Shape) return;
            c.Host.Friction = Math.Max(0f, c.DynamicFriction);
            c.Host.Restitution = Math.Clamp(c.Bounciness, 0f, 1f);
        }

        public bool TryGetCollider(ulong shapeId, out SimCollider collider) => _byShape.TryGetValue(shapeId, out collider!);

        // ---- filtering ----------------------------------------------------------------------

        public void SetIgnored(SimCollider a, SimCollider b, bool ignore)
        {
            var key = new PairKey(a.Id, b.Id);
            if (_ignoredPairs.Contains(key) != ignore)
            {
                Leave(a.Shape, out bool wasIn, out bool active);
                if (ignore) { _ignoredPairs.Add(key); Ignoring(a, +1); if (!ReferenceEquals(a, b)) Ignoring(b, +1); }
                else { _ignoredPairs.Remove(key); Ignoring(a, -1); if (!ReferenceEquals(a, b)) Ignoring(b, -1); }
                Rejoin(a.Shape, wasIn, active);
            }
            if (ignore) DropPair(a, b, key);
        }

        public bool IsIgnored(SimCollider a, SimCollider b) =>
            a.IgnoreCount > 0 && b.IgnoreCount > 0 && _ignoredPairs.Contains(new PairKey(a.Id, b.Id));

        /// <summary>Forgets every ignore entry of a collider that is going away for good.</summary>
        public void ForgetIgnores(SimCollider c)
        {
            if (c.IgnoreCount == 0) return;
            _pairScratch.Clear();
            foreach (var key in _ignoredPairs)
                if (key.Has(c.Id)) _pairScratch.Add(key);
            for (int i = 0; i < _pairScratch.Count; i++)
            {
                var key = _pairScratch[i];
                _ignoredPairs.Remove(key);
                int otherId = key.A == c.Id ? key.B : key.A;
                if (otherId != c.Id && _ignoring.TryGetValue(otherId, out var other)) Ignoring(other, -1);
                Ignoring(c, -1);
            }
            _pairScratch.Clear();
        }

        /// <summary>Counts a collider's ignore entries: pair filters look the set up only when both sides have some.</summary>
        private void Ignoring(SimCollider c, int change)
        {
            c.IgnoreCount += change;
            if (c.IgnoreCount > 0) _ignoring[c.Id] = c;
            else _ignoring.Remove(c.Id);
        }

        private readonly HashSet<PairKey> _ignoredPairs = new();
        private readonly Dictionary<int, SimCollider> _ignoring = new();
        private readonly List<PairKey> _pairScratch = new();
        private readonly List<(bool In, bool Active)> _leftShapes = new(16);

        /// <summary>Counts joints between two bodies that switch their collision off.</summary>
        public void SetJointNoCollide(RigidBody a, RigidBody b, bool add)
        {
            if (a.Tag is not SimBody x || b.Tag is not SimBody y) return;
            // the pairs of a's shapes go out under the old filter and come back under the new one
            var shapes = a.Shapes;
            var left = _leftShapes;
            left.Clear();
            for (int i = 0; i < shapes.Count; i++)
            {
                Leave(shapes[i] as ColliderShape, out bool wasIn, out bool active);
                left.Add((wasIn, active));
            }
            if (add)
            {
                x.NoCollide.Add(y);
                y.NoCollide.Add(x);
                RemoveArbiters(a, b);
            }
            else if (x.NoCollide.Remove(y)) y.NoCollide.Remove(x);
            for (int i = 0; i < shapes.Count; i++) Rejoin(shapes[i] as ColliderShape, left[i].In, left[i].Active);
            left.Clear();
        }

        /// <summary>
        /// Whether two objects' symmetric sets pair them (either set holds the other). Pair filters run for
        /// every candidate pair each step, and these sets are short, so the shorter one is searched.
        /// </summary>
        private static bool Holds<T>(ref PartnerSet<T> setA, ref PartnerSet<T> setB, T a, T b) where T : class
        {
            if (setA.Count == 0 || setB.Count == 0) return false;
            return setA.Count <= setB.Count ? setA.Contains(b) : setB.Contains(a);
        }

        private void DropPair(SimCollider a, SimCollider b, PairKey key)
        {
            Contacts.Drop(key);
            Triggers.Drop(key);
            if (a.Shape == null || b.Shape == null) return;
            ulong i0 = Math.Min(a.Shape.ShapeId, b.Shape.ShapeId), i1 = Math.Max(a.Shape.ShapeId, b.Shape.ShapeId);
            if (World.GetArbiter(i0, i1, out var arbiter)) World.Remove(arbiter);
        }

        private void RemoveArbiters(RigidBody a, RigidBody b)
        {
            foreach (var sa in a.Shapes)
                foreach (var sb in b.Shapes)
                {
                    ulong i0 = Math.Min(sa.ShapeId, sb.ShapeId), i1 = Math.Max(sa.ShapeId, sb.ShapeId);
                    if (World.GetArbiter(i0, i1, out var arbiter)) World.Remove(arbiter);
                }
        }

        /// <summary>
        /// Which candidate pairs the broad phase keeps in its pair table, which the narrow phase walks every
        /// step: none with a trigger (overlapped after the solve, CollectTriggers; a zone over the whole
        /// ground would pair with every part of every athlete), none within one body, and none the filters
        /// forbid (a ragdoll's jointed parts, a held grenade and its thrower, layers that never meet), so the
        /// table grows only with what can touch.
        /// </summary>
        private bool KeepsPair(IDynamicTreeProxy a, IDynamicTreeProxy b)
        {
            if (!World.DefaultDynamicTreeFilter(a, b)) return false;
            if (a is not ColliderShape sa || b is not ColliderShape sb) return true;
            if (sa.Trigger || sb.Trigger || sa.Collider.Host == sb.Collider.Host) return false;
            // the play is flat: shapes on depths that do not meet can never touch, however close their
            // bounds come (an athlete's near limbs beside its torso, half of a crowded table)
            if (sa.DepthMax + DepthSlack < sb.DepthMin || sb.DepthMax + DepthSlack < sa.DepthMin) return false;
            return PairAllowed(sa.Collider, sb.Collider);
        }

        /// <summary>Depth gap below which two shapes still pair: rounding in the turn about Z moves a shape's depth a little.</summary>
        internal const float DepthSlack = 0.001f;

        private static void MeasureDepth(RigidBodyShape shape, RigidBody host, out float min, out float max)
        {
            var ori = host.Orientation;
            var pos = host.Position;
            shape.CalculateBoundingBox(in ori, in pos, out var box);
            min = box.Min.Z;
            max = box.Max.Z;
        }

        /// <summary>
        /// After a pose written from outside the step (a teleport, a body built or put back, a static collider
        /// moved): shapes whose depth changed leave the broad phase under the depth they paired with and come
        /// back under the new one. A move within the plane changes nothing and costs a bounds test a shape.
        /// </summary>
        public void Redepth(RigidBody host)
        {
            var shapes = host.Shapes;
            for (int i = 0; i < shapes.Count; i++)
            {
                if (shapes[i] is not ColliderShape shape) continue;
                MeasureDepth(shape, host, out float min, out float max);
                if (MathF.Abs(min - shape.DepthMin) <= DepthSlack * 0.5f && MathF.Abs(max - shape.DepthMax) <= DepthSlack * 0.5f) continue;
                Leave(shape, out bool wasIn, out bool active);
                shape.DepthMin = min;
                shape.DepthMax = max;
                Rejoin(shape, wasIn, active);
            }
        }

        // Whatever changes a filter takes the shapes it touches out of the broad phase while the old filter
        // holds (so they leave no pair behind) and puts them back under the new one, as awake or asleep as they were.
        private void Leave(ColliderShape? shape, out bool wasIn, out bool active)
        {
            var tree = World.DynamicTree;
            wasIn = shape != null && tree.Proxies.Contains(shape);
            active = wasIn && tree.IsActive(shape!);
            if (wasIn) tree.RemoveProxy(shape!);
        }

        private void Rejoin(ColliderShape? shape, bool wasIn, bool active)
        {
            if (wasIn) World.DynamicTree.AddProxy(shape!, active);
        }

        /// <summary>A collider's layer, read from its object before a step or query.</summary>
        public void SetLayer(SimCollider c, int layer)
        {
            if (c.Layer == layer) return;
            Leave(c.Shape, out bool wasIn, out bool active);
            c.Layer = layer;
            Rejoin(c.Shape, wasIn, active);
        }

        /// <summary>Changes a layer pair of the matrix; every shape is paired again when it changed anything.</summary>
        public void SetLayerIgnore(int a, int b, bool ignore)
        {
            bool was = Layers.Collides(a, b);
            var proxies = World.DynamicTree.Proxies;
            if (was != ignore || proxies.Count == 0) { Layers.SetIgnore(a, b, ignore); return; }
            var shapes = new List<(IDynamicTreeProxy Proxy, bool Active)>(proxies.Count);
            for (int i = 0; i < proxies.Count; i++) shapes.Add((proxies[i], proxies.IsActive(proxies[i])));
            for (int i = 0; i < shapes.Count; i++) World.DynamicTree.RemoveProxy(shapes[i].Proxy);
            Layers.SetIgnore(a, b, ignore);
            for (int i = 0; i < shapes.Count; i++) World.DynamicTree.AddProxy(shapes[i].Proxy, shapes[i].Active);
        }

        /// <summary>Layer matrix, per-pair ignores and joints with collision off.</summary>
        public bool PairAllowed(SimCollider a, SimCollider b)
        {
            if (!Layers.Collides(a.Layer, b.Layer)) return false;
            if (IsIgnored(a, b)) return false;
            var ba = a.Body; var bb = b.Body;
            return ba == null || bb == null || !Holds(ref ba.NoCollide, ref bb.NoCollide, ba, bb);
        }

        bool IBroadPhaseFilter.Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not ColliderShape a || proxyB is not ColliderShape b) return true;
            if (a.Collider.Host == b.Collider.Host) return false;
            // triggers never push and are overlapped after the solve (CollectTriggers)
            if (a.Collider.IsTrigger || b.Collider.IsTrigger) return false;
            // continuous detection asks again about pairs the narrow phase just found overlapping; their
            // sweep starts inside each other, which the library ignores, so it is not run (about a quarter
            // of the sweeps in a match).
            if (_overlapping.Count > 0 && s_discoveringCcd!(World) && _overlapping.Contains(Key(a, b))) return false;
            return PairAllowed(a.Collider, b.Collider);
        }

        private static ArbiterKey Key(RigidBodyShape a, RigidBodyShape b) =>
            a.ShapeId < b.ShapeId ? new ArbiterKey(a.ShapeId, b.ShapeId) : new ArbiterKey(b.ShapeId, a.ShapeId);

        /// <summary>Pairs the library's narrow phase found overlapping in this step.</summary>
        private readonly HashSet<ArbiterKey> _overlapping = new(128);

        /// <summary>Whether the library is in its continuous detection; null without the layout this was written for.</summary>
        private static readonly Func<World, bool>? s_discoveringCcd = BuildDiscoveringCcd();

        private static Func<World, bool>? BuildDiscoveringCcd()
        {
            var flag = typeof(World).GetProperty("IsDiscoveringCcdContacts", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
            var getter = flag?.GetGetMethod(nonPublic: true);
            if (getter == null || getter.ReturnType != typeof(bool)) return null;
            return getter.CreateDelegate<Func<World, bool>>();
        }

        bool INarrowPhaseFilter.Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB,
            ref JVector normal, ref float penetration)
        {
            if (shapeA is not ColliderShape a || shapeB is not ColliderShape b) return true;
            if (a.Collider.IsTrigger || b.Collider.IsTrigger) return false; // triggers never push
            // the narrow phase comes here with overlapping pairs only; continuous detection with its hits
            if (s_discoveringCcd != null && !s_discoveringCcd(World)) _overlapping.Add(Key(a, b));
            PrimeMaterials(a.Collider, b.Collider, normal);
            return true;
        }

        /// <summary>
        /// The library starts a new pair's contact with values mixed from the two bodies (and bakes the
        /// bounce in when the point is made), so the colliders' average goes onto both bodies just before
        /// the point is added; slow impacts get no bounce.
        /// </summary>
        private void PrimeMaterials(SimCollider c1, SimCollider c2, JVector normal)
        {
            var h1 = c1.Host; var h2 = c2.Host;
            if (h1 == null || h2 == null) return;
            float friction = MathF.Max(0f, (c1.DynamicFriction + c2.DynamicFriction) * 0.5f);
            float bounce = Math.Clamp((c1.Bounciness + c2.Bounciness) * 0.5f, 0f, 1f);
            if (bounce > 0f && MathF.Abs(JVector.Dot(h2.Velocity - h1.Velocity, normal)) < BounceThreshold) bounce = 0f;
            h1.Friction = friction; h2.Friction = friction;
            h1.Restitution = bounce; h2.Restitution = bounce;
        }

        // ---- the step -----------------------------------------------------------------------

        /// <summary>
        /// Applies pending forces, samples pre-solve velocities, solves, clamps angular speeds and
        /// records which pairs touch. Poses and events are the caller's business.
        /// </summary>
        public void Step(float dt)
        {
            if (!FitsPairTable || !PairTable.Fit())
            {
                // a crowded scene grew the pair table; once it is gone (a reload empties the world) shrink it again
                var pairs = World.DynamicTree.HashSetInfo;
                if (pairs.Count == 0 && pairs.TotalSize > SmallPairTable) SizePairTable(World.DynamicTree, SmallPairTable);
            }
            ReleaseKeptJoints();
            ApplyPending(dt);
            SamplePreSolve();
            Contacts.BeginStep();
            Triggers.BeginStep();
            _pushed.Clear();
            _overlapping.Clear();
            _firstSubstep = true;
            ArithmeticException? failure = null;
            var stages = Stages;
            long start = stages != null ? System.Diagnostics.Stopwatch.GetTimestamp() : 0;
            long bytes = stages != null ? GC.GetAllocatedBytesForCurrentThread() : 0;
            try { World.Step(dt, false); }
            catch (ArithmeticException e) { failure = e; } // a NaN reached a shape's support map
            if (stages != null)
            {
                stages.Solver += System.Diagnostics.Stopwatch.GetTimestamp() - start;
                stages.SolverBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
                var timings = World.DebugTimings;
                for (int i = 0; i < timings.Length && i < stages.Library.Length; i++) stages.Library[i] += timings[i];
            }
            ContainBlowUps(failure);
            ClampAngular();
            CollectContacts();
            CollectTriggers();
            KeepBrokenContacts();
            KeepSleepingTriggers();
            Contacts.Resolve();
            Triggers.Resolve();
            StepCount++;
        }

        private void ApplyPending(float dt)
        {
            bool damping = _dampingDt != dt;
            _dampingDt = dt;
            var bodies = Bodies;
            for (int i = 0; i < bodies.Count; i++)
            {
                var b = bodies[i];
                if (damping)
                    b.Rb.Damping = (Math.Clamp(b.Drag * dt, 0f, 1f), Math.Clamp(b.AngularDrag * dt, 0f, 1f));
                if (!b.HasPending) continue;
                if (b.IsKinematic || b.Rb.MotionType != MotionType.Dynamic) { b.ClearPending(); continue; }
                Vector3 dv = b.PendingPerSecond * dt + b.PendingInstant;
                float dw = b.PendingAngularPerSecond * dt + b.PendingAngularInstant;
                b.ClearPending();
                // finite adds can still overflow when summed
                if (!float.IsFinite(dv.x) || !float.IsFinite(dv.y)) dv = Vector3.zero;
                if (!float.IsFinite(dw)) dw = 0f;
                if (dv != Vector3.zero) b.Rb.Velocity = b.Rb.Velocity + new JVector(dv.x, dv.y, 0f);
                if (dw != 0f) b.Rb.AngularVelocity = new JVector(0f, 0f, b.Rb.AngularVelocity.Z + dw);
            }
        }

        private void SamplePreSolve()
        {
            var bodies = Bodies;
            for (int i = 0; i < bodies.Count; i++)
            {
                var b = bodies[i];
                ref var d = ref b.Rb.Data;
                b.PreVelocity = d.Velocity.ToV();
                b.PreAngularVelocity = d.AngularVelocity.Z;
                b.PreCentre = d.Position.ToV();
                if (Finite(d.Position) && Finite(d.Orientation))
                {
                    b.GoodPosition = d.Position;
                    b.GoodOrientation = d.Orientation;
                }
            }
        }

        // ---- blow-ups -----------------------------------------------------------------------

        /// <summary>Steps after the last blow-up within which another one is the same burst (one log line).</summary>
        public const int BlowUpQuietSteps = 100;

        private int _lastBlowUpStep = int.MinValue / 2;
        private readonly List<Arbiter> _blownArbiters = new();

        private static bool Finite(in JVector v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
        private static bool Finite(in JQuaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

        /// <summary>
        /// Bodies pinned inside one another can blow the solver up: a NaN or infinity then spreads
        /// through joints and contacts to every body of the island, and the library throws once a NaN
        /// direction reaches a capsule. Every body whose state is not finite goes back to the pose it
        /// started the step from, at rest, with its contacts and joint impulses forgotten (warm starting
        /// them would poison it again). Bodies that stayed finite keep their step. Only the check runs in
        /// a normal step.
        /// </summary>
        private void ContainBlowUps(ArithmeticException? failure)
        {
            var all = World.RigidBodies;
            int bad = 0;
            // only the bodies the step moved: sleeping, static and parked ones keep the state they had
            var stepped = all.Active;
            for (int i = 0; i < stepped.Length; i++)
            {
                ref var d = ref stepped[i].Data;
                if (!Finite(d.Velocity) || !Finite(d.AngularVelocity) || !Finite(d.Position) || !Finite(d.Orientation)) bad++;
            }
            if (bad == 0 && failure == null) return;

            EngineObject? context = null;
            for (int i = 0; i < all.Count; i++)
            {
                var rb = all[i];
                ref var d = ref rb.Data;
                bool pose = Finite(d.Position) && Finite(d.Orientation);
                if (pose && Finite(d.Velocity) && Finite(d.AngularVelocity)) continue;
                // Velocities first: moving the body refits its bounding box from them.
                d.Velocity = JVector.Zero;
                d.AngularVelocity = JVector.Zero;
                // the next step's gravity and torque increments were made from the blown inertia
                if (!Finite(d.DeltaVelocity)) d.DeltaVelocity = JVector.Zero;
                d.DeltaAngularVelocity = JVector.Zero; // we never set library torques
                if (rb.Tag is SimBody body)
                {
                    if (context == null) context = body.Owner as EngineObject;
                    body.PreVelocity = Vector3.zero;
                    body.PreAngularVelocity = 0f;
                    rb.Orientation = body.GoodOrientation;
                    rb.Position = body.GoodPosition; // also drops the body's contact cache and refits the tree
                    Redepth(rb);
                }
                foreach (var c in rb.Constraints) c.ResetWarmStart();
                // its contacts were made from the blown state: the library makes them afresh
                foreach (var arbiter in rb.Contacts)
                    if (!_blownArbiters.Contains(arbiter)) _blownArbiters.Add(arbiter); // both sides may be blown
            }
            for (int i = 0; i < _blownArbiters.Count; i++) World.Remove(_blownArbiters[i]);
            _blownArbiters.Clear();

            bool newBurst = StepCount - _lastBlowUpStep > BlowUpQuietSteps;
            _lastBlowUpStep = StepCount;
            if (!newBurst) return;
            string cause = failure != null ? failure.GetType().Name + ": " + failure.Message : "a non-finite body state";
            Log.Error("Physics blew up (" + cause + "); " + bad + " bodies were stopped at their last finite pose. " +
                "Jointed bodies pinned inside one another can cause this.", context);
        }

        private void ClampAngular()
        {
            var bodies = Bodies;
            for (int i = 0; i < bodies.Count; i++)
            {
                var b = bodies[i];
                float max = float.IsNaN(b.MaxAngularVelocity) ? DefaultMaxAngularVelocity : b.MaxAngularVelocity;
                ref var d = ref b.Rb.Data;
                float w = d.AngularVelocity.Z;
                if (MathF.Abs(w) > max) d.AngularVelocity = new JVector(0f, 0f, MathF.CopySign(max, w));
            }
        }

        private void CollectContacts()
        {
            var contacts = World.RawData.Contacts;
            int substeps = World.SubstepCount;
            for (int i = 0; i < contacts.Length; i++)
            {
                ref var cd = ref contacts[i];
                // A slot counts when it is valid now (bits 0-3) or pushed in this step's solve (bits 4-7):
                // a body sliding fast breaks its points by drift every step while it stays on the ground.
                uint used = (cd.UsageMask | (cd.UsageMask >> 4)) & 0xFu;
                if (used == 0) continue;
                if (!_byShape.TryGetValue(cd.Key.Key1, out var c1) || !_byShape.TryGetValue(cd.Key.Key2, out var c2)) continue;
                if (c1.IsTrigger || c2.IsTrigger) continue;
                if (!c1.HasBody && !c2.HasBody) continue;
                if (!PairAllowed(c1, c2))
                {
                    // A layer change since the pair met: it stops pushing from this step on.
                    _staleArbiters.Add((cd.Key.Key1, cd.Key.Key2));
                    continue;
                }

                var key = new PairKey(c1.Id, c2.Id);
                bool oneIsA = c1.Id == key.A;
                ref var b1 = ref cd.Body1.Data;
                ref var b2 = ref cd.Body2.Data;

                var pair = new ContactPairData { ColliderA = oneIsA ? c1 : c2, ColliderB = oneIsA ? c2 : c1 };
                float impulse = 0f;
                _pushed.TryGetValue((cd.Key.Key1, cd.Key.Key2), out var pushed);
                AddPoint(ref pair, ref cd.Contact0, used & 1u, pushed.I0, ref b1, ref b2, oneIsA, ref impulse);
                AddPoint(ref pair, ref cd.Contact1, used & 2u, pushed.I1, ref b1, ref b2, oneIsA, ref impulse);
                AddPoint(ref pair, ref cd.Contact2, used & 4u, pushed.I2, ref b1, ref b2, oneIsA, ref impulse);
                AddPoint(ref pair, ref cd.Contact3, used & 8u, pushed.I3, ref b1, ref b2, oneIsA, ref impulse);
                if (pair.Count == 0) continue;
                pair.ImpulseOnA = pair.Points[0].NormalTowardA * (impulse * substeps);
                Contacts.Touch(key) = pair;
            }
            for (int i = 0; i < _staleArbiters.Count; i++)
                if (World.GetArbiter(_staleArbiters[i].Item1, _staleArbiters[i].Item2, out var arbiter)) World.Remove(arbiter);
            _staleArbiters.Clear();
        }

        private bool _firstSubstep;

        /// <summary>
        /// Mixes every pair's materials before the first substep solves, once the library has made this
        /// step's arbiters: mixed after the step, a pair that meets in the step of an impact would bounce
        /// with the library's per-body values instead of the colliders' average, and at any speed.
        /// </summary>
        private void MixBeforeSolve(TimeStep step)
        {
            if (!_firstSubstep) return;
            _firstSubstep = false;
            var contacts = World.RawData.Contacts;
            for (int i = 0; i < contacts.Length; i++)
            {
                ref var cd = ref contacts[i];
                if ((cd.UsageMask & 0xFu) == 0) continue;
                if (!_byShape.TryGetValue(cd.Key.Key1, out var c1) || !_byShape.TryGetValue(cd.Key.Key2, out var c2)) continue;
                MixMaterials(ref cd, c1, c2, ref cd.Body1.Data, ref cd.Body2.Data);
            }
        }

        /// <summary>
        /// The library mixes materials per body; pairs average their colliders' instead, and slow
        /// impacts do not bounce.
        /// </summary>
        private void MixMaterials(ref ContactData cd, SimCollider c1, SimCollider c2, ref RigidBodyData b1, ref RigidBodyData b2)
        {
            cd.Friction = MathF.Max(0f, (c1.DynamicFriction + c2.DynamicFriction) * 0.5f);
            float bounce = Math.Clamp((c1.Bounciness + c2.Bounciness) * 0.5f, 0f, 1f);
            if (bounce > 0f)
            {
                float closing = MathF.Abs(JVector.Dot(b2.Velocity - b1.Velocity, cd.Contact0.Normal));
                if (closing < BounceThreshold) bounce = 0f;
            }
            cd.Restitution = bounce;
        }

        public float BounceThreshold = 2f;

        /// <param name="pushed">the slot's last non-zero substep impulse in this step, 0 if it never pushed</param>
        private static void AddPoint(ref ContactPairData pair, ref ContactData.Contact c, uint used, float pushed,
            ref RigidBodyData b1, ref RigidBodyData b2, bool oneIsA, ref float impulse)
        {
            if (used == 0) return;
            JVector p1 = b1.Position + c.RelativePosition1;
            JVector p2 = b2.Position + c.RelativePosition2;
            // The library's normal points from body 1 toward body 2.
            JVector n = c.Normal;
            float separation = JVector.Dot(p2 - p1, n);
            // a predicted point that never pushed has not been reached yet
            if (separation > TouchSlop && pushed <= 0f) return;
            ref var pt = ref pair.Points[pair.Count++];
            pt.Point = ((p1 + p2) * 0.5f).ToV();
            pt.NormalTowardA = oneIsA ? (-1f * n).ToV() : n.ToV();
            pt.Separation = separation;
            impulse += pushed;
        }

        private struct ProxySink : ISink<IDynamicTreeProxy>
        {
            public List<IDynamicTreeProxy> List;
            public void Add(in IDynamicTreeProxy item) => List.Add(item);
        }

        /// <summary>
        /// Trigger overlaps, tested here after the solve rather than in the library's narrow phase: the
        /// library measures a penetration for every pair it tests, which for a part deep inside a large zone
        /// costs many times a plain overlap test, every step. The library also never pairs two bodies of
        /// which neither is dynamic, so kinematic triggers are met here the same way. Each pair once.
        /// </summary>
        private void CollectTriggers()
        {
            foreach (var mc in _byShape.Values)
            {
                if (!mc.IsTrigger) continue;
                var mine = mc.Shape;
                var rb = mc.Host;
                if (mine == null || rb == null) continue;
                var ori = rb.Orientation;
                var pos = rb.Position;
                mine.CalculateBoundingBox(in ori, in pos, out var box);
                // an axis-aligned box is its own bounds: whatever lies within them overlaps it
                bool boxIsBounds = mine.OriginalShape is BoxShape && IsAxisAligned(ori, mine.Transformation);
                _triggerCandidates.Clear();
                var sink = new ProxySink { List = _triggerCandidates };
                World.DynamicTree.Query(ref sink, in box);
                for (int k = 0; k < _triggerCandidates.Count; k++)
                {
                    if (_triggerCandidates[k] is not ColliderShape other) continue;
                    var oc = other.Collider;
                    var host = oc.Host;
                    if (host == null || ReferenceEquals(host, rb)) continue;
                    if (!mc.HasBody && !oc.HasBody) continue;           // a trigger against a static collider raises nothing
                    if (oc.IsTrigger && oc.Id < mc.Id) continue;        // two triggers: seen from the other side
                    if (!PairAllowed(mc, oc)) continue;
                    var hostOri = host.Orientation;
                    var hostPos = host.Position;
                    var otherBox = other.WorldBoundingBox;
                    bool inside = boxIsBounds && box.Contains(in otherBox) == JBoundingBox.ContainmentType.Contains;
                    if (!inside && !NarrowPhase.Overlap(in mine, in other, in ori, in hostOri, in pos, in hostPos)) continue;
                    var key = new PairKey(mc.Id, oc.Id);
                    ref var data = ref Triggers.Touch(key);
                    bool mineFirst = mc.Id == key.A;
                    data.ColliderA = mineFirst ? mc : oc;
                    data.ColliderB = mineFirst ? oc : mc;
                }
            }
            _triggerCandidates.Clear();
        }

        private static bool IsAxisAligned(in JQuaternion orientation, in JMatrix local)
        {
            var m = JMatrix.CreateFromQuaternion(orientation) * local;
            return Unit(m.M11) && Unit(m.M12) && Unit(m.M13) && Unit(m.M21) && Unit(m.M22) && Unit(m.M23)
                && Unit(m.M31) && Unit(m.M32) && Unit(m.M33);

            static bool Unit(float x)
            {
                float a = MathF.Abs(x);
                return a < 1e-5f || MathF.Abs(a - 1f) < 1e-5f;
            }
        }

        /// <summary>
        /// When drift breaks every point of a pair in one step, the library drops its arbiter and makes a
        /// new one the next step, so a box sliding along the ground would end and begin again without ever
        /// leaving it. A pair that touched last step and whose shapes still touch stays, with its last points.
        /// </summary>
        private void KeepBrokenContacts()
        {
            int stamp = Contacts.CurrentStamp;
            for (int i = 0; i < Contacts.Count; i++)
            {
                ref var e = ref Contacts[i];
                if (e.Stamp == stamp) continue;
                var a = e.Data.ColliderA; var b = e.Data.ColliderB;
                if (a == null || b == null || a.Shape == null || b.Shape == null || a.Host == null || b.Host == null) continue;
                if (a.IsTrigger || b.IsTrigger || !PairAllowed(a, b)) continue;
                var sa = a.Shape; var sb = b.Shape;
                var oriA = a.Host.Orientation; var oriB = b.Host.Orientation;
                var posA = a.Host.Position; var posB = b.Host.Position;
                NarrowPhase.Collision(in sa, in sb, in oriA, in oriB, in posA, in posB,
                    out _, out _, out _, out float penetration);
                if (penetration < -TouchSlop) continue;
                e.Data.ImpulseOnA = Vector3.zero; // no arbiter pushed this step
                Contacts.Keep(i);
            }
        }

        /// <summary>Sleeping pairs are not tested; a pair whose sides all sleep stays inside.</summary>
        private void KeepSleepingTriggers()
        {
            int stamp = Triggers.CurrentStamp;
            for (int i = 0; i < Triggers.Count; i++)
            {
                ref var e = ref Triggers[i];
                if (e.Stamp == stamp) continue;
                var a = e.Data.ColliderA; var b = e.Data.ColliderB;
                if (a?.Host == null || b?.Host == null) continue;
                if (!a.Host.IsActive && !b.Host.IsActive) Triggers.Keep(i);
            }
        }

        public void Dispose()
        {
            World.Dispose();
        }
    }
}
