/*
 * Runs the title logo as routines that share one cursor, _letterIndex. StartAnimation walks the
 * three letter arrays forwards through BeginLetter, then starts the flags and small logos and,
 * after a hold, raises ForceAnimationToCancel. OnUpdate turns that flag, or a left or right press,
 * into a ReverseAnimation call, whose CancelAnimation walks the same cursor back down through
 * EndLetter. The reversal stops the routines held in _routinesToCancel, while BeginLetter checks
 * _isCanceling for itself. IsFinished is set last, and Swipe waits for it before it slides the
 * logo away.
 */
using System.Collections;
using System.Collections.Generic;
using Engine;
using Framework;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// The title scene's sequencer: builds the logo letter by letter with a spark and a rising note, reads the
/// title aloud, unfurls the flags, pops the studio logos in, holds, then takes it all apart in reverse and
/// reports <see cref="IsFinished"/>. Input after a short grace cuts straight to the reverse.
/// </summary>
public class LogoController : Behaviour
{
    public const float OpeningPause = 0.25f;
    public const float NarrationDelay = 0.1f;
    /// <summary>
    /// Longer than the 0.25 s that a Letter takes to shrink by default, so the last one is gone
    /// before IsFinished turns true.
    /// </summary>
    public const float FinishDelay = 0.5f;
    /// <summary>The first letter's note: lower would be a rumble, and pitch 0 would be silence.</summary>
    public const float LowestLetterPitch = 0.5f;

    public static readonly int ShadowColId = Shader.PropertyToID("_ShadowCol");
    public static readonly int ShadowClipId = Shader.PropertyToID("_ShadowClip");
    public static readonly int MaskValueId = Shader.PropertyToID("_MaskValue");
    public static readonly int WaveParamsId = Shader.PropertyToID("_WaveParams");

    public float _sceneChangeWaitTime = 2f;
    /// <summary>
    /// The three words are numbered as one run by _letterIndex: with lengths 3, 3 and 4, index 7 is
    /// _titleWords3[1].
    /// </summary>
    public Letter[] _titleWords1 = System.Array.Empty<Letter>();
    public Letter[] _titleWords2 = System.Array.Empty<Letter>();
    public Letter[] _titleWords3 = System.Array.Empty<Letter>();
    public Renderer? _leftFlag;
    public Renderer? _rightFlag;
    public float _scaleTime = 0.1f;
    /// <summary>
    /// Counted from OnStart, so it includes OpeningPause: at 0.5, input starts to work about 0.25 s
    /// after the first letter.
    /// </summary>
    public float _ignoreCancelTime = 0.5f;
    public float _titleWords1LetterInterval = 0.05f;
    public float _titleWords2LetterInterval = 0.05f;
    public float _titleWords3LetterInterval = 0.05f;
    public float _wordInterval = 0.05f;
    public float _endLetterInterval = 0.01f;
    public float _endWordInterval = 0.01f;
    public ParticleSystem? _spawnEffect;
    [System.NonSerialized] public EffectSoundInstance? _narrationSoundInstance;
    public EffectSoundBank? _qlvnNarratedEffectBank;
    public EffectSoundBank? _letterEffectBank;
    public EffectSoundBank? _cancelEffectBank;
    public Color _shadowColor = new(0f, 0f, 0f, 0.5f);
    public float _shadowClip = 0.5f;
    public SceneObject? _wrenfieldLogo;
    public EffectSoundBank? _wrenfieldLogoSound;
    public SceneObject? _corvasseLogo;
    public EffectSoundBank? _corvasseLogoSound;
    public SceneObject? _pendlowLogo;
    public EffectSoundBank? _pendlowLogoSound;
    public bool _showLogos = true;
    public bool _showLClapping;
    public SceneObject? _clappingHands;
    public EffectSoundBank? _clappingSound;

    [System.NonSerialized] public float _startTime;
    [System.NonSerialized] public int _letterCount;
    /// <summary>
    /// While building, the index of the next letter to begin; while reversing, the index of the
    /// next letter to end, down to -1.
    /// </summary>
    [System.NonSerialized] public int _letterIndex;
    [System.NonSerialized] public bool _isCanceling;
    /// <summary>
    /// How far ExtendFlags has got, kept so that ContractFlag can close a half-open flag from where
    /// it stands.
    /// </summary>
    [System.NonSerialized] public float _currentFlagExtendTime;
    [System.NonSerialized] public readonly List<RoutineHandle> _routinesToCancel = new();

