#pragma warning disable CA1050
/// <summary>The limbs a runner can drive; a gait's pose tables are keyed by them.</summary>
public enum Limb
{
    FrontUpperLeg = 0,
    FrontLowerLeg = 1,
    BackUpperLeg = 2,
    BackLowerLeg = 3,
    FrontUpperArm = 4,
    FrontLowerArm = 5,
    BackUpperArm = 6,
    BackLowerArm = 7,
}
#pragma warning restore CA1050
