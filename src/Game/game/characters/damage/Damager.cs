using System;
using System.Collections.Generic;
using Engine;
using Game.Spine;

#pragma warning disable CA1050
/// <summary>
/// A ball, bat, foot, thrown object or weapon that hurts what it strikes. On each contact it decides
/// whether the contact counts, then hands one hit to every damageable on the struck object, above it
/// (nearest first) and below it. The receivers decide what the hit does.
/// </summary>
public class Damager : Behaviour
{
    const float SparkInterval = 0.25f;
    const float AttachAfterLoad = 0.4f;
    const int VelocityMemory = 8;

    public bool causesKnock = true;
    public bool causesLimpness;
    public bool causesDeath;
    public bool causesDismember;
    public bool causesCorpseLayer = true;
    public bool registersHeadshot;
    public bool isBall;
    /// <summary>0 for any side; -1 or +1 leaves characters of the other side untouched.</summary>
    public int onlyAffectSide;
    public float velocityThreshold = 3f;
    public float knockForceMultiplier = 1.2f;
    public float torsoKnockForceMultiplier = 5f;
    public float sparkEffectMultiplier = 1f;
    public bool attachOnDamage;
    public bool onlyDamageBodyParts;
    public bool disableAfterHittingGround;
    public float disableUnderVelocity = 15f;
    public float reenableAboveVelocity = 15f;
    public Character? ignoreCharacter;
    public Character? ownerCharacter;
    public bool autoOwnerCharacter;
    public int ballDestructionPower;
    public bool clashAgainstOtherDamager;
    public float forceDamageHitVelocityToAtLeast;
    public Vector3 additionalHitVelocity;
    public bool causeTorqueOnKnock;
    public float torqueAmount = 25f;
    public List<Collider> damageColliders = new();
    public Character? requireCharacterAlive;
    public float livingCharacterGraceTime = 0.18f;

    [NonSerialized] Rigidbody? _rigidbody;
    [NonSerialized] Vector3 _lastVelocity;
    [NonSerialized] readonly Vector3[] _recentVelocities = new Vector3[VelocityMemory];
    [NonSerialized] int _recentIndex;
    [NonSerialized] List<IDamageable>? _iDamageables;
    [NonSerialized] public float lastSparkTime;

    /// <summary>After every contact that hit at least one damageable; the list is fresh for each contact.</summary>
    public event Action<Damager, List<IDamageable>, Collision>? OnHitDamageables;

    public Rigidbody? Rigidbody => _rigidbody;

    /// <summary>The velocity sampled in the last physics step, before that step's contacts.</summary>
    public Vector3 LastVelocity => _lastVelocity;

    /// <summary>The damageables of the last contact that collected any.</summary>
    public IReadOnlyList<IDamageable>? LastDamageables => _iDamageables;

    /// <summary>For a damager whose body comes later, such as a helmet knocked off its head.</summary>
    public void AddRigidbody(Rigidbody body) => _rigidbody = body;

    // a struck athlete's parts above and below the hit: made when the damager is, not at its first hit in play
    const int DamageablesCapacity = 16;

    protected override void OnCreate()
    {
        _rigidbody = GetComponent<Rigidbody>();
        _iDamageables ??= new List<IDamageable>(DamageablesCapacity);
    }

    /// <summary>Forgets the velocities of earlier steps: a copy handed out again hits with what it does from now on.</summary>
    public void ForgetMotion()
    {
        System.Array.Clear(_recentVelocities);
        _recentIndex = 0;
        _lastVelocity = Vector3.zero;
        lastSparkTime = 0f;
    }

    protected override void OnFixedUpdate()
    {
        if (requireCharacterAlive && requireCharacterAlive!.isDead) livingCharacterGraceTime -= Time.fixedDeltaTime;
        if (!_rigidbody) return;
        // speculative contacts slow the body for a few steps before the touch is reported: the hit
        // carries the fastest velocity of the last few steps, the one the body arrived with
        _recentVelocities[_recentIndex] = _rigidbody!.velocity;
        _recentIndex = (_recentIndex + 1) % VelocityMemory;
        _lastVelocity = _recentVelocities[0];
        for (int i = 1; i < VelocityMemory; i++)
            if (_recentVelocities[i].sqrMagnitude > _lastVelocity.sqrMagnitude) _lastVelocity = _recentVelocities[i];
    }

    protected override void OnParentChanged()
    {
        if (autoOwnerCharacter) ownerCharacter = transform.parent ? transform.parent!.sceneObject.GetComponentInParent<Character>() : null;
    }

