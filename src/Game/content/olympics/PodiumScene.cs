/*
 * Builds the podium race when its scene is opened: Register ties the scene name to Build, and
 * Build makes the podium, then the arena and its rules, then places the runners, colours the found
 * arena objects and adds the captions. One OlympicPodium is shared by the rules, the PodiumRacer
 * and the PodiumClock, so the three work from the same triggers and timing. The Steps table feeds
 * the colliders, the sprites and the trigger zones alike, which keeps what is seen in line with
 * what is touched.
 */
using Engine;
using Game.Content.Characters;
using Game.Content.Spine;
using Platform.Localisation;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The podium race: the two athletes start at opposite ends of the track and run for the podium in the
    /// middle. Whoever stands on the top step for five seconds takes the gold; close together they jostle.
    /// </summary>
    public static class PodiumScene
    {
        public const string EventName = "Podium";
        public static string NextScene => OlympicSeries.NextAfter(Game.Spine.Scenes.OLYMPIC_PODIUM);
        /// <summary>
        /// StartX is mirrored for the two runners, who start at x -5.5 and 5.5, and it also sets
        /// the length of the track.
        /// </summary>
        public const float StartX = 5.5f, StayDuration = 5f, CheckDistance = 1.2f;
        /// <summary>The steps from the left: second, first (the main step) and third; x centre, width, height.</summary>
        public static readonly (float x, float width, float height, string label)[] Steps =
        {
            (-1.25f, 1.1f, 0.22f, "2"), (0f, 1.4f, 0.34f, "1"), (1.25f, 1.1f, 0.14f, "3"),
        };
        /// <summary>
        /// An index into Steps, and equally into the colours and the podium's triggers, which
        /// follow the same order. Reordering Steps means changing this and the colour array too.
        /// </summary>
        public const int MainStep = 1;
        /// <summary>
        /// The inset comes off both sides of a step, so the top step's zone is 1.4 - 0.24 = 1.16
        /// wide and a runner has to be properly on the step, not just brushing its edge.
        /// </summary>
        public const float TriggerHeight = 1.9f, TriggerInset = 0.12f;

        static readonly Color Sky = new(0.52f, 0.7f, 0.92f, 1f), Turf = new(0.33f, 0.6f, 0.3f, 1f), Track = new(0.78f, 0.38f, 0.27f, 1f),
            Gold = new(1f, 0.82f, 0.25f, 1f), Silver = new(0.8f, 0.82f, 0.88f, 1f), Bronze = new(0.82f, 0.52f, 0.28f, 1f),
            Face = new(0.97f, 0.97f, 0.97f, 1f), Glow = new(1f, 0.9f, 0.4f, 0.22f);

        public static void Register()
        {
            RunnerTemplate.Register();
            OlympicTipTemplate.Register();
            Engine.Scenes.Register(Game.Spine.Scenes.OLYMPIC_PODIUM, Build);
        }

        public static void Build()
        {
            // reached straight by name, the computer takes the right-hand runner
            OlympicsContent.ComputerTakesRightWhenNoneDoes();
            // The podium is made before the arena because the beforeCreate callback below hands it
            // to the rules while they are still being set up; assigning it after BuildArena
            // returns would come later than that.
            OlympicPodium podium = BuildPodium();
            OlympicPodiumRules rules = ArenaContent.BuildArena<OlympicPodiumRules>("Podium Rules", GameType.OlympicEvent, crowdBed: false,
                beforeCreate: r => r._podium = podium);
            Character runner = OlympicsContent.PodiumRunner();
            // With the list cleared, the runner is the sole template, and the flag below makes the
            // right side draw on this left list as well.
            rules.leftCharacterTemplates.Clear();
            rules.leftCharacterTemplates.Add(runner);
            rules.useLeftCharacterTemplatesForBothSides = true;
            rules.leftSpawnAnchor!.position = new Vector3(-StartX, 0f, 0f);
            rules.rightSpawnAnchor!.position = new Vector3(StartX, 0f, 0f);
            rules.olympicEventName = EventName;
            rules.nextSceneName = NextScene;
            OlympicSounds.DressRules(rules);
            rules.inGameTipTemplate = OlympicTipTemplate.Get();
            rules._checkDistance = CheckDistance;
            rules._distanceGait = RunnerGaits.Get(RunnerGaits.Jostle);
            var tips = new SceneObject("Tip Anchor");
            tips.transform.position = new Vector3(0f, 4.6f, 0f);
            rules.tipsCenterTransform = tips.transform;

            // The camera, ground and pitch are looked up by tag or name, not made here, so this
            // has to follow BuildArena. A lookup that finds nothing throws at once, since the
            // exclamation marks only quiet the compiler.
            Camera camera = SceneObject.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
            camera.backgroundColor = Sky;
            SceneObject.Find("Ground")!.GetComponent<SpriteRenderer>()!.color = Turf;
            SpriteRenderer track = SceneObject.Find("Pitch")!.GetComponent<SpriteRenderer>()!;
            track.color = Track;
            // 5.5 * 2 + 2 = 13 units, which leaves one unit of track behind each start; the height
            // stays as it was.
            track.size = new Vector2(StartX * 2f + 2f, track.size.y);
            OlympicCrowdContent.BuildStand();
            ArenaContent.AddSky();

            var racer = rules.sceneObject.AddComponent<PodiumRacer>();
            racer.podium = podium;
            AddCaptions(rules, podium);
        }

        static OlympicPodium BuildPodium()
        {
            var root = new SceneObject("Podium");
            var podium = root.AddComponent<OlympicPodium>();
            // These three settings belong together: the time counted is that of the trigger at
            // index 1, and it has to reach five seconds.
            podium._completionMethod = CompletionMethod.TriggeredTime;
            podium._mainTrigger = MainStep;
            podium._duration = new ScriptableData.Variables.FloatReference(StayDuration);
            // Matched to Steps by position, so the left step is silver, the middle gold and the
            // right bronze. A fourth step would need a fourth colour, or the loop runs off the end
            // of this array.
            Color[] colours = { Silver, Gold, Bronze };
            for (int i = 0; i < Steps.Length; i++)
            {
                (float x, float width, float height, string label) = Steps[i];
                var step = new SceneObject("Step " + label) { layer = ArenaContent.GroundLayer, tag = Game.Spine.Tags.GROUND };
                step.transform.SetParent(root.transform, false);
                // Raised by half its height so that the base rests at the podium's own zero: the
                // top step is centred at 0.17 and reaches from 0 to 0.34.
                step.transform.localPosition = new Vector3(x, height * 0.5f, 0f);
                step.AddComponent<BoxCollider>().size = new Vector3(width, height, 4f);
                ArenaContent.Look(step, ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(width, height), Face, -4);
                var band = new SceneObject("Band");
                band.transform.SetParent(step.transform, false);
                // Measured from the step's centre, so half the height is its top edge. Lowering
                // the 0.05 high band by 0.03 leaves it 0.005 inside that edge.
                band.transform.localPosition = new Vector3(0f, height * 0.5f - 0.03f, 0f);
                ArenaContent.Look(band, ProceduralSprites.Names.Square, new Vector2(width - 0.04f, 0.05f), colours[i], -3);
                // The number shrinks with a low step: 0.14 high gives 0.112, and 0.34 gives 0.272.
                // The 0.3 cap takes over from a height of 0.375.
                WorldText number = ArenaContent.Caption("Number", new Vector3(0f, 0f, 0f), Maths.Min(0.3f, height * 0.8f));
                number.transform.SetParent(step.transform, false);
                number.transform.localPosition = new Vector3(0f, -0.02f, 0f);
                number.text = label;
                number.color = colours[i];

                var zone = new SceneObject("Step " + label + " Zone");
                zone.transform.SetParent(root.transform, false);
                // The zone hangs from the podium root, not from the step, so its height counts
                // from the base: on the top step it is centred at 0.34 + 0.95 = 1.29 and spans
                // 0.34 to 2.24.
                zone.transform.localPosition = new Vector3(x, height + TriggerHeight * 0.5f, 0f);
                var box = zone.AddComponent<BoxCollider>();
                // A trigger reports a runner without blocking it; the solid part is the step's own
                // collider.
                box.isTrigger = true;
                box.size = new Vector3(width - TriggerInset * 2f, TriggerHeight, 4f);
                // Added in loop order, which is what makes _mainTrigger point at the zone of the
                // top step.
                podium._triggers.Add(zone.AddComponent<PodiumTrigger>());
                if (i != MainStep) continue;
                // The glow has the same width and height as the trigger, so players see just where
                // standing counts. Change both together.
                var glow = new SceneObject("Top Step Glow");
                glow.transform.SetParent(zone.transform, false);
                ArenaContent.Look(glow, ProceduralSprites.Names.RoundedRect, new Vector2(width - TriggerInset * 2f, TriggerHeight), Glow, -8);
            }

            // the interludes' winner confetti, over the podium
            ParticleSystem ps = Ultra.UltraInterludeScenes.Confetti();
            ps.transform.position = new Vector3(0f, 4.5f, 0f);
            podium._confetti = ps;
            // The clapping bank is optional: when it is not registered the field is left alone and
            // the scene still builds.
            if (Resources.IsRegistered(Audio.AudioContent.ClappingBank))
                podium._confettiSoundBank = Resources.Load<SoundManager.SoundBank>(Audio.AudioContent.ClappingBank);
            return podium;
        }

        static void AddCaptions(OlympicPodiumRules rules, OlympicPodium podium)
        {
            WorldText hint = ArenaContent.Caption("Hint", new Vector3(0f, 4.6f, 0f), 0.21f);
            hint.text = Localization.GetOrKey("PODIUM_HINT");
            WorldText goal = ArenaContent.Caption("Goal", new Vector3(0f, 4.25f, 0f), 0.26f);
            goal.text = Localization.GetOrKey("PODIUM_GOAL");
            WorldText round = rules.sceneObject.GetComponent<RoundCaption>()!.label!;
            round.transform.position = new Vector3(0f, 3.75f, 0f);
            round.fontSize = 0.36f;
            // 0.34 + 1.9 + 0.35 = 2.59, so the clock hangs 0.35 above the top of the main zone and
            // moves with it if the step or trigger height changes.
            WorldText clock = ArenaContent.Caption("Stay Clock", new Vector3(0f, Steps[MainStep].height + TriggerHeight + 0.35f, 0f), 0.5f);
            clock.color = Gold;
            var stay = clock.sceneObject.AddComponent<PodiumClock>();
            stay.podium = podium;
            stay.label = clock;
            WorldText clap = ArenaContent.Caption("Clapping Hands", new Vector3(0f, 3.2f, 0f), 0.5f);
            clap.text = Localization.GetOrKey("PODIUM_CHAMPION");
            clap.color = Gold;
            rules.clappingHands = clap.sceneObject;
        }
    }
}
