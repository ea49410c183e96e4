/*
 * Builds decorative scenery from generated sprites, synthesised sound and jointed physics bodies.
 * Register sets up the sprites, the thunder bank and the star and chandelier templates, while
 * Grass, Flag and Towel build straight into the scene and return the component placed on the root.
 * RegisterSprites returns early once it has run, so the builders that draw with these sprites can
 * call it themselves. The hanging props share one pattern: a loop makes each body, joins it to the
 * previous one and then becomes the previous one, with null standing for the world at the start.
 */
using System.Collections.Generic;
using Engine;
using Game.Spine;
using SoundManager;

namespace Game.Content.Scenery
{
    /// <summary>
    /// The scenery kit: backdrop band and hill sprites, the spinning background star, grass tufts, a flag on
    /// a chain, a chandelier, a beach towel, a lightning bolt with its thunder, and the night palettes.
    /// </summary>
    public static class SceneryContent
    {
        public const string StarTemplate = "Scenery/Background Star";
        public const string ChandelierTemplate = "Scenery/Chandelier";
        public const string ThunderBank = "Thunder";
        public const string BandSprite = "Scenery/Band", HazeSprite = "Scenery/Haze", HillSprite = "Scenery/Hills", StarSprite = "Scenery/Star";
        public const string BoltSprite = "Scenery/Bolt";
        /// <summary>
        /// Matched by index with TuftPoints. A new tuft needs a name here, an outline there and its
        /// own line in RegisterSprites, because Grass picks from the whole length of this array.
        /// </summary>
        public static readonly string[] TuftSprites = { "Scenery/Tuft A", "Scenery/Tuft B", "Scenery/Tuft C" };
        const uint Ink = 0x231C2AFF;

        static readonly Color Brass = new(0.86f, 0.7f, 0.3f, 1f), Chain = new(0.5f, 0.46f, 0.4f, 1f), Flame = new(1f, 0.82f, 0.36f, 1f),
            TuftGreen = new(0.3f, 0.6f, 0.26f, 1f), Pole = new(0.82f, 0.82f, 0.86f, 1f);
        static readonly Color[] TowelStripes = { new(0.95f, 0.38f, 0.32f, 1f), new(0.98f, 0.95f, 0.88f, 1f), new(0.3f, 0.58f, 0.86f, 1f) };

        /// <summary>Dusk to night to dawn and back: the test scene's cycle.</summary>
        public static List<AtmosphereColour> NightCycle() => new()
        {
            new AtmosphereColour(new Color(0.3f, 0.56f, 0.28f, 1f), new Color(0.98f, 0.66f, 0.46f, 1f), new Color(0.44f, 0.5f, 0.8f, 1f)),
            new AtmosphereColour(new Color(0.14f, 0.26f, 0.2f, 1f), new Color(0.36f, 0.3f, 0.56f, 1f), new Color(0.08f, 0.1f, 0.26f, 1f)),
            new AtmosphereColour(new Color(0.32f, 0.5f, 0.3f, 1f), new Color(0.98f, 0.84f, 0.6f, 1f), new Color(0.6f, 0.74f, 0.92f, 1f)),
        };

        public static void Register()
        {
            // The sprites have their own guard and the templates are checked one by one below, so
            // a second call does not register those again.
            RegisterSprites();
            Sounds.SoundBanks.Effect(ThunderBank, SingleSoundBank.ClipSelectionMode.Random, b =>
            {
                // With a single clip the random selection has only one choice, so the variety
                // between strikes comes from the volume and pitch ranges below.
                b.SetClips(new AudioClip?[] { Thunder() });
                b._volumeRange = new Framework.FloatRange(0.8f, 0.9f);
                b._pitchRange = new Framework.FloatRange(0.85f, 1.1f);
            });
            if (!Templates.IsRegistered(StarTemplate)) Templates.Register(StarTemplate, BuildStar);
            if (!Templates.IsRegistered(ChandelierTemplate)) Templates.Register(ChandelierTemplate, BuildChandelier);
        }

