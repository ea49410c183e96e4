/*
 * Registers the trench battle's sprites, pitch length and scene key, and builds its field. Build
 * takes the basic arena and its rules from ArenaContent, then finds the camera, ground, pitch and
 * scoreboard the arena made, recolours or labels them and passes references on to the rules and
 * the pitch manager. Small helpers add the hills, smoke, sandbags, wire and flags. Register must
 * have run before Build, because templates, sprites and the pitch length are fetched by name. Tune
 * sets the curves that shape the computer's soldiers.
 */
using Engine;
using Engine.UI;
using Game.Content.Spine;
using ScriptableData.Variables;

namespace Game.Content.WorldWar
{
    /// <summary>
    /// The trench field: a long muddy ground between two flag poles, hills behind that brighten on a win,
    /// a soldier a side, the advance prompt and a camera that follows the push.
    /// </summary>
    public static class WorldWarScene
    {
        /// <summary>
        /// The key under which Register stores the variable and Build loads it for the pitch
        /// manager.
        /// </summary>
        public const string PitchLengthPath = "Variables/World War/World War Pitch Length";
        public const float FlagRaiseHeight = 3.1f;
        const float PoleX = 9.2f;

        static readonly Color Mud = new(0.42f, 0.36f, 0.26f, 1f), Trench = new(0.28f, 0.22f, 0.15f, 1f),
            Sandbag = new(0.7f, 0.63f, 0.46f, 1f), Wire = new(0.25f, 0.25f, 0.27f, 1f), Pole = new(0.85f, 0.85f, 0.82f, 1f),
            Sky = new(0.62f, 0.66f, 0.7f, 1f);

        public static void Register()
        {
            WorldWarTemplates.Register();
            if (!Resources.IsRegistered(PitchLengthPath))
                Resources.Register(PitchLengthPath, () => new FloatVariable
                {
                    name = "World War Pitch Length",
                    Comment = "Width of the field in view, world units; 0 is the shortest.",
                    DefaultValue = 0f,
                    MinValue = 0f,
                    MaxValue = 24f,
                    Ranged = true,
                });
            // The hills stand for all three sprites, which are registered together in this block.
            if (!ProceduralSprites.IsRegistered("WorldWar/Hills"))
            {
                // Pairs of x and y from 0 to 1, nine points in all. The left side stands 0.55 high
                // and the right side 0.5, which is why neighbouring tiles have to be mirrored.
                // Both hill sprites share this outline, so a swap on a win changes the colours and
                // not the skyline.
                float[] hills = { 0f, 0f, 0f, 0.55f, 0.12f, 0.8f, 0.3f, 0.6f, 0.5f, 0.9f, 0.72f, 0.55f, 0.88f, 0.75f, 1f, 0.5f, 1f, 0f };
                // 512 pixels at 32 to the unit make a tile 16 units wide, the step used in
                // AddBackgrounds. Change one and the other must follow, or the hills gap or
                // overlap.
                ProceduralSprites.Register("WorldWar/Hills", new SpriteRecipe { shape = SpriteShape.Polygon, width = 512, height = 128, fill = 0x5E6457FF, fill2 = 0x3E4238FF, gradient = SpriteGradient.Vertical, pixelsPerUnit = 32, points = hills });
                ProceduralSprites.Register("WorldWar/Hills Won", new SpriteRecipe { shape = SpriteShape.Polygon, width = 512, height = 128, fill = 0x9CD46AFF, fill2 = 0x5E9A3EFF, gradient = SpriteGradient.Vertical, pixelsPerUnit = 32, points = hills });
                ProceduralSprites.Register("WorldWar/Flag", new SpriteRecipe { shape = SpriteShape.Rectangle, width = 96, height = 64, outlineWidth = 4, outline = 0x231C2AFF, pixelsPerUnit = 96 });
            }
            Engine.Scenes.Register(Game.Spine.Scenes.WORLD_WAR2_GAME, Build);
        }

