#pragma warning disable CA1050
/// <summary>What one controller did on the join screen: which side it holds and how far it filled each bar.</summary>
public class SideSelectionControllerInfo : InputControllerInfo
{
    public bool leftIsDown;
    public bool rightIsDown;
    public float leftDownTime;
    public float rightDownTime;
    public bool wasReassigned;
    public bool leftShareIsDown;
    public bool rightShareIsDown;

    public void InitialiseJoiningGame()
    {
        leftIsDown = rightIsDown = false;
        leftDownTime = rightDownTime = 0f;
        leftShareIsDown = rightShareIsDown = false;
    }
}
#pragma warning restore CA1050
