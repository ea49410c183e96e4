using Engine;

namespace Game.Content.Spine
{
    /// <summary>The arena's key line, out of the way while the cup's team carousel, which has its own, is up.</summary>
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
