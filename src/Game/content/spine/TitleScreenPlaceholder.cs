using Engine;

namespace Game.Content.Spine
{
    /// <summary>Where start-up leads until the title screen exists: the game's name and what comes next.</summary>
    public static class TitleScreenPlaceholder
    {
        public const string TitleName = "Title";
        public const string NoteName = "Coming Next";

        public const float NoteSeconds = 2f;

        static readonly Color Backdrop = new(0.12f, 0.3f, 0.2f, 1f);

        public static void Build()
        {
            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.transform.position = new Vector3(0, 0, -10);
            cam.AddComponent<Camera>().backgroundColor = Backdrop;
            cam.AddComponent<ViewportFitter>().UnitsSize = 16f;

            var title = new SceneObject(TitleName);
            title.transform.position = new Vector3(0, 1.2f, 0);
            var text = title.AddComponent<WorldText>();
            text.text = GameInfo.Title;
            text.fontSize = 1.1f;
            text.bold = true;
            text.horizontalAlignment = HorizontalTextAlignment.Center;
            text.verticalAlignment = VerticalTextAlignment.Middle;
            text.outlineWidth = 0.06f;

            var note = new SceneObject(NoteName);
            note.transform.position = new Vector3(0, -0.8f, 0);
            var noteText = note.AddComponent<WorldText>();
            noteText.text = "Started up. The main menu opens in a moment...";
            noteText.fontSize = 0.45f;
            noteText.horizontalAlignment = HorizontalTextAlignment.Center;
            noteText.verticalAlignment = VerticalTextAlignment.Middle;

            // the menu follows the note; Return goes at once
            var advance = new SceneObject("Advance").AddComponent<SceneAdvance>();
            advance.delay = NoteSeconds;
            advance.onSubmit = true;
        }
    }
}
