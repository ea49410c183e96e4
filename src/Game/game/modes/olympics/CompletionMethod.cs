#pragma warning disable CA1050
/// <summary>How a podium picks its winner.</summary>
public enum CompletionMethod
{
    /// <summary>Whoever stays on the main step long enough.</summary>
    TriggeredTime = 0,
    /// <summary>When the countdown ends, whoever has the most bodies on the first step.</summary>
    GameTime = 1,
}
#pragma warning restore CA1050
