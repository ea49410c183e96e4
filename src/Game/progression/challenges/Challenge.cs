using Engine;

#pragma warning disable CA1050
/// <summary>A challenge asset, found by name under "Challenges/". Its requirements and unlock grow with the challenges.</summary>
public class Challenge : DataAsset
{
}
#pragma warning restore CA1050
