using Engine;

#pragma warning disable CA1050
/// <summary>A runner's gait asset; only its identity is used so far, to tell which gait boosted.</summary>
public class RunnerGait : DataAsset
{
}
#pragma warning restore CA1050
