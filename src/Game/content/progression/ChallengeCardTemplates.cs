/*
 * Builds the challenges dialog as a tree of UI objects and links the parts that its components
 * work on. Dialog makes the frame and the row, then calls Card for the card template; Card in turn
 * calls Bar for the goal template and Stamp for the reward stamp. Both templates are left
 * inactive, outside the containers they are meant to fill. Rect, Label, Place and Stretch come
 * from the static using of ScoreboardTemplate. Later siblings are drawn over earlier ones, so the
 * order of creation is also the order of layers.
 */
using Engine;
using Engine.UI;
using Game.Content.Frontend;
using Game.Frontend;
using static Game.Content.Spine.ScoreboardTemplate;

namespace Game.Content.Progression
{
    /// <summary>
    /// The challenges dialog: a row of up to three cards, each with its icon, its reward, a bar per goal and a
    /// play or claim button; a frozen card is iced over, a claimed one gets a gold reward stamp. In a match the
    /// same dialog sits over a guard with a close button.
    /// </summary>
    public static class ChallengeCardTemplates
    {
        static readonly Color Ink = new(0.97f, 0.96f, 0.92f, 1f);
        static readonly Color Outline = new(0.1f, 0.09f, 0.14f, 1f);
        static readonly Color Panel = new(0.12f, 0.14f, 0.2f, 1f);
        static readonly Color CardFace = new(0.2f, 0.24f, 0.36f, 1f);
        static readonly Color Face = new(0.22f, 0.42f, 0.72f, 1f);
        static readonly Color Gold = new(0.98f, 0.74f, 0.2f, 1f);
        static readonly Color Pitch = new(0.35f, 0.8f, 0.4f, 1f);
        /// <summary>
        /// An alpha of 0.78 lets the card show faintly through the cover.
        /// </summary>
        static readonly Color Ice = new(0.62f, 0.82f, 0.98f, 0.78f);

        /// <summary>
        /// Three cards and the two gaps of 18 between them take 3 * 270 + 2 * 18 = 846 of the row's
        /// 870, so a wider card or a fourth one would overflow it.
        /// </summary>
        public static readonly Vector2 CardSize = new(270, 370);
        // a two-line goal text over its bar; three goals stack above the button
        const float BarHeight = 46f;

