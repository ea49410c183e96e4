using System;
using System.Collections;
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// The character that delivers the ball: a press stiffens the bowling arm, each physics step of a hold spins
/// the bowling body harder, and the release throws the held ball with the velocity the hand built up. The
/// rules hand over the first ball; the roster gives the rest, and once it is used up the arm goes limp and
/// the bowler is ready for the round to end.
/// </summary>
public class Bowler : Character
{
    // a catch fixes the ball to the hand in play: the joint's type tables are built with the first bowler
    static Bowler() => Component.PrepareType(typeof(FixedJoint));

    const float MaxSpinAngularVelocity = 120f;
    const float StiffArmM = 10f;
    const float LooseArmM = 2f;
    const float FastBallSpeed = 3f;
    const float StuckBallSpeed = 0.3f;
    const float SlowBallSpeed = 1.8f;
    const float StuckBallSeconds = 0.33f;
    const float StuckBallBaseM = 0.8f;
    const float SlowBallM = 0.66f;
    const float FastishBallM = 0.33f;
    const float EmptyArmSwingM = 0.88f;
    const float ReplaceBallDelay = 0.25f;
    const float ThrowVolume = 0.8f;
    const float MaxCaughtImpulseMass = 5f;
    const float StandUpGrace = 2f;
    const float FallenUpY = 0.84f;
    const float LeaningUpY = 0.9f;
    const float StoodUpY = 0.93f;
    const float HoldJointSpring = 500f;
    const float HoldJointDamper = 5f;
    const float HoldJointMaxForce = 500f;

    public Transform? ballAnchor;
    public Rigidbody? backUpperArm;
    public Rigidbody? backLowerArm;
    public Rigidbody? frontUpperArm;
    public Rigidbody? bowlingSpinningBody;
    public Rigidbody? ballHoldingBody;
    public Rigidbody? frontFootBody;
    public ConfigurableJoint? backLowerArmJoint;
    public ConfigurableJoint? frontUpperArmJoint;
    public ConfigurableJoint? frontLowerArmJoint;
    /// <summary>Torque of a full wind-up; at start it takes the ball's extra spin and the side's sign.</summary>
    public float bowlingForce = 1f;
    public float bowlingForceIncrementRate = 1f;
    public Vector2 releaseSpeedMultiplier = new(1f, 1f);
    public Ball? ball;
    public ConfigurableJoint? ballJoint;
    [NonSerialized] public float backLowerArmJointPositionSpring;
    [NonSerialized] public float frontLowerArmJointPositionSpring;
    [NonSerialized] public float currentBowlingForce;
    public float minimumBowlingForceM = 0.5f;
    public float overcomeStuckBallForceM = 0.2f;
    [NonSerialized] public bool loosenedSpringToOvercomeStuckBall;
    [NonSerialized] public float slowSpinningTime;
    public bool swingArmsAfterBallReleased;
    public float swingFrontArmAfterReleasedM = 1f;
    public float quantumCricketBowlingM = 1f;
    public bool deparentParentedBallOnRelease;
#pragma warning disable CA1051, CA1707, IDE1006 // named as the rules and modifiers know it
    [NonSerialized] public bool _canReleaseBall = true;
#pragma warning restore CA1051, CA1707, IDE1006
    public TemplateRoster<Ball> ballTemplateRoster = new();
    public SoundBank? replaceBallSound;
    [NonSerialized] public bool ballDamagerWasEnabledOnAlive;

    CharacterLeap? _characterLeap;
    float _frontUpperArmJointPositionSpring;
    bool _armed;

    public event Action<Ball>? OnBallThrown;
    public event Action<Ball>? OnBallCaught;

    /// <summary>The arm joints and the ball anchor are all there; without them the bowler throws nothing.</summary>
    public bool IsArmed => _armed;

