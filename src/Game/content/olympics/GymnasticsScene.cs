using System;
using Engine;
using Game.Content.Sounds;
using Game.Content.Spine;
using Platform.Localisation;
using SoundManager;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The gymnastics hall: a row of bars on steel stands over a long blue mat, the gold bar in the middle.
    /// Each stage lays a harder course (wider gaps, bars at different heights); the gymnast starts hanging
    /// from an end bar and swings bar to bar for the gold one. Touch the mat and the run is over.
    /// </summary>
    public static class GymnasticsScene
    {
        public const string EventName = "Gymnastics";
        public static string NextScene => OlympicSeries.NextAfter(Game.Spine.Scenes.OLYMPIC_GYMNASTICS);
        public static readonly int[] StageAttempts = { 3 };
        public const float BarHeight = 3.9f, BarTrigger = 0.32f, BarLook = 0.11f;
        public const float MaxRoundTime = 40f;
        public const string Folder = "Olympics/Gymnastics/";
        public const string StartBarName = Folder + "Start Bar", EndBarName = Folder + "End Bar";
        public const string GrabBank = "GymnastGrab", KickBank = "GymnastKick", ReleaseBank = "GymnastRelease", FumbleBank = "GymnastFumble";

        /// <summary>A bar of a section: along the course from the section's start, height over the usual, whether it is the goal.</summary>
        public readonly record struct Bar(float X, float Rise, bool Goal);

        /// <summary>The middle sections, by grade: each lists its bars and the gap to the end bar after them.</summary>
        public static readonly Bar[][][] Grades =
        {
            new[]
            {
                new[] { new Bar(0f, 0f, false), new Bar(2.1f, 0.2f, true), new Bar(4.2f, 0f, false) },
                new[] { new Bar(0f, -0.2f, false), new Bar(2.1f, 0.1f, true), new Bar(4.2f, -0.2f, false) },
            },
            new[]
            {
                new[] { new Bar(0f, 0.3f, false), new Bar(2.4f, 0.6f, true), new Bar(4.8f, 0.3f, false) },
                new[] { new Bar(0f, -0.3f, false), new Bar(2.4f, 0.4f, true), new Bar(4.8f, -0.3f, false) },
            },
            new[]
            {
                new[] { new Bar(0f, 0.6f, false), new Bar(2.7f, 1f, true), new Bar(5.4f, 0.6f, false) },
                new[] { new Bar(0f, -0.4f, false), new Bar(2.7f, 0.8f, true), new Bar(5.4f, -0.4f, false) },
            },
        };

        /// <summary>The gap from each grade's start bar to its first middle bar, and from its last to the end bar.</summary>
        public static readonly float[] EndGaps = { 2.1f, 2.4f, 2.7f };

        static readonly Color Floor = new(0.36f, 0.33f, 0.32f, 1f), Mat = new(0.2f, 0.42f, 0.85f, 1f),
            MatEdge = new(0.12f, 0.26f, 0.6f, 1f), Steel = new(0.72f, 0.74f, 0.8f, 1f), StandPaint = new(0.85f, 0.2f, 0.25f, 1f),
            Gold = new(1f, 0.82f, 0.25f, 1f), Sky = new(0.42f, 0.56f, 0.82f, 1f);

        public static void Register()
        {
            GymnastTemplate.Register();
            OlympicTipTemplate.Register();
            RegisterSounds();
            if (!Templates.IsRegistered(StartBarName)) Templates.Register(StartBarName, () => BuildSection("Start Bar", new[] { new Bar(0f, 0f, false) }, EndGaps[0]));
            if (!Templates.IsRegistered(EndBarName)) Templates.Register(EndBarName, () => BuildSection("End Bar", new[] { new Bar(0f, 0f, false) }, 0f));
            for (int g = 0; g < Grades.Length; g++)
            {
                int grade = g;
                for (int s = 0; s < Grades[g].Length; s++)
                {
                    int section = s;
                    string name = SectionName(grade, section);
                    if (!Templates.IsRegistered(name))
                        Templates.Register(name, () => BuildSection("Section " + (grade + 1) + "-" + (section + 1), Grades[grade][section], MiddleWidth(grade, section)));
                }
                string set = SetName(grade);
                if (!Resources.IsRegistered(set)) Resources.Register(set, () => BuildSet(grade));
            }
            Engine.Scenes.Register(Game.Spine.Scenes.OLYMPIC_GYMNASTICS, Build);
        }

        static string SectionName(int grade, int section) => Folder + "Section " + grade + "-" + section;

        static string SetName(int grade) => Folder + "Grade " + grade;

        static float MiddleWidth(int grade, int section)
        {
            Bar[] bars = Grades[grade][section];
            return bars[bars.Length - 1].X + EndGaps[grade];
        }

        static CourseSectionSet BuildSet(int grade)
        {
            var set = new CourseSectionSet { name = "Gymnastics Grade " + grade };
            set.sections = new CourseSection[Grades[grade].Length];
            for (int s = 0; s < set.sections.Length; s++)
                set.sections[s] = Templates.Get(SectionName(grade, s))!.GetComponent<CourseSection>()!;
            return set;
        }

        static void RegisterSounds()
        {
            // hands slapping onto the bar: soft catches take the light clips, hard ones the thump
            Audio.SurfaceContent.Bank<ImpactRangeSoundBank>(GrabBank, 0.5f, 6f, 0.7f, 0.05f, "body_fall_1", "body_fall_2", "thump");
            Audio.SurfaceContent.Bank<ImpactSoundBank>(KickBank, 1f, 10f, 1f, 0.05f, "thump");
            SoundBanks.Effect(ReleaseBank, SingleSoundBank.ClipSelectionMode.Random, b =>
            {
                b.SetClips(new AudioClip?[] { SoundBanks.Clip("whoosh") });
                b._volumeRange = new Framework.FloatRange(0.45f, 0.6f);
                b._pitchRange = new Framework.FloatRange(1.1f, 1.35f);
            });
            SoundBanks.Effect(FumbleBank, SingleSoundBank.ClipSelectionMode.Random, b =>
            {
                b.SetClips(new AudioClip?[] { SoundBanks.Clip("crowd_ooh") });
                b._volumeRange = new Framework.FloatRange(0.8f, 0.9f);
                b._pitchRange = new Framework.FloatRange(0.8f, 0.9f);
            });
        }

        static T? Bank<T>(string name) where T : SoundBank => SoundBanks.Load(name) as T;

        /// <summary>The grade a stage plays; stages past the last keep the hardest.</summary>
        public static int GradeOf(int stage) => Math.Clamp(stage, 0, Grades.Length - 1);

        /// <summary>The course's length, end bar to end bar, at a grade (every section of a grade is as long).</summary>
        public static float CourseLength(int grade) => EndGaps[grade] + MiddleWidth(grade, 0);

        public static void Build()
        {
            // reached straight by name, the computer takes the right side: the player swings alone on both buttons
            OlympicsContent.ComputerTakesRightWhenNoneDoes();
            OlympicGymnasticRules rules = ArenaContent.BuildArena<OlympicGymnasticRules>("Gymnastics Rules", GameType.OlympicEvent, crowdBed: false);
            OlympicsContent.BothSidesPlay(rules, GymnastTemplate.Get());
            rules.olympicEventName = EventName;
            rules.maxStageAttempts = StageAttempts;
            rules.nextSceneName = NextScene;
            OlympicSounds.DressRules(rules);
            rules.maxRoundTime = MaxRoundTime;
            rules.inGameTipTemplate = OlympicTipTemplate.Get();
            rules.fumbleSoundBank = Bank<EffectSoundBank>(FumbleBank);

            OlympicGymnast template = GymnastTemplate.Get();
            template.grabSoundBank = Audio.SurfaceContent.Impact(GrabBank) as ImpactRangeSoundBank;
            template.kickSoundBank = Audio.SurfaceContent.Impact(KickBank);
            template.releaseSoundBank = Bank<EffectSoundBank>(ReleaseBank);

            int grade = GradeOf(OlympicGlobals.Instance!.CurrentStage);
            var course = new SceneObject("Course");
            // centred on the middle of the view: the rules frame the camera on the course's ends
            course.transform.position = new Vector3(-CourseLength(grade) * 0.5f, BarHeight, 0f);
            var generator = course.AddComponent<CourseGenerator>();
            generator.courseSelectionMode = CourseSelectionMode.Random;
            generator.startSectionPrefab = Templates.Get(StartBarName)!.GetComponent<CourseSection>();
            generator.endSectionPrefab = Templates.Get(EndBarName)!.GetComponent<CourseSection>();
            generator.gradedSets = new CourseSectionSet[Grades.Length];
            for (int g = 0; g < Grades.Length; g++) generator.gradedSets[g] = Resources.Load<CourseSectionSet>(SetName(g))!;
            rules.courseGenerator = generator;

            Camera camera = SceneObject.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
            camera.backgroundColor = Sky;
            camera.transform.position = new Vector3(0f, CameraHeight, camera.transform.position.z);
            var framing = camera.sceneObject.AddComponent<OlympicCamera>();
            // the rules put it over the course; nothing moves it after
            framing._xConstraint = ConstraintMode.Locked;
            framing._yConstraint = ConstraintMode.Locked;

            SceneObject ground = SceneObject.Find("Ground")!;
            ground.GetComponent<SpriteRenderer>()!.color = Floor;
            SpriteRenderer pitch = SceneObject.Find("Pitch")!.GetComponent<SpriteRenderer>()!;
            pitch.size = new Vector2(CourseLength(grade) + 3f, 0.14f);
            pitch.color = Mat;
            var edge = new SceneObject("Mat Edge");
            edge.transform.position = new Vector3(0f, -0.1f, 0f);
            ArenaContent.Look(edge, ProceduralSprites.Names.RoundedRect, new Vector2(CourseLength(grade) + 3.3f, 0.12f), MatEdge, -9);
            OlympicCrowdContent.BuildStand();
            ArenaContent.AddSky();

            var tips = new SceneObject("Tip Centre");
            tips.transform.position = new Vector3(0f, TipCentreHeight, 0f);
            rules.tipsCenterTransform = tips.transform;
            rules.clappingHands = BuildClappingHands();

            WorldText hint = ArenaContent.Caption("Hint", new Vector3(0f, 6.75f, 0f), 0.2f);
            hint.text = Localization.GetOrKey("GYMNASTICS_HINT");
            WorldText goal = ArenaContent.Caption("Goal", new Vector3(0f, 6.42f, 0f), 0.22f);
            goal.text = Localization.GetOrKey("GYMNASTICS_GOAL");
            goal.color = Gold;
            WorldText round = rules.sceneObject.GetComponent<RoundCaption>()!.label!;
            round.transform.position = new Vector3(0f, 7.2f, 0f);
            round.fontSize = 0.45f;
            WorldText stage = ArenaContent.Caption("Stage", new Vector3(-5.6f, 6.2f, 0f), 0.38f);
            rules.sceneObject.AddComponent<StageCaption>().label = stage;
            AttemptsCaptions.Add(new Vector3(5.6f, 6.2f, 0f));
        }

        public const float CameraHeight = 3.9f, TipCentreHeight = 6.2f;
        /// <summary>Seconds a bar stays out of reach of every hand after a hand lets go of it.</summary>
        public const float BarCooldown = 0.5f;

        /// <summary>One section: its bars on their stands, the gold one scoring for the first hand on it.</summary>
        static SceneObject BuildSection(string name, Bar[] bars, float width)
        {
            var root = new SceneObject(name);
            var section = root.AddComponent<CourseSection>();
            section.sectionWidth = width;
            section.sectionHeight = 1f;
            foreach (Bar bar in bars) BuildBar(root.transform, bar);
            return root;
        }

        static void BuildBar(Transform parent, Bar bar)
        {
            var obj = new SceneObject(bar.Goal ? "Gold Bar" : "Bar");
            obj.transform.SetParent(parent, false);
            obj.transform.localPosition = new Vector3(bar.X, bar.Rise, 0f);
            var grip = obj.AddComponent<SphereCollider>();
            grip.radius = BarTrigger;
            grip.isTrigger = true;
            obj.AddComponent<Grabbable>();
            // a let-go commits: the hands cannot catch the bar they have just left on the way back down
            obj.AddComponent<GrabCooldown>().cooldown = BarCooldown;
            if (bar.Goal) obj.AddComponent<OlympicGrabGoal>();

            // the bar seen end on, with the stand's two legs splayed down to the mat behind the gymnast
            float height = BarHeight + bar.Rise;
            var stand = new SceneObject("Stand");
            stand.transform.SetParent(obj.transform, false);
            stand.transform.localPosition = new Vector3(0f, -height * 0.5f, 1f);
            ArenaContent.Look(stand, ProceduralSprites.Names.RoundedRect, new Vector2(0.08f, height), bar.Goal ? Gold : StandPaint, -4);
            for (int leg = -1; leg <= 1; leg += 2)
            {
                var foot = new SceneObject("Stand Foot");
                foot.transform.SetParent(obj.transform, false);
                foot.transform.localPosition = new Vector3(leg * 0.32f, -height + 0.03f, 1f);
                ArenaContent.Look(foot, ProceduralSprites.Names.RoundedRect, new Vector2(0.5f, 0.07f), Steel, -3);
            }
            var end = new SceneObject("Bar End");
            end.transform.SetParent(obj.transform, false);
            end.transform.localScale = new Vector3(BarLook * 2f, BarLook * 2f, 1f);
            var r = end.AddComponent<SpriteRenderer>();
            r.sprite = ProceduralSprites.Get(ProceduralSprites.Names.OutlinedCircle);
            r.color = bar.Goal ? Gold : Steel;
            r.sortingLayerName = Characters.CharacterSortingLayers.Front;
            r.sortingOrder = 30;
            if (!bar.Goal) return;
            var glow = new SceneObject("Glow");
            glow.transform.SetParent(obj.transform, false);
            glow.transform.localScale = new Vector3(0.9f, 0.9f, 1f);
            var g = glow.AddComponent<SpriteRenderer>();
            g.sprite = ProceduralSprites.Get(ProceduralSprites.Names.SoftDot);
            g.color = new Color(Gold.r, Gold.g, Gold.b, 0.55f);
            g.sortingOrder = -2;
        }

        // two hands over the course, clapping when one gymnast kicks the other off
        static SceneObject BuildClappingHands()
        {
            var hands = new SceneObject("Clapping Hands");
            hands.transform.position = new Vector3(0f, 6f, 0f);
            for (int side = -1; side <= 1; side += 2)
            {
                var hand = new SceneObject("Hand");
                hand.transform.SetParent(hands.transform, false);
                hand.transform.localPosition = new Vector3(side * 0.18f, 0f, 0f);
                hand.transform.localRotation = Quaternion.Euler(0f, 0f, side * -20f);
                ArenaContent.Look(hand, ProceduralSprites.Names.Capsule, new Vector2(0.28f, 0.5f), new Color(0.98f, 0.82f, 0.66f, 1f), 40);
                var clap = hand.AddComponent<WobbleRotation>();
                clap._minRotation = side * -25f;
                clap._maxRotation = side * 5f;
                clap._speed = 3f;
            }
            return hands;
        }
    }
}
