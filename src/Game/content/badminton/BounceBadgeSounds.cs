using Engine;
using SoundManager;

namespace Game.Content.Badminton
{
    /// <summary>A pop each time a half's count goes up, and the buzzer when it reaches the losing count.</summary>
    public class BounceBadgeSounds : Behaviour
    {
        EffectSoundBank? _pop, _lost;
        int _left, _right;

        protected override void OnStart()
        {
            _pop = BadmintonSounds.Load(BadmintonSounds.BouncePop);
            _lost = BadmintonSounds.Load(BadmintonSounds.PointLost);
        }

        protected override void OnUpdate()
        {
            int left = BadmintonBounceCounter.bounceCountLeft, right = BadmintonBounceCounter.bounceCountRight;
            if (left > _left || right > _right)
            {
                if (BadmintonBounceCounter.HasReachedMaximumBounces) _lost.Play();
                else _pop.Play();
            }
            _left = left;
            _right = right;
        }
    }
}
