/*
 * Makes both round characters release what they hold: Drop collects each released object in a
 * shared list, and ApplyModifier then discards the collected objects or leaves them in the scene.
 */
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>Empty hands: the round characters let go of their balls and bats, which may vanish.</summary>
public class DropEquipment : GameModifier
{
    public bool _dropBalls = true;
    public bool _dropBats = true;
    public bool _destroyDroppedEquipment = true;

    static readonly List<SceneObject> s_dropped = new();

    public override void ApplyModifier()
    {
        GameRules? rules = GameRules.Instance;
        if (!rules) return;
        Drop(rules!.leftCharacter);
        Drop(rules.rightCharacter);
        // Runs after both characters have let go, so nothing is discarded while still held; with
        // the flag off the list is only emptied.
        if (_destroyDroppedEquipment)
            for (int i = 0; i < s_dropped.Count; i++) EquipmentSwaps.Discard(s_dropped[i]);
        s_dropped.Clear();
    }

    void Drop(Character? character)
    {
        if (!character) return;
        Bowler? bowler = character as Bowler;
        if (_dropBalls && bowler && bowler!.ball)
        {
            // Recorded before the drop, so the entry does not depend on the bowler still referring
            // to its ball afterwards.
            s_dropped.Add(bowler.ball!.sceneObject);
            bowler.DropBall();
        }
        Clubber? clubber = character as Clubber;
        if (_dropBats && clubber && clubber!.bat)
        {
            s_dropped.Add(clubber.bat!.sceneObject);
            clubber.DropBat();
        }
        TennisPlayer? tennis = character as TennisPlayer;
        if (_dropBats && tennis && tennis!.bat)
        {
            s_dropped.Add(tennis.bat!.sceneObject);
            tennis.DropBat();
        }
    }
}
#pragma warning restore CA1050
