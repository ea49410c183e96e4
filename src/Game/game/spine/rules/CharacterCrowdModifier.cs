using Engine;

#pragma warning disable CA1050
/// <summary>
/// Copies of the round characters beside them, outwards from the middle; every other copy may start in the
/// air. The copies are ordinary scene objects, never round characters.
/// </summary>
public class CharacterCrowdModifier : GameModifier
{
    const float AirHeight = 1.5f;

    /// <summary>Characters per side, the round character included.</summary>
    public int crowdSize = 2;
    public float crowdSpacing = 1f;
    /// <summary>0 or below gives the left side a crowd, 0 or above the right.</summary>
    public int applyToPlayerSide;
    public bool placeAlternateCharactersInAir;
    public Ball? ballTemplate;
    public Bat? batTemplate;
    public bool stickyBalls;

    public override void ApplyModifier()
    {
        GameRules rules = GameRules.Instance!;
        if (applyToPlayerSide <= 0) AddCrowd(rules.leftCharacter!, -1);
        if (applyToPlayerSide >= 0) AddCrowd(rules.rightCharacter!, 1);
    }

    void AddCrowd(Character character, int d)
    {
        Vector3 p = character.transform.position;
        Quaternion r = character.transform.rotation;
        for (int i = 1; i < crowdSize; i++)
        {
            float h = placeAlternateCharactersInAir && i % 2 == 1 ? AirHeight : 0f;
            Character copy = Instantiate(character, new Vector3(p.x + d * crowdSpacing * i, p.y + h, p.z), r);
            Equip(character, copy);
        }
    }

    void Equip(Character original, Character copy)
    {
        // the copy is its own athlete: what it holds is its own, never the round character's
        Bowler? bowler = copy as Bowler;
        if (bowler)
        {
            bowler!.ball = null;
            bowler.ballJoint = null;
            TennisPlayer? tennis = copy as TennisPlayer;
            if (tennis)
            {
                tennis!.bat = null;
                tennis.batJoint = null;
            }
        }
        if (ballTemplate && original as Bowler)
        {
            bowler!.SpawnBall(ballTemplate);
            if (stickyBalls) bowler.StickBallToBowler();
        }
        if (batTemplate && original as Clubber) (copy as Clubber)!.SpawnBat(batTemplate);
    }
}
#pragma warning restore CA1050
