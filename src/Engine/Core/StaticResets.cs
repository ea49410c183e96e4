using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// Test-only registry of actions that reset class-wide state. The engine never resets static
    /// fields during play; a host that is disposed (the end of a test) runs every registered action.
    /// </summary>
    public static class StaticResets
    {
        static readonly object s_gate = new();
        static readonly List<Action> s_actions = new();

        public static void Register(Action reset)
        {
            ArgumentNullException.ThrowIfNull(reset);
            lock (s_gate)
                if (!s_actions.Contains(reset)) s_actions.Add(reset);
        }

        public static void RunAll()
        {
            Action[] actions;
            lock (s_gate) actions = s_actions.ToArray();
            for (int i = 0; i < actions.Length; i++)
            {
                try { actions[i](); }
                catch (Exception ex) { Log.Exception(ex); }
            }
        }
    }
}
