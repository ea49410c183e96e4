using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>A team asset, found by name under "Teams/". Its colours and flag grow with the ladder.</summary>
public class Team : DataAsset
{
    /// <summary>Localisation key of the team's name.</summary>
    public string teamName = "";
    /// <summary>The team's colour in scores and on the versus and victory texts.</summary>
    public Color teamUIColor = Color.white;
    /// <summary>The kit: shirt, trousers and trim, painted over the clothing as they are.</summary>
    public Color teamColor1 = Color.white;
    public Color teamColor2 = Color.white;
    public Color teamColor3 = Color.white;
    /// <summary>As a ladder opponent, the computer plays with this tuning instead of the rules' own.</summary>
    public AITemplate? aiTemplateOverride;
    /// <summary>Applied to a round with this chance, to make the team's athletes bigger or smaller.</summary>
    public GameModifier? characterSizeModifier;
    public float chanceOfScaling;
    /// <summary>Rows tried in turn while the team bowls, and while it bats.</summary>
    public List<TeamModifier> bowlerTeamModifiers = new();
    public List<TeamModifier> batsmenTeamModifiers = new();
}
#pragma warning restore CA1050
