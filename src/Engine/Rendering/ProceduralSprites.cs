/*
 * Keeps a table of recipes and a table of the sprites painted from them, both keyed by name. The
 * static constructor fills in the built-in recipes, Register adds or replaces others, and Get
 * paints through Create on the first request and returns the same sprite afterwards. Create can
 * also be called directly for a sprite that stays out of the tables. One lock on s_recipes guards
 * both tables, so they change together.
 */
using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// Named sprites painted at load from recipes. Content registers recipes under a name and
    /// refers to sprites by that name; painting happens once, on first use.
    /// </summary>
    public static class ProceduralSprites
    {
        /// <summary>
        /// Ordinal comparison makes names case-sensitive: "square" does not find "Square". This
        /// object is also the lock for s_sprites.
        /// </summary>
        static readonly Dictionary<string, SpriteRecipe> s_recipes = new(StringComparer.Ordinal);
        static readonly Dictionary<string, Sprite> s_sprites = new(StringComparer.Ordinal);

        /// <summary>
        /// Runs after the field initializers and before any other use of the class, so the built-in
        /// names are present from the first call.
        /// </summary>
        static ProceduralSprites() => RegisterBuiltIns();

        /// <summary>The shapes every scene can use without registering anything.</summary>
        public static class Names
        {
            /// <summary>
            /// These values are the table keys. RegisterBuiltIns has a recipe for each, and a new
            /// constant needs one too or Get will throw.
            /// </summary>
            public const string Square = "Square";
            public const string Circle = "Circle";
            public const string RoundedRect = "RoundedRect";
            public const string Capsule = "Capsule";
            public const string CapsuleVertical = "CapsuleVertical";
            public const string Triangle = "Triangle";
            public const string SoftShadow = "SoftShadow";
            public const string SoftDot = "SoftDot";
            public const string SkyGradient = "SkyGradient";
            public const string OutlinedCircle = "OutlinedCircle";
            public const string OutlinedRoundedRect = "OutlinedRoundedRect";
            public const string OutlinedCapsule = "OutlinedCapsule";
        }

        /// <summary>Registers (or replaces) a recipe. The sprite is painted the first time someone asks for it.</summary>
        public static void Register(string name, SpriteRecipe recipe)
        {
            // Validation comes before the lock, so a recipe it rejects by throwing leaves the
            // existing entry untouched.
            recipe.Validate(name);
            lock (s_recipes)
            {
                // Storing a clone means later assignments to the caller's recipe do not reach the
                // table.
                s_recipes[name] = recipe.Clone();
                // Dropping the painted sprite makes the next Get paint the new recipe. Code that
                // already holds the old sprite keeps it.
                s_sprites.Remove(name);
            }
        }

        public static bool IsRegistered(string name)
        {
            lock (s_recipes) return s_recipes.ContainsKey(name);
        }

        /// <summary>The sprite painted from the named recipe; a misspelt name throws so it shows at once.</summary>
        public static Sprite Get(string name)
        {
            lock (s_recipes)
            {
                if (s_sprites.TryGetValue(name, out var sprite)) return sprite;
                if (!s_recipes.TryGetValue(name, out var recipe))
                    throw new KeyNotFoundException($"no procedural sprite named '{name}'");
                // Painting happens inside the lock, so two threads asking for the same name get
                // one sprite; the second waits and finds it in the table.
                sprite = Create(name, recipe);
                s_sprites[name] = sprite;
                return sprite;
            }
        }

        /// <summary>Paints a recipe into a fresh texture and sprite without registering it.</summary>
        public static Sprite Create(string name, SpriteRecipe recipe)
        {
            // Repeated here because Create is public and may be given a recipe that never went
            // through Register.
            recipe.Validate(name);
            var texture = new Texture2D(SpritePainter.Paint(recipe)) { name = name };
            // The sprite covers the whole painted texture, from 0,0 to the recipe's width and
            // height.
            return new Sprite(texture, 0, 0, recipe.width, recipe.height, recipe.pivotX, recipe.pivotY, recipe.pixelsPerUnit)
            {
                name = name,
                borderL = recipe.borderLeft, borderB = recipe.borderBottom, borderR = recipe.borderRight, borderT = recipe.borderTop,
            };
        }

        /// <summary>A sprite over a region of an existing texture.</summary>
        public static Sprite FromTexture(Texture2D texture, float x, float y, float width, float height, float pivotX = 0.5f, float pivotY = 0.5f, float pixelsPerUnit = 100f)
            => new(texture, x, y, width, height, pivotX, pivotY, pixelsPerUnit) { name = texture.name };

        /// <summary>
        /// Writes the table directly, without Validate or the lock; it runs only from the static
        /// constructor, before other threads can get in. Get still validates each recipe through
        /// Create.
        /// </summary>
        static void RegisterBuiltIns()
        {
            const uint dark = 0x1E1A24FF;
            // 1 world unit = 100 px at 1280x720 when the view is 12.8 units wide; sprites are scaled by transforms
            s_recipes[Names.Square] = new SpriteRecipe { shape = SpriteShape.Rectangle, width = 16, height = 16, pixelsPerUnit = 16 };
            // Pixel size divided by pixelsPerUnit gives the unscaled world size: 128 / 128 makes
            // this circle 1 unit across.
            s_recipes[Names.Circle] = new SpriteRecipe { shape = SpriteShape.Circle, width = 128, height = 128, pixelsPerUnit = 128 };
            // The 32 pixel borders are wider than the 24 pixel corner radius, so each rounded
            // corner lies wholly inside its border area.
            s_recipes[Names.RoundedRect] = new SpriteRecipe { shape = SpriteShape.RoundedRectangle, width = 128, height = 128, cornerRadius = 24, pixelsPerUnit = 128, borderLeft = 32, borderBottom = 32, borderRight = 32, borderTop = 32 };
            // 256 by 64 pixels at 256 per unit is 1 by 0.25 units; the vertical version swaps the
            // two.
            s_recipes[Names.Capsule] = new SpriteRecipe { shape = SpriteShape.Capsule, width = 256, height = 64, pixelsPerUnit = 256 };
            s_recipes[Names.CapsuleVertical] = new SpriteRecipe { shape = SpriteShape.Capsule, width = 64, height = 256, pixelsPerUnit = 256 };
            // The points are x,y pairs as fractions of the size: (0,0), (1,0) and (0.5,1).
            s_recipes[Names.Triangle] = new SpriteRecipe { shape = SpriteShape.Polygon, width = 128, height = 128, pixelsPerUnit = 128, points = new[] { 0f, 0f, 1f, 0f, 0.5f, 1f } };
            s_recipes[Names.SoftShadow] = new SpriteRecipe { shape = SpriteShape.Circle, width = 128, height = 48, softness = 20, fill = 0x00000080, pixelsPerUnit = 128 };
            s_recipes[Names.SoftDot] = new SpriteRecipe { shape = SpriteShape.Circle, width = 64, height = 64, softness = 24, pixelsPerUnit = 64 };
            s_recipes[Names.SkyGradient] = new SpriteRecipe { shape = SpriteShape.Rectangle, width = 4, height = 128, gradient = SpriteGradient.Vertical, fill = 0xFFFFFFFF, fill2 = 0x9FB8D8FF, pixelsPerUnit = 128 };
            s_recipes[Names.OutlinedCircle] = new SpriteRecipe { shape = SpriteShape.Circle, width = 128, height = 128, outlineWidth = 6, outline = dark, pixelsPerUnit = 128 };
            s_recipes[Names.OutlinedRoundedRect] = new SpriteRecipe { shape = SpriteShape.RoundedRectangle, width = 128, height = 128, cornerRadius = 24, outlineWidth = 6, outline = dark, pixelsPerUnit = 128, borderLeft = 32, borderBottom = 32, borderRight = 32, borderTop = 32 };
            s_recipes[Names.OutlinedCapsule] = new SpriteRecipe { shape = SpriteShape.Capsule, width = 256, height = 64, outlineWidth = 6, outline = dark, pixelsPerUnit = 256 };
        }
    }
}
