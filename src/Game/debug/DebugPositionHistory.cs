using Engine;

#pragma warning disable CA1050
/// <summary>An empty marker kept so scenes that carry it still load.</summary>
public class DebugPositionHistory : Behaviour
{
}
#pragma warning restore CA1050
