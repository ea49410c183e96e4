using Engine;

#pragma warning disable CA1050
/// <summary>Placed in the scene that opens an olympic series: the medal table starts empty.</summary>
public class ResetOlympicScores : Behaviour
{
    protected override void OnStart()
    {
        OlympicGlobals? olympics = OlympicGlobals.Instance;
        if (olympics) olympics!.ResetOlympicScores();
    }
}
#pragma warning restore CA1050
