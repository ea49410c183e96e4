/*
 * Runs the equestrian event in its real scene: a test loads the course, presses the horse or rider
 * directly or lets the computer ride, steps the host by fixed frames and reads joint targets,
 * velocities and scores back. Load has to come first, since it puts the input source, preferences
 * and content registration in place before the scene is built. Side -1 works the back legs and
 * side 1 the front legs, so a press on one side is checked against the matching Back or Front
 * state.
 */
using Engine;
using Game.Content.Olympics;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Olympics
{
    /// <summary>The show-jumping horse and rider on the real course, and the event's shared medal.</summary>
    public class EquestrianTests : StartupFixture
    {
        /// <summary>
        /// The one flag goes to both sides, so the course is ridden either by the test alone or by
        /// the computer alone. The 30 frames after the load let the horse settle on its feet; the
        /// tests that press straight away depend on that.
        /// </summary>
        OlympicEquestrianRules Load(bool computer)
        {
            Host.GetSystem<InputSystem>()!.source = new ScriptedInputSource();
            Prefs.UseMemory();
            Game.Content.Spine.InputContent.CreateInitialiser();
            Globals.Instance.isLeftPlayerAI = computer;
            Globals.Instance.isRightPlayerAI = computer;
            OlympicsContent.Register();
            Scenes.Load(Game.Spine.Scenes.OLYMPIC_EQUESTRIAN);
            Host.Step(30, Frame);
            return OlympicGameRules<OlympicEquestrianRules>.Instance!;
        }

        static float Target(ConfigurableJoint? joint)
        {
            // eulerAngles reads from 0 to 360, so a leg turned to -30 comes back as 330. Taking
            // 360 off gives -30 again, and mirrored poses can be compared by sign.
            float z = joint!.targetRotation.eulerAngles.z;
            return z > 180f ? z - 360f : z;
        }

        /// <summary>
        /// Empties the contact lists and leaves the horse where it is. The press under test must
        /// follow with no host step between, or physics could record the contacts again.
        /// </summary>
        static void Lift(OlympicEquestrianHorse horse)
        {
            foreach (GroundContactDetector d in horse.GetComponentsInChildren<GroundContactDetector>()) d.groundContacts.Clear();
        }

        [Fact]
        public void APressInTheAirFlipsTheLegsButLeapsNot()
        {
            OlympicEquestrianHorse horse = Load(false).EquestrianRider!.Horse!;
            Assert.True(horse.BackIsGrounded);
            float before = Target(horse.backUpperLegJointFar);
            Lift(horse);
            horse.OnPress(-1);
            Assert.False(horse.BackIsLeaping);
            Assert.Equal(-1, horse.BackPhase);
            // the stand pose with the other leg forward
            Assert.Equal(-before, Target(horse.backUpperLegJointFar), 2);
            // The far leg takes the stand angle times the negated phase: at phase -1 that is plus
            // legAnglesStand.x, the mirror of the angle read before the press.
            Assert.Equal(horse.legAnglesStand.Value.x * -horse.BackPhase, Target(horse.backUpperLegJointFar), 2);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void AHeldFrontLeapPushesForItsDurationThenStands()
        {
            OlympicEquestrianRules rules = Load(false);
            OlympicEquestrianHorse horse = rules.EquestrianRider!.Horse!;
            float leap = horse.leapDuration.Value;
            horse.OnPress(1);
            Assert.True(horse.FrontIsLeaping);
            // leaping: the leap pose, each leg of the pair the other way
            Assert.Equal(horse.legAnglesLeap.Value.x * horse.FrontPhase, Target(horse.frontUpperLegJointNear), 2);
            // The lower leg's angle is the pose's y as it stands, not signed by the phase as the
            // upper leg's is.
            Assert.Equal(horse.legAnglesLeap.Value.y, Target(horse.frontLowerLegJointFar), 2);
            float lift = horse.torsoRigidbody!.velocity.y;
            // Half the duration, rounded up to whole frames, lands inside the leap. The later step
            // of one and a half durations brings the total to at least twice the duration, well
            // past its end.
            Host.Step(Maths.CeilToInt(leap * 0.5f / Frame), Frame);
            Assert.True(horse.FrontIsLeaping);
            Assert.True(horse.torsoRigidbody.velocity.y > lift + 0.5f);
            Host.Step(Maths.CeilToInt(leap * 1.5f / Frame), Frame);
            // still held, but the leap is spent: the stand pose
            Assert.True(horse.FrontIsPressing);
            Assert.False(horse.FrontIsLeaping);
            Assert.Equal(horse.legAnglesStand.Value.x * horse.FrontPhase, Target(horse.frontUpperLegJointNear), 2);
            horse.OnRelease(1);
            Assert.Equal(0f, horse.FrontPressDuration);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void EachPressSwapsTheLegThatReachesForward()
        {
            OlympicEquestrianHorse horse = Load(false).EquestrianRider!.Horse!;
            var far = new float[3];
            for (int i = 0; i < far.Length; i++)
            {
                horse.OnPress(-1);
                horse.OnRelease(-1);
                // Read after the release, so the three samples are all stand poses and differ only
                // in phase.
                far[i] = Target(horse.backUpperLegJointFar);
            }
            Assert.Equal(-far[0], far[1], 2);
            Assert.Equal(far[0], far[2], 2);
            // Without this, a leg stuck at 0 would pass both mirror checks.
            Assert.NotEqual(0f, far[0]);
        }

        [Fact]
        public void ABackPressBobsTheRiderAndTheFrontDoesNot()
        {
            OlympicEquestrianRider rider = Load(false).EquestrianRider!;
            rider.OnPress(1);
            Host.Step(1, Frame);
            Assert.True(rider.FrontIsPressing);
            Assert.True(rider.BackLastPressDuration == 0f);
            rider.OnPress(-1);
            // Taken after the press, so only the turn gained over the next three frames counts; a
            // falling z spin is clockwise.
            float spin = rider.lowerTorsoRigidbody!.angularVelocity.z;
            Host.Step(3, Frame);
            // forward is clockwise for a rider facing right
            Assert.True(rider.lowerTorsoRigidbody.angularVelocity.z < spin);
            rider.OnRelease(-1);
            Assert.False(rider.BackIsPressing);
            Assert.True(rider.BackLastPressDuration > 0f);
        }

        [Fact]
        public void ADeadHorseHearsNoButton()
        {
            OlympicEquestrianRules rules = Load(false);
            OlympicEquestrianRider rider = rules.EquestrianRider!;
            OlympicEquestrianHorse horse = rider.Horse!;
            horse.Die(null, null, Vector3.zero, Vector3.zero);
            // Noted after the death, so any change found below can only come from the presses.
            int back = horse.BackPhase, front = horse.FrontPhase;
            foreach (InputReceiver receiver in rider.GetComponents<InputReceiver>())
            {
                receiver.OnPress(-1);
                receiver.OnPress(1);
                Assert.Equal(0, receiver.inputSide);
            }
            // Goes past the rider's receivers to the horse itself, which must refuse the press on
            // its own account.
            horse.OnPress(-1);
            Assert.Equal((back, front), (horse.BackPhase, horse.FrontPhase));
            Assert.False(horse.BackIsPressing);
            Host.Step(2, Frame);
            Assert.True(rules.IsRoundEnding());
        }

        /// <summary>
        /// Only the left total is set, yet both sides must read the same level. One point gives 3
        /// just as three points do, and none gives 0, so the size of the score does not grade the
        /// medal.
        /// </summary>
        [Theory]
        [InlineData(0, 0)]
        [InlineData(1, 3)]
        [InlineData(3, 3)]
        public void AnyPointIsGoldForBothSides(int score, int medal)
        {
            OlympicEquestrianRules rules = Load(false);
            Globals.Instance.leftPlayerScore = score;
            rules.AwardMedals();
            OlympicGlobals olympics = OlympicGlobals.Instance!;
            Assert.Equal((medal, medal), (olympics.GetMedalLevel(EquestrianScene.EventName, -1), olympics.GetMedalLevel(EquestrianScene.EventName, 1)));
        }

        [Fact]
        public void TheComputerPairClearsTheFirstCourse()
        {
            OlympicEquestrianRules rules = Load(true);
            // The 1800 is a ceiling, not a wait: the run stops as soon as the left side scores.
            Assert.True(RunUntil(() => Globals.Instance.leftPlayerScore > 0, 1800));
            // one clear round scores for both sides
            Assert.Equal(1, Globals.Instance.rightPlayerScore);
            Assert.False(rules.EquestrianRider!.isDead);
            Assert.Equal(0, Errors);
        }
    }
}
