/*
 * Fills a display board with small moving props, all built in one pass under a root that stays
 * asleep until the last one is wired. Build first registers the spawn templates and the shared
 * event and variable, then places the board and fills its cells in order, with one helper method
 * for each kind of prop. Some props run by themselves once awake, some are put up again and again
 * by a Spawner from a template, and the rest wait for the Ticker. The Ticker reaches those through
 * shared objects: the knock event and sway variable are handed to both sides, while the puck and
 * the slider go into its lists.
 */
using System.Collections.Generic;
using Engine;
using Game.Content.Spine;
using Game.Spine;
using ScriptableData.Events;
using ScriptableData.Variables;

namespace Game.Content.Cricket
{
    /// <summary>
    /// A board of small props, two rows of nine, each driven by one transform behaviour and labelled with its
    /// name: spins, wobbles, growth, tweens, placements, a platform and a nudge. Props that play once are
    /// respawned or replayed on a beat so every one keeps showing what it does.
    /// </summary>
    public static class PropShelf
    {
        /// <summary>
        /// Template keys: RegisterTemplates stores a builder under each one and SpawnedProp looks
        /// it up again, so both must use the same constant.
        /// </summary>
        public const string GrowAndRotateBud = "Shelf/Grow And Rotate Bud", GrowBud = "Shelf/Grow Bud",
            Platform = "Shelf/Platform", NudgeBall = "Shelf/Nudge Ball";
        /// <summary>
        /// Resource keys for the event and the variable that link the Ticker to the rotators and
        /// the swaying dot.
        /// </summary>
        public const string KnockChannel = "Shelf/Shelf Knock", SwayVariable = "Shelf/Shelf Sway";

        /// <summary>
        /// Cell wraps to a new row after this many props, while Build draws a board and planks for
        /// two rows, so a nineteenth prop would hang below the board.
        /// </summary>
        public const int Columns = 9;
        public const float CellWidth = 1.4f, RowHeight = 0.8f;
        /// <summary>
        /// PropY and LabelY are measured from the cell's spot, not from the board: in the top row
        /// the spot is at -0.12, so the prop sits at -0.4 and its label at -0.74, just over the
        /// plank at -0.78.
        /// </summary>
        const float PropY = -0.28f, LabelY = -0.62f, Margin = 0.12f;
        /// <summary>
        /// The layers from back to front are board -6, planks -5, faint guides 5, props 6, slider
        /// knob 7 and text 10.
        /// </summary>
        const int BoardOrder = -6, PropOrder = 6;

        static readonly Color Board = new(0.33f, 0.24f, 0.17f, 0.92f), Plank = new(0.55f, 0.4f, 0.25f, 1f),
            Faint = new(1f, 1f, 1f, 0.35f), Aside = new(0.98f, 0.94f, 0.8f, 0.6f);
        static readonly Color Orange = new(0.97f, 0.58f, 0.2f, 1f), Purple = new(0.62f, 0.42f, 0.8f, 1f),
            Green = new(0.4f, 0.78f, 0.42f, 1f), Cream = new(0.98f, 0.94f, 0.8f, 1f), Gold = new(0.98f, 0.84f, 0.25f, 1f),
            Blue = new(0.25f, 0.5f, 0.92f, 1f), Red = new(0.9f, 0.28f, 0.25f, 1f), Teal = new(0.25f, 0.75f, 0.75f, 1f),
            White = new(0.97f, 0.97f, 0.97f, 1f);

