/*
 * Tests the trigger area that follows the main camera and ends the round some time after the last
 * torso has left it. The constructor builds a new camera, area and counting rules for each test,
 * and Athlete adds the figures to watch. A test then moves bodies through their transforms and
 * steps the host so that the area can take note. The outcome is read from the area's collider
 * list, its IsEnding flag or the number of endings counted by the rules.
 */
using Engine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Presentation
{
    /// <summary>Rules that only count the round endings the camera area asks for.</summary>
    public sealed class AreaRules : GameRules
    {
        /// <summary>
        /// Goes up by one per EndRound call, so a test can tell one ending from a repeated one.
        /// </summary>
        public int endings;

        public override void StartRound() { }

        public override void EndRound() => endings++;
    }

    public class CameraAreaTests : GameFixture
    {
        const float Frame = 1f / 60f;
        static readonly Vector3 FarAway = new(40f, 0f, 0f);

        readonly AreaRules _rules;
        readonly CameraArea _area;

        public CameraAreaTests()
        {
            _rules = new SceneObject("rules").AddComponent<AreaRules>();
            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.transform.position = new Vector3(0f, 0f, -10f);
            // The orthographic size is half the view's height, so the camera sees four units from
            // top to bottom.
            cam.AddComponent<Camera>().orthographicSize = 2f;
            var area = new SceneObject("area");
            area.AddComponent<BoxCollider>().isTrigger = true;
            _area = area.AddComponent<CameraArea>();
        }

        // A character with a torso of one or more colliders and a leg body of its own.
        static (Character c, Rigidbody torso, Rigidbody leg) Athlete(float x, int torsoColliders = 1)
        {
            var root = new SceneObject("athlete");
            var c = root.AddComponent<Character>();
            var torso = new SceneObject("torso");
            torso.transform.SetParent(root.transform, false);
            for (int i = 0; i < torsoColliders; i++)
            {
                // Each collider sits on its own child of the torso, half a unit above the last, so
                // two of them lie at heights 0 and 0.5. They share the one Rigidbody added to the
                // torso below.
                var part = new SceneObject("torso collider " + i);
                part.transform.SetParent(torso.transform, false);
                part.transform.localPosition = new Vector3(0f, i * 0.5f, 0f);
                part.AddComponent<SphereCollider>().radius = 0.2f;
            }
            var body = torso.AddComponent<Rigidbody>();
            // Without gravity the body stays where a test puts it, however many frames run.
            body.useGravity = false;
            var leg = new SceneObject("leg");
            leg.transform.SetParent(root.transform, false);
            leg.transform.localPosition = new Vector3(0f, -0.8f, 0f);
            leg.AddComponent<SphereCollider>().radius = 0.1f;
            var legBody = leg.AddComponent<Rigidbody>();
            legBody.useGravity = false;
            c.torsoRigidbody = body;
            // Placed last, so the torso and leg, already parented with their local offsets, move
            // along with the root.
            root.transform.position = new Vector3(x, 0f, 0f);
            return (c, body, legBody);
        }

        static void Move(Rigidbody body, Vector3 to) => body.transform.position = to;

        [Fact]
        public void TheAreaFollowsTheCameraAndItsZoomWithThePadding()
        {
            Host.RunFrame(Frame);
            Camera cam = Camera.main!;
            Assert.Equal(cam.transform, _area.transform.parent);
            cam.orthographicSize = 3f;
            Host.RunFrame(Frame);
            // At a zoom of 3 the width is 6 times the aspect and the height is 6 plus the padding;
            // the width gets no padding.
            Vector3 size = _area.GetComponent<BoxCollider>()!.size;
            Assert.Equal(2f * 3f * cam.aspect, size.x, 4);
            Assert.Equal(2f * 3f + _area.verticalPadding, size.y, 4);
        }

        [Fact]
        public void TheRoundEndsTwoSecondsAfterTheLastTorsoLeaves()
        {
            var a = Athlete(-1f);
            var b = Athlete(1f);
            Host.Step(5, Frame);
            Assert.Equal(2, _area.CharactersInView);

            Move(a.torso, FarAway);
            // Three seconds is longer than the two-second countdown, so a count of zero shows that
            // one torso in view holds the ending off.
            Host.Step(3 * 60, Frame);
            Assert.Equal(0, _rules.endings);

            Move(b.torso, -FarAway);
            // 110 frames are about 1.83 s and the 20 after them make 2.17 s, so the ending has to
            // fall between the two checks.
            Host.Step(110, Frame);
            Assert.Equal(0, _rules.endings);
            Host.Step(20, Frame);
            Assert.Equal(1, _rules.endings);
        }

        [Fact]
        public void ATorsoOfTwoCollidersCountsUntilBothHaveLeft()
        {
            var a = Athlete(0f, torsoColliders: 2);
            Host.Step(5, Frame);
            Assert.Equal(2, _area.colliders.Count);

            // one collider out: the lower one leaves past the bottom padding, the upper one stays in view
            a.torso.transform.position = new Vector3(0f, -3.45f, 0f);
            // The spheres' tops are now at -3.25 and -2.75, so the area's bottom edge must lie
            // between those heights for just one to remain.
            Host.Step(5, Frame);
            Assert.Single(_area.colliders);
            Assert.False(_area.IsEnding);

            Move(a.torso, FarAway);
            Host.Step(5, Frame);
            Assert.True(_area.IsEnding);
        }

        [Fact]
        public void ALegLeavingChangesNothingAndATorsoBackInTimeCancels()
        {
            var a = Athlete(0f);
            Host.Step(5, Frame);
            Move(a.leg, FarAway);
            Host.Step(3 * 60, Frame);
            Assert.False(_area.IsEnding);
            Assert.Equal(0, _rules.endings);

            Move(a.torso, FarAway);
            Host.Step(60, Frame);
            // The torso returns after one second of the two. The next two seconds run well past
            // the old deadline, so a countdown left running would have ended the round.
            Move(a.torso, Vector3.zero);
            Host.Step(2 * 60, Frame);
            Assert.Equal(0, _rules.endings);
            Assert.Equal(1, _area.CharactersInView);
        }
    }
}
