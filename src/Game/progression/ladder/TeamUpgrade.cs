using Engine;

#pragma warning disable CA1050
/// <summary>An upgrade bought on the ladder, found by name under "GameModifiers/Team Upgrades/".</summary>
public class TeamUpgrade : DataAsset
{
    /// <summary>How many upgrades the player must own before this one is offered.</summary>
    public int minLevelToAppear;
}
#pragma warning restore CA1050
