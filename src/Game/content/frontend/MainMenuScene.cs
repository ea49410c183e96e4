using Engine;
using Engine.UI;
using Game.Content.Sounds;
using Game.Content.Spine;
using Platform.Localisation;
using static Game.Content.Spine.ScoreboardTemplate;

namespace Game.Content.Frontend
{
    /// <summary>
    /// "MainMenu": the carousel of mode pages under a sliding camera, the main panel (Play, Options, the
    /// player count, the arrows, the quit holder) and the dialogs stacked over it.
    /// </summary>
    public static class MainMenuScene
    {
        public const string ManagerName = "Main Menu Manager";

        internal static readonly Color Ink = new(0.97f, 0.96f, 0.92f, 1f);
        internal static readonly Color Outline = new(0.1f, 0.09f, 0.14f, 1f);
        internal static readonly Color Panel = new(0.12f, 0.14f, 0.2f, 0.94f);
        internal static readonly Color Face = new(0.22f, 0.42f, 0.72f, 1f);
        internal static readonly Color PlayFace = new(0.98f, 0.74f, 0.2f, 1f);

        public static void Register() => Engine.Scenes.Register(Game.Spine.Scenes.MAIN_MENU, Build);

        public static void Build()
        {
            InputContent.CreateInitialiser();
            InputContent.AddInputManager();
            new SceneObject("EventSystem").AddComponent<EventSystem>();
            Audio.AudioContent.AddMenuSounds();

            Transform pages = MainMenuPages.Build(out MenuScreen challengesPage);

            RectTransform canvas = Canvas("Menu Canvas", 20);
            var challengesDialog = MainMenuDialogs.Challenges(canvas);

            // the manager and the camera wake once every reference is in
            var managerObject = new SceneObject(ManagerName);
            managerObject.SetActive(false);
            var camObject = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            camObject.SetActive(false);
            camObject.transform.position = new Vector3(0f, 0.6f, -10f);
            camObject.AddComponent<Camera>().backgroundColor = Outline;
            camObject.AddComponent<ViewportFitter>().UnitsSize = 16f;
            var carousel = camObject.AddComponent<MenuScreenCamera>();
            carousel.menuScreenContainer = pages;
            carousel.challengeScreen = challengesPage;
            carousel.screenContainerSize = MainMenuPages.PageWidth;
            carousel.lerpSpeed = 7f;
            carousel.challengesDialog = challengesDialog;

            var buttons = Rect(canvas, "Main Menu Buttons", new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
            Stretch(buttons);
            var manager = managerObject.AddComponent<MainMenuManager>();
            manager.mainMenuButtons = buttons.sceneObject;

            var play = MainMenuDialogs.Button(buttons, "Play", "MENU_PLAY", new Vector2(300, 84), 40, PlayFace);
            Place(play.rectTransform, new Vector2(0.5f, 0f), new Vector2(300, 84), new Vector2(0f, 90f));
            play.onClick.AddListener(manager.OnPlayButtonClicked);
            manager.playButton = play.sceneObject;

            var options = MainMenuDialogs.Button(buttons, "Options", "MENU_OPTIONS", new Vector2(190, 56), 26, Face);
            Place(options.rectTransform, new Vector2(1f, 0f), new Vector2(190, 56), new Vector2(-130f, 60f));

            var arrows = Rect(buttons, "Navigation Arrows", new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
            Stretch(arrows);
            var left = MainMenuDialogs.Button(arrows, "Left Arrow", "MENU_ARROW_LEFT", new Vector2(84, 110), 60, Face);
            Place(left.rectTransform, new Vector2(0f, 0.5f), new Vector2(84, 110), new Vector2(70f, -20f));
            left.onClick.AddListener(() => manager.OnNavigationArrow(-1));
            var right = MainMenuDialogs.Button(arrows, "Right Arrow", "MENU_ARROW_RIGHT", new Vector2(84, 110), 60, Face);
            Place(right.rectTransform, new Vector2(1f, 0.5f), new Vector2(84, 110), new Vector2(-70f, -20f));
            right.onClick.AddListener(() => manager.OnNavigationArrow(1));
            manager.navigationArrowContainer = arrows.sceneObject;

            manager.onePlayerToggle = MainMenuDialogs.Badge(buttons, "One Player", "MENU_ONE_PLAYER", new Vector2(140f, -40f)).sceneObject;
            manager.twoPlayerToggle = MainMenuDialogs.Badge(buttons, "Two Players", "MENU_TWO_PLAYERS", new Vector2(140f, -40f)).sceneObject;

            // the publisher's screens, small along the top edge
            var publisher = managerObject.AddComponent<ADButtonx3>();
            PublisherButton(buttons, "Privacy", "MENU_PRIVACY", 0, publisher.Onclick_Privacy);
            PublisherButton(buttons, "More Games", "MENU_MORE_GAMES", 1, publisher.Onclick_More);
            PublisherButton(buttons, "Help", "MENU_CUSTOMER_SERVICE", 2, publisher.Onclick_GameServer);
            // the menu plays with the keys: the on-screen button waits for a game to start
            new SceneObject("Hide On-screen Button").AddComponent<ShowMyInputCtrlCom>().b_Show = false;

            // Escape quits while this hint shows
            var quitHolder = MainMenuDialogs.Localise(Label(buttons, "Quit Holder", "", 20, Ink, TextAnchor.MiddleLeft), "MENU_HINT");
            // the row runs up to the Options button, so a right-aligned line ends beside it
            Place(quitHolder.rectTransform, new Vector2(0f, 0f), new Vector2(1010, 30), new Vector2(535f, 28f));
            quitHolder.sceneObject.AddComponent<Game.Frontend.RightToLeftAlignment>();
            manager.quitButtonHolder = quitHolder.sceneObject;

            OptionsDialog optionsDialog = MainMenuDialogs.Options(canvas, out SceneObject quit, out Button reminders, out Button achievementsList);
            options.onClick.AddListener(optionsDialog.ToggleVisibility);
            manager.optionsDialog = optionsDialog;
            manager.quitConfirmationDialog = quit;
            optionsDialog.quitConfirmationDialog = quit;
            LanguageSelectDialog languageDialog = MainMenuDialogs.Language(canvas);
            // a fresh profile opens in Chinese: the way to another language sits in plain sight, under the player count
            Button language = MainMenuDialogs.LanguageButton(buttons);
            Place(language.rectTransform, new Vector2(0f, 1f), new Vector2(220, 56), new Vector2(140f, -104f));
            language.onClick.AddListener(languageDialog.ToggleVisibility);
            manager.languageDialog = languageDialog;
            optionsDialog.languageDialog = languageDialog;
            NotificationSettingsDialog reminderSettings = MainMenuDialogs.NotificationSettings(canvas, optionsDialog, reminders);
            NotificationRequestDialog reminderRequest = MainMenuDialogs.NotificationRequest(canvas);
            manager.notificationRequestDialog = reminderRequest;
            SceneObject gameCentre = MainMenuDialogs.GameCenterFail(canvas);
            MainMenuDialogs.Message();
            AchievementsDialog achievements = CustomAndAchievementDialogs.Achievements(canvas, optionsDialog, achievementsList);
            CustomAndAchievementDialogs.RegisterAchievements();
            CustomAndAchievementDialogs.Popup();

            var stylable = buttons.sceneObject.AddComponent<StylableUI>();
            carousel.menuButtonStylables = new StylableUI?[] { stylable };
            carousel.settingsDialog = optionsDialog.sceneObject;

            // the world cup's own choice of modifiers, from a button that shows only on its page
            ModifierCatalogue.Register();
            CustomGameDialog customGame = CustomAndAchievementDialogs.CustomGame(canvas);
            Button custom = CustomAndAchievementDialogs.CustomButton(buttons, customGame);
            foreach (MenuScreen page in pages.GetComponentsInChildren<MenuScreen>(true))
                if (page.gameType == GameType.TheAshesWorldCup) page.menuProps = System.Linq.Enumerable.ToArray(System.Linq.Enumerable.Append(page.menuProps, custom.sceneObject));

            // left and right step the carousel: across the main panel the arrows move only up and down
            foreach (Selectable selectable in buttons.GetComponentsInChildren<Selectable>(true))
                selectable.navigation = new Navigation { mode = Navigation.Mode.Vertical };
            MenuNavigation.Fit(buttons.sceneObject, buttons, play, new Vector2(312, 96));

            // the settings and developer panel: its button shows only with the developer tools on, in a build that lists every mode
            SceneObject settings = Debug.SettingsDialogTemplate.Build(canvas);
            manager.debugSettingsDialog = settings;
            // on the right edge just over the page arrow: the corners hold Options and the publisher's buttons
            var settingsButton = Debug.DebugUi.Button(canvas, "DEBUG", new Vector2(-20f, 75f), new Vector2(110, 40), 18, new Vector2(1f, 0.5f));
            settingsButton.onClick.AddListener(settings.GetComponent<SettingsDialog>()!.Toggle);
            manager.debugSettingsButton = settingsButton.sceneObject;
            Debug.DeveloperTools.PlaceMainMenuKeys();

            var monitor = managerObject.AddComponent<ModalMenuMonitor>();
            monitor.modalMenus = new SceneObject?[]
            {
                buttons.sceneObject, customGame.sceneObject, optionsDialog.sceneObject, languageDialog.sceneObject, achievements.sceneObject,
                reminderSettings.sceneObject, reminderRequest.sceneObject, gameCentre, quit, settings,
            };
            // each menu keeps the selection only while nothing above it in the stack is open
            var focus = new UIAutoFocusSelector?[monitor.modalMenus.Length];
            for (int i = 0; i < focus.Length; i++)
                focus[i] = monitor.modalMenus[i] ? monitor.modalMenus[i]!.GetComponent<UIAutoFocusSelector>() : null;
            MenuNavigation.StackFocus(focus, monitor.modalMenus);
            // the challenge cards lie under every dialog: one opened over them keeps the arrows to itself
            var overCards = System.Linq.Enumerable.ToArray(System.Linq.Enumerable.Skip(monitor.modalMenus, 1));
            challengesDialog.GetComponent<ChallengeCardsNavigation>()!.disableIfActive = overCards;
            challengesDialog.GetComponent<UIAutoFocusSelector>()!.disableIfActive = overCards;
            // the reminders are planned from the menu, once its profile is in
            managerObject.AddComponent<NotificationManager>();
            var sounds = managerObject.AddComponent<UISoundController>();
            // a scene built on its own (a test, a --scene run) still finds the menu's clicks
            StadiumSoundBanks.Register();
            sounds.navigateButtonSound = SoundBanks.Load(StadiumSoundBanks.UINavigate) as SoundManager.EffectSoundBank;
            sounds.selectButtonSound = SoundBanks.Load(StadiumSoundBanks.UISelect) as SoundManager.EffectSoundBank;
            CueSoundBanks.Fill(sounds);
            customGame.uiSoundController = sounds;
            // each side's button steps the carousel its way
            managerObject.AddComponent<InputReceiver>().inputSide = -1;
            managerObject.AddComponent<InputReceiver>().inputSide = 1;
            manager.olympicsUnlock = Resources.Load<GameTypeUnlock>("Unlocks/" + OlympicsUnlockName);

            camObject.SetActive(true);
            managerObject.SetActive(true);
        }

        static void PublisherButton(RectTransform parent, string name, string key, int slot, System.Action click)
        {
            Button button = MainMenuDialogs.Button(parent, name, key, new Vector2(150, 44), 20, Face);
            Place(button.rectTransform, new Vector2(1f, 1f), new Vector2(150, 44), new Vector2(-90f - (2 - slot) * 160f, -40f));
            button.onClick.AddListener(click);
        }

        public const string OlympicsUnlockName = "OlympicsUnlock";

        public static void RegisterAssets()
        {
            string path = "Unlocks/" + OlympicsUnlockName;
            if (!Resources.IsRegistered(path))
                Resources.Register(path, static () => new GameTypeUnlock { name = OlympicsUnlockName, gameTypeToUnlock = GameType.OlympicEvent });
        }

        internal static RectTransform Canvas(string name, int order)
        {
            var root = new SceneObject(name);
            var canvas = root.AddComponent<Engine.Canvas>();
            canvas.renderMode = RenderMode.ScreenSpaceOverlay;
            canvas.sortingOrder = order;
            var scaler = root.AddComponent<CanvasScaler>();
            scaler.referenceResolution = new Vector2(1280, 720);
            scaler.matchWidthOrHeight = 0.5f;
            root.AddComponent<CanvasKeepsReferenceInView>().scaler = scaler;
            return canvas.rectTransform;
        }
    }
}
