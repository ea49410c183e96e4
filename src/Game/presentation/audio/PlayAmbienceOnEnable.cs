using Engine;

#pragma warning disable CA1050
/// <summary>Settings only: the scenes that carry it keep their values, and it starts nothing.</summary>
public class PlayAmbienceOnEnable : Behaviour
{
    public float volume = 0.15f;
    public float delay;
    public bool stopOnDisable;
    public float stopTime;
}
#pragma warning restore CA1050
