using Engine;

namespace Game.Content.Cricket
{
    /// <summary>
    /// Keeps a bowled ball weightless until it first touches something, then lets it fall like any ball:
    /// a soft bowl stays up long enough to start homing, and a batted or landed ball does not float off.
    /// </summary>
    public sealed class WeightlessUntilContact : Behaviour
    {
        Ball? _ball;
        Rigidbody? _body;

        protected override void OnStart()
        {
            _ball = GetComponent<Ball>();
            _body = GetComponent<Rigidbody>();
            if (_body) _body!.useGravity = false;
        }

        // a ball whose thrower went down stops homing, so it falls too
        protected override void OnUpdate()
        {
            if (_ball && _ball!.released && (!_ball.thrower || _ball.thrower!.isDead)) Fall();
        }

        protected override void OnContactBegin(Collision collision)
        {
            if (enabled && _ball && _ball!.released) Fall();
        }

        void Fall()
        {
            if (_body) _body!.useGravity = true;
            enabled = false;
        }
    }
}
