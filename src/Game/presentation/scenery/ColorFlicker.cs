/*
 * Takes the renderer's material once at start, then each frame blends the two colours by a noise
 * value sampled further along as time passes.
 */
using System;
using Engine;

#pragma warning disable CA1050
/// <summary>Wanders its own material's colour between two colours on smooth noise.</summary>
public class ColorFlicker : Behaviour
{
    public Color color1 = Color.white;
    public Color color2 = Color.white;
    public float speed = 5f;

    [NonSerialized] Material? mat;

    protected override void OnStart()
    {
        Renderer? own = GetComponent<Renderer>();
        if (!own)
        {
            Log.Error("ColorFlicker \"" + sceneObject.name + "\" has no renderer to colour.", this);
            return;
        }
        mat = own!.material;
    }

    protected override void OnUpdate()
    {
        // Without a renderer the material stays null, so nothing happens after the logged error.
        if (!mat) return;
        // A noise value of 0.25 gives a colour a quarter of the way from color1 to color2.
        mat!.color = Color.Lerp(color1, color2, Maths.PerlinNoise(Time.timeSinceLevelLoad * speed, 0f));
    }
}
#pragma warning restore CA1050
