/*
 * Simulates the ragdoll scene for six seconds at three ball speeds, collecting figures in one loop
 * and asserting on them only afterwards. Body speeds are gathered in a window while it stands, and
 * joint gaps once the ball's delay has passed.
 */
using System;
using System.Collections.Generic;
using Engine;
using Game.Content.Sandbox;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Content
{
    /// <summary>
    /// The standing ragdoll at the engine's solver settings: still on its drives, joints holding together
    /// when a ball hits it. Outcomes only, no trajectories.
    /// </summary>
    public class RagdollTestSceneTests : GameFixture
    {
        const float Dt = 0.01f;

        [Theory]
        [InlineData(10f)]
        [InlineData(RagdollTestScene.BallSpeed)]
        [InlineData(60f)]
        public void StandsStillThenTakesTheBallWithoutJointsComingApart(float ballSpeed)
        {
            // Set before the scene is built, so that the simulated time s x Dt in the loop matches
            // the physics step.
            Time.fixedDeltaTime = Dt;
            RagdollTestScene.Build();
            var root = SceneObject.Find("ragdoll")!;
            root.GetComponent<RagdollTestScene.BallLauncher>()!.speed = ballSpeed;
            var bodies = new List<Rigidbody>();
            root.GetComponentsInChildren(bodies);
            var joints = new List<ConfigurableJoint>();
            root.GetComponentsInChildren(joints);

            double sum = 0, gap = 0;
            int samples = 0;
            bool finite = true, hit = false;
            for (int s = 1; s <= 600; s++)
            {
                Host.StepFixed(1);
                float t = s * Dt;
                foreach (var b in bodies)
                {
                    Vector3 v = b.velocity, p = b.position;
                    // One bad value in any step or body turns this false for the rest of the run.
                    finite &= float.IsFinite(v.x) && float.IsFinite(v.y) && float.IsFinite(p.x) && float.IsFinite(p.y);
                    if (t >= 1.5f && t <= 2.9f) { sum += v.x * v.x + v.y * v.y; samples++; }
                }
                if (t <= RagdollTestScene.BallDelay) continue;
                foreach (var j in joints)
                {
                    // A joint without a connected body has no second transform to measure against.
                    if (!j.connectedBody) continue;
                    // Both anchors are brought into world space, where they coincide while the
                    // joint holds. Their distance in the x-y plane is the gap; depth is ignored.
                    Vector3 a = j.transform.TransformPoint(j.anchor);
                    Vector3 c = j.connectedBody!.transform.TransformPoint(j.connectedAnchor);
                    gap = Math.Max(gap, Math.Sqrt((a.x - c.x) * (a.x - c.x) + (a.y - c.y) * (a.y - c.y)));
                }
                var ball = root.GetComponent<RagdollTestScene.BallLauncher>()!.Ball;
                // Losing a fifth of its launch speed counts as a hit: a ball sent at 10 must drop
                // below 8. Once set, the flag stays set.
                if (ball && ball!.velocity.x < ballSpeed * 0.8f) hit = true;
            }

            Assert.True(finite);
            // The root mean square over bodies and steps, turned from metres to millimetres per
            // second. Squaring keeps back-and-forth swaying from cancelling out.
            Assert.InRange(Math.Sqrt(sum / samples) * 1000.0, 0.0, 5.0);   // mm/s while standing
            Assert.True(hit);
            Assert.InRange(gap * 1000.0, 0.0, 15.0);                        // widest joint gap, mm
            Assert.Equal(0, Errors);
        }
    }
}
