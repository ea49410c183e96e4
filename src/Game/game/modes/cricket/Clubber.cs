using System;
using System.Collections.Generic;
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// A character that swings a bat held on a joint at its hands: a press kicks the swing off and loosens the
/// front arm, a hold keeps turning it, a release restores the arm and may hand over the roster's next bat.
/// </summary>
public class Clubber : Character
{
    const float SwingMaxAngularVelocity = 120f;
    const float BareMaxAngularVelocity = 90f;
    const float BackArmDrive = 55f;
    const float StandUpGrace = 2f;

    public Rigidbody? frontUpperArm;
    public Rigidbody? frontLowerArm;
    public Rigidbody? backLowerArm;
    public ConfigurableJoint? frontUpperArmJoint;
    public ConfigurableJoint? frontLowerArmJoint;
    public Rigidbody? attachBatToBody;
    public bool whenDisarmedSpinBackArm;
    public bool alwaysSpinBackArm;
    public Transform? batAnchor;
    public float batJointLimit = 3f;
    public float batJointDrive;
    public float battingForce = 1f;
    public float battingImpulse;
    public Rigidbody? frontFoot;
    public float swingingArmSpring;
    public TemplateRoster<Bat> batTemplateRoster = new();
    public EffectSoundBank? ReplaceBatSound;

    [NonSerialized] public Bat? bat;
    [NonSerialized] public ConfigurableJoint? batJoint;
    [NonSerialized] public Rigidbody? swingingRigidbody;
    [NonSerialized] public Rigidbody? batRigidbody;
    [NonSerialized] public float frontUpperArmJointPositionSpring;
    [NonSerialized] public float frontLowerArmJointPositionSpring;
    [NonSerialized] public BatsmanLeap? leap;
    [NonSerialized] protected bool canSwing = true;
    [NonSerialized] bool _started;

    // one complaint per template, however many rounds spawn it
    static readonly HashSet<string> s_reported = new();
    static readonly List<Damager> s_damagers = new();

    static Clubber() => StaticResets.Register(static () => s_reported.Clear());

    /// <summary>False when the template lacks an arm part, joint or bat anchor: such a clubber stands but never swings.</summary>
    public bool CanSwing => canSwing;

    protected override void OnCreate()
    {
        string? missing = MissingPart();
        if (missing == null) return;
        canSwing = false;
        if (s_reported.Add(sceneObject.name))
            Log.Error("Clubber \"" + sceneObject.name + "\" has no " + missing + ": it will not swing.");
    }

    protected virtual string? MissingPart()
    {
        if (!frontUpperArm) return nameof(frontUpperArm);
        if (!frontLowerArm) return nameof(frontLowerArm);
        if (!frontUpperArmJoint) return nameof(frontUpperArmJoint);
        if (!frontLowerArmJoint) return nameof(frontLowerArmJoint);
        if (!attachBatToBody) return nameof(attachBatToBody);
        if (!batAnchor) return nameof(batAnchor);
        return null;
    }

    protected override void OnStart()
    {
        base.OnStart();
        _started = true;
        if (bat) bat!.sceneObject.SetActive(true);
        leap = GetComponent<BatsmanLeap>();
        battingForce *= -playerSide;
        battingImpulse *= -playerSide;
        if (!canSwing) return;
        frontUpperArmJointPositionSpring = frontUpperArmJoint!.angularYZDrive.positionSpring;
        frontLowerArmJointPositionSpring = frontLowerArmJoint!.angularYZDrive.positionSpring;
        frontUpperArm!.maxAngularVelocity = SwingMaxAngularVelocity;
        if (!swingingRigidbody) swingingRigidbody = frontLowerArm;
        if (alwaysSpinBackArm) LoosenBackArm();
        AddSpareBats();
    }

    // one hidden bat of each the roster hands out, made while the round sets up rather than at a release
    void AddSpareBats()
    {
        if (!batTemplateRoster.IsValid || !batAnchor) return;
        List<Bat?> templates = batTemplateRoster._templates;
        for (int i = 0; i < templates.Count; i++)
        {
            Bat? template = templates[i];
            if (!template) continue;
            Bat spare = Bat.AddSpare(template!, batAnchor!.position, batAnchor.rotation);
            spare.holderIgnore = spare.sceneObject.AddComponent<IgnoreCollider>();
            // the holder's colliders are ignored when it is handed over
            spare.holderIgnore.ignoreOnStart = false;
            spare.holdJoint = spare.sceneObject.AddComponent<ConfigurableJoint>();
        }
    }

    protected override void OnDestroy()
    {
        if (bat) Destroy(bat!.sceneObject);
    }

    bool SpinsBackArm => (!bat && whenDisarmedSpinBackArm) || alwaysSpinBackArm;

