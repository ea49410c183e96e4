#pragma warning disable CA1050
/// <summary>Where an ultra round stands its wickets.</summary>
public enum SpawnWickets
{
    Never = 0,
    ForBatsmanCharacters = 1,
    OnBatsmanSide = 2,
    Always = 3,
}
#pragma warning restore CA1050
