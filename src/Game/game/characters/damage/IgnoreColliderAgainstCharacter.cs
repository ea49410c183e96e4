using Engine;

#pragma warning disable CA1050
/// <summary>Waits until the rules have a character on its side, then keeps that character out of <see cref="colliderBase"/>.</summary>
public class IgnoreColliderAgainstCharacter : Behaviour
{
    /// <summary>-1 left, +1 right, 0 none.</summary>
    public int characterSide;
    public Transform? colliderBase;

    protected override void OnUpdate()
    {
        GameRules? rules = GameRules.Instance;
        if (!rules || characterSide == 0) return;
        Character? character = characterSide < 0 ? rules!.leftCharacter : rules!.rightCharacter;
        if (!character) return;
        enabled = false;
        if (colliderBase) CollisionUtilities.IgnoreAllCollision(character!, colliderBase!, true);
    }
}
#pragma warning restore CA1050
