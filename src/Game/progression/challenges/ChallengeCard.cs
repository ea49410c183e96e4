/*
 * Fills a card from a saved ChallengeData record and the Challenge asset of the same name, then
 * lets the player start the mode or claim the reward. Setup comes first, since both click handlers
 * rely on the asset or record it stores. A claim goes through
 * PlayerProfileManager.CompleteChallenge; if that returns a replacement, a new card takes this
 * one's slot and is held at its first pose by an animator speed of zero until OnUpdate has counted
 * its delay down.
 */
using System.Collections.Generic;
using System.Globalization;
using Engine;
using Engine.UI;
using Platform.Localisation;

#pragma warning disable CA1050
/// <summary>
/// One active challenge on the challenges dialog: its icon, its reward, one bar per goal, and a play button
/// (start the mode) or, once every goal is met, an unlock button (claim the reward).
/// </summary>
public class ChallengeCard : Behaviour
{
    /// <summary>Seconds a replacement card waits, hidden, while the claimed one shows its reward.</summary>
    public const float ReplacementAppearDelay = 3.5f;

    public SceneObject? hiddenOverlay;
    public ChallengeCardAnimator? animator;
    public Image? challengeIcon;
    public ChallengeCardRequirementBar? requirementBarTemplate;
    public Transform? requirementBarContainer;
    public TextLabel? unlockNameText;
    public TextLabel? successfulUnlockText;
    public Image? successfulUnlockIcon;
    public Button? playButton;
    public Button? unlockButton;

    [System.NonSerialized] public ChallengeData? challengeData;
    [System.NonSerialized] public Challenge? challenge;
    [System.NonSerialized] public bool hasTriggeredAppear;
    [System.NonSerialized] public float appearDelayTimer;

    protected override void OnCreate()
    {
        // bound here so that every copy calls its own card
        if (playButton) playButton!.onClick.AddListener(OnPlayButtonClicked);
        if (unlockButton) unlockButton!.onClick.AddListener(OnUnlockButtonClicked);
    }

    /// <summary>
    /// Call once per card: AddBars only adds, so a second call would leave two sets of bars. Null
    /// data throws.
    /// </summary>
    public void Setup(ChallengeData data)
    {
        System.ArgumentNullException.ThrowIfNull(data);
        if (hiddenOverlay) hiddenOverlay!.SetActive(data.isFrozen);

        GameConfig? config = Globals.Instance.GameConfig;
        // a record the content no longer has is a stale save, not a fault of the game
        challenge = config && Resources.IsRegistered(GameConfig.ChallengesFolder + data.challengeName) ? config!.GetChallengeAssetByName(data.challengeName) : null;
        // Without an asset the card has no icon, reward text or bars and its play button is dead,
        // but a completed record can still be claimed, as that needs only challengeData.
        if (!challenge) Log.Warning("ChallengeCard: no challenge asset named '" + data.challengeName + "'; the card shows its progress only");
        if (challengeIcon)
        {
            challengeIcon!.sprite = challenge ? challenge!.challengeIcon : null;
            challengeIcon.enabled = challengeIcon.sprite;
        }

        Unlock? unlock = challenge ? challenge!.unlock : null;
        if (unlock)
        {
            string name = string.IsNullOrEmpty(unlock!.unlockName) ? "" : Localization.Get(unlock.unlockName);
            // With no reward name both labels keep whatever text the card was built with.
            if (name.Length > 0)
            {
                string upper = name.ToUpper(CultureInfo.CurrentCulture);
                if (unlockNameText) unlockNameText!.text = string.Format(CultureInfo.InvariantCulture, "<size=50>{0}</size>\n{1}", Localization.Get("UNLOCK_TO_UNLOCK"), upper);
                if (successfulUnlockText) successfulUnlockText!.text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", Localization.Get("UNLOCK_UNLOCKED"), upper);
            }
            if (successfulUnlockIcon)
            {
                successfulUnlockIcon!.sprite = unlock.unlockIcon;
                // without a picture the image would stamp a plain block over the reward
                successfulUnlockIcon.enabled = successfulUnlockIcon.sprite;
            }
        }

        AddBars(data);

        challengeData = data;
        bool completed = data.IsCompleted;
        if (playButton) playButton!.sceneObject.SetActive(!completed);
        if (unlockButton) unlockButton!.sceneObject.SetActive(completed);
        // Covers a missing asset as well as a mode the player has not unlocked.
        // ChallengeCardsNavigation passes over a button that is not interactable.
        if (playButton && !(challenge && PlayerProfileManager.Instance.IsUnlockedGameType(challenge!.gameTypeToPlay)))
            playButton!.interactable = false;
    }

