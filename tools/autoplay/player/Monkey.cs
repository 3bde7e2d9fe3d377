namespace Vestrel.Autoplay;

/// <summary>
/// Taps, drags, holds, types and goes back at random, and in a story now and then settles down to read. It has its own dice, so it
/// leaves the game's luck alone.
/// </summary>
public sealed class Monkey(Player player, int seed)
{
    private const float LongestHold = 1.5f;
    private const float LongestPause = 0.5f;
    private const float SecondsToLookAround = 4;
    private const int MostPagesAtASitting = 150;
    private const int ControlsToChooseFrom = 3;
    private const string WayOutOfAStory = "HomeButton";
    private const string EndOfEverything = "DeleteAccountButton";

    private static readonly string[] Scribbles = ["Iris", "ıİß", "<b>{0}", "%s \"\\", "  ", "-1", "😀", "Wolfeschlegelsteinhausenbergerdorff"];

    private readonly Random _dice = new(seed);
    private readonly Dictionary<string, int> _taps = [];
    private string _scene = "";
    private string _page = "";
    private int _pagesToRead;

    public void Play(int moves)
    {
        for (var move = 0; move < moves; move++)
        {
            MakeMove();
            player.Run(_dice.NextSingle() * LongestPause);
        }
    }

    private void MakeMove()
    {
        if (_scene != Scenes.Current)
        {
            (_scene, _pagesToRead) = (Scenes.Current, 0);

            // Always pouncing on the only button of a loading screen, it would never see what was being loaded.
            if (!OneIn(4))
            {
                player.Run(SecondsToLookAround);
            }
        }

        if (Input.WantsText && OneIn(3))
        {
            player.Type(Scribbles[_dice.Next(Scribbles.Length)]);
        }
        else if (_pagesToRead > 0)
        {
            ReadOn();
        }
        else if (OneIn(3) && new NamedTarget(WayOutOfAStory).Find().Any())
        {
            _pagesToRead = _dice.Next(MostPagesAtASitting);
        }
        else
        {
            Fidget();
        }
    }

    // Only a page that has turned counts, so a story that has stalled keeps the monkey until somebody notices.
    private void ReadOn()
    {
        if (OneIn(5))
        {
            player.Touch(AnyControl(except: WayOutOfAStory));
            return;
        }

        var page = string.Join('\n', Sight.Texts());
        _pagesToRead -= page == _page ? 0 : 1;
        _page = page;
        player.TurnPage();
    }

    private void Fidget()
    {
        switch (_dice.Next(100))
        {
            case < 55:
                player.Touch(AnyControl());
                break;
            case < 75:
                player.Touch(Anywhere());
                break;
            case < 88:
                player.Swipe(Anywhere(), Anywhere());
                break;
            case < 94:
                player.Touch(AnyControl(), _dice.NextSingle() * LongestHold);
                break;
            default:
                player.Press(Key.Escape);
                break;
        }
    }

    private bool OneIn(int times) => _dice.Next(times) == 0;

    private Vector2 Anywhere() => new Vector2(_dice.NextSingle(), _dice.NextSingle()) * Screen.Size;

    // Of a few controls it takes the one it knows least, or it would spend its days among the many buttons of the shop.
    private Vector2 AnyControl(string? except = null)
    {
        except ??= OneIn(30) ? null : EndOfEverything;
        var controls = Sight.Controls().Where(control => control.Subject!.Name != except).ToArray();
        if (controls.Length == 0)
        {
            return Anywhere();
        }

        var chosen = _dice.GetItems(controls, ControlsToChooseFrom).MinBy(control => _taps.GetValueOrDefault(KindOf(control)));
        _taps[KindOf(chosen)] = _taps.GetValueOrDefault(KindOf(chosen)) + 1;
        return chosen.Point;
    }

    private static string KindOf(Sighting control) =>
        string.Concat($"{control.Subject!.Parent?.Name}{control.Subject.Name}".Where(char.IsLetter));
}
