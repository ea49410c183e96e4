/*
 * Runs physics, audio, rendering, animation and particles together on one rig and checks that they
 * agree about what is alive. BuildMatch makes a camera, a ground and one rig through BuildRig.
 * Tests load it as a scene or build it directly, advance the host by a fixed number of frames,
 * then read component state, the Census text and the captured sound. The fixture's audio output is
 * replaced in the constructor, before any voice exists. The test of callbacks that destroy their
 * own object uses a separate PhysicsScene and steps that instead of the host.
 */
using System;
using System.Collections.Generic;
using Engine.Tests.Audio;
using Engine.Tests.Core;
using Engine.Tests.Physics;
using Xunit;

namespace Engine.Tests.Seams
{
    /// <summary>
    /// Where the areas meet: a match-like rig (two jointed bodies on the ground with sprites, a looping
    /// voice, an animator and particles) reloaded, copied, destroyed from its own callbacks and frozen.
    /// </summary>
    public class SeamTests : EngineFixture
    {
        readonly NullAudioOutput output = new();

        public SeamTests()
        {
            // Swapped in before a test builds anything, so all the sound of the test reaches the
            // buffer that LastLevel reads.
            Host.GetSystem<AudioSystem>()!.Output = output;
            output.StartCapture(30f);
        }

        public override void Dispose()
        {
            // Sorting layers are static state that would carry over into later tests, so they are
            // reset along with the fixture.
            SortingLayer.ResetForTests();
            base.Dispose();
            GC.SuppressFinalize(this);
        }

        /// <summary>
        /// A constant signal has the same level at each sample, so one captured sample is enough to
        /// judge loudness. A wave could be caught at a zero crossing.
        /// </summary>
        static readonly AudioClip Hum = AudioTestSignals.Dc(0.25f, 0.5f);

        /// <summary>Camera, ground and a two-part rig: torso (body, box, sprite, voice, animator), arm (body, capsule, joint, sprite), and a spark emitter.</summary>
        static SceneObject BuildRig(Vector3 at)
        {
            var rig = new SceneObject("rig");
            rig.transform.position = at;
            var torso = new SceneObject("torso");
            torso.transform.SetParent(rig.transform, false);
            torso.AddComponent<BoxCollider>().size = new Vector3(0.4f, 0.6f, 0.4f);
            var body = torso.AddComponent<Rigidbody>();
            body.mass = 3f;
            var sprite = torso.AddComponent<SpriteRenderer>();
            sprite.sprite = ProceduralSprites.Get(ProceduralSprites.Names.Square);
            // This colour and the sorting order 7 below are looked up again in the draw list by
            // the copy test. Change them in both places.
            sprite.color = new Color(0.9f, 0.2f, 0.1f, 1f);
            sprite.sortingOrder = 7;
            var voice = torso.AddComponent<AudioSource>();
            voice.clip = Hum;
            voice.loop = true;
            // The voice starts without a call to Play, so a reloaded or copied rig must begin to
            // sound by itself.
            voice.playOnAwake = true;
            var controller = new AnimatorController("Rig");
            controller.AddState("Idle", new AnimationClip("Bob") { length = 1f, wrapMode = WrapMode.Loop });
            torso.AddComponent<Animator>().runtimeAnimatorController = controller;
            torso.AddComponent<Counter>();

            var arm = new SceneObject("arm");
            arm.transform.SetParent(rig.transform, false);
            arm.transform.localPosition = new Vector3(0.5f, 0.2f, 0f);
            var capsule = arm.AddComponent<CapsuleCollider>();
            capsule.direction = 0; capsule.radius = 0.08f; capsule.height = 0.5f;
            arm.AddComponent<Rigidbody>().mass = 1f;
            var joint = arm.AddComponent<ConfigurableJoint>();
            // A reference from one part of the rig to another. A copy has to point it at its own
            // torso, which the copy test checks.
            joint.connectedBody = body;
            // The arm sits at (0.5, 0.2, 0) and the anchor is 0.25 to its left, so the joint holds
            // the point (0.25, 0.2, 0) of the torso. The copy test measures the gap at exactly
            // that point.
            joint.anchor = new Vector3(-0.25f, 0f, 0f);
            joint.axis = new Vector3(1f, 0f, 0f);
            joint.secondaryAxis = new Vector3(0f, 1f, 0f);
            // All three linear axes are locked, so the arm may turn about the anchor but not drift
            // away from it. The drive below resists part of that turning.
            joint.xMotion = joint.yMotion = joint.zMotion = ConfigurableJointMotion.Locked;
            joint.angularYZDrive = new JointDrive(400f, 20f, 1000f);
            arm.AddComponent<SpriteRenderer>().sprite = ProceduralSprites.Get(ProceduralSprites.Names.Capsule);

            var sparks = new SceneObject("sparks");
            sparks.transform.SetParent(rig.transform, false);
            var ps = sparks.AddComponent<ParticleSystem>();
            ps.main.startLifetime = 1f;
            // With a rate of 30 and a lifetime of 1 the number of live particles levels off, so
            // counts stay bounded however long a test runs.
            ps.emission.rateOverTime = 30f;
            return rig;
        }

