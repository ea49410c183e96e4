using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>An upgrade bought on the ladder, found by name under "GameModifiers/Team Upgrades/": one replacement ball or bat.</summary>
public class TeamUpgrade : DataAsset
{
    public string upgradeString = "CRICKET BALL";
    /// <summary>Localisation key of the description shown on the ladder.</summary>
    public string upgradeDescription = "BUY A CRICKET BALL FOR YOUR TEAM.";
    public Sprite? upgradeGraphic;
    /// <summary>How many upgrades the player must own before this one is offered.</summary>
    public int minLevelToAppear;
    /// <summary>Only a character replacement has an effect.</summary>
    public GameModifier? upgradeModifier;
    /// <summary>The chance given to the team row the upgrade makes.</summary>
    public float selectionChance = 1f;

    CharacterReplacementModifier? Replacement
    {
        get
        {
            CharacterReplacementModifier? replacement = upgradeModifier as CharacterReplacementModifier;
            return replacement ? replacement : null;
        }
    }

    public virtual void ApplyUpgrade(ref List<GameModifier?> bowlerModifiers, ref List<GameModifier?> batsmenModifiers)
    {
        CharacterReplacementModifier? replacement = Replacement;
        if (!replacement) return;
        if (replacement!.ballTemplate) bowlerModifiers = Prepend(replacement!, bowlerModifiers);
        else if (replacement.batTemplate) batsmenModifiers = Prepend(replacement!, batsmenModifiers);
        else Log.Error("Don't know what kind of modifier this is?");
    }

    public virtual void ApplyBowlerUpgrades(ref List<GameModifier?> bowlerModifiers)
    {
        CharacterReplacementModifier? replacement = Replacement;
        if (replacement && replacement!.ballTemplate) bowlerModifiers = Prepend(replacement!, bowlerModifiers);
    }

    public virtual void ApplyBatsmenUpgrades(ref List<GameModifier?> batsmenModifiers)
    {
        CharacterReplacementModifier? replacement = Replacement;
        if (replacement && replacement!.batTemplate) batsmenModifiers = Prepend(replacement!, batsmenModifiers);
    }

    static List<GameModifier?> Prepend(GameModifier first, List<GameModifier?>? rest)
    {
        var list = new List<GameModifier?>((rest?.Count ?? 0) + 1) { first };
        if (rest != null) list.AddRange(rest);
        return list;
    }
}
#pragma warning restore CA1050
