using Engine;

#pragma warning disable CA1050
/// <summary>Swapping what a round character holds, shared by the replacement and crowd modifiers.</summary>
public static class EquipmentSwaps
{
    /// <summary>Destroys the held ball at once and holds one from the template; sticky keeps it in the hand.</summary>
    public static void ReplaceBall(Bowler bowler, Ball template, bool sticky)
    {
        DestroyHeldBall(bowler);
        bowler.SpawnBall(template);
        if (sticky) bowler.StickBallToBowler();
    }

    public static void DestroyHeldBall(Bowler bowler)
    {
        if (!bowler.ball) return;
        bowler.ballJoint = null;
        Discard(bowler.ball!.sceneObject);
        bowler.ball = null;
    }

    /// <summary>Out of play this frame (switched off), gone at the next processing point.</summary>
    public static void Discard(SceneObject obj)
    {
        obj.SetActive(false);
        EngineObject.Destroy(obj);
    }

    /// <summary>Destroys the held bat (or racket) at once and holds one from the template.</summary>
    public static void ReplaceBat(Character character, Bat template)
    {
        TennisPlayer? tennis = character as TennisPlayer;
        if (tennis)
        {
            if (tennis!.bat) Discard(tennis.bat!.sceneObject);
            tennis.bat = null;
            tennis.batJoint = null;
            tennis.SpawnBat(template);
            return;
        }
        Clubber? clubber = character as Clubber;
        if (!clubber) return;
        if (clubber!.bat) Discard(clubber.bat!.sceneObject);
        clubber.bat = null;
        clubber.batJoint = null;
        clubber.batRigidbody = null;
        clubber.SpawnBat(template);
    }
}
#pragma warning restore CA1050
