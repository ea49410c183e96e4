using Engine;

// Game code across modes names the character base without a namespace.
#pragma warning disable CA1050
/// <summary>
/// The root component of every simulated body with a will: players, rivals, animals, athletes. Event
/// channels carry it as a payload; the rest of its behaviour grows here with the characters.
/// </summary>
public class Character : Behaviour
{
    /// <summary>-1 left, +1 right; set by the rules when they spawn the character.</summary>
    public int playerSide;
}
#pragma warning restore CA1050
