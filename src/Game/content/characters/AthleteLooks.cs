/*
 * Builds an athlete's body drawings out of generated shapes. Register defines the sprites by name
 * and has to run before Dress, because Look fetches each one by name and reads its size. Dress
 * then runs once for each body part and hangs one set of looks per skin under it, passing the
 * round head on to Head. The renderers are also filed by kind in the caller's AthleteWardrobe,
 * which later hands them to the character's colorizer.
 */
using System.Collections.Generic;
using Engine;

namespace Game.Content.Characters
{
    /// <summary>
    /// The athlete's procedural sprites: every part gets a "looks" holder (mirrored on the right side)
    /// with one look per skin; the head adds an eye, a blush, male and female faces and hair.
    /// </summary>
    public static class AthleteLooks
    {
        /// <summary>
        /// Shared by each recipe that has an outline; only the dot goes without.
        /// </summary>
        const uint Ink = 0x231C2AFF;

        public const string LooksName = "looks";

        /// <summary>
        /// Starting colours. Boots, eye, blush and lips go into no wardrobe list, so they are not
        /// offered for recolouring with the rest.
        /// </summary>
        static readonly Color SkinTone = new(0.98f, 0.79f, 0.62f, 1f), Boot = new(0.17f, 0.15f, 0.2f, 1f),
            Blush = new(0.95f, 0.52f, 0.52f, 0.8f), Eye = new(0.12f, 0.1f, 0.14f, 1f),
            Lips = new(0.8f, 0.3f, 0.36f, 1f), Stubble = new(0.81f, 0.6f, 0.56f, 1f), Hair = new(0.35f, 0.22f, 0.12f, 1f);

        // shirt, shorts, socks per skin: plain whites, the yellow team, the blue team
        static readonly Color[][] Kits =
        {
            new[] { new Color(0.96f, 0.95f, 0.9f, 1f), new Color(0.9f, 0.89f, 0.84f, 1f), new Color(0.96f, 0.95f, 0.9f, 1f) },
            new[] { new Color(0.98f, 0.78f, 0.18f, 1f), new Color(0.2f, 0.25f, 0.45f, 1f), new Color(0.98f, 0.78f, 0.18f, 1f) },
            new[] { new Color(0.22f, 0.5f, 0.88f, 1f), new Color(0.95f, 0.95f, 0.95f, 1f), new Color(0.22f, 0.5f, 0.88f, 1f) },
        };

        /// <summary>
        /// Runs parallel to Kits: one index reads both, so a new skin needs a row of kit colours at
        /// the same position or Dress runs past the end.
        /// </summary>
        static readonly CharacterSkin[] Skins = { CharacterSkin.Default, CharacterSkin.YellowTeam, CharacterSkin.BlueTeam };

        // short hair: a crown swept back over the nape, the forehead left bare
        static readonly float[] ShortHairOutline = { 0f, 0.2f, 0.02f, 0.6f, 0.15f, 0.85f, 0.38f, 0.98f, 0.62f, 0.98f, 0.82f, 0.86f, 0.95f, 0.62f, 0.78f, 0.68f, 0.55f, 0.74f, 0.3f, 0.62f, 0.2f, 0.3f, 0.12f, 0.05f };
        // long hair: a fringe over the brow falling to the shoulder behind the ear
        static readonly float[] LongHairOutline = { 0f, 0f, 0f, 0.6f, 0.15f, 0.88f, 0.4f, 1f, 0.65f, 0.98f, 0.88f, 0.84f, 1f, 0.6f, 0.84f, 0.62f, 0.62f, 0.7f, 0.36f, 0.66f, 0.28f, 0.35f, 0.22f, 0f };
        /// <summary>
        /// Outlines are x, y pairs between 0 and 1, so these 16 numbers make eight corners.
        /// </summary>
        static readonly float[] StubbleOutline = { 0.1f, 0.6f, 0.3f, 0.15f, 0.6f, 0f, 0.9f, 0.2f, 1f, 0.6f, 0.75f, 0.45f, 0.5f, 0.35f, 0.3f, 0.5f };
        static readonly float[] HelmetOutline = { 0f, 0.15f, 0.02f, 0.55f, 0.15f, 0.85f, 0.4f, 1f, 0.65f, 0.98f, 0.86f, 0.84f, 0.97f, 0.55f, 1f, 0.3f, 0.9f, 0.22f, 0.6f, 0.3f, 0.3f, 0.22f, 0.2f, 0f, 0.05f, 0f };

