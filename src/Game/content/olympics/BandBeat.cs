using Engine;

namespace Game.Content.Olympics
{
    /// <summary>A band drummer's arm: a beat every bar-step while the band is on, a little behind the one before.</summary>
    public sealed class BandBeat : Behaviour
    {
        public int side = -1;
        public float interval = 0.42f;
        public float offset;
        DrumStick? _stick;
        float _next;

        protected override void OnEnable()
        {
            // the rules put away every athlete they did not spawn; the band's come back with it
            foreach (Character drummer in GetComponentsInChildren<Character>(true)) drummer.sceneObject.SetActive(true);
            _next = Time.time + 0.3f + offset;
            if (!_stick) _stick = GetComponentInChildren<DrumStick>();
        }

        protected override void OnUpdate()
        {
            if (!_stick || Time.time < _next) return;
            _next += interval;
            _stick!.OnPress(side);
            _stick.OnRelease(side);
        }
    }
}
