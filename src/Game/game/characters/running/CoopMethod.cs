#pragma warning disable CA1050
/// <summary>How a runner's buttons share its limbs: one side drives them all, or each limb has its own side.</summary>
public enum CoopMethod
{
    None = 0,
    PerFoot = 1,
}
#pragma warning restore CA1050
