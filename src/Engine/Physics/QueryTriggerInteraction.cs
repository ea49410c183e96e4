/*
 * A default-initialised value means UseGlobal, because that member is zero.
 */
namespace Engine
{
    public enum QueryTriggerInteraction
    {
        UseGlobal = 0,
        Ignore = 1,
        Collide = 2,
    }
}
