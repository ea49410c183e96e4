using Game.Content.Characters;

namespace Game.Content.Cricket
{
    /// <summary>The bowler on the athlete's body: in its side's kit and turned to face the batsman.</summary>
    public class AthleteBowler : Bowler
    {
        protected override void OnStart()
        {
            Athlete.DressBySide(this);
            base.OnStart();
            Athlete.FaceOtherSide(this);
        }
    }
}
