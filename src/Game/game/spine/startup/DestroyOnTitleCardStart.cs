using Collections;

#pragma warning disable CA1050
/// <summary>Marks the object an in-game title card removes when it appears (a tip that would sit over the card).</summary>
public class DestroyOnTitleCardStart : SingletonBehaviour<DestroyOnTitleCardStart>
{
}
#pragma warning restore CA1050
