#pragma warning disable CA1050
/// <summary>The base of the olympic events' rules; the events build on it.</summary>
public class OlympicGameRules : GameRules
{
}
#pragma warning restore CA1050
