/*
 * Checks four physics helpers on small scenes built in code: drag, a tilt switch, a deadly floor
 * and the rebuilding of joints. Most tests fill in a component's fields, let Host from GameFixture
 * step the engine, and read the result off the bodies, colliders or counters. The floor test reads
 * its positions without a step.
 */
using Engine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Presentation.Scenery
{
    public class PhysicsTweakTests : GameFixture
    {
        static Rigidbody Body(Vector3 velocity)
        {
            var obj = new SceneObject("body");
            obj.AddComponent<SphereCollider>().radius = 0.1f;
            var body = obj.AddComponent<Rigidbody>();
            body.useGravity = false;
            body.velocity = velocity;
            return body;
        }

        /// <summary>
        /// Both speeds fit one rule, a loss of dt × k with k equal to the speed: 10 × (1 - 0.02 ×
        /// 10) = 8, while 1000 gives a factor of 1 - 20 = -19, which has to be held at 0.
        /// </summary>
        [Theory]
        [InlineData(false, 10f, 8f)]
        [InlineData(true, 10f, 8f)]
        // dt × k is 20 here: the old factor threw the body back at 19 times its speed
        [InlineData(false, 1000f, 0f)]
        [InlineData(true, 1000f, 0f)]
        public void DragKeepsItsShareAndNeverThrowsABodyBack(bool directional, float speed, float left)
        {
            Rigidbody body = Body(new Vector3(speed, 0f, 0f));
            var drag = body.sceneObject.AddComponent<QuadraticDrag>();
            drag.directional = directional;
            Host.Step(1, 0.02f);
            // the directional push is a velocity change, which lands with the next physics step
            if (directional) Host.Step(1, 0.02f);
            Assert.Equal(left, body.velocity.x, 2);
            // The comparison above rounds to two places and would accept a tiny negative speed, so
            // the sign is checked on its own.
            Assert.True(body.velocity.x >= 0f);
        }

        /// <summary>
        /// A lean of exactly 45 still leaves the parts off, and a lean the other way counts by its
        /// size, so -120 is past the limit.
        /// </summary>
        [Theory]
        [InlineData(30f, false)]
        [InlineData(45f, false)]
        [InlineData(46f, true)]
        [InlineData(-120f, true)]
        public void TheListedPartsAreOnOnlyPastTheAngle(float lean, bool on)
        {
            var post = new SceneObject("post");
            post.transform.rotation = Quaternion.Euler(0f, 0f, lean);
            var box = post.AddComponent<BoxCollider>();
            var look = post.AddComponent<SpriteRenderer>();
            var tilt = post.AddComponent<DisableAtAngle>();
            tilt._components.Add(box);
            tilt._components.Add(look);
            Host.Step(1);
            Assert.Equal((on, on), (box.enabled, look.enabled));

            // it switches on a change only: a part set by hand stays so while the lean holds
            box.enabled = !on;
            // The lean has not changed, so a component that wrote its state on every frame would
            // undo the hand-set value here.
            Host.Step(2);
            Assert.Equal(!on, box.enabled);
        }

        [Fact]
        public void AWiderSafeZoneMovesTheDeadlySidesOut()
        {
            var floor = new SceneObject("floor").AddComponent<DeadlyFloor>();
            BoxCollider Side(string name)
            {
                var o = new SceneObject(name);
                o.transform.SetParent(floor.transform, false);
                return o.AddComponent<BoxCollider>();
            }
            floor.leftCollider = Side("left");
            floor.rightCollider = Side("right");
            floor.centerCollider = Side("centre");
            // Half the width goes to each side, so 2 gives -1 and 1. The colliders must be
            // assigned before this, as nothing is stepped before the positions are read.
            floor.SafeZoneWidth = 2f;
            Assert.Equal(-1f, floor.leftCollider.transform.localPosition.x);
            Assert.Equal(1f, floor.rightCollider.transform.localPosition.x);
            Assert.Equal(2f, floor.centerCollider.size.x);
        }

        [Fact]
        public void JointsAreRebuiltOnlyForARescaleBeyondTheTolerance()
        {
            var root = new SceneObject("root");
            root.AddComponent<Rigidbody>();
            var limb = new SceneObject("limb");
            limb.transform.SetParent(root.transform, false);
            limb.AddComponent<Rigidbody>();
            limb.AddComponent<FixedJoint>().connectedBody = root.GetComponent<Rigidbody>();
            var rebuild = root.AddComponent<RebuildJointAnchors>();
            Host.Step(1);

            root.transform.localScale = new Vector3(1.005f, 1f, 1f);
            Host.Step(1);
            Assert.Equal(0, rebuild.RebuildCount);
            // The change counts from the scale of 1, not from the previous step: against 1.005 it
            // would be a mere 0.0001 and cause no rebuild. Three steps then show that one rescale
            // gives one rebuild.
            root.transform.localScale = new Vector3(1.0051f, 1f, 1f);
            Host.Step(3);
            Assert.Equal(1, rebuild.RebuildCount);
        }
    }
}
