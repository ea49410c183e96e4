#pragma warning disable CA1050
/// <summary>What an effector acts on.</summary>
public enum VerletAffectComponent
{
    Points = 1,
    Joints = 2,
    Both = 3,
}
#pragma warning restore CA1050
