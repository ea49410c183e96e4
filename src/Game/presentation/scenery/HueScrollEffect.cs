using System;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Scrolls the red channel of each renderer's "_Color", each renderer a little faster than the one before.
/// All scrollers share one amount, so several in a scene drive it together.
/// </summary>
public class HueScrollEffect : Behaviour
{
    const float StartAmount = 4f;
    static readonly int ColorId = Shader.PropertyToID("_Color");
    static float hueScrollAmount = StartAmount;

    static HueScrollEffect() => StaticResets.Register(static () => hueScrollAmount = StartAmount);

    public Renderer[] renderers = Array.Empty<Renderer>();
    public float hueScrollRate = 0.1f;
    public float hueScrollInc = 0.3f;
    public float hueScrollMultiplier = 1f;

    public static float HueScrollAmount => hueScrollAmount;

    protected override void OnUpdate()
    {
        hueScrollAmount += Time.deltaTime * hueScrollRate;
        for (int i = 0; i < renderers.Length; i++)
        {
            if (!renderers[i]) continue;
            float m = hueScrollMultiplier + i * hueScrollInc;
            float value = Maths.Repeat((Maths.PingPong(m * hueScrollAmount, 1f) - 0.3f) * 0.133f, 1f);
            Material mat = renderers[i].material;
            Color c = mat.GetColor(ColorId);
            mat.SetColor(ColorId, new Color(value, c.g, c.b, c.a));
        }
    }
}
#pragma warning restore CA1050
