/*
 * Builds the custom cup dialog, the achievements dialog and the award popup in code, and registers
 * the achievement records. Each dialog method creates its panel, attaches the dialog component to
 * the outline object around it, fills in the component's references and wires the buttons.
 * Repeated rows are built once as inactive templates inside the container they belong to. The
 * popup is separate: it has its own canvas and an animator whose states slide it in and out.
 * RegisterAchievements derives ids and text keys from the Achievement enum.
 */
using Engine;
using Engine.UI;
using Game.Frontend;
using Platform.Achievements;
using static Game.Content.Frontend.MainMenuScene;
using static Game.Content.Spine.ScoreboardTemplate;

namespace Game.Content.Frontend
{
    /// <summary>The custom cup dialog, the achievements list beside the options, and the award popup.</summary>
    public static class CustomAndAchievementDialogs
    {
        static readonly Color Tick = new(0.35f, 0.8f, 0.4f, 1f);
        static readonly Color Lock = new(0.55f, 0.55f, 0.6f, 1f);

        /// <summary>Two columns of modifier toggles, then Apply (which keeps the choice) and Close.</summary>
        public static CustomGameDialog CustomGame(RectTransform canvas)
        {
            RectTransform panel = MainMenuDialogs.Dialog(canvas, "Custom Game Dialog", new Vector2(640, 640), "CUSTOM_GAME_TITLE");
            // Dialog returns the inner panel; its parent is the outline object, and that is what
            // gets shown and hidden, so the component goes there too.
            SceneObject root = panel.parent!.sceneObject;
            var dialog = root.AddComponent<CustomGameDialog>();

            var grid = Rect(panel, "Toggles", new Vector2(0.5f, 1f), new Vector2(600, 460), new Vector2(0f, -310f));
            var layout = grid.sceneObject.AddComponent<GridLayoutGroup>();
            // Two cells of 292 and a gap of 12 take 596 of the 600 width. Rows repeat every 46, so
            // ten fit in the 460 height (454 used), which makes room for twenty modifiers.
            layout.cellSize = new Vector2(292, 40);
            layout.spacing = new Vector2(12, 6);
            layout.constraint = GridConstraint.FixedColumnCount;
            layout.constraintCount = 2;
            dialog.toggleContainer = grid;
            // Built inside the grid so that copies share its layout; being inactive, the template
            // itself takes up no cell.
            dialog.gameModifierToggleTemplate = ToggleRow(grid);

            Button apply = MainMenuDialogs.Button(panel, "Apply", "BUTTON_APPLY", new Vector2(200, 56), 24, Tick);
            Place(apply.rectTransform, new Vector2(0.5f, 0f), new Vector2(200, 56), new Vector2(-110f, 45f));
            apply.onClick.AddListener(() =>
            {
                // The choice is applied before the dialog is hidden. Close below only hides, so
                // toggles changed since the last Apply are not passed on by it.
                dialog.ApplyCustomSettings();
                root.SetActive(false);
            });
            Button close = MainMenuDialogs.Button(panel, "Close", "BUTTON_CLOSE", new Vector2(200, 56), 24, Face);
            Place(close.rectTransform, new Vector2(0.5f, 0f), new Vector2(200, 56), new Vector2(110f, 45f));
            close.onClick.AddListener(() => root.SetActive(false));
            // The selection marker is 12 larger each way than a 292 by 40 toggle row. If the cell
            // size changes, this has to follow.
            MenuNavigation.Fit(root, panel, apply, new Vector2(304, 52));
            return dialog;
        }

