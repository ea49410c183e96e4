/*
 * Builds the piñata as a registered template and returns its UltraCricketPinata component. Body,
 * head and legs are sibling rigid bodies under one root, held together by joints instead of
 * nesting, so each can move on its own once its joint no longer holds it. The body hangs from a
 * fixed point in the world, and the head and legs are locked to the body, so it has to be built
 * first. The component is also handed the hook that carries the string, a pin high above and the
 * burst particles.
 */
using Engine;
using Game.Content.Spine;

namespace Game.Content.Ultra
{
    /// <summary>
    /// A paper donkey on a rope over the middle of the pitch, at bat height: a body, a head and two legs, each
    /// its own piece so the burst scatters them, and a string that is reeled up out of the picture.
    /// </summary>
    public static class UltraPinataTemplate
    {
        public const string Name = "Ultra/Pinata";
        public const float HangY = 1.9f, RopeTop = 7f;

        static readonly Color Paper = new(0.98f, 0.45f, 0.7f, 1f), Fringe = new(0.35f, 0.8f, 0.95f, 1f), Hoof = new(1f, 0.85f, 0.25f, 1f),
            Twine = new(0.85f, 0.78f, 0.6f, 1f);

        public static UltraCricketPinata Get()
        {
            // The builder is registered on the first call only; later calls go straight to the
            // lookup by name.
            if (!Templates.IsRegistered(Name)) Templates.Register(Name, Build);
            return Templates.Get(Name)!.GetComponent<UltraCricketPinata>()!;
        }

        static SceneObject Build()
        {
            var root = new SceneObject("Pinata");
            var pinata = root.AddComponent<UltraCricketPinata>();

            // hung from a point high above, so a whack sets it swinging like a pendulum
            SceneObject body = Piece(root, "Body", new Vector3(0f, HangY, 0f), new Vector2(1.1f, 0.6f), Paper, 0.6f);
            // With no body above, the joint ties to the world. The anchor lies 7 - 1.9 = 5.1 above
            // the body's centre, at rope height, and the free turn about z makes that the pivot of
            // the swing.
            Hang(body, null, new Vector3(0f, RopeTop - HangY, 0f), ConfigurableJointMotion.Free);
            Stripe(body, new Vector2(0f, 0.05f));
            Stripe(body, new Vector2(0f, -0.15f));
            SceneObject head = Piece(root, "Head", new Vector3(0.65f, HangY + 0.4f, 0f), new Vector2(0.45f, 0.4f), Paper, 0.2f);
            // The anchor falls at (0.5, 2.15) under the root, just inside the body's top right
            // corner, so the neck joins where the two shapes overlap. Moving or resizing either
            // piece means working this out again.
            Hang(head, body.GetComponent<Rigidbody>(), new Vector3(-0.15f, -0.15f, 0f), ConfigurableJointMotion.Locked);
            UltraEnvironments.Shape(head, "Eye", ProceduralSprites.Names.Circle, new Vector2(0.08f, 0.06f), new Vector2(0.08f, 0.08f), Color.black, 6);
            UltraEnvironments.Shape(head, "Ear", ProceduralSprites.Names.Triangle, new Vector2(-0.08f, 0.28f), new Vector2(0.14f, 0.2f), Fringe, 4);
            // Runs twice, with i at -1 and then 1, placing the legs at x -0.35 and 0.35. Each
            // leg's anchor is at 1.4 + 0.2 = 1.6, the body's lower edge.
            for (int i = -1; i <= 1; i += 2)
            {
                SceneObject leg = Piece(root, i < 0 ? "Back Leg" : "Front Leg", new Vector3(i * 0.35f, HangY - 0.5f, 0f), new Vector2(0.18f, 0.45f), Paper, 0.1f);
                Hang(leg, body.GetComponent<Rigidbody>(), new Vector3(0f, 0.2f, 0f), ConfigurableJointMotion.Locked);
                UltraEnvironments.Shape(leg, "Hoof", ProceduralSprites.Names.Square, new Vector2(0f, -0.2f), new Vector2(0.2f, 0.1f), Hoof, 6);
            }

            // The hook is a child of the body, at its top edge, so hook and string follow the
            // swing.
            var hook = new SceneObject("Hook");
            hook.transform.SetParent(body.transform, false);
            hook.transform.localPosition = new Vector3(0f, 0.3f, 0f);
            var pin = new SceneObject("Pin");
            pin.transform.SetParent(root.transform, false);
            // The pin belongs to the root, not the body, so it stays put while the donkey swings.
            // At y 10 it is 3 above the rope's pivot.
            pin.transform.localPosition = new Vector3(0f, RopeTop + 3f, 0f);
            pinata.hook = hook.transform;
            pinata.pin = pin.transform;
            // the string hangs off the hook and goes with it when it is reeled in
            UltraEnvironments.Shape(hook, "String", ProceduralSprites.Names.Square, new Vector2(0f, (RopeTop - HangY) * 0.5f),
                new Vector2(0.05f, RopeTop - HangY), Twine, 2);

            var burst = new SceneObject("Burst");
            burst.transform.SetParent(root.transform, false);
            burst.transform.localPosition = new Vector3(0f, HangY, 0f);
            pinata.particles = Effects.EffectsTemplates.AddParticles(burst, ProceduralSprites.Names.Square, 1.2f, 2.2f, 0.08f, 0.18f, 0.4f, Paper, Fringe);
            var main = pinata.particles.main;
            // Each particle starts at a speed between 3 and 8, and the sphere shape sends them out
            // in all directions instead of one.
            main.startSpeed = new MinMaxCurve(3f, 8f);
            pinata.particles.shape.shapeType = ParticleSystemShapeType.Sphere;
            return root;
        }

