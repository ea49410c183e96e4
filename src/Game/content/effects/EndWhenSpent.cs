using Engine;

namespace Game.Content.Effects
{
    /// <summary>Clears an effect away once its particle system has run its course and its last particle is gone.</summary>
    public class EndWhenSpent : Behaviour
    {
        ParticleSystem? _particles;

        protected override void OnStart() => _particles = GetComponent<ParticleSystem>();

        protected override void OnUpdate()
        {
            if (_particles && !_particles!.IsAlive()) Destroy(sceneObject);
        }
    }
}
