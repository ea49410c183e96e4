using Engine;

#pragma warning disable CA1050
/// <summary>
/// Turns a body's up axis toward <see cref="uprightDirection"/> with a force couple every physics step,
/// with an optional lift at the upper point and angular damping. What keeps a floppy body standing.
/// </summary>
public class CharacterUpright : Behaviour
{
    public bool keepUpright = true;
    public float uprightForce = 10f;
    public float uprightOffset = 1.45f;
    public float additionalUpwardForce = 10f;
    public float dampenAngularForce;
    public float disableDelay;
    public bool increaseMaxAngularVelocity = true;
    public bool onlyApplyWhenGoingUpOrFacingUp;
    public Vector3 uprightDirection = Vector3.up;

    Rigidbody? _body;

    public Rigidbody? body => _body;

    protected override void OnCreate()
    {
        _body = GetComponent<Rigidbody>();
        enabled = _body;
        if (_body && increaseMaxAngularVelocity) _body!.maxAngularVelocity = 40f;
    }

    /// <summary>Whether the couple applies this step.</summary>
    public bool MustKeepUpright()
    {
        if (!keepUpright) return false;
        if (!onlyApplyWhenGoingUpOrFacingUp) return true;
        if (!_body) return false;
        return _body!.velocity.y > 1f || transform.up.y > 0.85f;
    }

    public void DisableTemporarily(float p) => disableDelay = p;

    protected override void OnFixedUpdate()
    {
        if (!_body) return;
        float dt = Time.fixedDeltaTime;
        if (disableDelay > 0f)
        {
            disableDelay -= dt;
            return;
        }
        if (MustKeepUpright())
        {
            // one walk up the hierarchy for both ends
            Matrix4x4 toWorld = transform.localToWorldMatrix;
            Vector3 top = toWorld.MultiplyPoint3x4(new Vector3(0f, uprightOffset, 0f));
            Vector3 bottom = toWorld.MultiplyPoint3x4(new Vector3(0f, -uprightOffset, 0f));
            _body!.AddForceAtPosition(dt * (uprightDirection * uprightForce + Vector3.up * additionalUpwardForce), top, ForceMode.Impulse);
            _body.AddForceAtPosition(-dt * uprightForce * uprightDirection, bottom, ForceMode.Impulse);
        }
        if (dampenAngularForce > 0f) _body!.angularVelocity *= 1f - dt * dampenAngularForce;
    }
}

/// <summary>A short-lived righting couple added at run time to help a fallen body up; removes itself.</summary>
public class CharacterUprightTemporary : Behaviour
{
    public float uprightForce = 10f;
    public float uprightOffset = 1f;
    public Vector3 uprightDirection = Vector3.up;
    public float delay;
    public float life = 0.4f;
    public bool dieWhenUpright = true;

    Rigidbody? _body;

    protected override void OnCreate() => _body = GetComponent<Rigidbody>();

    protected override void OnFixedUpdate()
    {
        float dt = Time.fixedDeltaTime;
        if (delay > 0f)
        {
            delay -= dt;
            return;
        }
        if (_body)
        {
            // one walk up the hierarchy for both ends
            Matrix4x4 toWorld = transform.localToWorldMatrix;
            Vector3 top = toWorld.MultiplyPoint3x4(new Vector3(0f, uprightOffset, 0f));
            Vector3 bottom = toWorld.MultiplyPoint3x4(new Vector3(0f, -uprightOffset, 0f));
            _body!.AddForceAtPosition(dt * uprightForce * uprightDirection, top, ForceMode.Impulse);
            _body.AddForceAtPosition(-dt * uprightForce * uprightDirection, bottom, ForceMode.Impulse);
        }
        life -= dt;
        if (life <= 0f) Destroy(this);
        else if (dieWhenUpright && Vector3.Dot(transform.up, uprightDirection) > 0.8f) Destroy(this);
    }
}
#pragma warning restore CA1050
