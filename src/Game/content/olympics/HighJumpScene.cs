/*
 * Registers the high jump's assets and its scene builder, and assembles the whole scene in code
 * when that builder runs. Register has to come first, because Build and its helpers load by name
 * the variables and events that it sets up. Build makes the stand, then the arena with its rules,
 * and links the two through three events, Success, Under Bar and Bar Off, which both sides load by
 * the same names. The camera, track, take-off zone and captions are then fitted round them, mostly
 * from the X constants at the top, so moving the bar moves several of these at once.
 */
using Engine;
using Game.Content.Characters;
using Game.Content.Spine;
using Platform.Localisation;
using ScriptableData.Events;
using ScriptableData.Variables;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The high jump: a run-up on the left to the take-off line, the stand with its bar, and the blue crash
    /// pad past it. The left button works the jumper's left leg, the computer (or the right button) the
    /// right; the bar goes up a notch for each clean landing.
    /// </summary>
    public static class HighJumpScene
    {
        public const string EventName = "High Jump";
        public static string NextScene => OlympicSeries.NextAfter(Game.Spine.Scenes.OLYMPIC_HIGH_JUMP);
        /// <summary>
        /// Joined straight between a "Variables/" or "Events/" prefix and an asset name, so the
        /// trailing slash is part of the key.
        /// </summary>
        public const string Folder = "Olympics/High Jump/";
        // the runner's take-off line is world X 1.4: the bar stands 2.1 past it, room for the rise before the bar
        public const float StartX = -4.5f, BarX = 3.5f, JumpLineDistance = 2.1f, BarThickness = 0.06f;
        /// <summary>
        /// World values that do not follow BarX: the pad spans X 3.9 to 7.5 (5.7 plus and minus
        /// 1.8) with its top at Y 0.6, so it begins 0.4 past the bar. Move the bar and the pad
        /// stays where it is.
        /// </summary>
        public static readonly Vector3 PadCentre = new(5.7f, 0.3f, 0f), PadSize = new(3.6f, 0.6f, 3f);
        public static readonly int[] StageAttempts = { 3 };

        static readonly Color Sky = new(0.5f, 0.68f, 0.9f, 1f), Track = new(0.78f, 0.38f, 0.27f, 1f),
            PadBlue = new(0.2f, 0.4f, 0.85f, 1f), PadEdge = new(0.12f, 0.25f, 0.6f, 1f), Stand = new(0.93f, 0.93f, 0.95f, 1f),
            BarColour = new(1f, 0.55f, 0.15f, 1f), Line = new(0.96f, 0.95f, 0.9f, 0.95f), Gold = new(1f, 0.84f, 0.3f, 1f);

        /// <summary>
        /// The name must match one of the three that Register lists, letter for letter. The ! only
        /// quiets the compiler and checks nothing at run time.
        /// </summary>
        public static EventData Event(string name) => Resources.Load<EventData>("Events/" + Folder + name)!;
        public static FloatVariable Float(string name) => Resources.Load<FloatVariable>("Variables/" + Folder + name)!;

        public static void Register()
        {
            RunnerTemplate.Register();
            OlympicTipTemplate.Register();
            // One key stands for the group: once Bar Height is registered, all five assets are
            // taken as present. A new asset therefore belongs inside this block, under its guard.
            if (!Resources.IsRegistered("Variables/" + Folder + "Bar Height"))
            {
                Resources.Register("Variables/" + Folder + "Bar Height", () => new FloatVariable { name = "Bar Height", DefaultValue = 1.5f });
                Resources.Register("Variables/" + Folder + "Jump Line Distance", () => new FloatVariable { name = "Jump Line Distance", DefaultValue = JumpLineDistance });
                // A foreach gives each pass its own e, so each delayed factory names its asset
                // after its own event and not after the last in the list.
                foreach (string e in new[] { "Success", "Under Bar", "Bar Off" })
                    Resources.Register("Events/" + Folder + e, () => new EventData { name = e });
            }
            Engine.Scenes.Register(Game.Spine.Scenes.OLYMPIC_HIGH_JUMP, Build);
        }

        public static void Build()
        {
            // reached straight by name, the computer takes the right leg
            OlympicsContent.ComputerTakesRightWhenNoneDoes();
            SceneObject pole = BuildStand();
            // The three events go in through the callback, while the other rule fields are filled
            // in after BuildArena has returned the rules.
            OlympicHighJumpRules rules = ArenaContent.BuildArena<OlympicHighJumpRules>("High Jump Rules", GameType.OlympicEvent, crowdBed: false, beforeCreate: r =>
            {
                r._successEvent = Event("Success");
                r._onFailEvent = Event("Under Bar");
                r._onBarEvent = Event("Bar Off");
            });
            // Emptied first so that the runner is the only template the left side can spawn,
            // whatever the arena put there.
            rules.leftCharacterTemplates.Clear();
            rules.leftCharacterTemplates.Add(OlympicsContent.Runner());
            // From X -4.5 the jumper has 5.9 units of run-up to the take-off line at 3.5 - 2.1 =
            // 1.4.
            rules.leftSpawnAnchor!.position = new Vector3(StartX, 0f, 0f);
            // one jumper, two legs: the sides share every clearance
            rules.rightSpawnAnchor = null;
            rules.shareScore = true;
            rules.olympicEventName = EventName;
            rules.maxStageAttempts = StageAttempts;
            rules.nextSceneName = NextScene;
            OlympicSounds.DressRules(rules);
            rules.maxRoundTime = 20f;
            rules.inGameTipTemplate = OlympicTipTemplate.Get();
            rules._barHeight = Float("Bar Height");
            rules._pole = pole.GetComponent<HighJumpPole>();
            var tips = new SceneObject("Tip Anchor");
            tips.transform.position = new Vector3(-1.5f, 4.6f, 0f);
            rules.tipsCenterTransform = tips.transform;
            // Needs no wiring here: the partner looks up the left character through
            // GameRules.Instance on its fixed updates and keeps trying until a runner is there.
            rules.sceneObject.AddComponent<HighJumpPartner>();

            Camera camera = SceneObject.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
            camera.backgroundColor = Sky;
            ViewportFitter fitter = camera.GetComponent<ViewportFitter>()!;
            fitter.UnitsSize = 15f;
            camera.transform.position = new Vector3(0.6f, 2.6f, camera.transform.position.z);
            // Has to follow the move above; an earlier reset would run while the camera still
            // stood at its old position.
            camera.GetComponent<CameraShake>()!.ResetCenterPos();
            SpriteRenderer pitch = SceneObject.Find("Pitch")!.GetComponent<SpriteRenderer>()!;
            // The width is 3.5 + 4.5 + 1 = 9 and the centre below is X -1, so the track runs from
            // -5.5, one unit behind the start, and ends exactly under the bar at 3.5.
            pitch.size = new Vector2(BarX - StartX + 1f, pitch.size.y);
            pitch.transform.position = new Vector3((StartX + BarX) * 0.5f - 0.5f, pitch.transform.position.y, 0f);
            pitch.color = Track;
            OlympicCrowdContent.BuildStand();
            ArenaContent.AddSky();

            // the take-off gait from the line on: it gives no strides of its own, so the run up to the line jogs
            var zone = new SceneObject("Run Up Zone");
            // The centre is two past the line, half the box's width of 4, so the zone covers X 1.4
            // to 5.4 and its near face lies on the take-off line. Change the width and this 2 must
            // change with it.
            zone.transform.position = new Vector3(BarX - JumpLineDistance + 2f, 1.5f, 0f);
            var box = zone.AddComponent<BoxCollider>();
            box.size = new Vector3(4f, 3f, 4f);
            box.isTrigger = true;
            var change = zone.AddComponent<ChangeGait>();
            change._gait = RunnerGaits.Get(RunnerGaits.RunUp);
            // The zone ends at X 5.4, in the middle of the pad, so the jumper can leave it while
            // still landing; the gait is not taken away there.
            change._removeGaitOnExit = false;
            AddCaptions(rules);
        }

        /// <summary>
        /// The peg and the bar both hang below Pole Base, so moving that one transform carries them
        /// together while the upright and the jump line stay put. The crash pad has no parent and
        /// is placed in world units.
        /// </summary>
        static SceneObject BuildStand()
        {
            var pole = new SceneObject("High Jump Pole");
            pole.transform.position = new Vector3(BarX, 0f, 0f);
            var trigger = pole.AddComponent<BoxCollider>();
            trigger.isTrigger = true;
            trigger.center = new Vector3(0f, 2.5f, 0f);
            // Centred on the bar, the trigger covers world X 2 to 5 and Y 0 to 5. The take-off
            // line at 1.4 lies outside it, and the first 1.1 units of the pad lie inside.
            trigger.size = new Vector3(3f, 5f, 4f);
            var stand = pole.AddComponent<HighJumpPole>();
            stand._jumpHeight = Float("Bar Height");
            stand._jumpLineDistance = Float("Jump Line Distance");
            stand._postSuccessfulLanding = Event("Success");
            stand._postUnderBarLanding = Event("Under Bar");
            stand._postKnockedBarOff = Event("Bar Off");

            var upright = new SceneObject("Upright");
            upright.transform.SetParent(pole.transform, false);
            upright.transform.localPosition = new Vector3(0.12f, 1.6f, 0f);
            ArenaContent.Look(upright, ProceduralSprites.Names.Square, new Vector2(0.08f, 3.2f), Stand, -6);

            var poleBase = new SceneObject("Pole Base");
            poleBase.transform.SetParent(pole.transform, false);
            stand._poleBase = poleBase.transform;
            var peg = new SceneObject("Peg");
            peg.transform.SetParent(poleBase.transform, false);
            // The peg's top comes to -0.06 + 0.025 = -0.035, just where the underside of the 0.07
            // high drawn bar lies. It has no collider, so it holds nothing up.
            peg.transform.localPosition = new Vector3(0.12f, -0.06f, 0f);
            ArenaContent.Look(peg, ProceduralSprites.Names.Square, new Vector2(0.18f, 0.05f), Stand, -5);
            var origin = new SceneObject("Bar Origin");
            origin.transform.SetParent(poleBase.transform, false);
            var bar = new SceneObject("Bar");
            bar.transform.SetParent(origin.transform, false);
            var body = bar.AddComponent<Rigidbody>();
            // Being kinematic is what keeps the bar in the air. HighJumpBar clears this flag on a
            // hard enough hit, and finds the body with GetComponent, so both must sit on this same
            // object.
            body.isKinematic = true;
            body.mass = 0.5f;
            // a round bar seen end on: thin across the run, so only a jumper that meets it knocks it
            bar.AddComponent<BoxCollider>().size = new Vector3(BarThickness, 0.06f, 2f);
            bar.AddComponent<HighJumpBar>();
            // Drawn 0.5 wide over a collider of 0.06, so a jumper can overlap the picture by 0.22
            // on either side without touching the bar.
            ArenaContent.Look(bar, ProceduralSprites.Names.RoundedRect, new Vector2(0.5f, 0.07f), BarColour, 2);
            stand._bar = bar.transform;

            var line = new SceneObject("Jump Line");
            line.transform.SetParent(pole.transform, false);
            ArenaContent.Look(line, ProceduralSprites.Names.Square, new Vector2(0.08f, 0.1f), Line, -6);
            // Local X 0 is the bar's own X, not the take-off line; the stand holds this transform
            // along with the Jump Line Distance variable.
            line.transform.localPosition = new Vector3(0f, -0.05f, 0f);
            stand._jumpLine = line.transform;

            var pad = new SceneObject("Crash Pad") { layer = ArenaContent.GroundLayer };
            pad.transform.position = PadCentre;
            pad.AddComponent<BoxCollider>().size = PadSize;
            stand._crashPad = pad.AddComponent<CollisionEventDispatcher>();
            ArenaContent.Look(pad, ProceduralSprites.Names.RoundedRect, new Vector2(PadSize.x, PadSize.y), PadBlue, -4);
            var edge = new SceneObject("Pad Edge");
            edge.transform.SetParent(pad.transform, false);
            // The centre is 0.26 above the pad's and the strip is 0.08 high, so its upper side is
            // level with the pad's top at 0.3.
            edge.transform.localPosition = new Vector3(0f, PadSize.y * 0.5f - 0.04f, 0f);
            ArenaContent.Look(edge, ProceduralSprites.Names.RoundedRect, new Vector2(PadSize.x, 0.08f), PadEdge, -3);
            return pole;
        }

        static void AddCaptions(OlympicHighJumpRules rules)
        {
            WorldText hint = ArenaContent.Caption("Hint", new Vector3(0.6f, 5.0f, 0f), 0.26f);
            hint.text = Localization.GetOrKey("HIGH_JUMP_HINT");
            WorldText goal = ArenaContent.Caption("Goal", new Vector3(0.6f, 4.65f, 0f), 0.28f);
            goal.text = Localization.GetOrKey("HIGH_JUMP_GOAL");
            // This label is moved, not made: the rules object must already carry a RoundCaption
            // with its label set, so the method can only run after BuildArena.
            WorldText round = rules.sceneObject.GetComponent<RoundCaption>()!.label!;
            round.transform.position = new Vector3(0.6f, 4.15f, 0f);
            round.fontSize = 0.4f;
            WorldText stage = ArenaContent.Caption("Stage", new Vector3(-4.6f, 4.15f, 0f), 0.4f);
            rules.sceneObject.AddComponent<StageCaption>().label = stage;
            AttemptsCaptions.Add(new Vector3(5.6f, 4.15f, 0f));
            WorldText clap = ArenaContent.Caption("Clapping Hands", new Vector3(PadCentre.x, 2.2f, 0f), 0.5f);
            clap.text = Localization.GetOrKey("HIGH_JUMP_CLEARED");
            clap.color = Gold;
            // The rules get the caption's whole object rather than its text, so they can switch it
            // on and off.
            rules.clappingHands = clap.sceneObject;
        }
    }
}
