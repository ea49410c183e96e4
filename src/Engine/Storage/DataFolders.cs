using System;
using System.IO;

namespace Engine
{
    /// <summary>Where the game keeps its files on this machine.</summary>
    public static class DataFolders
    {
        /// <summary>The user's data folder for this game: XDG data home on Linux, the usual folders elsewhere.</summary>
        public static string PersistentDataPath =>
            Path.Combine(UserDataHome(), EngineInfo.CompanyName, EngineInfo.ProductName);

        private static string UserDataHome()
        {
            if (OperatingSystem.IsWindows())
                return Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            if (OperatingSystem.IsMacOS())
                return Path.Combine(home, "Library", "Application Support");
            // A relative XDG value is invalid and must be ignored.
            string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return xdg;
            return Path.Combine(home, ".local", "share");
        }
    }
}
