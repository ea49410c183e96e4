using System;

namespace Engine
{
    /// <summary>
    /// A contact as one side sees it. Records are reused from step to step: read what you need inside
    /// the callback (copy <see cref="contacts"/> with <see cref="GetContacts"/> to keep points).
    /// </summary>
    public sealed class Collision
    {
        private readonly ContactPoint[][] _byCount = { Array.Empty<ContactPoint>(), new ContactPoint[1], new ContactPoint[2], new ContactPoint[3], new ContactPoint[4] };
        internal readonly ContactPoint[] Buffer = new ContactPoint[4];
        internal int Count;

        /// <summary>The other collider.</summary>
        public Collider collider { get; internal set; } = null!;
        /// <summary>The other collider's body, or none.</summary>
        public Rigidbody? rigidbody { get; internal set; }
        /// <summary>The other collider's own object.</summary>
        public SceneObject gameObject { get; internal set; } = null!;
        public SceneObject sceneObject => gameObject;
        /// <summary>The struck object: the other body's transform, else the other collider's.</summary>
        public Transform transform { get; internal set; } = null!;
        /// <summary>Other body's velocity minus this body's, at the first point, from before the solve.</summary>
        public Vector3 relativeVelocity { get; internal set; }
        /// <summary>Total impulse on this side in the step.</summary>
        public Vector3 impulse { get; internal set; }

        public int contactCount => Count;

        public ContactPoint GetContact(int index)
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return Buffer[index];
        }

        public ContactPoint[] contacts
        {
            get
            {
                var a = _byCount[Count];
                Array.Copy(Buffer, a, Count);
                return a;
            }
        }

        public int GetContacts(ContactPoint[] results)
        {
            int n = Math.Min(results.Length, Count);
            Array.Copy(Buffer, results, n);
            return n;
        }
    }
}
