using System;

namespace Engine
{
    /// <summary>The clocks. Inside a fixed step, time and deltaTime read the step.</summary>
    public static class Time
    {
        public const float DefaultFixedDeltaTime = 0.01f;
        public const float DefaultMaximumDeltaTime = 1f / 3f;
        const float MinimumFixedDeltaTime = 0.0001f;

        // frame clocks (double inside so long sessions keep their precision)
        internal static double s_frameTime;
        internal static float s_frameDelta;
        internal static float s_unscaledDelta;
        internal static double s_unscaledTime;
        internal static int s_frameCount;
        internal static double s_fixedTime;
        internal static double s_levelLoadTime;
        internal static bool s_inFixedStep;
        static float s_timeScale = 1f;
        static float s_fixedDelta = DefaultFixedDeltaTime;
        static float s_maximumDelta = DefaultMaximumDeltaTime;

        internal static void Reset()
        {
            s_frameTime = 0;
            s_frameDelta = 0f;
            s_unscaledDelta = 0f;
            s_unscaledTime = 0;
            s_frameCount = 0;
            s_fixedTime = 0;
            s_levelLoadTime = 0;
            s_inFixedStep = false;
            s_timeScale = 1f;
            s_fixedDelta = DefaultFixedDeltaTime;
            s_maximumDelta = DefaultMaximumDeltaTime;
        }

        /// <summary>Scaled seconds since start; inside a fixed step, the step's time.</summary>
        public static float time => (float)timeAsDouble;
        public static double timeAsDouble => s_inFixedStep ? s_fixedTime : s_frameTime;

        /// <summary>The scaled frame delta; inside a fixed step, fixedDeltaTime.</summary>
        public static float deltaTime => s_inFixedStep ? s_fixedDelta : s_frameDelta;

        public static float unscaledDeltaTime => s_unscaledDelta;
        public static float unscaledTime => (float)s_unscaledTime;
        public static double unscaledTimeAsDouble => s_unscaledTime;

        /// <summary>Real seconds from the host clock (tests drive it).</summary>
        public static float realtimeSinceStartup => (float)RealTimeNow;
        public static double realtimeSinceStartupAsDouble => RealTimeNow;

        internal static double RealTimeNow
        {
            get
            {
                var host = EngineHost.s_current;
                return host == null ? 0 : host.RealTime;
            }
        }

        /// <summary>Scaled seconds since the last single scene load took effect.</summary>
        public static float timeSinceLevelLoad => (float)(timeAsDouble - s_levelLoadTime);

        /// <summary>Frames begun so far: the first frame's updates read 1.</summary>
        public static int frameCount => s_frameCount;

        /// <summary>The time of the latest fixed step.</summary>
        public static float fixedTime => (float)s_fixedTime;

        public static bool inFixedTimeStep => s_inFixedStep;

        /// <summary>Never below 0: a negative scale is stored as 0 (no steps, scaled waits stand still).</summary>
        public static float timeScale
        {
            get => s_timeScale;
            set => s_timeScale = float.IsNaN(value) || value < 0f ? 0f : value;
        }

        /// <summary>The fixed step length; values below 0.0001 s are raised to it.</summary>
        public static float fixedDeltaTime
        {
            get => s_fixedDelta;
            set => s_fixedDelta = float.IsNaN(value) || value < MinimumFixedDeltaTime ? MinimumFixedDeltaTime : value;
        }

        /// <summary>Real seconds per fixed step at the current scale.</summary>
        public static float fixedUnscaledDeltaTime => s_timeScale > 0f ? s_fixedDelta / s_timeScale : s_fixedDelta;

        /// <summary>Caps the scaled frame delta, and so the steps per frame.</summary>
        public static float maximumDeltaTime
        {
            get => s_maximumDelta;
            set => s_maximumDelta = float.IsNaN(value) || value < 0f ? 0f : value;
        }

        /// <summary>Called by scene loading: timeSinceLevelLoad restarts at 0.</summary>
        internal static void ResetLevelTime() => s_levelLoadTime = timeAsDouble;
    }
}
