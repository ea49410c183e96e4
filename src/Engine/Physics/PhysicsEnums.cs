/*
 * Holds the option values that callers pass to the physics API for forces, body constraints,
 * collision detection and trigger handling in queries.
 */
using System;

namespace Engine
{
    public enum ForceMode
    {
        Force = 0,
        Impulse = 1,
        VelocityChange = 2,
        Acceleration = 5,
    }

    /// <summary>
    /// Each axis has its own bit, so values combine with |: FreezePosition is 2 + 4 + 8 = 14,
    /// FreezeRotation 112 and FreezeAll 126.
    /// </summary>
    [Flags]
    public enum RigidbodyConstraints
    {
        None = 0,
        FreezePositionX = 2,
        FreezePositionY = 4,
        FreezePositionZ = 8,
        FreezeRotationX = 16,
        FreezeRotationY = 32,
        FreezeRotationZ = 64,
        FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
        FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
        FreezeAll = FreezePosition | FreezeRotation,
    }

    public enum CollisionDetectionMode
    {
        Discrete = 0,
        Continuous = 1,
        ContinuousDynamic = 2,
        ContinuousSpeculative = 3,
    }

    public enum QueryTriggerInteraction
    {
        /// <summary>
        /// Defers to Physics.queriesHitTriggers.
        /// </summary>
        UseGlobal = 0,
        Ignore = 1,
        Collide = 2,
    }
}
