/*
 * Builds join screens in code. Register files a build delegate for each row of Modes; when one
 * runs, Build picks the manager type and BuildScreen lays out the camera, pitch, bars, texts and
 * markers around it. Other code can take the same path through the public BuildScreen, passing its
 * own look and set-up callback. A side is an int, -1 for left and 1 for right, so it doubles as
 * the sign of an x position. The manager stays inactive until its fields, relays and callback are
 * done, and that order must hold.
 */
using System.Collections.Generic;
using Engine;
using Framework;
using Platform.Localisation;
using Game.Content.Characters;
using Game.Spine;
using SoundManager;
using Scenes = Game.Spine.Scenes;

namespace Game.Content.Spine
{
    /// <summary>
    /// The seven plain join screens (the olympic one lights torches instead): a mode's sky over a pitch split in the two side colours, an idle athlete on
    /// each half, a bar per half that fills while that side's button is held, and a computer marker that
    /// hangs from the head of the side the computer will take.
    /// </summary>
    public static class JoinContent
    {
        public const string QuantumScenesPath = "Join/Quantum Scenes";
        public const string SelectSoundPath = "SoundBanks/JoinSelect";
        /// <summary>
        /// Each bar is 5.6 wide and starts at the middle of the pitch, so the two together span x =
        /// -5.6 to 5.6 at y = -0.6. Half and Fill both use these sizes, which keeps a bar and its
        /// backing aligned.
        /// </summary>
        public const float FillRate = 0.8f, BarWidth = 5.6f, BarHeight = 0.5f, BarY = -0.6f;

        static readonly Color Ink = new(0.1f, 0.09f, 0.14f, 1f);

        /// <summary>
        /// The scene name is read only by Register; the public BuildScreen passes an empty one
        /// because its caller already has a scene to fill.
        /// </summary>
        readonly record struct Mode(string scene, GameType type, string titleKey, Color sky, Color turf, bool simulateSharing);

        /// <summary>
        /// One row makes one scene, so a further plain screen needs only a row here, unless it
        /// wants its own manager type, which Build chooses.
        /// </summary>
        static readonly Mode[] Modes =
        {
            new(Scenes.JOIN_BRAMBLEWICK, GameType.Bramblewick, "MODE_BRAMBLEWICK", new(0.98f, 0.78f, 0.45f, 1f), new(0.55f, 0.5f, 0.25f, 1f), false),
            new(Scenes.JOIN_ASHES_WORLD_CUP, GameType.TheAshesWorldCup, "MODE_WORLD_CUP", new(0.45f, 0.75f, 0.98f, 1f), new(0.33f, 0.66f, 0.3f, 1f), false),
            new(Scenes.JOIN_WORLD_WAR, GameType.WorldWar, "MODE_WORLD_WAR", new(0.62f, 0.66f, 0.58f, 1f), new(0.42f, 0.45f, 0.3f, 1f), false),
            new(Scenes.JOIN_ENGLAND_PREMIER_LEAGUE, GameType.EnglandPremierLeague, "MODE_PREMIER_LEAGUE", new(0.35f, 0.3f, 0.62f, 1f), new(0.25f, 0.6f, 0.35f, 1f), false),
            new(Scenes.JOIN_QUANTUM_CRICKET, GameType.QuantumCricket, "MODE_QUANTUM", new(0.12f, 0.1f, 0.3f, 1f), new(0.3f, 0.2f, 0.5f, 1f), false),
            new(Scenes.JOIN_ROYAL_BADMINTON, GameType.RoyalBadminton, "MODE_BADMINTON", new(0.85f, 0.62f, 0.85f, 1f), new(0.4f, 0.62f, 0.35f, 1f), false),
            new(Scenes.JOIN_ULTRA_CRICKET, GameType.UltraCricket, "MODE_ULTRA", new(0.95f, 0.45f, 0.25f, 1f), new(0.3f, 0.55f, 0.28f, 1f), false),
        };

        /// <summary>The challenge scenes a quantum game walks, in order, once the tutorial is done.</summary>
        public static readonly string[] QuantumScenes =
        {
            Scenes.CHALLENGE_DARK_AGE, Scenes.CHALLENGE_BOXING, Scenes.CHALLENGE_TEA_DRINKING, Scenes.CHALLENGE_SNAKE_AGE,
            Scenes.CHALLENGE_AMERICAN_FOOTBOWLING, Scenes.CHALLENGE_LASER_AGE, Scenes.CHALLENGE_BEACH_BALL, Scenes.CHALLENGE_CRAB_AGE,
            Scenes.CHALLENGE_BATTING, Scenes.CHALLENGE_QUANTUM_TINY, Scenes.CHALLENGE_TREX, Scenes.CHALLENGE_NINJAS,
            Scenes.CHALLENGE_WORLD_WAR, Scenes.CHALLENGE_QUANTUM_SLENDER, Scenes.CHALLENGE_QUEENS, Scenes.CHALLENGE_QUANTUM_GIANT,
            Scenes.CHALLENGE_RANDOM, Scenes.CHALLENGE_HORSIES, Scenes.CHALLENGE_GRENADES,
            // the last challenge won, the mode is knighted
            Scenes.KNIGHTING_QUANTUM,
        };

