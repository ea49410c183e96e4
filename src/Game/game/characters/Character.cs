/*
 * Runs a body's hits, limpness and death. ReceiveHit caps the hit's speed, passes it to Knock and
 * then Die if the damager's flags and threshold allow, and lets hits on a dead body break limbs.
 * Knock and Die both let the muscles go through MakeLimp, while MakeLimper weakens them by a
 * factor, as when a mounted body dismounts. These share lists of uprights, height keepers and
 * joints, which Taken fills once, and OnStart must run first because it sets the squared speed
 * cap, the mirrored uprights and the primary flag. The presses and releases feed separate timers
 * that others read.
 */
using System;
using System.Collections.Generic;
using Engine;
using Game.Spine;

// Game code across modes names the character base without a namespace.
#pragma warning disable CA1050
/// <summary>
/// The root component of every simulated body with a will: players, rivals, animals, athletes. It holds
/// the side, the head and torso others aim at, life and death, how limp the muscles are, the knock
/// cooldown, the press and idle bookkeeping the rules and the computer opponent read, and
/// <see cref="OnKilled"/>.
/// </summary>
public class Character : Behaviour, IInputListener, IDamageable
{
    const float KnockCooldownTime = 0.2f;
    const float GroundDeathLimpness = 0.95f;
    const float CorpseJointBreakForce = 500f;
    const int CharLayerPrefixLength = 9;

    public CharacterType characterType = CharacterType.None;
    public CharacterSkin characterSkin = CharacterSkin.Default;
    /// <summary>-1 left, +1 right; set by the rules when they spawn the character.</summary>
    public int playerSide;
    public Rigidbody? headRigidbody;
    public Rigidbody? torsoRigidbody;
    public bool isDead;
    public List<SceneObject> activateOnDeath = new();
    public List<SceneObject> deactivateOnDeath = new();
    /// <summary>
    /// Null when the body is not mounted. Dismount destroys the joint and clears this field, so a
    /// second Dismount does nothing.
    /// </summary>
    public FixedJoint? mountedJoint;
    public bool loseHelmetOnDeath;
    public bool limitMaxHitVelocity;
    public float maxHitVelocity;

    [NonSerialized] protected CharacterUpright? torsoUpright;
    /// <summary>
    /// The product of all factors given to MakeLimper: 1 is full strength, and two calls with 0.5
    /// leave 0.25. MakeLimp does not touch it.
    /// </summary>
    [NonSerialized] public float inverseLimpness = 1f;
    [NonSerialized] public InputReceiver? inputReceiver;
    [NonSerialized] protected bool hasPressed;
    [NonSerialized] public float knockCooldown;
    /// <summary>
    /// Stays true for the first Character on the object. OnStart clears it on a further one, whose
    /// Die then only marks itself dead, so that one body does not run the death sequence twice.
    /// </summary>
    [NonSerialized] protected bool isPrimaryCharacter = true;
    [NonSerialized] public float? lastPressTime;
    [NonSerialized] public float idleStart;
    /// <summary>
    /// Computed once in OnStart; code that changes maxHitVelocity later must update this too, or
    /// the cap is tested against the old value.
    /// </summary>
    [NonSerialized] public float maxHitVelocitySqr;

    List<CharacterUpright>? _uprights;
    List<CharacterMaintainHeight>? _maintainHeights;
    List<ConfigurableJoint>? _joints;
    CharacterLeap? _characterLeap;
    BatsmanLeap? _batsmanLeap;

    public bool IsReadyToEndRound { get; set; }
    /// <summary>Real seconds between the last two presses, growing while no press comes.</summary>
    public float? lastPressInterval { get; private set; }
    /// <summary>
    /// Counted from the start or the last ResetIdle. In this class a release resets it and a press
    /// does not, so it keeps growing while the input is held.
    /// </summary>
    public float idleTime => Time.realtimeSinceStartup - idleStart;
    /// <summary>True once the muscles have been let go; nothing stiffens them again.</summary>
    public bool isLimp { get; private set; }
    public CharacterUpright? TorsoUpright => torsoUpright;

    /// <summary>
    /// Raised by a primary character's Die only if the body was not dead before. The body is
    /// already limp and isDead is true by then; the damager is null for a death without one.
    /// </summary>
    public event Action<Character, DeathType, Damager?>? OnKilled;

