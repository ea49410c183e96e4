#pragma warning disable CA1050
/// <summary>The batting character.</summary>
public class Batsman : Clubber
{
}
#pragma warning restore CA1050
