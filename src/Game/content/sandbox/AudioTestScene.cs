/*
 * Builds a sound-board scene in code: a camera that also listens, a title and status line, a row
 * of coloured pads and a ball. Build registers the sprites first, because the pads and the ball
 * then fetch them by key, and ends by handing the pads, their colours, the status text and the
 * ball's transform to an AudioTestBoard. Build itself plays nothing. Text and Hex are internal so
 * that other sandbox scenes can share the label style and the colour conversion.
 */
using Engine;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// A sound board: music and the crowd bed loop underneath, a pad per effect that lights when
    /// it plays (keys 1-7; a timed tour of them until the first key), and a ball drifting left and
    /// right carrying a positioned, low-passed whoosh to show panning and rolloff. The listener
    /// sits on the camera, behind the play plane.
    /// </summary>
    public static class AudioTestScene
    {
        public const string Name = "AudioTest";

        static readonly Color Night = Hex(0x1F2446), Ink = Hex(0x1E1A24), Cream = Hex(0xFFF6E0);
        /// <summary>
        /// The length of this array sets the number of pads. PadLabels is read with the same index,
        /// so a colour added without a label would throw while the scene is being built.
        /// </summary>
        static readonly Color[] PadColours =
        {
            Hex(0xE2463F), Hex(0xF08A3C), Hex(0xF2C94C), Hex(0x6FBF5A), Hex(0x3FB6C9), Hex(0x2F6FD6), Hex(0x9B5DE5),
        };
        static readonly string[] PadLabels = { "1 bat", "2 bounce", "3 whoosh", "4 thud", "5 quack", "6 click", "7 applause" };

        public static void Build()
        {
            RegisterSprites();
            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.transform.position = new Vector3(0f, 0f, -10f);
            cam.AddComponent<Camera>().backgroundColor = Night;
            cam.AddComponent<ViewportFitter>().UnitsSize = 16f;
            cam.AddComponent<AudioListener>();

            Text("Title", "Sound board", new Vector3(0f, 3.2f, 0f), 0.8f, Cream, bold: true);
            var status = Text("Status", "", new Vector3(0f, -3.4f, 0f), 0.32f, Cream, bold: false);

            var pads = new SpriteRenderer[PadColours.Length];
            for (int i = 0; i < pads.Length; i++)
            {
                // Centres the row on x = 0. With seven pads, i - 3 runs from -3 to 3, so x goes
                // from -6.3 to 6.3 in steps of 2.1.
                float x = (i - (pads.Length - 1) / 2f) * 2.1f;
                var pad = new SceneObject("Pad " + PadLabels[i]);
                pad.transform.position = new Vector3(x, 0.6f, 0f);
                pads[i] = pad.AddComponent<SpriteRenderer>();
                pads[i].sprite = ProceduralSprites.Get("AudioTest/Pad");
                pads[i].color = PadColours[i];
                Text("Label " + PadLabels[i], PadLabels[i], new Vector3(x, -0.7f, 0f), 0.3f, Cream, bold: true);
            }

            var ball = new SceneObject("Drifting ball");
            ball.transform.position = new Vector3(0f, -2.2f, 0f);
            var ballSprite = ball.AddComponent<SpriteRenderer>();
            ballSprite.sprite = ProceduralSprites.Get("AudioTest/Ball");
            ballSprite.color = Hex(0xC8322E);

            var board = new SceneObject("Sound Board").AddComponent<AudioTestBoard>();
            board.pads = pads;
            // This passes the static array itself, not a copy, so a write through the board would
            // change the colours for later builds too.
            board.padColours = PadColours;
            board.status = status;
            board.drifter = ball.transform;
        }

        /// <summary>A centred label with the board's outline; other sandbox boards use it too.</summary>
        internal static WorldText Text(string name, string text, Vector3 position, float size, Color colour, bool bold)
        {
            var obj = new SceneObject(name);
            obj.transform.position = position;
            var t = obj.AddComponent<WorldText>();
            t.text = text;
            t.fontSize = size;
            t.bold = bold;
            t.color = colour;
            t.horizontalAlignment = HorizontalTextAlignment.Center;
            // The outline scales with the font, so large and small labels keep the same look: size
            // 0.8 gets 0.064.
            t.outlineWidth = size * 0.08f;
            t.outlineColor = Ink;
            t.sortingOrder = 10;
            return t;
        }

        static void RegisterSprites()
        {
            // The pad's key answers for both sprites, since they are registered together; a second
            // Build stops here.
            if (ProceduralSprites.IsRegistered("AudioTest/Pad")) return;
            ProceduralSprites.Register("AudioTest/Pad", new SpriteRecipe
            {
                shape = SpriteShape.RoundedRectangle, width = 160, height = 160, cornerRadius = 28, pixelsPerUnit = 100,
                outlineWidth = 6, outline = 0x1E1A24FF,
            });
            ProceduralSprites.Register("AudioTest/Ball", new SpriteRecipe
            {
                shape = SpriteShape.Circle, width = 64, height = 64, pixelsPerUnit = 100, outlineWidth = 4, outline = 0x1E1A24FF,
            });
        }

        /// <summary>
        /// Takes 0xRRGGBB and makes it opaque: 0xE2463F gives 226/255, 70/255 and 63/255. The
        /// recipes' eight-digit outline values don't fit here, because their top byte would be
        /// masked off and each channel would shift by one.
        /// </summary>
        internal static Color Hex(uint rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);
    }
}