        public static void Register()
        {
            // The limb stands for the whole list, so repeated calls from templates and shadows
            // cost one lookup.
            if (ProceduralSprites.IsRegistered("Athlete/Limb")) return;
            ProceduralSprites.Register("Athlete/Limb", new SpriteRecipe { shape = SpriteShape.Capsule, width = 64, height = 256, pixelsPerUnit = 256, outlineWidth = 6, outline = Ink });
            ProceduralSprites.Register("Athlete/Head", new SpriteRecipe { shape = SpriteShape.Circle, width = 128, height = 128, pixelsPerUnit = 128, outlineWidth = 6, outline = Ink });
            ProceduralSprites.Register("Athlete/Boot", new SpriteRecipe { shape = SpriteShape.RoundedRectangle, width = 128, height = 48, cornerRadius = 18, pixelsPerUnit = 128, outlineWidth = 5, outline = Ink });
            ProceduralSprites.Register("Athlete/Dot", new SpriteRecipe { shape = SpriteShape.Circle, width = 32, height = 32, pixelsPerUnit = 32 });
            // Slightly narrower and taller than the plain head at the same pixels per unit. It
            // replaces that sprite on an already scaled renderer, so the difference in pixels is
            // what changes the face's shape.
            ProceduralSprites.Register("Athlete/FaceSoft", new SpriteRecipe { shape = SpriteShape.Circle, width = 120, height = 132, pixelsPerUnit = 128, outlineWidth = 6, outline = Ink });
            Polygon("Athlete/HairShort", 128, 96, ShortHairOutline);
            Polygon("Athlete/HairLong", 128, 160, LongHairOutline);
            Polygon("Athlete/Stubble", 96, 64, StubbleOutline);
            Polygon("Athlete/Helmet", 128, 112, HelmetOutline);
            ProceduralSprites.Register("Athlete/Grille", new SpriteRecipe { shape = SpriteShape.RoundedRectangle, width = 32, height = 96, cornerRadius = 10, pixelsPerUnit = 128, outlineWidth = 5, outline = Ink });
        }

        /// <summary>
        /// Look rescales to the wanted size, so width and height here settle only proportions and
        /// detail.
        /// </summary>
        static void Polygon(string name, int w, int h, float[] points) =>
            ProceduralSprites.Register(name, new SpriteRecipe { shape = SpriteShape.Polygon, width = w, height = h, pixelsPerUnit = 128, outlineWidth = 5, outline = Ink, points = points });

        /// <summary>
        /// Adds a new holder and new wardrobe entries on each call, so a part should be dressed
        /// once.
        /// </summary>
        public static void Dress(SceneObject part, in AthleteTemplate.Part p, AthleteWardrobe wardrobe)
        {
            var looks = new SceneObject(LooksName);
            looks.transform.SetParent(part.transform, false);
            for (int s = 0; s < Skins.Length; s++)
            {
                var set = new SceneObject(Skins[s].ToString());
                set.transform.SetParent(looks.transform, false);
                // The three sets lie on top of each other and Dress switches none of them off;
                // this value is what tells them apart.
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
                SpriteRenderer main;
                switch (p.Shape)
                {
                    case AthleteTemplate.Shape.Sphere:
                        main = Head(set, p, wardrobe);
                        break;
                    case AthleteTemplate.Shape.Box:
                        // A boot of 0.28 by 0.08 is drawn 0.28 by 0.12 and raised 0.01, so it
                        // reaches a little past its collider above and below.
                        main = Look(set, "Athlete/Boot", new Vector2(p.A, p.B * 1.5f), new Vector2(0f, 0.01f), paint, p.Layer, p.Order);
                        break;
                    default:
                        // The torso, radius 0.15 and height 0.44, is drawn 0.30 wide and 0.74
                        // tall: one radius longer than its collider at each end, which makes
                        // neighbouring parts overlap at the joints.
                        main = Look(set, "Athlete/Limb", new Vector2(p.A * 2f, p.B + p.A * 2f), Vector2.zero, paint, p.Layer, p.Order);
                        break;
                }
                // The lists collect the looks of all skins together: torso and two upper arms in
                // three skins give nine shirt renderers. Boots have no list and keep their colour.
                List<SpriteRenderer>? group = p.Paint switch
                {
                    AthleteTemplate.Paint.Shirt => wardrobe.shirt,
                    AthleteTemplate.Paint.Shorts => wardrobe.shorts,
                    AthleteTemplate.Paint.Sock => wardrobe.socks,
                    AthleteTemplate.Paint.Skin => wardrobe.skin,
                    _ => null,
                };
                group?.Add(main);
            }
        }

