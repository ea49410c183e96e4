using Engine;
using Engine.UI;
using Game.Content.Sounds;
using Platform.Localisation;
using static Game.Content.Spine.ScoreboardTemplate;

namespace Game.Content.Frontend
{
    /// <summary>
    /// The HUD every match scene carries: the pause button, the pause dialog (resume, restart, main menu, the
    /// sound and commentary mutes), the leave-the-match confirmation, and during a warm-up the end-warm-up
    /// button with its confirmation. Spawn it after the scene's rules, so a warm-up is already known.
    /// </summary>
    public static class HudTemplate
    {
        public const string HudName = "InGameUI";
        public const string PauseButtonName = "Pause Button";
        public const string PauseDialogName = "Pause Dialog";
        public const string QuitDialogName = "Confirm Quit Dialog";
        public const string EndWarmupButtonName = "End Warmup Button";
        public const string EndWarmupDialogName = "End Warmup Dialog";

        static readonly Color On = new(0.35f, 0.8f, 0.4f, 1f);
        static readonly Color Off = new(0.8f, 0.3f, 0.28f, 1f);
        static readonly Color Face = new(0.22f, 0.42f, 0.72f, 1f);

        static string T(string key) => Localization.GetOrKey(key);

        /// <summary>The HUD's look: a deep night-blue panel with pitch-green buttons.</summary>
        public static UIStyle Style => s_style ??= UIStyles.Colours("HUD", new Color(0.1f, 0.13f, 0.22f, 0.96f), new Color(0.24f, 0.55f, 0.34f, 1f));
        static UIStyle? s_style;

        public static InGameUI Spawn()
        {
            if (!EventSystem.current) new SceneObject("EventSystem").AddComponent<EventSystem>();
            // the mutes need the music manager, which lasts the run once made
            _ = Sound.MusicVoice;
            OnScreenButtonTemplate.Ensure();

            RectTransform canvas = MainMenuScene.Canvas("HUD Canvas", 30);
            var hudObject = new SceneObject(HudName);
            hudObject.SetActive(false);
            var hudRect = hudObject.AddComponent<RectTransform>();
            hudRect.SetParent(canvas, false);
            Stretch(hudRect);
            var hud = hudObject.AddComponent<InGameUI>();
            var sounds = hudObject.AddComponent<UISoundController>();
            sounds.selectButtonSound = SoundLibrary.Get("ui_click");
            hud.settingsDialogStyle = Style;

            Button pause = MainMenuDialogs.Button(hudRect, PauseButtonName, "II", new Vector2(72, 64), 34, Face);
            Place(pause.rectTransform, new Vector2(0.5f, 1f), new Vector2(72, 64), new Vector2(0f, -44f));
            pause.onClick.AddListener(hud.TogglePauseDialog);
            hud.pauseButton = pause.sceneObject;

            // the dialogs dim everything, the on-screen button included
            RectTransform top = MainMenuScene.Canvas("Pause Canvas", 50);
            PauseDialog(top, hud);
            QuitDialog(top, hud);
            EndWarmup(hudRect, top, hud);

            hudObject.SetActive(true);
            return hud;
        }

        static void PauseDialog(RectTransform canvas, InGameUI hud)
        {
            RectTransform panel = Dialog(canvas, PauseDialogName, new Vector2(440, 410), T("HUD_PAUSED"));
            hud.pauseDialog = panel.parent!.sceneObject;
            RectTransform rows = Rows(panel);
            MainMenuDialogs.Button(rows, "Resume", T("HUD_RESUME"), new Vector2(360, 52), 26, Face).onClick.AddListener(hud.TogglePauseDialog);
            MainMenuDialogs.Button(rows, "Restart", T("HUD_RESTART"), new Vector2(360, 52), 26, Face).onClick.AddListener(hud.RestartGame);
            MainMenuDialogs.Button(rows, "Main Menu", T("HUD_MAIN_MENU"), new Vector2(360, 52), 26, Face).onClick.AddListener(() =>
            {
                if (hud.confirmQuitDialog) hud.confirmQuitDialog!.SetActive(true);
            });
            Button sound = Toggle(rows, "Sound", T("OPTION_SOUND"), out Image soundOn, out Image soundOff);
            sound.onClick.AddListener(() =>
            {
                hud.SetAudioMuted(!PlayerProfileManager.Instance.Profile.gameOptions.isAudioMuted);
                hud.OnToggleAudioMuted();
            });
            hud.audioMutedImage = soundOn;
            hud.audioUnmutedImage = soundOff;
            Button talk = Toggle(rows, "Commentary", T("OPTION_COMMENTARY"), out Image talkOn, out Image talkOff);
            talk.onClick.AddListener(() =>
            {
                hud.SetCommentaryMuted(!PlayerProfileManager.Instance.Profile.gameOptions.isCommentaryMuted);
                hud.OnToggleCommentatedMuted();
            });
            hud.commentaryMutedImage = talkOn;
            hud.commentaryUnmutedImage = talkOff;
        }