        public const float CorpseKeepSeconds = 10f;

        public static void Build()
        {
            Globals globals = Globals.Instance;
            // With no computer player chosen, the right side becomes one. This comes before the
            // arena is built and the side labels are made, so both see the final setting.
            if (!globals.IsEitherPlayerAI) globals.isRightPlayerAI = true;
            // a player's first war is the warm-up story
            WorldWarRules rules = ArenaContent.BuildArena<WorldWarRules>("World War Rules", GameType.WorldWar,
                beforeCreate: static r => r.firstTimeWarmup = true);
            rules.nextSceneName = Game.Spine.Scenes.MAIN_MENU;
            // Drops whatever the basic arena listed, leaving the soldier as the left side's one
            // choice.
            rules.leftCharacterTemplates.Clear();
            rules.leftCharacterTemplates.Add(WorldWarTemplates.Get<Character>(WorldWarTemplates.SoldierName));
            rules.leftBatTemplates.Add(WorldWarTemplates.Get<Bat>(WorldWarTemplates.RifleName));
            // the soldiers start in the middle of the long field
            rules.leftSpawnAnchor!.position = new Vector3(-ArenaContent.SpawnX, 0.2f, 0f);
            rules.rightSpawnAnchor!.position = new Vector3(ArenaContent.SpawnX, 0.2f, 0f);
            Tune(rules);

            Camera camera = SceneObject.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
            // The camera's parent, not the camera itself. The hint and the round caption are hung
            // on it further down, so it must be set before them.
            rules.cameraHolder = camera.transform.parent;
            rules.viewportHandler = camera.GetComponent<ViewportFitter>();
            camera.backgroundColor = Sky;
            SceneObject ground = GameObjectNamed("Ground");
            SpriteRenderer groundLook = ground.GetComponent<SpriteRenderer>()!;
            groundLook.color = Mud;
            // The rules and this method share one renderer, so the mud colour set above is what
            // the rules find on it.
            rules.groundSpriteRenderer = groundLook;
            SceneObject pitch = GameObjectNamed("Pitch");
            SpriteRenderer pitchLook = pitch.GetComponent<SpriteRenderer>()!;
            pitchLook.color = Trench;

            // Comes after the arena is built, since the far smoke looks up the main camera.
            AddBackgrounds(rules);
            AddTrenches();
            Debug.DeveloperDiagnostics.WorldWarTools(rules);
            // The sign of x tells the helper which way the flag flies, so the left pole must get
            // the negative one.
            rules.leftFlagRenderer = AddPoleAndFlag(-PoleX);
            rules.rightFlagRenderer = AddPoleAndFlag(PoleX);
            rules.flagRaiseHeight = FlagRaiseHeight;
            rules.flagRaiseSpeed = 1.2f;

            WorldText prompt = ArenaContent.Caption("Advance Prompt", new Vector3(0f, 3.2f, 0f), 0.7f);
            prompt.text = Platform.Localisation.Localization.GetOrKey("WORLD_WAR_ADVANCE");
            rules.advanceText = prompt;
            WorldText hint = ArenaContent.Caption("Hint", new Vector3(0f, 3.9f, 0f), 0.3f);
            hint.text = Platform.Localisation.Localization.GetOrKey("WORLD_WAR_HINT");
            // the captions ride with the camera along the field
            hint.transform.SetParent(rules.cameraHolder, true);
            // The round caption is optional. Passing true keeps its place in the world as it
            // changes parent, so it does not jump.
            SceneObject? round = SceneObject.Find("Round");
            if (round) round!.transform.SetParent(rules.cameraHolder, true);

            var manager = new SceneObject("Pitch Manager").AddComponent<PitchManager>();
            // The shared variable is set and the constant mode turned off, so the manager follows
            // the registered pitch length and not a figure of its own.
            manager.pitchLength.SetVariable(Resources.Load<FloatVariable>(PitchLengthPath));
            manager.pitchLength.SetIsConstant(false);
            manager.pitchLimits = new FloatRange(14f, 22f);
            manager.cameraHeightRange = new FloatRange(2.2f, 3.4f);
            // The same pitch renderer that was given the trench colour above.
            manager.pitchSprite = pitchLook;
            manager.viewportHandler = rules.viewportHandler;
            manager.viewportPaddingX = 0.5f;
            AddSideLabels(rules);
            // the blown-apart lie where they fell for a while, then a gravestone marks the spot
            CorpseManager corpses = Characters.CorpseContent.AddKeeper(0f);
            // The interval and the running timer get the same ten seconds. Change them together,
            // or the first wait differs from the later ones.
            corpses.corpseDestroyInterval = CorpseKeepSeconds;
            corpses.corpseDestroyTimer = CorpseKeepSeconds;
            // silent until the match asks for commentary
            Commentary.CommentaryContent.AddCommentator(Commentary.CommentaryContent.WorldWarCommentatorTemplate);
            WorldWarTutorialContent.Add();
        }

