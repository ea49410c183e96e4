/*
 * Covers the components that keep a body upright, at its height, at its mass and in the plane.
 * Most tests put one component on a weightless body from FloatingBody, so a change in velocity
 * comes from that component alone. Physics effects are advanced with StepFixed, and frame-driven
 * timers with RunFrame. Button behaviour is driven by calling OnPress and OnRelease directly,
 * without any input system.
 */
using Engine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Characters
{
    public class BalanceTests : GameFixture
    {
        /// <summary>
        /// Gravity and angular drag are off so that nothing else alters the velocities. A mass of 1
        /// makes the velocity gained in one step equal to force times step length.
        /// </summary>
        static Rigidbody FloatingBody(Vector3 at)
        {
            var o = new SceneObject("body");
            o.transform.position = at;
            o.AddComponent<SphereCollider>().radius = 0.1f;
            var rb = o.AddComponent<Rigidbody>();
            rb.useGravity = false;
            rb.mass = 1f;
            rb.angularDrag = 0f;
            return rb;
        }

        // The push fades inside 0.3 units of the target: none on it, half 0.15 below, full beyond the band.
        [Theory]
        [InlineData(1.0f, 0f)]
        [InlineData(0.85f, 0.5f)]
        [InlineData(0.5f, 1f)]
        [InlineData(1.6f, -1f)]
        public void AHeightKeeperPushesInProportionInsideItsBand(float y, float share)
        {
            // The box is 1 high and centred at -0.5, so its top lies at y = 0 and a body's y is
            // its height above ground.
            var ground = new SceneObject("ground") { layer = 10 };
            ground.transform.position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().size = new Vector3(10f, 1f, 1f);
            Rigidbody rb = FloatingBody(new Vector3(0f, y, 0f));
            var keeper = rb.sceneObject.AddComponent<CharacterMaintainHeight>();
            keeper.desiredHeight = 1f;
            keeper.pullUpForce = 100f;
            keeper.leadTime = 0f;

            Host.StepFixed(1);

            // At y = 0.85 the body is 0.15 below its target, and 0.15 / 0.3 gives a share of 0.5,
            // so 50 units of force. At 1.6 it is 0.6 above, beyond the band, so the share stops at
            // -1.
            Assert.Equal(share * 100f * Time.fixedDeltaTime, rb.velocity.y, 3);
        }

        [Fact]
        public void AHeightKeeperThatNeverSeesGroundHoldsAboveHeightZero()
        {
            // There is no ground here, and the body already floats at its desired height measured
            // from zero. Any other fallback height would push it and give it a velocity.
            Rigidbody rb = FloatingBody(new Vector3(0f, 0.5f, 0f));
            var keeper = rb.sceneObject.AddComponent<CharacterMaintainHeight>();
            keeper.desiredHeight = 0.5f;
            Host.StepFixed(1);
            Assert.Equal(0f, rb.velocity.y, 4);
        }

        [Fact]
        public void ADelayedUprightDoesNothingUntilItsDelayRunsOut()
        {
            Rigidbody rb = FloatingBody(Vector3.zero);
            rb.transform.rotation = Quaternion.Euler(0f, 0f, 60f);
            var upright = rb.sceneObject.AddComponent<CharacterUpright>();
            upright.additionalUpwardForce = 0f;
            upright.dampenAngularForce = 5f;
            // With no angular drag this spin keeps its value until the upright acts, so an
            // unchanged 1 after five steps shows that the delay still holds. The sixth step is the
            // first to slow it.
            rb.angularVelocity = new Vector3(0f, 0f, 1f);
            upright.DisableTemporarily(0.05f);

            Host.StepFixed(5);
            Assert.Equal(1f, rb.angularVelocity.z, 3);
            Host.StepFixed(1);
            Assert.True(rb.angularVelocity.z < 1f, "the couple turns a tilted body back and the damping slows it");
        }

        [Fact]
        public void UprightEnableLetsGoWhileTheButtonIsDown()
        {
            Rigidbody rb = FloatingBody(Vector3.zero);
            var upright = rb.sceneObject.AddComponent<CharacterUpright>();
            var toggle = rb.sceneObject.AddComponent<UprightEnable>();
            // One fixed step and one frame run first, so that the components have started before
            // the button calls arrive.
            Host.StepFixed(1);
            Host.RunFrame(1f / 60f);

            toggle.OnPress(-1);
            Assert.False(upright.enabled);
            toggle.OnRelease(-1);
            Assert.True(upright.enabled);
        }

        [Fact]
        public void EachPressReenablesItsUprightsItsOwnDisableTimeLater()
        {
            // With a disable time of 0.3 s, the press at 0 s is due at 0.3 s and the press at 0.2
            // s is due at 0.5 s. The checks fall at 0.31 s and 0.51 s.
            Rigidbody rb = FloatingBody(Vector3.zero);
            var upright = rb.sceneObject.AddComponent<CharacterUpright>();
            var wobble = rb.sceneObject.AddComponent<DisableUprightsOnPress>();
            wobble.disableTime = 0.3f;
            Host.RunFrame(0.1f);

            wobble.OnPress(-1);
            Host.RunFrame(0.1f);
            Host.RunFrame(0.1f);
            wobble.OnPress(-1);   // 0.2 s after the first
            Host.RunFrame(0.11f);
            Assert.True(upright.enabled);   // the first press's re-enable came due
            // Switched off by hand, so that only the second press's own timer can switch it on
            // again. If a new press replaced the earlier timer, the check before this one would
            // fail instead.
            upright.enabled = false;
            Host.RunFrame(0.1f);
            Host.RunFrame(0.1f);
            Assert.True(upright.enabled);   // and then the second's
        }

        [Fact]
        public void AMassAffectorFollowsItsVariablesWhileEnabledOnly()
        {
            Rigidbody rb = FloatingBody(Vector3.zero);
            var mass = DataAsset.CreateInstance<global::ScriptableData.Variables.FloatVariable>();
            mass.Value = 3f;
            var affector = rb.sceneObject.AddComponent<MassAffector>();
            affector._massVariable = mass;
            // The component was enabled on being added, before it had a variable. Switching it off
            // and on makes it start following the one just assigned.
            affector.enabled = false;
            affector.enabled = true;
            Assert.Equal(3f, rb.mass);

            mass.Value = 5f;
            // The new mass arrives as soon as the variable changes, with no step in between.
            Assert.Equal(5f, rb.mass);
            affector.enabled = false;
            mass.Value = 8f;
            Assert.Equal(5f, rb.mass);
        }

        [Fact]
        public void AConstrainedObjectKeepsItsDepthAndTurnsOnlyInThePlane()
        {
            var o = new SceneObject("prop");
            o.transform.position = new Vector3(1f, 2f, 0.3f);
            o.AddComponent<ForceConstraints>();
            // The first frame fixes the depth to keep, here 0.3. Later moves in x and y stand, but
            // z is brought back from -2 to 0.3.
            Host.RunFrame(1f / 60f);

            o.transform.position = new Vector3(4f, 5f, -2f);
            // A 30 degree tilt out of the plane combined with a 40 degree turn in it. Only the
            // tilt has to vanish, so x and y are checked and z is left open.
            o.transform.rotation = Quaternion.Euler(30f, 0f, 0f) * Quaternion.Euler(0f, 0f, 40f);
            Host.RunFrame(1f / 60f);

            Assert.Equal(new Vector3(4f, 5f, 0.3f), o.transform.position);
            Vector3 e = o.transform.rotation.eulerAngles;
            Assert.Equal(0f, e.x, 3);
            Assert.Equal(0f, e.y, 3);
        }
    }
}
