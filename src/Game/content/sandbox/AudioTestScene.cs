using Engine;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// A sound board: music and the crowd bed loop underneath, a key per effect (a timed tour of
    /// them until the first key), and a positioned voice drifting left and right through a
    /// low-pass to show panning and rolloff. The listener sits on the camera, behind the play plane.
    /// </summary>
    public static class AudioTestScene
    {
        public const string Name = "AudioTest";

        public static void Build()
        {
            var camera = new SceneObject("Main Camera") { tag = "MainCamera" };
            camera.transform.position = new Vector3(0f, 0f, -10f);
            camera.AddComponent<AudioListener>();

            var board = new SceneObject("Sound Board");
            board.AddComponent<AudioTestBoard>();
        }
    }
}
