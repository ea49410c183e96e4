/*
 * Builds an athlete wearing a batting helmet, and can also give a head a nosebleed. Build makes
 * the athlete and receives its wardrobe, the lists of hair holders and scalps, which Wear needs to
 * swap hair for scalp. Wear hangs the helmet on the head and hands CharacterHead the helmet, those
 * lists, the detach settings and the chin strap's joint. All of this is set-up: the components
 * added here act later, during play. Nosebleed stands apart, and neither Build nor Wear calls it.
 */
using Engine;
using Game.Spine;

namespace Game.Content.Characters
{
    /// <summary>
    /// The athlete in a batting helmet: the helmet takes the first hard blow to the head and flies off,
    /// trailing its chin strap, and the hair it covered shows.
    /// </summary>
    public static class AthleteHelmet
    {
        const uint Ink = 0x231C2AFF;
        static readonly Color Shell = new(0.16f, 0.2f, 0.36f, 1f), Grille = new(0.75f, 0.77f, 0.8f, 1f),
            Strap = new(0.1f, 0.1f, 0.14f, 1f), Blood = new(0.78f, 0.08f, 0.1f, 1f);

        /// <summary>
        /// Helmet, strap and drips are all sized and placed as multiples of this, so it has to
        /// match the head they are put on.
        /// </summary>
        public const float HeadRadius = 0.14f;

        public static SceneObject Build()
        {
            SceneObject root = AthleteTemplate.Build(AthleteTemplate.HelmetName, out AthleteWardrobe wardrobe);
            Wear(root, wardrobe);
            return root;
        }

        /// <summary>Puts the helmet on a built athlete's head; answers the helmet.</summary>
        public static SceneObject Wear(SceneObject root, AthleteWardrobe wardrobe)
        {
            // The root needs a child named "head" with a CharacterHead and a Rigidbody, and a
            // Character of its own.
            SceneObject head = root.transform.Find("head")!.sceneObject;
            CharacterHead headComponent = head.GetComponent<CharacterHead>()!;
            // a dead athlete's helmet flies off with the last hit
            root.GetComponent<Character>()!.loseHelmetOnDeath = true;

            var helmet = new SceneObject("helmet") { tag = Tags.HELMET };
            helmet.transform.SetParent(head.transform, false);
            var shell = helmet.AddComponent<SphereCollider>();
            // Radius 0.161 centred at y 0.021 reaches from -0.14 to 0.182: level with the chin of
            // a head of HeadRadius, and standing clear above the crown.
            shell.radius = HeadRadius * 1.15f;
            shell.center = new Vector3(0f, HeadRadius * 0.15f, 0f);
            // The shell overlaps the head it sits on, so without this the two colliders would push
            // against each other.
            helmet.AddComponent<IgnoreCollider>().colliderParentToIgnore = root;
            // a flying helmet still hurts a little
            var damager = helmet.AddComponent<Damager>();
            damager.velocityThreshold = 5f;
            damager.knockForceMultiplier = 0.4f;
            damager.torsoKnockForceMultiplier = 1f;
            damager.sparkEffectMultiplier = 0.5f;
            // The wearer is exempt from the damage its own helmet deals.
            damager.ignoreCharacter = root.GetComponent<Character>();

            // The name matters: Athlete.FaceOtherSide mirrors every holder called this, which
            // turns the grille, set at positive x, to the front of a player on the right.
            var looks = new SceneObject(AthleteLooks.LooksName);
            looks.transform.SetParent(helmet.transform, false);
            Sprite(looks, "Athlete/Helmet", new Vector2(HeadRadius * 2.5f, HeadRadius * 2.2f), new Vector2(-HeadRadius * 0.08f, HeadRadius * 0.32f), Shell, 6);
            Sprite(looks, "Athlete/Grille", new Vector2(HeadRadius * 0.35f, HeadRadius * 1.1f), new Vector2(HeadRadius * 1.02f, -HeadRadius * 0.2f), Grille, 7);

            headComponent.helmetObject = helmet;
            // ToArray takes a copy, so hair added to the wardrobe after this point is not covered
            // by the helmet.
            headComponent.helmetCoveredObjects = wardrobe.hairHolders.ToArray();
            foreach (SceneObject scalp in wardrobe.scalps) scalp.SetActive(true);
            headComponent.helmetUncoveredObjects = wardrobe.scalps.ToArray();
            headComponent.detachHelmetVelocityThreshold = 9f;
            headComponent.popHelmetOffForce = 2f;
            headComponent.attachToHelmetOnDetach = new[] { ChinStrap(head) };
            return helmet;
        }