        /// <summary>
        /// The collider takes the same width and height as the drawn shape, so hits match what is
        /// seen; the 0.4 is depth only. Colliders and bodies sit on the piece itself, where Hang
        /// expects to add the joint.
        /// </summary>
        static SceneObject Piece(SceneObject root, string name, Vector3 at, Vector2 size, Color colour, float mass)
        {
            var piece = new SceneObject(name);
            piece.transform.SetParent(root.transform, false);
            piece.transform.localPosition = at;
            piece.AddComponent<BoxCollider>().size = new Vector3(size.x, size.y, 0.4f);
            var body = piece.AddComponent<Rigidbody>();
            body.mass = mass;
            body.angularDrag = 0.8f;
            ArenaContent.Look(piece, ProceduralSprites.Names.OutlinedRoundedRect, size, colour, 3);
            return piece;
        }

        /// <summary>
        /// Drawn at order 5, over the body's 3, and slightly narrower than its 1.1 width so the
        /// outline still shows at the sides.
        /// </summary>
        static void Stripe(SceneObject body, Vector2 at) =>
            UltraEnvironments.Shape(body, "Fringe", ProceduralSprites.Names.Square, at, new Vector2(1.05f, 0.08f), Fringe, 5);

        /// <summary>
        /// The three linear axes and the turns about x and y are locked, which keeps a part at its
        /// anchor and in the picture plane. Only the turn about z is left to the caller: free for
        /// the body, locked for head and legs, which then turn with the body as one.
        /// </summary>
        static void Hang(SceneObject part, Rigidbody? above, Vector3 anchor, ConfigurableJointMotion swing)
        {
            var joint = part.AddComponent<ConfigurableJoint>();
            joint.connectedBody = above;
            joint.anchor = anchor;
            joint.xMotion = joint.yMotion = joint.zMotion = ConfigurableJointMotion.Locked;
            joint.angularXMotion = joint.angularYMotion = ConfigurableJointMotion.Locked;
            joint.angularZMotion = swing;
        }
    }
}
