#pragma warning disable CA1050
/// <summary>How the batsman was given out.</summary>
public enum OutType
{
    None = 0,
    Caught = 1,
    /// <summary>A ball broke the wicket.</summary>
    WicketsKnocked = 2,
    /// <summary>The bat broke the wicket.</summary>
    Flail = 3,
    /// <summary>Anything else broke it: the batsman's body, a flying helmet.</summary>
    Helmet = 4,
}
#pragma warning restore CA1050
