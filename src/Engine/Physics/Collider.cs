using System;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine
{
    /// <summary>
    /// A shape on the nearest rigid body at or above its object, or static when there is none.
    /// </summary>
    public abstract class Collider : Component
    {
        [Authored] private bool _isTrigger;
        [Authored] private Vector3 _center;
        [Authored] private PhysicsMaterial? _material;

        internal readonly SimCollider SimData = new();
        internal PhysicsWorld? World;
        internal Rigidbody? Body;
        private bool _live;
        private bool _dirty;
        private Vector3 _builtPosition;
        private Quaternion _builtRotation;
        private Vector3 _builtScale;
        private RigidBodyShape? _inner;
        private Vector3 _innerDims;

        protected Collider() { SimData.Owner = this; }

        // ---- settings ----------------------------------------------------------------------------

        /// <summary>A disabled collider leaves the simulation before the next step; its pairs end silently.</summary>
        public bool enabled
        {
            get { ThrowIfDestroyed(); return _enabled; }
            set => SetEnabled(value);
        }

        public bool isTrigger
        {
            get { ThrowIfDestroyed(); return _isTrigger; }
            set { ThrowIfDestroyed(); if (_isTrigger == value) return; _isTrigger = value; SimData.IsTrigger = value; ShapeChanged(); }
        }

        public Vector3 center
        {
            get { ThrowIfDestroyed(); return _center; }
            set { ThrowIfDestroyed(); _center = value; ShapeChanged(); }
        }

        public PhysicsMaterial? sharedMaterial
        {
            get { ThrowIfDestroyed(); return _material; }
            set { ThrowIfDestroyed(); _material = value; ApplyMaterial(); }
        }

        public PhysicsMaterial? material
        {
            get => sharedMaterial;
            set => sharedMaterial = value;
        }

        /// <summary>The body this collider moves with, or none (static).</summary>
        public Rigidbody? attachedRigidbody
        {
            get { ThrowIfDestroyed(); return _live ? Body : FindBody(); }
        }

        // ---- life cycle ----------------------------------------------------------------------------

        internal override void EngineEnable() => Enter();

        internal override void EngineDisable() => Leave();

        internal override void EngineDestroy()
        {
            Leave();
            World?.Sim.ForgetIgnores(SimData);
        }

        internal override void EngineTransformChanged()
        {
            if (!_live || World == null) return;
            _dirty = true;
            World.MarkDirty();
        }

        internal override void EngineParentChanged()
        {
            if (_live) Reattach();
        }

        internal bool IsLive => _live;

        private void Enter()
        {
            if (_live) return;
            World = PhysicsWorld.Current;
            _live = true;
            SimData.IsTrigger = _isTrigger;
            World.Add(this);
            Reattach();
        }

        private void Leave()
        {
            if (!_live || World == null) return;
            _live = false;
            World.Remove(this);
            var body = Body;
            Body = null;
            World.Sim.DetachCollider(SimData);
            if (body != null) body.DetachCollider(this);
        }

        /// <summary>The nearest live body on this object or an ancestor.</summary>
        internal Rigidbody? FindBody()
        {
            for (var t = transform; t != null; t = t.parent)
            {
                var rb = t.sceneObject.GetComponent<Rigidbody>();
                if (rb != null && rb.IsLive) return rb;
            }
            return null;
        }

        /// <summary>Joins the nearest body (or becomes static) with a freshly built shape.</summary>
        internal void Reattach()
        {
            if (!_live || World == null) return;
            var body = FindBody();
            if (Body != null && Body != body) { var old = Body; Body = null; World.Sim.DetachCollider(SimData); old.DetachCollider(this); }
            Body = body;
            World.Sim.SetLayer(SimData, sceneObject.layer);
            var t = transform;
            _builtPosition = t.position;
            _builtRotation = t.rotation;
            _builtScale = t.lossyScale;
            if (body != null)
            {
                body.AttachCollider(this);
            }
            else
            {
                World.Sim.DetachCollider(SimData);
                var m = ShapeRotation;
                World.Sim.AttachCollider(SimData, Inner(), null, JVector.Zero, m,
                    t.TransformPoint(_center).ToJ(), t.rotation.ToJ());
            }
            ApplyMaterial();
        }

        private void ShapeChanged()
        {
            if (_live) Reattach();
        }

        /// <summary>Before a step or query: the layer, and a move or rescale written to the transform.</summary>
        internal void RefreshLayer()
        {
            if (SimData.Layer == _owner.layer) return;
            if (World != null) World.Sim.SetLayer(SimData, _owner.layer);
            else SimData.Layer = _owner.layer;
        }

        internal void SyncFromTransform()
        {
            if (!_dirty) return;
            _dirty = false;
            var t = transform;
            if (t.position == _builtPosition && t.rotation == _builtRotation && t.lossyScale == _builtScale) return;
            if (Body == null && t.lossyScale == _builtScale && SimData.Host != null)
            {
                // a static collider moves with its transform: move its body, keep the shape
                SimData.Host.Position = t.TransformPoint(_center).ToJ();
                SimData.Host.Orientation = t.rotation.ToJ();
                World?.Sim.Redepth(SimData.Host);
                _builtPosition = t.position; _builtRotation = t.rotation;
                return;
            }
            if (Body == null || t.lossyScale != _builtScale || !BodyRelativePoseKept(t)) Reattach();
            else { _builtPosition = t.position; _builtRotation = t.rotation; }
        }

        private bool BodyRelativePoseKept(Transform t)
        {
            // A collider on a child of its body: the body's own move was synced already; only a
            // change of the local pose needs new shapes.
            if (Body == null) return false;
            if (Body.sceneObject == sceneObject) return true;
            var bt = Body.transform;
            var inv = Quaternion.Inverse(bt.rotation);
            LocalPose(bt.position, inv, out Vector3 lp, out Quaternion lr);
            var shape = SimData.Shape;
            if (shape == null) return false;
            return (shape.Translation.ToV() + Body.centerOfMass - lp).sqrMagnitude < 1e-10f;
        }

        private void ApplyMaterial()
        {
            SimData.Material = _material;
            PhysicsSimulation.ApplyMaterialToHost(SimData);
        }

        // ---- shape ---------------------------------------------------------------------------------

        /// <summary>The library shape at the current world scale, centred on its own origin.</summary>
        internal abstract RigidBodyShape BuildShape();

        /// <summary>
        /// The sizes <see cref="BuildShape"/> would use now; a NaN means "always build afresh".
        /// </summary>
        internal virtual Vector3 ShapeDims => new Vector3(float.NaN, 0f, 0f);

        /// <summary>
        /// The library shape, kept while its sizes stay the same: a collider that leaves and comes back
        /// (a pooled prop, a hidden limb) reuses it and its placement instead of allocating new ones.
        /// </summary>
        internal RigidBodyShape Inner()
        {
            var dims = ShapeDims;
            if (_inner != null && dims.x == _innerDims.x && dims.y == _innerDims.y && dims.z == _innerDims.z) return _inner;
            // a collider refitted as it goes (a trigger that follows the view's size) keeps its shape, and so
            // its placed shape, rather than making both anew at every change
            if (_inner != null && !float.IsNaN(dims.x) && !float.IsNaN(_innerDims.x) && Resize(_inner, dims))
            {
                _innerDims = dims;
                return _inner;
            }
            _innerDims = dims;
            return _inner = BuildShape();
        }

        /// <summary>
        /// Gives a shape this collider built the sizes <see cref="ShapeDims"/> now has, in place; false when it
        /// cannot (a new one is built). Only called while the shape is out of the world or about to be placed again.
        /// </summary>
        internal virtual bool Resize(RigidBodyShape shape, Vector3 dims) => false;

        /// <summary>Extra rotation of the library shape inside the collider's frame (capsule direction).</summary>
        internal virtual JMatrix ShapeRotation => JMatrix.Identity;

        internal abstract float Volume();

        /// <summary>Centre of the shape's volume in the collider's frame (scaled), when not at its origin.</summary>
        internal virtual Vector3 Centroid => Vector3.zero;

        /// <summary>The collider centre and rotation in the frame of a body at (bodyPos, inverse rotation).</summary>
        internal void LocalPose(Vector3 bodyPos, Quaternion bodyInverse, out Vector3 position, out Quaternion rotation)
        {
            var t = transform;
            position = bodyInverse * (t.TransformPoint(_center) - bodyPos);
            rotation = bodyInverse * t.rotation;
        }

        internal Vector3 WorldScale => transform.lossyScale;

        internal static float Abs(float v) => MathF.Abs(v);

        // ---- queries on one collider ---------------------------------------------------------------

        public Bounds bounds
        {
            get
            {
                ThrowIfDestroyed();
                World?.SyncTransforms();
                var shape = SimData.Shape;
                if (shape == null) return new Bounds(transform.TransformPoint(_center), Vector3.zero);
                var box = shape.WorldBoundingBox;
                var min = box.Min.ToV(); var max = box.Max.ToV();
                return new Bounds((min + max) * 0.5f, max - min);
            }
        }

        /// <summary>Whether a world point lies inside the collider.</summary>
        public bool ContainsPoint(Vector3 point)
        {
            ThrowIfDestroyed();
            World?.SyncTransforms();
            var shape = SimData.Shape;
            if (shape == null || SimData.Host == null) return false;
            var host = SimData.Host;
            var orientation = JMatrix.CreateFromQuaternion(host.Orientation);
            var p = point.ToJ();
            var pos = host.Position;
            return NarrowPhase.PointTest(in shape, in orientation, in pos, in p);
        }

        /// <summary>The point of the collider nearest to a world point (the point itself when inside).</summary>
        public Vector3 ClosestPoint(Vector3 point)
        {
            ThrowIfDestroyed();
            if (ContainsPoint(point)) return point;
            var shape = SimData.Shape;
            var host = SimData.Host;
            if (shape == null || host == null) return point;
            var probe = SupportPrimitives.CreatePoint();
            var ori = host.Orientation;
            var id = JQuaternion.Identity;
            var pos = host.Position;
            var p = point.ToJ();
            if (NarrowPhase.Distance(in shape, in probe, in ori, in id, in pos, in p, out var onShape, out _, out _, out _))
                return onShape.ToV();
            return point;
        }
    }
}
