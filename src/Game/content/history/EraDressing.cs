using Engine;
using Game.Content.Scenery;
using Scenes = Game.Spine.Scenes;

namespace Game.Content.History
{
    /// <summary>
    /// The living part of an era's scenery: standing stones and grass before history, ice blocks in the ice,
    /// a castle that lights up under a falling star and a banner in the dark, a flag over the pavilion and
    /// clouds over the first cricket ground, smouldering glows in the ruins and shells along the crabs' beach.
    /// Laid out by seeded placers as the scene is built, so every round of an era looks the same and the
    /// game's own random numbers are left alone. Nothing here collides, and all of it stands behind the athletes.
    /// </summary>
    public static class EraDressing
    {
        /// <summary>Drawing orders: stones and blocks on the horizon, grass and shells on the turf's edge.</summary>
        public const int HorizonOrder = -18, TurfOrder = -8;

        /// <summary>When the castle's lights come on and how long the falling star shows.</summary>
        public const float LightsOnAfter = 1.2f, StarFallsFor = 0.9f;

        public static readonly FloatRange StoneHeights = new(0.45f, 1.3f);

        static readonly Color[] StoneShades = { new(0.66f, 0.62f, 0.56f, 1f), new(0.56f, 0.53f, 0.49f, 1f), new(0.46f, 0.47f, 0.42f, 1f) };
        static readonly Color Ice = new(0.66f, 0.82f, 0.95f, 1f), Window = new(1f, 0.82f, 0.38f, 1f), Streak = new(1f, 0.97f, 0.85f, 0.9f),
            Banner = new(0.62f, 0.16f, 0.2f, 1f), Pennant = new(0.86f, 0.2f, 0.22f, 1f), Cloud = new(1f, 1f, 1f, 0.85f),
            Ember = new(1f, 0.46f, 0.14f, 0.8f), Glow = new(1f, 0.78f, 0.3f, 0.45f), Shell = new(0.98f, 0.9f, 0.84f, 1f);

        public static void Add(Transform root, string scene)
        {
            switch (scene)
            {
                case Scenes.INTRO_AGE:
                    Grass(root, new Color(0.5f, 0.52f, 0.22f, 1f));
                    break;
                case Scenes.STONE_AGE_INTRO:
                case Scenes.STONE_AGE:
                    StandingStones(root, -6.7f, -4.2f, 1);
                    StandingStones(root, 4.3f, 6.7f, 2);
                    Grass(root, new Color(0.36f, 0.56f, 0.24f, 1f));
                    break;
                case Scenes.ICE_AGE:
                    IceBlocks(root);
                    break;
                case Scenes.DARK_AGE:
                    CastleLights(root, new Vector3(-5.6f, 0f, 0f));
                    FallingStar(root);
                    break;
                case Scenes.CRICKET_AGE:
                    Grass(root, new Color(0.28f, 0.56f, 0.26f, 1f));
                    // the pavilion's flag, from the ridge of its roof
                    Pole(SceneryContent.Flag(new Vector3(4.5f, 1.8f, 0f), 0.9f, 5, Pennant), root);
                    Clouds(root);
                    break;
                case Scenes.APOCALYPSE_AGE:
                    Embers(root);
                    break;
                case Scenes.CRAB_AGE:
                    Shells(root);
                    break;
            }
        }

        // a henge at each end: stones of one kind, random heights, the taller ones darker with moss
        static void StandingStones(Transform root, float minX, float maxX, int seed)
        {
            var row = new SceneObject("Standing Stones");
            row.transform.SetParent(root, false);
            row.transform.position = new Vector3(0f, 0.35f, 0f);
            var sprites = new SpriteRenderer?[4];
            for (int i = 0; i < sprites.Length; i++)
            {
                var stone = new SceneObject("Stone");
                stone.transform.SetParent(row.transform, false);
                // the stone stands on end: its drawn width is the sizer's height
                var face = new SceneObject("Face");
                face.transform.SetParent(stone.transform, false);
                face.transform.localRotation = Quaternion.Euler(0f, 0f, 90f);
                sprites[i] = Spine.ArenaContent.Look(face, ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(0.8f, 0.42f), Color.white, HorizonOrder);
                var sizer = stone.AddComponent<CapsuleSizer>();
                sizer.sizeLimits = StoneHeights;
                sizer.sizeSpriteRenderers = new[] { sprites[i] };
            }
            var placement = row.AddComponent<RandomPlacement>();
            placement._minRange = minX;
            placement._maxRange = maxX;
            placement._spread = 0.2f;
            placement._baseSeed = 7100 + seed;
            placement._inPlay = false;
            placement._inEditor = true;
            placement.OnValidate();
            var shade = row.AddComponent<SpriteColorFromSize>();
            shade._sizeLimits = StoneHeights;
            shade._colors = StoneShades;
            shade._spriteRenderers = sprites;
        }

