/*
 * Flash fills a timer, OnUpdate runs it down, and Apply turns the fraction left into the sprite's
 * alpha and scale.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>A spectator's camera going off: a white pop that fades in a moment.</summary>
public class OlympicCameraFlash : Behaviour
{
    public SpriteRenderer? flashSprite;
    public float fadeTime = 0.15f;
    public float flashScale = 1f;

    [System.NonSerialized] public float flashTimer;

    public bool IsFlashing => flashTimer > 0f;

    /// <summary>
    /// The timer starts at 0, so this hides the sprite until the first flash.
    /// </summary>
    protected override void OnStart() => Apply();

    public void Flash()
    {
        flashTimer = fadeTime;
        Apply();
    }

    protected override void OnUpdate()
    {
        if (flashTimer <= 0f) return;
        flashTimer -= Time.deltaTime;
        Apply();
    }

    void Apply()
    {
        if (!flashSprite) return;
        // Half the time left gives alpha 0.5 and a scale of 1 times flashScale; a zero fade time
        // gives 0 without dividing.
        float a = fadeTime > 0f ? Maths.Clamp01(flashTimer / fadeTime) : 0f;
        Color c = flashSprite!.color;
        flashSprite.color = new Color(c.r, c.g, c.b, a);
        flashSprite.transform.localScale = Vector3.one * (flashScale * (0.5f + a));
    }
}
#pragma warning restore CA1050
