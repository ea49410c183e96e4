/*
 * Runs a round in which one or two gymnasts swing along a course of bars. StartRound fits the
 * spawn anchors to the course and frames the camera before handing over to the base class. From
 * then on HandleCharacterKilled tells a kick, which may bring the victim back through Respawn,
 * from other deaths, which may end in the groan. Respawn puts the new gymnast in leftCharacter or
 * rightCharacter, the same fields IsRoundEnding tests, so a return keeps the round open. ShowTips
 * works beside this, with TipMonitor as a coroutine when one player holds both buttons.
 */
using System.Collections;
using System.Collections.Generic;
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// The gymnastics event: gymnasts start at the two ends of a course of bars and swing for the goal bar. The
/// round ends when every gymnast has scored or is down; one kicked off by the other comes back once a round,
/// dropped in from above, and a round nobody made ends with the crowd's groan.
/// </summary>
public class OlympicGymnasticRules : OlympicGameRules<OlympicGymnasticRules>
{
    const string HoldKey = "TIP_HOLD", TapKey = "TIP_TAP", SwingKey = "OLYMPIC_INSTRUCTION_SWING", LetGoKey = "OLYMPIC_INSTRUCTION_LETGO";
    const float TipScale = 1.5f, ReleaseTextAfter = 0.6f, MonitorReleaseTextAfter = 1f;
    const float ReshowAfterBoth = 1f, ReshowAfterLetGo = 0.4f;
    public const float CameraSize = 16f;
    public static readonly Vector3 TipOffset = new(3f, -3f, 1f);
    /// <summary>
    /// Written for the right end; the left end negates x so that both anchors lie outside the
    /// course. With end bars at (-10, 5) and (10, 5) the anchors land at (-10.6, 4.4) and (10.6,
    /// 4.4).
    /// </summary>
    public static readonly Vector3 SpawnBelowBar = new(0.6f, -0.6f, 0f);
    public static readonly Vector3 RespawnLift = new(0.1f, 4f, 0f);

    public CourseGenerator? courseGenerator;
    public SceneObject? clappingHands;
    public EffectSoundBank? fumbleSoundBank;
    public Transform? tipsCenterTransform;
    /// <summary>
    /// Set by Respawn; while true it blocks a further respawn and also silences the groan.
    /// </summary>
    [System.NonSerialized] public bool hasSpawnedNewCharacter;

    readonly List<Grabbable> _bars = new();

    public OlympicGymnast? LeftGymnast => leftCharacter as OlympicGymnast;
    public OlympicGymnast? RightGymnast => rightCharacter as OlympicGymnast;
    public OlympicGymnast? SoloGymnast => SoloCharacter as OlympicGymnast;

    // blue on the left, yellow on the right, as the scoreboard shows them
    public override Character? SpawnCharacter(Character? characterTemplate, int playerSide, bool attachProp)
    {
        Character? character = base.SpawnCharacter(characterTemplate, playerSide, attachProp);
        // The sign of the side picks the skin. Respawn comes through this override too, so a
        // returning gymnast gets the same skin.
        if (character) character!.characterSkin = playerSide < 0 ? CharacterSkin.BlueTeam : CharacterSkin.YellowTeam;
        return character;
    }

    public override void StartRound()
    {
        PlaceSpawnAnchors();
        OlympicCamera? camera = OlympicCamera.Instance;
        if (camera && leftSpawnAnchor && rightSpawnAnchor)
        {
            // Only x is moved, to the midpoint of the anchors: -10.6 and 14.6 centre the view on
            // 2. It needs both anchors, so it has to run before one of them is cleared below.
            Vector3 p = camera!.transform.position;
            float mid = (leftSpawnAnchor!.position.x + rightSpawnAnchor!.position.x) * 0.5f;
            camera.SetPositionWithoutConstraints(new Vector3(mid, p.y, p.z));
            camera.SetCameraSize(CameraSize);
        }
        // against the computer only the player's gymnast is out, on both buttons
        if (IsLeftPlayerAI) leftSpawnAnchor = null;
        else if (IsRightPlayerAI) rightSpawnAnchor = null;
        // Called after the anchors are settled, so the base start sees the final ones. With the
        // computer on both sides only the left anchor is cleared, because the right one is tested
        // in the else.
        base.StartRound();
        if (clappingHands) clappingHands!.SetActive(false);
    }