    public IReadOnlyList<CharacterUpright> Uprights => UprightList;
    List<CharacterUpright> UprightList => Taken(ref _uprights, ref _uprightsTaken);
    /// <summary>The uprights, height keepers and joints the body holds when first asked for (its first knock or death, mostly), kept from then on.</summary>
    public IReadOnlyList<CharacterMaintainHeight> MaintainHeights => Taken(ref _maintainHeights, ref _maintainHeightsTaken);
    public IReadOnlyList<ConfigurableJoint> Joints => Taken(ref _joints, ref _jointsTaken);

    // made as the round sets up, with room to spare, and filled when first asked for: a death takes them without allocating
    bool _uprightsTaken, _maintainHeightsTaken, _jointsTaken;
    const int PartsRoom = 8;

    /// <summary>
    /// The flag, not a null test, tells whether the list is filled, since MakeRoom leaves an empty
    /// list behind. Parts added to the body later are not picked up, and parts destroyed later keep
    /// their slot, which is why the loops over these lists test each entry.
    /// </summary>
    List<T> Taken<T>(ref List<T>? list, ref bool taken) where T : class
    {
        list ??= new List<T>();
        if (!taken)
        {
            sceneObject.GetComponentsInChildren(list);
            taken = true;
        }
        return list;
    }

    /// <summary>
    /// Fills the list only to learn the count, grows the capacity and empties it again: 5 parts
    /// give room for at least 13. The taken flag stays false, so the real search still happens in
    /// Taken; a list already taken must not be cleared here.
    /// </summary>
    void MakeRoom<T>(ref List<T>? list, bool taken) where T : class
    {
        if (taken) return;
        list ??= new List<T>();
        sceneObject.GetComponentsInChildren(list);
        if (list.Capacity < list.Count + PartsRoom) list.Capacity = list.Count + PartsRoom;
        list.Clear();
    }

    // the world war shows a fresh soldier every few seconds: its start walks its parts through one list
    static readonly List<BodyPartSprite> s_sprites = new();

    protected override void OnStart()
    {
        // Inactive parts are searched too, or a sprite of the chosen skin that was authored
        // switched off would never be shown.
        sceneObject.GetComponentsInChildren(s_sprites, true);
        foreach (BodyPartSprite sprite in s_sprites)
            sprite.sceneObject.SetActive(sprite.characterSkin == characterSkin);
        s_sprites.Clear();

        inputReceiver = GetComponent<InputReceiver>();
        if (inputReceiver) inputReceiver!.inputSide = playerSide;

        // Only direct children are retagged, and those marked as hard parts keep their tag.
        for (int i = 0; i < transform.childCount; i++)
        {
            SceneObject child = transform.GetChild(i).sceneObject;
            if (!child.CompareTag(Tags.BODY_PART_HARD)) child.tag = Tags.BODY_PART;
        }

        // Hidden now so that Die can reveal them.
        foreach (SceneObject o in activateOnDeath)
            if (o) o.SetActive(false);

        // uprights are authored for the left side; the right side leans the other way
        foreach (CharacterUpright upright in Uprights)
        {
            Vector3 d = upright.uprightDirection;
            // Side -1 multiplies x by 1 and keeps the authored lean; side +1 turns an x of 0.2
            // into -0.2. This changes the component itself, so it must happen once per body and
            // after playerSide is set.
            upright.uprightDirection = new Vector3(d.x * -playerSide, d.y, d.z);
        }

        Character? first = GetComponent<Character>();
        if (first && !ReferenceEquals(first, this)) isPrimaryCharacter = false;

        maxHitVelocitySqr = maxHitVelocity * maxHitVelocity;
        torsoUpright = sceneObject.GetComponentInChildren<CharacterUpright>();
        idleStart = Time.realtimeSinceStartup;
        // the knock spin is made while the round sets up, not at the first knock
        if (torsoRigidbody) ForceHelpers.ReadyTimedTorque(torsoRigidbody!);
        // The mirroring loop above has already taken the uprights, so this call returns at once;
        // the height keepers and joints normally stay untaken until a knock, a death or a
        // weakening.
        MakeRoom(ref _uprights, _uprightsTaken);
        MakeRoom(ref _maintainHeights, _maintainHeightsTaken);
        MakeRoom(ref _joints, _jointsTaken);
    }

    protected override void OnUpdate()
    {
        if (knockCooldown > 0f) knockCooldown -= Time.deltaTime;
        if (lastPressInterval.HasValue && lastPressTime.HasValue)
        {
            // With presses 0.3 s apart the interval is 0.3; once 0.5 s have passed since the last
            // press it reads 0.5 and goes on rising. It stays null until a second press.
            float since = Time.realtimeSinceStartup - lastPressTime.Value;
            if (since > lastPressInterval.Value) lastPressInterval = since;
        }
    }

