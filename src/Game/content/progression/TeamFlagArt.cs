using Engine;

namespace Game.Content.Progression
{
    /// <summary>
    /// Team flags painted at load from a pattern and the team's three kit colours, so every team carries a flag
    /// without any image files: the ladder rows show it, and any mode can take it from <see cref="Team.flagSprite"/>.
    /// </summary>
    public static class TeamFlagArt
    {
        /// <summary>The designs: the first colour is the field, the second the main charge, the third its trim.</summary>
        public enum Pattern { Bands, Stripes, Cross, CentredCross, Saltire, Disc, Quarters, Chevron, Diagonal }

        public const int Width = 96, Height = 64;

        /// <summary>A fresh flag sprite, one world unit wide, for a team of the given colours.</summary>
        public static Sprite Paint(string name, Pattern pattern, Color field, Color charge, Color trim)
        {
            var texture = new Texture2D(Width, Height) { name = name + " Flag" };
            for (int y = 0; y < Height; y++)
            {
                for (int x = 0; x < Width; x++)
                {
                    // the pixel's centre, 0..1 across and up
                    Color c = ColourAt(pattern, (x + 0.5f) / Width, (y + 0.5f) / Height, field, charge, trim);
                    texture.SetPixel(x, y, c.r, c.g, c.b, 1f);
                }
            }
            texture.Apply();
            return ProceduralSprites.FromTexture(texture, 0f, 0f, Width, Height, 0.5f, 0.5f, Width);
        }

        /// <summary>The colour of the flag at (u, v), both 0..1 with v up; shared by the painter and the tests.</summary>
        public static Color ColourAt(Pattern pattern, float u, float v, Color field, Color charge, Color trim)
        {
            const float aspect = (float)Width / Height;
            switch (pattern)
            {
                case Pattern.Bands:
                    return v > 2f / 3f ? field : v > 1f / 3f ? charge : trim;
                case Pattern.Stripes:
                    return u < 1f / 3f ? field : u < 2f / 3f ? charge : trim;
                case Pattern.Cross:
                    // the upright stands toward the hoist, as on a sail
                    return Cross(u * aspect - 0.36f * aspect, v - 0.5f, 0.16f, 0.08f, field, charge, trim);
                case Pattern.CentredCross:
                    return Cross((u - 0.5f) * aspect, v - 0.5f, 0.17f, 0.09f, field, charge, trim);
                case Pattern.Saltire:
                {
                    float x = (u - 0.5f) * aspect, y = v - 0.5f;
                    float d = Maths.Min(Maths.Abs(x - y * aspect), Maths.Abs(x + y * aspect)) / Maths.Sqrt(1f + aspect * aspect);
                    return d < 0.05f ? trim : d < 0.11f ? charge : field;
                }
                case Pattern.Disc:
                {
                    float x = (u - 0.5f) * aspect, y = v - 0.5f;
                    float r = Maths.Sqrt(x * x + y * y);
                    return r < 0.14f ? trim : r < 0.3f ? charge : field;
                }
                case Pattern.Quarters:
                    return Border(u, v, aspect) ? trim : (u < 0.5f) == (v > 0.5f) ? field : charge;
                case Pattern.Chevron:
                {
                    // a triangle from the hoist, edged in the trim colour
                    float reach = 0.5f - Maths.Abs(v - 0.5f);
                    return u < reach * 0.9f ? charge : u < reach * 0.9f + 0.06f ? trim : field;
                }
                case Pattern.Diagonal:
                {
                    // distance from the line from the foot of the hoist to the top of the fly
                    float d = aspect * Maths.Abs(u - v) / Maths.Sqrt(1f + aspect * aspect);
                    return d < 0.05f ? trim : d < 0.13f ? charge : field;
                }
                default:
                    return field;
            }
        }

        static Color Cross(float x, float y, float half, float inner, Color field, Color charge, Color trim)
        {
            float d = Maths.Min(Maths.Abs(x), Maths.Abs(y));
            return d < inner ? trim : d < half ? charge : field;
        }

        static bool Border(float u, float v, float aspect) => Maths.Min(Maths.Min(u, 1f - u) * aspect, Maths.Min(v, 1f - v)) < 0.07f;
    }
}
