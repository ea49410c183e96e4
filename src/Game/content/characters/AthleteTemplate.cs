using Engine;
using Game.Spine;

namespace Game.Content.Characters
{
    /// <summary>
    /// The plain athlete every sandbox and the placeholder arenas spawn: a torso held up by its upright and
    /// height keeper, thirteen jointed parts whose drives are its muscles, and one set of looks per skin.
    /// Built for the left side (facing right); the character mirrors it on the right.
    /// </summary>
    public static class AthleteTemplate
    {
        public const string Name = "Athlete";
        public const string HelmetName = "AthleteHelmet";

        public enum Shape { Capsule, Sphere, Box }

        public enum Paint { Shirt, Shorts, Skin, Boots, Sock }

        /// <summary>
        /// One body part: its centre, shape (capsule A = radius, B = full height; box A × B), mass, the height
        /// of its joint to the parent, the muscle holding that joint, the angle it holds from its parent
        /// (degrees, positive swings it forward), its paint and sorting layer.
        /// </summary>
        public readonly record struct Part(
            string Name, string? Parent, float Y, float Z, Shape Shape, float A, float B, float Mass,
            float JointY, float Spring, float Damper, float MaxForce, float Pose, Paint Paint, string Layer, int Order);

        const string B = CharacterSortingLayers.Back, M = CharacterSortingLayers.Mid, F = CharacterSortingLayers.Front;

        // Gains from the ragdoll that stands by its drives alone, softened so the uprights do the standing
        // and a press shows as a wobble rather than a twitch.
        public static readonly Part[] Parts =
        {
            new("torso", null, 1.38f, 0f, Shape.Capsule, 0.15f, 0.44f, 12f, 0f, 0f, 0f, 0f, 0f, Paint.Shirt, M, 2),
            new("lowertorso", "torso", 1.00f, 0f, Shape.Capsule, 0.13f, 0.36f, 10f, 1.18f, 180f, 9f, 1500f, 0f, Paint.Shorts, M, 1),
            new("neck", "torso", 1.62f, 0f, Shape.Capsule, 0.05f, 0.14f, 1f, 1.58f, 600f, 15f, 400f, 0f, Paint.Skin, M, 0),
            new("head", "neck", 1.82f, 0f, Shape.Sphere, 0.14f, 0f, 4f, 1.68f, 500f, 12f, 400f, 0f, Paint.Skin, M, 3),
            new("backupperarm", "torso", 1.40f, 0.25f, Shape.Capsule, 0.05f, 0.32f, 2.5f, 1.54f, 140f, 4f, 200f, 16f, Paint.Shirt, B, 1),
            new("backlowerarm", "backupperarm", 1.10f, 0.25f, Shape.Capsule, 0.045f, 0.30f, 1.5f, 1.25f, 80f, 2.5f, 150f, 18f, Paint.Skin, B, 0),
            new("frontupperarm", "torso", 1.40f, -0.25f, Shape.Capsule, 0.05f, 0.32f, 2.5f, 1.54f, 140f, 4f, 200f, -12f, Paint.Shirt, F, 1),
            new("frontlowerarm", "frontupperarm", 1.10f, -0.25f, Shape.Capsule, 0.045f, 0.30f, 1.5f, 1.25f, 80f, 2.5f, 150f, 22f, Paint.Skin, F, 0),
            new("backupperleg", "lowertorso", 0.62f, 0.25f, Shape.Capsule, 0.07f, 0.46f, 6f, 0.84f, 2200f, 60f, 1500f, -7f, Paint.Shorts, B, 1),
            new("backlowerleg", "backupperleg", 0.25f, 0.25f, Shape.Capsule, 0.06f, 0.42f, 4f, 0.42f, 1800f, 45f, 1200f, 0f, Paint.Sock, B, 0),
            new("backfoot", "backlowerleg", 0.04f, 0.25f, Shape.Box, 0.28f, 0.08f, 1.5f, 0.06f, 900f, 20f, 600f, 7f, Paint.Boots, B, 2),
            new("frontupperleg", "lowertorso", 0.62f, -0.25f, Shape.Capsule, 0.07f, 0.46f, 6f, 0.84f, 2200f, 60f, 1500f, 7f, Paint.Shorts, F, 1),
            new("frontlowerleg", "frontupperleg", 0.25f, -0.25f, Shape.Capsule, 0.06f, 0.42f, 4f, 0.42f, 1800f, 45f, 1200f, 0f, Paint.Sock, F, 0),
            new("frontfoot", "frontlowerleg", 0.04f, -0.25f, Shape.Box, 0.28f, 0.08f, 1.5f, 0.06f, 900f, 20f, 600f, -7f, Paint.Boots, F, 2),
        };

