using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>The first grab breaks the listed components off: a hand pulls a prop free of its mount.</summary>
public class DestroyOnGrabStart : GrabResponse
{
    public List<Component> destroyComponents = new();

    public override void OnGrabStart(Grabbable grabbable, Grabber grabber)
    {
        if (destroyComponents.Count == 0) return;
        GrabResponseHelpers.DestroyAll(destroyComponents);
        grabbable.WakeUp();
    }

    public override void OnGrabEnd(Grabbable grabbable, Grabber grabber) { }
}
#pragma warning restore CA1050
