using System.Collections.Generic;

namespace Engine
{
    /// <summary>The engine's record of one scene: its roots in order and whether it is loaded.</summary>
    internal sealed class SceneData
    {
        internal SceneData(string name, int buildIndex, int handle, bool valid)
        {
            Name = name;
            BuildIndex = buildIndex;
            Handle = handle;
            Valid = valid;
            Loaded = valid;
        }

        internal string Name { get; }
        internal int BuildIndex { get; }
        internal int Handle { get; }
        internal bool Valid { get; }
        internal bool Loaded { get; set; }
        internal List<SceneObject> Roots { get; } = new();
    }
}
