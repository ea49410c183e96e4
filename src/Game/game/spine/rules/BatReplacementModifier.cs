/*
 * Swaps the bat of each round character that is a Clubber or a TennisPlayer for a randomly drawn
 * template. Other characters are left alone, as are both sides when there are no templates.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>Every batsman and racket player in the round swings something else.</summary>
public class BatReplacementModifier : GameModifier
{
    public Bat[] _batTemplates = System.Array.Empty<Bat>();

    public override void ApplyModifier()
    {
        GameRules? rules = GameRules.Instance;
        if (!rules) return;
        Replace(rules!.leftCharacter);
        Replace(rules.rightCharacter);
    }

    void Replace(Character? character)
    {
        if (!character || _batTemplates.Length == 0) return;
        if (!(character as Clubber) && !(character as TennisPlayer)) return;
        Bat? template = _batTemplates[Engine.Random.Range(0, _batTemplates.Length)];
        // Drawing an empty slot means no swap for this character.
        if (!template) return;
        EquipmentSwaps.ReplaceBat(character!, template!);
    }
}
#pragma warning restore CA1050
