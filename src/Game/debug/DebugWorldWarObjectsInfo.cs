using System;
using Engine;

#pragma warning disable CA1050
/// <summary>One group of world-war scenery behind one key.</summary>
[Serializable]
public class DebugWorldWarObjectsInfo
{
    public KeyCode keyCode;
    public SceneObject?[] objects = Array.Empty<SceneObject?>();
    public string description = "";
    public bool isDown;
}
#pragma warning restore CA1050
