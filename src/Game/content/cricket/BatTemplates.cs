using Engine;
using Game.Content.Characters;
using Game.Spine;

namespace Game.Content.Cricket
{
    /// <summary>
    /// The willow bats. Each is built from its handle down: the origin is where the hands hold it. The plain
    /// bat throws the ball back hard; the breakable one flies into three pieces at its first solid hit.
    /// </summary>
    public static class BatTemplates
    {
        public const string PlainName = "Bat";
        public const string BreakableName = "BreakableBat";
        public const float Length = 0.86f, Width = 0.12f, HandleLength = 0.24f;
        const uint Ink = 0x231C2AFF;
        static readonly Color Willow = new(0.93f, 0.8f, 0.55f, 1f), Grip = new(0.2f, 0.22f, 0.3f, 1f),
            Cracked = new(0.86f, 0.7f, 0.45f, 1f);

        /// <summary>
        /// The scene's cap on bats: a batsman disarmed again and again leaves his dropped bats lying, and the
        /// 31st takes the oldest (with its splinters) away.
        /// </summary>
        public static DestroyBatsManager AddBatCap() => new SceneObject("Destroy Bats Manager").AddComponent<DestroyBatsManager>();

        public static void Register()
        {
            if (!ProceduralSprites.IsRegistered("Cricket/Blade"))
            {
                ProceduralSprites.Register("Cricket/Blade", new SpriteRecipe { shape = SpriteShape.RoundedRectangle, width = 48, height = 256, cornerRadius = 14, pixelsPerUnit = 128, outlineWidth = 5, outline = Ink });
                ProceduralSprites.Register("Cricket/Handle", new SpriteRecipe { shape = SpriteShape.RoundedRectangle, width = 24, height = 96, cornerRadius = 10, pixelsPerUnit = 128, outlineWidth = 4, outline = Ink });
            }
            if (!Templates.IsRegistered(PlainName)) Templates.Register(PlainName, BuildPlain);
            if (!Templates.IsRegistered(BreakableName)) Templates.Register(BreakableName, BuildBreakable);
        }

        public const string VariableFolder = "Variables/Bat/", MassName = "Bat Mass";
        public const float Mass = 1.4f;

        static ScriptableData.Variables.FloatVariable MassVariable()
        {
            if (!Resources.IsRegistered(VariableFolder + MassName))
                Resources.Register(VariableFolder + MassName, () => new ScriptableData.Variables.FloatVariable { name = MassName, DefaultValue = Mass, Comment = "Kilograms of every cricket bat." });
            return Resources.Load<ScriptableData.Variables.FloatVariable>(VariableFolder + MassName)!;
        }

        /// <summary>Ball speed on the bat that makes its batsman drop it.</summary>
        public const float DisarmSpeed = 22f;

        static float BladeLength => Length - HandleLength;
        static float BladeCentre => -HandleLength - BladeLength * 0.5f;

        static SceneObject BuildPlain()
        {
            SceneObject bat = Root(PlainName, out _);
            var blade = bat.AddComponent<BoxCollider>();
            blade.size = new Vector3(Width, BladeLength, 0.3f);
            blade.center = new Vector3(0f, BladeCentre, 0f);
            Blade(bat, Willow);
            return bat;
        }

        static SceneObject BuildBreakable()
        {
            SceneObject bat = Root(BreakableName, out Bat b);
            // a flatter bat: the ball comes off it a little dead, until it breaks
            b.ballBounceMultiplier = new Vector2(0.9f, 0.9f);
            var whole = new SceneObject("Blade") { tag = Tags.BAT };
            whole.transform.SetParent(bat.transform, false);
            var blade = whole.AddComponent<BoxCollider>();
            blade.size = new Vector3(Width, BladeLength, 0.3f);
            blade.center = new Vector3(0f, BladeCentre, 0f);
            Blade(whole, Willow);

            var breaks = bat.AddComponent<BreakableBat>();
            breaks.requiredVelocity = 9f;
            breaks.addForceOnBreak = 3f;
            breaks.smashSound = CricketSoundBanks.Load(CricketSoundBanks.BatSmash);
            breaks.objectsToDisableOnWound.Add(whole);
            var freeze = bat.GetComponent<DisableBatPhysics>()!;
            const int pieces = 3;
            float piece = BladeLength / pieces;
            for (int i = 0; i < pieces; i++)
            {
                // pieces are only wood: a ball they touch has not been batted
                var p = new SceneObject("Piece " + (i + 1));
                p.transform.SetParent(bat.transform, false);
                p.transform.localPosition = new Vector3(0f, -HandleLength - piece * (i + 0.5f), 0f);
                p.transform.localRotation = Quaternion.Euler(0f, 0f, (i - 1) * 9f);
                p.AddComponent<BoxCollider>().size = new Vector3(Width, piece * 0.95f, 0.3f);
                var body = p.AddComponent<Rigidbody>();
                body.mass = 0.35f;
                p.AddComponent<Deparent>();
                AthleteLooks.Look(p, "Cricket/Blade", new Vector2(Width + 0.02f, piece), Vector2.zero, Cracked, CharacterSortingLayers.Front, 19);
                p.SetActive(false);
                breaks.objectsToEnableOnWound.Add(p);
                freeze.extraSceneObjects.Add(p);
            }
            return bat;
        }

        /// <summary>The bat's body, handle collider and grip, with the bat, its damager and the freezer.</summary>
        static SceneObject Root(string name, out Bat bat)
        {
            Register();
            var root = new SceneObject(name) { tag = Tags.BAT };
            var handle = root.AddComponent<BoxCollider>();
            handle.size = new Vector3(Width * 0.45f, HandleLength, 0.3f);
            handle.center = new Vector3(0f, -HandleLength * 0.5f, 0f);
            var body = root.AddComponent<Rigidbody>();
            body.mass = Mass;
            // the weight of every bat as one tuning value: heavier bats hit further and swing later
            root.AddComponent<MassAffector>()._massVariable = MassVariable();
            body.angularDrag = 0.3f;
            body.collisionDetectionMode = CollisionDetectionMode.ContinuousSpeculative;
            // the blade's weight sits well below the hands: the swing carries
            body.centerOfMass = new Vector3(0f, -Length * 0.6f, 0f);
            bat = root.AddComponent<Bat>();
            bat.ballBounceMultiplier = new Vector2(1.15f, 1.1f);
            var damager = root.AddComponent<Damager>();
            damager.velocityThreshold = 6f;
            damager.knockForceMultiplier = 1.5f;
            damager.causeTorqueOnKnock = true;
            damager.clashAgainstOtherDamager = true;
            damager.autoOwnerCharacter = true;
            // willow breaks a glass ball
            damager.ballDestructionPower = 1;
            // a ball hard enough on the willow knocks it out of the batsman's hands
            root.AddComponent<Disarmable>().requiredVelocity = DisarmSpeed;
            root.AddComponent<DisableBatPhysics>();
            Audio.SurfaceContent.AddBatSounds(root);
            AthleteLooks.Look(root, "Cricket/Handle", new Vector2(Width * 0.45f, HandleLength), new Vector2(0f, -HandleLength * 0.5f), Grip, CharacterSortingLayers.Front, 21);
            return root;
        }

        static void Blade(SceneObject owner, Color colour) =>
            AthleteLooks.Look(owner, "Cricket/Blade", new Vector2(Width, BladeLength), new Vector2(0f, BladeCentre), colour, CharacterSortingLayers.Front, 20);
    }
}
