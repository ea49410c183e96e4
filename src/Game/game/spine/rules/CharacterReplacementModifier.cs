using Engine;

#pragma warning disable CA1050
/// <summary>
/// Other athletes for the round: the rules read the side templates before they spawn, then this re-equips
/// the round characters (other balls, none, sticky ones, other bats).
/// </summary>
public class CharacterReplacementModifier : GameModifier
{
    public Character? leftCharacterTemplate;
    public Character? rightCharacterTemplate;
    public Ball? ballTemplate;
    public Bat? batTemplate;
    public bool noBalls;
    public bool stickyBalls;

    /// <summary>The template for a side after the side swap, or none to leave the side to the rules.</summary>
    public Character? TemplateFor(int swappedSide) => swappedSide < 0 ? leftCharacterTemplate : rightCharacterTemplate;

    public override void ApplyModifier()
    {
        GameRules? rules = GameRules.Instance;
        if (!rules) return;
        Equip(rules!, rules!.leftCharacter);
        Equip(rules, rules.rightCharacter);
    }

    void Equip(GameRules rules, Character? character)
    {
        if (!character) return;
        Bowler? bowler = character as Bowler;
        if (bowler)
        {
            if (noBalls)
            {
                EquipmentSwaps.DestroyHeldBall(bowler!);
                rules.RemoveBallFromBallsRegisteredSinceStartCount();
                if (stickyBalls) bowler!.StickBallToBowler();
            }
            else if (ballTemplate)
            {
                if (bowler!.ball) EquipmentSwaps.ReplaceBall(bowler, ballTemplate!, false);
                if (stickyBalls) bowler.StickBallToBowler();
            }
        }
        if (!batTemplate) return;
        if (character as Clubber || character as TennisPlayer) EquipmentSwaps.ReplaceBat(character!, batTemplate!);
    }

    /// <summary>A character from the template at the side's anchor, without the rules' prop, holding this modifier's ball or bat.</summary>
    public Character? SpawnReplacementCharacter(Character? characterTemplate, int playerSide)
    {
        GameRules? rules = GameRules.Instance;
        if (!rules) return null;
        Character? spawned = rules!.SpawnCharacter(characterTemplate, playerSide, false);
        if (!spawned) return null;
        Bowler? bowler = spawned as Bowler;
        if (bowler) bowler!.SpawnBall(ballTemplate);
        else
        {
            Clubber? clubber = spawned as Clubber;
            if (clubber) clubber!.SpawnBat(batTemplate);
        }
        return spawned;
    }
}
#pragma warning restore CA1050
