using System.Runtime.CompilerServices;

namespace Bench
{
    static class PinHashing
    {
        // before Main: the soak's runs and every bench replay the game's own matches
        [ModuleInitializer]
        internal static void Run() => Engine.HashSeed.Pin();
    }
}
