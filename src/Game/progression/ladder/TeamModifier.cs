using System;

#pragma warning disable CA1050
/// <summary>
/// A modifier a team may bring to a ladder round, with its chance of being picked. A team instance keeps its
/// own copies, so the chance wears down over one match and starts again from the asset's in the next.
/// </summary>
[Serializable]
public class TeamModifier
{
    public GameModifier? modifier;
    public float selectionChance = 1f;
    public float selectionChanceReductionPerUse;

    public TeamModifier Copy() => new()
    {
        modifier = modifier,
        selectionChance = selectionChance,
        selectionChanceReductionPerUse = selectionChanceReductionPerUse,
    };
}
#pragma warning restore CA1050