        /// <summary>Balance tuning: the torso's righting couple, lift and hover height.</summary>
        public const float UprightForce = 700f;
        public const float UprightOffset = 0.9f;
        public const float UprightLift = 120f;
        public const float UprightDamping = 1.5f;
        public const float UprightLean = 0.12f;
        public const float HoverHeight = 1.38f;
        public const float HoverForce = 250f;
        public const float PressWobbleTime = 0.4f;

        public static void Register()
        {
            AthleteLooks.Register();
            // registering again would throw away the built tree every scene that asks for it
            if (!Templates.IsRegistered(Name)) Templates.Register(Name, Build);
            if (!Templates.IsRegistered(HelmetName)) Templates.Register(HelmetName, AthleteHelmet.Build);
        }

        public static SceneObject Build() => Build(Name, out _);

        /// <summary>The athlete's body, looks and palettes; <paramref name="wardrobe"/> holds its sprites by colour.</summary>
        public static SceneObject Build(string name, out AthleteWardrobe wardrobe) => Build<Athlete>(name, out wardrobe);

        /// <summary>The same body driven by another kind of character: a batsman, a bowler.</summary>
        public static SceneObject Build<T>(string name, out AthleteWardrobe wardrobe) where T : Character
            => Build<T, CharacterLeap>(name, out wardrobe);

        /// <summary>The same body with a leap of its own kind: a batsman's hops toward the ball.</summary>
        public static SceneObject Build<T, TLeap>(string name, out AthleteWardrobe wardrobe) where T : Character where TLeap : CharacterLeap
            => Build<T, TLeap>(name, out wardrobe, true);

        /// <summary>The same body without the hop and the press wobble: an athlete whose button works its limbs, not its feet.</summary>
        public static SceneObject BuildStill<T>(string name, out AthleteWardrobe wardrobe) where T : Character
            => Build<T, CharacterLeap>(name, out wardrobe, false);

        /// <summary>The body with or without the hop and the press wobble, the hop of the given kind.</summary>
        public static SceneObject Build<T, TLeap>(string name, out AthleteWardrobe wardrobe, bool hops) where T : Character where TLeap : CharacterLeap
        {
            CharacterSortingLayers.Ensure();
            AthleteLooks.Register();
            var root = new SceneObject(name);
            wardrobe = new AthleteWardrobe();
            var athlete = root.AddComponent<T>();
            athlete.characterType = CharacterType.None;
            root.AddComponent<InputReceiver>();
            if (hops) root.AddComponent<DisableUprightsOnPress>().disableTime = PressWobbleTime;
            Spine.ArenaOpponent.AddController(root);

            Rigidbody[] bodies = BuildParts(root, wardrobe);
            Rigidbody torso = bodies[0];
            athlete.torsoRigidbody = torso;
            athlete.headRigidbody = bodies[IndexOf("head")];

            var upright = torso.sceneObject.AddComponent<CharacterUpright>();
            upright.uprightForce = UprightForce;
            upright.uprightOffset = UprightOffset;
            upright.additionalUpwardForce = UprightLift;
            upright.dampenAngularForce = UprightDamping;
            // a keen forward lean toward the other side
            upright.uprightDirection = new Vector3(UprightLean, 1f, 0f);

            var height = torso.sceneObject.AddComponent<CharacterMaintainHeight>();
            height.desiredHeight = HoverHeight;
            height.pullUpForce = HoverForce;
            AddEffectsAndLooks(root, bodies, wardrobe);
            if (hops) AddLeap<TLeap>(root, bodies);
            return root;
        }

        /// <summary>Dust, sounds, colours, gender, the head's nosebleed, stumps and bruises, and the weight tuning: what every athlete body wears.</summary>
        public static void AddEffectsAndLooks(SceneObject root, Rigidbody[] bodies, AthleteWardrobe wardrobe)
        {
            Effects.AthleteEffects.Add(root);
            Audio.AthleteSounds.Add(root);

            // each athlete its own skin and hair in turn, and the other gender from the last one
            root.AddComponent<GenderDiversifier>().pseudoRandom = true;
            var colorizer = root.AddComponent<CharacterColorizer>();
            colorizer.pseudoRandom = true;
            colorizer.skinColors = AthletePalettes.Skins;
            wardrobe.Fill(colorizer);

            SceneObject head = bodies[IndexOf("head")].sceneObject;
            // the head component first: a helmeted head hands a hit only to its first damageable
            var headComponent = head.AddComponent<CharacterHead>();
            headComponent.nosebleed = AthleteHelmet.Nosebleed(head);
            AthleteInjuries.Add(root, bodies, wardrobe);
            AthleteTuning.Add(bodies);
        }

