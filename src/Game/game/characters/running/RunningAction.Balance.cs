/*
 * Decides when the runner falls, lies and stands again, and throws it into high jumps. The physics
 * step ends in BalanceCheck, which collapses a fallen runner or ends a collapse once its penalty
 * has run out. A press passes through RecoveryDecisions, which may start a get-up or flip routine,
 * or collapse a co-op runner on a double tap. Foot contacts reach HighJumpBranch, whose checks
 * guard OnHighJump. These paths meet in _collapsed, _collapsePenalty and _uprightRoutine, so a
 * change to how one is set affects the others.
 */
using System.Collections;
using Engine;

#pragma warning disable CA1050
// Balance, collapse and get-up, and the high jump: the falls that make tapping badly part of the fun.
public partial class RunningAction
{
    const float HeadDownHeight = 0.05f;
    const float CollapseTorque = 10f;
    const float CalmPressGap = 0.5f;
    const float DoubleTapGap = 0.33f;
    const float FlipFootThreshold = 0.1f;
    const float StoodHeadHeight = 0.9f;
    const float FlipTime = 0.4f;
    /// <summary>
    /// This line and the next are world X positions, held against the foot and the centre of mass,
    /// not distances between the two.
    /// </summary>
    const float HighJumpLine = 1.4f;
    const float FeetFirstCentreLine = 1.6f;
    const float HighJumpPressWindow = 0.15f;
    const float HighJumpCoopPressWindow = 0.11f;

    /// <summary>Feet beyond <paramref name="threshold"/> of the centre of mass: +1 each ahead (toward +X), -1 each behind.</summary>
    public int FootCount(float threshold)
    {
        if (!_centerMass) return 0;
        float centre = _centerMass!.worldCenterOfMass.x;
        int count = 0;
        foreach (FootCollision foot in _feet)
        {
            if (!foot) continue;
            // Feet on opposite sides cancel out: two ahead give 2, one ahead and one behind give
            // 0, and a foot within the threshold adds nothing.
            float d = FootX(foot) - centre;
            if (Maths.Abs(d) > threshold) count += d > 0f ? 1 : -1;
        }
        return count;
    }

    /// <summary>
    /// With two feet this needs both on the same side of the centre, so a stride that straddles it
    /// counts as balanced.
    /// </summary>
    public static bool IsOffBalance(int footCount) => Maths.Abs(footCount) > 1;

    /// <summary>
    /// Also true when the head is below the centre body; false when either body is missing.
    /// </summary>
    public bool IsHeadDown => _head && _centerMass && _head!.position.y - _centerMass!.position.y < HeadDownHeight;

    void BalanceCheck()
    {
        RunnerGait? gait = Gait;
        int count = 0;
        if (Read(_offBalanceEnabled) && gait) count = FootCount(gait!.CenterMassDivergance);
        bool fallen = IsOffBalance(count) || IsHeadDown;
        float now = Now;
        if (!_collapsed)
        {
            // No fall is judged before the first press, nor during the input grace time that a
            // press opens.
            if ((!_hasMadeInput[0] && !_hasMadeInput[1]) || _inputTime >= now) return;
            if (fallen && !IsGettingUp && _uprightTime < now)
            {
                Collapse();
                // The torque turns with the side the feet are on; a fall by head height alone,
                // with a count of 0, takes the negative sign.
                if (_centerMass) ForceHelpers.AddTimedTorque(_centerMass!, count > 0 ? CollapseTorque : -CollapseTorque, 0.3f);
                return;
            }
            // a sagging runner is held up a little while its hips are below the gait's height
            if (gait && _centerMass && _centerMass!.position.y < gait!.GravityDisableTime)
                _centerMass.AddForce(-gait.AntiGravityForce * Physics.gravity * Time.fixedDeltaTime, ForceMode.Impulse);
            return;
        }
        if (fallen) return;
        // A runner that is still fallen has returned above, so the penalty running out does not by
        // itself end the collapse.
        if (_collapsePenalty < now) UnCollapse();
    }

    float LastPressOf(int side) => side < 0 ? lastLeftPressTime : lastRightPressTime;

