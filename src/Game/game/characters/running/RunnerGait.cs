using System.Collections.Generic;
using Engine;
using ScriptableData.Variables;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// How a tap-to-run runner moves: per limb, the poses to take as its bend passes through angle ranges in
/// each phase; the boosts a pushing foot gives; the speed floor of a boost; the balance tolerance; a lift for
/// a sagging runner; and whether it boosts while down, high-jumps or gives way to the recovery gait.
/// Shared data: nothing here changes at run time.
/// </summary>
public class RunnerGait : DataAsset
{
    public bool _ephemeral;
    public FloatReference _ephemeralTime = new(0.25f);
    public bool _boostWhileCollapsed;
    public bool _canHighJumpBoost;
    public bool _canBeReplacedByRecoveryGait = true;
    public EffectSoundBank? _boostSound;
    public List<GaitPhase> phases = new();
    public List<Vector3Reference> boosts = new();
    public List<Vector3> jumps = new();
    public FloatVariable? _antiGravityForce;
    public FloatVariable? _gravityDisableTime;
    public FloatVariable? _maxXSpeed;
    public FloatVariable? _topXSpeed;
    public FloatVariable? _maxSpeedGain;
    public FloatVariable? _maxSpeedLoss;
    public FloatVariable? _backTiltTime;
    public FloatVariable? _backTiltAmount;
    public FloatVariable? _forwardTiltAmount;
    public FloatVariable? _centerOfMassDivergence;
    public FloatRange CenterMassRunDivergance = new(0f, 0f);
    public Vector3 PenaltyForce = new(-200f, 10f, 0f);

    public bool IsEphemeral => _ephemeral;
    public float EphemeralTime => _ephemeralTime.Value;
    public bool BoostWhileCollapsed => _boostWhileCollapsed;
    public bool CanHighJumpBoost => _canHighJumpBoost;
    public bool CanBeRecoveredFrom => _canBeReplacedByRecoveryGait;
    public float AntiGravityForce => Read(_antiGravityForce);
    public float GravityDisableTime => Read(_gravityDisableTime);
    public float MaxXSpeed => Read(_maxXSpeed);
    public float TopXSpeed => Read(_topXSpeed);
    public float MaxSpeedGain => Read(_maxSpeedGain);
    public float MaxSpeedLoss => Read(_maxSpeedLoss);
    public float BackTiltTime => Read(_backTiltTime);
    public float BackTiltAmount => Read(_backTiltAmount);
    public float ForwardTiltAmount => Read(_forwardTiltAmount);
    public float CenterMassDivergance => Read(_centerOfMassDivergence);

    // a gait authored without one of its variables runs with 0 there rather than throwing mid-race
    static float Read(FloatVariable? variable) => variable != null ? variable.Value : 0f;

    /// <summary>Boost entry <paramref name="index"/>; a missing entry gives no boost.</summary>
    public Vector3 Boost(int index) => index >= 0 && index < boosts.Count ? boosts[index].Value : Vector3.zero;

    /// <summary>The pose look-up of table <paramref name="index"/>; -1 with the bend as target when nothing matches.</summary>
    public int GetAngle(int index, int startIndex, bool forward, float localAngle, out float targetAngle, out float holdTime)
    {
        if (index < 0 || index >= phases.Count)
        {
            targetAngle = localAngle;
            holdTime = 0f;
            return -1;
        }
        return phases[index].GetAngle(forward, startIndex, localAngle, out targetAngle, out holdTime);
    }

    public float GetSpringMultiplier(int index, int phaseIndex, bool forward)
    {
        if (index < 0 || index >= phases.Count) return 1f;
        return phases[index].GetSpring(forward, phaseIndex);
    }

    /// <summary>From the speed floor at 0 to the top speed at 1.</summary>
    public float GetMaxSpeed(float time) => Maths.Lerp(MaxXSpeed, TopXSpeed, Maths.Clamp01(time));

    public EffectSoundInstance? PlaySoundBank(Transform transform)
    {
        if (!_boostSound) return null;
        return _boostSound.Play(transform.position);
    }

    /// <summary>Points the limb at its pose table in this gait (-1 without one); true when it has one.</summary>
    public bool SyncControl(RunPhase limb)
    {
        limb.gaitIndex = -1;
        for (int i = 0; i < phases.Count; i++)
        {
            if (phases[i].Limb != limb.Limb) continue;
            limb.gaitIndex = i;
            break;
        }
        return limb.gaitIndex >= 0;
    }
}
#pragma warning restore CA1050
