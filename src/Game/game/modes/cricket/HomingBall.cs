/*
 * Steers a released ball through timed stages: wait, hang, dart and, if it is batted after the
 * dart, a short return. Flags and countdowns carry the stage from frame to frame, and the ball's
 * own hit state decides which branch runs. The countdowns use up the public delay fields and
 * nothing here refills them, so one component serves one throw. Leaving the bounds ends the
 * return, as HomingDots.Drop disables this component.
 */
using System;
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// Makes its ball change its mind: a moment after the release it hangs in the air, then darts off towards
/// the thrower's far side; batted once it has darted, it homes back there for a little while, leaving dots.
/// </summary>
public class HomingBall : Behaviour
{
    const float TargetX = 3.6f, TargetY = 0.5f;
    const float HomingAgainTime = 0.8f;
    const float SecondTouchGrace = 0.5f;
    const float HitHomingM = 3f;

    public float delayAfterRelease = 0.4f;
    public float pauseDelay = 0.6f;
    public float dragAmountInPause = 12f;
    public float pauseGravityAdjust = 12f;
    public float homingForce = 13f;
    public float homingExtraUpPerDist = 1f;
    public EffectSoundBank? homingSound;
    public SceneObject? homingEffect;
    public SpriteRenderer? spriteHomingDotTemplate;
    public float homingDotDistance = 1f;

    [NonSerialized] bool hasHomed;
    [NonSerialized] bool redirecting;
    [NonSerialized] bool startedHomingAgain;
    [NonSerialized] float homingMoreTime;
    [NonSerialized] Ball? ball;
    [NonSerialized] Vector3 lastHomingPoint;

    public bool HasHomed => hasHomed;
    public bool IsRedirecting => redirecting;
    public float HomingMoreTime => homingMoreTime;

    protected override void OnStart()
    {
        ball = GetComponent<Ball>();
        if (homingEffect) homingEffect!.SetActive(false);
        if (ball) return;
        Log.Error(sceneObject.name + " has no ball to home", this);
        enabled = false;
    }

    protected override void OnUpdate()
    {
        if (!ball || !ball!.released) return;
        Rigidbody? body = ball.Rigidbody;
        if (!body) return;
        float dt = Time.deltaTime;
        // The target is across from the thrower: x = -3.6 for side 1 and 3.6 for side -1. Dropping
        // z keeps the pushes in the plane of play.
        Vector3 d = new Vector3(-TargetX * ball.ThrownBySide, TargetY, 0f) - transform.position;
        d.z = 0f;

        if (!ball.hasBeenHit)
        {
            if (!hasHomed)
            {
                delayAfterRelease -= dt;
                if (delayAfterRelease <= 0f)
                {
                    if (homingEffect) homingEffect!.SetActive(true);
                    hasHomed = true;
                    redirecting = true;
                    // Heavy drag kills the throw's speed, and the upward push of the following
                    // frames works against gravity, so the ball hangs.
                    body!.drag = dragAmountInPause;
                    lastHomingPoint = transform.position;
                }
            }
            else if (redirecting)
            {
                // Scaled by dt because it is added every frame: about 7.2 of impulse over the
                // default 0.6 s.
                body!.AddForce(Vector3.up * (dt * pauseGravityAdjust), ForceMode.Impulse);
                pauseDelay -= dt;
                if (pauseDelay <= 0f)
                {
                    redirecting = false;
                    body.drag = 0f;
                    homingSound.Play();
                    // A single impulse, so no dt. From (0, 0.5) with side 1, d is (-3.6, 0) and
                    // the push is (-13, 3.6): the farther the target, the higher the arc.
                    body.AddForce(d.normalized * homingForce + Vector3.up * (homingExtraUpPerDist * Maths.Abs(d.x)), ForceMode.Impulse);
                    lastHomingPoint = transform.position;
                }
            }
        }

        if ((ball.hasBeenHit || (hasHomed && !redirecting)) && homingMoreTime > 0f)
        {
            // Counts from 0.8 s, so extra bat touches are forgiven for the first 0.3 s, until 0.5
            // s remain; after that a second touch stops the push.
            homingMoreTime -= dt;
            // a bat still touching it just after the hit does not end the return
            if (homingMoreTime > SecondTouchGrace && ball.batHitCount >= 2) ball.batHitCount = 1;
            if (ball.batHitCount <= 1 && !ball.hitStumps)
            {
                body!.AddForce((d.normalized * (homingForce * HitHomingM) + Vector3.up * (homingExtraUpPerDist * HitHomingM * Maths.Abs(d.x))) * dt, ForceMode.Impulse);
                HomingDots.Drop(this, spriteHomingDotTemplate, homingDotDistance, ref lastHomingPoint);
            }
        }

        // Runs once, after the block above, so the return begins on the next frame. A ball hit
        // before its dart gets no return, but its drag is still cleared so the pause cannot slow
        // the shot.
        if (ball.hasBeenHit && !startedHomingAgain)
        {
            body!.drag = 0f;
            startedHomingAgain = true;
            if (hasHomed && !redirecting) homingMoreTime = HomingAgainTime;
        }
    }
}
#pragma warning restore CA1050
