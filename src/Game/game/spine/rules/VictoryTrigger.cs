using Engine;

#pragma warning disable CA1050
/// <summary>Marks the colliders that volumes counting only victory triggers react to.</summary>
public class VictoryTrigger : Behaviour
{
}
#pragma warning restore CA1050