    protected override void OnStart()
    {
        base.OnStart();
        _armed = backLowerArmJoint && frontUpperArmJoint && frontLowerArmJoint && ballAnchor && ballHoldingBody && bowlingSpinningBody;
        if (!_armed)
        {
            Log.Warning("Bowler '" + sceneObject.name + "' lacks its arm joints or ball anchor: it throws nothing.", this);
            return;
        }

        _characterLeap = GetComponent<CharacterLeap>();
        if (_characterLeap) _characterLeap!.enabled = !ballTemplateRoster.HasAnotherBall;

        bowlingSpinningBody!.maxAngularVelocity = MaxSpinAngularVelocity;
        if (swingArmsAfterBallReleased)
        {
            if (backUpperArm) backUpperArm!.maxAngularVelocity = MaxSpinAngularVelocity;
            if (frontUpperArm) frontUpperArm!.maxAngularVelocity = MaxSpinAngularVelocity;
        }

        float extra = ball ? ball!.extraBowlerSpinForce : 0f;
        GameRules? rules = GameRules.Instance;
        float quantum = rules && rules!.gameType == GameType.QuantumCricket ? quantumCricketBowlingM : 1f;
        bowlingForce = (bowlingForce + extra) * playerSide * quantum;

        backLowerArmJointPositionSpring = backLowerArmJoint!.angularYZDrive.positionSpring;
        frontLowerArmJointPositionSpring = frontLowerArmJoint!.angularYZDrive.positionSpring;
        _frontUpperArmJointPositionSpring = frontUpperArmJoint!.angularYZDrive.positionSpring;
        currentBowlingForce = bowlingForce * minimumBowlingForceM;

        if (ball)
        {
            Damager? damager = ball!.GetComponent<Damager>();
            if (damager) ballDamagerWasEnabledOnAlive = damager!.isActiveAndEnabled;
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        CharacterUpright? upright = torsoUpright;
        if (!upright || isDead) return;
        Vector3 up = upright!.transform.up;
        if (frontFootBody)
        {
            bool fallen = Time.timeSinceLevelLoad > StandUpGrace
                && (up.y < FallenUpY || (up.y < LeaningUpY && Maths.Sign(up.x) != -playerSide));
            bool footBehind = torsoRigidbody
                && Maths.Sign(frontFootBody!.position.x - torsoRigidbody!.position.x) == playerSide;
            if (fallen || footBehind) upright.enabled = false;
        }
        else if (up.y < LeaningUpY) upright.enabled = false;
        if (up.y > StoodUpY) upright.enabled = true;
    }

    public override void OnPress(int side)
    {
        base.OnPress(side);
        if (!_armed) return;
        StiffenBowlingArm(StiffArmM);
        if (ball || !swingArmsAfterBallReleased)
        {
            SetSpring(frontUpperArmJoint, 0f);
            SetSpring(frontLowerArmJoint, 0f);
            return;
        }
        GameRules? rules = GameRules.Instance;
        if (rules && torsoRigidbody && GameRules.IsWithinBattleField(torsoRigidbody!.position.x)) rules!.SetLastClubberPress(Time.time);
        SetSpring(frontUpperArmJoint, 0f);
        SetSpring(frontLowerArmJoint, frontLowerArmJointPositionSpring * StiffArmM);
    }

    public override void OnHold(int side)
    {
        base.OnHold(side);
        if (!_armed) return;
        float dt = Time.fixedDeltaTime;
        currentBowlingForce = Maths.Lerp(currentBowlingForce, bowlingForce, dt * bowlingForceIncrementRate);
        bowlingSpinningBody!.AddTorque(Vector3.forward * currentBowlingForce, ForceMode.Force);

        if (ball)
        {
            HelpStuckBall(ball!.CurrentSpeed, dt);
            return;
        }
        if (!swingArmsAfterBallReleased) return;
        GameRules? rules = GameRules.Instance;
        if (rules && torsoRigidbody && GameRules.IsWithinBattleField(torsoRigidbody!.position.x)) rules!.SetLastClubberHold(Time.time);
        float swing = bowlingForce * EmptyArmSwingM;
        if (backUpperArm) backUpperArm!.AddTorque(Vector3.forward * swing, ForceMode.Force);
        if (frontUpperArm) frontUpperArm!.AddTorque(Vector3.forward * (swing * swingFrontArmAfterReleasedM), ForceMode.Force);
    }

    // A ball caught against the body stops the wind-up: loosen the arm and push harder until it moves again.
    void HelpStuckBall(float speed, float dt)
    {
        if (speed > FastBallSpeed)
        {
            slowSpinningTime = 0f;
            if (loosenedSpringToOvercomeStuckBall)
            {
                StiffenBowlingArm(StiffArmM);
                loosenedSpringToOvercomeStuckBall = false;
            }
            return;
        }
        slowSpinningTime += dt;
        if (slowSpinningTime <= StuckBallSeconds) return;

        float m;
        if (speed < StuckBallSpeed)
        {
            if (!loosenedSpringToOvercomeStuckBall)
            {
                StiffenBowlingArm(LooseArmM);
                loosenedSpringToOvercomeStuckBall = true;
            }
            m = overcomeStuckBallForceM + StuckBallBaseM;
        }
        else if (speed < SlowBallSpeed) m = SlowBallM;
        else if (speed < FastBallSpeed) m = FastishBallM;
        else return;
        bowlingSpinningBody!.AddTorque(Vector3.forward * (currentBowlingForce * m), ForceMode.Force);
    }

    public override void OnRelease(int side)
    {
        base.OnRelease(side);
        if (!_armed) return;
        if (ball && _canReleaseBall)
        {
            Damager? damager = ball!.GetComponent<Damager>();
            if (damager && ballDamagerWasEnabledOnAlive) damager!.enabled = true;
            if (deparentParentedBallOnRelease) ball.transform.SetParent(null, true);
            Vector3 v = ball.CurrentVelocity;
            ThrowBall(new Vector3(v.x * releaseSpeedMultiplier.x, v.y * releaseSpeedMultiplier.y, 0f));
            if (!ball)
            {
                if (SpawnBall(null)) StartRoutine(DeactivateBallForDuration(ReplaceBallDelay));
                if (_characterLeap) _characterLeap!.enabled = !ballTemplateRoster.HasAnotherBall;
            }
        }
        if (ball) return;

        SetSpring(backLowerArmJoint, 0f);
        if (swingArmsAfterBallReleased) SetSpring(frontLowerArmJoint, 0f);
        IsReadyToEndRound = true;
    }

    void ThrowBall(Vector3 throwVelocity)
    {
        if (!ball) return;
        Ball thrown = ball!;
        if (ballJoint) Destroy(ballJoint);
        ballJoint = null;
        thrown.Release(this, throwVelocity);
        Sound.PlayBallThrow(thrown.transform.position, ThrowVolume, 1f);
        ball = null;
        OnBallThrown?.Invoke(thrown);
    }

    /// <summary>Lets go of a held ball with the velocity it has.</summary>
    public void DropBall()
    {
        if (!ball) return;
        if (ballJoint) Destroy(ballJoint);
        ballJoint = null;
        Ball dropped = ball!;
        ball = null;
        dropped.Release(this, dropped.CurrentVelocity);
    }

    /// <summary>Releases no longer throw: the held ball stays in the hand.</summary>
    public void StickBallToBowler() => _canReleaseBall = false;

    /// <summary>The back lower arm's spring at <paramref name="m"/> times its own, damper and cap kept.</summary>
    public void StiffenBowlingArm(float m) => SetSpring(backLowerArmJoint, backLowerArmJointPositionSpring * m);

    protected static void SetSpring(ConfigurableJoint? joint, float spring)
    {
        if (!joint) return;
        JointDrive d = joint!.angularYZDrive;
        joint.angularYZDrive = new JointDrive(spring, d.positionDamper, d.maximumForce);
    }

    /// <summary>Hides a new ball for a moment, then shows it in the hand with its sound.</summary>
    public IEnumerator DeactivateBallForDuration(float seconds)
    {
        if (!ball) yield break;
        ball!.sceneObject.SetActive(false);
        yield return new WaitSeconds(seconds);
        if (!ball || !ballAnchor) yield break;
        replaceBallSound.Play(ball!.transform.position);
        ball.transform.SetPositionAndRotation(ballAnchor!.position, ballAnchor.rotation);
        ball.sceneObject.SetActive(true);
    }

    /// <summary>
    /// Creates and holds a ball from the template, or from the roster's next one when none is given;
    /// none when the roster is used up or the bowler has no hand to hold it.
    /// </summary>
    public virtual Ball? SpawnBall(Ball? ballTemplate)
    {
        if (!ballTemplate && !ballTemplateRoster.TryGetNextTemplate(out ballTemplate)) return null;
        if (!ballTemplate || !ballAnchor || !ballHoldingBody) return null;

        Ball spawned = Ball.SpawnHeld(ballTemplate!, ballAnchor, this, ballHoldingBody,
            new JointDrive(HoldJointSpring, HoldJointDamper, HoldJointMaxForce), out ConfigurableJoint joint);
        ball = spawned;
        ballJoint = joint;
        return spawned;
    }

    /// <summary>The catcher's test passed: the ball sticks to the catching body and no longer touches the bowler.</summary>
    public void CatchBall(Ball caughtBall, Catcher catcher)
    {
        if (!caughtBall || !catcher) return;
        Damager? damager = caughtBall.GetComponent<Damager>();
        if (damager) damager!.enabled = false;

        Rigidbody? body = caughtBall.Rigidbody;
        Rigidbody? parent = catcher.parentBody;
        Vector3 v = caughtBall.CurrentVelocity;
        if (parent) parent!.velocity += v;
        if (torsoRigidbody && body) torsoRigidbody!.AddForce(v * Maths.Clamp(body!.mass, 0f, MaxCaughtImpulseMass), ForceMode.Impulse);

        if (body)
        {
            body!.velocity = Vector3.zero;
            body.angularVelocity = Vector3.zero;
        }
        caughtBall.transform.position = catcher.transform.position;
        IgnoreColliderGroups.IgnoreColliders(caughtBall.sceneObject, sceneObject, true);

        FixedJoint fixedJoint = caughtBall.sceneObject.AddComponent<FixedJoint>();
        fixedJoint.connectedBody = parent;
        caughtBall.hasBeenCaught = true;
        OnBallCaught?.Invoke(caughtBall);
    }

    public override void Die(Damager? damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity)
    {
        base.Die(damager, hitBody, hitPoint, hitVelocity);
        DropBall();
        if (torsoUpright) torsoUpright!.enabled = false;
    }

    protected override void OnDestroy()
    {
        if (ball) Destroy(ball!.sceneObject);
        base.OnDestroy();
    }
}
#pragma warning restore CA1050
