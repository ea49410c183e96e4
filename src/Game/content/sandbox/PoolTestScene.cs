/*
 * Builds a scoreboard scene that exercises a child pool by adding and removing rows on a timer.
 * Build registers the row template, lays out camera, board and captions, then hands the row parent
 * and the two counters to a PoolTestPanel. The panel creates its pool in OnStart and changes the
 * list by one row per beat in Step. A PoolTestRow replays its opening slide whenever it is
 * enabled, and Join then overwrites what its last use left behind. Register must come before the
 * panel starts, because the panel looks the template up by name.
 */
using Engine;
using Framework;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// A batting-order board whose rows come from one row template through a child pool. Every beat a row
    /// walks in (sliding its bar open) or a random one drops out of the middle, so the list breathes
    /// between one and eight rows while the pool only ever grows to the most it needed.
    /// </summary>
    public static class PoolTestScene
    {
        public const string Name = "PoolTest";
        public const string RowTemplate = "PoolTest/Row";

        /// <summary>
        /// Also the length of the panel's counter texts, so neither the rows shown nor the rows
        /// made may go beyond it.
        /// </summary>
        internal const int MaxRows = 8;
        internal const float RowSpacing = 0.62f;
        internal const float BarWidth = 7.2f;

        static readonly Color Board = Hex(0x1F2A3A), BoardEdge = Hex(0x3B4C66), Ink = Hex(0xF3EEDD);
        internal static readonly Color[] Teams = { Hex(0xE2463F), Hex(0x2F6FD6), Hex(0x58B04F), Hex(0xF0A23C) };

        /// <summary>Registers the row template; the scene itself is registered with the other test scenes.</summary>
        public static void Register()
        {
            // Build calls this on every run, so a template that is already registered is left
            // alone.
            if (!Templates.IsRegistered(RowTemplate)) Templates.Register(RowTemplate, BuildRow);
        }

        public static void Build()
        {
            Register();

            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.transform.position = new Vector3(0f, 0f, -10f);
            cam.AddComponent<Camera>().backgroundColor = Hex(0x121820);
            cam.AddComponent<ViewportFitter>().UnitsSize = 16f;

            var panel = new SceneObject("Batting order");
            panel.transform.position = new Vector3(0f, -0.2f, 0f);
            var board = Sprite("Board", ProceduralSprites.Names.OutlinedRoundedRect, panel.transform, new Vector3(0f, 0f, 0f), BoardEdge, 0);
            // With 8 rows this is 8.4 by 7.16; the inner panel is 0.4 smaller both ways, which
            // leaves an edge 0.2 wide showing all round.
            board.size = new Vector2(BarWidth + 1.2f, MaxRows * RowSpacing + 2.2f);
            var inner = Sprite("Board inner", ProceduralSprites.Names.RoundedRect, panel.transform, new Vector3(0f, 0f, 0f), Board, 1);
            inner.size = new Vector2(BarWidth + 0.8f, MaxRows * RowSpacing + 1.8f);

            var title = Text("Title", panel.transform, new Vector3(0f, MaxRows * RowSpacing * 0.5f + 0.55f, 0f), 0.5f, HorizontalTextAlignment.Center);
            title.text = "Batting order";
            title.bold = true;
            var shown = Text("Shown", panel.transform, new Vector3(-BarWidth * 0.5f, -MaxRows * RowSpacing * 0.5f - 0.6f, 0f), 0.28f, HorizontalTextAlignment.Left);
            var made = Text("Made", panel.transform, new Vector3(BarWidth * 0.5f, -MaxRows * RowSpacing * 0.5f - 0.6f, 0f), 0.28f, HorizontalTextAlignment.Right);

            var rows = new SceneObject("Rows");
            rows.transform.SetParent(panel.transform, false);
            // Rows hang downward from here, so the parent sits half the full list's height up: 7 *
            // 0.62 / 2 = 2.17 puts eight rows between 2.17 and -2.17.
            rows.transform.localPosition = new Vector3(0f, (MaxRows - 1) * RowSpacing * 0.5f, 0f);

            var driver = panel.AddComponent<PoolTestPanel>();
            // These references are first needed in the panel's OnStart and Step, so they can be
            // filled in after the component is added.
            driver.rowParent = rows.transform;
            driver.shownText = shown;
            driver.madeText = made;
        }

        // One row: a sliced bar that slides open, a team badge, the name on the left and the runs on the right.
        static SceneObject BuildRow()
        {
            var root = new SceneObject("Row");
            var row = root.AddComponent<PoolTestRow>();
            row.bar = Sprite("Bar", ProceduralSprites.Names.RoundedRect, root.transform, new Vector3(0f, 0f, 0f), Color.white, 10);
            row.bar.size = new Vector2(BarWidth, RowSpacing - 0.12f);
            // Not sliced, so the badge takes its size from the local scale below, where the bar
            // takes it from size.
            row.badge = Sprite("Badge", ProceduralSprites.Names.OutlinedCircle, root.transform, new Vector3(-BarWidth * 0.5f + 0.35f, 0f, 0f), Color.white, 11, sliced: false);
            row.badge.transform.localScale = new Vector3(0.4f, 0.4f, 1f);
            row.label = Text("Name", root.transform, new Vector3(-BarWidth * 0.5f + 0.75f, 0f, 0f), 0.3f, HorizontalTextAlignment.Left);
            row.score = Text("Runs", root.transform, new Vector3(BarWidth * 0.5f - 0.25f, 0f, 0f), 0.3f, HorizontalTextAlignment.Right);
            row.score.bold = true;
            return root;
        }

        static SpriteRenderer Sprite(string name, string sprite, Transform parent, Vector3 at, Color color, int order, bool sliced = true)
        {
            var obj = new SceneObject(name);
            obj.transform.SetParent(parent, false);
            obj.transform.localPosition = at;
            var r = obj.AddComponent<SpriteRenderer>();
            r.sprite = ProceduralSprites.Get(sprite);
            if (sliced) r.drawMode = SpriteDrawMode.Sliced;
            r.color = color;
            r.sortingOrder = order;
            return r;
        }

        static WorldText Text(string name, Transform parent, Vector3 at, float size, HorizontalTextAlignment alignment)
        {
            var obj = new SceneObject(name);
            obj.transform.SetParent(parent, false);
            obj.transform.localPosition = at;
            var t = obj.AddComponent<WorldText>();
            t.fontSize = size;
            t.color = Ink;
            t.horizontalAlignment = alignment;
            t.verticalAlignment = VerticalTextAlignment.Middle;
            t.outlineWidth = 0.03f;
            // Text draws over the badge at 11, the bar at 10 and the board at 0 and 1.
            t.sortingOrder = 12;
            return t;
        }

        /// <summary>
        /// Shifts out one byte per channel and scales it to 0..1 with full alpha: 0x1F2A3A gives
        /// 31/255, 42/255 and 58/255.
        /// </summary>
        static Color Hex(uint rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);
    }

    /// <summary>One pooled row. Its bar slides open each time the pool shows it.</summary>
    public sealed class PoolTestRow : Behaviour
    {
        public SpriteRenderer? bar;
        public SpriteRenderer? badge;
        public WorldText? label;
        public WorldText? score;

        internal int runs;
        Interpolator? _slideIn;

        protected override void OnEnable()
        {
            // Built once per row, so showing a row again only starts a new run.
            _slideIn ??= new Interpolator(this).SetDuration(0.3f).SetCurveInterpolator(AnimationCurve.EaseInOut(0f, 0f, 1f, 1f)).AddFunction(SetOpen);
            // A reused row still has the width its last slide ended on, so it is closed before the
            // new run starts.
            SetOpen(0f);
            _slideIn.Execute();
        }

        void SetOpen(float amount)
        {
            // BuildRow adds this component before it assigns the bar, so there may be nothing to
            // size yet.
            if (!bar) return;
            float width = Maths.Lerp(0.6f, PoolTestScene.BarWidth, amount);
            bar!.size = new Vector2(width, bar.size.y);
            // Moving the bar by half the missing width pins its left edge. At amount 0 the width
            // is 0.6 and x is -3.3, so the edge is at -3.6, the same as when fully open at 7.2.
            bar.transform.localPosition = new Vector3((width - PoolTestScene.BarWidth) * 0.5f, 0f, 0f);
        }

        internal void Join(string name, Color team, string runsText)
        {
            // The row may have served another batter, so the count starts over along with the
            // name, colours and text.
            runs = 0;
            label!.text = name;
            badge!.color = team;
            // Goes 55% of the way to a dark slate so the badge stands out in the pure team colour;
            // a red of 0.886 becomes about 0.465.
            bar!.color = Color.Lerp(team, new Color(0.12f, 0.16f, 0.22f, 1f), 0.55f);
            score!.text = runsText;
        }
    }

    /// <summary>Grows the list to eight rows and back to one, a row a beat; shrinking drops a random row.</summary>
    public sealed class PoolTestPanel : Behaviour
    {
        public Transform? rowParent;
        public WorldText? shownText;
        public WorldText? madeText;
        public float beat = 0.7f;

        static readonly string[] Names =
        {
            "Ada Quickstep", "Bo Longhop", "Cy Flipper", "Di Googly", "Ed Nightwatch", "Flo Yorker",
            "Gus Doosra", "Hal Bouncer", "Ivy Sweep", "Jo Nurdle", "Kit Slog", "Lu Leggie",
        };

        ChildPool<PoolTestRow>? _pool;
        ShuffleBag<string>? _names;
        Timer _timer;
        bool _growing = true;
        string[] _runTexts = System.Array.Empty<string>();
        string[] _shownTexts = System.Array.Empty<string>();
        string[] _madeTexts = System.Array.Empty<string>();

        internal ChildPool<PoolTestRow>? Pool => _pool;

        protected override void OnStart()
        {
            // Every text the board can show, made once so the beats allocate nothing.
            _runTexts = new string[1000];
            // Filled first, because the counter texts below are joined from its entries. Its last
            // index, 999, is also the cap on a row's runs.
            for (int i = 0; i < _runTexts.Length; i++) _runTexts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            _shownTexts = new string[PoolTestScene.MaxRows + 1];
            _madeTexts = new string[PoolTestScene.MaxRows + 1];
            for (int i = 0; i <= PoolTestScene.MaxRows; i++)
            {
                _shownTexts[i] = "rows shown: " + _runTexts[i];
                _madeTexts[i] = "rows made: " + _runTexts[i];
            }

            _names = new ShuffleBag<string>(Names);
            // The pool has to exist before the Step call below, which puts the first row on the
            // board without waiting a beat.
            _pool = new ChildPool<PoolTestRow>(rowParent, Templates.Get(PoolTestScene.RowTemplate)!, 3);
            _timer = new Timer(beat);
            Step();
        }

        protected override void OnUpdate()
        {
            if (_pool == null || !_timer.Update()) return;
            // Reads beat again each time, so a changed value applies from the next wait on.
            _timer.Reset(beat);
            Step();
        }

        // A name already at the crease waits for a later draw.
        string NextFreeName()
        {
            string name = _names!.GetNext();
            // The first draw counts as try one, so there are at most NumChoices draws. If they all
            // hit names in use, the last one is kept, which stops the loop from running forever.
            for (int tries = 1; tries < _names.NumChoices && IsShown(name); tries++) name = _names.GetNext();
            return name;
        }

        /// <summary>
        /// Compares references, not letters: Join passes on the very strings held in Names. The row
        /// just added is in the pool too, so the name left from its last use counts as shown.
        /// </summary>
        bool IsShown(string name)
        {
            foreach (PoolTestRow row in _pool!)
                if (ReferenceEquals(row.label!.text, name)) return true;
            return false;
        }

        void Step()
        {
            var pool = _pool!;
            // The direction only turns at the ends: 8 rows start the shrinking, 1 or none starts
            // the growing, and any count between keeps the current way.
            if (pool.ElementCount >= PoolTestScene.MaxRows) _growing = false;
            else if (pool.ElementCount <= 1) _growing = true;

            // The batters at the crease keep scoring.
            foreach (PoolTestRow row in pool)
            {
                row.runs = System.Math.Min(row.runs + Random.Range(0, 7), _runTexts.Length - 1);
                row.score!.text = _runTexts[row.runs];
            }

            if (_growing)
            {
                // Read before Add, so it is the new row's zero-based place. Colours repeat every
                // four: slot 5 gets Teams[1].
                int slot = pool.ElementCount;
                PoolTestRow row = pool.Add();
                row.Join(NextFreeName(), PoolTestScene.Teams[slot % PoolTestScene.Teams.Length], _runTexts[0]);
            }
            else
            {
                // Reached only with at least two rows, since a count of one switches to growing
                // above, so the list is never emptied.
                pool.Remove(pool[Random.Range(0, pool.ElementCount)]);
            }

            // Every row is placed again, as a removal from the middle leaves a gap. The third row,
            // index 2, lands at -1.24.
            int index = 0;
            foreach (PoolTestRow row in pool)
                row.transform.localPosition = new Vector3(0f, -PoolTestScene.RowSpacing * index++, 0f);

            shownText!.text = _shownTexts[pool.ElementCount];
            madeText!.text = _madeTexts[pool.PoolSize];
        }
    }
}
