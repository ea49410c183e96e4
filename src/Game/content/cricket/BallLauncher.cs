using System.Globalization;
using Engine;

namespace Game.Content.Cricket
{
    /// <summary>
    /// Sends a ball at a spot on the pitch every few seconds, thrown by the character on its own object,
    /// and keeps the caption's tally of hits and bounces. Tab swaps the batsman's end.
    /// </summary>
    public sealed class BallLauncher : Behaviour
    {
        const float BallLifetime = 9f;

        public Ball? ballTemplate;
        public Vector3 pitchAt;
        public float speed = 11f;
        public float interval = 3f;
        public float firstDelay = 1f;
        public WorldText? caption;
        /// <summary>The side the launcher bowls for: its balls spin that way.</summary>
        public int side = -1;

        Character? _thrower;
        Ball? _current;
        float _timer;
        int _thrown, _hit, _shownThrown = -1, _shownHits = -1, _shownBefore = -1, _shownAfter = -1;
        bool _counted;

        public int Thrown => _thrown;
        public int Hit => _hit;
        public Ball? Current => _current;

        protected override void OnStart()
        {
            // the thrower the balls remember; made here, as the rules stand down characters a scene authors
            _thrower = sceneObject.AddComponent<Character>();
            _thrower.playerSide = side;
            _timer = firstDelay;
            ShowCaption();
        }

        protected override void OnUpdate()
        {
            if (Input.GetKeyDown(KeyCode.Tab))
            {
                Globals.Instance.swapSideM = -Globals.Instance.swapSideM;
                SceneLoader.LoadScene(BattingPracticeScene.Name);
                return;
            }
            _timer -= Time.deltaTime;
            if (_timer <= 0f)
            {
                _timer += interval;
                Launch();
            }
            if (_current && !_counted && _current!.hasBeenHit)
            {
                _counted = true;
                _hit++;
            }
            ShowCaption();
        }

        /// <summary>A ball out of the launcher's mouth, released toward the pitching spot.</summary>
        public Ball? Launch()
        {
            if (!ballTemplate || !_thrower) return null;
            Vector3 from = transform.position;
            Ball ball = Ball.Spawn(ballTemplate!, transform, _thrower!);
            ball.Release(_thrower, Sandbox.HitTestScene.LaunchVelocity(from, pitchAt, speed));
            Destroy(ball.sceneObject, BallLifetime);
            _current = ball;
            _counted = false;
            _thrown++;
            return ball;
        }

        void ShowCaption()
        {
            if (!caption) return;
            int before = 0, after = 0;
            if (_current)
            {
                after = _current!.numGroundBouncesAfterHit;
                before = _current.numGroundBounces - after;
            }
            // rewritten only when a number changes: no string per frame
            if (_thrown == _shownThrown && _hit == _shownHits && before == _shownBefore && after == _shownAfter) return;
            (_shownThrown, _shownHits, _shownBefore, _shownAfter) = (_thrown, _hit, before, after);
            caption!.text = string.Format(CultureInfo.InvariantCulture,
                "Hit {0} of {1}   This ball: {2} bounce(s) before the bat, {3} after", _hit, _thrown, before, after);
        }
    }
}
