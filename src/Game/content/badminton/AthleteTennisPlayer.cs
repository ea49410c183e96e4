using Game.Content.Characters;

namespace Game.Content.Badminton
{
    /// <summary>The racket player on the athlete's body: in its side's kit and turned to face the net.</summary>
    public class AthleteTennisPlayer : TennisPlayer
    {
        protected override void OnStart()
        {
            Athlete.DressBySide(this);
            base.OnStart();
            Athlete.FaceOtherSide(this);
        }
    }
}
