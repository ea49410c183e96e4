using Engine;

// Stand-ins for the leap, push and corpse pieces the character base talks to.
// Each holds only what the character reads or sets; the real components replace this file.
#pragma warning disable CA1050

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

/// <summary>A character's hop: the correction strength that limpness weakens, and the pushes and ground test the round modifiers scale.</summary>
public class CharacterLeap : Behaviour
{
    public float correctionLeapTorqueAmount = 1f;
    public Vector3 leapForce;
    public Vector3 advanceForce;
    public float groundTestScaleM = 1f;
}

public class BatsmanLeap : CharacterLeap
{
}

/// <summary>Marks a head whose strike on the ground kills its character; the killing itself comes later.</summary>
public class DeathOnGroundHit : Behaviour
{
    public Character? character;
}

#pragma warning restore CA1050
