using Engine;
using Game.Content.Characters;
using Game.Content.Spine;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// Two athletes, one per side, standing on the turf. Each side's button (the input settings' keys,
    /// or Left Shift / Right Shift without them) lets the uprights go for a wobble; K makes both limp.
    /// </summary>
    public static class CharacterTestScene
    {
        public const string Name = "CharacterTest";
        public const float SpawnX = 2.6f;
        public const KeyCode LimpKey = KeyCode.K;
        public const KeyCode StumbleKey = KeyCode.X;
        public const KeyCode WeakenKey = KeyCode.W;
        public const float KillStripX = 3.7f;
        public const float InBoundsHalfWidth = 4.6f;
        public const float TorqueZoneX = 0f;
        public const float MudX = 3.12f, MudTop = 0.6f;

        static readonly Color KillRed = new(0.85f, 0.2f, 0.18f, 0.85f), Swirl = new(0.55f, 0.45f, 0.95f, 0.28f),
            Mud = new(0.5f, 0.33f, 0.14f, 0.9f),
            Crate = new(0.62f, 0.42f, 0.22f, 1f);

        static readonly Color Sky = new(0.62f, 0.82f, 0.96f, 1f), Turf = new(0.38f, 0.7f, 0.33f, 1f),
            TurfEdge = new(0.5f, 0.8f, 0.4f, 1f), Crease = new(0.95f, 0.97f, 0.9f, 0.9f);

        public static void Build()
        {
            // the placeholder arena and its athletes, a little closer together
            GameRules rules = ArenaContent.BuildArena<GameRules>("CharacterTest Rules", GameType.None);
            rules.startInputLockDuration = 0f;
            rules.nextSceneName = "";
            rules.leftSpawnAnchor!.position = new Vector3(-SpawnX, 0f, 0f);
            rules.rightSpawnAnchor!.position = new Vector3(SpawnX, 0f, 0f);
            ViewportFitter? fitter = EngineObject.FindObjectOfType<ViewportFitter>();
            if (fitter)
            {
                // closer in than the arena's wide shot: this scene is about the bodies
                fitter!.transform.position = new Vector3(0f, 2.3f, -10f);
                fitter.UnitsSize = 10f;
                CameraShake? shake = fitter.GetComponent<CameraShake>();
                if (shake) shake!.ResetCenterPos();
            }

            ArenaContent.Caption("Hint", new Vector3(0f, -0.32f, 0f), 0.26f).text =
                "Shift: hop   X: stumble   W: weaken   K: limp   Bksp: kill all";
            var keys = new SceneObject("Keys").AddComponent<CharacterTestKeys>();
            keys.sceneObject.AddComponent<Dismember>();
            keys.sceneObject.AddComponent<MouseKnock>();
            CorpseContent.AddKeeper(0f);
            keys.bounds = BuildZones();
            keys.dropper = BuildDropper();
            Debug.DeveloperDiagnostics.WatchJointBreaks();
        }

        /// <summary>
        /// Red kill strips beyond each athlete's mark with a mud pool before each that drags a stumbling
        /// athlete down, the in-bounds box around the pitch and a purple twist zone in the middle where the
        /// two meet.
        /// </summary>
        static Collider BuildZones()
        {
            for (int side = -1; side <= 1; side += 2)
            {
                SceneObject strip = Zone("KillStrip", new Vector3(KillStripX * side, 0.25f, 0f), new Vector2(0.6f, 0.5f), KillRed);
                strip.AddComponent<KillOnTrigger>().searchForCharacterInParent = true;
            }
            SceneObject bounds = Zone("InBounds", new Vector3(0f, 4f, 0f), new Vector2(InBoundsHalfWidth * 2f, 12f), null);
            bounds.tag = Game.Spine.Tags.IN_BOUNDS;
            for (int side = -1; side <= 1; side += 2)
            {
                // the zone's origin is the mud's surface: the pull grows with the depth under it
                SceneObject mud = Zone("Mud", new Vector3(MudX * side, MudTop, 0f), new Vector2(0.46f, MudTop), Mud);
                mud.GetComponent<BoxCollider>()!.center = new Vector3(0f, -MudTop * 0.5f, 0f);
                mud.transform.GetChild(0).localPosition = new Vector3(0f, -MudTop * 0.5f, 0f);
                var sink = mud.AddComponent<GravityOnTrigger>();
                sink.downwardForce = new Vector3(0f, -14f, 0f);
                sink.falloff = 0.35f;
            }
            SceneObject twist = Zone("TorqueZone", new Vector3(TorqueZoneX, 1.6f, 0f), new Vector2(1.1f, 3.2f), Swirl);
            twist.AddComponent<TorqueOnTrigger>()._torquePerSecond = new ScriptableData.Variables.FloatReference(160f);
            return bounds.GetComponent<Collider>()!;
        }

        static SceneObject Zone(string name, Vector3 at, Vector2 size, Color? color)
        {
            var zone = new SceneObject(name);
            zone.transform.position = at;
            var box = zone.AddComponent<BoxCollider>();
            box.size = new Vector3(size.x, size.y, 4f);
            box.isTrigger = true;
            if (color.HasValue) Paint(zone, size, Vector2.zero, color.Value, -7);
            return zone;
        }

        /// <summary>A crate hanging above the middle that drops a ball or a bat on every press.</summary>
        static EquipmentDropper BuildDropper()
        {
            HitPropTemplates.Register();
            var box = new SceneObject("EquipmentBox");
            box.transform.position = new Vector3(0f, 3.9f, 0f);
            Paint(box, new Vector2(1.2f, 0.5f), Vector2.zero, Crate, 5);
            var dropper = box.AddComponent<EquipmentDropper>();
            dropper._size = new Vector3(0.5f, 0.1f, 0f);
            dropper._offset = new Vector3(0f, -0.45f, 0f);
            dropper._lateralSpeed = 3f;
            dropper._maxEquipment = 12;
            dropper._maxEquipmentBehaviour = MaxEquipmentBehaviour.RemoveOldest;
            dropper._equipment.Add(Templates.Get(HitPropTemplates.BallName)!);
            if (!Templates.IsRegistered(CrateName)) Templates.Register(CrateName, BuildCrate);
            dropper._equipment.Add(Templates.Get(CrateName)!);
            return dropper;
        }

        public const string CrateName = "CharacterTest/Crate";
        public const float CrateShakeScale = 0.06f;

        /// <summary>A small wooden crate that tumbles onto the athletes.</summary>
        static SceneObject BuildCrate()
        {
            var crate = new SceneObject(CrateName);
            crate.AddComponent<BoxCollider>().size = new Vector3(0.34f, 0.34f, 0.34f);
            crate.AddComponent<Rigidbody>().mass = 1.5f;
            // a crate landing on an athlete jolts the view; a crate on the turf or on a ball does not.
            // Its impulse runs to a dozen or so, so it is scaled well down to a jolt, not a quake
            crate.AddComponent<ScreenShakeOnCollision>().impulseMagnitudeScale = CrateShakeScale;
            Paint(crate, new Vector2(0.34f, 0.34f), Vector2.zero, Crate, 18);
            Paint(crate, new Vector2(0.3f, 0.05f), Vector2.zero, new Color(0.42f, 0.27f, 0.12f, 1f), 19);
            return crate;
        }

        /// <summary>A wide strip of turf on the ground layer, with a pale crease line where the athletes stand.</summary>
        public static SceneObject BuildGround()
        {
            var ground = new SceneObject("ground") { layer = Game.Spine.Layers.GROUND_INT };
            ground.transform.position = new Vector3(0f, -2f, 0f);
            ground.AddComponent<BoxCollider>().size = new Vector3(400f, 4f, 4f);
            Paint(ground, new Vector2(400f, 4f), Vector2.zero, Turf, -10);
            Paint(ground, new Vector2(400f, 0.12f), new Vector2(0f, 1.94f), TurfEdge, -9);
            Paint(ground, new Vector2(7f, 0.06f), new Vector2(0f, 1.8f), Crease, -8);
            return ground;
        }

        static void Paint(SceneObject owner, Vector2 size, Vector2 at, Color color, int order)
        {
            if (!ProceduralSprites.IsRegistered("CharacterTest/Turf"))
                ProceduralSprites.Register("CharacterTest/Turf", new SpriteRecipe { shape = SpriteShape.Rectangle, width = 16, height = 16, pixelsPerUnit = 16 });
            var look = new SceneObject("look");
            look.transform.SetParent(owner.transform, false);
            look.transform.localPosition = new Vector3(at.x, at.y, 0f);
            var r = look.AddComponent<SpriteRenderer>();
            r.sprite = ProceduralSprites.Get("CharacterTest/Turf");
            Vector3 b = r.sprite!.bounds.size;
            look.transform.localScale = new Vector3(size.x / b.x, size.y / b.y, 1f);
            r.color = color;
            r.sortingOrder = order;
        }

        /// <summary>An athlete at the side's mark without the rules, as they would spawn one.</summary>
        public static Character Spawn(int side)
        {
            var template = Templates.Get(AthleteTemplate.Name)!.GetComponent<Character>()!;
            var character = EngineObject.Instantiate(template, new Vector3(SpawnX * side, 0f, 0f), Quaternion.identity);
            character.playerSide = side;
            return character;
        }

        /// <summary>Hands the athlete's presses to the equipment box.</summary>
        public sealed class DropOnPress : Behaviour, IInputListener
        {
            public EquipmentDropper? dropper;
            public Collider? bounds;

            public void OnPress(int side)
            {
                if (dropper) dropper!.OnPress(side);
            }

            public void OnHold(int side) { }

            public void OnRelease(int side) { }
        }

        /// <summary>The scene's own keys: Shift presses where no input settings are loaded, and K for limp.</summary>
        public sealed class CharacterTestKeys : Behaviour
        {
            public Character? left, right;
            public EquipmentDropper? dropper;
            public Collider? bounds;

            protected override void OnUpdate()
            {
                if (!left || !right) FindAthletes();
                if (InputWrapper.ActiveInputSettings == null)
                {
                    Drive(left, KeyCode.LeftShift);
                    Drive(right, KeyCode.RightShift);
                }
                if (Input.GetKeyDown(LimpKey))
                {
                    if (left) left!.MakeLimp();
                    if (right) right!.MakeLimp();
                }
                if (Input.GetKeyDown(StumbleKey) && left)
                {
                    CharacterLeap? leap = left!.GetComponent<CharacterLeap>();
                    if (leap) leap!.ForceFallOver(1);
                }
                if (Input.GetKeyDown(WeakenKey))
                {
                    // weak enough that the head meeting the turf kills
                    if (left) left!.MakeLimper(0.5f);
                    if (right) right!.MakeLimper(0.5f);
                }
            }



            void FindAthletes()
            {
                GameRules? rules = GameRules.Instance;
                if (!rules) return;
                if (!left && rules!.leftCharacter)
                {
                    left = rules.leftCharacter;
                    AthleteShadow.Under(left!, 0f);
                    Arm(left!);
                }
                if (!right && rules!.rightCharacter)
                {
                    right = rules.rightCharacter;
                    AthleteShadow.Under(right!, 0f);
                    Arm(right!);
                }
            }

            /// <summary>Leaving the pitch kills, the zones spare the boots, and every press rains a prop.</summary>
            void Arm(Character c)
            {
                // a boot in a red strip or the mud is no fall: only the body going in counts
                foreach (string foot in new[] { "backfoot", "frontfoot" })
                {
                    Transform? boot = c.transform.Find(foot);
                    if (boot && !boot!.GetComponent<IgnoreKillTrigger>()) boot.sceneObject.AddComponent<IgnoreKillTrigger>();
                }
                if (c.torsoRigidbody)
                {
                    var watch = c.torsoRigidbody!.sceneObject.AddComponent<KillOnOutOfBounds>();
                    watch.character = c;
                    // the athlete was already inside when it spawned: that entry came before the watcher
                    if (bounds && bounds!.bounds.Contains(c.torsoRigidbody.position)) watch.boundsColliders.Add(bounds);
                }
                if (!dropper || !c.inputReceiver) return;
                c.sceneObject.AddComponent<DropOnPress>().dropper = dropper;
                c.inputReceiver!.Setup();
            }

            static void Drive(Character? character, KeyCode key)
            {
                if (!character || !character!.inputReceiver || !character.inputReceiver!.enabled) return;
                int side = character.playerSide;
                if (Input.GetKeyDown(key)) character.inputReceiver.OnPress(side);
                if (Input.GetKeyUp(key)) character.inputReceiver.OnRelease(side);
            }
        }
    }
}
