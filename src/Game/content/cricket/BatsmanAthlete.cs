using Game.Content.Characters;

namespace Game.Content.Cricket
{
    /// <summary>The batsman on the athlete's body: its side's colours, and turned to face the bowler.</summary>
    public class BatsmanAthlete : Batsman
    {
        protected override void OnStart()
        {
            Athlete.DressBySide(this);
            base.OnStart();
            Athlete.FaceOtherSide(this);
        }
    }
}
