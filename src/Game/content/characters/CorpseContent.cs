/*
 * Makes the sprites and templates for a corpse's smoke puff and gravestones, and builds the
 * scene's CorpseManager with them assigned. AddKeeper calls Register first, because it then looks
 * the templates up by name. The registered builders assemble each object from child sprites, Blob
 * for the puff and Piece for the stones. SmokePuff sits on the puff's root and animates its scale,
 * height and opacity for as long as it is enabled.
 */
using Engine;

namespace Game.Content.Characters
{
    /// <summary>
    /// What a removed corpse leaves: a grey smoke puff that swells and fades, and one of three gravestones
    /// (a rounded slab, a cross, a leaning stone) standing on the turf.
    /// </summary>
    public static class CorpseContent
    {
        public const string SmokePuffName = "SmokePuff";
        /// <summary>
        /// The index is the kind BuildStone switches on (0 slab, 1 cross, 2 leaning), so the order
        /// here must match that switch and the lambdas in Register.
        /// </summary>
        public static readonly string[] GravestoneNames = { "Gravestone/Slab", "Gravestone/Cross", "Gravestone/Leaning" };
        public const float CorpseKeepSeconds = 6f;

        const uint Ink = 0x26262EFF;
        static readonly Color Stone = new(0.62f, 0.63f, 0.66f, 1f), StoneDark = new(0.45f, 0.46f, 0.5f, 1f),
            Smoke = new(0.85f, 0.85f, 0.87f, 0.9f);

        public static void Register()
        {
            // The puff sprite stands for all three: if it is present the whole block is skipped,
            // so a new corpse sprite belongs inside this block.
            if (!ProceduralSprites.IsRegistered("Corpse/Puff"))
            {
                ProceduralSprites.Register("Corpse/Puff", new SpriteRecipe { shape = SpriteShape.Circle, width = 64, height = 64, pixelsPerUnit = 64 });
                ProceduralSprites.Register("Corpse/Slab", new SpriteRecipe { shape = SpriteShape.RoundedRectangle, width = 64, height = 88, cornerRadius = 26, pixelsPerUnit = 128, outlineWidth = 4, outline = Ink });
                ProceduralSprites.Register("Corpse/Bar", new SpriteRecipe { shape = SpriteShape.Rectangle, width = 16, height = 16, pixelsPerUnit = 16, outlineWidth = 1, outline = Ink });
            }
            if (!Templates.IsRegistered(SmokePuffName)) Templates.Register(SmokePuffName, BuildPuff);
            if (!Templates.IsRegistered(GravestoneNames[0])) Templates.Register(GravestoneNames[0], () => BuildStone(0));
            if (!Templates.IsRegistered(GravestoneNames[1])) Templates.Register(GravestoneNames[1], () => BuildStone(1));
            if (!Templates.IsRegistered(GravestoneNames[2])) Templates.Register(GravestoneNames[2], () => BuildStone(2));
        }

        /// <summary>The scene's corpse keeper with the stones, the puff and the vanish sound.</summary>
        public static CorpseManager AddKeeper(float groundHeight)
        {
            Register();
            var keeper = new SceneObject("CorpseManager").AddComponent<CorpseManager>();
            keeper.corpseDestroyInterval = CorpseKeepSeconds;
            keeper.corpseDestroyTimer = CorpseKeepSeconds;
            keeper.gravestoneHeight = groundHeight;
            keeper.smokePuffTemplate = Templates.Get(SmokePuffName);
            // Register has just run, so the names are known; that is what the null-forgiving marks
            // rely on.
            keeper.gravestoneTemplates = new[] { Templates.Get(GravestoneNames[0])!, Templates.Get(GravestoneNames[1])!, Templates.Get(GravestoneNames[2])! };
            // a host without the sound banks keeps a silent keeper
            if (Resources.IsRegistered(Sounds.SoundBanks.Folder + Sounds.SoundBanks.CorpsePoof))
                keeper.corpseDisappearSound = Sounds.SoundBanks.Load(Sounds.SoundBanks.CorpsePoof) as SoundManager.EffectSoundBank;
            return keeper;
        }

        /// <summary>
        /// The root carries no sprite of its own, so scaling or moving it treats the three blobs as
        /// one cloud.
        /// </summary>
        static SceneObject BuildPuff()
        {
            var root = new SceneObject(SmokePuffName);
            // three blobs so the puff is a cloud, not a disc
            Blob(root, new Vector2(0f, 0f), 0.55f);
            Blob(root, new Vector2(-0.22f, 0.12f), 0.38f);
            Blob(root, new Vector2(0.24f, 0.16f), 0.42f);
            root.AddComponent<SmokePuff>();
            return root;
        }