    protected override void OnContactBegin(Collision collision)
    {
        if (damageColliders.Count > 0 && !MadeByDamageCollider(collision)) return;
        if (onlyAffectSide != 0)
        {
            Character? struckCharacter = collision.collider.GetComponentInParent<Character>();
            if (struckCharacter && struckCharacter!.playerSide != onlyAffectSide) return;
        }
        if (requireCharacterAlive && requireCharacterAlive!.isDead && livingCharacterGraceTime <= 0f)
        {
            enabled = false;
            return;
        }

        float speed = Maths.Max(collision.relativeVelocity.magnitude, _lastVelocity.magnitude);
        SceneObject struck = collision.transform.sceneObject;
        if (!enabled)
        {
            if (!disableAfterHittingGround || !struck.CompareTag(Tags.BAT) || speed <= reenableAboveVelocity) return;
            enabled = true;
        }
        if (disableAfterHittingGround && struck.CompareTag(Tags.GROUND) && speed < disableUnderVelocity)
        {
            enabled = false;
            return;
        }

        Character? character = struck.GetComponentInParent<Character>();
        if (character && character == ignoreCharacter) return;

        if (clashAgainstOtherDamager && speed > velocityThreshold)
        {
            Damager? other = struck.GetComponent<Damager>();
            if (other && other!.ignoreCharacter != ignoreCharacter && other.clashAgainstOtherDamager
                && other.requireCharacterAlive && !other.requireCharacterAlive!.isDead)
            {
                Clash(other, collision, speed);
                return;
            }
        }

        // one list per damager, refilled each hit: hits land every few steps in a fight
        List<IDamageable> damageables = _iDamageables ??= new List<IDamageable>(DamageablesCapacity);
        Collect(struck, character, damageables);
        Vector3 point = collision.contactCount > 0 ? collision.GetContact(0).point : transform.position;
        Rigidbody? hitBody = collision.rigidbody;
        for (int i = 0; i < damageables.Count; i++) damageables[i].ReceiveHit(this, hitBody, point, _lastVelocity);
        if (damageables.Count == 0) return;

        if (Time.time > lastSparkTime + SparkInterval && sparkEffectMultiplier > 0f && speed > velocityThreshold)
        {
            EffectsManager? effects = EffectsManager.Instance;
            if (effects)
            {
                float v = _lastVelocity.magnitude;
                int count = (int)(Maths.Clamp(v, 5f, 13f) * sparkEffectMultiplier);
                effects!.ShowHitEffect(point, count, v * 0.4f * sparkEffectMultiplier, _lastVelocity * 0.2f * sparkEffectMultiplier);
            }
            lastSparkTime = Time.time;
        }

        if (attachOnDamage && Time.timeSinceLevelLoad > AttachAfterLoad && hitBody)
        {
            sceneObject.AddComponent<FixedJoint>().connectedBody = hitBody;
            attachOnDamage = false;
        }

        OnHitDamageables?.Invoke(this, damageables, collision);
    }

    bool MadeByDamageCollider(Collision collision)
    {
        for (int i = 0; i < collision.contactCount; i++)
            if (damageColliders.Contains(collision.GetContact(i).thisCollider)) return true;
        return false;
    }

    /// <summary>Who takes this hit: a helmet shields its wearer, hard parts only count on the dead.</summary>
    public List<IDamageable> Collect(SceneObject struck, Character? character)
    {
        var list = new List<IDamageable>();
        Collect(struck, character, list);
        return list;
    }

    void Collect(SceneObject struck, Character? character, List<IDamageable> list)
    {
        list.Clear();
        if (onlyDamageBodyParts)
        {
            if (struck.CompareTag(Tags.BODY_PART)) AddAboveThenBelow(struck, list);
            return;
        }
        if (struck.CompareTag(Tags.HELMET))
        {
            IDamageable? first = struck.GetComponent<IDamageable>();
            if (first != null) list.Add(first);
            return;
        }
        if (struck.CompareTag(Tags.BODY_PART_HARD))
        {
            if (character && character!.isDead)
            {
                IDamageable? nearest = struck.GetComponentInParent<IDamageable>();
                if (nearest != null) list.Add(nearest);
            }
            return;
        }
        AddAboveThenBelow(struck, list);
    }

    [ThreadStatic] static List<IDamageable>? s_below;

    static void AddAboveThenBelow(SceneObject struck, List<IDamageable> list)
    {
        struck.GetComponentsInParent(list);
        var below = s_below ??= new List<IDamageable>(DamageablesCapacity);
        struck.GetComponentsInChildren(below);
        for (int i = 0; i < below.Count; i++)
            if (!list.Contains(below[i])) list.Add(below[i]);
        below.Clear();
    }

    void Clash(Damager other, Collision collision, float speed)
    {
        ContactPoint contact = collision.contactCount > 0 ? collision.GetContact(0) : default;
        Vector3 n = contact.normal, p = collision.contactCount > 0 ? contact.point : transform.position;
        EffectsManager? effects = EffectsManager.Instance;
        if (effects)
        {
            effects!.ShowHitEffect(p + n * 0.03f, Engine.Random.Range(4, 8), 5f, n * ((speed + 3f) * 0.4f));
            effects!.ClearHitCooldown();
            effects!.ShowHitEffect(p - n * 0.03f, Engine.Random.Range(4, 8), 5f, n * ((speed + 3f) * -0.4f));
        }
        if (_rigidbody) _rigidbody!.AddForceAtPosition(n * 3f, p, ForceMode.Impulse);
        if (ignoreCharacter && ignoreCharacter!.torsoRigidbody)
            ignoreCharacter.torsoRigidbody!.AddForceAtPosition(n * 10f + Vector3.up * 2f, p, ForceMode.Impulse);
        if (other._rigidbody) other._rigidbody!.AddForceAtPosition(n * -3f, p, ForceMode.Impulse);
        if (other.ignoreCharacter && other.ignoreCharacter!.torsoRigidbody)
            other.ignoreCharacter.torsoRigidbody!.AddForceAtPosition(Vector3.up * 2f - n * 10f, p, ForceMode.Impulse);
    }
}
#pragma warning restore CA1050