    // the narration's pooled voice serves other sounds once it is done; only this use is ours
    int _narrationUseNumber;

    /// <summary>The opening pause is over and letters are being built (not the engine's started flag).</summary>
    public new bool HasStarted { get; set; }
    public bool IsFinished { get; set; }
    /// <summary>
    /// Setting this blocks new letters at once, but the reversal itself waits until OnUpdate sees
    /// HasStarted and the grace time has passed.
    /// </summary>
    public bool ForceAnimationToCancel { get; set; }

    protected override void OnCreate()
    {
        SetActive(_wrenfieldLogo, false);
        SetActive(_corvasseLogo, false);
        SetActive(_pendlowLogo, false);
        SetActive(_clappingHands, false);
    }

    protected override void OnStart()
    {
        _letterCount = Length(_titleWords1) + Length(_titleWords2) + Length(_titleWords3);
        _startTime = Time.time;
        StartRoutine(StartAnimation());
    }

    /// <summary>Publishes the shadow colour and clip that the title's shadow labels read.</summary>
    public void PublishShadow()
    {
        Shader.SetGlobalColor("_ShadowCol", _shadowColor);
        Shader.SetGlobalFloat("_ShadowClip", _shadowClip);
    }

    protected override void OnUpdate()
    {
        // The _isCanceling test keeps a held button, or the flag that stays raised, from starting
        // a second reversal on later frames.
        if (!HasStarted || Time.time - _startTime <= _ignoreCancelTime || _isCanceling) return;
        InputManager? input = InputManager.Instance;
        bool sideDown = input && (input!.leftIsDown || input.rightIsDown);
        if (ForceAnimationToCancel || sideDown) ReverseAnimation(true);
    }

    /// <summary>
    /// This routine is not in _routinesToCancel, so it runs on after an early cancel; BeginLetter
    /// then ignores its calls.
    /// </summary>
    public IEnumerator StartAnimation()
    {
        yield return new WaitSeconds(OpeningPause);
        HasStarted = true;
        CallLater(nameof(PlayQlvnNarratedBank), NarrationDelay);
        for (int i = 0; i < Length(_titleWords1); i++)
        {
            BeginLetter(_titleWords1[i]);
            yield return new WaitSeconds(_titleWords1LetterInterval);
        }
        yield return new WaitSeconds(_wordInterval);
        for (int i = 0; i < Length(_titleWords2); i++)
        {
            BeginLetter(_titleWords2[i]);
            yield return new WaitSeconds(_titleWords2LetterInterval);
        }
        yield return new WaitSeconds(_wordInterval);
        for (int i = 0; i < Length(_titleWords3); i++)
        {
            BeginLetter(_titleWords3[i]);
            yield return new WaitSeconds(_titleWords3LetterInterval);
        }
        // The handle is kept because ExtendFlags and ContractFlag write the same material values
        // and must not run together.
        _routinesToCancel.Add(StartRoutine(ExtendFlags(_leftFlag, _rightFlag)));
        if (_showLogos) _routinesToCancel.Add(StartRoutine(SmallLogosStart()));
        if (_showLClapping)
        {
            SetActive(_clappingHands, true);
            _clappingSound.Play();
        }
        yield return new WaitSeconds(_sceneChangeWaitTime);
        // The timed ending takes the same path as a press: the next OnUpdate that passes its
        // checks starts the reversal.
        ForceAnimationToCancel = true;
    }

    public void ReverseAnimation(bool cancelSound)
    {
        foreach (RoutineHandle handle in _routinesToCancel) StopRoutine(handle);
        StartRoutine(CancelAnimation(cancelSound));
    }

