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

            ArenaContent.Caption("Hint", new Vector3(0f, -0.32f, 0f), 0.26f).text = "Shift: wobble    K: go limp    F5: next round";
            new SceneObject("Keys").AddComponent<CharacterTestKeys>();
        }

        /// <summary>A wide strip of turf on the ground layer, with a pale crease line where the athletes stand.</summary>
        public static SceneObject BuildGround()
        {
            if (!ProceduralSprites.IsRegistered("CharacterTest/Turf"))
                ProceduralSprites.Register("CharacterTest/Turf", new SpriteRecipe { shape = SpriteShape.Rectangle, width = 16, height = 16, pixelsPerUnit = 16 });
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

        /// <summary>The scene's own keys: Shift presses where no input settings are loaded, and K for limp.</summary>
        public sealed class CharacterTestKeys : Behaviour
        {
            public Character? left, right;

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
            }

            void FindAthletes()
            {
                GameRules? rules = GameRules.Instance;
                if (!rules) return;
                if (!left && rules!.leftCharacter)
                {
                    left = rules.leftCharacter;
                    AthleteShadow.Under(left!, 0f);
                }
                if (!right && rules!.rightCharacter)
                {
                    right = rules.rightCharacter;
                    AthleteShadow.Under(right!, 0f);
                }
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