        /// <summary>
        /// Holds the rendered thunder. The first call to Thunder fills it and later calls reuse the
        /// same clip, so the synthesis runs once.
        /// </summary>
        static AudioClip? s_thunder;

        /// <summary>
        /// A flat list of x, y pairs, as fractions of the sprite's size. It climbs the left edge
        /// from 0, 0 to 0, 0.5, crosses the hilltops and comes down the right edge from 1, 0.7 to
        /// 1, 0, so the closing side is the flat base.
        /// </summary>
        static readonly float[] HillPoints = { 0f, 0f, 0f, 0.5f, 0.12f, 0.8f, 0.26f, 0.55f, 0.4f, 0.95f, 0.55f, 0.6f, 0.68f, 0.85f, 0.84f, 0.5f, 1f, 0.7f, 1f, 0f };
        /// <summary>
        /// Seven corners in order round the outline: from 0.55, 1 down the left side to the tip at
        /// 0.25, 0, then back up the right side to 0.85, 1. Swapping pairs would make the edges
        /// cross.
        /// </summary>
        static readonly float[] BoltPoints = { 0.55f, 1f, 0.2f, 0.52f, 0.45f, 0.52f, 0.25f, 0f, 0.85f, 0.6f, 0.57f, 0.6f, 0.85f, 1f };
        /// <summary>
        /// Each outline starts at 0, 0 and ends at 1, 0, so every tuft has a flat base across its
        /// full width.
        /// </summary>
        static readonly float[][] TuftPoints =
        {
            new[] { 0f, 0f, 0.2f, 0.9f, 0.35f, 0.3f, 0.5f, 1f, 0.65f, 0.3f, 0.8f, 0.8f, 1f, 0f },
            new[] { 0f, 0f, 0.3f, 0.7f, 0.45f, 0.2f, 0.7f, 1f, 1f, 0f },
            new[] { 0f, 0f, 0.1f, 0.6f, 0.3f, 0.25f, 0.42f, 0.85f, 0.58f, 0.3f, 0.75f, 0.65f, 0.88f, 0.2f, 1f, 0f },
        };

        // a crack, then a long low roll
        static AudioClip Thunder() => s_thunder ??= Synth.Render(new SoundRecipe
        {
            Name = "thunder",
            Seed = 31,
            Layers =
            {
                new SynthLayer { Wave = Waveform.Noise, Duration = 0.25f, Envelope = Envelope.Percussive(0.002f, 0.22f), HighPass = 900f, LowPass = 7000f, Gain = 0.7f },
                new SynthLayer { Wave = Waveform.Noise, Start = 0.05f, Duration = 2.2f, Envelope = new Envelope(0.08f, 0.6f, 0.5f, 1.4f), LowPass = 320f, LowPassEnd = 120f, Gain = 1f, TremoloRate = 5f, TremoloDepth = 0.4f },
                new SynthLayer { Frequency = 70f, FrequencyEnd = 40f, ChirpTime = 1.2f, Duration = 1.6f, Envelope = Envelope.Percussive(0.02f, 1.5f), Gain = 0.5f, Drive = 0.3f },
            },
        });