    /// <summary>The anchors go just outside and below the course's end bars.</summary>
    public void PlaceSpawnAnchors()
    {
        if (!courseGenerator) return;
        // Generates only an empty course, so one that is already built keeps its layout and there
        // are bars to search for.
        if (courseGenerator!.SectionCount == 0) courseGenerator.Generate();
        courseGenerator.GetComponentsInChildren(_bars);
        // Without bars the anchors stay where they were.
        if (_bars.Count == 0) return;
        // Both searches begin at the first bar, so a course with a single bar uses it as both
        // ends.
        Grabbable leftmost = _bars[0], rightmost = _bars[0];
        for (int i = 1; i < _bars.Count; i++)
        {
            float x = _bars[i].transform.position.x;
            if (x < leftmost.transform.position.x) leftmost = _bars[i];
            if (x > rightmost.transform.position.x) rightmost = _bars[i];
        }
        if (leftSpawnAnchor) leftSpawnAnchor!.position = leftmost.transform.position + new Vector3(-SpawnBelowBar.x, SpawnBelowBar.y, 0f);
        if (rightSpawnAnchor) rightSpawnAnchor!.position = rightmost.transform.position + SpawnBelowBar;
    }

    /// <summary>Timed out, or every side's gymnast is down, missing or has scored in this stage.</summary>
    public override bool IsRoundEnding()
    {
        if (HasRoundTimedOut()) return true;
        StageStats stage = OlympicGlobals.Instance!.CurrentStageStats;
        // A side without a gymnast counts as finished from the outset, so a solo round hangs on
        // the one gymnast alone.
        return IsFinished(leftCharacter, stage, -1) && IsFinished(rightCharacter, stage, 1);
    }

    static bool IsFinished(Character? character, StageStats stage, int side) =>
        !character || character!.isDead || stage.HasScore(side);

    public override void HandleCharacterKilled(Character killedCharacter, DeathType deathType, Damager? damager)
    {
        base.HandleCharacterKilled(killedCharacter, deathType, damager);
        // A death without a damager, or by one without an owner, has no kicker and is handled as a
        // fall.
        Character? kicker = damager ? damager!.ownerCharacter : null;
        if (kicker && kicker == GetOppositeCharacter(killedCharacter))
        {
            if (clappingHands) clappingHands!.SetActive(true);
            // Each kick by the opponent brings the applause, but only the first brings the victim
            // back.
            if (!hasSpawnedNewCharacter) Respawn(killedCharacter.playerSide);
            return;
        }
        if (hasSpawnedNewCharacter || !fumbleSoundBank) return;
        // When the first of two falls, the other is still up and nothing plays; the groan waits
        // until both are gone with no score in the stage.
        if (!OlympicGlobals.Instance!.CurrentStageStats.EitherPlayerHasScore && IsGone(leftCharacter) && IsGone(rightCharacter))
            fumbleSoundBank.Play();
    }

    static bool IsGone(Character? character) => !character || character!.isDead;

    // dropped back in from above the end of the course
    void Respawn(int side)
    {
        // Marked before the spawn, so the one return is spent even if no character comes out of
        // it.
        hasSpawnedNewCharacter = true;
        // Both anchors rise, whichever side returns, on top of their present position: a right
        // anchor at (10.6, 4.4) goes to (10.7, 8.4). PlaceSpawnAnchors sets positions outright, so
        // the lift does not pile up over rounds on a course with bars.
        if (leftSpawnAnchor) leftSpawnAnchor!.position += new Vector3(-RespawnLift.x, RespawnLift.y, 0f);
        if (rightSpawnAnchor) rightSpawnAnchor!.position += RespawnLift;
        Character? fresh = SpawnCharacter(GetCharacterTemplate(side), side, true);
        // On failure the old gymnast stays in its slot.
        if (!fresh) return;
        // From here on the round's end and the kicker test look at the new gymnast instead of the
        // fallen one.
        if (side == -1) leftCharacter = fresh;
        else rightCharacter = fresh;
        RegisterCharacterEvents(fresh);
        Team? team = side == -1 ? LeftTeam : RightTeam;
        CharacterColorizer? colorizer = fresh!.GetComponent<CharacterColorizer>();
        if (team && colorizer) colorizer!.SetClothingColors(team!.teamColor1, team.teamColor2, team.teamColor3, false);
    }

