using Engine;

#pragma warning disable CA1050
/// <summary>A cut-out turned round to face into the screen shows its mirror image, as its back would look.</summary>
public class FlipSpriteIfFacingBackwards : Behaviour
{
    protected override void OnStart()
    {
        if (transform.forward.z >= 0f) return;
        SpriteRenderer? sprite = GetComponent<SpriteRenderer>();
        if (sprite) sprite!.flipX = !sprite.flipX;
    }
}
#pragma warning restore CA1050
