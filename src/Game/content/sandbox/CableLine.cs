/*
 * Collects the rigidbodies at or below its object once at start, then copies their positions into
 * a world-space line each late update, after the ordinary updates have run.
 */
using Engine;

namespace Game.Content.Sandbox
{
    /// <summary>Draws a chain of bodies as one line through their centres.</summary>
    public class CableLine : Behaviour
    {
        public float width = 0.07f;
        public Color color = new(0.15f, 0.15f, 0.18f, 1f);

        Rigidbody[] _links = System.Array.Empty<Rigidbody>();
        LineRenderer? _line;

        protected override void OnStart()
        {
            // Point i of the line belongs to link i, so the order found here is the drawing order;
            // links added later are not drawn.
            _links = GetComponentsInChildren<Rigidbody>();
            _line = sceneObject.AddComponent<LineRenderer>();
            _line.useWorldSpace = true;
            _line.positionCount = _links.Length;
            _line.startWidth = _line.endWidth = width;
            _line.startColor = _line.endColor = color;
            _line.sortingOrder = 4;
        }

        protected override void OnLateUpdate()
        {
            if (!_line) return;
            // A destroyed link is skipped, which leaves its point where it last was.
            for (int i = 0; i < _links.Length; i++)
                if (_links[i]) _line!.SetPosition(i, _links[i].transform.position);
        }
    }
}
