using System;

namespace Engine
{
    public enum ParticleSystemSimulationSpace { Local, World }
    public enum ParticleSystemShapeType { Circle, Cone, Box, Rectangle, SingleSidedEdge, Sphere }
    public enum ParticleSystemRenderMode { Billboard, Stretch }
    public enum ParticleSystemStopBehavior { StopEmittingAndClear, StopEmitting }

    /// <summary>Duration, looping and the start values of every particle.</summary>
    [Serializable]
    public sealed class MainModule
    {
        public MainModule() { }

        public float duration = 5f;
        public bool loop = true;
        public MinMaxCurve startDelay = 0f;
        public MinMaxCurve startLifetime = 5f;
        public float startLifetimeMultiplier = 1f;
        public MinMaxCurve startSpeed = 5f;
        public float startSpeedMultiplier = 1f;
        public MinMaxCurve startSize = 1f;
        public float startSizeMultiplier = 1f;
        /// <summary>Start rotation about the view axis, radians.</summary>
        public MinMaxCurve startRotation = 0f;
        public MinMaxGradient startColor = Color.white;
        public MinMaxCurve gravityModifier = 0f;
        public float gravityModifierMultiplier = 1f;
        public ParticleSystemSimulationSpace simulationSpace = ParticleSystemSimulationSpace.Local;
        public float simulationSpeed = 1f;
        public bool useUnscaledTime;
        public bool playOnAwake = true;
        public int maxParticles = 1000;
    }

    [Serializable]
    public sealed class EmissionModule
    {
        public EmissionModule() { }

        public bool enabled = true;
        public MinMaxCurve rateOverTime = 10f;
        public float rateOverTimeMultiplier = 1f;
    }

    /// <summary>Where particles start and which way they fly.</summary>
    [Serializable]
    public sealed class ShapeModule
    {
        public ShapeModule() { }

        public bool enabled = true;
        public ParticleSystemShapeType shapeType = ParticleSystemShapeType.Cone;
        public float radius = 1f;
        /// <summary>0 emits from the edge only, 1 from the whole area.</summary>
        public float radiusThickness = 1f;
        /// <summary>Cone half-angle in degrees.</summary>
        public float angle = 25f;
        /// <summary>Arc of circles and cones in degrees.</summary>
        public float arc = 360f;
        public Vector3 position = Vector3.zero;
        public Vector3 rotation = Vector3.zero;
        public Vector3 scale = Vector3.one;
    }

    [Serializable]
    public sealed class ColorOverLifetimeModule
    {
        public ColorOverLifetimeModule() { }

        public bool enabled;
        public MinMaxGradient color = Color.white;
    }

    [Serializable]
    public sealed class SizeOverLifetimeModule
    {
        public SizeOverLifetimeModule() { }

        public bool enabled;
        public MinMaxCurve size = 1f;
        public float sizeMultiplier = 1f;
    }

    [Serializable]
    public sealed class ForceOverLifetimeModule
    {
        public ForceOverLifetimeModule() { }

        public bool enabled;
        public MinMaxCurve x = 0f, y = 0f, z = 0f;
        public ParticleSystemSimulationSpace space = ParticleSystemSimulationSpace.Local;
    }

    /// <summary>One particle to emit with some values chosen by the caller; the rest come from the system.</summary>
    public struct EmitParams
    {
        internal bool hasPosition, hasVelocity, hasColor, hasSize, hasLifetime, hasRotation;
        Vector3 _position, _velocity, _rotation3D;
        Color _color;
        float _size, _lifetime;

        public Vector3 position { readonly get => _position; set { _position = value; hasPosition = true; } }
        public Vector3 velocity { readonly get => _velocity; set { _velocity = value; hasVelocity = true; } }
        public Color startColor { readonly get => _color; set { _color = value; hasColor = true; } }
        public float startSize { readonly get => _size; set { _size = value; hasSize = true; } }
        public float startLifetime { readonly get => _lifetime; set { _lifetime = value; hasLifetime = true; } }
        /// <summary>Euler degrees; particles are drawn facing the camera, so only z turns them.</summary>
        public Vector3 rotation3D { readonly get => _rotation3D; set { _rotation3D = value; hasRotation = true; } }
        /// <summary>When a position is given, whether the shape still offsets it.</summary>
        public bool applyShapeToPosition { get; set; }
    }

    /// <summary>One live particle.</summary>
    public struct Particle
    {
        public Vector3 position;
        public Vector3 velocity;
        public Color startColor;
        public float startSize;
        /// <summary>Radians about the view axis.</summary>
        public float rotation;
        public float startLifetime;
        public float remainingLifetime;
        public float random;
    }
}
