/*
 * Gives each round character that is a Bowler a ball drawn at random from the templates. Each side
 * draws on its own, so the two can differ.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>Every bowler in the round bowls something else, maybe stuck to the hand.</summary>
public class BallReplacementModifier : GameModifier
{
    public bool _stickyBalls;
    public Ball[] _ballTemplates = System.Array.Empty<Ball>();

    public override void ApplyModifier()
    {
        GameRules? rules = GameRules.Instance;
        if (!rules) return;
        Replace(rules!.leftCharacter);
        Replace(rules.rightCharacter);
    }

    void Replace(Character? character)
    {
        Bowler? bowler = character as Bowler;
        if (!bowler || _ballTemplates.Length == 0) return;
        Ball? template = _ballTemplates[Engine.Random.Range(0, _ballTemplates.Length)];
        // Drawing an empty slot leaves this bowler's ball as it was.
        if (!template) return;
        EquipmentSwaps.ReplaceBall(bowler!, template!, _stickyBalls);
    }
}
#pragma warning restore CA1050
