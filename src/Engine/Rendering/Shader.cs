/*
 * Keeps process-wide tables that turn property names into small integer ids, shader names into
 * shader objects, and ids into global values. Declare passes each property name through
 * PropertyToID, so a shader's declared set, the globals and callers that cache an id agree on the
 * same number. The static constructor declares the built-in shaders before any other static method
 * can run. Ids and shaders last for the life of the process, while global values can be cleared.
 */
using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// A named shader: which properties it declares (for <see cref="Material.HasProperty"/>) and the
    /// global properties every material falls back to. The backend maps names to its own programs.
    /// </summary>
    public sealed class Shader
    {
        public const string SpriteName = "Sprite";
        public const string UnlitColorName = "UnlitColor";
        public const string VertexColorName = "VertexColor";
        public const string ParticlesName = "Particles";
        public const string LineName = "Line";
        public const string FlagWaveName = "FlagWave";
        public const string FadeName = "Fade";
        public const string PlanetLightName = "PlanetLight";
        public const string ShadowName = "Shadow";
        public const string ColorGradeName = "ColorGrade";
        public const string TextName = "Text";

        static readonly Dictionary<string, int> s_ids = new(StringComparer.Ordinal);
        /// <summary>
        /// The reverse of s_ids: the name at index i has id i. Both are changed together under the
        /// s_ids lock, and entries are never removed, so an id stays valid once handed out.
        /// </summary>
        static readonly List<string> s_idNames = new();
        static readonly Dictionary<string, Shader> s_shaders = new(StringComparer.Ordinal);
        static readonly Dictionary<int, Color> s_globalColors = new();
        static readonly Dictionary<int, float> s_globalFloats = new();
        static readonly Dictionary<int, Vector4> s_globalVectors = new();

        /// <summary>
        /// Filled only inside Declare before the shader is published in s_shaders, and only read
        /// after that.
        /// </summary>
        readonly HashSet<int> _declared = new();

        static Shader()
        {
            // Field initialisers run before this body, so the tables exist by now. Declaration
            // order fixes the first ids: _Color gets 0 and _MainTex 1 here, the later shaders
            // reuse those, and _TintColor becomes 2.
            Declare(SpriteName, "_Color", "_MainTex");
            Declare(UnlitColorName, "_Color");
            Declare(VertexColorName, "_Color", "_MainTex");
            Declare(ParticlesName, "_TintColor", "_MainTex");
            Declare(LineName, "_Color", "_MainTex", "TextureMatrix");
            Declare(FlagWaveName, "_Color", "_MainTex", "_WaveParams", "_MaskValue");
            Declare(FadeName, "_Color", "_MainTex", "_FadeColor");
            Declare(PlanetLightName, "_Color", "_MainTex", "_LightDir");
            Declare(ShadowName, "_Color", "_MainTex", "_ShadowCol", "_ShadowClip");
            Declare(ColorGradeName, "_MainTex", "_LutTex", "_Contribution");
            Declare(TextName, "_Color", "_MainTex", "_OutlineColor", "_OutlineWidth");
        }

        Shader(string name) => this.name = name;

        public string name { get; }

        /// <summary>Registers a shader and the properties it declares (replacing any of that name).</summary>
        public static Shader Declare(string name, params string[] properties)
        {
            var shader = new Shader(name);
            foreach (var p in properties) shader._declared.Add(PropertyToID(p));
            // Replaces the table entry, not the object: code still holding the earlier Shader of
            // this name keeps its old property set, while Find returns the new one.
            lock (s_shaders) s_shaders[name] = shader;
            return shader;
        }

        /// <summary>The shader of that name, or null when none is declared.</summary>
        public static Shader? Find(string name)
        {
            lock (s_shaders) return s_shaders.TryGetValue(name, out var s) ? s : null;
        }

        /// <summary>
        /// For names that must exist: throws KeyNotFoundException where Find would return null.
        /// </summary>
        internal static Shader Get(string name) => Find(name) ?? throw new KeyNotFoundException($"no shader named '{name}'");

        public bool Declares(int propertyId) => _declared.Contains(propertyId);

        public static int PropertyToID(string name)
        {
            lock (s_ids)
            {
                if (!s_ids.TryGetValue(name, out int id))
                {
                    // The count before adding is the next free index, so ids run 0, 1, 2 without
                    // gaps. Lookup and insert share one lock, so two threads asking for a new name
                    // get the same id.
                    id = s_idNames.Count;
                    s_ids[name] = id;
                    s_idNames.Add(name);
                }
                return id;
            }
        }

        internal static string IdToName(int id)
        {
            // Expects an id that PropertyToID returned; any other number is outside the list and
            // throws.
            lock (s_ids) return s_idNames[id];
        }

        public static void SetGlobalColor(string name, Color value) => s_globalColors[PropertyToID(name)] = value;
        public static void SetGlobalFloat(string name, float value) => s_globalFloats[PropertyToID(name)] = value;
        public static void SetGlobalVector(string name, Vector4 value) => s_globalVectors[PropertyToID(name)] = value;
        /// <summary>
        /// The getters fall back to clear, 0 or a zero vector when nothing was set. Even a read
        /// gives an unknown name an id.
        /// </summary>
        public static Color GetGlobalColor(string name) => s_globalColors.TryGetValue(PropertyToID(name), out var c) ? c : Color.clear;
        public static float GetGlobalFloat(string name) => s_globalFloats.TryGetValue(PropertyToID(name), out var f) ? f : 0f;
        public static Vector4 GetGlobalVector(string name) => s_globalVectors.TryGetValue(PropertyToID(name), out var v) ? v : default;

        /// <summary>
        /// The Try forms take an id and report whether a value was set, so a caller can tell a
        /// global of 0 from a missing one.
        /// </summary>
        internal static bool TryGlobalColor(int id, out Color c) => s_globalColors.TryGetValue(id, out c);
        internal static bool TryGlobalFloat(int id, out float f) => s_globalFloats.TryGetValue(id, out f);
        internal static bool TryGlobalVector(int id, out Vector4 v) => s_globalVectors.TryGetValue(id, out v);

        /// <summary>Clears global properties (a new host starts clean).</summary>
        internal static void ResetGlobals()
        {
            // Only values go; ids and shaders stay, because ids are cached in static fields such
            // as Renderer.FadeColorId and must keep their meaning.
            s_globalColors.Clear();
            s_globalFloats.Clear();
            s_globalVectors.Clear();
        }
    }
}
