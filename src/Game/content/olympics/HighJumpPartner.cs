using Engine;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The computer's leg of the high jumper: it answers each left tap with a right tap in the same frame, so
    /// the legs swing as a pair at the rhythm the left leg sets.
    /// </summary>
    public sealed class HighJumpPartner : Behaviour
    {
        [System.NonSerialized] public RunningAction? runner;
        float _seenLeftPress = float.NegativeInfinity;

        protected override void OnUpdate()
        {
            if (!runner)
            {
                GameRules? rules = GameRules.Instance;
                if (!rules || !rules!.IsRightPlayerAI || !rules.leftCharacter) return;
                runner = rules.leftCharacter!.GetComponent<RunningAction>();
                if (!runner) return;
            }
            float left = runner!.lastLeftPressTime;
            if (left == _seenLeftPress) return;
            _seenLeftPress = left;
            RunningMate? mate = runner.Mate;
            if (mate) mate!.OnPress(1);
        }
    }
}
