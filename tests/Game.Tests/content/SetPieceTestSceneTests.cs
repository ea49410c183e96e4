/*
 * Runs the set-piece test scene one station at a time and checks what comes of each: the shuttle's
 * flight, the pinball table, the television, the push props and the particle show. Open picks the
 * station and loads the scene; the tests then advance simulated frames, either a fixed number or
 * until a condition holds within a limit, and read the live objects. Values that rise and fall
 * again are tracked as extremes while the frames run, not read at the end.
 */
using Engine;
using Game.Tests.Spine;
using Game.Content.Sandbox;
using Xunit;

namespace Game.Tests.Content
{
    public class SetPieceTestSceneTests : StartupFixture
    {
        /// <summary>
        /// xUnit makes a new instance of the class for each test, so the content is registered
        /// ahead of every Open.
        /// </summary>
        public SetPieceTestSceneTests() => Game.Content.ContentRegistry.RegisterAll();

        void Open(int station)
        {
            // Set before the load so that the scene is built for this station. The value is static
            // and outlives the scene, so a reload comes back to the same station.
            SetPieceTestScene.Station = station;
            LoadAndSettle(SetPieceTestScene.Name);
        }

        // left alone, the computer flies the shuttle up past both separations and off to the moon
        [Fact]
        public void TheComputerFliesTheShuttleToTheMoon()
        {
            Open(SetPieceTestScene.Shuttle);
            SpaceShuttle shuttle = SpaceShuttle.Instance!;
            Assert.True(RunUntil(() => shuttle.IsGoingToTheMoon, 900));
            Assert.True(shuttle.HasDetachedOuterRockets && shuttle.HasDetachedMiddleRocket);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void ThePinballTableLaunchesItsBallsAndTheCameraRises()
        {
            Open(SetPieceTestScene.Pinball);
            PinballBallSpawner spawner = EngineObject.FindObjectOfType<PinballBallSpawner>()!;
            float cameraStart = Camera.main!.transform.position.y;
            float highest = cameraStart;
            // The condition doubles as a sampler: the camera may have come down again by the time
            // the first ball is gone, so its highest point is gathered while the frames run.
            Assert.True(RunUntil(() =>
            {
                highest = Maths.Max(highest, Camera.main!.transform.position.y);
                return spawner.BallIndex >= 1;
            }, 1200), "a ball drains or drops into a hole");
            Assert.True(highest > cameraStart + 2f);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void BothPlugsGoInTheSetSwitchesOnAndTheSpacemanIsKnockedLoose()
        {
            Open(SetPieceTestScene.Television);
            SpaceTVChannel channel = SpaceTVChannel.Instance!;
            Assert.True(RunUntil(() => channel.IsOn, 900));
            SpacemanCableDetacher spaceman = EngineObject.FindObjectOfType<SpacemanCableDetacher>()!;
            Assert.True(spaceman.isDetached);
            // the finished set piece ends the scene, which starts the station again
            Assert.True(RunUntil(() => SpaceTVPlug.ConnectedCount == 0, 400));
            // The name alone would not show a restart, since this scene was active all along; the
            // plug count falling back to 0 does.
            Assert.Equal(SetPieceTestScene.Name, Scenes.Active.name);
            Assert.Equal(0, Errors);
        }

        /// <summary>
        /// Both sides have props of the same names, so the sign of x tells them apart: -1 is the
        /// left, 1 the right. It goes by where the body is at the time of the call, and a missing
        /// prop throws with its name and side instead of returning null.
        /// </summary>
        static Rigidbody Prop(string name, int side)
        {
            foreach (Rigidbody b in EngineObject.FindObjectsOfType<Rigidbody>())
                if (b.name == name && Maths.Sign(b.position.x) == side) return b;
            throw new Xunit.Sdk.XunitException("no " + name + " on side " + side);
        }

        // a person's press on the left moves each of its props the way its push says, and the computer, which
        // stops playing the left, goes on pressing the right
        [Fact]
        public void APressMovesEachPropOnItsSideAndTheBallBeatsOnItsOwn()
        {
            // The players are chosen before the scene loads, so its objects start with the sides
            // already settled.
            Globals.Instance.isLeftPlayerAI = false;
            Globals.Instance.isRightPlayerAI = true;
            Open(SetPieceTestScene.Pushes);
            InputReceiver left = SceneObject.Find("Left Side")!.GetComponent<InputReceiver>()!;
            // This first press is not measured. It gets the left side's handover and the motion it
            // causes out of the way, so that the heights and angles read after the wait are
            // resting values.
            left.OnPress(-1);
            left.OnRelease(-1);
            // the springs bring everything home
            Host.Step(240, Frame);
            Rigidbody crate = Prop("Crate", -1), post = Prop("Post", -1), wheel = Prop("Wheel", -1), lob = Prop("Lob Ball", -1),
                lever = Prop("Lever", -1), sting = Prop("Sting", -1), ball = Prop("Balloon", -1), rightCrate = Prop("Crate", 1);
            Damager damager = sting.GetComponent<Damager>()!;
            Assert.False(damager.enabled);
            float crateY = crate.position.y, lobY = lob.position.y, leverAngle = lever.rotation.eulerAngles.z;
            float crateTop = crateY, lobTop = lobY, postTilt = 0f, spin = 0f, leverTurn = 0f, rightTop = rightCrate.position.y;
            bool liveWhileHeld = true;
            // Keeps the furthest each prop has gone, because the springs may have pulled it back
            // before the assertions run. It samples the frames of the two loops that call it, not
            // the six stepped between them.
            void Track()
            {
                crateTop = Maths.Max(crateTop, crate.position.y);
                lobTop = Maths.Max(lobTop, lob.position.y);
                postTilt = Maths.Max(postTilt, Vector3.Angle(post.transform.up, Vector3.up));
                // Clockwise spin is negative about z, so the sign is flipped; anticlockwise spin
                // stays below the starting 0 and cannot pass.
                spin = Maths.Max(spin, -wheel.angularVelocity.z);
                // DeltaAngle takes the short way round, so a lever going from 350 to 5 degrees
                // counts as 15, not 345.
                leverTurn = Maths.Max(leverTurn, Maths.Abs(Maths.DeltaAngle(leverAngle, lever.rotation.eulerAngles.z)));
                rightTop = Maths.Max(rightTop, rightCrate.position.y);
            }
            left.OnPress(-1);
            for (int i = 0; i < 60; i++)
            {
                left.OnHold(-1);
                Host.RunFrame(Frame);
                // One frame with the damager off makes this false for good, so it must be live
                // from the first held frame to the last.
                liveWhileHeld &= damager.enabled;
                Track();
            }
            left.OnRelease(-1);
            // The sting has to outlast the release: still live 6 frames after it, and off again
            // once the next 90 have run.
            Host.Step(6, Frame);
            Assert.True(damager.enabled, "the sting went dead at the release");
            for (int i = 0; i < 90; i++)
            {
                Host.RunFrame(Frame);
                Track();
            }
            Assert.True(liveWhileHeld);
            Assert.False(damager.enabled);
            Assert.True(crateTop > crateY + 0.3f, $"the crate rose to {crateTop} from {crateY}");
            Assert.True(lobTop > lobY + 0.5f, $"the ball rose to {lobTop} from {lobY}");
            Assert.True(postTilt > 30f, $"the post leant only {postTilt}");
            Assert.True(spin > 2f, $"the wheel turned clockwise at {spin} at most");
            Assert.True(leverTurn > 10f, $"the lever turned {leverTurn}");
            // a crate at rest sits at half its height
            Assert.True(rightTop > 0.25f + 0.3f, $"the computer's crate rose only to {rightTop}");
            // the ball bounces on its beat with nobody pressing
            float low = ball.position.y, high = low;
            // Both extremes start from the same height after the release, so the spread comes from
            // these 120 frames alone.
            for (int i = 0; i < 120; i++)
            {
                Host.RunFrame(Frame);
                low = Maths.Min(low, ball.position.y);
                high = Maths.Max(high, ball.position.y);
            }
            Assert.True(high - low > 0.2f, $"the ball moved {high - low}");
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void TheParticleShowRunsAndReloadingKeepsOneSetOfSmoke()
        {
            Open(SetPieceTestScene.Particles);
            Host.Step(200, Frame);
            Assert.Equal(2, EngineObject.FindObjectsOfType<Game.Content.Effects.EndWhenSpent>().Length);
            Assert.True(EngineObject.FindObjectOfType<ParticlePlume>());
            // Loading the station again must replace its two effects; leftovers from the first
            // load would raise the count above 2.
            Open(SetPieceTestScene.Particles);
            Host.Step(2, Frame);
            Assert.Equal(2, EngineObject.FindObjectsOfType<Game.Content.Effects.EndWhenSpent>().Length);
            Assert.Equal(0, Errors);
        }
    }
}
