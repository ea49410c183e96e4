using Engine;

namespace Game.Content.Spine
{
    /// <summary>An arena caption (the key line, the round), out of the way while the cup's team carousel is up.</summary>
    public sealed class MatchHint : Behaviour
    {
        public WorldText? label;
        public SceneObject? cover;

        protected override void OnUpdate()
        {
            if (!label) return;
            bool show = !cover || !cover!.activeInHierarchy;
            if (label!.enabled != show) label.enabled = show;
        }
    }
}
