/*
 * Keeps the set of hands now holding the target and, when a release qualifies, destroys the listed
 * components, wakes the held body and plays the breaking sound.
 */
using System.Collections.Generic;
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>Breaks the listed components off when the last hand (or the first, if asked) lets go.</summary>
public class DestroyOnGrabEnd : GrabResponse
{
    public bool destroyOnFirstGrabEnd;
    public List<Component> destroyComponents = new();
    public EffectSoundBank? firstGrabSoundBank;
    public EffectSoundBank? destroySoundBank;
    readonly HashSet<Grabber> _grabbers = new();

    public override void OnGrabStart(Grabbable grabbable, Grabber grabber)
    {
        if (_grabbers.Count == 0 && destroyComponents.Count > 0 && firstGrabSoundBank) firstGrabSoundBank.Play();
        _grabbers.Add(grabber);
    }

    public override void OnGrabEnd(Grabbable grabbable, Grabber grabber)
    {
        _grabbers.Remove(grabber);
        // With two hands on and the default setting, the first release leaves one and returns
        // here. DestroyAll empties the list, so the break happens only once.
        if ((!destroyOnFirstGrabEnd && _grabbers.Count > 0) || destroyComponents.Count == 0) return;
        GrabResponseHelpers.DestroyAll(destroyComponents);
        grabbable.WakeUp();
        destroySoundBank.Play();
    }
}
#pragma warning restore CA1050