        static void BuildMatch()
        {
            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.transform.position = new Vector3(0f, 0f, -10f);
            cam.AddComponent<Camera>().orthographicSize = 5f;
            cam.AddComponent<AudioListener>();
            var ground = new SceneObject("ground");
            // Centre -0.5 and height 1 put the top surface at y = 0, the level that the resting
            // heights in the tests are measured from.
            ground.transform.position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().size = new Vector3(20f, 1f, 4f);
            // The torso box is 0.6 high, so at 0.32 its underside starts 0.02 above the ground. It
            // drops that little way and gives one contact begin.
            BuildRig(new Vector3(0f, 0.32f, 0f));
        }

        /// <summary>Counts every registry an area keeps of live things.</summary>
        static string Census()
        {
            // Related counters are joined by slashes, so an object released in one layer but kept
            // in another changes the text. Tests search for pieces with a trailing space, such as
            // "joints 1 ", so that a count of 10 or more cannot match.
            var physics = PhysicsWorld.Current;
            var audio = AudioSystem.Current!;
            var render = RenderSystem.current!;
            var animation = EngineHost.Current!.GetSystem<AnimationSystem>()!;
            return $"bodies {physics.Bodies.Count}/{physics.Sim.Bodies.Count}/{physics.Sim.World.RigidBodies.Count} " +
                   $"colliders {physics.Colliders.Count} joints {physics.Joints.Count} " +
                   $"voices {audio.SourceCount}/{audio.Voices.EmitterCount}/{audio.Voices.ActivePlayheadCount} " +
                   $"animated {animation.Count} drawn {render.lastFrame.GetCamera(0).count} cameras {render.lastFrame.cameraCount}";
        }

        sealed class Counter : Behaviour
        {
            public int Steps, Begins;
            protected override void OnFixedUpdate() => Steps++;
            protected internal override void OnContactBegin(Collision c) => Begins++;
        }

        /// <summary>
        /// Reads one sample near the end of the capture, ignoring its sign. At least two samples
        /// must have been captured, or the index throws.
        /// </summary>
        static float LastLevel(NullAudioOutput o) => Math.Abs(o.Captured[^2]);

        /// <summary>
        /// Guards against leaks across reloads: the same scene, stepped for the same number of
        /// frames, must give the same census each time.
        /// </summary>
        [Fact]
        public void ReloadingAMatchLeavesNothingBehindAndTheNewSceneRunsClean()
        {
            Engine.Scenes.Register("Seam.Match", BuildMatch);
            Engine.Scenes.Load("Seam.Match");
            Host.Step(30);
            string census = Census();
            // Proves that the rig is really registered. Without it, an empty census would compare
            // equal after each reload and the test would pass for nothing.
            Assert.Contains("joints 1 ", census, StringComparison.Ordinal);
            Assert.Contains("voices 1/1/1 ", census, StringComparison.Ordinal);
            var oldTorso = SceneObject.Find("torso")!;
            var oldVoice = oldTorso.GetComponent<AudioSource>()!;
            Assert.True(oldVoice.isPlaying);

            for (int round = 0; round < 3; round++)
            {
                Engine.Scenes.Load("Seam.Match");
                // The same 30 frames as before the first census, so that drawn objects and playing
                // voices are counted at the same age.
                Host.Step(30);
                Assert.Equal(census, Census());
            }

            // Destroyed objects compare equal to null although the variables still hold them.
            Assert.True(oldTorso == null);
            Assert.True(oldVoice == null);
            var torso = SceneObject.Find("torso")!;
            var counter = torso.GetComponent<Counter>()!;
            // More than 40 fixed steps out of 30 frames, so physics steps more often than frames
            // are drawn.
            Assert.True(counter.Steps > 40);              // the new rig steps...
            Assert.Equal(1, counter.Begins);              // ...lands on the new ground once
            Assert.True(torso.GetComponent<AudioSource>()!.isPlaying);
            Assert.True(LastLevel(output) > 0.01f);       // one voice sounds, not four
            // The upper bound catches voices of earlier rounds still being mixed: their constant
            // levels would add up instead of cancelling.
            Assert.True(LastLevel(output) < 0.3f);
            Assert.Equal(0, ErrorCount);
        }

