using Engine;
using Engine.UI;
using Platform.Localisation;
using static Game.Content.Frontend.MainMenuScene;
using static Game.Content.Spine.ScoreboardTemplate;

namespace Game.Content.Frontend
{
    /// <summary>The main menu's dialogs and widgets: options, quit confirmation, game-centre notice, message box, challenges.</summary>
    public static class MainMenuDialogs
    {
        static readonly Color On = new(0.35f, 0.8f, 0.4f, 1f);
        static readonly Color Off = new(0.8f, 0.3f, 0.28f, 1f);

        static string T(string key) => Localization.GetOrKey(key);

        /// <summary>A flat button with an outline and a bold caption; kept out of arrow-key navigation.</summary>
        internal static Button Button(RectTransform parent, string name, string caption, Vector2 size, float textSize, Color face)
        {
            Image image = FlatFace(parent, name, caption, size, textSize, face);
            var button = image.rectTransform.parent!.sceneObject.AddComponent<Button>();
            button.targetGraphic = image;
            ColorBlock colors = button.colors;
            colors.highlightedColor = new Color(1.2f, 1.2f, 1.2f, 1f);
            colors.selectedColor = new Color(1.25f, 1.2f, 0.9f, 1f);
            colors.pressedColor = new Color(0.75f, 0.75f, 0.75f, 1f);
            button.colors = colors;
            return button;
        }

