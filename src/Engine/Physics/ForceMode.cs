/*
 * Ways of applying a force; the explicit numbers skip 3 and 4.
 */
namespace Engine
{
    public enum ForceMode
    {
        Force = 0,
        Impulse = 1,
        VelocityChange = 2,
        Acceleration = 5,
    }
}
