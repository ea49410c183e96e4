using System;
using System.IO;
using Engine;

namespace Framework
{
    public static partial class Runtime
    {
        // --- platform flags: read every time they are asked -----------------------------------------

        public static bool IsWindows => PlatformFacts.Windows;
        public static bool IsOSX => PlatformFacts.MacOS;
        public static bool IsLinux => PlatformFacts.Linux;
        public static bool IsAndroid => PlatformFacts.Android;
        public static bool IsIOS => PlatformFacts.IOS;
        public static bool IsEditor => PlatformFacts.Editor;
        public static bool IsDebug => PlatformFacts.DevelopmentBuild;
        public static bool IsWebGL => false;
        public static bool IsStandalone => (IsWindows || IsOSX || IsLinux) && !IsEditor;
        public static bool IsMobile => PlatformFacts.Mobile;
        public static bool IsConsole => false;
        public static bool IsPlaying => Application.isPlaying;

        // --- storage folders -------------------------------------------------------------------------

        public static string GetGeneralStorageDirectory(bool includeCompanyName = false)
            => Resolve(IsWindows ? GetWindowsPath("", includeCompanyName)
                : IsOSX ? GetOSXApplicationSupportPath("", includeCompanyName)
                : IsLinux ? GetLinuxSaveDirectory(includeCompanyName)
                : null);

        public static string GetSaveDirectory(bool includeCompanyName = false)
            => Resolve(IsWindows ? GetWindowsPath("Saves", includeCompanyName)
                : IsOSX ? GetOSXApplicationSupportPath("Saves", includeCompanyName)
                : IsLinux ? GetLinuxSaveDirectory(includeCompanyName)
                : null);

        public static string GetConfigDirectory(bool includeCompanyName = false)
            => Resolve(IsWindows ? GetWindowsPath("Config", includeCompanyName)
                : IsOSX ? GetOSXApplicationSupportPath("Config", includeCompanyName)
                : IsLinux ? GetLinuxConfigDirectory(includeCompanyName)
                : null);

        public static string GetLogDirectory(bool includeCompanyName = false)
            => Resolve(IsWindows ? GetWindowsPath("Logs", includeCompanyName)
                : IsOSX ? GetOSXLogsPath(includeCompanyName)
                : IsLinux ? GetLinuxLogDirectory(includeCompanyName)
                : null);

        public static string? GetWindowsPath(string subdirectory, bool includeCompanyName = false)
        {
            string? documents = DocumentsFolderForTests ?? Environment.GetFolderPath(Environment.SpecialFolder.MyDocuments);
            if (string.IsNullOrEmpty(documents)) return null;
            string path = Path.Combine(documents, "My Games");
            return AppendDirectory(AppendProductPath(path, includeCompanyName), subdirectory);
        }

        public static string? GetOSXApplicationSupportPath(string subdirectory, bool includeCompanyName = false)
        {
            string? home = Env("HOME");
            if (string.IsNullOrEmpty(home)) return null;
            string path = Path.Combine(home, "Library/Application Support");
            return AppendDirectory(AppendProductPath(path, includeCompanyName), subdirectory);
        }

        public static string? GetOSXLogsPath(bool includeCompanyName = false)
        {
            string? home = Env("HOME");
            if (string.IsNullOrEmpty(home)) return null;
            return AppendProductPath(Path.Combine(home, "Library/Logs"), includeCompanyName);
        }

        public static string? GetLinuxSaveDirectory(bool includeCompanyName = false)
        {
            string? root = XdgHome("XDG_DATA_HOME", ".local/share");
            return root == null ? null : AppendProductPath(root, includeCompanyName);
        }

        public static string? GetLinuxConfigDirectory(bool includeCompanyName = false)
        {
            string? root = XdgHome("XDG_CONFIG_HOME", ".config");
            return root == null ? null : AppendProductPath(root, includeCompanyName);
        }

        /// <summary>
        /// Logs belong to the user, not the system: "/var/log" is not writable for a player. The state home
        /// (XDG_STATE_HOME, else ~/.local/state), else the data home, then the product path and "Logs".
        /// </summary>
        public static string? GetLinuxLogDirectory(bool includeCompanyName = false)
        {
            string? root = XdgHome("XDG_STATE_HOME", ".local/state");
            string? product = root != null ? AppendProductPath(root, includeCompanyName) : GetLinuxSaveDirectory(includeCompanyName);
            return product == null ? null : AppendDirectory(product, "Logs");
        }

        private static string Resolve(string? path)
        {
            if (string.IsNullOrEmpty(path)) path = DataFolders.PersistentDataPath;
            Directory.CreateDirectory(path);
            return path;
        }

        // A relative XDG value is invalid by the XDG rules and is ignored, like an unset one.
        private static string? XdgHome(string variable, string fallbackUnderHome)
        {
            string? value = Env(variable);
            if (!string.IsNullOrEmpty(value) && Path.IsPathRooted(value)) return value;
            string? home = Env("HOME");
            return string.IsNullOrEmpty(home) ? null : Path.Combine(home, fallbackUnderHome);
        }

        private static string AppendProductPath(string path, bool includeCompanyName)
        {
            if (includeCompanyName) path = AppendDirectory(path, EngineInfo.CompanyName);
            return AppendDirectory(path, EngineInfo.ProductName);
        }

        private static readonly char[] InvalidFileNameChars = Path.GetInvalidFileNameChars();

        /// <summary>Appends one folder name, dropping the characters a file name cannot hold.</summary>
        internal static string AppendDirectory(string path, string? dir)
        {
            if (string.IsNullOrEmpty(dir)) return path;
            var cleaned = new System.Text.StringBuilder(dir.Length);
            foreach (char c in dir)
                if (Array.IndexOf(InvalidFileNameChars, c) < 0) cleaned.Append(c);
            return Path.Combine(path, cleaned.ToString());
        }

        /// <summary>Test seam: where environment variables are read from (null restores the process's).</summary>
        internal static Func<string, string?>? EnvironmentForTests { get; set; }

        /// <summary>Test seam: the user's documents folder (null reads the system's).</summary>
        internal static string? DocumentsFolderForTests { get; set; }

        private static string? Env(string name) => EnvironmentForTests != null ? EnvironmentForTests(name) : Environment.GetEnvironmentVariable(name);

        /// <summary>
        /// What the program runs on. Stands in for the engine's application facts (platform, editor and
        /// build flags) until they land; the flags above read through it.
        /// </summary>
        private static class PlatformFacts
        {
            public static bool Windows => OperatingSystem.IsWindows();
            public static bool MacOS => OperatingSystem.IsMacOS();
            public static bool Linux => OperatingSystem.IsLinux();
            public static bool Android => OperatingSystem.IsAndroid();
            public static bool IOS => OperatingSystem.IsIOS();
            public static bool Mobile => Android || IOS;
            public static bool Editor => false;
#if DEBUG
            public static bool DevelopmentBuild => true;
#else
            public static bool DevelopmentBuild => false;
#endif
        }
    }
}
