using System;
using System.Collections.Generic;
using Engine;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using Xunit;

namespace Engine.Tests.Physics
{
    public class LibraryPoolsTests
    {
        /// <summary>
        /// A pile landing, a fast swept ball, a jointed chain, bodies taken out mid-run (their arbiters go back
        /// to the pool, islands split) and everything falling asleep, then the world cleared and the scene
        /// made again, as a reload does, on the arbiters the first run handed back: a readied world must land
        /// bit for bit as a plain one, whose pools and lists grow as it goes, and allocate nothing stepping.
        /// </summary>
        [Fact]
        public void ReadiedWorld_StepsAsAPlainOne_WithoutAllocating()
        {
            using var plain = NewWorld();
            using var readied = NewWorld();
            LibrarySets.PrimeIslands(readied);
            LibraryPools.Ready(readied);
            long readiedBytes = 0, plainBytes = 0;
            int[] removed = { 3, 7, 11 };
            for (int load = 0; load < 2; load++)
            {
                var a = Scene(plain, false);
                var b = Scene(readied, true);
                bool slept = false;
                for (int s = 0; s < 400; s++)
                {
                    if (s == 120)
                        foreach (int i in removed)
                        {
                            plain.Remove(a[i]);
                            readied.Remove(b[i]);
                        }
                    long before = GC.GetAllocatedBytesForCurrentThread();
                    plain.Step(0.01f, false);
                    long mid = GC.GetAllocatedBytesForCurrentThread();
                    readied.Step(0.01f, false);
                    // a world's first step makes its per-thread solver queues, as the first frame of a load does
                    if (load > 0 || s > 0) readiedBytes += GC.GetAllocatedBytesForCurrentThread() - mid;
                    plainBytes += mid - before;

                    for (int i = 0; i < a.Count; i++)
                    {
                        if (s >= 120 && Array.IndexOf(removed, i) >= 0) continue;
                        ref var da = ref a[i].Data;
                        ref var db = ref b[i].Data;
                        Assert.True(da.Position.Equals(db.Position) && da.Velocity.Equals(db.Velocity)
                            && da.Orientation.Equals(db.Orientation) && da.AngularVelocity.Equals(db.AngularVelocity)
                            && da.IsActive == db.IsActive, $"load {load}: body {i} parted at step {s}");
                        slept |= !db.IsActive;
                    }
                    Assert.Equal(plain.RawData.Contacts.Length, readied.RawData.Contacts.Length);
                }
                // something fell asleep, so the sleeping path ran too
                Assert.True(slept);
                plain.Clear();
                readied.Clear();
            }
            // the plain world did grow something, or this shows nothing
            Assert.True(plainBytes > 0);
            Assert.Equal(0, readiedBytes);
        }

        private static World NewWorld() => new()
        {
            Gravity = new JVector(0f, -15f, 0f),
            SubstepCount = 2,
            SolverIterations = (4, 1),
            SolveMode = SolveMode.Deterministic,
        };

        // the engine sizes each new body's own sets as it makes it; a plain world's grow
        private static List<RigidBody> Scene(World world, bool sized)
        {
            var ground = world.CreateRigidBody();
            ground.AddShape(new BoxShape(40f, 1f, 40f));
            ground.Position = new JVector(0f, -0.5f, 0f);
            ground.MotionType = MotionType.Static;
            if (sized) LibrarySets.Size(ground, LibrarySets.StaticContacts);

            var bodies = new List<RigidBody>();
            // a pile of balls
            for (int i = 0; i < 14; i++)
            {
                var ball = world.CreateRigidBody();
                ball.AddShape(new SphereShape(0.25f));
                ball.Position = new JVector((i % 4) * 0.45f - 0.7f + (i / 4) * 0.2f, 0.3f + (i / 4) * 0.55f, (i % 3) * 0.3f);
                bodies.Add(ball);
            }
            // a fast swept ball thrown into it
            var shot = world.CreateRigidBody();
            shot.AddShape(new SphereShape(0.1f));
            shot.Position = new JVector(-6f, 0.4f, 0f);
            shot.Velocity = new JVector(60f, 0f, 0f);
            shot.EnableCcd = true;
            bodies.Add(shot);
            // a jointed chain laid down beside it
            RigidBody? previous = null;
            for (int i = 0; i < 5; i++)
            {
                var link = world.CreateRigidBody();
                link.AddShape(new BoxShape(0.4f, 0.15f, 0.15f));
                link.Position = new JVector(3f + i * 0.45f, 1f + i * 0.3f, 0f);
                if (previous != null)
                    world.CreateConstraint<BallSocket>(previous, link).Initialize(new JVector(2.775f + i * 0.45f, 0.85f + i * 0.3f, 0f));
                previous = link;
                bodies.Add(link);
            }
            if (sized) foreach (var body in bodies) LibrarySets.Size(body, LibrarySets.BodyContacts);
            return bodies;
        }
    }
}
