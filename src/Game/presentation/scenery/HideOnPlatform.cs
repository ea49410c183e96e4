/*
 * Deactivates the object on creation if the running platform is in the list; a null or empty list
 * changes nothing.
 */
using System;
using Engine;

#pragma warning disable CA1050
/// <summary>Drops its object on the platforms listed.</summary>
public class HideOnPlatform : Behaviour
{
    public RuntimePlatform[]? _platforms = Array.Empty<RuntimePlatform>();

    protected override void OnCreate()
    {
        if (_platforms != null && Array.IndexOf(_platforms, Application.platform) >= 0) sceneObject.SetActive(false);
    }
}
#pragma warning restore CA1050
