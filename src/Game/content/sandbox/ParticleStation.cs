/*
 * Builds a scene of particle effects and runs it with a driver that fires them by key or by timer.
 * Build creates the effects first and hands their components to ParticleDriver, which from then on
 * starts ramps and plumes, kicks the ball and writes the caption. The smoke goes another way: it
 * is registered as a named template and given to a spawner with two anchors. Several effects are
 * put together on inactive objects and switched on once their fields are filled, and that order
 * must be kept. The driver also changes the global time scale, which it restores when destroyed.
 */
using Engine;
using Game.Content.Cricket;
using Game.Content.Effects;
using Game.Content.Spine;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// The particle behaviours side by side: a bouncing ball that sparks on every jolt, a fountain on a
    /// timed ramp, a firework plume, smoke that outlasts a reload of this scene, puffs and blasts.
    /// T ramp, P plume, O puff, X blast, S slow motion (the sparks' streaks shorten).
    /// </summary>
    public static class ParticleStation
    {
        public const string SmokeTemplate = "SetPiece/Background Smoke";
        /// <summary>
        /// Seconds between automatic starts. The ramp and the plume count real time, the kick
        /// counts game time.
        /// </summary>
        public const float RampEvery = 3f, PlumeEvery = 2.2f, KickEvery = 1.3f;
        static readonly Color SparkHot = new(1f, 0.95f, 0.6f, 1f), SparkWarm = new(1f, 0.6f, 0.2f, 1f), Water = new(0.55f, 0.8f, 1f, 1f), WaterPale = new(0.85f, 0.95f, 1f, 0.8f),
            Fire = new(1f, 0.75f, 0.3f, 1f), FireRed = new(1f, 0.3f, 0.35f, 1f), Smoke = new(0.45f, 0.45f, 0.5f, 0.6f), SmokePale = new(0.7f, 0.7f, 0.72f, 0.35f),
            BallColor = new(0.82f, 0.16f, 0.14f, 1f);

        public static void Build(SetPieceTestKeys keys)
        {
            // Comes first because Blast later fetches its template by a name that belongs to this
            // class.
            SpaceShuttleTemplate.Register();
            CameraRigTemplate.Spawn(new Vector3(0f, 2.4f, -10f), 12f, new Color(0.2f, 0.24f, 0.36f, 1f));
            ArenaContent.BuildGround(SetPieceTestScene.Turf);

            var driver = new SceneObject("Particle Driver").AddComponent<ParticleDriver>();
            driver.keys = keys;
            driver.jolts = BouncingBall(new Vector3(-3.8f, 3.5f, 0f));
            driver.ramp = Fountain(new Vector3(-0.6f, 0f, 0f));
            driver.plumeAt = new Vector3(3.3f, 0.3f, 0f);
            driver.trail = TrailTemplate();
            driver.puff = PuffEffect(new Vector3(1.4f, 0.3f, 0f));

            // The scene can be built again while the name is still registered, so the template is
            // registered just once.
            if (!Templates.IsRegistered(SmokeTemplate)) Templates.Register(SmokeTemplate, BuildSmoke);
            var spawner = new SceneObject("Smoke Spawner").AddComponent<SmokeSpawner>();
            spawner.smokePlumeTemplate = Templates.Get(SmokeTemplate)!.GetComponent<ParticleSystem>();
            spawner.spawnAnchors = new[] { Anchor(new Vector3(-5.2f, 0f, 2f)), Anchor(new Vector3(5.4f, 0f, 2f)) };
            keys.Hint("T: ramp   P: plume   O: puff   X: blast   S: slow motion");
        }

        static Transform Anchor(Vector3 at)
        {
            var anchor = new SceneObject("Smoke Anchor");
            anchor.transform.position = at;
            return anchor.transform;
        }

        // a springy ball with stretched sparks that burst whenever its velocity jumps
        static EmitBasedOnVelocityChange BouncingBall(Vector3 at)
        {
            var ball = new SceneObject("Bouncing Ball");
            ball.transform.position = at;
            var sphere = ball.AddComponent<SphereCollider>();
            sphere.radius = 0.25f;
            sphere.sharedMaterial = new PhysicsMaterial("Rubber") { bounciness = 0.85f };
            var body = ball.AddComponent<Rigidbody>();
            body.velocity = new Vector3(1.5f, 0f, 0f);
            SpaceShuttleTemplate.Look(ball, ProceduralSprites.Names.OutlinedCircle, Vector2.one * 0.5f, Vector2.zero, BallColor, 10);

            var sparks = new SceneObject("Jolt Sparks");
            ParticleSystem ps = EffectsTemplates.AddEmitter(sparks, ProceduralSprites.Names.SoftDot, 0.3f, 0.6f, 0.08f, 0.14f, 0.6f, SparkHot, SparkWarm,
                new MinMaxCurve(2f, 4f), 0f, ParticleSystemShapeType.Sphere, 0.2f);
            ps.particleRenderer.renderMode = ParticleSystemRenderMode.Stretch;
            ps.particleRenderer.lengthScale = 1.5f;
            sparks.AddComponent<FixParticleScaling>();
            // The emitter is not a child of the ball. It copies the position alone, so the ball's
            // spin doesn't turn the sparks.
            sparks.AddComponent<FollowBody>().body = body;
            var emit = sparks.AddComponent<EmitBasedOnVelocityChange>();
            emit.movingBody = body;
            // the rubber ball's jolts are gentle: each counts for more than a cricket ball's would
            emit.emitAmountM = 40f;
            // The caption applies this same cap to the amount it shows.
            emit.maxParticleEmit = 120;
            ps.Play();
            return emit;
        }

        // water thrown up, pulled down by the world's own gravity
        static EmitForTime Fountain(Vector3 at)
        {
            var obj = new SceneObject("Fountain");
            // Inactive until the ramp has its duration and rates, so nothing starts with default
            // values.
            obj.SetActive(false);
            obj.transform.position = at;
            ParticleSystem ps = EffectsTemplates.AddEmitter(obj, ProceduralSprites.Names.SoftDot, 0.9f, 1.3f, 0.1f, 0.18f, 0f, Water, WaterPale,
                new MinMaxCurve(7f, 9f), 0f, ParticleSystemShapeType.Cone, 0.05f);
            ps.main.maxParticles = 600;
            ps.shape.angle = 10f;
            // The downward pull is applied through this module, so it has to be on for the
            // component added next to have an effect.
            ps.forceOverLifetime.enabled = true;
            obj.AddComponent<SetForceOverLifetimeToWorldGravity>();
            var ramp = obj.AddComponent<EmitForTime>();
            ramp.duration = 2f;
            ramp.emitRateStart = 140f;
            ramp.emitRateEnd = 10f;
            obj.SetActive(true);
            ps.Play();
            return ramp;
        }

        /// <summary>
        /// The returned system stays inactive in the scene and serves as the pattern handed to the
        /// plume, which makes its trails from it.
        /// </summary>
        static ParticleSystem TrailTemplate()
        {
            var obj = new SceneObject("Plume Trail");
            obj.SetActive(false);
            ParticleSystem ps = EffectsTemplates.AddEmitter(obj, ProceduralSprites.Names.SoftDot, 0.35f, 0.6f, 0.12f, 0.22f, 0f, Fire, FireRed,
                0.2f, 60f, ParticleSystemShapeType.Sphere, 0.03f);
            // each trail burns for the time its plume gives it
            ps.main.loop = false;
            return ps;
        }

        /// <summary>
        /// Makes two objects: an inactive puff that stays as the template, and a puffer that is
        /// switched on once it holds that template. The order matters because showOnStart asks for
        /// a puff as soon as the puffer starts.
        /// </summary>
        static SmokePoofEffect PuffEffect(Vector3 at)
        {
            var template = new SceneObject("Smoke Puff");
            template.SetActive(false);
            ParticleSystem ps = EffectsTemplates.AddParticles(template, ProceduralSprites.Names.SoftDot, 0.8f, 1.4f, 0.4f, 0.8f, -0.05f, Smoke, SmokePale);
            ps.main.startSpeed = new MinMaxCurve(0.5f, 1.2f);
            ps.shape.shapeType = ParticleSystemShapeType.Sphere;
            ps.shape.radius = 0.2f;
            EffectsTemplates.Grow(ps, 0.6f, 1.8f);
            template.AddComponent<BurstOnce>().count = 18;
            var obj = new SceneObject("Puffer");
            obj.SetActive(false);
            obj.transform.position = at;
            var puff = obj.AddComponent<SmokePoofEffect>();
            puff.smokePuffTemplate = template;
            puff.showOnStart = true;
            obj.SetActive(true);
            return puff;
        }

        // a slow column that outlives a reload of this scene and thins out by itself after a while
        static SceneObject BuildSmoke()
        {
            var obj = new SceneObject("Background Smoke");
            ParticleSystem ps = EffectsTemplates.AddEmitter(obj, ProceduralSprites.Names.SoftDot, 2.5f, 3.5f, 0.6f, 1.1f, -0.02f, Smoke, SmokePale,
                new MinMaxCurve(0.6f, 1f), 6f, ParticleSystemShapeType.Cone, 1f);
            // With looping off, emission ends after the 25 seconds set below; a looping column
            // would never run out.
            ps.main.loop = false;
            ps.main.duration = 25f;
            ps.main.playOnAwake = true;
            ps.shape.angle = 8f;
            // A low order draws the smoke behind the rest of the station.
            ps.particleRenderer.sortingOrder = -40;
            EffectsTemplates.Grow(ps, 0.5f, 2.2f);
            // The caption counts columns by looking for this component, so smoke without it would
            // be left out of the number.
            obj.AddComponent<EndWhenSpent>();
            return obj;
        }

        /// <summary>Keeps an effect on a body without being part of it.</summary>
        public class FollowBody : Behaviour
        {
            public Rigidbody? body;

            /// <summary>
            /// Runs after the frame's updates, so the effect takes the body's latest position. If
            /// the body is gone, the effect stays where it last was.
            /// </summary>
            protected override void OnLateUpdate()
            {
                if (body) transform.position = body!.position;
            }
        }

        /// <summary>The station's keys and its timed show, and the caption of what each behaviour is doing.</summary>
        public class ParticleDriver : Behaviour
        {
            public SetPieceTestKeys? keys;
            public EmitBasedOnVelocityChange? jolts;
            public EmitForTime? ramp;
            public ParticleSystem? trail;
            public SmokePoofEffect? puff;
            public Vector3 plumeAt;

            /// <summary>
            /// The short first values bring the kick, ramp and plume within a second of the start
            /// instead of after a full interval. The caption timer starts at 0, so the caption is
            /// written on the first update.
            /// </summary>
            float _rampTimer = 0.3f, _plumeTimer = 0.4f, _kickTimer = 0.8f, _captionTimer;
            /// <summary>
            /// Built by the first FirePlume and fired again by later ones.
            /// </summary>
            ParticlePlume? _plume;

            protected override void OnUpdate()
            {
                float dt = Time.unscaledDeltaTime;
                _rampTimer -= dt;
                _plumeTimer -= dt;
                // The kick belongs to the physics, so it slows with the game: at a time scale of
                // 0.25 its 1.3 seconds last 5.2 real ones. The two timers above keep their real
                // pace.
                _kickTimer -= Time.deltaTime;
                if (_kickTimer <= 0f) Kick();
                if (Input.GetKeyDown(KeyCode.T) || _rampTimer <= 0f) StartRamp();
                if (Input.GetKeyDown(KeyCode.P) || _plumeTimer <= 0f) FirePlume();
                if (Input.GetKeyDown(KeyCode.O) && puff) puff!.Poof();
                if (Input.GetKeyDown(KeyCode.X)) Blast();
                // Toggles between normal speed and a quarter of it; any scale below 1 counts as
                // slow and goes back to 1.
                if (Input.GetKeyDown(KeyCode.S)) Time.timeScale = Time.timeScale < 1f ? 1f : 0.25f;
                ShowState();
            }

            // the scene may be left in slow motion
            protected override void OnDestroy() => Time.timeScale = 1f;

            // the ball is bounced up now and then, so it jolts at the kick and again where it lands
            void Kick()
            {
                // Reset before the body is checked, so a missing ball means another try after the
                // interval and not on each frame.
                _kickTimer = KickEvery;
                Rigidbody? body = jolts ? jolts!.movingBody : null;
                if (!body) return;
                // Steers the ball back toward x = -2 so it stays in its corner: from -1 it is sent
                // left at 2.5, from -3.8 it is sent right.
                float back = body!.position.x > -2f ? -1f : 1f;
                body.velocity = new Vector3(2.5f * back, 8f, 0f);
            }

            void StartRamp()
            {
                // A key press restarts the interval too, so an automatic ramp doesn't follow right
                // behind a manual one.
                _rampTimer = RampEvery;
                if (ramp) ramp!.StartEmmitting();
            }

            void FirePlume()
            {
                _plumeTimer = PlumeEvery;
                // The first call builds the plume and returns after switching it on, without
                // calling Fire. Later calls reuse that object, and if it has been destroyed a new
                // one is built.
                if (!_plume)
                {
                    var obj = new SceneObject("Plume");
                    obj.SetActive(false);
                    obj.transform.position = plumeAt;
                    _plume = obj.AddComponent<ParticlePlume>();
                    _plume.NumberOfTrails = 5;
                    _plume.DistributeEvenly = true;
                    _plume.TrailMaxHeight = 4.5f;
                    _plume.GravityStrength = 5f;
                    _plume.MinDuration = 1.2f;
                    _plume.MaxDuration = 1.8f;
                    _plume.VelocityOffset = new Vector2(0.9f, 1f);
                    _plume.ParticleTrailTemplate = trail;
                    obj.SetActive(true);
                    return;
                }
                _plume!.Fire();
            }

            static void Blast()
            {
                SceneObject blast = Instantiate(Templates.Get(SpaceShuttleTemplate.BlastName)!, new Vector3(Engine.Random.Range(-4f, 4f), 1f, 0f), Quaternion.identity);
                // Switched on explicitly, since a copy of an inactive template would stay
                // inactive.
                blast.SetActive(true);
            }

            void ShowState()
            {
                _captionTimer -= Time.unscaledDeltaTime;
                if (!keys || _captionTimer > 0f) return;
                // Limits the caption to about five refreshes a real second, which also limits how
                // often the scene is searched for smoke columns.
                _captionTimer = 0.2f;
                // Shows the capped amount: with a cap of 120, an EmitAmount of 300 reads as 120.
                int jolt = jolts ? (int)Maths.Min(jolts!.EmitAmount, jolts.maxParticleEmit) : 0;
                string rampState = ramp && ramp!.IsEmitting ? "ramping down" : "idle";
                int smoke = FindObjectsOfType<EndWhenSpent>().Length;
                string slow = Time.timeScale < 1f ? "   slow motion" : "";
                keys!.Show($"Particles: jolts {jolt}/s   fountain {rampState}   plume {(_plume ? _plume!.Trails.Length : 0)} trails   smoke columns {smoke}{slow}");
            }
        }
    }
}
