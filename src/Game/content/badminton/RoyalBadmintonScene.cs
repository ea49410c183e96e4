/*
 * Registers the badminton scene and, when it is opened, builds it in code. Register puts
 * templates, sounds, tutorial stories and two sprites under their names, then hands Build to the
 * scene registry, so it has to run before the scene is asked for. Build gets the rules from the
 * shared arena builder, fills in their templates and spawn points, recolours the arena's own
 * ground, pitch and camera, and then calls the Add helpers for scenery, net, walls and badges. The
 * helpers share only the constants and colours declared at the top, and x = 0 is the net line
 * throughout.
 */
using Engine;
using Game.Content.Spine;
using Platform.Localisation;

namespace Game.Content.Badminton
{
    /// <summary>
    /// The palace lawn: a court with a net across the middle, a racket player on each half, the bounce badges
    /// over each half, the palace and its hedges behind, the badminton voice and the warm-up's lesson.
    /// </summary>
    public static class RoyalBadmintonScene
    {
        /// <summary>
        /// NetHeight drives the net's collider, sprite, tape and post together, so changing it
        /// moves all four.
        /// </summary>
        public const float NetHeight = 1.25f, CourtHalfLength = 5.2f, BadgeHeight = 3.5f, BadgeX = 2.8f;
        /// <summary>
        /// Half of CourtHalfLength, which puts each player midway between the net and the back
        /// line.
        /// </summary>
        public const float SpawnX = 2.6f;
        /// <summary>
        /// WallX is the inner face of each wall, not its centre, and lies 1.8 beyond the back line
        /// at 5.2.
        /// </summary>
        public const float WallX = 7f, WallHeight = 60f;

        static readonly Color Sky = new(0.62f, 0.8f, 0.98f, 1f), Lawn = new(0.36f, 0.62f, 0.3f, 1f),
            Court = new(0.45f, 0.72f, 0.36f, 1f), Line = new(0.97f, 0.97f, 0.92f, 1f), Post = new(0.9f, 0.9f, 0.86f, 1f),
            Net = new(0.15f, 0.15f, 0.2f, 0.55f), Tape = new(0.98f, 0.98f, 0.95f, 1f), Hedge = new(0.2f, 0.45f, 0.22f, 1f),
            BadgeBack = new(0.72f, 0.84f, 1f, 1f);

        /// <summary>
        /// Flat list of x, y pairs from 0 to 1, so its length has to stay even. The outline runs
        /// from the corner (0, 0) to (1, 0) and is symmetrical about x = 0.5: the tower point at
        /// (0.1, 0.95) answers the one at (0.9, 0.95), so move both together.
        /// </summary>
        static readonly float[] PalacePoints =
        {
            0f, 0f, 0f, 0.55f, 0.06f, 0.55f, 0.06f, 0.8f, 0.1f, 0.95f, 0.14f, 0.8f, 0.14f, 0.55f, 0.36f, 0.55f, 0.36f, 0.7f,
            0.5f, 0.88f, 0.64f, 0.7f, 0.64f, 0.55f, 0.86f, 0.55f, 0.86f, 0.8f, 0.9f, 0.95f, 0.94f, 0.8f, 0.94f, 0.55f, 1f, 0.55f, 1f, 0f,
        };

        public static void Register()
        {
            // Build fetches templates and stories by name, so they are registered first. The
            // tutorial's registration runs again from its Add, where names already present are
            // skipped.
            BadmintonTemplates.Register();
            BadmintonSounds.Register();
            BadmintonTutorialContent.Register();
            // The palace's name stands for both sprites: if it is taken, the net is not registered
            // either.
            if (!ProceduralSprites.IsRegistered("Badminton/Palace"))
            {
                ProceduralSprites.Register("Badminton/Palace", new SpriteRecipe { shape = SpriteShape.Polygon, width = 512, height = 192, fill = 0xEDE3CCFF, fill2 = 0xCBBE9EFF, gradient = SpriteGradient.Vertical, pixelsPerUnit = 40, points = PalacePoints });
                // Plain white, because AddNet tints it with the half-transparent Net colour.
                ProceduralSprites.Register("Badminton/Net", new SpriteRecipe { shape = SpriteShape.Rectangle, width = 16, height = 96, fill = 0xFFFFFFFF, pixelsPerUnit = 64 });
            }
            Engine.Scenes.Register(Game.Spine.Scenes.ROYAL_BADMINTON, Build);
        }

