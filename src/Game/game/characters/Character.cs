using Engine;

// Game code across modes names the character base without a namespace.
#pragma warning disable CA1050
/// <summary>
/// The root component of every simulated body with a will: players, rivals, animals, athletes. Event
/// channels carry it as a payload; the rest of its behaviour grows here with the characters.
/// </summary>
public class Character : Behaviour
{
}
#pragma warning restore CA1050