        public static void RegisterSprites()
        {
            // The band stands for the whole set, since the sprites below are registered in the
            // same run. A sprite added elsewhere would not be covered by this check.
            if (ProceduralSprites.IsRegistered(BandSprite)) return;
            // bands fade out downwards so they overlap softly
            ProceduralSprites.Register(BandSprite, new SpriteRecipe { width = 16, height = 64, fill = 0xFFFFFF00, fill2 = 0xFFFFFFFF, gradient = SpriteGradient.Vertical, pixelsPerUnit = 16 });
            // The band's two fills swapped, so the haze fades out upwards instead.
            ProceduralSprites.Register(HazeSprite, new SpriteRecipe { width = 16, height = 64, fill = 0xFFFFFFFF, fill2 = 0xFFFFFF00, gradient = SpriteGradient.Vertical, pixelsPerUnit = 16 });
            // At 32 pixels to the unit this is 16 units wide and 3 high. The pivot at the bottom
            // lets the hills be placed by their base line.
            ProceduralSprites.Register(HillSprite, new SpriteRecipe
            {
                shape = SpriteShape.Polygon, width = 512, height = 96, pixelsPerUnit = 32, pivotY = 0f,
                points = HillPoints,
            });
            ProceduralSprites.Register(StarSprite, new SpriteRecipe
            {
                shape = SpriteShape.Polygon, width = 64, height = 64, pixelsPerUnit = 160, outlineWidth = 3, outline = Ink,
                points = Star(5, 0.48f, 0.2f),
            });
            ProceduralSprites.Register(BoltSprite, new SpriteRecipe
            {
                shape = SpriteShape.Polygon, width = 96, height = 256, pixelsPerUnit = 64,
                points = BoltPoints,
            });
            ProceduralSprites.Register(TuftSprites[0], Tuft(TuftPoints[0]));
            ProceduralSprites.Register(TuftSprites[1], Tuft(TuftPoints[1]));
            ProceduralSprites.Register(TuftSprites[2], Tuft(TuftPoints[2]));
        }

        /// <summary>
        /// 64 by 48 pixels at 160 to the unit gives 0.4 by 0.3 units. The pivot at the base keeps
        /// tufts of different heights standing on the same line.
        /// </summary>
        static SpriteRecipe Tuft(float[] points) => new() { shape = SpriteShape.Polygon, width = 64, height = 48, pixelsPerUnit = 160, pivotY = 0f, outlineWidth = 3, outline = Ink, points = points };

        /// <summary>
        /// Returns the outline as x, y pairs centred on 0.5, 0.5. The radii are fractions of the
        /// sprite's size, so outer must stay at or below 0.5 to keep the tips inside it.
        /// </summary>
        static float[] Star(int tips, float outer, float inner)
        {
            // Each tip brings an outer and an inner corner with two numbers each: five tips make
            // ten corners and 20 floats.
            var p = new float[tips * 4];
            for (int i = 0; i < tips * 2; i++)
            {
                // Even corners are tips and odd ones the notches between them.
                float r = (i & 1) == 0 ? outer : inner;
                // Starting a quarter turn round puts the first tip straight up. With five tips the
                // step is 36 degrees: corner 0 lands at 0.5, 0.98 and corner 1, at 126 degrees on
                // the inner radius of 0.2, near 0.38, 0.66.
                float a = Maths.PI * 0.5f + i * Maths.PI / tips;
                p[i * 2] = 0.5f + r * Maths.Cos(a);
                p[i * 2 + 1] = 0.5f + r * Maths.Sin(a);
            }
            return p;
        }

        static SceneObject BuildStar()
        {
            // Repeated here so that the star's sprite exists however the builder is reached; after
            // the first time it costs one lookup.
            RegisterSprites();
            var star = new SceneObject("Background Star");
            // Order -55 draws the star just in front of ArenaSky's bands, at -58 to -56, and
            // behind its hazes, which start at -49.
            ArenaContentLook(star, StarSprite, new Vector2(0.3f, 0.3f), new Color(1f, 0.95f, 0.7f, 1f), -55);
            var spin = star.AddComponent<BackgroundObject>();
            spin._rotate = true;
            spin._rotationSpeed = 12f;
            spin._scaleOffset = 0.8f;
            spin._bob = true;
            spin._bobSettings = new BobSettings { waveSpeed = 1.4f, waveHeight = 0.25f };
            return star;
        }

