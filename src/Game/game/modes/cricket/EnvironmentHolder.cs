using Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>The scene's swappable backdrop; a story step replaces it with its own.</summary>
public class EnvironmentHolder : SingletonBehaviour<EnvironmentHolder>
{
    /// <summary>Removes the backdrop and frees the slot at once, so a replacement made this frame takes it.</summary>
    public void ForceDestroy()
    {
        if (Instance == this) ClearInstance();
        Destroy(sceneObject);
    }
}
#pragma warning restore CA1050