    /// <summary>
    /// Ends the letters from the last to the first. The loops have no counter of their own:
    /// EndLetter lowers _letterIndex, and without that they would not end.
    /// </summary>
    public IEnumerator CancelAnimation(bool cancelSound)
    {
        _isCanceling = true;
        StartRoutine(StopNarration());
        if (cancelSound) _cancelEffectBank.Play();
        StartRoutine(SmallLogosEnd());
        int len1 = Length(_titleWords1), len2 = Length(_titleWords2);
        // After a full build the index is one past the end, so with 10 letters 10 becomes 9. With
        // no letters it becomes -1 and each loop is skipped.
        _letterIndex = System.Math.Min(_letterIndex, _letterCount - 1);
        if (_letterIndex >= len1 + len2)
        {
            // The flags open only after the third word is built, so a reversal that starts in an
            // earlier word has none to close.
            StartRoutine(ContractFlag(_leftFlag, _rightFlag));
            while (_letterIndex >= len1 + len2)
            {
                EndLetter(_titleWords3[_letterIndex - len1 - len2]);
                yield return new WaitSeconds(_endLetterInterval);
            }
            yield return new WaitSeconds(_endWordInterval);
        }
        if (_letterIndex >= len1)
        {
            while (_letterIndex >= len1)
            {
                EndLetter(_titleWords2[_letterIndex - len1]);
                yield return new WaitSeconds(_endLetterInterval);
            }
            yield return new WaitSeconds(_endWordInterval);
        }
        while (_letterIndex >= 0)
        {
            EndLetter(_titleWords1[_letterIndex]);
            yield return new WaitSeconds(_endLetterInterval);
        }
        yield return new WaitSeconds(FinishDelay);
        IsFinished = true;
    }

    public void BeginLetter(Letter letter)
    {
        // Without this, StartAnimation would go on raising letters and pushing _letterIndex up
        // while CancelAnimation counts it down.
        if (_isCanceling || ForceAnimationToCancel) return;
        PlayLetterNote();
        if (letter)
        {
            SpawnEffect(letter.transform);
            if (letter.isActiveAndEnabled) letter.StartRoutine(letter.Begin());
        }
        // An empty slot is counted too, which keeps the index in step with the arrays.
        _letterIndex++;
    }

    public void EndLetter(Letter letter)
    {
        PlayLetterNote();
        if (letter)
        {
            SpawnEffect(letter.transform);
            // Begin runs on the letter itself, so this stops an unfinished entrance that would
            // otherwise fight End over scale and position.
            letter.StopAllRoutines();
            if (letter.isActiveAndEnabled) letter.StartRoutine(letter.End());
        }
        _letterIndex--;
    }

    void PlayLetterNote()
    {
        EffectSoundInstance? note = _letterEffectBank.Play();
        if (!note) return;
        // The pitch climbs with the index: of 10 letters the first plays at 0.5, the sixth at 0.75
        // and the last at 0.95. The reversal passes the same values downwards. An empty title
        // gives 0 instead of a division by zero.
        float share = _letterCount > 0 ? System.Math.Max((float)_letterIndex / _letterCount, 0f) : 0f;
        note!.PitchMultiplier = LowestLetterPitch + (1f - LowestLetterPitch) * share;
    }

    public void SpawnEffect(Transform parent)
    {
        if (!_spawnEffect || !parent) return;
        ParticleSystem spark = Instantiate(_spawnEffect!, parent.position, Quaternion.identity);
        // Parenting with the world pose kept rewrites the local values, so scale and position are
        // set afterwards; the spark then sits at the parent's origin and scales with it.
        spark.transform.SetParent(parent, true);
        spark.transform.localScale = Vector3.one;
        spark.transform.localPosition = Vector3.zero;
        spark.sceneObject.SetActive(true);
    }

    public void PlayQlvnNarratedBank()
    {
        _narrationSoundInstance = _qlvnNarratedEffectBank.Play();
        // Taken at the moment of playing, so NarrationIsPlaying can tell this use of the voice
        // from a later one.
        _narrationUseNumber = _narrationSoundInstance ? _narrationSoundInstance!.UseNumber : 0;
    }

    bool NarrationIsPlaying =>
        _narrationSoundInstance && _narrationSoundInstance!.UseNumber == _narrationUseNumber && !_narrationSoundInstance.IsPooled && _narrationSoundInstance.IsPlaying;

    public IEnumerator StopNarration()
    {
        // Drops by 5 a second from 1 to -1, so the fade lasts about 0.4 s, or less if the voice
        // ends or is reused first.
        float v = 1f;
        while (NarrationIsPlaying && v > -1f)
        {
            _narrationSoundInstance!.BaseVolume = v;
            v -= 5f * Time.deltaTime;
            yield return null;
        }
    }

