/*
 * Sets up the canoeing event. Register makes the templates and two shared timer variables known
 * and gives Build to the scene registry; Build then puts the scene together. It starts from the
 * common arena, fits the rules, camera and ground to a river, and adds water, far bank, finish
 * gate, camera trigger and captions. The order counts: later steps fill in or read the rules, and
 * the camera is lowered before captions are hung on it. The rules and the on-screen clock share
 * one timer variable.
 */
using Engine;
using Game.Content.Spine;
using Platform.Localisation;
using ScriptableData.Variables;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The canoe course: a long stretch of open water over a sandy bed, the crew's canoe at the start,
    /// buoys every few metres bobbing on the swell, the finish gate far down the course and the clock
    /// over it all. The camera follows the boat.
    /// </summary>
    public static class CanoeingScene
    {
        public const string EventName = "Canoeing";
        /// <summary>
        /// Asked of OlympicSeries on each read and not stored, so Build gets the answer that holds
        /// when it runs.
        /// </summary>
        public static string NextScene => OlympicSeries.NextAfter(Game.Spine.Scenes.OLYMPIC_CANOEING);
        public const string VariableFolder = "Variables/Olympics/Canoe/";
        public static readonly int[] StageAttempts = { 3 };
        /// <summary>
        /// The course is 20 units long. Markers, buoys, camera bounds, finish trigger and gate are
        /// computed from these two x values and move with them, but the ends of the water below are
        /// set apart and must still reach past the finish.
        /// </summary>
        public const float StartX = 0f, FinishX = 20f, RiverDepth = 2.4f, RoundSeconds = 45f;
        public const float FinishFramingLead = 6f;
        public const float WaterLeft = -12f, WaterRight = 40f, BuoySpacing = 4f, CameraY = 1.2f, BankDepth = 0.5f;

        static readonly Color Sky = new(0.52f, 0.74f, 0.93f, 1f), Bed = new(0.78f, 0.7f, 0.5f, 1f),
            Buoy = new(0.95f, 0.3f, 0.25f, 1f), BuoyTop = new(0.98f, 0.95f, 0.9f, 1f), Post = new(0.96f, 0.96f, 0.96f, 1f),
            Banner = new(0.2f, 0.3f, 0.6f, 1f), Gold = new(1f, 0.84f, 0.3f, 1f), Grass = new(0.4f, 0.66f, 0.32f, 1f),
            Leaves = new(0.25f, 0.52f, 0.28f, 1f), LeavesDark = new(0.18f, 0.42f, 0.24f, 1f);
        static readonly Color[] FanColours =
        {
            new(0.9f, 0.3f, 0.3f, 1f), new(0.3f, 0.5f, 0.9f, 1f), new(0.95f, 0.85f, 0.3f, 1f), new(0.95f, 0.95f, 0.95f, 1f), new(0.5f, 0.8f, 0.4f, 1f),
        };

        /// <summary>
        /// Must run before Build, which loads both variables and takes the canoe and tip templates
        /// from what is registered here.
        /// </summary>
        public static void Register()
        {
            CanoeTemplate.Register();
            OlympicTipTemplate.Register();
            // One check covers both variables because they are registered as a pair; on a second
            // call the first pair stays in place.
            if (!Resources.IsRegistered(VariableFolder + "Timer"))
            {
                Resources.Register(VariableFolder + "Timer", () => new FloatVariable { name = "Timer" });
                Resources.Register(VariableFolder + "Timer Is Running", () => new BoolVariable { name = "Timer Is Running" });
            }
            Engine.Scenes.Register(Game.Spine.Scenes.OLYMPIC_CANOEING, Build);
        }

        public static void Build()
        {
            OlympicsContent.ComputerTakesRightWhenNoneDoes();
            OlympicCanoeRules rules = ArenaContent.BuildArena<OlympicCanoeRules>("Canoe Rules", GameType.OlympicEvent, crowdBed: false);
            rules.dualCanoePrefab = CanoeTemplate.Get();
            rules.leftSpawnAnchor!.position = new Vector3(StartX, 0f, 0f);
            // the one boat comes from the left anchor
            rules.rightSpawnAnchor = null;
            rules.olympicEventName = EventName;
            rules.maxStageAttempts = StageAttempts;
            rules.nextSceneName = NextScene;
            OlympicSounds.DressRules(rules);
            rules.maxRoundTime = RoundSeconds;
            // a long pull is no idleness: the round waits past the paddler's nodding off
            rules.lastPressTimeout = 9f;
            rules.inGameTipTemplate = OlympicTipTemplate.Get();
            var timer = Resources.Load<FloatVariable>(VariableFolder + "Timer")!;
            // The reference is pointed at the shared variable and told it is no constant.
            // AddCaptions gives the same FloatVariable to the clock, so the rules and the display
            // work on one value.
            rules.eventTimer.SetVariable(timer);
            rules.eventTimer.SetIsConstant(false);
            rules.timerIsRunning.SetVariable(Resources.Load<BoolVariable>(VariableFolder + "Timer Is Running"));
            rules.timerIsRunning.SetIsConstant(false);
            // against a human the computer's paddler follows the human's stroke
            rules.sceneObject.AddComponent<CanoePartner>();
            // Both markers must exist before the finish camera trigger is added further down,
            // since that takes rules.FinishLine.
            rules.StartLine = Marker("Start Line", StartX);
            rules.FinishLine = Marker("Finish Line", FinishX);

            // The camera, ground and pitch are found by tag or name once the arena is built, so
            // renaming one of them there breaks this method.
            Camera camera = SceneObject.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
            camera.backgroundColor = Sky;
            // low over the water, so the blades show under the surface
            Vector3 eye = camera.transform.position;
            // Has to come before AddCaptions: captions keep their world position when they are
            // parented, so lowering the camera afterwards would drag them down with it.
            camera.transform.position = new Vector3(eye.x, CameraY, eye.z);
            camera.GetComponent<CameraShake>()!.ResetCenterPos();
            // a trigger dragged with the camera would cost an allocation a step
            SceneObject.Find("Camera Area")!.SetActive(false);
            var follow = camera.sceneObject.AddComponent<OlympicCamera>();
            follow._xConstraint = ConstraintMode.Clamped;
            follow._yConstraint = ConstraintMode.Locked;
            // Smallest and largest size are equal, which leaves no room to zoom; SetCameraSize
            // below starts the camera at the same 12.
            follow._viewportSizeRange = new FloatRange(12f, 12f);
            follow._viewportDeadZone = new Vector2(1f, 3f);
            follow._viewportDeadZoneOffset = new Vector2(1.5f, 0f);
            follow._softDistance = 2f;
            follow._movementSpeedMultiplier = 3f;
            follow.SetCameraSize(12f);
            // The centre is x = (0 + 20) / 2 + 2 = 12 and the width 20 + 14 = 34, so the view may
            // range from x = -5 to 29: 5 units behind the start and 9 past the finish.
            follow.ViewportBounds = new Bounds(new Vector3((StartX + FinishX) * 0.5f + 2f, 1f, 0f), new Vector3(FinishX - StartX + 14f, 8f, 0f));

            BuildRiver();
            ArenaContent.AddSky();
            BuildFarBank();
            BuildFinishGate();
            // the last stretch swings the gate into the picture ahead of the boat
            CameraTriggers.Add("Finish Camera Trigger", FinishX - FinishFramingLead, FinishX, rules.FinishLine);
            AddCaptions(rules, camera.transform, timer);
        }

        static Transform Marker(string name, float x)
        {
            var marker = new SceneObject(name);
            marker.transform.position = new Vector3(x, 0f, 0f);
            return marker.transform;
        }

        static void BuildRiver()
        {
            SceneObject ground = SceneObject.Find("Ground")!;
            // the turf becomes the river bed, well under the surface
            Vector3 g = ground.transform.position;
            // Centred under the water at x = (-12 + 40) / 2 = 14 and lowered by the river's depth
            // from wherever the arena put it.
            ground.transform.position = new Vector3((WaterLeft + WaterRight) * 0.5f, g.y - RiverDepth, 0f);
            BoxCollider box = ground.GetComponent<BoxCollider>()!;
            // The width is 52 + 20 = 72, so the bed runs 10 units past the water at both ends.
            // Collider and sprite are sized separately and have to be kept equal.
            box.size = new Vector3(WaterRight - WaterLeft + 20f, box.size.y, 4f);
            SpriteRenderer bed = ground.GetComponent<SpriteRenderer>()!;
            bed.size = new Vector2(WaterRight - WaterLeft + 20f, bed.size.y);
            bed.color = Bed;
            SceneObject.Find("Pitch")!.SetActive(false);

            OlympicWater.Build(WaterLeft, WaterRight, 0f, RiverDepth, true);
            // Gives buoys at x = 4, 8, 12 and 16. The start is skipped and the strict comparison
            // leaves out 20, where the finish gate has its own float.
            for (float x = StartX + BuoySpacing; x < FinishX; x += BuoySpacing) AddBuoy(x);
        }

        static void AddBuoy(float x)
        {
            var buoy = new SceneObject("Buoy");
            buoy.transform.position = new Vector3(x, 0f, 0f);
            ArenaContent.Look(buoy, ProceduralSprites.Names.OutlinedCircle, Vector2.one, Buoy, 5);
            buoy.transform.localScale = new Vector3(0.32f, 0.32f, 1f);
            var top = new SceneObject("Buoy Top");
            // As a child the top bobs with the buoy and shares its scale: the 0.25 offset becomes
            // 0.08 in the world and the 0.5 size becomes 0.16.
            top.transform.SetParent(buoy.transform, false);
            top.transform.localPosition = new Vector3(0f, 0.25f, 0f);
            top.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
            ArenaContent.Look(top, ProceduralSprites.Names.Circle, Vector2.one, BuoyTop, 6);
            buoy.AddComponent<FloatingObject>().heightAboveWater = 0.04f;
        }

        static void BuildFinishGate()
        {
            // The posts stand 0.1 either side of the line. The left one is drawn at order -6 and
            // the right one at 8, so whatever is sorted between them appears to pass through the
            // gate.
            foreach (float dx in new[] { -0.1f, 0.1f })
            {
                var post = new SceneObject("Finish Post");
                post.transform.position = new Vector3(FinishX + dx, 0.9f, 0f);
                ArenaContent.Look(post, ProceduralSprites.Names.RoundedRect, new Vector2(0.12f, 1.8f), Post, dx < 0f ? -6 : 8);
            }
            var banner = new SceneObject("Finish Banner");
            banner.transform.position = new Vector3(FinishX, 1.9f, 0f);
            // The banner spans heights 1.65 to 2.15 and so overlaps the tops of the posts, which
            // end at 1.8; order 9 puts it in front of both.
            ArenaContent.Look(banner, ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(1.9f, 0.5f), Banner, 9);
            WorldText label = ArenaContent.Caption("Finish Label", new Vector3(FinishX, 1.9f, 0f), 0.3f);
            label.text = Localization.GetOrKey("CANOE_FINISH");
            label.color = Gold;
            var floatLine = new SceneObject("Finish Floats");
            floatLine.transform.position = new Vector3(FinishX, 0f, 0f);
            ArenaContent.Look(floatLine, ProceduralSprites.Names.RoundedRect, new Vector2(0.18f, 0.18f), Gold, 7);
            floatLine.AddComponent<FloatingObject>();
        }

        // the far shore along the whole course: grass, a line of trees and a little crowd on the bank
        static void BuildFarBank()
        {
            // The same width and middle as the river bed, so bank and bed end together.
            float width = WaterRight - WaterLeft + 20f, mid = (WaterLeft + WaterRight) * 0.5f;
            var bank = new SceneObject("Far Bank");
            bank.transform.position = new Vector3(mid, BankDepth * 0.5f - 0.05f, 0f);
            ArenaContent.Look(bank, ProceduralSprites.Names.Square, new Vector2(width, BankDepth), Grass, -30);
            for (float x = WaterLeft; x < WaterRight + 10f; x += 1.3f)
            {
                // The sine of the position varies the height between 0.9 and 1.4 without a random
                // source, so the tree line is the same on each build.
                float h = 0.9f + 0.5f * Maths.Abs(Maths.Sin(x * 1.7f));
                var tree = new SceneObject("Tree");
                // Half the height is added so that each trunk starts at 0.4 whatever its size,
                // just under the bank's top edge at 0.45. The bank's higher sorting order hides
                // the foot.
                tree.transform.position = new Vector3(x, BankDepth + h * 0.5f - 0.1f, 0f);
                ArenaContent.Look(tree, ProceduralSprites.Names.Capsule, new Vector2(0.9f, h), Maths.Sin(x) > 0f ? Leaves : LeavesDark, -32);
            }
            for (float x = WaterLeft + 0.4f; x < WaterRight; x += 0.55f)
            {
                var fan = new SceneObject("Fan");
                fan.transform.position = new Vector3(x, BankDepth + 0.05f, 0f);
                fan.transform.localScale = new Vector3(0.22f, 0.22f, 1f);
                // Adding 100 keeps the index from going negative, as x starts at -11.6: -84.68 +
                // 100 = 15.32, cut to 15, and 15 % 5 = 0 picks the first colour. It suffices down
                // to about x = -13.7, so a WaterLeft much further left needs a larger number.
                ArenaContent.Look(fan, ProceduralSprites.Names.Circle, Vector2.one, FanColours[(int)(x * 7.3f + 100f) % FanColours.Length], -29);
            }
        }

        static void AddCaptions(OlympicCanoeRules rules, Transform rig, FloatVariable timer)
        {
            // under the score panels
            const float Top = 2.85f;
            EventCaptions.Add(rules, "CANOE_HINT", "CANOE_GOAL", Top);
            WorldText clockText = ArenaContent.Caption("Clock", new Vector3(0f, Top - 1.15f, 0f), 0.45f);
            var clock = clockText.sceneObject.AddComponent<HurdlesClock>();
            clock.timer = timer;
            clock.label = clockText;
            // no time bands: the crew's gold is the finish itself
            clock.goldTime = RoundSeconds;
            clock.silverTime = RoundSeconds;
            // the captions ride with the camera down the course
            Vector3 offset = new(rig.position.x, 0f, 0f);
            // These are found by name, so EventCaptions.Add and the clock above must come first. A
            // name that isn't found is passed over by Ride.
            foreach (string name in new[] { "Hint", "Goal", "Stage", "Clock" })
                Ride(SceneObject.Find(name), rig, offset);
            Ride(rules.sceneObject.GetComponent<RoundCaption>()!.label!.sceneObject, rig, offset);
            // This caption doesn't go through Ride, so the camera's x is added to its position
            // here.
            AttemptsCaptions.Add(new Vector3(3.3f + offset.x, Top - 0.65f, 0f), rig);
        }

        /// <summary>
        /// Shifts a caption laid out around x = 0 to the camera's x, then parents it with its world
        /// position kept. A caption at 0 with the camera at 3 lands at 3, the middle of the view.
        /// </summary>
        static void Ride(SceneObject? caption, Transform rig, Vector3 offset)
        {
            if (!caption) return;
            caption!.transform.position += offset;
            caption.transform.SetParent(rig, true);
        }
    }
}
