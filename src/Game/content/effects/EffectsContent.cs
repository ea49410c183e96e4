/*
 * Spawns the effects manager for a scene and hands it its templates, dust colours and hit
 * cooldown. SpawnManager first runs Register, which puts the effect and camera rig templates in
 * place, then looks the effects up by their EffectsTemplates keys and assigns either the object or
 * the component that the manager's field takes.
 */
using Engine;

namespace Game.Content.Effects
{
    /// <summary>The effects manager every match scene holds, wired to the shared effect templates.</summary>
    public static class EffectsContent
    {
        public const float HitCooldown = 0.12f;

        public static void Register()
        {
            EffectsTemplates.Register();
            CameraRigTemplate.Register();
        }

        public static EffectsManager SpawnManager()
        {
            // Has to come before the lookups below, which dereference their results at once. Names
            // already registered are skipped, so spawning a second manager reuses the same
            // templates.
            Register();
            var obj = new SceneObject("Effects Manager");
            var effects = obj.AddComponent<EffectsManager>();
            effects.hitEffectTemplate = Particles(EffectsTemplates.Sparks);
            effects.dustPuffEffectTemplate = Particles(EffectsTemplates.Dust);
            effects.dustPuffEffectLargeTemplate = Particles(EffectsTemplates.DustLarge);
            effects.dustParticlesMask = Templates.Get(EffectsTemplates.DustMask)!.GetComponent<SpriteMask>();
            effects.hitEffectCooldown = HitCooldown;
            effects.dustColor1 = EffectsTemplates.DustLight;
            effects.dustColor2 = EffectsTemplates.DustDark;
            effects.rainEffectTemplate = Templates.Get(EffectsTemplates.Rain);
            effects.pointPopupTemplate = Templates.Get(EffectsTemplates.PointsPopup)!.GetComponent<PointsPopup>();
            effects.goldMedalPopupTemplate = Templates.Get(EffectsTemplates.GoldMedal);
            effects.silverMedalPopupTemplate = Templates.Get(EffectsTemplates.SilverMedal);
            effects.bronzeMedalPopupTemplate = Templates.Get(EffectsTemplates.BronzeMedal);
            effects.blobShadowSpriteRendererTemplate = Templates.Get(EffectsTemplates.BlobShadow)!.GetComponent<SpriteRenderer>();
            effects.ultraCricketBlast = Particles(EffectsTemplates.UltraBlast);
            return effects;
        }

        /// <summary>
        /// GetComponent looks on the template's root object, so a particle template must carry its
        /// ParticleSystem there and not on a child.
        /// </summary>
        static ParticleSystem? Particles(string template) => Templates.Get(template)!.GetComponent<ParticleSystem>();
    }
}
