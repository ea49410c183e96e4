/*
 * Builds the menu's dialogs and the widgets they share with the in-match HUD. Dialog makes a
 * full-screen shade with a panel on it and returns the panel; a builder takes panel.parent as the
 * dialog's root, puts the behaviour component there, fills the panel and hands the keyboard focus
 * to MenuNavigation.Fit. Widgets nest in a similar way: FlatFace returns the inner face, and the
 * object that takes the clicks is its parent. Dialogs come out hidden, except for Message, which
 * is switched on at the end. Nothing built is stored here, so callers keep the returned components
 * and out values and connect them.
 */
using Engine;
using Engine.UI;
using Game.Frontend;
using Platform.Localisation;
using static Game.Content.Frontend.MainMenuScene;
using static Game.Content.Spine.ScoreboardTemplate;

namespace Game.Content.Frontend
{
    /// <summary>The main menu's dialogs and widgets: options, quit confirmation, game-centre notice, message box, challenges.</summary>
    public static class MainMenuDialogs
    {
        /// <summary>
        /// These two also colour whole buttons: On is the face of Accept, Off that of Deny, Quit
        /// and the quit confirmation's Yes. A change here therefore reaches beyond the state icons.
        /// </summary>
        static readonly Color On = new(0.35f, 0.8f, 0.4f, 1f);
        static readonly Color Off = new(0.8f, 0.3f, 0.28f, 1f);

        /// <summary>Gives a label its key's text and keeps it in the current language; an empty key leaves it blank.</summary>
        internal static TextLabel Localise(TextLabel label, string key)
        {
            // Leaves before the component is added, so a label with an empty key has no
            // LocalisedRichTextUi at all; code that looks the component up later needs a label
            // made with a real key.
            if (string.IsNullOrEmpty(key)) return label;
            label.text = Localization.GetOrKey(key);
            // The text set above is right for the current language only; this component holds the
            // key for later changes.
            label.sceneObject.AddComponent<LocalisedRichTextUi>().key = key;
            return label;
        }

        /// <summary>A flat button with an outline and a bold caption; kept out of arrow-key navigation.</summary>
        internal static Button Button(RectTransform parent, string name, string key, Vector2 size, float textSize, Color face)
        {
            Image image = FlatFace(parent, name, key, size, textSize, face);
            // The Button goes on the outer object, whose outline image covers the full size and
            // takes the pointer; the face image has its raycast target turned off.
            var button = image.rectTransform.parent!.sceneObject.AddComponent<Button>();
            // The state tints act on the face alone, so the outline keeps its colour in every
            // state.
            button.targetGraphic = image;
            // ColorBlock is a value type: the edits below change a local copy and do nothing until
            // it is assigned back. The colours are multipliers, so 1.2 brightens a face channel of
            // 0.5 to 0.6 and 0.75 darkens it to 0.375.
            ColorBlock colors = button.colors;
            colors.highlightedColor = new Color(1.2f, 1.2f, 1.2f, 1f);
            colors.selectedColor = new Color(1.25f, 1.2f, 0.9f, 1f);
            colors.pressedColor = new Color(0.75f, 0.75f, 0.75f, 1f);
            button.colors = colors;
            return button;
        }

