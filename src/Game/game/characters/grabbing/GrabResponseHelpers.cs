using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>What the grab responses share.</summary>
public static class GrabResponseHelpers
{
    /// <summary>Destroys every listed component that still exists and empties the list.</summary>
    public static void DestroyAll(List<Component> components)
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i]) EngineObject.Destroy(components[i]);
        components.Clear();
    }
}
#pragma warning restore CA1050
