using Engine;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The computer's paddler when a human shares the boat: it strokes when the human strokes, a beat
    /// behind, so the crew goes only as well as the human leads it. With both seats computer-played it
    /// steps aside and each plays its own pattern.
    /// </summary>
    public sealed class CanoePartner : Behaviour
    {
        public float lag = 0.12f;

        OlympicCanoeist? _human, _computer;
        bool _seen, _wanted;
        float _changedAt;

        protected override void OnFixedUpdate()
        {
            if (!_computer && !Find()) return;
            OlympicCanoeist computer = _computer!;
            if (!_human || computer.isDead) return;
            bool want = _human!.IsHolding;
            float now = Time.time;
            if (want != _seen)
            {
                _seen = want;
                _changedAt = now;
            }
            int side = computer.playerSide;
            if (want != _wanted && now - _changedAt >= lag)
            {
                _wanted = want;
                if (want) computer.OnPress(side);
                else computer.OnRelease(side);
            }
            if (computer.IsHolding) computer.OnHold(side);
        }

        bool Find()
        {
            GameRules? rules = GameRules.Instance;
            if (!rules || rules!.IsLeftPlayerAI == rules.IsRightPlayerAI) return false;
            // sides: the front paddler (+1) is the rules' left character, the back one (-1) the right
            var front = rules.leftCharacter as OlympicCanoeist;
            var back = rules.rightCharacter as OlympicCanoeist;
            if (!front || !back) return false;
            bool frontIsComputer = rules.IsRightPlayerAI;
            _computer = frontIsComputer ? front : back;
            _human = frontIsComputer ? back : front;
            AIController? ai = _computer!.GetComponent<AIController>();
            if (ai) ai!.enabled = false;
            return true;
        }
    }
}
