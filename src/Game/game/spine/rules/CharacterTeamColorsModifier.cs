using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Everyone in team kits: the characters of one side take consecutive teams of its list, starting at a
/// random one, so a crowd shows the teams side by side.
/// </summary>
public class CharacterTeamColorsModifier : GameModifier
{
    public Team[] leftSideTeamColors = System.Array.Empty<Team>();
    public Team[] rightSideTeamColors = System.Array.Empty<Team>();
    /// <summary>Negative: the left side only; positive: the right only; 0: both.</summary>
    public int applyToPlayerSide;

    static readonly List<CharacterColorizer> s_colorizers = new();

    public override void ApplyModifier()
    {
        // the cup and world war rules will have their own start colouring switched off here, once they exist
        FindObjectsOfType(s_colorizers);
        if (leftSideTeamColors.Length == 0 && rightSideTeamColors.Length == 0)
        {
            s_colorizers.Clear();
            return;
        }
        int a = leftSideTeamColors.Length > 0 ? Engine.Random.Range(0, leftSideTeamColors.Length) : 0;
        int b = rightSideTeamColors.Length > 0 ? Engine.Random.Range(0, rightSideTeamColors.Length) : 0;
        for (int i = 0; i < s_colorizers.Count; i++)
        {
            CharacterColorizer c = s_colorizers[i];
            if (c.transform.position.x < 0f)
            {
                if (applyToPlayerSide > 0) continue;
                Dress(c, leftSideTeamColors[a % leftSideTeamColors.Length]);
                a++;
            }
            else
            {
                if (applyToPlayerSide < 0) continue;
                Dress(c, rightSideTeamColors[b % rightSideTeamColors.Length]);
                b++;
            }
        }
        s_colorizers.Clear();
    }

    static void Dress(CharacterColorizer colorizer, Team? team)
    {
        if (team) colorizer.SetClothingColors(team!.teamColor1, team.teamColor2, team.teamColor3, false);
    }
}
#pragma warning restore CA1050
