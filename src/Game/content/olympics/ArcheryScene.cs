/*
 * Registers the archery event and builds its scene on demand. Register sets up the archer and tip
 * templates before handing Build to the engine, because Build fetches both. Build fills in the
 * rules, restyles arena objects that it looks up, then makes the two targets through AddTarget and
 * gives each to the rules and to a PitchManager. AddTarget and the manager both start from the
 * pitch length for 0, so the boards begin where the manager's own length and padding expect them.
 */
using Engine;
using Game.Content.Spine;
using Platform.Localisation;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The archery field: two archers at the ends of a lengthening strip, a ringed target in front of each
    /// rival (only its shooter scores on it), apples on the heads, captions for the stage and attempts.
    /// </summary>
    public static class ArcheryScene
    {
        public const string EventName = "Archery";
        /// <summary>
        /// Worked out on each read, not stored; Build copies the answer into the rules when the
        /// scene is built.
        /// </summary>
        public static string NextScene => OlympicSeries.NextAfter(Game.Spine.Scenes.OLYMPIC_ARCHERY);
        /// <summary>
        /// AttemptsCaptions makes captions for 3, 2 and 1 attempts left, so a count above 3 would
        /// have none to show.
        /// </summary>
        public static readonly int[] StageAttempts = { 3 };
        public const float ViewUnits = 13f;
        /// <summary>
        /// The inset runs from the pitch's end towards its centre. The height is that of the
        /// board's centre and also the stand's length, so the stand reaches from y = 0 up to the
        /// middle of the board.
        /// </summary>
        public const float TargetInset = 1.8f, TargetHeight = 1.0f, BoardHalfHeight = 0.45f;
        /// <summary>
        /// Listed from the centre outwards. AddTarget takes the colour and the sorting order from
        /// the index, so with the larger ring first its disc would cover the smaller one.
        /// </summary>
        public static readonly (float radius, int score)[] Rings = { (0.1f, 5), (0.25f, 3) };
        public const int BoardScore = 1;
        public const int KillScore = 3;
        public const float RoundSeconds = 20f;

        static readonly Color Floor = new(0.3f, 0.5f, 0.28f, 1f), Strip = new(0.72f, 0.62f, 0.42f, 1f), Sky = new(0.45f, 0.6f, 0.85f, 1f),
            Straw = new(0.93f, 0.86f, 0.6f, 1f), Stand = new(0.45f, 0.3f, 0.18f, 1f);
        /// <summary>
        /// Entries 0 and 1 colour the scoring rings by index, and entry 2 is the blue disc. A third
        /// ring would share blue's colour and its sorting order 6; a fourth would run past the end
        /// of the array.
        /// </summary>
        static readonly Color[] RingColours = { new(0.98f, 0.82f, 0.15f, 1f), new(0.88f, 0.2f, 0.2f, 1f), new(0.25f, 0.5f, 0.9f, 1f) };

        public static void Register()
        {
            ArcherTemplate.Register();
            OlympicTipTemplate.Register();
            Engine.Scenes.Register(Game.Spine.Scenes.OLYMPIC_ARCHERY, Build);
        }

        public static void Build()
        {
            OlympicsContent.ComputerTakesRightWhenNoneDoes();
            OlympicArcheryRules rules = ArenaContent.BuildArena<OlympicArcheryRules>("Archery Rules", GameType.OlympicEvent, crowdBed: false);
            OlympicArcher archer = ArcherTemplate.Get();
            OlympicsContent.BothSidesPlay(rules, archer);
            rules.singlePlayerOpponent = archer;
            rules.olympicEventName = EventName;
            rules.nextSceneName = NextScene;
            OlympicSounds.DressRules(rules);
            rules.maxStageAttempts = StageAttempts;
            rules.maxRoundTime = RoundSeconds;
            rules.startingScoreToWin = OlympicArcheryRules.GoldTotal;
            // an arrow through the rival's head is worth a ring's score, once a stage
            rules.awardScoreOnKill = KillScore;
            rules.awardScoreOnFirstKillOnly = true;
            rules.inGameTipTemplate = OlympicTipTemplate.Get();

            // The camera, Ground and Pitch are looked up and not created here, so they must
            // already exist with this tag, these names and these components.
            Camera camera = SceneObject.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
            camera.backgroundColor = Sky;
            camera.GetComponent<ViewportFitter>()!.UnitsSize = ViewUnits;
            SceneObject.Find("Ground")!.GetComponent<SpriteRenderer>()!.color = Floor;
            SpriteRenderer pitch = SceneObject.Find("Pitch")!.GetComponent<SpriteRenderer>()!;
            pitch.color = Strip;
            OlympicCrowdContent.BuildStand();
            ArenaContent.AddSky();

            // the leader's points push the archers apart: the anchors and targets ride the pitch's ends
            var manager = new SceneObject("Pitch Manager").AddComponent<PitchManager>();
            manager.pitchSprite = pitch;
            manager.pitchLength = new ScriptableData.Variables.FloatReference(OlympicArcheryRules.PitchLengthFor(0));
            manager.props.Add(new PitchManager.Prop { transform = rules.leftSpawnAnchor });
            manager.props.Add(new PitchManager.Prop { transform = rules.rightSpawnAnchor });
            // The end a board stands at and the side that scores on it are opposite numbers: -1
            // puts this one at the left end, where side 1 scores.
            rules.leftArcheryTarget = AddTarget("Left Target", -1, 1);
            rules.rightArcheryTarget = AddTarget("Right Target", 1, -1);
            manager.props.Add(new PitchManager.Prop { transform = rules.leftArcheryTarget.transform, paddingX = -TargetInset });
            manager.props.Add(new PitchManager.Prop { transform = rules.rightArcheryTarget.transform, paddingX = -TargetInset });

            EventCaptions.Add(rules, "ARCHERY_HINT", "ARCHERY_GOAL", 3.97f);
            AttemptsCaptions.Add(new Vector3(3.3f, 3.32f, 0f));
        }

        // the circle sprite is drawn at its own size: the scale makes the diameter
        static void Disc(SceneObject owner, float diameter, Color colour, int order)
        {
            // The scale would also stretch children and colliders, so discs go on childless
            // objects of their own; the board and the ring zones stay at scale 1 and their
            // collider sizes hold as written.
            ArenaContent.Look(owner, ProceduralSprites.Names.Circle, Vector2.one, colour, order);
            owner.transform.localScale = Vector3.one * diameter;
        }

        /// <summary>A straw board on a stand at the side's end, ringed gold and red; only <paramref name="scoringSide"/>'s arrows count.</summary>
        public static ArcheryTarget AddTarget(string name, int side, int scoringSide)
        {
            var board = new SceneObject(name);
            board.transform.position = new Vector3(side * (OlympicArcheryRules.PitchLengthFor(0) * 0.5f - TargetInset), TargetHeight, 0f);
            board.AddComponent<BoxCollider>().size = new Vector3(0.14f, BoardHalfHeight * 2f, 1f);
            var target = board.AddComponent<ArcheryTarget>();
            target.scoreSound = OlympicSounds.Get(OlympicSounds.TargetHit);
            target.awardScoreToSide = scoringSide;
            target.defaultScore = BoardScore;
            var face = new SceneObject("Face");
            face.transform.SetParent(board.transform, false);
            Disc(face, BoardHalfHeight * 2f, Straw, 5);
            var blue = new SceneObject("Blue Ring");
            blue.transform.SetParent(board.transform, false);
            // This disc has a radius of 0.36 and no zone, so a hit between 0.25 and the rim falls
            // to the board's default score.
            Disc(blue, BoardHalfHeight * 1.6f, RingColours[2], 6);
            for (int i = 0; i < Rings.Length; i++)
            {
                (float radius, int score) = Rings[i];
                var zone = new SceneObject("Ring " + score);
                zone.transform.SetParent(board.transform, false);
                // a rod through the play plane: every arrow's depth is inside it
                var rod = zone.AddComponent<CapsuleCollider>();
                rod.isTrigger = true;
                // Direction 2 lays the capsule along z. With height 4 it reaches 2 units to either
                // side of the board's plane, rounded caps included.
                rod.direction = 2;
                rod.radius = radius;
                rod.height = 4f;
                target.zones.Add(new ArcheryTarget.Zone { colliders = { rod }, score = score });
                var ring = new SceneObject("Look");
                ring.transform.SetParent(zone.transform, false);
                // Order 8 for the inner ring and 7 for the outer keeps both above the blue disc at
                // 6, the straw at 5 and the stand at 4.
                Disc(ring, radius * 2f, RingColours[i], 8 - i);
            }
            var stand = new SceneObject("Stand");
            stand.transform.SetParent(board.transform, false);
            stand.transform.localPosition = new Vector3(0f, -TargetHeight * 0.5f, 0.1f);
            ArenaContent.Look(stand, ProceduralSprites.Names.RoundedRect, new Vector2(0.1f, TargetHeight), Stand, 4);
            return target;
        }
    }
}
