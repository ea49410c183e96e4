/*
 * Each accepted press picks the next foot, probes the ground beneath it on two layers, and uses
 * the result to scale the pushes on foot, rifle and torso. The foot kick and rifle jab need ground
 * contact, while the small rifle lift and the torso twist happen in the air too. The base class
 * supplies the torso, leap force and side.
 */
using System.Collections.Generic;
using Engine;
using Game.Spine;

#pragma warning disable CA1050
/// <summary>The soldier's advance: leaps from alternate feet, at most one every 0.2 s, jabbing the rifle forward.</summary>
public class InfantryManLeap : CharacterLeap
{
    const int GroundMask = 1 << 10;
    const int DefaultMask = 1 << 0;
    const float FootRay = 0.4f;
    const float MinInterval = 0.2f;

    [System.NonSerialized] public InfantaryMan? infantryMan;
    public List<Rigidbody> footBodies = new();
    [System.NonSerialized] public int footIndex;
    /// <summary>
    /// Negative infinity makes the elapsed time infinite, so the first press passes the interval
    /// test.
    /// </summary>
    [System.NonSerialized] public float lastLeapTime = float.NegativeInfinity;

    protected override void SetUp()
    {
        base.SetUp();
        infantryMan = GetComponent<InfantaryMan>();
        foreach (Rigidbody foot in footBodies)
            if (foot) foot.sceneObject.tag = Tags.BODY_PART_HARD;
    }

    public override void OnPressLeap(int side)
    {
        float now = Time.time;
        if (now - lastLeapTime <= MinInterval || footBodies.Count == 0) return;
        // Stamped before the ground test, so a press in mid-air also uses up the interval.
        lastLeapTime = now;

        // footIndex only grows; the modulo wraps it, so two feet give 0, 1, 0, 1. An empty list
        // has already returned, which avoids a modulo by zero.
        Rigidbody? foot = footBodies[footIndex % footBodies.Count];
        bool g = false, h = false;
        if (foot)
        {
            Vector3 p = foot!.position;
            g = Physics.Raycast(p, Vector3.down, FootRay, GroundMask);
            h = Physics.Raycast(p, Vector3.down, FootRay, DefaultMask);
        }
        int s = Side;
        Rigidbody? rifle = infantryMan && infantryMan!.rifle ? infantryMan.rifle!.Rigidbody : null;
        float rifleForce = infantryMan ? infantryMan!.rifleForwardForce : 0f;
        if ((g || h) && foot)
        {
            // A hit on the default layer wins when both rays hit: sideways 3 instead of 2, with
            // the same lift of 5.
            foot!.AddForce(new Vector3(-s * (h ? 3f : 2f), 5f, 0f), ForceMode.Impulse);
            // a jab when the rifle points the way the soldier faces
            if (rifle && Maths.Sign(rifle!.transform.up.x) == -s)
                rifle.AddForceAtPosition(rifle.transform.up * rifleForce, rifle.transform.TransformPoint(Vector3.up), ForceMode.Impulse);
        }
        if (rifle) rifle!.AddForceAtPosition(Vector3.up * (rifleForce * 0.06f), rifle.transform.TransformPoint(new Vector3(0f, 2f, 0f)), ForceMode.Impulse);

        if (!torsoRigidbody) return;
        Vector3 force = leapForce;
        if (!hasPressed) force.x *= firstPressLeapForceMultiplier;
        // With no ground under the foot the torso gets no forward or upward push, only the z part.
        if (!g && !h) force = new Vector3(0f, 0f, force.z);
        if (h) force *= 1.5f;
        Rigidbody torso = torsoRigidbody!;
        torso.AddForceAtPosition(force, torso.position + leapForceLocalOffset, ForceMode.Impulse);
        ForceHelpers.TorqueZ(torso, Random.value * randomLeapTorqueAmount);
        // Reached only when there is a torso to push; without one the same foot is tried again.
        footIndex++;
    }
}
#pragma warning restore CA1050
