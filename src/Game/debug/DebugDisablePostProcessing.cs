/*
 * Destroys the ColorGrading components it finds, once when enabled and again after each scene load
 * while it stays enabled. OnEnable and OnDisable add and remove the load handler, so the
 * component's enabled flag is the whole switch. Disabling does not bring back what was destroyed;
 * a grade returns only with a newly loaded scene.
 */
using System.Collections.Generic;
using Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>While enabled, strips the colour grade from every camera of each scene that loads; switched off, the next scene keeps its own.</summary>
public class DebugDisablePostProcessing : SingletonBehaviour<DebugDisablePostProcessing>
{
    public bool dontDestroyOnLoad = true;

    private System.Action<Scene, LoadSceneMode>? _onLoaded;
    private static readonly List<ColorGrading> Grades = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        // A second instance stops here, so it is neither made persistent nor announced.
        if (Instance != this) return;
        if (dontDestroyOnLoad && transform.parent == null) Scenes.MarkPersistent(sceneObject);
        Log.Info("DEBUG: DebugDisablePostProcessing exists. It will disable post-processing.", this);
    }

    protected override void OnEnable()
    {
        _onLoaded ??= (_, _) => RemovePostProcessing();
        Scenes.sceneLoaded -= _onLoaded;
        Scenes.sceneLoaded += _onLoaded;
        // The open scene has already loaded, so it is stripped here and not by the handler.
        RemovePostProcessing();
    }

    protected override void OnDisable()
    {
        if (_onLoaded != null) Scenes.sceneLoaded -= _onLoaded;
    }

    public static void RemovePostProcessing()
    {
        Grades.Clear();
        FindObjectsOfType(Grades, true);
        foreach (var grade in Grades) Destroy(grade);
        // Emptied again so that the static list does not hold on to destroyed components.
        Grades.Clear();
    }
}
#pragma warning restore CA1050
