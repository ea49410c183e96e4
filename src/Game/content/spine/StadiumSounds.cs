using Engine;
using ScriptableData.Events;
using SoundManager;

namespace Game.Content.Spine
{
    /// <summary>
    /// The ground's sound: the stadium ambience around the listener for as long as the scene lasts, and every
    /// score the rules make passed on to the cup's score channel, where the score sounds pick it up.
    /// </summary>
    public sealed class StadiumSounds : Behaviour
    {
        public AmbienceSoundBank? ambience;
        public ScoreEventData? scoreChannel;
        /// <summary>Where the scores are heard until a ball tells us better.</summary>
        public Vector3 scorePosition;
        public float fadeInSeconds = 1.5f;

        AmbienceSoundInstance? _ambience;
        int _ambienceUse;

        public AmbienceSoundInstance? Ambience => _ambience && !_ambience!.IsPooled && _ambience.UseNumber == _ambienceUse ? _ambience : null;

        protected override void OnEnable() => GameRules.OnScoreModified += PostScore;

        protected override void OnDisable() => GameRules.OnScoreModified -= PostScore;

        protected override void OnStart()
        {
            Camera? main = Camera.main;
            AmbienceSoundInstance? sound = main ? ambience.Play(main!.transform) : ambience.Play(Vector3.zero);
            if (!sound) return;
            sound!.FadeIn(fadeInSeconds, true);
            _ambience = sound;
            _ambienceUse = sound.UseNumber;
        }

        protected override void OnDestroy()
        {
            AmbienceSoundInstance? sound = Ambience;
            if (sound) sound!.StopAndDestroy();
            _ambience = null;
        }

        void PostScore(int side, int amount)
        {
            if (scoreChannel) scoreChannel!.Post(new ScoreEventPayload(side, amount, scorePosition));
        }
    }
}
