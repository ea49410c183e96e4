/*
 * Builds a small scene in code: a camera over a sky colour, a wide grass strip, a sun, and a video
 * player on the camera object that shows a generated title clip. Build does it in one pass, with
 * the player set up in full before Play is called last. Nothing is returned, so the objects in the
 * scene are the only result.
 */
using Engine;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// A test scene for video: a title card played in a loop over the camera at a little under full
    /// opacity, so the ground behind it shows faintly through.
    /// </summary>
    public static class VideoTestScene
    {
        public const string Name = "VideoTest";

        static readonly Color Sky = new(0.37f, 0.66f, 0.91f, 1f);
        static readonly Color Grass = new(0.35f, 0.69f, 0.31f, 1f);
        static readonly Color Card = new(0.08f, 0.1f, 0.18f, 1f);
        static readonly Color Gold = new(0.98f, 0.78f, 0.3f, 1f);

        public static void Build()
        {
            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            // The sprites sit at z 0, so the camera stands ten units back to have them in front of
            // it.
            cam.transform.position = new Vector3(0, 0, -10);
            var camera = cam.AddComponent<Camera>();
            camera.backgroundColor = Sky;
            cam.AddComponent<ViewportFitter>().UnitsSize = 16f;

            // the ground behind the card
            var ground = new SceneObject("Ground").AddComponent<SpriteRenderer>();
            ground.sprite = ProceduralSprites.Get("Square");
            ground.color = Grass;
            ground.transform.position = new Vector3(0, -3.5f, 0);
            ground.transform.localScale = new Vector3(40f, 4f, 1f);
            var sun = new SceneObject("Sun").AddComponent<SpriteRenderer>();
            sun.sprite = ProceduralSprites.Get("Circle");
            sun.color = Gold;
            sun.transform.position = new Vector3(5f, 2.5f, 0);
            sun.transform.localScale = new Vector3(2.5f, 2.5f, 1f);

            var player = cam.AddComponent<VideoPlayer>();
            // Playback waits for the Play call at the end, once the clip, target camera and
            // looping are all set.
            player.playOnAwake = false;
            player.renderMode = VideoRenderMode.CameraNearPlane;
            player.targetCamera = camera;
            player.targetCameraAlpha = 0.9f;
            player.isLooping = true;
            player.clip = new ProceduralVideoClip("Title Card", "FLOPPY WICKET BRAWL", 6.0)
            {
                fadeSeconds = 0.75,
                background = Card,
                foreground = Gold,
            };
            player.Play();
        }
    }
}
