using Engine;
using Game.Content.Spine;
using Game.Content.Frontend;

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

        public static void Register()
        {
            if (!Templates.IsRegistered(WelcomeCard)) Templates.Register(WelcomeCard, () => TutorialContent.Card("Welcome Card", "BADMINTON_CARD_WELCOME", false));
            if (!Templates.IsRegistered(ReadyCard)) Templates.Register(ReadyCard, () => TutorialContent.Card("Ready Card", "BADMINTON_CARD_READY", true));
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

            tutorial.timeToWarmUpTip = TutorialContent.Tip(root, "Warm-up Tip", "TIP_BADMINTON_WARM_UP", new Vector3(0f, 2.9f, 0f));
            tutorial.servingTip = TutorialContent.Tip(root, "Serving Tip", "TIP_BADMINTON_SERVE", new Vector3(0f, 2.9f, 0f));
            // the first diagram comes and goes with its tip, the second is shown on its own
            tutorial.servingTipDiagram = ServeArc(tutorial.servingTip.transform, "Serving Diagram", out _);
            tutorial.servingTip2 = TutorialContent.Tip(root, "Second Serving Tip", "TIP_BADMINTON_SERVE_2", new Vector3(0f, 2.9f, 0f));
            tutorial.servingTip2Diagram = ServeArc(root.transform, "Second Serving Diagram", out Transform marker);
            tutorial.BounceIndicator = marker;
            tutorial.swingingTip = TutorialContent.Tip(root, "Swinging Tip", "TIP_BADMINTON_SWING", new Vector3(0f, 2.9f, 0f));
            tutorial.victoryTip = TutorialContent.Tip(root, "Victory Tip", "TIP_BADMINTON_VICTORY", new Vector3(0f, 2.9f, 0f));
            tutorial.readyTip = TutorialContent.Tip(root, "Ready Tip", "TIP_BADMINTON_READY", new Vector3(0f, 2.9f, 0f));
            return tutorial;
        }

        // dots along the serve's arc from the right server over the net, and a marker where it lands; the lesson mirrors it for a left server
        static Transform ServeArc(Transform parent, string name, out Transform marker)
        {
            Transform diagram = TutorialContent.Arc(parent, name, new Vector2(2.4f, 1.7f), new Vector2(-2.4f, 0.2f), 1.1f, 10, "Bounce Indicator", 0.3f, out marker);
            if (parent == parent.root) diagram.sceneObject.SetActive(false);
            return diagram;
        }
    }
}
