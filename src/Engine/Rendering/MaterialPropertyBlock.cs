/*
 * Keeps a sheet of values keyed like a material's, so that a renderer can look here first and go
 * to its material for what is missing, as LineRenderer does with its texture transform.
 */
namespace Engine
{
    /// <summary>Per-renderer overrides of material properties that leave the material itself shared.</summary>
    public sealed class MaterialPropertyBlock
    {
        internal readonly PropertySheet sheet = new();

        public bool isEmpty => sheet.isEmpty;
        public void Clear() => sheet.Clear();
        public void SetColor(string name, Color value) => sheet.colors[Shader.PropertyToID(name)] = value;
        public void SetColor(int id, Color value) => sheet.colors[id] = value;
        public void SetFloat(string name, float value) => sheet.floats[Shader.PropertyToID(name)] = value;
        public void SetFloat(int id, float value) => sheet.floats[id] = value;
        public void SetVector(string name, Vector4 value) => sheet.vectors[Shader.PropertyToID(name)] = value;
        public void SetVector(int id, Vector4 value) => sheet.vectors[id] = value;
        public void SetTexture(string name, Texture? value) => sheet.textures[Shader.PropertyToID(name)] = value;
        /// <summary>
        /// Unlike a material's getter, this one ignores global values and gives clear, not white,
        /// for an unset tint.
        /// </summary>
        public Color GetColor(string name) => sheet.colors.TryGetValue(Shader.PropertyToID(name), out var c) ? c : Color.clear;
        public float GetFloat(string name) => sheet.floats.TryGetValue(Shader.PropertyToID(name), out var f) ? f : 0f;
        public Vector4 GetVector(string name) => sheet.vectors.TryGetValue(Shader.PropertyToID(name), out var v) ? v : default;
        /// <summary>
        /// Tells an unset colour from one stored as clear, which GetColor cannot.
        /// </summary>
        public bool HasColor(int id) => sheet.colors.ContainsKey(id);

        internal void CopyFrom(MaterialPropertyBlock other) => sheet.CopyFrom(other.sheet);
    }
}
