using System;
using Engine;
using Game.Content.Audio;
using Game.Tests.Framework;
using SoundManager;
using Xunit;

namespace Game.Tests.Presentation.Audio
{
    /// <summary>What one hard contact sounds like in the mix: every voice it starts, summed, under full scale.</summary>
    public class ContactMixTests : GameFixture
    {
        const float Frame = 1f / 60f;
        // -1 dBFS: above it the output's limiter starts bending the peaks
        const float Headroom = 0.891f;

        static SceneObject Part(string name, string surface, Vector3 at, Character? owner)
        {
            var obj = new SceneObject(name);
            if (owner) obj.transform.SetParent(owner!.transform, false);
            obj.transform.position = at;
            obj.AddComponent<SphereCollider>().radius = 0.15f;
            obj.AddComponent<Rigidbody>().useGravity = false;
            SurfaceContent.Mark(obj, surface);
            return obj;
        }

        static Character Athlete(string name) => new SceneObject(name).AddComponent<Character>();

        static SceneObject Limb(Character owner, Vector3 at)
        {
            SceneObject limb = Part("limb", SurfaceContent.Body, at, owner);
            limb.AddComponent<CollisionImpactSoundsBodyPart>();
            return limb;
        }

        public static TheoryData<string> Contacts() => new() { "ball on body", "bat on body", "body on turf" };

        [Theory]
        [MemberData(nameof(Contacts))]
        public void TheHardestContactStaysUnderFullScale(string contact)
        {
            SurfaceContent.Register();
            var output = (NullAudioOutput)Host.GetSystem<AudioSystem>()!.Output;
            output.StartCapture(2f);
            // the listener stands at the origin: the contact happens there, at full level
            SceneObject mover;
            switch (contact)
            {
                case "ball on body":
                    Limb(Athlete("Batsman"), new Vector3(0.3f, 0f, 0f));
                    mover = Part("ball", SurfaceContent.Ball, new Vector3(-0.5f, 0f, 0f), null);
                    mover.AddComponent<CollisionImpactSoundsBall>();
                    break;
                case "bat on body":
                    Limb(Athlete("Bowler"), new Vector3(0.3f, 0f, 0f));
                    mover = Part("bat", SurfaceContent.Bat, new Vector3(-0.5f, 0f, 0f), null);
                    mover.AddComponent<CollisionImpactSoundsBat>();
                    break;
                default:
                    var turf = new SceneObject("Ground") { tag = "Ground" };
                    turf.transform.position = new Vector3(0.3f, 0f, 0f);
                    turf.AddComponent<BoxCollider>().size = new Vector3(0.2f, 4f, 4f);
                    SurfaceContent.Mark(turf, SurfaceContent.Ground);
                    mover = Limb(Athlete("Faller"), new Vector3(-0.5f, 0f, 0f));
                    break;
            }
            // past the contact components' first quarter second, when they ignore contacts
            Host.Step(20, Frame);
            Rigidbody body = mover.GetComponent<Rigidbody>()!;
            body.collisionDetectionMode = CollisionDetectionMode.ContinuousDynamic;
            body.velocity = new Vector3(45f, 0f, 0f);

            Host.Step(90, Frame);

            float peak = 0f;
            foreach (float s in output.Captured) peak = MathF.Max(peak, MathF.Abs(s));
            // heard, and heard once: not doubled by the other side of the contact into the limiter
            Assert.InRange(peak, 0.1f, Headroom);
        }
    }
}
