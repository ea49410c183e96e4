namespace Platform.Services
{
    /// <summary>A capability with a level (for instance which platform build is selected).</summary>
    public class CapabilityLevel<TLevel> where TLevel : struct
    {
        public virtual TLevel Level { get; set; }
    }
}