        // a tick box, the modifier's name and a padlock shown on locked rows; the template stays hidden
        static GameModifierToggle ToggleRow(RectTransform grid)
        {
            // FlatFace returns the inner face, and its parent is the row. The toggle goes on the
            // row but uses the face as its target graphic, so the face shows the hover and press
            // tints.
            Image face = MainMenuDialogs.FlatFace(grid, "Game Modifier Toggle", "", new Vector2(292, 40), 20, Face);
            SceneObject row = face.rectTransform.parent!.sceneObject;
            RectTransform rowRect = row.GetComponent<RectTransform>()!;
            var toggle = row.AddComponent<Toggle>();
            toggle.targetGraphic = face;

            var box = Rect(rowRect, "Background", new Vector2(0f, 0.5f), new Vector2(28, 28), new Vector2(24f, 0f));
            var boxImage = box.sceneObject.AddComponent<Image>();
            boxImage.color = Outline;
            // The box, tick and padlock ignore raycasts so that a click on any of them reaches the
            // row and flips the toggle.
            boxImage.raycastTarget = false;
            var tick = Rect(box, "Checkmark", new Vector2(0.5f, 0.5f), new Vector2(18, 18), Vector2.zero);
            var tickImage = tick.sceneObject.AddComponent<Image>();
            tickImage.color = Tick;
            tickImage.raycastTarget = false;
            // The toggle shows this graphic while it is on and hides it while off, so no other
            // code has to switch the tick.
            toggle.graphic = tickImage;

            TextLabel label = Label(rowRect, "Label", "", 20, Ink, TextAnchor.MiddleLeft);
            // Across the 292 wide row the box ends at 38, the label runs from 48 to 248 and the
            // padlock starts at 257. A wider label would run under the padlock.
            Place(label.rectTransform, new Vector2(0f, 0.5f), new Vector2(200, 34), new Vector2(148f, 0f));
            label.fontStyle = FontStyle.Bold;
            // the dialog writes the text; the label only follows the language's font
            label.sceneObject.AddComponent<LocalisedRichTextUi>().dontLocaliseText = true;

            var padlock = Rect(rowRect, "Lock Icon", new Vector2(1f, 0.5f), new Vector2(22, 26), new Vector2(-24f, -2f));
            var lockImage = padlock.sceneObject.AddComponent<Image>();
            lockImage.sprite = ProceduralSprites.Get(ProceduralSprites.Names.RoundedRect);
            lockImage.color = Lock;
            lockImage.raycastTarget = false;
            // Centred 4 above the body's top edge, the 16 high ring stands out by 12 and overlaps
            // the body by 4, so the two shapes read as one padlock.
            var shackle = Rect(padlock, "Shackle", new Vector2(0.5f, 1f), new Vector2(16, 16), new Vector2(0f, 4f));
            var shackleImage = shackle.sceneObject.AddComponent<Image>();
            shackleImage.sprite = ProceduralSprites.Get(ProceduralSprites.Names.OutlinedCircle);
            shackleImage.color = Lock;
            shackleImage.raycastTarget = false;
            shackle.SetAsFirstSibling();

            var item = row.AddComponent<GameModifierToggle>();
            // The dialog reaches a row's parts through these two references, so a copy of the
            // template can be filled in without searching its children.
            item.label = label;
            item.lockIcon = lockImage;
            row.SetActive(false);
            return item;
        }

        /// <summary>The world-cup page's Custom button, on the panel while that page is chosen.</summary>
        public static Button CustomButton(RectTransform buttons, CustomGameDialog dialog)
        {
            Button button = MainMenuDialogs.Button(buttons, "Custom", "MENU_CUSTOM", new Vector2(190, 56), 26, Face);
            Place(button.rectTransform, new Vector2(0.5f, 0f), new Vector2(190, 56), new Vector2(270f, 104f));
            // Only opens the dialog; hiding it again is left to the dialog's own Apply and Close.
            // The button is returned so that the caller can show it along with its page.
            button.onClick.AddListener(() => dialog.sceneObject.SetActive(true));
            return button;
        }

