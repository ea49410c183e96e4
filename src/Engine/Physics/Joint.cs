/*
 * Keeps a joint component and its solver constraints in step. Setters that affect the shape or
 * drive only store the value and raise a flag; RebuildIfNeeded later does the work. It goes
 * through TryBuild, which resolves bodies and anchors and passes the subclass's BuildParams to
 * SimJoint, and then ApplyDrive. Measure records the load and decides whether ShouldBreak holds;
 * Break removes the constraints, notifies behaviours and destroys the joint. World is null until
 * EngineEnable first runs and stays set after a disable, so _live tells whether the joint takes
 * part.
 */
using System;

namespace Engine
{
    /// <summary>
    /// What configurable and fixed joints share: the bodies, anchors, frame axes, collision switch,
    /// break thresholds and the library constraints. The rest pose, frame and anchors are captured
    /// when the joint is built (before the next step after creation, activation, a new connected body
    /// or a new anchor or axis); a scale change alone keeps them.
    /// </summary>
    public abstract class Joint : Component
    {
        [Authored] private Rigidbody? _connectedBody;
        [Authored] private Vector3 _anchor;
        [Authored] private Vector3 _connectedAnchor;
        [Authored] private bool _autoConfigure = true;
        [Authored] private Vector3 _axis = Vector3.right;
        [Authored] private Vector3 _secondaryAxis = Vector3.up;
        [Authored] private bool _enableCollision;
        /// <summary>
        /// With infinite thresholds the comparisons in Measure cannot succeed, so a joint holds
        /// under any load until a limit is set.
        /// </summary>
        [Authored] private float _breakForce = float.PositiveInfinity;
        [Authored] private float _breakTorque = float.PositiveInfinity;

        internal readonly SimJoint SimJoint = new();
        internal PhysicsWorld? World;
        /// <summary>
        /// The bodies of the current build; Unbuild sets both to null, which makes BodiesStillLive
        /// fail and so leads to a new build attempt.
        /// </summary>
        internal Rigidbody? Body;
        internal Rigidbody? BuiltConnected;
        private bool _live;
        private bool _needsBuild;
        private bool _noCollideSet;
        private Vector3 _currentForce;
        private Vector3 _currentTorque;
        private bool _breaking;
        /// <summary>
        /// Which frame axis turns in the plane (0 X, 1 Y, 2 Z) and its sign. TryBuild sets both
        /// before BuildParams, which may read them.
        /// </summary>
        internal int InPlaneIndex;
        internal float InPlaneSign = 1f;

        protected Joint() { }

        // ---- fields ------------------------------------------------------------------------------

        public Rigidbody? connectedBody
        {
            get { ThrowIfDestroyed(); return _connectedBody; }
            // Both tests must agree before the set is skipped: a different object that merely
            // compares equal is still stored and built.
            set { ThrowIfDestroyed(); if (_connectedBody == value && ReferenceEquals(_connectedBody, value)) return; _connectedBody = value; RequestBuild(); }
        }

        public Vector3 anchor
        {
            get { ThrowIfDestroyed(); return _anchor; }
            set { ThrowIfDestroyed(); _anchor = value; RequestBuild(); }
        }

        /// <summary>With auto-configuration, the anchor's point in the connected body's frame (or the world).</summary>
        public Vector3 connectedAnchor
        {
            get
            {
                ThrowIfDestroyed();
                // While a build is pending, the value is worked out from the current transforms,
                // as TryBuild would do now. Once built, the captured value is returned.
                if (_autoConfigure && (_needsBuild || !SimJoint.Built)) _connectedAnchor = AutoConnectedAnchor(_connectedBody);
                return _connectedAnchor;
            }
            // With auto-configuration on, a value set here lasts only until the next read or
            // build, which computes it anew.
            set { ThrowIfDestroyed(); _connectedAnchor = value; RequestBuild(); }
        }

        public bool autoConfigureConnectedAnchor
        {
            get { ThrowIfDestroyed(); return _autoConfigure; }
            set { ThrowIfDestroyed(); _autoConfigure = value; RequestBuild(); }
        }

        public Vector3 axis
        {
            get { ThrowIfDestroyed(); return _axis; }
            set { ThrowIfDestroyed(); _axis = value; RequestBuild(); }
        }

        public Vector3 secondaryAxis
        {
            get { ThrowIfDestroyed(); return _secondaryAxis; }
            set { ThrowIfDestroyed(); _secondaryAxis = value; RequestBuild(); }
        }

        public bool enableCollision
        {
            get { ThrowIfDestroyed(); return _enableCollision; }
            set { ThrowIfDestroyed(); if (_enableCollision == value) return; _enableCollision = value; RequestBuild(); }
        }

        public float breakForce
        {
            get { ThrowIfDestroyed(); return _breakForce; }
            // Needs no rebuild, as Measure reads the threshold afresh each time.
            set { ThrowIfDestroyed(); _breakForce = value; }
        }

