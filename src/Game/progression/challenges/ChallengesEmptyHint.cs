using Engine;

#pragma warning disable CA1050
/// <summary>Shows the "no challenges" line only while the dialog has no card; the cards leave gaps it would show through.</summary>
public class ChallengesEmptyHint : Behaviour
{
    public ChallengesDialog? dialog;
    public SceneObject? hint;

    protected override void OnLateUpdate()
    {
        if (!dialog || !hint) return;
        Transform? cards = dialog!.challengeCardContainer;
        bool empty = !cards || cards!.childCount == 0;
        if (hint!.activeSelf != empty) hint.SetActive(empty);
    }
}
#pragma warning restore CA1050
