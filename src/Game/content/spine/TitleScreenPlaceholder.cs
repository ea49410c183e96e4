/*
 * Builds a plain scene from code: a camera, the game's title, a note under it and a notice line
 * for unreadable saves. SceneAdvance then leaves for the main menu, its default next scene, after
 * the note's delay or as soon as the player submits. The notice component holds both its text and
 * that same SceneAdvance, along with a longer reading time, so the advance has to be created
 * before it.
 */
using Engine;

namespace Game.Content.Spine
{
    /// <summary>Where start-up leads until the title screen exists: the game's name and what comes next.</summary>
    public static class TitleScreenPlaceholder
    {
        public const string TitleName = "Title";
        public const string NoteName = "Coming Next";
        public const string ProfileNoticeName = "Profile Notice";

        public const float NoteSeconds = 2f;
        public const float NoticeSeconds = 8f;

        static readonly Color Backdrop = new(0.12f, 0.3f, 0.2f, 1f);
        static readonly Color NoticeColour = new(1f, 0.85f, 0.35f, 1f);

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
            // Must be above zero, because SceneAdvance reads 0 as no timed exit. It counts
            // unscaled time, so a changed time scale does not alter the wait. Cancel is not
            // enabled, so Escape does not end it.
            advance.delay = NoteSeconds;
            advance.onSubmit = true;

            // shown only when the saved progress could not be read
            var notice = new SceneObject(ProfileNoticeName);
            notice.transform.position = new Vector3(0, -2.4f, 0);
            var noticeText = notice.AddComponent<WorldText>();
            // No wording is set here, unlike the note above; the label is handed to
            // ProfileNoticeLine below.
            noticeText.fontSize = 0.36f;
            noticeText.color = NoticeColour;
            noticeText.horizontalAlignment = HorizontalTextAlignment.Center;
            noticeText.verticalAlignment = VerticalTextAlignment.Middle;
            noticeText.outlineWidth = 0.04f;
            noticeText.enableWordWrapping = true;
            // Wrapping needs a width to break at, so a long notice folds at 12 units instead of
            // running on in one line.
            noticeText.rectSize = new Vector2(12f, 2f);
            var line = notice.AddComponent<ProfileNoticeLine>();
            line.text = noticeText;
            // long enough to read the notice; Return still goes at once
            line.advance = advance;
            line.readingSeconds = NoticeSeconds;
        }
    }
}