        /// <summary>Builds the board with the middle of its top edge at <paramref name="origin"/>.</summary>
        public static SceneObject Build(Vector3 origin)
        {
            // Must come first: the loads of the knock and sway below, and SpawnedProp's template
            // lookups, all need these names registered.
            RegisterTemplates();
            var shelf = new SceneObject("Prop Shelf");
            // built asleep, so no prop starts before it is wired, wherever this is called from
            shelf.SetActive(false);
            // The position has to be set before the cells are built, because AdjustOffsetProp
            // turns its spot into a world position once, during the build.
            shelf.transform.position = origin;
            // Nine cells of 1.4 plus a margin at both ends give a width of 12.84; two rows of 0.8
            // plus one margin give a height of 1.72.
            float width = Columns * CellWidth + Margin * 2f, height = RowHeight * 2f + Margin;
            // Sprites are placed by their middle, so the board goes down by half its height, 0.86,
            // to leave its top edge on the origin.
            Part(shelf, "Board", new Vector3(0f, -height * 0.5f, 0f), ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(width, height), Board, BoardOrder);
            // One plank runs under each row: row 0 gives -0.06 - 0.8 + 0.08 = -0.78 and row 1
            // gives -1.58.
            for (int row = 0; row < 2; row++)
                Part(shelf, "Plank", new Vector3(0f, -Margin * 0.5f - RowHeight * (row + 1) + 0.08f, 0f), ProceduralSprites.Names.Square,
                    new Vector2(width - 0.2f, 0.05f), Plank, BoardOrder + 1);

            var ticker = shelf.AddComponent<Ticker>();
            // The objects loaded here are the very ones passed to SmoothRotateProps and
            // AdjustOffsetProp below, which is how a beat reaches those props.
            ticker.knock = Resources.Load<EventData>(KnockChannel);
            ticker.sway = Resources.Load<FloatVariable>(SwayVariable);

            // The running index alone decides where a prop lands, so the order of these calls is
            // the layout: 0 to 8 fill the top row and 9 to 17 the lower one. Inserting a prop
            // shifts all those after it.
            int cell = 0;
            FixedRotatingProp(Cell(shelf, cell++, "FixedRotating"));
            SpawnedProp(Cell(shelf, cell++, "GrowAndRotate"), GrowAndRotateBud);
            SpawnedProp(Cell(shelf, cell++, "Grow"), GrowBud);
            WobbleProp(Cell(shelf, cell++, "WobbleRotation"));
            SpinLinearProp(Cell(shelf, cell++, "SpinLinear"));
            SpinOnCurveProp(Cell(shelf, cell++, "SpinOnCurve"));
            ScaleOnCurveProp(Cell(shelf, cell++, "ScaleOnCurve"));
            ScaleTweenProp(Cell(shelf, cell++, "ScaleTween"));
            // The puck's tween plays when it is enabled, so the puck is handed to the Ticker,
            // which switches it off and on at each beat.
            ticker.replays.Add(MovementTweenProp(Cell(shelf, cell++, "MovementTween")));

            SmoothRotateProps(Cell(shelf, cell++, "SmoothRotate\nOnEvent"), ticker.knock);
            EdgeProp(Cell(shelf, cell++, "MoveToViewport\nEdge"));
            RelativeProp(Cell(shelf, cell++, "SetFixedRelative\nPosition"));
            AspectProp(Cell(shelf, cell++, "ScaleForAspect\nRatio"));
            AdjustOffsetProp(Cell(shelf, cell++, "AdjustOffset"), ticker.sway);
            ticker.sliders.Add(SliderProp(Cell(shelf, cell++, "Transform\nAdjustment")));
            // Spawned left of the middle, since the platform's velocity carries it to the right
            // across the cell.
            SpawnedProp(Cell(shelf, cell++, "MovingPlatform"), Platform, -0.45f);
            SpawnedProp(Cell(shelf, cell++, "RandomNudge"), NudgeBall);
            StarProps(Cell(shelf, cell, "StarScale"));
            // Waking the root comes last, when the Ticker's lists are full and each component has
            // its values.
            shelf.SetActive(true);
            return shelf;
        }

