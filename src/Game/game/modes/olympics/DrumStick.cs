using Engine;

#pragma warning disable CA1050
/// <summary>
/// A jointed drumstick: each press swings it down for one beat (a touch longer when beats come quick), and
/// while the button stays down it is pressed into the skin.
/// </summary>
public class DrumStick : Behaviour, IInputListener
{
    const float QuickBeatGap = 0.25f, QuickBeatExtra = 0.05f;
    const float MaxSpin = 180f;

    public Rigidbody? _rigidbody;
    public float torque = 30f;
    public float holdTorque;
    public float randomTorque = 30f;
    public float torqueTime = 0.15f;
    public float randomDelay;
    [System.NonSerialized] public int pressSide;
    [System.NonSerialized] public float lastDrumTime = float.NegativeInfinity;
    [System.NonSerialized] public bool holding;
    [System.NonSerialized] public float pressTime = float.NegativeInfinity;
    /// <summary>The last beat's torque component, while it lasts.</summary>
    [System.NonSerialized] public AddTorqueForTime? lastBeat;

    protected override void OnStart()
    {
        if (!_rigidbody) _rigidbody = GetComponent<Rigidbody>();
        if (_rigidbody) _rigidbody!.maxAngularVelocity = MaxSpin;
        torque += randomTorque;
    }

    public void OnPress(int side)
    {
        holding = true;
        pressSide = side;
        pressTime = Time.time;
        if (randomDelay <= 0f) Drum();
        else CallLater(nameof(Drum), randomDelay * Engine.Random.value);
    }

    public void OnHold(int side) { }

    public void OnRelease(int side) => holding = false;

    /// <summary>One beat: the stick swings toward the skin.</summary>
    public void Drum()
    {
        float now = Time.time;
        if (_rigidbody)
        {
            float time = torqueTime + (now - lastDrumTime < QuickBeatGap ? QuickBeatExtra : 0f);
            lastBeat = ForceHelpers.ReuseTimedTorque(_rigidbody!, torque * pressSide, time);
        }
        lastDrumTime = now;
    }

    protected override void OnFixedUpdate()
    {
        if (!holding || !_rigidbody || Time.time - pressTime < torqueTime) return;
        _rigidbody!.AddTorque(new Vector3(0f, 0f, holdTorque * Time.fixedDeltaTime), ForceMode.Impulse);
    }
}
#pragma warning restore CA1050
