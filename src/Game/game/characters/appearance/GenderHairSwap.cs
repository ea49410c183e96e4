/*
 * Shows one gender's hair and attaches it to the head in OnCreate, then colours it in OnStart,
 * when CharacterColorizer has picked its colours. OnCreate reads isMale, so the GenderDiversifier
 * must have run its own OnCreate before. Without a diversifier or a rigidbody to hang from, the
 * attaching is skipped but the colouring still runs.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The hair of the character's gender: shown, hung from the head body by its joints, kept out of the
/// head's collisions, and coloured from the character's palette.
/// </summary>
public class GenderHairSwap : Behaviour
{
    public SceneObject[] maleHairParts = System.Array.Empty<SceneObject>();
    public SceneObject[] femaleHairParts = System.Array.Empty<SceneObject>();
    public SpriteRenderer[] foregroundSpriteRenderers = System.Array.Empty<SpriteRenderer>();
    public SpriteRenderer[] backgroundSpriteRenderers = System.Array.Empty<SpriteRenderer>();
    public SpriteRenderer[] skinSpriteRenderers = System.Array.Empty<SpriteRenderer>();
    public ConfigurableJoint[] configurableJoints = System.Array.Empty<ConfigurableJoint>();
    public IgnoreCollider[] ignoreColliders = System.Array.Empty<IgnoreCollider>();

    protected override void OnCreate()
    {
        GenderDiversifier? gender = sceneObject.GetComponentInParent<GenderDiversifier>(true);
        if (!gender) return;
        bool male = gender!.isMale;
        foreach (SceneObject o in maleHairParts)
            if (o) o.SetActive(male);
        foreach (SceneObject o in femaleHairParts)
            if (o) o.SetActive(!male);

        // The nearest rigidbody on or above this object serves as the head.
        Rigidbody? head = sceneObject.GetComponentInParent<Rigidbody>(true);
        if (!head) return;
        foreach (ConfigurableJoint j in configurableJoints)
            if (j) j.connectedBody = head;
        // Only the shown hair moves under the head, keeping its world position. From then on it
        // follows the head's transform, not this object's, and the arrays still reach its
        // renderers for colouring.
        foreach (SceneObject o in male ? maleHairParts : femaleHairParts)
            if (o) o.transform.SetParent(head!.transform, true);
        foreach (IgnoreCollider ignore in ignoreColliders)
            if (ignore) ignore.colliderParentToIgnore = head!.sceneObject;
    }

    protected override void OnStart()
    {
        CharacterColorizer? colorizer = sceneObject.GetComponentInParent<CharacterColorizer>(true);
        if (!colorizer) return;
        Paint(foregroundSpriteRenderers, colorizer!.GetHairForegroundColor());
        Paint(backgroundSpriteRenderers, colorizer.GetHairBackgroundColor());
        Paint(skinSpriteRenderers, colorizer.GetSkinColor());
    }

    static void Paint(SpriteRenderer[] renderers, Color color)
    {
        foreach (SpriteRenderer r in renderers)
            if (r) r.color = color;
    }
}
#pragma warning restore CA1050
