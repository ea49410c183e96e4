/*
 * Checks the television puzzle: plugs that latch into the set, the picture, the cable behind a
 * plug and the spaceman's tether. Television, Plug and Rules assemble small stand-alone objects by
 * hand, and Fling sends a plug toward the set at the origin. A latched plug raises the static
 * ConnectedCount; the second one switches the channel on and clears the delay of the
 * AutoEndGameRules, which lets the round end. The tether tests use the same rules to see how
 * tearing loose lengthens the ending.
 */
using Engine;
using Game.Content;
using Game.Content.Characters;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Cricket
{
    public class SpaceTVTests : GameFixture
    {
        const float Frame = 1f / 60f;

        public SpaceTVTests() => ContentRegistry.RegisterAll();

        static SceneObject Television()
        {
            var tv = new SceneObject(SpaceTVPlug.TelevisionName);
            tv.AddComponent<BoxCollider>().size = new Vector3(2f, 1.6f, 1f);
            var off = new SceneObject("Off");
            var on = new SceneObject("On");
            var face = new SceneObject("Face");
            // The face sits under the On picture, so it can be active itself and still be hidden
            // until the set is switched on.
            face.transform.SetParent(on.transform, false);
            on.SetActive(false);
            var channel = tv.AddComponent<SpaceTVChannel>();
            channel.offChannel = off;
            channel.onChannel = on;
            channel.awakeFace = face;
            return tv;
        }

        // a weightless plug left of the set, its tip along its own up, turned by the given angle from pointing at the set
        static SpaceTVPlug Plug(float x, float y, float turn)
        {
            var obj = new SceneObject("Plug");
            // Inactive while it is put together, so that the plug wakes with its collider and
            // points already assigned.
            obj.SetActive(false);
            obj.transform.position = new Vector3(x, y, 0f);
            // A turn of -90 points the plug's up along +x and 90 along -x, so from either side it
            // faces the set at the origin; the given angle is added to that.
            obj.transform.rotation = Quaternion.Euler(0f, 0f, (x < 0f ? -90f : 90f) + turn);
            obj.AddComponent<BoxCollider>().size = new Vector3(0.3f, 0.4f, 1f);
            var body = obj.AddComponent<Rigidbody>();
            body.useGravity = false;
            var tip = new SceneObject("Tip");
            tip.transform.SetParent(obj.transform, false);
            // The body ends 0.2 along its up and the tip covers 0.2 to 0.36, so a straight plug
            // touches the set with its tip first.
            tip.transform.localPosition = new Vector3(0f, 0.28f, 0f);
            var tipCollider = tip.AddComponent<BoxCollider>();
            tipCollider.size = new Vector3(0.16f, 0.16f, 1f);
            var plug = obj.AddComponent<SpaceTVPlug>();
            plug._tipCollider = tipCollider;
            plug._connectionPoint = tip.transform;
            plug._forwardPoint = tip.transform;
            // The line from the body's centre to the tip gives the direction in which the plug
            // points.
            plug._backwardPoint = obj.transform;
            obj.SetActive(true);
            return plug;
        }

        static void Fling(SpaceTVPlug plug, Vector3 velocity)
        {
            Rigidbody body = plug.GetComponent<Rigidbody>()!;
            body.velocity = velocity;
            // Spin left from an earlier bounce is removed, so the plug keeps the angle it was
            // given.
            body.angularVelocity = Vector3.zero;
        }

        static AutoEndGameRules Rules()
        {
            var obj = new SceneObject("Rules");
            obj.SetActive(false);
            var rules = obj.AddComponent<AutoEndGameRules>();
            // With a delay and a round limit of 1000 seconds the round does not end on its own
            // during a test; an ending has to come from the plugs or from ClearDelay.
            rules.delay = 1000f;
            rules.maxRoundTime = 1000f;
            rules.startInputLockDuration = 0f;
            // The single entry leaves the choice of modifier no other outcome.
            rules.gameModifiers.weightedItems.Add(new WeightedGameModifierItem { item = new NoModifier(), weight = 1f });
            obj.SetActive(true);
            return rules;
        }

        [Fact]
        public void AnAwkwardTouchBouncesOffAndAStraightOneLatchesTheSecondPlugEndsTheScene()
        {
            AutoEndGameRules rules = Rules();
            SceneObject tv = Television();
            // The left plug is turned 50 degrees away from the set; the right one points straight
            // at it, a little above the middle.
            SpaceTVPlug left = Plug(-2.5f, 0f, 50f), right = Plug(2.5f, 0.2f, 0f);
            Host.Step(2, Frame);
            Assert.Equal(0, SpaceTVPlug.ConnectedCount);

            Fling(left, new Vector3(4f, 0f, 0f));
            Host.Step(40, Frame);
            Assert.False(left.IsConnected, "a plug arriving at an angle stays free");

            // turned straight and pushed again, it goes in
            left.transform.position = new Vector3(-2.5f, 0f, 0f);
            left.transform.rotation = Quaternion.Euler(0f, 0f, -90f);
            // Transform and body are both given the new pose, so neither keeps the one from the
            // failed try.
            left.GetComponent<Rigidbody>()!.position = left.transform.position;
            left.GetComponent<Rigidbody>()!.rotation = left.transform.rotation;
            // The tip's end is at x -2.14 and the set's edge at -1. At 4 units a second the gap of
            // 1.14 takes under 20 of the 40 frames.
            Fling(left, new Vector3(4f, 0f, 0f));
            Host.Step(40, Frame);
            Assert.True(left.IsConnected);
            Assert.Equal(1, SpaceTVPlug.ConnectedCount);
            // Latching changes the plug itself: a mass of 2, the tip's collider off, and a joint
            // that holds it.
            Assert.Equal(2f, left.GetComponent<Rigidbody>()!.mass);
            Assert.False(left._tipCollider!.enabled);
            Assert.True(left.GetComponent<ConfigurableJoint>());
            // one plug changes nothing about the ending
            Assert.True(rules.delay > 0f);
            Assert.False(SpaceTVChannel.Instance!.IsOn);

            Fling(right, new Vector3(-4f, 0f, 0f));
            Host.Step(40, Frame);
            Assert.True(right.IsConnected);
            // The second connection uses up the delay of 1000 at once, and the rules then report
            // the round as ending.
            Assert.True(rules.delay <= 0f);
            Assert.True(rules.IsRoundEnding());
            Assert.True(SpaceTVChannel.Instance!.IsOn);
            Assert.True(tv);
        }

        [Fact]
        public void AConnectedPlugStaysAtTheSet()
        {
            Television();
            SpaceTVPlug plug = Plug(-2f, 0f, 0f);
            Host.Step(2, Frame);
            Fling(plug, new Vector3(4f, 0f, 0f));
            Host.Step(30, Frame);
            Assert.True(plug.IsConnected);
            Host.Step(120, Frame);
            Vector3 p = plug.transform.position;
            // The set's left edge is at x -1, so the plug's centre has to stay outside it and
            // within 0.7 units, two seconds after latching.
            Assert.InRange(p.x, -1.7f, -1f);
            Assert.InRange(p.y, -0.4f, 0.4f);
        }

        [Fact]
        public void ThePictureLosesItsWakingFaceAMomentAfterSwitchingOn()
        {
            SceneObject tv = Television();
            SpaceTVChannel channel = tv.GetComponent<SpaceTVChannel>()!;
            Host.Step(10, Frame);
            // The face is active in itself although its parent, the On picture, is still hidden.
            Assert.True(channel.awakeFace!.activeSelf);
            channel.SwitchOn();
            Assert.False(channel.offChannel!.activeSelf);
            Assert.True(channel.IsOn);
            // The face is still there after 40 frames and gone after 60, so it leaves between two
            // thirds of a second and one second after switching on.
            Host.Step(40, Frame);
            Assert.True(channel.awakeFace.activeInHierarchy);
            Host.Step(20, Frame);
            Assert.False(channel.awakeFace.activeSelf);
        }

        [Theory]
        [InlineData(3f, -1f)]
        [InlineData(-3f, 1f)]
        public void ACableAnchorsItsFarSideBeyondItsOwnEdgeAndFollowsThePlugWithTheOther(float x, float plugSide)
        {
            var root = new SceneObject("Cable");
            root.transform.position = new Vector3(x, 0f, 0f);
            Rigidbody Link(float lx)
            {
                var link = new SceneObject("Link");
                link.transform.SetParent(root.transform, false);
                link.transform.localPosition = new Vector3(lx, 0f, 0f);
                link.AddComponent<SphereCollider>().radius = 0.05f;
                var b = link.AddComponent<Rigidbody>();
                b.useGravity = false;
                return b;
            }
            Rigidbody leftEnd = Link(-1f), rightEnd = Link(1f), stick = Link(0f);
            // Kinematic, so forces do not move the stick; the cable's own steps do, which lets the
            // distance be measured exactly.
            stick.isKinematic = true;
            var joint = stick.sceneObject.AddComponent<ConfigurableJoint>();
            var cable = root.AddComponent<SpaceTVCable>();
            cable._leftSideOfCable = leftEnd;
            cable._rightSideOfCable = rightEnd;
            cable._stickToPlug = stick;
            var plug = new SceneObject("Plug");
            // Works out to x 0 in both rows: 3 - 3 and -3 + 3. The plug is thus on the inner side
            // of either cable.
            plug.transform.position = new Vector3(x + plugSide * 3f, 1f, 0f);

            cable.SetupEndOfCable(plug.transform);
            // The end farther from the middle becomes the base: for x 3 the links lie at 2 and 4,
            // and the one at 4 is anchored while the one at 2 follows the plug.
            Rigidbody baseSide = x > 0f ? rightEnd : leftEnd, plugEnd = x > 0f ? leftEnd : rightEnd;
            Assert.Same(baseSide, cable._baseOfCable);
            Assert.Same(plugEnd, joint.connectedBody);
            Assert.True(baseSide.GetComponent<SpaceTVCableWallAttachment>());
            // The stick starts exactly on the end it pulls, so joining them gives no jerk.
            Assert.Equal(plugEnd.position, stick.position);
            if (x > 0f) Assert.Equal(new Vector3(0f, -0.16f, 0f), joint.connectedAnchor);

            // the end catches up at 2 units a second, speeding toward 7
            Vector3 before = stick.position;
            Host.StepFixed(1);
            Assert.Equal(2f * Time.fixedDeltaTime, Vector3.Distance(before, stick.position), 3);
            Host.StepFixed(300);
            // After 300 more steps the speed has reached 7 and stays there.
            Assert.Equal(7f, cable.stickSpeed, 3);
        }

        [Theory]
        [InlineData(false, 5f, true)]
        [InlineData(false, 2f, true)]
        [InlineData(false, 1.9f, false)]
        [InlineData(true, 20f, false)]
        public void AHardHitAnywhereButTheHeadTearsTheTetherLoose(bool onTheHead, float speed, bool tears)
        {
            AutoEndGameRules rules = Rules();
            SceneObject man = EngineObject.Instantiate(Templates.Get(AthleteTemplate.Name)!, Vector3.zero, Quaternion.identity);
            man.SetActive(true);
            Character character = man.GetComponent<Character>()!;
            var anchor = new SceneObject("Tether");
            var tetherLink = new SceneObject("Tether Link");
            tetherLink.transform.SetParent(anchor.transform, false);
            tetherLink.AddComponent<SphereCollider>();
            tetherLink.AddComponent<Rigidbody>();
            var tetherJoint = tetherLink.AddComponent<ConfigurableJoint>();
            // A stiff drive to begin with. Tearing loose lowers the spring to 2 and the damping to
            // 0.01 but leaves the maximum force at 55, so the tether goes slack.
            tetherJoint.angularYZDrive = new JointDrive(30f, 1f, 55f);
            var hold = character.torsoRigidbody!.sceneObject.AddComponent<ConfigurableJoint>();
            var detacher = man.AddComponent<SpacemanCableDetacher>();
            detacher.cableContainer = anchor;
            detacher.cableJoint = hold;
            detacher.suitRigidbody = character.torsoRigidbody;
            detacher.minThrustTorque = 3f;
            detacher.maxThrustTorque = 4f;
            Host.Step(1, Frame);
            float timerBefore = rules.roundEndTimer;

            var damager = new SceneObject("Ball").AddComponent<Damager>();
            Rigidbody hit = onTheHead ? character.headRigidbody! : character.torsoRigidbody!;
            // The hit is handed over directly, so its speed is exact: on the torso 2 tears and 1.9
            // does not, while on the head even 20 does nothing.
            detacher.ReceiveHit(damager, hit, hit.position, new Vector3(speed, 0f, 0f));
            // read before the rules' next update puts a timer that is not running back to its start
            float timerAfter = rules.roundEndTimer;
            Host.Step(1, Frame);

            Assert.Equal(tears, detacher.isDetached);
            // A destroyed joint tests as false, so this reads whether the hold is gone, one frame
            // after the hit.
            Assert.Equal(tears, !hold);
            if (!tears) return;
            Assert.Equal(new JointDrive(2f, 0.01f, 55f), tetherJoint.angularYZDrive);
            Assert.InRange(detacher.thrustTorque, 3f, 4f);
            Assert.Equal(timerBefore + detacher.roundEndTimerIncrease, timerAfter, 3);
        }

        [Fact]
        public void TearingTheTetherWhileTheRoundEndsGivesItThreeMoreSeconds()
        {
            AutoEndGameRules rules = Rules();
            Host.Step(2, Frame);
            // Ends the long delay, so the rules' end timer starts to run down.
            rules.ClearDelay();
            Host.Step(30, Frame);
            float left = rules.roundEndTimer;
            Assert.True(left < 2f);
            // This detacher has no tether, joint or suit assigned; Detach still has to extend the
            // timer.
            var man = new SceneObject("Spaceman").AddComponent<SpacemanCableDetacher>();
            man.Detach();
            Host.Step(1, Frame);
            // The timer keeps running during the one frame stepped after the tear, hence three
            // seconds more, less one frame.
            Assert.Equal(left + 3f - Frame, rules.roundEndTimer, 2);
        }
    }
}
