using System.Collections.Generic;
using System.Globalization;
using Engine;
using Framework;

#pragma warning disable CA1050
/// <summary>The quantum challenge scenes, in the order the profile's challenge index walks them.</summary>
public class QuantumScenesList : DataAsset
{
    public List<SceneReference> scenes = new();

    /// <summary>
    /// The scene of entry <paramref name="index"/>, wrapped into the list (the index is stored data: any value
    /// lands inside). An entry that names no scene of the build is skipped, with an error, for the next one;
    /// null when no entry does.
    /// </summary>
    public string? SceneAt(int index)
    {
        int n = scenes.Count;
        if (n == 0) return null;
        int start = ((index % n) + n) % n;
        for (int k = 0; k < n; k++)
        {
            int i = (start + k) % n;
            string? scene = scenes[i]?.SceneName;
            if (!string.IsNullOrEmpty(scene) && Engine.Scenes.IndexOf(scene) >= 0) return scene;
            Log.Error(name + ": entry " + i.ToString(CultureInfo.InvariantCulture) + " (\"" + scene + "\") is not a scene; trying the next one.");
        }
        return null;
    }
}
#pragma warning restore CA1050
