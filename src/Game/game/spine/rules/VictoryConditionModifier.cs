using Engine;
using Platform.Localisation;

#pragma warning disable CA1050
/// <summary>Brings the round its own victory condition, replacing the active one.</summary>
public class VictoryConditionModifier : GameModifier
{
    public VictoryCondition? victoryCondition;
    /// <summary>Localisation key of the round's instruction.</summary>
    public string localizationKey = "";

    public string LocalisedMessage => string.IsNullOrEmpty(localizationKey) ? "" : Localization.GetOrKey(localizationKey);

    public override void ApplyModifier()
    {
        if (!victoryCondition) return;
        VictoryCondition.Clear();
        VictoryCondition instance = Instantiate(victoryCondition!);
        instance.sceneObject.SetActive(true);
        instance.modifier = this;
    }
}
#pragma warning restore CA1050