    public virtual void OnPress(int side)
    {
        GameRules? rules = GameRules.Instance;
        // The rules get game time, while the interval and idle timers here use real time, so the
        // two must not be compared.
        if (rules) rules!.SetCharacterPressTime(Time.time);
        float now = Time.realtimeSinceStartup;
        if (lastPressTime.HasValue) lastPressInterval = now - lastPressTime.Value;
        lastPressTime = now;
        hasPressed = true;
    }

    public virtual void OnHold(int side) { }

    public virtual void OnRelease(int side) => ResetIdle();

    public void ResetIdle() => idleStart = Time.realtimeSinceStartup;

    Vector3 LimitHitVelocity(Vector3 velocity, out bool limited)
    {
        limited = false;
        // Squares are compared to spare a root. With a cap of 10, a velocity of (12, 16, 0) has
        // length 20 and comes back as (6, 8, 0); one of length 10 or less is returned unchanged.
        if (!limitMaxHitVelocity || velocity.sqrMagnitude <= maxHitVelocitySqr) return velocity;
        limited = true;
        return velocity.normalized * maxHitVelocity;
    }

    Vector3 LimitHitVelocity(Vector3 velocity) => LimitHitVelocity(velocity, out _);

    public virtual void ReceiveHit(Damager damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity)
    {
        // The cap comes before the threshold tests, so a body capped at 10 is neither knocked nor
        // killed here by a damager whose threshold is 12.
        hitVelocity = LimitHitVelocity(hitVelocity);
        float speed = hitVelocity.magnitude;
        if (!isDead && speed >= damager.velocityThreshold)
        {
            if (damager.causesKnock) Knock(damager, hitBody, hitPoint, hitVelocity);
            if (damager.causesDeath) Die(damager, hitBody, hitPoint, hitVelocity);
        }
        // Read again because Die may just have set it: a single hit can kill and dismember. A body
        // that was already dead skips the knock and goes straight to this part.
        if (!isDead) return;
        if (!damager.causesDismember || speed < damager.velocityThreshold) return;

        if (hitBody)
        {
            ConfigurableJoint? limb = hitBody!.GetComponent<ConfigurableJoint>();
            if (limb) Destroy(limb);
        }
        if (damager.causesCorpseLayer) MoveToCorpseLayer();
    }

    // a war brings a death every few seconds: the lists are reused and each corpse sorting layer's name is made once
    static readonly List<Collider> s_corpseColliders = new();
    static readonly List<SpriteRenderer> s_corpseSprites = new();
    static readonly List<Joint> s_corpseJoints = new();
    static readonly Dictionary<string, string> s_corpseLayerNames = new(StringComparer.Ordinal);

    /// <summary>
    /// Moves colliders and sprites to the corpse layers, gives the joints a finite break force so
    /// the corpse can come apart, and hands the body to the CorpseManager. The static lists are
    /// emptied after use so they keep no hold on the body's parts.
    /// </summary>
    void MoveToCorpseLayer()
    {
        sceneObject.GetComponentsInChildren(s_corpseColliders, true);
        foreach (Collider c in s_corpseColliders)
            if (c.sceneObject.layer != Layers.NO_COLLISION_INT) c.sceneObject.layer = Layers.CORPSE_INT;
        s_corpseColliders.Clear();
        sceneObject.GetComponentsInChildren(s_corpseSprites, true);
        foreach (SpriteRenderer r in s_corpseSprites)
        {
            string layer = r.sortingLayerName;
            // The first nine characters are replaced: a layer named CharacterArm would become
            // CorpseArm. That name no longer contains "Char", so a second pass leaves it alone.
            // The length test keeps AsSpan within the string.
            if (!layer.Contains("Char", StringComparison.Ordinal) || layer.Length < CharLayerPrefixLength) continue;
            if (!s_corpseLayerNames.TryGetValue(layer, out string? corpse))
                s_corpseLayerNames.Add(layer, corpse = string.Concat("Corpse", layer.AsSpan(CharLayerPrefixLength)));
            r.sortingLayerName = corpse;
        }
        s_corpseSprites.Clear();
        sceneObject.GetComponentsInChildren(s_corpseJoints, true);
        foreach (Joint j in s_corpseJoints) j.breakForce = CorpseJointBreakForce;
        s_corpseJoints.Clear();
        CorpseManager? corpses = CorpseManager.Instance;
        if (corpses) corpses!.AddCorpse(this);
    }

