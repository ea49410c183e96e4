using System.Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Runs the title scene: input cuts the logo short (keys and pad buttons only after a moment, so a key held
/// from the splash does not), and once the logo has slid away the main menu opens.
/// </summary>
public class TitleScreenUI : Behaviour, IInputListener
{
    public const float k_DisableInputDuration = 2f;

    public LogoController? _logoController;
    public Swipe? _swipe;
    public GameConfig? config;
    public EpilepsyWarningUI? _epilepsyWarningUi;

    [System.NonSerialized] public float _disableInputTime;

    protected override IEnumerator? OnStartRoutine()
    {
        _disableInputTime = Time.realtimeSinceStartup + k_DisableInputDuration;
        return WaitThenOpenMenu();
    }

    IEnumerator WaitThenOpenMenu()
    {
        // without a slide the menu still opens
        while (_swipe && !_swipe!.IsFinished) yield return null;
        SceneLoader.LoadScene(Game.Spine.Scenes.MAIN_MENU, LoadSceneMode.Single, showLoadingScreen: false);
    }

    protected override void OnUpdate()
    {
        if (Time.realtimeSinceStartup > _disableInputTime && InputWrapper.AnyKeyOrButtonDown()) CancelLogo();
    }

    void CancelLogo()
    {
        if (_logoController) _logoController!.ForceAnimationToCancel = true;
    }

    public void OnPress(int side) => CancelLogo();

    public void OnHold(int side) { }

    public void OnRelease(int side) { }
}
#pragma warning restore CA1050
