using System;
using Engine;

namespace Framework
{
    /// <summary>
    /// An oriented box in world space. Its unit space is TRS(center, rotation, dimensions / 2), in which
    /// the box is the cube from -1 to +1 on every axis.
    /// </summary>
    [Serializable]
    public struct Box3
    {
        [Authored] private Vector3 _center;
        [Authored] private Quaternion _rotation;
        [Authored] private Vector3 _dimensions;

        public Box3(Vector3 center, Quaternion rotation, Vector3 dimensions)
        {
            _center = center;
            _rotation = rotation;
            _dimensions = dimensions;
        }

        public Box3(Vector3 center, Vector3 dimensions) : this(center, Quaternion.identity, dimensions) { }

        public Box3(Matrix4x4 matrix) : this(matrix.GetTranslation(), matrix.GetRotation(), matrix.GetScale() * 2f) { }

        /// <summary>The transform's unit cube.</summary>
        public Box3(Transform transform) : this(transform.position, transform.rotation, transform.lossyScale) { }

        public Box3(Bounds bounds) : this(bounds.center, Quaternion.identity, bounds.extents * 2f) { }

        public Box3(BoxCollider collider) : this(
            collider.transform.TransformPoint(collider.center),
            collider.transform.rotation,
            Vector3.Scale(collider.transform.lossyScale, collider.size)) { }

        public Vector3 Center { readonly get => _center; set => _center = value; }
        public Quaternion Rotation { readonly get => _rotation; set => _rotation = value; }
        public Vector3 Dimensions { readonly get => _dimensions; set => _dimensions = value; }

        public Vector3 Extents
        {
            readonly get => _dimensions / 2f;
            set => _dimensions = value * 2f;
        }

        public readonly float Volume => _dimensions.x * _dimensions.y * _dimensions.z;
        public readonly Matrix4x4 AsMatrix => Matrix4x4.TRS(_center, _rotation, _dimensions / 2f);

        public readonly Vector3 ForwardFacePosition => _center + _rotation * new Vector3(0f, 0f, _dimensions.z / 2f);
        public readonly Vector3 BackFacePosition => _center + _rotation * new Vector3(0f, 0f, -_dimensions.z / 2f);
        public readonly Vector3 RightFacePosition => _center + _rotation * new Vector3(_dimensions.x / 2f, 0f, 0f);
        public readonly Vector3 LeftFacePosition => _center + _rotation * new Vector3(-_dimensions.x / 2f, 0f, 0f);
        public readonly Vector3 TopFacePosition => _center + _rotation * new Vector3(0f, _dimensions.y / 2f, 0f);
        public readonly Vector3 BottomFacePosition => _center + _rotation * new Vector3(0f, -_dimensions.y / 2f, 0f);

        public readonly Vector3 ForwardDirection => _rotation.GetForwardVector();
        public readonly Vector3 BackDirection => _rotation.GetBackVector();
        public readonly Vector3 LeftDirection => _rotation.GetLeftVector();
        public readonly Vector3 RightDirection => _rotation.GetRightVector();
        public readonly Vector3 UpDirection => _rotation.GetUpVector();
        public readonly Vector3 DownDirection => _rotation.GetDownVector();

        /// <summary>A point of the unit space mapped into the world.</summary>
        public readonly Vector3 TransformPoint(Vector3 localPoint) => AsMatrix.MultiplyPoint3x4(localPoint);

        /// <summary>
        /// A world point in the unit space. Along a zero dimension (a flat box) a point in the box's plane
        /// maps to 0 and any other to an infinity, so a flat box holds only the points of its face.
        /// </summary>
        public readonly Vector3 InverseTransformPoint(Vector3 point)
        {
            Vector3 local = Quaternion.Inverse(_rotation) * (point - _center);
            return new Vector3(Unit(local.x, _dimensions.x), Unit(local.y, _dimensions.y), Unit(local.z, _dimensions.z));
        }

        private static float Unit(float offset, float dimension)
        {
            if (dimension != 0f) return offset / (dimension / 2f);
            return offset == 0f ? 0f : offset > 0f ? float.PositiveInfinity : float.NegativeInfinity;
        }

        /// <summary>Faces, edges and corners count as inside.</summary>
        public readonly bool ContainsPoint(Vector3 point)
        {
            Vector3 p = InverseTransformPoint(point);
            return p.x >= -1f && p.x <= 1f && p.y >= -1f && p.y <= 1f && p.z >= -1f && p.z <= 1f;
        }

        public readonly Vector3 ClosestPoint(Vector3 point)
        {
            if (ContainsPoint(point)) return point;
            Vector3 p = InverseTransformPoint(point);
            return TransformPoint(new Vector3(Maths.Clamp(p.x, -1f, 1f), Maths.Clamp(p.y, -1f, 1f), Maths.Clamp(p.z, -1f, 1f)));
        }

        /// <summary>The bottom face, then the top, each starting at -x, +z.</summary>
        public readonly Vector3[] GetCorners()
        {
            Matrix4x4 m = AsMatrix;
            return new[]
            {
                m.MultiplyPoint3x4(new Vector3(-1f, -1f, 1f)), m.MultiplyPoint3x4(new Vector3(1f, -1f, 1f)),
                m.MultiplyPoint3x4(new Vector3(1f, -1f, -1f)), m.MultiplyPoint3x4(new Vector3(-1f, -1f, -1f)),
                m.MultiplyPoint3x4(new Vector3(-1f, 1f, 1f)), m.MultiplyPoint3x4(new Vector3(1f, 1f, 1f)),
                m.MultiplyPoint3x4(new Vector3(1f, 1f, -1f)), m.MultiplyPoint3x4(new Vector3(-1f, 1f, -1f)),
            };
        }

        /// <summary>
        /// Run before the value is stored (nothing needs doing after a load): a box that was never set up
        /// is stored as a unit cube.
        /// </summary>
        public void OnBeforeSerialize()
        {
            if (_rotation.IsValid()) return;
            if (_dimensions == Vector3.zero) _dimensions = Vector3.one;
            _rotation = Quaternion.identity;
        }
    }
}
