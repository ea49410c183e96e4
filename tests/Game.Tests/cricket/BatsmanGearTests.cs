/*
 * Fires a ball at close range into a standing batsman's shin pad or bat and checks whether the
 * part comes off at that speed. Each row builds the ground, the batsman and a plain bat, lets them
 * settle, launches the ball and then inspects both pad and bat, since only the one aimed at may be
 * lost.
 */
using Engine;
using Game.Content;
using Game.Content.Cricket;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Cricket
{
    public class BatsmanGearTests : GameFixture
    {
        public BatsmanGearTests() => ContentRegistry.RegisterAll();

        const float Frame = 1f / 60f;

        // a fast ball tears a pad off the shin or knocks the bat out of his hands; a gentle one leaves both
        [Theory]
        [InlineData(true, 20f, true)]
        [InlineData(true, 11f, false)]
        [InlineData(false, 26f, true)]
        [InlineData(false, 14f, false)]
        public void AFastBallTearsAPadOffOrKnocksTheBatAway(bool atPad, float speed, bool comesOff)
        {
            Game.Content.Spine.ArenaContent.BuildGround(Color.green);
            var batsman = EngineObject.Instantiate(Templates.Get(BatsmanTemplate.Name)!, new Vector3(2f, 0f, 0f), Quaternion.identity)
                .GetComponent<BatsmanAthlete>()!;
            batsman.playerSide = 1;
            Host.Step(2, Frame);
            // He is handed a bat directly, so no press or release has to move his arms before the
            // ball arrives.
            Bat bat = batsman.SpawnBat(Templates.Get(BatTemplates.PlainName)!.GetComponent<Bat>())!;
            Host.Step(20, Frame);
            Detachable pad = batsman.transform.Find("frontlowerleg")!.Find("pad")!.GetComponent<Detachable>()!;
            Rigidbody target = atPad ? pad.GetComponent<Rigidbody>()! : bat.GetComponent<Rigidbody>()!;

            // The bat is aimed at through its centre of mass rather than its transform's origin.
            Vector3 aim = atPad ? target.position : target.worldCenterOfMass;
            var ball = EngineObject.Instantiate(Templates.Get(CricketBallTemplate.Name)!, aim + new Vector3(-0.35f, 0f, 0f), Quaternion.identity)
                .GetComponent<Rigidbody>()!;
            // Without gravity the ball flies level along x, so the row's speed is the speed at
            // which it arrives.
            ball.useGravity = false;
            ball.velocity = new Vector3(speed, 0f, 0f);
            Host.Step(6, Frame);

            if (atPad)
            {
                // A torn pad has no parent and its Detachable is disabled; one that held keeps
                // both.
                Assert.Equal(comesOff, pad.transform.parent == null);
                Assert.Equal(!comesOff, pad.enabled);
                Assert.Same(bat, batsman.bat);
                // a torn pad tumbles away in the play plane
                float depth = target.position.z;
                Host.Step(30, Frame);
                Assert.Equal(depth, pad.transform.position.z, 3);
                Assert.Equal(comesOff, (pad.transform.position - batsman.transform.Find("frontlowerleg")!.position).magnitude > 0.3f);
            }
            else
            {
                Assert.Equal(comesOff, !batsman.bat);
                // The pad hangs two levels below the batsman, under the front lower leg, so its
                // grandparent is the batsman while it is still strapped on.
                Assert.Same(batsman.transform, pad.transform.parent!.parent);
            }
            Assert.Equal(0, Errors);
        }
    }
}
