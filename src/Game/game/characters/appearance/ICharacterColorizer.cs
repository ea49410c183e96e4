using Engine;

#pragma warning disable CA1050
/// <summary>Dresses a character in three clothing colours, as the rules and the team-colour modifier do.</summary>
public interface ICharacterColorizer
{
    void SetClothingColors(Color color1, Color color2, Color color3, bool multiplyByExistingGrayscale);
}
#pragma warning restore CA1050
