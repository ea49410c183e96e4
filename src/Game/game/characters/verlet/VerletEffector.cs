using Engine;

#pragma warning disable CA1050
/// <summary>Acts on a verlet structure's chosen points and joints before and after each integration.</summary>
public abstract class VerletEffector : Behaviour
{
    public virtual VerletAffectComponent AffectsComponents => VerletAffectComponent.Both;

    // added in code is added for good: join the structure on the same object straight away
    protected override void OnCreate() => Reset();

    protected override void OnEnable() { }

    /// <summary>Joins the structure on the same object, once: a second call adds nothing.</summary>
    public virtual void Reset()
    {
        VerletStructure? structure = GetComponent<VerletStructure>();
        if (!structure) return;
        for (int i = 0; i < structure!.modifiers.Count; i++)
            if (structure.modifiers[i].effector == this) return;
        structure.modifiers.Add(new VerletStructure.VerletModifier { effector = this });
    }

    public virtual void InitializeEffector(VerletStructure structure, VerletStructure.VerletModifier modifier) { }

    public virtual void UpdateEffector(VerletStructure structure, VerletStructure.VerletModifier modifier) { }

    public virtual void LateUpdateEffector(VerletStructure structure, VerletStructure.VerletModifier modifier) { }

    public virtual void OnDrawGizmosEffector(VerletStructure structure, VerletStructure.VerletModifier modifier) { }
}
#pragma warning restore CA1050
