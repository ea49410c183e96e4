/*
 * Builds a board of hex stones and a rope of beads, and holds the two behaviours that run them.
 * HexBoard.OnCreate fills the grid and fixes the middle cell; from then on OnUpdate turns mouse
 * and keys into changes to hovered, _lit and planted, and Repaint works out the stones' colours
 * from those three. BeadRope runs independently, moving its curve each frame and then spacing the
 * beads along it. Register skips a name that is already registered, so it can be called again.
 */
using System;
using System.Collections.Generic;
using Engine;
using Framework;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// A hex board of stones: the cell under the mouse lights up with its ring of neighbours, a click
    /// plants or lifts a stone, Q and E turn the planted stones round the middle cell. Above it, a rope
    /// whose ends sway carries beads at equal distances along it, with the curve and its handles traced
    /// in debug lines.
    /// </summary>
    public static class HexTestScene
    {
        public const string Name = "HexTest";

        static readonly Color Backdrop = Hex(0x1E2A36), Stone = Hex(0x41546A), Lit = Hex(0x8FB8DE), Hover = Hex(0xF4E2B8);
        static readonly Color Planted = Hex(0xE2463F), Bead = Hex(0xF08A3C), Ink = Hex(0xF2F4FF);

        public static void Register()
        {
            if (Scenes.IndexOf(Name) < 0) Scenes.Register(Name, Build);
        }

        public static void Build()
        {
            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.transform.position = new Vector3(0f, 0f, -10f);
            cam.AddComponent<Camera>().backgroundColor = Backdrop;
            cam.AddComponent<ViewportFitter>().UnitsSize = 16f;

            var board = new SceneObject("Hex Board");
            board.transform.position = new Vector3(1f, -1.05f, 0f);   // centres the patch, whose corner cell sits west of the origin
            board.AddComponent<HexBoard>();

            var rope = new SceneObject("Bead Rope");
            rope.transform.position = new Vector3(0f, 2.9f, 0f);
            rope.AddComponent<BeadRope>();

            var caption = new SceneObject("Caption");
            caption.transform.position = new Vector3(-7.6f, 4.3f, 0f);
            var text = caption.AddComponent<WorldText>();
            text.fontSize = 0.35f;
            text.color = Ink;
            text.horizontalAlignment = HorizontalTextAlignment.Left;
            text.verticalAlignment = VerticalTextAlignment.Top;
            text.text = "Hover a stone, click to plant, Q / E to turn the planted stones";
        }

        /// <summary>
        /// Takes the colour as 0xRRGGBB with alpha fixed at 1: 0xF2F4FF becomes 242/255, 244/255
        /// and 1.
        /// </summary>
        static Color Hex(uint rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);

        static SpriteRenderer Dot(string name, Transform parent, Vector3 localPosition, float size, Color colour, int order)
        {
            var obj = new SceneObject(name);
            obj.transform.SetParent(parent, false);
            obj.transform.localPosition = localPosition;
            obj.transform.localScale = Vector3.one * size;
            var r = obj.AddComponent<SpriteRenderer>();
            r.sprite = ProceduralSprites.Get(ProceduralSprites.Names.OutlinedCircle);
            r.color = colour;
            r.sortingOrder = order;
            return r;
        }

        /// <summary>The stones sit on a hex grid; hover, plant and turn.</summary>
        public sealed class HexBoard : Behaviour
        {
            public const int WIDTH = 13, HEIGHT = 9;

            public HexGrid<SpriteRenderer> grid = new(WIDTH, HEIGHT);
            public readonly HashSet<HexCoordinate> planted = new();
            /// <summary>
            /// Null while the mouse is off the grid or unavailable.
            /// </summary>
            public HexCoordinate? hovered;
            public HexCoordinate middle;
            /// <summary>
            /// The coordinates that received a stone, kept so that Repaint can visit them without
            /// searching the grid again.
            /// </summary>
            readonly List<HexCoordinate> _cells = new();
            List<HexCoordinate> _lit = new();
            readonly List<HexCoordinate> _turned = new();

            protected override void OnCreate()
            {
                // Every coordinate that maps onto the grid gets a stone; the grid's corner is at its offset cell.
                Vector2 sum = Vector2.zero;
                // A starting cell near (-7, -2.97), from which the search spreads. The radius of
                // 13 + 9 = 22 is deliberately generous and IsOnGrid discards the surplus; a cell
                // the search does not reach would get no stone.
                var probe = HexCoordinate.FromCartesian(new Vector2(-(WIDTH + 1) * 0.5f, -HEIGHT * 0.66f * 0.5f));
                foreach (HexCoordinate c in probe.GetCoordinatesInRadius(WIDTH + HEIGHT))
                {
                    if (!grid.IsOnGrid(c)) continue;
                    Vector2 p = c.GetCartesian();
                    grid.SetCell(c, Dot("Stone " + c, transform, new Vector3(p.x, p.y, 0f), 0.5f, Stone, 0));
                    _cells.Add(c);
                    sum += p;
                }
                // Averages the stones' positions and snaps the result to a cell, so that turns go
                // round a real cell. It relies on the loop having found at least one.
                middle = HexCoordinate.FromCartesian(sum / _cells.Count);
            }

            protected override void OnUpdate()
            {
                HexCoordinate? now = null;
                Camera? camera = Camera.main;
                if (camera != null && Mouse.IsAvailable)
                {
                    // Stones are placed relative to the board, so its position is taken off first:
                    // a mouse at world (1, -1.05) becomes (0, 0). This allows for a moved board,
                    // but not a rotated or scaled one.
                    Vector3 world = Mouse.WorldPosition - transform.position;
                    var cell = HexCoordinate.FromCartesian(new Vector2(world.x, world.y));
                    if (grid.IsOnGrid(cell)) now = cell;
                }
                // Repaints only when the mouse enters another cell or leaves the grid, not on
                // every frame.
                if (now != hovered)
                {
                    hovered = now;
                    _lit = now.HasValue ? now.Value.GetCoordinatesInRadius(1) : new List<HexCoordinate>();
                    Repaint();
                }

                if (hovered.HasValue && Mouse.GetButtonDown(Mouse.Button.Left))
                {
                    // Remove returns true if the stone was planted, so this one call both tests
                    // for it and lifts it; otherwise the stone is planted.
                    if (!planted.Remove(hovered.Value)) planted.Add(hovered.Value);
                    Repaint();
                }

                // E gives 1 and Q gives -1; pressed in the same frame they cancel out and nothing
                // turns.
                int turn = (Keyboard.GetKeyDown(KeyCode.E) ? 1 : 0) - (Keyboard.GetKeyDown(KeyCode.Q) ? 1 : 0);
                if (turn != 0) Turn(turn);

                if (hovered.HasValue)
                {
                    Vector2 p = hovered.Value.GetCartesian();
                    DebugUtils.DrawCircle(transform.position + new Vector3(p.x, p.y, 0f), 0.45f, Hover);
                }
            }

            /// <summary>Planted stones turn about the middle of the board; those that would leave it stay put.</summary>
            public void Turn(int steps)
            {
                // The new cells are gathered in a separate list because a HashSet must not be
                // changed while it is being enumerated.
                _turned.Clear();
                foreach (HexCoordinate c in planted)
                {
                    HexCoordinate next = c.RotatedAround(middle, steps);
                    _turned.Add(grid.IsOnGrid(next) ? next : c);
                }
                planted.Clear();
                foreach (HexCoordinate c in _turned) planted.Add(c);
                Repaint();
            }

            void Repaint()
            {
                foreach (HexCoordinate c in _cells)
                {
                    SpriteRenderer? stone = grid.GetCell(c);
                    if (stone == null) continue;
                    // The order sets the priority: planted, then hovered, then lit, then plain. A
                    // planted stone therefore keeps its colour under the mouse, and only the debug
                    // circle shows the hover there.
                    stone.color = planted.Contains(c) ? Planted : c == hovered ? Hover : _lit.Contains(c) ? Lit : Stone;
                }
            }
        }

        /// <summary>A rope with swaying ends and beads spaced evenly along its length.</summary>
        public sealed class BeadRope : Behaviour
        {
            public const int BEADS = 7;
            /// <summary>
            /// Starting shape only; OnUpdate replaces all four points each frame with ones offset
            /// by the rope's position.
            /// </summary>
            public readonly BezierCurve curve = new(new Vector3(-6f, 0f, 0f), new Vector3(-2f, 1.5f, 0f), new Vector3(6f, 0f, 0f), new Vector3(2f, -1.5f, 0f));
            public readonly SpriteRenderer[] beads = new SpriteRenderer[BEADS];

            protected override void OnCreate()
            {
                for (int i = 0; i < BEADS; i++) beads[i] = Dot("Bead " + i, transform, Vector3.zero, 0.35f, Bead, 2);
                Place();
            }

            protected override void OnUpdate()
            {
                float t = Time.time;
                Vector3 origin = transform.position;
                // The ends bob by 0.6 with the right one 2 radians out of step, while the control
                // points swing by 1.1 in opposite directions, so the rope bends into an S that
                // flips over.
                curve.StartPoint = origin + new Vector3(-6f, 0.6f * MathF.Sin(t * 0.9f), 0f);
                curve.EndPoint = origin + new Vector3(6f, 0.6f * MathF.Sin(t * 0.9f + 2f), 0f);
                curve.StartControlPoint = origin + new Vector3(-2f, 1.1f * MathF.Cos(t * 0.7f), 0f);
                curve.EndControlPoint = origin + new Vector3(2f, -1.1f * MathF.Cos(t * 0.7f), 0f);
                Place();
                DebugUtils.DrawBezierCurve(curve, Ink, Lit);
            }

            // Equal distances along the rope, not equal steps of its parameter.
            void Place()
            {
                float total = curve.EstimateLength(10, true);
                for (int i = 0; i < BEADS; i++)
                {
                    // Seven beads divide the rope into eight equal gaps, so none sits on an end:
                    // with a length of 12 they fall at 1.5, 3 and so on up to 10.5.
                    float along = total * (i + 1) / (BEADS + 1);
                    // The same total is passed on, so the distance is judged against the length it
                    // was computed from. The curve is in world space, hence position and not
                    // localPosition.
                    beads[i].transform.position = curve.GetPosition(curve.GetTimeAtDistance(along, total));
                }
            }
        }
    }
}
