using Engine;

#pragma warning disable CA1050
/// <summary>The character who lifts a cup to its mouth; only the cup it carries is here so far.</summary>
public class TeaDrinker : Character
{
    /// <summary>The cup or mug in the hand.</summary>
    public Transform? heldObject;
}
#pragma warning restore CA1050
