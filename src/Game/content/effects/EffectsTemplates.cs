/*
 * Paints the effect sprites and builds the objects the effects manager is given as templates.
 * Register readies the sorting layers, then registers the sprites, then one builder for each
 * template key; the builders fetch sprites by name, so the sprites have to be known first. The
 * particle effects all go through AddParticles, which sets shared defaults with looping and
 * emission off, and each builder then overrides what its effect needs. The popups, medals, mask
 * and shadow are put together from renderers on small object trees instead.
 */
using Engine;
using Game.Content.Characters;

namespace Game.Content.Effects
{
    /// <summary>
    /// The effect templates every match scene's effects manager uses: sparks, two dust puffs and the mask
    /// that keeps dust above the turf, score and medal popups, rain, the blob shadow and the scoring blast.
    /// Everything is painted here; nothing is loaded from files.
    /// </summary>
    public static class EffectsTemplates
    {
        /// <summary>
        /// Keys that tie two places together: Register files a builder under each one, and
        /// EffectsContent.SpawnManager looks the same constants up. A key added here needs a
        /// builder there before anything can fetch it.
        /// </summary>
        public const string Sparks = "Effects/Sparks";
        public const string Dust = "Effects/Dust";
        public const string DustLarge = "Effects/Dust Large";
        public const string DustMask = "Effects/Dust Mask";
        public const string PointsPopup = "Effects/Points Popup";
        public const string GoldMedal = "Effects/Gold Medal";
        public const string SilverMedal = "Effects/Silver Medal";
        public const string BronzeMedal = "Effects/Bronze Medal";
        public const string Rain = "Effects/Rain";
        public const string BlobShadow = "Effects/Blob Shadow";
        public const string UltraBlast = "Effects/Ultra Blast";

        /// <summary>Effects draw over the athletes.</summary>
        public const string SortingLayerName = CharacterSortingLayers.Front;
        /// <summary>
        /// Base of a small stack on one sorting layer: particles at 50, the popup's star at 51 and
        /// its number at 52, a medal's ribbon at 53 and its disc at 54. A new effect between them
        /// has to keep text above its backing and disc above ribbon.
        /// </summary>
        public const int SortingOrder = 50;

        const string MedalSprite = "Effects/Medal", RibbonSprite = "Effects/Ribbon", SparkSprite = "Effects/Spark", DropSprite = "Effects/Drop", StarSprite = "Effects/Star";

        /// <summary>
        /// Public because EffectsContent gives the manager the same pair that the dust templates
        /// use as their start colours, so both stay in step.
        /// </summary>
        public static readonly Color DustLight = new(0.86f, 0.78f, 0.6f, 0.9f), DustDark = new(0.62f, 0.52f, 0.36f, 0.85f);
        static readonly Color SparkHot = new(1f, 0.95f, 0.6f, 1f), SparkWarm = new(1f, 0.62f, 0.18f, 1f);
        /// <summary>
        /// Multiplied into the one white medal sprite by BuildMedal, so a new medal colour needs no
        /// new sprite.
        /// </summary>
        static readonly Color Gold = new(1f, 0.8f, 0.2f, 1f), Silver = new(0.82f, 0.85f, 0.9f, 1f), Bronze = new(0.8f, 0.5f, 0.25f, 1f);

        /// <summary>
        /// Pairs of x and y as fractions of the sprite's size. The ten corners alternate between an
        /// outer tip and an inner notch, starting at the tip (0.5, 1.0) and going round to (0.623,
        /// 0.67), so their order must be kept or the outline crosses itself.
        /// </summary>
        static readonly float[] StarPoints = { 0.5f, 1.0f, 0.377f, 0.67f, 0.024f, 0.655f, 0.3f, 0.435f, 0.206f, 0.095f, 0.5f, 0.29f, 0.794f, 0.095f, 0.7f, 0.435f, 0.976f, 0.655f, 0.623f, 0.67f };
        /// <summary>
        /// Five corners in the same x, y form; the fourth, (0.5, 0.2), is pulled in from the end of
        /// the ribbon and cuts the swallowtail.
        /// </summary>
        static readonly float[] RibbonPoints = { 0.1f, 1f, 0.9f, 1f, 0.9f, 0f, 0.5f, 0.2f, 0.1f, 0f };