        /// <summary>Registers the assets and replaces the join placeholders in the build list.</summary>
        public static void Register()
        {
            RegisterAssets();
            foreach (Mode mode in Modes)
            {
                // The delegate below captures this iteration's row, so each scene is built with
                // its own mode rather than the last one in the table.
                Mode m = mode;
                // The namespace is spelled out because plain Scenes is aliased to
                // Game.Spine.Scenes, the scene names. Only a delegate is handed over, so Build
                // runs when that is invoked.
                Engine.Scenes.Register(m.scene, () => Build(m));
            }
        }

        /// <summary>
        /// Runs from Register and again for each screen built, so it has to bear repetition: the
        /// two registrations made here first check whether their path is taken, and the two calls
        /// into other classes must stay repeatable as well.
        /// </summary>
        internal static void RegisterAssets()
        {
            ArenaContent.RegisterAssets();
            HitPropTemplates.Register();
            if (!Resources.IsRegistered(QuantumScenesPath))
                Resources.Register(QuantumScenesPath, () =>
                {
                    var list = new QuantumScenesList { name = "Quantum Scenes" };
                    // Added in array order, which is the order the game walks them, so reordering
                    // QuantumScenes reorders the mode.
                    foreach (string scene in QuantumScenes) list.scenes.Add(new SceneReference(scene));
                    return list;
                });
            if (!Resources.IsRegistered(SelectSoundPath))
                Resources.Register<SoundBank>(SelectSoundPath, () =>
                {
                    // Defaults go in first so that the clip and volume set after them stand. Both
                    // ends of the volume range are 0.8, which leaves it no spread.
                    var bank = new EffectSoundBank { name = "JoinSelect" };
                    bank.ApplyDefaultValues();
                    bank.SetClips(new AudioClip?[] { Sounds.SoundLibrary.Get("ui_click") });
                    bank._volumeRange = new Framework.FloatRange(0.8f, 0.8f);
                    return bank;
                });
        }

        /// <summary>
        /// Only the ultra mode has its own manager type and a callback; the other rows share
        /// JoinGameManager and pass null, which BuildScreen skips.
        /// </summary>
        static void Build(Mode mode)
        {
            if (mode.type == GameType.UltraCricket) BuildScreen<UltraCricketJoinGameManager>(mode, UltraJoin);
            else BuildScreen<JoinGameManager>(mode, null);
        }

        /// <summary>A join screen of a mode's look with its own manager, set up by the caller before it wakes.</summary>
        public static T BuildScreen<T>(string titleKey, GameType type, Color sky, Color turf, System.Action<T>? configure) where T : JoinGameManager =>
            BuildScreen(new Mode("", type, titleKey, sky, turf, false), configure);

