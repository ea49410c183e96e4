using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>Dresses an ultra athlete, and every colouriser under it, in its team's three colours.</summary>
public static class UltraTeamColours
{
    static readonly List<CharacterColorizer> s_colorizers = new();

    /// <summary>Colours every colouriser under the character, inactive ones too; false when there was none to colour.</summary>
    public static bool Dress(Character? character, Team? team)
    {
        if (!character || !team) return false;
        character!.GetComponentsInChildren(s_colorizers, true);
        for (int i = 0; i < s_colorizers.Count; i++)
            s_colorizers[i].SetClothingColors(team!.teamColor1, team.teamColor2, team.teamColor3, false);
        bool any = s_colorizers.Count > 0;
        s_colorizers.Clear();
        return any;
    }

    /// <summary>The other side bats first in the next game; a match not yet tossed is tossed now.</summary>
    public static void FlipBattingSide(Globals globals)
    {
        if (globals.batsmanSide == 0) globals.batsmanSide = Random.value < 0.5f ? -1 : 1;
        else globals.batsmanSide = -globals.batsmanSide;
    }
}
#pragma warning restore CA1050
