/*
 * Stores property values in one dictionary per value type, keyed by integer id, so the same id may
 * appear in more than one of them. CopyFrom makes one sheet match another by clearing it and then
 * copying entry by entry.
 */
using System.Collections.Generic;

namespace Engine
{
    /// <summary>Named property values by id; shared by materials and property blocks.</summary>
    internal sealed class PropertySheet
    {
        internal readonly Dictionary<int, Color> colors = new();
        internal readonly Dictionary<int, float> floats = new();
        internal readonly Dictionary<int, Vector4> vectors = new();
        internal readonly Dictionary<int, Texture?> textures = new();

        internal bool isEmpty => colors.Count == 0 && floats.Count == 0 && vectors.Count == 0 && textures.Count == 0;

        /// <summary>
        /// Replaces rather than merges: ids missing from other disappear. Other must be a different
        /// sheet, as this one is emptied first. Textures are shared by reference.
        /// </summary>
        internal void CopyFrom(PropertySheet other)
        {
            Clear();
            foreach (var kv in other.colors) colors[kv.Key] = kv.Value;
            foreach (var kv in other.floats) floats[kv.Key] = kv.Value;
            foreach (var kv in other.vectors) vectors[kv.Key] = kv.Value;
            foreach (var kv in other.textures) textures[kv.Key] = kv.Value;
        }

        internal void Clear()
        {
            colors.Clear(); floats.Clear(); vectors.Clear(); textures.Clear();
        }
    }
}
