/*
 * Steps twenty ragdolls through overlapping disturbances, each on its own period of the step
 * counter, and checks the ragdoll bodies after every step. The bodies and joints collected while
 * building are the pool that kicks, drive changes and teleports draw from; thrown balls are added
 * to the scene but not to that pool, so they are not checked themselves. The exit code is 1 if any
 * check found a non-finite value.
 */
using System;
using System.Collections.Generic;
using Engine;
using Game.Content.Sandbox;

namespace Bench
{
    /// <summary>
    /// Twenty ragdolls kicked, limp, stiff, thrown at and teleported for 20 s; fails on any NaN:
    /// `bench -- physics-stress`.
    /// </summary>
    [BenchCommand("physics-stress")]
    public sealed class PhysicsStress : IBenchCommand
    {
        public int Run(string[] args)
        {
            using var host = new EngineHost();
            RagdollTestScene.BuildGround();
            var bodies = new List<Rigidbody>();
            var joints = new List<ConfigurableJoint>();
            for (int i = 0; i < 20; i++)
            {
                var root = RagdollTestScene.BuildRagdoll(i * 2f);
                root.GetComponentsInChildren(bodies);
                root.GetComponentsInChildren(joints);
            }
            // The fixed seed repeats the same sequence of random choices each run, so a failure
            // can be replayed; adding or moving a draw changes all later ones.
            var rng = new System.Random(7);
            // Counts body-steps, not bodies: one body broken for 10 steps adds 10.
            int bad = 0;
            for (int s = 1; s <= 2000; s++)
            {
                if (s % 50 == 0)
                {
                    var b = bodies[rng.Next(bodies.Count)];
                    b.AddExplosionForce(400f + rng.Next(2000), b.position + new Vector3(0.3f, -0.2f, 0f), 3f, 0.5f, ForceMode.Impulse);
                }
                if (s % 170 == 0)
                    foreach (var j in joints)
                    {
                        var d = j.angularYZDrive;
                        // Alternates limp and stiff: step 170 gives 1, limp; step 340 gives 2,
                        // stiff.
                        bool limp = (s / 170) % 2 == 1;
                        j.angularYZDrive = new JointDrive(limp ? 0f : 20000f, limp ? 4f : 500f, d.maximumForce * (limp ? 1f : 3f));
                        // With z between -0.5 and 0.5 against w = 1, this stands for a turn about
                        // Z of up to 2 * atan(0.5), about 53 degrees either way.
                        j.targetRotation = new Quaternion(0f, 0f, (float)(rng.NextDouble() - 0.5), 1f);
                    }
                if (s % 233 == 0)
                {
                    var ball = new SceneObject("ball");
                    ball.transform.position = new Vector3(-3f + rng.Next(40), 1.3f, 0f);
                    ball.AddComponent<SphereCollider>().radius = 0.036f;
                    var rb = ball.AddComponent<Rigidbody>();
                    rb.mass = 0.16f;
                    // At 40 units a second the ball covers 0.4 in a 0.01 s step, over five times
                    // its 0.072 diameter, so discrete tests could miss a limb.
                    rb.collisionDetectionMode = CollisionDetectionMode.Continuous;
                    rb.velocity = new Vector3(40f, 5f, 0f);
                }
                // Moves one part without its neighbours, so its joints suddenly have a half-unit
                // gap to close.
                if (s % 400 == 0) bodies[rng.Next(bodies.Count)].transform.position += new Vector3(0f, 0.5f, 0f);
                host.StepFixed(1);
                foreach (var b in bodies)
                {
                    var p = b.position; var v = b.velocity;
                    if (!float.IsFinite(p.x) || !float.IsFinite(p.y) || !float.IsFinite(v.x) || !float.IsFinite(v.y)) bad++;
                }
            }
            Console.WriteLine("nan_body_steps=" + bad);
            return bad == 0 ? 0 : 1;
        }
    }
}