    void RecoveryDecisions(int side)
    {
        float now = Now;
        // OnPress records its time after this call, so the gap runs from the side's previous
        // press. A press 0.6 s after the last can start a get-up; one 0.2 s after cannot, and in
        // co-op it collapses the runner instead.
        if (_collapsed && !IsGettingUp && now > _collapsePenalty && side != 0 && now - LastPressOf(side) > CalmPressGap)
        {
            bool flip = false;
            // Unless uprighting off balance is allowed, a co-op runner with more feet on one side
            // of its centre flips instead of getting up.
            if (!Read(_offBalanceUprightAllowed))
                flip = FootCount(FlipFootThreshold) != 0 && coopMethod != CoopMethod.None;
            // the handle is known only once started: the routine reads it on its first frame
            _uprightRoutine = StartRoutine(flip ? FlipRoutine() : GetUpRoutine());
        }
        else if (coopMethod != CoopMethod.None && side != 0 && now - LastPressOf(side) < DoubleTapGap)
        {
            Collapse();
            // Holds the runner down for at least the double-tap gap, without shortening a longer
            // penalty.
            _collapsePenalty = Maths.Max(_collapsePenalty, now + DoubleTapGap);
            if (IsGettingUp) StopUprightRoutine();
        }
        if (_collapsed && coopMethod != CoopMethod.None && _recoveryGait && Gait && Gait!.CanBeRecoveredFrom)
            PushGait(_recoveryGait);
    }

    IEnumerator GetUpRoutine()
    {
        // The newest routine holds the highest licence; an older one that wakes later finds a
        // mismatch and leaves limbs and collapse alone.
        int licence = ++_uprightLicense;
        yield return null;
        RoutineHandle? handle = _uprightRoutine;
        // Collapse switched these off. They lift the body while _collapsed still holds; the limbs
        // are made active only once the head is high enough.
        foreach (CharacterUpright u in _uprights)
        {
            u.enabled = true;
            u.additionalUpwardForce = _uprightUpwardForceCorrection;
        }
        while (HeadAboveFeet() < StoodHeadHeight) yield return null;
        if (_uprightLicense == licence)
        {
            _collapsed = false;
            foreach (RunPhase limb in _limbs) limb.GoActive(1f);
            foreach (CharacterUpright u in _uprights) u.additionalUpwardForce = 0f;
            _uprightTime = Now + _uprightGraceTime;
        }
        // Clears the handle only while it is still this routine's own, so a newer routine goes on
        // counting as getting up.
        if (_uprightRoutine == handle) _uprightRoutine = null;
    }

    IEnumerator FlipRoutine()
    {
        int licence = ++_uprightLicense;
        yield return null;
        RoutineHandle? handle = _uprightRoutine;
        float boost = Read(_flipBoost, 1f);
        // The flip only drives the limbs and leaves _collapsed set; BalanceCheck ends the collapse
        // once the runner is no longer fallen.
        foreach (RunPhase limb in _limbs) limb.GoActive(boost);
        yield return new WaitSeconds(FlipTime);
        if (_uprightLicense == licence)
            foreach (RunPhase limb in _limbs) limb.GoActive(1f);
        if (_uprightRoutine == handle) _uprightRoutine = null;
    }

    float HeadAboveFeet()
    {
        // Without a head or two feet the height counts as reached, so the get-up routine can't
        // wait forever.
        if (!_head || _feet.Count < 2 || !_feet[0] || !_feet[1]) return float.MaxValue;
        float feet = 0.5f * (FootY(_feet[0]) + FootY(_feet[1]));
        return _head!.position.y - feet;
    }

    static float FootY(FootCollision foot)
    {
        Rigidbody? body = foot.Rigidbody;
        return body ? body!.position.y : foot.transform.position.y;
    }

