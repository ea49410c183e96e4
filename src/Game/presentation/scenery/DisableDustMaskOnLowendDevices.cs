#pragma warning disable CA1050
/// <summary>Drops the effects manager's dust mask on weak devices.</summary>
public class DisableDustMaskOnLowendDevices : DisableOnLowendDevices
{
    public override void DisableItems()
    {
        EffectsManager? effects = EffectsManager.Instance;
        if (!effects || !effects!.DustParticlesMask) return;
        effects.DustParticlesMask!.sceneObject.SetActive(false);
    }
}
#pragma warning restore CA1050