        /// <summary>
        /// BuildArena comes first because everything after it needs the rules it returns or objects
        /// looked up in the scene.
        /// </summary>
        public static void Build()
        {
            Globals globals = Globals.Instance;
            // reached straight by name, it is a game against the computer on the right
            if (!globals.IsEitherPlayerAI) globals.isRightPlayerAI = true;
            // a player's first game of it is the warm-up with its lesson
            RoyalBadmintonRules rules = ArenaContent.BuildArena<RoyalBadmintonRules>("Royal Badminton Rules", GameType.RoyalBadminton,
                beforeCreate: static r => r.firstTimeWarmup = true);
            // a finished match is knighted, and the knighting opens the next mode
            rules.nextSceneName = Game.Spine.Scenes.KNIGHTING_ROYAL_BADMINTON;
            // the serve goes to each side in turn
            rules.swapSidesEachRound = true;
            // Emptied so that the badminton player is the sole entry, whatever the list held; the
            // shuttle and racket are added to whatever their lists hold.
            rules.leftCharacterTemplates.Clear();
            rules.leftCharacterTemplates.Add(BadmintonTemplates.Get<Character>(BadmintonTemplates.PlayerName));
            rules.leftBallTemplates.Add(BadmintonTemplates.Get<Ball>(BadmintonTemplates.ShuttleName));
            rules.leftBatTemplates.Add(BadmintonTemplates.Get<Bat>(BadmintonTemplates.RacketName));
            rules.normalRoundModifier = Resources.Load<NoModifier>(ArenaContent.NoModifierPath);
            rules.leftSpawnAnchor!.position = new Vector3(-SpawnX, 0f, 0f);
            rules.rightSpawnAnchor!.position = new Vector3(SpawnX, 0f, 0f);

            // The main camera, Ground and Pitch must exist by now. They are found by tag and name,
            // so renaming one breaks the scene here.
            Camera camera = SceneObject.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
            camera.backgroundColor = Sky;
            SceneObject.Find("Ground")!.GetComponent<SpriteRenderer>()!.color = Lawn;
            SpriteRenderer court = SceneObject.Find("Pitch")!.GetComponent<SpriteRenderer>()!;
            court.color = Court;
            // Full width is twice the half length, 10.4, so the pitch ends exactly on the outer
            // court lines.
            court.size = new Vector2(CourtHalfLength * 2f, 0.08f);

            AddPalace();
            AddCourtLines();
            AddNet();
            AddWalls();
            AddCounter();
            ArenaContent.AddSky();

            WorldText hint = ArenaContent.Caption("Hint", new Vector3(0f, 3.95f, 0f), 0.3f);
            hint.text = Localization.GetOrKey("BADMINTON_HINT");
            Commentary.CommentaryContent.AddCommentator(Commentary.CommentaryContent.BadmintonCommentatorTemplate);
            BadmintonTutorialContent.Add();
        }

        static void AddPalace()
        {
            var palace = new SceneObject("Palace");
            // 512 by 192 pixels at 40 per unit is 12.8 by 4.8 units, so with a centred pivot the
            // foot sits at -0.05, just below ground level.
            palace.transform.position = new Vector3(0f, 2.35f, 0f);
            var r = palace.AddComponent<SpriteRenderer>();
            r.sprite = ProceduralSprites.Get("Badminton/Palace");
            r.sortingOrder = -30;
            // Seven hedges with centres from -7.8 to 7.8. Each is 2.2 wide on a 2.6 step, leaving
            // gaps of 0.4, and order -12 keeps them in front of the palace at -30.
            for (int i = -3; i <= 3; i++)
            {
                var hedge = new SceneObject("Hedge " + i);
                hedge.transform.position = new Vector3(i * 2.6f, 0.35f, 0f);
                ArenaContent.Look(hedge, ProceduralSprites.Names.RoundedRect, new Vector2(2.2f, 0.7f), Hedge, -12);
            }
        }

        static void AddCourtLines()
        {
            // Gives lines at -5.2, -2.34, 2.34 and 5.2; the players spawn at 2.6, just behind the
            // inner pair.
            foreach (float x in new[] { -CourtHalfLength, -CourtHalfLength * 0.45f, CourtHalfLength * 0.45f, CourtHalfLength })
            {
                var line = new SceneObject("Court Line");
                line.transform.position = new Vector3(x, 0.01f, 0f);
                ArenaContent.Look(line, ProceduralSprites.Names.Square, new Vector2(0.06f, 0.1f), Line, -8);
            }
        }

