using System.Collections.Generic;
using Collections;
using Engine;
using Framework;
using Game.Spine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// Keeps the scene's corpses for a while, then removes them oldest first with smoke puffs, a gravestone
/// where the torso lay. A corpse the rules still hold is parked far below until they let it go. Puffs and
/// stones are pooled copies readied when the keeper starts, so a war's corpses cost no allocation in play.
/// </summary>
public class CorpseManager : SingletonBehaviour<CorpseManager>
{
    public const float k_DestroyCorpseIntervals = 1.0f;
    public const float k_CorpseOffscreenY = -5000.0f;
    const float SmokeLifetime = 4f;
    const float PuffDistance = 0.5f;
    // a corpse leaves up to a dozen puffs, one goes a second while over the limit, each lasts four seconds
    const int ReadyPuffs = 48;
    static readonly Vector3 SpareAt = new(0f, k_CorpseOffscreenY, 0f);

    public int maxNumCorpses = 10;
    public float corpseDestroyInterval = 10f;
    public int maxGravestones = 30;
    public SceneObject[] gravestoneTemplates = System.Array.Empty<SceneObject>();
    public float gravestoneHeight;
    public SceneObject? smokePuffTemplate;
    public EffectSoundBank? corpseDisappearSound;
    [System.NonSerialized] public List<Character> corpses = new();
    [System.NonSerialized] public List<SceneObject> gravestones = new();
    [System.NonSerialized] public float corpseDestroyTimer;
    [System.NonSerialized] public List<Character> destroyCorpses = new();
    [System.NonSerialized] public float destroyCorpseTime;

    protected override void OnCreate()
    {
        base.OnCreate();
        corpseDestroyTimer = corpseDestroyInterval;
        corpses = new List<Character>();
        gravestones = new List<SceneObject>(maxGravestones);
        destroyCorpses = new List<Character>(maxNumCorpses);
    }

    protected override void OnStart()
    {
        if (smokePuffTemplate) TemplatePool.For(smokePuffTemplate!).EnsureSpares(ReadyPuffs, SpareAt);
        // enough of each stone for a full yard drawn all of one kind would be three times this; the draws even out
        int stones = gravestoneTemplates.Length == 0 ? 0 : (maxGravestones + gravestoneTemplates.Length - 1) / gravestoneTemplates.Length + 2;
        foreach (SceneObject template in gravestoneTemplates)
            if (template) TemplatePool.For(template).EnsureSpares(stones, SpareAt);
    }

    // athletes never sleep (a sleeping body ignores its drives); a corpse has none worth keeping, and a pile of
    // them awake kept every part against the ground and each other in the narrow phase. Asleep it is still
    // physical: a touch or a push wakes it. A limp body that has come to rest stays at rest, so it need not
    // wait the usual second to show it: the yard holds ten corpses, a third of the war's bodies.
    static readonly List<Rigidbody> s_corpseBodies = new();
    public const float CorpseSleepDelay = 0.3f;

    public void AddCorpse(Character character)
    {
        if (!character || corpses.Contains(character)) return;
        corpses.Add(character);
        character.GetComponentsInChildren(s_corpseBodies, true);
        foreach (Rigidbody body in s_corpseBodies)
        {
            if (body.neverSleep) body.neverSleep = false;
            body.sleepDelay = CorpseSleepDelay;
        }
        s_corpseBodies.Clear();
        if (corpses.Count > maxNumCorpses) corpseDestroyTimer = k_DestroyCorpseIntervals;
    }

    public static bool IsCorpseInUse(Character? character)
    {
        if (!character) return false;
        GameRules? rules = GameRules.Instance;
        return rules && (rules!.leftCharacter == character || rules.rightCharacter == character);
    }

    protected override void OnUpdate()
    {
        if (corpses.Count > 0)
        {
            corpseDestroyTimer -= Time.deltaTime;
            if (corpseDestroyTimer <= 0f)
            {
                RemoveOldestCorpse();
                corpseDestroyTimer = corpses.Count > maxNumCorpses ? k_DestroyCorpseIntervals : corpseDestroyInterval;
            }
        }

        if (destroyCorpses.Count > 0 && Time.realtimeSinceStartup > destroyCorpseTime)
        {
            destroyCorpseTime = Time.realtimeSinceStartup + k_DestroyCorpseIntervals;
            int last = destroyCorpses.Count - 1;
            Character parked = destroyCorpses[last];
            if (!parked) destroyCorpses.RemoveAt(last);
            else if (!IsCorpseInUse(parked))
            {
                Destroy(parked.sceneObject);
                destroyCorpses.RemoveAt(last);
            }
        }
    }

    void RemoveOldestCorpse()
    {
        Character corpse = corpses[0];
        corpses.RemoveAt(0);
        // destroyed elsewhere: nothing left to puff
        if (!corpse) return;

        Vector3 t = corpse.torsoRigidbody ? corpse.torsoRigidbody!.transform.position : corpse.transform.position;
        if (corpseDisappearSound) corpseDisappearSound.Play();
        Transform root = corpse.transform;
        for (int i = root.childCount - 1; i >= 0; i--)
        {
            Transform child = root.GetChild(i);
            if (child.sceneObject.layer != Layers.CORPSE_INT) continue;
            bool isTorso = corpse.torsoRigidbody && child == corpse.torsoRigidbody!.transform;
            if (isTorso)
            {
                if (gravestoneTemplates.Length == 0) continue;
                Puff(child.position);
                PlaceGravestone(t);
            }
            else if (Vector3.Distance(child.position, t) >= PuffDistance) Puff(child.position);
        }

        if (!IsCorpseInUse(corpse)) Destroy(corpse.sceneObject);
        else
        {
            corpse.sceneObject.SetActive(false);
            Vector3 p = corpse.transform.position;
            corpse.transform.position = new Vector3(p.x, k_CorpseOffscreenY, p.z);
            destroyCorpses.Add(corpse);
        }
    }

    void PlaceGravestone(Vector3 t)
    {
        SceneObject template = gravestoneTemplates[Random.Range(0, gravestoneTemplates.Length)];
        if (!template) return;
        if (gravestones.Count >= maxGravestones)
        {
            TemplatePool.Release(gravestones[0]);
            gravestones.RemoveAt(0);
        }
        gravestones.Add(TemplatePool.For(template).Spawn(new Vector3(t.x, gravestoneHeight, t.z), Quaternion.identity, null, 0f));
    }

    void Puff(Vector3 at)
    {
        if (!smokePuffTemplate) return;
        TemplatePool.For(smokePuffTemplate!).Spawn(at, Quaternion.identity, null, SmokeLifetime);
    }
}
#pragma warning restore CA1050
