using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>A sound on every press of either side's button, at this object, optionally a moment later.</summary>
public class PlaySoundOnPress : Behaviour, IInputListener
{
    public EffectSoundBank? soundBank;
    public float delay;

    public void OnPress(int side)
    {
        if (!isActiveAndEnabled) return;
        if (delay != 0f) CallLater(PressActual, delay);
        else PressActual();
    }

    public void OnHold(int side) { }

    public void OnRelease(int side) { }

    public void PressActual() => soundBank.Play(transform.position);
}
#pragma warning restore CA1050
