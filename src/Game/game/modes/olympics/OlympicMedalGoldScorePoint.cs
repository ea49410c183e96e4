/*
 * Waits out a delay, then in a single frame lights up the medal, pushes its body upward and adds
 * one to the shared tally. The component disables itself as it fires, so one medal counts once
 * unless something enables it again.
 */
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>A gold medal on the results screen that, after a moment, shines, hops and counts into the tally.</summary>
public class OlympicMedalGoldScorePoint : Behaviour
{
    const float HopImpulse = 5f, SideImpulse = 2f, SpriteGlow = 0.35f, Lift = 0.05f, TextLift = 0.1f;

    public SceneObject? shineObject;
    /// <summary>
    /// Seconds left, counted down in place; zero or less fires on the first update.
    /// </summary>
    public float delay = 3f;
    public SoundBank? shineSound;
    public SpriteRenderer[] brightenSprites = System.Array.Empty<SpriteRenderer>();
    public WorldText[] brightenTexts = System.Array.Empty<WorldText>();

    protected override void OnUpdate()
    {
        delay -= Time.deltaTime;
        if (delay > 0f) return;
        enabled = false;
        if (shineObject) shineObject!.SetActive(true);
        shineSound.Play();
        OlympicScoreTally? tally = OlympicScoreTally.Instance;
        if (tally) tally!.AddOneMedal();
        Rigidbody? body = GetComponent<Rigidbody>();
        if (body) body!.AddForce(new Vector3(Engine.Random.Range(-SideImpulse, SideImpulse), HopImpulse, 0f), ForceMode.Impulse);
        foreach (SpriteRenderer sprite in brightenSprites)
            if (sprite) sprite.color = Brighten(sprite.color);
        // Alpha is raised along with the colours, so a half-transparent text at 0.5 goes to 0.6.
        var lift = new Color(TextLift, TextLift, TextLift, TextLift);
        foreach (WorldText text in brightenTexts)
            if (text) text.color += lift;
    }

    /// <summary>Value v becomes v + 0.35 v⁹ (the bright end glows most), then every channel gains 0.05.</summary>
    public static Color Brighten(Color c)
    {
        Color.RGBToHSV(c, out float h, out float s, out float v);
        // The ninth power leaves dark colours nearly alone: 0.5 gains under 0.001, while 1 becomes
        // 1.35.
        v += SpriteGlow * Maths.Pow(v, 9f);
        // The last argument allows values above 1; without it the added glow would be clamped
        // away.
        Color bright = Color.HSVToRGB(h, s, v, true);
        return new Color(bright.r + Lift, bright.g + Lift, bright.b + Lift, c.a + Lift);
    }
}
#pragma warning restore CA1050
