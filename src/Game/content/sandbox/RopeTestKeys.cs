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

        /// <summary>The athletes' sash, in the team's second colour.</summary>
        public static Character Dress(Character c, Team? team)
        {
            PatchColorizer? sash = Characters.AthleteSash.Wear(c.transform, 2);
            if (sash && team) sash!.SetClothingColors(team!.teamColor1, team.teamColor2, team.teamColor3, false);
            return c;
        }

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
