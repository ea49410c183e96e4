/*
 * Builds the fixed scenery of a history scene from simple sprite shapes. Add picks the pieces by
 * scene name, lays them under the given root, and then hands the same root and scene to
 * EraDressing for the livelier layer. Almost everything goes through Piece, which takes world
 * coordinates and a drawing order counted from Behind or Front. The crabs, ruin smoke and meteors
 * take other routes: the first two come from templates that must be registered before they are
 * fetched, and the last from MeteorShower.
 */
using Engine;
using Game.Content.Spine;
using Scenes = Game.Spine.Scenes;

namespace Game.Content.History
{
    /// <summary>
    /// What tells the ages apart beyond their colours: boulders and a volcano's smoke before history, snow
    /// caps in the ice, stars and a castle in the dark, a pavilion once cricket has a name,
    /// a wrecked shuttle under falling meteors,
    /// neon under the stars, ruins in smoke and fire and the sea behind the crabs' beach. Scenery only:
    /// nothing here collides.
    /// </summary>
    public static class EraDecor
    {
        /// <summary>Drawing orders of the pieces behind the hills' front and on the turf.</summary>
        public const int Behind = -19, Front = -8;

        /// <summary>
        /// Several colours serve more than one era, so a change shows elsewhere: Snow also draws
        /// the crab beach's waves, Stone the pavilion's windows, Wood and Roof the wrecked shuttle,
        /// and Lava the ruins' fire. Smoke is translucent, so overlapping puffs look denser.
        /// </summary>
        static readonly Color Rock = new(0.42f, 0.36f, 0.32f, 1f), Smoke = new(0.3f, 0.26f, 0.26f, 0.55f), Lava = new(1f, 0.42f, 0.12f, 1f),
            Snow = new(0.97f, 0.99f, 1f, 1f), Star = new(1f, 0.97f, 0.8f, 1f), Stone = new(0.2f, 0.2f, 0.27f, 1f),
            Window = new(1f, 0.8f, 0.35f, 1f), Wood = new(0.93f, 0.92f, 0.86f, 1f), Roof = new(0.62f, 0.22f, 0.2f, 1f),
            Neon = new(0.4f, 1f, 0.95f, 0.8f), Ruin = new(0.16f, 0.11f, 0.1f, 1f);

