/*
 * Draws one level number with a selection background, a notificator and a larger, coloured font
 * for the player's current level. Initialize sets all of it at once without fades; afterwards the
 * owner calls the three setters as selection, rewards or the current level change. Both overlays
 * go through Fade, which only changes their alpha.
 */
namespace Vestrel.Folivar.UserProgressLevels;

/// <summary>One number in the level screen's column.</summary>
public sealed class UserProgressLevelCell(Label levelText, Graphic selectedBackground, Graphic notificator) : VyrnButton
{
    // It only shows its level.
    protected override void OnAttach() => Decides = false;

    private const float CurrentLevelFontSize = 96;
    private const float OtherLevelFontSize = 64;
    private const float FadeDuration = 0.2f;

    public Color CurrentLevelColor { get; init; } = Color.Hex(0xF48FDB);

    public int Level { get; private set; }

    /// <param name="onCellClicked">Gets the cell's index, which is its level less one.</param>
    public void Initialize(int level, int currentProgressLevel, bool isSelected, bool shouldShowNotificator, Action<int> onCellClicked)
    {
        // The level must be set before SetCurrentLevelCell, which compares against it.
        Level = level;
        levelText.Text = $"{level}";
        SetSelected(isSelected, shouldAnimate: false);
        SetNotificatorVisibility(shouldShowNotificator, shouldAnimate: false);
        SetCurrentLevelCell(currentProgressLevel);
        // Clearing first keeps a single handler when a cell is initialized again.
        Clicked.Clear();
        Clicked.Add(() => onCellClicked(level - 1));
    }

    public void SetSelected(bool isSelected, bool shouldAnimate) => Fade(selectedBackground, isSelected, shouldAnimate);

    public void SetNotificatorVisibility(bool isVisible, bool shouldAnimate) => Fade(notificator, isVisible, shouldAnimate);

    public void SetCurrentLevelCell(int currentLevel) =>
        (levelText.Color, levelText.FontSize) = Level == currentLevel
            ? (CurrentLevelColor, CurrentLevelFontSize)
            : (Color.White, OtherLevelFontSize);

    private static void Fade(Graphic graphic, bool isVisible, bool shouldAnimate)
    {
        // The earlier fade goes first, so that quick changes of selection don't leave two tweens
        // on one alpha.
        Tweens.Kill(graphic);
        var fade = graphic.TweenAlpha(isVisible ? 1 : 0, FadeDuration);
        if (!shouldAnimate)
        {
            // Completing the tween at once puts the alpha on its end value, so both ways share one
            // path.
            fade.Complete();
        }
    }
}
