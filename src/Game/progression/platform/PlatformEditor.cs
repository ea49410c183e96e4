using Engine;

namespace Zelk.PlatformHandlers
{
    /// <summary>The standalone adapter as the authoring tool runs it.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "called on the adapter the authoring tool holds")]
    public class PlatformEditor : PlatformStandalone
    {
        public void InitEditor() => Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Current Platform {0}", Application.platform));
    }
}
