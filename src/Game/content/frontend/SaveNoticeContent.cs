using Engine;
using Engine.UI;
using static Game.Content.Spine.ScoreboardTemplate;

namespace Game.Content.Frontend
{
    /// <summary>The save notice's banner: a canvas of its own over every scene, made once at start-up.</summary>
    public static class SaveNoticeContent
    {
        public const string Name = "Save Notice Canvas";
        public const int Order = 900;
        static readonly Color Panel = new(0.45f, 0.08f, 0.08f, 0.92f);
        static readonly Color Ink = new(1f, 0.95f, 0.88f, 1f);

        /// <summary>Makes the persistent banner; a second call finds it and does nothing.</summary>
        public static SaveNoticeBanner Create()
        {
            SaveNoticeBanner? existing = EngineObject.FindObjectOfType<SaveNoticeBanner>(true);
            if (existing) return existing!;
            RectTransform canvas = MainMenuScene.Canvas(Name, Order);
            Engine.Scenes.MarkPersistent(canvas.sceneObject);
            // across the top, clear of the pause button's corner and of the prompts along the bottom
            RectTransform box = Rect(canvas, "Save Notice", new Vector2(0.5f, 1f), new Vector2(760, 96), new Vector2(0f, -120f));
            var back = box.sceneObject.AddComponent<Image>();
            back.color = Panel;
            back.raycastTarget = false;
            TextLabel text = Label(box, "Text", "", 22, Ink, TextAnchor.MiddleCenter);
            Stretch(text.rectTransform);
            text.rectTransform.sizeDelta = new Vector2(-32f, -12f);
            text.enableWordWrapping = true;
            box.sceneObject.SetActive(false);
            var banner = canvas.sceneObject.AddComponent<SaveNoticeBanner>();
            banner.panel = box.sceneObject;
            banner.text = text;
            return banner;
        }
    }
}
