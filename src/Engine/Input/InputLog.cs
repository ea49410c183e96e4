using System;

namespace Engine
{
    internal static class InputLog
    {
        public static void HandlerFailed(Exception e) => Console.Error.WriteLine("input handler failed: " + e);
    }
}
