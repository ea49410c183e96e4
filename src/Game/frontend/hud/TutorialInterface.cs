using Engine;

#pragma warning disable CA1050
/// <summary>
/// What a title card calls on the tutorial it was shown under once it ends. A component, so the card finds
/// it among its parents and a destroyed tutorial counts as absent.
/// </summary>
public abstract class TutorialInterface : Behaviour
{
    public abstract void FollowOnTitleCard();
}
#pragma warning restore CA1050