        /// <summary>
        /// Call it once per built scene: nothing checks for pieces already under the root, so a
        /// second call would double them. A scene without a case gets no pieces here but still
        /// reaches EraDressing.
        /// </summary>
        public static void Add(Transform root, string scene)
        {
            switch (scene)
            {
                case Scenes.INTRO_AGE:
                    // the left peak is a volcano: a glow at its top and smoke drifting off it
                    Piece(root, ProceduralSprites.Names.Triangle, new Vector3(-3.2f, 2.5f, 0f), new Vector2(0.7f, 0.36f), Lava, Behind + 1);
                    // Each puff sits further right, higher and larger than the last: from (-3.1,
                    // 3.1) at size 0.4 to (-2.05, 4.6) at size 1.06. Behind - 1 keeps them at the
                    // back of the glow.
                    for (int i = 0; i < 4; i++) Piece(root, ProceduralSprites.Names.Circle, new Vector3(-3.1f + i * 0.35f, 3.1f + i * 0.5f, 0f), Vector2.one * (0.4f + i * 0.22f), Smoke, Behind - 1);
                    Boulders(root);
                    break;
                case Scenes.STONE_AGE_INTRO:
                case Scenes.STONE_AGE:
                    Boulders(root);
                    break;
                case Scenes.ICE_AGE:
                    // caps on the two peaks in view
                    Piece(root, ProceduralSprites.Names.Triangle, new Vector3(-3.2f, 2.45f, 0f), new Vector2(1.1f, 0.5f), Snow, Behind);
                    Piece(root, ProceduralSprites.Names.Triangle, new Vector3(2.24f, 2.06f, 0f), new Vector2(1f, 0.45f), Snow, Behind);
                    // Five drifts at x -6, -3, 0, 3 and 6, each 1.2 wide, so bare turf shows
                    // between them.
                    for (int i = 0; i < 5; i++) Piece(root, ProceduralSprites.Names.RoundedRect, new Vector3(-6f + i * 3f, 0.06f, 0f), new Vector2(1.2f, 0.14f), Snow, Front);
                    break;
                case Scenes.DARK_AGE:
                    Stars(root);
                    // EraDressing hangs its lit windows and banner from this same point, written
                    // out again there, so the castle can only be moved by changing both.
                    Castle(root, new Vector3(-5.6f, 0f, 0f));
                    break;
                case Scenes.LASER_AGE:
                    Stars(root);
                    // neon rails along the pitch
                    for (int i = 0; i < 2; i++) Piece(root, ProceduralSprites.Names.RoundedRect, new Vector3(0f, 0.1f + i * 0.18f, 0f), new Vector2(14f, 0.05f), Neon, Behind + 2);
                    break;
                case Scenes.APOCALYPSE_AGE:
                    // The extra 1.6 for the last two opens a gap in the middle: the ruins stand at
                    // x -5.8, -2, 3.4 and 7.2. Odd ones are 2.6 tall instead of 1.8, and their
                    // centres rise by half of that difference, which keeps every base at y 0.
                    for (int t = 0; t < 4; t++)
                        Piece(root, ProceduralSprites.Names.Square, new Vector3(-5.8f + t * 3.8f + (t > 1 ? 1.6f : 0f), 0.9f + (t % 2) * 0.4f, 0f), new Vector2(0.9f, 1.8f + (t % 2) * 0.8f), Ruin, Behind + 1);
                    for (int i = 0; i < 4; i++) Piece(root, ProceduralSprites.Names.Circle, new Vector3(-1.2f + i * 0.4f, 2.6f + i * 0.5f, 0f), Vector2.one * (0.5f + i * 0.25f), Smoke, Behind + 2);
                    RuinSmoke(root);
                    break;
                // Six short dashes run from x -6.5 to 6.5, alternating between y 0.9 and 1.4 so
                // that they read as two staggered rows of waves.
                case Scenes.CRAB_AGE:
                    // the sea behind the beach, its waves breaking
                    for (int i = 0; i < 6; i++) Piece(root, ProceduralSprites.Names.RoundedRect, new Vector3(-6.5f + i * 2.6f, 0.9f + (i % 2) * 0.5f, 0f), new Vector2(0.9f, 0.1f), Snow, Behind + 1);
                    Crabs(root);
                    break;
                case Scenes.CRICKET_AGE:
                    // EraDressing places the flag for this roof at its own world position, so it
                    // doesn't follow if the pavilion is moved.
                    Pavilion(root, new Vector3(5.4f, 0f, 0f));
                    break;
                case Scenes.LOSER_AGE:
                    // the shuttle that never got there, still smoking, under a sky full of falling rocks
                    Piece(root, ProceduralSprites.Names.RoundedRect, new Vector3(-5.4f, 0.3f, 0f), new Vector2(0.5f, 1.8f), Wood, Front);
                    Piece(root, ProceduralSprites.Names.Triangle, new Vector3(-5.1f, 0.2f, 0f), new Vector2(0.5f, 0.5f), Roof, Front);
                    // The wreck is drawn at Front while its smoke is at Behind + 2, so the column
                    // rises from the back of the hull.
                    for (int i = 0; i < 4; i++) Piece(root, ProceduralSprites.Names.Circle, new Vector3(-5.3f + i * 0.3f, 1.5f + i * 0.45f, 0f), Vector2.one * (0.35f + i * 0.2f), Smoke, Behind + 2);
                    Stars(root);
                    MeteorShower.Build(root, Behind + 3);
                    break;
            }
            // Runs for every scene, after the switch, because EraDressing chooses by scene name
            // itself.
            EraDressing.Add(root, scene);
        }

        /// <summary>
        /// Multiplying by 7 and taking the remainder by 5 makes the heights cycle through steps 0,
        /// 2, 4, 1, 3, that is y 3.3, 4.14, 4.98, 3.72 and 4.56, so neighbours don't form a line.
        /// The x values run evenly from -7.5 to 7.19, and sizes cycle through 0.05, 0.08 and 0.11.
        /// </summary>
        static void Stars(Transform root)
        {
            for (int i = 0; i < 14; i++)
            {
                // a fixed scatter: decoration never draws from the game's random numbers
                float x = -7.5f + i * 1.13f, y = 3.3f + ((i * 7) % 5) * 0.42f;
                Piece(root, ProceduralSprites.Names.Circle, new Vector3(x, y, 0f), Vector2.one * (0.05f + (i % 3) * 0.03f), Star, Behind - 1);
            }
        }

