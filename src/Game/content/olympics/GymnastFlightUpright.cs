using Engine;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The gymnast's upright works only in the air: on the bar it would fight the swing, in flight it keeps
    /// the chest up and the reaching hands ahead, where the next bar is.
    /// </summary>
    public class GymnastFlightUpright : Behaviour
    {
        public OlympicGymnast? gymnast;
        public CharacterUpright? upright;

        protected override void OnFixedUpdate()
        {
            if (!gymnast || !upright) return;
            bool on = !gymnast!.isDead && !gymnast.IsEitherGrabbing;
            if (upright!.enabled != on) upright.enabled = on;
        }
    }
}
