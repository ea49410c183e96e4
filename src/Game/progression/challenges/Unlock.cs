using Engine;

#pragma warning disable CA1050
/// <summary>Something a challenge or a finished mode grants, found by name under "Unlocks/".</summary>
public abstract class Unlock : DataAsset
{
    /// <summary>Grants what the unlock stands for; reached through <c>PlayerProfileManager.Unlock</c>.</summary>
    public virtual void ActivateUnlock() { }
}
#pragma warning restore CA1050
