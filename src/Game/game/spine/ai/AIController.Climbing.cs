using System;
using Engine;

#pragma warning disable CA1050
// The climber the computer plays when nobody does: a hand moves only while the other holds on, the lower
// hand first, as a careful climber goes hand over hand.
public partial class AIController
{
    const float ClimbReachMin = 0.28f, ClimbReachMax = 0.45f;
    const float ClimbPauseEasy = 0.45f, ClimbPauseHard = 0.15f;
    const float ClimbRetryAfter = 0.7f;
    const float ClimbStartDelayMin = 0.6f, ClimbStartDelayMax = 1.2f;

    [NonSerialized] public readonly bool[] climbDrivesHand = new bool[2];
    [NonSerialized] public readonly bool[] climbPressing = new bool[2];
    [NonSerialized] public readonly float[] climbNextTime = new float[2];
    [NonSerialized] public readonly float[] climbReleaseTime = new float[2];

    /// <summary>
    /// The one climber against the computer is the human's on both buttons: the computer takes its hands only
    /// when nobody plays (both sides computer-played, or no rules at all).
    /// </summary>
    public void SetupClimber()
    {
        GameRules? rules = GameRules.Instance;
        bool nobodyPlays = !rules || (rules!.IsLeftPlayerAI && rules.IsRightPlayerAI);
        climbDrivesHand[0] = nobodyPlays;
        climbDrivesHand[1] = nobodyPlays;
        float start = SceneTime + Engine.Random.Range(ClimbStartDelayMin, ClimbStartDelayMax);
        climbNextTime[0] = start;
        // the second hand waits its turn
        climbNextTime[1] = start + 0.05f;
        SyncClimberReceivers();
    }

    // the climber adds its second button's receiver as it starts: pick it up once it is there
    void SyncClimberReceivers()
    {
        if (inputReceivers.Count < 2) GetComponentsInChildren(inputReceivers, true);
        for (int i = 0; i < inputReceivers.Count; i++)
        {
            InputReceiver receiver = inputReceivers[i];
            if (receiver) receiver.enabled = !climbDrivesHand[HalfIndex(receiver.inputSide)];
        }
    }

    public void ClimberStep()
    {
        OlympicClimber? climber = character as OlympicClimber;
        if (!climber || climber!.IsSingleButtonControl)
        {
            aiType = AIType.None;
            return;
        }
        if (inputReceivers.Count < 2) SyncClimberReceivers();
        float now = SceneTime;
        for (int h = 0; h < 2; h++)
        {
            if (!climbDrivesHand[h]) continue;
            int hand = h == 0 ? -1 : 1;
            if (climbPressing[h])
            {
                if (now >= climbReleaseTime[h])
                {
                    SendToSide(hand, 2);
                    climbPressing[h] = false;
                    climbNextTime[h] = now + ClimbRetryAfter;
                }
                else SendToSide(hand, 1);
                continue;
            }
            bool holding = climber.IsHolding(hand);
            // a hand still reaching for a hold gets a moment to catch one
            if (!holding && climber.GetClimbingState(hand) == ClimbingState.Extend && now < climbNextTime[h]) continue;
            if (now < climbNextTime[h] || !ShouldMoveHand(climber, hand, holding)) continue;
            SendToSide(hand, 0);
            climbPressing[h] = true;
            climbReleaseTime[h] = now + Engine.Random.Range(ClimbReachMin, ClimbReachMax);
            climbNextTime[h] = climbReleaseTime[h] + Maths.Lerp(ClimbPauseEasy, ClimbPauseHard, difficultyScalar);
        }
    }

    // move the lower hand while the other holds; a hand that holds nothing tries again at once
    static bool ShouldMoveHand(OlympicClimber climber, int hand, bool holding)
    {
        int other = -hand;
        if (climber.SideIsPressing(other)) return false;
        bool otherHolding = climber.IsHolding(other);
        if (!holding) return true;
        if (!otherHolding) return false;
        Grabber mine = climber.GetGrabber(hand)!, theirs = climber.GetGrabber(other)!;
        return mine.HoldingPoint.y <= theirs.HoldingPoint.y + 0.05f;
    }
}
#pragma warning restore CA1050
