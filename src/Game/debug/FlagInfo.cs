using Engine;

#pragma warning disable CA1050
/// <summary>A ladder flag the overlay labels: where to draw, through which camera, and the flag's texture name.</summary>
public class FlagInfo
{
    public Transform? transform;
    public Transform? childTransform;
    public Camera? camera;
    public string flagName = "";
}
#pragma warning restore CA1050