    public override void OnPress(int side)
    {
        base.OnPress(side);
        if (!canSwing || !swingingRigidbody) return;
        SetSpring(frontUpperArmJoint!, 0f);
        SetSpring(frontLowerArmJoint!, swingingArmSpring);
        swingingRigidbody!.AddTorque(Vector3.forward * battingImpulse, ForceMode.Impulse);
        if (SpinsBackArm && backLowerArm)
        {
            ConfigurableJoint? backJoint = backLowerArm!.GetComponent<ConfigurableJoint>();
            JointDrive front = frontLowerArmJoint!.angularYZDrive;
            if (backJoint) backJoint!.angularYZDrive = new JointDrive(swingingArmSpring, front.positionDamper, front.maximumForce);
            backLowerArm.AddTorque(Vector3.forward * battingImpulse, ForceMode.Impulse);
        }
        if (leap) leap!.TenseLegs();
        GameRules? rules = GameRules.Instance;
        if (rules && torsoRigidbody && GameRules.IsWithinBattleField(torsoRigidbody!.position.x)) rules!.SetLastClubberPress(Time.time);
    }

    public override void OnHold(int side)
    {
        base.OnHold(side);
        if (!canSwing || !swingingRigidbody) return;
        if (SpinsBackArm && backLowerArm)
        {
            backLowerArm!.AddTorque(Vector3.forward * (battingForce * 0.5f));
            swingingRigidbody!.AddTorque(Vector3.forward * (battingForce * 0.5f));
        }
        else swingingRigidbody!.AddTorque(Vector3.forward * battingForce);

        // while the bat is still behind and up, the shoulder helps it over
        Vector3 up = swingingRigidbody.transform.up;
        if (up.y > -0.3f && Maths.Sign(up.x) == -playerSide)
        {
            frontUpperArm!.AddTorque(Vector3.forward * (battingForce * 0.8f));
            frontLowerArm!.AddTorque(Vector3.forward * (battingForce * -0.4f));
        }
    }

    public override void OnRelease(int side)
    {
        base.OnRelease(side);
        if (!canSwing) return;
        if (batTemplateRoster.IsValid && !isDead && batTemplateRoster.TryGetNextTemplate(out Bat? template))
        {
            Bat? old = bat;
            Bat? fresh = SpawnBat(template, inPlay: true);
            if (fresh)
            {
                ReplaceBatSound.Play(batAnchor!.position);
                Rigidbody? from = old ? old!.Rigidbody : null, to = fresh!.Rigidbody;
                if (from && to)
                {
                    to!.velocity = from!.velocity;
                    to.angularVelocity = from.angularVelocity;
                }
            }
            if (old && old != fresh) old!.PutAway();
        }
        SetSpring(frontUpperArmJoint!, frontUpperArmJointPositionSpring);
        SetSpring(frontLowerArmJoint!, frontLowerArmJointPositionSpring);
    }

    /// <summary>A bat from the template jointed to the hands, or bare-handed swinging without one.</summary>
    public virtual Bat? SpawnBat(Bat? batTemplate) => SpawnBat(batTemplate, inPlay: false);

    // a bat handed over in play comes from its template's pool; one for a clubber not yet started stays a
    // copy of its own, hidden until that start
    Bat? SpawnBat(Bat? batTemplate, bool inPlay)
    {
        if (!canSwing) return null;
        if (!batTemplate)
        {
            swingingRigidbody = frontLowerArm;
            swingingRigidbody!.maxAngularVelocity = BareMaxAngularVelocity;
            if (whenDisarmedSpinBackArm || alwaysSpinBackArm) LoosenBackArm();
            if (bat) bat!.sceneObject.SetActive(true);
            return bat;
        }

        Transform anchor = batAnchor!;
        bool reused = false;
        if (inPlay && _started)
        {
            bat = Bat.Take(batTemplate!, anchor.position, anchor.rotation);
            reused = bat.holderIgnore;
        }
        else bat = Instantiate(batTemplate!, anchor.position, anchor.rotation);
        // this clubber's own first frame switches it on
        if (!_started) bat.sceneObject.SetActive(false);
        s_damagers.Clear();
        bat.GetComponentsInChildren(s_damagers, true);
        foreach (Damager damager in s_damagers)
            if (damager.autoOwnerCharacter) damager.ownerCharacter = this;
        s_damagers.Clear();
        if (!reused) bat.holderIgnore = bat.sceneObject.AddComponent<IgnoreCollider>();
        IgnoreCollider ignore = bat.holderIgnore!;
        ignore.colliderParentToIgnore = sceneObject;
        // the holder's colliders, active or not, are ignored by the bat itself below; a bat handed out
        // again needs no second pass
        if (!reused) ignore.IgnoreColliders();

        batRigidbody = bat.Rigidbody;
        swingingRigidbody = batRigidbody ? batRigidbody : frontLowerArm;
        swingingRigidbody!.maxAngularVelocity = SwingMaxAngularVelocity;
        if (batRigidbody)
        {
            // a bat handed out again keeps its joint: set afresh, it is built again from the new pose
            batJoint = Bat.JoinToHand(bat.sceneObject, attachBatToBody, anchor.localPosition, batJointLimit, batJointDrive, bat.holdJoint);
            bat.holdJoint = batJoint;
        }
        bat.SetCharacter(this);
        return bat;
    }

