using Engine;

#pragma warning disable CA1050
/// <summary>
/// The quantum warm-up: three steps that each end at the first knock-down (the third in close-up), then a
/// step in which both batsmen, swinging the other way, build quantum computers; it ends once two have been
/// completed, or after half a minute.
/// </summary>
public class QuantumTutorialUI : TutorialUI
{
    public const int ComputerStep = 3, CloseUpStep = 2;
    public const float CloseUpWidth = 8f, ComputerStepSeconds = 30f;

    protected override void OnStart()
    {
        base.OnStart();
        if (!TutorialOn) return;
        InGameUI? ui = InGameUI.Instance;
        if (ui) ui!.ForceHideScores();
        int p = storyProgress;
        if (p == ComputerStep)
        {
            GameRules? rules = GameRules.Instance;
            if (rules)
            {
                ReverseSwing(rules!.leftCharacter);
                ReverseSwing(rules.rightCharacter);
            }
        }
        if (p == CloseUpStep) FitWidth(CloseUpWidth);
    }

    static void ReverseSwing(Character? character)
    {
        Clubber? clubber = character as Clubber;
        if (clubber) clubber!.battingForce = -clubber.battingForce;
    }

    static void FitWidth(float width)
    {
        Camera? cam = Camera.main;
        ViewportFitter? fitter = cam ? cam!.GetComponent<ViewportFitter>() : null;
        if (!fitter) return;
        float k = fitter!.UnitsSize > 0f ? width / fitter.UnitsSize : 1f;
        fitter.UnitsSize = width;
        if (k == 1f) return;
        // what rides on the camera (the round's banner) keeps its place and size on screen, clear of the HUD's buttons
        Transform view = cam!.transform;
        for (int i = 0; i < view.childCount; i++)
        {
            Transform child = view.GetChild(i);
            if (!child.GetComponent<WorldText>()) continue;
            Vector3 p = child.localPosition;
            child.localPosition = new Vector3(p.x * k, p.y * k, p.z);
            child.localScale *= k;
        }
    }

    protected override void TitleCardFinishedEvent()
    {
        base.TitleCardFinishedEvent();
        InGameUI? ui = InGameUI.Instance;
        if (ui) ui!.ForceHideScores();
        if (storyProgress < CloseUpStep) FitWidth(CloseUpWidth);
    }

    protected override void CheckTutorialConditions()
    {
        int p = storyProgress;
        if (p >= 0 && p < ComputerStep)
        {
            GameRules? rules = GameRules.Instance;
            if (rules && rules!.IsEitherCharacterDead()) StepDone();
            return;
        }
        if (p != ComputerStep) return;
        sceneCounter += Time.deltaTime;
        if (sceneCounter > ComputerStepSeconds || QuantumComputerBuild.completedComputers > 1)
        {
            StepDone();
            GameRules? rules = GameRules.Instance;
            if (rules) rules!.EndRound();
        }
    }

    void StepDone()
    {
        storyProgress++;
        hasFinishedCheckingThisRound = true;
    }
}
#pragma warning restore CA1050
