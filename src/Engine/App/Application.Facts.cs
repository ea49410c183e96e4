using System;
using System.IO;
using System.Reflection;

namespace Engine
{
    /// <summary>Facts about the running program the game reads: platform, build, names, folders and the device language.</summary>
    public static partial class Application
    {
        static Func<string, string?> s_environment = Environment.GetEnvironmentVariable;

        public static RuntimePlatform platform =>
            OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
            : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
            : RuntimePlatform.LinuxPlayer;

        public static bool isEditor => false;
        public static bool isMobilePlatform => false;
        public static bool isConsolePlatform => false;

#if DEBUG
        public static bool isDevelopmentBuild => true;
#else
        public static bool isDevelopmentBuild => false;
#endif

        public static string companyName => EngineInfo.CompanyName;
        public static string productName => EngineInfo.ProductName;

        /// <summary>The program's version: the entry assembly's informational version, without build metadata.</summary>
        public static string version
        {
            get
            {
                var assembly = Assembly.GetEntryAssembly() ?? typeof(Application).Assembly;
                string? v = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
                if (string.IsNullOrEmpty(v)) v = assembly.GetName().Version?.ToString(3) ?? "1.0.0";
                int plus = v.IndexOf('+', StringComparison.Ordinal);
                return plus >= 0 ? v[..plus] : v;
            }
        }

        /// <summary>The user's data folder for this game (the prefs file lives here too).</summary>
        public static string persistentDataPath => DataFolders.PersistentDataPath;

        /// <summary>The folder beside the program where its content is deployed.</summary>
        public static string dataPath => Path.Combine(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar), "content");

        /// <summary>The device culture from the locale variables, e.g. "fr-CA"; "" when none is set.</summary>
        public static string deviceCultureName => DeviceLocale.CultureName(Locale());

        public static SystemLanguage systemLanguage => DeviceLocale.Language(deviceCultureName);

        static string? Locale()
        {
            foreach (var name in s_localeVariables)
            {
                string? v = s_environment(name);
                if (!string.IsNullOrEmpty(v)) return v;
            }
            return null;
        }

        static readonly string[] s_localeVariables = { "LC_ALL", "LC_MESSAGES", "LANG" };

        /// <summary>Test seam: the environment the locale is read from (null restores the process's).</summary>
        internal static void SetEnvironmentForTests(Func<string, string?>? environment)
            => s_environment = environment ?? Environment.GetEnvironmentVariable;
    }
}
