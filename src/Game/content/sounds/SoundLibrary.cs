/*
 * Turns recipe names into audio clips by searching the recipe lists and rendering the match. Get
 * keeps each result, so a name is synthesised once and later callers share the clip.
 * RegisterResources offers the same clips through the resource registry, each by way of Get.
 */
using System;
using System.Collections.Generic;
using Engine;

namespace Game.Content.Sounds
{
    /// <summary>Clips by recipe name, rendered the first time they are asked for.</summary>
    public static class SoundLibrary
    {
        /// <summary>
        /// Keys match by exact case, and entries are never removed.
        /// </summary>
        static readonly Dictionary<string, AudioClip> Rendered = new(StringComparer.Ordinal);

        /// <summary>
        /// Walks the same lists as Render. A list added here but not there would yield names that
        /// Get rejects.
        /// </summary>
        public static IEnumerable<string> Names
        {
            get
            {
                foreach (var r in SoundRecipes.All) yield return r.Name;
                foreach (var r in MatchSoundRecipes.All) yield return r.Name;
                foreach (var t in TuneRecipes.All) yield return t.Name;
                foreach (var r in StadiumRecipes.All) yield return r.Name;
                foreach (var t in StadiumRecipes.Tunes) yield return t.Name;
                foreach (var r in CueRecipes.All) yield return r.Name;
            }
        }

        /// <summary>Makes every clip loadable as a resource, "Sounds/&lt;name&gt;", rendered on first load.</summary>
        public static void RegisterResources()
        {
            foreach (var name in Names)
            {
                // Each lambda holds its own name until its clip is loaded.
                string clipName = name;
                Resources.Register("Sounds/" + clipName, () => Get(clipName));
            }
        }

        public static AudioClip Get(string name)
        {
            if (Rendered.TryGetValue(name, out var clip)) return clip;
            var rendered = Render(name);
            // Thrown before the Add, so a failed lookup leaves nothing cached.
            if (rendered == null) throw new KeyNotFoundException($"no sound recipe named '{name}'");
            Rendered.Add(name, rendered);
            return rendered;
        }

        static AudioClip? Render(string name)
        {
            // The first match wins, so a name repeated in a later list is never reached.
            foreach (var r in SoundRecipes.All) if (r.Name == name) return Synth.Render(r);
            foreach (var r in MatchSoundRecipes.All) if (r.Name == name) return Synth.Render(r);
            foreach (var t in TuneRecipes.All) if (t.Name == name) return Synth.Render(t);
            foreach (var r in StadiumRecipes.All) if (r.Name == name) return Synth.Render(r);
            foreach (var t in StadiumRecipes.Tunes) if (t.Name == name) return Synth.Render(t);
            foreach (var r in CueRecipes.All) if (r.Name == name) return Synth.Render(r);
            return null;
        }
    }
}
