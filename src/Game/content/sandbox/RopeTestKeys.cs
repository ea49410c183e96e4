using Engine;

namespace Game.Content.Sandbox
{
    /// <summary>Gives each arena athlete a grabbing hand at the end of both arms and a sash in its team's colour, and Shift presses where no input settings are loaded.</summary>
    public sealed class RopeTestKeys : Behaviour
    {
        public const float HandRadius = 0.06f;
        public Character? left, right;

        protected override void OnUpdate()
        {
            if (!left || !right) FindAthletes();
            if (InputWrapper.ActiveInputSettings != null) return;
            Drive(left, KeyCode.LeftShift);
            Drive(right, KeyCode.RightShift);
        }

        void FindAthletes()
        {
            GameRules? rules = GameRules.Instance;
            if (!rules) return;
            if (!left && rules!.leftCharacter) left = Dress(Arm(rules.leftCharacter!), rules.defaultLeftTeam);
            if (!right && rules!.rightCharacter) right = Dress(Arm(rules.rightCharacter!), rules.defaultRightTeam);
        }

        public static Character Arm(Character c)
        {
            // the computer's athlete gives up after a while to end a quiet round; this one has no end
            AIController? ai = c.GetComponent<AIController>();
            if (ai) ai!.autoKillTimer = 0f;
            var grab = c.sceneObject.AddComponent<GrabOnPress>();
            AddHand(c, "frontlowerarm", grab);
            AddHand(c, "backlowerarm", grab);
            if (c.inputReceiver) c.inputReceiver!.Setup();
            return c;
        }

        /// <summary>A sash from the shoulder across the chest to the hip, stretching as the body bends, in the team's second colour.</summary>
        public static Character Dress(Character c, Team? team)
        {
            Transform? torso = c.transform.Find("torso"), hips = c.transform.Find("lowertorso");
            if (!torso || !hips) return c;
            var sash = new SceneObject("sash");
            sash.SetActive(false);
            sash.transform.SetParent(c.transform, false);
            var constraint = sash.AddComponent<PatchConstraint>();
            Pin(constraint, torso!, -0.15f, 0.13f);
            Pin(constraint, torso!, -0.05f, 0.21f);
            Pin(constraint, hips!, 0.14f, -0.03f);
            Pin(constraint, hips!, 0.12f, -0.13f);
            var builder = sash.AddComponent<PatchBuilder>();
            builder.Closed = true;
            builder.Steps = 4;
            builder.Material = new Material(Shader.VertexColorName);
            builder.SortingLayer = SortingLayer.NameToID(Characters.CharacterSortingLayers.Mid);
            builder.SortingOrder = 6;
            var gradient = new Gradient();
            // a little shade toward the hip, so it reads as cloth over a round chest
            gradient.SetKeys(new[] { new GradientColorKey(Color.white, 0f), new GradientColorKey(new Color(0.72f, 0.72f, 0.72f, 1f), 1f) },
                new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f) });
            builder.Gradient = gradient;
            builder.GradientStart = new Vector3(0f, 1.6f, 0f);
            builder.GradientEnd = new Vector3(0f, 0.9f, 0f);
            constraint._patchBuilder = builder;
            var colorizer = sash.AddComponent<PatchColorizer>();
            colorizer._patchBuilder = builder;
            colorizer._colorIndex = 2;
            if (team) colorizer.SetClothingColors(team!.teamColor1, team.teamColor2, team.teamColor3, false);
            else builder.Color = Color.white;
            sash.SetActive(true);
            return c;
        }

        static void Pin(PatchConstraint constraint, Transform part, float x, float y)
            => constraint._transforms.Add(new PatchConstraint.ConstraintTransform
            {
                transform = part,
                localPoint = new PatchBuilder.Point(new Vector3(x, y, 0f), default, default, BezierType.Vector),
            });

        static void AddHand(Character c, string limbName, GrabOnPress grab)
        {
            Transform? limb = c.transform.Find(limbName);
            if (!limb) return;
            var hand = new SceneObject("hand");
            hand.transform.SetParent(limb, false);
            // the wrist end of the forearm
            hand.transform.localPosition = new Vector3(0f, -0.17f, 0f);
            hand.AddComponent<SphereCollider>().radius = HandRadius;
            grab.hands.Add(hand.AddComponent<Grabber>());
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