        static void Grass(Transform root, Color tint)
        {
            GrassPlacement grass = SceneryContent.Grass(new Vector3(0f, 0f, 0f), 22, -6.6f, 6.6f, TurfOrder);
            int i = 0;
            foreach (SpriteRenderer tuft in grass.sceneObject.GetComponentsInChildren<SpriteRenderer>(true))
            {
                float shade = 0.85f + 0.06f * (i++ % 4);
                tuft.color = new Color(tint.r * shade, tint.g * shade, tint.b * shade, 1f);
            }
            // spread once as the scene is built, under a seed of its own
            grass._inPlay = false;
            using (new Framework.TemporaryRandomSeed(7000)) grass.Place();
            grass.transform.SetParent(root, true);
        }

        // blocks of old ice along the horizon, each one of three shapes
        static void IceBlocks(Transform root)
        {
            var row = new SceneObject("Ice Blocks");
            row.transform.SetParent(root, false);
            row.transform.position = new Vector3(0f, 0.12f, 0f);
            Sprite?[] shapes = { ProceduralSprites.Get(ProceduralSprites.Names.RoundedRect), ProceduralSprites.Get(ProceduralSprites.Names.Triangle),
                ProceduralSprites.Get(ProceduralSprites.Names.Capsule) };
            for (int i = 0; i < 7; i++)
            {
                var block = new SceneObject("Ice Block");
                block.transform.SetParent(row.transform, false);
                SpriteRenderer look = Spine.ArenaContent.Look(block, ProceduralSprites.Names.RoundedRect, new Vector2(0.7f + (i % 3) * 0.2f, 0.4f + (i % 2) * 0.2f),
                    Color.Lerp(Ice, Color.white, (i % 3) * 0.15f), HorizonOrder);
                look.sortingOrder += i % 2;
                var pick = block.AddComponent<RandomSprite>();
                pick._sprites = shapes;
                // picked as the row is laid, under its seed
                pick._inPlayer = false;
            }
            var placement = row.AddComponent<RandomPlacement>();
            placement._minRange = -6.8f;
            placement._maxRange = 6.8f;
            placement._baseSeed = 7200;
            placement._inPlay = false;
            placement._inEditor = true;
            placement.OnValidate();
        }

        // the windows light up a moment into each round, as if the castle woke to the match
        static void CastleLights(Transform root, Vector3 at)
        {
            var lights = new SceneObject("Castle Lights");
            lights.transform.SetParent(root, false);
            var windows = new SceneObject?[3];
            Vector3[] spots = { new(0.55f, 1.15f, 0f), new(-0.55f, 0.6f, 0f), new(1.1f, 1.7f, 0f) };
            for (int i = 0; i < windows.Length; i++)
            {
                var window = new SceneObject("Lit Window");
                window.transform.SetParent(lights.transform, false);
                window.transform.position = at + spots[i];
                Spine.ArenaContent.Look(window, ProceduralSprites.Names.RoundedRect, new Vector2(0.22f, 0.36f), Window, EraDecor.Behind + 2);
                windows[i] = window;
            }
            var appear = lights.AddComponent<AppearAfterTime>();
            appear.delay = LightsOnAfter;
            appear.appearObjects = windows;
            // the banner over the keep, flying clear of the key line
            Pole(SceneryContent.Flag(at + new Vector3(0.2f, 2.15f, 0f), 0.8f, 5, Banner), root);
        }

        // a small flag for a building's top, not the full-size one of the flag kit
        static void Pole(FlagCloth flag, Transform root)
        {
            flag.maxWidth = FlagWidth;
            flag.transform.SetParent(root, true);
        }

        public const float FlagWidth = 0.26f;

        // a star streaks down the sky as each round begins, and is gone
        static void FallingStar(Transform root)
        {
            var star = new SceneObject("Falling Star");
            star.transform.SetParent(root, false);
            star.transform.position = new Vector3(-1.6f, 3.05f, 0f);
            star.transform.localRotation = Quaternion.Euler(0f, 0f, -24f);
            Spine.ArenaContent.Look(star, ProceduralSprites.Names.Capsule, new Vector2(1.3f, 0.05f), Streak, EraDecor.Behind - 1);
            var head = new SceneObject("Head");
            head.transform.SetParent(star.transform, false);
            head.transform.localPosition = new Vector3(0.65f, 0f, 0f);
            Spine.ArenaContent.Look(head, ProceduralSprites.Names.SoftDot, new Vector2(0.22f, 0.22f), Color.white, EraDecor.Behind - 1);
            var hide = root.sceneObject.AddComponent<HideAfterSeconds>();
            hide.a_hideObjs = new SceneObject?[] { star };
            hide.Seconds = StarFallsFor;
        }

