/*
 * Turns button events into forces on the body: an impulse on press and a continuous force on hold,
 * with release doing nothing.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>A press kicks this body and a held button keeps pushing it.</summary>
public class AddForceOnPress : Behaviour, IInputListener
{
    public Vector3 pressForce;
    public Vector3 holdForce;
    public bool flipXBasedOnSide;
    [System.NonSerialized] public Rigidbody? _rigidbody;

    protected override void OnStart()
    {
        _rigidbody = GetComponent<Rigidbody>();
        InputReceiver? receiver = GetComponentInParent<InputReceiver>();
        if (!receiver) return;
        // Side -1 keeps the authored x and side 1 mirrors it; without a receiver the forces stay
        // as authored.
        float flip = -receiver!.inputSide;
        pressForce.x *= flip;
        holdForce.x *= flip;
    }

    /// <summary>
    /// Mirrors x by the side of this particular press, leaving the stored force untouched.
    /// </summary>
    Vector3 ForSide(Vector3 f, int side) => flipXBasedOnSide ? new Vector3(f.x * -side, f.y, f.z) : f;

    public void OnPress(int side)
    {
        if (_rigidbody) _rigidbody!.AddForce(ForSide(pressForce, side), ForceMode.Impulse);
    }

    public void OnHold(int side)
    {
        if (_rigidbody) _rigidbody!.AddForce(ForSide(holdForce, side), ForceMode.Force);
    }

    public void OnRelease(int side) { }
}
#pragma warning restore CA1050
