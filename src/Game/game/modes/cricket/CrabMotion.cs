/*
 * Chooses a heading away from its starting side once, then moves the transform directly each frame
 * along a noise-bent path until it passes the far limit.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>A decorative crab that scuttles across the scene from its side to the far one, wandering a little, and is gone.</summary>
public class CrabMotion : Behaviour
{
    const float SeedRange = 50f;
    const float FarX = 6f;

    public float _xSpeed = 10f;
    public bool _constantSpeed;
    public float _yVariance = 0.25f;
    public float _seed = 10f;

    float _direction;
    float _target;
    Vector3 _startPosition;

    protected override void OnStart()
    {
        _seed = Engine.Random.value * SeedRange;
        _startPosition = transform.position;
        // Starting at x = -8 gives direction 1 and target 6; starting at x = 8 gives -1 and -6.
        _direction = -Maths.Sign(_startPosition.x);
        _target = FarX * _direction;
    }

    protected override void OnUpdate()
    {
        Vector3 p = transform.position;
        // The noise is sampled by x, so the wander depends on where the crab is, not on the time,
        // and the seed sets the path apart from other crabs'.
        var v = new Vector3(_direction, _yVariance * (2f * Maths.PerlinNoise(p.x, _seed) - 1f), 0f);
        Vector3 u = v.normalized;
        if (!_constantSpeed) u *= Maths.PerlinNoise(Time.time, 2f * _seed);
        p += u * (_xSpeed * Time.deltaTime);
        transform.position = p;
        if (_constantSpeed) transform.rotation = Quaternion.LookRotation(Vector3.forward * _direction);
        else transform.up = Vector3.Cross(v * _direction, Vector3.back);
        if ((_direction > 0f && p.x > _target) || (_direction < 0f && p.x < _target)) Destroy(sceneObject);
    }
}
#pragma warning restore CA1050
