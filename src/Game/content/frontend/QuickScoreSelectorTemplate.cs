/*
 * Builds a score badge on its own canvas and registers the builder as a template under a single
 * name. Spawn registers on demand, instantiates the template and returns the selector component
 * that drives the badge. The animator controller is assembled in code from three scale clips; the
 * badge rests in the hidden one until a trigger, set by name, starts one of the other two.
 */
using Engine;
using Engine.UI;
using static Game.Content.Spine.ScoreboardTemplate;

namespace Game.Content.Frontend
{
    /// <summary>
    /// The quick score shuffle: a badge that pops in on "Show", flickers two digits and gives a bounce on
    /// "ScoreSelected" as the drawn score lands. Used over the cup ladder and by the score cheat.
    /// </summary>
    public static class QuickScoreSelectorTemplate
    {
        public const string Name = "QuickScoreSelector";

        static readonly Color Badge = new(0.12f, 0.14f, 0.2f, 0.94f);
        static readonly Color Gold = new(1f, 0.82f, 0.25f, 1f);

        public static void Register()
        {
            // Spawn calls this each time, so the check keeps the name from being registered twice.
            if (!Templates.IsRegistered(Name)) Templates.Register(Name, Build);
        }

        /// <summary>A selector in the current scene, on its own canvas.</summary>
        public static QuickScoreSelector Spawn()
        {
            Register();
            // The selector sits on the badge, a child of the canvas root that Build returns, hence
            // the search through children.
            return EngineObject.Instantiate(Templates.Get(Name)!).GetComponentInChildren<QuickScoreSelector>()!;
        }

        static SceneObject Build()
        {
            RectTransform canvas = MainMenuScene.Canvas(Name, 30);
            var badge = Rect(canvas, "Badge", new Vector2(0.5f, 0.62f), new Vector2(220, 150), Vector2.zero);
            badge.sceneObject.AddComponent<Image>().color = Badge;
            var text = Label(badge, "Score Text", "", 96, Gold, TextAnchor.MiddleCenter);
            Stretch(text.rectTransform);
            text.fontStyle = FontStyle.Bold;

            var selector = badge.sceneObject.AddComponent<QuickScoreSelector>();
            selector.scoreText = text;
            var animator = badge.sceneObject.AddComponent<Animator>();
            animator.runtimeAnimatorController = Controller();
            selector.animator = animator;
            return canvas.sceneObject;
        }

        static AnimatorController Controller()
        {
            var controller = new AnimatorController(Name);
            controller.AddParameter("Show", AnimatorControllerParameterType.Trigger);
            controller.AddParameter("ScoreSelected", AnimatorControllerParameterType.Trigger);
            // The curve holds the scale at 0, so the badge stays out of sight until a trigger
            // fires.
            AnimatorState hidden = controller.AddState("Hidden", Scale("Hidden", AnimationCurve.Constant(0f, 0.1f, 0f)));
            // overshoots, then settles at full size
            AnimatorState show = controller.AddState("Show", Scale("Show",
                new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.18f, 1.15f), new Keyframe(0.3f, 1f))));
            // Starts at 1 because the badge is already at full size, swells to 1.35 at 0.1 s and
            // is back to 1 at 0.35 s.
            AnimatorState selected = controller.AddState("ScoreSelected", Scale("ScoreSelected",
                new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.1f, 1.35f), new Keyframe(0.35f, 1f))));
            controller.defaultState = hidden;
            // Leaving from any state lets "Show" replay after an earlier "ScoreSelected" without a
            // way back through Hidden.
            controller.AddAnyStateTransition(show).OnTrigger("Show");
            controller.AddAnyStateTransition(selected).OnTrigger("ScoreSelected");
            return controller;
        }

        static AnimationClip Scale(string name, AnimationCurve curve) => new AnimationClip(name).LocalScale("", curve, curve, null);
    }
}