    void HighJumpBranch(FootCollision foot)
    {
        RunnerGait? gait = Gait;
        Rigidbody? footBody = foot.Rigidbody;
        if (!gait || !_centerMass || !footBody) return;
        float now = Now;
        bool ready = now - _lastHighJumpedTime > HighJumpCooldown && gait!.CanHighJumpBoost;
        if (!ready) return;
        float footX = footBody!.position.x, centreX = _centerMass!.worldCenterOfMass.x;
        bool feetFirst;
        // A foot at 1.7 with the centre at 1.5 jumps normally; a foot at 1.5 with the centre at
        // 1.3, or a foot at 1.0 with the centre at 1.7, goes feet first; a foot at 1.2 with the
        // centre at 1.3 does not jump.
        if (footX > centreX && centreX > HighJumpLine) feetFirst = false;
        else if (footX > HighJumpLine || centreX > FeetFirstCentreLine) feetFirst = true;
        else return;

        int found = -1;
        for (int i = 0; i < _limbs.Count; i++)
        {
            if (_limbs[i]._enabled && _limbs[i].CompareFoot(footBody) && !_limbs[i].HasBoosted)
            {
                found = i;
                break;
            }
        }
        if (found < 0) return;

        // A single runner may use the latest press of either side; in co-op the press must come
        // from the foot's own side, and a foot with side 0 never qualifies.
        bool timely = coopMethod == CoopMethod.None
            ? now - Maths.Max(lastLeftPressTime, lastRightPressTime) < HighJumpPressWindow
            : (foot.characterSide > 0 && now - lastRightPressTime < HighJumpCoopPressWindow)
              || (foot.characterSide < 0 && now - lastLeftPressTime < HighJumpCoopPressWindow);
        if (!timely) return;

        string message = (feetFirst, coopMethod == CoopMethod.None) switch
        {
            (false, true) => "High jump index not coop ",
            (false, false) => "High jump index perfoot ",
            (true, true) => " FEET FIRST High jump index not coop ",
            _ => " FEET FIRST High jump index perfoot ",
        };
        Log.Info(message + found);
        OnHighJump(foot, feetFirst);
        _limbs[found].Boosted();
    }

    public void OnHighJump(FootCollision foot, bool feetFirst)
    {
        RunnerGait? gait = Gait;
        Rigidbody? footBody = foot.Rigidbody;
        if (!gait || !_centerMass || !footBody) return;
        float now = Now;
        _lastHighJumpedTime = now;
        Vector3 b = gait!.Boost(0);
        Log.Info(" jump High Jump");
        // Set before Collapse, which keeps the later of this time and its own penalty.
        _collapsePenalty = now + HighJumpPenalty;
        if (IsGettingUp) StopUprightRoutine();
        Collapse();

        Rigidbody? leg = foot.LegRigidbody, upper = foot.LegUpperRigidbody;
        // The jumping leg's velocities are saved here and put back after the loop, because _bodies
        // can include these bodies too.
        Vector3 footV = footBody!.velocity;
        Vector3 legV = leg ? leg!.velocity : Vector3.zero, upperV = upper ? upper!.velocity : Vector3.zero;
        float d = _direction, floor = gait.GetMaxSpeed(0f), y0 = _centerMass!.position.y;
        foreach (Rigidbody body in _bodies)
        {
            if (!body) continue;
            Vector3 v = body.velocity;
            // With d 1, v.x 4, b.x 2 and a floor of 5, X becomes 0.8 + 6 = 6.8. Y gains twice the
            // centre's height, so a runner that is higher at take-off leaves faster.
            body.velocity = new Vector3(0.2f * v.x + d * Maths.Max(d * (v.x + b.x), floor), v.y + b.y + 2f * y0, v.z);
        }
        footBody.velocity = footV;
        if (leg) leg!.velocity = legV;
        if (upper) upper!.velocity = upperV;

        Log.Info("Ad forces for time " + footBody.sceneObject.name);
        if (feetFirst)
        {
            // Feet first, the leg is driven up and back while the centre is pressed down and
            // turned; otherwise the foot is pushed down and the centre up and forward.
            ForceHelpers.AddTimedForce(footBody, new Vector3(-20f, 30f, 0f), 0.35f);
            if (leg) ForceHelpers.AddTimedForce(leg!, new Vector3(-20f, 20f, 0f), 0.25f);
            if (upper) ForceHelpers.AddTimedForce(upper!, new Vector3(-20f, 20f, 0f), 0.25f);
            ForceHelpers.AddTimedForce(_centerMass, new Vector3(0f, -390f, 0f), 0.25f);
            ForceHelpers.AddTimedTorque(_centerMass, -240f, 0.65f);
        }
        else
        {
            ForceHelpers.AddTimedForce(footBody, new Vector3(-70f, -30f, 0f), 0.25f);
            ForceHelpers.AddTimedForce(_centerMass, new Vector3(50f, 30f, 0f), 0.25f);
        }
        onHighJump.Invoke(gait);
    }
}
#pragma warning restore CA1050
