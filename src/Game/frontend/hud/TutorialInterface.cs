using Engine;

#pragma warning disable CA1050
/// <summary>A tutorial overlay: after a title card closes it shows its next card or tip.</summary>
public abstract class TutorialInterface : Behaviour
{
    public abstract void FollowOnTitleCard();
}
#pragma warning restore CA1050
