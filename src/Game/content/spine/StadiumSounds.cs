using Engine;
using SoundManager;

namespace Game.Content.Spine
{
    /// <summary>
    /// The ground's sound: the stadium ambience around the listener for as long as the scene lasts. The cup's
    /// rules post their scores, outs, wides and no-balls to the score channel themselves.
    /// </summary>
    public sealed class StadiumSounds : Behaviour
    {
        public AmbienceSoundBank? ambience;
        public float fadeInSeconds = 1.5f;

        AmbienceSoundInstance? _ambience;
        int _ambienceUse;

        public AmbienceSoundInstance? Ambience => _ambience && !_ambience!.IsPooled && _ambience.UseNumber == _ambienceUse ? _ambience : null;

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
    }
}
