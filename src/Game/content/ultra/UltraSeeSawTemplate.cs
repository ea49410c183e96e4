using Engine;
using Game.Content.Characters;
using Game.Content.Olympics;
using Game.Content.Spine;

namespace Game.Content.Ultra
{
    /// <summary>
    /// The see-saw interlude: two wrestlers sit astride a beam on a post, gripping it in front of them. Every
    /// press rocks the beam the presser's way; the seats turn fragile after a second, and whoever is thrown
    /// off (or kicked out) loses. Also the interludes' half-time card: it holds the buttons for its title,
    /// gear rains on the side behind in games, and once its time is up the next game starts anyway.
    /// </summary>
    public static class UltraSeeSawTemplate
    {
        public const string Name = "Ultra/See-Saw";
        public const string SeeSaw = "SeeSaw", SeeSawRound = "SeeSaw Round", PinataRound = "Pinata Round";
        public const float BeamY = 1.3f, TiltLimit = 14f, BeamLength = 3.9f, BeamThickness = 0.14f, BeamMass = 5f;
        /// <summary>Where the wrestlers sit: over the interlude's spawn points.</summary>
        public const float SeatX = UltraInterludeScenes.PinataSpawnX;
        public const float HandX = 0.95f, HandY = 0.06f;
        public const float DropperY = 5.2f, DropDelay = 2.5f, DropEvery = 0.45f;
        public const int MaxGear = 14;

        static readonly Color Wood = new(0.72f, 0.48f, 0.26f, 1f), Post = new(0.45f, 0.3f, 0.18f, 1f),
            Handle = new(0.95f, 0.85f, 0.55f, 1f), Card = new(0.12f, 0.1f, 0.2f, 0.85f), Gold = new(1f, 0.82f, 0.2f, 1f);

        /// <summary>The two rounds the first interlude draws from: the piñata or the see-saw, each with its props.</summary>
        public static void RegisterRounds(string folder)
        {
            if (Resources.IsRegistered(folder + SeeSawRound)) return;
            Resources.Register(folder + PinataRound, () =>
            {
                var round = new CombinedGameModifier { name = PinataRound, uiName = UltraInterludeScenes.Pinata };
                round.modifiers.Add(Resources.Load<VictoryConditionModifier>(folder + UltraInterludeScenes.Pinata)!);
                round.modifiers.Add(new AddPropModifier { name = "Pinata Prop", prop = UltraPinataTemplate.Get().sceneObject, spawnRelativeTo = SpawnRelativeTo.WorldOrigin });
                return round;
            });
            Resources.Register(folder + SeeSawRound, () =>
            {
                var round = new CombinedGameModifier { name = SeeSawRound, uiName = SeeSaw };
                round.modifiers.Add(Resources.Load<VictoryConditionModifier>(folder + SeeSaw)!);
                OlympicWrestler wrestler = WrestlerTemplate.Get();
                round.modifiers.Add(new CharacterReplacementModifier { name = "Wrestlers", leftCharacterTemplate = wrestler, rightCharacterTemplate = wrestler });
                round.modifiers.Add(new AddPropModifier { name = "See-Saw Prop", prop = Get(), spawnRelativeTo = SpawnRelativeTo.WorldOrigin });
                return round;
            });
        }

        /// <summary>Makes the interlude draw the piñata or the see-saw, one chance in two.</summary>
        public static void DrawWithPinata(GameRules rules, string folder)
        {
            rules.gameModifiers.weightedItems.Clear();
            rules.gameModifiers.weightedItems.Add(new WeightedGameModifierItem { item = Resources.Load<CombinedGameModifier>(folder + PinataRound), weight = 1f });
            rules.gameModifiers.weightedItems.Add(new WeightedGameModifierItem { item = Resources.Load<CombinedGameModifier>(folder + SeeSawRound), weight = 1f });
        }

        public static SceneObject Get()
        {
            if (!Templates.IsRegistered(Name)) Templates.Register(Name, Build);
            return Templates.Get(Name)!;
        }

