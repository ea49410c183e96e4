/*
 * Registers and builds the weightlifting scene, in which one lifter raises a bar through a target
 * box. Register prepares the lifter and tip templates and hands Build to the scene registry. Build
 * creates the arena first, since the rules, camera, ground and pitch it then adjusts come out of
 * that step. AddTargetBox makes the trigger volume that the rules keep as their bounds trigger,
 * starting at the first of three heights.
 */
using Engine;
using Game.Content.Spine;
using Platform.Localisation;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The weightlifting hall: a wooden platform in the middle of the stadium, the lifter on it, the target
    /// box that rises with the lift, the gesture tips on either side and the stage and attempts captions.
    /// </summary>
    public static class WeightliftingScene
    {
        public const string EventName = "Weightlifting";
        public static string NextScene => OlympicSeries.NextAfter(Game.Spine.Scenes.OLYMPIC_WEIGHTLIFTING);
        /// <summary>Box heights of the pull, the rack and the overhead pose.</summary>
        public static readonly float[] PhaseTargets = { 1.45f, 1.75f, 2.3f };
        /// <summary>
        /// One entry, so one stage with three attempts.
        /// </summary>
        public static readonly int[] StageAttempts = { 3 };
        public const float ViewUnits = 9f;
        // the bubbles float above the bar's highest target, clear of the lifter
        public const float TipAnchorHeight = 3.8f;
        /// <summary>
        /// Width, height and depth of the trigger. The depth of 2 reaches one unit to either side
        /// of the middle plane, beyond the outermost plates at 0.47. Only width and height are used
        /// for the drawn frame.
        /// </summary>
        public static readonly Vector3 BoxSize = new(2f, 0.3f, 2f);

        static readonly Color Floor = new(0.3f, 0.32f, 0.38f, 1f), Platform = new(0.78f, 0.58f, 0.34f, 1f),
            PlatformEdge = new(0.55f, 0.38f, 0.2f, 1f), Sky = new(0.45f, 0.6f, 0.85f, 1f);

        public static void Register()
        {
            // The lifter template and the tip template are put in place before the scene that asks
            // for them is registered.
            WeightlifterTemplate.Register();
            OlympicTipTemplate.Register();
            Engine.Scenes.Register(Game.Spine.Scenes.OLYMPIC_WEIGHTLIFTING, Build);
        }

        public static void Build()
        {
            // reached straight by name, the computer takes the front half
            OlympicsContent.ComputerTakesRightWhenNoneDoes();
            // The rules returned here carry the spawn anchors and the round caption used below, so
            // the rest of the method depends on this call coming first.
            OlympicWeightliftingRules rules = ArenaContent.BuildArena<OlympicWeightliftingRules>("Weightlifting Rules", GameType.OlympicEvent, crowdBed: false);
            rules.leftCharacterTemplates.Clear();
            rules.leftCharacterTemplates.Add(WeightlifterTemplate.Get());
            // The single lifter stands at the centre of the platform, which also lines it up with
            // the target box and the tips.
            rules.leftSpawnAnchor!.position = Vector3.zero;
            // one lifter: nobody stands on the right
            rules.rightSpawnAnchor = null;
            rules.olympicEventName = EventName;
            rules.maxStageAttempts = StageAttempts;
            rules.nextSceneName = NextScene;
            OlympicSounds.DressRules(rules);
            // This clock is what ends a stalled lift, because the lifter template sets its own
            // kill timer to zero.
            rules.maxRoundTime = 40f;
            // The rules get a copy, so changing a height during play cannot alter the shared table
            // for the next time the scene is built.
            rules.phaseTargets = (float[])PhaseTargets.Clone();
            rules.inGameTipTemplate = OlympicTipTemplate.Get();

            Camera camera = SceneObject.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
            camera.backgroundColor = Sky;
            // closer in than a match: one athlete, and the bar's height is the game
            camera.GetComponent<ViewportFitter>()!.UnitsSize = ViewUnits;
            SceneObject.Find("Ground")!.GetComponent<SpriteRenderer>()!.color = Floor;
            SpriteRenderer pitch = SceneObject.Find("Pitch")!.GetComponent<SpriteRenderer>()!;
            pitch.size = new Vector2(3.4f, 0.08f);
            pitch.color = Platform;
            var edge = new SceneObject("Platform Edge");
            // The edge is 0.2 wider than the platform and sits just below it, so it shows as a rim
            // of 0.1 on either side.
            edge.transform.position = new Vector3(0f, -0.09f, 0f);
            ArenaContent.Look(edge, ProceduralSprites.Names.RoundedRect, new Vector2(3.6f, 0.12f), PlatformEdge, -9);
            OlympicCrowdContent.BuildStand();
            ArenaContent.AddSky();

            rules.boundsTrigger = AddTargetBox(rules);
            var anchor = new SceneObject("Tip Anchor");
            anchor.transform.position = new Vector3(0f, TipAnchorHeight, 0f);
            // One transform serves as the tips' centre and as both side anchors, so moving it
            // moves all three. Give a side its own object if the tips should stand apart.
            rules.tipsCenterTransform = anchor.transform;
            rules.leftTipAnchor = anchor.transform;
            rules.rightTipAnchor = anchor.transform;

            // The captions lie between 2.7 and 3.32, above the highest box, whose top is at 2.3
            // plus 0.15, and below the tip anchor at 3.8.
            WorldText hint = ArenaContent.Caption("Hint", new Vector3(0f, 2.95f, 0f), 0.2f);
            hint.text = Localization.GetOrKey("WEIGHTLIFTING_HINT");
            WorldText goal = ArenaContent.Caption("Goal", new Vector3(0f, 2.7f, 0f), 0.22f);
            goal.text = Localization.GetOrKey("WEIGHTLIFTING_GOAL");
            WorldText round = rules.sceneObject.GetComponent<RoundCaption>()!.label!;
            round.transform.position = new Vector3(0f, 3.32f, 0f);
            round.fontSize = 0.34f;
            WorldText stage = ArenaContent.Caption("Stage", new Vector3(-3.3f, 3.32f, 0f), 0.3f);
            rules.sceneObject.AddComponent<StageCaption>().label = stage;
            AttemptsCaptions.Add(new Vector3(3.3f, 3.32f, 0f));
        }

        static BoundsTrigger AddTargetBox(OlympicWeightliftingRules rules)
        {
            var box = new SceneObject("Target Box");
            // The phase height is the middle of the box. With a height of 0.3 the first target
            // covers 1.30 to 1.60 and the second 1.60 to 1.90, so they meet without overlapping;
            // the third starts at 2.15.
            box.transform.position = new Vector3(0.1f, PhaseTargets[0], 0f);
            var trigger = box.AddComponent<BoxCollider>();
            // A trigger reports what enters it without blocking it, so the bar can pass through.
            trigger.isTrigger = true;
            trigger.size = BoxSize;
            var look = new SceneObject("Look");
            look.transform.SetParent(box.transform, false);
            SpriteRenderer r = ArenaContent.Look(look, ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(BoxSize.x, BoxSize.y), rules.boundsOutColor, 15);
            // Keeps the rules' colour for a bar outside the box but lowers the alpha to 0.6, so
            // the lifter stays visible behind the frame.
            r.color = new Color(rules.boundsOutColor.r, rules.boundsOutColor.g, rules.boundsOutColor.b, 0.6f);
            // Added once the box has its collider, on the same object, so the component has a
            // trigger to work with from the start.
            return box.AddComponent<BoundsTrigger>();
        }
    }
}
