using System;
using System.Collections.Generic;
using Engine;

namespace Platform.Services
{
    /// <summary>Content lists configurations with the platforms they apply to; an empty list means every platform.</summary>
    public sealed class RuntimePlatformConfigurationSelector : DataAsset
    {
        readonly List<(RuntimePlatform[] platforms, IPlatformConfiguration configuration)> _entries = new();

        public RuntimePlatformConfigurationSelector Add(IPlatformConfiguration configuration, params RuntimePlatform[] platforms)
        {
            ArgumentNullException.ThrowIfNull(configuration);
            _entries.Add(((RuntimePlatform[])platforms.Clone(), configuration));
            return this;
        }

        /// <summary>The configurations for the running platform, in authored order.</summary>
        public IEnumerable<IPlatformConfiguration> GetActiveConfiguration() => GetActiveConfiguration(Application.platform);

        public IEnumerable<IPlatformConfiguration> GetActiveConfiguration(RuntimePlatform platform)
        {
            foreach (var (platforms, configuration) in _entries)
                if (platforms.Length == 0 || Array.IndexOf(platforms, platform) >= 0) yield return configuration;
        }
    }
}
