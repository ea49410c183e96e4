using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Where the rules load scenes. The game's scene loader facade is not in the game yet; once it is, these
/// forward to it (and its redirect to a locked mode's unlock scene).
/// </summary>
internal static class RulesSceneLoading
{
    internal static void LoadScene(string sceneName, bool showLoadingScreen)
    {
        _ = showLoadingScreen;
        Engine.Scenes.Load(sceneName, LoadSceneMode.Single);
    }

    internal static void LoadScene(int buildIndex, bool showLoadingScreen)
    {
        _ = showLoadingScreen;
        Engine.Scenes.Load(buildIndex, LoadSceneMode.Single);
    }
}

/// <summary>
/// Objects marked to live for one game. The marker arrives with the persistent scene objects; until then
/// there is nothing to destroy at a game's end.
/// </summary>
internal static class RulesPersistentObjects
{
    internal static void DestroyAll() { }
}

/// <summary>
/// A character's input receivers and computer opponent, switched off when the ladder screen takes over.
/// Neither is in the game yet; once they are, this switches them off.
/// </summary>
internal static class RulesCharacterInput
{
    internal static void Disable(Character character) { _ = character; }
}

/// <summary>
/// The profile's completed games and ladder records as the rules read and write them. The saved profile
/// does not hold these lists yet; until it does they live here for the run and a save only logs.
/// </summary>
internal static class ProfileRecords
{
    internal static readonly List<CompletedGameData> completedGames = new();
    internal static readonly List<LadderPositionData> ladderPositions = new();
    internal static int saves;

    static ProfileRecords() => StaticResets.Register(static () =>
    {
        completedGames.Clear();
        ladderPositions.Clear();
        saves = 0;
    });

    internal static void SaveProfile() => saves++;

    internal static LadderPositionData? FindLadderPosition(GameType gameType)
    {
        for (int i = 0; i < ladderPositions.Count; i++)
            if (ladderPositions[i].gameType == gameType) return ladderPositions[i];
        return null;
    }

    internal static bool HasCompletedGame(GameType gameType)
    {
        for (int i = 0; i < completedGames.Count; i++)
            if (completedGames[i].gameType == gameType) return true;
        return false;
    }
}
#pragma warning restore CA1050
#pragma warning disable CA1050
/// <summary>Whether the in-game interface is hidden; false until the in-game interface is in the game.</summary>
internal static class RulesInGameUI
{
    internal static bool hideInGameUI => false;
}
#pragma warning restore CA1050