        // the flat face of a button or toggle, outlined, with its caption
        internal static Image FlatFace(RectTransform parent, string name, string key, Vector2 size, float textSize, Color face)
        {
            // Centred on its parent at first. Inside a Column the layout group moves it; a caller
            // that puts it straight on a panel positions it with Place.
            var rt = Rect(parent, name, new Vector2(0.5f, 0.5f), size, Vector2.zero);
            // Tells a Column's layout group how tall the row is; the outline image has no sprite
            // to give it a height.
            rt.sceneObject.AddComponent<LayoutElement>().preferredHeight = size.y;
            rt.sceneObject.AddComponent<Image>().color = Outline;
            // the face draws over the dark edge it sits in
            var inner = Rect(rt, "Face", new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
            Stretch(inner);
            // On a stretched rect sizeDelta is the difference from the parent's size, so -6 leaves
            // 3 units of outline on each side: a 380 x 52 button gets a 374 x 46 face. It must
            // come after Stretch, which sets the rect up to follow its parent.
            inner.sizeDelta = new Vector2(-6f, -6f);
            var image = inner.sceneObject.AddComponent<Image>();
            image.color = face;
            // Lets the press through to the outer object, where the Button or Toggle sits.
            image.raycastTarget = false;
            Caption(inner, key, textSize);
            return image;
        }

        // the outline sits behind the face: draw it first
        static void Caption(RectTransform parent, string key, float size)
        {
            // Shadow and text are two labels with a localiser each, so both follow a language
            // change. With an empty key both stay blank.
            var shadow = Localise(Label(parent, "Shadow", "", size, Outline, TextAnchor.MiddleCenter), key);
            Stretch(shadow.rectTransform);
            // Two units right and down; set after Stretch so that the offset is not lost.
            shadow.rectTransform.anchoredPosition = new Vector2(2f, -2f);
            shadow.fontStyle = FontStyle.Bold;
            var label = Localise(Label(parent, "Text", "", size, Ink, TextAnchor.MiddleCenter), key);
            Stretch(label.rectTransform);
            label.fontStyle = FontStyle.Bold;
        }

        /// <summary>A rounded tag at the top-left corner.</summary>
        internal static Image Badge(RectTransform parent, string name, string key, Vector2 at)
        {
            // Anchored to the parent's top-left corner, so a positive x and a negative y in "at"
            // move the tag inwards.
            var rt = Rect(parent, name, new Vector2(0f, 1f), new Vector2(220, 48), at);
            var image = rt.sceneObject.AddComponent<Image>();
            image.color = Panel;
            image.raycastTarget = false;
            Caption(rt, key, 24);
            return image;
        }

        /// <summary>
        /// Returns the panel, not the root. Callers show and hide the dialog through panel.parent,
        /// so the panel has to stay a direct child of the shade.
        /// </summary>
        internal static RectTransform Dialog(RectTransform canvas, string name, Vector2 size, string titleKey)
        {
            var shade = Rect(canvas, name, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
            // The shade covers the whole canvas and its image still takes raycasts, so a press
            // beside the panel does not reach the menu underneath.
            Stretch(shade);
            shade.sceneObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.45f);
            // Eight units more than the panel in each direction give an edge of 4 all round: a 460
            // x 664 panel gets a 468 x 672 outline. It is created before the panel because later
            // siblings draw on top.
            var border = Rect(shade, "Outline", new Vector2(0.5f, 0.5f), size + new Vector2(8f, 8f), Vector2.zero);
            border.sceneObject.AddComponent<Image>().color = Outline;
            var panel = Rect(shade, "Panel", new Vector2(0.5f, 0.5f), size, Vector2.zero);
            panel.sceneObject.AddComponent<Image>().color = Panel;
            // The HUD fetches this component from the returned panel to set its own style, so it
            // belongs on the panel and not on the root.
            panel.sceneObject.AddComponent<StylableUI>();
            var heading = Rect(panel, "Title", new Vector2(0.5f, 1f), new Vector2(size.x, 60), new Vector2(0f, -40f));
            Caption(heading, titleKey, 34);
            // Hidden before the caller adds its behaviour component, which gives the caller time
            // to fill that component's fields before the dialog is first shown.
            shade.sceneObject.SetActive(false);
            return panel;
        }

        /// <summary>
        /// Stacks rows downwards from "top" units below the panel's upper edge. The height follows
        /// the content, but the panel does not grow with it, so a new row may need a taller panel.
        /// </summary>
        internal static RectTransform Column(RectTransform panel, float top)
        {
            // The panel is anchored to a point, so its sizeDelta is its real size: a 460 wide
            // panel gives a 400 wide column, room for the 380 wide rows. The height of 10 is only
            // a start; the fitter replaces it.
            var rows = Rect(panel, "Rows", new Vector2(0.5f, 1f), new Vector2(panel.sizeDelta.x - 60f, 10f), Vector2.zero);
            // With the pivot on the top edge the fitter's height changes all go downwards and the
            // first row stays put. The position is set afterwards because it is measured to the
            // pivot.
            rows.pivot = new Vector2(0.5f, 1f);
            rows.anchoredPosition = new Vector2(0f, -top);
            var column = rows.sceneObject.AddComponent<VerticalLayoutGroup>();
            column.spacing = 12;
            column.childForceExpandHeight = false;
            rows.sceneObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
            return rows;
        }

        // an option button whose two state icons swap; the first is shown while the option is on
        internal static Button Option(RectTransform rows, string name, string key, out Image onIcon, out Image offIcon)
        {
            Button button = Button(rows, name, key, new Vector2(380, 52), 24, Face);
            // Both icons lie on the same spot and both start active, so the dialog that receives
            // them has to show one and hide the other.
            onIcon = Icon(button.rectTransform, "On Icon", "OPTION_ON", On);
            offIcon = Icon(button.rectTransform, "Off Icon", "OPTION_OFF", Off);
            return button;
        }

        internal static Image Icon(RectTransform parent, string name, string key, Color colour)
        {
            // Attached to the middle of the parent's right edge, so it stays at the end of the row
            // whatever the row's width.
            var rt = Rect(parent, name, new Vector2(1f, 0.5f), new Vector2(70, 36), new Vector2(-45f, 0f));
            var image = rt.sceneObject.AddComponent<Image>();
            image.color = colour;
            // A press on the icon counts as a press on the row it lies on.
            image.raycastTarget = false;
            var label = Localise(Label(rt, "Text", "", 18, Ink, TextAnchor.MiddleCenter), key);
            Stretch(label.rectTransform);
            label.fontStyle = FontStyle.Bold;
            return image;
        }

        /// <summary>The computers a game is closed from its own menu on; a phone or a TV box closes it from outside.</summary>
        public static readonly RuntimePlatform[] QuittingPlatforms =
        {
            RuntimePlatform.WindowsPlayer, RuntimePlatform.WindowsEditor, RuntimePlatform.LinuxPlayer, RuntimePlatform.LinuxEditor,
            RuntimePlatform.OSXPlayer, RuntimePlatform.OSXEditor,
        };

        // the swap decides as it is created, so it gets its list first
        static void QuitOnDesktopOnly(SceneObject dialog, SceneObject quit)
        {
            var holder = new SceneObject("Quit On Desktop");
            holder.SetActive(false);
            // The dialog's root is still hidden, so switching the holder on below does not make it
            // live at once: that happens when the dialog is first shown.
            holder.transform.SetParent(dialog.transform, false);
            var swap = holder.AddComponent<Utilities.ReplaceOnPlatform>();
            swap.replacementObjects = new[] { new Utilities.PlatformReplacement { Platforms = QuittingPlatforms, Replacement = quit } };
            holder.SetActive(true);
        }

        /// <summary>
        /// Also builds the quit confirmation and hands out what the caller has to connect: the
        /// confirmation's root, the reminders button, which NotificationSettings can take as its
        /// opener, and the achievements button, which has no listener yet.
        /// </summary>
        public static OptionsDialog Options(RectTransform canvas, out SceneObject quit, out Button reminders, out Button achievementsList)
        {
            RectTransform panel = Dialog(canvas, "Options Dialog", new Vector2(460, 664), "MENU_OPTIONS");
            SceneObject root = panel.parent!.sceneObject;
            var dialog = root.AddComponent<OptionsDialog>();
            // Rows appear in the order they are created. Nine of them take 9 x 52 + 8 x 12 = 564
            // units, which from 90 down ends at 654 in a panel 664 high; one more row needs 64
            // more.
            RectTransform rows = Column(panel, 90f);

            Button sound = Option(rows, "Sound", "OPTION_SOUND", out Image soundOn, out Image soundOff);
            sound.onClick.AddListener(dialog.OnToggleAudioMuted);
            dialog.audioMutedImage = soundOn;
            dialog.audioUnmutedImage = soundOff;
            Option(rows, "Commentary", "OPTION_COMMENTARY", out Image talkOn, out Image talkOff).onClick.AddListener(dialog.OnToggleCommentatedMuted);
            dialog.commentaryMutedImage = talkOn;
            dialog.commentaryUnmutedImage = talkOff;
            Option(rows, "Flashing Lights", "OPTION_FLASHING", out Image lightsOn, out Image lightsOff).onClick.AddListener(dialog.OnToggleDisableLights);
            dialog.disableLightsImage = lightsOn;
            dialog.enableLightsImage = lightsOff;
            dialog.footageModeToggle = FootageToggle(rows);
            // No listener is added here; the button is only handed to the dialog.
            dialog.languageButton = Button(rows, "Language", "MENU_LANGUAGE", new Vector2(380, 52), 24, Face);

            // this platform has no game centre: the group stays hidden, the icons are there for the checks
            var platformGroup = Rect(panel, "Game Center Group", new Vector2(0.5f, 0f), new Vector2(380, 52), new Vector2(0f, 40f));
            // Parented to the panel rather than to the column, so it takes no room among the rows
            // and does not move them.
            dialog.gameCenterGroup = platformGroup.sceneObject;
            Button achievements = Button(platformGroup, "Achievements", "MENU_ACHIEVEMENTS", new Vector2(180, 52), 20, Face);
            achievements.onClick.AddListener(OptionsDialog.OnShowOsAchievementsUI);
            dialog.achievementsIcon = achievements.sceneObject;
            dialog.gameCenterIcon = Icon(platformGroup, "Game Center Icon", "OPTION_GAME_CENTER", Face).sceneObject;
            // the reminders button opens their own dialog; the options only show the choice
            reminders = Option(rows, "Reminders", "OPTION_REMINDERS", out Image remindOn, out Image remindOff);
            reminders.onClick.AddListener(dialog.OnToggleNotifications);
            dialog.notificationButtonIcon = reminders.sceneObject;
            dialog.enabledNotificationsImage = remindOn;
            dialog.disabledNotificationsImage = remindOff;

            // the list of achievements takes the options' place; the content wires it to its dialog
            achievementsList = Button(rows, "Achievements List", "MENU_ACHIEVEMENTS", new Vector2(380, 52), 24, Face);

            Button quitButton = Button(rows, "Quit", "MENU_QUIT", new Vector2(380, 52), 24, Off);
            quitButton.onClick.AddListener(dialog.OnQuitGame);
            // Runs once the button exists, because the button itself is what the platform list is
            // paired with.
            QuitOnDesktopOnly(root, quitButton.sceneObject);
            Button(rows, "Close", "BUTTON_CLOSE", new Vector2(380, 52), 24, Face).onClick.AddListener(dialog.ToggleVisibility);

            // Sound is the first choice. The last argument is the size of the focus marker, here
            // and in the other builders 12 units more than the widget in both directions: 392 x 64
            // round a 380 x 52 row.
            MenuNavigation.Fit(root, panel, sound, new Vector2(392, 64));
            // Created after the options on the same canvas, so it draws over them when both are
            // open.
            quit = QuitConfirmation(canvas);
            return dialog;
        }

        /// <summary>
        /// The same look as an Option row, but with a Toggle that holds its own state, so the icons
        /// follow the toggle and not the dialog.
        /// </summary>
        static Toggle FootageToggle(RectTransform rows)
        {
            Image background = FlatFace(rows, "Footage Mode", "OPTION_FOOTAGE", new Vector2(380, 52), 24, MainMenuScene.Face);
            SceneObject obj = background.rectTransform.parent!.sceneObject;
            var toggle = obj.AddComponent<Toggle>();
            toggle.targetGraphic = background;
            OnOffIcons(toggle);
            return toggle;
        }

        // a switch reads "On" or "Off", never both
        static void OnOffIcons(Toggle toggle)
        {
            // This is the toggle's outer object, not the inner face. The icons become later
            // siblings of the face and so draw on top of it.
            RectTransform face = toggle.sceneObject.GetComponent<RectTransform>()!;
            var icons = toggle.sceneObject.AddComponent<ToggleStateIcons>();
            icons.toggle = toggle;
            icons.onIcon = Icon(face, "On Icon", "OPTION_ON", On).sceneObject;
            icons.offIcon = Icon(face, "Off Icon", "OPTION_OFF", Off).sceneObject;
        }

        /// <summary>Reminders on or off, opened by the options' reminders button; closing it refreshes the options' icons.</summary>
        public static NotificationSettingsDialog NotificationSettings(RectTransform canvas, OptionsDialog options, Button opener)
        {
            RectTransform panel = Dialog(canvas, "Notification Settings Dialog", new Vector2(480, 320), "NOTIFICATION_SETTINGS_TITLE");
            SceneObject root = panel.parent!.sceneObject;
            // The root is still hidden, so the fields set below are filled before the dialog first
            // shows.
            var dialog = root.AddComponent<NotificationSettingsDialog>();

            Image background = FlatFace(panel, "Allow Reminders", "NOTIFICATION_ALLOW", new Vector2(400, 56), 24, Face);
            SceneObject toggleObject = background.rectTransform.parent!.sceneObject;
            // There is no column in this dialog, so the row is placed by hand, 115 units below the
            // panel's top edge.
            Place(toggleObject.GetComponent<RectTransform>()!, new Vector2(0.5f, 1f), new Vector2(400, 56), new Vector2(0f, -115f));
            var toggle = toggleObject.AddComponent<Toggle>();
            toggle.targetGraphic = background;
            OnOffIcons(toggle);
            dialog.toggleAllow = toggle;

            var label = Localise(Label(panel, "Authorize Label", "", 20, Ink, TextAnchor.MiddleCenter), "NOTIFICATION_ON_LABEL");
            Place(label.rectTransform, new Vector2(0.5f, 1f), new Vector2(420, 60), new Vector2(0f, -180f));
            label.enableWordWrapping = true;
            dialog.authorizeLabel = label.sceneObject;

            Button close = Button(panel, "Close", "BUTTON_CLOSE", new Vector2(200, 56), 24, Face);
            Place(close.rectTransform, new Vector2(0.5f, 0f), new Vector2(200, 56), new Vector2(0f, 45f));
            close.onClick.AddListener(dialog.ToggleVisibility);

            MenuNavigation.Fit(root, panel, toggle, new Vector2(412, 68));
            // Adds to the listeners the opener already has; a button from Options keeps its own
            // toggle handler as well.
            opener.onClick.AddListener(dialog.ShowDialog);
            // the monitor reuses these events for the dialog's place in the stack
            root.AddComponent<SceneObjectEnableEvents>().Disabled += _ => options.UpdateControls();
            return dialog;
        }

        /// <summary>The one-time question about reminders; the platform never lets it show here.</summary>
        public static NotificationRequestDialog NotificationRequest(RectTransform canvas)
        {
            RectTransform panel = Dialog(canvas, "Notification Request Dialog", new Vector2(520, 300), "NOTIFICATION_REQUEST_TITLE");
            SceneObject root = panel.parent!.sceneObject;
            var dialog = root.AddComponent<NotificationRequestDialog>();
            var text = Localise(Label(panel, "Body", "", 22, Ink, TextAnchor.MiddleCenter), "NOTIFICATION_REQUEST_BODY");
            Place(text.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(460, 100), new Vector2(0f, 10f));
            text.enableWordWrapping = true;
            Button yes = Button(panel, "Accept", "BUTTON_YES", new Vector2(180, 56), 24, On);
            // The centres lie 105 either side of the middle and each button is 180 wide, so the
            // inner edges are at -15 and 15, a gap of 30.
            Place(yes.rectTransform, new Vector2(0.5f, 0f), new Vector2(180, 56), new Vector2(-105f, 50f));
            yes.onClick.AddListener(dialog.Accept);
            Button no = Button(panel, "Deny", "BUTTON_NO", new Vector2(180, 56), 24, Off);
            Place(no.rectTransform, new Vector2(0.5f, 0f), new Vector2(180, 56), new Vector2(105f, 50f));
            no.onClick.AddListener(dialog.Deny);
            MenuNavigation.Fit(root, panel, yes, new Vector2(192, 68));
            return dialog;
        }

        /// <summary>
        /// Returns the hidden root. Showing it is left to whoever receives it from Options.
        /// </summary>
        static SceneObject QuitConfirmation(RectTransform canvas)
        {
            RectTransform panel = Dialog(canvas, "Quit Confirmation Dialog", new Vector2(460, 240), "MENU_QUIT_CONFIRM");
            SceneObject root = panel.parent!.sceneObject;
            // Yes wears the red of Off because it ends the game; No has the ordinary face.
            Button yes = Button(panel, "Yes", "BUTTON_YES", new Vector2(180, 60), 26, Off);
            Place(yes.rectTransform, new Vector2(0.5f, 0f), new Vector2(180, 60), new Vector2(-105f, 60f));
            yes.onClick.AddListener(MainMenuManager.QuitGame);
            Button no = Button(panel, "No", "BUTTON_NO", new Vector2(180, 60), 26, Face);
            Place(no.rectTransform, new Vector2(0.5f, 0f), new Vector2(180, 60), new Vector2(105f, 60f));
            // Only hides the dialog, so the same objects serve the next time it is opened.
            no.onClick.AddListener(() => root.SetActive(false));
            // leaving is the careful choice: No is picked first
            MenuNavigation.Fit(root, panel, no, new Vector2(192, 72));
            return root;
        }

        public static SceneObject GameCenterFail(RectTransform canvas)
        {
            RectTransform panel = Dialog(canvas, "Game Center Fail Dialog", new Vector2(520, 300), "GAME_CENTER_FAIL");
            SceneObject root = panel.parent!.sceneObject;
            root.SetActive(false);
            var dialog = root.AddComponent<GameCenterFailDialog>();
            Image background = FlatFace(panel, "Dont Show Again", "GAME_CENTER_DONT_SHOW", new Vector2(420, 52), 20, MainMenuScene.Face);
            SceneObject toggleObject = background.rectTransform.parent!.sceneObject;
            toggleObject.AddComponent<HorizontalLayoutGroup>().childForceExpandWidth = false;
            var toggle = toggleObject.AddComponent<Toggle>();
            toggle.targetGraphic = background;
            // A toggle shows its graphic only while it is on, so a single icon is enough here: it
            // disappears when the toggle is off, with no ToggleStateIcons needed.
            toggle.graphic = Icon(toggleObject.GetComponent<RectTransform>()!, "On Icon", "OPTION_ON", On);
            // The handler is static and takes the toggle itself, so the new value that the event
            // passes is ignored.
            toggle.onValueChanged.AddListener(_ => GameCenterFailDialog.OnToggleShowMessage(toggle));
            Button ok = Button(panel, "Ok", "BUTTON_OK", new Vector2(180, 56), 26, Face);
            Place(ok.rectTransform, new Vector2(0.5f, 0f), new Vector2(180, 56), new Vector2(0f, 50f));
            ok.onClick.AddListener(dialog.OnOk);
            MenuNavigation.Fit(root, panel, ok, new Vector2(192, 68));
            return root;
        }

        /// <summary>
        /// The language dialog: a row per language, each written in its own script, the current one ticked and
        /// focused; arrows move between rows, Return picks one, Escape or Tab closes.
        /// </summary>
        public static LanguageSelectDialog Language(RectTransform canvas)
        {
            RectTransform panel = Dialog(canvas, "Language Dialog", new Vector2(460, 420), "LANGUAGE_HEADER");
            SceneObject root = panel.parent!.sceneObject;
            var dialog = root.AddComponent<LanguageSelectDialog>();
            // the dialog writes its header itself, in the chosen language's font
            TextLabel header = panel.Find("Title/Text")!.GetComponent<TextLabel>()!;
            // The lookup succeeds only because the dialog was given a title key: Localise adds no
            // component for an empty one.
            header.GetComponent<LocalisedRichTextUi>()!.dontLocaliseText = true;
            dialog.headerText = header;

            RectTransform rows = Column(panel, 90f);
            dialog.languageItemHolder = rows;
            var group = rows.sceneObject.AddComponent<ToggleGroup>();
            dialog.languageToggleGroup = group;
            // The template sits inside the holder but is inactive, so the layout group leaves no
            // space for it.
            dialog.languageItemTemplate = LanguageRow(rows);
            // The codes must match those in LocalisationContent. Three rows take 3 x 60 + 2 x 12 =
            // 204 units and end 294 below the panel's top; a fourth would end at 366 and run into
            // the Close button, so it needs a taller panel.
            dialog.languageCodeAndName = new LanguageCodeAndName?[]
            {
                new() { language = "en", languageNameKey = "LANGUAGE_NAME_EN", font = FontRegistry.Get(LocalisationContent.LatinArabicFontName) },
                new() { language = "chinese", languageNameKey = "LANGUAGE_NAME_ZH", font = FontRegistry.Get(LocalisationContent.CjkFontName) },
                new() { language = "arabic", languageNameKey = "LANGUAGE_NAME_AR", font = FontRegistry.Get(LocalisationContent.LatinArabicFontName) },
            };

            Button close = Button(panel, "Close", "BUTTON_CLOSE", new Vector2(200, 56), 24, MainMenuScene.Face);
            Place(close.rectTransform, new Vector2(0.5f, 0f), new Vector2(200, 56), new Vector2(0f, 50f));
            close.onClick.AddListener(dialog.ToggleVisibility);
            dialog.closeButton = close;
            // the dialog focuses the current language itself when it opens
            MenuNavigation.Fit(root, panel, null, new Vector2(392, 72));
            return dialog;
        }

        // a row: a tick box at the reading side's start and the language's name after it; the template stays hidden
        static LanguageItem LanguageRow(RectTransform rows)
        {
            // The empty key leaves the face's own two captions blank; the name goes into the
            // separate label made below.
            Image face = FlatFace(rows, "Language Item", "", new Vector2(380, 60), 26, MainMenuScene.Face);
            SceneObject row = face.rectTransform.parent!.sceneObject;
            RectTransform rowRect = row.GetComponent<RectTransform>()!;
            var toggle = row.AddComponent<Toggle>();
            toggle.targetGraphic = face;
            // A copy again, so it has to be assigned back. The pressed tint is not touched and
            // keeps its default.
            ColorBlock colors = toggle.colors;
            colors.highlightedColor = new Color(1.2f, 1.2f, 1.2f, 1f);
            colors.selectedColor = new Color(1.3f, 1.25f, 0.85f, 1f);
            toggle.colors = colors;

            var box = Rect(rowRect, "Background", new Vector2(0.5f, 0.5f), new Vector2(38, 38), new Vector2(-150f, 0f));
            var boxImage = box.sceneObject.AddComponent<Image>();
            boxImage.color = Outline;
            boxImage.raycastTarget = false;
            // 24 inside 38 leaves a rim of 7 units, so an unticked row still shows an empty box.
            var tick = Rect(box, "Checkmark", new Vector2(0.5f, 0.5f), new Vector2(24, 24), Vector2.zero);
            var tickImage = tick.sceneObject.AddComponent<Image>();
            tickImage.color = On;
            tickImage.raycastTarget = false;
            // The toggle shows and hides the tick alone; the box behind it stays visible.
            toggle.graphic = tickImage;

            TextLabel label = Label(rowRect, "Label", "", 28, Ink, TextAnchor.MiddleLeft);
            // The label spans -100 to 160 from the row's centre and the box -169 to -131, a gap of
            // 31 between them.
            Place(label.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(260, 50), new Vector2(30f, 0f));
            label.fontStyle = FontStyle.Bold;
            // the dialog writes the name; the label keeps the font the dialog gives it
            var localised = label.sceneObject.AddComponent<LocalisedRichTextUi>();
            localised.dontLocaliseText = true;
            localised.dontLocaliseFont = true;

            var item = row.AddComponent<LanguageItem>();
            item.toggle = toggle;
            item.label = label;
            item.localisedText = localised;
            item.background = box;
            // mirrored for right-to-left: the tick box goes to the right, the name ends against it
            item.arabicBackgroundX = 150f;
            // The mirrored label spans -160 to 100 and the mirrored box 131 to 169, which keeps
            // the gap of 31. A change to the left-to-right positions has to be repeated here with
            // the sign turned.
            item.arabicLabelX = -30f;
            item.arabicLabelAlignment = TextAnchor.MiddleRight;
            // A copy of an inactive object is inactive too, so each copy has to be switched on
            // before it shows.
            row.SetActive(false);
            return item;
        }

        /// <summary>The main panel's language button: a globe and the current language's own name.</summary>
        public static Button LanguageButton(RectTransform parent)
        {
            Button button = Button(parent, "Language", "LANGUAGE_NAME", new Vector2(220, 56), 24, MainMenuScene.PlayFace);
            // Finds by name the face that FlatFace made. Shadow and text are both its children, so
            // they are narrowed by the same 44 units and the shadow keeps its offset.
            RectTransform face = button.rectTransform.Find("Face")!.GetComponent<RectTransform>()!;
            // the caption keeps the light ink of the other buttons: the face takes each page's colour, dark ones too
            foreach (TextLabel caption in face.GetComponentsInChildren<TextLabel>())
                caption.rectTransform.offsetMin += new Vector2(44f, 0f);
            // The face is 214 wide, so its left edge is at -107; a globe of 36 centred on -78
            // begins 11 units inside it.
            Globe(face, new Vector2(-78f, 0f), 36f);
            return button;
        }

        // a globe drawn from rings: the outline, a meridian and the equator
        static void Globe(RectTransform parent, Vector2 at, float size)
        {
            // The parts are drawn in the order they are made: sphere, meridian, equator. At size
            // 36 the meridian is 16.2 wide and the equator 32, so the line stops 2 units short of
            // the sphere's rect at each end.
            var globe = Rect(parent, "Globe", new Vector2(0.5f, 0.5f), new Vector2(size, size), at);
            Ring(globe, "Sphere", new Vector2(size, size), new Color(0.3f, 0.62f, 0.9f, 1f));
            Ring(globe, "Meridian", new Vector2(size * 0.45f, size), new Color(0.55f, 0.82f, 1f, 1f));
            var equator = Rect(globe, "Equator", new Vector2(0.5f, 0.5f), new Vector2(size - 4f, 3f), Vector2.zero);
            var line = equator.sceneObject.AddComponent<Image>();
            line.color = Outline;
            line.raycastTarget = false;
        }

        static void Ring(RectTransform parent, string name, Vector2 size, Color colour)
        {
            // The sprite is a circle, and a size that is not square squeezes it into an ellipse;
            // this is how the meridian is made.
            var rt = Rect(parent, name, new Vector2(0.5f, 0.5f), size, Vector2.zero);
            var image = rt.sceneObject.AddComponent<Image>();
            image.sprite = ProceduralSprites.Get(ProceduralSprites.Names.OutlinedCircle);
            image.color = colour;
            image.raycastTarget = false;
        }

        /// <summary>The message box, on a canvas of its own so it can outlive the menu.</summary>
        public static void Message()
        {
            RectTransform canvas = MainMenuScene.Canvas("Message Canvas", 40);
            // The whole canvas is off during the build, so the root can be switched on below
            // without waking MessageDialog before its text label is set.
            canvas.sceneObject.SetActive(false);
            RectTransform panel = Dialog(canvas, "Message Dialog", new Vector2(560, 220), "");
            SceneObject root = panel.parent!.sceneObject;
            // A plain label without a localiser: the dialog component writes the message into it.
            var text = Label(panel, "Message Text", "", 24, Ink, TextAnchor.MiddleCenter);
            Place(text.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(500, 120), new Vector2(0f, -10f));
            text.enableWordWrapping = true;
            var dialog = root.AddComponent<MessageDialog>();
            dialog.messageText = text;
            // Dialog left the root hidden. It is switched on while the canvas is still off, so the
            // next line wakes everything together.
            root.SetActive(true);
            canvas.sceneObject.SetActive(true);
        }

        /// <summary>The challenge cards that slide in on the challenges page.</summary>
        public static ChallengesDialog Challenges(RectTransform canvas) => Progression.ChallengeCardTemplates.Dialog(canvas);
    }
}