        /// <summary>
        /// Can run again for a second shelf: each name is checked first, so what is already
        /// registered stays in place.
        /// </summary>
        static void RegisterTemplates()
        {
            Add(GrowAndRotateBud, () =>
            {
                var obj = new SceneObject("Grow And Rotate Bud");
                Look(obj, ProceduralSprites.Names.Triangle, new Vector2(0.4f, 0.4f), Purple);
                var grow = obj.AddComponent<GrowAndRotate>();
                grow.time = 1.6f;
                grow.rotateSpeed = 200f;
                grow.shrinkSpeedM = 2.5f;
                // The copy's lifetime of 3.6 seconds outlasts its 1.6 of grow time, which leaves
                // time to see what follows the growth.
                return Lasting(obj, 3.6f);
            });
            Add(GrowBud, () =>
            {
                var obj = new SceneObject("Grow Bud");
                // Starts at no size at all, so the bud is invisible until Grow enlarges it.
                obj.transform.localScale = Vector3.zero;
                // Drawn small because the scale can go well above 1: with the random part, a final
                // scale of 3.4 makes this 0.12 sprite about 0.41 wide.
                Look(obj, ProceduralSprites.Names.OutlinedCircle, new Vector2(0.12f, 0.12f), Green);
                var grow = obj.AddComponent<Grow>();
                // each bud adds its own random 0-3 to both, so sizes and times differ from bud to bud
                grow._growTime = 0.4f;
                grow._size = 0.4f;
                // The longest growth is 0.4 + 3 = 3.4 seconds, so a lifetime of 4.5 lets even the
                // slowest bud finish.
                return Lasting(obj, 4.5f);
            });
            Add(Platform, () =>
            {
                var obj = new SceneObject("Platform") { layer = Layers.NO_COLLISION_INT };
                obj.AddComponent<BoxCollider>().size = new Vector3(0.36f, 0.1f, 0.3f);
                var body = obj.AddComponent<Rigidbody>();
                // Without this the body would fall off the shelf as soon as it was spawned.
                body.useGravity = false;
                body.mass = 0.5f;
                Look(obj, ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(0.36f, 0.1f), Cream);
                var platform = obj.AddComponent<MovingPlatform>();
                platform.delay = 0.3f;
                // At 0.6 a second, 1.5 seconds of travel cover 0.9, the distance from the spawn
                // spot at -0.45 to the same place on the right at 0.45.
                platform.velocity = new Vector3(0.6f, 0f, 0f);
                platform.destroyTime = 1.5f;
                // Returned without Lasting, unlike the other three templates, because
                // MovingPlatform has a destroy time of its own.
                return obj;
            });
            Add(NudgeBall, () =>
            {
                var obj = new SceneObject("Nudge Ball") { layer = Layers.NO_COLLISION_INT };
                obj.AddComponent<SphereCollider>().radius = 0.09f;
                var body = obj.AddComponent<Rigidbody>();
                body.useGravity = false;
                body.mass = 0.3f;
                // High drag makes each push die away quickly, so with gravity off the ball slows
                // down near its spot instead of drifting on.
                body.drag = 3f;
                Look(obj, ProceduralSprites.Names.OutlinedCircle, new Vector2(0.18f, 0.18f), Red);
                obj.AddComponent<RandomNudge>().nudgeStrength = 0.4f;
                return Lasting(obj, 1.6f);
            });
            // The check keeps an entry that is already there, so building another shelf does not
            // replace the event or variable an earlier one was wired to.
            if (!Resources.IsRegistered(KnockChannel)) Resources.Register(KnockChannel, () => new EventData { name = "Shelf Knock" });
            if (!Resources.IsRegistered(SwayVariable)) Resources.Register(SwayVariable, () => new FloatVariable { name = "Shelf Sway" });
        }

        // a copy removes itself after a while, and the shelf's spawner puts up the next
        static SceneObject Lasting(SceneObject obj, float seconds)
        {
            var despawn = obj.AddComponent<Despawn>();
            despawn._timerStart = DespawnTimer.OnSpawn;
            despawn._despawnTime = seconds;
            return obj;
        }

        /// <summary>
        /// The first builder registered under a name wins; a later call with the same name does
        /// nothing, even if its builder differs.
        /// </summary>
        static void Add(string name, System.Func<SceneObject> build)
        {
            if (!Templates.IsRegistered(name)) Templates.Register(name, build);
        }

        // the prop's spot in its cell, with the component's name under it
        static SceneObject Cell(SceneObject shelf, int index, string label)
        {
            // Index 13, for example, gives row 1 and column 4, the middle cell of the lower row.
            int row = index / Columns, column = index % Columns;
            var spot = new SceneObject("Cell " + label.Replace('\n', ' '));
            spot.transform.SetParent(shelf.transform, false);
            // Columns are centred on the shelf: column 0 is at (0 - 4) * 1.4 = -5.6, column 4 at 0
            // and column 8 at 5.6. Row 1 puts the spot at -0.12 - 0.8 = -0.92.
            spot.transform.localPosition = new Vector3((column - (Columns - 1) * 0.5f) * CellWidth, -Margin - RowHeight * row, 0f);
            WorldText text = Label(spot, label);
            text.transform.localPosition = new Vector3(0f, LabelY, 0f);
            return spot;
        }

