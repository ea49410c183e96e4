using Engine;

#pragma warning disable CA1050
/// <summary>An entry point for a title card's end: the other side bats next, and both start again from nothing.</summary>
public class UltraCricketTitleCardHelper : Behaviour
{
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "a scene event target, called on the instance")]
    public void OnHideStory()
    {
        Globals g = Globals.Instance;
        if (g.batsmanSide != 0) g.batsmanSide = -g.batsmanSide;
        else g.batsmanSide = Random.value < 0.5f ? -1 : 1;
        g.leftPlayerScore = 0;
        g.rightPlayerScore = 0;
    }
}
#pragma warning restore CA1050
