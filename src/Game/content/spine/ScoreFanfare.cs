using Engine;
using Engine.UI;
using ScriptableData.Events;

namespace Game.Content.Spine
{
    /// <summary>
    /// The board's fanfare for a four or a six (and for the banner events of modes that post them): both score
    /// panels flash gold and jump, and gold sparks burst from the top corners of the view, over the scores.
    /// </summary>
    public static class ScoreFanfare
    {
        public const string ClipName = "Score Fanfare";
        public const string FlashName = "Fanfare Flash";
        // the jump and the flash, in real seconds, so a slow-motion round reads the same
        const float Peak = 0.12f, End = 0.6f;
        static readonly Color Gold = new(1f, 0.82f, 0.25f, 1f);

        /// <summary>The fanfare on the scene's board, listening to the channel the rules post scores on.</summary>
        public static ScoreAnimator? Add(ScoreEventData? scores, StringEventData? banners = null)
        {
            ScoreboardUI? board = SceneObject.FindObjectOfType<ScoreboardUI>(includeInactive: true);
            if (!board || !board!.leftScoreContainer || !board.rightScoreContainer) return null;

            Flash(board.leftScoreContainer!);
            Flash(board.rightScoreContainer!);
            var clips = board.sceneObject.AddComponent<ClipPlayer>();
            clips.playAutomatically = false;
            clips.useUnscaledTime = true;
            clips.AddClip(Clip(board.leftScoreContainer!.name, board.rightScoreContainer!.name));

            var obj = new SceneObject(ClipName);
            obj.SetActive(false);
            obj.transform.SetParent(board.transform, false);
            var animator = obj.AddComponent<ScoreAnimator>();
            animator.animationComponent = clips;
            animator.animationName = ClipName;
            animator.onScoreEvent = scores;
            animator.onBannerEvent = banners;
            // the scene is still being built: the camera is found by its tag, not yet as the main one
            SceneObject? cam = SceneObject.FindWithTag(Camera.MainCameraTag);
            ViewportFitter? view = cam ? cam!.GetComponentInChildren<ViewportFitter>(includeInactive: true) : null;
            if (view)
            {
                animator.resetSystems.Add(Sparks(view!.GetAnchorTransform(ViewportAnchor.TopLeft), 1f));
                animator.resetSystems.Add(Sparks(view.GetAnchorTransform(ViewportAnchor.TopRight), -1f));
            }
            obj.SetActive(true);
            return animator;
        }

        // a gold wash behind the panel's numbers, clear until the clip lights it
        static void Flash(Transform container)
        {
            var flash = new SceneObject(FlashName).AddComponent<RectTransform>();
            flash.SetParent(container, false);
            flash.SetAsFirstSibling();
            ScoreboardTemplate.Stretch(flash);
            var image = flash.sceneObject.AddComponent<Image>();
            image.color = new Color(Gold.r, Gold.g, Gold.b, 0f);
        }

        static AnimationClip Clip(string left, string right)
        {
            var clip = new AnimationClip(ClipName);
            foreach (string panel in new[] { left, right })
            {
                clip.UniformScale(panel, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(Peak, 1.22f), new Keyframe(End, 1f)));
                clip.Alpha(panel + "/" + FlashName, nameof(Image), new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(Peak, 0.85f), new Keyframe(End, 0f)));
            }
            return clip;
        }

        // a short burst thrown up from under a top corner's score, falling back past it
        static ParticleSystem Sparks(Transform corner, float inwards)
        {
            var obj = new SceneObject("Fanfare Sparks");
            obj.transform.SetParent(corner, false);
            // just under the score's panel, which covers the top fifth of the view
            obj.transform.localPosition = new Vector3(inwards * 1.6f, -1.5f, 0f);
            var burst = obj.AddComponent<ParticleSystem>();
            burst.main.duration = 0.3f;
            burst.main.loop = false;
            burst.main.startLifetime = 0.9f;
            burst.main.startSpeed = 4.5f;
            burst.main.startSize = 0.16f;
            burst.main.gravityModifier = 0.8f;
            burst.main.startColor = Gold;
            burst.emission.rateOverTime = 180f;
            burst.shape.angle = 60f;
            burst.shape.rotation = new Vector3(-90f, 0f, 0f);
            return burst;
        }
    }
}
