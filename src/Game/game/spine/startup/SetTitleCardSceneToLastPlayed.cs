using Engine;

#pragma warning disable CA1050
/// <summary>Points the title card scene on this object back at the scene a title card scene last led to.</summary>
public class SetTitleCardSceneToLastPlayed : Behaviour
{
    protected override void OnCreate()
    {
        OlympicGlobals? olympics = OlympicGlobals.Instance;
        if (!olympics || string.IsNullOrEmpty(olympics!.lastGameModeScene)) return;
        TitleCardScene? card = GetComponent<TitleCardScene>();
        if (card) card!.AssignNextScene(olympics.lastGameModeScene);
    }
}
#pragma warning restore CA1050
