using Game.Content.Characters;

namespace Game.Content.Cricket
{
    /// <summary>The crab on the athlete's body: in its side's kit and turned to face the other side before its arms are read.</summary>
    public class AthleteCrab : Crab
    {
        protected override void OnStart()
        {
            Athlete.DressBySide(this);
            Athlete.FaceOtherSide(this);
            base.OnStart();
        }
    }
}
