/*
 * Sets up a PhysicsSimulation directly, so tests can reach its bodies, colliders and contacts
 * without a host. Ground and Ball attach their shapes to Sim, and Step then advances it by a fixed
 * Dt.
 */
using System;
using Engine;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Tests.Physics
{
    /// <summary>Bodies and colliders straight on the simulation layer, without scene objects.</summary>
    internal sealed class SimFixture : IDisposable
    {
        public readonly PhysicsSimulation Sim = new();
        /// <summary>
        /// Seconds per step, so 200 steps make 2 seconds.
        /// </summary>
        public const float Dt = 0.01f;

        public SimCollider Ground(float top = 0f, int layer = 10)
        {
            var c = new SimCollider { Layer = layer };
            // A null body makes the collider static, so its place is passed here; Ball sets it on
            // the body instead.
            Sim.AttachCollider(c, new BoxShape(40f, 1f, 4f), null, JVector.Zero, JMatrix.Identity,
                new JVector(0f, top - 0.5f, 0f), JQuaternion.Identity);
            return c;
        }

        public (SimBody body, SimCollider collider) Ball(Vector3 at, float radius = 0.25f, float mass = 1f, int layer = 0, bool trigger = false)
        {
            var body = Sim.CreateBody(null);
            body.Rb.Position = at.ToJ();
            body.PinZ = at.z;
            var c = new SimCollider { Layer = layer, IsTrigger = trigger };
            Sim.AttachCollider(c, new SphereShape(radius), body, JVector.Zero, JMatrix.Identity, default, default);
            // Comes after attaching, because the library derives the inertia from the body's
            // shapes.
            body.Rb.SetMassInertia(mass);
            return (body, c);
        }

        public void Step(int n = 1)
        {
            for (int i = 0; i < n; i++) Sim.Step(Dt);
        }

        public void Dispose() => Sim.Dispose();
    }
}
