/*
 * Sets up the climbing event, in which two climbers race up mirrored walls. Register makes the
 * climber, the tip, two sound banks and the wall sections known and gives Build to the scene
 * registry. Build fits the common arena's rules and camera, then has BuildWall generate a course
 * for each side from the section templates: a start, middle pieces graded by stage, and a top. The
 * holds in every section come from Hold, which passes the breakable kinds on to BoltOn.
 * Registration has to come first, because the walls look up their sections and the breakable holds
 * their sounds by name.
 */
using Engine;
using Game.Content.Spine;
using Platform.Localisation;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The climbing wall: a tall grey panel in front of the stadium, coloured holds in two staggered columns
    /// (the back hand takes the left ones, the front hand the right ones) and a gold jug at the top that
    /// scores. Each middle section has a pale hold that drops off once let go and a sandy one that shakes
    /// and breaks away if hung on too long. Each stage's wall is taller. The camera rises with the highest climber.
    /// </summary>
    public static class ClimbingScene
    {
        public const string EventName = "Climbing";
        public static string NextScene => OlympicSeries.NextAfter(Game.Spine.Scenes.OLYMPIC_CLIMBING);
        public static readonly int[] StageAttempts = { 3 };
        /// <summary>
        /// The walls stand at -2.5 and, mirrored, at 2.5. The spawn anchors use the same values, so
        /// each climber starts in front of its own wall.
        /// </summary>
        public const float WallX = -2.5f, WallWidth = 1.7f, ViewUnits = 12f;
        /// <summary>Height of the start piece: the mat and the two starting jugs.</summary>
        public const float StartHeight = 2.3f;
        /// <summary>
        /// HoldX is the distance of each column from the wall's middle and HoldRadius the reach of
        /// a hold at scale 1; Hold multiplies it by the scale, which gives 0.192 for the starting
        /// holds and 0.224 for the gold jug.
        /// </summary>
        public const float StartHoldY = 2.05f, HoldX = 0.3f, HoldRadius = 0.16f;
        /// <summary>Rise from one hold to the next on the other side.</summary>
        public const float HoldRise = 0.36f;
        /// <summary>Holds in the middle section of each stage's wall; both variants of a stage share the count.</summary>
        public static readonly int[] StageHolds = { 6, 9, 12 };
        const string SectionPrefix = "Olympics/Climbing Wall/";

        static readonly Color Sky = new(0.52f, 0.7f, 0.92f, 1f), Turf = new(0.33f, 0.6f, 0.3f, 1f),
            Panel = new(0.58f, 0.62f, 0.68f, 1f), PanelEdge = new(0.4f, 0.43f, 0.5f, 1f), Mat = new(0.2f, 0.36f, 0.75f, 1f),
            Gold = new(1f, 0.82f, 0.2f, 1f);
        // a hold that crumbles if hung on, and one that drops away behind the hand, read apart from the sound ones
        static readonly Color Crumbly = new(0.7f, 0.56f, 0.4f, 1f), Loose = new(0.9f, 0.88f, 0.8f, 1f);
        /// <summary>Seconds a crumbly hold bears a hand before it gives way.</summary>
        public const float CrumblyTimeout = 3f;
        /// <summary>Where in every middle section the loose hold and the crumbly one sit.</summary>
        public const int LooseIndex = 1, CrumblyIndex = 4;
        public const float LooseHoldMass = 1.5f;
        public const string CreakBank = "Climbing Hold Creak", SnapBank = "Climbing Hold Snap";
        public enum HoldKind { Solid, Crumbly, Loose }
        /// <summary>
        /// BuildMiddle wraps around by the array's length, so colours may be added or removed as
        /// long as one is left; the starting holds use the first.
        /// </summary>
        static readonly Color[] HoldColours =
        {
            new(0.92f, 0.3f, 0.3f, 1f), new(0.25f, 0.75f, 0.4f, 1f), new(0.98f, 0.6f, 0.15f, 1f),
            new(0.55f, 0.35f, 0.85f, 1f), new(0.2f, 0.65f, 0.9f, 1f),
        };

        public static void Register()
        {
            ClimberTemplate.Register();
            OlympicTipTemplate.Register();
            RegisterSounds();
            RegisterSections();
            Engine.Scenes.Register(Game.Spine.Scenes.OLYMPIC_CLIMBING, Build);
        }

        static void RegisterSections()
        {
            // The start piece stands for the whole set, as all sections are registered together:
            // start, top and two variants for each of the three stages, eight in all.
            if (Templates.IsRegistered(SectionPrefix + "Start")) return;
            Templates.Register(SectionPrefix + "Start", BuildStart);
            Templates.Register(SectionPrefix + "Top", BuildTop);
            for (int stage = 0; stage < StageHolds.Length; stage++)
            {
                int holds = StageHolds[stage];
                for (int variant = 0; variant < 2; variant++)
                {
                    // Each builder needs its own copy. A lambda that captured the loop variable
                    // would share it with the others and, when run after the loop, would read 2 in
                    // place of 0 or 1.
                    int v = variant;
                    Templates.Register(SectionName(stage, v), () => BuildMiddle(holds, v));
                }
            }
        }

        static void RegisterSounds()
        {
            Sounds.SoundBanks.Register();
            Bank(CreakBank, "creak", 0.5f, 0.65f, 1.1f, 1.3f);
            Bank(SnapBank, "snap", 0.75f, 0.9f, 0.9f, 1.1f);
        }

        static void Bank(string name, string clip, float volumeMin, float volumeMax, float pitchMin, float pitchMax)
        {
            // A bank that is already registered is left alone, so Register can run more than once.
            if (Resources.IsRegistered(Sounds.SoundBanks.Folder + name)) return;
            Sounds.SoundBanks.Effect(name, SoundManager.SingleSoundBank.ClipSelectionMode.Random, b =>
            {
                b.SetClips(new AudioClip?[] { Sounds.SoundBanks.Clip(clip) });
                b._volumeRange = new Framework.FloatRange(volumeMin, volumeMax);
                b._pitchRange = new Framework.FloatRange(pitchMin, pitchMax);
            });
        }

        /// <summary>
        /// The cast gives null if the loaded bank is of another type, and the hold's sound field is
        /// then left empty.
        /// </summary>
        static SoundManager.EffectSoundBank? Effect(string name) => Sounds.SoundBanks.Load(name) as SoundManager.EffectSoundBank;

        /// <summary>
        /// Used both to register and to look up, so the two can't drift apart: stage 0, variant 0
        /// gives "Stage 1 A" after the prefix. Any variant but 0 is named B, so a third one would
        /// need a letter of its own.
        /// </summary>
        static string SectionName(int stage, int variant) => SectionPrefix + "Stage " + (stage + 1) + (variant == 0 ? " A" : " B");

        /// <summary>
        /// Relies on the section being registered and on its builder returning the object that
        /// carries the CourseSection, as NewSection arranges.
        /// </summary>
        static CourseSection Section(string name) => Templates.Get(name)!.GetComponent<CourseSection>()!;

        public static void Build()
        {
            // reached straight by name, the computer takes the front hand
            OlympicsContent.ComputerTakesRightWhenNoneDoes();
            OlympicClimbingRules rules = ArenaContent.BuildArena<OlympicClimbingRules>("Climbing Rules", GameType.OlympicEvent, crowdBed: false);
            OlympicsContent.BothSidesPlay(rules, ClimberTemplate.Get());
            rules.leftSpawnAnchor!.position = new Vector3(WallX, 0f, 0f);
            rules.rightSpawnAnchor!.position = new Vector3(-WallX, 0f, 0f);
            rules.olympicEventName = EventName;
            rules.maxStageAttempts = StageAttempts;
            rules.nextSceneName = NextScene;
            OlympicSounds.DressRules(rules);
            rules.maxRoundTime = 60f;
            rules.inGameTipTemplate = OlympicTipTemplate.Get();

            Camera camera = SceneObject.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
            camera.backgroundColor = Sky;
            // a trigger dragged with the camera allocates every step; a camera on the leader never loses it
            SceneObject.Find("Camera Area")!.SetActive(false);
            var follow = camera.sceneObject.AddComponent<OlympicCamera>();
            // The reverse of a course along the ground: x stays put with both walls in view, and y
            // follows within ViewportBounds.
            follow._xConstraint = ConstraintMode.Locked;
            follow._yConstraint = ConstraintMode.Clamped;
            // Equal limits leave no room to zoom, so the view stays 12 units in size.
            follow._viewportSizeRange = new FloatRange(ViewUnits, ViewUnits);
            follow._targetPadding = 3f;
            follow._viewportDeadZone = new Vector2(4f, 0.8f);
            follow._softDistance = 1f;
            follow._movementSpeedMultiplier = 2f;
            follow.SetCameraSize(ViewUnits);
            // the view never sinks below the turf's edge
            follow.ViewportBounds = new Bounds(new Vector3(0f, 19f, 0f), new Vector3(40f, 40f, 0f));

            // A bare object moved along y by ConstrainToLeader, with an offset of 0.6. It is
            // handed to the rules, and its starting place at height 2 is close to the starting
            // holds at 2.05.
            var leader = new SceneObject("Leader").AddComponent<ConstrainToLeader>();
            leader.transform.position = new Vector3(WallX, 2f, 0f);
            leader._axis = ConstrainToLeader.Axis.Y;
            leader._offset = new Vector3(0f, 0.6f, 0f);
            rules.constrainToLeader = leader;

            SceneObject.Find("Ground")!.GetComponent<SpriteRenderer>()!.color = Turf;
            SceneObject.Find("Pitch")!.SetActive(false);
            OlympicCrowdContent.BuildStand();
            ArenaContent.AddSky();

            // The last argument is the side, -1 for left and 1 for right, which BuildWall passes
            // on to the starting holds.
            rules.leftClimbingWall = BuildWall("Left Wall", WallX, -1);
            rules.rightClimbingWall = BuildWall("Right Wall", -WallX, 1);
            AddCaptions(rules, camera);
        }

        /// <summary>
        /// Generates one wall and fits its backing panel to the result. The prefabs and graded sets
        /// must be in place before Generate is called, and the panel can be measured only
        /// afterwards.
        /// </summary>
        static CourseGenerator BuildWall(string name, float x, int side)
        {
            var wall = new SceneObject(name);
            wall.transform.position = new Vector3(x, 0f, 0f);
            var course = wall.AddComponent<CourseGenerator>();
            course.courseLayout = CourseLayout.Vertical;
            course.courseSelectionMode = CourseSelectionMode.Random;
            course.startSectionPrefab = Section(SectionPrefix + "Start");
            course.endSectionPrefab = Section(SectionPrefix + "Top");
            // One set per entry in StageHolds, each with the A and B variants for the random
            // selection to choose from. A longer StageHolds adds stages here and in
            // RegisterSections alike.
            course.gradedSets = new CourseSectionSet[StageHolds.Length];
            for (int stage = 0; stage < StageHolds.Length; stage++)
                course.gradedSets[stage] = new CourseSectionSet { name = name + " Stage " + (stage + 1), sections = new[] { Section(SectionName(stage, 0)), Section(SectionName(stage, 1)) } };
            // built now, so the sections are live before anything starts
            course.Generate();
            float top = 0f;
            // One pass does three things: it switches each section on, adds up the heights and
            // tells the start piece its side. A start, a six-hold middle and a top give 2.3 + 2.26
            // + 1 = 5.56.
            foreach (CourseSection section in course.sections)
            {
                section.sceneObject.SetActive(true);
                top += section.sectionHeight;
                // Sections without starting holds give null here and are passed over.
                ClimbingStartHolds? start = section.GetComponent<ClimbingStartHolds>();
                if (start) start!.side = side;
            }
            var panel = new SceneObject("Panel");
            panel.transform.SetParent(wall.transform, false);
            // Look is given a size around the centre, so half the height lifts the panel until its
            // foot is at the wall's origin.
            panel.transform.localPosition = new Vector3(0f, top * 0.5f, 0f);
            ArenaContent.Look(panel, ProceduralSprites.Names.RoundedRect, new Vector2(WallWidth, top), Panel, -6);
            var edge = new SceneObject("Panel Edge");
            edge.transform.SetParent(wall.transform, false);
            edge.transform.localPosition = new Vector3(0f, top * 0.5f, 0f);
            // Larger by 0.16 and 0.12 and drawn one order behind, so a rim of 0.08 shows at the
            // sides and 0.06 at top and bottom.
            ArenaContent.Look(edge, ProceduralSprites.Names.RoundedRect, new Vector2(WallWidth + 0.16f, top + 0.12f), PanelEdge, -7);
            return course;
        }

        /// <summary>
        /// The common base of the three section builders. The height has to match what they place
        /// inside, because BuildWall sums these heights to size the panel.
        /// </summary>
        static CourseSection NewSection(string name, float height)
        {
            var root = new SceneObject(name);
            var section = root.AddComponent<CourseSection>();
            section.sectionHeight = height;
            section.sectionWidth = WallWidth;
            return section;
        }

        static SceneObject BuildStart()
        {
            CourseSection section = NewSection("Wall Start", StartHeight);
            var mat = new SceneObject("Mat");
            mat.transform.SetParent(section.transform, false);
            mat.transform.localPosition = new Vector3(0f, 0.08f, 0f);
            ArenaContent.Look(mat, ProceduralSprites.Names.RoundedRect, new Vector2(WallWidth + 0.6f, 0.16f), Mat, -4);
            var start = section.sceneObject.AddComponent<ClimbingStartHolds>();
            // The back hold is on the left and the front hold on the right, matching the climber's
            // arms. Both are 1.2 times the usual size, which makes the first catch easier.
            start.backHold = Hold(section.sceneObject, new Vector3(-HoldX, StartHoldY, 0f), HoldColours[0], 1.2f);
            start.frontHold = Hold(section.sceneObject, new Vector3(HoldX, StartHoldY, 0f), HoldColours[0], 1.2f);
            return section.sceneObject;
        }

        // staggered holds, left then right; the second variant leans its columns the other way
        static SceneObject BuildMiddle(int holds, int variant)
        {
            // Six, nine and twelve holds give heights of 2.26, 3.34 and 4.42.
            CourseSection section = NewSection("Wall Holds", holds * HoldRise + 0.1f);
            float lean = variant == 0 ? 0.06f : -0.06f;
            for (int i = 0; i < holds; i++)
            {
                float sideX = i % 2 == 0 ? -HoldX : HoldX;
                // Shifts each hold by up to 0.11 without a random source, so a variant looks the
                // same on each build. For hold 0, variant A gives (0 - 2) * 0.025 + 0.06 = 0.01
                // and x = -0.29; variant B gives (3 - 2) * 0.025 - 0.06 = -0.035 and x = -0.335.
                // The lean changes sign with the side, so A draws the columns together and B
                // spreads them.
                float wobble = ((i * 7 + variant * 3) % 5 - 2) * 0.025f + lean * (i % 2 == 0 ? 1f : -1f);
                // Hold 1 falls in the right column and hold 4 in the left, so each hand meets one
                // that gives way. A section needs at least five holds to contain both.
                HoldKind kind = i == LooseIndex ? HoldKind.Loose : i == CrumblyIndex ? HoldKind.Crumbly : HoldKind.Solid;
                // Breakable holds keep their own colour so that players can tell them apart; solid
                // ones run through the palette, shifted by one in the second variant.
                Color colour = kind switch { HoldKind.Loose => Loose, HoldKind.Crumbly => Crumbly, _ => HoldColours[(i + variant) % HoldColours.Length] };
                Hold(section.sceneObject, new Vector3(sideX + wobble, 0.1f + i * HoldRise, 0f), colour, 1f, kind);
            }
            return section.sceneObject;
        }

        // the gold jug in the middle of the top, worth the stage's medal
        static SceneObject BuildTop()
        {
            CourseSection section = NewSection("Wall Top", 1f);
            Grabbable goal = Hold(section.sceneObject, new Vector3(0f, 0.25f, 0f), Gold, 1.4f);
            // The jug is an ordinary solid hold; this component is what sets it apart from the
            // others.
            goal.sceneObject.AddComponent<OlympicGrabGoal>();
            var flag = new SceneObject("Flag");
            flag.transform.SetParent(section.transform, false);
            // The flag is 0.4 wide and centred at 0.35, so its left edge meets the pole at 0.15.
            flag.transform.localPosition = new Vector3(0.35f, 0.75f, 0f);
            ArenaContent.Look(flag, ProceduralSprites.Names.Triangle, new Vector2(0.4f, 0.3f), Gold, -3);
            var pole = new SceneObject("Pole");
            pole.transform.SetParent(section.transform, false);
            pole.transform.localPosition = new Vector3(0.15f, 0.6f, 0f);
            ArenaContent.Look(pole, ProceduralSprites.Names.Square, new Vector2(0.04f, 0.7f), PanelEdge, -3);
            return section.sceneObject;
        }

        static Grabbable Hold(SceneObject parent, Vector3 at, Color colour, float scale, HoldKind kind = HoldKind.Solid)
        {
            var hold = new SceneObject("Hold");
            hold.transform.SetParent(parent.transform, false);
            hold.transform.localPosition = at;
            // a rod through the depth, so a hand in front of the wall or behind it still meets the hold
            var trigger = hold.AddComponent<CapsuleCollider>();
            trigger.isTrigger = true;
            trigger.radius = HoldRadius * scale;
            // Direction 2 is the z axis, so the rod reaches one unit to the front and one to the
            // back of the wall.
            trigger.height = 2f;
            trigger.direction = 2;
            var look = new SceneObject("Look");
            look.transform.SetParent(hold.transform, false);
            // The scale is on a child so that it doesn't shrink the trigger. With a sprite one
            // unit across, the disc is smaller than the trigger, and a hand catches slightly
            // outside what is drawn.
            look.transform.localScale = new Vector3(0.2f * scale, 0.16f * scale, 1f);
            var r = look.AddComponent<SpriteRenderer>();
            r.sprite = ProceduralSprites.Get(ProceduralSprites.Names.OutlinedCircle);
            r.color = colour;
            r.sortingOrder = -2;
            // A solid hold gets no body of its own and stays where the section puts it.
            if (kind == HoldKind.Solid) return hold.AddComponent<Grabbable>();
            return BoltOn(hold, look.transform, kind);
        }

        // a bolted body: the hand hangs on the body, and once the bolt goes the hold falls with whoever holds it
        static Grabbable BoltOn(SceneObject hold, Transform look, HoldKind kind)
        {
            var body = hold.AddComponent<Rigidbody>();
            body.mass = LooseHoldMass;
            var bolt = hold.AddComponent<FixedJoint>();
            // MonitorDetach is given the same joint that the branches below list for destruction,
            // so it watches the very bolt that goes.
            hold.AddComponent<MonitorDetach>().monitorJoints.Add(bolt);
            var target = hold.AddComponent<Grabbable>();
            // Grabs are tied to this body and not to a fixed point, which is why a hand goes down
            // with the hold when the bolt is destroyed.
            target.grabRigidbody = body;
            if (kind == HoldKind.Crumbly)
            {
                var timeout = hold.AddComponent<GrabTimeout>();
                timeout.timeout = CrumblyTimeout;
                // The sprite alone shakes, by at most 0.06 across and 0.03 up or down; the trigger
                // and body keep still under the hand.
                timeout.shakeTransform = look;
                timeout.shakeMaxOffset = new Vector2(0.06f, 0.03f);
                // After three seconds the bolt is destroyed and the hold is left as a free body;
                // the creak is set as the loop before that and the snap as its end.
                timeout.destroyOnTimeout.Add(bolt);
                timeout.timeoutLoopSoundBank = Effect(CreakBank);
                timeout.timeoutEndSoundBank = Effect(SnapBank);
            }
            else
            {
                var drop = hold.AddComponent<DestroyOnGrabEnd>();
                // Here the same bolt goes when the grab ends, whatever its length, so the hold
                // serves one grab.
                drop.destroyComponents.Add(bolt);
                drop.firstGrabSoundBank = Effect(CreakBank);
                drop.destroySoundBank = Effect(SnapBank);
            }
            return target;
        }

        static void AddCaptions(OlympicClimbingRules rules, Camera camera)
        {
            Transform rig = camera.transform;
            WorldText hint = ArenaContent.Caption("Hint", new Vector3(0f, 4.3f, 0f), 0.2f);
            hint.text = Localization.GetOrKey("CLIMBING_HINT");
            WorldText goal = ArenaContent.Caption("Goal", new Vector3(0f, 4.02f, 0f), 0.22f);
            goal.text = Localization.GetOrKey("CLIMBING_GOAL");
            // The round caption already exists on the rules, so it is moved and resized to share a
            // row with the stage caption.
            WorldText round = rules.sceneObject.GetComponent<RoundCaption>()!.label!;
            round.transform.position = new Vector3(0f, 3.55f, 0f);
            round.fontSize = 0.3f;
            WorldText stage = ArenaContent.Caption("Stage", new Vector3(-3.6f, 3.55f, 0f), 0.3f);
            rules.sceneObject.AddComponent<StageCaption>().label = stage;
            // the captions rise with the camera up the wall
            Vector3 offset = new(rig.position.x, rig.position.y - Effects.CameraRigTemplate.Height, 0f);
            foreach (WorldText t in new[] { hint, goal, round, stage })
            {
                t.transform.position += offset;
                // Passing true keeps the world position just set, so the caption holds its place
                // in the view from then on.
                t.transform.SetParent(rig, true);
            }
            AttemptsCaptions.Add(new Vector3(3.6f, 3.55f, 0f), rig);
        }
    }
}
