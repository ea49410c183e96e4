using Engine;
using Game.Content.Sounds;

namespace Game.Content.Sandbox
{
    /// <summary>Plays each effect of the sound library in turn, over looping music and crowd.</summary>
    public sealed class AudioTestBoard : Behaviour
    {
        static readonly string[] Effects = { "bat_crack", "ball_bounce", "whoosh", "thud", "quack", "ui_click", "applause" };

        /// <summary>Seconds between effects, in real time.</summary>
        public float interval = 0.9f;

        AudioSource? effects;
        Transform? drifter;
        float untilNext;
        float drift;
        int next;

        public int playedCount { get; private set; }

        protected override void OnCreate()
        {
            var audio = AudioSystem.Current;
            var mixer = audio != null ? audio.Mixer : null;

            effects = sceneObject.AddComponent<AudioSource>();
            effects.playOnAwake = false;
            effects.volume = 0.8f;

            var music = Loop("Music", SoundLibrary.Get("menu_tune"), 0.35f);
            var crowd = Loop("Crowd", SoundLibrary.Get("crowd_bed"), 0.35f);
            if (mixer != null)
            {
                music.outputAudioMixerGroup = mixer.music;
                crowd.outputAudioMixerGroup = mixer.ambience;
            }

            var mover = Loop("Drifting whoosh", SoundLibrary.Get("whoosh"), 0.8f);
            mover.spatialBlend = 1f;
            mover.rolloffMode = AudioRolloffMode.Linear;
            mover.minDistance = 2f;
            mover.maxDistance = 20f;
            mover.sceneObject.AddComponent<AudioLowPassFilter>().cutoffFrequency = 2500f;
            drifter = mover.transform;
            untilNext = 0.5f;
        }

        AudioSource Loop(string objectName, AudioClip clip, float volume)
        {
            var obj = new SceneObject(objectName);
            obj.transform.SetParent(transform);
            var source = obj.AddComponent<AudioSource>();
            source.clip = clip;
            source.loop = true;
            source.volume = volume;
            return source;
        }

        protected override void OnUpdate()
        {
            float dt = Time.unscaledDeltaTime;
            drift += dt;
            if (drifter != null) drifter.position = new Vector3(12f * Maths.Sin(drift * 0.6f), 0f, 0f);

            untilNext -= dt;
            if (untilNext > 0f || effects == null) return;
            untilNext = interval;
            effects.PlayOneShot(SoundLibrary.Get(Effects[next]));
            next = (next + 1) % Effects.Length;
            playedCount++;
        }
    }
}
