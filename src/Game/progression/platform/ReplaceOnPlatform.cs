using System;
using Engine;

namespace Utilities
{
    /// <summary>Swaps a scene object for a platform's own version, once, when it is created.</summary>
    public class ReplaceOnPlatform : Behaviour
    {
        public SceneObject? defaultObject;
        public PlatformReplacement[] replacementObjects = Array.Empty<PlatformReplacement>();

        protected override void OnCreate()
        {
            // every replacement decides for itself, so several may show
            bool replaced = false;
            foreach (PlatformReplacement replacement in replacementObjects)
                if (replacement != null && replacement.ShowOnAssignedPlatform()) replaced = true;
            if (defaultObject) defaultObject!.SetActive(!replaced);
        }
    }
}
