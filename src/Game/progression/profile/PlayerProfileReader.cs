using System;
using System.Collections.Generic;
using System.Text.Json;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Reads the stored profile text. Text that is no profile at all gives null; values that parse but cannot be
/// used are made safe (out-of-range enumerations dropped, negative positions read 0) and each one that did
/// not survive as stored is reported, so one bad field costs only that field.
/// </summary>
internal static class PlayerProfileReader
{
    // a hostile file could hold thousands of bad values; the log says how many beyond these
    const int MaxReportedValues = 12;
    const int MaxShownValueLength = 60;

    /// <summary>The profile held in the text, or null with the reason when it holds none.</summary>
    public static PlayerProfile? Read(string text, List<string> warnings, out string problem)
    {
        PlayerProfile profile;
        try
        {
            profile = Json.FromJson<PlayerProfile>(text);
        }
        catch (FormatException ex)
        {
            problem = ex.Message;
            return null;
        }
        problem = "";
        MakeSafe(profile);
        try
        {
            ReportUnusedValues(text, profile, warnings);
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or ArgumentException)
        {
            // the report is a courtesy; the profile read stands
            warnings.Add("PlayerProfileManager: could not compare the stored profile with what was read: " + ex.Message);
        }
        return profile;
    }

    static void MakeSafe(PlayerProfile profile)
    {
        profile.unlockedGameTypes.RemoveAll(static t => !Enum.IsDefined(t));
        profile.unlockedGameFeatures.RemoveAll(static f => !Enum.IsDefined(f));
        if (!Enum.IsDefined(profile.selectedGameType)) profile.selectedGameType = GameType.None;
        foreach (LadderPositionData ladder in profile.ladderPositions)
        {
            if (!Enum.IsDefined(ladder.gameType)) ladder.gameType = GameType.None;
            if (ladder.currentLadderPosition < 0) ladder.currentLadderPosition = 0;
        }
        foreach (ChallengeData challenge in profile.challenges)
            challenge.challengeRequirements.RemoveAll(static r => !Enum.IsDefined(r.gameEvent));
        foreach (ChallengeData challenge in profile.completedChallenges)
            challenge.challengeRequirements.RemoveAll(static r => !Enum.IsDefined(r.gameEvent));
        foreach (CompletedGameData game in profile.completedGames)
            if (!Enum.IsDefined(game.gameType)) game.gameType = GameType.None;
        if (profile.quantumChallengeIndex < 0) profile.quantumChallengeIndex = 0;
    }

    // Compares what was stored with what the profile now holds, key by key; unknown keys are ignored.
    static void ReportUnusedValues(string text, PlayerProfile profile, List<string> warnings)
    {
        using JsonDocument stored = JsonDocument.Parse(text);
        using JsonDocument used = JsonDocument.Parse(Json.ToJson(profile));
        int unreported = 0;
        Compare(stored.RootElement, used.RootElement, "", warnings, ref unreported);
        if (unreported > 0) warnings.Add("PlayerProfileManager: " + unreported + " more values of the stored profile could not be used");
    }

    static void Compare(JsonElement stored, JsonElement used, string path, List<string> warnings, ref int unreported)
    {
        if (used.ValueKind == JsonValueKind.Object && stored.ValueKind == JsonValueKind.Object)
        {
            foreach (JsonProperty p in stored.EnumerateObject())
                if (used.TryGetProperty(p.Name, out JsonElement u))
                    Compare(p.Value, u, path.Length == 0 ? p.Name : path + "." + p.Name, warnings, ref unreported);
            return;
        }
        if (used.ValueKind == JsonValueKind.Array && stored.ValueKind == JsonValueKind.Array
            && used.GetArrayLength() == stored.GetArrayLength())
        {
            int i = 0;
            using JsonElement.ArrayEnumerator usedItems = used.EnumerateArray();
            foreach (JsonElement item in stored.EnumerateArray())
            {
                usedItems.MoveNext();
                Compare(item, usedItems.Current, path + "[" + i + "]", warnings, ref unreported);
                i++;
            }
            return;
        }
        if (JsonElement.DeepEquals(stored, used)) return;
        if (warnings.Count >= MaxReportedValues)
        {
            unreported++;
            return;
        }
        warnings.Add("PlayerProfileManager: the stored profile's \"" + path + "\" could not be used as stored ("
            + Shorten(stored.GetRawText()) + "); it reads " + Shorten(used.GetRawText()));
    }

    static string Shorten(string raw) => raw.Length <= MaxShownValueLength ? raw : raw[..MaxShownValueLength] + "…";
}
#pragma warning restore CA1050
