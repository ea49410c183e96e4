/*
 * Hands an exception from an input handler to Log.Exception without rethrowing.
 */
using System;

namespace Engine
{
    internal static class InputLog
    {
        public static void HandlerFailed(Exception e) => Log.Exception(e);
    }
}
