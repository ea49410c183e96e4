using System;

namespace Engine
{
    /// <summary>
    /// A look-up-table colour grade on a camera's image. <see cref="contribution"/> (0..1) blends it in;
    /// 0 leaves the image unchanged. The table is a strip of N slices of N x N (red across, green up, blue by slice).
    /// </summary>
    public sealed class ColorGrading : Behaviour
    {
        Material? _material;
        [Authored] float _contribution = 1f;

        [field: Authored] public Texture2D? lookupTexture { get; set; }

        public float contribution
        {
            get => _contribution;
            set => _contribution = Math.Clamp(value, 0f, 1f);
        }

        internal void AddPass(DrawList list)
        {
            var lut = lookupTexture;
            if (_contribution <= 0f || ReferenceEquals(lut, null) || lut.IsDestroyed) return;
            if (!_material) _material = new Material(Shader.ColorGradeName) { name = "ColorGrade" };
            _material!.SetTexture("_LutTex", lut);
            _material.SetFloat("_Contribution", _contribution);
            list.AddPostPass(_material, _contribution);
        }

        internal override void EngineEnable() => RenderSystem.RegisterGrading(this);
        internal override void EngineDisable() => RenderSystem.UnregisterGrading(this);
        internal override void EngineDestroy() => RenderSystem.UnregisterGrading(this);

        /// <summary>An identity table of the given size (N slices of N x N).</summary>
        public static Texture2D CreateIdentityLut(int size = 16) => CreateLut(size, static (r, g, b) => (r, g, b));

        /// <summary>A table whose entries are <paramref name="grade"/> of each colour (content builds looks with it).</summary>
        public static Texture2D CreateLut(int size, Func<float, float, float, (float r, float g, float b)> grade)
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(size, 2);
            var tex = new Texture2D(size * size, size) { name = "ColorLut", filterMode = FilterMode.Bilinear };
            for (int b = 0; b < size; b++)
                for (int g = 0; g < size; g++)
                    for (int r = 0; r < size; r++)
                    {
                        var (cr, cg, cb) = grade(r / (size - 1f), g / (size - 1f), b / (size - 1f));
                        tex.SetPixel(b * size + r, g, cr, cg, cb, 1f);
                    }
            tex.Apply();
            return tex;
        }

        /// <summary>Applies the table to one colour on the CPU, as the backend does on the image (tests read it).</summary>
        public static Color Apply(Texture2D lut, Color c, float contribution)
        {
            int n = lut.height;
            float Lookup(int r, int g, int b, int channel)
            {
                uint p = lut.pixels.GetPixel(b * n + r, g);
                return (p >> (24 - channel * 8) & 0xFF) / 255f;
            }
            int ri = (int)MathF.Round(Math.Clamp(c.r, 0, 1) * (n - 1));
            int gi = (int)MathF.Round(Math.Clamp(c.g, 0, 1) * (n - 1));
            int bi = (int)MathF.Round(Math.Clamp(c.b, 0, 1) * (n - 1));
            var graded = new Color(Lookup(ri, gi, bi, 0), Lookup(ri, gi, bi, 1), Lookup(ri, gi, bi, 2), c.a);
            return Color.Lerp(c, graded, contribution);
        }
    }
}