    public void Knock(Damager damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity)
    {
        hitVelocity = LimitHitVelocity(hitVelocity, out bool limited);
        float atLeast = damager.forceDamageHitVelocityToAtLeast;
        // Raises a weak hit to the damager's minimum unless the cap has just cut it: with a
        // minimum of 5, (0.6, 0.8, 0) becomes (3, 4, 0). A zero velocity has no direction to
        // scale, so it goes straight up.
        if (!limited && atLeast > 0.1f && hitVelocity.magnitude < atLeast)
            hitVelocity = (hitVelocity.sqrMagnitude > 0f ? hitVelocity.normalized : Vector3.up) * atLeast;
        if (damager.ownerCharacter)
        {
            Vector3 extra = damager.additionalHitVelocity;
            // The extra push is written as for an owner on the left and mirrored for the right: x
            // of 3 becomes -3 when the owner's side is +1.
            hitVelocity += new Vector3(extra.x * -damager.ownerCharacter!.playerSide, extra.y, extra.z);
        }
        // During the cooldown the whole knock is dropped, with no limpness, push or spin, so
        // several contacts from one blow count once.
        if (knockCooldown > 0f) return;
        if (damager.causesLimpness) MakeLimp();
        knockCooldown = KnockCooldownTime;

        Vector3 hitForce = hitVelocity * damager.knockForceMultiplier;
        Vector3 torsoForce = hitVelocity * damager.torsoKnockForceMultiplier;
        // The multipliers and the extra push can exceed the cap again, so the products are cut
        // too: speed 10 times 3 is 30, and a cap of 12 brings it back to 12.
        if (limitMaxHitVelocity)
        {
            hitForce = LimitHitVelocity(hitForce);
            torsoForce = LimitHitVelocity(torsoForce);
        }
        Push(hitBody, hitForce, torsoForce, hitPoint);

        if (damager.causeTorqueOnKnock && torsoRigidbody)
        {
            // knocks come over and over in a match: a finished spin rests on the torso and starts again
            ForceHelpers.ReuseTimedTorque(torsoRigidbody!, damager.torqueAmount * playerSide, 0.25f);
        }
    }

    /// <summary>A knock with no damager behind it: always limp.</summary>
    public void Knock(Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity)
    {
        hitVelocity = LimitHitVelocity(hitVelocity);
        if (knockCooldown > 0f) return;
        MakeLimp();
        knockCooldown = KnockCooldownTime;
        Push(hitBody, hitVelocity, hitVelocity, hitPoint);
    }

    void Push(Rigidbody? hitBody, Vector3 hitForce, Vector3 torsoForce, Vector3 hitPoint)
    {
        if (hitBody) hitBody!.AddForceAtPosition(hitForce, hitPoint, ForceMode.Impulse);
        // The point is shifted by one unit along the torso's right, which changes the turn the
        // impulse gives. If the hit body is the torso itself, it receives both impulses.
        if (torsoRigidbody) torsoRigidbody!.AddForceAtPosition(torsoForce, hitPoint + torsoRigidbody.transform.right, ForceMode.Impulse);
        EffectsManager? effects = EffectsManager.Instance;
        if (effects) effects!.DoImpactCameraShake();
    }

    public virtual void Die(Damager? damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity)
    {
        if (!isPrimaryCharacter)
        {
            isDead = true;
            return;
        }
        // Remembered before isDead is set, so a repeated Die plays no second sound and raises no
        // second event, though the steps after those run again.
        bool wasDead = isDead;
        hitVelocity = LimitHitVelocity(hitVelocity);

        MakeLimp();
        if (mountedJoint) Dismount();
        isDead = true;
        if (inputReceiver) inputReceiver!.enabled = false;

        DeathType type = DeathType.Default;
        if (damager)
        {
            // A headshot wins over a ball, and dismemberment replaces either. Half the threshold
            // is enough for it: with a threshold of 20, a speed of 10 counts.
            if (hitBody && hitBody == headRigidbody && damager!.registersHeadshot) type = DeathType.Headshot;
            else if (damager!.isBall) type = DeathType.Ball;
            if (damager.causesDismember && hitVelocity.magnitude >= damager.velocityThreshold * 0.5f) type = DeathType.Dismemberment;
        }
        if (!wasDead && damager) Sound.PlayKnockedOutSound(damager, hitPoint);
        if (!wasDead) OnKilled?.Invoke(this, type, damager);

        foreach (SceneObject o in activateOnDeath)
            if (o) o.SetActive(true);
        foreach (SceneObject o in deactivateOnDeath)
            if (o) o.SetActive(false);

        GameRules.CharacterDeath(this);
        if (loseHelmetOnDeath && headRigidbody)
        {
            CharacterHead? head = headRigidbody!.GetComponent<CharacterHead>();
            // The added lift sends the helmet hit upwards: (3, 0, 0) arrives as (3, 4, 0). The
            // damager may be null here.
            if (head) head!.ReceiveHit(damager, headRigidbody, headRigidbody.position, hitVelocity + Vector3.up * 4f);
        }
        IsReadyToEndRound = true;
    }