        /// <summary>
        /// Leaves the text at its parent's origin, so the caller moves it: Cell puts it under the
        /// prop, EdgeProp in the prop's place or on the tag.
        /// </summary>
        static WorldText Label(SceneObject parent, string label)
        {
            WorldText text = ArenaContent.Caption("Label", Vector3.zero, 0.12f);
            text.transform.SetParent(parent.transform, false);
            text.text = label;
            text.color = Cream;
            text.outlineWidth = 0f;
            // Above the props at 6 and the knob at 7, so no moving prop covers a caption.
            text.sortingOrder = PropOrder + 4;
            return text;
        }

        /// <summary>
        /// Puts the prop at the usual height in the middle of its cell; callers that need another
        /// start, such as the puck and the turned block, overwrite the position afterwards.
        /// </summary>
        static SceneObject Prop(SceneObject cell, string name, string sprite, Vector2 size, Color colour)
        {
            var obj = new SceneObject(name);
            obj.transform.SetParent(cell.transform, false);
            obj.transform.localPosition = new Vector3(0f, PropY, 0f);
            Look(obj, sprite, size, colour);
            return obj;
        }

        static SpriteRenderer Look(SceneObject obj, string sprite, Vector2 size, Color colour, int order = PropOrder) =>
            ArenaContent.Look(obj, sprite, size, colour, order);

        /// <summary>
        /// Differs from Prop in taking its own position, measured from whatever parent it is given,
        /// so it also serves for the board and for pieces hung on a pivot.
        /// </summary>
        static SceneObject Part(SceneObject parent, string name, Vector3 at, string sprite, Vector2 size, Color colour, int order = PropOrder)
        {
            var obj = new SceneObject(name);
            obj.transform.SetParent(parent.transform, false);
            obj.transform.localPosition = at;
            Look(obj, sprite, size, colour, order);
            return obj;
        }

        static void FixedRotatingProp(SceneObject cell) =>
            Prop(cell, "Pinwheel", ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(0.36f, 0.12f), Orange)
                .AddComponent<FixedRotating>().rotateSpeed = 160f;

        // one-shot props come back: a spawner keeps one alive, and each copy goes by itself
        static void SpawnedProp(SceneObject cell, string template, float x = 0f)
        {
            // The spot is an object of its own because the spawner takes a Transform to spawn at,
            // and this lets x shift the copies without moving the cell.
            var spot = new SceneObject("Spawn Spot");
            spot.transform.SetParent(cell.transform, false);
            spot.transform.localPosition = new Vector3(x, PropY, 0f);
            var spawner = new SceneObject("Spawner");
            spawner.transform.SetParent(cell.transform, false);
            var spawns = spawner.AddComponent<Spawner>();
            // Looks the template up by name at build time, so RegisterTemplates must already have
            // run.
            spawns._spawnTemplates = new List<SceneObject?> { Templates.Get(template) };
            spawns._spawnLocations = new List<Transform?> { spot.transform };
            spawns._spawnDelay = 0.2f;
            spawns._spawnInterval = 0.2f;
        }

        static void WobbleProp(SceneObject cell)
        {
            // pivots at the foot of the post, so the sign rocks like one stuck in the ground
            var foot = new SceneObject("Sign Foot");
            foot.transform.SetParent(cell.transform, false);
            foot.transform.localPosition = new Vector3(0f, PropY - 0.2f, 0f);
            // The post is 0.28 tall with its middle at 0.14, so its lower end is exactly on the
            // pivot. The sign spans 0.23 to 0.41 and overlaps the post's top at 0.28, which leaves
            // no gap as they rock.
            Part(foot, "Post", new Vector3(0f, 0.14f, 0f), ProceduralSprites.Names.Square, new Vector2(0.04f, 0.28f), Plank);
            Part(foot, "Sign", new Vector3(0f, 0.32f, 0f), ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(0.34f, 0.18f), Cream);
            var wobble = foot.AddComponent<WobbleRotation>();
            wobble._minRotation = -25f;
            wobble._maxRotation = 25f;
            wobble._speed = 0.9f;
        }

