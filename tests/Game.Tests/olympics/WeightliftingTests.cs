using Engine;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Olympics
{
    public class WeightliftingTests : StartupFixture
    {
        void Load(bool computerLifts = false, int stage = 0)
        {
            Host.GetSystem<InputSystem>()!.source = new ScriptedInputSource();
            Prefs.UseMemory();
            Game.Content.Spine.InputContent.CreateInitialiser();
            Globals.Instance.isLeftPlayerAI = computerLifts;
            Globals.Instance.isRightPlayerAI = true;
            OlympicGlobals.Instance!.CurrentStage = stage;
            Game.Content.Olympics.OlympicsContent.Register();
            Scenes.Load(Game.Spine.Scenes.OLYMPIC_WEIGHTLIFTING);
            Host.Step(2, Frame);
            // the test works both halves itself
            if (!computerLifts) Lifter.GetComponent<AIController>()!.enabled = false;
        }

        static OlympicWeightliftingRules Rules => OlympicGameRules<OlympicWeightliftingRules>.Instance!;

        static OlympicWeightlifter Lifter => Rules.Weightlifter!;

        // a hold past the threshold, step by step as the input hub delivers it, then the release
        void Snap(int side, float seconds = 0.4f)
        {
            OlympicWeightlifter lifter = Lifter;
            lifter.OnPress(side);
            for (int i = 0; i < (int)(seconds / Frame); i++)
            {
                Host.RunFrame(Frame);
                lifter.OnHold(side);
            }
            lifter.OnRelease(side);
        }

        [Theory]
        [InlineData(0, 1)]
        [InlineData(2, 3)]
        public void EachStageLoadsOneMorePlateAnEnd(int stage, int plates)
        {
            Load(stage: stage);
            Assert.Equal(plates * 2, Rules.activeWeights.Count);
            Assert.Equal(0, Errors);
        }

        // one snap per hold moves a half on a phase; the box follows the lower half; a short hold does nothing
        [Fact]
        public void LongHoldsSnapEachHalfThroughItsPhases()
        {
            Load();
            OlympicWeightlifter lifter = Lifter;
            int snaps = 0;
            lifter.OnSnap += _ => snaps++;
            Snap(-1, 0.2f);
            Assert.Equal(0, snaps);

            Snap(-1, 1f);
            Assert.Equal((1, 0, 1), (lifter.BackPhase, lifter.FrontPhase, snaps));
            Assert.Equal(Rules.GetPhaseTarget(0), Rules.boundsTrigger!.transform.position.y, 3);
            Snap(1);
            Assert.Equal(Rules.GetPhaseTarget(1), Rules.boundsTrigger!.transform.position.y, 3);
            Snap(-1);
            Snap(1);
            Assert.Equal(2, lifter.MinPhase);
            // a third snap of a half already overhead still counts as a snap
            Snap(-1);
            Assert.Equal(2, lifter.BackPhase);
            Assert.Equal(5, snaps);
            Assert.True(lifter.barKiller);
            Assert.Equal(0, Errors);
        }

        // snapping while the plates are low costs: the shared accumulator scales the current spring each time
        [Fact]
        public void LowSnapsWeakenTheArmsAndCompound()
        {
            Load();
            OlympicWeightlifter lifter = Lifter;
            float back = lifter.backUpperArmJoint!.angularYZDrive.positionSpring;
            float front = lifter.frontUpperArmJoint!.angularYZDrive.positionSpring;
            Assert.True(lifter.GetTargetPercentage(-1) < 0.8f);
            Snap(-1);
            Assert.True(lifter.GetTargetPercentage(1) < 0.8f);
            Snap(1);
            Assert.Equal(back * 0.75f, lifter.backUpperArmJoint.angularYZDrive.positionSpring, 2);
            Assert.Equal(front * 0.5f, lifter.frontUpperArmJoint.angularYZDrive.positionSpring, 2);
            Assert.Equal(2f * lifter.penaltySquat.Value, lifter.activePenaltySquat, 3);
            Assert.Equal(2f * lifter.penaltyDecayRate.Value, lifter.activePenaltyDecayRate, 3);
        }

        // overhead with the plates held in the box for more than 0.6 s scores; leaving the box starts the wait again
        [Fact]
        public void PlatesHeldInTheBoxOverheadScoreTheLift()
        {
            Load();
            OlympicWeightliftingRules rules = Rules;
            OlympicWeightlifter lifter = Lifter;
            lifter.SetPhase(-1, 2);
            lifter.SetPhase(1, 2);
            // the box comes to the plates where they hang, so the hold alone decides
            rules.phaseTargets[2] = lifter.weightsBar!.transform.position.y;
            rules.ApplyTargetHeight();
            Host.Step(2, Frame);
            Assert.True(rules.WeightsInBounds);
            Host.Step(24, Frame);
            Transform box = rules.boundsTrigger!.transform;
            box.position += new Vector3(0f, 3f, 0f);
            Host.Step(2, Frame);
            Assert.False(rules.WeightsInBounds);
            box.position -= new Vector3(0f, 3f, 0f);
            Host.Step(30, Frame);
            Assert.False(rules.LiftQualified);
            Assert.True(RunUntil(() => rules.LiftQualified, 20));
            Assert.Equal(1, Globals.Instance.leftPlayerScore);
            Assert.False(box.sceneObject.activeSelf);
            Assert.True(rules.IsRoundEnding());
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void DroppingTheBarOverheadFellsTheLifter()
        {
            Load();
            OlympicWeightlifter lifter = Lifter;
            lifter.SetPhase(-1, 2);
            lifter.SetPhase(1, 2);
            lifter.DropBar();
            lifter.DropBar();
            Assert.True(RunUntil(() => lifter.isDead, 240));
            Assert.True(Rules.IsRoundEnding());
            Assert.Equal(0, Errors);
        }

        // the caption speaks from the second attempt on: two left, then the last one
        [Fact]
        public void TheAttemptsCaptionCountsDownTheStage()
        {
            Load();
            Assert.False(Shown("OLYMPIC_ATTEMPTS_3") || Shown("OLYMPIC_ATTEMPTS_2"));
            Rules.EndRound();
            Host.Step(30, Frame);
            Assert.Equal(2, OlympicGlobals.Instance!.CurrentStageStats.attempts);
            Assert.True(Shown("OLYMPIC_ATTEMPTS_2"));
            Rules.EndRound();
            Host.Step(30, Frame);
            Assert.True(Shown("OLYMPIC_ATTEMPTS_1") || Shown("OLYMPIC_ATTEMPTS_1_ALT"));
            Assert.False(Shown("OLYMPIC_ATTEMPTS_2"));
            Assert.Equal(0, Errors);
        }

        static bool Shown(string caption)
        {
            SceneObject? o = SceneObject.Find(caption);
            return o && o!.activeInHierarchy;
        }

        // the computer, working both halves, gets a stage-one lift up within a round
        [Fact]
        public void TheComputerCanLiftTheFirstStage()
        {
            Load(computerLifts: true);
            Assert.True(RunUntil(() => Globals.Instance.leftPlayerScore > 0, 2400));
            Assert.Equal(0, Errors);
        }
    }
}
