using Engine;
using Engine.UI;

namespace Platform.Publisher
{
    /// <summary>
    /// The small in-game panel behind the publisher's screens: a dimmed backdrop over everything, a title,
    /// the text and a close button. While open it holds the UI selection (the close button), so Return or
    /// pad south on it, Escape or pad east, or a click closes it; closing hands the selection back to what
    /// had it before. One panel at a time: a new request replaces the open one.
    /// </summary>
    public sealed class PublisherPanel : Behaviour
    {
        /// <summary>Above every game canvas.</summary>
        public const int SortingOrder = 32000;

        static readonly Color Backdrop = new(0f, 0f, 0f, 0.6f);
        static readonly Color Face = new(0.12f, 0.14f, 0.2f, 0.97f);
        static readonly Color Ink = new(0.96f, 0.96f, 0.92f, 1f);
        static readonly Color ButtonFace = new(0.22f, 0.42f, 0.72f, 1f);

        static PublisherPanel? s_open;

        static PublisherPanel() => StaticResets.Register(static () => s_open = null);

        SceneObject? _restore;
        EventSystem? _ownEvents;

        /// <summary>The open panel, or null.</summary>
        public static PublisherPanel? open => s_open != null && s_open ? s_open : null;

        public PublisherScreen screen { get; private set; }
        public Button closeButton { get; private set; } = null!;
        public TextLabel title { get; private set; } = null!;
        public TextLabel body { get; private set; } = null!;

        public static string TitleOf(PublisherScreen screen) => screen switch
        {
            PublisherScreen.PrivacyPolicy => "Privacy policy",
            PublisherScreen.CustomerService => "Customer service",
            _ => "More games",
        };

        /// <summary>Opens the panel in the running host (none without one).</summary>
        public static PublisherPanel? Show(PublisherScreen screen, string text)
        {
            if (EngineHost.Current == null) return null;
            SceneObject? restore = null;
            var previous = open;
            if (previous != null)
            {
                // the replacement gives the selection back to whatever the first panel took it from
                restore = previous._restore;
                previous.Dismiss(restoreSelection: false);
            }
            else if (EventSystem.current is EventSystem events)
            {
                restore = events.currentSelectedGameObject;
            }
            var panel = Build(screen, text);
            panel._restore = restore;
            s_open = panel;
            panel.TakeSelection();
            return panel;
        }

        /// <summary>Closes the panel and gives the selection back.</summary>
        public void Close() => Dismiss(restoreSelection: true);

        void Dismiss(bool restoreSelection)
        {
            if (s_open == this) s_open = null;
            var events = EventSystem.current;
            if (events != null && _ownEvents == null && events.currentSelectedGameObject == closeButton.sceneObject)
                events.SetSelectedGameObject(restoreSelection && _restore != null && _restore ? _restore : null);
            if (_ownEvents != null) Destroy(_ownEvents.sceneObject);
            // inactive at once, so this frame's input and drawing no longer see it
            sceneObject.SetActive(false);
            Destroy(sceneObject);
        }

        void TakeSelection()
        {
            var events = EventSystem.current;
            if (events == null)
            {
                // nothing listens to keys or pads yet: the panel brings its own until it closes
                _ownEvents = new SceneObject("Publisher Panel Events").AddComponent<EventSystem>();
                events = _ownEvents;
            }
            events.SetSelectedGameObject(closeButton.sceneObject);
        }

        protected override void OnUpdate()
        {
            // a click on the backdrop clears the selection; the panel keeps it while open
            var events = EventSystem.current;
            if (events != null && events.currentSelectedGameObject != closeButton.sceneObject)
                events.SetSelectedGameObject(closeButton.sceneObject);
        }

        protected override void OnDestroy()
        {
            if (s_open == this) s_open = null;
        }

