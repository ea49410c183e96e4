using System;
using Engine;

#pragma warning disable CA1050
/// <summary>Switches off a list of scene objects as soon as it is made.</summary>
public class DebugDisableSceneObjects : Behaviour
{
    public SceneObject?[] disableObjects = Array.Empty<SceneObject?>();

    protected override void OnCreate()
    {
        foreach (var obj in disableObjects)
            if (obj != null) obj.SetActive(false);
    }
}
#pragma warning restore CA1050
