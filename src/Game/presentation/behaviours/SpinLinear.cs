using System.Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>Spins about its own axes at a set rate; with a variation the rate flutters on noise.</summary>
public class SpinLinear : Behaviour
{
    public bool _activateOnStart = true;
    public bool _useUnscaledTime;
    /// <summary>Degrees per second about each own axis.</summary>
    public Vector3 _rotationVelocity = new(0f, 100f, 0f);
    /// <summary>Any value above 0 switches the flutter on.</summary>
    public float _variate;
    public float _seed = 1234f;

    RoutineHandle? _spin;

    protected override void OnStart()
    {
        if (_activateOnStart) StartSpin();
    }

    public void StartSpin()
    {
        StopSpin();
        _spin = StartRoutine(Spin());
    }

    public void StopSpin()
    {
        StopRoutine(_spin);
        _spin = null;
    }

    public void SetRotationVelocity(Vector3 velocity) => _rotationVelocity = velocity;

    IEnumerator Spin()
    {
        while (true)
        {
            Vector3 step = _rotationVelocity * (_useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);
            if (_variate > 0f) step *= 1f - Maths.PerlinNoise(Time.time, _seed);
            transform.Rotate(step, Space.Self);
            yield return null;
        }
    }
}
#pragma warning restore CA1050
