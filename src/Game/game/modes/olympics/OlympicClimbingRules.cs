using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The climbing event: one wall a climber (against the computer, one climber the human works with both buttons),
/// a camera that follows whoever is highest, and a score from the wall's goal hold. A round ends on a score,
/// when every climber is gone, or when the climb stalls.
/// </summary>
public class OlympicClimbingRules : OlympicGameRules<OlympicClimbingRules>
{
    const string HoldKey = "TIP_HOLD", ReachKey = "OLYMPIC_INSTRUCTION_REACH";
    const float TipHideIfReleasedAfter = 0.3f;
    const int TipRepeatCount = 2;

    public ConstrainToLeader? constrainToLeader;
    public CourseGenerator? leftClimbingWall, rightClimbingWall;
    public Vector2 singlePlayerTipPosition = new(2f, -0.5f);
    public Vector2 twoPlayertipPosition = new(1.25f, -0.5f);

    readonly List<InputReceiver> _receivers = new();

    public OlympicClimber? LeftClimber => leftCharacter as OlympicClimber;
    public OlympicClimber? RightClimber => rightCharacter as OlympicClimber;

    public override void StartRound()
    {
        bool single = IsSinglePlayer;
        float leftX = leftSpawnAnchor ? leftSpawnAnchor!.position.x : 0f;
        if (single)
        {
            // one climber for the human and the computer: no right climber, no right wall
            rightSpawnAnchor = null;
            if (rightClimbingWall) rightClimbingWall!.sceneObject.SetActive(false);
        }
        float cameraX = rightSpawnAnchor ? (leftX + rightSpawnAnchor!.position.x) * 0.5f : leftX;
        base.StartRound();

        if (constrainToLeader)
        {
            constrainToLeader!.AddTarget(LeftClimber);
            if (!single) constrainToLeader.AddTarget(RightClimber);
        }
        OlympicCamera? camera = OlympicCamera.Instance;
        if (camera)
        {
            if (constrainToLeader) camera!.AddTarget(constrainToLeader!.transform);
            Vector3 at = camera!.transform.position;
            camera.SetPositionWithoutConstraints(new Vector3(cameraX, at.y, at.z));
        }
        OlympicGlobals.Instance!.hasPassedMinimumSkillFloor = true;

        // with nobody playing, the left climber's own controller climbs (a human has both hands)
        OlympicClimber? climber = LeftClimber;
        if (climber && single && IsLeftPlayerAI && IsRightPlayerAI)
        {
            AIController? ai = climber!.GetComponent<AIController>();
            if (ai && !ai!.enabled)
            {
                ai.aiTemplate = aiTemplate;
                ai.enabled = true;
            }
        }
    }

    /// <summary>Timed out, every climber missing or dead, or somebody has scored in this stage.</summary>
    public override bool IsRoundEnding()
    {
        if (HasRoundTimedOut()) return true;
        bool leftGone = !leftCharacter || leftCharacter!.isDead, rightGone = !rightCharacter || rightCharacter!.isDead;
        if (leftGone && rightGone) return true;
        return OlympicGlobals.Instance!.CurrentStageStats.EitherPlayerHasScore;
    }

    public override void ShowTips()
    {
        if (IsSinglePlayer)
        {
            ShowTip(LeftClimber, singlePlayerTipPosition, -1);
            ShowTip(LeftClimber, singlePlayerTipPosition, 1);
            return;
        }
        ShowTip(LeftClimber, twoPlayertipPosition, -1);
        ShowTip(RightClimber, twoPlayertipPosition, 1);
    }

    void ShowTip(OlympicClimber? climber, Vector2 offset, int side)
    {
        if (!inGameTipTemplate || !climber) return;
        OlympicsInGameTip tip = Instantiate(inGameTipTemplate!);
        tip.hideIfReleasedAfter = TipHideIfReleasedAfter;
        tip.showReleaseText = true;
        tip.repeatCount = TipRepeatCount;
        tip.Show(climber!, offset, side, HoldKey, ReachKey);
        // the tip hears what the climber hears, so the computer's hand moves its tip along too
        tip.GetComponents(_receivers);
        for (int i = 0; i < _receivers.Count; i++) _receivers[i].enabled = false;
        climber!.GetComponents(_receivers);
        for (int i = 0; i < _receivers.Count; i++) _receivers[i].Setup();
    }

    public override void AwardScore(int playerSide, int score, bool audienceClap) => base.AwardScore(playerSide, score, false);
}
#pragma warning restore CA1050
