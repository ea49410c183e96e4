using Engine;

#pragma warning disable CA1050
/// <summary>Passes one side's button from its receiver to the join screen.</summary>
public sealed class JoinInputRelay : Behaviour, IInputListener
{
    public JoinGameManager? join;

    public void OnPress(int side)
    {
        if (join) join!.OnPress(side);
    }

    public void OnHold(int side)
    {
        if (join) join!.OnHold(side);
    }

    public void OnRelease(int side)
    {
        if (join) join!.OnRelease(side);
    }
}
#pragma warning restore CA1050
