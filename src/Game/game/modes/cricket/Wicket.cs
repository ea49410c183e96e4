using System;
using System.Collections.Generic;
using Engine;
using Game.Spine;

#pragma warning disable CA1050
/// <summary>
/// A set of stumps with bails behind a batsman. It rests until something strikes it, then lets its stumps and
/// bails fly; once any bail has shifted more than <see cref="DislodgeDistance"/> across the play plane the bails
/// count as dislodged, with the first foreign body that touched the wicket. The rules poll it.
/// </summary>
public class Wicket : Behaviour, IDamageable
{
    public const float DislodgeDistance = 0.06f;
    const float StumpImpulseM = 0.1f;

    public int side;
    public List<Rigidbody> stumps = new();
    public List<Rigidbody> bails = new();
    [NonSerialized] public List<Vector3> bailsPositions = new();
    public SoundHolder? soundHolder;
    [NonSerialized] public bool areBailsDislodged;
    [NonSerialized] public Rigidbody? firstCollidingBody;
    [NonSerialized] public Vector3 bailTempDiff;
    [NonSerialized] bool _warnedNoBails;

    public Ball? CollidingBall { get; private set; }
    public Bat? CollidingBat { get; private set; }
    public bool HitByBall => CollidingBall;
    public bool HitByBat => CollidingBat;

    protected override void OnCreate()
    {
        bailsPositions.Clear();
        for (int i = 0; i < bails.Count; i++)
            bailsPositions.Add(bails[i] ? bails[i].transform.position : Vector3.zero);
        for (int i = 0; i < stumps.Count; i++)
            if (stumps[i]) stumps[i].Sleep();
        for (int i = 0; i < bails.Count; i++)
        {
            Rigidbody bail = bails[i];
            if (!bail) continue;
            bail.Sleep();
            bail.sceneObject.layer = Layers.NO_COLLISION_INT;
        }
    }

    protected override void OnUpdate()
    {
        if (areBailsDislodged) return;
        if (bails.Count == 0)
        {
            // nothing can ever fall off it: say so once rather than leave the rules waiting in silence
            if (!_warnedNoBails) Log.Warning("Wicket \"" + sceneObject.name + "\" has no bails: it can never be broken.");
            _warnedNoBails = true;
            return;
        }
        for (int i = 0; i < bails.Count && i < bailsPositions.Count; i++)
        {
            if (!bails[i]) continue;
            bailTempDiff = bails[i].transform.position - bailsPositions[i];
            if (Maths.Abs(bailTempDiff.x) > DislodgeDistance || Maths.Abs(bailTempDiff.y) > DislodgeDistance)
            {
                areBailsDislodged = true;
                return;
            }
        }
    }

    public virtual void ReceiveHit(Damager damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity)
    {
        TrySetFirstCollidingBody(damager.Rigidbody);
        for (int i = 0; i < stumps.Count; i++)
        {
            Rigidbody stump = stumps[i];
            if (!stump || !stump.isKinematic) continue;
            stump.isKinematic = false;
            stump.sceneObject.layer = Layers.DEFAULT_INT;
            stump.AddForceAtPosition(hitVelocity * StumpImpulseM, hitPoint, ForceMode.Impulse);
        }
        for (int i = 0; i < bails.Count; i++)
        {
            Rigidbody bail = bails[i];
            if (!bail) continue;
            bail.isKinematic = false;
            bail.sceneObject.layer = Layers.DEFAULT_INT;
            bail.WakeUp();
        }
    }

    /// <summary>Remembers the first body from outside the wicket that touched it, and the ball or bat it belongs to.</summary>
    public void TrySetFirstCollidingBody(Rigidbody? collidingBody)
    {
        if (firstCollidingBody || !collidingBody) return;
        if (stumps.Contains(collidingBody!) || bails.Contains(collidingBody!)) return;
        firstCollidingBody = collidingBody;
        CollidingBall = collidingBody!.sceneObject.GetComponentInParent<Ball>();
        CollidingBat = collidingBody.sceneObject.GetComponentInParent<Bat>();
    }
}
#pragma warning restore CA1050