        /// <summary>
        /// Shared by the intro and both stone age scenes. The unequal sizes rely on Piece
        /// stretching circles into ovals.
        /// </summary>
        static void Boulders(Transform root)
        {
            Piece(root, ProceduralSprites.Names.Circle, new Vector3(-5.8f, 0.15f, 0f), new Vector2(0.9f, 0.6f), Rock, Front);
            Piece(root, ProceduralSprites.Names.Circle, new Vector3(-5.2f, 0.1f, 0f), new Vector2(0.5f, 0.35f), Rock, Front);
            Piece(root, ProceduralSprites.Names.Circle, new Vector3(5.9f, 0.15f, 0f), new Vector2(0.7f, 0.5f), Rock, Front);
        }

        /// <summary>
        /// All offsets are from the middle of the castle's foot. The keep is 2 tall with its centre
        /// at 1 and the towers 3 tall with theirs at 1.5, so both rest on the ground line; a new
        /// height needs a centre at half of it.
        /// </summary>
        static void Castle(Transform root, Vector3 at)
        {
            Piece(root, ProceduralSprites.Names.Square, at + new Vector3(0f, 1f, 0f), new Vector2(2.2f, 2f), Stone, Behind + 1);
            // The step of 2 skips zero, giving one tower at each side.
            for (int t = -1; t <= 1; t += 2)
                Piece(root, ProceduralSprites.Names.Square, at + new Vector3(t * 1.1f, 1.5f, 0f), new Vector2(0.6f, 3f), Stone, Behind + 1);
            // Battlements at x -0.75, -0.25, 0.25 and 0.75 are 0.25 wide, so the gaps equal the
            // blocks. Centred at 2.1, they dip just under the keep's top at 2 and leave no seam.
            for (int b = 0; b < 4; b++)
                Piece(root, ProceduralSprites.Names.Square, at + new Vector3(-0.75f + b * 0.5f, 2.1f, 0f), new Vector2(0.25f, 0.25f), Stone, Behind + 1);
            // These two windows are lit from the start; they sit clear of the three spots that
            // EraDressing lights later.
            Piece(root, ProceduralSprites.Names.RoundedRect, at + new Vector3(0f, 1.1f, 0f), new Vector2(0.3f, 0.5f), Window, Behind + 2);
            Piece(root, ProceduralSprites.Names.RoundedRect, at + new Vector3(-1.1f, 2.3f, 0f), new Vector2(0.18f, 0.32f), Window, Behind + 2);
        }

        /// <summary>
        /// The roof is 0.4 wider than the wall, an eave of 0.2 at each side, and its lower edge at
        /// 1.55 overlaps the wall's top at 1.6 to hide the join.
        /// </summary>
        static void Pavilion(Transform root, Vector3 at)
        {
            Piece(root, ProceduralSprites.Names.Square, at + new Vector3(0f, 0.8f, 0f), new Vector2(2.6f, 1.6f), Wood, Behind + 1);
            Piece(root, ProceduralSprites.Names.Triangle, at + new Vector3(0f, 1.95f, 0f), new Vector2(3f, 0.8f), Roof, Behind + 2);
            for (int w = 0; w < 3; w++)
                Piece(root, ProceduralSprites.Names.RoundedRect, at + new Vector3(-0.8f + w * 0.8f, 0.9f, 0f), new Vector2(0.4f, 0.5f), Stone, Behind + 2);
        }

        // little crabs scuttle along the beach behind the players, from either end
        public static void Crabs(Transform root)
        {
            // Has to come before the lookup below, which uses the template without a null check.
            Cricket.SpecialPlayerTemplates.Register();
            foreach (float x in new[] { -7.5f, 8.5f })
            {
                SceneObject crab = EngineObject.Instantiate(Templates.Get(Cricket.SpecialPlayerTemplates.CrabCritterName)!);
                crab.transform.SetParent(root, false);
                // A world position, set after parenting and before activation, so the crab is in
                // place by the time it is switched on.
                crab.transform.position = new Vector3(x, 0.05f, -0.5f);
                crab.SetActive(true);
            }
        }

