/*
 * Lays out the challenge desk in code: a camera, a ChallengeManager, the text columns and a column
 * of icons, all wired into one ChallengeTestBoard. The board does the work from then on; this
 * class only places things and hands over the references. The desk object stays inactive until its
 * fields are filled.
 */
using Engine;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// The challenge desk: the active challenges with each goal's count and icon, a key for every game event,
    /// and the achievement statistics of a listener the desk keeps for itself.
    /// </summary>
    public static class ChallengeTestScene
    {
        public const string Name = "ChallengeTest";
        public const int IconCount = 3;

        static readonly Color Desk = AudioTestScene.Hex(0x1F2A44), Cream = AudioTestScene.Hex(0xFFF6E0),
            Dim = AudioTestScene.Hex(0xB8C4CF), Gold = AudioTestScene.Hex(0xF2C94C);

        public static void Build()
        {
            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.transform.position = new Vector3(0f, 0f, -10f);
            cam.AddComponent<Camera>().backgroundColor = Desk;
            cam.AddComponent<ViewportFitter>().UnitsSize = 16f;

            // Must exist before the desk is activated, because the board looks for it once, when
            // it starts, and counts nothing without it.
            new SceneObject("Challenge Manager").AddComponent<ChallengeManager>();

            Text("Title", "Challenges", new Vector3(0f, 4.1f, 0f), 0.62f, Cream, bold: true, left: false);
            var obj = new SceneObject("Challenge Desk");
            // Holds back the board's start until the texts and icons are assigned; started
            // earlier, it would find no keys text and leave the key list empty.
            obj.SetActive(false);
            var board = obj.AddComponent<ChallengeTestBoard>();
            board.keys = Text("Keys", "", new Vector3(-7.6f, 3.4f, 0f), 0.17f, Dim, bold: false, left: true);
            board.challenges = Text("Active", "", new Vector3(-1.2f, 3.4f, 0f), 0.22f, Cream, bold: false, left: true);
            board.statistics = Text("Statistics", "", new Vector3(-1.2f, -1.6f, 0f), 0.2f, Dim, bold: false, left: true);
            board.lastEvent = Text("Last Event", "", new Vector3(0f, -3.9f, 0f), 0.3f, Gold, bold: true, left: false);
            board.icons = new SpriteRenderer[IconCount];
            for (int i = 0; i < IconCount; i++)
            {
                var icon = new SceneObject("Icon " + (i + 1));
                // Steps down by the height of one text block, giving y = 3.15, 2.2625 and 1.375. A
                // change to the list's font size or top needs BlockHeight or this start value
                // changed with it.
                icon.transform.position = new Vector3(-1.75f, 3.15f - i * ChallengeTestBoard.BlockHeight, 0f);
                icon.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
                board.icons[i] = icon.AddComponent<SpriteRenderer>();
            }
            obj.SetActive(true);
        }

        static WorldText Text(string name, string text, Vector3 position, float size, Color colour, bool bold, bool left) =>
            CommentaryTestScene.Text(name, text, position, size, colour, bold, left);
    }
}
