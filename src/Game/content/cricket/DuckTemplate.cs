/*
 * Builds two ducks from one recipe: a full-size bird and a background one at 0.55 scale, with
 * different physics and sorting layers. Register adds effects, sounds and sprites, then two
 * templates whose factories call Build with a flag; Get registers on demand and returns the Duck
 * component. Build makes a root holding the FlyingDuck, with torso and wing as separate rigid
 * bodies tied by a joint, and hands those parts to the duck's fields. The drawn pieces hang under
 * child nodes that FlyingDuck finds by name when it turns the bird round.
 */
using Engine;
using Game.Content.Characters;
using Game.Spine;

namespace Game.Content.Cricket
{
    /// <summary>
    /// The mallard that crosses the pitch at bat height, and its smaller cousin that flies behind the stands
    /// touching nothing. One body and a flapping wing, held aloft by its height keeper.
    /// </summary>
    public static class DuckTemplate
    {
        public const string Name = "Duck";
        public const string BackgroundName = "Background Duck";
        const uint Ink = 0x231C2AFF;
        static readonly Color Body = new(0.62f, 0.5f, 0.38f, 1f), Head = new(0.14f, 0.5f, 0.26f, 1f),
            Wing = new(0.48f, 0.38f, 0.3f, 1f), Beak = new(1f, 0.7f, 0.12f, 1f), Collar = new(0.97f, 0.97f, 0.95f, 1f),
            FeatherLight = new(0.98f, 0.96f, 0.9f, 1f), FeatherDark = new(0.66f, 0.55f, 0.42f, 1f);

        public static void Register()
        {
            Effects.EffectsTemplates.Register();
            Sounds.SoundBanks.Register();
            // The oval stands for all three sprites: once it is registered the beak and feather
            // are skipped too, so keep the three together in this block.
            if (!ProceduralSprites.IsRegistered("Duck/Oval"))
            {
                ProceduralSprites.Register("Duck/Oval", new SpriteRecipe { shape = SpriteShape.Circle, width = 96, height = 96, pixelsPerUnit = 96, outlineWidth = 5, outline = Ink });
                ProceduralSprites.Register("Duck/Beak", new SpriteRecipe { shape = SpriteShape.RoundedRectangle, width = 48, height = 24, cornerRadius = 10, pixelsPerUnit = 96, outlineWidth = 4, outline = Ink });
                ProceduralSprites.Register("Duck/Feather", new SpriteRecipe { shape = SpriteShape.Capsule, width = 32, height = 10, fill = 0xFFFFFFFF, pixelsPerUnit = 64 });
            }
            if (!Templates.IsRegistered(Name)) Templates.Register(Name, () => Build(Name, background: false));
            if (!Templates.IsRegistered(BackgroundName)) Templates.Register(BackgroundName, () => Build(BackgroundName, background: true));
        }

        /// <summary>
        /// Can be called before anything else here, since it registers first. The name must belong
        /// to a template with a Duck on its root.
        /// </summary>
        public static Duck Get(string name = Name)
        {
            Register();
            return Templates.Get(name)!.GetComponent<Duck>()!;
        }

