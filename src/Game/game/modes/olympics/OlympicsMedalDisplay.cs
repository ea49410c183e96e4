using Engine;
using Game.Frontend;

#pragma warning disable CA1050
/// <summary>
/// The medal an event earned, on a results screen: the one player's level (with two players the better
/// side's), or a demonstration medal when there is no event name or nothing has been awarded yet.
/// </summary>
public class OlympicsMedalDisplay : Behaviour
{
    const float NudgeGrowth = 1.1f;

    public string olympicEventName = "";
    public string locKey = "";
    public float scale = 0.8f;
    public SceneObject? goldMedalTemplate, silverMedalTemplate, bronzeMedalTemplate, noMedalTemplate;
    public string medalTitle = "";
    public float fontSize = 2f;

    [System.NonSerialized] public SceneObject? shownMedal;
    [System.NonSerialized] public int shownLevel = -1;

    public SceneObject? GetMedalTemplate(int level) => level >= 3 ? goldMedalTemplate : level == 2 ? silverMedalTemplate : level == 1 ? bronzeMedalTemplate : noMedalTemplate;

    /// <summary>The level to show: random 0..6 (gold four times in seven) without a result to show.</summary>
    public int ChooseLevel()
    {
        OlympicGlobals olympics = OlympicGlobals.Instance!;
        if (string.IsNullOrEmpty(olympicEventName) || !olympics.MedalsHaveBeenAwarded) return Engine.Random.Range(0, 7);
        bool onePlayer = PlayerProfileManager.Instance.Profile.selectedPlayerCount == PlayerCount.OnePlayer;
        return onePlayer ? olympics.GetMedalLevel(olympicEventName, -1) : olympics.GetMedalLevel(olympicEventName);
    }

    protected override void OnStart()
    {
        shownLevel = ChooseLevel();
        SceneObject? template = GetMedalTemplate(shownLevel);
        if (!template) return;
        SceneObject medal = Instantiate(template!, transform.position, transform.rotation);
        medal.SetActive(true);
        medal.transform.SetParent(transform, true);
        EffectsManager.ScaleObjectWithJoints(medal.transform, scale);
        HangingScoreMedal? hanging = medal.GetComponentInChildren<HangingScoreMedal>();
        if (hanging) hanging!.enabled = false;
        RandomNudge? nudge = medal.GetComponentInChildren<RandomNudge>();
        if (nudge) nudge!.transform.localScale *= NudgeGrowth;
        if (!string.IsNullOrEmpty(medalTitle))
            foreach (LocalisedRichText label in medal.GetComponentsInChildren<LocalisedRichText>(true)) label.SetKey(locKey);
        shownMedal = medal;
    }
}
#pragma warning restore CA1050
