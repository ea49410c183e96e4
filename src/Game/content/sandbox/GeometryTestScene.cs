/*
 * Builds a click-to-score scene in code and holds the behaviours that run it. Build makes the
 * meter before the target, because the target's TargetHits keeps a reference to the meter's
 * TransformAdjustment, and hands over the caption last. After that each left click goes from
 * TargetHits.OnUpdate to Hit, which adds to the running total and passes the result on to the
 * caption, the star and the meter. The wave line shares nothing with the scoring; Drift moves its
 * handles and the line components hold their transforms.
 */
using System.Collections.Generic;
using Engine;
using Framework;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// A practice target of three nested scoring zones (a board, a ring, a bull) that scores clicks, a
    /// star dropped where each click lands, a score meter whose rope follows its marker up the pole, and
    /// a smooth line strung through three drifting handles.
    /// </summary>
    public static class GeometryTestScene
    {
        public const string Name = "GeometryTest";

        static readonly Color Backdrop = Hex(0x22303F), Board = Hex(0x3F7F4A), Ring = Hex(0xF4E2B8), Bull = Hex(0xE2463F);
        static readonly Color Rope = Hex(0xF08A3C), Handle = Hex(0x5FA8E8), Ink = Hex(0xF2F4FF);
        // stars stand out against the zone they landed on
        static readonly Color BullStar = Hex(0xFFE27A), RingStar = Hex(0xE2463F), BoardStar = Hex(0xF2F4FF);

        public static void Build()
        {
            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.transform.position = new Vector3(0f, 0f, -10f);
            cam.AddComponent<Camera>().backgroundColor = Backdrop;
            cam.AddComponent<ViewportFitter>().UnitsSize = 16f;

            var meter = ScoreMeter(new Vector3(6.6f, -3.6f, 0f));
            var hits = Target(new Vector3(-3.2f, -0.4f, 0f), meter);
            hits.caption = Caption(new Vector3(-7.6f, 4.2f, 0f));
            WaveLine();
        }

        /// <summary>
        /// Unpacks 0xRRGGBB by shifting each byte down, masking it and dividing by 255, with alpha
        /// fixed at 1. 0xE2463F gives 226, 70 and 63, so about (0.89, 0.27, 0.25).
        /// </summary>
        static Color Hex(uint rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);

        /// <summary>
        /// Position and scale are local to the parent. They are set after SetParent so that they
        /// are read in the parent's space; with a null parent they are plain world values.
        /// </summary>
        static SpriteRenderer Sprite(string name, string sprite, Transform? parent, Vector3 position, Vector3 scale, Color color, int order)
        {
            var obj = new SceneObject(name);
            if (parent != null) obj.transform.SetParent(parent, false);
            obj.transform.localPosition = position;
            obj.transform.localScale = scale;
            var r = obj.AddComponent<SpriteRenderer>();
            r.sprite = ProceduralSprites.Get(sprite);
            r.color = color;
            r.sortingOrder = order;
            return r;
        }

        /// <summary>
        /// Leaves the number of points to the caller, so a line with fixed ends must have its
        /// positionCount set afterwards.
        /// </summary>
        static LineRenderer Line(SceneObject obj, Color color, float width, bool worldSpace, int order)
        {
            var line = obj.AddComponent<LineRenderer>();
            line.useWorldSpace = worldSpace;
            line.startWidth = line.endWidth = width;
            line.startColor = line.endColor = color;
            line.sortingOrder = order;
            return line;
        }

        /// <summary>
        /// The zones sit at the root's own position, so they are concentric. Sorting orders stack
        /// board 0, ring 1, bull 2, pointer 3 and star 4; a new layer has to fit into that
        /// sequence.
        /// </summary>
        static TargetHits Target(Vector3 position, TransformAdjustment meter)
        {
            var root = new SceneObject("Target");
            root.transform.position = position;

            // the zones as colliders of three kinds' worth of sizes, tested innermost first
            var board = new SceneObject("Board zone");
            board.transform.SetParent(root.transform, false);
            var boardCollider = board.AddComponent<BoxCollider>();
            // One unit deep and centred on z = 0, so a click flattened to z = 0 falls inside the
            // box's depth.
            boardCollider.size = new Vector3(4.4f, 4.4f, 1f);
            boardCollider.isTrigger = true;
            var boardSprite = Sprite("Board", ProceduralSprites.Names.OutlinedRoundedRect, board.transform, Vector3.zero, Vector3.one, Board, 0);
            // Sliced mode takes its extent from size instead of the scale, which keeps the corners
            // from stretching. The size repeats the collider's 4.4, so change both together.
            boardSprite.drawMode = SpriteDrawMode.Sliced;
            boardSprite.size = new Vector2(4.4f, 4.4f);

            var ring = new SceneObject("Ring zone");
            ring.transform.SetParent(root.transform, false);
            var ringCollider = ring.AddComponent<SphereCollider>();
            ringCollider.radius = 1.6f;
            ringCollider.isTrigger = true;
            // The scale is twice the collider's radius (3.2 for 1.6, and 1.1 for 0.55 on the
            // bull), so a new radius needs a new scale too.
            Sprite("Ring", ProceduralSprites.Names.OutlinedCircle, ring.transform, Vector3.zero, Vector3.one * 3.2f, Ring, 1);

            var bull = new SceneObject("Bull zone");
            bull.transform.SetParent(root.transform, false);
            var bullCollider = bull.AddComponent<SphereCollider>();
            bullCollider.radius = 0.55f;
            bullCollider.isTrigger = true;
            Sprite("Bull", ProceduralSprites.Names.OutlinedCircle, bull.transform, Vector3.zero, Vector3.one * 1.1f, Bull, 2);

            // the star that marks the last click, joined to the target's centre
            var star = new SceneObject("Hit star").AddComponent<StarGeometry>();
            // The star has no parent, so this is a world position, as in Hit. The -0.1 brings it
            // slightly nearer the camera, which looks from z = -10.
            star.transform.position = position + new Vector3(0f, 0f, -0.1f);
            star.Material = new Material(Shader.VertexColorName);
            star.SortingOrder = 4;
            // Hidden until Hit finds a zone, so no star shows before the first scoring click.
            star.sceneObject.SetActive(false);

            var pointer = root.AddComponent<LineDrawerToTarget>();
            pointer.target = star.transform;
            Line(root, new Color(1f, 1f, 1f, 0.6f), 0.05f, false, 3).positionCount = 2;

            var hits = root.AddComponent<TargetHits>();
            // The three arrays are matched by index. Innermost comes first because Hit stops at
            // the first zone containing the point, and the centre lies in all three: it scores 10
            // here, but would score 1 if the board came first.
            hits.zones = new Collider[] { bullCollider, ringCollider, boardCollider };
            hits.scores = new[] { 10, 5, 1 };
            hits.colours = new[] { BullStar, RingStar, BoardStar };
            hits.star = star;
            hits.meter = meter;
            return hits;
        }

        static TransformAdjustment ScoreMeter(Vector3 basePosition)
        {
            var meter = new SceneObject("Score meter");
            meter.transform.position = basePosition;
            // Centred at 2.5 with a scale of 5, the pole spans local heights 0 to 5, the same
            // range as the marker's minimum and maximum below.
            Sprite("Pole", ProceduralSprites.Names.Square, meter.transform, new Vector3(0f, 2.5f, 0f), new Vector3(0.12f, 5f, 1f), Ink, 0);

            var marker = Sprite("Marker", ProceduralSprites.Names.OutlinedCircle, meter.transform, Vector3.zero, Vector3.one * 0.45f, Rope, 2);

            // the rope hangs from the pole's top and is re-pinned to the marker whenever it moves
            var ropeObject = new SceneObject("Meter rope");
            ropeObject.transform.SetParent(meter.transform, false);
            // World space, because both ends are given as world points built from basePosition.
            // The top end is set only once, so it would not follow if the meter were moved later.
            var rope = Line(ropeObject, Rope, 0.06f, true, 1);
            rope.positionCount = 2;
            rope.SetPosition(0, basePosition + new Vector3(-0.5f, 5f, 0f));
            rope.SetPosition(1, basePosition);
            var pin = ropeObject.AddComponent<LineRendererConstraint>();
            // Point 1 is the marker's end; point 0 stays fixed at the top.
            pin.PositionIndex = 1;
            pin.AttachToTransform = marker.transform;

            var adjustment = meter.AddComponent<TransformAdjustment>();
            adjustment.targetTransform = marker.transform;
            adjustment.minLocalPosition = Vector3.zero;
            adjustment.maxLocalPosition = new Vector3(0f, 5f, 0f);
            // Places the marker for its starting progress now, without waiting for the first Hit.
            adjustment.ApplyProgress();
            return adjustment;
        }

        static WorldText Caption(Vector3 position)
        {
            var obj = new SceneObject("Caption");
            obj.transform.position = position;
            var text = obj.AddComponent<WorldText>();
            text.fontSize = 0.4f;
            text.color = Ink;
            text.horizontalAlignment = HorizontalTextAlignment.Left;
            text.verticalAlignment = VerticalTextAlignment.Top;
            // Repeats the numbers in TargetHits.scores, so change them together. The first click
            // replaces this text.
            text.text = "Click the target: bull 10, ring 5, board 1";
            return text;
        }

        static void WaveLine()
        {
            var line = new SceneObject("Wave line");
            line.transform.position = new Vector3(1.2f, 2.6f, 0f);
            Line(line, Handle, 0.08f, false, 1);
            var through = line.AddComponent<LineRendererMultiConstraint>();

            // Offsets in the line object's own space, used both to place each handle and as the
            // centre of its drift.
            var anchors = new[] { new Vector3(0.5f, 0f, 0f), new Vector3(2.6f, -1.2f, 0f), new Vector3(4.9f, 0.4f, 0f) };
            for (int i = 0; i < anchors.Length; i++)
            {
                var handle = Sprite("Handle " + (i + 1), ProceduralSprites.Names.OutlinedCircle, line.transform, anchors[i], Vector3.one * 0.35f, Handle, 2);
                var drift = handle.sceneObject.AddComponent<Drift>();
                // Must equal the handle's local position, since Drift overwrites localPosition
                // each frame and would otherwise make the handle jump.
                drift.anchor = anchors[i];
                // Gives phases of 0, 2.1 and 4.2 radians, about a third of a turn apart, so the
                // handles do not move in step.
                drift.phase = i * 2.1f;
                through.TargetTransforms.Add(handle.transform);
            }

            // a tether from below the wave that keeps hold of the last handle
            var tether = new SceneObject("Tether");
            tether.transform.SetParent(line.transform, false);
            // Directly below the third anchor: the same x of 4.9, and 2.6 lower.
            tether.transform.localPosition = new Vector3(4.9f, -2.2f, 0f);
            var tetherLine = Line(tether, new Color(1f, 1f, 1f, 0.35f), 0.03f, false, 0);
            tetherLine.positionCount = 2;
            var follow = tether.AddComponent<LineRendererFollow>();
            // Index 2 is the third handle, so this has to come after the loop and needs at least
            // three anchors.
            follow.followTransform = through.TargetTransforms[2];
        }

        /// <summary>Scores left clicks against the zones, innermost first, and drops the star there.</summary>
        public sealed class TargetHits : Behaviour
        {
            /// <summary>
            /// Hit uses the index of the zone it finds to read scores and colours, so those arrays
            /// must be at least as long as this one.
            /// </summary>
            public Collider[] zones = System.Array.Empty<Collider>();
            public int[] scores = System.Array.Empty<int>();
            public Color[] colours = System.Array.Empty<Color>();
            public StarGeometry? star;
            public TransformAdjustment? meter;
            public WorldText? caption;

            public int total;
            /// <summary>
            /// -1 until the first shot; a miss stores 0, so the two can be told apart.
            /// </summary>
            public int lastScore = -1;

            protected override void OnUpdate()
            {
                if (!Input.GetMouseButtonDown(0)) return;
                Camera? camera = Camera.main;
                if (!camera) return;
                Vector3 point = camera!.ScreenToWorldPoint(Input.mousePosition);
                // Keeps the x and y under the mouse but moves the point onto the plane the zones
                // are centred on; the camera's depth would otherwise take part in the containment
                // test.
                point.z = 0f;
                Hit(point);
            }

            /// <summary>Scores one shot at a world point.</summary>
            public void Hit(Vector3 point)
            {
                // -1 stands for a miss. The loop ends as soon as zone is set, so an inner zone
                // wins over the ones around it.
                int zone = -1;
                for (int i = 0; i < zones.Length && zone < 0; i++)
                    if (zones[i] && MiscExtensions.ContainsPoint(zones[i], point)) zone = i;

                lastScore = zone < 0 ? 0 : scores[zone];
                total += lastScore;
                // The label comes from the zone object's name, so "Bull zone" on a first hit reads
                // "Bull: 10   total 10". Renaming those objects changes what the player sees.
                if (caption) caption!.text = zone < 0 ? $"Miss!   total {total}" : $"{zones[zone].sceneObject.name.Replace(" zone", "")}: {lastScore}   total {total}";

                if (star)
                {
                    // A miss hides the star left by an earlier hit. On a hit its points tell the
                    // zone: 5 for the bull, 6 for the ring, 7 for the board.
                    star!.sceneObject.SetActive(zone >= 0);
                    star.transform.position = point + new Vector3(0f, 0f, -0.1f);
                    if (zone >= 0) star.Set(5 + zone, colours[zone]);
                }
                // The remainder is taken before the float division: a total of 65 leaves 15 and
                // gives 0.3, while 50 gives 0. The highest value is 49 / 50 = 0.98, so progress
                // never reaches 1.
                if (meter)
                {
                    // the marker climbs to the top every fifty points, then starts again
                    meter!.progress = total % 50 / 50f;
                    meter.ApplyProgress();
                }
            }
        }

        /// <summary>A filled star, rebuilt only when its points or colour change.</summary>
        public sealed class StarGeometry : GeometryBuilder
        {
            int _points = 5;
            Color _colour = Color.white;
            readonly List<Vector3> _outline = new();
            readonly List<Color> _colours = new();
            readonly List<int> _triangles = new();

            /// <summary>
            /// Only stores the values and marks the geometry dirty; the mesh itself is rebuilt in
            /// UpdateGeo.
            /// </summary>
            public void Set(int points, Color colour)
            {
                _points = points;
                _colour = colour;
                MarkDirty();
            }

            protected override void UpdateGeo()
            {
                _dirty = false;
                // The lists are reused between rebuilds, so they must be emptied or the old star's
                // corners would stay in the outline.
                _outline.Clear();
                _colours.Clear();
                // Two corners for each point, outer tips at even i and inner notches at odd i. A
                // five-pointed star has ten corners 36 degrees apart: a tip at 90 degrees, a notch
                // at 126, a tip at 162. The added quarter turn makes the first tip point straight
                // up.
                for (int i = 0; i < _points * 2; i++)
                {
                    float angle = Maths.PI * i / _points + Maths.PI / 2f;
                    float r = i % 2 == 0 ? 0.45f : 0.2f;
                    _outline.Add(new Vector3(Maths.Cos(angle) * r, Maths.Sin(angle) * r, 0f));
                    // One colour per corner, added in step with _outline because the mesh needs
                    // both lists equally long. Tips are blended 35% towards white, so the star
                    // shades from its notches outwards.
                    _colours.Add(i % 2 == 0 ? Color.Lerp(_colour, Color.white, 0.35f) : _colour);
                }
                MeshFunctions.Triangulate(_outline, _triangles);
                // Cleared before the new vertices go in: going from 14 corners to 10 would
                // otherwise leave old triangles pointing at vertices that no longer exist.
                _mesh!.Clear();
                _mesh.SetVertices(_outline);
                _mesh.SetColors(_colours);
                _mesh.SetTriangles(_triangles, 0);
            }
        }

        /// <summary>Drifts about its anchor on a slow figure of eight.</summary>
        public sealed class Drift : Behaviour
        {
            /// <summary>
            /// In the parent's space, since OnUpdate writes localPosition.
            /// </summary>
            public Vector3 anchor;
            public float phase;

            protected override void OnUpdate()
            {
                float t = Time.time * 0.9f + phase;
                // The vertical sine runs twice as fast as the horizontal one, so y makes two
                // swings for each swing of x, which traces the eight. It reaches 0.5 to each side
                // and 0.4 up and down, and one round takes 2 pi / 0.9, about 7 seconds.
                transform.localPosition = anchor + new Vector3(Maths.Sin(t) * 0.5f, Maths.Sin(t * 2f) * 0.4f, 0f);
            }
        }
    }
}