        /// <summary>The achievements list, shown in the options' place; the options get a button that opens it.</summary>
        public static AchievementsDialog Achievements(RectTransform canvas, OptionsDialog options, Button opener)
        {
            RectTransform panel = MainMenuDialogs.Dialog(canvas, "Achievements Dialog", new Vector2(560, 560), "MENU_ACHIEVEMENTS");
            SceneObject root = panel.parent!.sceneObject;
            var dialog = root.AddComponent<AchievementsDialog>();
            // The dialog needs the options dialog because the two share one place on screen and
            // swap with each other.
            dialog.optionsDialog = options;

            RectTransform rows = MainMenuDialogs.Column(panel, 90f);
            dialog.achievementHolder = rows;
            // Both row templates live in the column they are copied into and are inactive, so they
            // take no space until a copy is activated.
            dialog.itemTemplate = ItemRow(rows);
            dialog.unavailableTemplate = UnavailableRow(rows);

            // Sibling order matters here: made after the rows, the blocker covers them and takes
            // their clicks while it is active; the Close button is made later still, so it stays
            // on top and usable during loading.
            var blocker = Rect(panel, "Loading Blocker", new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
            Stretch(blocker);
            blocker.sceneObject.AddComponent<Image>().color = Panel;
            var loading = MainMenuDialogs.Localise(Label(blocker, "Loading", "", 26, Ink, TextAnchor.MiddleCenter), "ACHIEVEMENTS_LOADING");
            Stretch(loading.rectTransform);
            // Starts hidden; the dialog switches it through the reference set below.
            blocker.sceneObject.SetActive(false);
            dialog.loadingBlocker = blocker.sceneObject;

            Button close = MainMenuDialogs.Button(panel, "Close", "BUTTON_CLOSE", new Vector2(200, 56), 24, Face);
            Place(close.rectTransform, new Vector2(0.5f, 0f), new Vector2(200, 56), new Vector2(0f, 45f));
            // Close and the opener call the same method, so which way it goes depends on the
            // dialog's current state and not on the button pressed.
            close.onClick.AddListener(dialog.ToggleVisibility);

            opener.onClick.AddListener(dialog.ToggleVisibility);
            // Here the marker is fitted to the Close button, 200 by 56 plus 12 each way.
            MenuNavigation.Fit(root, panel, close, new Vector2(212, 68));
            return dialog;
        }

        // a medal tinted earned or not, and the description beside it
        static AchievementItem ItemRow(RectTransform rows)
        {
            var rt = Rect(rows, "Achievement Item", new Vector2(0.5f, 0.5f), new Vector2(500, 64), Vector2.zero);
            // The column reads the row's height from this element, so it has to match the 64 in
            // the size above or rows would overlap or leave gaps.
            rt.sceneObject.AddComponent<LayoutElement>().preferredHeight = 64;
            var back = rt.sceneObject.AddComponent<Image>();
            back.color = new Color(1f, 1f, 1f, 0.06f);
            back.raycastTarget = false;
            var medal = Rect(rt, "Medal", new Vector2(0f, 0.5f), new Vector2(44, 44), new Vector2(34f, 0f));
            var medalImage = medal.sceneObject.AddComponent<Image>();
            medalImage.sprite = ProceduralSprites.Get(ProceduralSprites.Names.OutlinedCircle);
            medalImage.raycastTarget = false;
            TextLabel text = Label(rt, "Description", "", 20, Ink, TextAnchor.MiddleLeft);
            // The text runs from 70 to 490 in the 500 wide row, clear of the medal, which ends at
            // 56. Long descriptions wrap within the 58 height.
            Place(text.rectTransform, new Vector2(0f, 0.5f), new Vector2(420, 58), new Vector2(280f, 0f));
            text.enableWordWrapping = true;
            text.sceneObject.AddComponent<LocalisedRichTextUi>().dontLocaliseText = true;
            text.sceneObject.AddComponent<RightToLeftAlignment>();

            var item = rt.sceneObject.AddComponent<AchievementItem>();
            // The item takes arrays of labels and images; this layout has one of each.
            item.descriptionLabels = new TextLabel?[] { text };
            item.achievementImages = new Image?[] { medalImage };
            rt.sceneObject.SetActive(false);
            return item;
        }

        /// <summary>
        /// Shown in place of the achievement rows. Its text is fixed and localised here, so it
        /// needs no item component and the bare object is returned.
        /// </summary>
        static SceneObject UnavailableRow(RectTransform rows)
        {
            var rt = Rect(rows, "Unavailable", new Vector2(0.5f, 0.5f), new Vector2(500, 80), Vector2.zero);
            rt.sceneObject.AddComponent<LayoutElement>().preferredHeight = 80;
            var text = MainMenuDialogs.Localise(Label(rt, "Text", "", 22, Ink, TextAnchor.MiddleCenter), "ACHIEVEMENTS_UNAVAILABLE");
            Stretch(text.rectTransform);
            text.enableWordWrapping = true;
            rt.sceneObject.SetActive(false);
            return rt.sceneObject;
        }

        const string PopupName = "Achievement Popup Canvas";
        /// <summary>
        /// Offsets of the banner's centre from the top edge of the canvas. With a height of 90, 110
        /// leaves its lower edge 65 above the screen, and -60 puts its upper edge 15 below the top.
        /// </summary>
        const float PopupHiddenY = 110f, PopupShownY = -60f;

        /// <summary>The award banner on a canvas of its own; one per run, since it outlives the menu.</summary>
        public static void Popup()
        {
            // The search includes inactive objects, so a popup that is currently switched off
            // still counts and no second one is made.
            if (EngineObject.FindObjectOfType<AchievementPopup>(true)) return;
            RectTransform canvas = MainMenuScene.Canvas(PopupName, 50);
            // The object's name is the path the clips in Slide animate; renaming one without the
            // other would leave the banner stuck off screen.
            var banner = Rect(canvas, "Achievement Popup", new Vector2(0.5f, 1f), new Vector2(520, 90), new Vector2(0f, PopupHiddenY));
            banner.sceneObject.AddComponent<Image>().color = Panel;
            TextLabel text = Label(banner, "Description", "", 22, Ink, TextAnchor.MiddleCenter);
            Stretch(text.rectTransform);
            text.enableWordWrapping = true;
            var popup = canvas.sceneObject.AddComponent<AchievementPopup>();
            popup.descriptionLabel = text;
            // The animator sits on the canvas, the banner's parent, because clip paths are
            // resolved from the animator's own object.
            var animator = canvas.sceneObject.AddComponent<Animator>();
            animator.runtimeAnimatorController = PopupController();
            popup.animator = animator;
        }

        // off screen until shown; drops in, waits, goes back up, and the off-screen state frees the popup
        static AnimatorController PopupController()
        {
            var controller = new AnimatorController(PopupName);
            // The trigger's name is used again in the transition below and has to match it
            // exactly.
            controller.AddParameter("show", AnimatorControllerParameterType.Trigger);
            // A short constant clip that holds the banner at its hidden height, so this state also
            // sets the position instead of leaving it where the last slide ended.
            AnimatorState offscreen = controller.AddState("Offscreen", Slide("Offscreen", AnimationCurve.Constant(0f, 0.1f, PopupHiddenY)));
            offscreen.AddBehaviour<AchievementPopupOffscreenBehaviour>();
            // Takes 0.35 seconds to drop in, rests for 2.5 and takes 0.35 to go back, 3.2 in all.
            // It starts and ends at the hidden height, so neither change of state makes the banner
            // jump.
            AnimatorState show = controller.AddState("Show", Slide("Show", new AnimationCurve(
                new Keyframe(0f, PopupHiddenY), new Keyframe(0.35f, PopupShownY), new Keyframe(2.85f, PopupShownY), new Keyframe(3.2f, PopupHiddenY))));
            // Starting off screen keeps the banner out of sight until the trigger is set.
            controller.defaultState = offscreen;
            offscreen.AddTransition(show).OnTrigger("show");
            // Exit time is a fraction of the clip, so 1 lets the whole 3.2 second slide play
            // before the state returns to off screen.
            show.AddTransition(offscreen).ExitTime(1f);
            return controller;
        }

        /// <summary>
        /// Animates only the vertical offset, so the banner's horizontal place and its size stay as
        /// Popup set them.
        /// </summary>
        static AnimationClip Slide(string name, AnimationCurve y) =>
            new AnimationClip(name).SetCurve("Achievement Popup", typeof(RectTransform), "anchoredPosition.y", y);

        /// <summary>The game's descriptions of its achievements and the platform's own records of them.</summary>
        public static void RegisterAchievements()
        {
            // Walks the enum itself, so a new achievement is registered without being listed here,
            // but it still needs its own arms in DescriptionKey and PlatformText.
            foreach (Achievement achievement in System.Enum.GetValues<Achievement>())
            {
                string id = AchievementManager.AchievementToId(achievement);
                string key = DescriptionKey(achievement);
                // Keeps a second call from registering the same resource twice. The lambda
                // captures this pass's id, key and achievement, so each record is built with its
                // own values. The platform description below is outside the check and is handed
                // over on each call.
                if (!Resources.IsRegistered(AchievementInfo.Folder + id))
                    Resources.Register(AchievementInfo.Folder + id, () => new AchievementInfo
                    {
                        name = id, achievement = achievement, titleKey = TitleKey(achievement), descriptionKey = key,
                    });
                SocialPlatform.Service.RegisterDescription(new AchievementDescription(id, id, PlatformText(achievement), PlatformText(achievement)));
            }
        }

        /// <summary>
        /// Derived from the description key so the pair cannot drift apart: ACHIEVEMENT_BIRDIE_DESC
        /// gives ACHIEVEMENT_BIRDIE_TITLE. A key without _DESC would come back unchanged and serve
        /// as both title and description.
        /// </summary>
        static string TitleKey(Achievement a) => DescriptionKey(a).Replace("_DESC", "_TITLE", System.StringComparison.Ordinal);

        /// <summary>
        /// The last arm is the default, so an enum value with no arm of its own also gets the human
        /// evolution text instead of an error.
        /// </summary>
        static string DescriptionKey(Achievement a) => a switch
        {
            Achievement.Hattrick => "ACHIEVEMENT_HATTRICK_DESC",
            Achievement.Birdie => "ACHIEVEMENT_BIRDIE_DESC",
            Achievement.TestMatch => "ACHIEVEMENT_TEST_MATCH_DESC",
            Achievement.TwelfthMan => "ACHIEVEMENT_TWELFTH_MAN_DESC",
            _ => "ACHIEVEMENT_HUMAN_EVOLUTION_DESC",
        };

        // the platform's record reads in English, as its store page would
        static string PlatformText(Achievement a) => a switch
        {
            Achievement.Hattrick => "Take three wickets in a row.",
            Achievement.Birdie => "Win a game of royal badminton.",
            Achievement.TestMatch => "Play a whole world cup.",
            Achievement.TwelfthMan => "Win a round with a crowd on your side.",
            _ => "Finish a match of ultra cricket.",
        };
    }
}