        static T BuildScreen<T>(Mode mode, System.Action<T>? configure) where T : JoinGameManager
        {
            // Repeated here because the public overload can be called without Register having run,
            // and the loads further down need these paths.
            RegisterAssets();
            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.transform.position = new Vector3(0f, Effects.CameraRigTemplate.Height, Effects.CameraRigTemplate.Distance);
            cam.AddComponent<Camera>().backgroundColor = mode.sky;
            cam.AddComponent<ViewportFitter>().UnitsSize = Effects.CameraRigTemplate.UnitsSize;

            ArenaContent.BuildGround(mode.turf);
            Half("Left Half", -1, mode.turf);
            Half("Right Half", 1, mode.turf);

            var left = new SceneObject("Left Spawn Anchor");
            left.transform.position = new Vector3(-ArenaContent.SpawnX, 0f, 0f);
            var right = new SceneObject("Right Spawn Anchor");
            right.transform.position = new Vector3(ArenaContent.SpawnX, 0f, 0f);

            // the manager is built inactive so that its fields are in place before it wakes
            var managerObject = new SceneObject("Join Game Manager");
            // AddComponent on an active object would wake the manager at once, before the
            // assignments that follow.
            managerObject.SetActive(false);
            T join = managerObject.AddComponent<T>();
            join.gameType = mode.type;
            // Both sides draw on the same athlete template. The null-forgiving marks check
            // nothing, so this template and the bat and ball must be registered, with their
            // components, before a screen is built.
            Character athlete = Templates.Get(AthleteTemplate.Name)!.GetComponent<Character>()!;
            join.leftCharacterTemplates.Add(athlete);
            join.rightCharacterTemplates.Add(athlete);
            join.batTemplates.Add(Templates.Get(HitPropTemplates.BatName)!.GetComponent<Bat>()!);
            join.ballTemplates.Add(Templates.Get(HitPropTemplates.BallName)!.GetComponent<Ball>()!);
            join.leftSpawnAnchor = left.transform;
            join.rightSpawnAnchor = right.transform;
            join.leftSidePitchFill = Fill("Left Side Pitch Fill", -1);
            join.rightSidePitchFill = Fill("Right Side Pitch Fill", 1);
            join.joinFillRate = FillRate;
            join.leftAIIcon = Icon("Left AI Icon", -1);
            join.rightAIIcon = Icon("Right AI Icon", 1);
            // The bank is registered and loaded as a SoundBank, then narrowed; a bank of another
            // kind under this path would give null here instead of an exception.
            join.selectButtonSound = Resources.Load<SoundBank>(SelectSoundPath) as EffectSoundBank;
            join.quantumScenesList = Resources.Load<QuantumScenesList>(QuantumScenesPath);
            join.SimulateControllerSharing = mode.simulateSharing;

            WorldText title = ArenaContent.Caption("Mode Title", new Vector3(0f, 5f, 0f), 0.7f);
            title.text = Localization.GetOrKey(mode.titleKey);
            title.outlineColor = Ink;
            WorldText hold = ArenaContent.Caption("Standalone Title Text", new Vector3(0f, 4.2f, 0f), 0.5f);
            hold.text = Localization.GetOrKey("JOIN_HOLD_TO_BEGIN");
            hold.outlineColor = Ink;
            join.standaloneTitleText = hold.sceneObject;
            join.scroller = Scroller(mode.sky);
            WorldText hint = ArenaContent.Caption("Hint", new Vector3(0f, 3.55f, 0f), 0.3f);
            hint.text = Localization.GetOrKey("JOIN_HINT");
            hint.outlineColor = Ink;

            // the screen hears both sides' buttons; each athlete keeps its own receiver
            Relay(managerObject, "Left Join Input", -1, join);
            Relay(managerObject, "Right Join Input", 1, join);
            // Runs after the shared fields are set, so a caller can override any of them, and
            // before the manager wakes, so it sees the final values.
            configure?.Invoke(join);
            // The relays are children of this object, so they wake together with the manager,
            // their join and side already filled in.
            managerObject.SetActive(true);
            JoinHintContent.Build(join);

            InputContent.AddInputManager();
            return join;
        }

        const int ScrollerBands = 10;
        const float BandWidth = 1.4f, BandTilt = 20f;

        // slanted bands in the two side colours across the sky, switched on when the countdown starts
        static ScrollBackgroundColors Scroller(Color sky)
        {
            // The root stays active while its bands are switched off one by one, so the scroller
            // component itself is awake from the start.
            var root = new SceneObject("Background Scroller");
            var scroller = root.AddComponent<ScrollBackgroundColors>();
            scroller.scrollInterval = 0.1f;
            var bands = new SpriteRenderer?[ScrollerBands];
            for (int i = 0; i < ScrollerBands; i++)
            {
                var band = new SceneObject("Band " + i);
                band.transform.SetParent(root.transform, false);
                // Centres the row on x = 0 with 1.4 * 1.5 = 2.1 between centres: band 0 sits at
                // -4.5 * 2.1 = -9.45 and band 9 at 9.45.
                band.transform.position = new Vector3((i - (ScrollerBands - 1) * 0.5f) * BandWidth * 1.5f, 3f, 0f);
                band.transform.rotation = Quaternion.Euler(0f, 0f, BandTilt);
                // Even bands lean to the left side's colour and odd ones to the right's, each 45%
                // of the way from the sky colour.
                Color tint = Color.Lerp(sky, SideColour(i % 2 == 0 ? -1 : 1), 0.45f);
                bands[i] = ArenaContent.Look(band, ProceduralSprites.Names.Square, new Vector2(BandWidth, 12f), tint, -12);
                band.SetActive(false);
            }
            scroller.backgroundRenderers = bands;
            return scroller;
        }

        // the ultra screen dresses its two athletes in the match's team colours
        static void UltraJoin(UltraCricketJoinGameManager join)
        {
            // Set through the callback, so both teams are in place before the manager wakes.
            join.defaultLeftTeam = Resources.Load<Team>(ArenaContent.LeftTeamPath);
            join.defaultRightTeam = Resources.Load<Team>(ArenaContent.RightTeamPath);
        }

        /// <summary>A receiver for one side's button that hands it to the join screen.</summary>
        public static void Relay(SceneObject parent, string name, int side, JoinGameManager join)
        {
            // Pass an inactive parent, as BuildScreen does: under an active one each component
            // would wake on being added, before its join or inputSide is set.
            var obj = new SceneObject(name);
            obj.transform.SetParent(parent.transform, false);
            obj.AddComponent<JoinInputRelay>().join = join;
            obj.AddComponent<InputReceiver>().inputSide = side;
        }

