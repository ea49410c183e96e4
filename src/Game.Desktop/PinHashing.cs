using System.Runtime.CompilerServices;

namespace Game.Desktop
{
    static class PinHashing
    {
        // before Main and every static of the program: nothing has hashed yet
        [ModuleInitializer]
        internal static void Run() => Engine.HashSeed.Pin();
    }
}