        // Head looks from back to front: long hair behind, the face, eye and blush, the face's gendered
        // details, short hair and the long hair's fringe on top.
        static SpriteRenderer Head(SceneObject set, in AthleteTemplate.Part p, AthleteWardrobe wardrobe)
        {
            // Most sizes and offsets are multiples of the head's radius and follow it; eye, blush
            // and lips have fixed sizes and only their positions follow. Positive x is toward the
            // face.
            float r = p.A;
            string layer = p.Layer;
            // With the head's order of 3, long hair draws at 2, the face at 3, eye, blush and
            // stubble at 4, lips and scalp at 5, and short hair and fringe at 6.
            int o = p.Order;
            SpriteRenderer face = Look(set, "Athlete/Head", Vector2.one * (r * 2.1f), Vector2.zero, SkinTone, layer, o);
            var swapFace = face.sceneObject.AddComponent<GenderFaceSwap>();
            swapFace.femaleFaceSprite = ProceduralSprites.Get("Athlete/FaceSoft");
            Look(set, "Athlete/Dot", Vector2.one * 0.05f, new Vector2(r * 0.5f, r * 0.05f), Eye, layer, o + 1);
            Look(set, "Athlete/Dot", Vector2.one * 0.07f, new Vector2(r * 0.38f, -r * 0.35f), Blush, layer, o + 1);
            SpriteRenderer stubble = Look(set, "Athlete/Stubble", new Vector2(r * 1.3f, r * 0.85f), new Vector2(r * 0.35f, -r * 0.55f), Stubble, layer, o + 1);
            SpriteRenderer lips = Look(set, "Athlete/Dot", new Vector2(0.06f, 0.03f), new Vector2(r * 0.68f, -r * 0.5f), Lips, layer, o + 2);
            // Stubble and lips are siblings of the face, not children, so the swap needs them
            // listed to show the right one.
            swapFace.maleSecondaries.Add(stubble.sceneObject);
            swapFace.femaleSecondaries.Add(lips.sceneObject);
            wardrobe.stubble.Add(stubble);

            // a scalp of short stubble, shown only under a helmet
            SpriteRenderer scalp = Look(set, "Athlete/HairShort", new Vector2(r * 2.05f, r * 1.4f), new Vector2(-r * 0.1f, r * 0.5f), SkinTone, layer, o + 2);
            scalp.sceneObject.name = "scalp";
            scalp.sceneObject.SetActive(false);
            wardrobe.scalps.Add(scalp.sceneObject);
            // Filed here because Dress files only the face that Head returns; without this the
            // scalp would keep the default skin tone.
            wardrobe.skin.Add(scalp);

            // All hair hangs under this one object, so switching it off hides every style at once.
            var holder = new SceneObject("hair") { tag = Game.Spine.Tags.HAIR };
            holder.transform.SetParent(set.transform, false);
            SpriteRenderer shortHair = Look(holder, "Athlete/HairShort", new Vector2(r * 2.25f, r * 1.6f), new Vector2(-r * 0.12f, r * 0.55f), Hair, layer, o + 3);
            var female = new SceneObject("female");
            female.transform.SetParent(holder.transform, false);
            SpriteRenderer longHair = Look(female, "Athlete/HairLong", new Vector2(r * 2.4f, r * 3f), new Vector2(-r * 0.2f, -r * 0.2f), Hair, layer, o - 1);
            SpriteRenderer fringe = Look(female, "Athlete/HairShort", new Vector2(r * 2.3f, r * 1.5f), new Vector2(0f, r * 0.62f), Hair, layer, o + 3);
            var gendered = holder.AddComponent<GenderEnabler>();
            gendered.maleParts.Add(shortHair.sceneObject);
            // Listing the parent covers both the long hair and its fringe.
            gendered.femaleParts.Add(female);
            // Sits on the set rather than the hair holder, so it stays active when the holder is
            // switched off. Front and back hair are kept apart because each palette has a separate
            // colour for them.
            var colours = set.AddComponent<GenderHairSwap>();
            colours.foregroundSpriteRenderers = new[] { shortHair, fringe };
            colours.backgroundSpriteRenderers = new[] { longHair };
            wardrobe.hair.Add(shortHair);
            wardrobe.hair.Add(fringe);
            wardrobe.hairBack.Add(longHair);
            wardrobe.hairHolders.Add(holder);
            wardrobe.hairSwaps.Add(colours);
            return face;
        }

        /// <summary>One sprite under <paramref name="owner"/>, sized in world units.</summary>
        public static SpriteRenderer Look(SceneObject owner, string sprite, Vector2 size, Vector2 offset, Color color, string layer, int order)
        {
            var look = new SceneObject("look");
            look.transform.SetParent(owner.transform, false);
            look.transform.localPosition = new Vector3(offset.x, offset.y, 0f);
            var r = look.AddComponent<SpriteRenderer>();
            r.sprite = ProceduralSprites.Get(sprite);
            // The sprite must already be registered, since its bounds are the divisor: one 0.25
            // wide that should measure 0.30 gets a scale of 1.2. The result is in world units only
            // while the parents are unscaled.
            Vector3 b = r.sprite!.bounds.size;
            look.transform.localScale = new Vector3(size.x / b.x, size.y / b.y, 1f);
            r.color = color;
            r.sortingLayerName = layer;
            r.sortingOrder = order;
            return r;
        }
    }
}
