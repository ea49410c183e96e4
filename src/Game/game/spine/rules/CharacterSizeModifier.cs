/*
 * Rescales the chosen round characters in place and adjusts what depends on their size.
 * ApplyModifier picks the characters by side and hands each to Resize, which scales the body,
 * shifts it outward, then treats the held bat or ball according to the character's kind, and
 * finally mass and leap. Most values are multiplied onto the current ones, so a second application
 * to the same character compounds: a batting force doubled twice is four times the first. Joints
 * are rebuilt by ResetSceneObjectJoints, which finishes a frame later.
 */
using System.Collections;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Giants (or dwarfs): the characters, their bats and balls rescaled, moved apart to keep the pitch, with
/// stronger swings and throws to match.
/// </summary>
public class CharacterSizeModifier : GameModifier
{
    public float characterScale = 2f;
    /// <summary>
    /// Distance along x away from the middle for positive values: 1.5 moves the left character by
    /// -1.5 and the right by +1.5.
    /// </summary>
    public float xOffset;
    public float clubberXOffset;
    public float batScale = 2f;
    public float battingForceMultiplier = 2f;
    public float ballScale = 2f;
    public float bowlingForceMultiplier = 2f;
    /// <summary>
    /// Assigned to the bowler as it stands, replacing its value, unlike the multipliers around it.
    /// </summary>
    public float minimumBowlingForceM;
    public float massScaleM = 1f;
    /// <summary>Negative: the left character; positive: the right; 0: both.</summary>
    public int applyOnlyToSide;
    public float increaseLeapForwardForce;

    /// <summary>
    /// Scratch list shared by all instances, filled and emptied within one Resize call.
    /// </summary>
    static readonly List<Rigidbody> s_bodies = new();

    public override void ApplyModifier()
    {
        GameRules rules = GameRules.Instance!;
        List<Character?> characters = rules.GetCharactersByPlayerSide(applyOnlyToSide);
        for (int i = 0; i < characters.Count; i++)
        {
            Character character = characters[i]!;
            int s = character == rules.leftCharacter ? -1 : 1;
            Resize(rules, character, s);
        }
    }

    void Resize(GameRules rules, Character character, int s)
    {
        // joint anchors here are local points that follow the scale by themselves (multiplying them as well
        // would double every limb's reach); the anchors are pinned and the character rebuilt a frame later
        EffectsManager.ScaleObjectWithJoints(character.transform, characterScale);
        // The routine is started on the rules, not on the character, because it switches the
        // character's own object off.
        rules.StartRoutine(ResetSceneObjectJoints(character.sceneObject));
        character.transform.position += new Vector3(xOffset * s, 0f, 0f);

        Clubber? clubber = character as Clubber;
        if (clubber && clubber!.bat)
        {
            character.transform.position += new Vector3(clubberXOffset * s, 0f, 0f);
            // Comes after both position shifts, since the bat is placed at the anchor's world
            // position.
            ScaleHeldBat(clubber.bat!, clubber.batAnchor, clubber.batJoint);
            clubber.battingForce *= battingForceMultiplier;
        }
        TennisPlayer? tennis = character as TennisPlayer;
        if (tennis && tennis!.bat)
        {
            ScaleHeldBat(tennis.bat!, tennis.batAnchor, tennis.batJoint);
            tennis.battingForce *= battingForceMultiplier;
        }
        Bowler? bowler = character as Bowler;
        if (bowler && bowler!.ball)
        {
            Ball ball = bowler.ball!;
            ball.transform.localScale *= ballScale;
            ball.transform.position += new Vector3(xOffset * s, 0f, 0f);
            if (bowler.backUpperArm) bowler.backUpperArm!.maxAngularVelocity *= characterScale;
            bowler.bowlingForce *= bowlingForceMultiplier;
            bowler.minimumBowlingForceM = minimumBowlingForceM;
            if (bowler.ballJoint && bowler.ballAnchor)
            {
                // With automatic configuration left on, the engine would compute the connected
                // anchor itself and override the one set next.
                bowler.ballJoint!.autoConfigureConnectedAnchor = false;
                bowler.ballJoint.connectedAnchor = bowler.ballAnchor!.localPosition;
            }
            rules.StartRoutine(ResetSceneObjectJoints(ball.sceneObject));
        }

        if (massScaleM != 1f)
        {
            // Passing true includes inactive objects, so bodies are found even if the joint reset
            // has already switched the character off.
            character.GetComponentsInChildren(s_bodies, true);
            for (int i = 0; i < s_bodies.Count; i++) s_bodies[i].mass *= massScaleM;
            s_bodies.Clear();
        }
        CharacterLeap? leap = character.GetComponentInChildren<CharacterLeap>(true);
        if (leap)
        {
            leap!.groundTestScaleM *= characterScale;
            if (increaseLeapForwardForce != 0f)
            {
                // A plain addition with no side sign, so both sides get the same x change.
                leap.leapForce.x += increaseLeapForwardForce;
                leap.advanceForce.x += increaseLeapForwardForce;
            }
        }
    }

    void ScaleHeldBat(Bat bat, Transform? anchor, Joint? joint)
    {
        bat.transform.localScale *= batScale;
        if (anchor) bat.transform.SetPositionAndRotation(anchor!.position, bat.transform.rotation);
        Rigidbody? body = bat.Rigidbody;
        if (body)
        {
            body!.maxAngularVelocity *= characterScale;
            body.mass *= batScale;
        }
        if (joint && anchor)
        {
            joint!.autoConfigureConnectedAnchor = false;
            joint.connectedAnchor = anchor!.localPosition;
        }
    }

    /// <summary>Off for a frame and on again, so the object's joints are rebuilt at its new scale.</summary>
    public static IEnumerator ResetSceneObjectJoints(SceneObject obj)
    {
        obj.SetActive(false);
        yield return null;
        // The object may have been destroyed during the frame's wait.
        if (obj) obj.SetActive(true);
    }
}
#pragma warning restore CA1050