        [Fact]
        public void APersistentRigKeepsSimulatingDrawingAndPlayingAcrossReloads()
        {
            Engine.Scenes.Register("Seam.Match", BuildMatch);
            Engine.Scenes.Load("Seam.Match");
            Host.Step(2);
            // At x = 6 it is clear of the match's own rig at x = 0 but still above the ground,
            // which reaches from -10 to 10. At height 3 it is still in the air when y is recorded.
            var keeper = BuildRig(new Vector3(6f, 3f, 0f));
            Engine.Scenes.MarkPersistent(keeper);
            var torso = keeper.transform.Find("torso")!;
            var counter = torso.GetComponent<Counter>()!;
            Host.Step(5);
            float y = torso.position.y;

            for (int round = 0; round < 2; round++)
            {
                // Each load replaces the ground and the match rig. The keeper's bodies, joint and
                // voice must stay registered while their neighbours are removed.
                Engine.Scenes.Load("Seam.Match");
                Host.Step(20);
            }

            Assert.True(torso.position.y < y);                    // still falling: its body stayed in the world
            Assert.Equal(1, counter.Begins);                       // and it landed on the ground of the scene it is in
            Assert.True(torso.GetComponent<AudioSource>()!.isPlaying);
            Assert.True(torso.GetComponent<SpriteRenderer>()!.isVisible);
            // One joint belongs to the keeper and one to the rig of the newly loaded scene. The
            // voices below add up in the same way.
            Assert.Contains("joints 2 ", Census(), StringComparison.Ordinal);
            Assert.Contains("voices 2/2/2 ", Census(), StringComparison.Ordinal);
            Assert.Equal(0, ErrorCount);
        }

        [Fact]
        public void ACopyOfATemplateSimulatesDrawsAndPlaysLikeTheSource()
        {
            BuildMatch();
            // Moved to x = -4 so that the copy, dropped at x = 3, lands on free ground.
            SceneObject.Find("rig")!.transform.position = new Vector3(-4f, 0.32f, 0f);
            Templates.Register("Seam.Rig", () => BuildRig(Vector3.zero));
            var template = Templates.Get("Seam.Rig")!;
            Host.Step(2);
            // Taken after the template has been built, so it also shows that the template adds
            // nothing: the later counts of 2 are the source and the copy.
            string before = Census();

            var copy = EngineObject.Instantiate(template, new Vector3(3f, 2f, 0f), Quaternion.identity);
            Host.Step(90);

            // one more of everything, and it behaves: falls to the ground, keeps its arm on, plays, draws
            Assert.Contains("joints 2 ", Census(), StringComparison.Ordinal);
            Assert.Contains("voices 2/2/2 ", Census(), StringComparison.Ordinal);
            Assert.NotEqual(before, Census());
            var torso = copy.transform.Find("torso")!;
            var arm = copy.transform.Find("arm")!;
            // A 0.6 high box resting on y = 0 has its centre at 0.3. The range allows 0.1 either
            // way.
            Assert.InRange(torso.position.y, 0.2f, 0.4f);
            Assert.Equal(1, torso.GetComponent<Counter>()!.Begins);
            var joint = arm.GetComponent<ConfigurableJoint>()!;
            Assert.True(joint.connectedBody == torso.GetComponent<Rigidbody>());
            // Both points are converted to world space, so the distance is how far the joint has
            // been pulled apart, whatever way the two parts have turned.
            Assert.InRange((arm.TransformPoint(joint.anchor) - torso.TransformPoint(new Vector3(0.25f, 0.2f, 0f))).magnitude, 0f, 0.02f);
            Assert.True(torso.GetComponent<AudioSource>()!.isPlaying);
            Assert.True(torso.GetComponent<SpriteRenderer>()!.isVisible);
            Assert.True(copy.transform.Find("sparks")!.GetComponent<ParticleSystem>()!.particleCount > 0);

            var list = RenderSystem.current!.lastFrame.GetCamera(0);
            int found = 0;
            for (int i = 0; i < list.count; i++)
            {
                // Matched by reference, since the source rig draws a sprite with the same colour
                // and order. Exactly one entry may come from the copy's torso.
                if (!ReferenceEquals(list[i].source, torso.GetComponent<SpriteRenderer>())) continue;
                found++;
                Assert.Equal(7, list[i].sortingOrder);
                Assert.Equal(new Color(0.9f, 0.2f, 0.1f, 1f), list[i].color);
            }
            Assert.Equal(1, found);

            // the template itself is never simulated: its torso stays where it was built
            Assert.Equal(Vector3.zero, template.transform.Find("torso")!.localPosition);
            Assert.Equal(0, ErrorCount);
        }

