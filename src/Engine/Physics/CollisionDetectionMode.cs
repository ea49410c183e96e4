/*
 * Collision detection choices with fixed numbers; Discrete is zero, hence the default.
 */
namespace Engine
{
    public enum CollisionDetectionMode
    {
        Discrete = 0,
        Continuous = 1,
        ContinuousDynamic = 2,
        ContinuousSpeculative = 3,
    }
}
