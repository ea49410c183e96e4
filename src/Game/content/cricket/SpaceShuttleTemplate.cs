/*
 * Assembles the space shuttle from coloured sprites, colliders and particle emitters, and
 * registers the blast it explodes into. Build calls Register first, because the sounds and the
 * blast template must exist before the shuttle's fields are filled from them. It then lays the
 * hull, the three stages and the fumes around one pivot and returns the SpaceShuttle component
 * with its root still inactive. The caller finishes the setup and must activate the root itself.
 */
using Engine;
using Game.Content.Effects;

namespace Game.Content.Cricket
{
    /// <summary>
    /// The rocket era's shuttle: an orbiter on a tall tank with a booster strapped to each side, exhaust
    /// under both boosters, and the blast it goes up in. Built feet at y 0 when placed at its pivot height.
    /// </summary>
    public static class SpaceShuttleTemplate
    {
        /// <summary>
        /// Register stores the blast under this name and Build fetches it by the same name for the
        /// shuttle's explosion.
        /// </summary>
        public const string BlastName = "SetPiece/Rocket Blast";
        /// <summary>Pivot above the bottom of the stages.</summary>
        public const float PivotHeight = 2f;
        /// <summary>
        /// Given to the one Rigidbody on the root; the stages are built with colliders but no
        /// bodies of their own.
        /// </summary>
        public const float Mass = 1.7f;

        static readonly Color Hull = new(0.95f, 0.95f, 0.93f, 1f), Tank = new(0.9f, 0.5f, 0.2f, 1f), Booster = new(0.85f, 0.86f, 0.9f, 1f),
            Window = new(0.2f, 0.26f, 0.36f, 1f), FlameHot = new(1f, 0.95f, 0.55f, 1f), FlameWarm = new(1f, 0.5f, 0.12f, 1f),
            BlastHot = new(1f, 0.85f, 0.3f, 1f), BlastSmoke = new(0.35f, 0.3f, 0.3f, 1f);

        /// <summary>
        /// Runs before each build and can be repeated: the blast is added only if its name is free.
        /// The sounds come first because BuildBlast loads the rocket bang.
        /// </summary>
        public static void Register()
        {
            SetPieceSounds.Register();
            EffectsTemplates.Register();
            if (!Templates.IsRegistered(BlastName)) Templates.Register(BlastName, BuildBlast);
        }

        /// <summary>A shuttle standing at (x, 0), built inactive so the caller can finish it before it wakes.</summary>
        public static SpaceShuttle Build(float x)
        {
            Register();
            var root = new SceneObject("Space Shuttle");
            // Switched off before any component is added, so SpaceShuttle does not wake while its
            // stages, fumes and sounds are still unset.
            root.SetActive(false);
            root.transform.position = new Vector3(x, PivotHeight, 0f);
            var body = root.AddComponent<Rigidbody>();
            body.mass = Mass;
            body.angularDrag = 0.6f;
            // the orbiter runs the full height in front of the tank, so its engines stay at its foot once the stages are gone
            var hull = root.AddComponent<BoxCollider>();
            // With its middle at 0.1, the box spans -1.8 to 2.0 around the pivot, so the orbiter's
            // foot is 0.2 above the ground while the stages stand on it.
            hull.size = new Vector3(0.34f, 3.8f, 1f);
            hull.center = new Vector3(0f, 0.1f, 0f);
            Look(root, ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(0.34f, 3.8f), new Vector2(0f, 0.1f), Hull, 12);
            // The nose spans 1.98 to 2.38 and overlaps the hull's top at 2.0 slightly, so no gap
            // shows between them.
            Look(root, ProceduralSprites.Names.Triangle, new Vector2(0.34f, 0.4f), new Vector2(0f, 2.18f), Hull, 12);
            Look(root, ProceduralSprites.Names.RoundedRect, new Vector2(0.22f, 0.2f), new Vector2(0f, 1.55f), Window, 13);

            // All three stages end 2 below the pivot, which is what PivotHeight relies on: -0.55 -
            // 1.45 for the tank and -0.95 - 1.05 for the boosters both give -2.
            SceneObject middle = Stage(root.transform, "Middle Stage", new Vector3(0f, -0.55f, 0f), new Vector2(0.54f, 2.9f), Tank, 10);
            SceneObject left = Stage(root.transform, "Outer Stage L", new Vector3(-0.42f, -0.95f, 0f), new Vector2(0.24f, 2.1f), Booster, 11);
            SceneObject right = Stage(root.transform, "Outer Stage R", new Vector3(0.42f, -0.95f, 0f), new Vector2(0.24f, 2.1f), Booster, 11);

            SpaceShuttle shuttle = root.AddComponent<SpaceShuttle>();
            shuttle.middleRocket = middle.transform;
            // Left is added before right, in the same order as the fumes and thrust sounds, so
            // keep the sides matched when changing this.
            shuttle.outerRockets.Add(left.transform);
            shuttle.outerRockets.Add(right.transform);
            shuttle.leftFumes = Fumes(root.transform, "Left Fumes", -0.42f);
            shuttle.rightFumes = Fumes(root.transform, "Right Fumes", 0.42f);
            shuttle.explosionTemplate = Templates.Get(BlastName);
            shuttle.rocketDetachSoundBank = SetPieceSounds.Load(SetPieceSounds.RocketBang);
            shuttle.thrustLoopSoundLeft = SetPieceSounds.Load(SetPieceSounds.ThrustLoop);
            shuttle.thrustLoopSoundRight = SetPieceSounds.Load(SetPieceSounds.ThrustLoop);
            return shuttle;
        }

