/*
 * Lays out a floor from one width, stretching the centre collider and sprite to it and shifting
 * the side colliders by half of it. UpdateSides does this at start and again whenever
 * SafeZoneWidth is set; each missing part is skipped.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>A floor with a safe middle and deadly sides; its width moves the side colliders out to the safe zone's edges.</summary>
public class DeadlyFloor : Behaviour
{
    [Authored] float safeZoneWidth = 0.25f;
    public BoxCollider? leftCollider;
    public BoxCollider? rightCollider;
    public BoxCollider? centerCollider;
    public SpriteRenderer? centerSprite;

    public float SafeZoneWidth
    {
        get => safeZoneWidth;
        set
        {
            safeZoneWidth = value;
            UpdateSides();
        }
    }

    protected override void OnStart() => UpdateSides();

    public void UpdateSides()
    {
        float w = safeZoneWidth;
        if (centerCollider)
        {
            Vector3 s = centerCollider!.size;
            centerCollider.size = new Vector3(w, s.y, s.z);
        }
        // A width of 0.25 puts the sides at local x -0.125 and 0.125; their local y and z are
        // overwritten with 0.
        if (leftCollider) leftCollider!.transform.localPosition = new Vector3(-w / 2f, 0f, 0f);
        if (rightCollider) rightCollider!.transform.localPosition = new Vector3(w / 2f, 0f, 0f);
        if (centerSprite) centerSprite!.size = new Vector2(w, centerSprite.size.y);
    }
}
#pragma warning restore CA1050
