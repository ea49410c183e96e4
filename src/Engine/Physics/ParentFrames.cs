namespace Engine
{
    /// <summary>
    /// The inverse world frames of the parents that bodies' poses are written into, kept while the bodies
    /// of one depth are written: an athlete's parts share a parent, and each part's write composed and
    /// inverted the whole chain above it again. Bodies go parents first, so no parent of a body at one
    /// depth is written while that depth is; the frames are dropped when the depth changes.
    /// </summary>
    internal sealed class ParentFrames
    {
        private const int Size = 8;
        private readonly Transform?[] _parents = new Transform?[Size];
        private readonly Matrix4x4[] _toLocal = new Matrix4x4[Size];
        private readonly Quaternion[] _inverseRotation = new Quaternion[Size];
        private int _count;
        private int _next;

        public void Clear()
        {
            for (int i = 0; i < _count; i++) _parents[i] = null;
            _count = 0;
            _next = 0;
        }

        /// <summary>
        /// Writes the world pose the physics simulated into the transform's local fields. The bodies and
        /// colliders below already follow it, so no transform hook is told (a walk of every descendant's
        /// components for each body, each step).
        /// </summary>
        public void Write(Transform t, Vector3 position, Quaternion rotation)
        {
            var parent = t._parent;
            if (ReferenceEquals(parent, null))
            {
                t._localRotation = Quaternion.Normalize(rotation);
                t._localPosition = position;
                return;
            }
            int i = 0;
            while (i < _count && !ReferenceEquals(_parents[i], parent)) i++;
            if (i == _count)
            {
                if (_count < Size) _count++;
                else { i = _next; _next = (_next + 1) % Size; }
                _parents[i] = parent;
                _toLocal[i] = parent.WorldToLocal;
                _inverseRotation[i] = Quaternion.Inverse(parent.WorldRotation);
            }
            t._localRotation = Quaternion.Normalize(_inverseRotation[i] * rotation);
            t._localPosition = _toLocal[i].MultiplyPoint3x4(position);
        }
    }
}
