/*
 * Turns a hit arriving through ReceiveHit into a score and hands it to the listeners of OnScore;
 * it keeps no total itself. ReceiveHit decides whether the owner's side may score, Score raises
 * the event, and ScoreAt looks up the zone. Apart from that, the target's size follows a shared
 * scale variable while the component is enabled.
 */
using System;
using System.Collections.Generic;
using Engine;
using ScriptableData.Variables;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// A scoring target: the first zone whose collider holds the hit (tried in order) gives its score, a hit
/// outside them all the default. A side of ±1 lets only that side's arrows score.
/// </summary>
public class ArcheryTarget : Behaviour, IDamageable
{
    [Serializable]
    public class Zone
    {
        public List<Collider> colliders = new();
        public int score;
    }

    /// <summary>
    /// At 0 any hit scores, even one with no owner; otherwise the hit needs an owner whose
    /// playerSide equals this value.
    /// </summary>
    public int awardScoreToSide;
    public int defaultScore = 1;
    public FloatReference scale = new(1f);
    public List<Zone> zones = new();
    public List<Component> destroyOnHit = new();
    public EffectSoundBank? scoreSound;

    public event Action<Character?, Vector3, int>? OnScore;

    FloatReference.VariableChanged? _onScale;

    protected override void OnEnable()
    {
        _onScale ??= new FloatReference.VariableChanged(ApplyScale);
        // Applied once before listening, because changes made while the component was disabled
        // were not heard.
        ApplyScale();
        scale.AddListener(_onScale);
    }

    protected override void OnDisable()
    {
        if (_onScale != null) scale.RemoveListener(_onScale);
    }

    void ApplyScale(FloatReference changed) => ApplyScale();

    void ApplyScale()
    {
        float s = scale.Value;
        transform.localScale = new Vector3(s, s, s);
    }

    public void ReceiveHit(Damager damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity)
    {
        // Height and width come from the contact but depth from the striking body, when there is
        // one. A hit at (2, 3, 0.4) by a body at depth 0 is tested against the zones at (2, 3, 0).
        float z = hitBody ? hitBody!.position.z : hitPoint.z;
        var point = new Vector3(hitPoint.x, hitPoint.y, z);
        Character? owner = damager.ownerCharacter;
        if (awardScoreToSide == 0 || (owner && owner!.playerSide == awardScoreToSide))
        {
            Score(owner, point);
            scoreSound.Play();
        }
        // Runs for hits that score nothing too. Clearing the list makes this a one-time step, so
        // later hits find nothing left to destroy.
        for (int i = 0; i < destroyOnHit.Count; i++)
            if (destroyOnHit[i]) Destroy(destroyOnHit[i]);
        destroyOnHit.Clear();
    }

    /// <summary>
    /// With no listener the zones are not searched at all, since the arguments of a skipped call
    /// are not evaluated.
    /// </summary>
    public void Score(Character? owner, Vector3 point) => OnScore?.Invoke(owner, point, ScoreAt(point));

    /// <summary>The score a hit at the point earns.</summary>
    public int ScoreAt(Vector3 point)
    {
        // List order settles overlaps: if a 10 zone lies inside a 5 zone, the 10 must come first,
        // or its hits would earn 5.
        for (int i = 0; i < zones.Count; i++)
        {
            List<Collider> colliders = zones[i].colliders;
            for (int c = 0; c < colliders.Count; c++)
                if (colliders[c] && Framework.MiscExtensions.ContainsPoint(colliders[c], point)) return zones[i].score;
        }
        return defaultScore;
    }
}
#pragma warning restore CA1050
