using Engine;

#pragma warning disable CA1050
/// <summary>A spectator in the stands. The crowd is not in the game yet, so nobody laughs.</summary>
public class StadiumPerson : Behaviour
{
    /// <summary>Every spectator laughs with this strength.</summary>
    public static void EverybodyLaugh(float laughM) => _ = laughM;
}
#pragma warning restore CA1050
