using Engine;

#pragma warning disable CA1050
/// <summary>
/// The continuous twist: the limb turns one way while held and back while released, and quick presses
/// count for little: a press only pushes with full force once the last one is 0.75 s behind it.
/// </summary>
public class RotateWrestlerLimb : Behaviour, IInputListener
{
    const float BackwardForceTime = 0.3f;

    public Rigidbody? limb;
    [System.NonSerialized] public OlympicWrestler? wrestler;
    public float rotationOnSpeed = 10f;
    public float rotationOffSpeed = -10f;
    public bool uniqueForceUntilFirstPress;
    public float rotationSpeedUntilFirstPress;
    public float _backwardForce;

    [System.NonSerialized] public bool rotating;
    [System.NonSerialized] public int rotateDirection = -1;
    [System.NonSerialized] public bool _hasPressed;
    [System.NonSerialized] public float _lastPressTime;
    [System.NonSerialized] public float _forceM = 1f;

    protected override void OnStart()
    {
        if (limb) limb!.maxAngularVelocity = RotateWrestlerLimbBurst.MaxLimbAngularVelocity;
        rotateDirection = -1;
        wrestler = sceneObject.GetComponentInParent<OlympicWrestler>();
    }

    /// <summary>How much of the push a press gets, from the time since the last one.</summary>
    public static float ForceFactor(float sinceLastPress) => Maths.Clamp(sinceLastPress * 2f - 0.5f, 0f, 1f);

    public void OnPress(int side)
    {
        rotating = true;
        float now = Time.time;
        if (!_hasPressed)
        {
            _hasPressed = true;
            _lastPressTime = now - 0.5f;
        }
        _forceM = ForceFactor(now - _lastPressTime);
        if (_forceM > 0.3f && _backwardForce > 0.1f && limb)
        {
            var push = limb!.sceneObject.AddComponent<AddForceForTime>();
            int facing = wrestler ? wrestler!.playerSide : 1;
            push.force = Vector3.right * (_backwardForce * _forceM * facing);
            push.SetLocalOffset(new Vector3(0f, 1f, 0f));
            push.time = BackwardForceTime;
        }
        _lastPressTime = now;
    }

    public void OnHold(int side) { }

    public void OnRelease(int side) => rotating = false;

    public void Disable() => enabled = false;

    protected override void OnFixedUpdate()
    {
        if (!limb || (wrestler && wrestler!.isDead)) return;
        float speed = uniqueForceUntilFirstPress && !_hasPressed
            ? rotationSpeedUntilFirstPress * rotateDirection
            : (rotating ? rotationOnSpeed : rotationOffSpeed) * rotateDirection * _forceM;
        limb!.AddRelativeTorque(new Vector3(0f, 0f, speed * Time.fixedDeltaTime), ForceMode.Impulse);
    }
}
#pragma warning restore CA1050
