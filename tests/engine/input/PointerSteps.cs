using System.Globalization;

namespace Vestrel.Engine.Tests;

/// <summary>
/// The steps that the tests of deciding controls play, each a verb and a point or a number: "move M", "tap A", "click", "run 0.5",
/// "slide M" (the control slides in from the right, and the pointer moves to the point halfway). A step of the test's own may take more
/// words than one.
/// </summary>
internal sealed class PointerSteps(Player player, Action step, IReadOnlyDictionary<string, Vector2> points)
{
    /// <summary>Plays each step in turn; one of the test's own goes to <paramref name="own"/>, with the point it names.</summary>
    public void Play(string steps, SceneObject control, Action<string, string?, Vector2> own)
    {
        foreach (var each in steps.Split("; "))
        {
            var (verb, argument) = (each.Split(' ')[0], each.Contains(' ') ? each[(each.IndexOf(' ') + 1)..] : null);
            var at = argument is not null && points.TryGetValue(argument, out var point) ? point : Input.PointerPosition;
            switch (verb)
            {
                case "slide":
                    control.SetActive(true);
                    for (var x = 600f; x >= 0; x -= 20)
                    {
                        control.AnchoredPosition = new Vector2(x, 0);
                        HostInput.MovePointer(x == 300 ? at : Input.PointerPosition);
                        step();
                    }

                    break;
                case "run":
                    player.Run(float.Parse(argument!, CultureInfo.InvariantCulture));
                    break;
                case "tap":
                    player.Touch(at);
                    break;
                case "move":
                    HostInput.MovePointer(at);
                    step();
                    break;
                case "click":
                    HostInput.PressPointer(at);
                    HostInput.ReleasePointer(at);
                    step();
                    break;
                default:
                    own(verb, argument, at);
                    break;
            }
        }
    }
}
