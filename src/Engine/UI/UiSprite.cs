using System;

namespace Engine.UI
{
    /// <summary>A sprite as the UI sees it: texture, region, pixel size and nine-slice borders (left, bottom, right, top).</summary>
    public sealed class UiSprite
    {
        static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Sprite, UiSprite> Views = new();

        public object? texture;
        public float u0, v0, u1 = 1, v1 = 1;
        public float width = 32, height = 32;
        public Vector4 border;
        public string name = "";

        /// <summary>The UI's view of a sprite (its region in the texture, pixel size and borders), made once per sprite.</summary>
        public static UiSprite? From(Sprite? sprite)
        {
            if (sprite == null) return null;
            return Views.GetValue(sprite, static sp =>
            {
                var r = sp.rect;
                var tex = sp.texture;
                float tw = MathF.Max(1, tex.width), th = MathF.Max(1, tex.height);
                return new UiSprite
                {
                    texture = tex, u0 = r.x / tw, v0 = r.y / th, u1 = (r.x + r.width) / tw, v1 = (r.y + r.height) / th,
                    width = r.width, height = r.height, border = sp.border, name = sp.name,
                };
            });
        }
    }
}
