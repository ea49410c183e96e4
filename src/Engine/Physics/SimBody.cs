using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine
{
    /// <summary>The simulation side of a rigid body: the library body plus what the library lacks.</summary>
    internal sealed class SimBody
    {
        public readonly RigidBody Rb;
        public object? Owner;

        // Velocity changes waiting for the next step: per-second ones (forces, accelerations) and
        // instant ones (impulses, velocity changes). Mass is divided out when added.
        public Vector3 PendingPerSecond;
        public Vector3 PendingInstant;
        public float PendingAngularPerSecond;
        public float PendingAngularInstant;

        public Vector3 PreVelocity;
        public float PreAngularVelocity;
        public Vector3 PreCentre;

        /// <summary>The last finite pose the body started a step from; a blown-up body goes back there.</summary>
        public JVector GoodPosition;
        public JQuaternion GoodOrientation = JQuaternion.Identity;

        public float Drag;
        public float AngularDrag = 0.05f;
        /// <summary>NaN means the project-wide default.</summary>
        public float MaxAngularVelocity = float.NaN;
        /// <summary>Depth the body is held at (its transform's Z).</summary>
        public float PinZ;
        public bool IsKinematic;
        public bool NeverSleep;
        /// <summary>In the free list, waiting for another owner.</summary>
        public bool Freed;
        /// <summary>
        /// The step a parked body came back in: the library wakes it only when the next step starts, and
        /// a body just added counts as awake until then, as a fresh one is.
        /// </summary>
        public int WakeStep = -1;

        /// <summary>Bodies joined to this one by a joint with collision off, once per such joint (each lists the other).</summary>
        public PartnerSet<SimBody> NoCollide;

        public SimBody(RigidBody rb) { Rb = rb; }

        /// <summary>Back to a fresh body's state, for a parked library body taken again.</summary>
        public void Reset()
        {
            Owner = null;
            ClearPending();
            PreVelocity = Vector3.zero; PreAngularVelocity = 0f; PreCentre = Vector3.zero;
            GoodPosition = JVector.Zero; GoodOrientation = JQuaternion.Identity;
            Drag = 0f; AngularDrag = 0.05f; MaxAngularVelocity = float.NaN;
            PinZ = 0f; IsKinematic = false; NeverSleep = false; Freed = false; WakeStep = -1;
        }

        public bool HasPending =>
            PendingPerSecond != Vector3.zero || PendingInstant != Vector3.zero ||
            PendingAngularPerSecond != 0f || PendingAngularInstant != 0f;

        public void ClearPending()
        {
            PendingPerSecond = Vector3.zero; PendingInstant = Vector3.zero;
            PendingAngularPerSecond = 0f; PendingAngularInstant = 0f;
        }

        /// <summary>Velocity of a world point from the pre-solve sample.</summary>
        public Vector3 PrePointVelocity(Vector3 p)
        {
            Vector3 r = p - PreCentre;
            // ω = (0, 0, w): ω × r = (-w·r.y, w·r.x, 0)
            return PreVelocity + new Vector3(-PreAngularVelocity * r.y, PreAngularVelocity * r.x, 0f);
        }

        public float InertiaZ
        {
            get
            {
                var inv = Rb.InverseInertia;
                return inv.M33 > 0f ? 1f / inv.M33 : float.PositiveInfinity;
            }
        }
    }
}
