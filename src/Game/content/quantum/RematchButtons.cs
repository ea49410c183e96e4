/*
 * Assembles a canvas with one centred panel holding a headline and two buttons, hands the buttons
 * to a RematchUI on the panel's root, and returns that root still inactive. No click is handled
 * here: the buttons are passed on by reference, so RematchUI decides what they do. The caller has
 * to activate the returned object before the panel can appear.
 */
using Engine;
using Engine.UI;
using Game.Content.Frontend;
using Platform.Localisation;
using static Game.Content.Spine.ScoreboardTemplate;

namespace Game.Content.Quantum
{
    /// <summary>The won challenge's panel: a headline, the next challenge, and the way back to the menu. Built hidden.</summary>
    public static class RematchButtons
    {
        public const string PanelName = "Rematch Buttons";
        public const float AutoplayRematchSeconds = 4f;

        static readonly Color Panel = new(0.1f, 0.07f, 0.2f, 0.94f), Next = new(0.45f, 0.3f, 0.85f, 1f), Back = new(0.3f, 0.32f, 0.42f, 1f),
            Headline = new(0.85f, 0.75f, 1f, 1f);

        public static SceneObject Build()
        {
            RectTransform canvas = MainMenuScene.Canvas("Rematch Canvas", 40);
            var panel = Rect(canvas, PanelName, new Vector2(0.5f, 0.5f), new Vector2(520, 260), new Vector2(0f, -40f));
            SceneObject root = panel.sceneObject;
            // Switched off before any component goes on, so RematchUI already holds both buttons
            // when the panel is first activated.
            root.SetActive(false);
            root.AddComponent<Image>().color = Panel;
            TextLabel title = Label(panel, "Headline", Localization.GetOrKey("QUANTUM_CHALLENGE_WON"), 40, Headline, TextAnchor.MiddleCenter);
            title.rectTransform.sizeDelta = new Vector2(480, 60);
            title.rectTransform.anchoredPosition = new Vector2(0f, 70f);

            Button rematch = MainMenuDialogs.Button(panel, "Rematch", "QUANTUM_REMATCH", new Vector2(220, 64), 24, Next);
            // The buttons sit at x = 120 and -120: 240 apart at a width of 220, which leaves a gap
            // of 20 between them.
            Place(rematch.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(220, 64), new Vector2(120f, -40f));
            Button back = MainMenuDialogs.Button(panel, "Back", "QUANTUM_BACK", new Vector2(220, 64), 24, Back);
            Place(back.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(220, 64), new Vector2(-120f, -40f));

            var ui = root.AddComponent<RematchUI>();
            ui.rematchButton = rematch;
            ui.backButton = back;
            // a soak goes on to the next challenge by itself
            if (GameHarness.autoplay) root.AddComponent<AutoplayRematch>().delay = AutoplayRematchSeconds;
            return root;
        }
    }
}
