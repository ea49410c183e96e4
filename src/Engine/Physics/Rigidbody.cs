/*
 * Joins a scene object to a body in the physics library, keeping settings here so they outlast a
 * disable. Enabling creates or unparks the library body, pushes settings, gathers colliders and
 * restores velocity; disabling saves velocity and parks it. In each step the world calls
 * SyncFromTransform before solving and WriteToTransform after it, and the last written pose tells
 * outside transform writes from the body's own. The library position is the centre of mass, so
 * each crossing adds or subtracts the rotated _centerOfMass. Forces only queue velocity changes on
 * the SimBody.
 */
using System;
using System.Collections.Generic;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine
{
    /// <summary>
    /// A simulated body in the X/Y plane. It owns the colliders on its object and below that have no
    /// nearer body. Its transform is the object origin; the library body sits at the centre of mass.
    /// </summary>
    public sealed class Rigidbody : Component
    {
        [Authored] private float _mass = 1f;
        [Authored] private float _drag;
        [Authored] private float _angularDrag = 0.05f;
        /// <summary>
        /// NaN marks the cap as unset, which lets the getter fall back to the project default.
        /// </summary>
        [Authored] private float _maxAngularVelocity = float.NaN;
        [Authored] private bool _useGravity = true;
        [Authored] private bool _isKinematic;
        [Authored] private bool _neverSleep;
        [Authored] private float _sleepDelay = DefaultSleepDelay;
        [Authored] private RigidbodyConstraints _constraints;
        [Authored] private CollisionDetectionMode _ccd;
        /// <summary>
        /// Holds the velocity while there is no library body; EngineEnable hands it back.
        /// </summary>
        private Vector3 _velocity;
        private float _angularVelocity;
        /// <summary>
        /// Holds the computed centre as well as an assigned one, in body space; _centerOfMassSet
        /// tells which, and RebuildShapes overwrites it only while that flag is false.
        /// </summary>
        [Authored] private Vector3 _centerOfMass;
        [Authored] private bool _centerOfMassSet;
        /// <summary>
        /// Null means the inertia comes from the attached shapes.
        /// </summary>
        [Authored] private Vector3? _inertiaOverride;

        internal SimBody? Sim;
        internal PhysicsWorld? World;
        /// <summary>Our library body while disabled, taken back on enable so a pooled object allocates none.</summary>
        private SimBody? _parked;
        internal readonly List<Collider> Attached = new(4);
        /// <summary>
        /// Number of parents above this object, filled in by PhysicsWorld.SortBodies so that
        /// parents are written before children.
        /// </summary>
        internal int Depth;
        internal bool UnderBody;
        private bool _dirty;
        /// <summary>
        /// The pose on which transform and library body last agreed. Syncing compares against it to
        /// spot a teleport, and writing compares against it to skip bodies that kept still.
        /// </summary>
        private Vector3 _writtenPosition;
        private Quaternion _writtenRotation;
        /// <summary>
        /// The world scale the shapes were built with; a different one at sync time forces a
        /// rebuild.
        /// </summary>
        private Vector3 _builtScale;
        /// <summary>
        /// Shared by all bodies, so each use clears it before filling and again afterwards, which
        /// also drops the references.
        /// </summary>
        private static readonly List<Collider> s_scratch = new();

        private Rigidbody() { }

        // ---- life cycle ------------------------------------------------------------------------

        internal override void EngineEnable()
        {
            var world = PhysicsWorld.Current;
            // A parked body belongs to the simulation that made it. After a change of world it
            // must be removed from the old one, before World is overwritten and that simulation is
            // out of reach.
            if (_parked != null && World != world) { World!.Sim.RemoveBody(_parked); _parked = null; }
            World = world;
            var sim = _parked != null ? world.Sim.UnparkBody(_parked, this) : world.Sim.CreateBody(this);
            _parked = null;
            Sim = sim;
            var t = transform;
            Vector3 pos = t.position;
            Quaternion rot = t.rotation;
            // Provisional: RebuildShapes below replaces it with the Z of the centre of mass.
            sim.PinZ = pos.z;
            _writtenPosition = pos;
            _writtenRotation = rot;
            _builtScale = t.lossyScale;
            // Sim must be set by now, because PushSettings returns at once without it.
            PushSettings();
            World.Add(this);
            World.MarkDirty(); // joints waiting for this body build at the next sync
            // take over the colliders below that have no nearer body
            s_scratch.Clear();
            sceneObject.GetComponentsInChildren(s_scratch);
            for (int i = 0; i < s_scratch.Count; i++)
            {
                var c = s_scratch[i];
                // FindBody skips colliders that have a nearer body, so nested bodies keep their
                // own.
                if (c.IsLive && c.FindBody() == this) c.Reattach();
            }
            s_scratch.Clear();
            // Needed even when no collider was taken over: it also sets the library body's pose
            // and mass.
            RebuildShapes();
            // Velocity goes in last, once pose and mass are in place. Values assigned while
            // disabled were stored in the fields and take effect here.
            sim.Rb.Velocity = new JVector(_velocity.x, _velocity.y, 0f);
            sim.Rb.AngularVelocity = new JVector(0f, 0f, _angularVelocity);
        }

        internal override void EngineDisable()
        {
            // A body that never went live, or is already disabled, has nothing to hand back.
            if (Sim == null || World == null) return;
            // Read while Sim is still set, since the property returns the stored field once it is
            // null.
            _velocity = velocity;
            _angularVelocity = Sim.Rb.AngularVelocity.Z;
            var world = World;
            var sim = Sim;
            // joints on this body or to it stop holding while it is gone
            for (int i = world.Joints.Count - 1; i >= 0; i--) world.Joints[i].BodyLeaving(this);
            s_scratch.Clear();
            // Works on a copy, because Attached is emptied here while the colliders still have to
            // be visited below.
            s_scratch.AddRange(Attached);
            Attached.Clear();
            // From here IsLive is false. This has to come before the colliders reattach, so that
            // they meet a body that is already gone.
            Sim = null;
            world.Remove(this);
            // A dying component won't be enabled again, so its library body is removed; otherwise
            // it is parked for the next EngineEnable.
            if (_dying) world.Sim.RemoveBody(sim);
            else
            {
                world.Sim.ParkBody(sim);
                _parked = sim;
            }
            // colliders left behind (the body component alone went away) fall back to the next body or static
            for (int i = 0; i < s_scratch.Count; i++)
                if (s_scratch[i].IsLive && s_scratch[i].sceneObject.activeInHierarchy) s_scratch[i].Reattach();
            s_scratch.Clear();
        }

        internal override void EngineDestroy()
        {
            // World is null when the component was never enabled, and then neither the loop nor
            // the removal has anything to do.
            for (int i = 0; World != null && i < World.Joints.Count; i++) World.Joints[i].BodyDestroyed(this);
            // Covers destruction while disabled, when the library body is still parked from the
            // earlier EngineDisable.
            if (_parked != null && World != null) World.Sim.RemoveBody(_parked);
            _parked = null;
        }

        internal override void EngineTransformChanged()
        {
            // Only flags the change, so several writes between two syncs cost one teleport. While
            // disabled nothing is flagged, as EngineEnable reads the transform afresh.
            if (Sim == null || World == null) return;
            _dirty = true;
            World.MarkDirty();
        }

        internal override void EngineParentChanged()
        {
            // A new parent changes Depth and UnderBody, so the world must sort its bodies again
            // before it writes poses.
            World?.HierarchyChanged();
        }

        internal bool IsLive => Sim != null;

        internal void AttachCollider(Collider c)
        {
            // A collider is listed once, yet the rebuild runs on each call, because one that is
            // already listed may come back with a new shape or pose.
            if (!Attached.Contains(c)) Attached.Add(c);
            RebuildShapes();
        }

        internal void DetachCollider(Collider c)
        {
            // Removing an unknown collider, or one from a body without a library body, needs no
            // rebuild.
            if (Attached.Remove(c) && Sim != null) RebuildShapes();
        }

        /// <summary>
        /// Places every collider's shape relative to the centre of mass and recomputes mass properties.
        /// The library keeps the body origin at the centre of mass, so the shapes move, not the body.
        /// </summary>
        internal void RebuildShapes()
        {
            if (Sim == null || World == null) return;
            var t = transform;
            Vector3 bodyPos = t.position;
            Quaternion bodyRot = t.rotation;
            Quaternion inv = Quaternion.Inverse(bodyRot);
            _builtScale = t.lossyScale;

            Vector3 com = _centerOfMass;
            // Computed before any shape is placed, since each placement below subtracts it.
            if (!_centerOfMassSet) com = ComputedCenterOfMass(bodyPos, inv);
            _centerOfMass = com;

            for (int i = 0; i < Attached.Count; i++)
            {
                var c = Attached[i];
                c.LocalPose(bodyPos, inv, out Vector3 lp, out Quaternion lr);
                var inner = c.Inner();
                // Combines the collider's rotation relative to the body with the rotation its
                // shape needs on its own.
                var m = JMatrix.CreateFromQuaternion(lr.ToJ()) * c.ShapeRotation;
                // Offsets count from the centre of mass. A collider at x = 3 on a body whose
                // centre is at x = 1 is placed at x = 2.
                World.Sim.AttachCollider(c.SimData, inner, Sim, (lp - com).ToJ(), m, default, default);
            }
            var rb = Sim.Rb;
            // Puts the library body at the world centre of mass. With the object at (5, 0), turned
            // 90° about Z, and a centre of (1, 0), that is (5, 1).
            rb.Position = (bodyPos + bodyRot * com).ToJ();
            rb.Orientation = bodyRot.ToJ();
            // Follows the loop because it sums over the shapes the library body now holds.
            UpdateMass();
            // Takes the Z of the centre of mass, which differs from the object's Z when the centre
            // has a Z offset.
            Sim.PinZ = rb.Position.Z;
            World.Sim.Redepth(rb);
        }

        /// <summary>
        /// Averages the collider centroids weighted by volume, in body space and without triggers.
        /// Volumes 1 at x = 0 and 3 at x = 4 give 12 / 4 = 3. With no solid volume the centre is
        /// the object origin.
        /// </summary>
        private Vector3 ComputedCenterOfMass(Vector3 bodyPos, Quaternion inv)
        {
            Vector3 sum = Vector3.zero;
            float volume = 0f;
            for (int i = 0; i < Attached.Count; i++)
            {
                var c = Attached[i];
                if (c.isTrigger) continue;
                float v = c.Volume();
                c.LocalPose(bodyPos, inv, out Vector3 lp, out Quaternion lr);
                sum += (lp + lr * c.Centroid) * v;
                volume += v;
            }
            return volume > 0f ? sum / volume : Vector3.zero;
        }

        /// <summary>
        /// Sums the inertia of the solid shapes and scales it so that their combined mass equals
        /// _mass. Shapes that sum to 4 on a body of mass 2 have their inertia halved, so shape
        /// sizes set the distribution but not the total.
        /// </summary>
        private void UpdateMass()
        {
            if (Sim == null) return;
            var rb = Sim.Rb;
            JSymmetricMatrix inertia = default;
            float volume = 0f;
            foreach (var s in rb.Shapes)
            {
                // Triggers add neither mass nor inertia.
                if (s is ColliderShape cs && cs.Collider.IsTrigger) continue;
                s.CalculateMassInertia(out var si, out _, out float sm);
                inertia = Add(inertia, si);
                volume += sm;
            }
            float m = MathF.Max(_mass, 1e-7f);
            // Without solid shapes there is no ratio to scale by, so the body gets a uniform
            // inertia equal to its mass and can still turn.
            if (volume <= 0f) inertia = Scale(JSymmetricMatrix.Identity, m);
            else inertia = Scale(inertia, m / volume);
            // An override replaces the computed tensor entirely, whatever the shapes are.
            if (_inertiaOverride is Vector3 d) inertia = Diagonal(d);
            // The last argument says that these are plain values and not inverses.
            rb.SetMassInertia(inertia, m, false);
        }

        /// <summary>
        /// The six stored entries describe the whole symmetric matrix. Both helpers change their
        /// by-value copy, so the caller's matrix stays as it was.
        /// </summary>
        private static JSymmetricMatrix Add(JSymmetricMatrix a, JSymmetricMatrix b)
        {
            a.M11 += b.M11; a.M12 += b.M12; a.M13 += b.M13; a.M22 += b.M22; a.M23 += b.M23; a.M33 += b.M33;
            return a;
        }

        private static JSymmetricMatrix Scale(JSymmetricMatrix a, float s)
        {
            a.M11 *= s; a.M12 *= s; a.M13 *= s; a.M22 *= s; a.M23 *= s; a.M33 *= s;
            return a;
        }

        private static JSymmetricMatrix Diagonal(Vector3 d)
        {
            var m = default(JSymmetricMatrix);
            // The floor keeps the tensor invertible when a component is zero or negative. The
            // inertiaTensor getter still returns the override as assigned.
            m.M11 = MathF.Max(d.x, 1e-9f); m.M22 = MathF.Max(d.y, 1e-9f); m.M33 = MathF.Max(d.z, 1e-9f);
            return m;
        }

        /// <summary>
        /// Copies the whole set of settings to the library body, whichever one changed. Without a
        /// library body it does nothing, and EngineEnable pushes them later.
        /// </summary>
        private void PushSettings()
        {
            if (Sim == null) return;
            var rb = Sim.Rb;
            Sim.Drag = _drag;
            Sim.AngularDrag = _angularDrag;
            Sim.MaxAngularVelocity = _maxAngularVelocity;
            Sim.IsKinematic = _isKinematic;
            Sim.NeverSleep = _neverSleep;
            // Comes after the drag values are stored, so whatever reads them next finds the new
            // ones.
            World!.Sim.MarkDampingDirty();
            rb.AffectedByGravity = _useGravity;
            var type = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
            if (rb.MotionType != type) rb.MotionType = type;
            // Starts from LinearZ, which no constraint removes, and adds X, Y and rotation about Z
            // unless frozen. Rotation about X or Y is never allowed, which keeps the body's
            // turning in the plane.
            var axes = MotionAxes.LinearZ;
            if ((_constraints & RigidbodyConstraints.FreezePositionX) == 0) axes |= MotionAxes.LinearX;
            if ((_constraints & RigidbodyConstraints.FreezePositionY) == 0) axes |= MotionAxes.LinearY;
            if ((_constraints & RigidbodyConstraints.FreezeRotationZ) == 0) axes |= MotionAxes.AngularZ;
            if (rb.AllowedMotion != axes) rb.AllowedMotion = axes;
            // Modes other than Discrete all map to the same library switch.
            rb.EnableCcd = _ccd != CollisionDetectionMode.Discrete;
            rb.DeactivationTime = _neverSleep ? TimeSpan.MaxValue : TimeSpan.FromSeconds(_sleepDelay);
        }

        // ---- pose sync -------------------------------------------------------------------------

        /// <summary>A transform write since the last step: teleport (velocity kept) or rescale.</summary>
        internal void SyncFromTransform()
        {
            // The world visits all its bodies in a full sync, so those whose transform wasn't
            // touched leave here.
            if (!_dirty || Sim == null) return;
            _dirty = false;
            var t = transform;
            Vector3 pos = t.position;
            Quaternion rot = t.rotation;
            Vector3 scale = t.lossyScale;
            // The rebuild also places the body at the new pose, so a move written together with a
            // rescale needs no Teleport and gives a kinematic body no push velocity.
            if (scale != _builtScale)
            {
                RebuildShapes();
                _writtenPosition = pos; _writtenRotation = rot;
                return;
            }
            // A write that restored the agreed pose isn't a move.
            if (pos == _writtenPosition && rot == _writtenRotation) return;
            if (_isKinematic && World != null && World.StepLength > 0f)
            {
                // A kinematic body pushes with the speed of its move: it carries that velocity through
                // the next step and is put back on the written pose afterwards.
                float inv = 1f / World.StepLength;
                // A move of 0.05 units with a step of 0.01 s becomes 5 units per second. It has to
                // be worked out before Teleport, which overwrites the written pose.
                Vector3 dv = (pos - _writtenPosition) * inv;
                var dq = rot * Quaternion.Inverse(_writtenRotation);
                // For a turn about Z, the angle is twice atan2(z, w). A quarter turn has z = w ≈
                // 0.707, so π/4 doubles to π/2, or about 157 rad/s at a step of 0.01 s. The
                // doubled value can span two full turns, hence the wrap.
                float dw = ServoMapping.Wrap(2f * MathF.Atan2(dq.z, dq.w)) * inv;
                Teleport(pos, rot);
                // Set after Teleport, which puts the previous velocities back.
                Sim.Rb.Velocity = new JVector(dv.x, dv.y, 0f);
                Sim.Rb.AngularVelocity = new JVector(0f, 0f, dw);
                _kinematicMove = true;
                return;
            }
            // A dynamic body jumps to the new pose and keeps moving as before.
            Teleport(pos, rot);
        }

        /// <summary>
        /// Set when a kinematic move was given a velocity for one step; WriteToTransform consumes
        /// it.
        /// </summary>
        private bool _kinematicMove;

        private static bool Finite(Vector3 v) => float.IsFinite(v.x) && float.IsFinite(v.y) && float.IsFinite(v.z);

        private void Teleport(Vector3 pos, Quaternion rot)
        {
            // Rejects a pose with NaN or infinity before it reaches the solver. One bad quaternion
            // component makes the whole sum non-finite, so a single test covers all four.
            if (!Finite(pos) || !float.IsFinite(rot.x + rot.y + rot.z + rot.w)) return;
            var rb = Sim!.Rb;
            // The velocities are saved and restored around the pose writes, so they survive the
            // jump.
            var v = rb.Velocity; var w = rb.AngularVelocity;
            rb.Position = (pos + rot * _centerOfMass).ToJ();
            rb.Orientation = rot.ToJ();
            rb.Velocity = v; rb.AngularVelocity = w;
            Sim.PinZ = rb.Position.Z;
            World!.Sim.Redepth(rb);
            // Recorded as agreed, so the next write-back doesn't take the teleport for a simulated
            // move.
            _writtenPosition = pos;
            _writtenRotation = rot;
        }

        /// <summary>
        /// Carries the solved pose back to the transform. The world calls it in order of depth, so
        /// a parent has its final pose before a child is written.
        /// </summary>
        internal void WriteToTransform(ParentFrames frames)
        {
            if (Sim == null) return;
            // The transform already holds the target, while the step has carried the body past it.
            // The body goes back to the written pose and loses its borrowed velocity, so it
            // doesn't drift on during the next step.
            if (_kinematicMove)
            {
                _kinematicMove = false;
                var body = Sim.Rb;
                body.Position = (_writtenPosition + _writtenRotation * _centerOfMass).ToJ();
                body.Orientation = _writtenRotation.ToJ();
                body.Velocity = JVector.Zero;
                body.AngularVelocity = JVector.Zero;
                return;
            }
            ref var d = ref Sim.Rb.Data;
            Quaternion rot = d.Orientation.ToQ();
            // Reverses the offset that Teleport adds, turning the centre of mass back into the
            // object origin.
            Vector3 pos = d.Position.ToV() - rot * _centerOfMass;
            // under another body the parent's write moved us along: write even when we kept still
            if (!UnderBody && pos == _writtenPosition && rot == _writtenRotation) return;
            frames.Write(transform, pos, rot);
            // Remembered so that the next sync sees only writes made by others as changes.
            _writtenPosition = pos;
            _writtenRotation = rot;
        }

        // ---- properties --------------------------------------------------------------------------

        public float mass
        {
            get { ThrowIfDestroyed(); return _mass; }
            set
            {
                ThrowIfDestroyed();
                // Written as a negated test so that NaN lands on the floor too, along with zero
                // and negative values.
                if (!(value > 0f)) value = 1e-7f;
                // the inertia scales in proportion with the mass
                if (_inertiaOverride is Vector3 d) _inertiaOverride = d * (value / _mass);
                // Assigned after the override was scaled, because the ratio needs the old mass.
                // Going from 1 to 3 turns an override of 2 into 6.
                _mass = value;
                UpdateMass();
            }
        }

        public float drag
        {
            get { ThrowIfDestroyed(); return _drag; }
            set { ThrowIfDestroyed(); _drag = MathF.Max(0f, value); PushSettings(); }
        }

        public float angularDrag
        {
            get { ThrowIfDestroyed(); return _angularDrag; }
            set { ThrowIfDestroyed(); _angularDrag = MathF.Max(0f, value); PushSettings(); }
        }

        /// <summary>|ω| cap in rad/s applied after every step; unset bodies use the project default.</summary>
        public float maxAngularVelocity
        {
            get
            {
                ThrowIfDestroyed();
                if (!float.IsNaN(_maxAngularVelocity)) return _maxAngularVelocity;
                // Before the first enable there is no world to ask, so the static setting answers.
                return World != null ? World.Sim.DefaultMaxAngularVelocity : Physics.defaultMaxAngularVelocity;
            }
            set { ThrowIfDestroyed(); _maxAngularVelocity = MathF.Max(0f, value); PushSettings(); }
        }

        public bool useGravity
        {
            get { ThrowIfDestroyed(); return _useGravity; }
            set { ThrowIfDestroyed(); _useGravity = value; PushSettings(); }
        }

        public bool isKinematic
        {
            get { ThrowIfDestroyed(); return _isKinematic; }
            set { ThrowIfDestroyed(); if (_isKinematic == value) return; _isKinematic = value; PushSettings(); }
        }

        /// <summary>Bodies that must never sleep (characters: a sleeping body ignores its drives).</summary>
        public bool neverSleep
        {
            get { ThrowIfDestroyed(); return _neverSleep; }
            // The new setting alone doesn't rouse a body that is already asleep, so it is woken as
            // well.
            set { ThrowIfDestroyed(); _neverSleep = value; PushSettings(); if (value) WakeUp(); }
        }

        /// <summary>Seconds a body (and everything it touches or is jointed to) must rest before it sleeps.</summary>
        public float sleepDelay
        {
            get { ThrowIfDestroyed(); return _sleepDelay; }
            set
            {
                ThrowIfDestroyed();
                // NaN and infinity can't become a TimeSpan in PushSettings. Negative delays are
                // accepted and count as zero.
                if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), "A sleep delay is a finite number of seconds.");
                _sleepDelay = MathF.Max(0f, value);
                PushSettings();
            }
        }

        public const float DefaultSleepDelay = 1f;

        public RigidbodyConstraints constraints
        {
            get { ThrowIfDestroyed(); return _constraints; }
            set { ThrowIfDestroyed(); _constraints = value; PushSettings(); }
        }

        public bool freezeRotation
        {
            // True only if all bits of the combined flag are set. Both accessors go through
            // constraints, which does the destroyed check and the push.
            get => (constraints & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
            set => constraints = value ? constraints | RigidbodyConstraints.FreezeRotation : constraints & ~RigidbodyConstraints.FreezeRotation;
        }

        public CollisionDetectionMode collisionDetectionMode
        {
            get { ThrowIfDestroyed(); return _ccd; }
            set { ThrowIfDestroyed(); _ccd = value; PushSettings(); }
        }

        public Vector3 velocity
        {
            get
            {
                ThrowIfDestroyed();
                // While disabled, the field holds the saved or last assigned value.
                if (Sim == null) return _velocity;
                var v = Sim.Rb.Velocity;
                return new Vector3(v.X, v.Y, 0f);
            }
            set
            {
                ThrowIfDestroyed();
                if (!Finite(value)) return; // one NaN would spread through the whole island
                _velocity = new Vector3(value.x, value.y, 0f);
                if (Sim == null) return;
                // Flushes waiting transform writes first: syncing a moved kinematic body sets its
                // velocity and would otherwise overwrite this one later.
                World!.SyncTransforms();
                Sim.Rb.Velocity = new JVector(value.x, value.y, 0f);
                // A sleeping body would not act on the new velocity, so it is woken.
                Sim.Rb.SetActivationState(true);
            }
        }

        /// <summary>(0, 0, ω) in rad/s; written X/Y components are ignored.</summary>
        public Vector3 angularVelocity
        {
            get
            {
                ThrowIfDestroyed();
                return new Vector3(0f, 0f, Sim == null ? _angularVelocity : Sim.Rb.AngularVelocity.Z);
            }
            set
            {
                ThrowIfDestroyed();
                if (!float.IsFinite(value.z)) return;
                _angularVelocity = value.z;
                if (Sim == null) return;
                Sim.Rb.AngularVelocity = new JVector(0f, 0f, value.z);
                Sim.Rb.SetActivationState(true);
            }
        }

        public Vector3 centerOfMass
        {
            get { ThrowIfDestroyed(); return _centerOfMass; }
            // An assigned centre stays until ResetCenterOfMass; collider changes no longer move
            // it. The rebuild shifts the shapes so that the object itself keeps its place.
            set { ThrowIfDestroyed(); _centerOfMass = value; _centerOfMassSet = true; RebuildShapes(); }
        }

        public void ResetCenterOfMass()
        {
            ThrowIfDestroyed();
            // While disabled, the old centre stays readable until the rebuild on enable computes a
            // new one.
            _centerOfMassSet = false;
            RebuildShapes();
        }

        public Vector3 worldCenterOfMass
        {
            get
            {
                ThrowIfDestroyed();
                // The library position is the centre of mass itself, so no offset is needed.
                if (Sim != null) return Sim.Rb.Position.ToV();
                return transform.TransformPoint(_centerOfMass);
            }
        }

        /// <summary>Diagonal inertia about the centre of mass, body axes.</summary>
        public Vector3 inertiaTensor
        {
            get
            {
                ThrowIfDestroyed();
                // The override wins; without a library body the answer is the mass on each axis,
                // and otherwise the library's inverse inertia is inverted per axis.
                if (_inertiaOverride is Vector3 d) return d;
                if (Sim == null) return Vector3.one * _mass;
                var inv = Sim.Rb.InverseInertia;
                return new Vector3(Inv(inv.M11), Inv(inv.M22), Inv(inv.M33));
            }
            set { ThrowIfDestroyed(); _inertiaOverride = value; UpdateMass(); }
        }

        public Quaternion inertiaTensorRotation
        {
            // The tensor is kept along the body axes, so the rotation is fixed and an assigned
            // value is dropped.
            get { ThrowIfDestroyed(); return Quaternion.identity; }
            set { ThrowIfDestroyed(); }
        }

        /// <summary>
        /// A zero inverse stands for an axis that can't be turned, which reads as infinite inertia.
        /// </summary>
        private static float Inv(float v) => v > 0f ? 1f / v : float.PositiveInfinity;

        /// <summary>The simulated pose (equal to the transform after each step).</summary>
        public Vector3 position
        {
            get
            {
                ThrowIfDestroyed();
                if (Sim == null) return transform.position;
                // Brings in pending transform writes, so a position assigned just before is read
                // back. The result is the object origin and not the library position, which is the
                // centre of mass.
                World!.SyncTransforms();
                return _writtenPosition;
            }
            // Goes through the transform, so the next sync decides what it means: a teleport for a
            // dynamic body, a move with velocity for a kinematic one.
            set { ThrowIfDestroyed(); transform.position = value; }
        }

        public Quaternion rotation
        {
            get
            {
                ThrowIfDestroyed();
                if (Sim == null) return transform.rotation;
                World!.SyncTransforms();
                return _writtenRotation;
            }
            set { ThrowIfDestroyed(); transform.rotation = value; }
        }

        public void MovePosition(Vector3 position) => this.position = position;
        public void MoveRotation(Quaternion rotation) => this.rotation = rotation;

        // ---- sleep -------------------------------------------------------------------------------

        public bool IsSleeping()
        {
            ThrowIfDestroyed();
            // A body whose WakeStep equals the current step count is reported awake, even if the
            // library still has it as inactive.
            return Sim != null && !Sim.Rb.IsActive && Sim.WakeStep != World!.Sim.StepCount;
        }

        public void Sleep()
        {
            ThrowIfDestroyed();
            // Ignored for bodies marked neverSleep.
            if (Sim != null && !_neverSleep) Sim.Rb.SetActivationState(false);
        }

        public void WakeUp()
        {
            ThrowIfDestroyed();
            Sim?.Rb.SetActivationState(true);
        }

        // ---- forces ------------------------------------------------------------------------------

        public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
        {
            ThrowIfDestroyed();
            // Kinematic bodies take no forces, and a non-finite force is dropped before it can
            // enter the pending sums.
            if (Sim == null || _isKinematic || !Finite(force)) return;
            switch (mode)
            {
                // Everything is queued as a velocity change. Force and Acceleration go to the
                // per-second sum, the other modes to the instant one, and Force and Impulse are
                // divided by the mass first: a force of 10 on mass 2 queues 5 per second.
                case ForceMode.Force: Sim.PendingPerSecond += force / _mass; break;
                case ForceMode.Acceleration: Sim.PendingPerSecond += force; break;
                case ForceMode.Impulse: Sim.PendingInstant += force / _mass; break;
                default: Sim.PendingInstant += force; break;
            }
            Sim.Rb.SetActivationState(true);
        }

        public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

        public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(rotation * force, mode);

        /// <summary>Torque about world Z only; positive turns counter-clockwise seen from the camera.</summary>
        public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
        {
            ThrowIfDestroyed();
            if (Sim == null || _isKinematic || torque.z == 0f || !float.IsFinite(torque.z)) return;
            float inertia = Sim.InertiaZ;
            // With infinite inertia about Z the body can't turn, so the torque is dropped in all
            // modes, including those that don't divide by inertia.
            if (!float.IsFinite(inertia)) return;
            float t = torque.z;
            switch (mode)
            {
                // Mirrors AddForce, with the inertia about Z in place of the mass.
                case ForceMode.Force: Sim.PendingAngularPerSecond += t / inertia; break;
                case ForceMode.Acceleration: Sim.PendingAngularPerSecond += t; break;
                case ForceMode.Impulse: Sim.PendingAngularInstant += t / inertia; break;
                default: Sim.PendingAngularInstant += t; break;
            }
            Sim.Rb.SetActivationState(true);
        }

        public void AddTorque(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddTorque(new Vector3(x, y, z), mode);

        public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(rotation * torque, mode);

        public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
        {
            AddForce(force, mode);
            Vector3 r = position - worldCenterOfMass;
            // The Z part of r × force. A force of (3, 0) applied 2 above the centre gives 0 × 0 -
            // 2 × 3 = -6, a clockwise turn. A force through the centre gives zero, which AddTorque
            // ignores.
            AddTorque(new Vector3(0f, 0f, r.x * force.y - r.y * force.x), mode);
        }

        /// <summary>
        /// Pushes away from <c>centre - up × upwardsModifier</c>: force × (1 - d/radius) inside the
        /// radius (full force when radius is 0), at the centre of mass.
        /// </summary>
        public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius,
            float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
        {
            ThrowIfDestroyed();
            Vector3 com = worldCenterOfMass;
            Vector3 origin = explosionPosition - Vector3.up * upwardsModifier;
            Vector3 delta = com - origin;
            // The falloff uses the distance to the real explosion point, while the direction comes
            // from the lowered origin, so upwardsModifier tilts the push without weakening it. At
            // distance 1 with radius 4 the scale is 0.75.
            float d = (com - explosionPosition).magnitude;
            float scale;
            if (explosionRadius <= 0f) scale = 1f;
            else if (d >= explosionRadius) return;
            else scale = 1f - d / explosionRadius;
            float len = delta.magnitude;
            // At the origin itself there is no direction to normalise, so the push goes straight
            // up.
            Vector3 dir = len > 1e-6f ? delta / len : Vector3.up;
            AddForce(dir * (explosionForce * scale), mode);
        }

        /// <summary>v + ω × (p - worldCenterOfMass).</summary>
        public Vector3 GetPointVelocity(Vector3 worldPoint)
        {
            Vector3 v = velocity;
            float w = angularVelocity.z;
            Vector3 r = worldPoint - worldCenterOfMass;
            // With ω = 2, a point 1 to the right of the centre gains (0, 2), upwards as for a
            // counter-clockwise turn.
            return v + new Vector3(-w * r.y, w * r.x, 0f);
        }

        public Vector3 GetRelativePointVelocity(Vector3 relativePoint) => GetPointVelocity(transform.TransformPoint(relativePoint));
    }
}
