using Engine;
using Game.Spine;

namespace Game.Content.Effects
{
    /// <summary>
    /// What makes an athlete's falls look heavy: limbs that land hard kick up dust, a head or torso that
    /// strikes the turf or a prop throws sparks, and a hard landing of either shakes the picture.
    /// </summary>
    public static class AthleteEffects
    {
        static readonly string[] DustParts = { "backfoot", "frontfoot", "backlowerleg", "frontlowerleg", "backlowerarm", "frontlowerarm", "head", "torso" };
        // only parts that touch the turf when the athlete is down, so a standing shuffle stays quiet
        static readonly string[] SparkParts = { "head", "torso" };

        public const float LandingShakeSpeed = 4f;
        public const float LandingShakeStrength = 0.4f;

        public static void Add(SceneObject athlete)
        {
            int ground = 1 << Layers.GROUND_INT;
            foreach (string name in DustParts)
            {
                Transform? part = athlete.transform.Find(name);
                if (part) part!.sceneObject.AddComponent<CollisionDustEffects>();
            }
            foreach (string name in SparkParts)
            {
                Transform? part = athlete.transform.Find(name);
                if (!part) continue;
                var sparks = part!.sceneObject.AddComponent<EffectsCollision>();
                sparks.sparksLayer = new LayerMask(ground | 1 << Layers.DEFAULT_INT);
                sparks.dustLayer = new LayerMask(ground);
                var shake = part.sceneObject.AddComponent<CollisionCameraShake>();
                shake.velocityThreshold = LandingShakeSpeed;
                shake.strength = LandingShakeStrength;
            }
        }

        /// <summary>Tags the ground so landings on it puff dust and shake.</summary>
        public static void MarkGround(SceneObject ground) => ground.tag = Tags.GROUND;
    }
}
