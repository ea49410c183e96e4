using Engine;

#pragma warning disable CA1050
/// <summary>Marks an object kept alive across scene loads, so the rules can remove them all when a game ends.</summary>
public class PersistentSceneObject : Behaviour
{
    /// <summary>Destroys the object of every marked component in the loaded scenes (persistent ones included).</summary>
    public static void DestroyAll()
    {
        foreach (PersistentSceneObject marked in FindObjectsOfType<PersistentSceneObject>(includeInactive: true))
            Destroy(marked.sceneObject);
    }
}
#pragma warning restore CA1050