        // a real net: a shuttle struck into it drops on the striker's own half
        static void AddNet()
        {
            var net = new SceneObject("Net");
            // A centre at half height makes the net span 0 to 1.25, so no shuttle slips under it.
            net.transform.position = new Vector3(0f, NetHeight * 0.5f, 0f);
            net.AddComponent<BoxCollider>().size = new Vector3(0.04f, NetHeight, 2f);
            // Has to sit on the object with the net's collider: it adds one ignoring component per
            // player to its own object, then switches itself off.
            net.AddComponent<NetGivesToRackets>();
            var mesh = net.AddComponent<SpriteRenderer>();
            mesh.sprite = ProceduralSprites.Get("Badminton/Net");
            mesh.drawMode = SpriteDrawMode.Tiled;
            mesh.size = new Vector2(0.12f, NetHeight);
            mesh.color = Net;
            mesh.sortingOrder = -5;
            var tape = new SceneObject("Net Tape");
            tape.transform.position = new Vector3(0f, NetHeight, 0f);
            ArenaContent.Look(tape, ProceduralSprites.Names.RoundedRect, new Vector2(0.14f, 0.06f), Tape, -4);
            var post = new SceneObject("Net Post");
            // Stands 0.1 taller than the net with its foot still at 0. Orders -6, -5 and -4 stack
            // post, net and tape from back to front.
            post.transform.position = new Vector3(0f, (NetHeight + 0.1f) * 0.5f, 0f);
            ArenaContent.Look(post, ProceduralSprites.Names.RoundedRect, new Vector2(0.05f, NetHeight + 0.1f), Post, -6);
        }

        // unseen walls just outside the view keep a wild shot on the lawn; the hop stops short of them
        static void AddWalls()
        {
            foreach (int side in new[] { -1, 1 })
            {
                var wall = new SceneObject(side < 0 ? "Left Wall" : "Right Wall") { layer = ArenaContent.GroundLayer };
                // The wall is 1 thick, so the extra 0.5 brings its inner face to exactly WallX; it
                // reaches from 0 up to 60.
                wall.transform.position = new Vector3(side * (WallX + 0.5f), WallHeight * 0.5f, 0f);
                wall.AddComponent<BoxCollider>().size = new Vector3(1f, WallHeight, 4f);
            }
        }

        static void AddCounter()
        {
            // Badge fills the counter's fields through its out parameters, so the counter needs no
            // lookup by name. The sounds read the counter's static counts rather than these
            // fields.
            var counter = new SceneObject("Bounce Counter").AddComponent<BadmintonBounceCounter>();
            counter.leftBounceHolder = Badge(-1, out counter.leftBounceback, out counter.leftBounceBounce, out counter.leftBounceText);
            counter.rightBounceHolder = Badge(1, out counter.rightBounceback, out counter.rightBounceBounce, out counter.rightBounceText);
            counter.sceneObject.AddComponent<BounceBadgeSounds>();
        }

        /// <summary>
        /// The holder carries position and visibility, the face carries the disc and the bounce,
        /// and the count hangs under the face so that it moves with it.
        /// </summary>
        static Transform Badge(int side, out SpriteRenderer back, out BounceOnEnable bounce, out WorldText text)
        {
            var holder = new SceneObject(side < 0 ? "Left Bounce Badge" : "Right Bounce Badge");
            holder.transform.position = new Vector3(side * BadgeX, BadgeHeight, 0f);
            var face = new SceneObject("Face");
            face.transform.SetParent(holder.transform, false);
            bounce = face.AddComponent<BounceOnEnable>();
            back = ArenaContent.Look(face, ProceduralSprites.Names.Circle, Vector2.one, BadgeBack, 18);
            // Set after Look, so the face ends at scale one whatever Look did and the label is not
            // stretched.
            face.transform.localScale = Vector3.one;
            var label = new SceneObject("Count");
            label.transform.SetParent(face.transform, false);
            text = label.AddComponent<WorldText>();
            text.fontSize = 0.55f;
            text.bold = true;
            text.color = new Color(0.1f, 0.15f, 0.35f, 0.5f);
            text.horizontalAlignment = HorizontalTextAlignment.Center;
            text.verticalAlignment = VerticalTextAlignment.Middle;
            text.outlineWidth = 0.04f;
            text.sortingOrder = 21;
            // Hidden only once complete; the holder is returned so the counter can show the whole
            // badge by switching one object.
            holder.SetActive(false);
            return holder.transform;
        }
    }
}
