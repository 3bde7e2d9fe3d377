namespace Vestrel.Folivar.UserProgressLevels;

/// <summary>Explains the levels step by step, the first time that their screen opens. After the last step a tap closes it.</summary>
public sealed class UserProgressLevelInfoView(VyrnBehaviourContainer uiContainer, Button touchButton, IReadOnlyList<AnimatedStep> steps)
    : AnimatedStepsView(uiContainer, steps)
{
    public void Init() => OnStepsAnimationDone += () => touchButton.Clicked.Add(Exit);
}
