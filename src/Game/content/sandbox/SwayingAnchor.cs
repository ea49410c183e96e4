using Engine;

namespace Game.Content.Sandbox
{
    /// <summary>Swings its object slowly to and fro about where it started: a hand waving a rope.</summary>
    public sealed class SwayingAnchor : Behaviour
    {
        public Vector3 reach = new(0.6f, 0.1f, 0f);
        public float period = 2.6f;
        Vector3 _rest;

        protected override void OnStart() => _rest = transform.position;

        protected override void OnFixedUpdate()
        {
            float a = Time.time * Maths.PI * 2f / period;
            transform.position = _rest + new Vector3(reach.x * Maths.Sin(a), reach.y * Maths.Sin(a * 2f), reach.z);
        }
    }
}
