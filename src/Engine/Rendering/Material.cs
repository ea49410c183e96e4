/*
 * Pairs a shader with a sheet of values keyed by property id; the string overloads turn the name
 * into an id and use the same sheet. Getters look in the sheet first, and colours, floats and
 * vectors then try the global shader values before a fixed default. The static defaults at the end
 * are built on first use and shared by everything that draws with them, so a value set on one
 * shows in all its users.
 */
using System;

namespace Engine
{
    /// <summary>
    /// A shader plus named property values. Renderers share materials unless code asks a renderer for
    /// its own copy; values fall back to global shader properties, then to neutral defaults.
    /// </summary>
    public sealed class Material : EngineObject
    {
        internal static readonly int ColorId = Shader.PropertyToID("_Color");
        internal static readonly int MainTexId = Shader.PropertyToID("_MainTex");
        internal static readonly int TintColorId = Shader.PropertyToID("_TintColor");

        internal readonly PropertySheet sheet = new();

        public Material(Shader shader)
        {
            // Checked here because the name on the next line is read from the shader.
            this.shader = shader ?? throw new ArgumentNullException(nameof(shader));
            name = shader.name;
        }

        public Material(string shaderName) : this(Shader.Get(shaderName)) { }

        /// <summary>A copy with the same shader and values.</summary>
        public Material(Material source)
        {
            shader = source.shader;
            name = source.name;
            // The values go into this material's own sheet, so later sets on either material do
            // not reach the other.
            sheet.CopyFrom(source.sheet);
        }

        public Shader shader { get; set; }

        /// <summary>"_Color"; white until set.</summary>
        public Color color
        {
            get => GetColor(ColorId);
            set => SetColor(ColorId, value);
        }

        /// <summary>"_MainTex".</summary>
        public Texture? mainTexture
        {
            get => GetTexture(MainTexId);
            set => SetTexture(MainTexId, value);
        }

        /// <summary>
        /// Asks what the shader declares, not what has been set: a value stored under an undeclared
        /// name still gives false here, though its getter returns it.
        /// </summary>
        public bool HasProperty(string propertyName) => shader.Declares(Shader.PropertyToID(propertyName));
        public bool HasProperty(int id) => shader.Declares(id);

        public void SetColor(string propertyName, Color value) => SetColor(Shader.PropertyToID(propertyName), value);
        public void SetColor(int id, Color value) => sheet.colors[id] = value;
        public Color GetColor(string propertyName) => GetColor(Shader.PropertyToID(propertyName));

        public Color GetColor(int id)
        {
            // A stored value wins even if it is clear; the global and the default apply only when
            // the id is missing from the sheet.
            if (sheet.colors.TryGetValue(id, out var c)) return c;
            if (Shader.TryGlobalColor(id, out c)) return c;
            // tints default to white so an untouched material draws its texture as is
            return id == ColorId || id == TintColorId ? Color.white : Color.clear;
        }

        public void SetFloat(string propertyName, float value) => sheet.floats[Shader.PropertyToID(propertyName)] = value;
        public void SetFloat(int id, float value) => sheet.floats[id] = value;
        public float GetFloat(string propertyName) => GetFloat(Shader.PropertyToID(propertyName));
        /// <summary>
        /// A miss in the sheet moves on to the global value, and a miss there gives 0, so callers
        /// cannot tell an unset float from a stored zero.
        /// </summary>
        public float GetFloat(int id) => sheet.floats.TryGetValue(id, out var f) ? f : Shader.TryGlobalFloat(id, out f) ? f : 0f;

        public void SetVector(string propertyName, Vector4 value) => sheet.vectors[Shader.PropertyToID(propertyName)] = value;
        public void SetVector(int id, Vector4 value) => sheet.vectors[id] = value;
        public Vector4 GetVector(string propertyName) => GetVector(Shader.PropertyToID(propertyName));
        /// <summary>
        /// An unset vector comes back as all zeros, which LineRenderer relies on to detect a
        /// missing texture transform.
        /// </summary>
        public Vector4 GetVector(int id) => sheet.vectors.TryGetValue(id, out var v) ? v : Shader.TryGlobalVector(id, out v) ? v : default;

        public void SetTexture(string propertyName, Texture? value) => sheet.textures[Shader.PropertyToID(propertyName)] = value;
        public void SetTexture(int id, Texture? value) => sheet.textures[id] = value;
        public Texture? GetTexture(string propertyName) => GetTexture(Shader.PropertyToID(propertyName));
        /// <summary>
        /// Textures have no global fallback, and a stored null reads the same as an unset one.
        /// </summary>
        public Texture? GetTexture(int id) => sheet.textures.TryGetValue(id, out var t) ? t : null;

        /// <summary>
        /// Only values are taken over; this material keeps its own shader and name.
        /// </summary>
        public void CopyPropertiesFromMaterial(Material other) => sheet.CopyFrom(other.sheet);

        // shared defaults; recreated if game code destroys one
        static Material Default(ref Material? slot, string shader, string name)
        {
            // The slot is passed by reference so the new material is kept for later calls. The
            // name given here replaces the shader's name set by the constructor.
            if (!slot) slot = new Material(shader) { name = name };
            return slot!;
        }

        static Material? s_defaultSprite, s_defaultVertex, s_defaultParticles, s_defaultLine, s_defaultText;
        internal static Material defaultSprite => Default(ref s_defaultSprite, Shader.SpriteName, "Sprite");
        internal static Material defaultVertexColor => Default(ref s_defaultVertex, Shader.VertexColorName, "Vertex colour");
        internal static Material defaultParticles => Default(ref s_defaultParticles, Shader.ParticlesName, "Particles");
        internal static Material defaultLine => Default(ref s_defaultLine, Shader.LineName, "Line");
        internal static Material defaultText => Default(ref s_defaultText, Shader.TextName, "Text");
    }
}
