using Engine;

#pragma warning disable CA1050
/// <summary>Something on a grab target that reacts when a hand takes hold and when it lets go.</summary>
public abstract class GrabResponse : Behaviour
{
    public Grabbable? Grabbable { get; private set; }

    protected override void OnCreate() => Grabbable = GetComponent<Grabbable>();

    protected override void OnEnable()
    {
        if (!Grabbable) Grabbable = GetComponent<Grabbable>();
        if (!Grabbable) return;
        Grabbable!.onGrabStart += OnGrabStart;
        Grabbable.onGrabEnd += OnGrabEnd;
    }

    protected override void OnDisable()
    {
        if (!Grabbable) return;
        Grabbable!.onGrabStart -= OnGrabStart;
        Grabbable.onGrabEnd -= OnGrabEnd;
    }

    public abstract void OnGrabStart(Grabbable grabbable, Grabber grabber);

    public abstract void OnGrabEnd(Grabbable grabbable, Grabber grabber);
}
#pragma warning restore CA1050
