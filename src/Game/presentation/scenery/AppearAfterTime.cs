using System;
using Engine;

#pragma warning disable CA1050
/// <summary>Hides a set of objects as it is made and shows them after a delay, in game time or, if asked, real time.</summary>
public class AppearAfterTime : Behaviour
{
    public bool useUnscaledTime;
    public float delay = 0.2f;
    public SceneObject?[] appearObjects = Array.Empty<SceneObject?>();

    protected override void OnCreate() => SetAll(false);

    protected override void OnUpdate()
    {
        delay -= useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        if (delay > 0f) return;
        SetAll(true);
        enabled = false;
    }

    void SetAll(bool active)
    {
        foreach (SceneObject? obj in appearObjects)
            if (obj) obj!.SetActive(active);
    }
}
#pragma warning restore CA1050