        // the flat face of a button or toggle, outlined, with its caption
        static Image FlatFace(RectTransform parent, string name, string caption, Vector2 size, float textSize, Color face)
        {
            var rt = Rect(parent, name, new Vector2(0.5f, 0.5f), size, Vector2.zero);
            rt.sceneObject.AddComponent<LayoutElement>().preferredHeight = size.y;
            rt.sceneObject.AddComponent<Image>().color = Outline;
            // the face draws over the dark edge it sits in
            var inner = Rect(rt, "Face", new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
            Stretch(inner);
            inner.sizeDelta = new Vector2(-6f, -6f);
            var image = inner.sceneObject.AddComponent<Image>();
            image.color = face;
            image.raycastTarget = false;
            Caption(inner, caption, textSize);
            return image;
        }

        // the outline sits behind the face: draw it first
        static void Caption(RectTransform parent, string text, float size)
        {
            var shadow = Label(parent, "Shadow", text, size, Outline, TextAnchor.MiddleCenter);
            Stretch(shadow.rectTransform);
            shadow.rectTransform.anchoredPosition = new Vector2(2f, -2f);
            shadow.fontStyle = FontStyle.Bold;
            var label = Label(parent, "Text", text, size, Ink, TextAnchor.MiddleCenter);
            Stretch(label.rectTransform);
            label.fontStyle = FontStyle.Bold;
        }

        /// <summary>A rounded tag at the top-left corner.</summary>
        internal static Image Badge(RectTransform parent, string name, string text, Vector2 at)
        {
            var rt = Rect(parent, name, new Vector2(0f, 1f), new Vector2(220, 48), at);
            var image = rt.sceneObject.AddComponent<Image>();
            image.color = Panel;
            image.raycastTarget = false;
            Caption(rt, text, 24);
            return image;
        }

        internal static RectTransform Dialog(RectTransform canvas, string name, Vector2 size, string title)
        {
            var shade = Rect(canvas, name, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
            Stretch(shade);
            shade.sceneObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.45f);
            var border = Rect(shade, "Outline", new Vector2(0.5f, 0.5f), size + new Vector2(8f, 8f), Vector2.zero);
            border.sceneObject.AddComponent<Image>().color = Outline;
            var panel = Rect(shade, "Panel", new Vector2(0.5f, 0.5f), size, Vector2.zero);
            panel.sceneObject.AddComponent<Image>().color = Panel;
            panel.sceneObject.AddComponent<StylableUI>();
            var heading = Rect(panel, "Title", new Vector2(0.5f, 1f), new Vector2(size.x, 60), new Vector2(0f, -40f));
            Caption(heading, title, 34);
            shade.sceneObject.SetActive(false);
            return panel;
        }

        internal static RectTransform Column(RectTransform panel, float top)
        {
            var rows = Rect(panel, "Rows", new Vector2(0.5f, 1f), new Vector2(panel.sizeDelta.x - 60f, 10f), Vector2.zero);
            rows.pivot = new Vector2(0.5f, 1f);
            rows.anchoredPosition = new Vector2(0f, -top);
            var column = rows.sceneObject.AddComponent<VerticalLayoutGroup>();
            column.spacing = 12;
            column.childForceExpandHeight = false;
            rows.sceneObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
            return rows;
        }

        // an option button whose two state icons swap; the first is shown while the option is on
        internal static Button Option(RectTransform rows, string name, string caption, out Image onIcon, out Image offIcon)
        {
            Button button = Button(rows, name, caption, new Vector2(380, 52), 24, Face);
            onIcon = Icon(button.rectTransform, "On Icon", T("OPTION_ON"), On);
            offIcon = Icon(button.rectTransform, "Off Icon", T("OPTION_OFF"), Off);
            return button;
        }

        static Image Icon(RectTransform parent, string name, string text, Color colour)
        {
            var rt = Rect(parent, name, new Vector2(1f, 0.5f), new Vector2(70, 36), new Vector2(-45f, 0f));
            var image = rt.sceneObject.AddComponent<Image>();
            image.color = colour;
            image.raycastTarget = false;
            var label = Label(rt, "Text", text, 18, Ink, TextAnchor.MiddleCenter);
            Stretch(label.rectTransform);
            label.fontStyle = FontStyle.Bold;
            return image;
        }

        public static OptionsDialog Options(RectTransform canvas, out SceneObject quit)
        {
            RectTransform panel = Dialog(canvas, "Options Dialog", new Vector2(460, 540), T("MENU_OPTIONS"));
            SceneObject root = panel.parent!.sceneObject;
            var dialog = root.AddComponent<OptionsDialog>();
            RectTransform rows = Column(panel, 90f);

            Option(rows, "Sound", T("OPTION_SOUND"), out Image soundOn, out Image soundOff).onClick.AddListener(dialog.OnToggleAudioMuted);
            dialog.audioMutedImage = soundOn;
            dialog.audioUnmutedImage = soundOff;
            Option(rows, "Commentary", T("OPTION_COMMENTARY"), out Image talkOn, out Image talkOff).onClick.AddListener(dialog.OnToggleCommentatedMuted);
            dialog.commentaryMutedImage = talkOn;
            dialog.commentaryUnmutedImage = talkOff;
            Option(rows, "Flashing Lights", T("OPTION_FLASHING"), out Image lightsOn, out Image lightsOff).onClick.AddListener(dialog.OnToggleDisableLights);
            dialog.disableLightsImage = lightsOn;
            dialog.enableLightsImage = lightsOff;
            dialog.footageModeToggle = FootageToggle(rows);

            // this platform has no game centre: the group stays hidden, the icons are there for the checks
            var platformGroup = Rect(panel, "Game Center Group", new Vector2(0.5f, 0f), new Vector2(380, 52), new Vector2(0f, 40f));
            dialog.gameCenterGroup = platformGroup.sceneObject;
            Button achievements = Button(platformGroup, "Achievements", T("MENU_ACHIEVEMENTS"), new Vector2(180, 52), 20, Face);
            achievements.onClick.AddListener(OptionsDialog.OnShowOsAchievementsUI);
            dialog.achievementsIcon = achievements.sceneObject;
            dialog.gameCenterIcon = Icon(platformGroup, "Game Center Icon", "GC", Face).sceneObject;
            Button reminders = Option(rows, "Reminders", T("OPTION_REMINDERS"), out Image remindOn, out Image remindOff);
            reminders.onClick.AddListener(dialog.OnToggleNotifications);
            reminders.rectTransform.SetParent(platformGroup, false);
            dialog.notificationButtonIcon = reminders.sceneObject;
            dialog.enabledNotificationsImage = remindOn;
            dialog.disabledNotificationsImage = remindOff;

            Button(rows, "Quit", T("MENU_QUIT"), new Vector2(380, 52), 24, Off).onClick.AddListener(dialog.OnQuitGame);
            Button(rows, "Close", T("BUTTON_CLOSE"), new Vector2(380, 52), 24, Face).onClick.AddListener(dialog.ToggleVisibility);

            quit = QuitConfirmation(canvas);
            return dialog;
        }

        static Toggle FootageToggle(RectTransform rows)
        {
            Image background = FlatFace(rows, "Footage Mode", T("OPTION_FOOTAGE"), new Vector2(380, 52), 24, MainMenuScene.Face);
            SceneObject obj = background.rectTransform.parent!.sceneObject;
            Image onIcon = Icon(obj.GetComponent<RectTransform>()!, "On Icon", T("OPTION_ON"), On);
            var toggle = obj.AddComponent<Toggle>();
            toggle.targetGraphic = background;
            toggle.graphic = onIcon;
            return toggle;
        }

        static SceneObject QuitConfirmation(RectTransform canvas)
        {
            RectTransform panel = Dialog(canvas, "Quit Confirmation Dialog", new Vector2(460, 240), T("MENU_QUIT_CONFIRM"));
            SceneObject root = panel.parent!.sceneObject;
            Button yes = Button(panel, "Yes", T("BUTTON_YES"), new Vector2(180, 60), 26, Off);
            Place(yes.rectTransform, new Vector2(0.5f, 0f), new Vector2(180, 60), new Vector2(-105f, 60f));
            yes.onClick.AddListener(MainMenuManager.QuitGame);
            Button no = Button(panel, "No", T("BUTTON_NO"), new Vector2(180, 60), 26, Face);
            Place(no.rectTransform, new Vector2(0.5f, 0f), new Vector2(180, 60), new Vector2(105f, 60f));
            no.onClick.AddListener(() => root.SetActive(false));
            return root;
        }

        public static SceneObject GameCenterFail(RectTransform canvas)
        {
            RectTransform panel = Dialog(canvas, "Game Center Fail Dialog", new Vector2(520, 300), T("GAME_CENTER_FAIL"));
            SceneObject root = panel.parent!.sceneObject;
            root.SetActive(false);
            var dialog = root.AddComponent<GameCenterFailDialog>();
            Image background = FlatFace(panel, "Dont Show Again", T("GAME_CENTER_DONT_SHOW"), new Vector2(420, 52), 20, MainMenuScene.Face);
            SceneObject toggleObject = background.rectTransform.parent!.sceneObject;
            toggleObject.AddComponent<HorizontalLayoutGroup>().childForceExpandWidth = false;
            var toggle = toggleObject.AddComponent<Toggle>();
            toggle.targetGraphic = background;
            toggle.graphic = Icon(toggleObject.GetComponent<RectTransform>()!, "On Icon", T("OPTION_ON"), On);
            toggle.onValueChanged.AddListener(_ => GameCenterFailDialog.OnToggleShowMessage(toggle));
            Button ok = Button(panel, "Ok", T("BUTTON_OK"), new Vector2(180, 56), 26, Face);
            Place(ok.rectTransform, new Vector2(0.5f, 0f), new Vector2(180, 56), new Vector2(0f, 50f));
            ok.onClick.AddListener(dialog.OnOk);
            return root;
        }

        /// <summary>The message box, on a canvas of its own so it can outlive the menu.</summary>
        public static void Message()
        {
            RectTransform canvas = MainMenuScene.Canvas("Message Canvas", 40);
            canvas.sceneObject.SetActive(false);
            RectTransform panel = Dialog(canvas, "Message Dialog", new Vector2(560, 220), "");
            SceneObject root = panel.parent!.sceneObject;
            var text = Label(panel, "Message Text", "", 24, Ink, TextAnchor.MiddleCenter);
            Place(text.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(500, 120), new Vector2(0f, -10f));
            text.enableWordWrapping = true;
            var dialog = root.AddComponent<MessageDialog>();
            dialog.messageText = text;
            root.SetActive(true);
            canvas.sceneObject.SetActive(true);
        }

        /// <summary>The challenge list that slides in on the challenges page.</summary>
        public static ChallengesDialog Challenges(RectTransform canvas)
        {
            var holder = Rect(canvas, "Challenges Holder", new Vector2(0.5f, 0.5f), new Vector2(620, 220), new Vector2(0f, -110f));
            var border = Rect(holder, "Outline", new Vector2(0.5f, 0.5f), new Vector2(628, 228), Vector2.zero);
            border.sceneObject.AddComponent<Image>().color = Outline;
            var panel = Rect(holder, "Panel", new Vector2(0.5f, 0.5f), new Vector2(620, 220), Vector2.zero);
            panel.sceneObject.AddComponent<Image>().color = Panel;
            var heading = Rect(panel, "Title", new Vector2(0.5f, 1f), new Vector2(600, 50), new Vector2(0f, -34f));
            Caption(heading, T("MODE_CHALLENGES"), 30);
            var text = Label(panel, "Empty", T("CHALLENGES_EMPTY"), 22, Ink, TextAnchor.MiddleCenter);
            Place(text.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(560, 100), new Vector2(0f, -20f));
            text.enableWordWrapping = true;
            return holder.sceneObject.AddComponent<ChallengesDialog>();
        }
    }
}
