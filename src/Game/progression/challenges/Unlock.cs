using Engine;

#pragma warning disable CA1050
/// <summary>Something a challenge, a finished mode or an unlock scene grants, found by name under "Unlocks/".</summary>
public abstract class Unlock : DataAsset
{
    /// <summary>Localisation key of the reward's name.</summary>
    public string unlockName = "";
    public Sprite? unlockIcon;

    public virtual bool IsAlreadyUnlocked() => false;

    /// <summary>Grants what the unlock stands for; reached through <c>PlayerProfileManager.Unlock</c>.</summary>
    public virtual void ActivateUnlock() { }
}
#pragma warning restore CA1050
