using System;
using Engine;

#pragma warning disable CA1050
// The olympic athletes the computer plays: the weightlifter, whose two halves are the two sides' buttons.
public partial class AIController
{
    // taps: a short press, then a breath before the next; the snap waits for the plates to come up
    const float LiftTapLength = 0.06f;
    const float LiftTapGapMin = 0.12f, LiftTapGapMax = 0.3f;
    const float LiftSnapReadyEasy = 0.55f, LiftSnapReadyHard = 0.85f;
    const float LiftSnapOvershoot = 0.08f;
    const float LiftStartDelayMin = 0.5f, LiftStartDelayMax = 1.2f;

    [NonSerialized] public readonly float[] liftNextTime = new float[2];
    [NonSerialized] public readonly bool[] liftPressing = new bool[2];
    [NonSerialized] public readonly bool[] liftHoldingForSnap = new bool[2];
    [NonSerialized] public readonly bool[] liftDrivesHalf = new bool[2];
    [NonSerialized] public readonly float[] liftSnapReady = new float[2];

    static int HalfIndex(int side) => side < 0 ? 0 : 1;

    /// <summary>Takes the halves of the computer-played sides; the human's half keeps its own button.</summary>
    public void SetupWeightlifter()
    {
        GameRules? rules = GameRules.Instance;
        bool back = !rules || rules!.IsLeftPlayerAI;
        bool front = !rules || rules!.IsRightPlayerAI;
        liftDrivesHalf[0] = back;
        liftDrivesHalf[1] = front;
        for (int i = 0; i < inputReceivers.Count; i++)
        {
            InputReceiver receiver = inputReceivers[i];
            if (!receiver) continue;
            receiver.enabled = !liftDrivesHalf[HalfIndex(receiver.inputSide)];
        }
        for (int h = 0; h < 2; h++)
        {
            liftNextTime[h] = SceneTime + Engine.Random.Range(LiftStartDelayMin, LiftStartDelayMax);
            liftSnapReady[h] = DrawSnapReadiness();
        }
    }

    // a keener computer waits for the plates to come higher before it snaps
    float DrawSnapReadiness() => Maths.Lerp(LiftSnapReadyEasy, LiftSnapReadyHard, difficultyScalar) + Engine.Random.Range(-0.1f, 0.1f);

    /// <summary>Taps each driven half up, and holds for the snap once its plates are high enough for the pose.</summary>
    public void WeightlifterStep()
    {
        OlympicWeightlifter? lifter = character as OlympicWeightlifter;
        if (!lifter)
        {
            aiType = AIType.None;
            return;
        }
        OlympicWeightliftingRules? rules = OlympicGameRules<OlympicWeightliftingRules>.Instance;
        bool qualified = rules && rules!.LiftQualified;
        float now = SceneTime;
        for (int h = 0; h < 2; h++)
        {
            if (!liftDrivesHalf[h]) continue;
            int side = h == 0 ? -1 : 1;
            if (liftPressing[h])
            {
                bool done = liftHoldingForSnap[h]
                    ? lifter!.GetHasSnapped(side) && lifter.PressDurationOf(side) > lifter.snapThreshold.Value + LiftSnapOvershoot
                    : now >= liftNextTime[h];
                if (done)
                {
                    SendToSide(side, 2);
                    liftPressing[h] = false;
                    liftHoldingForSnap[h] = false;
                    liftNextTime[h] = now + Engine.Random.Range(LiftTapGapMin, LiftTapGapMax);
                }
                else SendToSide(side, 1);
                continue;
            }
            // the lift has counted: the bar stays up until the round ends
            if (qualified || now < liftNextTime[h]) continue;
            bool snap = lifter!.GetPhase(side) < 2 && lifter.GetTargetPercentage(side) >= liftSnapReady[h];
            SendToSide(side, 0);
            liftPressing[h] = true;
            liftHoldingForSnap[h] = snap;
            if (snap) liftSnapReady[h] = DrawSnapReadiness();
            liftNextTime[h] = now + LiftTapLength;
        }
    }

    // 0 press, 1 hold, 2 release, on the receivers of that side
    void SendToSide(int side, int what)
    {
        for (int i = 0; i < inputReceivers.Count; i++)
        {
            InputReceiver receiver = inputReceivers[i];
            if (!receiver || receiver.inputSide != side) continue;
            if (what == 0) receiver.OnPress(side);
            else if (what == 1) receiver.OnHold(side);
            else receiver.OnRelease(side);
        }
    }
}
#pragma warning restore CA1050
