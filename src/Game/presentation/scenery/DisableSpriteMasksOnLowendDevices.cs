#pragma warning disable CA1050
/// <summary>Drops the sprite masks below its object on weak devices.</summary>
public class DisableSpriteMasksOnLowendDevices : DisableOnLowendDevices
{
    public override void DisableItems() => DisableSpriteMasks();
}
#pragma warning restore CA1050
