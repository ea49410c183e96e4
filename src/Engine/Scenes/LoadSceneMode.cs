namespace Engine
{
    public enum LoadSceneMode
    {
        /// <summary>Unloads every loaded scene (persistent objects stay), then loads the new one as the active scene.</summary>
        Single,
        /// <summary>Loads the scene beside the loaded ones; the active scene stays.</summary>
        Additive,
    }
}
