using Engine;

#pragma warning disable CA1050
/// <summary>A team asset, found by name under "Teams/". Its colours, flag and modifier rows grow with the ladder.</summary>
public class Team : DataAsset
{
    /// <summary>Localisation key of the team's name.</summary>
    public string teamName = "";
    /// <summary>The team's colour in scores and on the versus and victory texts.</summary>
    public Color teamUIColor = Color.white;
}
#pragma warning restore CA1050
