/*
 * Polls the left character's AIController every frame and turns its state into one line of text.
 * The controller is found through GameRules and kept while it exists; its type, aim and phase are
 * then compared with those last shown.
 */
using Engine;

namespace Game.Content.Sandbox
{
    /// <summary>Tells what the left side's computer is doing: waiting, winding up or bowled, and at what.</summary>
    public sealed class AIWatchCaption : Behaviour
    {
        public WorldText? caption;

        AIController? _ai;
        AIType _shownType = (AIType)(-1);
        AimTargetType _shownAim;
        /// <summary>
        /// Phases run from 0 to 2, so starting at -1 makes the first comparison fail and the first
        /// text get written.
        /// </summary>
        int _shownPhase = -1;

        protected override void OnUpdate()
        {
            if (!caption) return;
            if (!_ai)
            {
                GameRules? rules = GameRules.Instance;
                if (!rules || !rules!.leftCharacter) return;
                _ai = rules.leftCharacter!.GetComponent<AIController>();
                if (!_ai) return;
            }
            AIController ai = _ai!;
            Ball? ball = ai.bowlerBall;
            // The press is tested first, so 1 wins even over a thrown ball; with neither a press
            // nor a ball the phase is 0.
            int phase = ai.hasPressed ? 1 : ball && ball!.HasBeenThrown ? 2 : 0;
            // the text changes only with what it says
            if (ai.aiType == _shownType && ai.aimTargetType == _shownAim && phase == _shownPhase) return;
            _shownType = ai.aiType;
            _shownAim = ai.aimTargetType;
            _shownPhase = phase;
            string doing = phase switch
            {
                1 => "winding up",
                2 => "bowled",
                _ => ai.requireBackswingToBowl ? "waiting for the backswing" : "waiting to bowl",
            };
            caption!.text = ai.aiType == AIType.Bowler ? "Computer bowler: " + doing + "  -  aim: " + ai.aimTargetType : "Computer bowler: the over is done";
        }
    }
}
