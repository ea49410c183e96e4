using Engine;
using Game.Content.Sounds;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// The sound engine on a board: a pad per bank (one per way of picking a clip, one per filter), a list of
    /// the sounds out of the pool by their status, and a persistent hum that survives a reload.
    /// </summary>
    public static class SoundBoardScene
    {
        public const string Name = "SoundBoard";

        public static readonly string[] KeyLabels = { "1", "2", "3", "4", "5", "6", "7", "8", "9", "0", "Q", "W", "E", "T" };

        static readonly Color Night = Hex(0x1B2A3A), Ink = Hex(0x1E1A24), Cream = Hex(0xFFF6E0), Dim = Hex(0xB8C4CF);
        static readonly Color[] PadColours =
        {
            Hex(0xE2463F), Hex(0xF08A3C), Hex(0xF2C94C), Hex(0x6FBF5A), Hex(0x3FB6C9), Hex(0x2F6FD6), Hex(0x9B5DE5),
        };

        public static void Build()
        {
            RegisterSprites();
            // the mutes live in the profile, which waits for the cloud layer; opened straight, the board brings it
            if (!Platform.Services.CloudManager.Instance) new SceneObject("CloudManager").AddComponent<Platform.Services.CloudManager>();
            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.transform.position = new Vector3(0f, 0f, -10f);
            cam.AddComponent<Camera>().backgroundColor = Night;
            cam.AddComponent<ViewportFitter>().UnitsSize = 16f;
            cam.AddComponent<AudioListener>();

            Text("Title", "Sound banks", new Vector3(0f, 4f, 0f), 0.7f, Cream, bold: true);
            var help = Text("Help", "", new Vector3(0f, 3.35f, 0f), 0.26f, Dim, bold: false);

            int count = SoundBanks.All.Length;
            var pads = new SpriteRenderer[count];
            for (int i = 0; i < count; i++)
            {
                int row = i / 7, col = i % 7;
                float x = (col - 3f) * 2.2f, y = 2.2f - row * 1.75f;
                var pad = new SceneObject("Pad " + SoundBanks.All[i]);
                pad.transform.position = new Vector3(x, y, 0f);
                pads[i] = pad.AddComponent<SpriteRenderer>();
                pads[i].sprite = ProceduralSprites.Get("SoundBoard/Pad");
                pads[i].color = PadColours[col];
                Text("Key " + SoundBanks.All[i], KeyLabels[i], new Vector3(x, y + 0.12f, 0f), 0.42f, Cream, bold: true);
                Text("Label " + SoundBanks.All[i], SoundBanks.All[i], new Vector3(x, y - 0.68f, 0f), 0.22f, Cream, bold: true);
            }

            var lines = new WorldText[SoundBoard.ListedLines];
            for (int i = 0; i < lines.Length; i++)
                lines[i] = Text("Active " + i, "", new Vector3(-7.4f, -1.25f - i * 0.33f, 0f), 0.24f, Cream, bold: false, left: true);

            AddMultiVoiceControls();

            var board = new SceneObject("Sound Board").AddComponent<SoundBoard>();
            board.pads = pads;
            board.padColours = PadColours;
            board.help = help;
            board.lines = lines;
        }

        /// <summary>The ambience, blend and sequence keys, and a press sound on each side's button (the shift keys).</summary>
        static void AddMultiVoiceControls()
        {
            var help = Text("Multi Help", "", new Vector3(0f, 3.0f, 0f), 0.24f, Dim, bold: false);
            var multi = new SceneObject("Multi Sound Board");
            multi.transform.position = new Vector3(0f, 0f, 0f);
            multi.AddComponent<MultiSoundBoard>().help = help;

            InputManager input = Spine.InputContent.AddInputManager();
            // The letter keys are the board's own: only the shifts press.
            input.leftKeys = new[] { KeyCode.LeftShift };
            input.rightKeys = new[] { KeyCode.RightShift };
            PressPad(-1, SoundBanks.HitRandom, 0f, new Vector3(-6.6f, 3.6f, 0f));
            // The right side's answers a beat late, so two presses at once are heard apart.
            PressPad(1, SoundBanks.ClapShuffle, 0.15f, new Vector3(6.6f, 3.6f, 0f));
        }

        static void PressPad(int side, string bank, float delay, Vector3 at)
        {
            var obj = new SceneObject(side < 0 ? "Left Press Sounds" : "Right Press Sounds");
            obj.SetActive(false);
            obj.transform.position = at;
            obj.AddComponent<InputReceiver>().inputSide = side;
            var press = obj.AddComponent<PlaySoundOnPress>();
            press.soundBank = SoundBanks.Load(bank) as SoundManager.EffectSoundBank;
            press.delay = delay;
            obj.SetActive(true);
            Text((side < 0 ? "Left" : "Right") + " Press Label", side < 0 ? "LShift" : "RShift", at, 0.24f, Cream, bold: true);
        }

        static WorldText Text(string name, string text, Vector3 position, float size, Color colour, bool bold, bool left = false)
        {
            WorldText t = AudioTestScene.Text(name, text, position, size, colour, bold);
            if (left) t.horizontalAlignment = HorizontalTextAlignment.Left;
            return t;
        }

        static void RegisterSprites()
        {
            if (ProceduralSprites.IsRegistered("SoundBoard/Pad")) return;
            ProceduralSprites.Register("SoundBoard/Pad", new SpriteRecipe
            {
                shape = SpriteShape.RoundedRectangle, width = 150, height = 110, cornerRadius = 24, pixelsPerUnit = 100,
                outlineWidth = 6, outline = 0x1E1A24FF,
            });
        }

        static Color Hex(uint rgb) => AudioTestScene.Hex(rgb);
    }
}
