using Engine;

#pragma warning disable CA1050
/// <summary>One skin's sprite of a body part; the character shows only its own skin's.</summary>
public class BodyPartSprite : Behaviour
{
    public CharacterSkin characterSkin;
}
#pragma warning restore CA1050