        /// <summary>
        /// The sprite is 64 pixels at 64 per unit, one unit across, so size is directly the blob's
        /// diameter: 0.55 gives 0.55 units before the root's own scale.
        /// </summary>
        static void Blob(SceneObject root, Vector2 at, float size)
        {
            var blob = new SceneObject("blob");
            blob.transform.SetParent(root.transform, false);
            blob.transform.localPosition = new Vector3(at.x, at.y, 0f);
            blob.transform.localScale = new Vector3(size, size, 1f);
            var r = blob.AddComponent<SpriteRenderer>();
            r.sprite = ProceduralSprites.Get("Corpse/Puff");
            r.color = Smoke;
            r.sortingOrder = 40;
        }

        static SceneObject BuildStone(int kind)
        {
            var root = new SceneObject(GravestoneNames[kind]);
            switch (kind)
            {
                // A piece's centre sits at half its height so that its foot rests on the root's y
                // = 0: here 0.3 for a slab 0.6 tall, and 0.32 for the cross's 0.64 post.
                case 0:
                    Piece(root, "Corpse/Slab", new Vector2(0f, 0.3f), new Vector2(0.42f, 0.6f), 0f, Stone);
                    Piece(root, "Corpse/Bar", new Vector2(0f, 0.36f), new Vector2(0.2f, 0.04f), 0f, StoneDark);
                    break;
                case 1:
                    Piece(root, "Corpse/Bar", new Vector2(0f, 0.32f), new Vector2(0.1f, 0.64f), 0f, Stone);
                    Piece(root, "Corpse/Bar", new Vector2(0f, 0.44f), new Vector2(0.36f, 0.1f), 0f, Stone);
                    break;
                // Serves kind 2. Its centre (0.24) is a little under half its height (0.5), so the
                // tilted slab is sunk slightly into the turf.
                default:
                    Piece(root, "Corpse/Slab", new Vector2(0.04f, 0.24f), new Vector2(0.34f, 0.5f), -12f, StoneDark);
                    break;
            }
            return root;
        }

        /// <summary>
        /// Takes the finished size in units, measured along the piece's own axes before it is
        /// turned by angle.
        /// </summary>
        static void Piece(SceneObject root, string sprite, Vector2 at, Vector2 size, float angle, Color color)
        {
            var piece = new SceneObject("stone");
            piece.transform.SetParent(root.transform, false);
            piece.transform.localPosition = new Vector3(at.x, at.y, 0.5f);
            piece.transform.localRotation = Quaternion.Euler(0f, 0f, angle);
            var r = piece.AddComponent<SpriteRenderer>();
            r.sprite = ProceduralSprites.Get(sprite);
            Vector3 b = r.sprite!.bounds.size;
            // Dividing by the sprite's own size turns units into a scale. The slab is 64 pixels at
            // 128 per unit, 0.5 wide, so a wanted width of 0.42 gives 0.84.
            piece.transform.localScale = new Vector3(size.x / b.x, size.y / b.y, 1f);
            r.color = color;
            // Lower than the blobs' 40, so the smoke draws over the stone.
            r.sortingOrder = -5;
        }

        /// <summary>Swells and fades the puff over its first second.</summary>
        public sealed class SmokePuff : Behaviour
        {
            const float Life = 1f;
            float _age;
            SpriteRenderer[] _blobs = System.Array.Empty<SpriteRenderer>();

            /// <summary>
            /// The blobs are collected once, so any added to the puff later would not fade.
            /// </summary>
            protected override void OnStart() => _blobs = sceneObject.GetComponentsInChildren<SpriteRenderer>();

            // a pooled puff starts small again each time it is shown
            protected override void OnEnable()
            {
                _age = 0f;
                transform.localScale = Vector3.one * 0.6f;
            }

            protected override void OnUpdate()
            {
                _age += Time.deltaTime;
                // Clamped, so after Life the puff stays at full size and fully transparent;
                // nothing here removes it. Halfway, at 0.5 s, t is 0.5, the scale 1.05 and the
                // opacity 0.45.
                float t = Maths.Clamp01(_age / Life);
                transform.localScale = Vector3.one * (0.6f + t * 0.9f);
                transform.position += Vector3.up * (Time.deltaTime * 0.5f);
                foreach (SpriteRenderer r in _blobs)
                {
                    Color c = r.color;
                    // Opacity is worked out from Smoke.a and not from the blob's current alpha, so
                    // a reused puff turns visible again on its first update after _age is reset.
                    r.color = new Color(c.r, c.g, c.b, Smoke.a * (1f - t));
                }
            }
        }
    }
}
