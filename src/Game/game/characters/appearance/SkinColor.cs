using Engine;

#pragma warning disable CA1050
/// <summary>One skin tone with the hair and stubble colours that go with it.</summary>
public class SkinColor : DataAsset
{
    public Color skinColor = new(0.9f, 0.65f, 0.6f, 1f);
    public Color hairColorForeground = new(0.75f, 0.5f, 0.2f, 1f);
    public Color hairColorBackground = new(0.66f, 0.33f, 0.15f, 1f);
    public Color beardStuble = new(0.81f, 0.6f, 0.56f, 1f);
}
#pragma warning restore CA1050
