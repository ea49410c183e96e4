/*
 * Plays the racket sound when the shuttle touches something tagged as a bat, with volume following
 * impact speed.
 */
using Engine;
using Game.Spine;
using SoundManager;

namespace Game.Content.Badminton
{
    /// <summary>The strings ping when they meet the shuttle, louder the harder the hit.</summary>
    public class ShuttleSounds : Behaviour
    {
        const float QuietSpeed = 1f, LoudSpeed = 12f;

        public EffectSoundBank? racketHit;

        protected override void OnContactBegin(Collision collision)
        {
            Rigidbody? body = collision.rigidbody;
            // The tag is read from the body's object when there is one, since the collider hit may
            // be a child.
            SceneObject other = body ? body!.sceneObject : collision.gameObject;
            if (!other.CompareTag(Tags.BAT)) return;
            float speed = collision.relativeVelocity.magnitude;
            if (speed < QuietSpeed) return;
            EffectSoundInstance? sound = racketHit.Play(transform.position);
            // Speed 1 gives 0.45, 6 gives 0.7, and 12 or more gives full volume.
            if (sound) sound!.SetVolumeMultiplier(Maths.Clamp01(speed / LoudSpeed) * 0.6f + 0.4f);
        }
    }
}
