using Game.Content.Characters;

namespace Game.Content.Ultra
{
    /// <summary>The ultra rifleman on the athlete's body: in its side's kit and turned to face the other side.</summary>
    public class UltraSoldierAthlete : UltraInfantryMan
    {
        protected override void OnStart()
        {
            Athlete.DressBySide(this);
            base.OnStart();
            Athlete.FaceOtherSide(this);
        }
    }
}
