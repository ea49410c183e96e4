/*
 * Registers the Olympic wrestling bout and builds its scene in code. Register enters the two
 * templates and hands Build to the engine under the scene's name, so it has to run before that
 * scene is asked for. Build raises the arena first, then sets the round's rules, restyles objects
 * it looks up by name, and calls AddGrapple and TipAnchor for the body between the wrestlers and
 * the places of the tips. The constants at the top feed these steps.
 */
using Engine;
using Game.Content.Spine;
using Platform.Localisation;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The wrestling mat: two helmeted wrestlers locked arm in arm over a grapple body between them. Each
    /// press twists the pair the presser's way and throws the legs up; a sole on a bare head ends the bout.
    /// </summary>
    public static class WrestlingScene
    {
        public const string EventName = "Wrestling";
        public static string NextScene => OlympicSeries.NextAfter(Game.Spine.Scenes.OLYMPIC_WRESTLING);
        /// <summary>
        /// Readonly fixes the reference, not the elements. Build assigns this array to the rules,
        /// so treat its contents as constant.
        /// </summary>
        public static readonly int[] StageAttempts = { 3 };
        public const float ViewUnits = 9f;
        /// <summary>
        /// Distance of each wrestler from the centre line: the spawns at -0.62 and 0.62 stand 1.24
        /// apart, with the grapple body at x = 0 midway.
        /// </summary>
        public const float WrestlerX = 0.62f;
        /// <summary>Height of the grapple body: the wrestlers' shoulders.</summary>
        public const float GrappleHeight = 1.64f;
        /// <summary>Twist of one press, spread over its burst.</summary>
        public const float TwistImpulse = 1100f;
        /// <summary>
        /// The radius sizes both the collider and, doubled, the drawn circle, so a change here
        /// keeps the two in step.
        /// </summary>
        public const float GrappleMass = 4f, GrappleRadius = 0.12f;

        static readonly Color Floor = new(0.3f, 0.3f, 0.36f, 1f), Mat = new(0.85f, 0.3f, 0.3f, 1f),
            MatRing = new(0.95f, 0.8f, 0.35f, 1f), Sky = new(0.42f, 0.55f, 0.8f, 1f), Grip = new(0.95f, 0.85f, 0.55f, 1f);

        public static void Register()
        {
            WrestlerTemplate.Register();
            OlympicTipTemplate.Register();
            Engine.Scenes.Register(Game.Spine.Scenes.OLYMPIC_WRESTLING, Build);
        }

        public static void Build()
        {
            // reached straight by name, the computer takes the right wrestler
            OlympicsContent.ComputerTakesRightWhenNoneDoes();
            // Has to come before the lookups below: the camera, "Ground" and "Pitch" are fetched
            // with a null-forgiving mark, which checks nothing, so a missing one fails at its
            // first use.
            OlympicWrestlingRules rules = ArenaContent.BuildArena<OlympicWrestlingRules>("Wrestling Rules", GameType.OlympicEvent, crowdBed: false);
            OlympicWrestler wrestler = WrestlerTemplate.Get();
            // One template serves both sides; the spawn anchors set next are what put the two
            // apart.
            OlympicsContent.BothSidesPlay(rules, wrestler);
            rules.leftSpawnAnchor!.position = new Vector3(-WrestlerX, 0f, 0f);
            rules.rightSpawnAnchor!.position = new Vector3(WrestlerX, 0f, 0f);
            rules.olympicEventName = EventName;
            rules.maxStageAttempts = StageAttempts;
            rules.nextSceneName = NextScene;
            OlympicSounds.DressRules(rules);
            rules.maxRoundTime = 30f;
            // a kill is the winner's point
            rules.awardScoreOnKill = 1;
            // locked together the two bodies tangle: each side's team colours, sash and all, tell them apart
            rules.setTeamColors = true;
            rules.inGameTipTemplate = OlympicTipTemplate.Get();

            Camera camera = SceneObject.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
            camera.backgroundColor = Sky;
            camera.GetComponent<ViewportFitter>()!.UnitsSize = ViewUnits;
            SceneObject.Find("Ground")!.GetComponent<SpriteRenderer>()!.color = Floor;
            SpriteRenderer pitch = SceneObject.Find("Pitch")!.GetComponent<SpriteRenderer>()!;
            pitch.size = new Vector2(5f, 0.08f);
            pitch.color = Mat;
            var ring = new SceneObject("Mat Ring");
            ring.transform.position = new Vector3(0f, -0.01f, 0f);
            ArenaContent.Look(ring, ProceduralSprites.Names.RoundedRect, new Vector2(3.2f, 0.1f), MatRing, -8);
            ArenaContent.AddSky();
            OlympicCrowdContent.BuildStand();

            AddGrapple();
            // The side is a sign that mirrors the anchor: -1 gives x = -2.4 and 1 gives x = 2.4,
            // both at height 2.9.
            rules.tipsLeftTransform = TipAnchor("Left Tip Anchor", -1);
            rules.tipsRightTransform = TipAnchor("Right Tip Anchor", 1);

            // under the round caption: the line is wider than the gap between the scoreboards
            WorldText hint = ArenaContent.Caption("Hint", new Vector3(0f, 3.05f, 0f), 0.19f);
            hint.text = Localization.GetOrKey("WRESTLING_HINT");
            // Moves the round caption to 3.5, which leaves 0.45 between its centre and the hint's
            // at 3.05.
            WorldText round = rules.sceneObject.GetComponent<RoundCaption>()!.label!;
            round.transform.position = new Vector3(0f, 3.5f, 0f);
            round.fontSize = 0.34f;
        }

        static void AddGrapple()
        {
            var grapple = new SceneObject("Grapple");
            grapple.transform.position = new Vector3(0f, GrappleHeight, 0f);
            grapple.AddComponent<SphereCollider>().radius = GrappleRadius;
            var body = grapple.AddComponent<Rigidbody>();
            body.mass = GrappleMass;
            // A resting body may otherwise be put to sleep by the physics and drop out of the
            // simulation until something wakes it.
            body.neverSleep = true;
            // Leaves movement in x and y and spin about z, so the grapple twists in the plane of
            // the picture and can't drift in depth.
            body.constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
            grapple.AddComponent<GrappleLegsPass>();
            var centre = grapple.AddComponent<UltraCenterOfMass>();
            // The grips mirror each other about the centre. The final pair below lies 0.06 further
            // in and 0.05 lower than this pair, so a change to one side needs the same change on
            // the other.
            centre.pointLeftGrip = new Vector3(-0.16f, 0f, 0f);
            centre.pointRightGrip = new Vector3(0.16f, 0f, 0f);
            centre.finalpointLeftGrip = new Vector3(-0.1f, -0.05f, 0f);
            centre.finalPointRightGrip = new Vector3(0.1f, -0.05f, 0f);
            centre.torsoJointDistance = 0.45f;
            var look = new SceneObject("Look");
            look.transform.SetParent(grapple.transform, false);
            // Only the child is scaled, to a diameter of 0.24, so the collider on the parent keeps
            // its own radius.
            look.transform.localScale = new Vector3(GrappleRadius * 2f, GrappleRadius * 2f, 1f);
            var r = look.AddComponent<SpriteRenderer>();
            r.sprite = ProceduralSprites.Get(ProceduralSprites.Names.OutlinedCircle);
            r.color = Grip;
            r.sortingLayerName = Characters.CharacterSortingLayers.Front;
            r.sortingOrder = 40;
        }

        static Transform TipAnchor(string name, int side)
        {
            var anchor = new SceneObject(name);
            anchor.transform.position = new Vector3(2.4f * side, 2.9f, 0f);
            return anchor.transform;
        }
    }
}