        /// <summary>A row of tufts along the turf, spread by its placement between the two x.</summary>
        public static GrassPlacement Grass(Vector3 at, int count, float minX, float maxX, int order)
        {
            RegisterSprites();
            var row = new SceneObject("Grass");
            row.transform.position = at;
            for (int i = 0; i < count; i++)
            {
                // The tufts get no position of their own here and stay at the row's origin until
                // the placement spreads them.
                var tuft = new SceneObject("Tuft");
                tuft.transform.SetParent(row.transform, false);
                // Cycles through 0.85, 0.9, 0.95 and 1, so neighbours differ in brightness.
                float shade = 0.85f + 0.05f * (i % 4);
                // Multiplying the colour scales its alpha too, so the added 1 - shade brings it
                // back: 0.85 + 0.15 = 1. Sprite and height both repeat every three tufts and the
                // shade every four, so the same look returns only after twelve.
                ArenaContentLook(tuft, TuftSprites[i % TuftSprites.Length], new Vector2(0.34f, 0.22f + 0.03f * (i % 3)), TuftGreen * shade + new Color(0f, 0f, 0f, 1f - shade), order);
                tuft.AddComponent<GrassTuft>();
            }
            var placement = row.AddComponent<GrassPlacement>();
            placement._minRange = minX;
            placement._maxRange = maxX;
            return placement;
        }

        /// <summary>A pole with a flag of <paramref name="links"/> light links blown out by the wind it carries.</summary>
        public static FlagCloth Flag(Vector3 foot, float height, int links, Color colour)
        {
            var root = new SceneObject("Flag");
            root.transform.position = foot;
            var pole = new SceneObject("Pole");
            pole.transform.SetParent(root.transform, false);
            // Centred at half its height, so the pole's foot rests on the root's position.
            pole.transform.localPosition = new Vector3(0f, height * 0.5f, 0f);
            ArenaContentLook(pole, ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(0.08f, height), Pole, -6);

            var chain = new Rigidbody[links];
            // Null for the first link, which ties its joint to a fixed point in the world. The
            // pole has no body and holds nothing.
            Rigidbody? previous = null;
            const float spacing = 0.22f;
            for (int i = 0; i < links; i++)
            {
                var link = new SceneObject("Flag Link " + (i + 1)) { layer = Layers.NO_COLLISION_INT };
                link.transform.SetParent(root.transform, false);
                link.transform.localPosition = new Vector3(0.1f + spacing * i, height - 0.2f, 0f);
                link.AddComponent<SphereCollider>().radius = 0.05f;
                var body = link.AddComponent<Rigidbody>();
                body.mass = 0.05f;
                body.drag = 1.5f;
                body.angularDrag = 2f;
                // Ordinary gravity is off so that the pull set below is the link's steady force;
                // with both, the flag would hang lower.
                body.useGravity = false;
                // the wind: mostly along the flag, a little down so it droops between gusts
                link.AddComponent<AddGravity>().gravity = new Vector3(2.4f, -1.2f, 0f);
                var joint = link.AddComponent<ConfigurableJoint>();
                joint.connectedBody = previous;
                // Puts the hinge midway between neighbours: the second link is at x 0.32, and 0.11
                // back gives 0.21, halfway from the first link at 0.1.
                joint.anchor = new Vector3(-spacing * 0.5f, 0f, 0f);
                // The first link has no neighbour, so its hinge goes back 0.1 to x 0, the centre
                // line of the pole.
                if (i == 0) joint.anchor = new Vector3(-0.1f, 0f, 0f);
                joint.xMotion = joint.yMotion = joint.zMotion = ConfigurableJointMotion.Locked;
                joint.angularXMotion = joint.angularYMotion = ConfigurableJointMotion.Locked;
                // Only turning about z is left free, which keeps the chain in the plane of the
                // scene.
                joint.angularZMotion = ConfigurableJointMotion.Free;
                // Stored from the pole outwards, the order in which the cloth receives the chain.
                chain[i] = body;
                previous = body;
            }

            var cloth = new SceneObject("Cloth");
            cloth.transform.SetParent(root.transform, false);
            var line = cloth.AddComponent<LineRenderer>();
            line.startWidth = 1f;
            line.endWidth = 0.8f;
            line.startColor = colour;
            line.endColor = Color.Lerp(colour, Color.white, 0.25f);
            // One above the pole's -6, so the cloth is drawn over it.
            line.sortingOrder = -5;
            var flag = root.AddComponent<FlagCloth>();
            flag.jointChain = chain;
            flag.lineRenderer = line;
            flag.maxWidth = 0.55f;
            return flag;
        }

