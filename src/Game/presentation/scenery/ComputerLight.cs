using System;
using Engine;

#pragma warning disable CA1050
/// <summary>A blinking panel light: once its interval is up it changes colour at short, irregular moments.</summary>
public class ComputerLight : Behaviour
{
    public Color[] colors = Array.Empty<Color>();
    public SpriteRenderer? sprite;
    public float interval = 0.66f;

    [NonSerialized] float counter;
    [NonSerialized] bool _usable;

    protected override void OnStart()
    {
        if (!sprite || colors.Length == 0)
        {
            Log.Error("ComputerLight \"" + sceneObject.name + "\" needs a sprite and at least one colour; it stays as it is.", this);
            return;
        }
        _usable = true;
        counter = -Engine.Random.value * interval;
        Pick();
    }

    protected override void OnUpdate()
    {
        if (!_usable || !sprite) return;
        counter += Time.deltaTime;
        // once due the light keeps changing: the counter only steps back a little
        if (counter >= interval && Engine.Random.value >= 0.6f)
        {
            Pick();
            counter -= 0.5f * Engine.Random.value * interval;
        }
    }

    void Pick() => sprite!.color = colors[Engine.Random.Range(0, colors.Length)];
}
#pragma warning restore CA1050
