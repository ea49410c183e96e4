using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>Sounds every so many degrees of turn; with accumulation every turn adds up, without it a wobble never sounds.</summary>
public class RotationTriggeredSoundBank : Behaviour
{
    public EffectSoundBank? soundBank;
    public float angleThreshold = 20f;
    public float minTriggerDelay = 0.2f;
    public bool accumulateAngle;
    public bool localAngle;

    float _angleDelta, _lastAngle, _lastTriggerTime;

    /// <summary>Times it sounded, for the tuning board and the tests.</summary>
    public int TriggerCount { get; private set; }

    float Angle => localAngle ? transform.localEulerAngles.z : transform.eulerAngles.z;

    protected override void OnStart() => _lastAngle = Angle;

    protected override void OnLateUpdate()
    {
        float angle = Angle;
        float d = accumulateAngle ? _angleDelta : 0f;
        _angleDelta = 0f;
        d += Maths.Abs(Maths.DeltaAngle(_lastAngle, angle));
        _angleDelta = d;
        if (d > angleThreshold)
        {
            float now = Time.time;
            if (soundBank && now > _lastTriggerTime + minTriggerDelay)
            {
                soundBank.Play();
                _lastTriggerTime = now;
                TriggerCount++;
            }
            _angleDelta = 0f;
            _lastAngle = angle;
        }
        else if (accumulateAngle) _lastAngle = angle;
    }
}
#pragma warning restore CA1050
