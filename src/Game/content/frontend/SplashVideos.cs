using Engine;

namespace Game.Content.Frontend
{
    /// <summary>
    /// The splash clips, one per screen shape, loadable as "SplashVideos/&lt;name&gt;": the studio's card on a
    /// night-blue field, faded in and out, with a slow zoom.
    /// </summary>
    public static class SplashVideos
    {
        public const string Studio = "WRENFIELD GAMES";
        public const double Seconds = 2.2;

        public static readonly string[] Names =
        {
            "19.5x9_Landscape", "16x10_Landscape_1440", "16x10_Landscape_2880", "16x9_Landscape_5120", "16x9_Landscape_4096",
            "16x9_Landscape_2560", "16x9_Landscape_1920", "4.3x3_Landscape", "4x3_Landscape",
        };

        static readonly Color Field = new(0.05f, 0.07f, 0.16f, 1f);
        static readonly Color Ink = new(1f, 0.84f, 0.35f, 1f);

        public static void Register()
        {
            foreach (string name in Names)
            {
                string path = PlaySplashVideo.Folder + name;
                if (Resources.IsRegistered(path)) continue;
                string clipName = name;
                Resources.Register(path, () => Create(clipName));
            }
        }

        public static ProceduralVideoClip Create(string name) => new(name, Studio, Seconds)
        {
            fadeSeconds = 0.45,
            background = Field,
            foreground = Ink,
            zoom = 0.12f,
            // the sound a skip fades with the picture
            audioTrackCount = 1,
        };
    }
}
