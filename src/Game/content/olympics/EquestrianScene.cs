/*
 * Builds the show-jumping level in one pass. Register hands Build to the scene registry, and Build
 * then puts together the arena and its rules, the camera, the fences, the finish mat and the
 * captions. The current stage picks a row of fence heights; the length of that row places the mat,
 * and the mat in turn sets the camera bounds and the width of the sand. BuildArena has to run
 * first, because later steps look up the camera, ground and pitch by name or tag. The finished
 * fence list goes to EquestrianPartner, which times its leaps by it.
 */
using System.Collections.Generic;
using Engine;
using Game.Content.Spine;
using Platform.Localisation;

namespace Game.Content.Olympics
{
    /// <summary>
    /// Show jumping: a sand arena with a line of fences, one more each stage and a little higher, and the
    /// finish mat past the last one. Landing a hoof on the mat clears the round for both sides. The camera
    /// follows whoever of the pair is ahead.
    /// </summary>
    public static class EquestrianScene
    {
        public const string EventName = "Equestrian";
        /// <summary>
        /// Worked out on each read from OlympicSeries; Build copies the answer into the rules once.
        /// </summary>
        public static string NextScene => OlympicSeries.NextAfter(Game.Spine.Scenes.OLYMPIC_EQUESTRIAN);
        public static readonly int[] StageAttempts = { 3 };
        /// <summary>
        /// The course runs to the right from the spawn. These numbers give 3.8 units of run-up
        /// before the first fence, and fences at -1.2, 3, 7.2 and 11.4 when a stage has four.
        /// </summary>
        public const float StartX = -5f, FirstFenceX = -1.2f, FenceSpacing = 4.2f, MatPastLastFence = 3.2f;
        public const float MatLength = 2.4f, MatHeight = 0.05f, ViewUnits = 13f;
        /// <summary>Fence heights by stage, first fence first; a stage past the table keeps the last row.</summary>
        public static readonly float[][] FenceHeights =
        {
            new[] { 0.26f, 0.32f },
            new[] { 0.28f, 0.34f, 0.38f },
            new[] { 0.3f, 0.36f, 0.4f, 0.44f },
        };

        static readonly Color Sky = new(0.55f, 0.74f, 0.93f, 1f), Turf = new(0.36f, 0.62f, 0.3f, 1f), Sand = new(0.86f, 0.74f, 0.52f, 1f),
            White = new(0.97f, 0.97f, 0.97f, 1f), Red = new(0.86f, 0.2f, 0.2f, 1f), Blue = new(0.2f, 0.4f, 0.86f, 1f),
            Hedge = new(0.2f, 0.48f, 0.22f, 1f), HedgeDark = new(0.14f, 0.36f, 0.16f, 1f), Mat = new(0.98f, 0.82f, 0.2f, 1f),
            MatEdge = new(0.8f, 0.6f, 0.1f, 1f);

        /// <summary>
        /// Stages count from zero: stage 1 gives three fences, stage 5 is held to the last row and
        /// a negative stage to the first. The row itself is returned, not a copy, so a caller must
        /// not write to it.
        /// </summary>
        public static float[] HeightsFor(int stage) => FenceHeights[Maths.Clamp(stage, 0, FenceHeights.Length - 1)];

        /// <summary>
        /// The left edge of the mat. Two fences give -1.2 + 4.2 + 3.2 = 6.2, and four give 14.6.
        /// The sum assumes at least one fence.
        /// </summary>
        public static float MatX(int fenceCount) => FirstFenceX + FenceSpacing * (fenceCount - 1) + MatPastLastFence;

        public static void Register()
        {
            EquestrianTemplate.Register();
            OlympicTipTemplate.Register();
            // Build is passed on as a delegate, so nothing is built at this point; the templates
            // it asks for are registered before it.
            Engine.Scenes.Register(Game.Spine.Scenes.OLYMPIC_EQUESTRIAN, Build);
        }

