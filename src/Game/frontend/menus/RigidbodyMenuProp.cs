using Engine;

#pragma warning disable CA1050
/// <summary>A physical page decoration: put back where it started and kicked once, every time its page is selected.</summary>
public class RigidbodyMenuProp : Behaviour
{
    public float initialDelay = 0.3f;
    public Vector3 onEnableForce;
    /// <summary>A random turn in the play plane, so the prop never tips out of it.</summary>
    public bool randomRotationOnEnable = true;

    [System.NonSerialized] public Rigidbody? rigidbody;
    [System.NonSerialized] public Vector3 startingPosition;
    [System.NonSerialized] public Quaternion startingRotation;
    [System.NonSerialized] public bool isSetup;
    [System.NonSerialized] public float delayTimer = -1f;

    protected override void OnCreate() => rigidbody = GetComponent<Rigidbody>();

    protected override void OnStart()
    {
        startingPosition = transform.localPosition;
        startingRotation = transform.rotation;
        delayTimer = initialDelay;
        isSetup = true;
    }

    protected override void OnEnable()
    {
        if (!isSetup) return;
        transform.localPosition = startingPosition;
        transform.rotation = randomRotationOnEnable ? Quaternion.Euler(0f, 0f, Random.Range(0f, 360f)) : startingRotation;
        if (rigidbody)
        {
            rigidbody!.velocity = Vector3.zero;
            rigidbody.angularVelocity = Vector3.zero;
        }
        delayTimer = initialDelay;
    }

    protected override void OnUpdate()
    {
        if (delayTimer < 0f) return;
        delayTimer -= Time.deltaTime;
        if (delayTimer <= 0f && rigidbody) rigidbody!.AddForce(onEnableForce, ForceMode.Impulse);
    }
}
#pragma warning restore CA1050
