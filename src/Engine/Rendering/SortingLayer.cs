using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// A named drawing layer. The project authors the ordered list; "Default" (id 0) always exists and
    /// unknown names fall back to it with a warning. Position in the list decides the draw order.
    /// </summary>
    public readonly struct SortingLayer
    {
        public const string DefaultName = "Default";

        static SortingLayer[] s_layers = { new(0, DefaultName, 0) };
        static readonly Dictionary<string, int> s_byName = new(StringComparer.Ordinal) { [DefaultName] = 0 };
        static readonly Dictionary<int, int> s_positionById = new() { [0] = 0 };
        static int s_version;

        SortingLayer(int id, string name, int value)
        {
            this.id = id;
            this.name = name;
            this.value = value;
        }

        public int id { get; }
        public string name { get; }
        /// <summary>Position in the authored list: lower draws first.</summary>
        public int value { get; }

        /// <summary>The authored layers in draw order.</summary>
        public static SortingLayer[] layers => (SortingLayer[])s_layers.Clone();

        /// <summary>Bumped when the list is redefined so renderers re-read their positions.</summary>
        internal static int version => s_version;

        /// <summary>
        /// Authors the layer list in draw order, ids given per name. "Default" keeps id 0; if it is not listed
        /// it goes first.
        /// </summary>
        public static void Define(params (string name, int id)[] layers)
        {
            var list = new List<(string name, int id)>();
            bool hasDefault = false;
            foreach (var l in layers)
            {
                if (l.name == DefaultName) { hasDefault = true; list.Add((DefaultName, 0)); }
                else
                {
                    if (l.id == 0) throw new ArgumentException($"sorting layer '{l.name}' cannot take id 0, which is \"Default\"");
                    list.Add(l);
                }
            }
            if (!hasDefault) list.Insert(0, (DefaultName, 0));
            var next = new SortingLayer[list.Count];
            var byName = new Dictionary<string, int>(StringComparer.Ordinal);
            var byId = new Dictionary<int, int>();
            for (int i = 0; i < list.Count; i++)
            {
                if (!byName.TryAdd(list[i].name, list[i].id)) throw new ArgumentException($"sorting layer '{list[i].name}' is listed twice");
                if (!byId.TryAdd(list[i].id, i)) throw new ArgumentException($"sorting layer id {list[i].id} is used twice");
                next[i] = new SortingLayer(list[i].id, list[i].name, i);
            }
            lock (s_byName)
            {
                s_layers = next;
                s_byName.Clear();
                foreach (var kv in byName) s_byName[kv.Key] = kv.Value;
                s_positionById.Clear();
                foreach (var kv in byId) s_positionById[kv.Key] = kv.Value;
                s_version++;
            }
        }

        /// <summary>Authors the list by name alone; ids follow list order (Default 0, then 1, 2, ...).</summary>
        public static void Define(params string[] names)
        {
            var pairs = new List<(string, int)>();
            int next = 1;
            foreach (var n in names) pairs.Add(n == DefaultName ? (n, 0) : (n, next++));
            Define(pairs.ToArray());
        }

        public static int NameToID(string name) => s_byName.TryGetValue(name, out int id) ? id : 0;

        public static string IDToName(int id)
        {
            foreach (var l in s_layers) if (l.id == id) return l.name;
            return "<unknown layer>";
        }

        public static bool IsValid(int id) => s_positionById.ContainsKey(id);

        public static int GetLayerValueFromID(int id) => s_positionById.TryGetValue(id, out int p) ? p : 0;

        public static int GetLayerValueFromName(string name) => GetLayerValueFromID(NameToID(name));

        /// <summary>The id for a name, warning and falling back to "Default" when the name is not authored.</summary>
        internal static int ResolveName(string name, EngineObject? context)
        {
            if (s_byName.TryGetValue(name, out int id)) return id;
            Log.Warning($"sorting layer \"{name}\" does not exist; using \"{DefaultName}\"", context);
            return 0;
        }

        internal static int ResolveId(int id, EngineObject? context)
        {
            if (s_positionById.ContainsKey(id)) return id;
            Log.Warning($"sorting layer id {id} does not exist; using \"{DefaultName}\"", context);
            return 0;
        }

        internal static void ResetForTests() => Define(DefaultName);
    }
}