        /// <summary>
        /// Can be called repeatedly: the Sprite and Template helpers skip names that are already
        /// taken. BuildBlobShadow and the other builders are only handed over here as delegates.
        /// </summary>
        public static void Register()
        {
            CharacterSortingLayers.Ensure();
            // Spark, medal and star are filled white or light grey so that a particle or renderer
            // colour can tint them; the ribbon keeps its own red, since its renderer is given no
            // colour.
            Sprite(SparkSprite, new SpriteRecipe { shape = SpriteShape.Capsule, width = 24, height = 8, fill = 0xFFFFFFFF, pixelsPerUnit = 64 });
            Sprite(MedalSprite, new SpriteRecipe { shape = SpriteShape.Circle, width = 96, height = 96, fill = 0xFFFFFFFF, fill2 = 0xC8C8C8FF, gradient = SpriteGradient.Radial, outlineWidth = 6, outline = 0x2A2118FF, pixelsPerUnit = 192 });
            Sprite(RibbonSprite, new SpriteRecipe { shape = SpriteShape.Polygon, width = 64, height = 96, fill = 0xD8423CFF, outlineWidth = 5, outline = 0x2A2118FF, pixelsPerUnit = 192, points = RibbonPoints });
            Sprite(StarSprite, new SpriteRecipe { shape = SpriteShape.Polygon, width = 128, height = 128, fill = 0xFFFFFFFF, outlineWidth = 7, outline = 0x2A2118FF, pixelsPerUnit = 128, points = StarPoints });
            Sprite(DropSprite, new SpriteRecipe { shape = SpriteShape.Capsule, width = 6, height = 28, fill = 0xCFE4FFFF, pixelsPerUnit = 64 });

            // The numbers run lifetime min and max, size min and max, then gravity. Sparks at 1.2
            // fall quickly, while the dust below has -0.05 and so drifts slightly upward.
            Template(Sparks, () => Particles("Sparks", SparkSprite, 0.3f, 0.5f, 0.12f, 0.18f, 1.2f, SparkHot, SparkWarm, stretch: true, masked: false));
            Template(Dust, () => Particles("Dust Puff", ProceduralSprites.Names.SoftDot, 0.6f, 1f, 0.3f, 0.5f, -0.05f, DustLight, DustDark, stretch: false, masked: true));
            Template(DustLarge, () => Particles("Dust Puff Large", ProceduralSprites.Names.SoftDot, 0.8f, 1.3f, 0.5f, 0.85f, -0.05f, DustLight, DustDark, stretch: false, masked: true));
            Template(DustMask, BuildDustMask);
            Template(PointsPopup, BuildPointsPopup);
            Template(GoldMedal, () => BuildMedal("Gold Medal", Gold));
            Template(SilverMedal, () => BuildMedal("Silver Medal", Silver));
            Template(BronzeMedal, () => BuildMedal("Bronze Medal", Bronze));
            Template(Rain, BuildRain);
            Template(BlobShadow, BuildBlobShadow);
            Template(UltraBlast, BuildUltraBlast);
        }

        /// <summary>
        /// The first recipe registered under a name wins; a later call with a different recipe for
        /// that name changes nothing.
        /// </summary>
        static void Sprite(string name, SpriteRecipe recipe)
        {
            if (!ProceduralSprites.IsRegistered(name)) ProceduralSprites.Register(name, recipe);
        }

        /// <summary>
        /// Same rule as for sprites: the first builder keeps the name, which lets several scenes
        /// call Register without replacing templates already in use.
        /// </summary>
        static void Template(string name, System.Func<SceneObject> build)
        {
            if (!Templates.IsRegistered(name)) Templates.Register(name, build);
        }

        /// <summary>A looping emitter of the given particles: speed, rate and emission shape on top of <see cref="AddParticles"/>.</summary>
        internal static ParticleSystem AddEmitter(SceneObject obj, string sprite, float lifeMin, float lifeMax, float sizeMin, float sizeMax, float gravity, Color a, Color b,
            MinMaxCurve speed, float rate, ParticleSystemShapeType shape, float radius)
        {
            // AddParticles leaves looping and emission off and the start speed at zero, so each of
            // these has to be set again here. It also leaves playOnAwake off, so the emitter waits
            // until a caller plays it or turns that on.
            ParticleSystem ps = AddParticles(obj, sprite, lifeMin, lifeMax, sizeMin, sizeMax, gravity, a, b);
            ps.main.loop = true;
            ps.main.startSpeed = speed;
            ps.emission.enabled = true;
            ps.emission.rateOverTime = rate;
            ps.shape.shapeType = shape;
            ps.shape.radius = radius;
            return ps;
        }

