using Engine;

#pragma warning disable CA1050
/// <summary>Lifts its object one level up the hierarchy when it starts, where it is: a piece flying off its bat.</summary>
public class Deparent : Behaviour
{
    protected override void OnStart()
    {
        Transform? parent = transform.parent;
        if (parent) transform.SetParent(parent!.parent, true);
    }
}
#pragma warning restore CA1050