        public static void Build()
        {
            // reached straight by name, the computer takes the front legs
            OlympicsContent.ComputerTakesRightWhenNoneDoes();
            OlympicEquestrianRules rules = ArenaContent.BuildArena<OlympicEquestrianRules>("Equestrian Rules", GameType.OlympicEvent, crowdBed: false);
            // Cleared first, so the horse is the only left character on offer whatever the arena
            // put in the list.
            rules.leftCharacterTemplates.Clear();
            rules.leftCharacterTemplates.Add(EquestrianTemplate.Get());
            rules.leftSpawnAnchor!.position = new Vector3(StartX, 0f, 0f);
            // one horse for both buttons: the sides share every clear round
            rules.rightSpawnAnchor = null;
            rules.shareScore = true;
            rules.olympicEventName = EventName;
            rules.maxStageAttempts = StageAttempts;
            rules.nextSceneName = NextScene;
            OlympicSounds.DressRules(rules);
            rules.maxRoundTime = 30f;
            rules.inGameTipTemplate = OlympicTipTemplate.Get();
            rules.constrainToLeader = new SceneObject("Leader").AddComponent<ConstrainToLeader>();
            rules.constrainToLeader._axis = ConstrainToLeader.Axis.X;

            // OlympicGlobals must be up by now, or this line throws. Reading the stage here lets
            // one scene serve every stage.
            int stage = OlympicGlobals.Instance!.CurrentStage;
            float[] heights = HeightsFor(stage);
            float matX = MatX(heights.Length);

            Camera camera = SceneObject.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
            camera.backgroundColor = Sky;
            SceneObject.Find("Camera Area")!.SetActive(false);
            var follow = camera.sceneObject.AddComponent<OlympicCamera>();
            follow._xConstraint = ConstraintMode.Clamped;
            follow._yConstraint = ConstraintMode.Locked;
            // Both ends of the range are the same, so it allows a single view size, the one
            // SetCameraSize is given below.
            follow._viewportSizeRange = new FloatRange(ViewUnits, ViewUnits);
            follow._viewportDeadZone = new Vector2(1f, 3f);
            follow._viewportDeadZoneOffset = new Vector2(-1.5f, 0f);
            follow._softDistance = 2f;
            follow._movementSpeedMultiplier = 3f;
            follow.SetCameraSize(ViewUnits);
            // The bounds run from 3 units behind the spawn to the far end of the mat. With two
            // fences that is -8 to 8.6, so the centre is 0.3 and the width 16.6.
            float left = StartX - 3f, right = matX + MatLength;
            follow.ViewportBounds = new Bounds(new Vector3((left + right) * 0.5f, 2f, 0f), new Vector3(right - left, 8f, 0f));

            SceneObject.Find("Ground")!.GetComponent<SpriteRenderer>()!.color = Turf;
            SpriteRenderer arena = SceneObject.Find("Pitch")!.GetComponent<SpriteRenderer>()!;
            arena.color = Sand;
            // The sand reaches one unit past the camera bounds at each end, so its edges stay
            // outside them. It moves with the mat as stages grow.
            arena.size = new Vector2(right - left + 2f, 0.1f);
            arena.transform.position = new Vector3((left + right) * 0.5f, -0.03f, 0f);
            OlympicCrowdContent.BuildStand();
            ArenaContent.AddSky();

            // Even places get rails and odd ones a hedge. The partner checks the whole list on
            // each look, so the order of the entries does not matter to it.
            var fences = new List<Transform>();
            for (int i = 0; i < heights.Length; i++)
                fences.Add(i % 2 == 0 ? Rails(FirstFenceX + FenceSpacing * i, heights[i], i) : HedgeFence(FirstFenceX + FenceSpacing * i, heights[i], i));
            BuildFinish(matX);

            // The partner finds the rider by itself on a later fixed update, once the rules have a
            // left character, so the fences are all it needs here. With an empty list it would
            // only canter and never hold a leap.
            var partner = rules.sceneObject.AddComponent<EquestrianPartner>();
            partner.fences = fences;
            AddCaptions(rules, camera);
        }

