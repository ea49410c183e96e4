/*
 * Supplies two templates, an athlete with one arm posed to hold a cup and the cup that serves as
 * his bat, as ready Character and Bat components. Get and Cup both call Register first, so a
 * caller needs no setup step of its own. Build starts from the shared athlete body, poses the arms
 * and hands the clinker the limbs and joints he works with. BuildCup assembles the collider, the
 * body, the behaviours, the looks and the tea particles. The cup is not put in the hand here:
 * Build only sets the anchor, the body and the joint figures for holding a bat.
 */
using Engine;
using Game.Content.Characters;

namespace Game.Content.Ultra
{
    /// <summary>
    /// The cup clinker of the tied interlude: an athlete with a teacup held out at arm's length, and the cup
    /// itself, handed to him as his bat. Each press kicks and hops him on; two cups that touch clink.
    /// </summary>
    public static class UltraTeaClinkerTemplate
    {
        public const string Name = "Ultra/Tea Clinker", CupName = "Ultra/Clinking Cup";
        /// <summary>The cup may be knocked from the hand, but only once it has settled there.</summary>
        public const float CupBreakDelay = 0.5f, CupBreakForce = 900f;

        static readonly Color China = new(0.97f, 0.96f, 0.92f, 1f), Band = new(0.25f, 0.45f, 0.8f, 1f), TeaColour = new(0.62f, 0.4f, 0.2f, 1f);

        // the front arm reaches forward at chest height, the cup level in the fist
        static readonly (string part, float pose)[] Reach =
        {
            ("frontupperarm", 75f), ("frontlowerarm", 10f), ("backupperarm", -10f), ("backlowerarm", 40f),
        };

        /// <summary>
        /// The null-forgiving marks rest on two things: Register has just run, and the clinker
        /// added in Build can be found on the root as a Character.
        /// </summary>
        public static Character Get()
        {
            Register();
            return Templates.Get(Name)!.GetComponent<Character>()!;
        }

        public static Bat Cup()
        {
            Register();
            return Templates.Get(CupName)!.GetComponent<Bat>()!;
        }

        /// <summary>
        /// Each name is checked before it is added, so repeated calls from Get and Cup change
        /// nothing. The athlete's own registration goes first because Build depends on
        /// AthleteTemplate.
        /// </summary>
        static void Register()
        {
            AthleteTemplate.Register();
            if (!Templates.IsRegistered(CupName)) Templates.Register(CupName, BuildCup);
            if (!Templates.IsRegistered(Name)) Templates.Register(Name, Build);
        }

        static SceneObject Build()
        {
            SceneObject root = AthleteTemplate.Build<AthleteTeaClinker>("Tea Clinker", out _);
            var clinker = root.GetComponent<AthleteTeaClinker>()!;
            clinker.characterType = CharacterType.None;
            root.GetComponent<AIController>()!.aiType = AIType.TeaClinker;
            // The angle is negated and turned about z, so 75 for the front upper arm becomes a
            // target of -75 degrees. Each name in the table must match a part of the athlete, as
            // Part has no answer for a miss.
            foreach ((string part, float pose) in Reach)
                Part(root, part).GetComponent<ConfigurableJoint>()!.targetRotation = Quaternion.Euler(0f, 0f, -pose);

            Rigidbody frontUpper = Body(root, "frontupperarm"), frontLower = Body(root, "frontlowerarm");
            clinker.frontUpperArm = frontUpper;
            clinker.frontLowerArm = frontLower;
            clinker.backLowerArm = Body(root, "backlowerarm");
            clinker.frontUpperArmJoint = frontUpper.GetComponent<ConfigurableJoint>();
            clinker.frontLowerArmJoint = frontLower.GetComponent<ConfigurableJoint>();
            // The forearm is both the body the cup is attached to and the parent of the anchor
            // below. Change them together, or the cup is placed by one limb and carried by
            // another.
            clinker.attachBatToBody = frontLower;
            clinker.frontFoot = Body(root, "frontfoot");
            clinker.frontUpperLegRigidbody = Body(root, "frontupperleg");
            clinker.frontUpperLegJoint = clinker.frontUpperLegRigidbody.GetComponent<ConfigurableJoint>();
            clinker.frontLowerLegJoint = Body(root, "frontlowerleg").GetComponent<ConfigurableJoint>();
            clinker.batJointLimit = 10f;
            clinker.batJointDrive = 200f;

            var anchor = new SceneObject("Cup Anchor");
            anchor.transform.SetParent(frontLower.transform, false);
            // Measured in the forearm's own space, 0.18 below its origin, so the holding point
            // swings with the arm.
            anchor.transform.localPosition = new Vector3(0f, -0.18f, 0f);
            clinker.batAnchor = anchor.transform;
            return root;
        }

        // a china cup with a blue band; it spills a few drops on a knock
        static SceneObject BuildCup()
        {
            var cup = new SceneObject("Clinking Cup");
            var box = cup.AddComponent<BoxCollider>();
            // The same width and height as the bowl drawn below, with the same 0.02 lift, so a
            // touch matches what is seen.
            box.size = new Vector3(0.22f, 0.16f, 0.2f);
            box.center = new Vector3(0f, 0.02f, 0f);
            var body = cup.AddComponent<Rigidbody>();
            body.mass = 0.3f;
            body.neverSleep = true;
            // A light cup on a swinging arm can cross a thin target between two physics steps;
            // continuous detection catches such contacts.
            body.collisionDetectionMode = CollisionDetectionMode.ContinuousSpeculative;
            cup.AddComponent<Bat>();
            cup.AddComponent<DisableBatPhysics>();
            // a hop jolts the cup; only a real knock spills
            cup.AddComponent<ClinkDetector>()._dropImpulse = 80f;
            var breaks = cup.AddComponent<SetBreakForce>();
            breaks.delay = CupBreakDelay;
            breaks.breakForce = CupBreakForce;
            AthleteLooks.Look(cup, ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(0.22f, 0.16f), new Vector2(0f, 0.02f), China, CharacterSortingLayers.Front, 22);
            // The handle spans x 0.08 to 0.18 and is drawn at order 21, so the bowl at 22 hides
            // its inner end and the band at 23 lies over both.
            AthleteLooks.Look(cup, ProceduralSprites.Names.OutlinedCircle, new Vector2(0.1f, 0.1f), new Vector2(0.13f, 0.03f), China, CharacterSortingLayers.Front, 21);
            AthleteLooks.Look(cup, ProceduralSprites.Names.RoundedRect, new Vector2(0.18f, 0.035f), new Vector2(0f, 0.06f), Band, CharacterSortingLayers.Front, 23);

            var drops = new SceneObject("Tea Drops");
            drops.transform.SetParent(cup.transform, false);
            drops.transform.localPosition = new Vector3(0f, 0.1f, 0f);
            ParticleSystem tea = Effects.EffectsTemplates.AddParticles(drops, ProceduralSprites.Names.Circle, 0.5f, 0.9f, 0.04f, 0.07f, 0.5f, TeaColour, TeaColour);
            // Left running, the particles would pour by themselves; they stay off until something
            // asks for drops.
            tea.emission.enabled = false;
            return cup;
        }

        static SceneObject Part(SceneObject root, string name) => root.transform.Find(name)!.sceneObject;

        static Rigidbody Body(SceneObject root, string name) => Part(root, name).GetComponent<Rigidbody>()!;
    }
}
