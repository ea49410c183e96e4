using System.Linq;
using Engine;
using Game.Content.Sandbox;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Characters
{
    public class RopeTestSceneTests : GameFixture
    {
        const float Frame = 1f / 60f;

        // The sandbox end to end: the left button grabs the shelf crate off its latch and keeps hold through the hop,
        // the next press lets it go; crates dropped in the pool float; the rope rests on the turf.
        [Fact]
        public void TheButtonGrabsAndLetsGoAndThePoolFloatsWhatFallsIn()
        {
            Game.Content.Spine.InputContent.CreateInitialiser();
            Game.Content.Characters.AthleteTemplate.Register();
            Game.Content.Spine.GameConfigContent.Register();
            if (Scenes.IndexOf(RopeTestScene.Name) < 0) Scenes.Register(RopeTestScene.Name, RopeTestScene.Build);
            Scenes.Load(RopeTestScene.Name);
            Host.Step(60, Frame);

            Character left = GameRules.Instance!.leftCharacter!;
            GrabOnPress grab = left.GetComponent<GrabOnPress>()!;
            Rigidbody crate = SceneObject.Find("Shelf Crate")!.GetComponent<Rigidbody>()!;
            Assert.NotNull(crate.GetComponent<FixedJoint>());
            left.inputReceiver!.OnPress(left.playerSide);
            Assert.True(grab.IsHolding);
            // the first grab takes the crate off its latch
            Host.Step(1, Frame);
            Assert.Null(crate.GetComponent<FixedJoint>());
            left.inputReceiver.OnRelease(left.playerSide);
            Host.Step(60, Frame);
            // through the hop the hand keeps hold of the crate where it took it
            Grabber hand = grab.hands.First(h => h.IsGrabbing);
            Assert.True(hand.GrabJoint!.connectedBody == crate);
            Assert.True((hand.HoldingPoint - hand.GrabJointToWorld(hand.GrabJoint.connectedAnchor)).magnitude < 0.05f);
            left.inputReceiver.OnPress(left.playerSide);
            Assert.False(grab.IsHolding);
            left.inputReceiver.OnRelease(left.playerSide);

            Host.Step(420, Frame);
            var floating = EngineObject.FindObjectsOfType<BuoyancySpheres>();
            Assert.NotEmpty(floating);
            Assert.Contains(floating, b => System.MathF.Abs(b.transform.position.y - RopeTestScene.WaterLevel) < 0.3f);
            var rope = EngineObject.FindObjectOfType<VerletStaticRope>()!;
            Assert.Contains(rope.points!, p => p.pos.y < 0.01f);
            Assert.Equal(0, Errors);
        }
    }
}