        static void SpinLinearProp(SceneObject cell)
        {
            var spin = Prop(cell, "Coin", ProceduralSprites.Names.OutlinedCircle, new Vector2(0.34f, 0.34f), Gold).AddComponent<SpinLinear>();
            // Turning about the upright axis makes the flat disc narrow and widen like a flipped
            // coin; a turn about z would not show on a plain circle.
            spin._rotationVelocity = new Vector3(0f, 220f, 0f);
            spin._variate = 1f;
        }

        static void SpinOnCurveProp(SceneObject cell)
        {
            var spin = Prop(cell, "Crate", ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(0.3f, 0.3f), Blue).AddComponent<SpinOnCurve>();
            // A quarter turn clockwise, after which a square crate looks as it did before, so
            // successive turns join up.
            spin._rotationAmount = new Vector3(0f, 0f, -90f);
            spin._spinDuration = 0.8f;
        }

        static void ScaleOnCurveProp(SceneObject cell)
        {
            var scale = Prop(cell, "Heart", ProceduralSprites.Names.OutlinedCircle, new Vector2(0.36f, 0.36f), Red).AddComponent<ScaleOnCurve>();
            // Starts and ends at 1, so the loop has no jump. Between them it shrinks to 0.55 a
            // quarter of the way in, then swells slightly past full size to 1.05.
            scale._motionCurve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.25f, 0.55f), new Keyframe(0.6f, 1.05f), new Keyframe(1f, 1f));
            scale._scaleDuration = 1.1f;
            scale._isLooping = true;
        }

        static void ScaleTweenProp(SceneObject cell)
        {
            var tween = Prop(cell, "Box", ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(0.36f, 0.36f), Teal).AddComponent<ScaleTween>();
            tween.initialDelay = 0.6f;
            tween.scaleDuration = 0.9f;
            tween.startingScale = new Vector3(0.2f, 0.2f, 1f);
            tween.targetScale = Vector3.one;
            tween.loop = true;
        }

        static SceneObject MovementTweenProp(SceneObject cell)
        {
            SceneObject puck = Prop(cell, "Puck", ProceduralSprites.Names.OutlinedCircle, new Vector2(0.2f, 0.2f), White);
            // Replaces the middle position that Prop gave, so the puck starts 0.9 to the left of
            // its target.
            puck.transform.localPosition = new Vector3(-0.45f, PropY, 0f);
            var tween = puck.AddComponent<MovementTween>();
            tween.targetPosition = new Vector3(0.45f, PropY, 0f);
            tween.tweenCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
            // Shorter than the Ticker's 1.6 second beat, so the puck arrives and rests about half
            // a second before it is replayed.
            tween.duration = 1.1f;
            // The Ticker's replay depends on this: it only toggles the puck's active state and
            // never calls the tween.
            tween.tweenOnEnable = true;
            return puck;
        }

        static void SmoothRotateProps(SceneObject cell, EventData? knock)
        {
            // one eases to a new tilt on each knock, the other jitters and settles back
            for (int i = 0; i < 2; i++)
            {
                var pivot = new SceneObject(i == 0 ? "Tilt" : "Shake");
                pivot.transform.SetParent(cell.transform, false);
                pivot.transform.localPosition = new Vector3(i == 0 ? -0.25f : 0.25f, PropY - 0.18f, 0f);
                // The needle is 0.36 tall and raised by half of that, so it turns about its foot
                // and not its middle.
                Part(pivot, "Needle", new Vector3(0f, 0.18f, 0f), ProceduralSprites.Names.OutlinedCapsule, new Vector2(0.1f, 0.36f), i == 0 ? Orange : Blue);
                var rotate = pivot.AddComponent<SmoothRotateOnEvent>();
                rotate.onEvent = knock;
                // Only the second pivot is an impact. The two modes take speeds of very different
                // size, 90 and 1.6, so the values cannot be swapped between them.
                rotate.asImpact = i == 1;
                rotate.angleRange = i == 0 ? 40f : 30f;
                rotate.speed = i == 0 ? 90f : 1.6f;
            }
        }

        static void EdgeProp(SceneObject cell)
        {
            // the tag leaves the shelf for the top left of the screen; its label goes with it
            WorldText hint = Label(cell, "(top left of\nthe screen)");
            // This paler hint stays in the cell to say where the prop went.
            hint.color = Aside;
            hint.transform.localPosition = new Vector3(0f, PropY, 0f);
            SceneObject tag = Prop(cell, "Edge Tag", ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(1.7f, 0.32f), Purple);
            // Hung on the tag and not on the cell, so the name travels with it to the screen's
            // edge.
            Label(tag, "MoveToViewportEdge").transform.localPosition = Vector3.zero;
            var edge = tag.AddComponent<MoveToViewportEdge>();
            edge._edge = MoveToViewportEdge.Edge.Top;
            edge._alignment = 0f;
            // The offset allows for the tag's size: half its width is 0.85, so 1.05 leaves a gap
            // of 0.2 at the left, and half its height is 0.16, so -0.3 leaves 0.14 at the top.
            edge._offset = new Vector3(1.05f, -0.3f, 0f);
        }

        static void RelativeProp(SceneObject cell)
        {
            // the dot is authored far off under a turned block, and still lands straight beside it
            SceneObject parent = Prop(cell, "Turned Block", ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(0.3f, 0.3f), Teal);
            parent.transform.localPosition = new Vector3(-0.2f, PropY, 0f);
            parent.transform.localRotation = Quaternion.Euler(0f, 0f, 35f);
            // The uneven scale, together with the turn, distorts any plain child offset, which is
            // what the dot has to overcome.
            parent.transform.localScale = new Vector3(1f, 0.6f, 1f);
            var dot = new SceneObject("Beside");
            dot.transform.SetParent(parent.transform, false);
            // Left to the parent's transform, this would land about 1.9 right and 4.3 up from the
            // block, far outside the cell.
            dot.transform.localPosition = new Vector3(4f, 4f, 0f);
            Look(dot, ProceduralSprites.Names.OutlinedCircle, new Vector2(0.14f, 0.14f), Gold);
            dot.AddComponent<SetFixedRelativePosition>().offset = new Vector3(0.42f, 0f, 0f);
        }

        static void AspectProp(SceneObject cell)
        {
            // a faint outline shows the size it was made at; the wider the screen past 3:2, the smaller it gets
            Prop(cell, "Full Size", ProceduralSprites.Names.RoundedRect, new Vector2(0.4f, 0.4f), Faint).GetComponent<SpriteRenderer>()!.sortingOrder = PropOrder - 1;
            // Made on top of the faint outline, which is pushed one order back so that it shows
            // only around the shrunken card.
            var fit = Prop(cell, "Screen Card", ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(0.4f, 0.4f), Green).AddComponent<ScaleForAspectRatio>();
            fit.startAspectRatio = 1.5f;
            fit.startScale = 0.9f;
            // Taken as a straight line from 0.9 at 3:2, a 16:9 screen (about 1.78) gives 0.9 - 0.8
            // * 0.28, about 0.68, and the floor of 0.3 is met at a ratio of 2.25.
            fit.scalePerAspectRatio = -0.8f;
            fit.minScale = 0.3f;
        }

        static void AdjustOffsetProp(SceneObject cell, FloatVariable? sway)
        {
            SceneObject dot = Prop(cell, "Swaying Dot", ProceduralSprites.Names.OutlinedCircle, new Vector2(0.2f, 0.2f), Orange);
            // Drawn one order behind the dot and 0.9 wide, matching the sway of 0.45 to either
            // side.
            Part(cell, "Track", new Vector3(0f, PropY, 0f), ProceduralSprites.Names.Square, new Vector2(0.9f, 0.03f), Faint, PropOrder - 1);
            var offset = dot.AddComponent<AdjustOffset>();
            // Worked out once from where the cell stands now, so moving the shelf later does not
            // update this anchor.
            offset.worldPosition = new Vector3Reference(cell.transform.TransformPoint(new Vector3(0f, PropY, 0f)));
            var bound = new FloatReference(0f);
            bound.SetVariable(sway);
            // With no variable the reference falls back to its constant 0, and the dot has no
            // sideways offset.
            bound.SetIsConstant(sway == null);
            offset.xOffset = bound;
            // The sway runs from -1 to 1, so the dot moves between -0.45 and 0.45.
            offset.xOffsetMultiplier = new FloatReference(0.45f);
            offset.yOffset = new FloatReference(0f);
            offset.yOffsetMultiplier = new FloatReference(1f);
        }

        /// <summary>
        /// Returns the component and not the object, because the Ticker calls Randomize on it at
        /// each beat.
        /// </summary>
        static TransformAdjustment SliderProp(SceneObject cell)
        {
            SceneObject rail = Prop(cell, "Rail", ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(0.9f, 0.08f), Plank);
            var knob = new SceneObject("Knob");
            // A child of the rail, so the limits below are measured from the rail's middle.
            knob.transform.SetParent(rail.transform, false);
            Look(knob, ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(0.12f, 0.26f), Gold, PropOrder + 1);
            var adjustment = rail.AddComponent<TransformAdjustment>();
            adjustment.targetTransform = knob.transform;
            // The rail reaches 0.45 to each side; stopping the knob's middle at 0.4 keeps it over
            // the rail's ends.
            adjustment.minLocalPosition = new Vector3(-0.4f, 0f, 0f);
            adjustment.maxLocalPosition = new Vector3(0.4f, 0f, 0f);
            adjustment.progress = 0.5f;
            return adjustment;
        }

        static void StarProps(SceneObject cell)
        {
            // the same pulse on three stars; the component sets each to its own speed and phase
            var clip = new AnimationClip("star_scale") { wrapMode = WrapMode.Loop };
            // Begins and ends at 0.5, so the looping clip repeats without a jump.
            var pulse = new AnimationCurve(new Keyframe(0f, 0.5f), new Keyframe(0.5f, 1.1f), new Keyframe(1f, 0.5f));
            // One curve drives both width and height, so a star keeps its shape as it pulses.
            clip.LocalScale("", pulse, pulse, null);
            var group = new SceneObject("Stars");
            group.transform.SetParent(cell.transform, false);
            group.transform.localPosition = new Vector3(0f, PropY, 0f);
            for (int i = 0; i < 3; i++)
            {
                // Sets the stars 0.3 apart with the middle one higher: i of 0, 1 and 2 gives
                // heights of -0.04, 0.04 and -0.04.
                SceneObject star = Part(group, "Star", new Vector3((i - 1) * 0.3f, (i % 2) * 0.08f - 0.04f, 0f), ProceduralSprites.Names.Triangle, new Vector2(0.24f, 0.24f), Gold);
                var player = star.AddComponent<ClipPlayer>();
                player.AddClip(clip, clip.name);
                player.clip = clip;
                player.playAutomatically = true;
            }
            // Goes on the group and not on a star, after the three players it sets are in place
            // beneath it.
            group.AddComponent<StarScale>();
        }

        /// <summary>The shelf's beat: knocks the rotators, replays the tween, moves the slider and sways the offset dot.</summary>
        public sealed class Ticker : Behaviour
        {
            /// <summary>
            /// Either of these may be null; OnUpdate then skips that part and still runs the rest
            /// of the beat.
            /// </summary>
            public EventData? knock;
            public FloatVariable? sway;
            public List<SceneObject> replays = new();
            public List<TransformAdjustment> sliders = new();
            public float interval = 1.6f;

            /// <summary>
            /// Starts at 0, so the first update is already a beat and the props do not wait 1.6
            /// seconds to begin.
            /// </summary>
            float _untilBeat;

            protected override void OnUpdate()
            {
                // Set on each frame, ahead of the beat check, so the sway stays smooth; one full
                // swing takes 2π / 2.2, about 2.9 seconds.
                if (sway != null) sway.Set(Maths.Sin(Time.timeSinceLevelLoad * 2.2f), true);
                _untilBeat -= Time.deltaTime;
                if (_untilBeat > 0f) return;
                // Restarts from the full interval and drops any overrun, so one long frame causes
                // a single beat and not a burst of them.
                _untilBeat = interval;
                if (knock != null) knock.Post();
                foreach (SceneObject replay in replays)
                {
                    // Skips a prop that has been destroyed since it was added.
                    if (!replay) continue;
                    // Off and then on again makes the object's enable step run anew, which
                    // restarts a tween set to play on enable.
                    replay.SetActive(false);
                    replay.SetActive(true);
                }
                foreach (TransformAdjustment slider in sliders)
                    if (slider) slider.Randomize();
            }
        }
    }
}
