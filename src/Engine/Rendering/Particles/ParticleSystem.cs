using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// Our CPU particle system. Particles live in a fixed array sized by the maximum, advance in the animation
    /// phase with the scaled (or unscaled) delta and are drawn by the <see cref="ParticleSystemRenderer"/> on
    /// the same object. Its random numbers come from its own seeded generator so visuals never shift the
    /// game's random sequence.
    /// </summary>
    public sealed class ParticleSystem : Behaviour
    {
        // sized when the system is made, enabled or played (see ReadyBuffer), so a first burst in play finds its room
        Particle[] _particles = Array.Empty<Particle>();
        int _count;
        float _time;
        float _emitCarry;
        float _delayLeft;
        bool _playing, _emitting, _paused, _awoken;
        uint _rng;

        // modules are authored records, copied deeply with the object
        [Authored] MainModule _main = new();
        [Authored] EmissionModule _emission = new();
        [Authored] ShapeModule _shape = new();
        [Authored] ColorOverLifetimeModule _colorOverLifetime = new();
        [Authored] SizeOverLifetimeModule _sizeOverLifetime = new();
        [Authored] ForceOverLifetimeModule _forceOverLifetime = new();

        public MainModule main => _main;
        public EmissionModule emission => _emission;
        public ShapeModule shape => _shape;
        public ColorOverLifetimeModule colorOverLifetime => _colorOverLifetime;
        public SizeOverLifetimeModule sizeOverLifetime => _sizeOverLifetime;
        public ForceOverLifetimeModule forceOverLifetime => _forceOverLifetime;

        public uint randomSeed { get => _rng; set => _rng = value == 0 ? 0x9E3779B9u : value; }

        public bool isPlaying => _playing && !_paused;
        public bool isPaused => _paused;
        public bool isStopped => !_playing && _count == 0;
        public bool isEmitting => _playing && _emitting && !_paused;
        public int particleCount => _count;
        /// <summary>Seconds into the current cycle.</summary>
        public float time => _time;

        internal ReadOnlySpan<Particle> liveParticles => new(_particles, 0, _count);

        public int GetParticles(Particle[] results)
        {
            int n = Math.Min(results.Length, _count);
            Array.Copy(_particles, results, n);
            return n;
        }

        /// <summary>
        /// Makes room for <see cref="MainModule.maxParticles"/> now, for a system set up in a scene that bursts
        /// in play (a finish's confetti), rather than the working size its settings ready.
        /// </summary>
        public void Prepare()
        {
            int max = main.maxParticles;
            if (max > _particles.Length) Array.Resize(ref _particles, max);
        }

        internal override void EngineCreate()
        {
            _ = particleRenderer;
            ReadyBuffer();
        }

        /// <summary>Room for particles held at once, as the system's own settings say.</summary>
        internal int bufferSize => _particles.Length;

        /// <summary>
        /// The most particles the system holds at once by its settings: a steady emission's rate over the
        /// longest lifetime (and one frame more, at the longest frame), or the maximum where scripts feed it
        /// (emission off or at no rate), never more than the maximum.
        /// </summary>
        internal int WorkingSize()
        {
            var m = main;
            int max = m.maxParticles;
            if (max <= 0) return 0;
            var e = emission;
            float rate = e.enabled ? e.rateOverTime.Largest() * e.rateOverTimeMultiplier : 0f;
            if (!(rate > 0f)) return max;
            float life = Math.Max(1e-4f, m.startLifetime.Largest() * m.startLifetimeMultiplier);
            // a cycle that ends stops emitting: a burst shorter than its particles' life holds only its own
            if (!m.loop && m.duration > 0f) life = Math.Min(life, m.duration);
            float frame = Time.maximumDeltaTime * Math.Max(1f, m.simulationSpeed);
            double held = Math.Ceiling(rate * (life + frame) * 1.05) + 2;
            return held >= max ? max : (int)held;
        }

        // grows only: settings changed in play to need less keep the room already made
        void ReadyBuffer()
        {
            int n = WorkingSize();
            if (_particles.Length < n) Array.Resize(ref _particles, n);
        }

        /// <summary>
        /// The renderer that draws this system, added with it. Content that sets it up while a scene is
        /// being built (before creation callbacks run) reads it here.
        /// </summary>
        public ParticleSystemRenderer particleRenderer
        {
            get
            {
                var r = GetComponent<ParticleSystemRenderer>();
                return ReferenceEquals(r, null) ? sceneObject.AddComponent<ParticleSystemRenderer>() : r;
            }
        }

        internal override void EngineEnable()
        {
            ReadyBuffer();
            RenderSystem.RegisterParticles(this);
            if (!_awoken)
            {
                _awoken = true;
                if (main.playOnAwake) Play(false);
            }
        }

        internal override void EngineDisable() => RenderSystem.UnregisterParticles(this);
        internal override void EngineDestroy() => RenderSystem.UnregisterParticles(this);

        // ---- control ----

        public void Play(bool withChildren = true)
        {
            if (withChildren) { ForChildren(0, static (p, _) => p.Play(false)); return; }
            if (_paused) { _paused = false; return; }
            if (!_playing || !_emitting)
            {
                ReadyBuffer();
                _time = 0;
                _emitCarry = 0;
                _delayLeft = main.startDelay.Evaluate(0, NextFloat());
            }
            _playing = true;
            _emitting = true;
        }

        public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting)
        {
            if (withChildren) { ForChildren(stopBehavior, static (p, how) => p.Stop(false, how)); return; }
            _emitting = false;
            _paused = false;
            if (stopBehavior == ParticleSystemStopBehavior.StopEmittingAndClear)
            {
                _count = 0;
                _playing = false;
            }
        }

        public void Pause(bool withChildren = true)
        {
            if (withChildren) { ForChildren(0, static (p, _) => p.Pause(false)); return; }
            if (_playing || _count > 0) _paused = true;
        }

        public void Clear(bool withChildren = true)
        {
            if (withChildren) { ForChildren(0, static (p, _) => p.Clear(false)); return; }
            _count = 0;
        }

        public bool IsAlive(bool withChildren = true) => _count > 0 || isEmitting;

        // effects are played and stopped all through a match: the lists of systems are reused, one per nesting
        static readonly Stack<List<ParticleSystem>> s_childLists = new();

        void ForChildren<TState>(TState state, Action<ParticleSystem, TState> action)
        {
            var list = s_childLists.Count > 0 ? s_childLists.Pop() : new List<ParticleSystem>();
            try
            {
                sceneObject.GetComponentsInChildren(list, true);
                for (int i = 0; i < list.Count; i++) action(list[i], state);
            }
            finally
            {
                list.Clear();
                s_childLists.Push(list);
            }
        }

        /// <summary>Emits particles now with the system's start values and shape.</summary>
        public void Emit(int count)
        {
            for (int i = 0; i < count; i++) Spawn(default, false);
        }

        /// <summary>Emits particles with some values given by the caller.</summary>
        public void Emit(EmitParams emitParams, int count)
        {
            for (int i = 0; i < count; i++) Spawn(emitParams, true);
        }

        // ---- simulation ----

        internal void Advance(float scaledDelta, float unscaledDelta)
        {
            if (_paused) return;
            var m = main;
            float dt = (m.useUnscaledTime ? unscaledDelta : scaledDelta) * m.simulationSpeed;
            if (dt <= 0f) return;
            // age the live ones first so newborns start where they spawn
            Simulate(dt);
            if (_playing && _emitting)
            {
                if (_delayLeft > 0) _delayLeft -= dt;
                else EmitOverTime(dt);
            }
            if (_playing && !_emitting && _count == 0) _playing = false;
        }

        void EmitOverTime(float dt)
        {
            var m = main;
            _time += dt;
            if (_time >= m.duration)
            {
                if (m.loop) _time -= m.duration > 0 ? m.duration * MathF.Floor(_time / m.duration) : _time;
                else
                {
                    _time = m.duration;
                    _emitting = false;
                }
            }
            var e = emission;
            if (!e.enabled) return;
            float t = m.duration > 0 ? _time / m.duration : 0;
            float rate = e.rateOverTime.Evaluate(t, NextFloat()) * e.rateOverTimeMultiplier;
            _emitCarry += rate * dt;
            int n = (int)_emitCarry;
            _emitCarry -= n;
            for (int i = 0; i < n; i++) Spawn(default, false);
        }

        void Simulate(float dt)
        {
            var m = main;
            var f = forceOverLifetime;
            bool world = m.simulationSpace == ParticleSystemSimulationSpace.World;
            // gravity along world down; in local space turned into the system's frame
            // the gravity modifier scales the physics world's gravity
            var g = Physics.gravity;
            if (!world) g = transform.InverseTransformDirection(g);
            int i = 0;
            while (i < _count)
            {
                ref var p = ref _particles[i];
                p.remainingLifetime -= dt;
                if (p.remainingLifetime <= 0f)
                {
                    _particles[i] = _particles[--_count];
                    continue;
                }
                float life = 1f - p.remainingLifetime / p.startLifetime;
                float gm = m.gravityModifier.Evaluate(life, p.random) * m.gravityModifierMultiplier;
                p.velocity += g * (gm * dt);
                if (f.enabled)
                {
                    var force = new Vector3(f.x.Evaluate(life, p.random), f.y.Evaluate(life, p.random), f.z.Evaluate(life, p.random));
                    p.velocity += force * dt;
                }
                p.position += p.velocity * dt;
                i++;
            }
        }

        void Spawn(in EmitParams ep, bool hasParams)
        {
            var m = main;
            if (m.maxParticles <= 0) return;
            // settings changed in play past the room readied for them
            if (_particles.Length < m.maxParticles && _count == _particles.Length)
                Array.Resize(ref _particles, Math.Min(m.maxParticles, Math.Max(16, _particles.Length * 2)));
            if (_count >= Math.Min(m.maxParticles, _particles.Length)) return;
            float t = m.duration > 0 ? _time / m.duration : 0;
            float r = NextFloat();
            ShapePoint(out var pos, out var dir);
            float speed = m.startSpeed.Evaluate(t, NextFloat()) * m.startSpeedMultiplier;
            var p = new Particle
            {
                position = pos,
                velocity = dir * speed,
                startColor = m.startColor.Evaluate(t, NextFloat()),
                startSize = m.startSize.Evaluate(t, NextFloat()) * m.startSizeMultiplier,
                rotation = m.startRotation.Evaluate(t, NextFloat()),
                startLifetime = Math.Max(1e-4f, m.startLifetime.Evaluate(t, NextFloat()) * m.startLifetimeMultiplier),
                random = r,
            };
            bool world = m.simulationSpace == ParticleSystemSimulationSpace.World;
            if (world)
            {
                p.position = transform.TransformPoint(p.position);
                p.velocity = transform.TransformDirection(p.velocity);
            }
            if (hasParams)
            {
                // given values are in the simulation space
                if (ep.hasPosition) p.position = ep.applyShapeToPosition ? p.position + ep.position : ep.position;
                if (ep.hasVelocity) p.velocity = ep.velocity;
                if (ep.hasColor) p.startColor = ep.startColor;
                if (ep.hasSize) p.startSize = ep.startSize;
                if (ep.hasLifetime) p.startLifetime = Math.Max(1e-4f, ep.startLifetime);
                if (ep.hasRotation) p.rotation = ep.rotation3D.z * (MathF.PI / 180f);
            }
            p.remainingLifetime = p.startLifetime;
            _particles[_count++] = p;
            if (!_playing) _playing = true;
        }

        void ShapePoint(out Vector3 pos, out Vector3 dir)
        {
            var s = shape;
            if (!s.enabled)
            {
                pos = Vector3.zero;
                dir = Vector3.up;
                return;
            }
            float arc = s.arc * (MathF.PI / 180f);
            switch (s.shapeType)
            {
                case ParticleSystemShapeType.Circle:
                {
                    float a = NextFloat() * arc;
                    float rr = s.radius * (1f - s.radiusThickness * (1f - MathF.Sqrt(NextFloat())));
                    dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
                    pos = dir * rr;
                    break;
                }
                case ParticleSystemShapeType.Cone:
                {
                    // a cone opening along +Y in the plane (the game is 2D)
                    float across = (NextFloat() * 2f - 1f);
                    float half = s.angle * (MathF.PI / 180f);
                    float a = across * half;
                    float rr = s.radius * across * (1f - s.radiusThickness * (1f - NextFloat()));
                    pos = new Vector3(rr, 0, 0);
                    dir = new Vector3(MathF.Sin(a), MathF.Cos(a), 0);
                    break;
                }
                case ParticleSystemShapeType.Box:
                    pos = new Vector3(NextFloat() - 0.5f, NextFloat() - 0.5f, NextFloat() - 0.5f);
                    dir = Vector3.up;
                    break;
                case ParticleSystemShapeType.Rectangle:
                    pos = new Vector3(NextFloat() - 0.5f, NextFloat() - 0.5f, 0);
                    dir = Vector3.up;
                    break;
                case ParticleSystemShapeType.SingleSidedEdge:
                    pos = new Vector3((NextFloat() * 2f - 1f) * s.radius, 0, 0);
                    dir = Vector3.up;
                    break;
                default:
                {
                    float a = NextFloat() * MathF.PI * 2f, z = NextFloat() * 2f - 1f;
                    float k = MathF.Sqrt(1 - z * z);
                    dir = new Vector3(k * MathF.Cos(a), k * MathF.Sin(a), z);
                    pos = dir * (s.radius * (1f - s.radiusThickness * (1f - NextFloat())));
                    break;
                }
            }
            pos = Vector3.Scale(pos, s.scale);
            if (s.rotation != Vector3.zero)
            {
                var q = Quaternion.Euler(s.rotation);
                pos = q * pos;
                dir = q * dir;
            }
            pos += s.position;
        }

        float NextFloat()
        {
            // xorshift32: cheap, deterministic per system
            uint x = _rng;
            if (x == 0) x = (uint)GetInstanceID() * 2654435761u | 1u;
            x ^= x << 13;
            x ^= x >> 17;
            x ^= x << 5;
            _rng = x;
            return (x >> 8) * (1f / 16777216f);
        }
    }
}
