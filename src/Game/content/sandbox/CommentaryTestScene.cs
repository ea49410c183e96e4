using Engine;
using Game.Content.Commentary;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// The cup commentator on a desk: a key for every kind of ball (Shift: the right side's), round starts,
    /// the runs still needed, and what the voice is doing: the history, the silence clock, the gate and the
    /// line that spoke.
    /// </summary>
    public static class CommentaryTestScene
    {
        public const string Name = "CommentaryTest";

        static readonly Color Booth = Hex(0x23352B), Cream = Hex(0xFFF6E0), Dim = Hex(0xB8C4CF), Gold = Hex(0xF2C94C);

        public static void Build()
        {
            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.transform.position = new Vector3(0f, 0f, -10f);
            cam.AddComponent<Camera>().backgroundColor = Booth;
            cam.AddComponent<ViewportFitter>().UnitsSize = 16f;
            cam.AddComponent<AudioListener>();

            CommentaryContent.AddCupCommentator();

            Text("Title", "Commentary box", new Vector3(0f, 4.1f, 0f), 0.62f, Cream, bold: true, left: false);
            var desk = new SceneObject("Commentary Desk").AddComponent<CommentaryTestBoard>();
            desk.keys = Text("Keys", "", new Vector3(-7.5f, 3.3f, 0f), 0.2f, Dim, bold: false, left: true);
            desk.spoken = Text("Spoken", "", new Vector3(0f, -3.75f, 0f), 0.34f, Gold, bold: true, left: false);
            desk.state = Text("State", "", new Vector3(0.6f, 3.3f, 0f), 0.24f, Cream, bold: false, left: true);
            desk.history = Text("History", "", new Vector3(0.6f, 1.1f, 0f), 0.18f, Cream, bold: false, left: true);
        }

        internal static WorldText Text(string name, string text, Vector3 position, float size, Color colour, bool bold, bool left)
        {
            WorldText t = AudioTestScene.Text(name, text, position, size, colour, bold);
            if (left)
            {
                t.horizontalAlignment = HorizontalTextAlignment.Left;
                t.verticalAlignment = VerticalTextAlignment.Top;
            }
            return t;
        }

        static Color Hex(uint rgb) => AudioTestScene.Hex(rgb);
    }
}
