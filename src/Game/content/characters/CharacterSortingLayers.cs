using System.Collections.Generic;
using Engine;

namespace Game.Content.Characters
{
    /// <summary>
    /// The sorting layers bodies draw in: a living body's back limbs, torso and front limbs, each with the
    /// corpse layer a dismembered body moves to. Corpses draw behind the living.
    /// </summary>
    public static class CharacterSortingLayers
    {
        public const string Back = "CharacterBack";
        public const string Mid = "CharacterMid";
        public const string Front = "CharacterFront";

        static readonly string[] Order = { "CorpseBack", "CorpseMid", "CorpseFront", Back, Mid, Front };

        /// <summary>Adds whichever of the layers are missing just above "Default", keeping the rest in place.</summary>
        public static void Ensure()
        {
            SortingLayer[] present = SortingLayer.layers;
            var names = new List<string>();
            foreach (SortingLayer l in present) names.Add(l.name);
            bool missing = false;
            foreach (string n in Order) missing |= !names.Contains(n);
            if (!missing) return;

            var pairs = new List<(string, int)>();
            int nextId = 1;
            foreach (SortingLayer l in present) nextId = System.Math.Max(nextId, l.id + 1);
            foreach (SortingLayer l in present)
            {
                pairs.Add((l.name, l.id));
                if (l.name != SortingLayer.DefaultName) continue;
                foreach (string n in Order)
                    if (!names.Contains(n)) pairs.Add((n, nextId++));
            }
            SortingLayer.Define(pairs.ToArray());
        }
    }
}
