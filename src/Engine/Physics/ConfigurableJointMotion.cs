/*
 * Freedom of one joint axis; zero, an unset field's value, is Locked.
 */
namespace Engine
{
    public enum ConfigurableJointMotion
    {
        Locked = 0,
        Limited = 1,
        Free = 2,
    }
}
