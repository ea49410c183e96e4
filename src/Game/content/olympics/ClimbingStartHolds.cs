using Engine;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The two jugs at the foot of a wall: the climber of the wall's side starts the round hanging from them,
    /// so the first press already moves a hand.
    /// </summary>
    public sealed class ClimbingStartHolds : Behaviour
    {
        public Grabbable? backHold, frontHold;
        /// <summary>Whose wall this is: -1 left, +1 right.</summary>
        public int side = -1;
        bool _done;

        protected override void OnFixedUpdate()
        {
            if (_done) return;
            GameRules? rules = GameRules.Instance;
            if (!rules) return;
            OlympicClimber? climber = rules!.GetCharacterByPlayerSide(side) as OlympicClimber;
            if (!climber) return;
            _done = true;
            Take(climber!, -1, backHold);
            Take(climber!, 1, frontHold);
        }

        static void Take(OlympicClimber climber, int hand, Grabbable? hold)
        {
            Grabber? grabber = climber.GetGrabber(hand);
            if (!grabber || !hold || grabber!.IsGrabbing) return;
            grabber.GrabHold(hold!);
            climber.SetPosePull(hand);
        }
    }
}
