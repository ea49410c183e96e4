using Engine;

namespace Framework
{
    /// <summary>Marks a copy owned by a <see cref="TemplatePool"/> and hides it when its lifetime runs out.</summary>
    public sealed class PooledCopy : Behaviour
    {
        [System.NonSerialized] public float remaining;
        [System.NonSerialized] public ParticleSystem[] particles = System.Array.Empty<ParticleSystem>();

        protected override void OnUpdate()
        {
            if (remaining <= 0f) return;
            remaining -= Time.deltaTime;
            if (remaining <= 0f) sceneObject.SetActive(false);
        }
    }
}
