using Engine;

#pragma warning disable CA1050
/// <summary>Keeps its object across scene loads; a child is kept only when asked to move to the root first.</summary>
public class DontDestroySceneObjectOnLoad : Behaviour
{
    public bool forceRootInHierarchy;

    protected override void OnCreate()
    {
        if (transform.parent)
        {
            if (!forceRootInHierarchy) return;
            transform.SetParent(null, true);
        }
        Scenes.MarkPersistent(sceneObject);
    }
}
#pragma warning restore CA1050
