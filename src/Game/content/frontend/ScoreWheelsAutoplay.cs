using Engine;

namespace Game.Content.Frontend
{
    /// <summary>Under --autoplay nobody is at the buttons: a second into the draw the computer stops the wheels.</summary>
    public class ScoreWheelsAutoplay : Behaviour
    {
        public NumberScrollWheel? tens;
        public float pressTime = 1f;
        float waited;

        protected override void OnUpdate()
        {
            if (!Globals.autoplay || !tens || tens!.isStopping) return;
            waited += Time.deltaTime;
            if (waited >= pressTime) tens.OnPress(-1);
        }
    }
}
