using Engine;
using Game.Content.Characters;
using Game.Content.Spine;
using Game.Spine;
using SoundManager;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The water both olympic water events share: a tinted body drawn over whatever is in it, the rolling
    /// surface line, the spray every splash throws, the breath bubble and the water sounds.
    /// </summary>
    public static class OlympicWater
    {
        public const string BubbleName = "Olympics/Water Bubble";
        public const string SoftSplash = "Water Splash Soft", HardSplash = "Water Splash Hard", DiveSplash = "Water Dive",
            Stroke = "Water Stroke", Bubbles = "Water Bubbles", Drown = "Water Drown", Jump = "Water Jump", Row = "Water Row";

        // everything wet draws in the front character layer, over the bodies: the tint, its surface, the bubbles in it
        public const string Layer = CharacterSortingLayers.Front;
        public const int BodyOrder = 200, LineOrder = 202, BubbleOrder = 204, SprayOrder = 206;

        public static readonly Color Tint = new(0.16f, 0.5f, 0.85f, 0.55f), Deep = new(0.08f, 0.28f, 0.55f, 0.6f),
            SurfaceColour = new(0.88f, 0.97f, 1f, 0.95f), Foam = new(0.93f, 0.98f, 1f, 0.9f);

        // clip, volume and pitch ranges of each bank
        static readonly (string bank, string clip, float volMin, float volMax, float pitchMin, float pitchMax)[] Banks =
        {
            (SoftSplash, "plop", 0.5f, 0.7f, 0.8f, 1.2f),
            (HardSplash, "splash", 0.6f, 0.8f, 0.9f, 1.15f),
            (DiveSplash, "splash", 0.8f, 1f, 0.7f, 0.85f),
            (Stroke, "plop", 0.35f, 0.5f, 0.6f, 0.8f),
            (Bubbles, "plop", 0.25f, 0.35f, 1.5f, 1.9f),
            (Drown, "plop", 0.6f, 0.7f, 0.45f, 0.55f),
            (Jump, "whoosh", 0.5f, 0.7f, 1.1f, 1.3f),
            (Row, "splash", 0.3f, 0.45f, 1.2f, 1.5f),
        };

        public static void Register()
        {
            Sounds.SoundBanks.Register();
            foreach (var b in Banks)
            {
                if (Resources.IsRegistered(Sounds.SoundBanks.Folder + b.bank)) continue;
                Sounds.SoundBanks.Effect(b.bank, SingleSoundBank.ClipSelectionMode.Random, bank =>
                {
                    bank.SetClips(new AudioClip?[] { Sounds.SoundBanks.Clip(b.clip) });
                    bank._volumeRange = new Framework.FloatRange(b.volMin, b.volMax);
                    bank._pitchRange = new Framework.FloatRange(b.pitchMin, b.pitchMax);
                });
            }
            if (!Templates.IsRegistered(BubbleName)) Templates.Register(BubbleName, BuildBubble);
        }

        public static EffectSoundBank? Sound(string bank) => Sounds.SoundBanks.Load(bank) as EffectSoundBank;

        public static WaterBubble Bubble()
        {
            Register();
            return Templates.Get(BubbleName)!.GetComponent<WaterBubble>()!;
        }

        static SceneObject BuildBubble()
        {
            var root = new SceneObject("Water Bubble");
            root.transform.localScale = new Vector3(0.13f, 0.13f, 1f);
            var r = root.AddComponent<SpriteRenderer>();
            r.sprite = ProceduralSprites.Get(ProceduralSprites.Names.OutlinedCircle);
            r.color = new Color(0.85f, 0.95f, 1f, 0.85f);
            r.sortingLayerName = Layer;
            r.sortingOrder = BubbleOrder;
            var bubble = root.AddComponent<WaterBubble>();
            // a bubble pops at the surface, not above it
            bubble.heightAboveWater = 0.02f;
            bubble.riseSpeed = 1.3f;
            bubble.wobbleSpeed = 6f;
            bubble.wobbleAmount = 0.35f;
            return root;
        }

        /// <summary>
        /// A body of water from <paramref name="left"/> to <paramref name="right"/> with its surface at
        /// <paramref name="surface"/>: the trigger the swimmers feel, the tint, the main surface line.
        /// </summary>
        public static WaterLineRenderer Build(float left, float right, float surface, float depth, bool followViewport)
        {
            float mid = (left + right) * 0.5f, width = right - left;
            var water = new SceneObject("Water") { layer = Layers.WATER_INT };
            water.transform.position = new Vector3(mid, surface - depth * 0.5f, 0f);
            var box = water.AddComponent<BoxCollider>();
            box.size = new Vector3(width, depth, 4f);
            box.isTrigger = true;
            Tinted(water, "Tint", new Vector2(width, depth), Vector3.zero, Tint, BodyOrder);
            // darker toward the bottom
            Tinted(water, "Deep", new Vector2(width, depth * 0.5f), new Vector3(0f, -depth * 0.25f, 0f), Deep, BodyOrder + 1);

            var surfaceObject = new SceneObject("Water Line");
            var line = surfaceObject.AddComponent<LineRenderer>();
            line.sharedMaterial = new Material(Shader.LineName);
            line.startWidth = 0.09f;
            line.endWidth = 0.09f;
            line.startColor = SurfaceColour;
            line.endColor = SurfaceColour;
            line.sortingLayerName = Layer;
            line.sortingOrder = LineOrder;
            line.positionCount = 2;
            line.SetPosition(0, new Vector3(left, surface, -0.1f));
            line.SetPosition(1, new Vector3(right, surface, -0.1f));
            var wave = surfaceObject.AddComponent<WaterLineRenderer>();
            wave.line = line;
            wave.isMainLine = true;
            wave.followViewport = followViewport;
            wave.lineMinX = followViewport ? -1f : left;
            wave.lineMaxX = followViewport ? 1f : right;
            // a gentle swell: the tint's top edge is hidden under the line's crests
            wave.waveHeight = 0.06f;
            wave.waveFrequency = 1.3f;
            wave.waterScrollSpeed = 1.6f;
            wave.pointDistance = 0.25f;
            return wave;
        }

        static void Tinted(SceneObject parent, string name, Vector2 size, Vector3 at, Color colour, int order)
        {
            var obj = new SceneObject(name);
            obj.transform.SetParent(parent.transform, false);
            obj.transform.localPosition = at;
            SpriteRenderer r = ArenaContent.Look(obj, ProceduralSprites.Names.Square, size, colour, order);
            r.sortingLayerName = Layer;
        }

        /// <summary>The spray every splash and stroke throws, drawn over the water.</summary>
        public static ParticleSystem Spray()
        {
            var obj = new SceneObject("Water Spray");
            ParticleSystem ps = Effects.EffectsTemplates.AddParticles(obj, ProceduralSprites.Names.SoftDot, 0.5f, 0.9f, 0.1f, 0.2f, 1f, Foam, new Color(0.6f, 0.82f, 1f, 0.85f));
            ps.particleRenderer.sortingOrder = SprayOrder;
            ps.Play();
            return ps;
        }

        /// <summary>Splashes for a floating prop's spheres: a plop for a bump, spray for a slap.</summary>
        public static void AddSplashes(SceneObject owner, ParticleSystem spray)
        {
            var effects = owner.AddComponent<BuoyancySphereEffects>();
            effects._enterEffects.Add(new EffectParams { threshold = 1f, soundBank = Sound(SoftSplash), particleSystem = spray, emitSpeed = 2f, emitCount = 3 });
            effects._enterEffects.Add(new EffectParams { threshold = 3f, soundBank = Sound(HardSplash), particleSystem = spray, emitSpeed = 4.5f, emitCount = 7 });
            effects._exitEffects.Add(new EffectParams { threshold = 1f, particleSystem = spray, emitSpeed = 1.5f, emitCount = 2 });
            effects.SortEffects();
        }
    }
}