    public IEnumerator SmallLogosStart()
    {
        yield return new WaitSeconds(0.25f);
        SmallLogoIn(_wrenfieldLogo, _wrenfieldLogoSound);
        yield return new WaitSeconds(0.35f);
        SmallLogoIn(_corvasseLogo, _corvasseLogoSound);
        yield return new WaitSeconds(0.35f);
        SmallLogoIn(_pendlowLogo, _pendlowLogoSound);
        yield return new WaitSeconds(0.75f);
        // The logos leave by themselves after their turn; a reversal before this point stops this
        // routine and calls SmallLogosEnd in its place.
        StartRoutine(SmallLogosEnd());
    }

    void SmallLogoIn(SceneObject? logo, EffectSoundBank? sound)
    {
        if (logo) StartRoutine(SmallLogoFadeIn(logo!.transform, 0.25f));
        sound.Play();
    }

    public IEnumerator SmallLogosEnd()
    {
        SmallLogoOut(_wrenfieldLogo);
        yield return new WaitSeconds(0.05f);
        SmallLogoOut(_corvasseLogo);
        yield return new WaitSeconds(0.05f);
        SmallLogoOut(_pendlowLogo);
    }

    void SmallLogoOut(SceneObject? logo)
    {
        if (logo) StartRoutine(SmallLogoFadeOut(logo!.transform, 0.2f));
        _letterEffectBank.Play();
    }

    public IEnumerator SmallLogoFadeIn(Transform smallLogo, float scaleTime)
    {
        // The current scale is taken as the full size, so this must run before anything shrinks
        // the logo: SmallLogoFadeOut leaves it at (0, 0, 1).
        Vector3 full = smallLogo.localScale;
        // Zeroed before activation so that the logo does not show at full size first.
        smallLogo.localScale = Vector3.zero;
        smallLogo.sceneObject.SetActive(true);
        float t = 0f;
        SpawnEffect(smallLogo);
        while (t < 1f)
        {
            t += Time.deltaTime / scaleTime;
            smallLogo.localScale = Easing.Ease(new Vector3(0f, 0f, 1f), full, Maths.Clamp01(t), EasingType.BounceOut);
            yield return null;
        }
        yield return new WaitSeconds(0.6f);
    }

    public IEnumerator SmallLogoFadeOut(Transform smallLogo, float scaleTime)
    {
        // Starts from the present scale, so a logo caught halfway in shrinks from there without a
        // jump.
        Vector3 from = smallLogo.localScale;
        float t = 0f;
        SpawnEffect(smallLogo);
        while (t < 1f)
        {
            t += Time.deltaTime / scaleTime;
            smallLogo.localScale = Easing.Ease(from, new Vector3(0f, 0f, 1f), Maths.Clamp01(t), EasingType.Linear);
            // No wait after the final step, so the flattened logo is hidden in the same frame.
            if (t < 1f) yield return null;
        }
        smallLogo.sceneObject.SetActive(false);
    }

    public IEnumerator ExtendFlags(Renderer? flagRenderer1, Renderer? flagRenderer2)
    {
        float t = 0f;
        do
        {
            // Here t is both seconds and the open share, so opening takes about 1 s; SetFlag
            // clamps any overshoot.
            t += Time.deltaTime;
            _currentFlagExtendTime = t;
            SetFlag(flagRenderer1, t);
            SetFlag(flagRenderer2, t);
            yield return null;
        }
        while (t < 1f);
    }

    public IEnumerator ContractFlag(Renderer? flagRenderer1, Renderer? flagRenderer2)
    {
        float t = _currentFlagExtendTime;
        while (t > 0f)
        {
            // Closes six times faster than it opened: a full flag takes about 0.17 s, and one that
            // never opened skips the loop.
            t -= 6f * Time.deltaTime;
            SetFlag(flagRenderer1, t);
            SetFlag(flagRenderer2, t);
            yield return null;
        }
        yield return null;
    }

    static void SetFlag(Renderer? flag, float t)
    {
        if (!flag) return;
        float c = Maths.Clamp01(t);
        Material material = flag!.material;
        material.SetFloat(MaskValueId, 1f - c);
        // Both settings follow the open share: closed gives mask 1 and waves (-5, 0.15, 15), half
        // open 0.5 and (-7.5, 0.1, 12.5), open 0 and (-10, 0.05, 10).
        material.SetVector(WaveParamsId, new Vector4(-5f - 5f * c, 0.15f - 0.1f * c, 15f - 5f * c, 0f));
    }

    static int Length(Letter[]? word) => word == null ? 0 : word.Length;

    static void SetActive(SceneObject? obj, bool active)
    {
        if (obj) obj!.SetActive(active);
    }
}
#pragma warning restore CA1050
