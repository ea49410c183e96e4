using Engine;
using Game.Content.Sounds;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// A sound board over looping music and crowd. Keys 1-7 fire the effects (bat, bounce, whoosh,
    /// thud, quack, click, applause), M and C toggle the music and the crowd, P pauses the listener.
    /// Until the first key press it tours the effects on a timer, so an unattended run still sounds.
    /// </summary>
    public sealed class AudioTestBoard : Behaviour
    {
        static readonly string[] Effects = { "bat_crack", "ball_bounce", "whoosh", "thud", "quack", "ui_click", "applause" };
        static readonly KeyCode[] EffectKeys =
        {
            KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4, KeyCode.Alpha5, KeyCode.Alpha6, KeyCode.Alpha7,
        };

        /// <summary>Seconds between effects of the unattended tour, in real time.</summary>
        public float interval = 0.9f;

        /// <summary>One pad per effect, lit when it plays; optional (the board also runs without visuals).</summary>
        public SpriteRenderer[]? pads;
        public Color[]? padColours;
        public WorldText? status;
        /// <summary>The object that carries the drifting, positioned voice.</summary>
        public Transform? drifter;

        AudioSource? effects;
        AudioSource? music;
        AudioSource? crowd;
        readonly float[] glow = new float[Effects.Length];
        int shownStatus = -1;
        float untilNext;
        float drift;
        int next;
        bool touring = true;

        public int playedCount { get; private set; }

        /// <summary>The effect fired last (for the scene's checks and any overlay).</summary>
        public string lastPlayed { get; private set; } = "";

        // At the first frame, not at creation: the scene builder hands over the pads and the
        // ball after adding the board.
        protected override void OnStart()
        {
            var mixer = AudioMixer.main;

            effects = sceneObject.AddComponent<AudioSource>();
            effects.playOnAwake = false;
            effects.volume = 0.8f;

            music = Loop("Music", SoundLibrary.Get("menu_tune"), 0.35f);
            crowd = Loop("Crowd", SoundLibrary.Get("crowd_bed"), 0.35f);
            if (mixer != null)
            {
                music.outputAudioMixerGroup = mixer.music;
                crowd.outputAudioMixerGroup = mixer.ambience;
            }

            if (drifter == null)
            {
                var carrier = new SceneObject("Drifting whoosh");
                carrier.transform.SetParent(transform);
                drifter = carrier.transform;
            }
            var mover = drifter.sceneObject.AddComponent<AudioSource>();
            mover.clip = SoundLibrary.Get("whoosh");
            mover.loop = true;
            mover.volume = 0.8f;
            mover.spatialBlend = 1f;
            mover.rolloffMode = AudioRolloffMode.Linear;
            mover.minDistance = 2f;
            mover.maxDistance = 20f;
            mover.sceneObject.AddComponent<AudioLowPassFilter>().cutoffFrequency = 2500f;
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
            if (drifter != null)
            {
                var p = drifter.position;
                drifter.position = new Vector3(7f * Maths.Sin(drift * 0.6f), p.y, p.z);
            }
            Glow(dt);

            for (int i = 0; i < EffectKeys.Length; i++)
                if (Input.GetKeyDown(EffectKeys[i])) { touring = false; Fire(i); }
            if (Input.GetKeyDown(KeyCode.M)) { touring = false; Toggle(music); }
            if (Input.GetKeyDown(KeyCode.C)) { touring = false; Toggle(crowd); }
            if (Input.GetKeyDown(KeyCode.P)) { touring = false; AudioListener.pause = !AudioListener.pause; }

            UpdateStatus();
            if (!touring) return;
            untilNext -= dt;
            if (untilNext > 0f) return;
            untilNext = interval;
            Fire(next);
            next = (next + 1) % Effects.Length;
        }

        void Fire(int index)
        {
            if (effects == null) return;
            effects.PlayOneShot(SoundLibrary.Get(Effects[index]));
            lastPlayed = Effects[index];
            playedCount++;
            glow[index] = 1f;
        }

        void Glow(float dt)
        {
            if (pads == null || padColours == null) return;
            for (int i = 0; i < pads.Length && i < glow.Length; i++)
            {
                glow[i] = Maths.Max(0f, glow[i] - dt * 1.5f);
                var pad = pads[i];
                if (pad == null) continue;
                pad.color = Color.Lerp(padColours[i], Color.white, glow[i] * 0.7f);
                float s = 1f + 0.15f * glow[i];
                pad.transform.localScale = new Vector3(s, s, 1f);
            }
        }

        // Rebuilt only when something shown changes, so a steady frame allocates nothing.
        void UpdateStatus()
        {
            if (status == null) return;
            bool musicOn = music != null && music.isPlaying, crowdOn = crowd != null && crowd.isPlaying;
            int key = (touring ? 1 : 0) | (musicOn ? 2 : 0) | (crowdOn ? 4 : 0) | (AudioListener.pause ? 8 : 0) | (playedCount << 4);
            if (touring) key &= 15; // the tour's own plays do not change the line
            if (key == shownStatus) return;
            shownStatus = key;
            status.text = (touring ? "touring the effects - press 1-7 to play" : "last: " + lastPlayed)
                + (musicOn ? "   [M] music on" : "   [M] music off")
                + (crowdOn ? "   [C] crowd on" : "   [C] crowd off")
                + (AudioListener.pause ? "   [P] paused" : "   [P] pause");
        }

        static void Toggle(AudioSource? source)
        {
            if (source == null) return;
            if (source.isPlaying) source.Pause();
            else if (source.time > 0f) source.UnPause();
            else source.Play();
        }
    }
}
