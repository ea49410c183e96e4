using System.Diagnostics.CodeAnalysis;
using Engine;

#pragma warning disable CA1050
/// <summary>A developer hook: lifts the frame-rate cap.</summary>
public class MyInit : Behaviour
{
    [SuppressMessage("Performance", "CA1822", Justification = "bound from the scene")]
    public void Test() => Application.targetFrameRate = 0;
}
#pragma warning restore CA1050
