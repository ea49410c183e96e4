/*
 * Moves a hand through three phases driven by two timers drawn at start: waiting below, easing up
 * while the clap time runs, then easing back down.
 */
using System;
using Engine;

#pragma warning disable CA1050
/// <summary>A hand in the stands that pops up after a short delay, claps a while, and sinks out of sight again.</summary>
public class ClappingHand : Behaviour
{
    public float minAppearDelay;
    public float maxAppearDelay = 0.3f;
    public float minClapTime = 2.5f;
    public float maxClapTime = 4f;
    public float moveSpeed = 1f;

    [NonSerialized] float appearDelayTimer;
    [NonSerialized] float clapTimer;
    [NonSerialized] Vector3 raisedPosition;
    [NonSerialized] Vector3 loweredPosition;

    /// <summary>
    /// False during the delay and again once the clap time is spent; it follows the timers, not the
    /// actual height.
    /// </summary>
    public bool IsRaised => appearDelayTimer <= 0f && clapTimer > 0f;

    protected override void OnStart()
    {
        appearDelayTimer = Engine.Random.Range(minAppearDelay, maxAppearDelay);
        clapTimer = Engine.Random.Range(minClapTime, maxClapTime);
        raisedPosition = transform.localPosition;
        // The placed position counts as the raised one, so it must be read before the hand is
        // dropped one unit.
        loweredPosition = raisedPosition - new Vector3(0f, 1f, 0f);
        transform.localPosition = loweredPosition;
    }

    protected override void OnUpdate()
    {
        float dt = Time.deltaTime;
        if (appearDelayTimer > 0f)
        {
            appearDelayTimer -= dt;
            return;
        }
        // A share of the remaining distance, so the motion slows near its goal: at speed 1 a 0.02
        // s frame covers 2%. The clamp stops a long frame from overshooting.
        float k = Maths.Clamp01(dt * moveSpeed);
        if (clapTimer > 0f)
        {
            transform.localPosition = Vector3.Lerp(transform.localPosition, raisedPosition, k);
            clapTimer -= dt;
        }
        else transform.localPosition = Vector3.Lerp(transform.localPosition, loweredPosition, k);
    }
}
#pragma warning restore CA1050
