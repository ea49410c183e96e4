using Game.Content.Characters;

namespace Game.Content.WorldWar
{
    /// <summary>The soldier on the athlete's body, turned to face the other trench.</summary>
    public class SoldierAthlete : InfantaryMan
    {
        protected override void OnStart()
        {
            Athlete.DressBySide(this);
            base.OnStart();
            Athlete.FaceOtherSide(this);
        }
    }
}
