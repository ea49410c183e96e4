using System;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// A bowler who bowls with his front arm and, a moment after the ball is gone, draws a laser sword and
/// swings it back the other way, harder than he bowled.
/// </summary>
public class LaserMan : Bowler
{
    const float FrontArmMaxAngularVelocity = 50f;
    const float SwordSwingM = -1.5f;

    public LaserSword? sword;
    public float laserSwordDelay = 0.3f;

    protected override void OnStart()
    {
        base.OnStart();
        if (frontUpperArm) frontUpperArm!.maxAngularVelocity = FrontArmMaxAngularVelocity;
        if (sword) sword!.character = this;
    }

    public override void OnPress(int side)
    {
        // the front arm bowls: the press stiffens (and with a ball, loosens) the front lower arm
        if (frontLowerArmJoint) backLowerArmJoint = frontLowerArmJoint;
        base.OnPress(side);
    }

    public override void OnHold(int side)
    {
        base.OnHold(side);
        GameRules? rules = GameRules.Instance;
        if (rules && torsoRigidbody && GameRules.IsWithinBattleField(torsoRigidbody!.position.x)) rules!.SetLastClubberPress(Time.time);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (ball || laserSwordDelay <= 0f) return;
        laserSwordDelay -= Time.deltaTime;
        if (laserSwordDelay > 0f || !sword || sword!.erect) return;
        sword.Grow();
        if (frontUpperArm) bowlingSpinningBody = frontUpperArm;
        bowlingForce *= SwordSwingM;
    }
}
#pragma warning restore CA1050
