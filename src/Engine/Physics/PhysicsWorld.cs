using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// The physics of one host: the simulation, the live bodies, colliders and joints of its scene
    /// objects, and the step that joins them. The step reads top to bottom: sync transform writes,
    /// solve (forces, pre-solve velocities, library step, angular clamp, touching pairs), write poses,
    /// measure joint loads; then <see cref="DispatchStepEvents"/> raises triggers, contacts and breaks.
    /// </summary>
    [EngineSystem(20)]
    internal sealed class PhysicsWorld : IEngineSystem
    {
        public readonly PhysicsSimulation Sim = new();
        internal readonly List<Rigidbody> Bodies = new(64);
        internal readonly List<Collider> Colliders = new(128);
        internal readonly List<Joint> Joints = new(64);

        private readonly List<Joint> _broken = new();
        private readonly List<Joint> _driveDirty = new(64);
        private readonly ParentFrames _parentFrames = new();
        private int _layersSeen = -1;
        private readonly ContactDispatcher _dispatch;
        private bool _bodiesSorted = true;
        private bool _syncDirty = true;
        private float _lastDt = 0.01f;
        private EngineHost? _host;

        public bool Simulate = true;
        public bool QueriesHitTriggers = true;
        public float BounceThreshold
        {
            get => Sim.BounceThreshold;
            set => Sim.BounceThreshold = value;
        }

        internal readonly PhysicsQueries Queries;

        public PhysicsWorld()
        {
            _dispatch = new ContactDispatcher(this);
            Queries = new PhysicsQueries(this);
        }

        public static PhysicsWorld Current
        {
            get
            {
                var host = EngineHost.RequireCurrent();
                return host.GetSystem<PhysicsWorld>() ?? throw new InvalidOperationException("The host has no physics world.");
            }
        }

        internal float StepLength => _lastDt;
        internal float SubstepLength => _lastDt / Math.Max(1, Sim.Substeps);

        // ---- registration --------------------------------------------------------------------

        internal void Add(Rigidbody body) { Bodies.Add(body); _bodiesSorted = false; }
        internal void Remove(Rigidbody body) => Bodies.Remove(body);
        internal void Add(Collider collider) { Colliders.Add(collider); _layersSeen = -1; }
        internal void Remove(Collider collider) => Colliders.Remove(collider);
        internal void Add(Joint joint) => Joints.Add(joint);
        internal void Remove(Joint joint) => Joints.Remove(joint);
        internal void HierarchyChanged() { _bodiesSorted = false; _syncDirty = true; }
        internal void MarkDirty() => _syncDirty = true;

        /// <summary>
        /// A drive edit: only that joint's servo needs pushing. The game edits drives every step, and a
        /// full sync on each query after one walked every body, collider and joint.
        /// </summary>
        internal void MarkDriveDirty(Joint joint)
        {
            if (joint.InDriveList) return;
            joint.InDriveList = true;
            _driveDirty.Add(joint);
        }

        // ---- the step ------------------------------------------------------------------------

        public void Install(EngineHost host) => _host = host;

        public void PhysicsStep(float dt)
        {
            if (dt != _lastDt) _syncDirty = true; // drives map their gains with the step length
            _lastDt = dt;
            if (!Simulate) return;
            SyncTransforms();
            Sim.Stages = _host != null ? _host.Stages : null;
            Sim.Step(dt);
            WritePoses();
            MeasureJoints();
        }

        public void DispatchStepEvents()
        {
            if (!Simulate) return;
            _dispatch.DispatchTriggers();
            _dispatch.DispatchContacts();
            DispatchBreaks();
        }

        /// <summary>Transform writes since the last step or query become teleports and rescales.</summary>
        internal void SyncTransforms()
        {
            RefreshLayers();
            if (!_syncDirty)
            {
                // nothing moved and no build is due: only the edited drives, whose pushes are independent
                var edited = _driveDirty;
                for (int i = 0; i < edited.Count; i++) edited[i].RebuildIfNeeded();
                ClearDriveList();
                return;
            }
            _syncDirty = false;
            ClearDriveList();
            var bodies = Bodies;
            for (int i = 0; i < bodies.Count; i++) bodies[i].SyncFromTransform();
            var colliders = Colliders;
            for (int i = 0; i < colliders.Count; i++) colliders[i].SyncFromTransform();
            // building a joint may need bodies that were synced just now
            var joints = Joints;
            for (int i = 0; i < joints.Count; i++) joints[i].RebuildIfNeeded();
        }

        private void ClearDriveList()
        {
            var edited = _driveDirty;
            for (int i = 0; i < edited.Count; i++) edited[i].InDriveList = false;
            edited.Clear();
        }

        /// <summary>Layers are plain object fields: read them before each step and query once any changed.</summary>
        private void RefreshLayers()
        {
            int writes = SceneObject.LayerWrites;
            if (writes == _layersSeen) return;
            _layersSeen = writes;
            var colliders = Colliders;
            for (int i = 0; i < colliders.Count; i++) colliders[i].RefreshLayer();
        }

        private void WritePoses()
        {
            if (!_bodiesSorted) SortBodies();
            // these writes tell no transform hook (ParentFrames.Write): they are no teleports
            var bodies = Bodies;
            var frames = _parentFrames;
            int depth = -1;
            for (int i = 0; i < bodies.Count; i++)
            {
                var b = bodies[i];
                if (b.Depth != depth) { frames.Clear(); depth = b.Depth; }
                b.WriteToTransform(frames);
            }
            frames.Clear();
        }

        /// <summary>Parents first, so a child's world pose is written after its parent moved.</summary>
        private void SortBodies()
        {
            for (int i = 0; i < Bodies.Count; i++)
            {
                var b = Bodies[i];
                b.Depth = Depth(b.transform);
                var p = b.transform.parent;
                b.UnderBody = p != null && p.GetComponentInParent<Rigidbody>() != null;
            }
            Bodies.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
            _bodiesSorted = true;
        }

        private static int Depth(Transform t)
        {
            int d = 0;
            for (var p = t.parent; p != null; p = p.parent) d++;
            return d;
        }

        private void MeasureJoints()
        {
            float h = SubstepLength;
            var joints = Joints;
            for (int i = 0; i < joints.Count; i++)
            {
                var j = joints[i];
                j.Measure(h);
                if (j.ShouldBreak) _broken.Add(j);
            }
        }

        private void DispatchBreaks()
        {
            for (int i = 0; i < _broken.Count; i++)
            {
                var j = _broken[i];
                if (!EngineObject.Alive(j)) continue;
                j.Break();
            }
            _broken.Clear();
        }

        public void Dispose() => Sim.Dispose();
    }
}
