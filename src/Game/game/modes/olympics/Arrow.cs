/*
 * Reacts to what the arrow's own Damager reports hitting, and to hits the arrow itself receives.
 * OnDamagerHit sorts the struck object by tag and parent, and only its last case joins the arrow
 * to a body and switches the Damager off. OtherArcher finds the opponent through the current
 * rules, which the methods that switch off collisions with his arms and arrow depend on. Those
 * methods end in IgnoreAll, which works on static lists shared by all arrows.
 */
using System;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The archer's arrow: it glances off hard parts, shoots hair off, clinks off the other arrow and sticks
/// into anything else it strikes.
/// </summary>
public class Arrow : Behaviour, IDamageable
{
    const int SortingOrderRaise = 100;

    public Collider? arrowHeadCollider;
    [NonSerialized] public OlympicArcher? archer;
    [NonSerialized] bool _attached;
    Action<Damager, List<IDamageable>, Collision>? _onHit;

    public Damager? Damager { get; private set; }
    public bool IsAttached => _attached;

    protected override void OnCreate()
    {
        Damager = GetComponentInChildren<Damager>();
        // Kept in a field so that OnDestroy removes the same handler that was added here.
        _onHit = OnDamagerHit;
        if (Damager) Damager!.OnHitDamageables += _onHit;
    }

    protected override void OnDestroy()
    {
        if (Damager) Damager!.OnHitDamageables -= _onHit;
    }

    protected override void OnStart()
    {
        IgnoreOpponentArms();
        // Leaves the parent but keeps the world position, so the arrow no longer moves with
        // whatever held it.
        transform.SetParent(null, true);
        // An owner already set is kept; the archer only fills an empty place. ArcheryTarget reads
        // this owner to decide whose side scores.
        if (Damager && !Damager!.ownerCharacter) Damager.ownerCharacter = archer;
    }

    /// <summary>
    /// Null unless both characters are olympic archers. An arrow that is not the left archer's
    /// current one is taken to be the right's, so left.Arrow must be set before this is called.
    /// </summary>
    OlympicArcher? OtherArcher()
    {
        GameRules? rules = GameRules.Instance;
        if (!rules) return null;
        OlympicArcher? left = rules!.leftCharacter as OlympicArcher, right = rules.rightCharacter as OlympicArcher;
        if (!left || !right) return null;
        return left!.Arrow == this ? right : left;
    }

    /// <summary>The other archer's arms are in the line of fire at the nock; this arrow passes through them.</summary>
    public void IgnoreOpponentArms()
    {
        OlympicArcher? other = OtherArcher();
        if (!other) return;
        IgnoreBody(other!.backUpperArmJoint);
        IgnoreBody(other.backLowerArmJoint);
        IgnoreBody(other.frontUpperArmJoint);
        IgnoreBody(other.frontLowerArmJoint);
    }

    void IgnoreBody(Joint? joint)
    {
        if (!joint) return;
        IgnoreAll(joint!.sceneObject);
    }

    // an arrow sticks at every shot: the lists are the arrows', refilled each time
    static readonly List<Collider> s_mine = new(), s_theirs = new();
    /// <summary>
    /// Also shared, and only valid within one MoveToRenderLayer call.
    /// </summary>
    static readonly List<SpriteRenderer> s_sprites = new();

    /// <summary>
    /// Pairs each collider of this arrow with each of the other's: 2 against 10 makes 20 calls. The
    /// lists are cleared afterwards so they do not hold on to colliders between shots.
    /// </summary>
    void IgnoreAll(SceneObject other)
    {
        GetComponentsInChildren(s_mine);
        other.GetComponentsInChildren(s_theirs);
        for (int i = 0; i < s_mine.Count; i++)
            for (int j = 0; j < s_theirs.Count; j++)
                Physics.IgnoreCollision(s_mine[i], s_theirs[j]);
        s_mine.Clear();
        s_theirs.Clear();
    }

    void OnDamagerHit(Damager damager, List<IDamageable> hits, Collision collision)
    {
        // Comes before the sorting of cases, so glancing hits raise the sprites too. The raise
        // adds up: a glance followed by a stick lifts them by 200.
        MoveToRenderLayer();
        SceneObject struck = collision.sceneObject;
        // The arrow stays free and its Damager on, so after glancing off it can still strike
        // something else.
        if (struck.CompareTag(Game.Spine.Tags.BODY_PART_HARD)) return;
        if (struck.CompareTag(Game.Spine.Tags.HAIR))
        {
            // Destroying the joint, not the hair, lets the piece come loose from what held it.
            Joint? hold = struck.GetComponentInParent<Joint>();
            if (hold) Destroy(hold!);
            return;
        }
        // Must come before the attaching below, or the arrow would join itself to the other
        // arrow's body.
        if (struck.GetComponentInParent<Arrow>())
        {
            Vector3 at = collision.contactCount > 0 ? collision.GetContact(0).point : transform.position;
            ShowHit(at);
            IgnoreOpponentArrow();
            return;
        }
        if (collision.rigidbody) AttachTo(collision.rigidbody!);
        Character? character = struck.GetComponentInParent<Character>();
        // Ignores the whole character, not just the struck part; otherwise an arrow fixed in an
        // arm would keep colliding with the torso.
        IgnoreAll(character ? character!.sceneObject : struck);
        // A stuck arrow deals no further hits as the body it is fixed to moves about.
        if (Damager) Damager!.enabled = false;
    }

    /// <summary>Sprites come out in front of whatever the arrow stuck in.</summary>
    public void MoveToRenderLayer()
    {
        GetComponentsInChildren(s_sprites, true);
        for (int i = 0; i < s_sprites.Count; i++)
        {
            SpriteRenderer r = s_sprites[i];
            r.sortingLayerName = "Default";
            r.sortingOrder += SortingOrderRaise;
        }
        s_sprites.Clear();
    }

    public void AttachTo(Rigidbody body)
    {
        // Only the first body holds the arrow; a second joint would tie two bodies together
        // through it.
        if (_attached) return;
        var joint = sceneObject.AddComponent<ConfigurableJoint>();
        joint.connectedBody = body;
        // With all six axes locked the arrow neither slides nor turns against the body.
        joint.xMotion = joint.yMotion = joint.zMotion = ConfigurableJointMotion.Locked;
        joint.angularXMotion = joint.angularYMotion = joint.angularZMotion = ConfigurableJointMotion.Locked;
        _attached = true;
        IgnoreOpponentArrow();
    }

    /// <summary>Once one arrow has met the other (or stuck), the two pass through each other.</summary>
    public void IgnoreOpponentArrow()
    {
        OlympicArcher? other = OtherArcher();
        if (!other || !other!.Arrow) return;
        IgnoreAll(other.Arrow!.sceneObject);
    }

    public void ReceiveHit(Damager damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity)
    {
        ShowHit(hitPoint);
        // Looks upward from the damager because it may sit on a child of the arrow, as OnCreate
        // allows.
        if (damager.GetComponentInParent<Arrow>()) IgnoreOpponentArrow();
    }

    static void ShowHit(Vector3 at)
    {
        EffectsManager? effects = EffectsManager.Instance;
        if (effects) effects!.ShowHitEffect(at, Engine.Random.Range(5, 13), 40f, Vector3.zero);
    }
}
#pragma warning restore CA1050
