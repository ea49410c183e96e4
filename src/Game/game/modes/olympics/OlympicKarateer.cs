using System;
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// The karate athlete: a fencer whose lunge is a kick. The front foot hurts only while it kicks; a press in
/// the air kicks at once, and a press after the two have crossed only hops, so the duel turns round.
/// </summary>
public class OlympicKarateer : OlympicFencer
{
    static readonly Vector3 CrossedHop = new(30f, 80f, 0f);
    const float BallLaunchSpeed = 2f;
    const float AirKickScale = 0.4f, AirKickBackFoot = -0.3f;

    public Damager? footDamager;
    public Vector3 advanceFrontKneeAngles, advanceBackKneeAngles, lungeFrontKneeAngles, lungeBackKneeAngles;
    public EffectSoundBank? kickSoundBank;
    public Transform? _ballAnchor;
    public Rigidbody? _ballHoldingBody;
    [NonSerialized] ConfigurableJoint? _ballJoint;
    public Ball? ball;
    public float _ballLaunchDelay = 0.02f;
    [NonSerialized] bool _isLunging;

    public bool IsKicking => footDamager && footDamager!.enabled;

    public override void OnPress(int side)
    {
        GameRules? rules = GameRules.Instance;
        if (rules && rules!.AreCharactersPastEachOther() && IsEitherFootGrounded)
        {
            // crossed over: a hop to turn the duel round, not a move (nor a press the round counts)
            SetFootDamager(false);
            IsLunging = true;
            if (torsoRigidbody) torsoRigidbody!.AddForce(new Vector3(side * CrossedHop.x, CrossedHop.y, CrossedHop.z), ForceMode.Impulse);
            return;
        }
        if (!IsEitherFootGrounded)
        {
            SetLungePose();
            SetFootDamager(true);
            IsLunging = true;
            Vector3 f = lungeForce.Value;
            var kick = new Vector3(f.x * -side * AirKickScale, f.y * AirKickScale, f.z * AirKickScale);
            PushFrontFoot(kick);
            Rigidbody? back = BackFootBody;
            if (back) back!.AddForce(kick * AirKickBackFoot, ForceMode.Impulse);
            kickSoundBank.Play();
            _isLunging = true;
        }
        base.OnPress(side);
    }

    public override void OnRelease(int side)
    {
        if (IsLunging)
        {
            SetAdvancePose();
            SetFootDamager(false);
        }
        base.OnRelease(side);
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetFootDamager(false);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!_isLunging || !ball) return;
        // the first kick with a ball launches it a moment in; the delay is spent, so later kicks launch at once
        _ballLaunchDelay -= Time.deltaTime;
        if (_ballLaunchDelay > 0f) return;
        movementSoundBank.Play();
        DropBall(Vector3.right * (BallLaunchSpeed * -playerSide));
    }

    protected override void OnDestroy()
    {
        if (ball && _ballJoint) Destroy(ball!.sceneObject);
        base.OnDestroy();
    }

    public override void Die(Damager? damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity)
    {
        base.Die(damager, hitBody, hitPoint, hitVelocity);
        foreach (CharacterUpright upright in GetComponentsInChildren<CharacterUpright>())
            upright.enabled = false;
        GameRules.TwistCharacter(playerSide, -20f);
        DropBall(Vector3.zero);
    }

    public override void Advance(int side)
    {
        base.Advance(side);
        SetFootDamager(false);
        _isLunging = false;
    }

    public override void SetAdvancePose()
    {
        base.SetAdvancePose();
        float v = legAngleVariance.Value;
        SetAngle(frontLowerLegJoint, advanceFrontKneeAngles.x + Engine.Random.Range(-v, v));
        SetAngle(backLowerLegJoint, advanceBackKneeAngles.x + Engine.Random.Range(-v, v));
        _isLunging = false;
    }

    public override void Lunge(int side)
    {
        base.Lunge(side);
        // without ground contact the lunge did nothing; the kick still arms, as the foot swings anyway
        SetFootDamager(true);
        _isLunging = true;
    }

    public override void SetLungePose()
    {
        base.SetLungePose();
        float v = legAngleVariance.Value;
        SetAngle(frontLowerLegJoint, lungeFrontKneeAngles.x + Engine.Random.Range(-v, v));
        SetAngle(backLowerLegJoint, lungeBackKneeAngles.x + Engine.Random.Range(-v, v));
    }

    /// <summary>Creates the ball at the anchor, held on a free-turning joint; no template gives none.</summary>
    public virtual Ball? SpawnBall(Ball? ballTemplate)
    {
        if (!ballTemplate) return null;
        ball = Ball.SpawnHeld(ballTemplate!, _ballAnchor, this, _ballHoldingBody, new JointDrive(500f, 5f, 500f), out ConfigurableJoint joint);
        _ballJoint = joint;
        _ballJoint.angularZMotion = ConfigurableJointMotion.Free;
        return ball;
    }

    public void DropBall(Vector3 extraVelocity)
    {
        if (!ball) return;
        if (_ballJoint) Destroy(_ballJoint!);
        _ballJoint = null;
        Rigidbody? body = ball!.Rigidbody;
        ball.Release(this, (body ? body!.velocity : Vector3.zero) + extraVelocity);
        ball = null;
    }

    void SetFootDamager(bool on)
    {
        if (footDamager) footDamager!.enabled = on;
    }
}
#pragma warning restore CA1050
