/*
 * Builds a physics test scene in which a jointed figure balances on flat turf until a small ball
 * hits its chest. Build sets up the camera, then calls BuildGround and BuildRagdoll, which can
 * also be called alone because they register the shared sprites themselves. BuildRagdoll walks the
 * Parts table once, giving every row a collider, a drawing, a Rigidbody and a ConfigurableJoint,
 * tied to a body made earlier in the walk if the row has a parent. BallLauncher sits on the
 * ragdoll's root and throws from a routine after its delay.
 */
using System.Collections;
using Engine;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// A 13-part ragdoll standing on the ground by its joint drives; three seconds in, a fast ball is
    /// thrown at it. Front limbs sit nearer the camera (smaller Z) so they never touch the back ones.
    /// </summary>
    public static class RagdollTestScene
    {
        public const string Name = "RagdollTest";
        public const int GroundLayer = 10;
        public const float BallSpeed = 30f;
        public const float BallDelay = 3f;

        public enum PartShape { Capsule, Sphere, Box }

        /// <summary>
        /// One body part: its centre, shape (capsule A = radius, B = full height; box A × B), mass,
        /// the joint point to its parent, and the drive that holds the joint at its rest pose.
        /// </summary>
        public readonly record struct Part(
            string Name, string? Parent, float X, float Y, float Z, PartShape Shape, float A, float B,
            float Mass, float JointX, float JointY, float Spring, float Damper, float MaxForce);

        /// <summary>
        /// A parent's row must come before its children, since BuildRagdoll looks up the parent's
        /// body while still filling its array. Heights put the soles at y 0: a foot is centred at
        /// 0.04 and is 0.08 high. Neighbours overlap at the joint: an upper arm spans 1.24 to 1.56
        /// and hangs from 1.54. Names must be unique, and they also pick colours in AddLook.
        /// </summary>
        public static readonly Part[] Parts =
        {
            new("lowertorso", null, 0f, 1.00f, 0f, PartShape.Capsule, 0.13f, 0.40f, 10f, 0f, 1.00f, 4000f, 120f, 2000f),
            new("neck", "lowertorso", 0f, 1.38f, 0f, PartShape.Capsule, 0.14f, 0.42f, 12f, 0f, 1.18f, 3000f, 80f, 1500f),
            new("head", "neck", 0f, 1.72f, 0f, PartShape.Sphere, 0.12f, 0f, 4f, 0f, 1.60f, 800f, 20f, 500f),
            new("backupperarm", "neck", 0f, 1.40f, 0.25f, PartShape.Capsule, 0.05f, 0.32f, 2.5f, 0f, 1.54f, 500f, 10f, 300f),
            new("backlowerarm", "backupperarm", 0f, 1.10f, 0.25f, PartShape.Capsule, 0.045f, 0.30f, 1.5f, 0f, 1.25f, 300f, 6f, 200f),
            new("frontupperarm", "neck", 0f, 1.40f, -0.25f, PartShape.Capsule, 0.05f, 0.32f, 2.5f, 0f, 1.54f, 500f, 10f, 300f),
            new("frontlowerarm", "frontupperarm", 0f, 1.10f, -0.25f, PartShape.Capsule, 0.045f, 0.30f, 1.5f, 0f, 1.25f, 300f, 6f, 200f),
            new("backupperleg", "lowertorso", 0f, 0.62f, 0.25f, PartShape.Capsule, 0.07f, 0.46f, 6f, 0f, 0.84f, 3000f, 80f, 1500f),
            new("backlowerleg", "backupperleg", 0f, 0.25f, 0.25f, PartShape.Capsule, 0.06f, 0.42f, 4f, 0f, 0.42f, 2500f, 60f, 1200f),
            new("backfoot", "backlowerleg", 0.05f, 0.04f, 0.25f, PartShape.Box, 0.26f, 0.08f, 1.5f, 0f, 0.06f, 1200f, 30f, 600f),
            new("frontupperleg", "lowertorso", 0f, 0.62f, -0.25f, PartShape.Capsule, 0.07f, 0.46f, 6f, 0f, 0.84f, 3000f, 80f, 1500f),
            new("frontlowerleg", "frontupperleg", 0f, 0.25f, -0.25f, PartShape.Capsule, 0.06f, 0.42f, 4f, 0f, 0.42f, 2500f, 60f, 1200f),
            new("frontfoot", "frontlowerleg", 0.05f, 0.04f, -0.25f, PartShape.Box, 0.26f, 0.08f, 1.5f, 0f, 0.06f, 1200f, 30f, 600f),
        };

        static readonly Color Kit = new(0.86f, 0.24f, 0.22f, 1f), Skin = new(0.98f, 0.80f, 0.62f, 1f),
            Boots = new(0.2f, 0.18f, 0.22f, 1f), Turf = new(0.36f, 0.68f, 0.32f, 1f), Sky = new(0.55f, 0.78f, 0.95f, 1f);

        public static void Build()
        {
            RegisterSprites();
            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.transform.position = new Vector3(0f, 1.2f, -10f);
            cam.AddComponent<Camera>().backgroundColor = Sky;
            cam.AddComponent<ViewportFitter>().UnitsSize = 8f;
            BuildGround();
            var ragdoll = BuildRagdoll(0f);
            ragdoll.AddComponent<BallLauncher>();
        }

        public static SceneObject BuildGround()
        {
            RegisterSprites(); // the benches build the ground and ragdolls without the scene
            var ground = new SceneObject("ground") { layer = GroundLayer };
            // The box is 1 high and centred at -0.5, so its top lies at y 0, where the soles in
            // Parts rest.
            ground.transform.position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().size = new Vector3(400f, 1f, 4f);
            Look(ground, "Ragdoll/Turf", new Vector2(400f, 1f), Turf, -10);
            return ground;
        }

        /// <summary>One ragdoll standing at <paramref name="x"/>; its parts are children of the returned root.</summary>
        public static SceneObject BuildRagdoll(float x)
        {
            RegisterSprites();
            var root = new SceneObject("ragdoll");
            root.transform.position = new Vector3(x, 0f, 0f);
            var bodies = new Rigidbody[Parts.Length];
            for (int i = 0; i < Parts.Length; i++)
            {
                var p = Parts[i];
                var part = new SceneObject(p.Name);
                // Table coordinates are local to the root, so x shifts the whole figure and
                // several ragdolls can stand side by side.
                part.transform.SetParent(root.transform, false);
                part.transform.localPosition = new Vector3(p.X, p.Y, p.Z);
                AddShape(part, p);
                AddLook(part, p);
                var rb = part.AddComponent<Rigidbody>();
                rb.mass = p.Mass;
                rb.angularDrag = 0f;
                rb.neverSleep = true;
                bodies[i] = rb;

                var joint = part.AddComponent<ConfigurableJoint>();
                // axis along X, secondary along Y: the frame's Z is the play plane's normal, so the
                // YZ drive is the one that turns the part
                joint.axis = Vector3.right;
                joint.secondaryAxis = Vector3.up;
                var linear = ConfigurableJointMotion.Locked;
                // Locked axes keep a child's anchor on its parent, leaving it free only to turn.
                if (p.Parent == null) linear = ConfigurableJointMotion.Free; // the pelvis is held upright, not in place
                else joint.connectedBody = bodies[IndexOf(p.Parent)];
                joint.xMotion = linear;
                joint.yMotion = linear;
                joint.zMotion = linear;
                // The anchor is relative to the part's centre: a foot gets 0 - 0.05 = -0.05 and
                // 0.06 - 0.04 = 0.02. Z stays 0, so a limb pivots in its own depth plane.
                joint.anchor = new Vector3(p.JointX - p.X, p.JointY - p.Y, 0f);
                // Spring pulls the joint towards its rest pose, Damper resists the turning speed,
                // and MaxForce caps the effort, so a hard enough hit can still bend the joint.
                joint.angularYZDrive = new JointDrive(p.Spring, p.Damper, p.MaxForce);
            }
            return root;
        }

        private static void AddShape(SceneObject part, in Part p)
        {
            switch (p.Shape)
            {
                case PartShape.Sphere:
                    part.AddComponent<SphereCollider>().radius = p.A;
                    break;
                case PartShape.Box:
                    // Part has no depth field, so a foot's is fixed here: 0.12 around Z 0.25
                    // starts at 0.19, clear of the torso's radius of 0.13.
                    part.AddComponent<BoxCollider>().size = new Vector3(p.A, p.B, 0.12f);
                    break;
                default:
                    var c = part.AddComponent<CapsuleCollider>();
                    c.radius = p.A;
                    c.height = p.B;
                    c.direction = 1;
                    break;
            }
        }

        static void RegisterSprites()
        {
            // This one name stands for all four sprites, so they have to be registered together.
            if (ProceduralSprites.IsRegistered("Ragdoll/Limb")) return;
            const uint dark = 0x1E1A24FF;
            ProceduralSprites.Register("Ragdoll/Limb", new SpriteRecipe { shape = SpriteShape.Capsule, width = 64, height = 256, pixelsPerUnit = 256, outlineWidth = 6, outline = dark });
            ProceduralSprites.Register("Ragdoll/Head", new SpriteRecipe { shape = SpriteShape.Circle, width = 128, height = 128, pixelsPerUnit = 128, outlineWidth = 6, outline = dark });
            ProceduralSprites.Register("Ragdoll/Foot", new SpriteRecipe { shape = SpriteShape.RoundedRectangle, width = 128, height = 48, cornerRadius = 16, pixelsPerUnit = 128, outlineWidth = 5, outline = dark });
            ProceduralSprites.Register("Ragdoll/Turf", new SpriteRecipe { shape = SpriteShape.Rectangle, width = 16, height = 16, pixelsPerUnit = 16 });
        }

        // Back limbs sit farther from the camera, so they draw behind the torso on their own.
        static void AddLook(SceneObject part, in Part p)
        {
            // Back parts get 0, torso and head 1, front parts 2. The ball uses 3 and the turf -10,
            // which puts the ball over the figure and the turf under it.
            int order = p.Z > 0f ? 0 : p.Z < 0f ? 2 : 1;
            switch (p.Shape)
            {
                case PartShape.Sphere:
                    Look(part, "Ragdoll/Head", new Vector2(p.A * 2f, p.A * 2f), Skin, order);
                    break;
                case PartShape.Box:
                    Look(part, "Ragdoll/Foot", new Vector2(p.A, p.B * 1.4f), Boots, order);
                    break;
                default:
                    // Bare skin needs both words: "backlowerarm" has them, while "lowertorso" and
                    // "backlowerleg" lack "arm" and get the kit colour.
                    bool arm = p.Name.Contains("arm", System.StringComparison.Ordinal);
                    Look(part, "Ragdoll/Limb", new Vector2(p.A * 2f, p.B + p.A * 2f), arm && p.Name.Contains("lower", System.StringComparison.Ordinal) ? Skin : Kit, order);
                    break;
            }
        }

        static void Look(SceneObject owner, string sprite, Vector2 size, Color color, int order)
        {
            // The scale goes on a child, so the owner's collider is not stretched along with the
            // picture.
            var look = new SceneObject("look");
            look.transform.SetParent(owner.transform, false);
            var r = look.AddComponent<SpriteRenderer>();
            r.sprite = ProceduralSprites.Get(sprite);
            var b = r.sprite!.bounds.size;
            // Dividing by the sprite's own size turns a wanted size into a scale: the limb sprite
            // is 0.25 by 1 unit, so an upper arm drawn 0.10 by 0.42 gets 0.40 by 0.42.
            look.transform.localScale = new Vector3(size.x / b.x, size.y / b.y, 1f);
            r.color = color;
            r.sortingOrder = order;
        }

        /// <summary>
        /// The first exact match wins. A miss gives -1, which the caller uses as an array index, so
        /// a misspelt parent throws while the ragdoll is being built.
        /// </summary>
        private static int IndexOf(string name)
        {
            for (int i = 0; i < Parts.Length; i++)
                if (Parts[i].Name == name) return i;
            return -1;
        }

        /// <summary>Throws a ball at the ragdoll's chest once it has stood for a while.</summary>
        public sealed class BallLauncher : Behaviour
        {
            /// <summary>
            /// Read when the routine starts, so it must be set before then; speed is read after the
            /// wait and can change until the throw.
            /// </summary>
            public float delay = BallDelay;
            public float speed = BallSpeed;
            /// <summary>
            /// Null until the ball has been thrown.
            /// </summary>
            public Rigidbody? Ball { get; private set; }

            protected override IEnumerator? OnStartRoutine() => Launch();

            private IEnumerator Launch()
            {
                yield return new WaitSeconds(delay);
                // The root has no Rigidbody, so this is where the ragdoll was built, wherever its
                // parts have moved since. Height 1.35 falls inside the chest capsule, which spans
                // 1.17 to 1.59.
                var target = transform.position + new Vector3(0f, 1.35f, 0f);
                var ball = new SceneObject("ball");
                ball.transform.position = target - new Vector3(4f, 0f, 0f);
                ball.AddComponent<SphereCollider>().radius = 0.036f;
                Look(ball, "Ragdoll/Head", new Vector2(0.14f, 0.14f), new Color(0.75f, 0.1f, 0.12f, 1f), 3);
                var rb = ball.AddComponent<Rigidbody>();
                rb.mass = 0.16f;
                // At 30 units a second the ball crosses its own 0.072 width in 0.0024 s, so
                // discrete checks could let it pass through a limb between two physics steps.
                rb.collisionDetectionMode = CollisionDetectionMode.Continuous;
                rb.velocity = new Vector3(speed, 0f, 0f);
                Ball = rb;
            }
        }
    }
}
