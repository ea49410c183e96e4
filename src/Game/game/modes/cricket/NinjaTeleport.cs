using System;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The ninja's one trick: once both bowlers have let go of their balls, a press swaps the two of them
/// along the pitch in a puff of smoke. The computer opponent watches whether it has been used.
/// </summary>
public class NinjaTeleport : Behaviour, IInputListener
{
    public Bowler? bowler;
    public SceneObject? puffOfSmoke;
    public bool hasBeenUsed;

    public bool HasBeenUsed => hasBeenUsed;

    protected override void OnStart()
    {
        if (!bowler) bowler = GetComponent<Bowler>();
        if (bowler && bowler!.ball) bowler.ball!.transform.SetParent(bowler.transform, true);
    }

    public void OnPress(int side)
    {
        if (hasBeenUsed || !bowler || bowler!.ball) return;
        GameRules? rules = GameRules.Instance;
        if (!rules) return;
        Bowler? opponent = rules!.GetCharacterByPlayerSide(-bowler.playerSide) as Bowler;
        if (!opponent || opponent!.ball) return;
        if (bowler.isDead || opponent.isDead || !bowler.torsoRigidbody || !opponent.torsoRigidbody) return;

        hasBeenUsed = true;
        Vector3 mine = bowler.torsoRigidbody!.position, theirs = opponent.torsoRigidbody!.position;
        var d = new Vector3(theirs.x - mine.x, 0f, 0f);
        bowler.transform.position += d;
        opponent.transform.position -= d;
        Puff(theirs);
        Puff(mine);
    }

    void Puff(Vector3 at)
    {
        if (!puffOfSmoke) return;
        SceneObject puff = Instantiate(puffOfSmoke!, new Vector3(at.x, 0f, at.z), Quaternion.identity);
        puff.SetActive(true);
    }

    public void OnHold(int side) { }

    public void OnRelease(int side) { }
}
#pragma warning restore CA1050
