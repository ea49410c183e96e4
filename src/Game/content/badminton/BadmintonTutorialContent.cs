using Engine;
using Game.Content.Spine;
using Platform.Localisation;

namespace Game.Content.Badminton
{
    /// <summary>
    /// The warm-up's story: a welcome card over the first scripted rally, the serving lesson's frozen tips and
    /// their diagrams, the scoring tip, and a last card that ends the warm-up and starts the match proper.
    /// </summary>
    public static class BadmintonTutorialContent
    {
        public const string StoryFolder = "Stories/Badminton/";
        public const string WelcomeCard = "Badminton/Welcome Card", ReadyCard = "Badminton/Ready Card";
        static readonly string[] Steps = { "Welcome", "Second Rally", "Serving", "Ready" };

        static readonly Color Paper = new(1f, 0.98f, 0.9f, 0.96f), Ink = new(0.13f, 0.11f, 0.16f, 1f),
            Shade = new(0.05f, 0.07f, 0.12f, 0.7f), Arc = new(1f, 0.85f, 0.2f, 1f), Marker = new(0.95f, 0.3f, 0.3f, 1f);

        public static void Register()
        {
            if (!Templates.IsRegistered(WelcomeCard)) Templates.Register(WelcomeCard, () => BuildCard("Welcome Card", "BADMINTON_CARD_WELCOME", false));
            if (!Templates.IsRegistered(ReadyCard)) Templates.Register(ReadyCard, () => BuildCard("Ready Card", "BADMINTON_CARD_READY", true));
            for (int i = 0; i < Steps.Length; i++)
            {
                int step = i;
                string path = StoryFolder + Steps[i];
                if (Resources.IsRegistered(path)) continue;
                Resources.Register(path, () => new StoryData
                {
                    name = "Badminton " + Steps[step],
                    titleCard = step == 0 ? Templates.Get(WelcomeCard) : step == 3 ? Templates.Get(ReadyCard) : null,
                    modifier = Resources.Load<NoModifier>(ArenaContent.NoModifierPath),
                });
            }
        }

        /// <summary>The lesson in the scene being built, its tips hidden until the story asks for them.</summary>
        public static BadmintonTutorialUI Add()
        {
            Register();
            var root = new SceneObject("Badminton Tutorial");
            var tutorial = root.AddComponent<BadmintonTutorialUI>();
            tutorial.stories = new StoryData?[Steps.Length];
            for (int i = 0; i < Steps.Length; i++) tutorial.stories[i] = Resources.Load<StoryData>(StoryFolder + Steps[i]);

            tutorial.timeToWarmUpTip = Tip(root, "Warm-up Tip", "TIP_BADMINTON_WARM_UP", new Vector3(0f, 2.9f, 0f));
            tutorial.servingTip = Tip(root, "Serving Tip", "TIP_BADMINTON_SERVE", new Vector3(0f, 2.9f, 0f));
            // the first diagram comes and goes with its tip, the second is shown on its own
            tutorial.servingTipDiagram = ServeArc(tutorial.servingTip.transform, "Serving Diagram", out _);
            tutorial.servingTip2 = Tip(root, "Second Serving Tip", "TIP_BADMINTON_SERVE_2", new Vector3(0f, 2.9f, 0f));
            tutorial.servingTip2Diagram = ServeArc(root.transform, "Second Serving Diagram", out Transform marker);
            tutorial.BounceIndicator = marker;
            tutorial.swingingTip = Tip(root, "Swinging Tip", "TIP_BADMINTON_SWING", new Vector3(0f, 2.9f, 0f));
            tutorial.victoryTip = Tip(root, "Victory Tip", "TIP_BADMINTON_VICTORY", new Vector3(0f, 2.9f, 0f));
            tutorial.readyTip = Tip(root, "Ready Tip", "TIP_BADMINTON_READY", new Vector3(0f, 2.9f, 0f));
            return tutorial;
        }