        /// <summary>The dialog filling the parent, built hidden: it rebuilds its cards each time it is shown.</summary>
        public static ChallengesDialog Dialog(RectTransform parent)
        {
            var root = Rect(parent, "Challenges Dialog", new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
            Stretch(root);
            // Switched off before anything is added, so no part of the dialog is active in the
            // scene while its references are still unset.
            root.sceneObject.SetActive(false);

            // in a match the guard keeps clicks off the pitch and dims it
            var guard = Rect(root, "Guard", new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
            // Made before the panel, so it dims what lies behind the dialog and not the dialog
            // itself.
            Stretch(guard);
            guard.sceneObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.5f);
            guard.sceneObject.SetActive(false);

            // Larger than the panel by 8 each way and at the same centre, so a rim of 4 shows on
            // every side. Move or resize the two together.
            var border = Rect(root, "Outline", new Vector2(0.5f, 0.5f), new Vector2(908, 432), new Vector2(0f, -56f));
            border.sceneObject.AddComponent<Image>().color = Outline;
            var panel = Rect(root, "Panel", new Vector2(0.5f, 0.5f), new Vector2(900, 424), new Vector2(0f, -56f));
            panel.sceneObject.AddComponent<Image>().color = Panel;
            var title = MainMenuDialogs.Localise(Label(panel, "Title", "", 30, Ink, TextAnchor.MiddleCenter), "MODE_CHALLENGES");
            Place(title.rectTransform, new Vector2(0.5f, 1f), new Vector2(600, 44), new Vector2(0f, -24f));
            title.fontStyle = FontStyle.Bold;
            // seen only while there are no cards
            var empty = MainMenuDialogs.Localise(Label(panel, "Empty", "", 22, Ink, TextAnchor.MiddleCenter), "CHALLENGES_EMPTY");
            Place(empty.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(560, 100), new Vector2(0f, -20f));
            empty.enableWordWrapping = true;

            // Set 21 below the panel's centre to clear the title: the row ends 48 under the
            // panel's top edge, and the title reaches down to 46.
            var cards = Rect(panel, "Cards", new Vector2(0.5f, 0.5f), new Vector2(870, CardSize.y), new Vector2(0f, -21f));
            var row = cards.sceneObject.AddComponent<HorizontalLayoutGroup>();
            row.spacing = 18;
            row.childAlignment = TextAnchor.MiddleCenter;
            // Without forced expansion the spare width stays outside the cards, so one or two of
            // them sit together in the middle instead of spreading apart.
            row.childForceExpandWidth = false;
            row.childForceExpandHeight = false;

            Button close = MainMenuDialogs.Button(panel, "Close", "BUTTON_CLOSE", new Vector2(150, 40), 20, Face);
            Place(close.rectTransform, new Vector2(1f, 1f), new Vector2(150, 40), new Vector2(-90f, -24f));
            // Starts hidden like the guard; the dialog gets both objects below, to show them when
            // it needs them.
            close.sceneObject.SetActive(false);

            var dialog = root.sceneObject.AddComponent<ChallengesDialog>();
            dialog.challengeCardContainer = cards;
            // The template hangs from the root and not from the row, where the layout group would
            // count it as a card once it was active.
            dialog.challengeCardTemplate = Card(root);
            dialog.guard = guard.sceneObject;
            dialog.closeButton = close.sceneObject;
            // Sits on the panel and not on the hint it is given, so it keeps running while the
            // hint object is inactive.
            var emptyHint = panel.sceneObject.AddComponent<ChallengesEmptyHint>();
            emptyHint.dialog = dialog;
            emptyHint.hint = empty.sceneObject;
            root.sceneObject.AddComponent<ChallengeCardsNavigation>().dialog = dialog;
            MenuNavigation.Fit(root.sceneObject, panel, null, new Vector2(214, 54), frameMarker: true);
            return dialog;
        }

        /// <summary>
        /// Builds one inactive card and fills in the ChallengeCard's references as each part is
        /// made. Heights are measured from the card's top: icon frame 10 to 90, reward 90 to 162,
        /// goals 166 to 312, buttons 320 to 360 of 370. A part that grows pushes into the next,
        /// since nothing here lays them out automatically.
        /// </summary>
        static ChallengeCard Card(RectTransform parent)
        {
            var rt = Rect(parent, "Challenge Card", new Vector2(0.5f, 0.5f), CardSize, Vector2.zero);
            rt.sceneObject.SetActive(false);
            // The layout group reads the card's size from this element, so it has to match the
            // rectangle above.
            var size = rt.sceneObject.AddComponent<LayoutElement>();
            size.preferredWidth = CardSize.x;
            size.preferredHeight = CardSize.y;
            rt.sceneObject.AddComponent<Image>().color = Outline;
            // Smaller by 8 each way, which leaves the outline colour of the root showing as a
            // border of 4.
            var face = Rect(rt, "Face", new Vector2(0.5f, 0.5f), CardSize - new Vector2(8f, 8f), Vector2.zero);
            face.sceneObject.AddComponent<Image>().color = CardFace;
            var card = rt.sceneObject.AddComponent<ChallengeCard>();

            var iconFrame = Rect(rt, "Icon Frame", new Vector2(0.5f, 1f), new Vector2(80, 80), new Vector2(0f, -50f));
            iconFrame.sceneObject.AddComponent<Image>().color = Outline;
            var icon = Rect(iconFrame, "Icon", new Vector2(0.5f, 0.5f), new Vector2(70, 70), Vector2.zero);
            card.challengeIcon = icon.sceneObject.AddComponent<Image>();
            card.challengeIcon.preserveAspect = true;

            // the reward's first line is authored large; the label is drawn at half size to fit the card
            TextLabel reward = Label(rt, "Unlock Name", "", 34, Gold, TextAnchor.MiddleCenter);
            // The scale applies to the box as well as the letters: 500 by 150 at 0.48 covers 240
            // by 72, inside the card's width of 270.
            Place(reward.rectTransform, new Vector2(0.5f, 1f), new Vector2(500, 150), new Vector2(0f, -126f));
            reward.rectTransform.localScale = Vector3.one * 0.48f;
            reward.fontStyle = FontStyle.Bold;
            card.unlockNameText = reward;

            // Room for three bars and two gaps of 4: 46 * 3 + 8 = 146. The position is that of the
            // centre, so half the height is taken off to hold the top edge at 166 below the card's
            // top, whatever BarHeight is.
            var bars = Rect(rt, "Requirement Bars", new Vector2(0.5f, 1f), new Vector2(250, BarHeight * 3 + 8), new Vector2(0f, -166f - (BarHeight * 3 + 8) / 2f));
            var column = bars.sceneObject.AddComponent<VerticalLayoutGroup>();
            column.spacing = 4;
            // Fewer than three goals stack from the top, and the space left over falls above the
            // button.
            column.childAlignment = TextAnchor.UpperCenter;
            column.childForceExpandHeight = false;
            card.requirementBarContainer = bars;
            card.requirementBarTemplate = Bar(rt);

            Button play = MainMenuDialogs.Button(rt, "Play Button", "MENU_PLAY", new Vector2(200, 40), 22, Pitch);
            Place(play.rectTransform, new Vector2(0.5f, 0f), new Vector2(200, 40), new Vector2(0f, 30f));
            card.playButton = play;
            Button claim = MainMenuDialogs.Button(rt, "Unlock Button", "CHALLENGE_CLAIM", new Vector2(200, 40), 22, Gold);
            // Same place as the play button. With both active, this one, added later, would cover
            // the other.
            Place(claim.rectTransform, new Vector2(0.5f, 0f), new Vector2(200, 40), new Vector2(0f, 30f));
            card.unlockButton = claim;
            MenuNavigation.Pulse(play.sceneObject);
            MenuNavigation.Pulse(claim.sceneObject);

            // Added after the buttons so that the ice lies over them as well as over the card's
            // face.
            var overlay = Rect(rt, "Frozen Cover", new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
            Stretch(overlay);
            overlay.sceneObject.AddComponent<Image>().color = Ice;
            // below the reward line, which stays readable through the ice
            var frost = Rect(overlay, "Frost", new Vector2(0.5f, 0.5f), new Vector2(110, 110), new Vector2(0f, -50f));
            var flake = frost.sceneObject.AddComponent<Image>();
            flake.sprite = ProceduralSprites.Get(ProceduralSprites.Names.OutlinedCircle);
            flake.color = new Color(1f, 1f, 1f, 0.8f);
            flake.raycastTarget = false;
            card.hiddenOverlay = overlay.sceneObject;
            overlay.sceneObject.SetActive(false);

            // The stamp comes last so that it is drawn above everything else on the card, the
            // frozen cover included.
            card.animator = rt.sceneObject.AddComponent<ChallengeCardAnimator>();
            card.animator.unlockStamp = Stamp(rt, card);
            return card;
        }

        // the reward stamp the claim slaps over the card
        static RectTransform Stamp(RectTransform card, ChallengeCard target)
        {
            // Also sets the icon and text references on the target card, besides returning the
            // stamp for the animator.
            var stamp = Rect(card, "Unlock Stamp", new Vector2(0.5f, 0.5f), new Vector2(250, 150), new Vector2(0f, 10f));
            stamp.localEulerAngles = new Vector3(0f, 0f, 8f);
            stamp.sceneObject.AddComponent<Image>().color = Outline;
            var face = Rect(stamp, "Face", new Vector2(0.5f, 0.5f), new Vector2(240, 140), Vector2.zero);
            face.sceneObject.AddComponent<Image>().color = Gold;
            var icon = Rect(face, "Reward Icon", new Vector2(0.5f, 1f), new Vector2(56, 56), new Vector2(0f, -36f));
            target.successfulUnlockIcon = icon.sceneObject.AddComponent<Image>();
            target.successfulUnlockIcon.preserveAspect = true;
            // An image's colour multiplies its sprite, so the reward icon turns into a dark shape
            // that stands out on the gold.
            target.successfulUnlockIcon.color = Outline;
            TextLabel text = Label(face, "Unlocked Text", "", 22, Outline, TextAnchor.MiddleCenter);
            Place(text.rectTransform, new Vector2(0.5f, 0f), new Vector2(230, 70), new Vector2(0f, 38f));
            text.fontStyle = FontStyle.Bold;
            text.enableWordWrapping = true;
            target.successfulUnlockText = text;
            // Hidden in two ways, by zero scale and by being inactive, so showing the stamp means
            // undoing both.
            stamp.localScale = Vector3.zero;
            stamp.sceneObject.SetActive(false);
            return stamp;
        }

        /// <summary>
        /// Builds the inactive template for one goal: the description takes the top 30 of the 46,
        /// and the progress track and the count share the strip beneath it.
        /// </summary>
        static ChallengeCardRequirementBar Bar(RectTransform card)
        {
            var rt = Rect(card, "Requirement Bar", new Vector2(0.5f, 0.5f), new Vector2(250, BarHeight), Vector2.zero);
            rt.sceneObject.SetActive(false);
            var size = rt.sceneObject.AddComponent<LayoutElement>();
            size.preferredWidth = 250;
            size.preferredHeight = BarHeight;
            var bar = rt.sceneObject.AddComponent<ChallengeCardRequirementBar>();

            TextLabel description = Label(rt, "Description", "", 14, Ink, TextAnchor.MiddleLeft);
            Place(description.rectTransform, new Vector2(0.5f, 1f), new Vector2(250, 30), new Vector2(0f, -15f));
            description.enableWordWrapping = true;
            description.sceneObject.AddComponent<RightToLeftAlignment>();
            bar.requirementDescriptionText = description;

            // Spans 0 to 180 of the width of 250; the count, 64 wide from the right edge, begins
            // at 186.
            var track = Rect(rt, "Progress", new Vector2(0f, 0f), new Vector2(180, 12), new Vector2(90f, 7f));
            track.sceneObject.AddComponent<Image>().color = Outline;
            var fillArea = Rect(track, "Fill Area", new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
            Stretch(fillArea);
            // On a stretched rectangle a negative size delta is an inset, here 2 on each side, so
            // the fill runs in 176 by 8. It has to follow Stretch, which sets the rectangle up.
            fillArea.sizeDelta = new Vector2(-4f, -4f);
            var fill = Rect(fillArea, "Fill", new Vector2(0f, 0f), Vector2.zero, Vector2.zero);
            fill.anchorMin = Vector2.zero;
            // Starts with no width at the left edge; the slider then moves the right anchor, so a
            // value of 0.5 fills 88 of the 176.
            fill.anchorMax = new Vector2(0f, 1f);
            var fillImage = fill.sceneObject.AddComponent<Image>();
            fillImage.color = Pitch;
            fillImage.raycastTarget = false;
            var slider = track.sceneObject.AddComponent<Slider>();
            slider.fillRect = fill;
            slider.minValue = 0f;
            // The value is a fraction of the goal, not a count: 3 runs out of 10 is 0.3, and
            // anything above 1 is clamped.
            slider.maxValue = 1f;
            // the bar only shows progress
            slider.interactable = false;
            bar.requirementProgressBar = slider;

            TextLabel count = Label(rt, "Count", "", 16, Gold, TextAnchor.MiddleRight);
            Place(count.rectTransform, new Vector2(1f, 0f), new Vector2(64, 20), new Vector2(-32f, 7f));
            count.fontStyle = FontStyle.Bold;
            bar.requirementCountText = count;
            return bar;
        }
    }
}