        /// <summary>A striped towel of capsule segments hanging from a rail; the segments pass through each other.</summary>
        public static Towel Towel(Vector3 rail, int segments)
        {
            var root = new SceneObject("Towel");
            root.transform.position = rail;
            var bar = new SceneObject("Rail");
            bar.transform.SetParent(root.transform, false);
            ArenaContentLook(bar, ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(0.9f, 0.08f), Pole, -6);
            Rigidbody? previous = null;
            const float length = 0.3f;
            for (int i = 0; i < segments; i++)
            {
                var part = new SceneObject("Towel Segment " + (i + 1));
                part.transform.SetParent(root.transform, false);
                // The half step makes a segment's top meet the end of the one above: centres at
                // -0.15 and -0.45 share the point -0.3, where the joint's anchor also sits.
                part.transform.localPosition = new Vector3(0f, -length * (i + 0.5f), 0f);
                var capsule = part.AddComponent<CapsuleCollider>();
                capsule.radius = 0.1f;
                // 0.42 long on a spacing of 0.3, so neighbouring capsules overlap by 0.12 along
                // the towel.
                capsule.height = length + 0.12f;
                capsule.direction = 1;
                var body = part.AddComponent<Rigidbody>();
                body.mass = 0.15f;
                body.angularDrag = 1f;
                var joint = part.AddComponent<ConfigurableJoint>();
                joint.connectedBody = previous;
                joint.anchor = new Vector3(0f, length * 0.5f, 0f);
                joint.xMotion = joint.yMotion = joint.zMotion = ConfigurableJointMotion.Locked;
                joint.angularXMotion = joint.angularYMotion = ConfigurableJointMotion.Locked;
                joint.angularZMotion = ConfigurableJointMotion.Limited;
                // Lets each segment bend up to 50 degrees either way from the one above, so the
                // towel curves instead of folding flat on itself.
                joint.angularZLimit = new SoftJointLimit { limit = 50f };
                // Drawn 0.04 longer than the spacing to cover the seams. The stripes repeat, so
                // the fourth segment has the first one's colour again.
                ArenaContentLook(part, ProceduralSprites.Names.RoundedRect, new Vector2(0.62f, length + 0.04f), TowelStripes[i % TowelStripes.Length], -4);
                previous = body;
            }
            // Unlike the flag, the towel's component is handed no references to its parts here.
            return root.AddComponent<Towel>();
        }