        /// <summary>Under each side's points its team, and beside them who plays it, so the board says whose is whose.</summary>
        static void AddSideLabels(WorldWarRules rules)
        {
            // A field without a scoreboard is accepted and simply gets no labels.
            ScoreboardUI? board = SceneObject.FindObjectOfType<ScoreboardUI>();
            if (!board) return;
            Globals globals = Globals.Instance;
            // The sides are -1 for left and 1 for right. Each call is told whether its own side is
            // the computer and whether either side is, which is how a human's label knows he faces
            // one.
            AddSideLabel(board!.leftScoreContainer, rules.LeftTeam, rules.GetTeamUIColor(-1), globals.isLeftPlayerAI, globals.IsEitherPlayerAI);
            AddSideLabel(board.rightScoreContainer, rules.RightTeam, rules.GetTeamUIColor(1), globals.isRightPlayerAI, globals.IsEitherPlayerAI);
        }

        /// <summary>
        /// Adds up to two labels to one side's score panel. With a human on the left and the
        /// computer on the right, the left tag reads SIDE_YOU and the right one JOIN_COMPUTER. A
        /// missing container gives nothing, while a missing team leaves out only the name and still
        /// lets the tag be placed.
        /// </summary>
        static void AddSideLabel(Transform? container, Team? team, Color colour, bool computer, bool againstComputer)
        {
            if (!container) return;
            // The container must be a RectTransform; the cast throws on a plain transform.
            var rect = (RectTransform)container!;
            if (team)
            {
                TextLabel name = ScoreboardTemplate.Label(rect, "Team Name", Platform.Localisation.Localization.GetOrKey(team!.teamName), 22, Color.white, TextAnchor.MiddleCenter);
                ScoreboardTemplate.Place(name.rectTransform, new Vector2(0.5f, 0f), new Vector2(230, 30), new Vector2(0f, 22f));
            }
            // two people need no tag: the team names tell them apart
            if (!computer && !againstComputer) return;
            string who = computer ? "JOIN_COMPUTER" : "SIDE_YOU";
            TextLabel tag = ScoreboardTemplate.Label(rect, "Player Tag", Platform.Localisation.Localization.GetOrKey(who), 30, colour, TextAnchor.MiddleCenter);
            ScoreboardTemplate.Place(tag.rectTransform, new Vector2(1f, 1f), new Vector2(100, 44), new Vector2(-62f, -40f));
            tag.fontStyle = FontStyle.Bold;
            // a longer word (the Arabic for computer) shrinks to the box rather than breaking past the panel
            tag.enableWordWrapping = false;
            tag.fontSizeMin = 16f;
            tag.fontSizeMax = 30f;
            tag.enableAutoSizing = true;
        }

        /// <summary>
        /// For objects the arena is bound to have made. A wrong name is not reported here but fails
        /// where the result is first used.
        /// </summary>
        static SceneObject GameObjectNamed(string name) => SceneObject.Find(name)!;

