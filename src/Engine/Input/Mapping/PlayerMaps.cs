/*
 * Holds one on-off flag per category, which the player's scans check for each map; only Default
 * starts on.
 */
using System;

namespace Engine
{
    /// <summary>Which map categories a player reads actions through.</summary>
    public sealed class PlayerMaps
    {
        readonly bool[] enabled = new bool[MapCategories.Count];

        internal PlayerMaps() => enabled[MapCategories.Default] = true;

        public void SetMapsEnabled(bool state, int categoryId)
        {
            if ((uint)categoryId >= MapCategories.Count)
                throw new ArgumentOutOfRangeException(nameof(categoryId));
            enabled[categoryId] = state;
        }

        public void SetAllMapsEnabled(bool state) => Array.Fill(enabled, state);

        /// <summary>
        /// An id outside 0 to 7 reads as off, so maps of such a category are skipped, whereas
        /// SetMapsEnabled throws.
        /// </summary>
        public bool GetMapsEnabled(int categoryId) => (uint)categoryId < MapCategories.Count && enabled[categoryId];
    }
}
