using System;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>The exit scene's titles in one language, shown one by one.</summary>
[Serializable]
public class ExitAgeTitleTexts
{
    public string language = "en";
    public List<SceneObject> titleTexts = new();
}
#pragma warning restore CA1050