        static SceneObject Part(Transform parent, string name, Vector3 at)
        {
            var obj = new SceneObject(name);
            obj.transform.SetParent(parent, false);
            obj.transform.localPosition = at;
            return obj;
        }

        /// <summary>
        /// Each stage is a separate child with its own collider and sprite, so the shuttle can
        /// handle it apart from the hull.
        /// </summary>
        static SceneObject Stage(Transform parent, string name, Vector3 at, Vector2 size, Color color, int order)
        {
            SceneObject stage = Part(parent, name, at);
            stage.AddComponent<BoxCollider>().size = new Vector3(size.x, size.y, 1f);
            Look(stage, ProceduralSprites.Names.OutlinedRoundedRect, size, Vector2.zero, color, order);
            return stage;
        }

        // a steady cone of flame pointing down out of the booster's foot
        static ParticleSystem Fumes(Transform parent, string name, float x)
        {
            // Just below the boosters' feet at -2, and at the same x as the booster it belongs to.
            SceneObject obj = Part(parent, name, new Vector3(x, -2.05f, 0f));
            obj.transform.localRotation = Quaternion.Euler(0f, 0f, 180f);
            ParticleSystem ps = EffectsTemplates.AddEmitter(obj, ProceduralSprites.Names.SoftDot, 0.25f, 0.45f, 0.3f, 0.5f, 0f, FlameHot, FlameWarm,
                new MinMaxCurve(3f, 5f), 70f, ParticleSystemShapeType.Cone, 0.08f);
            ps.shape.angle = 12f;
            // Behind the tank at 10 and the boosters at 11, so the flame seems to come out from
            // under them.
            ps.particleRenderer.sortingOrder = 9;
            return ps;
        }

        /// <summary>
        /// The blast is a burst of 26 particles plus a flat scorch mark, joined by
        /// ExplosionEffects, which gets the mark's transform and the bang.
        /// </summary>
        static SceneObject BuildBlast()
        {
            var obj = new SceneObject("Rocket Blast");
            ParticleSystem ps = EffectsTemplates.AddParticles(obj, ProceduralSprites.Names.SoftDot, 0.4f, 0.9f, 0.5f, 1.1f, -0.1f, BlastHot, BlastSmoke);
            ps.main.startSpeed = new MinMaxCurve(1.5f, 4f);
            ps.shape.shapeType = ParticleSystemShapeType.Sphere;
            ps.shape.radius = 0.3f;
            EffectsTemplates.Grow(ps, 0.5f, 1.8f);
            obj.AddComponent<BurstOnce>().count = 26;

            var scorch = new SceneObject("Scorch");
            scorch.transform.SetParent(obj.transform, false);
            // Wide, thin and drawn far behind the shuttle's parts, so it reads as a burn on the
            // ground.
            Look(scorch, ProceduralSprites.Names.Capsule, new Vector2(1.4f, 0.12f), Vector2.zero, new Color(0.12f, 0.1f, 0.1f, 0.7f), -8);
            var effects = obj.AddComponent<ExplosionEffects>();
            effects.groundMask = scorch.transform;
            // the turf's top is at y 0 here
            effects.maskYOffset = 0.03f;
            // Null if the sounds are not registered yet, which is why Register sets them up before
            // it adds this template.
            effects.soundBank = SetPieceSounds.Load(SetPieceSounds.RocketBang);
            return obj;
        }

        /// <summary>
        /// Fixes the sorting layer to the characters' front one, so the order numbers passed in
        /// this class are all compared within that layer.
        /// </summary>
        internal static SpriteRenderer Look(SceneObject obj, string sprite, Vector2 size, Vector2 offset, Color color, int order) =>
            Characters.AthleteLooks.Look(obj, sprite, size, offset, color, Characters.CharacterSortingLayers.Front, order);
    }
}
