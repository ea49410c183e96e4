/*
 * Draws a structure with a pool of line renderers for its joints and a pool of dots for its
 * points. Each UpdateVerlet call first grows both pools to the structure's counts, then moves
 * their members to the current positions, so index i in a pool always stands for joint or point i.
 */
using System.Collections.Generic;
using Engine;

namespace Game.Content.Sandbox
{
    /// <summary>Draws a verlet structure: a cord for every joint and a knot on every point.</summary>
    public sealed class VerletStructureLines : Behaviour, IVerletTracker
    {
        public float width = 0.05f;
        public float knotSize = 0.1f;
        public Color cord = Color.white;
        public Color knot = Color.white;
        readonly List<LineRenderer> _cords = new();
        readonly List<Transform> _knots = new();
        /// <summary>
        /// Made with the first cord and shared by the rest.
        /// </summary>
        Material? _material;

        public void UpdateVerlet(VerletStructure structure)
        {
            var points = structure.points;
            var joints = structure.joints;
            if (points == null || joints == null) return;
            while (_cords.Count < joints.Count) _cords.Add(MakeCord());
            while (_knots.Count < points.Count) _knots.Add(MakeKnot());
            for (int i = 0; i < joints.Count; i++)
            {
                // A joint stores indices into points, so the ends are looked up afresh each time.
                _cords[i].SetPosition(0, points[joints[i].index1].pos);
                _cords[i].SetPosition(1, points[joints[i].index2].pos);
            }
            for (int i = 0; i < points.Count; i++) _knots[i].position = points[i].pos;
        }

        public bool RemoveAfterBake() => false;

        /// <summary>
        /// Width and colour are read only here, so later changes to those fields leave existing
        /// cords as they are.
        /// </summary>
        LineRenderer MakeCord()
        {
            var obj = new SceneObject("cord");
            obj.transform.SetParent(transform, false);
            var line = obj.AddComponent<LineRenderer>();
            line.positionCount = 2;
            line.startWidth = width;
            line.endWidth = width;
            _material ??= new Material(Shader.LineName);
            line.sharedMaterial = _material;
            line.startColor = cord;
            line.endColor = cord;
            // One below the knots' 5, so that knots cover the cord ends.
            line.sortingOrder = 4;
            return line;
        }

        Transform MakeKnot() => VerletBeads.MakeDot(transform, "knot", knotSize, knot, 5);
    }
}
