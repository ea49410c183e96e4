/*
 * Nothing happens until the ball is released; then OnFixedUpdate runs lifeTime down and StopDead
 * freezes the ball once. After that shrinkTime alone picks the stage: above 0 the ball shrinks,
 * down to -0.1 the line flares, and down to -0.2 it fades and is hidden.
 */
using System;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// A bolt of light bowled as a ball: two seconds after it leaves the hand it stops dead, shrinks away in a
/// quarter of a second and leaves a line that flares and fades where it was.
/// </summary>
public class LaserBall : Ball
{
    const float DisappearVolume = 0.4f;
    const float LineStartScale = 0.06f;
    const float LineGrowRate = 15f;
    const float LineFlareUntil = -0.1f, LineGoneAt = -0.2f;

    public AudioClip? disappearClip;
    public float lifeTime = 2f;
    public Transform? disappearLine;

    [NonSerialized] float shrinkTime = 0.25f;
    [NonSerialized] Vector3 startScale;
    [NonSerialized] Vector3 disappearStartScale;

    public bool HasStopped => lifeTime <= 0f;

    protected override void OnStart()
    {
        base.OnStart();
        startScale = transform.localScale;
        if (!disappearLine) return;
        // World scale is read while the line still hangs under the full-sized ball; a quarter of
        // it is the size the flare grows towards.
        disappearStartScale = disappearLine!.lossyScale * 0.25f;
        disappearLine.sceneObject.SetActive(false);
    }

    protected override void OnFixedUpdate()
    {
        base.OnFixedUpdate();
        if (!released) return;
        float step = Time.fixedDeltaTime;
        if (lifeTime > 0f)
        {
            lifeTime -= step;
            if (lifeTime <= 0f) StopDead();
        }
        if (lifeTime > 0f) return;

        if (shrinkTime > 0f)
        {
            shrinkTime = Maths.Clamp01(shrinkTime - step);
            // The factor 4 turns the 0.25 seconds into a share of full size: 0.25 gives 1, 0.125
            // gives a half.
            transform.localScale = startScale * (shrinkTime * 4f);
            if (shrinkTime < 0.04f) MoveLineTowards(disappearStartScale, step);
        }
        else if (shrinkTime > LineFlareUntil)
        {
            shrinkTime -= step;
            MoveLineTowards(disappearStartScale, step);
        }
        else if (shrinkTime > LineGoneAt)
        {
            shrinkTime -= step;
            MoveLineTowards(Vector3.zero, step);
            if (shrinkTime <= LineGoneAt && disappearLine) disappearLine!.sceneObject.SetActive(false);
        }
    }

    void StopDead()
    {
        Rigidbody? body = Rigidbody;
        if (body)
        {
            body!.velocity = Vector3.zero;
            body.isKinematic = true;
        }
        Collider? collider = GetComponentInChildren<Collider>();
        if (collider) collider!.enabled = false;
        if (disappearClip) Sound.PlayAudioClip(disappearClip, transform.position, DisappearVolume, 1f + Engine.Random.value * 0.4f, 0f, true, null);
        if (!disappearLine) return;
        // The line leaves the ball before the shrinking starts, otherwise it would be scaled down
        // along with it.
        disappearLine!.SetParent(transform.parent, true);
        disappearLine.sceneObject.SetActive(true);
        disappearLine.localScale = Vector3.one * LineStartScale;
    }

    void MoveLineTowards(Vector3 target, float step)
    {
        if (!disappearLine) return;
        // Each step covers a share of the remaining gap, 0.3 for a step of 0.02, so the line nears
        // its target without landing on it; that is why the fade ends by hiding it.
        disappearLine!.localScale = Vector3.Lerp(disappearLine.localScale, target, Maths.Clamp01(step * LineGrowRate));
    }
}
#pragma warning restore CA1050
