using System;
using Engine;

#pragma warning disable CA1050
/// <summary>Tells listeners when its object becomes active or inactive in the hierarchy.</summary>
public class SceneObjectEnableEvents : Behaviour
{
    public event Action<SceneObject>? Enabled;
    public event Action<SceneObject>? Disabled;

    protected override void OnEnable() => Enabled?.Invoke(sceneObject);

    protected override void OnDisable() => Disabled?.Invoke(sceneObject);
}
#pragma warning restore CA1050