        /// <summary>
        /// Destroys its own object during the chosen kind of message. Calls counts each message
        /// heard, matching or not: with "stay" the earlier begin counts too.
        /// </summary>
        sealed class SelfDestroyer : Behaviour
        {
            public string When = "begin";
            public int Calls;
            void Go(string kind)
            {
                Calls++;
                if (kind == When) Destroy(sceneObject);
            }
            protected internal override void OnContactBegin(Collision c) => Go("begin");
            protected internal override void OnContactStay(Collision c) => Go("stay");
            protected internal override void OnTriggerEnter(Collider other) => Go("enter");
        }

        [Theory]
        [InlineData("begin", false)]
        [InlineData("stay", false)]
        [InlineData("enter", true)]
        public void AReceiverThatDestroysItsOwnObjectInsideTheCallback(string when, bool trigger)
        {
            using var s = new PhysicsScene();
            var ground = s.Ground();
            ground.GetComponent<BoxCollider>()!.isTrigger = trigger;
            var onGround = ground.AddComponent<Recorder>();
            var ball = s.Ball(new Vector3(0f, 0.26f, 0f)).sceneObject;
            var destroyer = ball.AddComponent<SelfDestroyer>();
            destroyer.When = when;
            // Added after the destroyer, so it stands behind it in the order of receivers and
            // would miss the event if destruction cut the dispatch short.
            var after = ball.AddComponent<Recorder>();   // a later receiver on the same object
            var bystander = s.Ball(new Vector3(2f, 0.26f, 0f), name: "bystander");
            var onBystander = bystander.sceneObject.AddComponent<Recorder>();

            // A baseline, so errors logged during setup do not count against the callback.
            int errors = Log.Count(LogLevel.Error);
            // Ends as soon as the ball converts to false, which means destroyed. The limit of 30
            // turns a missing callback into a failed assertion rather than an endless loop.
            for (int i = 0; i < 30 && ball; i++) s.Steps(1);

            Assert.True(ball == null);
            // The Recorder writes the other object's name into trigger entries but not into
            // contact entries. For contacts the name is therefore read from the Contacts list
            // further down.
            string first = trigger ? "enter:ball" : "begin";
            Assert.Contains(first, onGround.Events);
            // the mark lets the rest of the dispatch run: the later receiver heard the same event
            Assert.Equal(destroyer.Calls, after.Events.Count);
            // Remembered so that the loops below look only at what arrives after the ball has
            // gone.
            int events = onGround.Events.Count, contacts = onGround.Contacts.Count;
            s.Steps(5);
            // the pair went silently with the object (no end, no exit); the bystander's go on
            for (int i = events; i < onGround.Events.Count; i++) Assert.DoesNotContain(":ball", onGround.Events[i], StringComparison.Ordinal);
            for (int i = contacts; i < onGround.Contacts.Count; i++) Assert.Equal("bystander", onGround.Contacts[i].other);
            // Shows that dispatch goes on for other pairs. Without it, a world that had stopped
            // altogether would satisfy the loops above.
            Assert.True(onBystander.Events.Count > 5);
            Assert.Equal(errors, Log.Count(LogLevel.Error));
        }

