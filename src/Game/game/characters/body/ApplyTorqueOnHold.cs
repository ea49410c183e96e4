/*
 * Holds a pressed flag between the press and release events and, while it is set, applies torque
 * in each physics step. The direction comes from the character's side, not from the side passed
 * with the event.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>Twists this body every physics step while the button is down.</summary>
public class ApplyTorqueOnHold : Behaviour, IInputListener
{
    public bool pressing;
    public float torqueZForce = 12f;
    public bool increaseMaxVelocity = true;
    [System.NonSerialized] public Character? _character;
    [System.NonSerialized] public Rigidbody? _rigidbody;

    protected override void OnStart()
    {
        _rigidbody = GetComponent<Rigidbody>();
        if (increaseMaxVelocity && _rigidbody) _rigidbody!.maxAngularVelocity = 120f;
        _character = GetComponentInParent<Character>();
        // Side 1 reverses the authored torque and side -1 keeps it.
        if (_character) torqueZForce *= -_character!.playerSide;
    }

    public void OnPress(int side) => pressing = true;

    public void OnHold(int side) { }

    public void OnRelease(int side) => pressing = false;

    protected override void OnFixedUpdate()
    {
        // Scaled by the step, so 12 with a step of 0.02 gives 0.24 each time.
        if (pressing) ForceHelpers.TorqueZ(_rigidbody, torqueZForce * Time.fixedDeltaTime);
    }
}
#pragma warning restore CA1050
