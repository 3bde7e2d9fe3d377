/*
 * Ties the expression drop-down to the look: a choice is written into the look, then announced to
 * OnExpressionChanged and the event queue, while a refresh goes the other way silently.
 */
namespace Vestrel.Folivar.VisualEditor;

internal sealed class ConfigureExpressionControl
{
    private readonly Dropdown _expressionDropdown;
    private readonly CharacterLook _look;

    public ConfigureExpressionControl(SceneObject root, CharacterLook look)
    {
        _look = look;
        _expressionDropdown = root.Query<Dropdown>("expressionDropdown");
        _expressionDropdown.Options = Enum.GetNames<CharacterExpression>();
        _expressionDropdown.OnChange(ExpressionChosen);
        root.OnClick("nextExpressionButton", SetNextExpression);
    }

    public event Action? OnExpressionChanged;

    public void RefreshSelectedValue() => _expressionDropdown.SetSilently(_look.Expression.ToString());

    /// <summary>
    /// Wraps round: with five options, index 4 leads to 0. The look itself is written by
    /// ExpressionChosen.
    /// </summary>
    public void SetNextExpression() => _expressionDropdown.Index = (_expressionDropdown.Index + 1) % _expressionDropdown.Options.Count;

    private void ExpressionChosen()
    {
        _look.Expression = Enum.Parse<CharacterExpression>(_expressionDropdown.Text);
        OnExpressionChanged?.Invoke();
        EventQueue.CallEvent(new CharacterLookUpdatedEvent(this));
    }
}
