using Engine;

#pragma warning disable CA1050
/// <summary>Kept for the scenes that carry it; it does nothing.</summary>
public class PlaySoundAfterDelay : Behaviour
{
}
#pragma warning restore CA1050
