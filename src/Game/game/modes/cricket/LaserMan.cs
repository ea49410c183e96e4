#pragma warning disable CA1050
/// <summary>A bowler that gets a ball only while it is authored as one.</summary>
public class LaserMan : Bowler
{
}
#pragma warning restore CA1050