    public virtual void PrepareArmForUmbrella() { }

    public virtual void CollisionReleaseBall(Rigidbody ball, Vector3 collisionVelocity) { }

    /// <summary>Lets every muscle go: no spring, a little damping left, uprights and height keepers off.</summary>
    public void MakeLimp()
    {
        isLimp = true;
        // the lists themselves, not their read-only views: a view's enumerator is a new object each loop
        List<CharacterUpright> uprights = UprightList;
        for (int i = 0; i < uprights.Count; i++)
            if (uprights[i]) uprights[i].enabled = false;
        List<CharacterMaintainHeight> heights = Taken(ref _maintainHeights, ref _maintainHeightsTaken);
        for (int i = 0; i < heights.Count; i++)
            if (heights[i]) heights[i].enabled = false;
        List<ConfigurableJoint> joints = Taken(ref _joints, ref _jointsTaken);
        for (int i = 0; i < joints.Count; i++)
        {
            ConfigurableJoint j = joints[i];
            if (!j || j.sceneObject.CompareTag(Tags.HAIR)) continue;
            JointDrive d = j.angularYZDrive;
            // Only the damping is scaled, and each call scales it again: 10 becomes 4, then 1.6 if
            // a knock that causes limpness also kills. Hair joints are skipped and keep their
            // drive.
            j.angularYZDrive = new JointDrive(0f, d.positionDamper * 0.4f, d.maximumForce);
        }
    }

    /// <summary>Weakens everything by <paramref name="m"/>; once weak enough, a head striking the ground kills.</summary>
    public void MakeLimper(float m)
    {
        inverseLimpness *= m;
        // Two calls with 0.97 give about 0.941, below 0.95, so the second one adds the component.
        // The GetComponent test keeps the head from getting another.
        if (inverseLimpness < GroundDeathLimpness && headRigidbody && !headRigidbody!.GetComponent<DeathOnGroundHit>())
            headRigidbody.sceneObject.AddComponent<DeathOnGroundHit>().character = this;

        List<CharacterUpright> uprights = UprightList;
        for (int i = 0; i < uprights.Count; i++)
            if (uprights[i]) uprights[i].uprightForce *= m;
        List<CharacterMaintainHeight> heights = Taken(ref _maintainHeights, ref _maintainHeightsTaken);
        for (int i = 0; i < heights.Count; i++)
            if (heights[i]) heights[i].pullUpForce *= m;
        List<ConfigurableJoint> joints = Taken(ref _joints, ref _jointsTaken);
        for (int i = 0; i < joints.Count; i++)
        {
            ConfigurableJoint j = joints[i];
            if (!j || j.sceneObject.CompareTag(Tags.HAIR)) continue;
            JointDrive d = j.angularYZDrive;
            j.angularYZDrive = new JointDrive(d.positionSpring * m, d.positionDamper * m, d.maximumForce);
        }

        if (!_characterLeap && !_batsmanLeap)
        {
            _characterLeap = GetComponent<CharacterLeap>();
            _batsmanLeap = GetComponent<BatsmanLeap>();
        }
        // Leaps lose half as much as the muscles: a factor of 0.5 scales their torque by 0.75.
        float leapScale = (m + 1f) / 2f;
        if (_characterLeap) _characterLeap!.correctionLeapTorqueAmount *= leapScale;
        if (_batsmanLeap) _batsmanLeap!.correctionLeapTorqueAmount *= leapScale;
    }

    public void Dismount()
    {
        if (!mountedJoint) return;
        Destroy(mountedJoint);
        mountedJoint = null;
        MakeLimper(0.5f);
        // A torso upright that is among the uprights was already halved by MakeLimper, so it ends
        // at a quarter of its force.
        if (torsoUpright) torsoUpright!.uprightForce *= 0.5f;
    }

    public void DisableAllColliders()
    {
        foreach (Collider c in sceneObject.GetComponentsInChildren<Collider>()) c.enabled = false;
    }

    public void AddTorsoForce(Vector3 force)
    {
        if (torsoRigidbody) torsoRigidbody!.AddForce(force, ForceMode.Impulse);
    }
}

#pragma warning restore CA1050
