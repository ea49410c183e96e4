/*
 * Scores one point, once, for a hit by an athlete of the matching side, then kills the opponent at
 * the head, or at the body's position if there is no head.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>A target that gives one point to the side whose athlete's damager hits it first, and fells the other athlete.</summary>
public class DamagePointScore : Behaviour, IDamageable
{
    public int pointSide = 1;
    public bool showMedal;

    public bool HasScored { get; private set; }

    public void ReceiveHit(Damager damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity)
    {
        // HasScored is never cleared here, so later hits do nothing.
        if (HasScored || !OlympicGameRules.HasInstance) return;
        if (!damager || !damager.ownerCharacter || damager.ownerCharacter!.playerSide != pointSide) return;
        OlympicGameRules rules = OlympicGameRules.Instance!;
        rules.AwardScore(pointSide, 1, true);
        HasScored = true;
        if (pointSide == 0) return;
        // Negative is left, positive is right: with pointSide 1 the left character dies. Side 0
        // has no opponent and stopped above, after scoring.
        Character? other = pointSide < 0 ? rules.rightCharacter : rules.leftCharacter;
        if (!other) return;
        Rigidbody? head = other!.headRigidbody;
        Vector3 at = head ? head!.position : other.transform.position;
        other.Die(null, head, at + Vector3.up, Vector3.down * 2f);
    }
}
#pragma warning restore CA1050