        static SceneObject Build()
        {
            HitPropTemplates.Register();
            var root = new SceneObject("See-Saw");
            var post = new SceneObject("Post");
            post.transform.SetParent(root.transform, false);
            post.transform.localPosition = new Vector3(0f, BeamY * 0.5f, 0f);
            ArenaContent.Look(post, ProceduralSprites.Names.Triangle, new Vector2(0.7f, BeamY + 0.05f), Post, -3);

            var beam = new SceneObject("Beam");
            beam.transform.SetParent(root.transform, false);
            beam.transform.localPosition = new Vector3(0f, BeamY, 0f);
            var box = beam.AddComponent<BoxCollider>();
            box.size = new Vector3(BeamLength, BeamThickness, 0.4f);
            var body = beam.AddComponent<Rigidbody>();
            body.mass = BeamMass;
            body.angularDrag = 0.5f;
            body.neverSleep = true;
            // pinned to the world at the top of the post: it only rocks
            var hinge = beam.AddComponent<ConfigurableJoint>();
            hinge.xMotion = hinge.yMotion = hinge.zMotion = ConfigurableJointMotion.Locked;
            hinge.angularXMotion = hinge.angularYMotion = ConfigurableJointMotion.Locked;
            // high enough, and stopped short enough, that the riders' feet never reach the turf
            hinge.angularZMotion = ConfigurableJointMotion.Limited;
            hinge.angularZLimit = new SoftJointLimit(TiltLimit);
            ArenaContent.Look(beam, ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(BeamLength, BeamThickness), Wood, 2);
            for (int side = -1; side <= 1; side += 2)
                UltraEnvironments.Shape(beam, side < 0 ? "Left Handle" : "Right Handle", ProceduralSprites.Names.Capsule,
                    new Vector2(side * HandX, HandY + 0.06f), new Vector2(0.1f, 0.26f), Handle, 3);

            // the grip: both wrestlers' hands on the handles, no torso joint (the seat holds the hips)
            var grip = beam.AddComponent<UltraCenterOfMass>();
            grip.ignoreTorsoJoint = true;
            grip.pointLeftGrip = grip.finalpointLeftGrip = new Vector3(-HandX, HandY, 0f);
            grip.pointRightGrip = grip.finalPointRightGrip = new Vector3(HandX, HandY, 0f);
            var seeSaw = beam.AddComponent<UltraCricketSeeSaw>();
            seeSaw.colliders = new Collider[] { box };
            seeSaw.pointLeftGrip = new Vector3(-SeatX, BeamThickness * 0.5f, 0f);
            seeSaw.pointRightGrip = new Vector3(SeatX, BeamThickness * 0.5f, 0f);
            beam.AddComponent<UltraSeeSawReferee>();
            return root;
        }

        /// <summary>
        /// The half-time card of an interlude, whatever its mini-game, and the crate over the pitch that the panel
        /// sends to the side behind in games; after the display time it calls the next game itself.
        /// </summary>
        public static UltraCricketHalfTimePanel BuildPanel(string titleKey, float displayTime, string nextScene)
        {
            HitPropTemplates.Register();
            var root = new SceneObject("Half-Time");
            var panelObject = new SceneObject("Half-Time Panel");
            panelObject.transform.SetParent(root.transform, false);
            var panel = panelObject.AddComponent<UltraCricketHalfTimePanel>();
            panel._nextSceneName = nextScene;
            panel._displayTime = displayTime;

            var card = new SceneObject("Canvas");
            card.transform.SetParent(panelObject.transform, false);
            // on the turf under the riders, clear of the instruction over them and the story line below
            card.transform.localPosition = new Vector3(0f, -0.32f, 0f);
            ArenaContent.Look(card, ProceduralSprites.Names.RoundedRect, new Vector2(5.2f, 0.6f), Card, 40);
            WorldText title = ArenaContent.Caption("Title", Vector3.zero, 0.36f);
            title.transform.SetParent(card.transform, false);
            title.transform.localPosition = Vector3.zero;
            title.text = UltraCricketScene.Text(titleKey);
            title.color = Gold;
            title.sortingOrder = 41;
            panel._canvas = card;
            panel._animationLeft = Cheer(panelObject, "Left Cheer", -1);
            panel._animationRight = Cheer(panelObject, "Right Cheer", 1);

            var crate = new SceneObject("Gear Crate");
            crate.transform.SetParent(root.transform, false);
            crate.transform.localPosition = new Vector3(0f, DropperY, 0f);
            var dropper = crate.AddComponent<EquipmentDropper>();
            dropper._size = new Vector3(0.6f, 0.1f, 0f);
            dropper._lateralSpeed = 1.5f;
            dropper._maxEquipment = MaxGear;
            dropper._autoStart = true;
            dropper._autoDropDelay = DropDelay;
            dropper._autoDropTime = DropEvery;
            dropper._autoDropVariation = 0.15f;
            dropper._equipment.Add(Templates.Get(HitPropTemplates.BallName)!);
            dropper._equipment.Add(Templates.Get(HitPropTemplates.BatName)!);
            panel._equipmentDropper = dropper;
            return panel;
        }

        // a gold star that springs up over the leader's half and settles
        static ClipPlayer Cheer(SceneObject parent, string name, int side)
        {
            var cheer = new SceneObject(name);
            cheer.transform.SetParent(parent.transform, false);
            var star = new SceneObject("Star");
            star.transform.SetParent(cheer.transform, false);
            star.transform.localPosition = new Vector3(side * 3.2f, -2f, 0f);
            ArenaContent.Look(star, ProceduralSprites.Names.OutlinedCircle, new Vector2(0.8f, 0.8f), Gold, 42);
            var clips = cheer.AddComponent<ClipPlayer>();
            clips.playAutomatically = false;
            var y = new AnimationCurve(new Keyframe(0f, -2f), new Keyframe(0.5f, 3.3f), new Keyframe(0.8f, 2.9f), new Keyframe(1.1f, 3.1f));
            clips.clip = new AnimationClip(name).LocalPosition("Star", null, y);
            clips.AddClip(clips.clip!);
            return clips;
        }
    }
}
