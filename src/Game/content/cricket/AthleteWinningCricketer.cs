using Game.Content.Characters;

namespace Game.Content.Cricket
{
    /// <summary>The winning cricketer on the athlete's body: in its side's kit and turned to face the other side before its arms are read.</summary>
    public class AthleteWinningCricketer : WinningCricketer
    {
        protected override void OnStart()
        {
            Athlete.DressBySide(this);
            Athlete.FaceOtherSide(this);
            base.OnStart();
        }
    }
}
