using Engine;
using Framework;

#pragma warning disable CA1050
/// <summary>The olympic state that lasts the whole run, created on first use. Medals and stages grow here.</summary>
public class OlympicGlobals : AutoSingletonBehaviour<OlympicGlobals>
{
    /// <summary>The scene the last title card scene led to.</summary>
    public string lastGameModeScene = "";

    protected override void OnCreate()
    {
        base.OnCreate();
        if (HasInstance && ReferenceEquals(Instance, this) && transform.parent == null) Engine.Scenes.MarkPersistent(sceneObject);
    }
}
#pragma warning restore CA1050
