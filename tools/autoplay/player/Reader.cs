namespace Vestrel.Autoplay;

/// <summary>Taps through a story. It knows the story's buttons by their names alone; docs/testing.md lists them.</summary>
public static class Reader
{
    private const string ConfirmName = "Confirm";
    private const string OptionName = "Option";
    private const string PriceName = "Price";
    private const float SecondsBetweenTaps = 0.3f;
    private const int MostTaps = 3000;

    private static readonly PointTarget Page = Target.At(0.5f, 0.3f);

    public static void ReadUntil(this Player player, Target target)
    {
        var page = "";
        var stuckSeconds = 0f;
        for (var taps = 0; !player.RunUntil(() => target.Find().Any(), SecondsBetweenTaps); taps++)
        {
            var texts = string.Join('\n', Sight.Texts());
            stuckSeconds = texts == page ? stuckSeconds + SecondsBetweenTaps : 0;
            page = texts;
            if (stuckSeconds > Player.Patience || taps > MostTaps)
            {
                throw new StepFailedException($"the story did not get to {target}");
            }

            if (!IsBeingWritten(target))
            {
                player.TurnPage();
            }
        }
    }

    /// <summary>Makes the one tap that a reader would make now, if there is one.</summary>
    public static void TurnPage(this Player player)
    {
        if (NextTap() is not { } point)
        {
            return;
        }

        // A reader taps the page where it taps it, and moves onto the answer or the Confirm that it has read.
        if (point == Page.ScreenPoint)
        {
            player.Touch(point);
        }
        else
        {
            player.TouchOnto(point);
        }
    }

    private static bool IsBeingWritten(Target target) => target is TextTarget text && Sight.Labels(label => text.IsIn(label.PlainText)).Any();

    private static Vector2? NextTap()
    {
        var controls = Sight.Controls().ToList();
        var wanted = controls.Where(control => IsCalled(control.Subject!, ConfirmName))
            .Concat(controls.Where(control => IsCalled(control.Subject!, OptionName) && IsFree(control.Subject!)));
        foreach (var control in wanted)
        {
            // An answer that has only just appeared takes no tap yet; a reader reads it meanwhile.
            return control.Subject!.Get<Control>() is { TakesPressNow: false } ? null : control.Point;
        }

        // Never buy something just because it lies where the page is tapped.
        var underFinger = Bubbling.Receiver<IClickHandler>(EventSystem.HitAt(Page.ScreenPoint));
        return underFinger is not null && IsCalled(underFinger, OptionName) ? null : Page.ScreenPoint;
    }

    private static bool IsCalled(SceneObject candidate, string word) => candidate.Name.Contains(word, StringComparison.Ordinal);

    private static bool IsFree(SceneObject option) => !Sight.Active(option.Children).Any(part => IsCalled(part, PriceName));
}
