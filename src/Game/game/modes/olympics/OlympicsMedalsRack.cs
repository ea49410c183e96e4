using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Hangs the series' medals up one by one, and writes the player's olympic record to the profile: that the
/// games were played (one or two players) and the most golds won. The profile is saved only when it changed.
/// </summary>
public class OlympicsMedalsRack : Behaviour
{
    public List<SceneObject> _medals = new();
    public float interval = 1f;
    public float counter = 0.5f;
    public bool onlyOneActive;
    public SceneObject[] _singlePlayerOnlyMedals = System.Array.Empty<SceneObject>();
    public SceneObject[] _twoPlayerOnlyMedals = System.Array.Empty<SceneObject>();

    [System.NonSerialized] public int index;

    protected override void OnCreate()
    {
        foreach (SceneObject medal in _medals)
            if (medal) medal.SetActive(false);
        PlayerProfileManager profiles = PlayerProfileManager.Instance;
        if (RecordSeries(profiles.Profile, OlympicGlobals.Instance!.GetGoldMedalCount(), _medals, _singlePlayerOnlyMedals, _twoPlayerOnlyMedals))
        {
            profiles.SaveProfile(false);
            NotificationManager.RescheduleAlerts();
        }
    }

    /// <summary>Marks the player count played, keeps the best gold count, drops the other count's medals; true when the profile changed.</summary>
    public static bool RecordSeries(PlayerProfile profile, int golds, List<SceneObject> medals, SceneObject[] onePlayerOnly, SceneObject[] twoPlayerOnly)
    {
        OlympusData olympus = profile.olympus;
        bool changed;
        if (profile.selectedPlayerCount == PlayerCount.OnePlayer)
        {
            changed = !olympus.hasPlayedOnePlayer;
            olympus.hasPlayedOnePlayer = true;
            foreach (SceneObject medal in twoPlayerOnly) medals.Remove(medal);
        }
        else
        {
            changed = !olympus.hasPlayedTwoPlayer;
            olympus.hasPlayedTwoPlayer = true;
            foreach (SceneObject medal in onePlayerOnly) medals.Remove(medal);
        }
        if (golds > olympus.highestMedalCount)
        {
            olympus.highestMedalCount = golds;
            changed = true;
        }
        return changed;
    }

    protected override void OnUpdate()
    {
        counter += Time.deltaTime;
        if (counter < interval) return;
        counter -= interval;
        if (index < _medals.Count)
        {
            if (onlyOneActive)
                for (int i = 0; i < _medals.Count; i++)
                    if (i != index && _medals[i]) _medals[i].SetActive(false);
            if (_medals[index]) _medals[index].SetActive(true);
        }
        index++;
    }
}
#pragma warning restore CA1050
