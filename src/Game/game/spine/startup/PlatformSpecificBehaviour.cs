using System;
using Engine;

#pragma warning disable CA1050
/// <summary>A component that exists only on some platforms or input set-ups: it switches itself off elsewhere.</summary>
public abstract class PlatformSpecificBehaviour : Behaviour
{
    /// <summary>Take the enabled state from the input settings instead of the platform list.</summary>
    public bool useInputSettingsToEnable;
    /// <summary>Platforms where the component stays on; empty means every platform.</summary>
    public RuntimePlatform[] enableOnPlatforms = Array.Empty<RuntimePlatform>();

    public abstract bool EnabledFromInputSettings { get; }

    protected override void OnCreate()
    {
        if (useInputSettingsToEnable)
            enabled = EnabledFromInputSettings;
        else if (enableOnPlatforms != null && enableOnPlatforms.Length > 0 && Array.IndexOf(enableOnPlatforms, Application.platform) < 0)
            enabled = false;
    }
}
#pragma warning restore CA1050
