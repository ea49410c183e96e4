using Engine;

#pragma warning disable CA1050
/// <summary>
/// The root of whatever one side's button plays (a character, a menu, a join screen): passes that side's
/// presses, holds and releases to the listeners on its object and beneath it. It does no timing or
/// locking; the input manager only calls it while it is enabled, and the computer opponent calls it
/// directly on a disabled one.
/// </summary>
public class InputReceiver : Behaviour
{
    /// <summary>-1 left, +1 right.</summary>
    public int inputSide = -1;
    /// <summary>Found by <see cref="Setup"/>; never copied.</summary>
    [System.NonSerialized] public IInputListener[] iInputListeners = System.Array.Empty<IInputListener>();

    protected override void OnCreate() => Setup();

    /// <summary>Collects the listeners on this object and its active descendants, this object's first.</summary>
    public void Setup()
    {
        iInputListeners = sceneObject.GetComponentsInChildren<IInputListener>();
    }

    protected override void OnStart()
    {
        InputManager? manager = InputManager.Instance;
        if (manager) manager!.RegisterInputReceiver(this);
    }

    protected override void OnDestroy()
    {
        InputManager? manager = InputManager.Instance;
        if (manager) manager!.DeregisterInputReceiver(this);
    }

    public void OnPress(int side)
    {
        if (side != inputSide) return;
        foreach (IInputListener listener in iInputListeners) listener.OnPress(side);
    }

    public void OnHold(int side)
    {
        if (side != inputSide) return;
        foreach (IInputListener listener in iInputListeners) listener.OnHold(side);
    }

    public void OnRelease(int side)
    {
        if (side != inputSide) return;
        foreach (IInputListener listener in iInputListeners) listener.OnRelease(side);
    }
}
#pragma warning restore CA1050
