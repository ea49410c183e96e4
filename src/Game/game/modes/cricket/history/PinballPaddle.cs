using System;
using Engine;

#pragma warning disable CA1050
/// <summary>A flipper that turns while its side holds the button; the sign of the torque picks the way.</summary>
public class PinballPaddle : Behaviour, IInputListener
{
    public Rigidbody? body;
    public float torque = 10f;

    protected override void OnStart()
    {
        if (!body) body = GetComponent<Rigidbody>();
        if (body) body!.maxAngularVelocity = 44f;
    }

    public void OnPress(int side) { }

    public void OnHold(int side)
    {
        if (body) body!.AddTorque(new Vector3(0f, 0f, torque * Time.fixedDeltaTime), ForceMode.Impulse);
    }

    public void OnRelease(int side) { }
}
#pragma warning restore CA1050
