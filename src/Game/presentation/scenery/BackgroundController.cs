using System;
using System.Collections;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Colours the backdrop's strips (sky, haze bands, pitch, ground, dark ground) from one palette entry and,
/// when asked, cycles slowly through a list of palettes, ending each cycle where it began.
/// </summary>
public class BackgroundController : Behaviour
{
    public bool _lerpAtmosphere;
    public SpriteRenderer? _pitch;
    public SpriteRenderer? _ground;
    public SpriteRenderer? _groundDark;
    public SpriteRenderer? _background;
    public float _pitchBrightness = 0.1f;
    public float _groundDarkness = 0.1f;
    public List<AtmosphereColour> atmosphereColours = new();
    public BackgroundLayer[] _layers = Array.Empty<BackgroundLayer>();
    public float _lerpTime = 1f;

    [NonSerialized] RoutineHandle? _lerpRoutine;

    public BackgroundLayer[] Layers => _layers;
    public bool IsLerping => _lerpRoutine != null && _lerpRoutine.IsRunning;

    protected override void OnStart()
    {
        if (atmosphereColours.Count == 0)
        {
            Log.Error("BackgroundController \"" + sceneObject.name + "\" has no palettes: no colours applied.", this);
            _lerpAtmosphere = false;
            return;
        }
        AtmosphereColour first = atmosphereColours[0];
        atmosphereColours.Add(new AtmosphereColour(first.groundColour, first.atmosphereColour, first.skyColour));
        if (_lerpAtmosphere && !(_lerpTime > 0f))
        {
            // a cycle of no length would restart every frame and never colour anything
            Log.Warning("BackgroundController \"" + sceneObject.name + "\": a cycle time of 0 holds the first palette.", this);
            _lerpAtmosphere = false;
            SetLayerColours(first.groundColour, first.atmosphereColour, first.skyColour);
        }
    }

    protected override void OnUpdate()
    {
        if (_lerpAtmosphere && !IsLerping) _lerpRoutine = StartRoutine(LerpAtmosphere(_lerpTime));
    }

    /// <summary>One cycle through every palette, blending each into the next over an equal share of the time.</summary>
    public IEnumerator LerpAtmosphere(float time)
    {
        int n = atmosphereColours.Count;
        float step = time / n;
        int i = 0, to = 1;
        float elapsed = 0f;
        while (elapsed < time)
        {
            if (elapsed > step * (i + 1))
            {
                to = i + 2 < n ? to + 1 : 0;
                i++;
            }
            float t = (elapsed - step * i) / step;
            AtmosphereColour a = atmosphereColours[i], b = atmosphereColours[to];
            SetLayerColours(Color.Lerp(a.groundColour, b.groundColour, t), Color.Lerp(a.atmosphereColour, b.atmosphereColour, t),
                Color.Lerp(a.skyColour, b.skyColour, t));
            // slow motion slows the cycle twice over
            elapsed += Time.deltaTime * Time.timeScale;
            yield return null;
        }
        _lerpRoutine = null;
    }

    public void SetLayerColours(Color groundColour, Color atmosphereColour, Color skyColour)
    {
        Color g = groundColour, a = atmosphereColour, s = skyColour;
        if (_background) _background!.color = new Color(s.r, s.g, s.b, 1f);
        float b = _pitchBrightness;
        if (_pitch) _pitch!.color = new Color(g.r + b, g.g + b, g.b + b, 1f) + 0.035f * s;
        if (_ground) _ground!.color = new Color(g.r, g.g, g.b, 1f);
        float d = _groundDarkness;
        if (_groundDark) _groundDark!.color = new Color(g.r - d, g.g - d, g.b - d, 1f) + 0.075f * a;
        int count = _layers.Length;
        for (int i = 0; i < count; i++)
        {
            BackgroundLayer layer = _layers[i];
            if (!layer) continue;
            // the bands thicken from back to front
            float alpha = Maths.Lerp((float)i / count, 0.5f, 0.75f);
            if (layer.sky) layer.sky!.color = new Color(s.r, s.g, s.b, alpha);
            if (layer.atmosphere) layer.atmosphere!.color = new Color(a.r, a.g, a.b, alpha);
        }
    }
}
#pragma warning restore CA1050
