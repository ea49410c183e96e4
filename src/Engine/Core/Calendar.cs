using System;

namespace Engine
{
    /// <summary>
    /// The local date and time, for what counts in days (reminders). Game code reads it here rather than from
    /// the system, so a test can set the day.
    /// </summary>
    public static class Calendar
    {
        static Func<DateTime> s_now = SystemNow;

        static Calendar() => StaticResets.Register(static () => s_now = SystemNow);

        public static DateTime Now => s_now();

        /// <summary>Replaces the clock; null goes back to the system's.</summary>
        public static void Use(Func<DateTime>? now) => s_now = now ?? SystemNow;

        static DateTime SystemNow() => DateTime.Now;
    }
}
