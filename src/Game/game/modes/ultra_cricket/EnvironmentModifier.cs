#pragma warning disable CA1050
/// <summary>The scenery a stage of ultra cricket is played in; the environment swap grows here.</summary>
public class EnvironmentModifier : GameModifier
{
}
#pragma warning restore CA1050