        // fair-weather clouds in the gap between the key line and the hills, each sized by where it floats
        static void Clouds(Transform root)
        {
            float[] xs = { -4.6f, -0.8f, 2.6f };
            for (int i = 0; i < xs.Length; i++)
            {
                var cloud = new SceneObject("Cloud");
                cloud.transform.SetParent(root, false);
                cloud.transform.localPosition = new Vector3(xs[i], 3.05f + (i % 2) * 0.2f, 0f);
                Spine.ArenaContent.Look(cloud, ProceduralSprites.Names.Capsule, new Vector2(1.6f, 0.42f), Cloud, EraDecor.Behind - 2);
                var puff = new SceneObject("Puff");
                puff.transform.SetParent(cloud.transform, false);
                puff.transform.localPosition = new Vector3(-0.2f, 0.16f, 0f);
                Spine.ArenaContent.Look(puff, ProceduralSprites.Names.Circle, Vector2.one, Cloud, EraDecor.Behind - 2);
                puff.transform.localScale = new Vector3(0.6f, 0.5f, 1f);
                var vary = cloud.AddComponent<RandomizeTransform3D>();
                vary._randomizeScale = true;
                vary._minScale = new Vector3(0.75f, 0.8f, 1f);
                vary._maxScale = new Vector3(1.35f, 1.15f, 1f);
                vary._randomizePosition = true;
                vary._addPosition = true;
                vary._minPosition = new Vector3(-0.4f, -0.1f, 0f);
                vary._maxPosition = new Vector3(0.4f, 0.1f, 0f);
                // the same cloud in the same spot every round
                vary._seedFromWorldPosition = true;
            }
        }

        // embers glowing at the foot of the ruins, pulsing on smooth noise
        static void Embers(Transform root)
        {
            float[] xs = { -5.4f, -1.9f, 4.2f, 5.9f };
            for (int i = 0; i < xs.Length; i++)
            {
                var ember = new SceneObject("Ember Glow");
                ember.transform.SetParent(root, false);
                ember.transform.position = new Vector3(xs[i], 0.15f, 0f);
                Spine.ArenaContent.Look(ember, ProceduralSprites.Names.SoftDot, new Vector2(1.3f, 0.7f), Color.white, EraDecor.Behind + 2);
                var flicker = ember.AddComponent<ColorFlicker>();
                flicker.color1 = Ember;
                flicker.color2 = Glow;
                flicker.speed = 2.5f + i * 0.7f;
            }
        }

        // shells washed up along the water's edge, each turned and sized its own way
        static void Shells(Transform root)
        {
            var row = new SceneObject("Shells");
            row.transform.SetParent(root, false);
            row.transform.position = new Vector3(0f, -0.3f, 0f);
            for (int i = 0; i < 9; i++)
            {
                var shell = new SceneObject("Shell");
                shell.transform.SetParent(row.transform, false);
                Spine.ArenaContent.Look(shell, i % 3 == 0 ? ProceduralSprites.Names.OutlinedCircle : ProceduralSprites.Names.Triangle,
                    new Vector2(0.2f, 0.14f), Color.Lerp(Shell, new Color(0.95f, 0.6f, 0.55f, 1f), (i % 4) * 0.25f), TurfOrder);
                var turn = shell.AddComponent<RandomizeTransform3D>();
                turn._randomizeRotation = true;
                turn._minRotation = new Vector3(0f, 0f, -30f);
                turn._maxRotation = new Vector3(0f, 0f, 30f);
                turn._randomizeScale = true;
                turn._minScale = new Vector3(0.7f, 0.7f, 1f);
                turn._maxScale = new Vector3(1.3f, 1.2f, 1f);
                // turned as the row is laid, under its seed
                turn._inPlay = false;
            }
            var placement = row.AddComponent<RandomPlacement>();
            placement._minRange = -6.6f;
            placement._maxRange = 6.6f;
            placement._randomizeY = true;
            placement._minY = -0.12f;
            placement._maxY = 0.12f;
            placement._baseSeed = 7300;
            placement._inPlay = false;
            placement._inEditor = true;
            placement.OnValidate();
        }
    }
}