    void AddBars(ChallengeData data)
    {
        // Goals and records are paired by index, so the shorter list sets the number of bars: 3
        // records against 2 goals give 2 bars and a warning, while goals beyond the records are
        // left out silently.
        List<ChallengeRequirement>? goals = challenge ? challenge!.challengeRequirements : null;
        int count = data.challengeRequirements.Count;
        if (goals != null && goals.Count < count)
        {
            Log.Warning("ChallengeCard: '" + data.challengeName + "' keeps " + count + " goals but its asset has " + goals.Count + "; showing the asset's");
            count = goals.Count;
        }
        if (goals == null || !requirementBarTemplate) return;

        Dictionary<ChallengeRequirementData, int>? tracked = Globals.Instance.trackedChallengeRequirementValues;
        for (int i = 0; i < count; i++)
        {
            ChallengeRequirementData record = data.challengeRequirements[i];
            ChallengeCardRequirementBar bar = Instantiate(requirementBarTemplate!, requirementBarContainer);
            bar.transform.Reset();
            bar.sceneObject.SetActive(true);
            bar.Setup(goals[i], record);
            // ChallengeManager keeps each goal's value from before its first increment. A goal of
            // 10 that went from 3 to 5 fills from 0.3 to 0.5; a goal with no kept value stays
            // where Setup put it.
            if (tracked != null && tracked.TryGetValue(record, out int before))
                bar.AnimateProgressBar(ChallengeCardRequirementBar.Normalized(before, record), ChallengeCardRequirementBar.Normalized(record.currentValue, record));
        }
    }

    public void TriggerAppearAnimation(float delay)
    {
        if (animator)
        {
            // The trigger poses the card at time zero, and the zero speed then keeps its time from
            // advancing.
            animator!.SetTrigger(ChallengeCardAnimator.AppearTrigger);
            animator.speed = 0f;
        }
        appearDelayTimer = delay;
        hasTriggeredAppear = true;
    }

    protected override void OnUpdate()
    {
        if (!hasTriggeredAppear) return;
        // Tested before the subtraction, so a delay of zero starts the animation on the next
        // update, and a longer one on the update after it runs out.
        if (appearDelayTimer <= 0f)
        {
            if (animator) animator!.speed = 1f;
            hasTriggeredAppear = false;
        }
        appearDelayTimer -= Time.deltaTime;
    }

    public void OnPlayButtonClicked()
    {
        MainMenuManager? menu = MainMenuManager.Instance;
        if (challenge && menu) menu!.StartGame(challenge!.gameTypeToPlay);
    }

    public void OnUnlockButtonClicked()
    {
        if (challengeData == null) return;
        // Switched off before the claim so that a second click cannot complete the same challenge
        // again.
        if (unlockButton) unlockButton!.interactable = false;
        if (animator) animator!.SetTrigger(ChallengeCardAnimator.UnlockTrigger);

        // Found by walking up the parents, so it has to come before this card is moved out of its
        // container.
        ChallengesDialog? dialog = GetComponentInParent<ChallengesDialog>(true);
        ChallengeData? replacement = PlayerProfileManager.Instance.CompleteChallenge(challengeData);
        if (replacement != null && dialog)
        {
            Transform container = transform.parent!;
            ChallengeCard card = dialog!.AddChallengeCard(replacement);
            // Read while this card is still in the container; after the move below its index would
            // refer to another parent.
            card.transform.SetSiblingIndex(transform.GetSiblingIndex());
            card.TriggerAppearAnimation(ReplacementAppearDelay);
            // out of the list, where it stays to finish its unlock; drawn behind the card taking its place
            Transform? outer = container.parent;
            transform.SetParent(outer, true);
            // Taking the container's index pushes the container up by one: with the container at
            // 2, this card lands at 2 and the container at 3.
            if (outer) transform.SetSiblingIndex(container.GetSiblingIndex());
        }

        // Uncovers the dialog's cards, inactive ones included, without rebuilding them; only the
        // overlay changes here, not isFrozen.
        if (dialog)
            foreach (ChallengeCard other in dialog!.GetComponentsInChildren<ChallengeCard>(true))
                if (other.hiddenOverlay) other.hiddenOverlay!.SetActive(false);

        MainMenuManager? menu = MainMenuManager.Instance;
        if (menu) menu!.RefreshUnlockedMenuScreens();
    }
}
#pragma warning restore CA1050