    /// <summary>Lets the bat go: the hands swing on their own from here.</summary>
    public virtual void DropBat()
    {
        if (!bat) return;
        Rigidbody? hands = batJoint ? batJoint!.connectedBody : attachBatToBody;
        swingingRigidbody = hands ? hands : frontLowerArm;
        if (swingingRigidbody) swingingRigidbody!.maxAngularVelocity = BareMaxAngularVelocity;
        if (whenDisarmedSpinBackArm) LoosenBackArm();
        if (mountedJoint) Dismount();
        bat!.DropBat();
        if (batJoint) Destroy(batJoint!);
        batJoint = null;
        bat = null;
        batRigidbody = null;
    }

    public override void Die(Damager? damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity)
    {
        base.Die(damager, hitBody, hitPoint, hitVelocity);
        DropBat();
        if (torsoUpright) torsoUpright!.enabled = false;
        if (frontUpperArmJoint) SetSpring(frontUpperArmJoint!, 0.5f);
        if (frontLowerArmJoint) SetSpring(frontLowerArmJoint!, 0.5f);
    }

    /// <summary>The rain round's pose: the front arm up, holding the umbrella over the head.</summary>
    public override void PrepareArmForUmbrella()
    {
        if (!canSwing) return;
        frontUpperArmJointPositionSpring *= 0.2f;
        frontLowerArmJointPositionSpring *= 0.6f;
        JointDrive upper = frontUpperArmJoint!.angularYZDrive;
        frontUpperArmJoint.angularYZDrive = new JointDrive(frontUpperArmJointPositionSpring + 1f, upper.positionDamper, upper.maximumForce);
        frontUpperArmJoint.targetRotation = new Quaternion(0f, 0f, -0.5f, 1f);
        frontLowerArmJoint!.angularYZDrive = new JointDrive(frontLowerArmJointPositionSpring + 1f, upper.positionDamper, upper.maximumForce);
        frontLowerArmJoint.targetRotation = new Quaternion(0f, 0f, -1.6f, 1f);
        if (batJoint) batJoint!.angularZLimit = new SoftJointLimit { limit = 960f };
        if (!leap) leap = GetComponent<BatsmanLeap>();
        if (leap)
        {
            // the umbrella round hops higher and further
            leap!.leapForce += new Vector3(-4f, 5f, 0f);
            leap.advanceForce += new Vector3(-1f, 12f, 0f);
        }
        battingForce *= 1.2f;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!torsoUpright || isDead || !torsoRigidbody) return;
        CharacterUpright upright = torsoUpright!;
        Vector3 u = upright.transform.up;
        bool tipped = Time.timeSinceLevelLoad > StandUpGrace && (u.y < 0.84f || (u.y < 0.9f && Maths.Sign(u.x) != -playerSide));
        bool footBehind = frontFoot && Maths.Sign(frontFoot!.position.x - torsoRigidbody!.position.x) == playerSide;
        // tipped over or wrong-footed: let the body fall rather than fight it; stand again once nearly upright
        if (tipped || footBehind)
        {
            upright.enabled = false;
            if (leap) leap!.RelaxLegs();
        }
        if (u.y > 0.93f)
        {
            upright.enabled = true;
            if (leap) leap!.TenseLegs();
        }
    }

    void LoosenBackArm()
    {
        if (!backLowerArm) return;
        backLowerArm!.maxAngularVelocity = BareMaxAngularVelocity;
        ConfigurableJoint? joint = backLowerArm.GetComponent<ConfigurableJoint>();
        if (!joint) return;
        JointDrive d = joint!.angularYZDrive;
        joint.angularYZDrive = new JointDrive(BackArmDrive, d.positionDamper, BackArmDrive);
    }

    protected static void SetSpring(ConfigurableJoint joint, float spring)
    {
        JointDrive d = joint.angularYZDrive;
        joint.angularYZDrive = new JointDrive(spring, d.positionDamper, d.maximumForce);
    }
}
#pragma warning restore CA1050