        /// <summary>Particles that swell from one size to another over their life, so a puff reads as a cloud.</summary>
        internal static void Grow(ParticleSystem ps, float from, float to)
        {
            ps.sizeOverLifetime.enabled = true;
            // The two values are factors on each particle's start size, not sizes in units: from
            // 0.5 to 2, a particle born at 0.4 grows from 0.2 to 0.8.
            ps.sizeOverLifetime.size = new MinMaxCurve(1f, new AnimationCurve(new Keyframe(0f, from), new Keyframe(1f, to)));
        }

        /// <summary>
        /// Shared base for the particle effects: a one-shot system that stays still and silent
        /// until told otherwise. Lifetime, size and colour are picked for each particle between the
        /// two given ends. Callers change the returned system afterwards, so a default altered here
        /// reaches every effect that does not override it.
        /// </summary>
        internal static ParticleSystem AddParticles(SceneObject obj, string sprite, float lifeMin, float lifeMax, float sizeMin, float sizeMax, float gravity, Color a, Color b)
        {
            var ps = obj.AddComponent<ParticleSystem>();
            var main = ps.main;
            main.loop = false;
            main.playOnAwake = false;
            main.duration = 1f;
            main.startLifetime = new MinMaxCurve(lifeMin, lifeMax);
            main.startSize = new MinMaxCurve(sizeMin, sizeMax);
            main.startSpeed = 0f;
            main.startColor = new MinMaxGradient(a, b);
            main.gravityModifier = gravity;
            // In world space, particles already in the air stay where they were when the emitting
            // object moves on.
            main.simulationSpace = ParticleSystemSimulationSpace.World;
            // Caps the particles alive at once; an effect whose rate times lifetime goes beyond
            // 200 has to raise it, as the rain does.
            main.maxParticles = 200;
            // Nothing comes out by itself: particles appear when code emits them explicitly, or
            // once a builder enables emission and the system plays.
            ps.emission.enabled = false;
            var fade = new Gradient();
            // White keys leave the start colour as it is and only the alpha changes: it eases from
            // 1 to 0.8 over the first 60% of life, then drops to 0. A particle with start alpha
            // 0.9 is at 0.72 by then, so it fades out instead of popping.
            fade.SetKeys(new[] { new GradientColorKey(Color.white, 0f), new GradientColorKey(Color.white, 1f) },
                new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0.8f, 0.6f), new GradientAlphaKey(0f, 1f) });
            ps.colorOverLifetime.enabled = true;
            ps.colorOverLifetime.color = fade;
            var r = ps.particleRenderer;
            // Each system gets a material of its own, because the texture differs from effect to
            // effect and a shared one would take the last texture set.
            r.sharedMaterial = new Material(Shader.ParticlesName) { mainTexture = ProceduralSprites.Get(sprite).texture };
            r.sortingLayerName = SortingLayerName;
            r.sortingOrder = SortingOrder;
            return ps;
        }

        /// <summary>
        /// Builds the burst templates. Stretch picks between two looks: streaks drawn along their
        /// motion for sparks, or round puffs that grow for dust. Emission stays off, so the code
        /// using the template decides when and how many particles to emit.
        /// </summary>
        static SceneObject Particles(string name, string sprite, float lifeMin, float lifeMax, float sizeMin, float sizeMax, float gravity, Color a, Color b, bool stretch, bool masked)
        {
            var obj = new SceneObject(name);
            ParticleSystem ps = AddParticles(obj, sprite, lifeMin, lifeMax, sizeMin, sizeMax, gravity, a, b);
            if (stretch)
            {
                ps.particleRenderer.renderMode = ParticleSystemRenderMode.Stretch;
                // The length of a streak follows the particle's speed as well as its size, so fast
                // sparks look longer and slow ones shrink back.
                ps.particleRenderer.velocityScale = 0.04f;
                ps.particleRenderer.lengthScale = 1.5f;
            }
            // dust grows as it spreads, so a puff reads as a cloud rather than dots
            if (!stretch)
            {
                ps.sizeOverLifetime.enabled = true;
                // Factors on the start size: a dust particle born at 0.5 shows at 0.3 and ends at
                // 0.8.
                ps.sizeOverLifetime.size = new MinMaxCurve(1f, new AnimationCurve(new Keyframe(0f, 0.6f), new Keyframe(1f, 1.6f)));
                ps.main.gravityModifier = gravity;
            }
            // Draws masked dust only where a sprite mask covers it. The Dust Mask box stands on
            // the turf line, so dust sinking below the turf is cut off; without a mask in the
            // scene this dust would not show.
            if (masked) ps.particleRenderer.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            return obj;
        }

        // A tall box standing on the turf line: dust kicked at the ground never shows through it.
        static SceneObject BuildDustMask()
        {
            var obj = new SceneObject("Dust Mask");
            var mask = obj.AddComponent<SpriteMask>();
            mask.sprite = ProceduralSprites.Get(ProceduralSprites.Names.Square);
            // Dividing by the sprite's own size makes the box 80 by 6.4 units however large the
            // square sprite is, so the sprite can change without moving the turf edge.
            Vector3 size = mask.sprite!.bounds.size;
            // the manager puts it at y 3.2: from the turf (y 0) up to 6.4
            obj.transform.localScale = new Vector3(80f / size.x, 6.4f / size.y, 1f);
            return obj;
        }

        // The star flies and scales; the backing inside it spins, the number stays upright.
        static SceneObject BuildPointsPopup()
        {
            var root = new SceneObject("Points Popup");
            var popup = root.AddComponent<PointsPopup>();
            var star = new SceneObject("Star");
            star.transform.SetParent(root.transform, false);
            var back = new SceneObject("Star Background");
            back.transform.SetParent(star.transform, false);
            var sprite = back.AddComponent<SpriteRenderer>();
            sprite.sprite = ProceduralSprites.Get(StarSprite);
            // Brings the star to 1.1 units across on both axes. At 128 pixels and 128 pixels per
            // unit the sprite is about 1 unit, so the scale is near 1.1. It sits on the backing,
            // not on the star object, which leaves the star's own scale free for the popup to
            // drive.
            back.transform.localScale = new Vector3(1.1f / sprite.sprite!.bounds.size.x, 1.1f / sprite.sprite.bounds.size.y, 1f);
            sprite.sortingLayerName = SortingLayerName;
            sprite.sortingOrder = SortingOrder + 1;
            var label = new SceneObject("Star Text");
            label.transform.SetParent(star.transform, false);
            var text = label.AddComponent<WorldText>();
            text.fontSize = 0.4f;
            text.bold = true;
            text.outlineWidth = 0.05f;
            text.horizontalAlignment = HorizontalTextAlignment.Center;
            text.verticalAlignment = VerticalTextAlignment.Middle;
            text.sortingLayerName = SortingLayerName;
            text.sortingOrder = SortingOrder + 2;
            // The popup works through these references and not by searching its children, so each
            // part has to be assigned here.
            popup.starText = text;
            popup.starSpriteRenderer = sprite;
            popup.starBackground = back.transform;
            popup.star = star.transform;
            // Recorded after the label is parented, as the resting scale the popup can refer to; a
            // label scaled in this builder must be scaled before this line.
            popup.textScale = label.transform.localScale;
            return root;
        }

        // Sized for a medal scale of 1 and hung below its anchor at the top of the picture: the manager
        // scales it by an eighth of the view's width. The long ribbon drops the disc below the score panels,
        // and it keeps hanging from the top edge while the camera follows the play.
        static SceneObject BuildMedal(string name, Color colour)
        {
            var root = new SceneObject(name);
            root.AddComponent<HangingScoreMedal>();
            var ribbon = new SceneObject("Ribbon");
            ribbon.transform.SetParent(root.transform, false);
            ribbon.transform.localPosition = new Vector3(0f, -0.6f, 0f);
            // The ribbon sprite is 96 pixels at 192 per unit, or 0.5 units tall; times 2.4 that is
            // 1.2. Centred at -0.6 it runs from the anchor at 0 down to -1.2, so changing the
            // scale means moving the centre by half the difference.
            ribbon.transform.localScale = new Vector3(1f, 2.4f, 1f);
            var rr = ribbon.AddComponent<SpriteRenderer>();
            rr.sprite = ProceduralSprites.Get(RibbonSprite);
            rr.sortingLayerName = SortingLayerName;
            rr.sortingOrder = SortingOrder + 3;
            var disc = new SceneObject("Disc");
            disc.transform.SetParent(root.transform, false);
            // The disc is 0.5 units times 1.3, or 0.65 across, so it reaches from about -1.08 to
            // -1.73. Its top overlaps the ribbon's end at -1.2, and its higher sorting order hides
            // the join.
            disc.transform.localPosition = new Vector3(0f, -1.4f, 0f);
            disc.transform.localScale = new Vector3(1.3f, 1.3f, 1f);
            var dr = disc.AddComponent<SpriteRenderer>();
            dr.sprite = ProceduralSprites.Get(MedalSprite);
            dr.color = colour;
            dr.sortingLayerName = SortingLayerName;
            dr.sortingOrder = SortingOrder + 4;
            return root;
        }

        /// <summary>
        /// Unlike the bursts, rain loops and plays as soon as it is awake, so putting a copy in the
        /// scene is enough to start it.
        /// </summary>
        static SceneObject BuildRain()
        {
            var obj = new SceneObject("Rain");
            obj.transform.position = new Vector3(0f, 7.5f, 0f);
            var ps = AddParticles(obj, DropSprite, 1.1f, 1.4f, 0.12f, 0.16f, 0.6f, new Color(0.8f, 0.88f, 1f, 0.7f), new Color(0.7f, 0.8f, 0.95f, 0.55f));
            var main = ps.main;
            main.loop = true;
            main.playOnAwake = true;
            main.startSpeed = new MinMaxCurve(6f, 8f);
            // At 260 drops a second living up to 1.4 seconds, about 364 are in the air at once.
            // The default cap of 200 would thin the rain, so it is raised well above that.
            main.maxParticles = 600;
            ps.emission.enabled = true;
            ps.emission.rateOverTime = 260f;
            ps.shape.shapeType = ParticleSystemShapeType.SingleSidedEdge;
            ps.shape.radius = 12f;
            // Half a turn points the edge's emission downward, and the extra 8 degrees make the
            // rain slant.
            ps.shape.rotation = new Vector3(0f, 0f, 180f + 8f);
            ps.particleRenderer.renderMode = ParticleSystemRenderMode.Stretch;
            ps.particleRenderer.velocityScale = 0.05f;
            return obj;
        }

        static SceneObject BuildBlobShadow()
        {
            AthleteLooks.Register();
            var obj = new SceneObject("Blob Shadow");
            var r = obj.AddComponent<SpriteRenderer>();
            r.sprite = ProceduralSprites.Get(ProceduralSprites.Names.SoftShadow);
            r.color = new Color(0.1f, 0.22f, 0.08f, 0.3f);
            // No sorting layer is set, so the shadow stays on the default one, where -5 puts it
            // behind renderers at order 0 or higher.
            r.sortingOrder = -5;
            Vector3 b = r.sprite!.bounds.size;
            // Flattens the round soft sprite into an ellipse 0.9 units wide and 0.16 tall,
            // whatever the sprite's own size.
            obj.transform.localScale = new Vector3(0.9f / b.x, 0.16f / b.y, 1f);
            return obj;
        }

        /// <summary>
        /// White particles take no tint of their own here, so the code playing the blast can colour
        /// them. It is neither looping nor played on awake and has to be started explicitly.
        /// </summary>
        static SceneObject BuildUltraBlast()
        {
            var obj = new SceneObject("Ultra Blast");
            var ps = AddParticles(obj, ProceduralSprites.Names.SoftDot, 0.6f, 1.1f, 0.2f, 0.45f, 0.2f, Color.white, Color.white);
            var main = ps.main;
            main.duration = 0.25f;
            main.startSpeed = new MinMaxCurve(5f, 11f);
            ps.emission.enabled = true;
            // Over the 0.25 second duration this gives about 120 particles, a single dense burst
            // that stays under the cap of 200.
            ps.emission.rateOverTime = 480f;
            // the cone opens along the blast's forward once turned toward the play
            ps.shape.shapeType = ParticleSystemShapeType.Cone;
            ps.shape.angle = 30f;
            ps.shape.radius = 0.3f;
            return obj;
        }
    }
}
