/*
 * Checks the actions and maps once, at construction, so the players' scans need not test whether a
 * binding's id names an action. A name resolves to its position in the list through a
 * case-sensitive dictionary, and the same position indexes the name list for the way back.
 */
using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>Authored actions (id and name) and the maps that bind controller elements to them.</summary>
    public sealed class InputActionTable
    {
        readonly Dictionary<string, int> idsByName = new(StringComparer.Ordinal);
        readonly List<string> names = new();
        internal readonly ActionMap[] mapArray;

        /// <param name="actions">Action names; an action's id is its position.</param>
        public InputActionTable(IReadOnlyList<string> actions, IEnumerable<ActionMap> maps)
        {
            for (int i = 0; i < actions.Count; i++)
            {
                if (!idsByName.TryAdd(actions[i], i))
                    throw new ArgumentException($"Action '{actions[i]}' is listed twice.", nameof(actions));
                names.Add(actions[i]);
            }
            // Copies the sequence, so a caller that later adds to its own list changes nothing
            // here.
            mapArray = new List<ActionMap>(maps).ToArray();
            foreach (var map in mapArray)
            {
                foreach (var b in map.bindingArray)
                {
                    // The cast folds both bounds into one test: -1 becomes 4294967295 and fails,
                    // as does 12 in a table of 12 names.
                    if ((uint)b.actionId >= (uint)names.Count)
                        throw new ArgumentException($"A binding names action id {b.actionId}, which the table lacks.", nameof(maps));
                }
            }
        }

        public int actionCount => names.Count;
        public IReadOnlyList<ActionMap> maps => mapArray;

        public string GetActionName(int id) => names[id];

        /// <summary>The action's id, or -1.</summary>
        public int GetActionId(string name) => name is not null && idsByName.TryGetValue(name, out int id) ? id : -1;
    }
}