        /// <summary>The curves that ease the computer's soldiers once the player keeps losing his.</summary>
        static void Tune(WorldWarRules rules)
        {
            // All the curves below begin at 0 and have their last key at 4, so the easing is
            // spread over the same span. Move that end in one of them and it reaches its full
            // value out of step with the rest.
            rules.extendAiSpawnDistance = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(4f, 2.5f));
            rules.accuracyBandChance = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(4f, 0.8f));
            rules.accuracyBandCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(4f, 0.5f));
            rules.advancingHoldPattern = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(4f, 1f));
            // The one curve that does not start from zero: the weight is 0.3 from the outset and
            // grows to 1.5.
            rules.bayonetteWeight = new AnimationCurve(new Keyframe(0f, 0.3f), new Keyframe(4f, 1.5f));
            rules.bayonetteDrag = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(4f, 3f));
            // The extra key makes the early rise count: 0.2 within the first step, then another
            // 0.5 shared over the next three.
            rules.throwNonExplosive = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 0.2f), new Keyframe(4f, 0.7f));
        }

        static void AddBackgrounds(WorldWarRules rules)
        {
            // The rules get the brighter sprite here and the renderers that show the dull one in
            // the loop, which is all they need to change the view on a win.
            rules.backgroundWonSprite = ProceduralSprites.Get("WorldWar/Hills Won");
            for (int i = 0; i < 3; i++)
            {
                var hills = new SceneObject("Hills " + (i + 1));
                // The centres are -24, -8 and 8, one tile width apart. The first two meet at their
                // 0.5 sides, and the second, being mirrored, meets the third at 0.55.
                hills.transform.position = new Vector3(-24f + i * 16f, 1.2f, 0f);
                // mirrored every other time, so neighbours meet at the same height
                hills.transform.localScale = new Vector3((i & 1) == 0 ? 1f : -1f, 1f, 1f);
                var r = hills.AddComponent<SpriteRenderer>();
                r.sprite = ProceduralSprites.Get("WorldWar/Hills");
                r.sortingOrder = -20;
                rules.backgrounds.Add(r);
                // the hills slide by slower than the trenches as the front moves
                hills.AddComponent<ParalaxHorizontal>()._followM = HillsFollow;
            }
            AddFarSmoke();
        }

        /// <summary>
        /// The farther layer has the higher figure: the smoke keeps closer to the camera than the
        /// hills and so seems to move less.
        /// </summary>
        public const float HillsFollow = 0.45f, SmokeFollow = 0.8f;
        static readonly Color FarSmoke = new(0.5f, 0.52f, 0.55f, 0.55f);

        // smoke of the war beyond the hills, so far off that it hardly moves as the camera follows the front
        static void AddFarSmoke()
        {
            // One parent holds all the puffs, so a single parallax component moves them together.
            var smoke = new SceneObject("Far Smoke");
            for (int i = 0; i < 7; i++)
            {
                var puff = new SceneObject("Far Smoke Puff");
                puff.transform.SetParent(smoke.transform, false);
                // The remainders break up the row without chance, so it looks the same on each
                // build. Puff 0 is at (-9, 2.4), puff 1 at (-5.3, 2.75), puff 2 at (-3, 3.1), and
                // puff 3 drops back to 2.4.
                puff.transform.localPosition = new Vector3(-9f + i * 3f + (i % 2) * 0.7f, 2.4f + (i % 3) * 0.35f, 0f);
                // Order -22 puts the smoke behind the hills, which are at -20.
                ArenaContent.Look(puff, ProceduralSprites.Names.SoftDot, new Vector2(2.6f + (i % 2), 1.4f + (i % 3) * 0.3f), FarSmoke, -22);
            }
            Camera camera = SceneObject.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
            var parallax = smoke.AddComponent<FakeParallax>();
            parallax.parallaxCamera = camera;
            parallax.parallaxFollowM = SmokeFollow;
        }

        static void AddTrenches()
        {
            // Seven groups, 3.2 apart, from -9.6 to 9.6, which takes them slightly past the flag
            // poles at 9.2.
            for (int i = -3; i <= 3; i++)
            {
                float x = i * 3.2f;
                var bags = new SceneObject("Sandbags " + i);
                bags.transform.position = new Vector3(x, 0.1f, 0f);
                ArenaContent.Look(bags, ProceduralSprites.Names.RoundedRect, new Vector2(0.9f, 0.24f), Sandbag, -8);
                // The bags reach 0.45 to either side and the next group starts 2.75 further on, so
                // posts at 1.25 and 1.95 stand in the gap between them.
                Transform left = WirePost("Wire Post " + i, x + 1.25f), right = WirePost("Wire Post " + i + "b", x + 1.95f);
                AddWire("Wire " + i, left, right);
            }
        }

        const float WirePostHeight = 0.4f;

        /// <summary>
        /// Returns the tip of the post and not its middle, because the wire is tied to whatever
        /// transform comes back.
        /// </summary>
        static Transform WirePost(string name, float x)
        {
            var post = new SceneObject(name);
            // The post is centred on its position, so half its height puts its foot on the ground.
            post.transform.position = new Vector3(x, WirePostHeight * 0.5f, 0f);
            ArenaContent.Look(post, ProceduralSprites.Names.RoundedRect, new Vector2(0.05f, WirePostHeight), Wire, -8);
            var top = new SceneObject("Top");
            top.transform.SetParent(post.transform, false);
            // 0.18 above the middle, or 0.38 from the ground, just under the tip at 0.4.
            top.transform.localPosition = new Vector3(0f, WirePostHeight * 0.45f, 0f);
            return top.transform;
        }

        // the wire sags between its stakes, slack enough to swing when it settles
        static void AddWire(string name, Transform from, Transform to)
        {
            var obj = new SceneObject(name);
            var rope = obj.AddComponent<VerletStaticRope>();
            rope.realtime = true;
            rope.startPoint = from;
            rope.endPoint = to;
            rope.attachedToEnd = true;
            rope.segments = 8;
            // The posts are 0.7 apart, so 0.95 leaves 0.25 of slack to sag. Pulled down to a point
            // in the middle, the wire would hang about 0.32 below its ends at 0.38, so it clears
            // the ground at rest. A longer wire or lower posts use up that small margin.
            rope.length = 0.95f;
            rope.internalFriction = 2f;
            var line = obj.AddComponent<LineRenderer>();
            line.sharedMaterial = new Material(Shader.LineName);
            // the follower's width is the multiplier
            line.startWidth = 1f;
            line.endWidth = 1f;
            line.startColor = Wire;
            line.endColor = Wire;
            line.sortingOrder = -8;
            obj.AddComponent<VerletLineRenderer>().width = 0.025f;
        }

        static SpriteRenderer AddPoleAndFlag(float x)
        {
            var pole = new SceneObject("Flag Pole");
            // 3.4 tall and centred at 1.7, so the pole stands on the ground.
            pole.transform.position = new Vector3(x, 1.7f, 0f);
            ArenaContent.Look(pole, ProceduralSprites.Names.RoundedRect, new Vector2(0.08f, 3.4f), Pole, -7);
            var flag = new SceneObject("Flag");
            // The flag is 96 pixels at 96 to the unit, one unit wide. Shifted 0.45 towards the
            // middle of the field, it overlaps its pole by 0.05 and seems tied to it: the pole at
            // -9.2 has its flag at -8.75, the one at 9.2 at 8.75.
            flag.transform.position = new Vector3(x + (x < 0f ? 0.45f : -0.45f), 0.9f, 0f);
            var r = flag.AddComponent<SpriteRenderer>();
            r.sprite = ProceduralSprites.Get("WorldWar/Flag");
            r.sortingOrder = -6;
            // The flag's renderer is returned, not the pole's, since the rules raise the flag and
            // leave the pole alone.
            return r;
        }
    }
}