        /// <summary>Two striped rails between white wings; solid to the ground, so a horse that does not jump stops.</summary>
        static Transform Rails(float x, float height, int index)
        {
            var fence = Solid("Rails " + (index + 1), x, height, 0.14f);
            for (int side = -1; side <= 1; side += 2)
            {
                var wing = new SceneObject("Wing");
                wing.transform.SetParent(fence.transform, false);
                wing.transform.localPosition = new Vector3(0.12f * side, (height + 0.25f) * 0.5f, 0f);
                // The wing is 0.25 taller than the fence and centred at half its own height, so
                // its foot is on the ground. Orders 1 and 5 put the left wing behind the rails and
                // bands, at 3 and 4, and the right wing in front of them.
                ArenaContent.Look(wing, ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(0.1f, height + 0.25f), White, 1 + (side > 0 ? 4 : 0));
            }
            // Only even indexes arrive here, so the test is against 4 rather than 2 to make the
            // rails alternate: index 0 is red and index 2 is blue.
            Color stripe = index % 4 == 0 ? Red : Blue;
            // The upper rail's top edge ends 0.005 under the collider's top, so the rail shows the
            // height to clear. A fence of 0.26 has its rails at 0.22 and 0.13.
            foreach (float y in new[] { height - 0.04f, height * 0.5f })
            {
                var rail = new SceneObject("Rail");
                rail.transform.SetParent(fence.transform, false);
                rail.transform.localPosition = new Vector3(0f, y, 0f);
                ArenaContent.Look(rail, ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(0.18f, 0.07f), stripe, 3);
                var band = new SceneObject("Band");
                band.transform.SetParent(rail.transform, false);
                ArenaContent.Look(band, ProceduralSprites.Names.Square, new Vector2(0.05f, 0.06f), White, 4);
            }
            return fence.transform;
        }

        /// <summary>A clipped hedge in a white box: as solid as the rails, a little wider.</summary>
        static Transform HedgeFence(float x, float height, int index)
        {
            // The collider is 0.3 wide against 0.14 for the rails. The partner measures to the
            // centre of either kind, so a hedge's near face is 0.08 closer than a rail's at the
            // same reading.
            var fence = Solid("Hedge " + (index + 1), x, height, 0.3f);
            var bush = new SceneObject("Bush");
            bush.transform.SetParent(fence.transform, false);
            // The bush spans from the ground to 0.04 above the collider, so it looks slightly
            // taller than the part that stops the horse.
            bush.transform.localPosition = new Vector3(0f, height * 0.5f + 0.02f, 0f);
            ArenaContent.Look(bush, ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(0.36f, height + 0.04f), Hedge, 2);
            for (int i = 0; i < 3; i++)
            {
                var leaf = new SceneObject("Leaves");
                leaf.transform.SetParent(bush.transform, false);
                // Offsets are from the bush's centre: the outer two clumps sit at 0.15 of the
                // fence height and the middle one at 0.35.
                leaf.transform.localPosition = new Vector3(-0.1f + 0.1f * i, height * (0.15f + 0.2f * (i % 2)), 0f);
                leaf.transform.localScale = new Vector3(0.09f, 0.09f, 1f);
                ArenaContent.Look(leaf, ProceduralSprites.Names.Circle, Vector2.one, HedgeDark, 3);
            }
            var box = new SceneObject("Box");
            box.transform.SetParent(fence.transform, false);
            box.transform.localPosition = new Vector3(0f, 0.06f, 0f);
            ArenaContent.Look(box, ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(0.42f, 0.12f), White, 4);
            return fence.transform;
        }

        /// <summary>
        /// The origin lies on the ground at the fence's centre line, so the decorations are placed
        /// by height and the partner can read position.x as the fence. The collider is raised by
        /// half its height to stand on y = 0, and is 4 deep so that it meets both the near and the
        /// far legs, which stand at z -0.2 and 0.2.
        /// </summary>
        static SceneObject Solid(string name, float x, float height, float width)
        {
            var fence = new SceneObject(name);
            fence.transform.position = new Vector3(x, 0f, 0f);
            var collider = fence.AddComponent<BoxCollider>();
            collider.size = new Vector3(width, height, 4f);
            collider.center = new Vector3(0f, height * 0.5f, 0f);
            return fence;
        }