        // the half of the pitch a side joins, in a pale wash of its colour
        static void Half(string name, int side, Color turf)
        {
            var half = new SceneObject(name);
            // Centred at x = -2.8 or 2.8, the same middle as the full bar. The extra 0.1 in each
            // dimension leaves a 0.05 rim around it.
            half.transform.position = new Vector3(side * BarWidth * 0.5f, BarY, 0f);
            // Two blends: a quarter of the side's colour into the turf, then 35% ink, so the empty
            // track stays darker than the wash alone and the bar stands out.
            Color wash = Color.Lerp(turf, SideColour(side), 0.25f);
            ArenaContent.Look(half, ProceduralSprites.Names.RoundedRect, new Vector2(BarWidth + 0.1f, BarHeight + 0.1f), Color.Lerp(wash, Ink, 0.35f), -8);
        }

        // the bar grows from the middle of the pitch out towards its side's edge
        static Transform Fill(string name, int side)
        {
            // The returned object is a pivot at x = 0 and the bar is its child, offset by half its
            // width. Scaling the pivot in x therefore moves only the outer end: on the right,
            // scale 1 covers 0 to 5.6 and scale 0.5 covers 0 to 2.8.
            var fill = new SceneObject(name);
            fill.transform.position = new Vector3(0f, BarY, 0f);
            var bar = new SceneObject("Bar");
            bar.transform.SetParent(fill.transform, false);
            bar.transform.localPosition = new Vector3(side * BarWidth * 0.5f, 0f, 0f);
            ArenaContent.Look(bar, ProceduralSprites.Names.RoundedRect, new Vector2(BarWidth, BarHeight), SideColour(side), -7);
            return fill.transform;
        }

        /// <summary>
        /// Zero counts as right, since only negative sides take the left colour.
        /// </summary>
        static Color SideColour(int side) => side < 0 ? ScoreboardTemplate.LeftColour : ScoreboardTemplate.RightColour;

        // a light body hinged to the head, so the marker sways as the athlete moves
        static AIIcon Icon(string name, int side)
        {
            // CollisionLayers.Collides rejects this layer against every other, so the marker's
            // collider meets nothing and the marker can swing past the athletes.
            var root = new SceneObject(name) { layer = Layers.NO_COLLISION_INT };
            root.transform.position = new Vector3(side * ArenaContent.SpawnX, 2.5f, 0f);
            // Kept inactive until the body, joint and icon are complete, so nothing wakes half set
            // up.
            root.SetActive(false);
            var body = root.AddComponent<Rigidbody>();
            body.mass = 0.05f;
            body.angularDrag = 2f;
            root.AddComponent<SphereCollider>().radius = 0.2f;
            var joint = root.AddComponent<ConfigurableJoint>();
            // The anchor lies below the body's centre by the icon's height, so the marker turns
            // about a point beneath it at head level.
            joint.anchor = new Vector3(0f, -JoinGameManager.IconHeightAboveHead, 0f);
            // Position and two rotations are locked, leaving only the tilt about z, which is the
            // turn seen in the plane of the screen.
            joint.xMotion = joint.yMotion = joint.zMotion = ConfigurableJointMotion.Locked;
            joint.angularXMotion = joint.angularYMotion = ConfigurableJointMotion.Locked;
            joint.angularZMotion = ConfigurableJointMotion.Free;
            // This drive covers y and z together, but with y locked it acts on the z swing alone.
            joint.angularYZDrive = new JointDrive(0.6f, 0.02f, 100f);

            var marker = new SceneObject("Icon");
            marker.transform.SetParent(root.transform, false);
            ArenaContent.Look(marker, ProceduralSprites.Names.OutlinedCircle, new Vector2(0.7f, 0.7f), Color.Lerp(SideColour(side), Color.white, 0.3f), 30);
            marker.transform.localScale = new Vector3(0.7f, 0.7f, 1f);
            WorldText label = ArenaContent.Caption("Label", Vector3.zero, 0.22f);
            // Parented without keeping its world position and then zeroed, so the text sits in the
            // middle of the marker and moves with it.
            label.transform.SetParent(marker.transform, false);
            label.transform.localPosition = Vector3.zero;
            label.text = Localization.GetOrKey("JOIN_COMPUTER");
            label.color = Ink;
            // The other captions are outlined in Ink; this one is written in Ink on a lightened
            // disc and goes without.
            label.outlineWidth = 0f;
            label.sortingOrder = 31;

            var icon = root.AddComponent<AIIcon>();
            // The picture is a child of the object that carries the body, so it can be hidden
            // without switching off the physics.
            icon.iconObject = marker;
            root.SetActive(true);
            return icon;
        }
    }
}
