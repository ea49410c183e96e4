using System.Collections.Generic;
using Engine;

namespace Game.Content.Sandbox
{
    /// <summary>A bead on every point of a rope, so its joints show as it swings and settles.</summary>
    public sealed class VerletBeads : Behaviour, IVerletDependant
    {
        public float size = 0.14f;
        public Color color = Color.white;
        public int sortingOrder = 6;
        readonly List<Transform> _beads = new();

        public void UpdateVerlet(VerletStaticRope rope)
        {
            int count = rope.points == null ? 0 : rope.points.Count;
            // made once, when the rope is built or rebuilt with more points
            while (_beads.Count < count) _beads.Add(MakeBead());
            for (int i = 0; i < _beads.Count; i++)
            {
                bool shown = i < count;
                if (_beads[i].sceneObject.activeSelf != shown) _beads[i].sceneObject.SetActive(shown);
                if (shown) _beads[i].position = rope.points![i].pos;
            }
        }

        public bool RemoveAfterBake() => false;

        Transform MakeBead() => MakeDot(transform, "bead", size, color, sortingOrder);

        /// <summary>A round dot under <paramref name="parent"/>: a bead on a rope, a knot in a net.</summary>
        public static Transform MakeDot(Transform parent, string name, float size, Color color, int sortingOrder)
        {
            var dot = new SceneObject(name);
            dot.transform.SetParent(parent, false);
            dot.transform.localScale = new Vector3(size, size, 1f);
            var r = dot.AddComponent<SpriteRenderer>();
            r.sprite = ProceduralSprites.Get(ProceduralSprites.Names.Circle);
            r.color = color;
            r.sortingOrder = sortingOrder;
            return dot.transform;
        }
    }
}