    public override void EndRound()
    {
        base.EndRound();
        Globals globals = Globals.Instance;
        // One point on either side is enough, and the flag is only raised here, never lowered.
        if (globals.leftPlayerScore > 0 || globals.rightPlayerScore > 0) OlympicGlobals.Instance!.hasPassedMinimumSkillFloor = true;
    }

    public override void ShowTips()
    {
        if (IsSinglePlayer)
        {
            // the computer on both sides (a demo run) needs no teaching
            if (!IsLeftPlayerAI || !IsRightPlayerAI) StartRoutine(TipMonitor());
            return;
        }
        ShowTips(LeftGymnast, -1, true);
        ShowTips(RightGymnast, 1, true);
    }

    /// <summary>
    /// Gives null without a gymnast or a template, which TipMonitor takes as its cue to stop.
    /// </summary>
    public OlympicsInGameTip? ShowTips(OlympicGymnast? gymnast, int side, bool showReleaseText)
    {
        if (!gymnast || !inGameTipTemplate) return null;
        Transform centre = tipsCenterTransform ? tipsCenterTransform! : gymnast!.transform;
        OlympicsInGameTip tip = Instantiate(inGameTipTemplate!);
        tip.repeatCount = 2;
        if (showReleaseText)
        {
            tip.showReleaseText = true;
            tip.hideIfReleasedAfter = ReleaseTextAfter;
        }
        tip.transform.localScale = Vector3.one * TipScale;
        tip.Show(gymnast!, centre, TipOffset, side, HoldKey, SwingKey);
        return tip;
    }

    /// <summary>
    /// One player on both buttons: a swing tip per button; while one is held past a second, the other
    /// says how to let go.
    /// </summary>
    IEnumerator TipMonitor()
    {
        OlympicGymnast? gymnast = SoloGymnast;
        // Both tips belong to the same gymnast and differ only in the side whose button they
        // follow.
        OlympicsInGameTip? left = ShowTips(gymnast, -1, true), right = ShowTips(gymnast, 1, true);
        if (!left || !right) yield break;
        // Replaces the 0.6 seconds set by ShowTips; the loop below uses this value as its
        // threshold for the let-go text.
        left!.hideIfReleasedAfter = MonitorReleaseTextAfter;
        right!.hideIfReleasedAfter = MonitorReleaseTextAfter;
        // The tip last pressed alone and its counterpart. They outlive the press, which is how the
        // loop notices a release.
        OlympicsInGameTip? hold = null, other = null;
        while (left && right)
        {
            if (left.IsPressing && right.IsPressing)
            {
                left.Hide();
                right.Hide();
                yield return new WaitSeconds(ReshowAfterBoth);
                // Either tip may have been destroyed during the wait, so both are tested again
                // before use.
                if (!left || !right) yield break;
                if (leftCharacter && !leftCharacter!.isDead)
                {
                    left.Show();
                    right.Show();
                }
                yield return null;
                continue;
            }
            // A single press only records the roles; the block further down decides what the other
            // tip shows.
            if (left.IsPressing) { hold = left; other = right; }
            else if (right.IsPressing) { hold = right; other = left; }
            else if (hold)
            {
                left.Hide();
                right.Hide();
                yield return new WaitSeconds(ReshowAfterLetGo);
                if (!left || !right) yield break;
                // The counterpart may still carry the let-go text, so both return to their first
                // wording before they show again.
                left.ResetText();
                right.ResetText();
                left.Show();
                right.Show();
                // Forgetting the hold keeps this branch from hiding and showing the tips over and
                // over while no button is down.
                hold = null;
                other = null;
            }
            if (hold && other)
            {
                // Held for 0.5 seconds, the other tip stays hidden; at 1.2 seconds it appears with
                // the let-go text.
                if (hold!.PressDuration > hold.hideIfReleasedAfter)
                {
                    if (!other!.IsShowing) other.Show();
                    // The key is compared first so the text is replaced once, not on each frame of
                    // the hold.
                    if (other._verbKey != LetGoKey) other.OverrideTipText(TapKey, LetGoKey);
                }
                else if (other!.IsShowing) other.Hide();
            }
            yield return null;
        }
    }
}
#pragma warning restore CA1050
