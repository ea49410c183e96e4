using Engine;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The computer's legs of the torch bearer. Against a human it answers each left step with a right step a
    /// beat later, and keeps its own leg stepping slowly when the human stops; with both sides its own it steps
    /// left, right, left at an even march. A bearer down is pressed back up.
    /// </summary>
    public sealed class TorchPacer : Behaviour
    {
        public float answerDelay = 0.22f;
        public float marchInterval = 0.22f;
        /// <summary>How long the human may stand still before the computer walks for both.</summary>
        public float idleBeforeWalkingAlone = 2.5f;
        public float aloneInterval = 0.6f;
        public float getUpPause = 0.9f;

        [System.NonSerialized] public TorchRunningAction? bearer;
        InputReceiver? _left, _right;
        int _seenLeftPresses;
        float _answerAt = float.PositiveInfinity, _nextStep, _lastHumanStep;
        int _nextSide = -1;

        protected override void OnUpdate()
        {
            GameRules? rules = GameRules.Instance;
            if (!rules || !rules!.leftCharacter) return;
            if (!bearer && !Bind(rules.leftCharacter!)) return;
            bool leftAI = rules.IsLeftPlayerAI, rightAI = rules.IsRightPlayerAI;
            float now = Time.time;
            TorchRunningAction walk = bearer!;

            if (!leftAI)
            {
                if (walk.leftPresses != _seenLeftPresses)
                {
                    _seenLeftPresses = walk.leftPresses;
                    _lastHumanStep = now;
                    if (rightAI) _answerAt = now + answerDelay;
                }
                if (!rightAI) return;
                if (now >= _answerAt)
                {
                    _answerAt = float.PositiveInfinity;
                    Press(1);
                }
                // a partner left standing still is nudged on by the computer's own leg
                else if (now - _lastHumanStep > idleBeforeWalkingAlone && now >= _nextStep)
                {
                    Press(1);
                    _nextStep = now + aloneInterval;
                }
                return;
            }

            if (now < _nextStep) return;
            if (walk.fallenOver)
            {
                // one press to get up once the bearer can, then a moment to find its feet
                if (walk.disableCollapseTime > 0f) return;
                Press(-1);
                _nextSide = 1;
                _nextStep = now + getUpPause;
                return;
            }
            if ((_nextSide < 0 && leftAI) || (_nextSide > 0 && rightAI)) Press(_nextSide);
            _nextSide = -_nextSide;
            _nextStep = now + marchInterval * Engine.Random.Range(0.85f, 1.15f);
        }

        bool Bind(Character character)
        {
            bearer = character.GetComponent<TorchRunningAction>();
            foreach (InputReceiver r in character.GetComponents<InputReceiver>())
            {
                if (r.inputSide < 0) _left = r;
                else _right = r;
            }
            _nextStep = Time.time + 0.8f;
            _lastHumanStep = Time.time;
            return bearer;
        }

        void Press(int side)
        {
            InputReceiver? receiver = side < 0 ? _left : _right;
            if (!receiver) return;
            receiver!.OnPress(side);
            receiver.OnRelease(side);
        }
    }
}
