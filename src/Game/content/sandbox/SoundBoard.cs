/*
 * A test board that plays sound banks by key and shows what the sound pool is doing. OnStart loads
 * the banks and starts a looping hum unless one lives on from before a reload. Each frame OnUpdate
 * handles the keys, fades the pads' glow, refreshes the help and the list, and then takes a tour
 * step if no key has ended the tour. The key list, banks, glow values and pads all share the index
 * order of SoundBanks.All, so they have to change together. The hum is kept in static fields,
 * while the tour and pause states start afresh with each board.
 */
using Engine;
using Game.Content.Sounds;
using SoundManager;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// Plays each bank on its key and lists the sounds out of the pool. F switches the fades bank's fades,
    /// L muffles the hum through its bank's low-pass (reaching the hum already playing), P pauses every sound
    /// while the hum fades out and back in, R reloads the scene: the persistent hum plays on, the rest stop.
    /// V, M and N switch the player's three mutes (all audio, music, commentary) through the mixer.
    /// Until the first key it tours the banks on a timer, so an unattended run still sounds.
    /// </summary>
    public sealed class SoundBoard : Behaviour
    {
        public const int ListedLines = 9;

        /// <summary>
        /// Key i plays bank i of SoundBanks.All, so there must be a bank for each key.
        /// </summary>
        static readonly KeyCode[] BankKeys =
        {
            KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4, KeyCode.Alpha5, KeyCode.Alpha6, KeyCode.Alpha7,
            KeyCode.Alpha8, KeyCode.Alpha9, KeyCode.Alpha0, KeyCode.Q, KeyCode.W, KeyCode.E, KeyCode.T,
        };
        /// <summary>
        /// Impact banks take these in turn, from one counter they share: if two are pressed one
        /// after the other, the first gets 7 and the second 12.
        /// </summary>
        static readonly float[] ImpactSpeeds = { 7f, 12f, 4f, 1f };

        // The hum outlives a reload; the use number tells it from a later sound on the same pooled voice.
        static EffectSoundInstance? s_hum;
        /// <summary>
        /// Stored together with s_hum and compared in Hum. A voice that went back to the pool and
        /// was handed out again has another number.
        /// </summary>
        static int s_humUse;

        static SoundBoard() => StaticResets.Register(static () => { s_hum = null; s_humUse = 0; });

        /// <summary>Seconds between the tour's plays, real time.</summary>
        public float interval = 0.8f;

        public SpriteRenderer[]? pads;
        public Color[]? padColours;
        public WorldText? help;
        public WorldText[]? lines;

        float[] _glow = new float[SoundBanks.All.Length];
        SoundBank?[] _banks = new SoundBank?[SoundBanks.All.Length];
        /// <summary>
        /// The tour starts after 0.3 seconds, and the list is filled on the first frame.
        /// </summary>
        float _untilNext = 0.3f, _untilList;
        /// <summary>
        /// The help state is 0 or more, so -1 makes the first ShowHelp write its text.
        /// </summary>
        int _next, _impactSpeed, _shownHelp = -1;
        bool _touring = true, _paused;

        public int playedCount { get; private set; }

        /// <summary>The hum this board keeps, while it is still the board's.</summary>
        public static EffectSoundInstance? Hum => s_hum && !s_hum!.IsPooled && s_hum.UseNumber == s_humUse ? s_hum : null;

        protected override void OnStart()
        {
            for (int i = 0; i < _banks.Length; i++) _banks[i] = SoundBanks.Load(SoundBanks.All[i]);
            // After a reload the old hum is still valid, so a second one is not laid over it.
            if (!Hum) StartHum();
        }

        void StartHum()
        {
            var bank = _banks[System.Array.IndexOf(SoundBanks.All, SoundBanks.HumLowPass)] as EffectSoundBank;
            EffectSoundInstance? hum = bank.Play();
            // When the bank gives no sound, the static fields stay as they were, and the hum's key
            // can try again.
            if (!hum) return;
            hum!.SetLooping(true);
            hum.SetPersistant(true);
            hum.FadeIn(0.6f, true);
            s_hum = hum;
            s_humUse = hum.UseNumber;
        }

        protected override void OnUpdate()
        {
            // Unscaled time keeps the glow, the list and the tour going when game time is slowed
            // or stopped.
            float dt = Time.unscaledDeltaTime;
            for (int i = 0; i < BankKeys.Length; i++)
                if (Input.GetKeyDown(BankKeys[i])) { _touring = false; Fire(i); }
            if (Input.GetKeyDown(KeyCode.F)) { _touring = false; ToggleFades(); }
            if (Input.GetKeyDown(KeyCode.L)) { _touring = false; ToggleLowPass(); }
            if (Input.GetKeyDown(KeyCode.P)) { _touring = false; TogglePause(); }
            // Leaves at once, so nothing more is done on a board whose scene is being replaced.
            if (Input.GetKeyDown(KeyCode.R)) { Scenes.Load(SoundBoardScene.Name); return; }
            // The three mutes do not end the tour, unlike the bank, fade, low-pass and pause keys.
            if (Input.GetKeyDown(KeyCode.V)) Sound.SetAudioMuted(!Options.isAudioMuted);
            if (Input.GetKeyDown(KeyCode.M)) Sound.SetMusicMuted(!Options.isMusicMuted);
            if (Input.GetKeyDown(KeyCode.N)) Sound.SetCommentaryMuted(!Options.isCommentaryMuted);

            Glow(dt);
            ShowHelp();
            _untilList -= dt;
            if (_untilList <= 0f) { _untilList = 0.2f; ListActive(); }
            if (!_touring) return;
            _untilNext -= dt;
            if (_untilNext > 0f) return;
            _untilNext = interval;
            // The hum's turn switches its low-pass instead of firing it, because Fire would fade
            // out a hum that is playing.
            if (SoundBanks.All[_next] == SoundBanks.HumLowPass) ToggleLowPass();
            else Fire(_next);
            _next = (_next + 1) % SoundBanks.All.Length;
        }

        void Fire(int index)
        {
            SoundBank? bank = _banks[index];
            SoundInstance? sound = null;
            var impact = bank as ImpactSoundBank;
            if (impact)
            {
                float speed = ImpactSpeeds[_impactSpeed++ % ImpactSpeeds.Length];
                sound = impact.Play(speed);
            }
            else if (SoundBanks.All[index] == SoundBanks.HumLowPass)
            {
                // The hum's key is a switch: it starts a hum when there is none and otherwise
                // fades the present one out. sound stays null here, so the hum is not counted in
                // playedCount.
                if (!Hum) StartHum();
                else Hum!.FadeOutAndDestroy(0.5f, false);
            }
            else sound = (bank as EffectSoundBank).Play();
            if (sound) playedCount++;
            // The pad lights up for the key press itself, even when no sound came back.
            _glow[index] = 1f;
        }

        void ToggleFades()
        {
            SoundBank? b = Bank(SoundBanks.OohFades);
            if (!b) return;
            // Both filters take the opposite of the start filter's state, so they end up equal
            // even if they differed before.
            bool on = !b!._startFadeFilter.IsEnabled;
            b._startFadeFilter.IsEnabled = on;
            b._endFadeFilter.IsEnabled = on;
        }

        void ToggleLowPass()
        {
            SoundBank? b = Bank(SoundBanks.HumLowPass);
            if (!b) return;
            LowPassSoundBankFilter f = b!._lowPassFilter;
            // The exact comparison works because the cutoff is set from these same constants. At
            // any other value the first press opens the hum.
            f.cutoffFrequency = f.cutoffFrequency == SoundBanks.HumOpenCutoff ? SoundBanks.HumMuffledCutoff : SoundBanks.HumOpenCutoff;
        }

        // Pausing holds every sound where it is; fades keep running, so the hum sinks while paused and rises after.
        void TogglePause()
        {
            _paused = !_paused;
            RuntimeSoundPool? pool = RuntimeSoundPool.Instance;
            if (!pool) return;
            var active = pool!.ActiveInstances;
            // Reaches the sounds that are out of the pool right now; one started during a pause is
            // not held by this loop.
            for (int i = 0; i < active.Count; i++)
            {
                if (_paused) active[i].Pause();
                else active[i].Resume();
            }
            EffectSoundInstance? hum = Hum;
            if (!hum) return;
            if (_paused) hum!.FadeOut(2f, false);
            else hum!.FadeIn(1f, false);
        }

        static GameOptionsData Options => PlayerProfileManager.Instance.Profile.gameOptions;

        SoundBank? Bank(string name) => _banks[System.Array.IndexOf(SoundBanks.All, name)];

        void Glow(float dt)
        {
            if (pads == null || padColours == null) return;
            for (int i = 0; i < pads.Length; i++)
            {
                // A full glow dies away in about 0.67 seconds. The values are indexed by pad, so
                // there may not be more pads than banks.
                _glow[i] = Maths.Max(0f, _glow[i] - dt * 1.5f);
                var pad = pads[i];
                if (pad == null) continue;
                // Colours repeat when there are fewer of them than pads, but there must be at
                // least one.
                pad.color = Color.Lerp(padColours[i % padColours.Length], Color.white, _glow[i] * 0.7f);
                float s = 1f + 0.12f * _glow[i];
                pad.transform.localScale = new Vector3(s, s, 1f);
            }
        }

        void ShowHelp()
        {
            if (help == null) return;
            SoundBank? f = Bank(SoundBanks.OohFades), h = Bank(SoundBanks.HumLowPass);
            bool fades = f && f!._startFadeFilter.IsEnabled;
            bool muffled = h && h!._lowPassFilter.cutoffFrequency == SoundBanks.HumMuffledCutoff;
            GameOptionsData o = Options;
            // Packs the seven switches into one number, one bit each, so the text is rebuilt only
            // when something changed. Touring with fades on gives 1 + 2 = 3. A new switch in the
            // text needs its own bit here, or the help would go stale.
            int key = (_touring ? 1 : 0) | (fades ? 2 : 0) | (muffled ? 4 : 0) | (_paused ? 8 : 0)
                | (o.isAudioMuted ? 16 : 0) | (o.isMusicMuted ? 32 : 0) | (o.isCommentaryMuted ? 64 : 0);
            if (key == _shownHelp) return;
            _shownHelp = key;
            help.text = (_touring ? "touring - press a key to play   " : "")
                + (fades ? "[F] fades on" : "[F] fades off") + "   "
                + (muffled ? "[L] hum muffled" : "[L] hum open") + "   "
                + (_paused ? "[P] paused" : "[P] pause") + "   [R] reload\n"
                + (o.isAudioMuted ? "[V] all muted" : "[V] mute all") + "   "
                + (o.isMusicMuted ? "[M] music muted" : "[M] mute music") + "   "
                + (o.isCommentaryMuted ? "[N] commentary muted" : "[N] mute commentary");
        }

        // Inspection only: a few times a second is plenty.
        void ListActive()
        {
            if (lines == null) return;
            RuntimeSoundPool? pool = RuntimeSoundPool.HasInstance ? RuntimeSoundPool.Instance : null;
            int shown = 0;
            if (pool)
            {
                var active = pool!.ActiveInstances;
                lines[shown++].text = "out of the pool: " + active.Count;
                // Goes from the end of the pool's list and stops when the lines run out. The first
                // line holds the count, so nine lines show up to eight sounds.
                for (int i = active.Count - 1; i >= 0 && shown < lines.Length; i--)
                {
                    SoundInstance s = active[i];
                    lines[shown++].text = s.name + "  " + s.CurrentState + (s.IsPersistant ? " persistent" : "")
                        + "  " + s.GetStatusString().Replace('\n', ' ') + "  level " + s.VolumeMultiplier.ToString("F2", System.Globalization.CultureInfo.InvariantCulture);
                }
            }
            // Blanks the lines left over, so sounds that have ended do not stay on the board.
            for (; shown < lines.Length; shown++) lines[shown].text = "";
        }
    }
}