        /// <summary>The thirteen jointed parts and the torso under <paramref name="root"/>, dressed; in <see cref="Parts"/> order.</summary>
        public static Rigidbody[] BuildParts(SceneObject root, AthleteWardrobe wardrobe)
        {
            var bodies = new Rigidbody[Parts.Length];
            for (int i = 0; i < Parts.Length; i++)
            {
                Part p = Parts[i];
                var part = new SceneObject(p.Name);
                part.transform.SetParent(root.transform, false);
                part.transform.localPosition = new Vector3(0f, p.Y, p.Z);
                AddShape(part, p);
                var rb = part.AddComponent<Rigidbody>();
                rb.mass = p.Mass;
                rb.angularDrag = 0.05f;
                rb.neverSleep = true;
                bodies[i] = rb;
                AthleteLooks.Dress(part, p, wardrobe);
                // boots are hard: a living athlete shrugs off what strikes its feet
                if (p.Shape == Shape.Box) part.tag = Game.Spine.Tags.BODY_PART_HARD;
                if (p.Parent == null) continue;

                var joint = part.AddComponent<ConfigurableJoint>();
                // frame X along world X and Y up: the frame's Z is the play plane's normal, so the YZ
                // drive is the muscle that turns the part
                joint.axis = Vector3.right;
                joint.secondaryAxis = Vector3.up;
                joint.connectedBody = bodies[IndexOf(p.Parent)];
                joint.xMotion = ConfigurableJointMotion.Locked;
                joint.yMotion = ConfigurableJointMotion.Locked;
                joint.zMotion = ConfigurableJointMotion.Locked;
                joint.anchor = new Vector3(0f, p.JointY - p.Y, 0f);
                joint.angularYZDrive = new JointDrive(p.Spring, p.Damper, p.MaxForce);
                // the drive holds the part at minus the target's angle
                joint.targetRotation = Quaternion.Euler(0f, 0f, -p.Pose);
            }

            return bodies;
        }

        /// <summary>The body of one named part of a built athlete.</summary>
        public static Rigidbody Body(SceneObject root, string part) => root.transform.Find(part)!.GetComponent<Rigidbody>()!;

        /// <summary>The joint that holds a named part to its parent (the first on the part).</summary>
        public static ConfigurableJoint Joint(SceneObject root, string part) => Body(root, part).GetComponent<ConfigurableJoint>()!;

        /// <summary>Hop tuning: the press's throw, the hold's push, the righting twist and the tiring.</summary>
        public static readonly Vector3 LeapForce = new(30f, 150f, 0f);
        public static readonly Vector3 LeapOffset = new(0f, -0.1f, 0f);
        public static readonly Vector3 AdvanceForce = new(160f, 20f, 0f);
        public const float FirstPressMultiplier = 1.5f;
        public const float RandomLeapTorque = 3f;
        public const float RandomLeapExtra = 0.25f;
        public const float CorrectionTorque = 14f;
        public static readonly Vector3 CorrectionForce = new(0f, 6f, 0f);
        public static readonly Vector3 CorrectionUpward = new(0f, 140f, 0f);

        static void AddLeap<TLeap>(SceneObject root, Rigidbody[] bodies) where TLeap : CharacterLeap
        {
            var leap = root.AddComponent<TLeap>();
            leap.torsoRigidbody = bodies[0];
            leap.headRigidbody = bodies[IndexOf("head")];
            leap.frontUpperLegRigidbody = bodies[IndexOf("frontupperleg")];
            leap.frontLowerLegRigidbody = bodies[IndexOf("frontlowerleg")];
            leap.frontFootDummy = SoleDummy(bodies[IndexOf("frontfoot")]);
            leap.backFootDummy = SoleDummy(bodies[IndexOf("backfoot")]);
            leap.leapForce = LeapForce;
            leap.leapSound = Sounds.CueSoundBanks.Load(Sounds.CueSoundBanks.Hop);
            leap.leapForceLocalOffset = LeapOffset;
            leap.advanceForce = AdvanceForce;
            leap.firstPressLeapForceMultiplier = FirstPressMultiplier;
            leap.randomLeapTorqueAmount = RandomLeapTorque;
            leap.randomLeapExtraAmount = RandomLeapExtra;
            leap.correctionLeapTorqueAmount = CorrectionTorque;
            leap.correctionLeapForce = CorrectionForce;
            leap.correctionLeapForceUpward = CorrectionUpward;
        }

        static Transform SoleDummy(Rigidbody foot)
        {
            var dummy = new SceneObject("sole");
            dummy.transform.SetParent(foot.transform, false);
            dummy.transform.localPosition = new Vector3(0f, -0.04f, 0f);
            return dummy.transform;
        }

        static void AddShape(SceneObject part, in Part p)
        {
            switch (p.Shape)
            {
                case Shape.Sphere:
                    part.AddComponent<SphereCollider>().radius = p.A;
                    break;
                case Shape.Box:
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

        public static int IndexOf(string name)
        {
            for (int i = 0; i < Parts.Length; i++)
                if (Parts[i].Name == name) return i;
            return -1;
        }
    }
}
