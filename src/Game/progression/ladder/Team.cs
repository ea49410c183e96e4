using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>A team asset, found by name under "Teams/": name, flag, kit and interface colours, and its per-role rows.</summary>
public class Team : DataAsset
{
    /// <summary>Localisation key of the team's name; an empty lookup shows the key itself.</summary>
    public string teamName = "";
    /// <summary>Localisation key of the short name shown on the ladder; may be empty.</summary>
    public string shortTeamName = "";
    public Sprite? flagSprite;
    public bool isPlayable = true;
    /// <summary>As a ladder opponent, the computer plays with this tuning instead of the rules' own.</summary>
    public AITemplate? aiTemplateOverride;
    /// <summary>The kit: shirt, trousers and trim, painted over the clothing as they are.</summary>
    public Color teamColor1 = Color.white;
    public Color teamColor2 = Color.white;
    public Color teamColor3 = Color.white;
    /// <summary>The team's colour in scores and on the versus and victory texts.</summary>
    public Color teamUIColor = new(0.546f, 0.862f, 0.99f, 1f);
    public List<Color> extraSkinColors = new();
    /// <summary>Applied to a round with this chance, to make the team's athletes bigger or smaller.</summary>
    public float chanceOfScaling = 1f;
    public GameModifier? characterSizeModifier;
    /// <summary>Rows tried in turn while the team bowls, and while it bats.</summary>
    public List<TeamModifier> bowlerTeamModifiers = new();
    public List<TeamModifier> batsmenTeamModifiers = new();
}
#pragma warning restore CA1050
