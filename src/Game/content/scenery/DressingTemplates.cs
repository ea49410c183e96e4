using Engine;
using Game.Content.Spine;

namespace Game.Content.Scenery
{
    /// <summary>
    /// Props that dress a ground: flat spectator cut-outs, bunting pennants, litter and a falling leaf. Each
    /// carries the randomisers that give copies their own look, seeded from where they stand.
    /// </summary>
    public static class DressingTemplates
    {
        public const string Cutout = "Dressing/Cutout", Pennant = "Dressing/Pennant", Can = "Dressing/Litter Can",
            Paper = "Dressing/Litter Paper", Leaf = "Dressing/Leaf";
        public const int CutoutOrder = -14, PennantOrder = 4, LitterOrder = 2, LeafOrder = 12;

        static readonly Color Ink = new(0.14f, 0.11f, 0.16f, 1f);

        /// <summary>Cut-out shirts: both teams' colours and a few neutrals.</summary>
        public static readonly Color[] ShirtColours =
        {
            new(0.86f, 0.27f, 0.25f, 1f), new(0.2f, 0.44f, 0.84f, 1f), new(0.95f, 0.8f, 0.3f, 1f),
            new(0.36f, 0.7f, 0.42f, 1f), new(0.9f, 0.9f, 0.9f, 1f), new(0.6f, 0.42f, 0.72f, 1f),
        };

        public static readonly Color[] PennantColours =
        {
            new(0.92f, 0.22f, 0.22f, 1f), new(0.98f, 0.85f, 0.25f, 1f), new(0.22f, 0.5f, 0.92f, 1f), new(0.98f, 0.98f, 0.98f, 1f),
        };

        public static void Register()
        {
            Add(Cutout, BuildCutout);
            Add(Pennant, BuildPennant);
            Add(Can, () => BuildLitter("Can", ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(0.16f, 0.26f), new Color(0.85f, 0.2f, 0.2f, 1f), 0.25f));
            Add(Paper, () => BuildLitter("Paper", ProceduralSprites.Names.OutlinedCircle, new Vector2(0.2f, 0.2f), new Color(0.96f, 0.95f, 0.9f, 1f), 0.08f));
            Add(Leaf, BuildLeaf);
        }

        static void Add(string name, System.Func<SceneObject> build)
        {
            if (!Templates.IsRegistered(name)) Templates.Register(name, build);
        }

        static SceneObject BuildCutout()
        {
            var obj = new SceneObject("Cutout");
            // the shirt is on the root so the randomisers there tint and flip it; the head rides on a child
            SpriteRenderer shirt = ArenaContent.Look(obj, ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(0.42f, 0.56f), Color.white, CutoutOrder);
            var head = new SceneObject("Head");
            head.transform.SetParent(obj.transform, false);
            head.transform.localPosition = new Vector3(0.04f, 0.42f, 0f);
            ArenaContent.Look(head, ProceduralSprites.Names.OutlinedCircle, new Vector2(0.3f, 0.3f), new Color(0.96f, 0.8f, 0.64f, 1f), CutoutOrder + 1);
            var stick = new SceneObject("Stick");
            stick.transform.SetParent(obj.transform, false);
            // long enough to reach into the turf, which is drawn over the part below ground
            stick.transform.localPosition = new Vector3(0f, -1.2f, 0f);
            ArenaContent.Look(stick, ProceduralSprites.Names.Square, new Vector2(0.05f, 1.9f), new Color(0.55f, 0.4f, 0.25f, 1f), CutoutOrder - 1);
            shirt.color = ShirtColours[0];

            var flip = obj.AddComponent<RandomizeSprite>();
            flip._flipX = true;
            flip._seedFromPosition = true;
            flip._inPlay = false;
            var colour = obj.AddComponent<RandomizeSpriteColor>();
            colour._colors = ShirtColours;
            colour._seedFromPosition = true;
            colour._inPlay = false;
            var size = obj.AddComponent<RandomizeTransform>();
            size._minScale = 0.85f;
            size._maxScale = 1.15f;
            size._addRotation = true;
            size._minRotation = -6f;
            size._maxRotation = 6f;
            size._seedFromPosition = true;
            size._inPlay = false;
            return obj;
        }

        static SceneObject BuildPennant()
        {
            var obj = new SceneObject("Pennant");
            // the triangle hangs point down from the line; the colour comes from where the pennant hangs
            SpriteRenderer flag = ArenaContent.Look(obj, ProceduralSprites.Names.Triangle, new Vector2(0.28f, 0.32f), Color.white, PennantOrder);
            flag.flipY = true;
            var colour = obj.AddComponent<RandomizeSpriteColor>();
            colour._colors = PennantColours;
            colour._seedFromPosition = true;
            colour._inPlay = false;
            return obj;
        }

        static SceneObject BuildLitter(string name, string sprite, Vector2 size, Color colour, float mass)
        {
            var obj = new SceneObject(name);
            obj.AddComponent<BoxCollider>().size = new Vector3(size.x, size.y, 0.3f);
            var body = obj.AddComponent<Rigidbody>();
            body.mass = mass;
            ArenaContent.Look(obj, sprite, size, colour, LitterOrder);
            obj.AddComponent<RandomNudgeOnSpawn>();
            // a while on the turf, then it shrinks away and the spawner drops in the next
            var despawn = obj.AddComponent<Despawn>();
            despawn._timerStart = DespawnTimer.OnSpawn;
            despawn._despawnTime = 5f;
            var shrink = obj.AddComponent<ShrinkAfterTime>();
            shrink.delay = 3.5f;
            shrink.shrinkSpeed = 0.8f;
            return obj;
        }

        static SceneObject BuildLeaf()
        {
            var obj = new SceneObject("Leaf");
            obj.AddComponent<SphereCollider>().radius = 0.08f;
            var body = obj.AddComponent<Rigidbody>();
            body.mass = 0.02f;
            var drag = obj.AddComponent<QuadraticDrag>();
            drag.quadraticDrag = 2.5f;
            drag.drag = 0.4f;
            var look = new SceneObject("Look");
            look.transform.SetParent(obj.transform, false);
            ArenaContent.Look(look, ProceduralSprites.Names.OutlinedCapsule, new Vector2(0.14f, 0.3f), new Color(0.86f, 0.52f, 0.16f, 1f), LeafOrder);
            // the leaf's tip points the way it drifts
            look.AddComponent<SpriteFaceVelocity>()._rigidbody = body;
            var despawn = obj.AddComponent<Despawn>();
            despawn._timerStart = DespawnTimer.OnSpawn;
            despawn._despawnTime = 7f;
            return obj;
        }

        /// <summary>Gives litter a small sideways toss as it appears, so the pieces tumble rather than drop.</summary>
        public sealed class RandomNudgeOnSpawn : Behaviour
        {
            public float strength = 0.6f;

            protected override void OnStart()
            {
                Rigidbody? body = GetComponent<Rigidbody>();
                if (!body) return;
                body!.AddForce(new Vector3(Engine.Random.Range(-strength, strength), strength * 0.5f, 0f) * body.mass, ForceMode.Impulse);
                body.AddTorque(new Vector3(0f, 0f, Engine.Random.Range(-3f, 3f)), ForceMode.VelocityChange);
            }
        }
    }
}