        /// <summary>The yellow mat past the last fence, flags at its far end; a hoof on it scores.</summary>
        static void BuildFinish(float x)
        {
            var mat = new SceneObject("Finish Mat") { layer = ArenaContent.GroundLayer, tag = Game.Spine.Tags.GROUND };
            // The x passed in is the mat's left edge, so the centre is half a length further on:
            // an edge at 6.2 gives a mat from 6.2 to 8.6, with its top at 0.05.
            mat.transform.position = new Vector3(x + MatLength * 0.5f, MatHeight * 0.5f, 0f);
            mat.AddComponent<BoxCollider>().size = new Vector3(MatLength, MatHeight, 4f);
            mat.AddComponent<OlympicContactGoal>();
            ArenaContent.Look(mat, ProceduralSprites.Names.RoundedRect, new Vector2(MatLength, MatHeight + 0.02f), Mat, -3);
            var edge = new SceneObject("Mat Edge");
            edge.transform.SetParent(mat.transform, false);
            edge.transform.localPosition = new Vector3(-MatLength * 0.5f, 0f, 0f);
            ArenaContent.Look(edge, ProceduralSprites.Names.Square, new Vector2(0.06f, MatHeight + 0.03f), MatEdge, -2);
            // One pole and flag stand at each end of the mat, red at the near edge and blue at the
            // far one.
            for (int i = 0; i < 2; i++)
            {
                float px = x + (i == 0 ? 0f : MatLength);
                var pole = new SceneObject("Flag Pole");
                pole.transform.position = new Vector3(px, 0.9f, 0f);
                ArenaContent.Look(pole, ProceduralSprites.Names.Square, new Vector2(0.05f, 1.8f), White, -6);
                var flag = new SceneObject("Flag");
                flag.transform.position = new Vector3(px + 0.2f, 1.62f, 0f);
                ArenaContent.Look(flag, ProceduralSprites.Names.Triangle, new Vector2(0.36f, 0.3f), i == 0 ? Red : Blue, -5);
                flag.transform.localRotation = Quaternion.Euler(0f, 0f, -90f);
            }
            WorldText label = ArenaContent.Caption("Finish Label", new Vector3(x + MatLength * 0.5f, 2.05f, 0f), 0.32f);
            label.text = Localization.GetOrKey("EQUESTRIAN_FINISH");
        }

        static void AddCaptions(OlympicEquestrianRules rules, Camera camera)
        {
            Transform rig = camera.transform;
            WorldText hint = ArenaContent.Caption("Hint", new Vector3(0f, 4.1f, 0f), 0.2f);
            hint.text = Localization.GetOrKey("EQUESTRIAN_HINT");
            WorldText goal = ArenaContent.Caption("Goal", new Vector3(0f, 3.82f, 0f), 0.22f);
            goal.text = Localization.GetOrKey("EQUESTRIAN_GOAL");
            // This caption already belongs to the rules' object and is only moved and resized, so
            // RoundCaption and its label must exist before this runs.
            WorldText round = rules.sceneObject.GetComponent<RoundCaption>()!.label!;
            round.transform.position = new Vector3(0f, 3.3f, 0f);
            round.fontSize = 0.32f;
            WorldText stage = ArenaContent.Caption("Stage", new Vector3(-4.2f, 3.32f, 0f), 0.3f);
            rules.sceneObject.AddComponent<StageCaption>().label = stage;
            // the captions ride with the camera down the arena
            Vector3 offset = new(rig.position.x, 0f, 0f);
            // The captions are laid out around x = 0, so each is shifted by the camera's present x
            // and then parented with its world position kept. Without the shift they would sit off
            // centre whenever the camera does not start at 0.
            foreach (WorldText t in new[] { hint, goal, round, stage })
            {
                t.transform.position += offset;
                t.transform.SetParent(rig, true);
            }
            // These are given the rig directly and take no part in the shift above.
            AttemptsCaptions.Add(new Vector3(4.2f, 3.32f, 0f), rig);
        }
    }
}
