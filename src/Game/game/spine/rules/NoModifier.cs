#pragma warning disable CA1050
/// <summary>The modifier of a plain round: changes nothing. Every rules table needs at least one.</summary>
public class NoModifier : GameModifier
{
    public override void ApplyModifier() { }

    public override void RevertModifier() { }
}
#pragma warning restore CA1050
