using System.Collections.Generic;
using Engine;
using Framework;

#pragma warning disable CA1050
/// <summary>The quantum challenge scenes, in the order the profile's challenge index walks them.</summary>
public class QuantumScenesList : DataAsset
{
    public List<SceneReference> scenes = new();
}
#pragma warning restore CA1050
