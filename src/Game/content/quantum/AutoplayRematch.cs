using Engine;

namespace Game.Content.Quantum
{
    /// <summary>Presses the rematch after a few seconds on show, for runs with nobody at the buttons.</summary>
    public sealed class AutoplayRematch : Behaviour
    {
        public float delay = 4f;

        protected override void OnUpdate()
        {
            delay -= Time.unscaledDeltaTime;
            if (delay > 0f) return;
            enabled = false;
            RematchUI? ui = GetComponent<RematchUI>();
            if (ui) ui!.OnRematchButtonClicked();
        }
    }
}
