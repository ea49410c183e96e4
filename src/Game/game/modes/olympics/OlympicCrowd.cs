using System;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The stadium crowd: a band of spectators across the whole view, column by column, each column bobbing as
/// one. A score sends a wave through it from the scoring side's end.
/// </summary>
public class OlympicCrowd : Behaviour
{
    const float ColumnOverhang = 0.66f, RowDepth = 0.1f;

    public OlympicCrowdMember? crowdMemberTemplate;
    public Color crowdBaseColor = new(0f, 0f, 1f, 1f);
    public Color crowdAdjustColor = new(0.004f, 0.012f, 0.04f, 1f);
    public float crowdXSpacing = 1f;
    public float crowdYSpacing = 1f;
    public int rows = 5;
    public float spawnChance = 1f;
    public float adjustMinX, adjustMaxX;
    /// <summary>The view the band spans; the main camera's when not set.</summary>
    public ViewportFitter? viewport;

    [NonSerialized] public List<OlympicCrowdMember> crowd = new();
    Action<int, int>? _cheer;

    protected override void OnStart()
    {
        ViewportFitter? view = viewport;
        if (!view)
        {
            SceneObject? cam = SceneObject.FindWithTag(Camera.MainCameraTag);
            if (cam) view = cam!.GetComponent<ViewportFitter>();
        }
        if (view) Build(view!.TopLeft.x, view.TopRight.x);
        _cheer = Cheer;
        GameRules.OnScoreModified += _cheer;
    }

    protected override void OnDestroy()
    {
        if (_cheer != null) GameRules.OnScoreModified -= _cheer;
    }

    /// <summary>Fills the band between the two x positions (the view's edges).</summary>
    public void Build(float leftX, float rightX)
    {
        if (!crowdMemberTemplate || crowdXSpacing <= 0f) return;
        Vector3 origin = transform.position;
        for (float x = leftX + adjustMinX; x < rightX + adjustMaxX + ColumnOverhang * crowdXSpacing; x += crowdXSpacing)
        {
            OlympicCrowdMember? columnBase = null;
            for (int row = 0; row < rows; row++)
            {
                if (Engine.Random.value > spawnChance) continue;
                var at = new Vector3(x, origin.y + crowdYSpacing * row, origin.z + RowDepth * row);
                OlympicCrowdMember member = Instantiate(crowdMemberTemplate!, at, Quaternion.identity);
                member.sceneObject.SetActive(true);
                member.transform.SetParent(transform, true);
                if (member.sprite) member.sprite!.color = crowdBaseColor;
                member.colorAdjust = crowdAdjustColor;
                if (!columnBase) columnBase = member;
                else member.SetParent(columnBase!);
                crowd.Add(member);
            }
        }
    }

    /// <summary>The wave: from the left end for a left score, otherwise from the right, across one second.</summary>
    public void Cheer(int playerSide, int amount)
    {
        int count = crowd.Count;
        if (count == 0) return;
        for (int i = 0; i < count; i++)
        {
            OlympicCrowdMember member = crowd[playerSide < 0 ? i : count - 1 - i];
            if (!member) continue;
            member.cheerDirection = playerSide;
            member.CheerAfter((float)i / count);
        }
    }
}
#pragma warning restore CA1050
