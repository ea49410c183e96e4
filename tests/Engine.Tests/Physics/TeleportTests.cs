/*
 * Checks that writing a pose through a transform, on the body's own object or on its parent, moves
 * the rigidbody at once and leaves its velocities alone. Each case hangs a crate one unit from a
 * holder, takes a step, gives the body a motion and then writes one pose. The transform's
 * resulting world pose is the yardstick for the body, for a raycast and for the step that follows.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Physics
{
    public class TeleportTests
    {
        [Theory]
        [InlineData("position")]
        [InlineData("rotation")]
        [InlineData("ancestor position")]
        [InlineData("ancestor rotation")]
        [InlineData("local position")]
        public void WritingThePoseOfABodyOrAnAncestorTeleportsItAndKeepsItsVelocity(string what)
        {
            using var s = new PhysicsScene();
            Engine.Physics.gravity = Vector3.zero;
            var holder = new SceneObject("holder");
            var crate = new SceneObject("crate");
            crate.transform.SetParent(holder.transform, false);
            crate.transform.localPosition = new Vector3(1f, 0f, 0f);
            crate.AddComponent<BoxCollider>().size = new Vector3(1f, 0.2f, 0.2f);
            var body = crate.AddComponent<Rigidbody>();
            // Drag on the spin would shrink the 0.5 during the last step and fail the final
            // assert.
            body.angularDrag = 0f;
            s.Steps(1);
            body.velocity = new Vector3(0f, 2f, 0f);
            body.angularVelocity = new Vector3(0f, 0f, 0.5f);

            var turn = Quaternion.Euler(0f, 0f, 90f);
            switch (what)
            {
                case "position": crate.transform.position = new Vector3(5f, 5f, 0f); break;
                case "rotation": crate.transform.rotation = turn; break;
                case "ancestor position": holder.transform.position = new Vector3(4f, 5f, 0f); break;
                case "ancestor rotation": holder.transform.rotation = turn; break;
                case "local position": crate.transform.localPosition = new Vector3(5f, 5f, 0f); break;
            }
            // Read back from the transform so that ancestor cases need no sums of their own: a
            // holder at (4, 5, 0) puts the crate at (5, 5, 0), and a holder turned by 90 degrees
            // puts it at (0, 1, 0).
            Vector3 expected = crate.transform.position;
            Quaternion expectedTurn = crate.transform.rotation;

            // the body and queries see the new pose at once
            Assert.True((body.position - expected).magnitude < 1e-4f);
            Assert.True(Quaternion.Angle(body.rotation, expectedTurn) < 0.01f);
            // The ray starts 5 units in front and the box is 0.2 deep, so a hit is due at about
            // 4.9, well inside the range of 10.
            Assert.True(Engine.Physics.Raycast(expected + new Vector3(0f, 0f, -5f), Vector3.forward, out var hit, 10f));
            Assert.True(hit.rigidbody == body);
            // and the next step starts from it with the velocity kept
            s.Steps(1);
            // A step of 0.01 s at 2 units a second lifts the body by 0.02.
            Assert.InRange((body.position - (expected + new Vector3(0f, 0.02f, 0f))).magnitude, 0f, 1e-3f);
            Assert.Equal(2f, body.velocity.y, 3);
            Assert.Equal(0.5f, body.angularVelocity.z, 3);
        }
    }
}
