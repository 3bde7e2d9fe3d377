namespace Vestrel.Services;

/// <summary>The sheet that a phone would slide over the game. It is plain on purpose, so that nobody takes it for the game's own.</summary>
public static class SystemDialog
{
    private const int AboveTheGame = 100;
    private const float Margin = 56;
    private const float ButtonHeight = 116;

    /// <summary>How long the sheet says how it went before it goes.</summary>
    private const float OutcomeSeconds = 1.6f;

    private static readonly Color Ink = Color.Hex(0x1F2430);
    private static readonly Color Grey = Color.Hex(0x5C6478);
    private static readonly Color Accent = Color.Hex(0x2F63D8);
    private static readonly Color Pale = Color.Hex(0xE8ECF5);

    /// <param name="onAnswer">Gets the index of the button that was tapped, after the sheet has gone.</param>
    /// <param name="buttons">From the top down; the first is the one suggested. The last keeps things as they are: Escape gives it,
    /// and keys begin there; every other one decides.</param>
    public static void Show(string title, string text, Action<int> onAnswer, params string[] buttons) =>
        Show(title, text, onAnswer, outcome: null, keeping: buttons.Length - 1, buttons);

    /// <summary>For a sheet that says how an answer went, such as a purchase.</summary>
    /// <param name="onAnswer">Gets the index of the button that was tapped, after the sheet has gone.</param>
    /// <param name="outcome">What the sheet says about an answer before it goes; null to go at once. An answer that it speaks of is
    /// given at once, while the sheet stays.</param>
    /// <param name="keeping">The answer that keeps things as they are: Escape gives it, and keys begin on its button. Every other
    /// answer decides.</param>
    /// <param name="buttons">From the top down; the first is the one suggested.</param>
    public static void Show(
        string title, string text, Action<int> onAnswer, Func<int, SheetOutcome?>? outcome, int keeping, params string[] buttons)
    {
        var root = new Canvas { SortingOrder = AboveTheGame, OverridesSorting = true }.On(nameof(SystemDialog)).KeptAcrossScenes()
            .SceneObject;
        var message = Text(text, Font.Body, 40, Grey);
        var sheet = new Shape { Color = Color.White, Radius = 48, IsHitTarget = true }.On("Sheet")
            .Across(Anchor.Bottom, height: 0, y: 32, margin: 32).FitHeight().Column(gap: 28, padding: Margin).With(
                Text(title, Font.Heading, 56, Ink),
                message);
        var choices = new List<Button>();
        var answered = false;
        Action escape = () => Answer(keeping);
        void Answer(int index)
        {
            if (answered)
            {
                return;
            }

            answered = true;
            if (outcome?.Invoke(index) is not { } said)
            {
                Close(root, onAnswer, index);
                return;
            }

            // The answer counts at once, as a payment is taken at the press; the sheet only stays to say how it went.
            message.Text = said.Text;
            choices.ForEach(choice => choice.SceneObject.SetActive(false));
            if (said.Dismissal is { } caption)
            {
                // It shows where the answer was pressed: the second half of a double click, or a reader's next press, would close it
                // unread, so it waits for a press aimed at it, and shows so.
                escape = () => Close(root, _ => { }, index);
                var dismiss = Choice(caption, isSuggested: true, () => escape());
                dismiss.Decides = true;
                sheet.With(dismiss);
                EventSystem.Current?.Select(dismiss.SceneObject);
            }
            else
            {
                root.Get<Overlay>()!.Enabled = false;
                root.Add(new Countdown(OutcomeSeconds, () => Close(root, _ => { }, index)));
            }

            onAnswer(index);
        }

        foreach (var (index, caption) in buttons.Index())
        {
            var choice = Choice(caption, isSuggested: index == 0, () => Answer(index));
            choice.Decides = index != keeping;
            choices.Add(choice);
            sheet.With(choice);
        }

        // A press on the shade beside the sheet does what Escape does, as a popup's backdrop does. The sheet comes up where the player
        // has just pressed, so the shade takes only a press aimed at it: the second half of a double click closes nothing unread.
        var shade = new Shape { Color = Color.Hex(0x000000, alpha: 0.55f), IsHitTarget = true }.On("Shade").Fill();
        shade.Add(new Button { TargetGraphic = shade, Colors = StateColors.Untinted, Navigable = false, Decides = true })
            .Clicked.Add(() => escape());

        // A layer over everything from the frame it appears, and while the game's input is off beneath it.
        root.Add(new Overlay { OnEscape = () => escape() });
        Scenes.Add(root.With(shade, sheet));
    }

    private static void Close(SceneObject root, Action<int> onAnswer, int index)
    {
        root.SetActive(false);
        root.Destroy();
        onAnswer(index);
    }

    private static Label Text(string text, Font font, float size, Color color) =>
        new Label { Text = text, Font = font, FontSize = size, Color = color, Alignment = Anchor.Center, IsHitTarget = false }.On("Label");

    private static Button Choice(string caption, bool isSuggested, Action onTap)
    {
        var plate = new Shape { Color = isSuggested ? Accent : Pale, Radius = ButtonHeight / 2, IsHitTarget = true }.On("SystemButton");
        var button = plate.Size(0, ButtonHeight).With(Text(caption, Font.BodyBold, 42, isSuggested ? Color.White : Ink).Fill())
            .Add(new Button { TargetGraphic = plate });
        button.Clicked.Add(onTap);
        return button;
    }

    /// <summary>Runs its action once the time has passed, on the clock that a paused game keeps.</summary>
    private sealed class Countdown(float seconds, Action then) : Component
    {
        private float _left = seconds;

        protected override void OnUpdate()
        {
            _left -= FrameTime.RealDelta;
            if (_left <= 0 && Enabled)
            {
                Enabled = false;
                then();
            }
        }
    }
}

/// <summary>What a sheet says about an answer. With a dismissal it stays, with that one button, until the player has read it.</summary>
public sealed record SheetOutcome(string Text, string? Dismissal = null);
