using Engine;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The computer's legs of the high jumper. Beside a player it answers each left tap with a right tap a beat
    /// later, so the legs stride in turn at the player's rhythm; with both legs its own it runs a steady stride.
    /// Past the take-off line it taps the leg of a planted foot, which makes that foot spring.
    /// </summary>
    public sealed class HighJumpPartner : Behaviour
    {
        public float answerDelay = 0.1f;
        public float strideInterval = 0.2f;
        public float startDelay = 0.6f;
        /// <summary>From this centre X on (just past the line), it watches for a foot planted ahead of the body.</summary>
        public float takeOffFrom = 1.42f;
        /// <summary>A foot planted past this X springs when its leg is tapped.</summary>
        public float takeOffLine = 1.45f;

        /// <summary>From this centre X it stops striding and lets the run carry it over the line: a tap as a foot
        /// lands past the line with the body still short of it springs it feet first, into the bar.</summary>
        public float coastFrom = 0.9f;

        /// <summary>Past this centre X without a take-off, any foot planted past the line will do: a late jump
        /// beats running into the bar.</summary>
        public float lateFrom = 1.8f;

        const float RetapGap = 0.15f;

        [System.NonSerialized] public RunningAction? runner;
        InputReceiver? _left;
        bool _leftAI, _rightAI, _jumped;
        float _seenLeftPress = float.NegativeInfinity, _answerAt = float.PositiveInfinity, _next, _tapAgain;
        int _nextSide = -1;

        protected override void OnFixedUpdate()
        {
            if (!runner && !Bind()) return;
            RunningAction run = runner!;
            GameRules? rules = GameRules.Instance;
            if (!_leftAI && !_rightAI) return;
            Character? who = rules ? rules!.leftCharacter : null;
            if (!who || who!.isDead || _jumped || (rules && rules!.IsRoundEnding())) return;
            float now = Time.time;
            Rigidbody? centre = run.CenterMass;
            float x = centre ? centre!.position.x : float.NegativeInfinity;
            // a jumper down short of the bar is stepped back up, not left to coast on the ground
            bool takeOff = x > takeOffFrom && now >= _tapAgain, coasting = x > coastFrom && !run.Collapsed;

            if (!_leftAI)
            {
                float left = run.lastLeftPressTime;
                if (left != _seenLeftPress)
                {
                    _seenLeftPress = left;
                    _answerAt = now + answerDelay;
                }
                if (takeOff && TapPlantedFoot(false, x > lateFrom)) return;
                if (now >= _answerAt && !coasting)
                {
                    _answerAt = float.PositiveInfinity;
                    Press(1);
                }
                return;
            }

            if (takeOff && TapPlantedFoot(true, x > lateFrom)) return;
            if (now < _next || coasting) return;
            if ((_nextSide < 0) || _rightAI) Press(_nextSide);
            _nextSide = -_nextSide;
            _next = now + strideInterval * Engine.Random.Range(0.9f, 1.1f);
        }

        bool Bind()
        {
            GameRules? rules = GameRules.Instance;
            if (!rules || !rules!.leftCharacter) return false;
            runner = rules.leftCharacter!.GetComponent<RunningAction>();
            if (!runner) return false;
            _leftAI = rules.IsLeftPlayerAI;
            _rightAI = rules.IsRightPlayerAI;
            if (!_rightAI && !_leftAI) return true;
            if (_leftAI)
            {
                // the left leg's pattern would run the legs as one; this stride takes both
                AIController? ai = rules.leftCharacter.GetComponent<AIController>();
                if (ai) ai!.enabled = false;
                _left = rules.leftCharacter.GetComponent<InputReceiver>();
            }
            runner!.onHighJump.AddListener(_ => _jumped = true);
            _next = Time.time + startDelay;
            return true;
        }

        /// <summary>Taps the side of a foot planted past the take-off line: that foot springs.</summary>
        bool TapPlantedFoot(bool bothLegs, bool late)
        {
            var feet = runner!._feet;
            Rigidbody? centre = runner.CenterMass;
            if (!centre) return false;
            float centreX = centre!.worldCenterOfMass.x;
            for (int i = 0; i < feet.Count; i++)
            {
                FootCollision foot = feet[i];
                if (!foot || !foot.IsGrounded) continue;
                Rigidbody? body = foot.Rigidbody;
                int side = foot.characterSide;
                if (!body || body!.position.x < takeOffLine || (side < 0 && !bothLegs) || side == 0) continue;
                // a foot ahead of the body springs it head first, clear of its own trailing legs
                if (body.position.x <= centreX && !late) continue;
                Press(side);
                _tapAgain = Time.time + RetapGap;
                return true;
            }
            return false;
        }

        void Press(int side)
        {
            if (side < 0)
            {
                if (_left) _left!.OnPress(-1);
                return;
            }
            RunningMate? mate = runner!.Mate;
            if (mate) mate!.OnPress(1);
        }
    }
}
