using Engine;
using Game.Content.Spine;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The pool: a tiled basin between two decks, a diving board on each, lane ropes bobbing on the surface,
    /// and a touch pad on each far wall. The swimmers start at opposite ends and pass each other in
    /// neighbouring lanes; the first to touch the far wall takes the stage.
    /// </summary>
    public static class SwimmingScene
    {
        public const string EventName = "Swimming";
        public static string NextScene => OlympicSeries.NextAfter(Game.Spine.Scenes.OLYMPIC_SWIMMING);
        public static readonly int[] StageAttempts = { 3 };
        public const float PoolHalfWidth = 4.4f, PoolDepth = 2.2f, DeckHeight = 0.45f, DeckWidth = 4f, DeckBottom = -7f;
        public const float BoardLength = 1.1f, BoardHeight = 1.4f, RoundSeconds = 40f, ViewUnits = 14f, CameraY = 1.2f, CaptionTop = 3.2f;

        static readonly Color Sky = new(0.55f, 0.75f, 0.95f, 1f), Tile = new(0.82f, 0.9f, 0.95f, 1f), Deck = new(0.9f, 0.88f, 0.82f, 1f),
            Board = new(0.25f, 0.55f, 0.85f, 1f), Pad = new(0.98f, 0.8f, 0.2f, 1f), Rope = new(0.95f, 0.3f, 0.3f, 1f),
            RopeAlt = new(0.96f, 0.96f, 0.96f, 1f), FloorTile = new(0.36f, 0.5f, 0.6f, 1f);

        public static void Register()
        {
            SwimmerTemplate.Register();
            OlympicTipTemplate.Register();
            Engine.Scenes.Register(Game.Spine.Scenes.OLYMPIC_SWIMMING, Build);
        }

        public static void Build()
        {
            OlympicsContent.ComputerTakesRightWhenNoneDoes();
            OlympicSwimmingRules rules = ArenaContent.BuildArena<OlympicSwimmingRules>("Swimming Rules", GameType.OlympicEvent, crowdBed: false);
            OlympicsContent.BothSidesPlay(rules, SwimmerTemplate.Get());
            float boardX = PoolHalfWidth + 0.3f;
            rules.leftSpawnAnchor!.position = new Vector3(-boardX, BoardHeight, 0f);
            rules.rightSpawnAnchor!.position = new Vector3(boardX, BoardHeight, 0f);
            rules.olympicEventName = EventName;
            rules.maxStageAttempts = StageAttempts;
            rules.nextSceneName = NextScene;
            OlympicSounds.DressRules(rules);
            rules.maxRoundTime = RoundSeconds;
            // a long swim between presses must not end the round
            rules.lastPressTimeout = 8f;
            rules.inGameTipTemplate = OlympicTipTemplate.Get();

            Camera camera = SceneObject.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
            camera.backgroundColor = Sky;
            Vector3 eye = camera.transform.position;
            camera.transform.position = new Vector3(0f, CameraY, eye.z);
            camera.GetComponent<CameraShake>()!.ResetCenterPos();
            SceneObject.Find("Camera Area")!.SetActive(false);
            var target = new SceneObject("Camera Target");
            target.transform.position = new Vector3(0f, CameraY, 0f);
            rules.cameraTarget = target.transform;
            // the camera glides after its target: down under the surface once both swimmers are in
            var follow = camera.sceneObject.AddComponent<OlympicCamera>();
            follow._xConstraint = ConstraintMode.Locked;
            follow._viewportSizeRange = new FloatRange(ViewUnits, ViewUnits);
            follow._viewportDeadZone = new Vector2(0.1f, 0.1f);
            follow._softDistance = 1f;
            follow._movementSpeedMultiplier = 1.5f;
            follow.SetCameraSize(ViewUnits);
            follow.AddTarget(target.transform);
            var tips = new SceneObject("Tips Centre");
            tips.transform.position = new Vector3(0f, 3.6f, 0f);
            rules.tipsCenterTransform = tips.transform;

            BuildPool();
            // the stand sits on the deck, not on the water: its hoarding at the surface blurred the pool's edge
            OlympicCrowdContent.BuildStand(DeckHeight);
            ArenaContent.AddSky();
            new SceneObject("Lanes").AddComponent<DashLanes>();
            EventCaptions.Add(rules, "SWIMMING_HINT", "SWIMMING_GOAL", CaptionTop);
            // the captions go down with the camera
            foreach (string name in new[] { "Hint", "Goal", "Stage" }) SceneObject.Find(name)!.transform.SetParent(camera.transform, true);
            rules.sceneObject.GetComponent<RoundCaption>()!.label!.transform.SetParent(camera.transform, true);
            AttemptsCaptions.Add(new Vector3(3.3f, CaptionTop - 0.65f, 0f), camera.transform);
        }

        static void BuildPool()
        {
            SceneObject ground = SceneObject.Find("Ground")!;
            ground.transform.position += new Vector3(0f, -PoolDepth, 0f);
            ground.GetComponent<SpriteRenderer>()!.color = Tile;
            SceneObject.Find("Pitch")!.SetActive(false);

            for (int side = -1; side <= 1; side += 2)
            {
                float wall = side * PoolHalfWidth;
                Block("Deck", new Vector3(wall + side * DeckWidth * 0.5f, (DeckHeight + DeckBottom) * 0.5f, 0f), new Vector2(DeckWidth, DeckHeight - DeckBottom), Deck, -4, true);
                Block("Diving Board", new Vector3(wall - side * (BoardLength * 0.5f - 0.5f), BoardHeight - 0.06f, 0f), new Vector2(BoardLength, 0.12f), Board, -3, true);
                Block("Board Stand", new Vector3(wall + side * 0.35f, (BoardHeight + DeckHeight) * 0.5f, 0f), new Vector2(0.2f, BoardHeight - DeckHeight), Board, -3, false);
                // the pad on this wall is for the swimmer who started at the other end
                SceneObject pad = Block("Touch Pad", new Vector3(wall - side * 0.05f, -0.5f, 0f), new Vector2(0.1f, 1.1f), Pad, -2, true);
                var goal = pad.AddComponent<OlympicContactGoal>();
                goal._onlyPlayerSideScores = -side;
                goal._onlyFirstPlayerScores = true;
            }

            // the pool's far wall from the floor up to the deck, behind the water
            Block("Pool Back Wall", new Vector3(0f, (DeckHeight + DeckBottom) * 0.5f, 0f), new Vector2(PoolHalfWidth * 2f + DeckWidth * 2f, DeckHeight - DeckBottom), Tile, -6, false);
            // tiles under the water, down past the bottom of the view
            Block("Pool Floor", new Vector3(0f, (DeckBottom - PoolDepth) * 0.5f, 0f), new Vector2(PoolHalfWidth * 2f, -DeckBottom - PoolDepth), FloorTile, -5, false);
            OlympicWater.Build(-PoolHalfWidth, PoolHalfWidth, 0f, PoolDepth, false);
            for (float x = -PoolHalfWidth + 0.3f; x < PoolHalfWidth; x += 0.45f)
                AddRopeFloat(x, ((int)((x + PoolHalfWidth) / 0.45f) & 1) == 0 ? Rope : RopeAlt);
        }

        static void AddRopeFloat(float x, Color colour)
        {
            var f = new SceneObject("Lane Float");
            f.transform.position = new Vector3(x, 0f, 0f);
            ArenaContent.Look(f, ProceduralSprites.Names.OutlinedCapsule, new Vector2(0.36f, 0.14f), colour, -1);
            f.AddComponent<FloatingObject>().heightAboveWater = 0.02f;
        }

        static SceneObject Block(string name, Vector3 at, Vector2 size, Color colour, int order, bool solid)
        {
            var block = new SceneObject(name) { layer = ArenaContent.GroundLayer };
            block.transform.position = at;
            ArenaContent.Look(block, ProceduralSprites.Names.RoundedRect, size, colour, order);
            if (solid) block.AddComponent<BoxCollider>().size = new Vector3(size.x, size.y, 4f);
            return block;
        }
    }
}
