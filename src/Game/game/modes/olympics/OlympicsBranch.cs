using Engine;

#pragma warning disable CA1050
/// <summary>One spoken branch of the results narration: used while the golds are below its score.</summary>
[System.Serializable]
public class OlympicsBranch
{
    public int belowScore = 3;
    public SceneObject? branchObject;
    public SceneObject[] alternateFailureBranchObjects = System.Array.Empty<SceneObject>();
    public SceneObject[] alternateStartingBranchObjects = System.Array.Empty<SceneObject>();
}
#pragma warning restore CA1050
