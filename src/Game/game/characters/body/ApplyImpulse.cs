/*
 * Turns a button press into a push at a local offset on the body, after an optional delay. With a
 * duration, the press only sets a countdown, and the physics step pays the impulse out while it
 * runs; with none, the whole impulse lands at once. The force is mirrored once at start for the
 * character's side.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>A press pushes this body: at once, or spread over a short time; silent once its character is dead.</summary>
public class ApplyImpulse : Behaviour, IInputListener
{
    public float impulseDelay;
    public Vector3 impulseForce = new(1f, 0f, 0f);
    public float impulseDuration = 0.2f;
    public Vector3 impulseForceLocalOffset;
    [System.NonSerialized] public float _impulseTime;
    [System.NonSerialized] public Rigidbody? _rigidbody;
    [System.NonSerialized] public Character? _character;

    public void SetCharacter(Character c) => _character = c;

    protected override void OnStart()
    {
        _rigidbody = GetComponent<Rigidbody>();
        // A character handed over through SetCharacter before start wins over the parent lookup.
        if (!_character) _character = GetComponentInParent<Character>();
        if (!_character) return;
        float flip = -_character!.playerSide;
        impulseForce.x *= flip;
        impulseForceLocalOffset.x *= flip;
    }

    /// <summary>
    /// With no character this is false, so the body still responds.
    /// </summary>
    bool Dead => _character && _character!.isDead;

    public virtual void OnPress(int side)
    {
        if (Dead) return;
        if (impulseDelay != 0f) StartRoutine(ForceHelpers.After(impulseDelay, OnPressActual));
        else OnPressActual();
    }

    public virtual void OnHold(int side) { }

    public virtual void OnRelease(int side) { }

    public virtual void OnPressActual()
    {
        // A press during a running push restarts the countdown instead of stacking a second push.
        if (impulseDuration != 0f) _impulseTime = impulseDuration;
        else if (_rigidbody) _rigidbody!.AddForceAtPosition(impulseForce, transform.TransformPoint(impulseForceLocalOffset), ForceMode.Impulse);
    }

    protected override void OnFixedUpdate()
    {
        if (Dead || _impulseTime <= 0f) return;
        float dt = Time.fixedDeltaTime;
        _impulseTime -= dt;
        // the whole impulse, spread evenly over the duration
        if (_rigidbody) _rigidbody!.AddForceAtPosition(impulseForce * (dt / impulseDuration), transform.TransformPoint(impulseForceLocalOffset), ForceMode.Impulse);
    }
}
#pragma warning restore CA1050
