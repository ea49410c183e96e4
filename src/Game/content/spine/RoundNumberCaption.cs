using Engine;
using Engine.UI;
using Platform.Localisation;

namespace Game.Content.Spine
{
    /// <summary>
    /// The round caption of a mode that plays a series of games: at each round's start it springs up in the
    /// middle of the view, holds and fades. It says nothing in an ordinary round; once the games won are level
    /// (the last era or game decides it) it reads "Tie breaker!". The caption's own clip starts the routine,
    /// after the round's opening lock, so the rules never have to.
    /// </summary>
    public static class RoundNumberCaption
    {
        public const string ObjectName = "Round Number";
        public const string StartClip = "Round Start", ShowClip = "Round Caption";
        public const float StartDelay = 0.4f;
        const float Pop = 0.18f, Hold = 1.6f, Fade = 0.35f;
        static readonly Color Gold = new(1f, 0.86f, 0.3f, 1f);

        public static RoundNumber Add()
        {
            var root = new SceneObject(ObjectName);
            root.SetActive(false);
            var canvas = root.AddComponent<Canvas>();
            canvas.renderMode = RenderMode.ScreenSpaceOverlay;
            // over the board, under the HUD's dialogs
            canvas.sortingOrder = 20;
            var scaler = root.AddComponent<CanvasScaler>();
            scaler.referenceResolution = new Vector2(1280, 720);
            scaler.matchWidthOrHeight = 0.5f;

            // low over the turf: clear of the era's story card, the mode's captions and the athletes
            TextLabel caption = ScoreboardTemplate.Label(canvas.rectTransform, "Caption", "", 72, Gold, TextAnchor.MiddleCenter);
            ScoreboardTemplate.Place(caption.rectTransform, new Vector2(0.5f, 0.1f), new Vector2(900, 110), Vector2.zero);
            caption.fontStyle = FontStyle.Bold;
            caption.rectTransform.localScale = Vector3.zero;
            var fade = caption.sceneObject.AddComponent<CanvasGroup>();
            fade.alpha = 0f;

            var round = root.AddComponent<RoundNumber>();
            round._canvas = canvas;
            round._text = caption;
            round._tieBreakerName = Localization.GetOrKey("ROUND_TIE_BREAKER");
            round._animationName = ShowClip;
            var clips = root.AddComponent<ClipPlayer>();
            // the caption runs on real time: a slow-motion round must not hold it up
            clips.useUnscaledTime = true;
            clips.clip = new AnimationClip(StartClip).AddEvent(StartDelay, nameof(RoundNumber.StartRoundRoutine));
            clips.AddClip(Show());
            round._animation = clips;
            root.SetActive(true);
            return round;
        }

        static AnimationClip Show()
        {
            float held = Pop + Hold, end = held + Fade;
            return new AnimationClip(ShowClip)
                .UniformScale("Caption", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(Pop, 1.15f), new Keyframe(Pop + 0.1f, 1f), new Keyframe(end, 1f)))
                .Float("Caption", nameof(CanvasGroup), "alpha", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(held, 1f), new Keyframe(end, 0f)));
        }
    }
}
