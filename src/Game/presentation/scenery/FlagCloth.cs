using System;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Draws a flag as a line along a jointed chain: the simulated chain stays rough, the drawn cloth is the
/// chain's middle links averaged over five.
/// </summary>
public class FlagCloth : Behaviour
{
    const float AttachOffset = 0.1f;

    public Rigidbody[] jointChain = Array.Empty<Rigidbody>();
    public LineRenderer? lineRenderer;
    public float maxWidth = 0.5f;

    protected override void OnStart()
    {
        if (!lineRenderer) return;
        lineRenderer!.positionCount = jointChain.Length + 1;
        lineRenderer.widthMultiplier = maxWidth;
    }

    protected override void OnUpdate()
    {
        if (!lineRenderer || jointChain.Length == 0) return;
        int length = jointChain.Length;
        for (int i = 0; i < length; i++)
            if (!jointChain[i]) return;
        Transform first = jointChain[0].transform;
        lineRenderer!.SetPosition(0, first.position + first.right * AttachOffset);
        for (int i = 0; i < length; i++)
        {
            Vector3 p;
            if (i >= 2 && i < length - 2)
                p = (jointChain[i - 2].position + jointChain[i - 1].position + jointChain[i].position + jointChain[i + 1].position + jointChain[i + 2].position) / 5f;
            else
                p = jointChain[i].position;
            lineRenderer.SetPosition(i + 1, p);
        }
    }
}
#pragma warning restore CA1050
