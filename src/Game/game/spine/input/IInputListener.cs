#pragma warning disable CA1050
/// <summary>
/// Anything that reacts to the one button of a side. Only the events of its receiver's side arrive; the
/// side (-1 left, +1 right) is passed all the same.
/// </summary>
public interface IInputListener
{
    /// <summary>The button went down (or a press made during a lock is replayed).</summary>
    void OnPress(int side);

    /// <summary>The button is held: once per physics step while the side is down and input is unlocked.</summary>
    void OnHold(int side);

    void OnRelease(int side);
}

/// <summary>A listener that may also want the other side's presses (a running mate).</summary>
public interface ICooperable : IInputListener
{
    bool NeedsMate { get; }
}
#pragma warning restore CA1050
