using Engine;
using Game.Content.Characters;

namespace Game.Content.Cricket
{
    /// <summary>
    /// The batsman: the athlete's thirteen parts in a batting stance, the bat held at the front hand, the back
    /// hand tied to it, a keeper that lifts the front arm through the swing and a front leg that kicks.
    /// </summary>
    public static class BatsmanTemplate
    {
        public const string Name = "Batsman";

        // Swing tuning on our solver: the press's kick shows within a few frames at the match camera's
        // distance, a hold keeps the bat coming round, a tap only flicks it.
        public const float BattingForce = 70f;
        public const float BattingImpulse = 7f;
        public const float SwingingArmSpring = 20f;
        public const float BatJointDrive = 300f;

        /// <summary>The stance: the bat cocked back behind the front foot, knees a little apart.</summary>
        static readonly (string part, float pose)[] Stance =
        {
            ("frontupperarm", -18f), ("frontlowerarm", -26f), ("backupperarm", -8f), ("backlowerarm", -30f),
            ("frontupperleg", 14f), ("backupperleg", -12f),
        };

        public static void Register()
        {
            AthleteTemplate.Register();
            BatTemplates.Register();
            if (!Templates.IsRegistered(Name)) Templates.Register(Name, Build);
        }

        public static SceneObject Build()
        {
            SceneObject root = AthleteTemplate.Build<BatsmanAthlete, BatsmanLeap>(Name, out AthleteWardrobe wardrobe);
            // a helmet the ball can knock off (and into the stumps), pads it can tear loose
            AthleteHelmet.Wear(root, wardrobe);
            Pad(root, "frontlowerleg");
            Pad(root, "backlowerleg");
            var batsman = root.GetComponent<BatsmanAthlete>()!;
            var leap = root.GetComponent<BatsmanLeap>()!;
            leap.backUpperLegRigidbody = Body(root, "backupperleg");
            leap.backLowerLegRigidbody = Body(root, "backlowerleg");
            batsman.characterType = CharacterType.Batsman;
            root.GetComponent<AIController>()!.aiType = AIType.Batsman;
            foreach ((string part, float pose) in Stance)
                Part(root, part).GetComponent<ConfigurableJoint>()!.targetRotation = Quaternion.Euler(0f, 0f, -pose);

            Rigidbody frontUpper = Body(root, "frontupperarm"), frontLower = Body(root, "frontlowerarm"), backLower = Body(root, "backlowerarm");
            batsman.frontUpperArm = frontUpper;
            batsman.frontLowerArm = frontLower;
            batsman.backLowerArm = backLower;
            batsman.frontUpperArmJoint = frontUpper.GetComponent<ConfigurableJoint>();
            batsman.frontLowerArmJoint = frontLower.GetComponent<ConfigurableJoint>();
            batsman.attachBatToBody = frontLower;
            batsman.frontFoot = Body(root, "frontfoot");
            batsman.frontUpperLegRigidbody = Body(root, "frontupperleg");
            batsman.battingForce = BattingForce;
            batsman.battingImpulse = BattingImpulse;
            batsman.swingingArmSpring = SwingingArmSpring;
            batsman.batJointDrive = BatJointDrive;
            batsman.batJointLimit = 3f;
            batsman.ReplaceBatSound = CricketSoundBanks.Load(CricketSoundBanks.ReplaceBat);

            // the bat's handle sits in the front fist
            var anchor = new SceneObject("Bat Anchor");
            anchor.transform.SetParent(frontLower.transform, false);
            anchor.transform.localPosition = new Vector3(0f, -0.16f, 0f);
            batsman.batAnchor = anchor.transform;

            // the back fist grips the handle just below the front one
            var tie = backLower.sceneObject.AddComponent<ConfigurableJoint>();
            tie.connectedBody = frontLower;
            tie.autoConfigureConnectedAnchor = false;
            tie.anchor = new Vector3(0f, -0.15f, 0f);
            tie.connectedAnchor = new Vector3(0f, -0.26f, 0f);
            tie.enableCollision = false;
            var grip = new JointDrive(120f, 4f, 300f);
            tie.xDrive = grip;
            tie.yDrive = grip;
            tie.zDrive = grip;
            batsman.handConnectionJoints.Add(tie);

            // holds the front forearm at shoulder height while the bat comes through
            var keeper = frontLower.sceneObject.AddComponent<CharacterMaintainHeight>();
            keeper.inRelationTo = Body(root, "torso").transform;
            keeper.desiredHeight = 0.05f;
            keeper.pullUpForce = 60f;
            keeper.leadTime = 0.1f;
            batsman.frontLowerArmMaintainHeight = keeper;

            batsman.batTemplateRoster = new TemplateRoster<Bat>(false, true,
                Templates.Get(BatTemplates.PlainName)!.GetComponent<Bat>(),
                Templates.Get(BatTemplates.BreakableName)!.GetComponent<Bat>());
            return root;
        }

        /// <summary>Ball speed that tears a pad off the shin.</summary>
        public const float PadTearSpeed = 15f;
        static readonly Color PadWhite = new(0.97f, 0.96f, 0.92f, 1f);

        static void Pad(SceneObject root, string shin)
        {
            AthleteTemplate.Part leg = AthleteTemplate.Parts[AthleteTemplate.IndexOf(shin)];
            Detachable pad = AthleteGear.Strap(root, shin, "pad", new Vector3(0f, 0.02f, 0f), new Vector2(leg.A * 2.2f, leg.B * 0.85f),
                PadTearSpeed, 0.6f);
            if (!ProceduralSprites.IsRegistered("Cricket/Pad"))
                ProceduralSprites.Register("Cricket/Pad", new SpriteRecipe { shape = SpriteShape.RoundedRectangle, width = 48, height = 128, cornerRadius = 16, pixelsPerUnit = 128, outlineWidth = 5, outline = 0x231C2AFF });
            var looks = new SceneObject(AthleteLooks.LooksName);
            looks.transform.SetParent(pad.transform, false);
            AthleteLooks.Look(looks, "Cricket/Pad", new Vector2(leg.A * 2.3f, leg.B * 0.9f), Vector2.zero, PadWhite, leg.Layer, leg.Order + 2);
        }

        static SceneObject Part(SceneObject root, string name) => root.transform.Find(name)!.sceneObject;

        static Rigidbody Body(SceneObject root, string name) => Part(root, name).GetComponent<Rigidbody>()!;
    }
}
