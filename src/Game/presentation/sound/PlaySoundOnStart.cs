/*
 * Starts the bank in OnStart through the Play overload that matches _position, then adjusts the
 * sound it gets back. Looping and fade-in come after the play call because they are set on the
 * returned instance. When no sound comes back, both settings are skipped.
 */
using Engine;

namespace SoundManager
{
    /// <summary>Plays its bank once when its object starts: flat, at its position or following it, looping or fading in as set.</summary>
    public class PlaySoundOnStart : Behaviour
    {
        public enum SoundPosition
        {
            TwoDimensional = 0,
            TransformPosition = 1,
            FollowTransform = 2,
        }

#pragma warning disable CA1051, CA1707, IDE1006 // authored in the scene under these names
        public SoundBank? _soundBank;
        public SoundPosition _position;
        public bool _loop;
        public float _fadeInDuration;
#pragma warning restore CA1051, CA1707, IDE1006

        protected override void OnStart()
        {
            SoundInstance? sound = _position switch
            {
                SoundPosition.FollowTransform => _soundBank.Play(transform),
                SoundPosition.TransformPosition => _soundBank.Play(transform.position),
                SoundPosition.TwoDimensional => _soundBank.Play(),
                _ => null,
            };
            if (!sound) return;
            EffectSoundInstance? voice = sound as EffectSoundInstance;
            // Looping is set only on an EffectSoundInstance; another kind of sound plays on with
            // _loop ignored, though the fade-in below still applies to it.
            if (_loop && voice) voice!.SetLooping(true);
            if (_fadeInDuration > 0f) sound!.FadeIn(_fadeInDuration, true);
        }
    }
}