        // a strap hanging under the jaw; once the helmet is off it dangles from the helmet instead
        static ConfigurableJoint ChinStrap(SceneObject head)
        {
            // On the no-collision layer, so the strap swings without knocking against the head.
            var strap = new SceneObject("strap") { tag = Tags.HAIR, layer = Layers.NO_COLLISION_INT };
            strap.transform.SetParent(head.transform, false);
            strap.transform.localPosition = new Vector3(-HeadRadius * 0.2f, -HeadRadius * 0.95f, -0.02f);
            strap.AddComponent<SphereCollider>().radius = 0.02f;
            var body = strap.AddComponent<Rigidbody>();
            body.mass = 0.05f;
            body.neverSleep = true;
            var joint = strap.AddComponent<ConfigurableJoint>();
            joint.axis = Vector3.right;
            joint.secondaryAxis = Vector3.up;
            joint.connectedBody = head.GetComponent<Rigidbody>();
            // With all three linear motions locked the strap can turn about its anchor but not
            // drift away from it.
            joint.xMotion = ConfigurableJointMotion.Locked;
            joint.yMotion = ConfigurableJointMotion.Locked;
            joint.zMotion = ConfigurableJointMotion.Locked;
            // 0.6 of the radius is half the sprite's length of 1.2, so the strap hangs from its
            // top end.
            joint.anchor = new Vector3(0f, HeadRadius * 0.6f, 0f);
            // With the main axis pointing right, this drive covers turning about z, the swing seen
            // in the play plane.
            joint.angularYZDrive = new JointDrive(0.4f, 0.02f, 5f);
            Sprite(strap, "Athlete/Limb", new Vector2(0.025f, HeadRadius * 1.2f), Vector2.zero, Strap, 1);
            return joint;
        }

        /// <summary>A nose that bleeds on a hard hit to the head; a helmeted head never bleeds.</summary>
        public static Woundable Nosebleed(SceneObject head)
        {
            // Registered on first use and shared by later heads, since a second call finds the
            // name taken.
            if (!ProceduralSprites.IsRegistered("Athlete/Drip"))
                ProceduralSprites.Register("Athlete/Drip", new SpriteRecipe { shape = SpriteShape.Capsule, width = 32, height = 96, pixelsPerUnit = 128, outlineWidth = 3, outline = Ink });
            // The drips go under the looks holder, which must already exist, so they flip with the
            // face when it is mirrored.
            Transform looks = head.transform.Find(AthleteLooks.LooksName)!;
            var blood = new SceneObject("nosebleed");
            blood.transform.SetParent(looks, false);
            Sprite(blood, "Athlete/Drip", new Vector2(0.03f, 0.09f), new Vector2(HeadRadius * 0.78f, -HeadRadius * 0.45f), Blood, 6);
            Sprite(blood, "Athlete/Drip", new Vector2(0.025f, 0.06f), new Vector2(HeadRadius * 0.62f, -HeadRadius * 0.6f), Blood, 6);
            var wound = head.AddComponent<Woundable>();
            wound.requiredVelocity = 8f;
            wound.objectsToEnableOnWound = new[] { blood };
            return wound;
        }

        /// <summary>
        /// Puts every sprite here on the Mid layer, so the order alone decides overlap: strap 1,
        /// shell and drips 6, grille 7.
        /// </summary>
        static void Sprite(SceneObject owner, string sprite, Vector2 size, Vector2 offset, Color color, int order) =>
            AthleteLooks.Look(owner, sprite, size, offset, color, CharacterSortingLayers.Mid, order);
    }
}
