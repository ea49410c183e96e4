#pragma warning disable CA1050
/// <summary>Other athletes for the round: the rules read the side templates before they spawn.</summary>
public class CharacterReplacementModifier : GameModifier
{
    public Character? leftCharacterTemplate;
    public Character? rightCharacterTemplate;
}
#pragma warning restore CA1050
