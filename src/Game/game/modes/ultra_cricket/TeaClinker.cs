#pragma warning disable CA1050
/// <summary>The intermission's cup clinker, a clubber whose bat is a teacup; only the clink's outcome is here so far.</summary>
public class TeaClinker : Clubber
{
    /// <summary>Set by the clink detector once the two cups have met.</summary>
    public bool clinked;

    public bool HasClinked => clinked;
}
#pragma warning restore CA1050
