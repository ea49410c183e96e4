using Collections;

#pragma warning disable CA1050
/// <summary>Placed in a scene, asks for the game's own cursor there.</summary>
public class ShowCursor : SingletonBehaviour<ShowCursor>
{
}
#pragma warning restore CA1050
