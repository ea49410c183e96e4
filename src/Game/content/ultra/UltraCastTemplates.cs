/*
 * Builds and hands out two characters, a duck assembled here from primitive shapes and a soldier
 * made by the world war templates. Asking for either one registers both builders with the template
 * store, then fetches the requested template's Character. The duck is a root holding the
 * behaviour, sounds and input, with a child torso that carries the physics and the drawn parts.
 */
using Engine;
using Game.Content.Characters;
using Game.Content.Cricket;

namespace Game.Content.Ultra
{
    /// <summary>
    /// The ultra round types' odd cast: the playable duck, a fat mallard on the turf that hops up and back
    /// towards its own end on every press and dies in feathers from any hit, and the rifleman of the trenches.
    /// </summary>
    public static class UltraCastTemplates
    {
        public const string DuckName = "Ultra/Duck", RiflemanName = "Ultra/Rifleman";
        public const float DuckHop = 4.5f, DuckPush = 30f;
        /// <summary>
        /// Multiplies the duck's body and sprite measurements alike, so collider and drawing grow
        /// together; the hop, push, mass and feather settings stay as they are.
        /// </summary>
        const float DuckScale = 1.6f;

        static readonly Color Plumage = new(0.62f, 0.5f, 0.38f, 1f), Head = new(0.14f, 0.5f, 0.26f, 1f), Wing = new(0.48f, 0.38f, 0.3f, 1f),
            Beak = new(1f, 0.7f, 0.12f, 1f), Collar = new(0.97f, 0.97f, 0.95f, 1f), Eye = new(0.1f, 0.08f, 0.1f, 1f),
            FeatherLight = new(0.98f, 0.96f, 0.9f, 1f), FeatherDark = new(0.66f, 0.55f, 0.42f, 1f);

        public static Character Duck() => Get(DuckName);

        public static Character Rifleman() => Get(RiflemanName);

        /// <summary>
        /// The duck's name stands for both registrations, so the two must stay together in this
        /// block. The name passed in has to be one of them.
        /// </summary>
        static Character Get(string name)
        {
            if (!Templates.IsRegistered(DuckName))
            {
                Templates.Register(DuckName, BuildDuck);
                Templates.Register(RiflemanName, () => WorldWar.WorldWarTemplates.BuildSoldier<UltraSoldierAthlete>("Ultra Rifleman"));
            }
            return Templates.Get(name)!.GetComponent<Character>()!;
        }

        static SceneObject BuildDuck()
        {
            DuckTemplate.Register();
            CharacterSortingLayers.Ensure();
            const float s = DuckScale;
            string layer = CharacterSortingLayers.Front;
            const int order = 30;

            var root = new SceneObject("Ultra Duck");
            var duck = root.AddComponent<UltraDuck>();
            duck.characterType = CharacterType.Duck;
            duck.horizontalSpeed = DuckPush;
            duck.flapForce = DuckHop;

            // The capsule is 0.62 * 1.6 = 0.992 long, the same as the width of the main body oval,
            // and its centre sits 0.3 * 1.6 = 0.48 above the root.
            var torso = new SceneObject("torso");
            torso.transform.SetParent(root.transform, false);
            torso.transform.localPosition = new Vector3(0f, 0.3f * s, 0f);
            var shape = torso.AddComponent<CapsuleCollider>();
            shape.radius = 0.16f * s;
            shape.height = 0.62f * s;
            shape.direction = 0;
            var body = torso.AddComponent<Rigidbody>();
            body.mass = 1f;
            body.angularDrag = 2f;
            body.neverSleep = true;
            // One body serves as both torso and head, so whatever is attached to the head's
            // rigidbody, as HeadFirstKnockout does, lands on the whole duck.
            duck.torsoRigidbody = body;
            duck.headRigidbody = body;
            // it waddles and tumbles but comes back to its feet
            var upright = torso.AddComponent<CharacterUpright>();
            upright.uprightForce = 8f;
            upright.uprightOffset = 0.3f;
            upright.additionalUpwardForce = 0f;
            upright.dampenAngularForce = 4f;

            // Sorting runs from 29 for the tail to 35 for the wing, which is drawn over the rest.
            // The duck faces positive x: the beak is centred at 0.45 * 1.6 = 0.72 and the tail at
            // -0.512.
            AthleteLooks.Look(torso, "Duck/Oval", new Vector2(0.62f, 0.36f) * s, Vector2.zero, Plumage, layer, order);
            AthleteLooks.Look(torso, "Duck/Oval", new Vector2(0.2f, 0.1f) * s, new Vector2(-0.32f, 0.06f) * s, Plumage, layer, order - 1);
            AthleteLooks.Look(torso, "Duck/Oval", new Vector2(0.1f, 0.07f) * s, new Vector2(0.26f, 0.13f) * s, Collar, layer, order + 1);
            AthleteLooks.Look(torso, "Duck/Oval", new Vector2(0.26f, 0.24f) * s, new Vector2(0.3f, 0.22f) * s, Head, layer, order + 2);
            AthleteLooks.Look(torso, "Duck/Beak", new Vector2(0.17f, 0.08f) * s, new Vector2(0.45f, 0.2f) * s, Beak, layer, order + 3);
            AthleteLooks.Look(torso, ProceduralSprites.Names.Circle, new Vector2(0.045f, 0.045f) * s, new Vector2(0.34f, 0.26f) * s, Eye, layer, order + 4);
            AthleteLooks.Look(torso, "Duck/Oval", new Vector2(0.36f, 0.18f) * s, new Vector2(-0.04f, 0.05f) * s, Wing, layer, order + 5);

            var feathers = new SceneObject("Feathers");
            feathers.transform.SetParent(root.transform, false);
            ParticleSystem ps = Effects.EffectsTemplates.AddParticles(feathers, "Duck/Feather", 1.2f, 2.2f, 0.08f, 0.14f, 0.12f, FeatherLight, FeatherDark);
            // The global:: prefix is needed because plain Duck means this class's own method here.
            ps.main.maxParticles = global::Duck.MaxFeathers * 3;
            duck.hitParticles = ps;

            var sounds = root.AddComponent<SoundHolderDuck>();
            sounds.duckDeathSounds.Add(Sounds.SoundLibrary.Get("quack"));
            duck.soundHolderDuck = sounds;

            // a side's button, or the computer hopping it about in bursts
            root.AddComponent<InputReceiver>();
            Spine.ArenaOpponent.AddController(root);
            return root;
        }
    }
}