        // over the athletes, who draw on their own layers above the scene's
        static T Over<T>(T renderer) where T : Renderer
        {
            renderer.sortingLayerName = Characters.CharacterSortingLayers.Front;
            return renderer;
        }

        static SceneObject Tip(SceneObject parent, string name, string key, Vector3 at)
        {
            var tip = new SceneObject(name);
            tip.transform.SetParent(parent.transform, false);
            tip.transform.position = at;
            Over(ArenaContent.Look(tip, ProceduralSprites.Names.RoundedRect, new Vector2(7.4f, 0.8f), Paper, 130));
            WorldText text = Label(tip, key, 0.32f, false, new Vector2(7.2f, 0.75f), 131);
            text.enableAutoSizing = true;
            text.fontSizeMin = 0.2f;
            text.fontSizeMax = 0.32f;
            tip.SetActive(false);
            return tip;
        }

        // dots along the serve's arc from the right server over the net, and a marker where it lands; the lesson mirrors it for a left server
        static Transform ServeArc(Transform parent, string name, out Transform marker)
        {
            var diagram = new SceneObject(name);
            diagram.transform.SetParent(parent, false);
            diagram.transform.position = Vector3.zero;
            for (int i = 0; i <= 10; i++)
            {
                float t = i / 10f, x = Maths.Lerp(2.4f, -2.4f, t), y = 1.7f + 1.1f * 4f * t * (1f - t) - 1.5f * t;
                var dot = new SceneObject("Arc Dot");
                dot.transform.SetParent(diagram.transform, false);
                dot.transform.localPosition = new Vector3(x, y, 0f);
                Over(ArenaContent.Look(dot, ProceduralSprites.Names.Circle, Vector2.one * 0.12f, Arc, 129)).transform.localScale = Vector3.one * 0.14f;
            }
            var landing = new SceneObject("Bounce Indicator");
            landing.transform.SetParent(diagram.transform, false);
            landing.transform.localPosition = new Vector3(-2.4f, 0.2f, 0f);
            Over(ArenaContent.Look(landing, ProceduralSprites.Names.Circle, Vector2.one * 0.3f, Marker, 129)).transform.localScale = Vector3.one * 0.3f;
            marker = landing.transform;
            if (parent == parent.root) diagram.SetActive(false);
            return diagram.transform;
        }

        static WorldText Label(SceneObject parent, string key, float size, bool bold, Vector2 box, int order)
        {
            var label = new SceneObject("Text");
            label.transform.SetParent(parent.transform, false);
            WorldText text = label.AddComponent<WorldText>();
            text.text = Localization.GetOrKey(key);
            text.fontSize = size;
            text.bold = bold;
            text.color = Ink;
            text.horizontalAlignment = HorizontalTextAlignment.Center;
            text.verticalAlignment = VerticalTextAlignment.Middle;
            text.rectSize = box;
            text.enableWordWrapping = true;
            text.sortingOrder = order;
            return Over(text);
        }

        static SceneObject BuildCard(string name, string key, bool endsWarmup)
        {
            var root = new SceneObject(name);
            var card = root.AddComponent<TitleCard>();
            card.displayTime = 4f;
            card.endWarmupGameAfterCard = endsWarmup;
            var shade = new SceneObject("Shade");
            shade.transform.SetParent(root.transform, false);
            shade.transform.localPosition = new Vector3(0f, 2.2f, 0f);
            Over(ArenaContent.Look(shade, ProceduralSprites.Names.Square, new Vector2(40f, 20f), Shade, 140));
            var panel = new SceneObject("Panel");
            panel.transform.SetParent(root.transform, false);
            panel.transform.localPosition = new Vector3(0f, 2.3f, 0f);
            Over(ArenaContent.Look(panel, ProceduralSprites.Names.RoundedRect, new Vector2(8.6f, 2.2f), Paper, 141));
            Label(panel, key, 0.42f, true, new Vector2(8f, 2f), 142);
            return root;
        }
    }
}
