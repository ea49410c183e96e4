using Engine;

// Stand-ins for the hit, leap, push, head, corpse and appearance pieces the character base talks to.
// Each holds only what the character reads or sets; the real components replace this file.
#pragma warning disable CA1050

/// <summary>Whatever a damager's hit is handed to.</summary>
public interface IDamageable
{
    void ReceiveHit(Damager damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity);
}

/// <summary>A ball, bat, foot or thrown object that hurts what it strikes: only its flags and multipliers here.</summary>
public class Damager : Behaviour
{
    public float velocityThreshold = 1f;
    public bool causesKnock = true;
    public bool causesDeath;
    public bool causesLimpness;
    public bool causesDismember;
    public bool causesCorpseLayer;
    public bool registersHeadshot;
    public bool isBall;
    public float forceDamageHitVelocityToAtLeast;
    public Character? ownerCharacter;
    public Vector3 additionalHitVelocity;
    public float knockForceMultiplier = 1f;
    public float torsoKnockForceMultiplier = 1f;
    public bool causeTorqueOnKnock;
    public float torqueAmount;
}

/// <summary>A torque about the play plane's normal applied every physics step for a while, then gone.</summary>
public class AddTorqueForTime : Behaviour
{
    public float time = 0.25f;
    public float torque;

    Rigidbody? _body;

    protected override void OnCreate() => _body = GetComponent<Rigidbody>();

    protected override void OnFixedUpdate()
    {
        float dt = Time.fixedDeltaTime;
        if (_body) _body!.AddTorque(new Vector3(0f, 0f, torque * dt), ForceMode.Impulse);
        time -= dt;
        if (time <= 0f) Destroy(this);
    }
}

/// <summary>A character's hop: only the correction strength that limpness weakens.</summary>
public class CharacterLeap : Behaviour
{
    public float correctionLeapTorqueAmount = 1f;
}

public class BatsmanLeap : CharacterLeap
{
}

/// <summary>Marks a head whose strike on the ground kills its character; the killing itself comes later.</summary>
public class DeathOnGroundHit : Behaviour
{
    public Character? character;
}

/// <summary>One skin's sprite of a body part; the character shows only its own skin's.</summary>
public class BodyPartSprite : Behaviour
{
    public CharacterSkin characterSkin;
}
#pragma warning restore CA1050
