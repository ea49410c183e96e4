using Engine;

namespace Game.Content.Cricket
{
    /// <summary>A one-shot effect: throws its particles out once when it appears and clears itself away.</summary>
    public class BurstOnce : Behaviour
    {
        public int count = 30;
        public float lifetime = 2.5f;

        protected override void OnStart()
        {
            ParticleSystem? ps = GetComponent<ParticleSystem>();
            if (ps) ps!.Emit(count);
            Destroy(sceneObject, lifetime);
        }
    }
}
