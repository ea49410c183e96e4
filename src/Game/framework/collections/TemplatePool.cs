using System.Collections.Generic;
using Engine;

namespace Framework
{
    /// <summary>
    /// Copies of one template handed out again once they are hidden, so effects shown over and over in play
    /// are made once. A copy hides itself after its lifetime (or when its owner hides it); copies a scene load
    /// destroyed are dropped. One pool per template, shared by every spawner of it.
    /// </summary>
    public sealed class TemplatePool
    {
        static readonly Dictionary<SceneObject, TemplatePool> s_pools = new(ReferenceEqualityComparer.Instance);

        static TemplatePool() => StaticResets.Register(static () => s_pools.Clear());

        readonly SceneObject _template;
        readonly List<PooledCopy> _copies = new();

        TemplatePool(SceneObject template) => _template = template;

        public static TemplatePool For(SceneObject template)
        {
            if (!s_pools.TryGetValue(template, out TemplatePool? pool))
            {
                pool = new TemplatePool(template);
                s_pools.Add(template, pool);
            }
            return pool;
        }

        /// <summary>Copies made so far that are still alive.</summary>
        public int Count => _copies.Count;

        /// <summary>
        /// Shows a hidden copy (or a new one) at that place, its particles started again. A lifetime of 0 or
        /// less keeps it shown until it is hidden with <see cref="Release"/>.
        /// </summary>
        public SceneObject Spawn(Vector3 position, Quaternion rotation, Transform? parent, float lifetime)
        {
            PooledCopy? free = null;
            for (int i = _copies.Count - 1; i >= 0; i--)
            {
                PooledCopy c = _copies[i];
                if (!c)
                {
                    _copies.RemoveAt(i);
                    continue;
                }
                if (!c.sceneObject.activeSelf) { free = c; break; }
            }

            SceneObject obj;
            if (free == null)
            {
                obj = EngineObject.Instantiate(_template, position, rotation, parent);
                free = obj.AddComponent<PooledCopy>();
                free.particles = obj.GetComponentsInChildren<ParticleSystem>(true);
                _copies.Add(free);
                free.remaining = lifetime;
                obj.SetActive(true);
                return obj;
            }

            obj = free.sceneObject;
            Transform t = obj.transform;
            if (t.parent != parent) t.SetParent(parent, false);
            t.SetPositionAndRotation(position, rotation);
            free.remaining = lifetime;
            obj.SetActive(true);
            ParticleSystem[] particles = free.particles;
            for (int i = 0; i < particles.Length; i++)
            {
                particles[i].Clear(false);
                particles[i].Play(false);
            }
            return obj;
        }

        /// <summary>
        /// Makes one more copy at that place and hides it at once, so a spawn in play hands it out instead of
        /// making one. Its components are created (and its bodies made) here, not at that spawn.
        /// </summary>
        public SceneObject AddSpare(Vector3 position, Quaternion rotation)
        {
            SceneObject obj = EngineObject.Instantiate(_template, position, rotation, null);
            var copy = obj.AddComponent<PooledCopy>();
            copy.particles = obj.GetComponentsInChildren<ParticleSystem>(true);
            _copies.Add(copy);
            obj.SetActive(false);
            return obj;
        }

        /// <summary>
        /// Adds spares until at least <paramref name="count"/> hidden copies wait to be handed out; each one made
        /// is handed to <paramref name="made"/>, if given, to ready it further.
        /// </summary>
        public void EnsureSpares(int count, Vector3 position, System.Action<SceneObject>? made = null)
        {
            int hidden = 0;
            for (int i = _copies.Count - 1; i >= 0; i--)
            {
                PooledCopy c = _copies[i];
                if (!c) _copies.RemoveAt(i);
                else if (!c.sceneObject.activeSelf) hidden++;
            }
            for (; hidden < count; hidden++)
            {
                SceneObject spare = AddSpare(position, Quaternion.identity);
                made?.Invoke(spare);
            }
        }

        /// <summary>
        /// Adds hidden spares until at least <paramref name="count"/> copies are alive, shown or not: readying
        /// called again while copies are out makes none.
        /// </summary>
        public void EnsureCopies(int count, Vector3 position)
        {
            for (int i = _copies.Count - 1; i >= 0; i--)
                if (!_copies[i]) _copies.RemoveAt(i);
            while (_copies.Count < count) AddSpare(position, Quaternion.identity);
        }

        /// <summary>Hides the copy so it can be handed out again.</summary>
        public static void Release(SceneObject copy)
        {
            if (copy) copy.SetActive(false);
        }
    }
}