        public float breakTorque
        {
            get { ThrowIfDestroyed(); return _breakTorque; }
            set { ThrowIfDestroyed(); _breakTorque = value; }
        }

        /// <summary>The constraint force of the last step.</summary>
        public Vector3 currentForce { get { ThrowIfDestroyed(); return _currentForce; } }

        public Vector3 currentTorque { get { ThrowIfDestroyed(); return _currentTorque; } }

        // ---- life cycle ----------------------------------------------------------------------------

        internal override void EngineEnable()
        {
            World = PhysicsWorld.Current;
            // Must be set before RequestBuild, which marks the world dirty only for a live joint.
            _live = true;
            World.Add(this);
            RequestBuild();
        }

        internal override void EngineDisable()
        {
            if (!_live || World == null) return;
            _live = false;
            // A plain disable keeps the constraints for later; a joint being destroyed removes
            // them.
            Unbuild(keep: !_dying);
            World.Remove(this);
        }

        internal override void EngineDestroy()
        {
            EngineDisable();
            // EngineDisable returns early for a joint already disabled, whose constraints may have
            // been kept, so they are removed here.
            if (World != null) SimJoint.Remove(World.Sim.World);
        }

        protected void RequestBuild()
        {
            // The flag is raised even while the joint is not live, so edits made then are not
            // lost.
            _needsBuild = true;
            if (_live && World != null) World.MarkDirty();
        }

        protected void DriveChanged()
        {
            // A joint that is not live needs no mark, because the build that follows enabling sets
            // DriveDirty itself.
            if (_live && World != null) { DriveDirty = true; World.MarkDriveDirty(this); }
        }

        internal bool DriveDirty;
        internal bool InDriveList;

        /// <summary>Before a step or query: build when asked to, push drive edits.</summary>
        internal void RebuildIfNeeded()
        {
            if (!_live || World == null) return;
            // Building comes before the drive check, so a new build gets its gains within the same
            // call.
            if (_needsBuild || !SimJoint.Built || !BodiesStillLive()) TryBuild();
            // the servo gains depend on the substep length too
            if (SimJoint.Built && (DriveDirty || DriveDt != World.StepLength || DriveSubsteps != World.Sim.Substeps))
            {
                DriveDirty = false;
                DriveDt = World.StepLength;
                DriveSubsteps = World.Sim.Substeps;
                ApplyDrive();
            }
        }

        /// <summary>
        /// The step length and substep count of the last ApplyDrive. A change in either, say from 4
        /// substeps to 8, applies the drive again without any edit to it.
        /// </summary>
        internal float DriveDt;
        internal int DriveSubsteps;

        private bool BodiesStillLive()
        {
            if (Body == null || !Body.IsLive) return false;
            // A null here means the joint is tied to the world, which cannot leave, so it does not
            // count as a failure.
            if (!ReferenceEquals(BuiltConnected, null) && !BuiltConnected.IsLive) return false;
            return true;
        }

        private void TryBuild()
        {
            // Runs before the new bodies are looked up, so the old pair's collision switch is
            // undone while SimJoint still names that pair.
            Unbuild(keep: true);
            var body = sceneObject.GetComponent<Rigidbody>();
            if (body == null || !body.IsLive) return;
            var connected = _connectedBody;
            // A connected body that is not live postpones the build rather than tying the joint to
            // the world. Body stays null, so the next RebuildIfNeeded tries again.
            if (connected != null && !connected.IsLive) return;
            // Turns a reference that only compares equal to null into a real null, which
            // BodiesStillLive relies on when it tests BuiltConnected by reference.
            if (connected == null) connected = null;
            _needsBuild = false;
            Body = body;
            BuiltConnected = connected;
            var t = transform;
            Vector3 worldAnchor = t.TransformPoint(_anchor);
            // Makes both anchors meet at build time. With the anchor at world (3, 2, 0) and an
            // unrotated, unscaled connected body at (1, 2, 0), this stores (2, 0, 0), which the
            // next line maps back to (3, 2, 0).
            if (_autoConfigure) _connectedAnchor = AutoConnectedAnchor(connected);
            Vector3 connectedWorld = connected != null ? connected.transform.TransformPoint(_connectedAnchor) : _connectedAnchor;
            (InPlaneIndex, InPlaneSign) = ServoAxes.InPlaneAxis(t.rotation, _axis, _secondaryAxis);
            var p = BuildParams(t.rotation, worldAnchor, connectedWorld);
            SimJoint.Build(World!.Sim.World, body.Sim!.Rb, connected != null ? connected.Sim!.Rb : null, p);
            if (!_enableCollision && connected != null)
            {
                // Recorded in _noCollideSet so that Unbuild reverses only what this joint switched
                // off.
                World.Sim.SetJointNoCollide(body.Sim.Rb, connected.Sim!.Rb, true);
                _noCollideSet = true;
            }
            DriveDirty = true;
        }

