using Engine;

#pragma warning disable CA1050
/// <summary>A goal that scores for the living athlete touching it, once a stage; it may also fell the wrong side.</summary>
public class OlympicContactGoal : Behaviour
{
    public int _score = 1;
    /// <summary>Only this side scores here; 0 either.</summary>
    public int _onlyPlayerSideScores;
    public bool _onlyFirstPlayerScores;
    /// <summary>With a scoring side set, the other side's athlete dies on touching it.</summary>
    public bool _killOpponent;

    protected override void OnContactBegin(Collision collision)
    {
        // outside an event (a test scene, a stray prop) a goal is only scenery
        if (!OlympicGameRules.HasInstance) return;
        Character? character = collision.gameObject.GetComponentInParent<Character>();
        if (ShouldAwardScore(character)) OlympicGameRules.Instance!.AwardScore(character!.playerSide, _score, true);
        if (ShouldKillCharacter(character))
        {
            Vector3 point = collision.contactCount > 0 ? collision.GetContact(0).point : collision.transform.position;
            character!.Die(null, collision.rigidbody, point, Vector3.zero);
        }
    }

    public bool ShouldAwardScore(Character? character)
    {
        if (!character || character!.isDead) return false;
        if (_onlyPlayerSideScores != 0 && character.playerSide != _onlyPlayerSideScores) return false;
        return OlympicGameRules.StageAllowsScore(character.playerSide, _onlyFirstPlayerScores);
    }

    public bool ShouldKillCharacter(Character? character) =>
        OlympicGameRules.HasInstance && _killOpponent && character && !character!.isDead && _onlyPlayerSideScores != 0 && character.playerSide == -_onlyPlayerSideScores;
}
#pragma warning restore CA1050
