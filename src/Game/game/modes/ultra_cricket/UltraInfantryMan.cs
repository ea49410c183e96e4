#pragma warning disable CA1050
/// <summary>The world-war rifleman as an ultra round type fields him, unchanged.</summary>
public class UltraInfantryMan : InfantaryMan
{
}
#pragma warning restore CA1050