        /// <summary>
        /// The scale s shrinks colliders, offsets and looks, so the 0.62 torso becomes 0.341 on the
        /// background duck. Masses, forces and feathers are not multiplied by it, so both birds
        /// weigh the same and are held up alike.
        /// </summary>
        static SceneObject Build(string name, bool background)
        {
            CharacterSortingLayers.Ensure();
            // the background duck is a smaller bird further back, drawn behind the stands
            float s = background ? 0.55f : 1f;
            string layer = background ? SortingLayer.DefaultName : CharacterSortingLayers.Front;
            // Pieces are drawn from one below this order to five above it: 29 to 35 for the near
            // duck, which puts it over the ball's 20 and 21 on the same layer.
            int order = background ? Stadium.StadiumBackdrop.FlockOrder : 30;
            // Goes on the torso and the wing, the two objects that carry colliders; the root is
            // not given it.
            int physicsLayer = background ? Layers.BACKGROUND_INT : Layers.DEFAULT_INT;

            var root = new SceneObject(name);
            var duck = root.AddComponent<FlyingDuck>();
            duck.characterType = CharacterType.Duck;
            // a light bird: a hit knocks it tumbling, not out of the ground
            duck.limitMaxHitVelocity = true;
            duck.maxHitVelocity = 2.5f;

            var torso = new SceneObject("torso") { layer = physicsLayer };
            torso.transform.SetParent(root.transform, false);
            var shape = torso.AddComponent<CapsuleCollider>();
            // The capsule follows the body oval drawn below: direction 0 lays it along x, its
            // length is the oval's 0.62, and its 0.3 thickness sits just inside the oval's 0.34.
            shape.radius = 0.15f * s;
            shape.height = 0.62f * s;
            shape.direction = 0;
            var body = torso.AddComponent<Rigidbody>();
            body.mass = 0.4f;
            body.angularDrag = 2f;
            body.neverSleep = true;
            duck.torsoRigidbody = body;
            // There is no separate head body, so whatever acts on the head acts on the torso.
            duck.headRigidbody = body;

            // held at the height it was let go at, bobbing about it
            var height = torso.AddComponent<CharacterMaintainHeight>();
            // Height is measured from the root, which gets no rigidbody here, so the reference
            // does not fall or tumble with the torso.
            height.inRelationTo = root.transform;
            height.desiredHeight = 0f;
            height.pullUpForce = 24f;
            height.leadTime = 0.25f;
            duck.maintainHeight = height;
            var upright = torso.AddComponent<CharacterUpright>();
            upright.uprightForce = 3f;
            upright.uprightOffset = 0.3f;
            upright.additionalUpwardForce = 0f;
            upright.dampenAngularForce = 6f;

            SceneObject looks = Looks(torso);
            // Pieces are placed for a bird facing +x, from the small rear oval at -0.32 to the
            // beak at 0.45. The orders put that rear oval behind the body, and collar, head, beak
            // and eye each over the one before.
            AthleteLooks.Look(looks, "Duck/Oval", new Vector2(0.62f, 0.34f) * s, Vector2.zero, Body, layer, order);
            AthleteLooks.Look(looks, "Duck/Oval", new Vector2(0.2f, 0.1f) * s, new Vector2(-0.32f, 0.06f) * s, Body, layer, order - 1);
            AthleteLooks.Look(looks, "Duck/Oval", new Vector2(0.1f, 0.07f) * s, new Vector2(0.26f, 0.13f) * s, Collar, layer, order + 1);
            AthleteLooks.Look(looks, "Duck/Oval", new Vector2(0.26f, 0.24f) * s, new Vector2(0.3f, 0.22f) * s, Head, layer, order + 2);
            AthleteLooks.Look(looks, "Duck/Beak", new Vector2(0.17f, 0.08f) * s, new Vector2(0.45f, 0.2f) * s, Beak, layer, order + 3);
            AthleteLooks.Look(looks, ProceduralSprites.Names.Circle, new Vector2(0.045f, 0.045f) * s, new Vector2(0.34f, 0.26f) * s, new Color(0.1f, 0.08f, 0.1f, 1f), layer, order + 4);

            // The wing is the torso's sibling, not its child: it has a body of its own, and the
            // joint below is what keeps the two together.
            var wingObject = new SceneObject("wing") { layer = physicsLayer };
            wingObject.transform.SetParent(root.transform, false);
            // This point is the shoulder the wing turns about. Collider and look are both shifted
            // up from it, so the capsule runs from -0.02 to 0.34 and the wing swings from its
            // lower end, not its middle.
            wingObject.transform.localPosition = new Vector3(-0.02f, 0.12f, 0f) * s;
            var wingShape = wingObject.AddComponent<CapsuleCollider>();
            wingShape.radius = 0.06f * s;
            wingShape.height = 0.36f * s;
            wingShape.direction = 1;
            wingShape.center = new Vector3(0f, 0.16f, 0f) * s;
            var wing = wingObject.AddComponent<Rigidbody>();
            wing.mass = 0.04f;
            wing.neverSleep = true;
            var joint = wingObject.AddComponent<ConfigurableJoint>();
            joint.axis = Vector3.right;
            joint.secondaryAxis = Vector3.up;
            joint.connectedBody = body;
            // Locking all three motions pins the shoulder to the torso and leaves only turning.
            // With the joint's axis on x, the YZ drive covers rotation about z, which is the flap
            // seen from the side.
            joint.xMotion = ConfigurableJointMotion.Locked;
            joint.yMotion = ConfigurableJointMotion.Locked;
            joint.zMotion = ConfigurableJointMotion.Locked;
            joint.angularYZDrive = new JointDrive(6f, 0.15f, 40f);
            duck.wing = wing;
            duck.wingJoint = joint;
            SceneObject wingLooks = Looks(wingObject);
            AthleteLooks.Look(wingLooks, "Duck/Oval", new Vector2(0.16f, 0.4f) * s, new Vector2(0f, 0.17f) * s, Wing, layer, order + 5);

            duck.bobSpeed = background ? 2f : 2.6f;
            duck.bobAmplitude = background ? 0.25f : 0.35f;
            duck.flapSpeed = background ? 11f : 13f;
            // FlyingDuck reads this once, the first time it faces a side, then writes -55 when
            // playerSide is below zero and 55 otherwise. Set it before then, as a later change
            // would be overwritten at the next turn.
            duck.flapAngle = 55f;
            duck.horizontalSpeed = 3f;
            duck.maxSpeed = background ? 1.6f : 2.2f;

            var feathers = new SceneObject("Feathers");
            feathers.transform.SetParent(root.transform, false);
            ParticleSystem ps = Effects.EffectsTemplates.AddParticles(feathers, "Duck/Feather", 1.2f, 2.2f, 0.08f, 0.14f, 0.12f, FeatherLight, FeatherDark);
            // The cap follows Duck.MaxFeathers, with room for three times that number in the air
            // at once.
            ps.main.maxParticles = Duck.MaxFeathers * 3;
            duck.hitParticles = ps;

            var sounds = root.AddComponent<SoundHolderDuck>();
            AudioClip quack = Sounds.SoundLibrary.Get("quack");
            sounds.duckEnterSounds.Add(quack);
            sounds.duckDeathSounds.Add(quack);
            duck.soundHolderDuck = sounds;
            return root;
        }

        /// <summary>
        /// A node with no collider or body, so FlyingDuck can mirror the drawing with an x scale of
        /// -1 and leave the physics alone. A drawn part placed outside such a node would not turn
        /// with the bird.
        /// </summary>
        static SceneObject Looks(SceneObject part)
        {
            var looks = new SceneObject(FlyingDuck.LooksName);
            looks.transform.SetParent(part.transform, false);
            return looks;
        }
    }
}