        static SceneObject BuildChandelier()
        {
            RegisterSprites();
            var root = new SceneObject("Chandelier");
            Rigidbody? previous = null;
            // Keeps the first link's body, because previous has moved on to the last link by the
            // time the chandelier component needs it.
            Rigidbody? top = null;
            const int links = 3;
            const float linkLength = 0.3f;
            for (int i = 0; i < links; i++)
            {
                var link = new SceneObject("Chain Link " + (i + 1));
                link.transform.SetParent(root.transform, false);
                link.transform.localPosition = new Vector3(0f, -linkLength * (i + 0.5f), 0f);
                var capsule = link.AddComponent<CapsuleCollider>();
                capsule.radius = 0.04f;
                capsule.height = linkLength;
                capsule.direction = 1;
                var body = link.AddComponent<Rigidbody>();
                body.mass = 0.2f;
                body.angularDrag = 0.5f;
                // Must run before previous is replaced below, or the link would be joined to
                // itself.
                Hang(link, previous, linkLength);
                ArenaContentLook(link, ProceduralSprites.Names.OutlinedCapsule, new Vector2(0.07f, linkLength + 0.04f), Chain, -3);
                if (i == 0) top = body;
                previous = body;
            }

            var frame = new SceneObject("Frame");
            frame.transform.SetParent(root.transform, false);
            // The chain ends at -0.9, three links of 0.3, and the frame's centre lies 0.25 below
            // that, at -1.15.
            frame.transform.localPosition = new Vector3(0f, -linkLength * links - 0.25f, 0f);
            frame.AddComponent<BoxCollider>().size = new Vector3(1.3f, 0.3f, 0.4f);
            var frameBody = frame.AddComponent<Rigidbody>();
            frameBody.mass = 1.6f;
            frameBody.angularDrag = 0.5f;
            Hang(frame, previous, 0.5f);
            ArenaContentLook(frame, ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(1.3f, 0.16f), Brass, -2);
            // the first hard blow jangles it; it falls silent after that
            var jangle = frame.AddComponent<DamageSound>();
            jangle.requiredVelocity = 3f;
            jangle.soundBank = Sounds.CueSoundBanks.Load(Sounds.CueSoundBanks.ChandelierStruck);
            var hub = new SceneObject("Hub");
            hub.transform.SetParent(frame.transform, false);
            hub.transform.localPosition = new Vector3(0f, 0.06f, 0f);
            ArenaContentLook(hub, ProceduralSprites.Names.OutlinedCircle, new Vector2(0.3f, 0.3f), Brass, -1);
            // Five candles, at x -0.6 to 0.6 in steps of 0.3, evenly about the hub.
            for (int i = -2; i <= 2; i++)
            {
                var candle = new SceneObject("Candle");
                candle.transform.SetParent(frame.transform, false);
                candle.transform.localPosition = new Vector3(i * 0.3f, 0.17f, 0f);
                ArenaContentLook(candle, ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(0.07f, 0.2f), new Color(0.98f, 0.96f, 0.9f, 1f), -2);
                var flame = new SceneObject("Flame");
                flame.transform.SetParent(candle.transform, false);
                flame.transform.localPosition = new Vector3(0f, 0.16f, 0f);
                ArenaContentLook(flame, ProceduralSprites.Names.SoftDot, new Vector2(0.14f, 0.2f), Flame, -1);
                var flicker = flame.AddComponent<ColorFlicker>();
                flicker.color1 = Flame;
                flicker.color2 = new Color(1f, 0.5f, 0.2f, 0.7f);
                // Speeds run from 2 to 6, so the flames do not flicker in step. A range reaching
                // -4 would bring one to zero.
                flicker.speed = 4f + i;
            }
            // The bodies add up to a mass of 3 × 0.2 + 1.6 = 2.2, a weight of about 22 at a
            // gravity of 9.8. The lift force set below has to stay above that, so raise it if the
            // parts get heavier.
            var chandelier = root.AddComponent<Chandelier>();
            chandelier.topChainLinkBody = top;
            // light enough that the lift hauls it away once the chain is off its hook
            chandelier.liftForce = 60f;
            return root;
        }

        // the top link hangs from the world, every other part from the one above
        static void Hang(SceneObject part, Rigidbody? above, float length)
        {
            var joint = part.AddComponent<ConfigurableJoint>();
            joint.connectedBody = above;
            // A chain link turns about its top end, 0.15 above its centre for a length of 0.3. The
            // frame is recognised by its object name, so renaming it in BuildChandelier would move
            // its hinge from 0.1 to 0.25.
            joint.anchor = new Vector3(0f, part.name == "Frame" ? 0.1f : length * 0.5f, 0f);
            joint.xMotion = joint.yMotion = joint.zMotion = ConfigurableJointMotion.Locked;
            joint.angularXMotion = joint.angularYMotion = ConfigurableJointMotion.Locked;
            // No limit on the swing, unlike the towel's joints, so the chain can turn all the way
            // round.
            joint.angularZMotion = ConfigurableJointMotion.Free;
        }

        /// <summary>
        /// Spine is looked up from the enclosing Game.Content namespace first, so this reaches
        /// Game.Content.Spine and not the imported Game.Spine.
        /// </summary>
        static SpriteRenderer ArenaContentLook(SceneObject obj, string sprite, Vector2 size, Color colour, int order)
            => Spine.ArenaContent.Look(obj, sprite, size, colour, order);
    }
}