        sealed class Clocks : Behaviour
        {
            public int Steps, Updates, RealTicks, ScaledCalls;
            protected override void OnFixedUpdate() => Steps++;
            protected override void OnUpdate() => Updates++;
            public IEnumerator<object?> Real()
            {
                // Waits in real time, so RealTicks keeps rising while the time scale is zero. The
                // count goes up after each wait, not before the first.
                while (true) { yield return new WaitRealSeconds(0.1f); RealTicks++; }
            }
        }

        [Fact]
        public void AtTimeScaleZeroTheWorldFreezesWhileRealTimeAndSoundRunOn()
        {
            BuildMatch();
            var torso = SceneObject.Find("torso")!;
            var body = torso.GetComponent<Rigidbody>()!;
            var animator = torso.GetComponent<Animator>()!;
            var voice = torso.GetComponent<AudioSource>()!;
            var sparks = SceneObject.Find("sparks")!.GetComponent<ParticleSystem>()!;
            var unscaledSparks = new SceneObject("ui sparks").AddComponent<ParticleSystem>();
            unscaledSparks.main.useUnscaledTime = true;
            // The long lifetime keeps particles from expiring during the test, so a running
            // emitter shows up as a rising count.
            unscaledSparks.main.startLifetime = 10f;
            unscaledSparks.emission.rateOverTime = 30f;
            var clocks = torso.AddComponent<Clocks>();
            clocks.StartRoutine(clocks.Real());
            // The delay must outlast the 6 frames before the freeze, so that the call is still
            // pending when time stops.
            clocks.CallLater(() => clocks.ScaledCalls++, 0.2f);
            // Lifted to y = 3 so that the body is falling when time stops. A body at rest would
            // look frozen in any case.
            body.transform.position = new Vector3(0f, 3f, 0f);
            Host.Step(6);

            Time.timeScale = 0f;
            int steps = clocks.Steps, updates = clocks.Updates, ticks = clocks.RealTicks;
            // The snapshots are taken after the scale is set and before another step, so any
            // difference later arises under zero scale.
            Vector3 pose = body.position;
            float animTime = animator.GetCurrentStateInfo(0).normalizedTime;
            int particles = sparks.particleCount, uiParticles = unscaledSparks.particleCount;
            float voiceTime = voice.time;
            long mixed = Host.GetSystem<AudioSystem>()!.FramesMixed;
            Host.Step(20);

            // frozen: steps, the body, scaled waits and calls, the animator, scaled particles
            Assert.Equal(steps, clocks.Steps);
            Assert.Equal(pose, body.position);
            Assert.Equal(0, clocks.ScaledCalls);
            Assert.Equal(animTime, animator.GetCurrentStateInfo(0).normalizedTime);
            Assert.Equal(particles, sparks.particleCount);
            // running: frame updates, real-time waits, unscaled particles, audio
            Assert.Equal(updates + 20, clocks.Updates);
            // At least three waits of 0.1 must fit into the 20 frames.
            Assert.True(clocks.RealTicks >= ticks + 3);
            Assert.True(unscaledSparks.particleCount > uiParticles);
            Assert.NotEqual(voiceTime, voice.time);
            // Each frame mixes 800 audio frames regardless of the time scale, so 20 frames add
            // 16000.
            Assert.Equal(mixed + 20 * 800, Host.GetSystem<AudioSystem>()!.FramesMixed);
            Assert.True(LastLevel(output) > 0.01f);

            Time.timeScale = 1f;
            // After time resumes, the pending call completes its remaining delay and fires once:
            // it was paused, neither lost nor repeated.
            Host.Step(30);
            Assert.True(clocks.Steps > steps);
            Assert.True(body.position.y < pose.y);
            Assert.Equal(1, clocks.ScaledCalls);
            Assert.NotEqual(animTime, animator.GetCurrentStateInfo(0).normalizedTime);
            Assert.Equal(0, ErrorCount);
        }
    }
}
