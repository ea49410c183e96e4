using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The root of one environment's scenery. Only one stands at a time: a newer one removes the older, and an
/// environment modifier clears the current one before it puts its own in.
/// </summary>
public class EnvironmentContainer : Behaviour
{
    static EnvironmentContainer? _instance;

    /// <summary>Scenery that steps aside while the rules show a flat background colour.</summary>
    public List<SceneObject> hideObjectsOnBackgroundChange = new();
    public SceneObject? pitch;
    /// <summary>Copied into the persistent transforms placed inside this environment.</summary>
    public string environmentId = "";

    static EnvironmentContainer() => StaticResets.Register(static () => _instance = null);

    public static bool HasInstance => _instance;
    public static EnvironmentContainer? Instance => _instance;

    protected override void OnStart()
    {
        if (_instance && _instance != this) Destroy(_instance!.sceneObject);
        _instance = this;
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public static void Clear()
    {
        if (_instance) Destroy(_instance!.sceneObject);
        _instance = null;
    }

    public void ShowBackroundRenderers(bool show)
    {
        for (int i = 0; i < hideObjectsOnBackgroundChange.Count; i++)
            if (hideObjectsOnBackgroundChange[i]) hideObjectsOnBackgroundChange[i].SetActive(show);
    }

    /// <summary>Keeps the id in step with the object's name, so a renamed environment keeps its placed objects.</summary>
    public void OnValidate()
    {
        if (environmentId == sceneObject.name) return;
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} was renamed to {1}", environmentId, sceneObject.name));
        environmentId = sceneObject.name;
    }
}
#pragma warning restore CA1050
