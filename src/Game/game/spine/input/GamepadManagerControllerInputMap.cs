using Engine;

#pragma warning disable CA1050
/// <summary>A detected pad and the mapping player it was handed to.</summary>
public class GamepadManagerControllerInputMap : GamepadManagerController
{
    public MappingPlayer? player;
}
#pragma warning restore CA1050
