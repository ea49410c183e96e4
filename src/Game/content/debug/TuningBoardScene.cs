/*
 * Puts together a scene for editing variables live, with the interface built wholly in code. Build
 * loads the sandbox variables, has a collector fill a shared set with two pitch lengths, and
 * passes both to BuildBoard. That makes the canvas, header, widget area and one prototype row per
 * kind of widget, and gives them to a VariableEditorBoard. Build then hangs a readout and a hint
 * on the same canvas. The set must be registered under SetPath, which Register does, before Build
 * loads it.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Game.Content.Sandbox;
using ScriptableData.Sets;
using ScriptableData.Variables;
using static Game.Content.Debug.DebugUi;

namespace Game.Content.Debug
{
    /// <summary>
    /// The developer's tuning board over a few variables of every kind (the sandbox's, then the pitch
    /// lengths of the cup and the world war as a set), with a readout line that follows them.
    /// </summary>
    public static class TuningBoardScene
    {
        public const string Name = "TuningBoardTest";
        public const string SetPath = "Variables/Debug/Tuning Board Set";

        /// <summary>
        /// Used for the row's rect, for the height it reports to the layout and for the size of the
        /// widget area, so the three change together.
        /// </summary>
        const float RowHeight = 62f;

        public static void Register()
        {
            // empty until a scene's collector gathers its variables into it
            if (!Resources.IsRegistered(SetPath))
                Resources.Register(SetPath, () => new VariableSet { name = "Tuning Board Set" });
        }

        /// <summary>The pitch lengths of the cup and the world war, gathered into the board's set while the board is up.</summary>
        static void CollectPitchLengths(VariableSet set)
        {
            // Registers the cup's pitch content first, because the loop below loads from its path.
            Cricket.CupPitchContent.Register();
            var members = new List<Variable?>();
            // The order matters: the readout takes member 0 as the cup pitch and member 1 as the
            // world war pitch.
            foreach (var path in new[] { Cricket.CupPitchContent.PitchLengthPath, WorldWar.WorldWarScene.PitchLengthPath })
            {
                var variable = Resources.Load<Variable>(path);
                // A path that yields nothing is skipped, so the set can end up with fewer than two
                // members; Member allows for that.
                if (variable != null) members.Add(variable);
            }
            var holder = new SceneObject("Pitch Lengths");
            // filled in asleep: it gathers when it wakes
            holder.SetActive(false);
            var collector = holder.AddComponent<VariableCollector>();
            collector.Set = set;
            collector.Variables = members;
            // Build reads the set by index soon after this call, so Set and Variables have to be
            // assigned before the switch that starts the gathering.
            holder.SetActive(true);
        }

        public static void Build()
        {
            // The readout below picks from this list by position: 0 speed, 1 jump count, 3 label,
            // 5 delay. An entry inserted ahead of those would put the wrong value behind a
            // caption, so add new ones at the end or adjust the indices.
            var variables = new List<Variable?>
            {
                Resources.Load<Variable>(SandboxVariables.Speed),
                Resources.Load<Variable>(SandboxVariables.JumpCount),
                Resources.Load<Variable>(SandboxVariables.Gravity),
                Resources.Load<Variable>(SandboxVariables.Label),
                Resources.Load<Variable>(SandboxVariables.Offset),
                Resources.Load<Variable>(SandboxVariables.Delay),
            };
            var set = Resources.Load<VariableSet>(SetPath)!;
            // Comes before the board is built and before the readout asks for members 0 and 1.
            CollectPitchLengths(set);
            var board = BuildBoard(variables, set);
            // The board component sits on the canvas object, so the canvas can be fetched from it
            // and the extra panels share its scaling.
            var root = board.GetComponent<Canvas>()!.rectTransform;

            // A readout that follows the variables as they are tuned.
            var readout = Rect(root, "Readout", new Vector2(1, 1), new Vector2(1, 1), new Vector2(-30, -24), new Vector2(440, 300), new Vector2(1, 1));
            Paint(readout, Panel);
            var text = Label(readout, "Values", "", 22, Ink, TextAnchor.UpperLeft, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(410, 280), new Vector2(0.5f, 0.5f));
            var format = text.sceneObject.AddComponent<UIRichTextVariableFormat>();
            format.Text = text;
            format.FormatPattern = "<color=#FFC040>Now</color>\nSpeed {0} m/s\nJumps {1}\nLabel \"{2}\"\nDrops every {3} s\nCup pitch {4}\nWorld war pitch {5}";
            // The position in this array is the placeholder number, not the index in the variables
            // list: {2} shows variables[3] and {3} shows variables[5]. Gravity and offset are left
            // out of the readout. A new line needs both a placeholder in the pattern and an entry
            // here.
            format.SetVariables(new[] { variables[0], variables[1], variables[3], variables[5], Member(set, 0), Member(set, 1) });

            var hint = Rect(root, "Hint", new Vector2(1, 0), new Vector2(1, 0), new Vector2(-30, 30), new Vector2(440, 140), new Vector2(1, 0));
            Label(hint, "Text", "Drag a number sideways or click it to type. A title marked * is off its default; every change is stored and comes back next run. Snapshot copies all values as JSON, Paste reads them back.", 18, Dim, TextAnchor.LowerRight, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(440, 140), new Vector2(0.5f, 0.5f));
        }

        /// <summary>The board's canvas with its header, widget area and row prototypes, over the given variables.</summary>
        public static VariableEditorBoard BuildBoard(IEnumerable<Variable?> variables, VariableSet? set)
        {
            var canvasObject = new SceneObject("Tuning Board");
            var canvas = canvasObject.AddComponent<Canvas>();
            canvas.renderMode = RenderMode.ScreenSpaceOverlay;
            var scaler = canvasObject.AddComponent<CanvasScaler>();
            // Sizes in this scene are planned for a canvas of 1280 by 720. The left column spans
            // 30 to 790 and the readout starts at 1280 - 30 - 440 = 810, which leaves 20 between
            // them.
            scaler.referenceResolution = new Vector2(1280, 720);
            scaler.matchWidthOrHeight = 0.5f;
            var root = canvas.rectTransform;
            // Clicks, drags and typing reach the controls through an EventSystem, so the board
            // brings one. A second call in the same scene would add another.
            new SceneObject("EventSystem").AddComponent<EventSystem>();
            canvasObject.AddComponent<StoreScriptableVariablesInPlayerPreferences>();

            // Made first so that the panels added later are drawn over it, and taken out of
            // raycasts so that it does not catch the pointer.
            Paint(Rect(root, "Backdrop", Vector2.zero, Vector2.one, Vector2.zero, Vector2.zero), Backdrop).raycastTarget = false;

            // Header: the show switch and the three board operations.
            var header = Rect(root, "Header", new Vector2(0, 1), new Vector2(0, 1), new Vector2(30, -24), new Vector2(760, 56), new Vector2(0, 1));
            Paint(header, Panel);
            Label(header, "Title", "Tuning board", 28, Accent, TextAnchor.MiddleLeft, new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(220, 40), new Vector2(0, 0.5f));
            var show = MakeToggle(header, "Show", new Vector2(250, 0));
            // Set before Configure receives the switch, so the board is handed one that is already
            // on.
            show.isOn = true;
            // The 110 wide buttons step by 120, so the last one ends at 630 + 110 = 740 in the 760
            // wide header. Another button needs a wider header.
            var snapshot = DebugUi.Button(header, "Snapshot", new Vector2(390, 0), new Vector2(110, 40));
            var paste = DebugUi.Button(header, "Paste", new Vector2(510, 0), new Vector2(110, 40));
            var reset = DebugUi.Button(header, "Reset all", new Vector2(630, 0), new Vector2(110, 40));

            // The top offset of 90 is the header's 24 plus its height of 56, and a gap of 10.
            var area = Rect(root, "Widget Area", new Vector2(0, 1), new Vector2(0, 1), new Vector2(30, -90), new Vector2(760, 8 * RowHeight + 24), new Vector2(0, 1));
            Paint(area, Panel);
            var column = area.sceneObject.AddComponent<VerticalLayoutGroup>();
            column.padding = new Padding(10, 10, 10, 10);
            column.spacing = 4;
            // Keeps the rows at the height they report; with expansion on, a few rows would be
            // spread over the whole area.
            column.childForceExpandHeight = false;

            // Each kind of row is built once here as a pattern to copy. Whatever a row needs in
            // order to work has to live in components inside it, since anything wired up from
            // outside would not come along with a copy.
            var prototypes = Rect(root, "Prototypes", Vector2.zero, Vector2.zero, Vector2.zero, new Vector2(740, RowHeight));
            var slider = SliderRow(prototypes);
            var spinner = SpinnerRow(prototypes);
            var range = RangeRow(prototypes);
            var vector = VectorRow(prototypes);
            var toggle = ToggleRow(prototypes);

            var board = canvasObject.AddComponent<VariableEditorBoard>();
            // Runs before the listeners are added, so the buttons can reach the board's operations
            // only once it has its variables and prototypes.
            board.Configure(variables, set, show, area, area.sceneObject, slider, spinner, range, vector, toggle);
            snapshot.onClick.AddListener(board.Snapshot);
            paste.onClick.AddListener(board.PasteSnapshot);
            reset.onClick.AddListener(board.ResetAll);
            return board;
        }

        /// <summary>
        /// Gives null instead of failing when the set is shorter than expected: with one member,
        /// index 1 returns null. Negative indices are not checked; the callers pass 0 and 1.
        /// </summary>
        static Variable? Member(VariableSet set, int index) => index < set.Count ? set[index] : null;

        // --- rows ---

        static RectTransform RowBase(RectTransform parent, string name, out TextLabel title, out TextLabel description)
        {
            // Makes the part common to the five kinds of row: background, title and description on
            // the left, with the right side free for controls. The labels come back as out
            // parameters because each caller stores them on its own type of widget.
            var row = Rect(parent, name, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(740, RowHeight));
            // The column reads the row's height from this element, so resizing the rect alone
            // would not be enough.
            row.sceneObject.AddComponent<LayoutElement>().preferredHeight = RowHeight;
            // The background ignores the pointer, leaving it to the controls on top.
            Paint(row, Row).raycastTarget = false;
            title = Label(row, "Title", "", 22, Ink, TextAnchor.MiddleLeft, new Vector2(0, 1), new Vector2(12, -4), new Vector2(340, 28), new Vector2(0, 1));
            description = Label(row, "Description", "", 15, Dim, TextAnchor.UpperLeft, new Vector2(0, 0), new Vector2(12, 4), new Vector2(330, 26), new Vector2(0, 0));
            return row;
        }

        static ValueStoreSlider SliderRow(RectTransform parent)
        {
            var row = RowBase(parent, "Slider Row", out var title, out var description);
            var widget = row.sceneObject.AddComponent<ValueStoreSlider>();
            widget.ValueTitle = title;
            widget.ValueDescription = description;
            // Has to be assigned before AddValueText, which reads widget.Slider. In the 740 wide
            // row the slider spans 350 to 630 and the number beside it 638 to 728.
            widget.Slider = MakeSlider(row, "Slider", new Vector2(-110, 0), 280);
            AddValueText(row, widget);
            return widget;
        }

        static ValueStoreSpinner SpinnerRow(RectTransform parent)
        {
            var row = RowBase(parent, "Spinner Row", out var title, out var description);
            var widget = row.sceneObject.AddComponent<ValueStoreSpinner>();
            widget.ValueTitle = title;
            widget.ValueDescription = description;
            widget.Spinner = MakeSpinner(row, "Spinner", new Vector2(-12, 0), 200);
            return widget;
        }

        static ValueStoreRangeSlider RangeRow(RectTransform parent)
        {
            var row = RowBase(parent, "Range Row", out var title, out var description);
            var widget = row.sceneObject.AddComponent<ValueStoreRangeSlider>();
            widget.ValueTitle = title;
            widget.ValueDescription = description;
            // The tracks are 18 high and their centres 24 apart, which leaves 6 between them. The
            // handles are 24 high, so the two just meet; a smaller offset would make them overlap.
            widget.MinSlider = MakeSlider(row, "Min Slider", new Vector2(-110, 12), 280);
            widget.MaxSlider = MakeSlider(row, "Max Slider", new Vector2(-110, -12), 280);
            return widget;
        }

        static ValueStoreVector3 VectorRow(RectTransform parent)
        {
            var row = RowBase(parent, "Vector Row", out var title, out var description);
            var widget = row.sceneObject.AddComponent<ValueStoreVector3>();
            widget.ValueTitle = title;
            widget.ValueDescription = description;
            // Three spinners of 104 at steps of 110 leave gaps of 6. The offsets are measured from
            // the row's right edge, so X, the leftmost, has the largest.
            widget.SpinnerX = MakeSpinner(row, "X", new Vector2(-232, 0), 104);
            widget.SpinnerY = MakeSpinner(row, "Y", new Vector2(-122, 0), 104);
            widget.SpinnerZ = MakeSpinner(row, "Z", new Vector2(-12, 0), 104);
            return widget;
        }

        static ValueStoreToggle ToggleRow(RectTransform parent)
        {
            var row = RowBase(parent, "Toggle Row", out var title, out var description);
            var widget = row.sceneObject.AddComponent<ValueStoreToggle>();
            widget.ValueTitle = title;
            widget.ValueDescription = description;
            var box = Rect(row, "Switch", new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(40, 40), new Vector2(1, 0.5f));
            var back = Paint(box, Field);
            // Stretched over the 40 by 40 box and shrunk by 12, which gives a 28 square with a
            // border of 6.
            var mark = Paint(Rect(box, "Mark", Vector2.zero, Vector2.one, Vector2.zero, new Vector2(-12, -12)), Accent);
            mark.raycastTarget = false;
            var t = box.sceneObject.AddComponent<Toggle>();
            // The back takes the pointer and the state colours, while the mark is the part that
            // appears and disappears with the value.
            t.targetGraphic = back;
            t.graphic = mark;
            widget.Toggle = t;
            return widget;
        }

            // The slider's own number beside it, kept by a component so every copied row has one.
        static void AddValueText(RectTransform row, ValueStoreSlider widget)
        {
            var label = Label(row, "Value", "", 18, Accent, TextAnchor.MiddleRight, new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(90, 30), new Vector2(1, 0.5f));
            var bound = row.sceneObject.AddComponent<UIRichTextVariable>();
            bound.Text = label;
            widget.VariableText = bound;
            // On an active row the readout is enabled as soon as it is added, before its fields
            // are set, and OnEnable then returns early for want of a slider. A copy of the row is
            // enabled with both fields filled, so it listens from the start.
            var readout = row.sceneObject.AddComponent<SliderReadout>();
            readout.slider = widget.Slider;
            readout.label = label;
        }

        // --- controls ---

        static Slider MakeSlider(RectTransform parent, string name, Vector2 position, float width)
        {
            // Anchor and pivot are both at the right centre, so position is the distance of the
            // slider's right edge from the parent's right edge.
            var rt = Rect(parent, name, new Vector2(1, 0.5f), new Vector2(1, 0.5f), position, new Vector2(width, 18), new Vector2(1, 0.5f));
            var track = Paint(rt, Field);
            // The half-way anchors of fill and handle are just a starting pose; the Slider moves
            // them as its value changes.
            var fill = Rect(rt, "Fill", Vector2.zero, new Vector2(0.5f, 1), Vector2.zero, Vector2.zero);
            Paint(fill, Face).raycastTarget = false;
            // The height stretches with the track and adds 6, so the handle stands 24 high on an
            // 18 high track.
            var handle = Rect(rt, "Handle", new Vector2(0.5f, 0), new Vector2(0.5f, 1), Vector2.zero, new Vector2(12, 6));
            Paint(handle, Accent).raycastTarget = false;
            var slider = rt.sceneObject.AddComponent<Slider>();
            slider.targetGraphic = track;
            slider.fillRect = fill;
            slider.handleRect = handle;
            return slider;
        }

        static UISpinner MakeSpinner(RectTransform parent, string name, Vector2 position, float width)
        {
            var rt = Rect(parent, name, new Vector2(1, 0.5f), new Vector2(1, 0.5f), position, new Vector2(width, 34), new Vector2(1, 0.5f));
            var grip = Paint(rt, Face);
            // Left edge: the grip to drag; the rest: the field to type in.
            Label(rt, "Grip", "<>", 16, Ink, TextAnchor.MiddleCenter, new Vector2(0, 0.5f), new Vector2(1, 0), new Vector2(30, 30), new Vector2(0, 0.5f));
            // Leaves room for the grip: the field is 34 narrower than the spinner and shifted 14
            // right, so it starts 31 from the left edge and stops 3 from the right. At a width of
            // 200 it is 166 wide and 28 high.
            var fieldRect = Rect(rt, "Field", Vector2.zero, Vector2.one, new Vector2(14, 0), new Vector2(-34, -6));
            Paint(fieldRect, Field);
            // Follows the spinner's width to stay just inside the field: 164 in a field of 166, or
            // 68 in one of 70 for the narrow vector spinners.
            var text = Label(fieldRect, "Text", "", 18, Ink, TextAnchor.MiddleRight, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(width - 36, 30), new Vector2(0.5f, 0.5f));
            var field = fieldRect.sceneObject.AddComponent<InputField>();
            field.textComponent = text;
            var spinner = rt.sceneObject.AddComponent<UISpinner>();
            spinner.targetGraphic = grip;
            spinner.InputField = field;
            spinner.StateGraphics.Add(text);
            spinner.colors = new ColorBlock
            {
                normalColor = Ink,
                highlightedColor = Accent,
                pressedColor = new Color(1f, 0.9f, 0.5f, 1f),
                selectedColor = Accent,
                disabledColor = new Color(0.5f, 0.5f, 0.5f, 1f),
                colorMultiplier = 1f,
                fadeDuration = 0.1f,
            };
            return spinner;
        }

        static Toggle MakeToggle(RectTransform parent, string caption, Vector2 position)
        {
            // The caption serves as the object's name as well as its visible text. The Toggle sits
            // on the full 120 by 40 area, so a click on the caption counts as well as one on the
            // box.
            var rt = Rect(parent, caption, new Vector2(0, 0.5f), new Vector2(0, 0.5f), position, new Vector2(120, 40), new Vector2(0, 0.5f));
            var back = Paint(rt, Row);
            // Placed by its centre, so the box covers 8 to 32 and leaves 8 before the caption,
            // which starts at 40 and ends at 116.
            var box = Rect(rt, "Box", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(24, 24));
            Paint(box, Ink).raycastTarget = false;
            var mark = Paint(Rect(box, "Mark", Vector2.zero, Vector2.one, Vector2.zero, new Vector2(-8, -8)), Accent);
            mark.raycastTarget = false;
            var toggle = rt.sceneObject.AddComponent<Toggle>();
            toggle.targetGraphic = back;
            toggle.graphic = mark;
            Label(rt, "Caption", caption, 20, Ink, TextAnchor.MiddleLeft, new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(76, 36), new Vector2(0, 0.5f));
            return toggle;
        }
    }
}