        private Vector3 AutoConnectedAnchor(Rigidbody? connected)
        {
            Vector3 worldAnchor = transform.TransformPoint(_anchor);
            return connected != null ? connected.transform.InverseTransformPoint(worldAnchor) : worldAnchor;
        }

        /// <param name="keep">keep the library constraints, disabled, for a rebuild between the same bodies</param>
        private void Unbuild(bool keep = false)
        {
            if (World == null) return;
            // Asks SimJoint for the pair, not the Body fields, so the bodies released are those
            // the constraints were built with.
            if (_noCollideSet && SimJoint.Body != null && SimJoint.Connected != null)
                World.Sim.SetJointNoCollide(SimJoint.Body, SimJoint.Connected, false);
            _noCollideSet = false;
            if (keep && SimJoint.Built) World.Sim.Keep(SimJoint);
            else if (!keep) SimJoint.Remove(World.Sim.World);
            Body = null;
            BuiltConnected = null;
        }

        /// <summary>Frame axes in world space: X = axis, Y = secondary, Z = X × Y.</summary>
        protected static void FrameAxes(Quaternion rotation, Vector3 axis, Vector3 secondary, out Vector3 x, out Vector3 y, out Vector3 z)
        {
            // An axis too short to normalise falls back to X.
            x = axis.sqrMagnitude < 1e-12f ? Vector3.right : axis.normalized;
            // Removes the part of secondary along x so the two are perpendicular: x (1, 0, 0) with
            // secondary (1, 1, 0) leaves (0, 1, 0).
            y = secondary - Vector3.Dot(secondary, x) * x;
            if (y.sqrMagnitude < 1e-10f) y = Vector3.Cross(x, Vector3.Dot(x, Vector3.up) > 0.9f ? Vector3.right : Vector3.up);
            y = y.normalized;
            z = Vector3.Cross(x, y);
            x = rotation * x; y = rotation * y; z = rotation * z;
        }

        internal abstract JointBuildParams BuildParams(Quaternion rotation, Vector3 worldAnchor, Vector3 connectedWorldAnchor);

        /// <summary>
        /// Does nothing by default, for joints without a drive such as FixedJoint.
        /// </summary>
        internal virtual void ApplyDrive() { }

        // ---- loads and breaking ------------------------------------------------------------------

        internal void Measure(float substepLength)
        {
            if (!SimJoint.Built) { _currentForce = Vector3.zero; _currentTorque = Vector3.zero; return; }
            SimJoint.MeasureLoad(substepLength, out Vector3 f, out float tq);
            _currentForce = f;
            _currentTorque = new Vector3(0f, 0f, tq);
            // A load exactly at the threshold holds: force (60, 80, 0) has magnitude 100 and does
            // not exceed a breakForce of 100. Torque is about world Z and counts in either
            // direction.
            _breaking = f.magnitude > _breakForce || MathF.Abs(tq) > _breakTorque;
        }

        internal bool ShouldBreak => _breaking;

        /// <summary>Stops holding now, tells the object's components, and goes at the step's destroy point.</summary>
        internal void Break()
        {
            _breaking = false;
            // Removes the constraints before the callbacks, so receivers already find the bodies
            // free.
            Unbuild();
            if (World != null) World.Remove(this);
            _live = false;
            // Receivers get the threshold, not the measured load, read before any callback could
            // change it.
            float force = _breakForce;
            var comps = ComponentsScratch;
            comps.Clear();
            sceneObject.GetComponents(comps);
            for (int i = 0; i < comps.Count; i++)
            {
                var b = comps[i];
                if ((PhysicsCallbackTable.For(b.GetType()) & PhysicsCallbacks.JointBreak) == 0) continue;
                // A throwing receiver is logged and passed over, so the others are told and
                // Destroy is still reached.
                try { b.OnJointBreak(force); }
                catch (Exception ex) { Log.Exception(ex, b); }
            }
            comps.Clear();
            // With _live already false, EngineDisable returns at once during destruction and does
            // not remove the joint from the world again.
            Destroy(this);
        }

        private static readonly System.Collections.Generic.List<Behaviour> ComponentsScratch = new();

        internal void BodyLeaving(Rigidbody body)
        {
            // Keeps the constraints and asks for a rebuild, so the joint can resume once its
            // bodies are live again.
            if (Body == body || BuiltConnected == body) { Unbuild(keep: true); _needsBuild = true; }
        }

        /// <summary>A joint to a destroyed body goes with it, without a break callback.</summary>
        internal void BodyDestroyed(Rigidbody body)
        {
            // Compares the authored body, not BuiltConnected, so a joint that is not built at the
            // moment is caught too.
            if (ReferenceEquals(_connectedBody, body) || ReferenceEquals(sceneObject.GetComponent<Rigidbody>(), body))
            {
                Unbuild();
                Destroy(this);
            }
        }
    }
}
