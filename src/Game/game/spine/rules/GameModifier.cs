using Engine;

// Modifiers are named across the modes without a namespace.
#pragma warning disable CA1050
/// <summary>
/// A data asset that changes one round. One asset object serves every round and every rules component that
/// names it, so a modifier that must undo its change keeps what it overwrote in its own fields between
/// <see cref="ApplyModifier"/> and <see cref="RevertModifier"/>. How often it repeats is counted in
/// <see cref="Globals"/>, not here.
/// </summary>
public abstract class GameModifier : DataAsset
{
    /// <summary>Localisation key of the name in the custom game dialog.</summary>
    public string uiName = "";
    /// <summary>Localisation key of the banner shown when the modifier starts a round.</summary>
    public string bannerMessage = "";
    public bool isCustomizableOption = true;
    public bool isSelectedByDefault = true;
    public GameModifierRepeatCondition repeatCondition = GameModifierRepeatCondition.None;
    /// <summary>Lowest number of extra rounds drawn for <see cref="GameModifierRepeatCondition.ExtraRounds"/> (inclusive).</summary>
    public int minRepeatCount;
    /// <summary>Top of that draw (exclusive); the allowance of extra rounds for every other condition.</summary>
    public int maxRepeatCount = 5;
    /// <summary>False keeps the modifier out of the cup's table in games against the computer.</summary>
    public bool isInSinglePlayer = true;
    /// <summary>While this modifier is current no team-based modifiers are applied.</summary>
    public bool isNotOverridenByTeamModifiers;
    public bool eitherPlayerCanWinThisRound;

    public virtual void ApplyModifier() { }

    public virtual void RevertModifier() { }

    /// <summary>A T within this modifier, preferring the latest; this one when it is a T.</summary>
    public virtual T? FindDeepestModifier<T>(int playerSide) where T : GameModifier => this as T;

    /// <summary>A T within this modifier, preferring the earliest; this one when it is a T.</summary>
    public virtual T? FindFirstModifier<T>(int playerSide) where T : GameModifier => this as T;
}
#pragma warning restore CA1050