        static PublisherPanel Build(PublisherScreen screen, string text)
        {
            var root = new SceneObject("Publisher Panel");
            var canvas = root.AddComponent<Canvas>();
            canvas.renderMode = RenderMode.ScreenSpaceOverlay;
            canvas.sortingOrder = SortingOrder;
            var scaler = root.AddComponent<CanvasScaler>();
            scaler.referenceResolution = new Vector2(1280, 720);
            scaler.matchWidthOrHeight = 0.5f;

            // The backdrop is a raycast target, so nothing underneath takes the pointer while open.
            var backdrop = Rect(canvas.rectTransform, "Backdrop", Vector2.zero, Vector2.one, Vector2.zero, Vector2.zero);
            backdrop.sceneObject.AddComponent<Image>().color = Backdrop;

            var centre = new Vector2(0.5f, 0.5f);
            var box = Rect(backdrop, "Panel", centre, centre, Vector2.zero, new Vector2(640, 340));
            box.sceneObject.AddComponent<Image>().color = Face;

            var title = Label(box, "Title", TitleOf(screen), 34, FontStyle.Bold);
            Anchor(title.rectTransform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -24), new Vector2(-48, 48), new Vector2(0.5f, 1));

            var body = Label(box, "Text", text, 24, FontStyle.Normal);
            body.enableWordWrapping = true;
            Anchor(body.rectTransform, Vector2.zero, Vector2.one, new Vector2(0, 16), new Vector2(-64, -176), centre);

            var buttonRect = Rect(box, "Close", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 28), new Vector2(200, 56));
            buttonRect.pivot = new Vector2(0.5f, 0);
            buttonRect.anchoredPosition = new Vector2(0, 28);
            var face = buttonRect.sceneObject.AddComponent<Image>();
            face.color = ButtonFace;
            var button = buttonRect.sceneObject.AddComponent<Button>();
            button.targetGraphic = face;
            button.navigation = new Navigation { mode = Navigation.Mode.None };
            var colours = button.colors;
            colours.highlightedColor = new Color(1.2f, 1.2f, 1.2f, 1f);
            colours.selectedColor = new Color(1.3f, 1.25f, 0.85f, 1f);
            colours.pressedColor = new Color(0.7f, 0.7f, 0.7f, 1f);
            button.colors = colours;
            var caption = Label(buttonRect, "Caption", "Close", 26, FontStyle.Bold);
            Anchor(caption.rectTransform, Vector2.zero, Vector2.one, Vector2.zero, Vector2.zero, centre);

            var panel = root.AddComponent<PublisherPanel>();
            panel.screen = screen;
            panel.closeButton = button;
            panel.title = title;
            panel.body = body;
            button.onClick.AddListener(panel.Close);
            buttonRect.sceneObject.AddComponent<CancelCloses>().panel = panel;
            return panel;
        }

        static RectTransform Rect(RectTransform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
        {
            var rt = new SceneObject(name).AddComponent<RectTransform>();
            rt.SetParent(parent, false);
            Anchor(rt, anchorMin, anchorMax, position, size, new Vector2(0.5f, 0.5f));
            return rt;
        }

        static void Anchor(RectTransform rt, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, Vector2 pivot)
        {
            rt.anchorMin = anchorMin;
            rt.anchorMax = anchorMax;
            rt.pivot = pivot;
            rt.sizeDelta = size;
            rt.anchoredPosition = position;
        }

        static TextLabel Label(RectTransform parent, string name, string text, float size, FontStyle style)
        {
            var rt = Rect(parent, name, Vector2.zero, Vector2.one, Vector2.zero, Vector2.zero);
            var label = rt.sceneObject.AddComponent<TextLabel>();
            label.text = text;
            label.fontSize = size;
            label.fontStyle = style;
            label.color = Ink;
            label.alignment = TextAnchor.MiddleCenter;
            label.raycastTarget = false;
            return label;
        }

        /// <summary>Cancel (Escape, pad east) reaches only the selection: the close button passes it on.</summary>
        sealed class CancelCloses : Behaviour, ICancelHandler
        {
            public PublisherPanel? panel;

            public void OnCancel()
            {
                if (panel != null && panel) panel.Close();
            }
        }
    }
}
