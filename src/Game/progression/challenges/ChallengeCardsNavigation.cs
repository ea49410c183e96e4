using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>
/// The cards stand side by side while Left and Right step the menu's carousel, so Up and Down move between
/// the cards' buttons; whenever nothing inside the dialog is selected, the first card's button (or the close
/// button in display mode) is.
/// </summary>
public class ChallengeCardsNavigation : Behaviour
{
    public ChallengesDialog? dialog;
    /// <summary>While any of these is open (a dialog over the cards) the selection is that dialog's.</summary>
    public SceneObject?[] disableIfActive = System.Array.Empty<SceneObject?>();

    protected override void OnLateUpdate()
    {
        if (!dialog) return;
        foreach (SceneObject? other in disableIfActive)
            if (other && other!.activeInHierarchy) return;
        Selectable? first = null, previous = null;
        foreach (ChallengeCard card in dialog!.challengeCards)
        {
            Selectable? button = ActiveButton(card);
            if (!button) continue;
            if (!first) first = button;
            Link(button!, previous);
            if (previous)
            {
                Navigation above = previous!.navigation;
                above.selectOnDown = button;
                previous.navigation = above;
            }
            previous = button;
        }
        if (!first && dialog.closeButton && dialog.closeButton!.activeInHierarchy)
            first = dialog.closeButton.GetComponent<Selectable>();

        EventSystem? events = EventSystem.current;
        if (!events || !first) return;
        SceneObject? selected = events!.currentSelectedGameObject;
        bool inside = selected && selected!.activeInHierarchy && selected.transform.IsChildOf(transform);
        if (!inside) events.SetSelectedGameObject(first!.sceneObject);
    }

    static Button? ActiveButton(ChallengeCard card)
    {
        if (!card || !card.sceneObject.activeInHierarchy) return null;
        if (card.playButton && card.playButton!.sceneObject.activeInHierarchy && card.playButton.interactable) return card.playButton;
        if (card.unlockButton && card.unlockButton!.sceneObject.activeInHierarchy && card.unlockButton.interactable) return card.unlockButton;
        return null;
    }

    // up to the card before; down is set when the next card's button is met
    static void Link(Selectable button, Selectable? up)
    {
        Navigation nav = button.navigation;
        nav.mode = Navigation.Mode.Explicit;
        nav.selectOnUp = up;
        nav.selectOnDown = null;
        nav.selectOnLeft = null;
        nav.selectOnRight = null;
        button.navigation = nav;
    }
}
#pragma warning restore CA1050
