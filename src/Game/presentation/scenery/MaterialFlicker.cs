/*
 * Start keeps the material and its first tint; each update adds frame time to a counter and, once
 * that passes the rate, advances a tick count whose parity picks the alpha.
 */
using System;
using Engine;

#pragma warning disable CA1050
/// <summary>Blinks its own material's tint between full and half alpha every <see cref="rate"/> seconds.</summary>
public class MaterialFlicker : Behaviour
{
    static readonly int TintColor = Shader.PropertyToID("_TintColor");

    public float rate = 0.15f;

    [NonSerialized] Material? material;
    [NonSerialized] Color color;
    [NonSerialized] float counter;
    [NonSerialized] int count;

    protected override void OnStart()
    {
        Renderer? own = GetComponent<Renderer>();
        if (!own)
        {
            Log.Error("MaterialFlicker \"" + sceneObject.name + "\" has no renderer to flicker.", this);
            return;
        }
        material = own!.material;
        color = material.GetColor(TintColor);
    }

    protected override void OnUpdate()
    {
        if (!material) return;
        counter += Time.deltaTime;
        if (counter <= rate) return;
        // Keeps the remainder, so a long frame gives one tick and later frames catch up.
        counter -= rate;
        count++;
        // Scales the stored alpha, so halving never compounds: 0.8 shows as 0.8 on odd counts, 0.4
        // on even.
        material!.SetColor(TintColor, new Color(color.r, color.g, color.b, color.a * (0.5f + 0.5f * (count % 2))));
    }
}
#pragma warning restore CA1050
