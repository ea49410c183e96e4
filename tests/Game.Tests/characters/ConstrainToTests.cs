/*
 * Checks that ConstrainTo copies its target's position plus a world offset, and its z rotation, on
 * the axes its flags allow. Mover shifts the target in OnUpdate while Host.Step runs the frames,
 * so the result also shows whether the copy is made after that frame's motion. A second test
 * destroys the target and expects the follower to stay put.
 */
using Engine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Characters
{
    public class ConstrainToTests : GameFixture
    {
        /// <summary>Moves its object during the frame, as a body's pose write-back or a script would.</summary>
        sealed class Mover : Behaviour
        {
            public Vector3 step;
            public float turn;
            protected override void OnUpdate()
            {
                transform.position += step;
                transform.rotation = Quaternion.Euler(0f, 0f, turn) * transform.rotation;
            }
        }

        [Theory]
        [InlineData(true, true, true, true)]
        [InlineData(true, true, false, true)]
        [InlineData(false, true, true, false)]
        [InlineData(true, false, false, false)]
        public void TheFollowerCopiesTheConstrainedAxesOfThisFramesMotion(bool x, bool y, bool z, bool angle)
        {
            var target = new SceneObject("Target");
            target.transform.position = new Vector3(1f, 2f, 3f);
            var mover = target.AddComponent<Mover>();
            mover.step = new Vector3(0.5f, 0.25f, -1f);
            mover.turn = 30f;
            var follower = new SceneObject("Follower");
            // Differs from the expected copy on all three axes, so a write to an unconstrained
            // axis shows up.
            Vector3 start = new(-4f, -5f, -6f);
            follower.transform.position = start;
            var c = follower.AddComponent<ConstrainTo>();
            c._targetTransform = target.transform;
            c._worldOffset = new Vector3(0f, 1f, 0f);
            (c._constrainX, c._constrainY, c._constrainZ, c._constrainAngle) = (x, y, z, angle);

            // Two frames take the target from (1, 2, 3) to (2, 2.5, 1), and the offset makes that
            // (2, 3.5, 1). A copy lagging one frame would read (1.5, 3.25, 2).
            Host.Step(2, 0.02f);

            // two frames of motion: the copy is of the position the target reached this frame
            Vector3 want = new Vector3(2f, 2.5f, 1f) + c._worldOffset, got = follower.transform.position;
            Assert.Equal(x ? want.x : start.x, got.x, 4);
            Assert.Equal(y ? want.y : start.y, got.y, 4);
            Assert.Equal(z ? want.z : start.z, got.z, 4);
            float zAngle = follower.transform.rotation.eulerAngles.z;
            // Two turns of 30 degrees add up to 60; the follower starts unrotated, so it stays at
            // 0 when the angle is unconstrained.
            Assert.Equal(angle ? 60f : 0f, zAngle, 2);
        }

        [Fact]
        public void ALostTargetLeavesTheFollowerWhereItIs()
        {
            var target = new SceneObject("Target");
            var follower = new SceneObject("Follower");
            follower.transform.position = new Vector3(7f, 0f, 0f);
            follower.AddComponent<ConstrainTo>()._targetTransform = target.transform;
            // The target stood at the origin, so a copied x would read 0 instead of 7.
            EngineObject.Destroy(target);
            Host.Step(2, 0.02f);
            Assert.Equal(7f, follower.transform.position.x, 4);
        }
    }
}
