using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// One card per active challenge of the profile, rebuilt whenever the dialog shows. On the menu the cards
/// offer play and unlock; in a match the HUD shows them in display mode, with a guard and a close button.
/// </summary>
public class ChallengesDialog : Behaviour
{
    public ChallengeCard? challengeCardTemplate;
    public Transform? challengeCardContainer;
    public SceneObject? guard;
    public SceneObject? closeButton;

    [System.NonSerialized] public List<ChallengeCard> challengeCards = new();
    /// <summary>Frame on which cancel last closed the dialog, so the HUD does not take the same press as a pause.</summary>
    [System.NonSerialized] public int closedByCancelFrame = -1;

    protected override void OnCreate()
    {
        Engine.UI.Button? close = closeButton ? closeButton!.GetComponent<Engine.UI.Button>() : null;
        if (close) close!.onClick.AddListener(() => sceneObject.SetActive(false));
    }

    protected override void OnEnable() => ShowChallengeCards();

    public void ShowChallengeCards()
    {
        foreach (ChallengeCard card in challengeCards)
            if (card) Destroy(card.sceneObject);
        challengeCards = new List<ChallengeCard>();
        if (!challengeCardTemplate) return;
        foreach (ChallengeData data in PlayerProfileManager.Instance.Profile.challenges) AddChallengeCard(data);
    }

    public ChallengeCard AddChallengeCard(ChallengeData challengeData)
    {
        ChallengeCard card = Instantiate(challengeCardTemplate!, challengeCardContainer);
        card.transform.Reset();
        card.sceneObject.SetActive(true);
        card.Setup(challengeData);
        challengeCards.Add(card);
        return card;
    }

    /// <summary>Cards only on show: no play or unlock buttons.</summary>
    public void EnterDisplayMode()
    {
        foreach (ChallengeCard card in challengeCards)
        {
            if (!card) continue;
            if (card.playButton) card.playButton!.sceneObject.SetActive(false);
            if (card.unlockButton) card.unlockButton!.sceneObject.SetActive(false);
        }
        if (guard) guard!.SetActive(true);
        if (closeButton) closeButton!.SetActive(true);
    }

    public static void ClearTrackedChallengeRequirements() =>
        Globals.Instance.trackedChallengeRequirementValues = new Dictionary<ChallengeRequirementData, int>();

    protected override void OnUpdate()
    {
        if (!InputWrapper.PressedCancel()) return;
        ClearTrackedChallengeRequirements();
        closedByCancelFrame = Time.frameCount;
        sceneObject.SetActive(false);
    }

    /// <summary>Open now, or closed by a cancel press this frame: that press is the dialog's.</summary>
    public bool OwnsCancelThisFrame => sceneObject.activeInHierarchy || closedByCancelFrame == Time.frameCount;
}
#pragma warning restore CA1050
