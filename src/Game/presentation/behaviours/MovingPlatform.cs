using Engine;

#pragma warning disable CA1050
/// <summary>
/// After a delay, drives its body at a fixed velocity every physics step, and removes itself after a time or
/// once it comes within a distance of the centre line (a distance of 0 never removes it).
/// </summary>
public class MovingPlatform : Behaviour
{
    public float delay;
    public Vector3 velocity;
    public float destroyTime;
    public float destroyDistanceFromCenter;

    Rigidbody? _rigidbody;
    bool _warned;

    protected override void OnCreate() => _rigidbody = GetComponent<Rigidbody>();

    protected override void OnFixedUpdate()
    {
        float dt = Time.fixedDeltaTime;
        if (delay > 0f)
        {
            delay -= dt;
            return;
        }
        if (!_rigidbody)
        {
            MissingTargetWarning.Once(ref _warned, this, "rigid body to move");
            return;
        }
        _rigidbody!.velocity = velocity;
        if (destroyTime > 0f)
        {
            destroyTime -= dt;
            if (destroyTime <= 0f) Destroy(sceneObject);
        }
        if (Maths.Abs(transform.position.x) < destroyDistanceFromCenter) Destroy(sceneObject);
    }
}
#pragma warning restore CA1050
