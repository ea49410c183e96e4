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
        public const string ChallengesButtonName = "Challenges Button";

        static readonly Color Yes = new(0.35f, 0.8f, 0.4f, 1f);
        static readonly Color No = new(0.8f, 0.3f, 0.28f, 1f);
        static readonly Color Face = new(0.22f, 0.42f, 0.72f, 1f);

        /// <summary>The HUD's look: a deep night-blue panel with pitch-green buttons.</summary>
        public static UIStyle Style => s_style ??= UIStyles.Colours("HUD", new Color(0.1f, 0.13f, 0.22f, 0.96f), new Color(0.24f, 0.55f, 0.34f, 1f));
        static UIStyle? s_style;

        /// <summary>The confirmations: the HUD's panel, their Yes and No keep their own colours.</summary>
        public static UIStyle ConfirmStyle => s_confirmStyle ??= UIStyles.Colours("HUD Confirm", new Color(0.1f, 0.13f, 0.22f, 0.96f), null);
        static UIStyle? s_confirmStyle;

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
            // a scene built on its own (a test, a --scene run) still finds the menu's clicks
            StadiumSoundBanks.Register();
            sounds.selectButtonSound = SoundBanks.Load(StadiumSoundBanks.UISelect) as SoundManager.EffectSoundBank;
            CueSoundBanks.Fill(sounds);
            hud.settingsDialogStyle = Style;

            Button pause = MainMenuDialogs.Button(hudRect, PauseButtonName, "HUD_PAUSE_BUTTON", new Vector2(72, 64), 34, Face);
            Place(pause.rectTransform, new Vector2(0.5f, 1f), new Vector2(72, 64), new Vector2(0f, -44f));
            pause.onClick.AddListener(hud.TogglePauseDialog);
            hud.pauseButton = pause.sceneObject;

            // the challenge cards, on show only; the HUD copies the template at start
            Button challenges = MainMenuDialogs.Button(hudRect, ChallengesButtonName, "MODE_CHALLENGES", new Vector2(150, 48), 20, Face);
            Place(challenges.rectTransform, new Vector2(0.5f, 1f), new Vector2(150, 48), new Vector2(-130f, -44f));
            challenges.onClick.AddListener(hud.ToggleChallengesDialog);
            hud.challengesDialogTemplate = Progression.ChallengeCardTemplates.Dialog(canvas);

            // the dialogs dim everything, the on-screen button included
            RectTransform top = MainMenuScene.Canvas("Pause Canvas", 50);
            // the settings panel, reached with the developer tools on from a button in the corner
            hud.settingsDialogTemplate = Debug.SettingsDialogTemplate.Build(top);
            if (Debug.DeveloperTools.Enabled)
            {
                // beside the pause button, mirroring Challenges: the corners belong to the scoreboards
                Button settings = Debug.DebugUi.Button(hudRect, "DEBUG", new Vector2(130f, -26f), new Vector2(90, 36), 16, new Vector2(0.5f, 1f));
                settings.onClick.AddListener(hud.ToggleSettingsDialog);
            }
            UIAutoFocusSelector pauseFocus = PauseDialog(top, hud);
            QuitDialog(top, hud);
            EndWarmup(hudRect, top, hud);
            // the leave confirmation opens over the pause: the pause lets the selection go meanwhile
            pauseFocus.disableIfActive = new SceneObject?[] { hud.confirmQuitDialog };

            hudObject.SetActive(true);
            return hud;
        }

        static UIAutoFocusSelector PauseDialog(RectTransform canvas, InGameUI hud)
        {
            RectTransform panel = Dialog(canvas, PauseDialogName, new Vector2(440, 410), "HUD_PAUSED");
            hud.pauseDialog = panel.parent!.sceneObject;
            RectTransform rows = MainMenuDialogs.Column(panel, 84f);
            Button resume = MainMenuDialogs.Button(rows, "Resume", "HUD_RESUME", new Vector2(360, 52), 26, Face);
            resume.onClick.AddListener(hud.TogglePauseDialog);
            MainMenuDialogs.Button(rows, "Restart", "HUD_RESTART", new Vector2(360, 52), 26, Face).onClick.AddListener(hud.RestartGame);
            MainMenuDialogs.Button(rows, "Main Menu", "HUD_MAIN_MENU", new Vector2(360, 52), 26, Face).onClick.AddListener(() =>
            {
                if (hud.confirmQuitDialog) hud.confirmQuitDialog!.SetActive(true);
            });
            Button sound = MainMenuDialogs.Option(rows, "Sound", "OPTION_SOUND", out Image soundOn, out Image soundOff);
            sound.onClick.AddListener(() =>
            {
                hud.SetAudioMuted(!PlayerProfileManager.Instance.Profile.gameOptions.isAudioMuted);
                hud.OnToggleAudioMuted();
            });
            hud.audioMutedImage = soundOn;
            hud.audioUnmutedImage = soundOff;
            Button talk = MainMenuDialogs.Option(rows, "Commentary", "OPTION_COMMENTARY", out Image talkOn, out Image talkOff);
            talk.onClick.AddListener(() =>
            {
                hud.SetCommentaryMuted(!PlayerProfileManager.Instance.Profile.gameOptions.isCommentaryMuted);
                hud.OnToggleCommentatedMuted();
            });
            hud.commentaryMutedImage = talkOn;
            hud.commentaryUnmutedImage = talkOff;
            return MenuNavigation.Fit(hud.pauseDialog, panel, resume, new Vector2(372, 64));
        }

        static void QuitDialog(RectTransform canvas, InGameUI hud)
        {
            RectTransform panel = Dialog(canvas, QuitDialogName, new Vector2(440, 250), "HUD_LEAVE_MATCH", confirm: true);
            SceneObject root = panel.parent!.sceneObject;
            hud.confirmQuitDialog = root;
            // cancel takes back the leave at once, the way a confirmed No does
            hud.confirmQuitDialogNoButton = Selector(root, panel, hud.ExitToMainMenu, () => root.SetActive(false));
        }

        static void EndWarmup(RectTransform hudRect, RectTransform canvas, InGameUI hud)
        {
            Button end = MainMenuDialogs.Button(hudRect, EndWarmupButtonName, "HUD_END_WARMUP", new Vector2(240, 56), 22, new Color(0.98f, 0.74f, 0.2f, 1f));
            Place(end.rectTransform, new Vector2(1f, 0f), new Vector2(240, 56), new Vector2(-140f, 50f));
            end.onClick.AddListener(hud.ToggleEndWarmupConfirmationDialog);
            hud.endWarmupButton = end.sceneObject;
            // offered only while the warm-up is on
            end.sceneObject.SetActive(Globals.Instance.isWarmupGame);

            RectTransform panel = Dialog(canvas, EndWarmupDialogName, new Vector2(520, 250), "HUD_END_WARMUP_CONFIRM", confirm: true);
            hud.endWarmupConfirmationDialog = panel.parent!.sceneObject;
            Selector(hud.endWarmupConfirmationDialog, panel, hud.EndWarmupGame, hud.ToggleEndWarmupConfirmationDialog);
        }

        /// <summary>Width of the selectors' buttons; the marker glows a little past it.</summary>
        public static readonly Vector2 SelectorButtonSize = new(170, 56);

        /// <summary>
        /// No on the left side, Yes on the right, each with its "really?" that the same side confirms; returns
        /// No's confirmation, whose click takes the choice back.
        /// </summary>
        static Button Selector(SceneObject root, RectTransform panel, System.Action yes, System.Action no)
        {
            Button noButton = SelectorButton(panel, "No", "BUTTON_NO", No, -100f);
            Button noReally = SelectorButton(panel, "No Really", "BUTTON_REALLY", No, -100f);
            Button yesButton = SelectorButton(panel, "Yes", "BUTTON_YES", Yes, 100f);
            Button yesReally = SelectorButton(panel, "Yes Really", "BUTTON_REALLY", Yes, 100f);
            // a confirmed No closes the dialog: it opens again on the two plain choices, not on "really?"
            noReally.onClick.AddListener(() =>
            {
                noReally.sceneObject.SetActive(false);
                noButton.sceneObject.SetActive(true);
                no();
            });
            yesReally.onClick.AddListener(yes);
            // the arrows step between the two sides only, never onto the dialog underneath
            Link(noButton, yesButton, right: true);
            Link(noReally, yesButton, right: true);
            Link(yesButton, noButton, right: false);
            Link(yesReally, noButton, right: false);
            // a click or touch on a choice asks for its confirmation, as a side press does
            noButton.onClick.AddListener(() => Swap(noButton, noReally, yesButton, yesReally));
            yesButton.onClick.AddListener(() => Swap(yesButton, yesReally, noButton, noReally));

            bool active = root.activeSelf;
            root.SetActive(false);
            var selector = root.AddComponent<TwoOptionSelector>();
            selector.leftButton1 = noButton;
            selector.leftButtonReally = noReally;
            selector.rightButton1 = yesButton;
            selector.rightButtonReally = yesReally;
            root.SetActive(active);
            // the selector takes submit itself; the marker and the pulse still follow the selection
            MenuNavigation.Fit(root, panel, noButton, SelectorButtonSize + new Vector2(14f, 14f), clickOnSubmit: false);
            return noReally;
        }

        static void Swap(Button choice, Button really, Button otherChoice, Button otherReally)
        {
            otherReally.sceneObject.SetActive(false);
            otherChoice.sceneObject.SetActive(true);
            choice.sceneObject.SetActive(false);
            really.sceneObject.SetActive(true);
        }

        // one way across to the other side's plain choice; up and down lead nowhere
        static void Link(Button from, Button to, bool right)
        {
            Navigation nav = from.navigation;
            nav.mode = Navigation.Mode.Explicit;
            if (right) nav.selectOnRight = to;
            else nav.selectOnLeft = to;
            from.navigation = nav;
        }

        static Button SelectorButton(RectTransform panel, string name, string key, Color face, float x)
        {
            Button button = MainMenuDialogs.Button(panel, name, key, SelectorButtonSize, 26, face);
            Place(button.rectTransform, new Vector2(0.5f, 0f), SelectorButtonSize, new Vector2(x, 56f));
            var bounce = button.sceneObject.AddComponent<BounceOnEnable>();
            // the dialogs show while the game is paused
            bounce.useUnscaledTime = true;
            bounce.startSizeM = 0.6f;
            return button;
        }

        // the menu's dialog, in the HUD's style
        static RectTransform Dialog(RectTransform canvas, string name, Vector2 size, string title, bool confirm = false)
        {
            RectTransform panel = MainMenuDialogs.Dialog(canvas, name, size, title);
            panel.GetComponent<StylableUI>()!.uiStyle = confirm ? ConfirmStyle : Style;
            return panel;
        }
    }
}
