using System;
using Engine;

#pragma warning disable CA1050
/// <summary>Hides a set of objects a fixed time after the scene starts.</summary>
public class HideAfterSeconds : Behaviour
{
    public SceneObject?[] a_hideObjs = Array.Empty<SceneObject?>();
    public float Seconds = 2f;

    protected override void OnStart() => CallLater(Hide, Seconds);

    public void Hide()
    {
        foreach (SceneObject? obj in a_hideObjs)
            if (obj) obj!.SetActive(false);
    }
}
#pragma warning restore CA1050
