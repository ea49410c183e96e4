using Engine;

#pragma warning disable CA1050
/// <summary>
/// A batsman's or clubber's hop: toward the ball when asked, lifting the legs in turn, and falling over
/// when tilted too far, until it stands straight again.
/// </summary>
public class BatsmanLeap : LegLiftLeap
{
    public bool bounceTowardsBall;
    public bool easyFallBack, onlyFallOnGround;

    public override void OnPressLeap(int side)
    {
        if (bounceTowardsBall) AimAtBall();
        base.OnPressLeap(side);
        LiftLegs();
    }

    void AimAtBall()
    {
        FindBall();
        if (!ballTransform || !torsoRigidbody) return;
        float o = Maths.Abs(originalLeapForce.x);
        float x = torsoRigidbody!.position.x;
        int s = Side;
        // a batsman past the middle hops back to its own half
        if (s < 0 && x > 0f) leapForce.x = -2f * o;
        else if (s > 0 && x < 0f) leapForce.x = 2f * o;
        else
        {
            float d = ballTransform!.position.x - x;
            if (d > 1f) leapForce.x = 2f * o;
            else if (d < -1f) leapForce.x = -2f * o;
            else if (d > 0f) leapForce.x = o;
            else if (d < 0f) leapForce.x = -o;
        }
    }

    protected override void UpdateLeap(float dt)
    {
        base.UpdateLeap(dt);
        UpdateLiftAndFall(dt);
        if (!easyFall || !IsAlive) return;
        if (onlyFallOnGround && (!torsoRigidbody || torsoRigidbody!.position.y >= 1.2f)) return;
        CheckFall(IsTilted());
    }

    bool IsTilted()
    {
        if (!headRigidbody || !frontLowerLegRigidbody) return false;
        int s = Side;
        float head = headRigidbody!.position.x;
        bool tilted = Sign(head - frontLowerLegRigidbody!.position.x - 0.06f * s) != s;
        if (easyFallBack && backLowerLegRigidbody)
            tilted |= Sign(head - backLowerLegRigidbody!.position.x - 0.7f * s) == s;
        return tilted;
    }
}
#pragma warning restore CA1050
