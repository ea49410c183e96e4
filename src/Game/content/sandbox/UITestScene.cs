/*
 * Builds a whole screen-space UI in code, with a small immediate-mode panel drawn over it. Build
 * makes the canvas and event system, then each panel in turn, leaning on the helpers below it to
 * create objects, paint them and set their rectangles. The buttons, toggles, slider and list all
 * report to one status label, which their listeners capture, so that label has to exist before
 * them. UITestOverlay shares nothing with the canvas and keeps its own state between GUI passes.
 */
using Engine;
using Engine.UI;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// A test scene for the UI toolkit: a panel of buttons, a toggle group, a slider, a scrolling list,
    /// labels in four scripts and a panel of Arabic (wrapped, with numbers, vowelled), all reachable with
    /// the mouse, the keyboard and a pad.
    /// </summary>
    public static class UITestScene
    {
        public const string Name = "UITest";

        /// <summary>
        /// The alpha of 0.92 lets a little of the background show through each panel.
        /// </summary>
        static readonly Color Panel = new(0.11f, 0.13f, 0.18f, 0.92f);
        static readonly Color Face = new(0.22f, 0.42f, 0.72f, 1f);
        static readonly Color Ink = new(0.96f, 0.96f, 0.92f, 1f);
        static readonly Color Accent = new(0.98f, 0.74f, 0.2f, 1f);

        /// <summary>
        /// Nothing is remembered between calls, so a second call in the same scene would add a
        /// second canvas and a second event system.
        /// </summary>
        public static void Build()
        {
            var canvasObject = new SceneObject("Canvas");
            var canvas = canvasObject.AddComponent<Canvas>();
            canvas.renderMode = RenderMode.ScreenSpaceOverlay;
            var scaler = canvasObject.AddComponent<CanvasScaler>();
            // The sizes and offsets below are written for a canvas of 1280 by 720; the 0.5 on the
            // next line weighs width and height equally when the screen has another shape.
            scaler.referenceResolution = new Vector2(1280, 720);
            scaler.matchWidthOrHeight = 0.5f;
            var root = canvas.rectTransform;
            var events = new SceneObject("EventSystem").AddComponent<EventSystem>();

            // Made first so that it lies behind its later siblings.
            var background = Rect(root, "Background", Vector2.zero, Vector2.one, Vector2.zero, Vector2.zero);
            Paint(background, new Color(0.16f, 0.3f, 0.45f, 1f)).raycastTarget = false;

            // Made before the controls because their listeners capture it.
            var status = Label(root, "Status", "Press a button", 22, Accent, TextAnchor.MiddleCenter);
            // Replaces the centred rectangle Label gave it: the centre sits 30 below the top edge
            // and the height is 40, so it spans 10 to 50 below the top.
            Place(status.rectTransform, new Vector2(0.5f, 1), new Vector2(640, 40), new Vector2(0, -30));

            // Left: a column of buttons.
            var buttons = Rect(root, "Buttons", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(40, 70), new Vector2(300, 340), pivot: new Vector2(0, 0.5f));
            Paint(buttons, Panel);
            var column = buttons.sceneObject.AddComponent<VerticalLayoutGroup>();
            column.padding = new Padding(16, 16, 16, 16);
            column.spacing = 12;
            // Buttons keep their preferred height instead of sharing out spare room. Five of 52,
            // four gaps of 12 and 32 of padding come to 340, the panel's exact height.
            column.childForceExpandHeight = false;
            Button? first = null;
            foreach (var caption in new[] { "Play", "Options", "Teams", "Credits", "Quit" })
            {
                var b = MakeButton(buttons, caption, 52);
                // A foreach variable is new on each pass, so each listener keeps its own caption.
                b.onClick.AddListener(() => status.text = caption + " pressed");
                if (first == null) first = b;
            }
            // Keyboard and pad move from the current selection, so one control must start
            // selected. The caption array is never empty, so first is set by now.
            events.firstSelectedGameObject = first!.sceneObject;

            // Middle: toggles and a slider.
            var middle = Rect(root, "Settings", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-20, 130), new Vector2(380, 200));
            Paint(middle, Panel);
            var settings = middle.sceneObject.AddComponent<VerticalLayoutGroup>();
            settings.padding = new Padding(16, 16, 12, 12);
            settings.spacing = 8;
            settings.childForceExpandHeight = false;
            // Shared by the three toggles below, so that switching one on switches the others off.
            var group = middle.sceneObject.AddComponent<ToggleGroup>();
            foreach (var mode in new[] { "Easy", "Normal", "Hard" })
            {
                var t = MakeToggle(middle, mode, group);
                // Picking a mode also fires the listener of the toggle going off, with false; the
                // test ignores that call, so the status names the new choice.
                t.onValueChanged.AddListener(on => { if (on) status.text = "Difficulty: " + mode; });
            }
            var volume = MakeSlider(middle);
            // Added after MakeSlider has set its starting value, so that setting does not
            // overwrite "Press a button". The slider keeps to whole numbers, so the cast loses
            // nothing.
            volume.onValueChanged.AddListener(v => status.text = "Volume " + (int)v);

            // Right: a scrolling list.
            var list = MakeList(root, 24, status);
            // Overrides the centred 320 by 420 rectangle from MakeList. The viewport is stretched
            // to its parent, so it follows the new size.
            Place(list, new Vector2(1, 0.5f), new Vector2(320, 340), new Vector2(-40, 70), pivot: new Vector2(1, 0.5f));

            // Bottom: the same greeting in four scripts; Arabic is given as written and set right to left.
            var scripts = Rect(root, "Scripts", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(-40, 30), new Vector2(620, 170), pivot: new Vector2(0.5f, 0));
            Paint(scripts, Panel);
            var lines = scripts.sceneObject.AddComponent<VerticalLayoutGroup>();
            lines.padding = new Padding(16, 16, 8, 8);
            lines.spacing = 2;
            Label(scripts, "English", "Welcome to the <b>cup final</b>!", 26, Ink, TextAnchor.MiddleLeft);
            Label(scripts, "Russian", "Добро пожаловать на <color=#FFC040>финал</color>!", 26, Ink, TextAnchor.MiddleLeft);
            Label(scripts, "Arabic", "مرحبا بكم في النهائي 2024", 26, Ink, TextAnchor.MiddleRight);
            Label(scripts, "Chinese", "欢迎来到决赛！", 26, Ink, TextAnchor.MiddleLeft);

            // Above it: Arabic as a reader must see it - a wrapped paragraph, numbers of both kinds, full vowels.
            var arabic = Rect(root, "Arabic Text", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(-10, 210), new Vector2(540, 140), pivot: new Vector2(0.5f, 0));
            Paint(arabic, Panel);
            var arabicLines = arabic.sceneObject.AddComponent<VerticalLayoutGroup>();
            arabicLines.padding = new Padding(14, 14, 6, 6);
            arabicLines.spacing = 2;
            arabicLines.childAlignment = TextAnchor.MiddleCenter;
            arabicLines.childForceExpandHeight = false;
            var paragraph = Label(arabic, "Paragraph", "مرحبا بكم في النهائي الكبير. يلعب الفريقان حتى آخر كرة، والفائز يرفع الكأس أمام الجمهور كله.", 21, Ink, TextAnchor.UpperRight);
            // Fixes the share of height the wrapped paragraph asks for. Of the panel's 140,
            // padding takes 12 and the two gaps 4, which leaves 68 for the two single lines below.
            paragraph.sceneObject.AddComponent<LayoutElement>().preferredHeight = 56;
            // Mixes Arabic-Indic digits and their separators with Western ones; each number must
            // still read left to right inside the right-to-left line.
            Label(arabic, "Numbers", "النتيجة ١٬٢٥٠ نقطة، المعدل ٣٫١٤ والرقم 1,250.5", 21, Accent, TextAnchor.MiddleRight);
            Label(arabic, "Vowelled", "السَّلَامُ عَلَيْكُمْ يَا مُحِبِّي الكُرَةِ", 26, Ink, TextAnchor.MiddleRight);

            new SceneObject("Developer Overlay").AddComponent<UITestOverlay>();
        }

        // --- building blocks ---

        static RectTransform Rect(RectTransform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, Vector2? pivot = null)
        {
            var rt = new SceneObject(name).AddComponent<RectTransform>();
            // False keeps the local values rather than the world placement, so the new object
            // takes on its parent's scale.
            rt.SetParent(parent, false);
            rt.anchorMin = anchorMin;
            rt.anchorMax = anchorMax;
            rt.pivot = pivot ?? new Vector2(0.5f, 0.5f);
            // The size is added to the span between the anchors. With both anchors at one point it
            // is the size itself; with stretched anchors it is a growth, or an inset when
            // negative.
            rt.sizeDelta = size;
            rt.anchoredPosition = position;
            return rt;
        }

        /// <summary>
        /// Both anchors go to the same point, so size is the true size even if the rectangle was
        /// stretched before.
        /// </summary>
        static void Place(RectTransform rt, Vector2 anchor, Vector2 size, Vector2 position, Vector2? pivot = null)
        {
            rt.anchorMin = anchor;
            rt.anchorMax = anchor;
            rt.pivot = pivot ?? new Vector2(0.5f, 0.5f);
            rt.sizeDelta = size;
            rt.anchoredPosition = position;
        }

        static RectTransform Fill(RectTransform parent, string name) => Rect(parent, name, Vector2.zero, Vector2.one, Vector2.zero, Vector2.zero);

        /// <summary>
        /// Hands back the image so that callers can stop it catching the pointer or give it to a
        /// control as its graphic.
        /// </summary>
        static Image Paint(RectTransform rt, Color color)
        {
            var image = rt.sceneObject.AddComponent<Image>();
            image.color = color;
            return image;
        }

        static TextLabel Label(RectTransform parent, string name, string text, float size, Color color, TextAnchor alignment)
        {
            // The height allows 1.4 times the font size, so size 26 gets 36.4; under a layout
            // group this is only a starting size.
            var rt = Rect(parent, name, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(200, size * 1.4f));
            var label = rt.sceneObject.AddComponent<TextLabel>();
            label.text = text;
            label.fontSize = size;
            label.color = color;
            label.alignment = alignment;
            label.raycastTarget = false;
            return label;
        }

        /// <summary>
        /// Unlike Label, this stretches over its parent, so the text follows a control that the
        /// layout group resizes. It ignores the pointer, leaving clicks to the control beneath.
        /// </summary>
        static TextLabel Caption(RectTransform parent, string text, float size, TextAnchor alignment = TextAnchor.MiddleCenter)
        {
            var rt = Fill(parent, "Text");
            var label = rt.sceneObject.AddComponent<TextLabel>();
            label.text = text;
            label.fontSize = size;
            label.color = Ink;
            label.alignment = alignment;
            label.raycastTarget = false;
            label.margin = new Vector4(10, 0, 10, 0);
            return label;
        }

        static Button MakeButton(RectTransform parent, string caption, float height)
        {
            var rt = Rect(parent, caption, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(200, height));
            var element = rt.sceneObject.AddComponent<LayoutElement>();
            // The column's layout group reads this height; without it the button would have no
            // height of its own to ask for.
            element.preferredHeight = height;
            Paint(rt, Face);
            var button = rt.sceneObject.AddComponent<Button>();
            // Changed on a local and assigned back whole, so the states not set here keep their
            // defaults.
            var colors = button.colors;
            // These are multipliers on the face colour, so values above 1 brighten it: green 0.42
            // becomes 0.525 when highlighted.
            colors.highlightedColor = new Color(1.25f, 1.25f, 1.25f, 1);
            colors.selectedColor = new Color(1.4f, 1.3f, 0.8f, 1);
            colors.pressedColor = new Color(0.7f, 0.7f, 0.7f, 1);
            button.colors = colors;
            Caption(rt, caption, 24);
            return button;
        }

        static Toggle MakeToggle(RectTransform parent, string caption, ToggleGroup group)
        {
            var rt = Rect(parent, caption, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(200, 40));
            rt.sceneObject.AddComponent<LayoutElement>().preferredHeight = 40;
            var back = Paint(rt, new Color(0.18f, 0.2f, 0.26f, 1));
            // Centred 22 from the left edge and 26 wide, the box spans 9 to 35; the caption's left
            // margin of 48 below keeps the text clear of it.
            var box = Rect(rt, "Box", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(22, 0), new Vector2(26, 26));
            Paint(box, new Color(0.9f, 0.9f, 0.9f, 1)).raycastTarget = false;
            // Stretched over the 26-unit box less 8, which leaves a mark of 18 by 18 with a rim of
            // 4.
            var check = Rect(box, "Checkmark", Vector2.zero, Vector2.one, Vector2.zero, new Vector2(-8, -8));
            var mark = Paint(check, Accent);
            mark.raycastTarget = false;
            var toggle = rt.sceneObject.AddComponent<Toggle>();
            // The back takes the tint for hover and press, while the mark shows only when the
            // toggle is on.
            toggle.targetGraphic = back;
            toggle.graphic = mark;
            toggle.group = group;
            var label = Caption(rt, caption, 22, TextAnchor.MiddleLeft);
            label.margin = new Vector4(48, 0, 8, 0);
            return toggle;
        }

        static Slider MakeSlider(RectTransform parent)
        {
            var rt = Rect(parent, "Volume", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(200, 36));
            rt.sceneObject.AddComponent<LayoutElement>().preferredHeight = 36;
            var track = Paint(rt, new Color(0.08f, 0.09f, 0.12f, 1));
            // The slider moves the anchors of the fill and handle with its value, so the 0.5 here
            // holds only until the value is set; 70 of 100 puts them at 0.7.
            var fill = Rect(rt, "Fill", Vector2.zero, new Vector2(0.5f, 1), Vector2.zero, Vector2.zero);
            Paint(fill, Face).raycastTarget = false;
            // Stretched vertically with 6 added, so it stands 42 tall on the 36-unit track.
            var handle = Rect(rt, "Handle", new Vector2(0.5f, 0), new Vector2(0.5f, 1), Vector2.zero, new Vector2(18, 6));
            Paint(handle, Accent).raycastTarget = false;
            var slider = rt.sceneObject.AddComponent<Slider>();
            slider.targetGraphic = track;
            slider.fillRect = fill;
            slider.handleRect = handle;
            // The range comes before the value, since a slider clamps its value to the range it
            // has at that moment.
            slider.minValue = 0;
            slider.maxValue = 100;
            slider.wholeNumbers = true;
            slider.value = 70;
            return slider;
        }

        static RectTransform MakeList(RectTransform parent, int count, TextLabel status)
        {
            var rt = Rect(parent, "List", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(320, 420));
            Paint(rt, Panel);
            // Inset by 8 on each side, which leaves a rim of the panel round the list.
            var viewport = Rect(rt, "Viewport", Vector2.zero, Vector2.one, Vector2.zero, new Vector2(-16, -16));
            viewport.sceneObject.AddComponent<RectMask>();
            // This image still catches the pointer, so a drag that starts in a gap between buttons
            // reaches the list.
            Paint(viewport, new Color(0, 0, 0, 0.2f));
            // Pinned to the viewport's top edge with its pivot there, so it grows downwards as the
            // fitter sets its height.
            var content = Rect(viewport, "Content", new Vector2(0, 1), new Vector2(1, 1), Vector2.zero, new Vector2(0, 100), pivot: new Vector2(0.5f, 1));
            var column = content.sceneObject.AddComponent<VerticalLayoutGroup>();
            column.spacing = 4;
            column.padding = new Padding(6, 6, 6, 6);
            column.childForceExpandHeight = false;
            var fitter = content.sceneObject.AddComponent<ContentSizeFitter>();
            // Replaces the height of 100 with what the rows need: 24 rows of 40, 23 gaps of 4 and
            // 12 of padding make 1064, far more than the viewport shows.
            fitter.verticalFit = FitMode.PreferredSize;
            for (int i = 1; i <= count; i++)
            {
                var b = MakeButton(content, "Match " + i, 40);
                // A for loop has one variable for all its passes, so a listener that captured i
                // would read its final value, 25 for 24 rows. This copy is new for each row.
                string name = "Match " + i;
                b.onClick.AddListener(() => status.text = name + " chosen");
            }
            var scroll = rt.sceneObject.AddComponent<ScrollRect>();
            scroll.viewport = viewport;
            scroll.content = content;
            scroll.horizontal = false;
            return rt;
        }
    }

    /// <summary>A developer overlay drawn with the immediate-mode GUI over the test scene.</summary>
    public sealed class UITestOverlay : Behaviour
    {
        bool _open = true;
        /// <summary>
        /// The -1 lies outside the slider's range of 0.5 to 2, so the first pass with details open
        /// builds the text.
        /// </summary>
        float _scale = 1, _shownScale = -1;
        string _scaleText = "";

        protected override void OnGui()
        {
            Gui.Box(new Rect(1040, 10, 230, 110), "Developer");
            GuiLayout.BeginArea(new Rect(1050, 36, 210, 80));
            // Immediate-mode controls hold no state: each returns its new value, which must be
            // stored and passed in on the next pass.
            _open = GuiLayout.Toggle(_open, "Show details");
            if (_open)
            {
                // The text is rebuilt only when the value moves, not every frame.
                if (_scale != _shownScale)
                {
                    _shownScale = _scale;
                    // The invariant culture keeps the decimal point a dot on any system, as in
                    // 1.25.
                    _scaleText = "<color=yellow>scale</color> " + _scale.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
                }
                GuiLayout.Label(_scaleText);
            }
            // Drawn after the label, so a moved slider shows its new number on the next pass.
            _scale = GuiLayout.HorizontalSlider(_scale, 0.5f, 2f);
            GuiLayout.EndArea();
        }
    }
}
