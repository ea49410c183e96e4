using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>Sounds on a sudden change of speed (a knock, a stop); steady motion stays quiet.</summary>
public class VelocityTriggeredSoundBank : Behaviour
{
    public ImpactRangeSoundBank? _soundBank;

    Rigidbody? _body;
    float _lastSpeed;

    protected override void OnCreate() => _body = GetComponent<Rigidbody>();

    protected override void OnLateUpdate()
    {
        if (!_body) return;
        float speed = _body!.velocity.magnitude;
        float change = Maths.Abs(speed - _lastSpeed);
        if (_soundBank && change > _soundBank!.VelocityRange.Min) _soundBank.Play(change);
        _lastSpeed = speed;
    }
}
#pragma warning restore CA1050
