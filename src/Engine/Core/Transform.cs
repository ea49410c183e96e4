/*
 * Stores a pose relative to the parent and derives world positions, rotations, scales and matrices
 * by walking up the parent chain on each read. The world setters convert back into the parent's
 * frame, and the public pose setters end in PoseChanged, which carries the news down the subtree
 * to components with a transform hook. Links are kept on both sides: a child points to its parent
 * and the parent lists its children in sibling order, while roots are listed by their scene.
 * SetParent brings links, scene membership, active state and pose into step, in an order its
 * callbacks depend on.
 */
using System;
using System.Collections;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>Position, rotation and scale of an object relative to its parent, and the hierarchy.</summary>
    public partial class Transform : Component, IEnumerable<Transform>
    {
        /// <summary>
        /// Null for a root. The checks use ReferenceEquals, so they test the link alone, whatever
        /// == may mean for engine objects.
        /// </summary>
        internal Transform? _parent;
        /// <summary>
        /// List order is sibling order. An entry here and the child's _parent describe the same
        /// link and must change together.
        /// </summary>
        internal readonly List<Transform> _children = new();
        /// <summary>
        /// Only local values are stored. World values are not cached, so moving a parent leaves
        /// nothing to invalidate in its descendants.
        /// </summary>
        internal Vector3 _localPosition;
        internal Quaternion _localRotation = Quaternion.identity;
        internal Vector3 _localScale = Vector3.one;

        protected Transform() { }

        internal Transform RootTransform
        {
            get
            {
                var t = this;
                while (!ReferenceEquals(t._parent, null)) t = t._parent;
                return t;
            }
        }

        /// <summary>A rect transform replacing this one keeps its pose and place in the hierarchy.</summary>
        internal virtual void TakeOver(Transform old)
        {
            _localPosition = old._localPosition;
            _localRotation = old._localRotation;
            _localScale = old._localScale;
            _parent = old._parent;
            // The children are copied first and then pointed at this transform, so both sides of
            // each link agree again.
            _children.AddRange(old._children);
            for (int i = 0; i < _children.Count; i++) _children[i]._parent = this;
            if (!ReferenceEquals(_parent, null))
            {
                // Replaced in place to keep the sibling index: [A, old, B] becomes [A, new, B]. A
                // root needs no such step, because its scene lists the object and not the
                // transform.
                int index = _parent._children.IndexOf(old);
                _parent._children[index] = this;
            }
            // The old transform gives up its links so that it no longer reaches a hierarchy it has
            // left.
            old._children.Clear();
            old._parent = null;
        }

        // --- local pose ---

        public Vector3 localPosition
        {
            get { ThrowIfDestroyed(); return _localPosition; }
            // The field is written before PoseChanged, so hooks that read the pose get the new
            // one.
            set { ThrowIfDestroyed(); _localPosition = value; PoseChanged(); }
        }

        public Quaternion localRotation
        {
            get { ThrowIfDestroyed(); return _localRotation; }
            // Kept at unit length because world rotations are products down the chain and any
            // scale error would multiply. A value of (0, 0, 0, 2) is stored as (0, 0, 0, 1).
            set { ThrowIfDestroyed(); _localRotation = Quaternion.Normalize(value); PoseChanged(); }
        }

        public Vector3 localScale
        {
            get { ThrowIfDestroyed(); return _localScale; }
            set { ThrowIfDestroyed(); _localScale = value; PoseChanged(); }
        }

        public Vector3 localEulerAngles
        {
            get { ThrowIfDestroyed(); return _localRotation.eulerAngles; }
            // The angles themselves are not kept, only the rotation, so reading them back may give
            // different numbers for the same orientation.
            set { ThrowIfDestroyed(); _localRotation = Quaternion.Euler(value); PoseChanged(); }
        }

        // --- world pose ---

        public Vector3 position
        {
            get { ThrowIfDestroyed(); return WorldPosition; }
            set
            {
                ThrowIfDestroyed();
                // Undoes the parent's full transform. Under an unrotated parent at (10, 0, 0) with
                // scale 2, setting (14, 0, 0) stores (2, 0, 0).
                _localPosition = ReferenceEquals(_parent, null) ? value : _parent.WorldToLocal.MultiplyPoint3x4(value);
                PoseChanged();
            }
        }

        public Quaternion rotation
        {
            get { ThrowIfDestroyed(); return WorldRotation; }
            set
            {
                ThrowIfDestroyed();
                // World rotation is parent times local, so the parent's inverse goes on the left.
                // With a parent turned 90 degrees about up, asking for 120 about the same axis
                // stores 30.
                _localRotation = ReferenceEquals(_parent, null)
                    ? Quaternion.Normalize(value)
                    : Quaternion.Normalize(Quaternion.Inverse(_parent.WorldRotation) * value);
                PoseChanged();
            }
        }

        public Vector3 eulerAngles
        {
            get { ThrowIfDestroyed(); return WorldRotation.eulerAngles; }
            // Goes through the rotation setter, which does the destroyed check, the conversion and
            // the notification.
            set { rotation = Quaternion.Euler(value); }
        }

        /// <summary>The product of the local scales down the chain (exact without rotation).</summary>
        public Vector3 lossyScale
        {
            get { ThrowIfDestroyed(); return LossyScale; }
        }

        public Vector3 right
        {
            get => rotation * Vector3.right;
            // Sets a completely new rotation, the one that takes the world axis to the given
            // direction; the previous turn about that direction is lost.
            set => rotation = Quaternion.FromToRotation(Vector3.right, value);
        }

        public Vector3 up
        {
            get => rotation * Vector3.up;
            set => rotation = Quaternion.FromToRotation(Vector3.up, value);
        }

        public Vector3 forward
        {
            get => rotation * Vector3.forward;
            set => rotation = Quaternion.LookRotation(value);
        }

        public Matrix4x4 localToWorldMatrix
        {
            get { ThrowIfDestroyed(); return LocalToWorld; }
        }

        public Matrix4x4 worldToLocalMatrix
        {
            get { ThrowIfDestroyed(); return WorldToLocal; }
        }

        /// <summary>
        /// Uses the parent's matrix only: an object's own rotation and scale do not affect where it
        /// stands.
        /// </summary>
        internal Vector3 WorldPosition => ReferenceEquals(_parent, null) ? _localPosition : _parent.LocalToWorld.MultiplyPoint3x4(_localPosition);

        internal Quaternion WorldRotation
        {
            get
            {
                var r = _localRotation;
                // Each ancestor is multiplied on the left, so the local rotation applies first and
                // the root's last.
                for (var p = _parent; !ReferenceEquals(p, null); p = p._parent) r = p._localRotation * r;
                return r;
            }
        }

        internal Vector3 LossyScale
        {
            get
            {
                var s = _localScale;
                // Multiplies axis by axis: a local 2 under a parent of 3 and a grandparent of 0.5
                // gives 3.
                for (var p = _parent; !ReferenceEquals(p, null); p = p._parent) s = Vector3.Scale(p._localScale, s);
                return s;
            }
        }

        /// <summary>
        /// Rebuilt on each read, with one matrix product per ancestor. Code that converts many
        /// points should read it once and keep the result.
        /// </summary>
        internal Matrix4x4 LocalToWorld
        {
            get
            {
                var m = Matrix4x4.TRS(_localPosition, _localRotation, _localScale);
                for (var p = _parent; !ReferenceEquals(p, null); p = p._parent)
                    m = Matrix4x4.TRS(p._localPosition, p._localRotation, p._localScale) * m;
                return m;
            }
        }

        /// <summary>
        /// Inverts the whole chain's matrix, so it costs a full climb plus an inversion on each
        /// read.
        /// </summary>
        internal Matrix4x4 WorldToLocal => LocalToWorld.inverse;

        public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
        {
            ThrowIfDestroyed();
            // Both parts are worked out from the parent alone, so their order does not matter, and
            // hooks are told once instead of twice.
            _localRotation = ReferenceEquals(_parent, null)
                ? Quaternion.Normalize(rotation)
                : Quaternion.Normalize(Quaternion.Inverse(_parent.WorldRotation) * rotation);
            _localPosition = ReferenceEquals(_parent, null) ? position : _parent.WorldToLocal.MultiplyPoint3x4(position);
            PoseChanged();
        }

        public void SetLocalPositionAndRotation(Vector3 localPosition, Quaternion localRotation)
        {
            ThrowIfDestroyed();
            _localPosition = localPosition;
            _localRotation = Quaternion.Normalize(localRotation);
            PoseChanged();
        }

        // --- moving ---

        public void Translate(Vector3 translation, Space relativeTo = Space.Self)
        {
            // In self space the offset is turned by the world rotation but not scaled: on an
            // object of scale 2, a step of (0, 0, 1) still moves one world unit.
            if (relativeTo == Space.World) position += translation;
            else position += TransformDirection(translation);
        }

        public void Translate(float x, float y, float z, Space relativeTo = Space.Self) => Translate(new Vector3(x, y, z), relativeTo);

        public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
        {
            var q = Quaternion.Euler(eulers);
            // Multiplying on the right turns about the object's own axes, on the left about the
            // world's; swapping the operands would swap the two meanings.
            if (relativeTo == Space.Self) localRotation = _localRotation * q;
            else rotation = q * rotation;
        }

        public void Rotate(float xAngle, float yAngle, float zAngle, Space relativeTo = Space.Self) => Rotate(new Vector3(xAngle, yAngle, zAngle), relativeTo);

        public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self)
        {
            if (relativeTo == Space.Self) localRotation = _localRotation * Quaternion.AngleAxis(angle, axis);
            else rotation = Quaternion.AngleAxis(angle, axis) * rotation;
        }

        /// <summary>Turns about a world axis through a world point, moving the position with it.</summary>
        public void RotateAround(Vector3 point, Vector3 axis, float angle)
        {
            var q = Quaternion.AngleAxis(angle, axis);
            var pos = position;
            // With the point at the origin and the object at (2, 0, 0), 180 degrees about up gives
            // (-2, 0, 0), and the object itself turns by 180 as well.
            SetPositionAndRotation(point + q * (pos - point), q * rotation);
        }

        /// <summary>
        /// Reads the target's position once; the object does not follow the target afterwards.
        /// </summary>
        public void LookAt(Transform target) => LookAt(target.position, Vector3.up);
        public void LookAt(Transform target, Vector3 worldUp) => LookAt(target.position, worldUp);
        public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.up);

        public void LookAt(Vector3 worldPosition, Vector3 worldUp)
        {
            var dir = worldPosition - position;
            // Closer than about 0.000001 units there is no usable direction, so the present
            // rotation is kept.
            if (dir.sqrMagnitude < 1e-12f) return;
            rotation = Quaternion.LookRotation(dir, worldUp);
        }

        // --- conversions ---

        public Vector3 TransformPoint(Vector3 p) { ThrowIfDestroyed(); return LocalToWorld.MultiplyPoint3x4(p); }
        public Vector3 TransformPoint(float x, float y, float z) => TransformPoint(new Vector3(x, y, z));
        public Vector3 InverseTransformPoint(Vector3 p) { ThrowIfDestroyed(); return WorldToLocal.MultiplyPoint3x4(p); }
        public Vector3 InverseTransformPoint(float x, float y, float z) => InverseTransformPoint(new Vector3(x, y, z));
        /// <summary>
        /// Directions are only rotated, so their length is kept. For an unrotated object at (5, 0,
        /// 0) with scale 2, the input (1, 0, 0) stays (1, 0, 0), while TransformPoint gives (7, 0,
        /// 0).
        /// </summary>
        public Vector3 TransformDirection(Vector3 d) { ThrowIfDestroyed(); return WorldRotation * d; }
        public Vector3 TransformDirection(float x, float y, float z) => TransformDirection(new Vector3(x, y, z));
        public Vector3 InverseTransformDirection(Vector3 d) { ThrowIfDestroyed(); return Quaternion.Inverse(WorldRotation) * d; }
        public Vector3 InverseTransformDirection(float x, float y, float z) => InverseTransformDirection(new Vector3(x, y, z));
        /// <summary>
        /// Vectors take rotation and scale but no position: in the same setting (1, 0, 0) becomes
        /// (2, 0, 0).
        /// </summary>
        public Vector3 TransformVector(Vector3 v) { ThrowIfDestroyed(); return LocalToWorld.MultiplyVector(v); }
        public Vector3 TransformVector(float x, float y, float z) => TransformVector(new Vector3(x, y, z));
        public Vector3 InverseTransformVector(Vector3 v) { ThrowIfDestroyed(); return WorldToLocal.MultiplyVector(v); }
        public Vector3 InverseTransformVector(float x, float y, float z) => InverseTransformVector(new Vector3(x, y, z));

        // --- hierarchy ---

        public Transform? parent
        {
            get { ThrowIfDestroyed(); return _parent; }
            // Assigning keeps the world pose; call SetParent with false to keep the local values
            // instead.
            set => SetParent(value, true);
        }

        public Transform root
        {
            get { ThrowIfDestroyed(); return RootTransform; }
        }

        public int childCount
        {
            get { ThrowIfDestroyed(); return _children.Count; }
        }

        public Transform GetChild(int index)
        {
            ThrowIfDestroyed();
            // The unsigned cast turns a negative index into a huge number, so one comparison
            // covers both ends of the range.
            if ((uint)index >= (uint)_children.Count) throw new ArgumentOutOfRangeException(nameof(index));
            return _children[index];
        }

        public void SetParent(Transform? newParent) => SetParent(newParent, true);

        /// <summary>
        /// Re-parents. With worldPositionStays the world position and rotation are kept exactly and the
        /// world scale as nearly as the new parent's scale allows; otherwise the local values are kept.
        /// </summary>
        public void SetParent(Transform? newParent, bool worldPositionStays)
        {
            ThrowIfDestroyed();
            if (!ReferenceEquals(newParent, null) && newParent._destroyed) throw new MissingObjectException(typeof(Transform), newParent.GetName());
            // Setting the present parent again does nothing, so the sibling position stays and no
            // callbacks run.
            if (ReferenceEquals(newParent, _parent)) return;
            // IsChildOf also counts the transform itself, so this refuses parenting to itself. A
            // cycle would make every loop that climbs _parent run forever.
            if (!ReferenceEquals(newParent, null) && newParent.IsChildOf(this))
            {
                Log.Error("Cannot parent '" + name + "' under its own descendant '" + newParent.name + "'.", this);
                return;
            }
            // World values come from the current chain, so they must be taken before the links
            // change.
            Vector3 worldPos = default, worldScale = default;
            Quaternion worldRot = default;
            if (worldPositionStays)
            {
                worldPos = WorldPosition;
                worldRot = WorldRotation;
                worldScale = LossyScale;
            }

            var obj = _owner;
            bool wasActive = obj._activeInHierarchy;
            // Read while the old root can still be reached; after unlinking, the climb would no
            // longer lead to it.
            var oldScene = obj.SceneDataOfRoot;
            // A transform is listed in exactly one place, its scene's roots or its parent's
            // children, and leaves that list before it joins another.
            if (ReferenceEquals(_parent, null)) { if (obj._rootScene != null) obj._rootScene.Roots.Remove(obj); }
            else _parent._children.Remove(this);

            _parent = newParent;
            if (ReferenceEquals(newParent, null))
            {
                // a new root stays in the scene it was in
                var scene = oldScene ?? EngineHost.RequireCurrent().Scenes.TargetForNewObjects;
                obj._rootScene = scene;
                scene.Roots.Add(obj);
            }
            else
            {
                // The newcomer becomes the last sibling.
                newParent._children.Add(this);
                // Only roots hold a scene; a value left here would go stale when the new root
                // changes scene.
                obj._rootScene = null;
            }

            if (worldPositionStays)
            {
                if (ReferenceEquals(newParent, null))
                {
                    // Without a parent, local and world values are the same.
                    _localPosition = worldPos;
                    _localRotation = worldRot;
                    _localScale = worldScale;
                }
                else
                {
                    _localRotation = Quaternion.Normalize(Quaternion.Inverse(newParent.WorldRotation) * worldRot);
                    _localPosition = newParent.WorldToLocal.MultiplyPoint3x4(worldPos);
                    var ps = newParent.LossyScale;
                    // Divides per axis: a world scale of 6 under a parent scale of 2 stores 3.
                    // With a rotated, unevenly scaled parent the result is only approximate.
                    _localScale = new Vector3(SafeDivide(worldScale.x, ps.x), SafeDivide(worldScale.y, ps.y), SafeDivide(worldScale.z, ps.z));
                }
            }

            // Flags are updated after the links and before the callbacks, so that Activate and
            // Deactivate see the final hierarchy. They run only if the effective state really
            // changed.
            SceneObject.RecomputeActive(obj, obj.ParentActiveInHierarchy());
            var host = EngineHost.RequireCurrent();
            if (!wasActive && obj._activeInHierarchy) host.LifeCycle.Activate(obj);
            else if (wasActive && !obj._activeInHierarchy) host.LifeCycle.Deactivate(obj);
            // Those callbacks may have destroyed the object, in which case the remaining
            // notifications are dropped.
            if (obj._destroyed) return;
            LifeCycle.ParentChanged(obj);
            // Sent even when the local values were kept, since the world pose can differ under the
            // new parent.
            PoseChanged();
        }

        /// <summary>
        /// For a divisor near zero the dividend is returned, so a parent flattened on one axis
        /// yields the world scale there instead of infinity.
        /// </summary>
        static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

        /// <summary>
        /// True for the transform itself and for ancestors at any depth; null gives false.
        /// </summary>
        public bool IsChildOf(Transform parent)
        {
            ThrowIfDestroyed();
            for (var t = this; !ReferenceEquals(t, null); t = t._parent)
                if (ReferenceEquals(t, parent)) return true;
            return false;
        }

        /// <summary>
        /// Each SetParent call shortens the list, which ends the loop. It works from the last child
        /// back, so [A, B, C] join the scene's roots in the order C, B, A, each keeping its world
        /// pose.
        /// </summary>
        public void DetachChildren()
        {
            ThrowIfDestroyed();
            while (_children.Count > 0) _children[_children.Count - 1].SetParent(null, true);
        }

        /// <summary>The direct child with that name; a slash-separated path walks down. Inactive children count.</summary>
        public Transform? Find(string path)
        {
            ThrowIfDestroyed();
            ArgumentNullException.ThrowIfNull(path);
            var current = this;
            int start = 0;
            // For "Arm/Hand" the first pass reads "Arm" and sets start to 4; the second finds no
            // further slash, reads "Hand" and stops. The bound includes path.Length so that an
            // empty path or a trailing slash still yields an empty segment, which matches only a
            // child with an empty name.
            while (start <= path.Length)
            {
                int slash = path.IndexOf('/', start);
                int end = slash < 0 ? path.Length : slash;
                var segment = path.AsSpan(start, end - start);
                Transform? next = null;
                var children = current._children;
                for (int i = 0; i < children.Count; i++)
                {
                    // Exact, case-sensitive match. The first of several equal names is taken, and
                    // the search does not come back to try the others if a later segment fails.
                    if (segment.SequenceEqual(children[i].GetName().AsSpan())) { next = children[i]; break; }
                }
                if (ReferenceEquals(next, null)) return null;
                current = next;
                if (slash < 0) break;
                start = slash + 1;
            }
            return current;
        }

        public int GetSiblingIndex()
        {
            ThrowIfDestroyed();
            // A linear search in the list that holds this transform; roots are counted among their
            // scene's roots, and a root without a scene reports 0.
            if (!ReferenceEquals(_parent, null)) return _parent._children.IndexOf(this);
            var scene = _owner._rootScene;
            return scene == null ? 0 : scene.Roots.IndexOf(_owner);
        }

        public void SetSiblingIndex(int index)
        {
            ThrowIfDestroyed();
            if (!ReferenceEquals(_parent, null)) Move(_parent._children, this, index);
            else if (_owner._rootScene != null) Move(_owner._rootScene.Roots, _owner, index);
            SiblingOrderChanged();
        }

        /// <summary>
        /// The index is the final position, because it is applied after the item is taken out:
        /// moving A to 2 in [A, B, C] leaves [B, C] and then gives [B, C, A]. Clamping lets
        /// out-of-range values mean the nearest end.
        /// </summary>
        static void Move<T>(List<T> list, T item, int index) where T : class
        {
            int from = list.IndexOf(item);
            if (from < 0) return;
            list.RemoveAt(from);
            index = Math.Clamp(index, 0, list.Count);
            list.Insert(index, item);
        }

        public void SetAsFirstSibling() => SetSiblingIndex(0);
        /// <summary>
        /// Relies on Move clamping the index to the end of the list.
        /// </summary>
        public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

        /// <summary>For rect layouts and draw order: the sibling order under this transform's parent changed.</summary>
        internal virtual void SiblingOrderChanged() { }

        /// <summary>Unlinks a tree being destroyed from its parent or scene, with no callbacks.</summary>
        internal void DetachForDestroy()
        {
            // Only the outer list is changed. This transform's own _parent and _rootScene stay
            // set, and the tree below it stays linked.
            if (!ReferenceEquals(_parent, null)) _parent._children.Remove(this);
            else if (_owner._rootScene != null) _owner._rootScene.Roots.Remove(_owner);
        }

        // --- change notification for engine components (bodies teleport, colliders rescale) ---

        internal void PoseChanged()
        {
            // Skips the walk over the subtree when the hook flag says there is nobody to tell.
            if (ComponentTypeInfo.AnyTransformHooks) NotifyPoseChanged(this);
        }

        /// <summary>
        /// Covers the whole subtree because descendants' world poses depend on this one; an
        /// object's components hear of it before its children's do.
        /// </summary>
        static void NotifyPoseChanged(Transform t)
        {
            var comps = t._owner._components;
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                // An earlier hook in this loop may have destroyed a component that is still
                // listed.
                if (c._typeInfo.HasTransformHook && !c._destroyed)
                {
                    // Caught per component, so one failing hook does not keep the others from
                    // being told.
                    try { c.EngineTransformChanged(); }
                    catch (Exception ex) { Log.Exception(ex, c); }
                }
            }
            var children = t._children;
            for (int i = 0; i < children.Count; i++) NotifyPoseChanged(children[i]);
        }

        /// <summary>foreach over the children without allocating; re-parenting inside the loop does not throw.</summary>
        public ChildEnumerator GetEnumerator()
        {
            ThrowIfDestroyed();
            return new ChildEnumerator(this);
        }

        /// <summary>
        /// Enumerating through the interface boxes the struct; foreach on a Transform variable uses
        /// the public method and avoids that.
        /// </summary>
        IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => GetEnumerator();
        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        public struct ChildEnumerator : IEnumerator<Transform>
        {
            readonly Transform _owner;
            int _index;
            Transform? _current;

            internal ChildEnumerator(Transform owner)
            {
                _owner = owner;
                _index = 0;
                _current = null;
            }

            /// <summary>
            /// Holds null before the first MoveNext and after the last one.
            /// </summary>
            public readonly Transform Current => _current!;
            readonly object IEnumerator.Current => _current!;

            public bool MoveNext()
            {
                var children = _owner._children;
                // The count is read from the live list at each step, so children appended during
                // the loop are visited and removals cannot push the index past the end.
                if (_index >= children.Count) { _current = null; return false; }
                _current = children[_index++];
                return true;
            }

            public void Reset() { _index = 0; _current = null; }
            public readonly void Dispose() { }
        }
    }
}
