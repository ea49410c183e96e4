using Engine;

namespace Game.Content.Badminton
{
    /// <summary>The server stands his ground while he winds up: his hop waits until the shuttle is away.</summary>
    public class ServeStandStill : Behaviour
    {
        TennisPlayer? _player;
        CharacterLeap? _leap;

        protected override void OnStart()
        {
            _player = GetComponent<TennisPlayer>();
            _leap = GetComponent<CharacterLeap>();
        }

        protected override void OnUpdate()
        {
            if (!_player || !_leap) return;
            bool free = _player!.HasReleasedBall;
            if (_leap!.enabled != free) _leap.enabled = free;
        }
    }
}
