using Engine;

namespace Game.Content.Ultra
{
    /// <summary>
    /// Holds a scene's second narration back until the first has been spoken: the story of the green waits for
    /// the crowns' line, so two voices never talk over each other.
    /// </summary>
    public sealed class UltraNarrationQueue : Behaviour
    {
        public const float Gap = 0.4f;

        /// <summary>The voice spoken first; none lets the next one go at once.</summary>
        public AudioSource? after;
        /// <summary>How long after the scene starts the first voice begins.</summary>
        public float lead;
        /// <summary>Switched on once the first voice is done.</summary>
        public SceneObject? next;

        float _wait = -1f;

        protected override void OnUpdate()
        {
            // the first voice is chosen as its board starts, so its length is known from the first frame on
            if (_wait < 0f) _wait = after && after!.clip ? lead + after.clip!.length + Gap : 0f;
            _wait -= Time.unscaledDeltaTime;
            if (_wait > 0f) return;
            if (next) next!.SetActive(true);
            enabled = false;
        }
    }
}
