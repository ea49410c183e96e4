using System;
using Engine;

#pragma warning disable CA1050
/// <summary>A key that opens the developer panel when held, with the words the log uses for it.</summary>
[Serializable]
public class HoldShowDebugInfo
{
    public KeyCode keyCode;
    public string descrption = "";
}
#pragma warning restore CA1050