        static void QuitDialog(RectTransform canvas, InGameUI hud)
        {
            RectTransform panel = Dialog(canvas, QuitDialogName, new Vector2(440, 250), T("HUD_LEAVE_MATCH"));
            SceneObject root = panel.parent!.sceneObject;
            hud.confirmQuitDialog = root;
            YesNo(panel, hud.ExitToMainMenu, () => root.SetActive(false), out Button no);
            hud.confirmQuitDialogNoButton = no;
        }

        static void EndWarmup(RectTransform hudRect, RectTransform canvas, InGameUI hud)
        {
            Button end = MainMenuDialogs.Button(hudRect, EndWarmupButtonName, T("HUD_END_WARMUP"), new Vector2(240, 56), 22, new Color(0.98f, 0.74f, 0.2f, 1f));
            Place(end.rectTransform, new Vector2(1f, 0f), new Vector2(240, 56), new Vector2(-140f, 50f));
            end.onClick.AddListener(hud.ToggleEndWarmupConfirmationDialog);
            hud.endWarmupButton = end.sceneObject;
            // offered only while the warm-up is on
            end.sceneObject.SetActive(Globals.Instance.isWarmupGame);

            RectTransform panel = Dialog(canvas, EndWarmupDialogName, new Vector2(520, 250), T("HUD_END_WARMUP_CONFIRM"));
            hud.endWarmupConfirmationDialog = panel.parent!.sceneObject;
            YesNo(panel, hud.EndWarmupGame, hud.ToggleEndWarmupConfirmationDialog, out _);
        }

        static void YesNo(RectTransform panel, System.Action yes, System.Action no, out Button noButton)
        {
            Button yesButton = MainMenuDialogs.Button(panel, "Yes", T("BUTTON_YES"), new Vector2(170, 56), 26, On);
            Place(yesButton.rectTransform, new Vector2(0.5f, 0f), new Vector2(170, 56), new Vector2(100f, 56f));
            yesButton.onClick.AddListener(yes);
            noButton = MainMenuDialogs.Button(panel, "No", T("BUTTON_NO"), new Vector2(170, 56), 26, Off);
            Place(noButton.rectTransform, new Vector2(0.5f, 0f), new Vector2(170, 56), new Vector2(-100f, 56f));
            noButton.onClick.AddListener(no);
        }

        // a dimmed full-screen shade holding an outlined panel in the HUD's style
        static RectTransform Dialog(RectTransform canvas, string name, Vector2 size, string title)
        {
            var shade = Rect(canvas, name, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
            Stretch(shade);
            shade.sceneObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.5f);
            var border = Rect(shade, "Outline", new Vector2(0.5f, 0.5f), size + new Vector2(8f, 8f), Vector2.zero);
            border.sceneObject.AddComponent<Image>().color = MainMenuScene.Outline;
            var panel = Rect(shade, "Panel", new Vector2(0.5f, 0.5f), size, Vector2.zero);
            panel.sceneObject.AddComponent<Image>();
            var heading = Label(panel, "Title", title, 34, MainMenuScene.PlayFace, TextAnchor.MiddleCenter);
            Place(heading.rectTransform, new Vector2(0.5f, 1f), new Vector2(size.x - 30f, 56f), new Vector2(0f, -42f));
            heading.fontStyle = FontStyle.Bold;
            panel.sceneObject.AddComponent<StylableUI>().uiStyle = Style;
            shade.sceneObject.SetActive(false);
            return panel;
        }

        static RectTransform Rows(RectTransform panel)
        {
            var rows = Rect(panel, "Rows", new Vector2(0.5f, 1f), new Vector2(panel.sizeDelta.x - 60f, 10f), Vector2.zero);
            rows.pivot = new Vector2(0.5f, 1f);
            rows.anchoredPosition = new Vector2(0f, -84f);
            var column = rows.sceneObject.AddComponent<VerticalLayoutGroup>();
            column.spacing = 10;
            column.childForceExpandHeight = false;
            rows.sceneObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
            return rows;
        }

        // a mute button whose two icons swap; the first shows while the sound plays
        static Button Toggle(RectTransform rows, string name, string caption, out Image onIcon, out Image offIcon)
        {
            Button button = MainMenuDialogs.Button(rows, name, caption, new Vector2(360, 52), 24, Face);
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
            var label = Label(rt, "Text", text, 18, MainMenuScene.Ink, TextAnchor.MiddleCenter);
            Stretch(label.rectTransform);
            label.fontStyle = FontStyle.Bold;
            return image;
        }
    }
}
