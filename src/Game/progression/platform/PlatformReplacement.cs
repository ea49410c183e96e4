using System;
using Engine;

namespace Utilities
{
    /// <summary>An object shown only on the listed platforms.</summary>
    [Serializable]
    public class PlatformReplacement
    {
        public RuntimePlatform[] Platforms = Array.Empty<RuntimePlatform>();
        public SceneObject? Replacement;

        /// <summary>Shows the replacement on a listed platform and hides it elsewhere; false without one.</summary>
        public bool ShowOnAssignedPlatform()
        {
            if (!Replacement) return false;
            bool onPlatform = Array.IndexOf(Platforms, Application.platform) >= 0;
            Replacement!.SetActive(onPlatform);
            return onPlatform;
        }
    }
}
