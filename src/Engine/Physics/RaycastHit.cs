/*
 * Describes one hit and derives its owner from the collider: transform is that of the attached
 * body, or the collider's own when it has no body.
 */
namespace Engine
{
    public struct RaycastHit
    {
        public Vector3 point;
        public Vector3 normal;
        public float distance;
        public Collider collider;
        public readonly Rigidbody? rigidbody => collider != null ? collider.attachedRigidbody : null;
        public readonly Transform? transform
        {
            get
            {
                if (collider == null) return null;
                var rb = collider.attachedRigidbody;
                return rb != null ? rb.transform : collider.transform;
            }
        }
    }
}