        public const string RuinSmokeName = "History/Ruin Smoke", RuinFireName = "History/Ruin Fire";

        // smoke columns over the ruins and a glow of fire behind them; a round's reload keeps the ones already rising
        static void RuinSmoke(Transform root)
        {
            // Both templates are registered together, so testing the smoke's name is enough for
            // the pair and repeat visits skip the work.
            if (!Templates.IsRegistered(RuinSmokeName))
            {
                Templates.Register(RuinSmokeName, static () => Plume("Ruin Smoke", 3f, 4f, 0.7f, 1.3f, Smoke, new Color(0.45f, 0.4f, 0.4f, 0.35f), 5f, 40f, Behind - 1));
                // Drawn at Behind, the fire lies in front of the smoke at Behind - 1 and at the
                // back of the ruins at Behind + 1.
                Templates.Register(RuinFireName, static () => Plume("Ruin Fire", 0.6f, 1f, 0.4f, 0.8f, Lava, new Color(1f, 0.75f, 0.3f, 0.6f), 14f, 40f, Behind));
            }
            var spawner = new SceneObject("Smoke Spawner");
            spawner.transform.SetParent(root, false);
            var smoke = spawner.AddComponent<SmokeSpawner>();
            smoke.smokePlumeTemplate = Templates.Get(RuinSmokeName)!.GetComponent<ParticleSystem>();
            smoke.fireBackgroundTemplate = Templates.Get(RuinFireName)!.GetComponent<ParticleSystem>();
            // Smoke and fire anchors share the x values -5.4 and 4.2, so each column stands over
            // its own fire; change them in both arrays.
            smoke.spawnAnchors = new[] { SmokeAnchor(spawner, -5.4f, 1.8f), SmokeAnchor(spawner, 4.2f, 2.3f) };
            smoke.fireSpawnAnchors = new[] { SmokeAnchor(spawner, -5.4f, 0.2f), SmokeAnchor(spawner, 4.2f, 0.2f) };
        }

        static Transform SmokeAnchor(SceneObject parent, float x, float y)
        {
            var anchor = new SceneObject("Smoke Anchor");
            anchor.transform.SetParent(parent.transform, false);
            // The coordinates are the world's, not offsets from the spawner, which only owns the
            // anchor.
            anchor.transform.position = new Vector3(x, y, 1f);
            return anchor.transform;
        }

        // a column that burns out by itself after a while, and then goes
        static SceneObject Plume(string name, float lifeMin, float lifeMax, float sizeMin, float sizeMax, Color a, Color b, float rate, float seconds, int order)
        {
            var obj = new SceneObject(name);
            ParticleSystem ps = Effects.EffectsTemplates.AddEmitter(obj, ProceduralSprites.Names.SoftDot, lifeMin, lifeMax, sizeMin, sizeMax, -0.02f, a, b,
                new MinMaxCurve(0.5f, 0.9f), rate, ParticleSystemShapeType.Cone, 0.4f);
            // EndWhenSpent depends on this: a looping emitter would never run out. Emission stops
            // after the given seconds, and the last particles then live out their time.
            ps.main.loop = false;
            ps.main.duration = seconds;
            ps.main.playOnAwake = true;
            ps.shape.angle = 8f;
            ps.particleRenderer.sortingOrder = order;
            Effects.EffectsTemplates.Grow(ps, 0.5f, 2.2f);
            obj.AddComponent<Effects.EndWhenSpent>();
            return obj;
        }

        /// <summary>
        /// Parents first and then sets the world position, so a root that isn't at the origin
        /// doesn't shift the piece. The size reaches most shapes through Look, but circles through
        /// their scale.
        /// </summary>
        static void Piece(Transform root, string sprite, Vector3 at, Vector2 size, Color colour, int order)
        {
            var piece = new SceneObject("Decor");
            piece.transform.SetParent(root, false);
            piece.transform.position = at;
            ArenaContent.Look(piece, sprite, size, colour, order);
            // a circle draws at its texture's size, one unit across
            if (sprite == ProceduralSprites.Names.Circle) piece.transform.localScale = new Vector3(size.x, size.y, 1f);
        }
    }
}
