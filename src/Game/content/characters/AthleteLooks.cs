using Engine;

namespace Game.Content.Characters
{
    /// <summary>
    /// The athlete's procedural sprites: every part gets a "looks" holder (mirrored on the right side)
    /// with one look per skin; the head adds a cap in the kit colour, an eye and a blush.
    /// </summary>
    public static class AthleteLooks
    {
        const uint Ink = 0x231C2AFF;

        public const string LooksName = "looks";

        static readonly Color SkinTone = new(0.98f, 0.79f, 0.62f, 1f), Boot = new(0.17f, 0.15f, 0.2f, 1f),
            Blush = new(0.95f, 0.52f, 0.52f, 0.8f), Eye = new(0.12f, 0.1f, 0.14f, 1f);

        // shirt, shorts, socks per skin: plain whites, the yellow team, the blue team
        static readonly Color[][] Kits =
        {
            new[] { new Color(0.96f, 0.95f, 0.9f, 1f), new Color(0.9f, 0.89f, 0.84f, 1f), new Color(0.96f, 0.95f, 0.9f, 1f) },
            new[] { new Color(0.98f, 0.78f, 0.18f, 1f), new Color(0.2f, 0.25f, 0.45f, 1f), new Color(0.98f, 0.78f, 0.18f, 1f) },
            new[] { new Color(0.22f, 0.5f, 0.88f, 1f), new Color(0.95f, 0.95f, 0.95f, 1f), new Color(0.22f, 0.5f, 0.88f, 1f) },
        };

        static readonly CharacterSkin[] Skins = { CharacterSkin.Default, CharacterSkin.YellowTeam, CharacterSkin.BlueTeam };

        static readonly float[] CapOutline = { 0.05f, 0.1f, 0.08f, 0.55f, 0.2f, 0.85f, 0.4f, 0.97f, 0.6f, 0.97f, 0.8f, 0.85f, 0.9f, 0.6f, 0.93f, 0.3f, 1f, 0.22f, 1f, 0.05f };

        public static void Register()
        {
            if (ProceduralSprites.IsRegistered("Athlete/Limb")) return;
            ProceduralSprites.Register("Athlete/Limb", new SpriteRecipe { shape = SpriteShape.Capsule, width = 64, height = 256, pixelsPerUnit = 256, outlineWidth = 6, outline = Ink });
            ProceduralSprites.Register("Athlete/Head", new SpriteRecipe { shape = SpriteShape.Circle, width = 128, height = 128, pixelsPerUnit = 128, outlineWidth = 6, outline = Ink });
            ProceduralSprites.Register("Athlete/Boot", new SpriteRecipe { shape = SpriteShape.RoundedRectangle, width = 128, height = 48, cornerRadius = 18, pixelsPerUnit = 128, outlineWidth = 5, outline = Ink });
            ProceduralSprites.Register("Athlete/Dot", new SpriteRecipe { shape = SpriteShape.Circle, width = 32, height = 32, pixelsPerUnit = 32 });
            // a dome with a brim sticking out forward
            ProceduralSprites.Register("Athlete/Cap", new SpriteRecipe
            {
                shape = SpriteShape.Polygon, width = 128, height = 64, pixelsPerUnit = 128, outlineWidth = 5, outline = Ink,
                points = CapOutline,
            });
        }

        public static void Dress(SceneObject part, in AthleteTemplate.Part p)
        {
            var looks = new SceneObject(LooksName);
            looks.transform.SetParent(part.transform, false);
            for (int s = 0; s < Skins.Length; s++)
            {
                var set = new SceneObject(Skins[s].ToString());
                set.transform.SetParent(looks.transform, false);
                set.AddComponent<BodyPartSprite>().characterSkin = Skins[s];
                Color[] kit = Kits[s];
                Color paint = p.Paint switch
                {
                    AthleteTemplate.Paint.Shirt => kit[0],
                    AthleteTemplate.Paint.Shorts => kit[1],
                    AthleteTemplate.Paint.Sock => kit[2],
                    AthleteTemplate.Paint.Boots => Boot,
                    _ => SkinTone,
                };
                switch (p.Shape)
                {
                    case AthleteTemplate.Shape.Sphere:
                        Look(set, "Athlete/Head", Vector2.one * (p.A * 2.1f), Vector2.zero, paint, p.Layer, p.Order);
                        Look(set, "Athlete/Cap", new Vector2(p.A * 2.5f, p.A * 1.25f), new Vector2(p.A * 0.12f, p.A * 0.62f), kit[0] == Kits[0][0] ? Kits[1][1] : kit[0], p.Layer, p.Order + 2);
                        Look(set, "Athlete/Dot", Vector2.one * 0.05f, new Vector2(p.A * 0.5f, p.A * 0.05f), Eye, p.Layer, p.Order + 1);
                        Look(set, "Athlete/Dot", Vector2.one * 0.07f, new Vector2(p.A * 0.38f, -p.A * 0.35f), Blush, p.Layer, p.Order + 1);
                        break;
                    case AthleteTemplate.Shape.Box:
                        Look(set, "Athlete/Boot", new Vector2(p.A, p.B * 1.5f), new Vector2(0f, 0.01f), paint, p.Layer, p.Order);
                        break;
                    default:
                        Look(set, "Athlete/Limb", new Vector2(p.A * 2f, p.B + p.A * 2f), Vector2.zero, paint, p.Layer, p.Order);
                        break;
                }
            }
        }

        static void Look(SceneObject owner, string sprite, Vector2 size, Vector2 offset, Color color, string layer, int order)
        {
            var look = new SceneObject("look");
            look.transform.SetParent(owner.transform, false);
            look.transform.localPosition = new Vector3(offset.x, offset.y, 0f);
            var r = look.AddComponent<SpriteRenderer>();
            r.sprite = ProceduralSprites.Get(sprite);
            Vector3 b = r.sprite!.bounds.size;
            look.transform.localScale = new Vector3(size.x / b.x, size.y / b.y, 1f);
            r.color = color;
            r.sortingLayerName = layer;
            r.sortingOrder = order;
        }
    }
}
