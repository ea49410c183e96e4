/*
 * Shows the stored options as pairs of images and changes them from button handlers. The images
 * hold no state: the light and mute handlers change a setting first, then UpdateControls reads the
 * settings back and redraws. Opening and closing both go through ToggleVisibility, and becoming
 * active redraws through OnEnable. OnLanguage and OnQuitGame use that same toggle to close the
 * options before another dialog opens, so they count on this one being open when they run.
 */
using Engine;
using Engine.UI;
using Platform.Achievements;

#pragma warning disable CA1050
/// <summary>
/// The options dialog over the main menu: audio and commentary mutes, flashing lights, footage mode and the
/// way to quit. It acts on cancel and options only while it is the modal monitor's top-most menu.
/// </summary>
public class OptionsDialog : Behaviour
{
    public SceneObject? quitConfirmationDialog;
    /// <summary>
    /// One image of each pair shows at a time: the disable image while flashing lights are allowed,
    /// the enable image once they are disabled.
    /// </summary>
    public Image? disableLightsImage, enableLightsImage;
    /// <summary>
    /// The muted image shows while audio is on, the unmuted image while it is muted; the commentary
    /// pair follows the same rule.
    /// </summary>
    public Image? audioMutedImage, audioUnmutedImage;
    public Image? commentaryMutedImage, commentaryUnmutedImage;
    /// <summary>
    /// Unlike the mute pairs, these show the present state: the enabled image is up while reminders
    /// are on.
    /// </summary>
    public Image? enabledNotificationsImage, disabledNotificationsImage;
    /// <summary>Game-centre controls; this platform has none, so <see cref="Initialise"/> hides them.</summary>
    public SceneObject? gameCenterGroup;
    public Toggle? footageModeToggle;
    public Button? languageButton;
    public LanguageSelectDialog? languageDialog;
    public SceneObject? achievementsIcon, gameCenterIcon, notificationButtonIcon;

    /// <summary>
    /// Null until OnStart has run, and OnUpdate ignores input for as long.
    /// </summary>
    [System.NonSerialized] public ModalMenuMonitor? modalMenuMonitor;

    public static bool DoesPlatformSupportGameCenter => false;

    protected override void OnStart()
    {
        modalMenuMonitor = ModalMenuMonitor.Instance;
        UpdateControls();
        if (footageModeToggle) footageModeToggle!.onValueChanged.AddListener(OnFootageModeToggleChanged);
        if (languageButton) languageButton!.onClick.AddListener(OnLanguage);
    }

    protected override void OnEnable() => UpdateControls();

    /// <summary>
    /// Undoes the two subscriptions made in OnStart; a listener added there needs its removal here.
    /// </summary>
    protected override void OnDestroy()
    {
        if (footageModeToggle) footageModeToggle!.onValueChanged.RemoveListener(OnFootageModeToggleChanged);
        if (languageButton) languageButton!.onClick.RemoveListener(OnLanguage);
    }

    protected override void OnUpdate()
    {
        // A null TopMostMenu, as while a menu change settles, fails this test too.
        if (!modalMenuMonitor || modalMenuMonitor!.TopMostMenu != sceneObject) return;
        if (InputWrapper.PressedCancel() || InputWrapper.PressedOptions()) ToggleVisibility();
    }

    /// <summary>Called by the main menu when it is created.</summary>
    public void Initialise()
    {
        if (gameCenterGroup) gameCenterGroup!.SetActive(false);
    }

    /// <summary>
    /// Flips the object's own active flag, so a call while the dialog is closed opens it. The ad
    /// call, the recentring and the conditional save run in both directions.
    /// </summary>
    public void ToggleVisibility()
    {
        KestleAdAdapter.ShowCustomAd();
        transform.localPosition = Vector3.zero;
        sceneObject.SetActive(!sceneObject.activeSelf);
        PlayerProfileManager.Instance.ConditionalSaveProfile();
    }

    public static void GoToPlayerSelectionScreen() => SceneLoader.LoadScene(Game.Spine.Scenes.PLAYER_SELECTION_CHARACTERS);

    public void UpdateControls()
    {
        GameOptionsData options = PlayerProfileManager.Instance.Profile.gameOptions;
        Show(disableLightsImage, !options.disableFlasingLights);
        Show(enableLightsImage, options.disableFlasingLights);
        Show(audioMutedImage, !options.isAudioMuted);
        Show(audioUnmutedImage, options.isAudioMuted);
        Show(commentaryMutedImage, !options.isCommentaryMuted);
        Show(commentaryUnmutedImage, options.isCommentaryMuted);
        Show(enabledNotificationsImage, NotificationManager.IsAlertsEnabled);
        Show(disabledNotificationsImage, !NotificationManager.IsAlertsEnabled);

        // This block only logs icons left unassigned; it changes no control.
        if (Platform.Services.Singleton<GameSystems>.TryGetInstance(out GameSystems? systems) && systems!.HasTravixPlatform)
        {
            if (!achievementsIcon) Log.Error("AchievementsIcon is missing");
            if (!gameCenterIcon) Log.Error("GameCenterIcon is missing");
            if (!notificationButtonIcon) Log.Error("NotificationButtonIcon is missing");
        }
        // Set without notifying, so a redraw does not call OnFootageModeToggleChanged and write
        // the mode back. A toggle that is itself switched off is skipped.
        if (footageModeToggle && footageModeToggle!.sceneObject.activeSelf)
            footageModeToggle.SetIsOnWithoutNotify(FootageMode.IsEnabled);
    }

    static void Show(Image? image, bool active)
    {
        if (image) image!.sceneObject.SetActive(active);
    }

    public void OnToggleDisableLights()
    {
        PlayerProfileManager manager = PlayerProfileManager.Instance;
        GameOptionsData options = manager.Profile.gameOptions;
        options.disableFlasingLights = !options.disableFlasingLights;
        // marked, so closing the dialog saves it rather than waiting for the next full save
        manager.ProfileDataIsModified();
        UpdateControls();
    }

    public void OnToggleAudioMuted()
    {
        // Passes the opposite of the stored flag; the redraw reads the profile again, so the icon
        // changes only once Sound has stored the new value there.
        Sound.SetAudioMuted(!PlayerProfileManager.Instance.Profile.gameOptions.isAudioMuted);
        UpdateControls();
    }

    public void OnToggleCommentatedMuted()
    {
        Sound.SetCommentaryMuted(!PlayerProfileManager.Instance.Profile.gameOptions.isCommentaryMuted);
        UpdateControls();
    }

    /// <summary>
    /// Redraws only; the reminder choice itself is stored by NotificationManager.EnableAlerts.
    /// </summary>
    public void OnToggleNotifications() => UpdateControls();

    /// <summary>The language row: the options make way for the language dialog.</summary>
    public void OnLanguage()
    {
        // Checked before closing, so without a language dialog the options stay open.
        if (!languageDialog) return;
        ToggleVisibility();
        languageDialog!.ToggleVisibility();
    }

    public void OnQuitGame()
    {
        // Closing first runs the conditional save before the player can confirm quitting.
        ToggleVisibility();
        if (quitConfirmationDialog) quitConfirmationDialog!.SetActive(true);
    }

    public static void OnShowOsAchievementsUI() => SocialPlatform.ShowAchievementsUI();

    public static void OnFootageModeToggleChanged(bool value) => FootageMode.SetEnabled(value);
}
#pragma warning restore CA1050
