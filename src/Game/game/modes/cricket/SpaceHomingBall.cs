/*
 * Steers a released ball toward a target point with a steady pull. OnStart fetches the ball and
 * its body and disables the component if either is missing. OnUpdate waits out the delay, starts
 * the effects once, then pushes every frame while the thrower lives. The first contact after
 * release ends the flight phase by disabling the component, and wasHoming tells the phases apart.
 */
using System;
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>Makes its ball seek a point on the far side a moment after the release, until the ball first touches anything.</summary>
public class SpaceHomingBall : Behaviour
{
    const float HomingDrag = 1.6f;
    const float FadeEffectTime = 0.01f;

    public float homingForce = 2f;
    public float homingDelay = 0.5f;
    public EffectSoundBank? homingSound;
    public SceneObject? homingEffect;
    public Vector3 target = new(4f, 1f, 0f);
    public SpriteRenderer? spriteHomingDotTemplate;
    public float homingDotDistance = 1f;

    [NonSerialized] Ball? ball;
    [NonSerialized] Rigidbody? r;
    [NonSerialized] Vector3 lastHomingPoint;
    [NonSerialized] bool wasHoming;

    public bool IsHoming => wasHoming;

    protected override void OnStart()
    {
        ball = GetComponent<Ball>();
        r = GetComponent<Rigidbody>();
        if (homingEffect) homingEffect!.SetActive(false);
        if (ball && r) return;
        Log.Error(sceneObject.name + " has no ball to home", this);
        enabled = false;
    }

    protected override void OnUpdate()
    {
        if (!ball || !r) return;
        Character? thrower = ball!.thrower;
        if (ball.released && thrower && !thrower!.isDead)
        {
            if (!wasHoming)
            {
                // The field itself is the countdown, and it runs only while the ball is released
                // and its thrower alive.
                homingDelay -= Time.deltaTime;
                if (homingDelay > 0f) return;
                if (homingEffect) homingEffect!.SetActive(true);
                homingSound.Play();
                lastHomingPoint = transform.position;
                // Abs makes the sign set on the template irrelevant: an x of 4 becomes -4 for side
                // 1 and 4 for side -1.
                target.x = -Maths.Abs(target.x) * thrower.playerSide;
                r!.drag = HomingDrag;
                wasHoming = true;
            }
            // Normalizing keeps the pull equally strong at any distance, and deltaTime makes the
            // impulses of one second add up to homingForce at any frame rate.
            r!.AddForce((target - transform.position).normalized * (homingForce * Time.deltaTime), ForceMode.Impulse);
            HomingDots.Drop(this, spriteHomingDotTemplate, homingDotDistance, ref lastHomingPoint);
        }
        else if (wasHoming)
        {
            wasHoming = false;
            FadeEffect();
        }
    }

    protected override void OnContactBegin(Collision collision)
    {
        // Contacts before the release must not use up the homing, so they are ignored.
        if (!enabled || !ball || !ball!.released) return;
        enabled = false;
        wasHoming = false;
        if (r) r!.drag = 0f;
        FadeEffect();
    }

    void FadeEffect()
    {
        if (!homingEffect) return;
        GrowAndRotate? grow = homingEffect!.GetComponent<GrowAndRotate>();
        if (grow) grow!.time = FadeEffectTime;
    }
}
#pragma warning restore CA1050
