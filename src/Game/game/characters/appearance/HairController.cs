using Engine;

#pragma warning disable CA1050
/// <summary>Names the objects a character's hair hangs from.</summary>
public class HairController : Behaviour
{
    [Authored] SceneObject[] _hairParents = System.Array.Empty<SceneObject>();

    public SceneObject[] HairParents
    {
        get => _hairParents;
        set => _hairParents = value;
    }
}
#pragma warning restore CA1050
