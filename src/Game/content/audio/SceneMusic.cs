using Engine;

namespace Game.Content.Audio
{
    /// <summary>Starts the scene's tune on the music manager; the same tune already playing carries on across reloads.</summary>
    public sealed class SceneMusic : Behaviour
    {
        public AudioClip? clip;
        public float volume = 0.34f;

        protected override void OnStart()
        {
            if (clip && Sound.Instance.playAutomatically) Sound.PlayMusic(clip, volume);
        }
    }
}
