/*
 * Adds shortcuts to Transform for changing one axis, resetting, converting to and from matrices,
 * moving a parent without its children and destroying children. Nothing is stored here; each
 * method reads the transform's present values and writes new ones straight back. Methods with
 * Local or Scale in the name, and Reset, work relative to the parent, while the other position
 * methods work in world space.
 */
using Engine;

namespace Framework
{
    /// <summary>One-axis setters, reset, matrix import and export, moving a parent alone, destroying children.</summary>
    public static class TransformExtensions
    {
        /// <summary>
        /// Reads the whole vector, changes one axis and assigns the vector back, since the
        /// assignment is what moves the transform. The other two axes are rewritten with the values
        /// just read.
        /// </summary>
        public static void AddX(this Transform transform, float amount) { Vector3 p = transform.position; p.x += amount; transform.position = p; }
        public static void AddY(this Transform transform, float amount) { Vector3 p = transform.position; p.y += amount; transform.position = p; }
        public static void AddZ(this Transform transform, float amount) { Vector3 p = transform.position; p.z += amount; transform.position = p; }

        /// <summary>
        /// Replaces the world coordinate, where AddX offsets it.
        /// </summary>
        public static void SetX(this Transform transform, float value) { Vector3 p = transform.position; p.x = value; transform.position = p; }
        public static void SetY(this Transform transform, float value) { Vector3 p = transform.position; p.y = value; transform.position = p; }
        public static void SetZ(this Transform transform, float value) { Vector3 p = transform.position; p.z = value; transform.position = p; }

        /// <summary>
        /// Measured from the parent, so the same value can mean another world place than with SetX.
        /// </summary>
        public static void SetLocalX(this Transform transform, float value) { Vector3 p = transform.localPosition; p.x = value; transform.localPosition = p; }
        public static void SetLocalY(this Transform transform, float value) { Vector3 p = transform.localPosition; p.y = value; transform.localPosition = p; }
        public static void SetLocalZ(this Transform transform, float value) { Vector3 p = transform.localPosition; p.z = value; transform.localPosition = p; }

        public static void SetScaleX(this Transform transform, float value) { Vector3 s = transform.localScale; s.x = value; transform.localScale = s; }
        public static void SetScaleY(this Transform transform, float value) { Vector3 s = transform.localScale; s.y = value; transform.localScale = s; }
        public static void SetScaleZ(this Transform transform, float value) { Vector3 s = transform.localScale; s.z = value; transform.localScale = s; }

        public static void SetScale(this Transform transform, float value) => transform.localScale = new Vector3(value, value, value);

        /// <summary>
        /// Puts the transform at its parent's origin, not the world's, unless it has no parent.
        /// </summary>
        public static void Reset(this Transform transform)
        {
            transform.localPosition = Vector3.zero;
            transform.localRotation = Quaternion.identity;
            transform.localScale = Vector3.one;
        }

        /// <summary>World position and rotation from the matrix; its scale becomes the local scale.</summary>
        public static void SetTRS(this Transform transform, Matrix4x4 matrix)
        {
            transform.SetPositionAndRotation(matrix.GetTranslation(), matrix.GetRotation());
            // Under a parent scaled by 2, a matrix scale of 3 therefore ends as a world scale of
            // 6.
            transform.localScale = matrix.GetScale();
        }

        /// <summary>
        /// Built from world values, with lossyScale as the scale; GetLocalTRSMatrix is the
        /// counterpart relative to the parent.
        /// </summary>
        public static Matrix4x4 GetTRSMatrix(this Transform transform) => Matrix4x4.TRS(transform.position, transform.rotation, transform.lossyScale);

        public static Matrix4x4 GetLocalTRSMatrix(this Transform transform) => Matrix4x4.TRS(transform.localPosition, transform.localRotation, transform.localScale);

        /// <summary>
        /// With dontChangeChildren the direct children are compensated first, so they keep their world rotation
        /// and a pure move leaves them where they were.
        /// </summary>
        public static void SetPositionAndRotation(this Transform transform, Vector3 position, Quaternion rotation, bool dontChangeChildren)
        {
            // Has to run before the parent changes, because both differences are measured from its
            // present position and rotation.
            if (dontChangeChildren)
            {
                Vector3 d = position - transform.position;
                // The world turn that takes the old rotation to the new one. Each child is turned
                // by its inverse first, so the parent's turn brings it back to where it pointed.
                Quaternion dq = rotation * Quaternion.Inverse(transform.rotation);
                Quaternion undo = Quaternion.Inverse(dq);
                for (int i = 0; i < transform.childCount; i++)
                {
                    Transform child = transform.GetChild(i);
                    // If the parent moves by 3 along x, a child at x = 5 is first set to 2 and
                    // then carried back to 5. The offset covers the move only, not the swing
                    // around the parent that a turn adds. Deeper descendants simply follow their
                    // own parents.
                    child.SetPositionAndRotation(child.position - d, undo * child.rotation);
                }
            }
            // Two arguments select the other overload, so this is not a recursive call.
            transform.SetPositionAndRotation(position, rotation);
        }

        /// <summary>Deferred: the children stay reachable until the end of the frame.</summary>
        public static void DestroyChildren(this Transform transform)
        {
            // The array is taken before anything is destroyed, so the loop does not depend on the
            // live child count.
            Transform[] children = transform.GetChildren();
            for (int i = 0; i < children.Length; i++) children[i].sceneObject.SmartDestroy();
        }
    }
}
