using System;

#pragma warning disable CA1050
/// <summary>
/// One pose of a limb's table: while the limb's bend lies strictly inside the range, aim for the target
/// angle with the spring scaled, and hold it for a while once taken.
/// </summary>
[Serializable]
public struct Phase
{
    public FloatRange activationRange;
    public float holdTime;
    public float targetAngle;
    [Engine.Authored] float _springMultiplier;

    public Phase(float min, float max, float targetAngle, float holdTime = 0f, float springMultiplier = 1f)
    {
        activationRange = new FloatRange(min, max);
        this.holdTime = holdTime;
        this.targetAngle = targetAngle;
        _springMultiplier = Sanitise(springMultiplier);
    }

    /// <summary>A multiplier of 0 or less (or one never set) reads as 1: a pose never switches its muscle off.</summary>
    public float springMultiplier
    {
        readonly get => Sanitise(_springMultiplier);
        set => _springMultiplier = Sanitise(value);
    }

    static float Sanitise(float m) => m > 0f ? m : 1f;
}
#pragma warning restore CA1050
