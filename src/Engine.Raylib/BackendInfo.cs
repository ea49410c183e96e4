/*
 * Names this backend in one constant that other code can read.
 */
namespace Engine.RaylibBackend
{
    public static class BackendInfo
    {
        public const string Name = "raylib";
    }
}
